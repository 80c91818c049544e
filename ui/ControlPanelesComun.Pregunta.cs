using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The question dialog: a yes/no panel opened with a question key that picks its texts, the video icon and what
/// accepting does. Both screens ask the get-lives offers; the level adds its own questions and answers.
/// </summary>
public abstract partial class ControlPanelesComun : IPanelPregunta
{
    public Text? panelPregunta_TextoPregunta;
    public Text? panelPregunta_TextoBotonCancelar;
    public Text? panelPregunta_TextoBotonAceptar;
    public GameObject? panelPregunta_VideoAdImage;
    public bool iniciarSalirPanelPregunta;
    public string panelPregunta_preguntaSeleccionada = "";
    public GameObject? panelPregunta_botonCancelar;
    public GameObject? panelPregunta_botonAceptar;

    private protected readonly KitPregunta.Estado panelPregunta_estado = new();

    private protected void ObtenerDatosInicialesPanelPregunta()
    {
        if (!panelPregunta.Alive()) return;
        (panelPregunta_TextoPregunta, panelPregunta_TextoBotonCancelar, panelPregunta_TextoBotonAceptar,
            panelPregunta_VideoAdImage, panelPregunta_botonCancelar, panelPregunta_botonAceptar) = KitPregunta.Buscar(panelPregunta!);
    }

    /// <summary>Opens the dialog for a question key at the given speed; returns at once.</summary>
    public void MostrarPanelPregunta(string pregunta, float velocidadVisualizarPanel)
    {
        pregunta ??= "";
        panelPregunta_preguntaSeleccionada = pregunta;
        if (!TextosPreguntaPropia(pregunta, out var textoPregunta, out var textoAceptar, out var video)
            && !KitPregunta.TextosOferta(pregunta, panelObtenerVidas_numVidasObtenerMasPetardosPropaganda,
                panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds, out textoPregunta, out textoAceptar, out video))
        {
            Log.Error("*** ERROR *** pregunta='" + pregunta + "' no contemplada en MostrarPanelPregunta()");
            iniciarSalirPanelPregunta = true;
            panelPregunta_preguntaSeleccionada = "";
            return;
        }
        KitPregunta.PonerTextos(panelPregunta_TextoPregunta, panelPregunta_TextoBotonAceptar, panelPregunta_TextoBotonCancelar,
            panelPregunta_VideoAdImage, textoPregunta, textoAceptar, video);

        iniciarSalirPanelPregunta = false;
        KitPregunta.Abrir(this, panelPregunta_estado, panelPregunta, AccionAtrasPanelPregunta, velocidadVisualizarPanel);
    }

    /// <summary>The texts of a question only this screen asks; false for the get-lives offers and unknown keys.</summary>
    private protected virtual bool TextosPreguntaPropia(string pregunta, out string textoPregunta, out string textoAceptar, out bool video)
    {
        textoPregunta = textoAceptar = "";
        video = false;
        return false;
    }

    /// <summary>What the back key does while the dialog is open (the back stack names it).</summary>
    private protected abstract BrankelBackHandler.BackDelegate AccionAtrasPanelPregunta { get; }

    /// <summary>Ends in the first frame at which the dialog has been answered; at once when it already was.</summary>
    public IEnumerator EsperarInicioAnimacionSalirPanelPregunta() => KitPregunta.EsperarRespuesta(() => iniciarSalirPanelPregunta);

    /// <summary>The accept button.</summary>
    public void BotonAceptarPanelPregunta()
    {
        if (!KitPregunta.Abierta(panelPregunta_estado, "BotonAceptarPanelPregunta")) return;
        string pregunta = panelPregunta_preguntaSeleccionada;
        if (AceptarPreguntaPropia(pregunta)) return;
        if (!KitPregunta.AceptarOferta(this, this, pregunta)) KitPregunta.AceptarDesconocida(this, pregunta);
    }

    /// <summary>Accepts a question only this screen asks; false for the get-lives offers and unknown keys.</summary>
    private protected virtual bool AceptarPreguntaPropia(string pregunta) => false;

    /// <summary>Shrink-fades the dialog, then after the extra wait fades its backdrop and marks it answered.</summary>
    public void CerrarPanelPreguntaEnDosPasos(float esperaExtraFadeOutPanelFondo, float velocidadVisualizarPanel)
    {
        if (KitPregunta.CerrarPrimerPaso(this, panelPregunta_estado, panelPregunta, velocidadVisualizarPanel))
            StartRoutine(CerrarPanelPreguntaSegundoPaso(esperaExtraFadeOutPanelFondo, velocidadVisualizarPanel, panelPregunta_estado.Apertura));
    }

    IEnumerator CerrarPanelPreguntaSegundoPaso(float espera, float velocidadVisualizarPanel, int apertura) =>
        KitPregunta.SegundoPasoCierre(this, panelPregunta_estado, apertura, espera, velocidadVisualizarPanel,
            NumPanelesAbiertos,
            () =>
            {
                iniciarSalirPanelPregunta = true;
                panelPregunta_preguntaSeleccionada = "";
                AlResponderPanelPregunta();
            },
            () => panelEvitarInteraccionUsuario.Alive() && panelEvitarInteraccionUsuario!.ActiveSelf);

    /// <summary>How many panels the focus manager holds open now; 0 without one.</summary>
    private protected abstract int NumPanelesAbiertos();

    /// <summary>Once the dialog is marked answered.</summary>
    private protected virtual void AlResponderPanelPregunta() { }

    public void FadeInPanelFondoPanelPregunta(float alphaPanel, float duracionFade) =>
        KitPregunta.FadeInFondo(panelFondoPanelPregunta, alphaPanel, duracionFade);

    public void FadeOutPanelFondoPanelPregunta(float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade) =>
        KitPregunta.FadeOutFondo(panelFondoPanelPregunta, alphaPanel, duracionFade, panelActivoAlfinalDelFade);
}

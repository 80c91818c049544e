using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The home screen's question dialog: the get-lives panel's three questions.</summary>
public partial class ControlPanelesUI_Intro : IPanelPregunta
{
    public Text? panelPregunta_TextoPregunta;
    public Text? panelPregunta_TextoBotonCancelar;
    public Text? panelPregunta_TextoBotonAceptar;
    public GameObject? panelPregunta_VideoAdImage;
    public bool iniciarSalirPanelPregunta;
    public string panelPregunta_preguntaSeleccionada = "";
    public GameObject? panelPregunta_botonCancelar;
    public GameObject? panelPregunta_botonAceptar;

    readonly KitPregunta.Estado panelPregunta_estado = new();

    partial void ObtenerDatosInicialesPanelPregunta()
    {
        if (!panelPregunta.Alive()) return;
        (panelPregunta_TextoPregunta, panelPregunta_TextoBotonCancelar, panelPregunta_TextoBotonAceptar,
            panelPregunta_VideoAdImage, panelPregunta_botonCancelar, panelPregunta_botonAceptar) = KitPregunta.Buscar(panelPregunta!);
    }

    public void MostrarPanelPregunta(string pregunta, float velocidadVisualizarPanel)
    {
        pregunta ??= "";
        panelPregunta_preguntaSeleccionada = pregunta;
        // At home the dialog only asks the get-lives offers.
        if (!KitPregunta.TextosOferta(pregunta, panelObtenerVidas_numVidasObtenerMasPetardosPropaganda,
                panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds, out var textoPregunta, out var textoAceptar, out var video))
        {
            Log.Error("*** ERROR *** pregunta='" + pregunta + "' no contemplada en MostrarPanelPregunta()");
            iniciarSalirPanelPregunta = true;
            panelPregunta_preguntaSeleccionada = "";
            return;
        }
        KitPregunta.PonerTextos(panelPregunta_TextoPregunta, panelPregunta_TextoBotonAceptar, panelPregunta_TextoBotonCancelar,
            panelPregunta_VideoAdImage, textoPregunta, textoAceptar, video);

        iniciarSalirPanelPregunta = false;
        KitPregunta.Abrir(this, panelPregunta_estado, panelPregunta, CerrarPanelPregunta, velocidadVisualizarPanel);
    }

    public IEnumerator EsperarInicioAnimacionSalirPanelPregunta() => KitPregunta.EsperarRespuesta(() => iniciarSalirPanelPregunta);

    public void BotonAceptarPanelPregunta()
    {
        if (!KitPregunta.Abierta(panelPregunta_estado, "BotonAceptarPanelPregunta")) return;
        string pregunta = panelPregunta_preguntaSeleccionada;
        if (!KitPregunta.AceptarOferta(this, this, pregunta)) KitPregunta.AceptarDesconocida(this, pregunta);
    }

    /// <summary>The cancel button; at home it only closes.</summary>
    public void BotonCancelarPanelPregunta() => CerrarPanelPregunta();

    /// <summary>The home dialog's back action.</summary>
    public void CerrarPanelPregunta()
    {
        if (!KitPregunta.Abierta(panelPregunta_estado, "CerrarPanelPregunta")) return;
        CerrarPanelPreguntaEnDosPasos(0, 2);
    }

    public void CerrarPanelPreguntaEnDosPasos(float esperaExtraFadeOutPanelFondo, float velocidadVisualizarPanel)
    {
        if (KitPregunta.CerrarPrimerPaso(this, panelPregunta_estado, panelPregunta, velocidadVisualizarPanel))
            StartRoutine(CerrarPanelPreguntaSegundoPaso(esperaExtraFadeOutPanelFondo, velocidadVisualizarPanel, panelPregunta_estado.Apertura));
    }

    IEnumerator CerrarPanelPreguntaSegundoPaso(float espera, float velocidadVisualizarPanel, int apertura)
    {
        var foco = controlFocoHome.Alive() ? controlFocoHome : GetComponent<ControlFocoHome>();
        // A cancel back to the get-lives panel brings no panel in: the second step turns the back key on.
        return KitPregunta.SegundoPasoCierre(this, panelPregunta_estado, apertura, espera, velocidadVisualizarPanel,
            () => foco.Alive() ? foco!.numPanelesAbiertos : 0,
            () =>
            {
                iniciarSalirPanelPregunta = true;
                panelPregunta_preguntaSeleccionada = "";
            },
            () => panelEvitarInteraccionUsuario.Alive() && panelEvitarInteraccionUsuario!.ActiveSelf);
    }

    public void FadeInPanelFondoPanelPregunta(float alphaPanel, float duracionFade) =>
        KitPregunta.FadeInFondo(panelFondoPanelPregunta, alphaPanel, duracionFade);

    public void FadeOutPanelFondoPanelPregunta(float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade) =>
        KitPregunta.FadeOutFondo(panelFondoPanelPregunta, alphaPanel, duracionFade, panelActivoAlfinalDelFade);
}

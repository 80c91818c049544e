using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The question dialog: a yes/no panel opened with a question key that picks its texts, the video icon and what
/// accepting does. The level loader asks it for the hard-level extra time; the get-lives panel for its offers.
/// </summary>
public partial class ControlPanelesUI : IPanelPregunta
{
    public Text? panelPregunta_TextoPregunta;
    public Text? panelPregunta_TextoBotonCancelar;
    public Text? panelPregunta_TextoBotonAceptar;
    public GameObject? panelPregunta_VideoAdImage;
    public bool iniciarSalirPanelPregunta;
    public string panelPregunta_preguntaSeleccionada = "";
    public GameObject? panelPregunta_botonCancelar;
    public GameObject? panelPregunta_botonAceptar;

    public const string PreguntaTiempoExtraNivelDificil = "TiempoExtraNivelDificil";
    public const string PreguntaConfirmarPermisoNotificaciones = "ConfirmarPermisoNotificaciones";
    public const string PreguntaConfirmarIntersitialAds = "ConfirmarIntersitialAds";
    public const string PreguntaConfirmarVideoObtenerPetardos = "ConfirmarVideoObtenerPetardos";

    readonly KitPregunta.Estado panelPregunta_estado = new();
    // A rewarded video asked by the extra-time question whose answer has not arrived yet.
    bool panelPregunta_videoPendiente;

    partial void ObtenerDatosInicialesPanelPregunta()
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
        string textoPregunta, textoAceptar;
        bool video;
        switch (pregunta)
        {
            case PreguntaTiempoExtraNivelDificil:
                if (HayVidasInfinitasPanelPregunta())
                {
                    textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", true);
                    textoAceptar = Idioma.Texto("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", true);
                    video = false;
                }
                else
                {
                    textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", true);
                    textoAceptar = "";
                    video = true;
                }
                break;
            default:
                if (KitPregunta.TextosOferta(pregunta, panelObtenerVidas_numVidasObtenerMasPetardosPropaganda,
                        panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds, out textoPregunta, out textoAceptar, out video))
                    break;
                Log.Error("*** ERROR *** pregunta='" + pregunta + "' no contemplada en MostrarPanelPregunta()");
                iniciarSalirPanelPregunta = true;
                panelPregunta_preguntaSeleccionada = "";
                return;
        }

        KitPregunta.PonerTextos(panelPregunta_TextoPregunta, panelPregunta_TextoBotonAceptar, panelPregunta_TextoBotonCancelar,
            panelPregunta_VideoAdImage, textoPregunta, textoAceptar, video);

        iniciarSalirPanelPregunta = false;
        KitPregunta.Abrir(this, panelPregunta_estado, panelPregunta, BotonCancelarPanelPregunta, velocidadVisualizarPanel);
    }

    /// <summary>Ends in the first frame at which the dialog has been answered; at once when it already was.</summary>
    public IEnumerator EsperarInicioAnimacionSalirPanelPregunta() => KitPregunta.EsperarRespuesta(() => iniciarSalirPanelPregunta);

    /// <summary>The accept button.</summary>
    public void BotonAceptarPanelPregunta()
    {
        if (!KitPregunta.Abierta(panelPregunta_estado, "BotonAceptarPanelPregunta")) return;
        string pregunta = panelPregunta_preguntaSeleccionada;
        switch (pregunta)
        {
            case PreguntaTiempoExtraNivelDificil:
                if (HayVidasInfinitasPanelPregunta())
                {
                    DoblarMechaTiempoExtraNivelDificil();
                    CerrarPanelPreguntaEnDosPasos(0, 2);
                }
                else
                {
                    ObtenerMasTiempoPropaganda(); // raises the input blocker first
                    CerrarPanelPreguntaEnDosPasos(0.5f, 2);
                }
                break;
            default:
                if (!KitPregunta.AceptarOferta(this, this, pregunta)) KitPregunta.AceptarDesconocida(this, pregunta);
                break;
        }
    }

    /// <summary>The cancel button, and the dialog's back action.</summary>
    public void BotonCancelarPanelPregunta()
    {
        if (!KitPregunta.Abierta(panelPregunta_estado, "BotonCancelarPanelPregunta")) return;
        if (panelPregunta_preguntaSeleccionada == PreguntaTiempoExtraNivelDificil)
        {
            var carga = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
            if (carga != null) carga.RechazarTiempoExtraNivelDificil();
            else Log.Error("*** ERROR *** BotonCancelarPanelPregunta () sin '/ControlCargaNiveles'");
        }
        CerrarPanelPreguntaEnDosPasos(0, 2);
    }

    public void CerrarPanelPregunta() => CerrarPanelPreguntaEnDosPasos(0, 2);

    /// <summary>Shrink-fades the dialog, then after the extra wait fades its backdrop and marks it answered.</summary>
    public void CerrarPanelPreguntaEnDosPasos(float esperaExtraFadeOutPanelFondo, float velocidadVisualizarPanel)
    {
        if (KitPregunta.CerrarPrimerPaso(this, panelPregunta_estado, panelPregunta, velocidadVisualizarPanel))
            StartRoutine(CerrarPanelPreguntaSegundoPaso(esperaExtraFadeOutPanelFondo, velocidadVisualizarPanel, panelPregunta_estado.Apertura));
    }

    IEnumerator CerrarPanelPreguntaSegundoPaso(float espera, float velocidadVisualizarPanel, int apertura) =>
        KitPregunta.SegundoPasoCierre(this, panelPregunta_estado, apertura, espera, velocidadVisualizarPanel,
            () => controlFocoJuego.Alive() ? controlFocoJuego!.numPanelesAbiertos : 0,
            () =>
            {
                iniciarSalirPanelPregunta = true;
                panelPregunta_preguntaSeleccionada = "";
                if (!panelPregunta_videoPendiente) LiberarListenersAnuncioPanelPregunta();
            },
            () => panelEvitarInteraccionUsuario.Alive() && panelEvitarInteraccionUsuario!.ActiveSelf);

    public void FadeInPanelFondoPanelPregunta(float alphaPanel, float duracionFade) =>
        KitPregunta.FadeInFondo(panelFondoPanelPregunta, alphaPanel, duracionFade);

    public void FadeOutPanelFondoPanelPregunta(float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade) =>
        KitPregunta.FadeOutFondo(panelFondoPanelPregunta, alphaPanel, duracionFade, panelActivoAlfinalDelFade);

    // ----- the extra time of a hard level -----

    bool HayVidasInfinitasPanelPregunta()
    {
        var g = gestorPartida.Alive() ? gestorPartida : GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        return g != null && g.HayVidasInfinitas();
    }

    /// <summary>A slower fuse: twice its length, unburnt, with the extra-time look.</summary>
    void DoblarMechaTiempoExtraNivelDificil()
    {
        var energia = GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        if (energia == null) { Log.Error("*** ERROR *** Tiempo extra sin '/Menu/MenuEnergia'"); return; }
        energia.segundosDuraMecha *= 2;
        energia.RestaurarMecha();
        energia.AspectoMechaConTiempoExtraNivelDificil();
    }

    /// <summary>Asks for a rewarded video that grants the slower fuse.</summary>
    public void ObtenerMasTiempoPropaganda()
    {
        EvitarInteraccionUsuario();
        BrankelAdHandler.onShown = onAdShownObtenerMasTiempo;
        BrankelAdHandler.onWatched = EvaluarResultadoVerPropagandaObtenerMasTiempo;
        if (BrankelAdHandler.isVideoAdAvailable())
        {
            panelPregunta_videoPendiente = true;
            BrankelAdHandler.showVideoAd();
        }
        else Log.Error("[not ready] => The ad failed to be shown. [no se ha podido conectar para ver el anuncio]");
    }

    public void onAdShownObtenerMasTiempo(bool shown)
    {
        if (shown) return;
        Log.Error("The ad failed to be shown. [estaba preparado pero ha habido algun problema en la visualizacion] ¿nos quedamos en esta pantalla?");
        // No video: no answer will follow.
        panelPregunta_videoPendiente = false;
        LiberarListenersAnuncioPanelPregunta();
    }

    public void EvaluarResultadoVerPropagandaObtenerMasTiempo(bool watched)
    {
        panelPregunta_videoPendiente = false;
        LiberarListenersAnuncioPanelPregunta();
        if (IsDestroyed) return;
        if (!watched) { Log.Error("*** No se ha visto todo el anuncio ***"); return; }
        // The reward belongs to the level start that asked for it; once the fuse burns it would restart it mid-attempt.
        var energia = GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        if (energia != null && energia.menuEnergiaActivo)
        {
            Log.Warning("*** AVISO *** Tiempo extra recibido con la mecha ya encendida; se ignora");
            return;
        }
        DoblarMechaTiempoExtraNivelDificil();
    }

    /// <summary>Empties the advert wrapper's listener slots when they still hold this dialog's listeners.</summary>
    void LiberarListenersAnuncioPanelPregunta()
    {
        if (BrankelAdHandler.onShown is { } s && s.Target == (object)this) BrankelAdHandler.onShown = null;
        if (BrankelAdHandler.onWatched is { } w && w.Target == (object)this) BrankelAdHandler.onWatched = null;
    }
}

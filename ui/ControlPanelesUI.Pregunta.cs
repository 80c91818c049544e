using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The question dialog: a yes/no panel opened with a question key that picks its texts, the video icon and what
/// accepting does. The level loader asks it for the hard-level extra time; the get-lives panel for its offers.
/// </summary>
public partial class ControlPanelesUI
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

    // The dialog is answered once per opening: a second answer (a late back key, a stale binding) would pop
    // someone else's back action.
    bool panelPreguntaAbierto;
    // Each opening gets its own number, so the steps of an older close never act on a newer dialog.
    int panelPregunta_apertura;
    // A rewarded video asked by the extra-time question whose answer has not arrived yet.
    bool panelPregunta_videoPendiente;

    partial void ObtenerDatosInicialesPanelPregunta()
    {
        if (!panelPregunta.Alive()) return;
        var t = panelPregunta!.Transform;
        panelPregunta_TextoPregunta = t.Find("Contenido/PanelCentral/TextoPregunta")?.GameObject.GetComponent<Text>();
        panelPregunta_TextoBotonCancelar = t.Find("Contenido/Botones/Cancelar/Text")?.GameObject.GetComponent<Text>();
        panelPregunta_TextoBotonAceptar = t.Find("Contenido/Botones/Aceptar/Text")?.GameObject.GetComponent<Text>();
        panelPregunta_VideoAdImage = t.Find("Contenido/Botones/Aceptar/VideoAdImage")?.GameObject;
        panelPregunta_botonCancelar = t.Find("Contenido/Botones/Cancelar")?.GameObject;
        panelPregunta_botonAceptar = t.Find("Contenido/Botones/Aceptar")?.GameObject;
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
            case PreguntaConfirmarPermisoNotificaciones:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", true);
                textoAceptar = Idioma.Texto("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", true);
                video = false;
                break;
            case PreguntaConfirmarIntersitialAds:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", true)
                    .Replace("[numPetardos]", panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds.ToString(CultureInfo.InvariantCulture));
                textoAceptar = Idioma.Texto("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", true);
                video = false;
                break;
            case PreguntaConfirmarVideoObtenerPetardos:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", true)
                    .Replace("[numPetardos]", panelObtenerVidas_numVidasObtenerMasPetardosPropaganda.ToString(CultureInfo.InvariantCulture));
                textoAceptar = "";
                video = true;
                break;
            default:
                Log.Error("*** ERROR *** pregunta='" + pregunta + "' no contemplada en MostrarPanelPregunta()");
                iniciarSalirPanelPregunta = true;
                panelPregunta_preguntaSeleccionada = "";
                return;
        }

        if (panelPregunta_TextoPregunta != null) panelPregunta_TextoPregunta.text = textoPregunta;
        if (panelPregunta_TextoBotonAceptar != null) panelPregunta_TextoBotonAceptar.text = textoAceptar;
        if (panelPregunta_TextoBotonCancelar != null)
            panelPregunta_TextoBotonCancelar.text = Idioma.Texto("PanelPregunta-TextoPregunta-TextoBotonCancelar", true);
        if (panelPregunta_VideoAdImage.Alive()) panelPregunta_VideoAdImage!.SetActive(video);

        var back = BrankelBackHandler.Instance;
        back.PushToBackStack(BotonCancelarPanelPregunta);
        back.backEnabled = false;
        iniciarSalirPanelPregunta = false;
        panelPreguntaAbierto = true;
        panelPregunta_apertura++;

        float v = velocidadVisualizarPanel > 0 && float.IsFinite(velocidadVisualizarPanel) ? velocidadVisualizarPanel : 1f;
        FadeInPanelFondoPanelPregunta(0.7f, 1f / v);
        AnimacionPanelEntra(panelPregunta, 0, velocidadVisualizarPanel);
    }

    /// <summary>Ends in the first frame at which the dialog has been answered; at once when it already was.</summary>
    public IEnumerator EsperarInicioAnimacionSalirPanelPregunta()
    {
        while (!iniciarSalirPanelPregunta) yield return null;
    }

    /// <summary>The accept button.</summary>
    public void BotonAceptarPanelPregunta()
    {
        if (!panelPreguntaAbierto) { Log.Warning("*** AVISO *** BotonAceptarPanelPregunta () sin pregunta abierta"); return; }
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
            case PreguntaConfirmarPermisoNotificaciones:
                GestorNotificaciones.EnableUserPermission();
                CerrarPanelPreguntaEnDosPasos(0, 2);
                StartRoutine(ProgramarConfirmarObtenerMasPetardosGratis(0.25f));
                break;
            case PreguntaConfirmarIntersitialAds:
                BrankelFlurryHandler.adsEnabled();
                CerrarPanelPreguntaEnDosPasos(0, 2);
                StartRoutine(ProgramarConfirmarObtenerMasPetardosIntersitialAds(0.25f));
                break;
            case PreguntaConfirmarVideoObtenerPetardos:
                BrankelFlurryHandler.incentivizedLivesButtonPressed();
                CerrarPanelPreguntaEnDosPasos(0, 2);
                StartRoutine(ProgramarConfirmarObtenerMasPetardosPropaganda(0.25f));
                break;
            default:
                Log.Error("*** ERROR *** panelPregunta_preguntaSeleccionada='" + pregunta + "' no contemplada en BotonAceptarPanelPregunta ()");
                CerrarPanelPreguntaEnDosPasos(0, 2);
                break;
        }
    }

    /// <summary>The cancel button, and the dialog's back action.</summary>
    public void BotonCancelarPanelPregunta()
    {
        if (!panelPreguntaAbierto) { Log.Warning("*** AVISO *** BotonCancelarPanelPregunta () sin pregunta abierta"); return; }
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
        if (!panelPreguntaAbierto) { Log.Warning("*** AVISO *** CerrarPanelPreguntaEnDosPasos () sin pregunta abierta"); return; }
        panelPreguntaAbierto = false;
        var back = BrankelBackHandler.Instance;
        back.backEnabled = false;
        back.PopStack();
        AnimacionPanelFunde(panelPregunta, velocidadVisualizarPanel);
        StartRoutine(CerrarPanelPreguntaSegundoPaso(esperaExtraFadeOutPanelFondo, velocidadVisualizarPanel, panelPregunta_apertura));
    }

    IEnumerator CerrarPanelPreguntaSegundoPaso(float espera, float velocidadVisualizarPanel, int apertura)
    {
        float v = velocidadVisualizarPanel > 0 && float.IsFinite(velocidadVisualizarPanel) ? velocidadVisualizarPanel : 1f;
        // What the focus stack holds once the dialog has gone: a panel that comes after it grows it again.
        int panelesTrasCerrar = controlFocoJuego.Alive() ? controlFocoJuego!.numPanelesAbiertos : 0;
        yield return CoroutineUtilities.WaitForRealTime(espera);
        if (apertura != panelPregunta_apertura) yield break; // opened again meanwhile: the new dialog owns it all
        FadeOutPanelFondoPanelPregunta(0, 1f / v, false);
        iniciarSalirPanelPregunta = true;
        panelPregunta_preguntaSeleccionada = "";
        if (!panelPregunta_videoPendiente) LiberarListenersAnuncioPanelPregunta();

        // The close leaves the back key off for the next panel's enter to turn on. When no panel comes (the
        // level-start question, a cancel back to the panel below) nobody would, so it is turned on here once
        // the backdrop has gone, unless something else has taken over meanwhile.
        yield return CoroutineUtilities.WaitForRealTime(1f / v);
        if (apertura != panelPregunta_apertura || panelPreguntaAbierto) yield break;
        int panelesAhora = controlFocoJuego.Alive() ? controlFocoJuego!.numPanelesAbiertos : 0;
        bool bloqueo = panelEvitarInteraccionUsuario.Alive() && panelEvitarInteraccionUsuario!.ActiveSelf;
        if (panelesAhora == panelesTrasCerrar && !bloqueo) BrankelBackHandler.Instance.backEnabled = true;
    }

    public void FadeInPanelFondoPanelPregunta(float alphaPanel, float duracionFade)
    {
        if (!panelFondoPanelPregunta.Alive()) { Log.Error("*** ERROR *** FadeInPanelFondoPanelPregunta () sin panelFondoPanelPregunta"); return; }
        var grupo = KitPaneles.Grupo(panelFondoPanelPregunta!);
        grupo.KillTweens(false);
        panelFondoPanelPregunta!.Transform.SetAsLastSibling();
        panelFondoPanelPregunta.SetActive(true);
        grupo.Fade(alphaPanel, duracionFade).SetEase(Ease.OutQuad);
    }

    public void FadeOutPanelFondoPanelPregunta(float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade)
    {
        if (!panelFondoPanelPregunta.Alive()) { Log.Error("*** ERROR *** FadeOutPanelFondoPanelPregunta () sin panelFondoPanelPregunta"); return; }
        var fondo = panelFondoPanelPregunta!;
        var grupo = KitPaneles.Grupo(fondo);
        grupo.KillTweens(false);
        grupo.Fade(alphaPanel, duracionFade).SetEase(Ease.InQuad)
            .OnComplete(() => { if (fondo.Alive()) fondo.SetActive(panelActivoAlfinalDelFade); });
    }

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

using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level's question dialog: the get-lives offers, and the hard-level extra time the level loader asks for.
/// </summary>
public partial class ControlPanelesUI
{
    public const string PreguntaTiempoExtraNivelDificil = "TiempoExtraNivelDificil";
    public const string PreguntaConfirmarPermisoNotificaciones = "ConfirmarPermisoNotificaciones";
    public const string PreguntaConfirmarIntersitialAds = "ConfirmarIntersitialAds";
    public const string PreguntaConfirmarVideoObtenerPetardos = "ConfirmarVideoObtenerPetardos";

    // A rewarded video asked by the extra-time question whose answer has not arrived yet.
    bool panelPregunta_videoPendiente;

    private protected override bool TextosPreguntaPropia(string pregunta, out string textoPregunta, out string textoAceptar, out bool video)
    {
        if (pregunta != PreguntaTiempoExtraNivelDificil) return base.TextosPreguntaPropia(pregunta, out textoPregunta, out textoAceptar, out video);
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
        return true;
    }

    private protected override BrankelBackHandler.BackDelegate AccionAtrasPanelPregunta => BotonCancelarPanelPregunta;

    private protected override bool AceptarPreguntaPropia(string pregunta)
    {
        if (pregunta != PreguntaTiempoExtraNivelDificil) return false;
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
        return true;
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

    private protected override int NumPanelesAbiertos() => controlFocoJuego.Alive() ? controlFocoJuego!.numPanelesAbiertos : 0;

    private protected override void AlResponderPanelPregunta()
    {
        if (!panelPregunta_videoPendiente) LiberarListenersAnuncioPanelPregunta();
    }

    // ----- the extra time of a hard level -----

    bool HayVidasInfinitasPanelPregunta() => GestorActual()?.HayVidasInfinitas() ?? false;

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

using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The home screen's question dialog: the get-lives panel's three questions.</summary>
public partial class ControlPanelesUI_Intro
{
    public Text? panelPregunta_TextoPregunta;
    public Text? panelPregunta_TextoBotonCancelar;
    public Text? panelPregunta_TextoBotonAceptar;
    public GameObject? panelPregunta_VideoAdImage;
    public bool iniciarSalirPanelPregunta;
    public string panelPregunta_preguntaSeleccionada = "";
    public GameObject? panelPregunta_botonCancelar;
    public GameObject? panelPregunta_botonAceptar;

    // Answered once per opening; each opening has its own number (see the level's dialog).
    bool panelPreguntaAbierto;
    int panelPregunta_apertura;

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

    public void MostrarPanelPregunta(string pregunta, float velocidadVisualizarPanel)
    {
        pregunta ??= "";
        panelPregunta_preguntaSeleccionada = pregunta;
        string textoPregunta, textoAceptar;
        bool video;
        switch (pregunta)
        {
            case ControlPanelesUI.PreguntaConfirmarPermisoNotificaciones:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", true);
                textoAceptar = Idioma.Texto("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", true);
                video = false;
                break;
            case ControlPanelesUI.PreguntaConfirmarIntersitialAds:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", true)
                    .Replace("[numPetardos]", panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds.ToString(CultureInfo.InvariantCulture));
                textoAceptar = Idioma.Texto("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", true);
                video = false;
                break;
            case ControlPanelesUI.PreguntaConfirmarVideoObtenerPetardos:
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
        back.PushToBackStack(CerrarPanelPregunta);
        back.backEnabled = false;
        iniciarSalirPanelPregunta = false;
        panelPreguntaAbierto = true;
        panelPregunta_apertura++;
        float v = velocidadVisualizarPanel > 0 && float.IsFinite(velocidadVisualizarPanel) ? velocidadVisualizarPanel : 1f;
        FadeInPanelFondoPanelPregunta(0.7f, 1f / v);
        AnimacionPanelEntra(panelPregunta, 0, velocidadVisualizarPanel);
    }

    public IEnumerator EsperarInicioAnimacionSalirPanelPregunta()
    {
        while (!iniciarSalirPanelPregunta) yield return null;
    }

    public void BotonAceptarPanelPregunta()
    {
        if (!panelPreguntaAbierto) { Log.Warning("*** AVISO *** BotonAceptarPanelPregunta () sin pregunta abierta"); return; }
        string pregunta = panelPregunta_preguntaSeleccionada;
        switch (pregunta)
        {
            case ControlPanelesUI.PreguntaConfirmarPermisoNotificaciones:
                GestorNotificaciones.EnableUserPermission();
                CerrarPanelPreguntaEnDosPasos(0, 2);
                StartRoutine(ProgramarConfirmarObtenerMasPetardosGratis(0.25f));
                break;
            case ControlPanelesUI.PreguntaConfirmarIntersitialAds:
                BrankelFlurryHandler.adsEnabled();
                CerrarPanelPreguntaEnDosPasos(0, 2);
                StartRoutine(ProgramarConfirmarObtenerMasPetardosIntersitialAds(0.25f));
                break;
            case ControlPanelesUI.PreguntaConfirmarVideoObtenerPetardos:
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

    /// <summary>The cancel button; at home it only closes.</summary>
    public void BotonCancelarPanelPregunta() => CerrarPanelPregunta();

    /// <summary>The home dialog's back action.</summary>
    public void CerrarPanelPregunta()
    {
        if (!panelPreguntaAbierto) { Log.Warning("*** AVISO *** CerrarPanelPregunta () sin pregunta abierta"); return; }
        CerrarPanelPreguntaEnDosPasos(0, 2);
    }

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
        var foco = controlFocoHome.Alive() ? controlFocoHome : GetComponent<ControlFocoHome>();
        int panelesTrasCerrar = foco.Alive() ? foco!.numPanelesAbiertos : 0;
        yield return CoroutineUtilities.WaitForRealTime(espera);
        if (apertura != panelPregunta_apertura) yield break;
        FadeOutPanelFondoPanelPregunta(0, 1f / v, false);
        iniciarSalirPanelPregunta = true;
        panelPregunta_preguntaSeleccionada = "";
        // A cancel back to the get-lives panel brings no panel in: the back key comes on here (see the level's dialog).
        yield return CoroutineUtilities.WaitForRealTime(1f / v);
        if (apertura != panelPregunta_apertura || panelPreguntaAbierto) yield break;
        int panelesAhora = foco.Alive() ? foco!.numPanelesAbiertos : 0;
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
}

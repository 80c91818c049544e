using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>What the shared question-dialog steps need of a panel controller (in-level or home).</summary>
internal interface IPanelPregunta
{
    void AnimacionPanelEntra(GameObject? panel, float esperaInicioAnimacion, float velocidadVisualizarPanel);
    void AnimacionPanelFunde(GameObject? panel, float velocidadVisualizarPanel);
    void FadeInPanelFondoPanelPregunta(float alphaPanel, float duracionFade);
    void FadeOutPanelFondoPanelPregunta(float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade);
    void CerrarPanelPreguntaEnDosPasos(float esperaExtraFadeOutPanelFondo, float velocidadVisualizarPanel);
    IEnumerator ProgramarConfirmarObtenerMasPetardosGratis(float espera);
    IEnumerator ProgramarConfirmarObtenerMasPetardosPropaganda(float espera);
    IEnumerator ProgramarConfirmarObtenerMasPetardosIntersitialAds(float espera);
}

/// <summary>
/// The question dialog's pieces shared by both panel controllers: finding its parts, the get-lives offers' texts
/// and answers, the close's second step and its backdrop's fades. Each controller keeps its own questions beyond
/// the offers (the level's hard-level extra time) and its own back action.
/// </summary>
internal static class KitPregunta
{
    /// <summary>
    /// The dialog is answered once per opening: a second answer (a late back key, a stale binding) would pop
    /// someone else's back action. Each opening gets its own number, so the steps of an older close never act on
    /// a newer dialog.
    /// </summary>
    public sealed class Estado
    {
        public bool Abierta;
        public int Apertura;
    }

    /// <summary>False, with a warning naming the step, when no question is open.</summary>
    public static bool Abierta(Estado e, string operacion)
    {
        if (e.Abierta) return true;
        Log.Warning("*** AVISO *** " + operacion + " () sin pregunta abierta");
        return false;
    }

    /// <summary>Ends in the first frame at which the dialog has been answered; at once when it already was.</summary>
    public static IEnumerator EsperarRespuesta(Func<bool> respondida)
    {
        while (!respondida()) yield return null;
    }

    /// <summary>
    /// Opens a dialog whose texts are set: its back action goes on the back stack with the back key off until the
    /// panel is in, the opening gets its number, and the backdrop and panel come in.
    /// </summary>
    public static void Abrir(IPanelPregunta c, Estado e, GameObject? panel, BrankelBackHandler.BackDelegate accionAtras, float velocidadVisualizarPanel)
    {
        KitPaneles.ApilarAtras(accionAtras);
        e.Abierta = true;
        e.Apertura++;
        c.FadeInPanelFondoPanelPregunta(0.7f, 1f / Velocidad(velocidadVisualizarPanel));
        c.AnimacionPanelEntra(panel, 0, velocidadVisualizarPanel);
    }

    /// <summary>The close's first step: the dialog is answered, its back action popped and the panel shrink-fades.</summary>
    public static bool CerrarPrimerPaso(IPanelPregunta c, Estado e, GameObject? panel, float velocidadVisualizarPanel)
    {
        if (!Abierta(e, "CerrarPanelPreguntaEnDosPasos")) return false;
        e.Abierta = false;
        KitPaneles.SoltarAtras();
        c.AnimacionPanelFunde(panel, velocidadVisualizarPanel);
        return true;
    }

    public readonly record struct Partes(Text? TextoPregunta, Text? TextoBotonCancelar, Text? TextoBotonAceptar,
        GameObject? VideoAdImage, GameObject? BotonCancelar, GameObject? BotonAceptar);

    public static Partes Buscar(GameObject panel)
    {
        var t = panel.Transform;
        return new Partes(
            t.Find("Contenido/PanelCentral/TextoPregunta")?.GameObject.GetComponent<Text>(),
            t.Find("Contenido/Botones/Cancelar/Text")?.GameObject.GetComponent<Text>(),
            t.Find("Contenido/Botones/Aceptar/Text")?.GameObject.GetComponent<Text>(),
            t.Find("Contenido/Botones/Aceptar/VideoAdImage")?.GameObject,
            t.Find("Contenido/Botones/Cancelar")?.GameObject,
            t.Find("Contenido/Botones/Aceptar")?.GameObject);
    }

    public static float Velocidad(float v) => v > 0 && float.IsFinite(v) ? v : 1f;

    /// <summary>The texts and video icon of a get-lives offer; false when the key names no offer.</summary>
    public static bool TextosOferta(string pregunta, int numVidasPropaganda, int numVidasIntersitialAds, out string textoPregunta, out string textoAceptar, out bool video)
    {
        switch (pregunta)
        {
            case ControlPanelesUI.PreguntaConfirmarPermisoNotificaciones:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", true);
                textoAceptar = Idioma.Texto("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", true);
                video = false;
                return true;
            case ControlPanelesUI.PreguntaConfirmarIntersitialAds:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", true)
                    .Replace("[numPetardos]", numVidasIntersitialAds.ToString(CultureInfo.InvariantCulture));
                textoAceptar = Idioma.Texto("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", true);
                video = false;
                return true;
            case ControlPanelesUI.PreguntaConfirmarVideoObtenerPetardos:
                textoPregunta = Idioma.Texto("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", true)
                    .Replace("[numPetardos]", numVidasPropaganda.ToString(CultureInfo.InvariantCulture));
                textoAceptar = "";
                video = true;
                return true;
            default:
                textoPregunta = textoAceptar = "";
                video = false;
                return false;
        }
    }

    public static void PonerTextos(Text? pregunta, Text? aceptar, Text? cancelar, GameObject? videoAdImage,
        string textoPregunta, string textoAceptar, bool video)
    {
        if (pregunta != null) pregunta.text = textoPregunta;
        if (aceptar != null) aceptar.text = textoAceptar;
        if (cancelar != null) cancelar.text = Idioma.Texto("PanelPregunta-TextoPregunta-TextoBotonCancelar", true);
        if (videoAdImage.Alive()) videoAdImage!.SetActive(video);
    }

    /// <summary>Accepts a get-lives offer: closes and starts its follow-up. False when the key names no offer.</summary>
    public static bool AceptarOferta(Component anfitrion, IPanelPregunta c, string pregunta)
    {
        switch (pregunta)
        {
            case ControlPanelesUI.PreguntaConfirmarPermisoNotificaciones:
                GestorNotificaciones.EnableUserPermission();
                c.CerrarPanelPreguntaEnDosPasos(0, 2);
                anfitrion.StartRoutine(c.ProgramarConfirmarObtenerMasPetardosGratis(0.25f));
                return true;
            case ControlPanelesUI.PreguntaConfirmarIntersitialAds:
                BrankelFlurryHandler.adsEnabled();
                c.CerrarPanelPreguntaEnDosPasos(0, 2);
                anfitrion.StartRoutine(c.ProgramarConfirmarObtenerMasPetardosIntersitialAds(0.25f));
                return true;
            case ControlPanelesUI.PreguntaConfirmarVideoObtenerPetardos:
                BrankelFlurryHandler.incentivizedLivesButtonPressed();
                c.CerrarPanelPreguntaEnDosPasos(0, 2);
                anfitrion.StartRoutine(c.ProgramarConfirmarObtenerMasPetardosPropaganda(0.25f));
                return true;
            default:
                return false;
        }
    }

    public static void AceptarDesconocida(IPanelPregunta c, string pregunta)
    {
        Log.Error("*** ERROR *** panelPregunta_preguntaSeleccionada='" + pregunta + "' no contemplada en BotonAceptarPanelPregunta ()");
        c.CerrarPanelPreguntaEnDosPasos(0, 2);
    }

    /// <summary>
    /// After the extra wait: fades the backdrop and lets the controller mark the dialog answered (unless it opened again meanwhile).
    /// The close leaves the back key off for the next panel's enter to turn on; when no panel comes nobody would,
    /// so it is turned on here once the backdrop has gone, unless something else has taken over meanwhile.
    /// </summary>
    public static IEnumerator SegundoPasoCierre(IPanelPregunta c, Estado e, int apertura, float espera, float velocidadVisualizarPanel,
        Func<int> panelesAbiertos, Action respondida, Func<bool> bloqueado)
    {
        float v = Velocidad(velocidadVisualizarPanel);
        // What the focus stack holds once the dialog has gone: a panel that comes after it grows it again.
        int panelesTrasCerrar = panelesAbiertos();
        yield return CoroutineUtilities.WaitForRealTime(espera);
        if (apertura != e.Apertura) yield break; // opened again meanwhile: the new dialog owns it all
        c.FadeOutPanelFondoPanelPregunta(0, 1f / v, false);
        respondida();
        yield return CoroutineUtilities.WaitForRealTime(1f / v);
        if (apertura != e.Apertura || e.Abierta) yield break;
        if (panelesAbiertos() == panelesTrasCerrar && !bloqueado()) BrankelBackHandler.Instance.backEnabled = true;
    }

    public static void FadeInFondo(GameObject? fondo, float alphaPanel, float duracionFade)
    {
        if (!fondo.Alive()) { Log.Error("*** ERROR *** FadeInPanelFondoPanelPregunta () sin panelFondoPanelPregunta"); return; }
        var grupo = KitPaneles.Grupo(fondo!);
        grupo.KillTweens(false);
        fondo!.Transform.SetAsLastSibling();
        fondo.SetActive(true);
        grupo.Fade(alphaPanel, duracionFade).SetEase(Ease.OutQuad);
    }

    public static void FadeOutFondo(GameObject? fondo, float alphaPanel, float duracionFade, bool panelActivoAlfinalDelFade)
    {
        if (!fondo.Alive()) { Log.Error("*** ERROR *** FadeOutPanelFondoPanelPregunta () sin panelFondoPanelPregunta"); return; }
        var grupo = KitPaneles.Grupo(fondo!);
        grupo.KillTweens(false);
        grupo.Fade(alphaPanel, duracionFade).SetEase(Ease.InQuad)
            .OnComplete(() => { if (fondo.Alive()) fondo!.SetActive(panelActivoAlfinalDelFade); });
    }

    /// <summary>A get-lives follow-up that is not built yet: it waits, then says so.</summary>
    public static IEnumerator SeguimientoNoDisponible(float espera, string nombre)
    {
        yield return CoroutineUtilities.WaitForRealTime(espera);
        Log.Warning("..$$.. " + nombre + " () aun no disponible");
    }
}

using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>What the shared get-lives steps need of a panel controller (in-level or home).</summary>
internal interface IPanelObtenerVidas : IKitPaneles
{
    DatosObtenerVidas ObtenerVidas { get; }
    GameObject? PanelObtenerVidas { get; }
    GameObject? PanelErrorObtenerVidas { get; }
    int VidasPorVideo { get; }
    int VidasPorTrato { get; }
    /// <summary>"..$$.. " at home: its advert errors are developer notes there.</summary>
    string PrefijoErroresAnuncio { get; }
    bool PreguntaAbierta { get; }
    GestorPartida? Gestor();
    void AnimacionPanelEntra(GameObject? panel, float esperaInicioAnimacion, float velocidadVisualizarPanel);
    void AnimacionPanelSale(GameObject? panel, float velocidadVisualizarPanel);
    void MostrarPanelPregunta(string pregunta, float velocidadVisualizarPanel);
    void MostrarVidasObtenidasYReiniciarPartida(int numVidasAntes, int numVidasDespues);
    void MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas();
}

/// <summary>The get-lives panel's widgets and state, the same in both controllers.</summary>
public sealed class DatosObtenerVidas
{
    public Text? panelObtenerVidas_numPetardosGratis;
    public GameObject? panelObtenerVidas_proximoPetardo;
    public Image? panelObtenerVidas_proximoPetardo_progreso;
    public Text? panelObtenerVidas_LiteralPetardos_botonPetardosGratis;
    public Text? panelObtenerVidas_precioBotonPetardosGratis;
    public Text? panelObtenerVidas_numPetardosPropaganda;
    public Text? panelObtenerVidas_LiteralPetardos_botonPropaganda;
    public Text? panelObtenerVidas_precioBotonPropaganda;
    public Text? panelObtenerVidas_numPetardosIntersitialAds;
    public Text? panelObtenerVidas_LiteralPetardos_botonIntersitialAds;
    public Text? panelObtenerVidas_precioBotonIntersitialAds;
    public GameObject? panelObtenerVidas_BotonMasPetardosGratis;
    public GameObject? panelObtenerVidas_BotonMasPetardosPropaganda;
    public GameObject? panelObtenerVidas_PanelBloqueoAnuncios;
    public Text? panelObtenerVidas_LiteralTiempoHastaDesbloqueoAnuncios;
    public Text? panelObtenerVidas_LiteralLabelLockedPetardosAnuncios;
    public bool panelObtenerVidas_anunciosBloqueados;
    public int panelObtenerVidas_numAnunciosVistosParaBloqueoAnuncios;
    public string panelObtenerVidas_horaFinBloqueoAnuncios = "";
    public TimeSpan panelObtenerVidas_tiempoHastaDesbloqueoAnuncios;
    public GameObject? panelObtenerVidas_BotonMasPetardosIntersitialAds;
    public GameObject? panelObtenerVidas_PanelBloqueoPetardosIntersitialAds;
    public Text? panelObtenerVidas_LiteralLabelLockedPetardosIntersitialAds;
    public bool panelObtenerVidas_petardosIntersitialAdsBloqueados;
    public Text? panelErrorObtenerVidas_titulo;
    public Text? panelErrorObtenerVidas_texto;
    /// <summary>The panel's title and the time left to the next free life, beside its progress bar.</summary>
    public Text? panelObtenerVidas_titulo;
    public Text? panelObtenerVidas_tiempoProximoPetardo;

    /// <summary>The video request whose answer is awaited; 0 when none. An answer for another one is stale.</summary>
    internal int videoPendiente, ultimoVideo;
}

/// <summary>
/// The get-lives panel's steps shared by both panel controllers: finding its parts, the free-lives display, the
/// offer and video locks, the three offers with their questions and answers, and the error card. Each controller
/// keeps its own openers and close.
/// </summary>
internal static class KitObtenerVidas
{
    public const string PrefAnunciosVistos = "nAVPBA";
    public const string PrefHoraFinBloqueo = "hFBA";
    public const string DesdePanelVidas = "DesdePanelVidas", DesdePanelMenuPause = "DesdePanelMenuPause", DesdeHome = "DesdeHome";

    const string Central = "MargenesSeguridad/PanelCentral/";

    static Text? T(Transform r, string ruta) => r.Find(ruta)?.GameObject.GetComponent<Text>();

    /// <summary>Finds the widgets and sets the fixed texts; then reads the video lock and the offer lock.</summary>
    public static void ObtenerDatosIniciales(IPanelObtenerVidas c)
    {
        var d = c.ObtenerVidas;
        if (!c.PanelObtenerVidas.Alive()) return;
        var r = c.PanelObtenerVidas!.Transform;
        d.panelObtenerVidas_BotonMasPetardosGratis = r.Find(Central + "BotonMasPetardosGratis")?.GameObject;
        d.panelObtenerVidas_numPetardosGratis = T(r, Central + "BotonMasPetardosGratis/NumPetardos");
        d.panelObtenerVidas_proximoPetardo = r.Find(Central + "BotonMasPetardosGratis/ProximoPetardo")?.GameObject;
        d.panelObtenerVidas_proximoPetardo_progreso = r.Find(Central + "BotonMasPetardosGratis/ProximoPetardo/Progreso")?.GameObject.GetComponent<Image>();
        d.panelObtenerVidas_tiempoProximoPetardo = T(r, Central + "BotonMasPetardosGratis/ProximoPetardo/Tiempo");
        d.panelObtenerVidas_titulo = T(r, "MargenesSeguridad/Titulo");
        d.panelObtenerVidas_LiteralPetardos_botonPetardosGratis = T(r, Central + "BotonMasPetardosGratis/LiteralPetardos");
        d.panelObtenerVidas_precioBotonPetardosGratis = T(r, Central + "BotonMasPetardosGratis/blue-box/Precio");
        d.panelObtenerVidas_BotonMasPetardosPropaganda = r.Find(Central + "BotonMasPetardosPropaganda")?.GameObject;
        d.panelObtenerVidas_numPetardosPropaganda = T(r, Central + "BotonMasPetardosPropaganda/NumPetardos");
        d.panelObtenerVidas_LiteralPetardos_botonPropaganda = T(r, Central + "BotonMasPetardosPropaganda/LiteralPetardos");
        d.panelObtenerVidas_precioBotonPropaganda = T(r, Central + "BotonMasPetardosPropaganda/blue-box/Precio");
        d.panelObtenerVidas_BotonMasPetardosIntersitialAds = r.Find(Central + "BotonMasPetardosIntersitialAds")?.GameObject;
        d.panelObtenerVidas_numPetardosIntersitialAds = T(r, Central + "BotonMasPetardosIntersitialAds/NumPetardos");
        d.panelObtenerVidas_LiteralPetardos_botonIntersitialAds = T(r, Central + "BotonMasPetardosIntersitialAds/LiteralPetardos");
        d.panelObtenerVidas_precioBotonIntersitialAds = T(r, Central + "BotonMasPetardosIntersitialAds/blue-box/Precio");
        d.panelObtenerVidas_PanelBloqueoAnuncios = r.Find("MargenesSeguridad/PanelCentral-2/PanelBloqueoAnuncios")?.GameObject;
        d.panelObtenerVidas_LiteralTiempoHastaDesbloqueoAnuncios = T(r, "MargenesSeguridad/PanelCentral-2/PanelBloqueoAnuncios/LiteralTiempoHastaDesbloqueo");
        d.panelObtenerVidas_LiteralLabelLockedPetardosAnuncios = T(r, "MargenesSeguridad/PanelCentral-2/PanelBloqueoAnuncios/Label-locked");
        d.panelObtenerVidas_PanelBloqueoPetardosIntersitialAds = r.Find("MargenesSeguridad/PanelCentral-2/PanelBloqueoIntersitialAds")?.GameObject;
        d.panelObtenerVidas_LiteralLabelLockedPetardosIntersitialAds = T(r, "MargenesSeguridad/PanelCentral-2/PanelBloqueoIntersitialAds/Label-locked");

        // The pause menu's button names the panel it opens: its text is the panel's title.
        Poner(d.panelObtenerVidas_titulo, Idioma.Texto("PanelMenuPause-TextoBotonObtenerVidas", true));
        string palabra = Idioma.Texto("PanelObtenerVidas-LiteralPetardos", true);
        Poner(d.panelObtenerVidas_LiteralPetardos_botonPetardosGratis, palabra);
        Poner(d.panelObtenerVidas_LiteralPetardos_botonPropaganda, palabra);
        Poner(d.panelObtenerVidas_LiteralPetardos_botonIntersitialAds, palabra);
        Poner(d.panelObtenerVidas_precioBotonPetardosGratis, Idioma.Texto("PanelObtenerVidas-BotonMasPetardosGratis-Precio", true));
        Poner(d.panelObtenerVidas_precioBotonPropaganda, Idioma.Texto("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", true));
        Poner(d.panelObtenerVidas_precioBotonIntersitialAds, Idioma.Texto("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", true));
        Poner(d.panelObtenerVidas_numPetardosPropaganda, Numero(c.VidasPorVideo));
        Poner(d.panelObtenerVidas_numPetardosIntersitialAds, Numero(c.VidasPorTrato));
        Poner(d.panelObtenerVidas_LiteralLabelLockedPetardosAnuncios, Idioma.Texto("PanelObtenerVidas-LiteralLabelLocked", true));
        InicializarEstadoBloqueoAnuncios(c);
        InicializarEstadoBloqueoIntersitialAds(c);
    }

    public static void ObtenerDatosInicialesError(IPanelObtenerVidas c)
    {
        var d = c.ObtenerVidas;
        if (!c.PanelErrorObtenerVidas.Alive()) return;
        var r = c.PanelErrorObtenerVidas!.Transform;
        d.panelErrorObtenerVidas_titulo = T(r, "PanelCentral/Titulo");
        d.panelErrorObtenerVidas_texto = T(r, "PanelCentral/Texto");
        Poner(d.panelErrorObtenerVidas_titulo, Idioma.Texto("PanelErrorObtenerVidas-Titulo", true));
    }

    static void Poner(Text? t, string s)
    {
        if (t != null) t.text = s;
    }

    static string Numero(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shown and not leaving: a button of a panel on its way out (or not in yet) does nothing.</summary>
    public static bool Disponible(GameObject? panel) =>
        panel.Alive() && panel!.ActiveSelf && (panel.GetComponent<CanvasGroup>()?.interactable ?? true);

    /// <summary>
    /// Takes a panel's button press: false when the panel is not available, else the panel stops taking presses
    /// at once, so a second tap before it starts to leave does nothing.
    /// </summary>
    public static bool TomarPulsacion(GameObject? panel)
    {
        if (!Disponible(panel)) return false;
        KitPaneles.Grupo(panel!).interactable = false;
        return true;
    }

    // ----- displays -----

    public static void ActualizarEstadoPetardosGratis(DatosObtenerVidas d)
    {
        ControlPetardosGratis.ActualizarEstado();
        Poner(d.panelObtenerVidas_numPetardosGratis, Numero(ControlPetardosGratis.petardosAcumulados));
        float p = ControlPetardosGratis.progresoProximoPetardo;
        if (d.panelObtenerVidas_proximoPetardo.Alive()) d.panelObtenerVidas_proximoPetardo!.SetActive(p >= 0);
        if (p >= 0 && d.panelObtenerVidas_proximoPetardo_progreso != null) d.panelObtenerVidas_proximoPetardo_progreso.FillAmount = p;
        int s = ControlPetardosGratis.SegundosHastaProximoPetardo();
        if (s >= 0) Poner(d.panelObtenerVidas_tiempoProximoPetardo, TiempoMinutos(s));
    }

    /// <summary>"m:ss".</summary>
    public static string TiempoMinutos(int segundos) =>
        (segundos / 60).ToString(CultureInfo.InvariantCulture) + ":" + (segundos % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The offer lock: on while the interstitial deal still has lives to run; it locks all three offers. A desktop
    /// without an advert service does not show the video and deal offers at all (a running deal keeps its card,
    /// which says how many lives it has left).
    /// </summary>
    public static void InicializarEstadoBloqueoIntersitialAds(IPanelObtenerVidas c)
    {
        var d = c.ObtenerVidas;
        int n = ControlIntersitialAds.NumPetardosIntersitialAdsActivo();
        Poner(d.panelObtenerVidas_LiteralLabelLockedPetardosIntersitialAds,
            Idioma.Texto("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", true).Replace("[PetardosFaltan]", Numero(n)));
        d.panelObtenerVidas_petardosIntersitialAdsBloqueados = n > 0;
        ActualizarVisualizacionIntersitialAds(d);
        ActualizarVisualizacionGratis(d);
        ActualizarVisualizacionPropaganda(d);
    }

    static void Aspecto(GameObject? boton, bool activo)
    {
        if (!boton.Alive()) return;
        var b = boton!.GetComponent<Button>();
        if (b != null) b.interactable = activo;
        var g = boton.GetComponent<CanvasGroup>();
        if (g != null) g.alpha = activo ? 1 : 0.25f;
    }

    static void Mostrar(GameObject? go, bool visible)
    {
        if (go.Alive()) go!.SetActive(visible);
    }

    public static void ActualizarVisualizacionIntersitialAds(DatosObtenerVidas d)
    {
        bool bloqueado = d.panelObtenerVidas_petardosIntersitialAdsBloqueados;
        Mostrar(d.panelObtenerVidas_BotonMasPetardosIntersitialAds, bloqueado || BrankelAdHandler.isInterstitialAdAvailable());
        Mostrar(d.panelObtenerVidas_PanelBloqueoPetardosIntersitialAds, bloqueado);
        Aspecto(d.panelObtenerVidas_BotonMasPetardosIntersitialAds, !bloqueado);
    }

    public static void ActualizarVisualizacionGratis(DatosObtenerVidas d) =>
        Aspecto(d.panelObtenerVidas_BotonMasPetardosGratis, !d.panelObtenerVidas_petardosIntersitialAdsBloqueados);

    /// <summary>
    /// The video offer: shown only when a video can be had, locked by a running deal and, while its stored end lies
    /// ahead, by the video lock, whose overlay counts down.
    /// </summary>
    public static void ActualizarVisualizacionPropaganda(DatosObtenerVidas d)
    {
        Mostrar(d.panelObtenerVidas_BotonMasPetardosPropaganda, BrankelAdHandler.isVideoAdAvailable());
        bool bloqueoVideo = d.panelObtenerVidas_anunciosBloqueados;
        Mostrar(d.panelObtenerVidas_PanelBloqueoAnuncios, bloqueoVideo && BrankelAdHandler.isVideoAdAvailable());
        Aspecto(d.panelObtenerVidas_BotonMasPetardosPropaganda, !d.panelObtenerVidas_petardosIntersitialAdsBloqueados && !bloqueoVideo);
    }

    /// <summary>The stored video lock; an end already past or unreadable is no lock.</summary>
    public static void InicializarEstadoBloqueoAnuncios(IPanelObtenerVidas c)
    {
        var d = c.ObtenerVidas;
        d.panelObtenerVidas_numAnunciosVistosParaBloqueoAnuncios = Prefs.GetInt(PrefAnunciosVistos, 0);
        d.panelObtenerVidas_horaFinBloqueoAnuncios = Prefs.GetString(PrefHoraFinBloqueo, "");
        d.panelObtenerVidas_anunciosBloqueados = LeerHoraFin(d.panelObtenerVidas_horaFinBloqueoAnuncios, out var fin) && fin > WallClock.UtcNow;
        ActualizarVisualizacionPropaganda(d);
    }

    /// <summary>The stored lock end: UTC ISO-8601, or the local text of earlier versions. Never throws.</summary>
    public static bool LeerHoraFin(string texto, out DateTime utc) => ControlPetardosGratis.LeerHora(texto, out utc);

    /// <summary>Each frame while the panel is shown and the video is locked: the countdown, and the unlock at its end.</summary>
    public static void CuentaAtrasBloqueoAnuncios(IPanelObtenerVidas c)
    {
        var d = c.ObtenerVidas;
        if (!d.panelObtenerVidas_anunciosBloqueados) return;
        if (!LeerHoraFin(d.panelObtenerVidas_horaFinBloqueoAnuncios, out var fin))
        {
            Log.Error("..$$.. Ha surgido un error al evaluar el bloqueo de los anuncios (se resetea la gestion del bloqueo)");
            Prefs.SetInt(PrefAnunciosVistos, 0);
            Prefs.SetString(PrefHoraFinBloqueo, "");
            InicializarEstadoBloqueoAnuncios(c);
            return;
        }
        var resto = fin - WallClock.UtcNow;
        d.panelObtenerVidas_tiempoHastaDesbloqueoAnuncios = resto;
        if (resto.TotalSeconds <= 0)
        {
            Log.Info("ok");
            d.panelObtenerVidas_anunciosBloqueados = false;
            ActualizarVisualizacionPropaganda(d);
            return;
        }
        Poner(d.panelObtenerVidas_LiteralTiempoHastaDesbloqueoAnuncios, TextoCuentaAtras(resto));
    }

    /// <summary>Hours (without days), then minutes and seconds on two digits.</summary>
    public static string TextoCuentaAtras(TimeSpan t) =>
        t.Hours.ToString(CultureInfo.InvariantCulture) + ":" + t.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":"
        + t.Seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Each frame while the panel is shown: the free lives and the video lock's countdown.</summary>
    public static void CadaFrame(IPanelObtenerVidas c)
    {
        ActualizarEstadoPetardosGratis(c.ObtenerVidas);
        CuentaAtrasBloqueoAnuncios(c);
    }

    // ----- the free lives -----

    public static void ObtenerMasPetardosGratis(IPanelObtenerVidas c)
    {
        if (!Disponible(c.PanelObtenerVidas) || c.PreguntaAbierta || c.ObtenerVidas.panelObtenerVidas_petardosIntersitialAdsBloqueados) return;
        if (GestorNotificaciones.PlatformPermission() && !GestorNotificaciones.UserPermission())
        {
            c.MostrarPanelPregunta(ControlPanelesUI.PreguntaConfirmarPermisoNotificaciones, 2);
            return;
        }
        MaterializarObtenerMasPetardosGratis(c);
    }

    public static IEnumerator ProgramarConfirmarObtenerMasPetardosGratis(IPanelObtenerVidas c, float espera)
    {
        yield return CoroutineUtilities.WaitForRealTime(espera);
        MaterializarObtenerMasPetardosGratis(c);
    }

    public static void MaterializarObtenerMasPetardosGratis(IPanelObtenerVidas c)
    {
        Log.Info("*** Obener pertardos gratis ***");
        int n = ControlPetardosGratis.RecogerPetardosGratis();
        BrankelFlurryHandler.freeLivesClaimed(n);
        if (n <= 0) return;
        var g = c.Gestor();
        int antes = g?.VidasActuales() ?? 0;
        g?.IncrementarNumVidas(n);
        int despues = g?.VidasActuales() ?? antes;
        GestorNotificaciones.FreeLives(n);
        Ganancia(c, antes, despues);
    }

    /// <summary>A gain closes the panel (its back action popped) and counts the lives up on the lives panel.</summary>
    static void Ganancia(IPanelObtenerVidas c, int antes, int despues)
    {
        KitPaneles.SoltarAtras();
        c.AnimacionPanelSale(c.PanelObtenerVidas, 1);
        c.MostrarVidasObtenidasYReiniciarPartida(antes, despues);
    }

    // ----- the rewarded video -----

    public static void ObtenerMasPetardosPropaganda(IPanelObtenerVidas c)
    {
        var d = c.ObtenerVidas;
        if (!Disponible(c.PanelObtenerVidas) || c.PreguntaAbierta || d.panelObtenerVidas_anunciosBloqueados || d.panelObtenerVidas_petardosIntersitialAdsBloqueados) return;
        c.MostrarPanelPregunta(ControlPanelesUI.PreguntaConfirmarVideoObtenerPetardos, 2);
    }

    public static IEnumerator ProgramarConfirmarObtenerMasPetardosPropaganda(IPanelObtenerVidas c, float espera)
    {
        c.EvitarInteraccionUsuario();
        yield return CoroutineUtilities.WaitForRealTime(espera);
        var d = c.ObtenerVidas;
        int peticion = ++d.ultimoVideo;
        d.videoPendiente = peticion;
        BrankelAdHandler.onShown = shown => OnAdShown(c, peticion, shown);
        BrankelAdHandler.onWatched = result => EvaluarResultadoVerPropaganda(c, peticion, result);
        if (BrankelAdHandler.isVideoAdAvailable()) BrankelAdHandler.showVideoAd();
        else
        {
            Log.Error(c.PrefijoErroresAnuncio + "[not ready] => The ad failed to be shown. [no se ha podido conectar para ver el anuncio]");
            if (Responder(d, peticion)) MostrarErrorObtenerVidas(c, "NotReady");
        }
    }

    /// <summary>The first answer to a request is the one; a second one (or one for an older request) is dropped.</summary>
    static bool Responder(DatosObtenerVidas d, int peticion)
    {
        if (d.videoPendiente != peticion || peticion == 0) return false;
        d.videoPendiente = 0;
        return true;
    }

    public static void OnAdShown(IPanelObtenerVidas c, int peticion, bool shown)
    {
        if (shown) return;
        Log.Error(c.PrefijoErroresAnuncio + "The ad failed to be shown. [estaba preparado pero ha habido algun problema en la visualizacion] ¿nos quedamos en esta pantalla?");
        if (Responder(c.ObtenerVidas, peticion)) MostrarErrorObtenerVidas(c, "Failed");
    }

    public static void EvaluarResultadoVerPropaganda(IPanelObtenerVidas c, int peticion, bool result)
    {
        if (!Responder(c.ObtenerVidas, peticion)) return;
        if (!result)
        {
            Log.Warning("*** No se ha visto todo el anuncio ***");
            MostrarErrorObtenerVidas(c, "Skipped");
            return;
        }
        Log.Info("*** El anuncio se ha visto correctamente ***");
        var g = c.Gestor();
        int antes = g?.VidasActuales() ?? 0;
        g?.IncrementarNumVidas(c.VidasPorVideo);
        int despues = g?.VidasActuales() ?? antes;
        ContabilizarAnuncioVistoParaBloqueoAnuncios(c);
        c.LiberarEvitarInteraccionUsuario();
        Ganancia(c, antes, despues);
    }

    /// <summary>After each watched video: the count of the lock cycle and the lock's new end.</summary>
    public static void ContabilizarAnuncioVistoParaBloqueoAnuncios(IPanelObtenerVidas c)
    {
        int n = Prefs.GetInt(PrefAnunciosVistos, 0);
        double m = MinutosSobranDesdeUltimoFinBloqueoAnuncios();
        var ahora = WallClock.UtcNow;
        int nuevo;
        TimeSpan bloqueo;
        switch (n)
        {
            case 2:
                Log.Info("*** 3r anuncio ***");
                (nuevo, bloqueo) = m > 350 ? (1, TimeSpan.FromMinutes(2)) : (3, TimeSpan.FromHours(6));
                break;
            case 1:
                Log.Info("*** 2do anuncio ***");
                (nuevo, bloqueo) = m > 358 ? (1, TimeSpan.FromMinutes(2)) : (2, TimeSpan.FromMinutes(10));
                break;
            case 0:
                Log.Info("*** 1er anuncio ***");
                (nuevo, bloqueo) = (1, TimeSpan.FromMinutes(2));
                break;
            default:
                Log.Info("*** 4o anuncio *** (equivale a ver el 1er anuncio)");
                (nuevo, bloqueo) = (1, TimeSpan.FromMinutes(2));
                break;
        }
        Prefs.SetString(PrefHoraFinBloqueo, ControlPetardosGratis.EscribirHora(ahora + bloqueo));
        Prefs.SetInt(PrefAnunciosVistos, nuevo);
        InicializarEstadoBloqueoAnuncios(c);
    }

    /// <summary>Minutes since the last video lock ended; 0 while it runs. A missing or unreadable end counts as now.</summary>
    public static double MinutosSobranDesdeUltimoFinBloqueoAnuncios()
    {
        var ahora = WallClock.UtcNow;
        if (!LeerHoraFin(Prefs.GetString(PrefHoraFinBloqueo, ""), out var fin)) fin = ahora;
        return fin < ahora ? (ahora - fin).TotalMinutes : 0;
    }

    // ----- the interstitial deal -----

    public static void ObtenerMasPetardosIntersitialAds(IPanelObtenerVidas c)
    {
        if (!Disponible(c.PanelObtenerVidas) || c.PreguntaAbierta || c.ObtenerVidas.panelObtenerVidas_petardosIntersitialAdsBloqueados) return;
        c.MostrarPanelPregunta(ControlPanelesUI.PreguntaConfirmarIntersitialAds, 2);
    }

    public static IEnumerator ProgramarConfirmarObtenerMasPetardosIntersitialAds(IPanelObtenerVidas c, float espera)
    {
        yield return CoroutineUtilities.WaitForRealTime(espera);
        var g = c.Gestor();
        int antes = g?.VidasActuales() ?? 0;
        g?.IncrementarNumVidas(c.VidasPorTrato);
        int despues = g?.VidasActuales() ?? antes;
        ControlIntersitialAds.IniciarIntersitialAds(c.VidasPorTrato);
        Ganancia(c, antes, despues);
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        InicializarEstadoBloqueoIntersitialAds(c);
    }

    // ----- the error card -----

    public static void MostrarErrorObtenerVidas(IPanelObtenerVidas c, string tipoError)
    {
        var d = c.ObtenerVidas;
        KitPaneles.ApilarAtras(c.MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas);
        Poner(d.panelErrorObtenerVidas_titulo, Idioma.Texto("PanelErrorObtenerVidas-Titulo", true));
        Poner(d.panelErrorObtenerVidas_texto, Idioma.Texto("PanelErrorObtenerVidas-Texto [" + tipoError + "]", true));
        c.AnimacionPanelSale(c.PanelObtenerVidas, 1);
        // The card's entry lowers the input blocker the video request raised.
        c.AnimacionPanelEntra(c.PanelErrorObtenerVidas, 0.5f, 1);
    }

    public static void MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas(IPanelObtenerVidas c, bool refrescarBloqueo)
    {
        if (!Disponible(c.PanelErrorObtenerVidas)) return;
        KitPaneles.SoltarAtras();
        c.AnimacionPanelSale(c.PanelErrorObtenerVidas, 1);
        if (refrescarBloqueo) InicializarEstadoBloqueoIntersitialAds(c);
        c.AnimacionPanelEntra(c.PanelObtenerVidas, 0.5f, 1);
    }

    // ----- demo and test layouts -----

    /// <summary>The demo top-up: the panel closes with its back action, as every other gain does.</summary>
    public static void MasPetardosModoDemoTindrel(IPanelObtenerVidas c)
    {
        if (!GestorPartida.modoDemoTindrel || !Disponible(c.PanelObtenerVidas)) return;
        var g = c.Gestor();
        int antes = g?.VidasActuales() ?? 0;
        g?.IncrementarNumVidas(c.VidasPorVideo);
        int despues = g?.VidasActuales() ?? antes;
        Ganancia(c, antes, despues);
    }

    /// <summary>The not-available card; its way back is pushed, as every other error card's is.</summary>
    public static void MasPetardosSinMotorAds(IPanelObtenerVidas c)
    {
        if (!Disponible(c.PanelObtenerVidas)) return;
        Log.Info("De momento, no se contempla obtener mas petardos en 'MasPetardosSinMotorAds ()'");
        var d = c.ObtenerVidas;
        KitPaneles.ApilarAtras(c.MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas);
        Poner(d.panelErrorObtenerVidas_titulo, Idioma.Texto("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", true));
        Poner(d.panelErrorObtenerVidas_texto, Idioma.Texto("PanelErrorObtenerVidas-Texto [no disponible en BETA]", true));
        c.AnimacionPanelSale(c.PanelObtenerVidas, 1);
        c.AnimacionPanelEntra(c.PanelErrorObtenerVidas, 0.5f, 1);
    }
}

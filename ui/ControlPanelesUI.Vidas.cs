/*
 * Drives the lives panel through two entry points, one for a lost life and one for gained lives.
 * Both fetch the panel's objects if needed, snapshot the life count, reset the buttons and then
 * start a coroutine whose handle is kept. That coroutine ends either in a restart, which reloads
 * the level and hides the panel, or in showing the more-lives and continue buttons. A continue tap
 * stops the coroutine, completes whatever bookkeeping it had left and takes the restart path
 * itself. The snapshot, the restart flag and the lost-life record are shared by all these steps,
 * so the snapshot must be refreshed before the buttons are set up.
 */
using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The lives panel: after a lost attempt with finite lives it shows what is left and either restarts the level by
/// itself or offers more lives; after lives were gained it counts them up. Every wait is on real time.
/// </summary>
public partial class ControlPanelesUI
{
    public Text? panelVidas_titulo;
    public Text? panelVidas_numPetardosAnterior;
    public Text? panelVidas_numPetardosActual;
    public GameObject? panelVidas_botonMasPetardos;
    public Text? panelVidas_textoBotonMasPetardos;
    public GameObject? panelVidas_botonContinuar;
    public Text? panelVidas_textoBotonContinuar;
    public Color panelVidas_colorTextoSinAlpha;
    public Color panelVidas_colorTextoConAlpha;
    public Vector3 panelVidas_botonMasPetardos_posInicial;
    /// <summary>With this many lives or fewer the panel offers more lives instead of restarting by itself.</summary>
    public int panelVidas_numVidasMostrarBotonMasPetardos = 3;
    /// <summary>
    /// Life count copied from the manager when the panel is opened. The later decisions in the
    /// sequence use this copy, so it does not follow changes made while the panel is showing.
    /// </summary>
    public int panelVidas_numVidasActuales;
    /// <summary>
    /// Handle of the latest sequence or restart; the continue button stops it, and set-up treats a
    /// running one as a sign that the panel is in use.
    /// </summary>
    public Routine? coroutineAnimacionPanelVidas;
    /// <summary>
    /// Raised just before the level reload is requested and lowered by
    /// ReiniciarPartidaDesdePanelVidas once the panel is hidden. While it is up, continue taps are
    /// dropped, so one visit cannot load the level twice.
    /// </summary>
    public bool reiniciandoPartidaDesdePanelVidas;
    public GameObject? panelVidas_BotonReset;
    /// <summary>
    /// Background colour read from the panel's Image at set-up, put back after an interstitial
    /// attempt and on a continue tap.
    /// </summary>
    public Color tmpColorInicialFondoPanelVidas;
    public GameObject? panelVidas_BotonHome;

    public const string EscenaHomeDesdePanelVidas = "2-home";
    /// <summary>
    /// Local x at which the more-lives button starts its slide; the slide ends at x 0.
    /// </summary>
    public const float XInicialBotonMasPetardos = 800f;

    // The continue label's own colour, so a label left transparent by an unfinished fade-in is readable next time.
    Color panelVidas_colorTextoBotonContinuar = EstiloUI.TextoClaro;
    /// <summary>
    /// Guards both values that must be read only from an untouched panel: the button's resting
    /// position and the continue label's colour.
    /// </summary>
    bool panelVidas_posicionBotonRegistrada;
    // The bookkeeping of the last lost life, so a continue tap that cuts the sequence short still does it.
    VidaPerdida? panelVidas_vidaPerdida;

    /// <summary>
    /// Checklist for one lost life. The sequence raises each flag with no wait between it and the
    /// work it stands for, so a tap that interrupts at any wait leaves an exact record of what
    /// CompletarContabilidadVidaPerdida still has to do. A new object per loss keeps old flags from
    /// leaking into the next one.
    /// </summary>
    sealed class VidaPerdida
    {
        public GameObject? efectoExplosion;
        public bool tratoContado, petardosGratisActualizados, efectoOculto;
    }

    partial void ObtenerDatosInicialesPanelVidas()
    {
        // Without a living panel the fields stay null, and AsegurarDatosPanelVidas will try again
        // at the next opening.
        if (!panelVidas.Alive()) return;
        var t = panelVidas!.Transform;
        (panelVidas_titulo, panelVidas_numPetardosAnterior, panelVidas_numPetardosActual,
            panelVidas_botonContinuar, panelVidas_textoBotonContinuar) = CuentaVidas.Buscar(t);
        panelVidas_botonMasPetardos = t.Find("MargenesSeguridad/PanelCentral-2/BotonMasPetardos")?.GameObject;
        panelVidas_textoBotonMasPetardos = TextoPanelVidas(t, "MargenesSeguridad/PanelCentral-2/BotonMasPetardos/Text");
        panelVidas_BotonHome = t.Find("MargenesSeguridad/PanelSupIzq/BotonHome")?.GameObject;
        panelVidas_BotonReset = t.Find("MargenesSeguridad/BotonReset")?.GameObject;

        CuentaVidas.Colores(panelVidas_numPetardosActual, ref panelVidas_colorTextoConAlpha, ref panelVidas_colorTextoSinAlpha);
        // Must stay above the block that raises panelVidas_posicionBotonRegistrada, or the colour
        // would never be read. Alpha is forced to 1 because the label may be transparent at this
        // moment.
        if (panelVidas_textoBotonContinuar != null && !panelVidas_posicionBotonRegistrada)
            panelVidas_colorTextoBotonContinuar = panelVidas_textoBotonContinuar.color.WithAlpha(1);
        // Recorded once: after a language change the button may be halfway through its slide.
        if (panelVidas_botonMasPetardos.Alive() && !panelVidas_posicionBotonRegistrada)
        {
            panelVidas_botonMasPetardos_posInicial = panelVidas_botonMasPetardos!.Transform.LocalPosition;
            panelVidas_posicionBotonRegistrada = true;
        }
        // Texts are fetched on every run, not just the first, so that a language change reaches
        // them.
        if (panelVidas_titulo != null) panelVidas_titulo.text = Idioma.Texto("PanelVidas-Titulo", true);
        if (panelVidas_textoBotonMasPetardos != null) panelVidas_textoBotonMasPetardos.text = Idioma.Texto("PanelVidas-TextoBotonMasPetardos", true);
        // A panel already in use (opened before this controller's first frame, or during a language change)
        // keeps the buttons its entry chose.
        bool enUso = panelVidas.ActiveSelf || (coroutineAnimacionPanelVidas != null && coroutineAnimacionPanelVidas.IsRunning);
        if (!enUso)
        {
            MostrarObjetoPanelVidas(panelVidas_BotonHome, false);
            MostrarObjetoPanelVidas(panelVidas_BotonReset, false);
        }
        var img = panelVidas.GetComponent<Image>();
        if (img != null) tmpColorInicialFondoPanelVidas = img.color;
    }

    static Text? TextoPanelVidas(Transform raiz, string ruta) => raiz.Find(ruta)?.GameObject.GetComponent<Text>();

    static void MostrarObjetoPanelVidas(GameObject? go, bool visible)
    {
        if (go.Alive()) go!.SetActive(visible);
    }

    /// <summary>The lives panel may be asked for before the controller's first frame (the loader's own first frame).</summary>
    void AsegurarDatosPanelVidas()
    {
        // The current-number label doubles as the marker for set-up done: null means the panel's
        // objects have not been found yet.
        if (panelVidas_numPetardosActual == null) ObtenerDatosInicialesPanelVidas();
    }

    /// <summary>
    /// A missing manager counts as 0 lives, which shows the home button and keeps the continue
    /// button hidden.
    /// </summary>
    int VidasActualesPanelVidas() => GestorActual()?.VidasActuales() ?? 0;

    static string NumeroPanelVidas(int n) => CuentaVidas.Numero(n);

    void PonerTextoPanelVidas(Text? t, string s)
    {
        if (t != null) t.text = s;
    }

    void RestaurarColorFondoPanelVidas()
    {
        var img = panelVidas.Alive() ? panelVidas!.GetComponent<Image>() : null;
        if (img != null) img.color = tmpColorInicialFondoPanelVidas;
    }

    /// <summary>
    /// Replaces the stored handle without stopping the routine it pointed to. A routine that hands
    /// over to another must therefore end itself right afterwards, and code that interrupts one
    /// must call StopRoutine first.
    /// </summary>
    void IniciarRutinaPanelVidas(IEnumerator rutina) => coroutineAnimacionPanelVidas = StartRoutine(rutina);

    // ----- a lost life -----

    /// <summary>After a lost attempt with finite lives: shows what is left, then restarts or offers more lives.</summary>
    public void MostrarVidaPerdidaYReiniciarPartida(GameObject? efectoExplosion)
    {
        AsegurarDatosPanelVidas();
        MostrarObjetoPanelVidas(panelVidas_BotonReset, false);
        MostrarObjetoPanelVidas(panelVidas_BotonHome, VidasActualesPanelVidas() <= 0);
        panelVidas_numVidasActuales = VidasActualesPanelVidas();
        PonerTextoPanelVidas(panelVidas_numPetardosAnterior, "");
        PonerTextoPanelVidas(panelVidas_numPetardosActual, NumeroPanelVidas(panelVidas_numVidasActuales));
        ReiniciarBotonMasPetardos();
        InicializarBotonContinuarEnPanelVidasSegunNumeroDeVidas();
        var vida = new VidaPerdida { efectoExplosion = efectoExplosion };
        // Stored before the routine starts, so a continue tap finds the record however early it
        // comes.
        panelVidas_vidaPerdida = vida;
        IniciarRutinaPanelVidas(AnimacionPanelVidasEnMostrarVidaPerdidaYReiniciarPartida(vida));
    }

    IEnumerator AnimacionPanelVidasEnMostrarVidaPerdidaYReiniciarPartida(VidaPerdida vida)
    {
        var back = BrankelBackHandler.Instance;
        back.backEnabled = false;
        FadeInPanelFondo(1, 1);
        AnimacionPanelEntra(panelVidas, 0, 1);
        // Switched off a second time so that the back key is disabled here whatever the two panel
        // calls above did to it.
        back.backEnabled = false;

        if (panelVidas_numVidasActuales <= 0)
        {
            // With no lives left the deal is ended and no interstitial is attempted.
            vida.tratoContado = true;
            ControlIntersitialAds.FinalizarIntersitialAdsPorFinVidas();
        }
        else
        {
            bool permiso = ControlIntersitialAds.PermisoMostrarInterstitialAd(true);
            // Raised as soon as permission has been asked, whatever the answer. A tap during the
            // 0.3 s wait below then skips the ad but does not ask, and so count, a second time.
            vida.tratoContado = true;
            if (permiso)
            {
                Log.Info("*** PermisoMostrarInterstitialAd (inicio 'intento mostrar InterstitialAd') ***");
                yield return CoroutineUtilities.WaitForRealTime(0.3f);
                if (BrankelAdHandler.isInterstitialAdAvailable())
                {
                    Log.Info("BrankelAdHandler.isInterstitialAdAvailable=true");
                    ControlIntersitialAds.MostrarInterstitialAd();
                }
                else Log.Info("BrankelAdHandler.isInterstitialAdAvailable=false");
                yield return CoroutineUtilities.WaitForRealTime(0.3f);
                RestaurarColorFondoPanelVidas();
                Log.Info("*** Fin 'intento mostrar InterstitialAd' ***");
            }
        }

        // Comes after the deal step because the free-lives state depends on it;
        // CompletarContabilidadVidaPerdida keeps the same order.
        ControlPetardosGratis.ActualizarEstado();
        vida.petardosGratisActualizados = true;
        yield return CoroutineUtilities.WaitForRealTime(1.5f);
        OcultarEfectoExplosion(vida);

        // Strictly greater: with the default threshold of 3, 4 lives restart by themselves, while
        // 3, 2, 1 or 0 bring up the buttons.
        if (panelVidas_numVidasActuales > panelVidas_numVidasMostrarBotonMasPetardos)
        {
            IniciarRutinaPanelVidas(ReiniciarPartidaDesdePanelVidas());
            yield break;
        }
        PanelVidasMostrarBotonMasPetardos();
        yield return CoroutineUtilities.WaitForRealTime(2);
        // Returns without effect at 0 lives, leaving the player with more lives or home.
        PanelVidasMostrarBotonContinuar(0);
    }

    static void OcultarEfectoExplosion(VidaPerdida vida)
    {
        // Called by both the sequence and the bookkeeping, so the flag makes the second call
        // harmless, even if the effect object has been reused or destroyed since.
        if (vida.efectoOculto) return;
        vida.efectoOculto = true;
        if (vida.efectoExplosion.Alive()) vida.efectoExplosion!.SetActive(false);
    }

    /// <summary>
    /// What a lost life must do even when the player skips its sequence: spend the deal's life (or end the deal),
    /// let the free-lives clock see the deal, and hide the explosion.
    /// </summary>
    void CompletarContabilidadVidaPerdida()
    {
        var vida = panelVidas_vidaPerdida;
        if (vida == null) return;
        // Cleared first, so a second call finds nothing to do. After a sequence that ran to its
        // end, all flags are already up and this is the only effect.
        panelVidas_vidaPerdida = null;
        if (!vida.tratoContado)
        {
            vida.tratoContado = true;
            // Same choice as in the sequence but without its waits. Availability is checked only
            // after permission is granted, so the permission call is made for every loss with
            // lives left.
            if (panelVidas_numVidasActuales <= 0) ControlIntersitialAds.FinalizarIntersitialAdsPorFinVidas();
            else if (ControlIntersitialAds.PermisoMostrarInterstitialAd(true) && BrankelAdHandler.isInterstitialAdAvailable())
                ControlIntersitialAds.MostrarInterstitialAd();
        }
        if (!vida.petardosGratisActualizados)
        {
            vida.petardosGratisActualizados = true;
            ControlPetardosGratis.ActualizarEstado();
        }
        OcultarEfectoExplosion(vida);
    }

    // ----- the count-up -----

    /// <summary>Counts the lives up from one number to the other, then restarts or offers more lives.</summary>
    public override void MostrarVidasObtenidasYReiniciarPartida(int numVidasAntes, int numVidasDespues)
    {
        AsegurarDatosPanelVidas();
        // A count-up after a gain closes the books of the life lost before it.
        CompletarContabilidadVidaPerdida();
        MostrarObjetoPanelVidas(panelVidas_BotonReset, false);
        MostrarObjetoPanelVidas(panelVidas_BotonHome, VidasActualesPanelVidas() <= 0);
        // Refreshed only after the bookkeeping above, which still needs the count from the lost
        // life. If that was 0 and the player has just gained 5, refreshing earlier would make it
        // ask for an interstitial instead of ending the deal.
        panelVidas_numVidasActuales = VidasActualesPanelVidas();
        CuentaVidas.Preparar(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual, numVidasAntes,
            panelVidas_colorTextoSinAlpha, panelVidas_colorTextoConAlpha);
        ReiniciarBotonMasPetardos();
        InicializarBotonContinuarEnPanelVidasSegunNumeroDeVidas();
        IniciarRutinaPanelVidas(AnimacionVidasObtenidasYReiniciarPartida(numVidasAntes, numVidasDespues));
    }

    IEnumerator AnimacionVidasObtenidasYReiniciarPartida(int antes, int despues)
    {
        yield return CuentaVidas.Entrada(() => AnimacionPanelEntra(panelVidas, 0, 1));
        bool infinitas = GestorActual()?.HayVidasInfinitas() ?? false;
        // CuentaVidas does the stepping and calls back here to draw: one callback for a number,
        // the other for infinite lives.
        yield return CuentaVidas.Pasos(antes, despues, infinitas, MostrarPasoCuenta,
            () => CuentaVidas.MostrarInfinito(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual));

        // Decided on the manager's count, not on the despues argument. A count of 5 restarts, and
        // a count of 3 offers the buttons unless lives are infinite.
        if (infinitas || panelVidas_numVidasActuales > panelVidas_numVidasMostrarBotonMasPetardos)
        {
            // Takes the pause-aware route, since lives can also be gained while the game is
            // paused; the lost-life sequence starts the restart directly.
            ReiniciarPartidaDesdePanelVidasTeniendoEnCuentaSiEstaPausado();
            yield break;
        }
        PanelVidasMostrarBotonMasPetardos();
        yield return CoroutineUtilities.WaitForRealTime(2);
        PanelVidasMostrarBotonContinuar(0);
    }

    void MostrarPasoCuenta(int n, float espera) =>
        CuentaVidas.MostrarPaso(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual, panelVidas_colorTextoConAlpha, n, espera);

    public void MostrarVidasActualesEnPanelVidas()
    {
        // Writes the same text to both labels, so a count-up stopped halfway does not leave an
        // intermediate number on screen.
        string s = CuentaVidas.TextoVidasActuales(GestorActual());
        CuentaVidas.Textos(panelVidas_numPetardosAnterior, panelVidas_numPetardosActual, s, s);
    }

    // ----- buttons -----

    void ReiniciarBotonMasPetardos()
    {
        if (!panelVidas_botonMasPetardos.Alive()) return;
        // The slide has to be stopped before the position is reset, or it would go on moving the
        // button away from it.
        panelVidas_botonMasPetardos!.Transform.KillTweens(false);
        panelVidas_botonMasPetardos.Transform.LocalPosition = panelVidas_botonMasPetardos_posInicial;
        panelVidas_botonMasPetardos.SetActive(false);
    }

    /// <summary>
    /// Puts the continue button in its opening state from the snapshot, so callers must refresh
    /// panelVidas_numVidasActuales first. A leftover fade is stopped as well, because it would keep
    /// changing the alpha set here.
    /// </summary>
    public void InicializarBotonContinuarEnPanelVidasSegunNumeroDeVidas()
    {
        var label = panelVidas_textoBotonContinuar;
        if (label != null)
        {
            label.KillTweens(false);
            label.text = Idioma.Texto("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", true);
        }
        int n = panelVidas_numVidasActuales, t = panelVidas_numVidasMostrarBotonMasPetardos;
        bool infinitas = GestorActual()?.HayVidasInfinitas() ?? false;
        if (infinitas || n > t)
        {
            if (label != null) label.color = panelVidas_colorTextoBotonContinuar;
            MostrarObjetoPanelVidas(panelVidas_botonContinuar, true);
        }
        else if (n > 0)
        {
            // From 1 life up to the threshold the button is active but its label is transparent,
            // until PanelVidasMostrarBotonContinuar fades it in. It can therefore receive a tap
            // while the sequence is still running.
            if (label != null) label.color = panelVidas_colorTextoBotonContinuar.WithAlpha(0);
            MostrarObjetoPanelVidas(panelVidas_botonContinuar, true);
        }
        else
        {
            if (label != null) label.text = "";
            MostrarObjetoPanelVidas(panelVidas_botonContinuar, false);
        }
    }

    /// <summary>The more-lives button bounces in from the right.</summary>
    public void PanelVidasMostrarBotonMasPetardos()
    {
        if (sonidoCartelaEntra.Alive()) sonidoCartelaEntra!.Play();
        if (panelVidas_botonMasPetardos.Alive())
        {
            var tr = panelVidas_botonMasPetardos!.Transform;
            tr.KillTweens(false);
            var p = tr.LocalPosition;
            // Moved to the start position before being activated, so it is not seen at its resting
            // place first. Only x changes; y and z are kept.
            tr.LocalPosition = new Vector3(XInicialBotonMasPetardos, p.Y, p.Z);
            panelVidas_botonMasPetardos.SetActive(true);
            tr.MoveX(0, 1).SetEase(Ease.OutBounce);
        }
        // Asks the manager again instead of using the snapshot, so the demo reset button appears
        // only if there are still 0 lives at this moment.
        if (GestorPartida.modoDemoTindrel && VidasActualesPanelVidas() == 0) MostrarObjetoPanelVidas(panelVidas_BotonReset, true);
    }

    /// <summary>The continue button's label fades in after a delay; nothing without lives.</summary>
    public void PanelVidasMostrarBotonContinuar(float tiempoEsperaFadeTexto)
    {
        if (panelVidas_numVidasActuales <= 0) return;
        var label = panelVidas_textoBotonContinuar;
        if (label != null)
        {
            label.KillTweens(false);
            // Made transparent before the button is activated, so the label does not flash at full
            // strength ahead of its fade.
            label.color = panelVidas_colorTextoBotonContinuar.WithAlpha(0);
        }
        MostrarObjetoPanelVidas(panelVidas_botonContinuar, true);
        label?.Fade(1, 2).SetEase(Ease.InQuad).SetDelay(tiempoEsperaFadeTexto);
    }

    /// <summary>The continue button: restarts at once, except while a restart is already under way.</summary>
    public void ReiniciarPartidaDesdeBotonContinuarPanelVidas()
    {
        if (reiniciandoPartidaDesdePanelVidas) return;
        // Stopped before anything else, otherwise the old sequence could wake from its wait and
        // bring up the buttons or start a second restart.
        StopRoutine(coroutineAnimacionPanelVidas);
        coroutineAnimacionPanelVidas = null;
        CompletarContabilidadVidaPerdida();
        RestaurarColorFondoPanelVidas();
        // Hidden so that it cannot be tapped again while the panel leaves.
        MostrarObjetoPanelVidas(panelVidas_botonContinuar, false);
        MostrarVidasActualesEnPanelVidas();
        ReiniciarPartidaDesdePanelVidasTeniendoEnCuentaSiEstaPausado();
    }

    /// <summary>
    /// Restarts the level in a running game; in a paused one it swaps this panel for the pause
    /// menu, reloading the level only if the character was already in the middle of a restart.
    /// </summary>
    public void ReiniciarPartidaDesdePanelVidasTeniendoEnCuentaSiEstaPausado()
    {
        if (Time.TimeScale == 0)
        {
            var personaje = controlPersonaje.Alive() ? controlPersonaje : GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>();
            if (personaje != null && personaje.reiniciandoPartida)
            {
                reiniciandoPartidaDesdePanelVidas = true;
                CargadorNivelesPanelVidas()?.CargarNivelActual();
                // Tells the pause menu's continue step to skip its background fade-out, because
                // the level has been loaded anew.
                saltarFadeOutPanelFondoAlContinuarPartidaDesdePanelMenuPausePorCargarNivel = true;
            }
            AnimacionPanelSale(panelVidas, 1);
            AnimacionPanelEntra(panelMenuPause, 0.5f, 1);
            return;
        }
        IniciarRutinaPanelVidas(ReiniciarPartidaDesdePanelVidas());
    }

    static ControlCargaNiveles? CargadorNivelesPanelVidas()
    {
        // Looked up on each call. When it is missing, callers skip the load through the null
        // check, but the panel still leaves.
        var c = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (c == null) Log.Warning("*** AVISO *** Panel de vidas sin '/ControlCargaNiveles': no se recarga el nivel");
        return c;
    }

    public IEnumerator ReiniciarPartidaDesdePanelVidas()
    {
        bool infinitas = GestorActual()?.HayVidasInfinitas() ?? false;
        // A finite count of 0 ends the routine before the flag or the panel is touched, so the
        // panel stays open.
        if (!infinitas && panelVidas_numVidasActuales <= 0) yield break;
        reiniciandoPartidaDesdePanelVidas = true;
        CargadorNivelesPanelVidas()?.CargarNivelActual();
        AnimacionPanelSale(panelVidas, 1);
        // Lets the exit animation, started with 1, play out before the panel is deactivated; the
        // flag stays up for the same time.
        yield return CoroutineUtilities.WaitForRealTime(1);
        MostrarObjetoPanelVidas(panelVidas, false);
        reiniciandoPartidaDesdePanelVidas = false;
    }

    /// <summary>The home button: leaves the level for the home screen.</summary>
    public void BotonIrHomePanelVidas()
    {
        KitPaneles.SoltarAtras();
        Log.Info("BotonIrHomePanelVidas ()");
        // The handle is not stored, so a continue tap cannot stop the trip home.
        StartRoutine(ProgramarIrHomeDesdePanelVidas());
    }

    public IEnumerator ProgramarIrHomeDesdePanelVidas()
    {
        // Input stays blocked until LiberarEvitarInteraccionUsuario below; any early exit added in
        // between must release it too.
        EvitarInteraccionUsuario();
        AnimacionPanelSale(panelVidas, 1);
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        var musica = controlMusicaGeneral.Alive() ? controlMusicaGeneral : GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        if (musica.Alive()) musica!.FadeOut(0.5f);
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        // Checked again because the music object may have been destroyed during the wait, which is
        // as long as its fade-out. The volume is then set from the user's preferences before the
        // menu music starts.
        if (musica.Alive())
        {
            musica!.ActualizarVolumenSegunPreferenciasUsuario(0);
            musica.PlayMusicaMenus();
        }
        LiberarEvitarInteraccionUsuario();
        // The home screen pushes no back action of its own: with the key left off, back would do nothing there.
        BrankelBackHandler.Instance.backEnabled = true;
        Scenes.Load(EscenaHomeDesdePanelVidas);
    }

    /// <summary>The demo builds' reset button: resets the demo progress, then leaves as the home button does.</summary>
    public void BotonResetPanelVidas()
    {
        Log.Info("BotonResetPanelVidas ()");
        ResetValoresPartidaEnModoDemoTindrel();
        BotonIrHomePanelVidas();
    }

    partial void PulsarBotonResetPanelVidas()
    {
        // Ignores the press unless the button is really showing, which
        // PanelVidasMostrarBotonMasPetardos allows only in demo mode with 0 lives.
        if (panelVidas_BotonReset.Alive() && panelVidas_BotonReset!.ActiveInHierarchy) BotonResetPanelVidas();
    }
}

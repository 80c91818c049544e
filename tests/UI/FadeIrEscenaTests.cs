/*
 * Checks FadeIrEscena.ProgramarIrEscena, the routine that fades the screen and perhaps the music,
 * waits half a second of game time and changes scene, and also the entry fade of
 * ControlPanelFadeInOut. Cargar registers and loads a menu scene built in code, Ir starts the
 * routine on a host object there, and the tests then step frames and look at both sides of the
 * load. Frames count as 1/60 s, so the wait is 30 steps. Music must outlive the scene change to be
 * inspected afterwards, which is why Cargar has to run before Ir.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class FadeIrEscenaTests : IDisposable
{
    const string Origen = "prueba-menu";
    /// <summary>
    /// Used both to register and to unregister, so a theory row with a new destination needs its
    /// name here too.
    /// </summary>
    static readonly string[] Destinos = { "5-juego", "3-seleccion escenario", "4-seleccion niveles", "2-home", "2.1-seleccion tipo juego" };
    readonly Harness h;

    public FadeIrEscenaTests()
    {
        GameStatics.Reset();
        GameStatics.Reset();
        h = new Harness();
        // Each destination is a stub with the single root "Llegada", so finding "/Llegada" shows
        // that the load has happened.
        foreach (var d in Destinos) SceneManager.Register(d, () => new List<GameObject> { GameObject.CreateDetached("Llegada") });
    }

    public void Dispose()
    {
        foreach (var d in Destinos) SceneManager.Unregister(d);
        SceneManager.Unregister(Origen);
        h.Dispose();
        GameStatics.Reset();
        GameStatics.Reset();
    }

    /// <summary>
    /// Has no behaviour; it exists to own the coroutine that Ir starts.
    /// </summary>
    sealed class Host : Component { }

    /// <summary>A menu scene: its canvas with "PanelFadeInOut", the home panel kit, music on "/Sonidos/MusicaGeneral".</summary>
    void Cargar(string rutaCanvas = "/Canvas", bool fadeOutInicial = true, bool conMusica = true, bool conCanvas = true, bool conHijo = true)
    {
        // The lambda builds new objects from the captured parameters when the scene is loaded, so
        // each flag takes effect at LoadScene below.
        SceneManager.Register(Origen, () =>
        {
            var roots = new List<GameObject>();
            var menu = GameObject.CreateDetached("Menu");
            roots.Add(menu);
            if (conCanvas)
            {
                var canvas = GameObject.CreateDetached("Canvas");
                canvas.AddComponent<Canvas>();
                if (conHijo)
                {
                    var fade = EstiloUI.Widget(canvas, ControlPanelFadeInOut.NombrePanel);
                    fade.AddComponent<Image>().color = EstiloUI.Noche;
                    fade.AddComponent<CanvasGroup>();
                    fade.AddComponent<ControlPanelFadeInOut>().fadeOutInicial = fadeOutInicial;
                }
                // Only the exact text "/Menu/Canvas" nests the canvas under the menu; any other
                // path leaves it as a root.
                if (rutaCanvas == "/Menu/Canvas") canvas.Transform.SetParent(menu.Transform, false);
                else roots.Add(canvas);
            }
            var home = EstiloUI.Widget(menu, "PanelesUI_Intro");
            var kit = home.AddComponent<ControlPanelesUI_Intro>();
            kit.panelFondoActivadoEnAwake = false;
            kit.panelFondo = EstiloUI.Panel(home, "PanelFondo");
            // Starts transparent, so the alpha measured later on the intro row comes from the fade
            // under test.
            kit.panelFondo.GetComponent<CanvasGroup>()!.alpha = 0;
            roots.Add(GameObject.CreateDetached("Host"));
            if (conMusica)
            {
                var sonidos = GameObject.CreateDetached("Sonidos");
                var m = EstiloUI.Widget(sonidos, "MusicaGeneral");
                m.AddComponent<AudioSource>();
                var c = m.AddComponent<ControlMusicaGeneral>();
                c.musicaHome = AudioClip.Named("MusicaHome"); c.volumenHome = 1;
                c.musicaMenus = AudioClip.Named("MusicaMenus"); c.volumenMenus = 1;
                c.musicaJuego = new[] { AudioClip.Named("MusicaJuego1") }; c.volumenJuego = 1;
                roots.Add(sonidos);
            }
            return roots;
        });
        h.LoadScene(Origen);
        // The entry fade test finds its panel hidden after 12 + 24 + 26 = 62 frames, so 70 leaves
        // a small margin. Without this wait the entry fade could still be driving the same alpha.
        h.Step(70); // past the entry fade
        var sonidosVivos = h.Find("/Sonidos");
        // Keeps the music through the scene change, so the rows can read its active type after the
        // load. With conMusica false there is nothing to keep and the play call below is skipped.
        if (sonidosVivos != null) GameObject.DontDestroyOnLoad(sonidosVivos);
        Musica?.PlayMusicaHome();
    }

    /// <summary>
    /// Looked up again on each read and null when the scene has no music; Ir passes that null on to
    /// the routine.
    /// </summary>
    ControlMusicaGeneral? Musica => h.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
    float Volumen => h.Find("/Sonidos/MusicaGeneral")!.GetComponent<AudioSource>()!.volume;

    void Ir(PantallaIrEscena pantalla, string destino)
    {
        var host = h.Find("/Host")!.AddComponent<Host>();
        var home = h.Find("/Menu/PanelesUI_Intro")?.GetComponent<ControlPanelesUI_Intro>();
        host.StartRoutine(FadeIrEscena.ProgramarIrEscena(pantalla, destino, Musica, home));
    }

    /// <summary>Each screen's row: music fade-out with the fade, music and back key just before the load.</summary>
    [Theory]
    [InlineData(PantallaIrEscena.GenerarBotonesNiveles, "5-juego", 0, true, "Juego", true)]
    [InlineData(PantallaIrEscena.GenerarBotonesNiveles, "3-seleccion escenario", 0, false, "Home", true)]
    [InlineData(PantallaIrEscena.InfoBotonNivel, "5-juego", 0, true, "Juego", true)]
    [InlineData(PantallaIrEscena.ControlMenuMapa, "4-seleccion niveles", 0, false, "Home", true)]
    [InlineData(PantallaIrEscena.ControlMenuMapa, "2-home", 0, true, "Home", true)]
    [InlineData(PantallaIrEscena.ControlSeleccionTipoJuego, "2-home", 0, true, "Home", true)]
    [InlineData(PantallaIrEscena.ControlSeleccionTipoJuego, "3-seleccion escenario", 0, false, "Home", true)]
    [InlineData(PantallaIrEscena.ControlSeleccionTipoJuego, "3-seleccion escenario", 1, true, "Menus", true)]
    [InlineData(PantallaIrEscena.GenerarBotonesEscenarios, "4-seleccion niveles", 0, false, "Home", false)]
    [InlineData(PantallaIrEscena.GenerarBotonesEscenarios, "2-home", 0, true, "Home", false)]
    [InlineData(PantallaIrEscena.ControlPanelesUI_Intro, "2.1-seleccion tipo juego", 0, true, "Menus", false)]
    public void Rows_fade_music_and_back_key_then_load_after_half_a_second(PantallaIrEscena pantalla, string destino, int tipoJuego,
        bool fundeMusica, string musicaAlCargar, bool teclaAtras)
    {
        // The routine's choice depends on this static: for "3-seleccion escenario" from
        // ControlSeleccionTipoJuego, 0 leaves the home music alone, while 1 fades it and switches
        // to Menus.
        GestorPartida.tipoJuegoSel = tipoJuego;
        Cargar(pantalla == PantallaIrEscena.ControlMenuMapa ? "/Menu/Canvas" : "/Canvas");
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.Home, Musica!.tipoMusicaActiva);
        // Switched off first, so a true value after the load can only come from the transition,
        // and the rows expecting false show it was left alone.
        BrankelBackHandler.Instance.backEnabled = false;
        float volumen = Volumen;
        Ir(pantalla, destino);

        // 15 of the 30 frames: the fade is halfway, hence the wide alpha range, and a fading
        // volume must have dropped by more than 0.05.
        h.Step(15);
        Assert.Equal(fundeMusica, Volumen < volumen - 0.05f);
        // The intro screen fades in its own kit's PanelFondo; the other screens use PanelFadeInOut
        // on their canvas.
        if (pantalla == PantallaIrEscena.ControlPanelesUI_Intro)
        {
            var fondo = h.Find("/Menu/PanelesUI_Intro/PanelFondo")!;
            Assert.True(fondo.ActiveSelf);
            Assert.InRange(fondo.GetComponent<CanvasGroup>()!.alpha, 0.3f, 0.99f);
        }
        else
        {
            var fade = h.Find(pantalla == PantallaIrEscena.ControlMenuMapa ? "/Menu/Canvas/PanelFadeInOut" : "/Canvas/PanelFadeInOut")!;
            Assert.InRange(fade.GetComponent<CanvasGroup>()!.alpha, 0.3f, 0.99f);
        }
        // Halfway through, neither the scene nor the back key may have changed yet.
        Assert.Null(h.Find("/Llegada"));
        Assert.False(BrankelBackHandler.Instance.backEnabled);

        // 15 + 16 = 31 frames, one past the half second.
        h.Step(16);
        Assert.NotNull(h.Find("/Llegada"));
        Assert.Equal(destino, h.World.ActiveScene.Name);
        Assert.Equal(musicaAlCargar, Musica!.tipoMusicaActiva.ToString());
        Assert.Equal(teclaAtras, BrankelBackHandler.Instance.backEnabled);
    }

    [Fact]
    public void The_wait_runs_on_game_time_so_at_time_scale_zero_the_scene_stays()
    {
        Cargar();
        h.TimeScale = 0;
        Ir(PantallaIrEscena.ControlMenuMapa, "2-home");
        // 120 frames are two seconds of real time, four times the wait, yet no game time passes.
        // Once the scale is back at 1, 32 frames are enough for the load.
        h.Step(120);
        Assert.Equal(Origen, h.World.ActiveScene.Name);
        h.TimeScale = 1;
        h.Step(32);
        Assert.Equal("2-home", h.World.ActiveScene.Name);
    }

    [Fact]
    public void Entry_fade_starts_opaque_fades_after_its_wait_and_hides()
    {
        // Builds its own scene because Cargar steps past the entry fade. fadeOutInicial is not
        // set, so the component's default has to produce the fade.
        SceneManager.Register(Origen, () =>
        {
            var canvas = GameObject.CreateDetached("Canvas");
            canvas.AddComponent<Canvas>();
            var fade = EstiloUI.Widget(canvas, ControlPanelFadeInOut.NombrePanel);
            fade.AddComponent<CanvasGroup>();
            fade.AddComponent<ControlPanelFadeInOut>();
            return new List<GameObject> { canvas };
        });
        h.LoadScene(Origen);
        var panel = h.Find("/Canvas/PanelFadeInOut")!;
        var grupo = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, grupo.alpha);
        h.Step(12);
        Assert.Equal(1f, grupo.alpha, 3);            // 0.2 s wait
        // Now at frame 36, or 0.6 s, the alpha must be strictly between its ends; by frame 62 the
        // panel must be inactive.
        h.Step(24);
        Assert.InRange(grupo.alpha, 0.2f, 0.95f);
        h.Step(26);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, grupo.alpha, 3);
    }

    [Fact]
    public void Without_the_entry_fade_the_panel_starts_hidden_and_the_fade_then_load_still_shows_it()
    {
        Cargar(fadeOutInicial: false);
        var panel = h.Find("/Canvas")!.Transform.Find(ControlPanelFadeInOut.NombrePanel)?.GameObject;
        Assert.NotNull(panel);
        Assert.False(panel!.ActiveSelf);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.alpha);
        Ir(PantallaIrEscena.GenerarBotonesEscenarios, "4-seleccion niveles");
        // No frame is stepped after Ir, so the routine has to show the panel in the part that runs
        // as soon as it starts.
        Assert.True(panel.ActiveSelf);
        h.Step(29); // the scene changes on the next frame
        Assert.True(panel.GetComponent<CanvasGroup>()!.alpha > 0.99f);
    }

    [Theory]
    [InlineData(false, "no existe '/Canvas'")]
    [InlineData(true, "'/Canvas' no tiene el hijo 'PanelFadeInOut'")]
    public void Missing_canvas_or_fade_panel_is_logged_missing_music_skipped_and_the_scene_still_changes(bool conCanvas, string error)
    {
        // conHijo is false in both rows: the first has no canvas at all, the second a canvas
        // without the fade panel. Each must log its own message, and neither may hold up the load.
        Cargar(conMusica: false, conCanvas: conCanvas, conHijo: false);
        Ir(PantallaIrEscena.InfoBotonNivel, "5-juego");
        h.Step(31);
        Assert.Equal("5-juego", h.World.ActiveScene.Name);
        Assert.Contains(h.Log.Lines, l => l.Text.StartsWith("*** ERROR *** ProgramarIrEscena (5-juego): " + error));
    }
}

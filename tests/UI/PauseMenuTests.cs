/*
 * Runs the pause menu inside a live level scene and checks what pausing, resuming and leaving do
 * to time, panels, music and the back stack. A test opens the menu, through Abrir or by calling
 * MostrarPanelMenuPause, then steps frames at 60 to the second and reads the state between steps.
 * Frames go on while Time.TimeScale is 0, so the menu's own animations can be timed with the game
 * stopped. The recurring rule is that the back stack holds one entry: opening swaps the level's
 * entry for the continue button's, and continuing swaps it back.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class PauseMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts on its own
    /// scene and Dispose tears it down afterwards.
    /// </summary>
    readonly JuegoPaneles e = new();
    public void Dispose() => e.Dispose();

    ControlPanelesUI P => e.P;
    InputDriver Driver => e.H.World.GetModule<InputSystem>().Driver;
    BrankelBackHandler Back => e.Back;
    string Cima => e.Cima;
    /// <summary>
    /// Reads the panel's own active flag, which stays false while another panel is still sliding
    /// out, so it tells when the menu appears and not when the pause begins.
    /// </summary>
    bool Menu => P.panelMenuPause!.ActiveSelf;

    /// <summary>
    /// Opens the menu the way a player or the system would. A name that the switch doesn't list
    /// does nothing, and the caller's next check on Time.TimeScale then fails.
    /// </summary>
    void Abrir(string fuente)
    {
        switch (fuente)
        {
            case "boton": P.panelBotonPause!.Transform.Find("BotonPause")!.GameObject.GetComponent<Button>()!.Click(); break;
            case "atras": Driver.TapKey(e.H, KeyCode.Escape); break;
            case "mando":
                Driver.ConnectGamepad();
                Driver.TapButton(e.H, GamepadButton.Start);
                break;
            case "foco":
                // This notice opens the menu only while the fuse is burning, so the caller must
                // have started the fuse first.
                e.H.World.SendApplicationPause(true);
                break;
        }
    }

    [Theory]
    [InlineData("boton")]
    [InlineData("atras")]
    [InlineData("mando")]
    [InlineData("foco")]
    public void Each_source_opens_the_menu_stops_time_and_continue_resumes_exactly(string fuente)
    {
        Assert.Equal(1, Back.Count);
        Assert.Equal("MostrarPanelMenuPause", Cima);
        // The "foco" case needs a burning fuse. The 30 frames after it also put about half a
        // second on the clock, so a fuse that restarted from zero would not match the later
        // readings.
        e.Energia.IniciarMenuEnergia();
        e.H.Step(30);
        Abrir(fuente);
        Assert.Equal(0f, Time.TimeScale);
        // With the time scale at 0, tweens that followed game time would stand still, so the
        // default has to be switched while the menu animates and restored on resuming.
        Assert.True(Tween.DefaultIgnoreTimeScale);
        float mecha = e.Energia.segundosTranscurridos;
        var pos = e.J.Personaje.Transform.Position;
        e.H.Step(120); // two seconds paused: the fuse and the firecracker stay put
        Assert.True(Menu);
        Assert.Equal(mecha, e.Energia.segundosTranscurridos);
        Assert.Equal(pos, e.J.Personaje.Transform.Position);
        Assert.Equal(1, Back.Count);
        Assert.Equal("BotonContinuarPanelMenuPause", Cima);
        Assert.True(Back.backEnabled);
        Assert.Equal("PanelMenuPause", e.Pila[^1]);

        P.BotonContinuarPanelMenuPause();
        e.H.Step(55);
        Assert.Equal(0f, Time.TimeScale); // time waits for the menu to be gone
        // Stopping on the very frame that time returns keeps the fuse's advance to about one
        // frame, 1/60 = 0.017 s, which is why the next limit can be as tight as 0.02.
        Assert.True(e.H.StepUntil(() => Time.TimeScale == 1f, 10));
        Assert.InRange(e.Energia.segundosTranscurridos - mecha, 0f, 0.02f);
        // The reading is taken again here so that the final check measures just the 30 frames
        // after resuming: 0.5 s, give or take 0.05.
        mecha = e.Energia.segundosTranscurridos;
        Assert.False(Tween.DefaultIgnoreTimeScale);
        Assert.False(Menu);
        Assert.False(P.panelFondo!.ActiveSelf);
        Assert.Equal(1, Back.Count);
        Assert.Equal("MostrarPanelMenuPause", Cima);
        Assert.True(Back.backEnabled);
        // The fuse goes on from where it stopped.
        e.H.Step(30);
        Assert.InRange(e.Energia.segundosTranscurridos - mecha, 0.45f, 0.55f);
    }

    [Fact]
    public void App_pause_without_the_fuse_burning_or_a_second_opening_changes_nothing()
    {
        // No fuse has been lit yet, so the notice must leave time running and the menu closed.
        e.H.World.SendApplicationPause(true);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(P.panelMenuPause!.ActiveSelf);
        P.MostrarPanelMenuPause();
        e.H.Step(60);
        // The log already holds the pushes from the scene's start and from this opening, so the
        // later check compares against this count and not against zero.
        int push = e.H.Log.Count("PUSH back stack");
        P.MostrarPanelMenuPause();
        e.Energia.IniciarMenuEnergia();
        e.H.World.SendApplicationPause(true);
        Assert.Equal(push, e.H.Log.Count("PUSH back stack"));
        Assert.Equal(1, Back.Count);
        Assert.Equal("BotonContinuarPanelMenuPause", Cima);
    }

    [Fact]
    public void Title_names_world_and_level_from_one_and_the_get_lives_button_is_hidden_with_infinite_lives()
    {
        // Both selections count from zero, so 1 and 3 must appear in the title as 2 - 4.
        GestorPartida.escenarioSel = 1;
        GestorPartida.nivelSel = 3;
        e.Gestor.ActualizarOpcionVidasInfinitas(true);
        P.MostrarPanelMenuPause();
        Assert.Equal(Idioma.Texto("PanelMenuPause-PrefijoTitulo", false) + " 2 - 4 " + Idioma.Texto("PanelMenuPause-SufijoTitulo", false),
            P.panelMenuPause_titulo!.text);
        // The line above would pass with wrong language entries, since it builds its expectation
        // from them; this one pins the final letter-spaced text.
        Assert.Equal("L e v e l  2 - 4  p a u s e d", P.panelMenuPause_titulo.text);
        Assert.False(P.panelMenuPause_BotonObtenerVidas!.ActiveSelf);
        // The buttons close up around the hidden ones (get lives, share) and stay centred in the card.
        float Y(Text t) => ((RectTransform)t.Transform.Parent!).anchoredPosition.Y;
        // Y measures the label's parent, the button itself. Three visible rows 85 apart centre on
        // zero: 85, 0, -85.
        Assert.Equal((85f, 0f, -85f), (Y(P.panelMenuPause_textoBotonContinuar!), Y(P.panelMenuPause_textoBotonSeleccionarNivel!),
            Y(P.panelMenuPause_textoBotonOpcionesConfiguracion!)));
        Assert.Equal("Continue", P.panelMenuPause_textoBotonContinuar!.text);
        Assert.Equal("Settings", P.panelMenuPause_textoBotonOpcionesConfiguracion!.text);
    }

    [Fact]
    public void Over_the_results_the_results_leave_and_come_back_background_at_07_pause_button_in_front_music_stays_low()
    {
        var musica = e.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<ControlMusicaGeneral>()!;
        // Builds the state at the end of a level by hand: background at 0.7 and results panel in,
        // with 60 frames for both to settle.
        P.FadeInPanelFondo(0.7f, 0);
        P.AnimacionPanelEntra(P.panelFinNivel, 0, 1);
        e.H.Step(60);
        P.MostrarPanelMenuPause();
        // The remembered origin is what tells Continue to bring the results back; it must be empty
        // again once they return.
        Assert.Equal(ControlPanelesUI.OrigenDesdePanelFinNivel, P.panelMenuPause_OrigenMostrarPanel);
        e.H.Step(25);
        Assert.False(Menu); // after the results have slid out
        e.H.Step(40);
        Assert.True(Menu);
        Assert.False(P.panelFinNivel!.ActiveSelf);
        float volumenPausa = musica.GetComponent<AudioSource>()!.volume;

        P.BotonContinuarPanelMenuPause();
        e.H.Step(50);
        Assert.True(P.panelFinNivel.ActiveSelf);
        Assert.Equal("", P.panelMenuPause_OrigenMostrarPanel);
        // The results are already active at frame 50, but time stays stopped until their entry is
        // over, by frame 65.
        Assert.Equal(0f, Time.TimeScale);
        e.H.Step(15);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(P.panelFondo!.ActiveSelf);
        Assert.Equal(0.7f, JuegoPaneles.Alpha(P.panelFondo), 2);
        // A higher sibling index is drawn later, so the pause button stays visible over the
        // results.
        Assert.True(P.panelBotonPause!.Transform.GetSiblingIndex() > P.panelFinNivel.Transform.GetSiblingIndex());
        Assert.Equal(volumenPausa, musica.GetComponent<AudioSource>()!.volume, 3);
        Assert.Equal(1, Back.Count);
        Assert.Equal("MostrarPanelMenuPause", Cima);
    }

    [Theory]
    [InlineData("mando")]
    [InlineData("boton")]
    public void Over_the_results_start_and_the_pause_button_open_the_menu(string fuente)
    {
        P.FadeInPanelFondo(0.7f, 0);
        P.AnimacionPanelEntra(P.panelFinNivel, 0, 1);
        e.H.Step(60);
        Assert.Equal("PanelFinNivel", e.Pila[^1]);
        Abrir(fuente);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(ControlPanelesUI.OrigenDesdePanelFinNivel, P.panelMenuPause_OrigenMostrarPanel);
        // Longer than an ordinary opening, because the results slide out before the menu comes in.
        e.H.Step(70);
        Assert.True(Menu);
        Assert.Equal(1, Back.Count);
    }

    [Theory]
    [InlineData("nivel", "4-seleccion niveles", true)]
    [InlineData("home", "2-home", false)]
    public void Leaving_loads_the_scene_by_name_starts_menu_music_only_for_the_level_list_and_turns_back_on_before_the_load(string boton, string escena, bool musicaMenus)
    {
        e.J.Destino(escena);
        var musica = e.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<ControlMusicaGeneral>()!;
        P.MostrarPanelMenuPause();
        e.H.Step(60);
        // Clearing the log here makes the final count of pops cover the leaving alone.
        e.H.Log.Clear();
        if (boton == "nivel") { P.BotonSeleccionarNivelPanelMenuPause(); P.BotonSeleccionarNivelPanelMenuPause(); }
        else { P.BotonIrHomePanelMenuPause(); P.BotonIrHomePanelMenuPause(); }
        Assert.Equal(0, Back.Count); // one pop, though tapped twice
        Assert.False(Back.backEnabled);
        // The load is due about one second after the tap: not yet at frame 58, done by frame 63.
        // Time stays stopped until then.
        e.H.Step(58);
        Assert.Null(e.H.Find("/Raiz-" + escena));
        Assert.Equal(0f, Time.TimeScale);
        e.H.Step(5);
        Assert.NotNull(e.H.Find("/Raiz-" + escena));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Back.backEnabled);
        Assert.Equal(0, Back.Count);
        // Comparing two booleans covers both rows: the level list must have started the menu
        // music, and home must not have.
        Assert.Equal(musicaMenus, musica.tipoMusicaActiva == ControlMusicaGeneral.TipoMusicaActiva.Menus);
        Assert.Equal(1, e.H.Log.Count("POP back stack"));
    }

    [Fact]
    public void Continue_tapped_twice_runs_once()
    {
        P.MostrarPanelMenuPause();
        e.H.Step(60);
        e.H.Log.Clear();
        // Two taps with no frame between them: the first must disarm the button at once, or the
        // stack would be popped twice.
        P.BotonContinuarPanelMenuPause();
        P.BotonContinuarPanelMenuPause();
        e.H.Step(70);
        Assert.Equal(1, Back.Count);
        Assert.Equal("MostrarPanelMenuPause", Cima);
        Assert.Equal(1, e.H.Log.Count("POP back stack"));
        Assert.Equal(1, e.H.Log.Count("PUSH back stack"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Reset_outside_a_demo_build_only_logs_and_in_a_demo_build_clears_the_progress_and_goes_home()
    {
        e.J.Destino("2-home");
        P.MostrarPanelMenuPause();
        e.H.Step(60);
        // Four lives serve as a marker: they must survive the refused reset.
        e.Gestor.ActualizarNumVidas(4);
        P.BotonResetPanelMenuPause();
        Assert.True(e.H.Log.Contains("*** ERROR *** se ha hecho ResetValoresPartida() sin estar en 'modoDemoTindrel'"));
        // Well past the second or so that leaving takes, so a missing home scene means that no
        // load was started.
        e.H.Step(90);
        Assert.Null(e.H.Find("/Raiz-2-home"));
        Assert.True(Menu);
        Assert.Equal(4, e.Gestor.VidasActuales());
        Assert.Equal(1, Back.Count);

        GestorPartida.modoDemoTindrel = true;
        Prefs.SetInt("filtroArribaEnInventario", 1);
        Prefs.SetInt("numVidasResetPartida", 25);
        var musica = e.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<ControlMusicaGeneral>()!;
        P.BotonResetPanelMenuPause();
        Assert.Equal(25, e.Gestor.VidasActuales());
        // The fallback is 1, so reading 0 proves that the reset wrote the key; a deleted key would
        // give 1.
        Assert.Equal(0, Prefs.GetInt("filtroArribaEnInventario", 1));
        e.H.Step(65);
        Assert.NotNull(e.H.Find("/Raiz-2-home"));
        Assert.Equal(ControlMusicaGeneral.TipoMusicaActiva.Menus, musica.tipoMusicaActiva);
        Assert.Equal(0, Back.Count);
    }

    /// <summary>
    /// Its presence alone makes sharing available; the request is dropped.
    /// </summary>
    sealed class ShareFalso : IShareService
    {
        public void Share(ShareRequest request) { }
    }

    [Fact]
    public void Share_is_hidden_without_a_share_service_and_answers_at_most_once_every_two_seconds()
    {
        Assert.False(P.panelMenuPause_BotonCompartirTindrel!.ActiveSelf);
        Compartir.Service = new ShareFalso();
        try
        {
            // The share button's visibility is worked out again in this call, so setting the
            // service must come first.
            P.ObtenerDatosInicialesEnElIdiomaSeleccionado();
            Assert.True(P.panelMenuPause_BotonCompartirTindrel.ActiveSelf);
            P.MostrarPanelMenuPause();
            e.H.Step(60);
            var gui = e.H.Find("/Sonidos/GUI_In")!.GetComponent<AudioSource>()!;
            int antes = gui.PlayCount;
            P.BotonCompartirTindrelPanelMenuPause();
            e.H.Step(60);
            P.BotonCompartirTindrelPanelMenuPause(); // 1 s later: ignored
            Assert.Equal(antes + 1, gui.PlayCount);
            Assert.Equal(1, e.H.Log.Count("BotonCompartirNativoPanelCompartirTindrel ()"));
            // The third tap falls 125 frames, about 2.08 s, after the first but only 1.08 s after
            // the ignored one, so an ignored tap must not restart the wait.
            e.H.Step(65);
            P.BotonCompartirTindrelPanelMenuPause();
            Assert.Equal(antes + 2, gui.PlayCount);
            Assert.Equal(1, Back.Count);
        }
        finally { GameStatics.Reset(); }
    }
}


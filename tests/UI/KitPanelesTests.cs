/*
 * Checks the timing kit behind the game's panels: the real-time wait, the enter, slide-out and
 * shrink animations, the background fades, the focus and back stacks and the sounds. Panel tests
 * call ControlPanelesUI on a scene built by EscenaPaneles, step the harness and read alpha, scale,
 * position and the input blocker at exact frames. Sixty steps make one second, so 0.5 s is 30
 * steps. Time scale and Tween.DefaultIgnoreTimeScale decide which clock an animation follows, and
 * a test sets them before or after a call on purpose.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class EsperaTiempoRealTests
{
    /// <summary>
    /// Adds the frame number at which the wait ended, so an empty list means that it is still
    /// running.
    /// </summary>
    static System.Collections.IEnumerator Rutina(float espera, List<int> fin)
    {
        yield return CoroutineUtilities.WaitForRealTime(espera);
        fin.Add(Time.FrameCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_wait_already_due_ends_in_its_first_step_without_a_frame(float espera)
    {
        using var h = new Harness();
        h.Step();
        var fin = new List<int>();
        var go = new GameObject("Host");
        var host = go.AddComponent<Host>();
        // Read before the routine starts: StartRoutine runs the first step inside the call, so a
        // wait of 0 or -2 s must record this same frame with no Step in between.
        int frame = Time.FrameCount;
        host.StartRoutine(Rutina(espera, fin));
        Assert.Equal(new[] { frame }, fin);
    }

    [Fact]
    public void One_second_ends_after_one_second_of_real_time_at_time_scale_zero()
    {
        using var h = new Harness();
        h.TimeScale = 0;
        var fin = new List<int>();
        var host = new GameObject("Host").AddComponent<Host>();
        host.StartRoutine(Rutina(1f, fin));
        // 59 frames are 0.983 s and the 60th completes the second. Game time stays at 0
        // throughout, which shows that the wait does not use it.
        h.Step(59);
        Assert.Empty(fin);
        h.Step(1);
        Assert.Single(fin);
        Assert.Equal(0f, Time.GameTime);
    }

    [Fact]
    public void End_time_is_fixed_at_the_first_step_not_when_made()
    {
        using var h = new Harness();
        var espera = (EsperaTiempoReal)CoroutineUtilities.WaitForRealTime(0.5f);
        // These 30 frames equal the whole 0.5 s. Had the end been fixed at creation, the wait
        // would be due by now and MoveNext would not return true.
        h.Step(30); // made long before it runs
        Assert.True(espera.MoveNext());
        Assert.Equal(Time.RealTimeAsDouble + 0.5, espera.fin, 6);
    }

    sealed class Host : Component { }
}

public class KitPanelesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts from a fresh
    /// scene, which Dispose then tears down.
    /// </summary>
    readonly EscenaPaneles e = new();
    public void Dispose() => e.Dispose();

    ControlPanelesUI P => e.Paneles;

    [Fact]
    public void Template_has_every_panel_by_name_hidden_and_sharing_one_parent()
    {
        var raiz = e.H.World.Find("/Menu/PanelesUI")!;
        Assert.NotNull(raiz.GetComponent<ControlFocoJuego>());
        var lienzo = raiz.Transform.Find(PlantillaPanelesUI.NombreCanvasPaneles)!;
        string[] nombres = { "PanelActo", "MiniPanelNombrePetardo", "PanelNombrePetardo", "PanelVidas", "PanelObtenerVidas",
            "PanelErrorObtenerVidas", "PanelFinNivel", "PanelNuevoRetoDisponible", "PanelPregunta", "PanelIdiomas",
            "PanelMenuPause", "PanelOpcionesConfiguracion", "PanelCompartirTindrel" };
        // The name is passed as the assertion message, so a failure tells which panel is missing
        // or visible.
        foreach (var n in nombres)
        {
            var t = lienzo.Find(n);
            Assert.True(t != null, n);
            Assert.False(t!.GameObject.ActiveSelf, n);
            Assert.NotNull(t.GameObject.GetComponent<CanvasGroup>());
        }
        // Panels are put on top of each other by sibling order, which only works among children of
        // the same parent.
        Assert.Same(lienzo, P.panelFondo!.Transform.Parent);
        Assert.Same(lienzo, P.panelEvitarInteraccionUsuario!.Transform.Parent);
        Assert.Same(lienzo, P.panelFondoPanelPregunta!.Transform.Parent);
        Assert.Equal(0f, EscenaPaneles.Grupo(P.panelFondoPanelPregunta!).alpha);
        Assert.True(P.panelFondo.ActiveSelf); // covers the level until the loader fades it
        Assert.False(P.panelEvitarInteraccionUsuario.ActiveSelf);
        Assert.NotNull(raiz.Transform.Find("CanvasUI-MarcadorTiempo/PanelSup/PanelIndicadorTiempo"));
        Assert.NotNull(raiz.Transform.Find("CanvasUIAux"));
        Assert.Same(P.panelBotonPause!.Transform.Find("BotonPause")!.GameObject.GetComponent<Button>(), e.Foco.botonPauseEnMenuPrincipal);
    }

    [Fact]
    public void Enter_on_real_time_at_time_scale_zero_waits_then_blocks_for_a_third_of_the_animation()
    {
        e.H.TimeScale = 0;
        // Kept to prove at the end that the whole animation ran without game time moving.
        float tiempoJuego = Time.GameTime;
        Tween.DefaultIgnoreTimeScale = true; // what a time-stopping screen does
        var panel = P.panelVidas!;
        P.AnimacionPanelEntra(panel, 0.5f, 1f);

        // On the focus stack at once, shown only after the wait.
        Assert.Equal(new[] { "MenuPrincipal", "PanelVidas" }, e.Pila);
        Assert.Equal(0.85f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(0f, EscenaPaneles.Grupo(panel).alpha);
        // Being the last child draws the panel over its siblings, and this is already so during
        // the wait.
        Assert.Same(panel.Transform, panel.Transform.Parent!.GetChild(panel.Transform.Parent.ChildCount - 1));
        e.H.Step(29);
        Assert.False(panel.ActiveSelf);
        Assert.False(e.BloqueoArriba);
        int antes = e.Sonido("CartelaEntra").PlayCount;
        e.H.Step(1);                       // 0.5 s
        Assert.True(panel.ActiveSelf);
        Assert.True(e.BloqueoArriba);
        Assert.True(e.VerFoco.evitarInteraccionUsuario);
        Assert.Equal(antes + 1, e.Sonido("CartelaEntra").PlayCount);
        // Switched off by hand, so that finding it on at 0.8 s proves that the animation itself
        // turned it on.
        BrankelBackHandler.Instance.backEnabled = false;
        e.H.Step(17);                      // 0.783 s
        Assert.True(e.BloqueoArriba);
        Assert.False(BrankelBackHandler.Instance.backEnabled);
        e.H.Step(1);                       // 0.8 s: blocker down, back key on, animation still running
        Assert.False(e.BloqueoArriba);
        Assert.False(e.VerFoco.evitarInteraccionUsuario);
        Assert.True(BrankelBackHandler.Instance.backEnabled);
        // A wide range, because only being midway matters here: input is free again while the
        // panel is still fading in.
        Assert.InRange(EscenaPaneles.Grupo(panel).alpha, 0.3f, 0.95f);
        e.H.Step(31);                      // 1.3 s = wait + 0.8 s
        Assert.Equal(1f, EscenaPaneles.Grupo(panel).alpha, 3);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        Assert.Equal(tiempoJuego, Time.GameTime);
    }

    /// <summary>
    /// Frames are counted from the end of the wait. At speed 2 the blocker lasts 0.3 / 2 = 0.15 s,
    /// 9 frames, and the animation 0.8 / 2 = 0.4 s, 24 frames; one of those is spent in the frame
    /// that shows the panel, so 24 - 1 - 9 = 14 remain. At speed 1.5 the same sum is 32 - 1 - 12 =
    /// 19.
    /// </summary>
    [Theory]
    [InlineData(2f, 14)]   // a faster dialog: blocker down 0.15 s after it shows, shown in full at 0.4 s (tweens step in the frame they are made)
    [InlineData(1.5f, 19)]
    public void Enter_SpeedFactorDividesTheAnimationButNotTheWait(float v, int framesRestantes)
    {
        var panel = P.panelPregunta!;
        P.AnimacionPanelEntra(panel, 0.2f, v);
        // 0.2 s is 12 frames at both speeds, since the wait is not divided.
        e.H.Step(12);
        Assert.True(panel.ActiveSelf);
        e.H.Step((int)Math.Round(0.3 / v * 60) - 1);
        Assert.True(e.BloqueoArriba);
        e.H.Step(1);
        Assert.False(e.BloqueoArriba);
        e.H.Step(framesRestantes - 1);
        Assert.True(EscenaPaneles.Grupo(panel).alpha < 1f);
        e.H.Step(1);
        Assert.Equal(1f, EscenaPaneles.Grupo(panel).alpha, 3);
    }

    /// <summary>
    /// Brings a panel fully in: 60 frames outlast the 0.8 s animation, and the blocker is down
    /// again. Call it while time still runs, because with the time scale at 0 and the tween default
    /// off the panel would stay at its starting alpha.
    /// </summary>
    void Mostrar(GameObject panel)
    {
        P.AnimacionPanelEntra(panel, 0, 1);
        e.H.Step(60);
    }

    [Fact]
    public void Slide_out_at_time_scale_zero_with_default_on_fades_moves_and_hides_on_real_time()
    {
        var panel = P.panelVidas!;
        Mostrar(panel);
        e.H.TimeScale = 0;
        Tween.DefaultIgnoreTimeScale = true;
        P.AnimacionPanelSale(panel, 1);
        Assert.Equal(new[] { "MenuPrincipal" }, e.Pila); // popped at once
        // The slide takes 0.6 s, 36 frames, so the panel must still be active after 35.
        e.H.Step(35);
        Assert.True(panel.ActiveSelf);
        e.H.Step(1); // 0.6 s
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, EscenaPaneles.Grupo(panel).alpha, 3);
        Assert.Equal(-768f, panel.Transform.Position.Y, 2);
    }

    [Fact]
    public void Slide_out_at_time_scale_zero_with_default_off_fades_but_waits_for_time_to_move_and_hide()
    {
        var panel = P.panelVidas!;
        Mostrar(panel);
        e.H.TimeScale = 0;
        P.AnimacionPanelSale(panel, 1);
        // A full second passes, longer than the whole slide, yet only the alpha has changed; the
        // position has not moved and the panel is not hidden.
        e.H.Step(60);
        Assert.Equal(0f, EscenaPaneles.Grupo(panel).alpha, 3); // the fade always runs on real time
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, panel.Transform.Position.Y, 2);
        e.H.TimeScale = 1;
        // The 36 frames of the slide, counted only from the moment time runs again, and one to
        // spare.
        e.H.Step(37);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Tween_default_is_taken_when_each_tween_is_made()
    {
        var panel = P.panelVidas!;
        Mostrar(panel);
        e.H.TimeScale = 0;
        Tween.DefaultIgnoreTimeScale = true;
        P.AnimacionPanelSale(panel, 1);
        Tween.DefaultIgnoreTimeScale = false; // switched back while the slide runs: it keeps real time
        e.H.Step(37);
        Assert.False(panel.ActiveSelf);

        // The enter's tweens are made after its wait, so they take the default in force then.
        var otro = P.panelObtenerVidas!;
        Tween.DefaultIgnoreTimeScale = true;
        // The default is on for the call but off again before the 0.5 s wait ends. The wait runs
        // on real time and shows the panel, while its tweens are made later, follow game time and
        // stay frozen at alpha 0 and scale 0.85.
        P.AnimacionPanelEntra(otro, 0.5f, 1);
        Tween.DefaultIgnoreTimeScale = false;
        e.H.Step(90);
        Assert.True(otro.ActiveSelf);
        Assert.Equal(0f, EscenaPaneles.Grupo(otro).alpha, 3);
        Assert.Equal(0.85f, otro.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Shrink_at_time_scale_zero_keeps_the_blocker_up_for_the_whole_fade()
    {
        var panel = P.panelPregunta!;
        Mostrar(panel);
        e.H.TimeScale = 0;
        Tween.DefaultIgnoreTimeScale = true;
        // The shrink lasts 0.5 s, 30 frames. Unlike the enter, which frees input early, it keeps
        // the blocker up until the frame that hides the panel.
        P.AnimacionPanelFunde(panel, 1);
        Assert.True(e.BloqueoArriba);
        Assert.Equal(new[] { "MenuPrincipal" }, e.Pila);
        e.H.Step(29);
        Assert.True(e.BloqueoArriba);
        Assert.True(panel.ActiveSelf);
        e.H.Step(1); // 0.5 s
        Assert.False(e.BloqueoArriba);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0.85f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Slide_out_locks_its_buttons_so_a_second_tap_does_nothing_until_it_enters_again()
    {
        var panel = P.panelVidas!;
        int pulsado = 0;
        var boton = EstiloUI.Boton(panel, "BotonContinuar", "Continuar", new Vector2(300, 90));
        // The listener closes its own panel, as a real continue button would, so the first tap is
        // what locks the button against the second.
        boton.onClick.AddListener(() => { pulsado++; P.AnimacionPanelSale(panel, 1); });
        Mostrar(panel);
        var centro = ((RectTransform)boton.Transform).ScreenRect.Center;
        // Makes sure that the tap point really lands on the button; otherwise a count that stays
        // at 1 would prove nothing.
        var hit = e.H.World.GetModule<UISystem>().HitTest(centro);
        Assert.Equal("BotonContinuar", hit!.Value.Target.Name);
        e.H.World.GetModule<InputSystem>().Driver.Tap(e.H, centro);
        Assert.Equal(1, pulsado);
        e.H.World.GetModule<InputSystem>().Driver.Tap(e.H, centro);
        Assert.Equal(1, pulsado);
        Assert.False(boton.Click());
        // 40 frames outlast the 36 of the slide-out, so the panel is hidden before it enters again
        // and unlocks its buttons.
        e.H.Step(40);
        Mostrar(panel);
        Assert.True(boton.Click());
        Assert.Equal(2, pulsado);
    }

    [Fact]
    public void Background_fade_in_during_a_fade_out_stays_active_and_a_zero_fade_out_hides_it()
    {
        var fondo = P.panelFondo!;
        P.FadeOutPanelFondo(0, 1, false);
        e.H.Step(30);
        // Starts halfway through the 1 s fade-out. The 90 frames that follow run well past the
        // moment when that fade would have ended and hidden the background, so its ending must
        // have been cancelled.
        P.FadeInPanelFondo(0.7f, 0.5f);
        Assert.True(fondo.ActiveSelf);
        e.H.Step(90);
        Assert.True(fondo.ActiveSelf);
        Assert.Equal(0.7f, EscenaPaneles.Grupo(fondo).alpha, 3);

        // A fade of zero length still has to hide the background, which is checked one frame
        // later.
        P.FadeOutPanelFondo(0, 0, false);
        e.H.Step(1);
        Assert.False(fondo.ActiveSelf);
        Assert.Equal(0f, EscenaPaneles.Grupo(fondo).alpha);

        P.FadeInPanelFondo(1, 0.5f);
        Assert.True(fondo.ActiveSelf); // shown at once
        // With true as the last argument the background stays active at the end of the fade, here
        // resting at alpha 0.7.
        P.FadeOutPanelFondo(0.7f, 0.75f, true);
        e.H.Step(60);
        Assert.True(fondo.ActiveSelf);
        Assert.Equal(0.7f, EscenaPaneles.Grupo(fondo).alpha, 3);
    }

    [Fact]
    public void Background_touch_catching_switches_off_and_on()
    {
        var fondo = P.panelFondo!;
        var ui = e.H.World.GetModule<UISystem>();
        // A point where the background is what gets hit. With its touch catching off the result is
        // null, so nothing behind it takes the touch either.
        var centro = new Vector2(Screen.Width / 2f, Screen.Height / 4f);
        Assert.Same(fondo, ui.HitTest(centro)!.Value.Target);
        P.DesactivarBoxColliderPanelFondo();
        Assert.Null(ui.HitTest(centro));
        P.ActivarBoxColliderPanelFondo();
        Assert.Same(fondo, ui.HitTest(centro)!.Value.Target);
    }

    [Fact]
    public void Results_panel_moves_the_pause_button_over_it_unless_the_pause_menu_came_from_it()
    {
        // The button's normal place is sibling index 0. It moves to just above the results panel
        // when that enters and goes back as soon as it leaves.
        var pausa = P.panelBotonPause!.Transform;
        P.AnimacionPanelEntra(P.panelFinNivel, 0, 1);
        // Over every panel, the results included, so its corner stays tappable where the card reaches it.
        Assert.Equal(P.panelFinNivel!.Transform.GetSiblingIndex() + 1, pausa.GetSiblingIndex());
        P.AnimacionPanelSale(P.panelFinNivel, 1);
        Assert.Equal(0, pausa.GetSiblingIndex());

        // With this origin set, the same enter call must leave the button at index 0.
        P.panelMenuPause_OrigenMostrarPanel = ControlPanelesUI.OrigenDesdePanelFinNivel;
        P.AnimacionPanelEntra(P.panelFinNivel, 0, 1);
        Assert.Equal(0, pausa.GetSiblingIndex());
    }

    [Fact]
    public void Gui_sounds_play_their_sources()
    {
        P.SonidosGUI_In();
        P.SonidosGUI_Out();
        P.SonidosGUI_Out();
        Assert.Equal(1, e.Sonido("GUI_In").PlayCount);
        Assert.Equal(2, e.Sonido("GUI_Out").PlayCount);
    }

    [Fact]
    public void First_frame_pushes_the_pause_menu_on_the_back_stack()
    {
        // No step is made here: the entry is already on the stack once EscenaPaneles has been
        // built. The top action is compared by method name.
        Assert.Equal(1, BrankelBackHandler.Instance.Count);
        Assert.Equal(nameof(ControlPanelesUI.MostrarPanelMenuPause), BrankelBackHandler.Instance.PeekBackStack()!.Method.Name);
    }
}

/// <summary>
/// Kept apart from KitPanelesTests, whose field builds the scene with its sounds before a test can
/// choose otherwise.
/// </summary>
public class KitPanelesSinSonidosTests
{
    [Fact]
    public void Missing_sounds_are_skipped_and_a_missing_card_sound_is_logged()
    {
        using var e = new EscenaPaneles(conSonidos: false);
        e.Paneles.SonidosGUI_In();
        e.Paneles.AnimacionPanelEntra(e.Paneles.panelVidas, 0, 1);
        e.H.Step(2);
        // The missing sound must not stop the panel from entering; it only leaves a log line that
        // names it.
        Assert.True(e.Paneles.panelVidas!.ActiveSelf);
        Assert.Contains(e.H.Log.Lines, l => l.Text.Contains("CartelaEntra"));
    }
}

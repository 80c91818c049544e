/*
 * Tests what happens after a level ends: the timed sequence that leads to the results, the repeat
 * and next-level loads, and a full win. The first class drives ControlMenuFinPuzzle or the panel
 * buttons directly, while the second burns the fuse and lets the win bring up the results. Both
 * step the loaded scene from EscenaFinNivel. The loader's permisoNuevaCargaNivel is the shared
 * signal: it is false while a load runs and true again once the level is in.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using static Tindrel.Tests.UI.EscenaFinNivel;

namespace Tindrel.Tests.UI;

/// <summary>The sequencer on "/Menu/MenuFinPuzzle": its timeline on scaled time and its repeat and next-level loads.</summary>
public class EndOfLevelSequencerTests : IDisposable
{
    readonly EscenaFinNivel e = new();
    public void Dispose() => e.Dispose();

    /// <summary>
    /// Keeps the first time a condition held: null until ahora is true, then t, and that value from
    /// then on. Given null, true and 0.108 it returns 0.108; a later call with 0.108, true and 0.2
    /// still returns 0.108.
    /// </summary>
    static double? Primera(double? ya, bool ahora, double t) => ya ?? (ahora ? t : null);

    [Fact]
    public void Timeline_runs_on_scaled_time_splash_music_then_panel()
    {
        var h = e.H;
        h.TimeScale = 0.5f;
        var chapuzon = h.Find("/Sonidos/Chapuzon")!.GetComponent<AudioSource>()!;
        var musica = h.Find("/Sonidos/MusicaGeneral")!.GetComponent<AudioSource>()!;
        var fondo = e.Paneles.panelFondo!;
        // The splash may have played before, so only a count above this one marks it.
        int toques = chapuzon.PlayCount;
        double t0 = Time.GameTimeAsDouble, r0 = Time.RealTimeAsDouble;

        e.Fin.IniciarMenuFinPuzzle(Rec(1, 0, 15, 1), GestorPartida.PuntuacionNivel.Vacio);
        Assert.True(fondo.ActiveSelf); // swallows touches at once
        Assert.False(e.PanelFinNivel.ActiveSelf);

        double? splash = null, bajada = null, panel = null, panelReal = null;
        // 240 frames are 4 real seconds, or 2 scaled seconds at half speed, which leaves room for
        // the panel at 1.5 and still ends if it never appears.
        for (int i = 0; i < 240 && panel == null; i++)
        {
            h.Step();
            double t = Time.GameTimeAsDouble - t0;
            splash = Primera(splash, chapuzon.PlayCount > toques, t);
            bajada = Primera(bajada, Tween.IsTweeningTarget(musica), t);
            panel = Primera(panel, e.PanelFinNivel.ActiveSelf, t);
            if (panel != null) panelReal = Time.RealTimeAsDouble - r0;
        }
        // At half speed a frame advances game time by 1/120 s. Each upper bound allows a few such
        // frames, because an event is seen only after the step in which it happened.
        double frame = 0.5 / 60;
        Assert.InRange(splash!.Value, 0.1, 0.1 + 2 * frame);
        Assert.InRange(bajada!.Value, 0.7, 0.7 + 2 * frame);
        Assert.InRange(panel!.Value, 1.5, 1.5 + 3 * frame);
        Assert.InRange(panelReal!.Value, 3.0, 3.0 + 4 / 60.0); // half speed: twice the real time
        h.StepSeconds(2.1f);
        Assert.Equal(0.7f, EscenaPaneles.Grupo(fondo).alpha, 2);
    }

    /// <summary>
    /// One second runs, three pass at scale 0, then 0.55 more run: 1.55 scaled seconds, just over
    /// the 1.5 the panel needs. On real time it would have appeared during the pause.
    /// </summary>
    [Fact]
    public void Timeline_halts_while_the_game_is_paused()
    {
        var h = e.H;
        e.Fin.IniciarMenuFinPuzzle(Rec(1, 0, 15, 1), GestorPartida.PuntuacionNivel.Vacio);
        h.StepSeconds(1f);
        h.TimeScale = 0;
        h.StepSeconds(3f);
        Assert.False(e.PanelFinNivel.ActiveSelf);
        h.TimeScale = 1;
        h.StepSeconds(0.55f);
        Assert.True(e.PanelFinNivel.ActiveSelf);
    }

    /// <summary>
    /// Both requests arrive while the loader is busy and must be dropped, not queued. The two extra
    /// seconds after the load give a postponed one time to show itself; the counter rises by one,
    /// for the load started here, and the level stays 1.
    /// </summary>
    [Fact]
    public void Requests_are_ignored_while_a_load_runs()
    {
        var h = e.H;
        int cargas = e.Cargador.numVezCargaMismoNivel;
        e.Cargador.CargarNivelActual();
        Assert.False(e.Cargador.permisoNuevaCargaNivel);
        h.Log.Clear();

        e.Fin.IniciarProgramarRepetirNivelActual(true);
        e.Fin.IniciarProgramarIrNivelSiguiente();
        Assert.True(h.StepUntil(() => e.Cargador.permisoNuevaCargaNivel, 900));
        h.StepSeconds(2f);

        Assert.Equal(cargas + 1, e.Cargador.numVezCargaMismoNivel);
        Assert.Equal(1, GestorPartida.nivelSel);
        Assert.True(e.Cargador.permisoNuevaCargaNivel);
        Assert.False(h.Log.Contains("Se intenta"));
    }

    [Fact]
    public void Repeat_dims_then_reloads_after_half_a_second()
    {
        var h = e.H;
        int cargas = e.Cargador.numVezCargaMismoNivel;
        e.Fin.IniciarProgramarRepetirNivelActual(false);
        // Checked at 0.45 s and again at 0.55 s, either side of the half second at which the
        // reload begins.
        h.StepSeconds(0.45f);
        Assert.True(e.Cargador.permisoNuevaCargaNivel);
        h.StepSeconds(0.1f);
        Assert.False(e.Cargador.permisoNuevaCargaNivel);
        Assert.Equal(cargas + 1, e.Cargador.numVezCargaMismoNivel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Next_and_repeat_buttons_keep_the_back_key_off_until_the_load_and_on_once_the_level_is_in(bool siguiente)
    {
        var h = e.H;
        Assert.True(e.Atras.backEnabled);
        if (siguiente) e.Paneles.PanelFinNivelBotonSiguienteNivel();
        else e.Paneles.PanelFinNivelBotonRehacerNivel();
        Assert.False(e.Atras.backEnabled);

        // Through the fade to the load's start nothing turns it on (the load's own cards take over from there).
        bool cargando = false;
        // Runs until a load has started and finished, with a limit of 900 frames (15 s). The back
        // key is checked before the flag is updated, so it must still be off in the very frame in
        // which the load starts.
        for (int i = 0; i < 900 && !(cargando && e.Cargador.permisoNuevaCargaNivel); i++)
        {
            h.Step();
            if (!cargando) Assert.False(e.Atras.backEnabled);
            cargando |= !e.Cargador.permisoNuevaCargaNivel;
        }
        // The loop also ends at its limit, so this tells a finished load from one that never
        // began.
        Assert.True(cargando);
        h.Step();
        Assert.True(e.Atras.backEnabled);
        Assert.Equal(siguiente ? 2 : 1, GestorPartida.nivelSel);
    }
}

/// <summary>A whole win in the game scene: the fuse records it and the results follow.</summary>
public class EndOfLevelWinTests : IDisposable
{
    readonly EscenaFinNivel e = new();
    public void Dispose() => e.Dispose();

    [Fact]
    public void A_won_attempt_shows_the_classic_results_with_the_recorded_time()
    {
        var h = e.H;
        var energia = e.J.Energia;
        energia.IniciarMenuEnergia();
        h.StepSeconds(12.34f);
        energia.FinNivelOk();
        // The expected time goes through the game's own display conversion, so the test does not
        // depend on how 12.34 seconds fall on whole frames.
        float t = ResultadosFinNivel.TiempoMostrado(energia.segundosTranscurridos);
        // Just past the 1.5 seconds after which the results panel opens.
        h.StepSeconds(1.55f);

        var p = e.Paneles;
        Assert.True(e.PanelFinNivel.ActiveSelf);
        Assert.Equal(ResultadosFinNivel.Formato(t), p.panelFinNivel_tiempoEmpleado!.text);
        var d = p.panelFinNivel_ultimaDecision!;
        Assert.Equal(VistaFinNivel.Medallas, d.vista);
        Assert.True(d.nuevoRecord); // the first win of the level
        var rec = e.J.Gestor.ObtenerPuntuacionNivelSel();
        // On a first win the attempt's time is also the best time, so the stored record and the
        // displayed decision must agree.
        Assert.Equal(rec.mejorTiempo, d.tiempo);
        Assert.Equal(ResultadosFinNivel.Formato(rec.minimoTiempoObtenerMedallaHonor), p.panelFinNivel_tiempoMedallaHonor!.text);
        // Back still opens the pause menu over the results: its entry is on top.
        Assert.True(e.Atras.Count >= 1);
        // The new-record label appears later than the panel; by now it is active and its animation
        // sequence has been created.
        h.StepSeconds(2.5f);
        Assert.True(p.panelFinNivel_literalNuevoRecord!.GameObject.ActiveSelf);
        Assert.NotNull(p.panelFinNivel_sequenceNuevoRecord);
    }
}

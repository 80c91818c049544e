/*
 * Tests the fuse clock from lighting to burn-out or win, with its countdown, flame, smoke,
 * markers, stars, time text and recorded result. Each scene test builds a FuseEscena, advances it
 * by frames of 1/64 s and reads the state from Energia, while Gestor and Registro show what was
 * scored. Exact frame counts place a check just before and just after a limit: 1920 frames are 30
 * s. The scene's arguments choose the time panel and the game type, where 1 is the Pinyata game.
 * Rounding and text formatting are tested directly through static methods.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Xunit;

namespace Tindrel.Tests.Play;

public class FuseTimerTests
{
    [Fact]
    public void Energy_300_counts_from_the_first_frame_shows_the_countdown_at_3s_burns_out_at_exactly_30s_counted_once()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        Assert.True(e.Energia.menuEnergiaActivo);
        Assert.True(e.MechaEncendida.ActiveSelf);
        Assert.False(e.Humillo.ActiveSelf);

        e.Frames(1);
        // One frame has passed and 29.984375 s are left; rounding up keeps the level at 300, so
        // the full value is seen on the first frame.
        Assert.Equal(300, e.Energia.ObtenerNivelEnergia());
        Assert.False(e.CuentaAtras.ActiveSelf);

        // 3.015625 s left round up to 31, still above the 30 at which the countdown appears.
        e.Frames(1727 - 1); // 26.984375 s: 3.02 s left
        Assert.Equal(31, e.Energia.nivelEnergia);
        Assert.False(e.CuentaAtras.ActiveSelf);
        e.Frames(1); // 27.0 s
        Assert.Equal(30, e.Energia.nivelEnergia);
        Assert.True(e.CuentaAtras.ActiveSelf);

        e.Frames(1919 - 1728); // one frame short of 30 s
        Assert.True(e.Energia.menuEnergiaActivo);
        Assert.True(e.Energia.nivelEnergia > 0);
        Assert.Equal(0, e.Gestor.datosPartida.vidasConsumidas);

        e.Frames(1); // 30.0 s
        Assert.False(e.Energia.menuEnergiaActivo);
        Assert.Equal(0, e.Energia.nivelEnergia);
        // Equality without tolerance works because 1/64 s and its multiples here are exact in a
        // float.
        Assert.Equal(30f, e.Energia.segundosTranscurridos);
        Assert.Equal(1, e.Energia.NumMuertesPorTiempoParaTramoNivelDificil());
        Assert.False(e.CuentaAtras.ActiveSelf);
        Assert.True(e.Humillo.ActiveSelf);
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
        Assert.Equal(1, e.Registro()!.Value.numMuertes);

        // More frames after the burn-out must not count the same death or life a second time.
        e.Segundos(3);
        Assert.Equal(1, e.Energia.NumMuertesPorTiempoParaTramoNivelDificil());
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
    }

    [Fact]
    public void The_count_stands_still_while_the_game_is_paused()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Segundos(10);
        // With the time scale at 0 frames still run but add no time, so both clock and level must
        // hold their values and then carry on from 10 s.
        e.H.TimeScale = 0;
        e.Segundos(5);
        Assert.Equal(10f, e.Energia.segundosTranscurridos);
        Assert.Equal(200, e.Energia.nivelEnergia);
        e.H.TimeScale = 1;
        e.Segundos(5);
        Assert.Equal(15f, e.Energia.segundosTranscurridos);
        Assert.True(e.Energia.menuEnergiaActivo);
    }

    [Fact]
    public void The_flame_flickers_faster_in_the_last_seconds_and_smokes_in_the_last_one()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        var emision = e.MechaEncendida.GetComponent<ParticleSystem>()!.emission;
        // Keyed by level and overwritten on later frames. A level lasts about six frames, so each
        // entry keeps the state last seen at that level, not the first.
        var vistos = new Dictionary<int, (bool emision, bool humo)>();
        e.H.StepUntil(() =>
        {
            vistos[e.Energia.nivelEnergia] = (emision.enabled, e.Humillo.ActiveSelf);
            return !e.Energia.menuEnergiaActivo;
        }, 2000);
        Assert.Equal((true, false), vistos[31]);
        Assert.Equal((true, false), vistos[30]);
        Assert.Equal((false, false), vistos[29]);
        Assert.Equal((false, false), vistos[13]);
        Assert.Equal((true, false), vistos[12]);
        Assert.Equal((true, true), vistos[8]);
        Assert.Equal((false, true), vistos[7]);
    }

    [Fact]
    public void Thresholds_20_25_none_place_markers_and_lose_stars_by_the_floored_time()
    {
        using var e = new FuseEscena(marcadorTiempo: true);
        var m = e.Energia;
        e.Encender(300, 20, 25, -1);
        // 180 units stand for the 30 s, 6 per second: 20 s gives 120 and 25 s gives 150. The
        // bronze threshold of -1 means there is none, so its marker is hidden and its star is gone
        // after the first frame.
        Assert.Equal(120f, m.marcadorMedallaHonor!.LocalPosition.X, 3);
        Assert.Equal(150f, m.marcadorMedallaPlata!.LocalPosition.X, 3);
        Assert.True(m.marcadorMedallaHonor.GameObject.ActiveSelf);
        Assert.True(m.marcadorMedallaPlata.GameObject.ActiveSelf);
        Assert.False(m.marcadorMedallaBronce!.GameObject.ActiveSelf);
        Assert.Equal(30f, m.indicadorTiempo!.maxValue);
        Assert.Equal("30.0", m.textoTiempoMarcador!.text);

        e.Frames(1);
        Assert.False(m.estrellaMedallaBronce!.ActiveSelf);
        Assert.True(m.estrellaMedallaHonor!.ActiveSelf);
        Assert.True(m.estrellaMedallaPlata!.ActiveSelf);

        e.Frames(1286 - 1); // 20.09375 s: floored to 20.0, the honour star is still there
        Assert.True(m.estrellaMedallaHonor.ActiveSelf);
        // The text gives the elapsed time, floored; only 9.9 s are left at this point.
        Assert.Equal("20.0", m.textoTiempoMarcador.text);
        // 20.109375 floors to 20.1, the first tenth above 20, and that takes the star. The slider
        // is not floored: it holds the exact time left.
        e.Frames(1); // 20.109375 s
        Assert.False(m.estrellaMedallaHonor.ActiveSelf);
        Assert.True(m.estrellaMedallaPlata.ActiveSelf);
        Assert.Equal(30f - 20.109375f, m.indicadorTiempo.value, 4);

        e.Segundos(5); // 25.1 s
        Assert.False(m.estrellaMedallaHonor.ActiveSelf);
        Assert.False(m.estrellaMedallaPlata.ActiveSelf);
    }

    [Fact]
    public void Time_panel_on_text_blinks_off_at_whole_seconds_left_and_eight_times_after_the_burn_out()
    {
        using var e = new FuseEscena(marcadorTiempo: true);
        var texto = e.Energia.textoTiempoMarcador!.GameObject;
        Assert.True(e.Energia.panelIndicadorTiempo!.ActiveSelf);
        Assert.False(e.Energia.efectoVisualCuentaAtras!.ActiveSelf);
        e.Encender(300);
        var oculto = new HashSet<int>();
        e.H.StepUntil(() =>
        {
            // Only hidden moments of a burning fuse are collected. Getting just 10, 20 and 30
            // shows that the text does not blink at earlier whole seconds such as 40 or 290.
            if (e.Energia.menuEnergiaActivo && !texto.ActiveSelf) oculto.Add(e.Energia.nivelEnergia);
            return !e.Energia.menuEnergiaActivo;
        }, 2000);
        Assert.Equal(new[] { 10, 20, 30 }, oculto.OrderBy(x => x));

        // Eight rounds of 0.25 s: shown in the odd ones, hidden in the even ones, ending hidden.
        var rondas = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            e.Segundos(0.25f);
            rondas.Add(texto.ActiveSelf);
        }
        Assert.Equal(new[] { true, false, true, false, true, false, true, false }, rondas);
        e.Segundos(1);
        Assert.False(texto.ActiveSelf);
    }

    [Fact]
    public void Time_panel_off_shows_the_visual_countdown_in_classic_only()
    {
        using (var e = new FuseEscena())
        {
            Assert.False(e.Energia.panelIndicadorTiempo!.ActiveSelf);
            Assert.True(e.Energia.efectoVisualCuentaAtras!.ActiveSelf);
        }
        using (var p = new FuseEscena(tipoJuego: 1))
        {
            Assert.False(p.Energia.panelIndicadorTiempo!.ActiveSelf);
            Assert.False(p.Energia.efectoVisualCuentaAtras!.ActiveSelf);
        }
    }

    [Fact]
    public void A_win_at_12_37s_records_12_3s()
    {
        using var e = new FuseEscena();
        e.Encender(300, 20, 25, 28);
        e.Frames(791); // 12.359375 s
        // No whole number of 1/64 s frames makes 12.37 s, so one shorter frame adds the rest:
        // 12.359375 + 0.010625.
        e.H.FrameTime = 0.010625f;
        e.Frames(1);
        Assert.Equal(12.37f, e.Energia.segundosTranscurridos, 4);

        e.Energia.FinNivelOk();
        Assert.False(e.Energia.menuEnergiaActivo);
        // The win floors the clock itself, not only the record. Rounding to nearest would give
        // 12.4.
        Assert.Equal(12.3f, e.Energia.ObtenerSegundosTranscurridos());
        var r = e.Registro()!.Value;
        Assert.Equal(12.3f, r.mejorTiempo);
        Assert.Equal(1, r.numIntentoPrimeraMedallaHonor);

        // The clock no longer runs: the result stays.
        e.Frames(60);
        Assert.Equal(12.3f, e.Energia.ObtenerSegundosTranscurridos());
        Assert.True(e.Humillo.ActiveSelf);
    }

    /// <summary>
    /// Flooring needs a small slack: 3.2999997 is taken as 3.3, yet 29.99 must stay 29.9, so the
    /// slack has to be below 0.01 s. Both methods run on the same values because the recorded and
    /// the displayed time have to agree.
    /// </summary>
    [Theory]
    [InlineData(3.2999997f, 3.3f)]   // a whole 3.3 s read back from float clock readings
    [InlineData(12.37f, 12.3f)]
    [InlineData(3.25f, 3.2f)]
    [InlineData(0.0999999f, 0.1f)]
    [InlineData(0.09f, 0f)]
    [InlineData(29.99f, 29.9f)]
    public void RecordedTimesAreFlooredToATenthWithoutLosingOneToFloatNoise(float segundos, float registrado)
    {
        Assert.Equal(registrado, ControlMenuEnergia.RedondearADecimas(segundos));
        Assert.Equal(registrado, ResultadosFinNivel.TiempoMostrado(segundos));
    }

    [Fact]
    public void Pinyata_any_energy_is_999s_no_markers_text_shows_the_elapsed_time()
    {
        using var e = new FuseEscena(tipoJuego: 1, marcadorTiempo: true);
        var m = e.Energia;
        Assert.False(m.indicadorTiempo!.GameObject.ActiveSelf);
        Assert.False(m.marcadorMedallaHonor!.GameObject.ActiveSelf);
        Assert.False(m.marcadorMedallaPlata!.GameObject.ActiveSelf);
        Assert.False(m.marcadorMedallaBronce!.GameObject.ActiveSelf);

        m.ActualizarValoresMenuEnergiaDelNivel(300, 20, 25, 28);
        // The 300 passed in is replaced by 9990 tenths, or 999 s, and the log line shows the
        // replaced value beside the thresholds as they were passed.
        Assert.Equal(9990, m.nivelEnergia);
        Assert.Equal(999f, m.segundosDuraMecha, 3);
        Assert.Equal("0.0", m.textoTiempoMarcador!.text);
        Assert.True(e.H.Log.Contains("ActualizarValoresMenuEnergiaDelNivel=> IniciarMenuEnergia (nivelEnergiaInicial=9990, segundosObtenerMedallaHonor=20, segundosObtenerMedallaPlata=25, segundosObtenerMedallaBronce=28)"));

        m.IniciarMenuEnergia();
        e.Segundos(5);
        // In this game the text counts up from 0.0. The win then adds a single entry with the 5 s
        // to the list of the first scenario.
        Assert.Equal("5.0", m.textoTiempoMarcador.text);
        Assert.False(e.CuentaAtras.ActiveSelf);
        m.FinNivelOk();
        var lista = e.Gestor.puntuacionesEscenariosPinyata[0].puntuacionesNivelesPinyata;
        Assert.Single(lista);
        Assert.Equal(5f, lista[0].mejorTiempo);
    }

    /// <summary>
    /// Values below 10 need a zero put before the dot: 7 becomes 0.7 and 0 becomes 0.0.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0")]
    [InlineData(7, "0.7")]
    [InlineData(30, "3.0")]
    [InlineData(125, "12.5")]
    [InlineData(9990, "999.0")]
    public void Countdown_text_puts_the_dot_before_the_last_digit(int n, string texto) =>
        Assert.Equal(texto, ControlMenuEnergia.TextoCuentaAtras(n));

    [Fact]
    public void Countdown_text_type_shows_the_tenths_left()
    {
        using var e = new FuseEscena(marcadorTiempo: true);
        // Chosen before lighting. After 10 s of 30 the elapsed text would read 10.0, so 20.0 can
        // only be the time left.
        e.Energia.tipoMarcadorEnergia = ControlMenuEnergia.TipoMarcadorEnergia.CuentaAtras;
        e.Encender(300);
        e.Segundos(10);
        Assert.Equal("20.0", e.Energia.textoTiempoMarcador!.text);
    }
}

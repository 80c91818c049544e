/*
 * Tests what alters a fuse once it is set up: extra seconds, energy added midway, a doubled
 * length, a forced stop and a testing increment, plus the progress of the burning animation.
 * FuseEscena supplies the scene; Encender sets the fuse up and lights it, then Segundos and Frames
 * advance the clock that the assertions read through Energia. Energy counts tenths of a second, so
 * 300 burns for 30 s, and the level while burning is the time left rounded up to a tenth. Frames
 * last 1/64 s, which floats hold exactly, so several times can be compared for equality.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Xunit;

namespace Tindrel.Tests.Play;

public class FuseExtraTimeTests
{
    /// <summary>
    /// Looked up in the log, so it has to match the logged wording to the letter, dots and spacing
    /// included.
    /// </summary>
    const string AvisoTiempoExtra = "..$$.. ¿falta alguna cosa? (detener cuenta atras 3,2,1 ...)";

    [Fact]
    public void Extra_seconds_while_burning_hide_the_countdown_and_count_on_from_the_new_total()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Segundos(28); // 2.0 s left
        Assert.True(e.CuentaAtras.ActiveSelf);
        Assert.Equal(20, e.Energia.nivelEnergia);

        e.Energia.TiempoExtraSiMenuEnergiaActivo(5);
        Assert.False(e.CuentaAtras.ActiveSelf);
        Assert.Equal(35f, e.Energia.segundosDuraMecha, 4);
        Assert.True(e.H.Log.Contains(AvisoTiempoExtra));
        // The new level appears with the next frame: 35 - 28.015625 = 6.984375 s left, which
        // rounds up to 70 tenths.
        e.Frames(1);
        Assert.Equal(70, e.Energia.nivelEnergia); // 7.0 s left
        Assert.False(e.CuentaAtras.ActiveSelf);
        Assert.InRange(e.Energia.segundosTranscurridos, 28f, 28.02f);

        // 28.015625 + 7 overshoots 35 s by one frame, yet the clock must end at exactly 35, so
        // burning out cuts it to the fuse's length.
        e.Segundos(7);
        Assert.False(e.Energia.menuEnergiaActivo);
        Assert.Equal(35f, e.Energia.segundosTranscurridos);
    }

    /// <summary>
    /// NaN has its own case because both NaN &gt; 0 and NaN &lt;= 0 are false: a guard that only
    /// rejects values &lt;= 0 would let it through and spoil the fuse's length.
    /// </summary>
    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 0f)]
    [InlineData(true, -3f)]
    [InlineData(true, float.NaN)]
    public void Extra_seconds_not_burning_or_not_positive_change_nothing_but_are_logged(bool encendida, float segundos)
    {
        using var e = new FuseEscena();
        e.Energia.ActualizarValoresMenuEnergiaDelNivel(300, 20, 25, -1);
        if (encendida) e.Energia.IniciarMenuEnergia();
        e.Segundos(1);
        e.Energia.TiempoExtraSiMenuEnergiaActivo(segundos);
        Assert.Equal(30f, e.Energia.segundosDuraMecha, 4);
        // The count of one shows that a request is logged even when it is ignored, and that
        // neither setting up nor lighting logs the same text.
        Assert.Equal(1, e.H.Log.Count(AvisoTiempoExtra));
        Assert.Equal(encendida, e.Energia.menuEnergiaActivo);
    }

    [Fact]
    public void Energy_added_while_burning_lengthens_the_fuse_keeping_the_clock_and_the_limit()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Segundos(10);
        // The loader sets the fuse up again with the level's energy plus what a pickup added.
        e.Energia.ActualizarValoresMenuEnergiaDelNivel(350, 20, 25, -1);
        Assert.True(e.Energia.menuEnergiaActivo);
        Assert.Equal(35f, e.Energia.segundosDuraMecha, 4);
        // Setting up a fuse that is already burning keeps its clock. The level is right at once,
        // with no frame in between: 35 - 10 = 25 s, or 250.
        Assert.Equal(10f, e.Energia.segundosTranscurridos, 4);
        Assert.Equal(250, e.Energia.nivelEnergia);

        e.Segundos(2.5f);
        Assert.Equal(12.5f, e.Energia.segundosTranscurridos, 4);
        e.Energia.FinNivelOk();
        Assert.Equal(12.5f, e.Registro()!.Value.mejorTiempo);
        Assert.Equal(1, e.Registro()!.Value.numIntentoPrimeraMedallaHonor);
    }

    [Fact]
    public void Energy_added_while_burning_burns_out_at_the_longer_limit()
    {
        using var e = new FuseEscena();
        e.Encender(100);
        e.Segundos(5);
        e.Energia.ActualizarValoresMenuEnergiaDelNivel(150, 20, 25, -1);
        // 5 + 9.984375 = 14.984375 s, past the old limit of 10 s and one frame short of the new 15
        // s.
        e.Segundos(9.984375f);
        Assert.True(e.Energia.menuEnergiaActivo);
        e.Frames(1);
        Assert.False(e.Energia.menuEnergiaActivo);
        Assert.Equal(15f, e.Energia.segundosTranscurridos);
        Assert.Equal(1, e.Gestor.datosPartida.vidasConsumidas);
    }

    [Fact]
    public void Doubled_fuse_halves_the_markers_and_keeps_the_extra_time_look_until_the_win()
    {
        using var e = new FuseEscena();
        // Markers sit at threshold / fuse length * 180. With 30 s, 20 s lands on 120; with the
        // doubled 60 s the same thresholds of 20, 25 and 28 s land on 60, 75 and 84.
        e.Energia.ActualizarValoresMenuEnergiaDelNivel(300, 20, 25, 28);
        Assert.Equal(120f, e.Energia.marcadorMedallaHonor!.LocalPosition.X, 3);
        e.Energia.TiempoExtraNivelDificil();
        Assert.Equal(60f, e.Energia.segundosDuraMecha, 4);
        Assert.Equal(60f, e.Energia.marcadorMedallaHonor.LocalPosition.X, 3);
        Assert.Equal(75f, e.Energia.marcadorMedallaPlata!.LocalPosition.X, 3);
        Assert.Equal(84f, e.Energia.marcadorMedallaBronce!.LocalPosition.X, 3);

        // This one variable is checked before and after the win with different expected values, so
        // the test relies on it reading the particle system's current settings, not a copy taken
        // here.
        var main = e.MechaEncendida.GetComponent<ParticleSystem>()!.main;
        AssertAspectoTiempoExtra(main);

        e.Energia.IniciarMenuEnergia();
        e.Segundos(40); // beyond the old 30 s
        Assert.True(e.Energia.menuEnergiaActivo);
        AssertAspectoTiempoExtra(main);
        e.Energia.FinNivelOk();
        AssertAspectoOriginal(main);
        Assert.Equal(40f, e.Registro()!.Value.mejorTiempo);
    }

    /// <summary>
    /// The second call finds the settings already changed. If it saved those as the ones to go back
    /// to, the win would leave the extra-time look in place.
    /// </summary>
    [Fact]
    public void Extra_time_look_applied_twice_still_restores_the_settings_from_before_the_first()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Energia.AspectoMechaConTiempoExtraNivelDificil();
        e.Energia.AspectoMechaConTiempoExtraNivelDificil();
        var main = e.MechaEncendida.GetComponent<ParticleSystem>()!.main;
        AssertAspectoTiempoExtra(main);
        e.Frames(2);
        e.Energia.FinNivelOk();
        AssertAspectoOriginal(main);
    }

    /// <summary>
    /// Expects ranges for size and gravity, half simulation speed and a random colour from a fixed
    /// five-key gradient. The modes are checked as well, since constantMin and constantMax only
    /// count in TwoConstants mode.
    /// </summary>
    static void AssertAspectoTiempoExtra(MainModule main)
    {
        Assert.Equal(ParticleSystemCurveMode.TwoConstants, main.startSize.mode);
        Assert.Equal(0.05f, main.startSize.constantMin);
        Assert.Equal(0.2f, main.startSize.constantMax);
        Assert.Equal(0.25f, main.gravityModifier.constantMin);
        Assert.Equal(0.45f, main.gravityModifier.constantMax);
        Assert.Equal(0.5f, main.simulationSpeed);
        Assert.Equal(ParticleSystemGradientMode.RandomColor, main.startColor.mode);
        var g = main.startColor.gradient!;
        Assert.Equal(GradientMode.Fixed, g.mode);
        Assert.Equal(5, g.colorKeys.Length);
        Assert.Equal(new Color(0, 158 / 255f, 1, 1), g.colorKeys[0].color);
        Assert.Equal(0.197f, g.colorKeys[0].time);
        Assert.Equal(new Color(1, 0, 0, 1), g.colorKeys[4].color);
    }

    /// <summary>
    /// The values a flame has before the extra-time look is applied; the win has to bring back the
    /// modes together with the numbers.
    /// </summary>
    static void AssertAspectoOriginal(MainModule main)
    {
        Assert.Equal(ParticleSystemCurveMode.Constant, main.startSize.mode);
        Assert.Equal(0.3f, main.startSize.constant);
        Assert.Equal(0.1f, main.gravityModifier.constant);
        Assert.Equal(1f, main.simulationSpeed);
        Assert.Equal(ParticleSystemGradientMode.Color, main.startColor.mode);
        Assert.Equal(Color.White, main.startColor.color);
    }

    /// <summary>
    /// The animation of a long fuse is spread over its length minus two seconds. That divisor would
    /// be 0 for energy 20 and negative for the smaller ones, giving infinite, NaN or out-of-range
    /// progress.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(15)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_short_fuse_keeps_the_burning_animation_finite_and_within_its_length(int energia)
    {
        using var e = new FuseEscena();
        var animator = e.Modelo!.GameObject.GetComponent<Animator>()!;
        int capa = animator.GetLayerIndex("Mecha");
        e.Encender(energia);
        var tiempos = new List<float>();
        // 200 frames are 3.125 s, longer than the longest fuse here (2 s), so the values after
        // burning out are checked too.
        for (int i = 0; i < 200; i++)
        {
            e.Frames(1);
            Assert.True(float.IsFinite(animator.GetCurrentAnimatorStateInfo(capa).NormalizedTime));
            float t = e.Energia.TiempoNormalizadoConsumoMecha();
            Assert.InRange(t, 0f, 1f);
            tiempos.Add(t);
        }
        Assert.False(e.Energia.menuEnergiaActivo);
        // Energies 1 and 0 last 0.1 s or less, too few frames to ask for visible progress.
        if (energia > 1) Assert.True(tiempos.Max() > 0.5f);
    }

    [Fact]
    public void A_long_fuse_ends_its_burning_animation_with_two_seconds_left()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        // 30 - 2 = 28 s of animation, so 14 s is the halfway point and 28 s the end.
        e.Segundos(14);
        Assert.InRange(e.Energia.TiempoNormalizadoConsumoMecha(), 0.49f, 0.51f);
        e.Segundos(14);
        Assert.Equal(1f, e.Energia.TiempoNormalizadoConsumoMecha(), 3);
    }

    [Fact]
    public void The_testing_increment_is_logged_and_added_at_every_set_up()
    {
        using var e = new FuseEscena();
        e.Energia.incrementoTiempoParaPruebas = 50;
        e.Energia.ActualizarValoresMenuEnergiaDelNivel(300, 20, 25, -1);
        Assert.Equal(350, e.Energia.nivelEnergia);
        // The increment is in tenths like the energy: 300 + 50 = 350, or 35 s.
        Assert.Equal(35f, e.Energia.segundosDuraMecha, 4);
        Assert.True(e.H.Log.Contains("*** ATENCION *** se esta utilizando incrementoTiempoParaPruebas=50 (esto solo es correcto si se estan realizando pruebas especificas en el editor)"));
    }

    [Fact]
    public void Forced_stop_leaves_flame_and_smoke_the_next_lighting_counts_again()
    {
        using var e = new FuseEscena();
        e.Encender(300);
        e.Segundos(28);
        Assert.True(e.CuentaAtras.ActiveSelf);
        // The flame flickers during the last seconds, so emission may be on or off at this moment.
        // It is read before the stop, because the stop must leave it as it happens to be.
        bool emision = e.MechaEncendida.GetComponent<ParticleSystem>()!.emission.enabled;
        e.Energia.ForzarParadaMenuEnergia();
        Assert.False(e.Energia.menuEnergiaActivo);
        Assert.False(e.CuentaAtras.ActiveSelf);
        Assert.Equal(emision, e.MechaEncendida.GetComponent<ParticleSystem>()!.emission.enabled);
        Assert.False(e.Humillo.ActiveSelf);

        // After a stop the fuse is no longer burning, so setting it up and lighting it starts from
        // zero: 300 after one frame, not the 20 it had left.
        e.Energia.ActualizarValoresMenuEnergiaDelNivel(300, 20, 25, -1);
        e.Energia.IniciarMenuEnergia();
        e.Frames(1);
        Assert.Equal(300, e.Energia.nivelEnergia);
    }
}

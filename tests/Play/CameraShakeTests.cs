/*
 * Checks the shake that VibracionCamara starts: how long it lasts, how far it moves the rig, and
 * what a repeated call, a pause or a switched-off rig does to it. A routine lowers
 * intensidadVibracion after each 0.03 s wait and vibracionActiva drops at the end, so the tests
 * watch those two fields. Tests that time the shake use 0.005 s frames, six to a wait; the others
 * allow extra time.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class CameraShakeTests : CameraTest
{
    double Ahora => h.World.Clock.Time;

    /// <summary>Steps until the shake is over; returns the number of decays seen.</summary>
    int HastaFinVibracion(ControlCamara c)
    {
        // Decays are counted as changes of value between steps, so frames must be shorter than a
        // wait or two decays could pass as one. The cap of 5000 steps turns an endless shake into
        // a failed assertion instead of a hang.
        int decaimientos = 0;
        float ultima = c.intensidadVibracion;
        for (int i = 0; i < 5000 && c.vibracionActiva; i++)
        {
            h.Step();
            if (c.intensidadVibracion != ultima) { decaimientos++; ultima = c.intensidadVibracion; }
        }
        Assert.False(c.vibracionActiva);
        return decaimientos;
    }

    [Theory]
    [InlineData(4f, 40)] // 1.2 s
    [InlineData(1f, 26)] // 0.78 s
    public void A_shake_decays_in_waits_of_three_hundredths_and_then_ends(float intensidad, int esperas)
    {
        Cargar();
        h.FrameTime = 0.005f;
        var c = Camara;
        double inicio = Ahora;

        c.VibracionCamara(intensidad);
        Assert.True(c.vibracionActiva);
        Assert.Equal(intensidad, c.intensidadVibracion);

        Assert.Equal(esperas, HastaFinVibracion(c));
        Assert.Equal(esperas * 0.03, Ahora - inicio, 3);
        Assert.True(c.intensidadVibracion <= 0f);
    }

    [Fact]
    public void A_second_shake_only_replaces_the_intensity_of_the_running_one()
    {
        Cargar();
        h.FrameTime = 0.005f;
        var c = Camara;
        c.VibracionCamara(4f);
        h.StepSeconds(0.3f);
        Assert.True(c.intensidadVibracion < 4f);
        int rutinas = h.World.Routines.Count;
        double rearme = Ahora;

        c.VibracionCamara(1f);
        Assert.Equal(1f, c.intensidadVibracion);
        // An equal count shows that the second call started no routine of its own.
        Assert.Equal(rutinas, h.World.Routines.Count);

        // The running routine goes on from 1: 26 decays, the first one at the end of the wait under way.
        Assert.Equal(26, HastaFinVibracion(c));
        // 25 full waits plus what was left of the current one: between 0.75 s and 0.78 s.
        Assert.InRange(Ahora - rearme, 25 * 0.03 - 1e-3, 26 * 0.03 + 1e-3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void No_shake_at_an_intensity_of_zero_or_less(float intensidad)
    {
        Cargar(posicionPersonaje: new Vector3(2, 20, 3));
        var c = Camara;
        int rutinas = h.World.Routines.Count;
        c.VibracionCamara(intensidad);
        Assert.False(c.vibracionActiva);
        h.Step();
        Assert.Equal(rutinas, h.World.Routines.Count);

        // The rig lands on its goal with no shake offset.
        c.CambiarTipoCamara("nena", null, true);
        // (2, 20, 3) + (-4.5, 6.5, -18) = (-2.5, 26.5, -15), compared exactly.
        Assert.Equal(new Vector3(2 - 4.5f, 26.5f, 3 - 18f), c.Transform.Position);
    }

    [Fact]
    public void The_shake_offsets_x_and_y_within_their_ranges_and_zero_stops_it_at_once()
    {
        Cargar(posicionPersonaje: new Vector3(0, 20, 0));
        var c = Camara;
        c.CambiarTipoCamara("nena", null, true);
        c.suavizado = false; // every step lands on the goal, so what is left is the shake
        var objetivo = new Vector3(-4.5f, 26.5f, -18f);

        c.VibracionCamara(4f);
        bool seMovio = false;
        for (int i = 0; i < 20; i++)
        {
            h.Step();
            var d = c.Transform.Position - objetivo;
            // 4 at most: the intensity only decays
            Assert.InRange(MathF.Abs(d.X), 0f, 0.16f + 1e-5f);
            Assert.InRange(MathF.Abs(d.Y), 0f, 0.32f + 1e-5f);
            Assert.Equal(objetivo.Z, c.Transform.Position.Z);
            // The ranges above accept 0 too, so this is what proves that the rig shook at all.
            seMovio |= d.LengthSquared() > 1e-6f;
        }
        Assert.True(seMovio);

        c.VibracionCamara(0f);
        // Unlike a call at rest, 0 during a shake replaces the intensity and leaves the flag up
        // until the wait under way ends; the 0.04 s below outlasts a wait.
        Assert.True(c.vibracionActiva);
        h.Step(2);
        Assert.Equal(objetivo, c.Transform.Position);
        h.StepSeconds(0.04f);
        Assert.False(c.vibracionActiva);
    }

    [Fact]
    public void Shake_waits_stand_still_while_the_game_is_paused()
    {
        Cargar();
        var c = Camara;
        c.VibracionCamara(1f);
        h.TimeScale = 0f;
        // More than twice the 0.78 s this shake needs, so waits on unscaled time would have
        // finished it.
        h.StepSeconds(2f);
        Assert.True(c.vibracionActiva);
        Assert.Equal(1f, c.intensidadVibracion);
        h.TimeScale = 1f;
        h.StepSeconds(1.5f); // waits end on whole frames
        Assert.False(c.vibracionActiva);
    }

    [Fact]
    public void A_shake_cut_short_by_switching_the_rig_off_starts_again_next_time()
    {
        Cargar();
        var c = Camara;
        c.VibracionCamara(4f);
        h.Step(3);
        c.GameObject.SetActive(false);
        h.Step(3);
        c.GameObject.SetActive(true);

        c.VibracionCamara(1f);
        // Switching off cuts the routine short. If the flag stayed up, this call would only
        // replace the intensity and no routine would be left to end the shake.
        Assert.True(c.vibracionActiva);
        h.StepSeconds(1.5f); // waits end on whole frames
        Assert.False(c.vibracionActiva);
    }
}

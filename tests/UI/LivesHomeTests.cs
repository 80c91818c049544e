/*
 * Checks the lives panel when it is opened from the paused home screen, where closing it must set
 * time running again instead of restarting a level. Both tests store the new number of lives, stop
 * time, start the count-up and step the harness until the panel has closed. One lets the count
 * finish by itself and the other cuts it short with the continue button.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class LivesHomeTests : IDisposable
{
    readonly EscenaHome e = new();
    public void Dispose() => e.Dispose();

    [Fact]
    public void Count_up_steps_to_the_new_count_then_closes_and_lets_the_home_screen_run()
    {
        e.Gestor.ActualizarNumVidas(5);
        Time.TimeScale = 0; // the get-lives panel paused the home screen
        Tween.DefaultIgnoreTimeScale = true;
        e.K.MostrarVidasObtenidasYReiniciarPartida(2, 5);
        Assert.True(e.K.panelVidas_botonContinuar!.ActiveSelf);
        var vistos = new List<string> { e.K.panelVidas_numPetardosActual!.text };
        // Stays -1 until the time scale is back at 1, which marks the end of the closing
        // animation.
        int cerrado = -1;
        for (int i = 1; i <= 300; i++)
        {
            e.H.Step();
            string t = e.K.panelVidas_numPetardosActual.text;
            if (t != vistos[^1]) vistos.Add(t);
            if (cerrado < 0 && Time.TimeScale == 1) cerrado = i;
        }
        Assert.Equal(new[] { "2", "3", "4", "5" }, vistos);
        // 0.5 s in, 1 s, three steps (0.1 + 0.091 + 0.083 s), 1.5 s, then the 0.6 s close.
        Assert.InRange(cerrado, (int)((0.5 + 1 + 0.274 + 1.5 + 0.6) * 60), (int)((0.5 + 1 + 0.274 + 1.5 + 0.6) * 60) + 4);
        Assert.False(Tween.DefaultIgnoreTimeScale);
        Assert.False(e.K.panelVidas!.ActiveSelf);
    }

    [Fact]
    public void Continue_skips_the_count_and_closes()
    {
        e.Gestor.ActualizarNumVidas(40);
        Time.TimeScale = 0;
        e.K.MostrarVidasObtenidasYReiniciarPartida(20, 40);
        // 1.67 s in: the count started at 1.5 s, so it is under way and far from 40.
        e.H.Step(100);
        e.K.CerrarAnimacionVidasObtenidasDesdeBotonContinuarPanelVidas();
        Assert.Equal("40", e.K.panelVidas_numPetardosActual!.text);
        Assert.False(e.K.panelVidas_botonContinuar!.ActiveSelf);
        // One frame more than the 0.6 s close needs.
        e.H.Step(37);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("40", e.K.panelVidas_numPetardosActual.text); // the stopped count wrote no more numbers
    }
}

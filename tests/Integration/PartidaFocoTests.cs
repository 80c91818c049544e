/*
 * Measures how readable button labels stay while the focus mark pulses, first on the pause menu
 * and then on the settings panel opened from it. Medir focuses one button after another, uses
 * Sobre to turn translucent colours into the ones seen on screen, and compares the worst Contraste
 * over 60 frames with the value at rest. Failures and measurements are gathered as text from both
 * panels, so the closing assert can report them together.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>The controller's focus mark on the real panels of a level: it pulses, and the label stays readable.</summary>
public class PartidaFocoTests
{
    /// <summary>
    /// Contrast ratio in the WCAG form, lighter over darker, so argument order does not matter:
    /// equal luminances give 1, and 1 against 0 gives 1.05 / 0.05 = 21.
    /// </summary>
    static float Contraste(Color a, Color b)
    {
        float la = ControlFocoBoton.Luminancia(a), lb = ControlFocoBoton.Luminancia(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Blends a translucent colour over one taken as opaque: the alpha of abajo is ignored and the
    /// result has alpha 1, so it can serve as the base of another blend.
    /// </summary>
    static Color Sobre(Color arriba, Color abajo) => new(
        arriba.R * arriba.A + abajo.R * (1 - arriba.A), arriba.G * arriba.A + abajo.G * (1 - arriba.A), arriba.B * arriba.A + abajo.B * (1 - arriba.A), 1);

    /// <summary>Each focusable button of the panel marked in turn: its label's contrast at rest and at every frame of two pulses.</summary>
    static List<string> Medir(JuegoReal j, GameObject panel, List<string> informe)
    {
        var fallos = new List<string>();
        var tarjeta = panel.GetComponentsInChildren<Image>(false).First(i => i.GameObject.Name == "Interior").DrawColor;
        var botones = panel.GetComponentsInChildren<ControlFocoBoton>(false).Where(b => b.texto != null && b.image != null).ToList();
        Assert.NotEmpty(botones);
        foreach (var b in botones)
        {
            // Clearing all the buttons, not just the previous one, keeps the rest reading free of
            // a mark.
            foreach (var otro in botones) otro.QuitarElFoco();
            j.H.Step(2); // the mark goes
            // A function rather than a stored colour, because the image's colour changes with the
            // pulse and must be read again each frame.
            Color Fondo() => Sobre(b.image!.DrawColor, tarjeta);
            float reposo = Contraste(Sobre(b.texto!.DrawColor, Fondo()), Fondo());
            b.DarElFoco();
            float peor = float.MaxValue, mayorCambio = 0;
            var inicial = Fondo();
            for (int i = 0; i < 60; i++)
            {
                j.H.Step();
                var fondo = Fondo();
                peor = MathF.Min(peor, Contraste(Sobre(b.texto.DrawColor, fondo), fondo));
                mayorCambio = MathF.Max(mayorCambio, MathF.Abs(fondo.R - inicial.R) + MathF.Abs(fondo.G - inicial.G) + MathF.Abs(fondo.B - inicial.B));
            }
            informe.Add($"{b.Name}: rest {reposo:0.00}, worst {peor:0.00}");
            if (!b.estaMarcandoElFoco) fallos.Add($"{b.Name} is not marked");
            // A label that rests above 4.5 may fall to 4.5, a weaker one only to its own rest
            // value: rest 7 allows 4.49, rest 3 allows 2.99.
            if (peor < MathF.Min(reposo, 4.5f) - 0.01f) fallos.Add($"{b.Name}: label contrast {reposo:0.00} at rest falls to {peor:0.00} in the pulse");
            // The change is summed over three channels, so a shift of 0.06 in each gives 0.18 and
            // passes.
            if (mayorCambio < 0.15f) fallos.Add($"{b.Name}: the mark hardly pulses ({mayorCambio:0.00})");
        }
        foreach (var otro in botones) otro.QuitarElFoco();
        j.H.Step(2);
        return fallos;
    }

    [Fact]
    public void The_focus_pulse_keeps_every_label_of_the_pause_menu_and_the_settings_readable_at_every_phase()
    {
        using var j = new JuegoReal("0x1");
        j.H.World.GetModule<InputSystem>().Driver.TapKey(j.H, KeyCode.LeftShift); // the keyboard as the last controller shows the mark
        j.H.StepSeconds(1.05f);
        var p = j.Paneles;
        p.MostrarPanelMenuPause();
        j.H.Step(60);
        var informe = new List<string>();
        var fallos = Medir(j, p.panelMenuPause!, informe);
        p.BotonOpcionesConfiguracionPanelMenuPause();
        j.H.Step(60);
        fallos.AddRange(Medir(j, p.panelOpcionesConfiguracion!, informe));
        Assert.True(fallos.Count == 0, string.Join("\n", fallos) + "\n--\n" + string.Join("\n", informe));
    }
}

/*
 * Opens level 0x1 in Pinyata mode at several window sizes and measures the colour strip as laid
 * out there. The first pass takes the strip as the level fills it and checks each ball's size; the
 * second stretches the card to its full capacity and checks its place. Both passes gather their
 * findings in one list, so a failing size reports its problems together.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.Extras;

/// <summary>The Pinyata colour strip in the real game scene: big enough to read at a glance, clear of the HUD.</summary>
public class FranjaColoresTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_strip_reads_at_a_glance_and_keeps_clear_of_the_timer_and_pause_even_when_long(int ancho, int alto)
    {
        using var j = new JuegoReal("0x1", tipoJuego: 1, pantalla: (ancho, alto, 96));
        Prefs.SetInt("mostrarMarcadorEnergia", 1);
        j.Energia.EvaluarSiSeMuestraElMarcadorDeEnergia();
        j.H.Step(5);
        const string Franja = "/ControlCargaNiveles/CanvasSecuenciaColores/PanelSecuenciaColores";
        var llama = j.Cargador.GetComponent<ControlLlamaDiamante>()!;
        int n = llama.secuenciaColor?.Count ?? 0;
        Assert.True(n > 0, "0x1 has no colour sequence in Pinyata mode");

        var fallos = new List<string>();
        // The floor is 5% of the shorter side but at least 24 px: 1280x720 asks for 36, while
        // 640x360 would give 18 and so asks for 24.
        float minimo = MathF.Max(24f, 0.05f * Math.Min(ancho, alto));
        var vistos = LayoutReport.Visible(j.H.World);
        var bolas = vistos.Where(w => w.Path.StartsWith(Franja + "/ImageSecuenciaColor", StringComparison.Ordinal)).ToList();
        Assert.Equal(n, bolas.Count);
        foreach (var b in bolas)
            if (Math.Min(b.Rect.Width, b.Rect.Height) < minimo) fallos.Add($"{b.Path} is {b.Rect.Width:0} px across, under {minimo:0}");

        // The longest sequence the strip holds: its card still stays on screen and off the timer and the pause button.
        var panel = (RectTransform)j.H.Find(Franja)!.Transform;
        // Only the card is resized, the sequence stays as it is. The step after it lets the layout
        // run before the rectangles are read again.
        PlantillasLlamaDiamante.AjustarFranja(panel, PlantillasLlamaDiamante.ImagenesFranja);
        j.H.Step();
        vistos = LayoutReport.Visible(j.H.World);
        var tarjeta = vistos.Single(w => w.Path == Franja).Rect;
        var otros = vistos.Where(w => w.Path.StartsWith("/Menu/MenuEnergia/", StringComparison.Ordinal) || w.Path.StartsWith("/Menu/PanelesUI/CanvasUI/PanelBotonPause", StringComparison.Ordinal)).ToList();
        // Guards the overlap loop: with no timer among the HUD rectangles it could pass without
        // comparing anything that matters.
        Assert.Contains(otros, w => w.Path.EndsWith("/PanelIndicadorTiempo", StringComparison.Ordinal));
        if (tarjeta.XMin < 0 || tarjeta.YMin < 0 || tarjeta.XMax > ancho || tarjeta.YMax > alto) fallos.Add($"the strip {tarjeta} leaves the window");
        foreach (var o in otros)
        {
            // Touching edges are allowed; an overlap counts only when it has both width and
            // height.
            var x = tarjeta.Intersect(o.Rect);
            if (x.Width > 0 && x.Height > 0) fallos.Add($"the strip {tarjeta} covers {o.Path} {o.Rect}");
        }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }
}

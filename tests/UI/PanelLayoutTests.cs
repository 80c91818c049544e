using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

/// <summary>
/// Every panel's controls and texts lie inside the window and none covers another, nor the pause button drawn over
/// the panels, at window shapes from 640 x 480 to 3840 x 2160, portrait ones included.
/// </summary>
public class PanelLayoutTests
{
    public static readonly (int w, int h)[] Ventanas =
    {
        (640, 480), (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3840, 2160),
        (640, 960), (720, 1280), (1080, 1920), (768, 1024),
    };

    const string Lienzo = "/Menu/PanelesUI/" + PlantillaPanelesUI.NombreCanvasPaneles + "/";
    const string Pausa = Lienzo + "PanelBotonPause/BotonPause";

    static List<string> Problemas(Harness h, string panel, int w, int hgt)
    {
        Screen.Set(w, hgt);
        h.Step();
        var vistos = LayoutReport.Visible(h.World).Where(x => x.Path.StartsWith(Lienzo + panel + "/", StringComparison.Ordinal) || x.Path == Pausa).ToList();
        Assert.Contains(vistos, x => x.Path != Pausa); // the panel is on screen at all
        return LayoutReport.Problems(vistos, w, hgt).Select(p => $"{w}x{hgt}: {p}").ToList();
    }

    [Fact]
    public void TheResults_FitEveryWindow_BesideThePauseButton()
    {
        using var e = new EscenaFinNivel();
        var energia = e.J.Energia;
        energia.IniciarMenuEnergia();
        e.H.StepSeconds(3.4f);
        energia.FinNivelOk();
        e.H.StepSeconds(5f);
        Assert.True(e.PanelFinNivel.ActiveSelf);
        var fallos = Ventanas.SelectMany(v => Problemas(e.H, "PanelFinNivel", v.w, v.h)).ToList();
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }
}

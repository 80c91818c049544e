using Tindrel.Engine;

namespace Tindrel.Tests.Desktop;

/// <summary>
/// The window program at four window shapes, portrait included, from the layout it reports: the HUD and the results
/// keep their controls and texts inside the window and apart, and the steering buttons show after a mouse click and
/// hide after a key press.
/// </summary>
[Collection(nameof(LookSmokeTests))] // starts the program only: runs beside the other tests
public class LookSmokeTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-look-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    const string Izquierda = "/Menu/MenuControles/Direccion/DireccionConBotones/Izquierda", Derecha = "/Menu/MenuControles/Direccion/DireccionConBotones/Derecha";
    const string Pausa = "/Menu/PanelesUI/CanvasUI/PanelBotonPause/BotonPause";
    static readonly string[] Hud = { "/Menu/MenuEnergia/", "/Menu/MenuControles/", Pausa };

    /// <summary>The report's sections by frame.</summary>
    static Dictionary<int, List<LaidOutWidget>> Secciones(string file)
    {
        var result = new Dictionary<int, List<LaidOutWidget>>();
        int frame = -1;
        var lines = new List<string>();
        foreach (var line in File.ReadAllLines(file).Append("# frame -2"))
        {
            if (line.StartsWith("# frame ", StringComparison.Ordinal))
            {
                if (frame >= 0) result[frame] = LayoutReport.Parse(string.Join("\n", lines));
                frame = int.Parse(line.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
                lines.Clear();
            }
            else lines.Add(line);
        }
        return result;
    }

    (int rc, string output, string layout, string shot) Run(int w, int h)
    {
        string dir = Path.Combine(temp, $"{w}x{h}");
        var config = Path.Combine(dir, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "prefs.txt"), "# tindrel preferences v1\ni\tmostrarMarcadorEnergia\t1\n");
        string layout = Path.Combine(dir, "layout.txt"), shot = Path.Combine(dir, "shot.png");
        // Right held for the first steps, a stop while the rock falls by and right again win 0x1 (a 60th of a second
        // a frame: 540 frames are 9 s; the click ends the start cards early, play begins about frame 140); the click
        // and the key come as it sets off, the results are up at the end. The layout does not hang on edge
        // smoothing, half the cost of a software-drawn frame.
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(dir, "data"), config, 240, "--size", $"{w}x{h}", "--no-msaa", "--no-audio", "--scene", "5-juego",
            "--level", "0x1", "--fixed-step", "--press", "1-155:RightArrow,245-540:RightArrow",
            "--script", "90:layout;100:click 0.5 0.3;140:layout;150:key LeftShift;190:layout",
            "--layout", layout, "--screenshot", shot, "--frames", "540");
        return (rc, output, layout, shot);
    }

    [XvfbFact]
    public void AtFourWindowShapes_TheHudAndTheResultsFit_AndTheSteeringButtonsFollowTheLastInput()
    {
        // Wide, 4:3, portrait and ultra-wide, kept small: the window draws in software here.
        (int w, int h)[] formas = { (854, 480), (640, 480), (480, 720), (1120, 480) };
        var runs = formas.Select(f => Task.Run(() => Run(f.w, f.h))).ToArray();
        Task.WaitAll(runs);
        var fallos = new List<string>();
        for (int i = 0; i < formas.Length; i++)
        {
            var (w, h) = formas[i];
            var (rc, output, layout, shot) = runs[i].Result;
            Assert.True(rc == 0, $"{w}x{h}: exit code {rc}:\n{output}");
            Assert.True(File.Exists(layout), $"{w}x{h}: no layout report:\n{output}");
            var (sw, sh, _) = PngReader.Read(shot);
            Assert.Equal((w, h), (sw, sh));
            var s = Secciones(layout);
            Assert.Equal(new[] { 90, 140, 190, 540 }, s.Keys.Order());

            bool Botones(int frame) => s[frame].Count(x => x.Path is Izquierda or Derecha && x.Alpha > 0.9f) == 2;
            bool Ninguno(int frame) => !s[frame].Any(x => x.Path is Izquierda or Derecha);
            if (!Ninguno(90)) fallos.Add($"{w}x{h}: steering buttons shown before any click");
            if (!Botones(140)) fallos.Add($"{w}x{h}: steering buttons not shown after the click");
            if (!Ninguno(190)) fallos.Add($"{w}x{h}: steering buttons still shown after the key");

            var hud = s[140].Where(x => Hud.Any(p => x.Path.StartsWith(p, StringComparison.Ordinal))).ToList();
            if (!hud.Any(x => x.Path.StartsWith("/Menu/MenuEnergia/", StringComparison.Ordinal) && x.Kind == LayoutReport.TextKind))
                fallos.Add($"{w}x{h}: no fuse bar figure");
            fallos.AddRange(LayoutReport.Problems(hud, w, h).Select(p => $"{w}x{h} HUD: {p}"));

            var resultados = s[540].Where(x => x.Path == Pausa || x.Path.StartsWith("/Menu/PanelesUI/CanvasUI/PanelFinNivel/", StringComparison.Ordinal)).ToList();
            if (resultados.Count(x => x.Kind == LayoutReport.Button) < 3) fallos.Add($"{w}x{h}: the results are not up:\n{LayoutReport.Format(s[540])}");
            fallos.AddRange(LayoutReport.Problems(resultados, w, h).Select(p => $"{w}x{h} results: {p}"));
        }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }
}

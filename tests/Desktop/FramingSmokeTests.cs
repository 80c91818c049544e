namespace Tindrel.Tests.Desktop;

/// <summary>
/// What the window shows of a level and of its panels at shapes a desktop allows: a portrait window still shows the
/// firecracker on its ground.
/// </summary>
public class FramingSmokeTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-framing-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A firecracker painted all magenta, which nothing else in the first level is, to find it in a picture.</summary>
    internal const string PetardoMagenta = "s\tultimaIdPetardo\t<IdPetardo><nombre>Rosa</nombre><indicePrefabTipoPetardo>3</indicePrefabTipoPetardo><coloresCuerpo>" +
        "<Color><r>1</r><g>0</g><b>1</b><a>1</a></Color><Color><r>1</r><g>0</g><b>1</b><a>1</a></Color>" +
        "<Color><r>1</r><g>0</g><b>1</b><a>1</a></Color><Color><r>1</r><g>0</g><b>1</b><a>1</a></Color></coloresCuerpo>" +
        "<mostradoEnElPanel>true</mostradoEnElPanel><generoNombreEsMasculino>false</generoNombreEsMasculino></IdPetardo>\n";

    static (int r, int g, int b) Rgb(uint c) => ((int)(c >> 24), (int)(c >> 16) & 255, (int)(c >> 8) & 255);
    static bool Magenta((int r, int g, int b) c) => c.r > 130 && c.b > 130 && c.g < 100 && Math.Abs(c.r - c.b) < 90;
    // The earth under the grass of the platforms: a brown nothing in the sky, the hills or the houses has.
    static bool Tierra((int r, int g, int b) c) => c.r is > 90 and < 190 && c.r - c.g > 25 && c.g - c.b > 15 && c.b < 110;

    [XvfbFact]
    public void A_portrait_window_shows_the_firecracker_and_the_ground_while_it_walks()
    {
        string dir = Path.Combine(temp, "portrait"), config = Path.Combine(dir, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "prefs.txt"), "# tindrel preferences v1\n" + PetardoMagenta);
        // The first level: its story read with Enter, then right held to the water while the camera follows.
        var enter = string.Join(",", Enumerable.Range(0, 14).Select(i => $"{150 + 40 * i}:Enter"));
        var shots = new[] { 720, 750 }.Select(f => (f, Path.Combine(dir, $"shot{f}.png"))).ToArray();
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(dir, "data"), config, 240, "--size", "720x1280", "--no-audio", "--scene", "5-juego",
            "--level", "0x0", "--hold", "RightArrow", "--press", enter, "--shot", $"{shots[0].f}:{shots[0].Item2}", "--screenshot", shots[1].Item2, "--frames", $"{shots[1].f}");
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        var fallos = new List<string>();
        foreach (var (frame, path) in shots)
        {
            var (w, h, px) = PngReader.Read(path);
            Assert.Equal((720, 1280), (w, h));
            int petardo = 0, tierra = 0;
            for (int i = 0; i < px.Length; i++)
            {
                var c = Rgb(px[i]);
                if (Magenta(c)) petardo++;
                if (Tierra(c)) tierra++;
            }
            // The firecracker is a figure, not a speck, and the platforms fill a good part of the picture.
            if (petardo < 100 || tierra < w * h / 50) fallos.Add($"frame {frame}: firecracker {petardo} px, ground {tierra} px");
        }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos) + "\n" + output);
    }

    /// <summary>The report's sections by frame.</summary>
    static Dictionary<int, List<Tindrel.Engine.LaidOutWidget>> Secciones(string file)
    {
        var result = new Dictionary<int, List<Tindrel.Engine.LaidOutWidget>>();
        int frame = -1;
        var lines = new List<string>();
        foreach (var line in File.ReadAllLines(file).Append("# frame -2"))
        {
            if (line.StartsWith("# frame ", StringComparison.Ordinal))
            {
                if (frame >= 0) result[frame] = Tindrel.Engine.LayoutReport.Parse(string.Join("\n", lines));
                frame = int.Parse(line.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
                lines.Clear();
            }
            else lines.Add(line);
        }
        return result;
    }

    [XvfbFact]
    public void The_results_card_keeps_its_rectangle_while_the_rockets_fly()
    {
        string dir = Path.Combine(temp, "results"), config = Path.Combine(dir, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "prefs.txt"), "# tindrel preferences v1\n");
        string layout = Path.Combine(dir, "layout.txt"), shot = Path.Combine(dir, "shot.png");
        // 0x1 won with the honour medal, a 60th of a second a frame: right held for the first steps (play begins
        // about frame 180), a short stop while the rock falls by, right again; the rockets fly from a second after
        // the card is up.
        var frames = new[] { 560, 580, 600, 620, 640, 660 };
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(dir, "data"), config, 240, "--size", "1280x720", "--no-audio", "--scene", "5-juego",
            "--level", "0x1", "--fixed-step", "--press", "1-198:RightArrow,238-670:RightArrow",
            "--script", string.Join(";", frames.Select(f => $"{f}:layout")), "--layout", layout, "--screenshot", shot, "--frames", "670");
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        var s = Secciones(layout);
        const string Tarjeta = "/Menu/PanelesUI/CanvasUI/PanelFinNivel/PanelCentral";
        var rects = frames.Select(f => s.TryGetValue(f, out var w) ? w.Where(x => x.Path == Tarjeta).Select(x => (Tindrel.Engine.Rect?)x.Rect).FirstOrDefault() : null).ToList();
        Assert.True(rects.All(r => r != null), "the results card is not up at every report:\n" + string.Join("\n", frames.Zip(rects)));
        int cohetes = frames.Count(f => s[f].Any(x => x.Path.Contains("/FuegosArtificiales/", StringComparison.Ordinal)));
        Assert.True(cohetes >= 3, $"rockets in only {cohetes} of the reports");
        var reposo = rects[0]!.Value;
        Assert.True(rects.All(r => MathF.Abs(r!.Value.X - reposo.X) < 1 && MathF.Abs(r.Value.Y - reposo.Y) < 1 && MathF.Abs(r.Value.Width - reposo.Width) < 1),
            string.Join("\n", frames.Zip(rects, (f, r) => $"{f}: {r}")));
        Assert.Equal(199.4f, reposo.X, 0);
        Assert.Equal(881.2f, reposo.Width, 0);
    }
}

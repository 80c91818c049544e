namespace Tindrel.Tests.Desktop;

/// <summary>
/// What the window shows of a level and of its panels at shapes a desktop allows: a portrait window still shows the
/// firecracker on its ground, the results card stays put under the fireworks, small windows keep texts and the colour
/// strip readable, and the get-lives panel keeps its title and free-life countdown. Each run is a class
/// of its own, so the programs run at once.
/// </summary>
public abstract class FramingSmoke : IDisposable
{
    protected readonly string temp = Directory.CreateTempSubdirectory("tindrel-framing-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A firecracker painted all magenta, which nothing else in the first level is, to find it in a picture.</summary>
    internal const string PetardoMagenta = "s\tultimaIdPetardo\t<IdPetardo><nombre>Rosa</nombre><indicePrefabTipoPetardo>3</indicePrefabTipoPetardo><coloresCuerpo>" +
        "<Color><r>1</r><g>0</g><b>1</b><a>1</a></Color><Color><r>1</r><g>0</g><b>1</b><a>1</a></Color>" +
        "<Color><r>1</r><g>0</g><b>1</b><a>1</a></Color><Color><r>1</r><g>0</g><b>1</b><a>1</a></Color></coloresCuerpo>" +
        "<mostradoEnElPanel>true</mostradoEnElPanel><generoNombreEsMasculino>false</generoNombreEsMasculino></IdPetardo>\n";

    protected static (int r, int g, int b) Rgb(uint c) => ((int)(c >> 24), (int)(c >> 16) & 255, (int)(c >> 8) & 255);
    protected static bool Magenta((int r, int g, int b) c) => c.r > 130 && c.b > 130 && c.g < 100 && Math.Abs(c.r - c.b) < 90;
    // The earth under the grass of the platforms: a brown nothing in the sky, the hills or the houses has.
    protected static bool Tierra((int r, int g, int b) c) => c.r is > 90 and < 190 && c.r - c.g > 25 && c.g - c.b > 15 && c.b < 110;

}

[Collection(nameof(FramingSmokeTests))] // starts the program only: runs beside the other tests
public class FramingSmokeTests : FramingSmoke
{
    [XvfbFact]
    public void A_portrait_window_shows_the_firecracker_and_the_ground_while_it_walks()
    {
        string dir = Path.Combine(temp, "portrait"), config = Path.Combine(dir, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "prefs.txt"), "# tindrel preferences v1\n" + PetardoMagenta);
        // The first level: its story read with Enter, then right held to the water while the camera follows.
        var enter = string.Join(",", Enumerable.Range(0, 14).Select(i => $"{150 + 40 * i}:Enter"));
        var shots = new[] { 720, 750 }.Select(f => (f, Path.Combine(dir, $"shot{f}.png"))).ToArray();
        // Counted by colour, not by edge: no edge smoothing, half the work of a software-drawn frame.
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(dir, "data"), config, 240, "--size", "720x1280", "--no-msaa", "--no-audio", "--scene", "5-juego",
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

}

[Collection(nameof(ResultsFramingSmokeTests))] // starts the program only: runs beside the other tests
public class ResultsFramingSmokeTests : FramingSmoke
{
    // A player past 1-3 owns red; one press after the bridge lets 1-4's runner through the wall to the water.
    const string RojoEnInventario = "i\tfiltroDerechaEnInventario\t1\n";
    const string Rojo = "330:Alpha2";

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
        File.WriteAllText(Path.Combine(config, "prefs.txt"), "# tindrel preferences v1\n" + RojoEnInventario);
        string layout = Path.Combine(dir, "layout.txt"), shot = Path.Combine(dir, "shot.png");
        // 0x3 won with right held and red switched on past the bridge; the rockets fly from a second after the card is up.
        var frames = new[] { 560, 580, 600, 620, 640, 660 };
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(dir, "data"), config, 240, "--size", "1280x720", "--no-msaa", "--no-audio", "--scene", "5-juego",
            "--level", "0x3", "--hold", "RightArrow", "--press", Rojo,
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

    /// <summary>One run of the window program; its layout report by frame.</summary>
    Dictionary<int, List<Tindrel.Engine.LaidOutWidget>> Informe(string nombre, string tamano, string prefs, params string[] args)
    {
        string dir = Path.Combine(temp, nombre), config = Path.Combine(dir, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "prefs.txt"), "# tindrel preferences v1\n" + prefs);
        string layout = Path.Combine(dir, "layout.txt");
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(dir, "data"), config, 240,
            new[] { "--size", tamano, "--no-audio", "--layout", layout }.Concat(args).ToArray());
        Assert.True(rc == 0, $"{nombre}: exit code {rc}:\n{output}");
        return Secciones(layout);
    }

    [XvfbFact]
    public void At_640x360_the_results_texts_stay_readable_and_the_colour_strip_reads_at_a_glance()
    {
        var resultados = Task.Run(() => Informe("small-results", "640x360", RojoEnInventario, "--scene", "5-juego", "--level", "0x3", "--hold", "RightArrow",
            "--press", Rojo, "--script", "700:layout", "--frames", "700"));
        var franja = Task.Run(() => Informe("small-strip", "640x360", "", "--scene", "5-juego", "--level", "0x1", "--mode", "1",
            "--hold", "RightArrow", "--script", "300:layout", "--frames", "300"));
        var fallos = new List<string>();

        var textos = resultados.Result[700].Where(w => w.Kind == Tindrel.Engine.LayoutReport.TextKind
            && w.Path.StartsWith("/Menu/PanelesUI/CanvasUI/PanelFinNivel/", StringComparison.Ordinal)).ToList();
        Assert.Contains(textos, w => w.Path.EndsWith("/LiteralPrimerIntento", StringComparison.Ordinal));
        fallos.AddRange(textos.Where(w => w.Rect.Height < 12f - 0.05f).Select(w => $"{w.Path} is {w.Rect.Height:0.0} px high"));

        var bolas = franja.Result[300].Where(w => w.Path.Contains("/PanelSecuenciaColores/ImageSecuenciaColor", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(bolas);
        fallos.AddRange(bolas.Where(b => MathF.Min(b.Rect.Width, b.Rect.Height) < 24f).Select(b => $"{b.Path} is {b.Rect.Width:0} px across"));
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }

    [XvfbFact]
    public void On_a_desktop_the_get_lives_panel_shows_its_title_and_the_time_to_the_next_free_life()
    {
        // Home's get-lives button, bottom left.
        var s = Informe("lives", "1280x720", "", "--scene", "2-home", "--script", "200:click 0.1 0.22;320:layout", "--frames", "320");
        const string Panel = "/Menu/PanelesUI_Intro/CanvasUI/PanelObtenerVidas/MargenesSeguridad/";
        var panel = s[320].Where(w => w.Path.StartsWith(Panel, StringComparison.Ordinal)).ToList();
        Assert.Contains(panel, w => w.Path == Panel + "Titulo" && w.Kind == Tindrel.Engine.LayoutReport.TextKind);
        Assert.Contains(panel, w => w.Path == Panel + "PanelCentral/BotonMasPetardosGratis/ProximoPetardo/Tiempo" && w.Kind == Tindrel.Engine.LayoutReport.TextKind);
        var problemas = Tindrel.Engine.LayoutReport.Problems(panel, 1280, 720);
        Assert.True(problemas.Count == 0, string.Join("\n", problemas));
    }
}

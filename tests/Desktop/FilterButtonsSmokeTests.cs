using Tindrel.Desktop;
using Tindrel.Engine;

namespace Tindrel.Tests.Desktop;

/// <summary>
/// The window program on the levels that open with a story: after the phrases, picked up with the keyboard, every
/// filter button shows the key that works it and wears the colour its layer has in the look the player chose.
/// Each level is a class of its own, so the two programs run at once.
/// </summary>
public abstract class FilterButtonsSmoke : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-filtros-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    const string Botones = "/Menu/MenuControles/Filtros/FiltrosConBotones/";

    protected void Comprobar(int mundo, string nivel, int daltonico, int ultimaFrase, string andar, int frames, string botones)
    {
        const int w = 640, h = 360;
        var config = Path.Combine(temp, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "prefs.txt"), $"# tindrel preferences v1\ni\tmostrarModoDaltonico\t{daltonico}\n");
        string layout = Path.Combine(temp, "layout.txt"), shot = Path.Combine(temp, "shot.png");
        // Enter every second and a half goes through the phrases (the game caps the window at 60 frames a second).
        var frases = string.Join(",", Enumerable.Range(0, (ultimaFrase - 300) / 90 + 1).Select(i => (300 + i * 90) + ":Enter"));
        // The discs are looked at in their middle: no edge smoothing, half the work of a software-drawn frame.
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(temp, "data"), config, 240, "--size", $"{w}x{h}", "--no-msaa", "--no-audio", "--scene", "5-juego",
            "--world", mundo.ToString(System.Globalization.CultureInfo.InvariantCulture), "--level", nivel,
            "--press", frases + "," + andar + ":RightArrow", "--layout", layout, "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        var vistos = LayoutReport.Parse(File.ReadAllText(layout).Split('\n', 2)[1]);
        var (sw, sh, px) = PngReader.Read(shot);
        Assert.Equal((w, h), (sw, sh));

        var fallos = new List<string>();
        foreach (var b in botones.Split(','))
        {
            var boton = vistos.FirstOrDefault(x => x.Path == Botones + b && x.Kind == LayoutReport.Button);
            if (boton.Path == null) { fallos.Add($"{b}: no button"); continue; }
            if (!vistos.Any(x => x.Path == Botones + b + "/" + b + "Glyph/Tecla" && x.Kind == LayoutReport.TextKind))
                fallos.Add($"{b}: no key on the button");
            // The button's disc above its mark (the report counts up from the bottom, the picture down from the top).
            var r = boton.Rect;
            int x = (int)(r.XMin + r.Width / 2), y = (int)(h - r.YMax + r.Height * 16f / 128f);
            uint c = px[y * w + x];
            var (pr, pg, pb) = ((int)(c >> 24), (int)(c >> 16) & 255, (int)(c >> 8) & 255);
            var kind = b switch { "Derecha" => SpriteKind.FilterRight, "Arriba" => SpriteKind.FilterUp, _ => SpriteKind.FilterDown };
            var (er, eg, eb) = SpriteArt.FilterColour(kind, daltonico == 1);
            if (Math.Abs(pr - er) > 16 || Math.Abs(pg - eg) > 16 || Math.Abs(pb - eb) > 16)
                fallos.Add($"{b}: ({pr},{pg},{pb}) at {x},{y} where its layer's ({er},{eg},{eb}) belongs");
        }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos) + "\n" + LayoutReport.Format(vistos));
    }
}

[Collection(nameof(FilterButtonsSmokeTests))] // starts the program only: runs beside the other tests
public class FilterButtonsSmokeTests : FilterButtonsSmoke
{
    [XvfbTheory]
    // 1-3: its story, then a step right onto the red filter (its instructions stay up: the button is there under them).
    [InlineData(0, "0x2", 0, 1000, "1050-1110", 1300, "Derecha")]
    public void After_a_story_every_filter_button_shows_its_key_and_its_layers_colour(int mundo, string nivel, int daltonico,
        int ultimaFrase, string andar, int frames, string botones) => Comprobar(mundo, nivel, daltonico, ultimaFrase, andar, frames, botones);
}

[Collection(nameof(FilterButtonsDaltonicoSmokeTests))] // starts the program only: runs beside the other tests
public class FilterButtonsDaltonicoSmokeTests : FilterButtonsSmoke
{
    [XvfbTheory]
    // 4-19: its story, then right over the three pickups; in the colour-blind look.
    [InlineData(3, "final-3", 1, 1100, "1150-1260", 1500, "Derecha,Arriba,Abajo")]
    public void After_a_story_every_filter_button_shows_its_key_and_its_layers_colour(int mundo, string nivel, int daltonico,
        int ultimaFrase, string andar, int frames, string botones) => Comprobar(mundo, nivel, daltonico, ultimaFrase, andar, frames, botones);
}

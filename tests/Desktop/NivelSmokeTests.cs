using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tindrel.Tests.Desktop;

/// <summary>
/// The window program started in the game scene on a level from its command line. Each case is a class of its own,
/// so the three programs run at once.
/// </summary>
public abstract class NivelSmoke : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-nivel-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Runs the program with the fuse bar switched on in its preferences (and more preference lines), every log line on the terminal.</summary>
    protected (int exitCode, string output) Run(params string[] args) => RunConPrefs("", args);

    protected (int exitCode, string output) RunConPrefs(string prefs, params string[] args)
    {
        var config = Path.Combine(temp, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "prefs.txt"), "# tindrel preferences v1\ni\tmostrarMarcadorEnergia\t1\n" + prefs);
        return Xvfb.RunDesktop(Path.Combine(temp, "data"), config, 240, args.Append("--verbose").ToArray());
    }

    protected string Temp => temp;

    protected static (int r, int g, int b) Rgb(uint c) => ((int)(c >> 24), (int)(c >> 16) & 255, (int)(c >> 8) & 255);

}

/// <summary>Level "0x1" as it first shows.</summary>
[Collection(nameof(NivelSmokeTests))] // starts the program only: runs beside the other tests
public class NivelSmokeTests : NivelSmoke
{
    [XvfbFact]
    public void Level_0x1_from_the_command_line_shows_the_firecracker_the_level_and_the_fuse_bar()
    {
        var shot = Path.Combine(Temp, "nivel.png");
        // No input: after the start cards the firecracker waits at the start with the fuse unlit; 450 frames are
        // 7.5 s of play.
        var (rc, output) = Run("--size", "640x360", "--no-audio", "--scene", "5-juego", "--level", "0x1", "--screenshot", shot, "--frames", "450");
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        Assert.Contains("inicio directo en escenarioSel=0 nivelSel=1", output);
        Assert.Contains("nivelEnergiaInicial=120", output);
        Assert.DoesNotContain("no tiene componente <DatosNivel>", output);
        Assert.DoesNotContain("no se pudo cargar", output);

        var (w, h, px) = PngReader.Read(shot);
        Assert.Equal((640, 360), (w, h));
        // The fuse bar: its orange fill along the top of the screen.
        int mecha = 0, cesped = 0, petardo = 0;
        // Where the camera shows the character once the start has settled (left of the view's centre).
        int x0 = w * 42 / 100, x1 = w * 48 / 100, y0 = h * 44 / 100, y1 = h * 56 / 100;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (r, g, b) = Rgb(px[y * w + x]);
                if (y < h / 8 && Math.Abs(r - 245) < 30 && Math.Abs(g - 166) < 30 && b < 90) mecha++;
                // Lit grass tops of the ground blocks, in the lower part of the view.
                if (y > h / 3 && g > r + 50 && g > b + 80) cesped++;
                // The firecracker's coloured body against the pale fog behind it (the grass it stands on left out).
                bool hierba = g > r + 50 && g > b + 80;
                if (x >= x0 && x < x1 && y >= y0 && y < y1 && !hierba && Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 50) petardo++;
            }
        Assert.True(mecha > 300, $"fuse bar: {mecha} orange pixels at the top");
        Assert.True(cesped > 2000, $"level: {cesped} grass pixels");
        Assert.True(petardo > 60, $"firecracker: {petardo} coloured pixels where it stands");
    }

}

/// <summary>Level "0x1" played to the water.</summary>
[Collection(nameof(NivelAguaSmokeTests))] // starts the program only: runs beside the other tests
public class NivelAguaSmokeTests : NivelSmoke
{
    [XvfbFact]
    public void Level_0x1_walked_to_the_rock_stopped_and_walked_on_reaches_the_water_under_the_bronze_time()
    {
        var shot = Path.Combine(Temp, "agua.png");
        // A 60th of a second a frame: 700 frames give the start cards and the run about 8.5 s. Right is held for
        // the first steps (the start cards end about frame 180), let go while the rock falls by, held again. The
        // picture is not looked at: no edge smoothing.
        var (rc, output) = Run("--size", "640x360", "--no-msaa", "--no-audio", "--fixed-step", "--scene", "5-juego", "--level", "0x1",
            "--press", "1-198:RightArrow,288-700:RightArrow", "--screenshot", shot, "--frames", "700");
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        // The win recorded for 0x1: its time, then the catalogue's thresholds.
        var m = Regex.Match(output, @"ActualizarPuntuacionNivelSel \(([0-9.]+),3\.7,6,8,");
        Assert.True(m.Success, "no win recorded:\n" + output);
        float t = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(t, 2.5f, 8f);
        Assert.Contains("[escenarioSel=0, nivelSel=1]", output);
        Assert.DoesNotContain("FinPorPerdidoEnLaCaida", output);
        Assert.True(File.Exists(shot));
    }

}

/// <summary>The red lens over level "0x3".</summary>
[Collection(nameof(LenteSmokeTests))] // starts the program only: runs beside the other tests
public class LenteSmokeTests : NivelSmoke
{
    [XvfbFact]
    public void The_red_lens_tints_the_view()
    {
        var shot = Path.Combine(Temp, "lente.png");
        // 1-4 with red owned; 2 is pressed once, well after the start cards, 20 frames before the picture.
        var (rc, output) = RunConPrefs("i\tfiltroDerechaEnInventario\t1\n", "--size", "640x360", "--no-audio", "--scene", "5-juego", "--level", "0x3",
            "--press", "330:Alpha2", "--screenshot", shot, "--frames", "350");
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        Assert.Contains("ControlFiltrosColor.InicializarNivel ()", output);
        Assert.DoesNotContain("nivelFiltro", output);

        var (w, h, px) = PngReader.Read(shot);
        // The pale fog under the level turns pink under the red glass.
        int fog = 0, rosa = 0;
        for (int y = h * 85 / 100; y < h; y++)
            for (int x = w * 20 / 100; x < w * 80 / 100; x++)
            {
                var (r, g, b) = Rgb(px[y * w + x]);
                if (Math.Min(r, Math.Min(g, b)) < 170) continue;
                fog++;
                if (r > b + 8 && r > g + 8) rosa++;
            }
        Assert.True(fog > 2000, $"fog: {fog} pale pixels");
        Assert.True(rosa > fog * 8 / 10, $"tint: {rosa} of {fog} fog pixels are pink");
    }
}

using System.Diagnostics;

namespace Tindrel.Tests.Desktop;

/// <summary>A fact that runs only where an X virtual frame buffer can be started.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (Xvfb.RunScript == null) Skip = "Xvfb is not installed (xvfb-run not found)";
    }
}

public static class Xvfb
{
    public static readonly string? RunScript = FindOnPath("xvfb-run");

    /// <summary>The desktop program built beside the tests (the test project references it).</summary>
    public static string DesktopAssembly()
    {
        var here = AppContext.BaseDirectory;
        var dll = Path.Combine(here, "Tindrel.dll");
        // Prefer the program's own output folder: its deps file names the native Raylib library.
        var dir = new DirectoryInfo(here);
        string? config = null, tfm = dir.Name;
        for (var d = dir; d != null; d = d.Parent)
        {
            if (d.Parent?.Name == "bin") config = d.Name;
            if (File.Exists(Path.Combine(d.FullName, "Tindrel.sln")) && config != null)
            {
                var own = Path.Combine(d.FullName, "desktop", "bin", config, tfm, "Tindrel.dll");
                if (File.Exists(own)) return own;
            }
        }
        Assert.True(File.Exists(dll), "Tindrel.dll not built next to the tests");
        return dll;
    }

    /// <summary>Runs the desktop program under Xvfb with its data and config folders moved; exit code and output.
    /// Frames advance the game by a fixed step, so what a test sees at a frame does not hang on the machine's load.</summary>
    public static (int exitCode, string output) RunDesktop(string dataDir, string configDir, int timeoutSeconds, params string[] args) =>
        RunProgram(dataDir, configDir, timeoutSeconds, underXvfb: true, null, args.Prepend("--fixed-step").ToArray());

    /// <summary>
    /// The start of the program, under Xvfb or not, with its folders moved and the environment changed as given
    /// (a null value removes the variable).
    /// </summary>
    public static ProcessStartInfo StartInfo(string dataDir, string configDir, bool underXvfb, IReadOnlyDictionary<string, string?>? env,
        string? program, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(underXvfb ? RunScript! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // xvfb-run -a races when several servers start at once from the same number: give each run its own start
        // (-n before -a, so the search for a free display begins there). Its own temporary folder now and then fails
        // to go at exit and turns the program's exit status into 5: the cookie file lives beside the data folder.
        // The server does not reset when its last client leaves: a connection the program opens to test the display
        // and closes would otherwise leave the next one to meet a server in the middle of its reset.
        string server = NextServerNumber().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var prefix = underXvfb
            ? new[] { "-n", server, "-a", "-f", Path.Combine(Path.GetDirectoryName(Path.GetFullPath(dataDir))!, "xauth-" + server), "-s", "-screen 0 2048x2048x24 -noreset", "dotnet" }
            : Array.Empty<string>();
        foreach (var a in prefix.Append(program ?? DesktopAssembly()).Concat(args))
            psi.ArgumentList.Add(a);
        // The environment is copied here, never while a test has changed it.
        lock (TestSetup.EnvironmentGate) psi.Environment["TINDREL_DATA_DIR"] = dataDir;
        psi.Environment["TINDREL_CONFIG_DIR"] = configDir;
        psi.Environment["TINDREL_CACHE_DIR"] = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(dataDir))!, "cache");
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
        {
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        return psi;
    }

    static int serverRuns;

    /// <summary>A display number to start the search from, apart for each run of this process and for other processes.</summary>
    static int NextServerNumber() =>
        100 + (Environment.ProcessId % 97) * 40 + Interlocked.Increment(ref serverRuns) % 40;

    /// <summary>
    /// What the program says when its X server turned out to be another run's: two xvfb-run started side by side can
    /// pick the same free display number, and the one that loses talks to the winner's server with its own cookie.
    /// </summary>
    public const string LostServer = "refused the game's connection: Xlib could not open it";

    public static (int exitCode, string output) RunProgram(string dataDir, string configDir, int timeoutSeconds, bool underXvfb,
        IReadOnlyDictionary<string, string?>? env, string[] args, string? program = null, string? workingDirectory = null)
    {
        // A run that lost its server to a neighbour never started: it goes again on another number.
        for (int attempt = 1; ; attempt++)
        {
            var r = RunProgramOnce(dataDir, configDir, timeoutSeconds, underXvfb, env, args, program, workingDirectory);
            bool ownCookie = env == null || !env.ContainsKey("XAUTHORITY");
            if (!underXvfb || !ownCookie || attempt == 3 || r.exitCode != 1 || !r.output.Contains(LostServer, StringComparison.Ordinal)) return r;
        }
    }

    static (int exitCode, string output) RunProgramOnce(string dataDir, string configDir, int timeoutSeconds, bool underXvfb,
        IReadOnlyDictionary<string, string?>? env, string[] args, string? program, string? workingDirectory)
    {
        var psi = StartInfo(dataDir, configDir, underXvfb, env, program, args);
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        using var p = System.Diagnostics.Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop program did not exit within {timeoutSeconds} s");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var f = Path.Combine(dir, name);
            if (File.Exists(f)) return f;
        }
        return null;
    }
}

[Collection(nameof(SmokeTests))] // starts the program only: runs beside the other tests
public class SmokeTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-smoke-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    (int exitCode, string output) RunDesktop(params string[] args) =>
        Xvfb.RunDesktop(Path.Combine(temp, "data"), Path.Combine(temp, "config"), 120, args);

    [XvfbFact]
    public void DemoScene_ScreenshotShowsTheSceneAndTheProgramExitsCleanly()
    {
        var shot = Path.Combine(temp, "shot.png");
        var (rc, output) = RunDesktop("--windowed", "--size", "800x450", "--no-audio", "--scene", "desktop-demo", "--screenshot", shot, "--frames", "20");

        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        Assert.True(File.Exists(shot), "no screenshot written:\n" + output);
        var (w, h, px) = PngReader.Read(shot);
        Assert.Equal((800, 450), (w, h));
        uint background = px[0];
        int differing = px.Count(c => c != background);
        Assert.True(differing > px.Length / 20, $"only {differing} pixels differ from the background");
        int distinct = px.Distinct().Count();
        Assert.True(distinct >= 4, $"only {distinct} distinct colours");
        // The quit path ran: preferences were written where the environment pointed them.
        Assert.True(File.Exists(Path.Combine(temp, "config", "prefs.txt")), "preferences not saved on quit");
    }

    [XvfbFact]
    public void Without_a_sound_device_the_terminal_hears_it_once_and_the_sound_libraries_talk_only_to_the_log()
    {
        var (rc, output) = RunDesktop("--size", "320x200", "--level", "0x1", "--screenshot", Path.Combine(temp, "shot.png"), "--frames", "5");

        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        var log = File.ReadAllText(Path.Combine(temp, "data", "log.txt"));
        // Raylib's and the sound system's own lines (ALSA prints dozens without a card) stay off the terminal.
        Assert.DoesNotContain("ALSA", output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", output, StringComparison.Ordinal);
        Assert.DoesNotContain("WARNING:", output, StringComparison.Ordinal);
        int dichas = output.Split('\n').Count(l => l.Contains("no sound device", StringComparison.Ordinal));
        bool silencio = log.Contains("no hay dispositivo de sonido", StringComparison.Ordinal);
        Assert.True(dichas == (silencio ? 1 : 0), $"{dichas} lines about the sound device:\n{output}");
        if (silencio)
        {
            Assert.Contains("tindrel: no sound device found: the game plays silent", output, StringComparison.Ordinal);
            Assert.Contains("[I] raylib: AUDIO:", log, StringComparison.Ordinal);
        }
    }

    /// <summary>Also runs with sound on: where there is no sound device (CI) the game must go on silently.</summary>
    [XvfbTheory]
    [InlineData("--screenshot", "the screenshot could not be written")]
    [InlineData("--layout", "the layout report could not be written")]
    public void An_output_file_that_cannot_be_written_exits_with_one_says_so_and_verbose_shows_every_line(string option, string message)
    {
        // The layout report is written with the screenshot: that one goes where it can.
        var shot = option == "--screenshot" ? "/proc/no-such-folder/shot.png" : Path.Combine(temp, "shot.png");
        var extra = option == "--screenshot" ? Array.Empty<string>() : new[] { option, "/proc/no-such-folder/layout.txt" };
        var (rc, output) = RunDesktop(new[] { "--verbose", "--size", "640x360", "--level", "0x1", "--screenshot", shot, "--frames", "5" }.Concat(extra).ToArray());

        Assert.True(rc == 1, $"exit code {rc}:\n{output}");
        Assert.True(output.Contains("tindrel: " + message, StringComparison.Ordinal), output);
        Assert.True(output.Contains("[I] ..$$.. inicio directo en escenarioSel=0 nivelSel=1", StringComparison.Ordinal), output);
        // The quit path ran all the same.
        Assert.True(File.Exists(Path.Combine(temp, "config", "prefs.txt")), "preferences not saved on quit:\n" + output);
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Raylib_cs;
using Tindrel.Desktop;

namespace Tindrel.Bench;

/// <summary>
/// What the window library alone does in a frame: 100 boxes with their wires and 8 lines of text at
/// 1280x720, in the game's window, timed beside the game's frames.
/// </summary>
public sealed class BareLoop : IBenchBaseline
{
    public string Name => "bare loop";

    Camera3D camera = new(new Vector3(0, 6, 16), new Vector3(0, 1, 0), Vector3.UnitY, 45, CameraProjection.Perspective);
    int frame;

    public void DrawFrame()
    {
        frame++;
        Raylib.ClearBackground(new Color(24, 26, 32, 255));
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < 100; i++)
        {
            var p = new Vector3(-9 + (i % 10) * 2, (i / 10) * 0.6f, -(i / 10) * 1.5f);
            var c = new Color((byte)(60 + i * 19 % 190), (byte)(90 + i * 37 % 160), (byte)(120 + i * 53 % 130), (byte)255);
            Raylib.DrawCube(p, 1, 1, 1, c);
            Raylib.DrawCubeWires(p, 1, 1, 1, Color.Black);
        }
        Raylib.EndMode3D();
        for (int i = 0; i < 8; i++)
            Raylib.DrawText($"line {i}: frame {frame}", 20, 20 + i * 28, 24, Color.RayWhite);
    }

    /// <summary>The bare program: the game's window flags at 1280x720, its start-up and its peak memory over <paramref name="frames"/> frames.</summary>
    public static int RunAlone(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags.For(vsync: false));
        Raylib.InitWindow(1280, 720, "bare loop");
        var loop = new BareLoop();
        Raylib.BeginDrawing(); loop.DrawFrame(); Raylib.EndDrawing();
        double startup = ProcessFigures.MsSinceStart();
        var ms = new List<double>();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            Raylib.BeginDrawing(); loop.DrawFrame(); Raylib.EndDrawing();
            ms.Add(sw.Elapsed.TotalMilliseconds);
        }
        Raylib.CloseWindow();
        Console.WriteLine(FormattableString.Invariant(
            $"bare loop alone: median {FrameStats.Quantile(ms, 0.5):0.000} ms   p99 {FrameStats.Quantile(ms, 0.99):0.000} ms"));
        Console.WriteLine(ProcessFigures.Line(startup));
        return 0;
    }
}

/// <summary>
/// Every built level benched in the game scene (each in its own process, with the bare replay of its
/// meshes and the bare loop in the same window), against a bare Raylib program for start-up and memory.
/// </summary>
public sealed class WindowBench : IBenchmark
{
    public string Name => "window frame";

    static readonly Regex FiguresLine = new(@"start-up to first frame ([0-9.]+) ms\s+peak memory ([0-9.]+) MB");

    /// <summary>Frames per case; BENCH_FRAMES overrides it for a quicker look.</summary>
    static int Frames => int.TryParse(Environment.GetEnvironmentVariable("BENCH_FRAMES"), out int n) && n > 0 ? n : 600;

    public IEnumerable<string> Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            yield return "no display: run the benchmarks under xvfb-run -a -s \"-screen 0 1280x720x24\"";
            yield break;
        }
        // Start-up is one sample a process: the bare program runs three times and its medians are the yardstick.
        var bares = Enumerable.Range(0, 3).Select(_ => Child("--bare-window", Frames.ToString(CultureInfo.InvariantCulture))).ToList();
        foreach (var run in bares) foreach (var line in run.lines) yield return line;
        var bare = (lines: new List<string>(), startup: Median(bares.Select(b => b.startup)), peakMb: Median(bares.Select(b => b.peakMb)));
        yield return FormattableString.Invariant($"bare window medians: start-up {bare.startup:0} ms, peak memory {bare.peakMb:0.0} MB");
        var levels = Directory.GetFiles(Path.Combine(Tindrel.Engine.AppPaths.ContentRoot, "levels"), "*.scene").Select(Path.GetFileNameWithoutExtension).Order();
        foreach (var level in levels)
        {
            var run = Child("--game", "--bench", "--no-audio", "--size", "1280x720", "--level", level!, "--frames", Frames.ToString(CultureInfo.InvariantCulture));
            foreach (var line in run.lines) yield return line;
            if (bare.startup > 0 && run.startup > 0)
                yield return FormattableString.Invariant(
                    $"   start-up / bare window: {run.startup / bare.startup:0.00}x   peak memory / bare loop: {run.peakMb / bare.peakMb:0.00}x");
        }
    }

    static double Median(IEnumerable<double> v)
    {
        var s = v.Order().ToArray();
        return s.Length == 0 ? 0 : s[s.Length / 2];
    }

    static (List<string> lines, double startup, double peakMb) Child(params string[] args)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") psi.ArgumentList.Add(typeof(WindowBench).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var lines = new List<string>();
        // The game's log goes to its file; only its errors come through here.
        var errors = new List<string>();
        p.ErrorDataReceived += (_, e) => { if (e.Data != null && e.Data.Contains("*** ERROR ***", StringComparison.Ordinal)) lock (errors) errors.Add("   " + e.Data); };
        p.BeginErrorReadLine();
        double startup = 0, peak = 0;
        string? l;
        while ((l = p.StandardOutput.ReadLine()) != null)
        {
            lines.Add(l);
            var m = FiguresLine.Match(l);
            if (m.Success)
            {
                startup = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                peak = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            }
        }
        p.WaitForExit();
        lock (errors) lines.AddRange(errors);
        if (p.ExitCode != 0) lines.Add($"   (exit code {p.ExitCode})");
        return (lines, startup, peak);
    }
}

using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>A frame drawn without the game, timed in the same window beside the game's own frames.</summary>
public interface IBenchBaseline
{
    string Name { get; }
    /// <summary>Everything between BeginDrawing and EndDrawing.</summary>
    void DrawFrame();
}

/// <summary>Process-wide figures of the benchmark: time from the start of the process, peak resident memory.</summary>
public static class ProcessFigures
{
    public static double MsSinceStart()
    {
        using var p = Process.GetCurrentProcess();
        return (DateTime.Now - p.StartTime).TotalMilliseconds;
    }

    /// <summary>The figures line the bench program reads back from its child processes.</summary>
    public static string Line(double startupMs) =>
        FormattableString.Invariant($"start-up to first frame {startupMs:0} ms   peak memory {PeakKb() / 1024.0:0.0} MB");

    /// <summary>Peak resident set in kB (Linux), else the managed heap's peak working set.</summary>
    public static long PeakKb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().ToString().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        using var p = Process.GetCurrentProcess();
        return p.PeakWorkingSet64 / 1024;
    }
}

/// <summary>
/// The --bench run: the game's frames (step and draw) interleaved, ten at a time, with frames of the
/// baselines, so all of them meet the same load on a shared machine; then medians, 99th percentiles and ratios.
/// </summary>
public sealed class FrameBench
{
    public const int Block = 10;
    readonly List<(string name, Action draw, List<double> ms)> baselines = new();
    readonly List<double> step = new(), draw = new(), total = new();

    public void AddBaseline(string name, Action drawFrame) => baselines.Add((name, drawFrame, new List<double>()));

    public void Run(Action<float> stepFrame, Action drawFrame, int frames)
    {
        var sw = new Stopwatch();
        for (int done = 0; done < frames && !Raylib.WindowShouldClose(); done += Block)
        {
            for (int i = 0; i < Block; i++)
            {
                sw.Restart();
                stepFrame(1f / 60f);
                double s = sw.Elapsed.TotalMilliseconds;
                Raylib.BeginDrawing();
                drawFrame();
                Raylib.EndDrawing();
                double t = sw.Elapsed.TotalMilliseconds;
                step.Add(s); draw.Add(t - s); total.Add(t);
            }
            foreach (var (_, body, ms) in baselines)
                for (int i = 0; i < Block; i++)
                {
                    sw.Restart();
                    Raylib.BeginDrawing();
                    body();
                    Raylib.EndDrawing();
                    ms.Add(sw.Elapsed.TotalMilliseconds);
                }
        }
    }

    public void Warm(int frames)
    {
        foreach (var (_, body, _) in baselines)
            for (int i = 0; i < frames; i++) { Raylib.BeginDrawing(); body(); Raylib.EndDrawing(); }
    }

    static string Figures(string name, List<double> v) => FormattableString.Invariant(
        $"{name,-12} median {FrameStats.Quantile(v, 0.5),8:0.000} ms   p99 {FrameStats.Quantile(v, 0.99),8:0.000} ms");

    public IEnumerable<string> Report()
    {
        yield return $"frames       {total.Count} of each, {Block} at a time in turn";
        yield return Figures("game step", step);
        yield return Figures("game draw", draw);
        yield return Figures("game frame", total);
        foreach (var (name, _, ms) in baselines) yield return Figures(name, ms);
        foreach (var (name, _, ms) in baselines)
            yield return FormattableString.Invariant(
                $"game / {name}: median {Ratio(total, ms, 0.5):0.00}x   p99 {Ratio(total, ms, 0.99):0.00}x");
    }

    static double Ratio(List<double> a, List<double> b, double q)
    {
        double d = FrameStats.Quantile(b, q);
        return d > 0 ? FrameStats.Quantile(a, q) / d : 0;
    }
}

/*
 * Collects the step and draw times of each frame as two parallel lists, which Add keeps the same
 * length so that Report can pair them by index.
 */
namespace Tindrel.Desktop;

/// <summary>Frame times of the benchmark run.</summary>
public sealed class FrameStats
{
    readonly List<double> step = new(), draw = new();

    public void Add(double stepMs, double drawMs) { step.Add(stepMs); draw.Add(drawMs); }
    public int Count => step.Count;

    /// <summary>The value at quantile q (0..1) of the samples, nearest rank.</summary>
    public static double Quantile(IReadOnlyList<double> samples, double q)
    {
        if (samples.Count == 0) return 0;
        var s = samples.OrderBy(x => x).ToArray();
        // Nearest rank, counted from 1, becomes an index: ten samples at q 0.5 give ceil(5) - 1 =
        // 4, the fifth smallest. At q 0 it would be -1, hence the clamp.
        int i = (int)Math.Ceiling(q * s.Length) - 1;
        return s[Math.Clamp(i, 0, s.Length - 1)];
    }

    public IEnumerable<string> Report()
    {
        var total = step.Zip(draw, (a, b) => a + b).ToList();
        string Line(string name, IReadOnlyList<double> v) =>
            FormattableString.Invariant($"{name,-8} median {Quantile(v, 0.5),7:0.000} ms   p99 {Quantile(v, 0.99),7:0.000} ms");
        yield return $"frames   {Count}";
        yield return Line("step", step);
        yield return Line("draw", draw);
        yield return Line("total", total);
    }
}

/*
 * Converts a time fraction into eased progress, where 0 is the start value and 1 the end value.
 * Evaluate clamps the time, then computes the polynomial, sine, exponential, circular and back
 * curves inline and passes elastic, bounce and flash curves to private helpers. The methods keep
 * no state, so calls need no order. Back and elastic curves can leave 0..1, and a flash curve with
 * an even count finishes at 0.
 */
namespace Tindrel.Engine;

/// <summary>The easing formulas, on normalised time 0..1.</summary>
public static class Easing
{
    /// <summary>
    /// Used only when the overshoot is NaN. An explicit 0 is kept and turns InBack into a plain
    /// cubic.
    /// </summary>
    public const double DefaultOvershoot = 1.70158;

    /// <summary>
    /// Eased progress for normalised time <paramref name="t"/> (0..1). <paramref name="overshoot"/> is the
    /// back overshoot, the elastic amplitude or the number of flashes (NaN: the curve's default);
    /// <paramref name="period"/> is the elastic period (0: the curve's default).
    /// </summary>
    public static double Evaluate(Ease ease, double t, double overshoot = double.NaN, double period = 0)
    {
        // Clamping gives exact end values, which the == 0 and == 1 tests below rely on, and keeps
        // the circular curves' square roots off negative numbers.
        if (t <= 0) t = 0; else if (t >= 1) t = 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - Math.Cos(t * Math.PI / 2);
            case Ease.OutSine: return Math.Sin(t * Math.PI / 2);
            case Ease.InOutSine: return -(Math.Cos(Math.PI * t) - 1) / 2;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5 ? 2 * t * t : 1 - Pow2(-2 * t + 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { double u = 1 - t; return 1 - u * u * u; }
            case Ease.InOutCubic: return t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { double u = 1 - t; return 1 - u * u * u * u; }
            case Ease.InOutQuart: return t < 0.5 ? 8 * t * t * t * t : 1 - Math.Pow(-2 * t + 2, 4) / 2;
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { double u = 1 - t; return 1 - u * u * u * u * u; }
            case Ease.InOutQuint: return t < 0.5 ? 16 * t * t * t * t * t : 1 - Math.Pow(-2 * t + 2, 5) / 2;
            // The formula alone gives 2^-10, about 0.001, at t = 0, so the start is forced to
            // exactly 0.
            case Ease.InExpo: return t == 0 ? 0 : Math.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return t == 1 ? 1 : 1 - Math.Pow(2, -10 * t);
            case Ease.InOutExpo:
                if (t == 0 || t == 1) return t;
                return t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc: return 1 - Math.Sqrt(1 - t * t);
            case Ease.OutCirc: return Math.Sqrt(1 - Pow2(t - 1));
            case Ease.InOutCirc:
                return t < 0.5 ? (1 - Math.Sqrt(1 - Pow2(2 * t))) / 2 : (Math.Sqrt(1 - Pow2(-2 * t + 2)) + 1) / 2;
            case Ease.InBack:
            {
                double s = double.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
                // Dips below 0 before rising: with the default overshoot, t = 0.5 gives 0.3377 -
                // 0.4254, about -0.088.
                return (s + 1) * t * t * t - s * t * t;
            }
            case Ease.OutBack:
            {
                double s = double.IsNaN(overshoot) ? DefaultOvershoot : overshoot;
                double u = t - 1;
                // Mirror of InBack: u runs from -1 to 0, and t = 0.5 gives about 1.088, past the
                // end value.
                return 1 + (s + 1) * u * u * u + s * u * u;
            }
            case Ease.InOutBack:
            {
                double s = (double.IsNaN(overshoot) ? DefaultOvershoot : overshoot) * 1.525;
                // Both halves give 0.5 at t = 0.5 whatever s is, so the curve has no jump there.
                return t < 0.5
                    ? Pow2(2 * t) * ((s + 1) * 2 * t - s) / 2
                    : (Pow2(2 * t - 2) * ((s + 1) * (t * 2 - 2) + s) + 2) / 2;
            }
            case Ease.InElastic: return Elastic(t, overshoot, period == 0 ? 0.3 : period, 0);
            case Ease.OutElastic: return Elastic(t, overshoot, period == 0 ? 0.3 : period, 1);
            case Ease.InOutElastic: return Elastic(t, overshoot, period == 0 ? 0.45 : period, 2);
            // The in curve is the out curve reversed in time and value; InOutBounce joins a
            // half-size copy of each at 0.5.
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            case Ease.Flash: case Ease.InFlash: case Ease.OutFlash: case Ease.InOutFlash:
                // Here overshoot carries the number of swings, not a distance.
                return FlashCurve(ease, t, overshoot);
            default: return t * (2 - t); // Unset resolved too late: out-quad, the stock default
        }
    }

    static double Pow2(double x) => x * x;

    // Amplitude below 1 is raised to 1 so the curve still reaches its end value. kind: 0 in, 1 out, 2 in-out.
    static double Elastic(double t, double amplitude, double period, int kind)
    {
        // The decay factor is still 2^-10 at the far end of the curve, so both ends are returned
        // exactly.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        double a = double.IsNaN(amplitude) || amplitude < 1 ? 1 : amplitude;
        // Phase shift that makes a * sin(-s * w) equal -1, so the out curve starts at 0 and the in
        // curve ends at 1. Amplitude 1 gives a quarter period (0.075 for 0.3); amplitude 2 gives a
        // twelfth, since asin(0.5) is pi / 6.
        double s = a == 1 ? period / 4 : period / (2 * Math.PI) * Math.Asin(1 / a);
        double w = 2 * Math.PI / period;
        switch (kind)
        {
            case 0: { double u = t - 1; return -(a * Math.Pow(2, 10 * u) * Math.Sin((u - s) * w)); }
            case 1: return a * Math.Pow(2, -10 * t) * Math.Sin((t - s) * w) + 1;
            default:
            {
                // Rescales time to -1..1 so the growing and decaying halves meet at u = 0, where
                // both give 0.5.
                double u = 2 * t - 1;
                return u < 0
                    ? -0.5 * a * Math.Pow(2, 10 * u) * Math.Sin((u - s) * w)
                    : 0.5 * a * Math.Pow(2, -10 * u) * Math.Sin((u - s) * w) + 1;
            }
        }
    }

    static double OutBounce(double t)
    {
        const double n1 = 7.5625, d1 = 2.75;
        // Four parabolas sharing one steepness. As d1 squared equals n1, the first reaches exactly
        // 1 at t = 1 / 2.75, about 0.364. Each later one shifts t to its own lowest point and adds
        // that point's height, so neighbouring arcs meet at 1.
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1) { t -= 1.5 / d1; return n1 * t * t + 0.75; }
        if (t < 2.5 / d1) { t -= 2.25 / d1; return n1 * t * t + 0.9375; }
        t -= 2.625 / d1;
        return n1 * t * t + 0.984375;
    }

    /// <summary>
    /// Flash curves: the value swings between start and end <paramref name="count"/> times (default once),
    /// each swing shaped linear / in / out / in-out quad; an odd count ends at the end value, an even one at the start.
    /// </summary>
    static double FlashCurve(Ease ease, double t, double count)
    {
        // Counts below 1 become 1, and Math.Round sends halves to the even number, so 2.5 gives 2
        // swings.
        int n = double.IsNaN(count) ? 1 : Math.Max(1, (int)Math.Round(count));
        double x = t * n;
        // At t = 1, x equals n and would open a swing that does not exist; the cap keeps the last
        // one with p = 1. For n = 3 that gives k = 2 and a result of 1.
        int k = Math.Min(n - 1, (int)Math.Floor(x));
        double p = x - k;
        double shaped = ease switch
        {
            Ease.InFlash => p * p,
            Ease.OutFlash => p * (2 - p),
            Ease.InOutFlash => p < 0.5 ? 2 * p * p : 1 - Pow2(-2 * p + 2) / 2,
            _ => p,
        };
        // Swings with odd k run back to the start: n = 2 and t = 1 give k = 1, p = 1 and a result
        // of 0.
        return (k & 1) == 0 ? shaped : 1 - shaped;
    }
}

/*
 * Stores a number that is either fixed or picked between two bounds, with mode deciding which
 * fields Evaluate reads. The caller supplies the random number, so the same input gives the same
 * value again.
 */
using System.Globalization;

namespace Tindrel.Engine;

/// <summary>A particle setting: one constant, or a random value between two constants.</summary>
[Serializable]
public struct MinMaxCurve
{
    public ParticleSystemCurveMode mode;
    public float constant;
    public float constantMin;
    public float constantMax;

    public MinMaxCurve(float constant) { mode = ParticleSystemCurveMode.Constant; this.constant = constantMin = constantMax = constant; }
    /// <summary>
    /// The bounds are not sorted; Evaluate interpolates from the first to the second either way.
    /// For 0.05 and 0.2, a random number of 0.5 gives 0.125.
    /// </summary>
    public MinMaxCurve(float min, float max) { mode = ParticleSystemCurveMode.TwoConstants; constantMin = min; constantMax = max; constant = max; }

    /// <summary>
    /// Lets module fields and Burst take a plain float as a constant setting.
    /// </summary>
    public static implicit operator MinMaxCurve(float v) => new(v);

    /// <summary>The value for a random number 0..1 drawn for the particle.</summary>
    public readonly float Evaluate(float random01) =>
        mode == ParticleSystemCurveMode.TwoConstants ? constantMin + (constantMax - constantMin) * random01 : constant;

    /// <summary>Scene text: "0.5" or "0.05 0.2" (random between the two).</summary>
    public static MinMaxCurve FromSceneText(string text)
    {
        // Splitting on any whitespace drops empty pieces, so extra spaces or tabs do no harm.
        var p = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (p.Length == 1) return new MinMaxCurve(float.Parse(p[0], CultureInfo.InvariantCulture));
        if (p.Length == 2) return new MinMaxCurve(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture));
        throw new FormatException("expected one or two numbers: " + text);
    }

    public override readonly string ToString() => mode == ParticleSystemCurveMode.Constant ? $"{constant}" : $"{constantMin}..{constantMax}";
}

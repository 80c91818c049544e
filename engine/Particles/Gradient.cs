using System.Globalization;

namespace Tindrel.Engine;

public enum ParticleSystemCurveMode { Constant, TwoConstants }

/// <summary>A particle setting: one constant, or a random value between two constants.</summary>
[Serializable]
public struct MinMaxCurve
{
    public ParticleSystemCurveMode mode;
    public float constant;
    public float constantMin;
    public float constantMax;

    public MinMaxCurve(float constant) { mode = ParticleSystemCurveMode.Constant; this.constant = constantMin = constantMax = constant; }
    public MinMaxCurve(float min, float max) { mode = ParticleSystemCurveMode.TwoConstants; constantMin = min; constantMax = max; constant = max; }

    public static implicit operator MinMaxCurve(float v) => new(v);

    /// <summary>The value for a random number 0..1 drawn for the particle.</summary>
    public readonly float Evaluate(float random01) =>
        mode == ParticleSystemCurveMode.TwoConstants ? constantMin + (constantMax - constantMin) * random01 : constant;

    /// <summary>Scene text: "0.5" or "0.05 0.2" (random between the two).</summary>
    public static MinMaxCurve FromSceneText(string text)
    {
        var p = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (p.Length == 1) return new MinMaxCurve(float.Parse(p[0], CultureInfo.InvariantCulture));
        if (p.Length == 2) return new MinMaxCurve(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture));
        throw new FormatException("expected one or two numbers: " + text);
    }

    public override readonly string ToString() => mode == ParticleSystemCurveMode.Constant ? $"{constant}" : $"{constantMin}..{constantMax}";
}

public enum GradientMode { Blend, Fixed }

[Serializable]
public struct GradientColorKey
{
    public Color color;
    public float time;
    public GradientColorKey(Color color, float time) { this.color = color; this.time = time; }
}

[Serializable]
public struct GradientAlphaKey
{
    public float alpha;
    public float time;
    public GradientAlphaKey(float alpha, float time) { this.alpha = alpha; this.time = time; }
}

/// <summary>Colour and alpha keys over 0..1, blended or fixed (each key holds up to its time).</summary>
[Serializable]
public sealed class Gradient
{
    public GradientColorKey[] colorKeys = { new(Color.White, 0), new(Color.White, 1) };
    public GradientAlphaKey[] alphaKeys = { new(1, 0), new(1, 1) };
    public GradientMode mode = GradientMode.Blend;

    public Gradient() { }
    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys, GradientMode mode = GradientMode.Blend)
    {
        SetKeys(colorKeys, alphaKeys);
        this.mode = mode;
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = (colors ?? Array.Empty<GradientColorKey>()).OrderBy(k => k.time).ToArray();
        alphaKeys = (alphas ?? Array.Empty<GradientAlphaKey>()).OrderBy(k => k.time).ToArray();
    }

    public Color Evaluate(float t)
    {
        t = float.IsNaN(t) ? 0 : Math.Clamp(t, 0f, 1f);
        var c = EvalColor(t);
        c.A = EvalAlpha(t);
        return c;
    }

    Color EvalColor(float t)
    {
        var k = colorKeys;
        if (k.Length == 0) return Color.White;
        if (t <= k[0].time) return k[0].color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            if (mode == GradientMode.Fixed) return k[i].color;
            float span = k[i].time - k[i - 1].time;
            return Color.Lerp(k[i - 1].color, k[i].color, span <= 0 ? 1 : (t - k[i - 1].time) / span);
        }
        return k[^1].color;
    }

    float EvalAlpha(float t)
    {
        var k = alphaKeys;
        if (k.Length == 0) return 1;
        if (t <= k[0].time) return k[0].alpha;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            if (mode == GradientMode.Fixed) return k[i].alpha;
            float span = k[i].time - k[i - 1].time;
            return span <= 0 ? k[i].alpha : k[i - 1].alpha + (k[i].alpha - k[i - 1].alpha) * (t - k[i - 1].time) / span;
        }
        return k[^1].alpha;
    }

    /// <summary>Scene text: "[fixed] #RRGGBB[AA] t, #RRGGBB[AA] t, ..." (alpha keys from the colours' alpha).</summary>
    public static Gradient FromSceneText(string text)
    {
        var s = text.Trim();
        var g = new Gradient();
        if (s.StartsWith("fixed ", StringComparison.OrdinalIgnoreCase)) { g.mode = GradientMode.Fixed; s = s[6..]; }
        var cks = new List<GradientColorKey>(); var aks = new List<GradientAlphaKey>();
        foreach (var part in s.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var p = part.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (p.Length != 2 || !Color.TryParseHex(p[0], out var c)) throw new FormatException("bad gradient key: " + part);
            float t = float.Parse(p[1], CultureInfo.InvariantCulture);
            cks.Add(new GradientColorKey(c.WithAlpha(1), t)); aks.Add(new GradientAlphaKey(c.A, t));
        }
        if (cks.Count == 0) throw new FormatException("empty gradient");
        g.SetKeys(cks.ToArray(), aks.ToArray());
        return g;
    }
}

public enum ParticleSystemGradientMode { Color, Gradient, TwoColors, TwoGradients, RandomColor }

/// <summary>A particle colour setting: a colour, a gradient, random between two colours or two gradients, or a random colour of a gradient.</summary>
[Serializable]
public struct MinMaxGradient
{
    public ParticleSystemGradientMode mode;
    public Color colorMin;
    public Color colorMax;
    public Gradient? gradientMin;
    public Gradient? gradientMax;

    /// <summary>The single colour; the same slot as <see cref="colorMax"/>.</summary>
    public Color color { readonly get => colorMax; set => colorMax = value; }
    /// <summary>The single gradient; the same slot as <see cref="gradientMax"/>.</summary>
    public Gradient? gradient { readonly get => gradientMax; set => gradientMax = value; }

    public MinMaxGradient(Color c) { this = default; mode = ParticleSystemGradientMode.Color; colorMax = colorMin = c; }
    public MinMaxGradient(Color min, Color max) { this = default; mode = ParticleSystemGradientMode.TwoColors; colorMin = min; colorMax = max; }
    public MinMaxGradient(Gradient g) { this = default; mode = ParticleSystemGradientMode.Gradient; gradientMax = g; }
    public MinMaxGradient(Gradient min, Gradient max) { this = default; mode = ParticleSystemGradientMode.TwoGradients; gradientMin = min; gradientMax = max; }

    /// <summary>A random colour of the gradient (its keys in fixed mode give a palette).</summary>
    public static MinMaxGradient RandomColor(Gradient g) => new(g) { mode = ParticleSystemGradientMode.RandomColor };

    public static implicit operator MinMaxGradient(Color c) => new(c);
    public static implicit operator MinMaxGradient(Gradient g) => new(g);

    /// <summary>The colour at position <paramref name="t"/> (0..1) for a random number drawn for the particle.</summary>
    public readonly Color Evaluate(float t, float random01)
    {
        switch (mode)
        {
            case ParticleSystemGradientMode.TwoColors: return Color.Lerp(colorMin, colorMax, random01);
            case ParticleSystemGradientMode.Gradient: return gradientMax?.Evaluate(t) ?? colorMax;
            case ParticleSystemGradientMode.TwoGradients:
                {
                    var a = gradientMin?.Evaluate(t) ?? Color.White;
                    var b = gradientMax?.Evaluate(t) ?? a;
                    return Color.Lerp(a, b, random01);
                }
            case ParticleSystemGradientMode.RandomColor: return gradientMax?.Evaluate(random01) ?? colorMax;
            default: return colorMax;
        }
    }

    /// <summary>Scene text: "#RRGGBB" (a colour), "#RRGGBB #RRGGBB" (random between), a gradient (see
    /// <see cref="Gradient.FromSceneText"/>), or "random " + a gradient.</summary>
    public static MinMaxGradient FromSceneText(string text)
    {
        var s = text.Trim();
        if (s.StartsWith("random ", StringComparison.OrdinalIgnoreCase)) return RandomColor(Gradient.FromSceneText(s[7..]));
        var p = s.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (p.Length == 1 && Color.TryParseHex(p[0], out var c)) return new MinMaxGradient(c);
        if (p.Length == 2 && Color.TryParseHex(p[0], out var a) && Color.TryParseHex(p[1], out var b)) return new MinMaxGradient(a, b);
        return new MinMaxGradient(Gradient.FromSceneText(s));
    }
}

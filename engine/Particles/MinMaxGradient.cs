namespace Tindrel.Engine;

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

/*
 * Turns a position from 0 to 1 into a colour by looking it up in two independent key lists, one
 * for colour and one for alpha. SetKeys sorts both lists by time, and the lookups rely on that
 * order. Evaluate cleans the position, then joins the results of EvalColor and EvalAlpha.
 * FromSceneText builds the same lists from text.
 */
using System.Globalization;

namespace Tindrel.Engine;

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
        // Null becomes an empty list, which evaluates to white or to alpha 1. Keys with equal
        // times keep their given order, since OrderBy is stable.
        colorKeys = (colors ?? Array.Empty<GradientColorKey>()).OrderBy(k => k.time).ToArray();
        alphaKeys = (alphas ?? Array.Empty<GradientAlphaKey>()).OrderBy(k => k.time).ToArray();
    }

    public Color Evaluate(float t)
    {
        // Math.Clamp passes NaN through, so it is turned into 0 first.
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
            // Getting past this line means t lies after key i-1 and at or before key i. Fixed mode
            // then takes the later key: with keys at 0.3 and 1, t = 0.5 gives the key at 1.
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
            // Alpha 0 at 0.2 and 1 at 0.6 give 0.1 / 0.4 = 0.25 at t = 0.3.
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
            // The alpha goes only into the alpha key; the colour key is made opaque because
            // Evaluate overwrites its alpha anyway.
            cks.Add(new GradientColorKey(c.WithAlpha(1), t)); aks.Add(new GradientAlphaKey(c.A, t));
        }
        if (cks.Count == 0) throw new FormatException("empty gradient");
        g.SetKeys(cks.ToArray(), aks.ToArray());
        return g;
    }
}

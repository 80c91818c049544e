using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A widget that draws: a colour, and whether it catches touches.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>Touches that land on it stop here (even when fully transparent).</summary>
    public bool raycastTarget = true;

    /// <summary>The tint a control puts on its graphic (pressed, disabled); not part of <see cref="color"/>, so fades keep working.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Hidden by a control (a toggle's check mark) without touching the component's enabled flag.</summary>
    public bool Visible { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The colour as drawn: colour x state tint, with the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = new Color(color.R * StateTint.R, color.G * StateTint.G, color.B * StateTint.B, color.A * StateTint.A);
            c.A *= UISystem.GroupAlpha(Transform);
            return c;
        }
    }

    /// <summary>Sets only the alpha of <see cref="color"/>.</summary>
    public float Alpha { get => color.A; set => color = color.WithAlpha(value); }
}

/// <summary>A sprite: a name and a size in pixels. The desktop paints it by name.</summary>
public sealed record Sprite(string Path, int Width, int Height);

/// <summary>
/// Sprites by resource path ("Menus/IconosNiveles/0x3"). The game and the desktop register them
/// (one by one or by a provider for a whole folder); an unknown path gives none.
/// </summary>
public static class SpriteRegistry
{
    static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly List<Func<string, Sprite?>> providers = new();
    static readonly object gate = new();

    public static Sprite Register(string path, int width, int height)
    {
        var s = new Sprite(path, width, height);
        lock (gate) sprites[path] = s;
        return s;
    }

    /// <summary>A provider answers for paths it knows and gives none for the rest.</summary>
    public static void AddProvider(Func<string, Sprite?> provider) { lock (gate) providers.Add(provider); }

    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        lock (gate)
        {
            if (sprites.TryGetValue(path, out var s)) return s;
            foreach (var p in providers)
            {
                Sprite? hit;
                try { hit = p(path); } catch (Exception e) { Log.Error("*** ERROR *** SpriteRegistry: " + e.Message); hit = null; }
                if (hit != null) { sprites[path] = hit; return hit; }
            }
        }
        return null;
    }

    public static bool Exists(string? path) => Load(path) != null;

    public static IReadOnlyCollection<string> KnownPaths { get { lock (gate) return sprites.Keys.ToArray(); } }

    public static void ResetForTests() { lock (gate) { sprites.Clear(); providers.Clear(); } }
}

public enum ImageType { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite (by resource path) tinted by its colour. A filled image shows only
/// <see cref="fillAmount"/> of itself: from the left (origin 0) or right (1) edge, from the bottom
/// (0) or top (1), or as a pie sector starting at an edge (origin 0 bottom, 1 right, 2 top, 3 left).
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Resource path of the sprite; empty draws a plain rectangle of the colour.</summary>
    public string sprite = "";
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public float fillAmount = 1f;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>A sprite shown instead of <see cref="sprite"/> (a button's pressed look); none shows the own one.</summary>
    public string? OverrideSprite { get; set; }

    /// <summary>The sprite path as drawn now.</summary>
    public string DrawnSprite => string.IsNullOrEmpty(OverrideSprite) ? sprite : OverrideSprite;

    public Sprite? Sprite => SpriteRegistry.Load(sprite);

    public float FillAmount { get => Math.Clamp(fillAmount, 0f, 1f); set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var s = Sprite;
        if (s == null || RectTransform is not { } rt) return;
        rt.SetSizeWithCurrentAnchors(0, s.Width);
        rt.SetSizeWithCurrentAnchors(1, s.Height);
    }

    /// <summary>The part of <paramref name="full"/> a horizontal or vertical fill shows (the whole rectangle otherwise).</summary>
    public Rect FilledPart(Rect full)
    {
        if (type != ImageType.Filled) return full;
        float f = FillAmount;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == 1
                ? new Rect(full.XMax - full.Width * f, full.Y, full.Width * f, full.Height)
                : new Rect(full.X, full.Y, full.Width * f, full.Height),
            FillMethod.Vertical => fillOrigin == 1
                ? new Rect(full.X, full.YMax - full.Height * f, full.Width, full.Height * f)
                : new Rect(full.X, full.Y, full.Width, full.Height * f),
            _ => full,
        };
    }

    /// <summary>For radial fills: the start angle (degrees, counter-clockwise from +x) and the signed sweep.</summary>
    public (float start, float sweep) RadialSector()
    {
        float total = fillMethod switch { FillMethod.Radial90 => 90, FillMethod.Radial180 => 180, _ => 360 };
        float start = (fillOrigin & 3) switch { 0 => 270, 1 => 0, 2 => 90, _ => 180 };
        float sweep = total * FillAmount * (fillClockwise ? -1 : 1);
        return (start, sweep);
    }
}

/// <summary>A texture by name with a UV rectangle (textures are named like sprites).</summary>
public sealed class RawImage : Graphic
{
    public string texture = "";
    public Rect uvRect = new(0, 0, 1, 1);
}


/// <summary>One piece of text with one style.</summary>
public readonly record struct TextRun(string Text, Color Color, bool Bold, bool Italic);

/// <summary>
/// A label. Line breaks split lines; with <see cref="wrap"/> long lines break at blanks to fit the
/// width. With <see cref="richText"/> the tags &lt;color=#RRGGBB[AA]&gt; (or a colour name),
/// &lt;b&gt;, &lt;i&gt; and &lt;size=N&gt; style the runs they enclose; a malformed tag is shown as text.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wrap = true;
    public bool richText = true;
    public float lineSpacing = 1f;

    /// <summary>Width of a string at a font size; the desktop installs the real font's measure.</summary>
    public static Func<string, int, float> Measure { get; set; } = DefaultMeasure;
    public static float DefaultMeasure(string s, int size) => s.Length * size * 0.5f;
    public static void ResetForTests() => Measure = DefaultMeasure;

    /// <summary>The text with its tags removed.</summary>
    public string PlainText => richText ? string.Concat(RichText.Parse(text ?? "", color).Select(r => r.Text)) : text ?? "";

    /// <summary>Styled runs, split into lines that fit <paramref name="maxWidth"/> (reference units) when wrapping.</summary>
    public List<List<TextRun>> Lines(float maxWidth)
    {
        var runs = richText ? RichText.Parse(text ?? "", color) : new List<TextRun> { new(text ?? "", color, false, false) };
        return RichText.Layout(runs, wrap ? maxWidth : float.PositiveInfinity, fontSize);
    }

    /// <summary>
    /// Where the lines land inside <paramref name="box"/> (a screen rectangle drawn at <paramref name="scale"/>
    /// pixels per unit), as the desktop draws them: the widest line by the lines' height, placed by the alignment.
    /// </summary>
    public Rect InkRect(Rect box, float scale)
    {
        if (scale <= 0) scale = 1;
        var lines = Lines(box.Width / scale);
        float w = 0;
        foreach (var l in lines)
        {
            float lw = 0;
            foreach (var r in l) lw += Measure(r.Text, fontSize);
            w = MathF.Max(w, lw);
        }
        w *= scale;
        float h = lines.Count * fontSize * lineSpacing * scale;
        int ax = (int)alignment % 3, ay = (int)alignment / 3;
        float x = ax switch { 0 => box.X, 1 => box.Center.X - w / 2, _ => box.XMax - w };
        float top = ay switch { 0 => box.YMax, 1 => box.Center.Y + h / 2, _ => box.Y + h };
        return new Rect(x, top - h, w, h);
    }

    public Vector2 PreferredSize(float maxWidth = float.PositiveInfinity)
    {
        var lines = RichText.Layout(richText ? RichText.Parse(text ?? "", color) : new List<TextRun> { new(text ?? "", color, false, false) },
            wrap ? maxWidth : float.PositiveInfinity, fontSize);
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, Measure(string.Concat(l.Select(r => r.Text)), fontSize));
        return new Vector2(w, lines.Count * fontSize * lineSpacing);
    }
}

/// <summary>The colour and style tags of labels.</summary>
public static class RichText
{
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = new Color(0, 0.5f, 0),
        ["blue"] = Color.Blue, ["yellow"] = new Color(1, 1, 0), ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["orange"] = new Color(1, 0.647f, 0), ["cyan"] = new Color(0, 1, 1), ["magenta"] = new Color(1, 0, 1),
        ["lime"] = new Color(0, 1, 0), ["clear"] = Color.Clear,
    };

    public static List<TextRun> Parse(string s, Color baseColor)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        int bold = 0, italic = 0, sizes = 0;
        var sb = new System.Text.StringBuilder();
        Color Cur() => colors.Count > 0 ? colors.Peek() : baseColor;
        void Flush() { if (sb.Length > 0) { runs.Add(new TextRun(sb.ToString(), Cur(), bold > 0, italic > 0)); sb.Clear(); } }

        int i = 0;
        while (i < s.Length)
        {
            if (s[i] == '<')
            {
                int end = s.IndexOf('>', i + 1);
                if (end > i)
                {
                    string tag = s.Substring(i + 1, end - i - 1);
                    bool handled = true;
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                    {
                        string v = tag[6..].Trim().Trim('"');
                        if (Color.TryParseHex(v, out var c) || Named.TryGetValue(v, out c)) { Flush(); colors.Push(c); }
                        else handled = false;
                    }
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0) { Flush(); colors.Pop(); }
                    else if (tag is "b" or "B") { Flush(); bold++; }
                    else if (tag is "/b" or "/B" && bold > 0) { Flush(); bold--; }
                    else if (tag is "i" or "I") { Flush(); italic++; }
                    else if (tag is "/i" or "/I" && italic > 0) { Flush(); italic--; }
                    else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && int.TryParse(tag[5..], out _)) { sizes++; }
                    else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase) && sizes > 0) { sizes--; }
                    else handled = false;
                    if (handled) { i = end + 1; continue; }
                }
            }
            sb.Append(s[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>Splits runs into lines at line breaks and, past <paramref name="maxWidth"/>, at blanks.</summary>
    public static List<List<TextRun>> Layout(List<TextRun> runs, float maxWidth, int fontSize)
    {
        var lines = new List<List<TextRun>> { new() };
        float lineWidth = 0;
        foreach (var run in runs)
        {
            var parts = run.Text.Replace("\r\n", "\n").Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0) { lines.Add(new List<TextRun>()); lineWidth = 0; }
                if (float.IsPositiveInfinity(maxWidth))
                {
                    if (parts[p].Length > 0) lines[^1].Add(run with { Text = parts[p] });
                    continue;
                }
                // Word by word, keeping each word's trailing blank with it.
                int k = 0;
                var piece = new System.Text.StringBuilder();
                while (k < parts[p].Length)
                {
                    int next = parts[p].IndexOf(' ', k);
                    string word = next < 0 ? parts[p][k..] : parts[p].Substring(k, next - k + 1);
                    k = next < 0 ? parts[p].Length : next + 1;
                    float w = Text.Measure(word.TrimEnd(' '), fontSize);
                    if (lineWidth > 0 && lineWidth + w > maxWidth)
                    {
                        if (piece.Length > 0) { lines[^1].Add(run with { Text = piece.ToString().TrimEnd(' ') }); piece.Clear(); }
                        TrimLineEnd(lines[^1]);
                        lines.Add(new List<TextRun>());
                        lineWidth = 0;
                    }
                    piece.Append(word);
                    lineWidth += Text.Measure(word, fontSize);
                }
                if (piece.Length > 0) lines[^1].Add(run with { Text = piece.ToString() });
            }
        }
        foreach (var l in lines) TrimLineEnd(l);
        return lines;
    }

    static void TrimLineEnd(List<TextRun> line)
    {
        if (line.Count == 0) return;
        var last = line[^1];
        var t = last.Text.TrimEnd(' ');
        if (t.Length == 0) line.RemoveAt(line.Count - 1);
        else line[^1] = last with { Text = t };
    }
}

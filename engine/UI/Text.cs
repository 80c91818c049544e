using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A label. Line breaks split lines; with <see cref="wrap"/> long lines break at blanks to fit the
/// width. With <see cref="richText"/> the tags &lt;color=#RRGGBB[AA]&gt; (or a colour name),
/// &lt;b&gt;, &lt;i&gt; and &lt;size=N&gt; style the runs they enclose; a malformed tag is shown as text, and so is
/// anything inside &lt;noparse&gt;...&lt;/noparse&gt; (<see cref="RichText.Escape"/>).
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
    public static Func<string, int, float> Measure
    {
        get => World.Current.TextMeasure;
        set { World.Current.TextMeasure = value ?? DefaultMeasure; MeasureChanged(); }
    }

    /// <summary>The measure now gives other widths (the font got new letters): every label lays itself out again.</summary>
    public static void MeasureChanged() => World.Current.TextMeasureGeneration++;
    public static float DefaultMeasure(string s, int size) => s.Length * size * 0.5f;

    /// <summary>The text with its tags removed.</summary>
    public string PlainText => richText ? string.Concat(RichText.Parse(text ?? "", color).Select(r => r.Text)) : text ?? "";

    // The last layout and what it was made of: a label that does not change is laid out once, not every frame.
    List<List<TextRun>>? lines;
    float[][]? runWidths;
    string? linesText;
    Color linesColor;
    bool linesRich;
    int linesSize, linesGeneration;
    float linesWidth;

    /// <summary>
    /// Styled runs, split into lines that fit <paramref name="maxWidth"/> (reference units) when wrapping. The lists
    /// are kept for the next call with the same text, style and width: read them, do not change them.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<TextRun>> Lines(float maxWidth) => Layout(maxWidth);

    List<List<TextRun>> Layout(float maxWidth)
    {
        float w = wrap ? maxWidth : float.PositiveInfinity;
        var t = text ?? "";
        int generation = World.Current.TextMeasureGeneration;
        if (lines != null && string.Equals(linesText, t, StringComparison.Ordinal) && linesColor == color && linesRich == richText
            && linesSize == fontSize && linesGeneration == generation && (linesWidth == w || (float.IsNaN(w) && float.IsNaN(linesWidth))))
            return lines;
        var runs = richText ? RichText.Parse(t, color) : new List<TextRun> { new(t, color, false, false) };
        lines = RichText.Layout(runs, w, fontSize);
        runWidths = null;
        (linesText, linesColor, linesRich, linesSize, linesGeneration, linesWidth) = (t, color, richText, fontSize, generation, w);
        return lines;
    }

    /// <summary>The width of each run of each line of <see cref="Lines"/> at that width, in reference units (kept with the lines).</summary>
    public IReadOnlyList<float[]> RunWidths(float maxWidth)
    {
        var l = Layout(maxWidth);
        if (runWidths != null) return runWidths;
        var widths = new float[l.Count][];
        for (int i = 0; i < l.Count; i++)
        {
            widths[i] = new float[l[i].Count];
            for (int j = 0; j < l[i].Count; j++) widths[i][j] = Measure(l[i][j].Text, fontSize);
        }
        return runWidths = widths;
    }

    /// <summary>
    /// Where the lines land inside <paramref name="box"/> (a screen rectangle drawn at <paramref name="scale"/>
    /// pixels per unit), as the desktop draws them: the widest line by the lines' height, placed by the alignment.
    /// Lines break where they do at that scale; the letters take <see cref="LetterScale"/>.
    /// </summary>
    public Rect InkRect(Rect box, float scale)
    {
        if (scale <= 0) scale = 1;
        var lines = Lines(box.Width / scale);
        var widths = RunWidths(box.Width / scale);
        scale = LetterScale(scale);
        float w = 0;
        foreach (var l in widths)
        {
            float lw = 0;
            foreach (var r in l) lw += r;
            w = MathF.Max(w, lw);
        }
        w *= scale;
        float h = lines.Count * fontSize * lineSpacing * scale;
        int ax = (int)alignment % 3, ay = (int)alignment / 3;
        float x = ax switch { 0 => box.X, 1 => box.Center.X - w / 2, _ => box.XMax - w };
        float top = ay switch { 0 => box.YMax, 1 => box.Center.Y + h / 2, _ => box.Y + h };
        return new Rect(x, top - h, w, h);
    }

    /// <summary>
    /// Pixels per unit the letters are drawn at for a widget drawn at <paramref name="frameScale"/>: the frame's own,
    /// raised so that at rest (the canvas and the panels' fit, without the widgets' own scales, which animations
    /// use) a letter is no smaller than <see cref="UISystem.MinimumTextPixels"/>.
    /// </summary>
    public float LetterScale(float frameScale)
    {
        float min = GameObject?.World.FindModule<UISystem>()?.MinimumTextPixels ?? 0f;
        if (!(min > 0f) || fontSize <= 0 || frameScale <= 0f) return frameScale;
        float layout = UILayout.RootCanvasOf(Transform)?.ScaleFactor ?? Canvas.DefaultScale();
        for (var p = Transform; p != null; p = p.Parent)
            if (p is RectTransform rt) layout *= rt.fitScale;
        if (!(layout > 0f)) return frameScale;
        float k = min / (fontSize * layout);
        return k > 1f ? frameScale * k : frameScale;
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

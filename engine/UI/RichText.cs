/*
 * Turns tagged label text into styled runs and breaks those runs into lines. Outside text goes
 * through Escape before it is joined into a label, Parse then reads the tags into runs that each
 * have one colour and style, and Layout splits the runs by measured width. Parse drops the tags it
 * understands and leaves others in the text, and Escape depends on that to show a closing mark.
 */
namespace Tindrel.Engine;

/// <summary>The colour and style tags of labels. Text between &lt;noparse&gt; and &lt;/noparse&gt; is shown as written.</summary>
public static class RichText
{
    const string NoParse = "<noparse>", FinNoParse = "</noparse>";

    /// <summary>Wraps outside text (a name the player chose) so no tag in it takes effect; it shows as typed.</summary>
    public static string Escape(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        // A closing mark inside the text would end the span early: close, show the mark itself, reopen.
        return NoParse + s.Replace(FinNoParse, FinNoParse + FinNoParse + NoParse, StringComparison.Ordinal) + FinNoParse;
    }

    /// <summary>
    /// Parse tries a hex colour first and looks here only when that fails.
    /// </summary>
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
        // Counters rather than flags, so in nested bold the inner closing tag leaves the outer one
        // in force. The size count only decides whether a closing size tag is dropped; the number
        // in the tag is not applied.
        int bold = 0, italic = 0, sizes = 0;
        var sb = new System.Text.StringBuilder();
        Color Cur() => colors.Count > 0 ? colors.Peek() : baseColor;
        // Stamps the gathered text with the style in force now, so it must run before a tag
        // changes the colour, bold or italic state.
        void Flush() { if (sb.Length > 0) { runs.Add(new TextRun(sb.ToString(), Cur(), bold > 0, italic > 0)); sb.Clear(); } }

        int i = 0;
        while (i < s.Length)
        {
            // Tested before ordinary tags, so nothing inside the span is read as one. Without a
            // closing mark the span runs to the end of the text.
            if (string.CompareOrdinal(s, i, NoParse, 0, NoParse.Length) == 0)
            {
                int fin = s.IndexOf(FinNoParse, i + NoParse.Length, StringComparison.Ordinal);
                int hasta = fin < 0 ? s.Length : fin;
                sb.Append(s, i + NoParse.Length, hasta - i - NoParse.Length);
                i = fin < 0 ? s.Length : fin + FinNoParse.Length;
                continue;
            }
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
                        // An unknown colour leaves the tag unhandled, and it shows as written.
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
            // Plain characters and the '<' of an unhandled tag land here; the rest of that tag
            // follows one character at a time. A lone closing noparse mark is shown this way.
            sb.Append(s[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>Splits runs into lines at line breaks and, past <paramref name="maxWidth"/>, at blanks.</summary>
    public static List<List<TextRun>> Layout(List<TextRun> runs, float maxWidth, int fontSize)
    {
        // Starts with one empty line, so empty input still gives a line.
        var lines = new List<List<TextRun>> { new() };
        float lineWidth = 0;
        foreach (var run in runs)
        {
            var parts = run.Text.Replace("\r\n", "\n").Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                // Only a line break starts a new line here; the first part of a run carries on the
                // line the previous run left open.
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
                    // Measured without its trailing blank, so a word that just fits isn't wrapped
                    // because of the blank after it.
                    float w = Text.Measure(word.TrimEnd(' '), fontSize);
                    // With maxWidth 100 and 70 used, a word of 35 wraps. The first word on a line
                    // never does, so one wider than the limit overflows instead of leaving an
                    // empty line above it.
                    if (lineWidth > 0 && lineWidth + w > maxWidth)
                    {
                        // The words gathered so far belong to the old line and must be added
                        // before the new one opens.
                        if (piece.Length > 0) { lines[^1].Add(run with { Text = piece.ToString().TrimEnd(' ') }); piece.Clear(); }
                        TrimLineEnd(lines[^1]);
                        lines.Add(new List<TextRun>());
                        lineWidth = 0;
                    }
                    piece.Append(word);
                    lineWidth += Text.Measure(word, fontSize);
                }
                // Keeps the trailing blank, since the next run may continue on this line and needs
                // the gap.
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
        // A run of blanks alone is removed, so a line holding nothing else ends up empty.
        if (t.Length == 0) line.RemoveAt(line.Count - 1);
        else line[^1] = last with { Text = t };
    }
}

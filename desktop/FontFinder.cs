using System.Buffers.Binary;
using System.Diagnostics;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>One face that fontconfig lists.</summary>
public sealed record FontFace(string File, int Index, string Family, string Style, IReadOnlySet<string> Languages);

/// <summary>
/// Finds a TrueType/OpenType face that covers the scripts of the game's languages, through
/// fontconfig's command-line tools. Pure parts (parsing, choosing, unpacking a collection) are public for tests.
/// </summary>
public static class FontFinder
{
    /// <summary>Latin, Cyrillic, Japanese, Korean and both Chinese scripts, as fontconfig names them.</summary>
    public static readonly string[] NeededLanguages = { "en", "ru", "ja", "ko", "zh-cn", "zh-tw" };
    public const string ListFormat = "%{file}\t%{index}\t%{family}\t%{style}\t%{lang}\n";

    public static List<FontFace> ParseList(string output)
    {
        var faces = new List<FontFace>();
        foreach (var line in output.Split('\n'))
        {
            var p = line.Split('\t');
            if (p.Length < 5 || p[0].Length == 0) continue;
            var ext = Path.GetExtension(p[0]).ToLowerInvariant();
            if (ext is not (".ttf" or ".otf" or ".ttc")) continue;
            int.TryParse(p[1], out int index);
            var langs = new HashSet<string>(p[4].Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            faces.Add(new FontFace(p[0], index, p[2].Split(',')[0], p[3].Split(',')[0], langs));
        }
        return faces;
    }

    /// <summary>How many needed languages the face covers, then how plain it is (sans, regular, not mono).</summary>
    public static int Score(FontFace f)
    {
        int covered = NeededLanguages.Count(f.Languages.Contains);
        int s = covered * 100;
        string fam = f.Family.ToLowerInvariant(), style = f.Style.ToLowerInvariant();
        if (fam.Contains("sans")) s += 20;
        if (fam.Contains("mono") || fam.Contains("serif") && !fam.Contains("sans serif")) s -= 15;
        if (style is "regular" or "book" or "normal") s += 10;
        if (style.Contains("bold") || style.Contains("italic") || style.Contains("oblique") || style.Contains("light") || style.Contains("thin")) s -= 8;
        if (fam.Contains("condensed") || style.Contains("condensed")) s -= 4;
        return s;
    }

    /// <summary>The best face and the needed languages it lacks; null when there is none.</summary>
    public static (FontFace? face, string[] missing) Choose(IEnumerable<FontFace> faces)
    {
        var best = faces.OrderByDescending(Score).ThenBy(f => f.File, StringComparer.Ordinal).FirstOrDefault();
        if (best == null) return (null, NeededLanguages);
        return (best, NeededLanguages.Where(l => !best.Languages.Contains(l)).ToArray());
    }

    /// <summary>
    /// The faces to draw with: the best face (<see cref="Choose"/>) first, then for each needed language it lacks the
    /// best face fontconfig lists for it; the languages no chosen face covers come last. Text falls back glyph by
    /// glyph along the list.
    /// </summary>
    public static (List<FontFace> faces, string[] missing) ChooseFaces(IEnumerable<FontFace> all)
    {
        var list = all.ToList();
        var (primary, _) = Choose(list);
        var chosen = new List<FontFace>();
        if (primary == null) return (chosen, NeededLanguages);
        chosen.Add(primary);
        foreach (var lang in NeededLanguages)
        {
            if (chosen.Any(f => f.Languages.Contains(lang))) continue;
            var best = list.Where(f => f.Languages.Contains(lang)).OrderByDescending(Score).ThenBy(f => f.File, StringComparer.Ordinal).FirstOrDefault();
            if (best != null) chosen.Add(best);
        }
        return (chosen, NeededLanguages.Where(l => !chosen.Any(f => f.Languages.Contains(l))).ToArray());
    }

    /// <summary>The Debian package that would fill the gap, for the one log line.</summary>
    public static string HelpfulPackage(string[] missing) =>
        missing.Any(l => l is "ja" or "ko" or "zh-cn" or "zh-tw") ? "fonts-noto-cjk" :
        missing.Length > 0 ? "fonts-noto-core" : "";

    /// <summary>Runs fc-list (arguments passed directly, no shell) and returns its faces; empty when unavailable.</summary>
    public static List<FontFace> ListInstalled()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("--format");
            psi.ArgumentList.Add(ListFormat);
            using var p = Process.Start(psi);
            if (p == null) return new();
            var outTask = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(10000)) { try { p.Kill(true); } catch (InvalidOperationException) { } return new(); }
            return ParseList(outTask.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return new();
        }
    }

    /// <summary>
    /// One face of a font collection (.ttc) as a standalone font file: the table directory is
    /// rewritten so that offsets point into the new file. A plain font comes back unchanged.
    /// </summary>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (data.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return data; // 'ttcf'
        uint count = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (index < 0 || index >= count || 12 + 4 * (index + 1) > data.Length) throw new InvalidDataException("no such face in the collection");
        int off = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index)));
        if (off + 12 > data.Length) throw new InvalidDataException("face header outside the file");
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(off + 4));
        int dirLen = 12 + 16 * numTables;
        if (off + dirLen > data.Length) throw new InvalidDataException("table directory outside the file");
        var tables = new List<(int rec, int src, int len)>();
        long total = dirLen;
        for (int t = 0; t < numTables; t++)
        {
            int rec = off + 12 + 16 * t;
            int src = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8)));
            int len = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 12)));
            if (src < 0 || len < 0 || (long)src + len > data.Length) throw new InvalidDataException("table outside the file");
            tables.Add((rec, src, len));
            total += (len + 3) & ~3;
        }
        var o = new byte[total];
        Array.Copy(data, off, o, 0, dirLen);
        int pos = dirLen;
        for (int t = 0; t < tables.Count; t++)
        {
            var (_, src, len) = tables[t];
            Array.Copy(data, src, o, pos, len);
            BinaryPrimitives.WriteUInt32BigEndian(o.AsSpan(12 + 16 * t + 8), (uint)pos);
            pos += (len + 3) & ~3;
        }
        return o;
    }

    /// <summary>Finds the faces to use (see <see cref="ChooseFaces"/>); says so when there is none at all.</summary>
    public static List<FontFace> FindFaces()
    {
        var (faces, _) = ChooseFaces(ListInstalled());
        if (faces.Count == 0)
            Log.Warning("*** AVISO *** no se encontró ninguna fuente TrueType (fontconfig); se usa la fuente básica. Instale fontconfig y fonts-noto-cjk");
        return faces;
    }
}

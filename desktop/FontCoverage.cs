using System.Buffers.Binary;

namespace Tindrel.Desktop;

/// <summary>The characters a TrueType/OpenType face has a glyph for, read from its character map ('cmap').</summary>
public static class FontCoverage
{
    /// <summary>Every code point the face maps to a glyph; empty when the file holds no usable Unicode map.</summary>
    public static HashSet<int> Read(byte[] font)
    {
        var set = new HashSet<int>();
        try
        {
            int cmap = FindTable(font, 0x636D6170); // 'cmap'
            if (cmap < 0) return set;
            int n = U16(font, cmap + 2);
            // Prefer the full Unicode map (format 12), else the basic plane one (format 4).
            int best = -1, bestRank = 0;
            for (int i = 0; i < n; i++)
            {
                int rec = cmap + 4 + 8 * i;
                int platform = U16(font, rec), encoding = U16(font, rec + 2);
                int sub = cmap + checked((int)U32(font, rec + 4));
                int format = U16(font, sub);
                int rank = (platform, encoding, format) switch
                {
                    (3, 10, 12) or (0, _, 12) => 3,
                    (3, 1, 4) or (0, _, 4) => 2,
                    _ => 0,
                };
                if (rank > bestRank) { best = sub; bestRank = rank; }
            }
            if (best < 0) return set;
            if (U16(font, best) == 12) ReadFormat12(font, best, set);
            else ReadFormat4(font, best, set);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            // A damaged map: what was read so far stands.
        }
        return set;
    }

    static void ReadFormat4(byte[] f, int sub, HashSet<int> set)
    {
        int segX2 = U16(f, sub + 6);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, offsets = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
            short delta = (short)U16(f, deltas + 2 * s);
            int rangeAt = offsets + 2 * s, range = U16(f, rangeAt);
            if (start > end) continue;
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = range == 0 ? (c + delta) & 0xFFFF : GlyphAt(f, rangeAt + range + 2 * (c - start), delta);
                if (glyph != 0) set.Add(c);
            }
        }
    }

    static int GlyphAt(byte[] f, int at, short delta)
    {
        if (at + 2 > f.Length) return 0;
        int g = U16(f, at);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    static void ReadFormat12(byte[] f, int sub, HashSet<int> set)
    {
        long groups = U32(f, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = checked(sub + 16 + (int)(12 * g));
            long start = U32(f, at), end = U32(f, at + 4), glyph = U32(f, at + 8);
            if (end < start || end > 0x10FFFF) continue;
            for (long c = start; c <= end; c++)
                if (glyph + (c - start) != 0) set.Add((int)c);
        }
    }

    /// <summary>The offset of a table in a standalone font, or -1.</summary>
    static int FindTable(byte[] f, uint tag)
    {
        int n = U16(f, 4);
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + 16 * i;
            if (U32(f, rec) == tag) return checked((int)U32(f, rec + 8));
        }
        return -1;
    }

    static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at, 2));
    static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at, 4));

    /// <summary>
    /// The texts of each language whose characters no face covers, with how many such characters; spaces and
    /// control characters aside.
    /// </summary>
    public static List<(string language, int count)> Uncovered(IReadOnlyList<IReadOnlySet<int>> faces, IEnumerable<(string language, string text)> texts)
    {
        var result = new List<(string, int)>();
        foreach (var group in texts.GroupBy(t => t.language))
        {
            var lacking = new HashSet<int>();
            foreach (var (_, text) in group)
                foreach (var r in text.EnumerateRunes())
                    if (r.Value > 32 && !System.Text.Rune.IsWhiteSpace(r) && !System.Text.Rune.IsControl(r) && !faces.Any(f => f.Contains(r.Value)))
                        lacking.Add(r.Value);
            if (lacking.Count > 0) result.Add((group.Key, lacking.Count));
        }
        return result;
    }

    /// <summary>Every text of every language section the game holds.</summary>
    public static IEnumerable<(string language, string text)> GameTexts() =>
        Game.SeccionesIdioma.Todas.SelectMany(s => (Game.SeccionesIdioma.ParesDeSeccion(s) ?? Array.Empty<(string Key, string Texto)>()).Select(p => (s.Id, p.Texto)));
}

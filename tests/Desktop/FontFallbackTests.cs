/*
 * Follows the font fallback chain from the installed list to inked glyphs. FontFinder parses a
 * listing and chooses faces, FontCoverage reads from a font's bytes which characters it has, and
 * TextFonts picks a face per character and loads the glyphs. The early tests need no installed
 * font: they use made-up listings, a tiny font built in memory and hand-written sets. The last one
 * runs the whole chain on the machine's own fonts and is skipped where no face lists Japanese.
 */
using System.Buffers.Binary;
using Tindrel.Desktop;

namespace Tindrel.Tests.Desktop;

/// <summary>Runs only where fontconfig lists a face for Japanese (CI installs fonts-droid-fallback).</summary>
public sealed class CjkFaceFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit skips a test whose Skip text is set and runs it when it stays null, so the font list
    /// is queried when the attribute is constructed.
    /// </summary>
    public CjkFaceFactAttribute()
    {
        if (!FontFinder.ListInstalled().Any(f => f.Languages.Contains("ja"))) Skip = "no installed font face covers Japanese";
    }
}

/// <summary>Several faces, one per script, and each character drawn by the first face that has it.</summary>
public class FontFallbackTests
{
    /// <summary>
    /// A listing line holds file, face index, family, style and languages, split by tabs, with bars
    /// between the languages. The closing newline lets these constants be joined into longer
    /// listings.
    /// </summary>
    const string Latina = "/f/DejaVuSans.ttf\t0\tDejaVu Sans\tBook\ten|ru|uk\n";
    const string Droid = "/f/DroidSansFallbackFull.ttf\t0\tDroid Sans Fallback\tRegular\tja|zh-tw\n";
    const string Coreana = "/f/NanumGothic.ttf\t0\tNanumGothic\tRegular\tko\n/f/NanumGothicBold.ttf\t0\tNanumGothic\tBold\tko\n";
    const string Completa = "/f/NotoSansCJK-Regular.ttc\t2\tNoto Sans CJK SC\tRegular\ten|ru|ja|ko|zh-cn|zh-tw\n";

    /// <summary>
    /// The first case leaves ko and zh-cn because neither face lists them. In the third, the face
    /// covering all six languages wins alone although it is listed last. An empty listing gives no
    /// faces and reports all six as missing.
    /// </summary>
    [Theory]
    [InlineData(Latina + Droid, "DejaVu Sans,Droid Sans Fallback", "ko,zh-cn")]
    [InlineData(Latina + Droid + Coreana, "DejaVu Sans,Droid Sans Fallback,NanumGothic", "zh-cn")]
    [InlineData(Latina + Droid + Completa, "Noto Sans CJK SC", "")]
    [InlineData(Latina, "DejaVu Sans", "ja,ko,zh-cn,zh-tw")]
    [InlineData("", "", "en,ru,ja,ko,zh-cn,zh-tw")]
    public void The_best_face_comes_first_then_one_face_for_each_script_it_lacks(string listing, string families, string missing)
    {
        var (faces, lacking) = FontFinder.ChooseFaces(FontFinder.ParseList(listing));
        Assert.Equal(families, string.Join(",", faces.Select(f => f.Family)));
        // No file may be chosen twice, even if it serves several scripts.
        Assert.Equal(faces.Select(f => f.File).Distinct().Count(), faces.Count);
        Assert.Equal(missing, string.Join(",", lacking));
        Assert.DoesNotContain(faces, f => f.Style == "Bold");
    }

    /// <summary>A font holding only a character map with a basic-plane table (format 4) and a full one (format 12).</summary>
    static byte[] FontWithMaps(bool full)
    {
        // The array starts as zeros, and fields not written below, such as checksums and subtable
        // lengths, stay zero.
        var b = new byte[512];
        void U16(int o, int v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(o), (ushort)v);
        void U32(int o, uint v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(o), v);
        U32(0, 0x00010000); U16(4, 1);
        // The single table record starts at 12, after the header, and takes 16 bytes, which puts
        // the table itself at 28.
        U32(12, 0x636D6170); U32(20, 28); U32(24, 400); // 'cmap' at 28
        int cmap = 28;
        U16(cmap, 0); U16(cmap + 2, full ? 2 : 1);
        // Subtable offsets count from the start of the map, not of the file. Format 4 sits at 20,
        // past room for two 8-byte records, so it stays put whether or not the second is written.
        U16(cmap + 4, 3); U16(cmap + 6, 1); U32(cmap + 8, 20);                 // Windows BMP → format 4
        if (full) { U16(cmap + 12, 3); U16(cmap + 14, 10); U32(cmap + 16, 120); } // Windows full → format 12
        // Format 4: 'A'..'C' by delta, 'я' by the glyph array, '語' mapped to glyph 0 (absent), and the closing segment.
        int f4 = cmap + 20;
        // The segment count is stored doubled: 8 means four segments.
        U16(f4, 4); U16(f4 + 6, 8);
        // Four 2-byte ends plus 2 bytes of padding make the step of 10; the other arrays have no
        // padding, so they step by 8.
        int ends = f4 + 14, starts = ends + 10, deltas = starts + 8, ranges = deltas + 8;
        U16(ends, 'C'); U16(ends + 2, 'я'); U16(ends + 4, '語'); U16(ends + 6, 0xFFFF);
        U16(starts, 'A'); U16(starts + 2, 'я'); U16(starts + 4, '語'); U16(starts + 6, 0xFFFF);
        // The glyph is character plus delta modulo 65536: 'A' is 65 + 10 = 75, while '語' and
        // 0xFFFF both wrap to 0, meaning no glyph.
        U16(deltas, 10); U16(deltas + 2, 0); U16(deltas + 4, (ushort)(-'語' & 0xFFFF)); U16(deltas + 6, 1);
        // A non-zero range offset counts bytes from its own position: 6 from the second entry
        // lands just past the fourth, where the glyph array begins.
        U16(ranges, 0); U16(ranges + 2, 6); U16(ranges + 4, 0); U16(ranges + 6, 0);
        U16(ranges + 2 + 6, 77); // the glyph array: 'я' → 77
        if (full)
        {
            // Two groups of first character, last character and first glyph: 'A' and 'B' get 5 and
            // 6, the two emoji 9 and 10.
            int f12 = cmap + 120;
            U16(f12, 12); U32(f12 + 12, 2);
            U32(f12 + 16, 'A'); U32(f12 + 20, 'B'); U32(f12 + 24, 5);
            U32(f12 + 28, 0x1F600); U32(f12 + 32, 0x1F601); U32(f12 + 36, 9);
        }
        return b;
    }

    [Theory]
    [InlineData(false, "A,B,C,я")]
    [InlineData(true, "A,B,😀,😁")]
    public void The_character_map_says_which_characters_have_a_glyph(bool full, string expected)
    {
        // With both tables present, 'C' and 'я' must be missing from the result: they are only in
        // format 4, so this shows that the full table is used instead of being merged.
        var covers = FontCoverage.Read(FontWithMaps(full));
        var esperados = expected.Split(',').Select(s => char.ConvertToUtf32(s, 0)).ToHashSet();
        Assert.Equal(esperados.Order(), covers.Order());
    }

    [Fact]
    public void A_file_without_a_map_or_cut_short_covers_nothing_and_does_not_throw()
    {
        Assert.Empty(FontCoverage.Read(new byte[] { 0, 1, 0, 0, 0, 0 }));
        // Sixty bytes keep the table record and both subtable records but end inside the format 4
        // header, and format 12 would start at 148.
        Assert.Empty(FontCoverage.Read(FontWithMaps(true)[..60]));
    }

    [Fact]
    public void Each_character_comes_from_the_first_face_that_has_it_and_only_scripts_no_face_has_are_reported()
    {
        IReadOnlySet<int> latina = "Ab¡ я".Select(c => (int)c).ToHashSet(), cjk = "言語語A".Select(c => (int)c).ToHashSet();
        var covers = new[] { latina, cjk };
        Assert.Equal(0, TextFonts.FaceFor('A', covers));
        Assert.Equal(1, TextFonts.FaceFor('言', covers));
        // A character that no face has falls back to face 0.
        Assert.Equal(0, TextFonts.FaceFor('한', covers));
        var lacking = FontCoverage.Uncovered(covers, new[] { ("English", "Ab ¡"), ("Japanese", "言語 A"), ("Korean", "한국어 A"), ("Korean", "A 한") });
        // Both Korean texts count as one script and a repeated character counts once: 한, 국 and 어
        // make 3, not 4.
        Assert.Equal(new[] { ("Korean", 3) }, lacking);
    }

    [CjkFaceFact]
    public unsafe void With_a_face_for_Japanese_installed_Japanese_and_Latin_characters_both_get_ink()
    {
        var faces = FontFinder.FindFaces().Select(f =>
        {
            // Coverage is read from the same extracted bytes that are later used to load the
            // glyphs, so the two cannot disagree about which face is meant.
            var file = FontFinder.ExtractFace(File.ReadAllBytes(f.File), f.Index);
            return (file, (IReadOnlySet<int>)FontCoverage.Read(file));
        }).ToList();
        Assert.True(faces.Count >= 2 || faces[0].Item2.Contains('言'), "no face for Japanese chosen");
        var text = "言語：A";
        var cps = text.Select(c => (int)c).ToArray();
        var glyphs = TextFonts.LoadGlyphs(faces, cps, 32, out int n);
        // Checked before the try, so the finally block only ever frees a real pointer.
        Assert.True(glyphs != null);
        try
        {
            Assert.Equal(cps.Length, n);
            for (int i = 0; i < n; i++)
            {
                var img = glyphs[i].Image;
                // The glyph image is read as one byte per pixel, and values above 128 count as
                // ink.
                var px = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height);
                int ink = 0;
                foreach (var v in px) if (v > 128) ink++;
                Assert.True(ink > 10, $"{char.ConvertFromUtf32(glyphs[i].Value)}: {ink} inked pixels");
            }
        }
        finally { Raylib_cs.Raylib.UnloadFontData(glyphs, n); }
    }
}

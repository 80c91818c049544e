/*
 * Checks how FontFinder turns a font listing into a chosen face, and how it cuts one face out of a
 * font collection. The selection tests feed the text in Listing through ParseList and pass the
 * faces, sometimes filtered, to Choose, which returns a face and the languages it leaves
 * uncovered. The extraction tests build a small binary collection with MakeCollection and hand it
 * to ExtractFace. Each test makes its own input, so they can run in any order.
 */
using System.Buffers.Binary;
using Tindrel.Desktop;

namespace Tindrel.Tests.Desktop;

public class FontFinderTests
{
    /// <summary>
    /// One font per line, with tab-separated file, index in the file, family names, style names and
    /// languages; names are split by commas, languages by bars.
    /// </summary>
    const string Listing =
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf\t0\tDejaVu Sans\tBook\taa|en|ru|uk|el\n" +
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf\t0\tDejaVu Sans\tBold\taa|en|ru\n" +
        "/usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf\t0\tDejaVu Sans Mono\tBook\ten|ru\n" +
        "/usr/share/fonts/X11/misc/6x13.pcf.gz\t0\tFixed\tRegular\ten|ru|ja|ko|zh-cn|zh-tw\n" +
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc\t2\tNoto Sans CJK SC,Noto Sans CJK SC Regular\tRegular,Normal\ten|ru|ja|ko|zh-cn|zh-tw\n" +
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc\t2\tNoto Sans CJK SC\tBold\ten|ru|ja|ko|zh-cn|zh-tw\n" +
        "garbage line\n\n";

    [Fact]
    public void Listing_is_parsed_and_bitmap_fonts_are_left_out()
    {
        var faces = FontFinder.ParseList(Listing);
        // Six lines describe fonts; the .pcf.gz one is dropped, as are the line without tabs and
        // the empty one.
        Assert.Equal(5, faces.Count);
        var cjk = faces.Single(f => f.File.EndsWith("NotoSansCJK-Regular.ttc"));
        Assert.Equal(2, cjk.Index);
        // Of several comma-separated names, the first is kept.
        Assert.Equal("Noto Sans CJK SC", cjk.Family);
        Assert.Equal("Regular", cjk.Style);
        Assert.Contains("zh-tw", cjk.Languages);
    }

    [Fact]
    public void Choice_prefers_full_coverage_then_a_plain_regular_sans_face()
    {
        var (face, missing) = FontFinder.Choose(FontFinder.ParseList(Listing));
        // The Bold collection lists the same languages, so coverage alone cannot decide and the
        // style has to.
        Assert.EndsWith("NotoSansCJK-Regular.ttc", face!.File);
        Assert.Empty(missing);
    }

    [Fact]
    public void Without_cjk_the_latin_cyrillic_face_is_used_and_the_cjk_package_named()
    {
        var faces = FontFinder.ParseList(Listing).Where(f => !f.File.Contains("CJK"));
        var (face, missing) = FontFinder.Choose(faces);
        Assert.Equal("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", face!.File);
        // The comparison is ordered, so missing languages must come in this sequence.
        Assert.Equal(new[] { "ja", "ko", "zh-cn", "zh-tw" }, missing);
        Assert.Equal("fonts-noto-cjk", FontFinder.HelpfulPackage(missing));
    }

    [Fact]
    public void No_fonts_give_no_face()
    {
        var (face, missing) = FontFinder.Choose(FontFinder.ParseList(""));
        Assert.Null(face);
        Assert.Equal(FontFinder.NeededLanguages, missing);
    }

    /// <summary>A collection of two faces whose tables sit after both directories.</summary>
    static byte[] MakeCollection()
    {
        var b = new byte[256];
        void U32(int o, uint v) => BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(o), v);
        void U16(int o, ushort v) => BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(o), v);
        // Collection header: the tag 'ttcf', a version, the face count, then each face's directory
        // offset from the start of the data.
        U32(0, 0x74746366); U32(4, 0x00010000); U32(8, 2); U32(12, 20); U32(16, 60);
        foreach (var (dir, tableAt, fill) in new[] { (20, 100, (byte)0xAA), (60, 140, (byte)0xBB) })
        {
            U32(dir, 0x00010000); U16(dir + 4, 2);
            // A table record is tag, checksum, offset and length, four bytes each; the checksum
            // stays zero.
            U32(dir + 12, 0x68656164); U32(dir + 20, (uint)tableAt); U32(dir + 24, 6);       // 'head', 6 bytes
            U32(dir + 28, 0x6E616D65); U32(dir + 36, (uint)(tableAt + 8)); U32(dir + 40, 4); // 'name', 4 bytes
            for (int i = 0; i < 6; i++) b[tableAt + i] = fill;
            // One above the 'head' fill, so a mix-up of tables shows as well as a mix-up of faces:
            // face 1 has 0xBB and 0xBC.
            for (int i = 0; i < 4; i++) b[tableAt + 8 + i] = (byte)(fill + 1);
        }
        return b;
    }

    [Fact]
    public void A_face_of_a_collection_becomes_a_standalone_font_with_its_own_tables()
    {
        var f = FontFinder.ExtractFace(MakeCollection(), 1);
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(f));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4)));
        // Records start at byte 12 and take 16 bytes each, with the offset 8 bytes in.
        int headAt = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(12 + 8));
        int nameAt = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(28 + 8));
        Assert.Equal(44, headAt);                 // right after the 12 + 2 x 16 byte directory
        Assert.Equal(52, nameAt);                 // 6 bytes padded to 8
        Assert.All(f.AsSpan(headAt, 6).ToArray(), x => Assert.Equal(0xBB, x));
        Assert.All(f.AsSpan(nameAt, 4).ToArray(), x => Assert.Equal(0xBC, x));
        Assert.Equal(56, f.Length);
    }

    [Fact]
    public void Plain_fonts_pass_through_and_broken_collections_are_rejected()
    {
        var plain = new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 9 };
        // Same compares references: data without the collection tag must come back as the very
        // array passed in.
        Assert.Same(plain, FontFinder.ExtractFace(plain, 0));
        // Face indices start at zero, so 2 is one past the last.
        Assert.Throws<InvalidDataException>(() => FontFinder.ExtractFace(MakeCollection(), 2));
        var broken = MakeCollection();
        BinaryPrimitives.WriteUInt32BigEndian(broken.AsSpan(20 + 24), 100000); // table length past the end
        Assert.Throws<InvalidDataException>(() => FontFinder.ExtractFace(broken, 0));
    }
}

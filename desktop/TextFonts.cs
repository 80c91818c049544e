using System.Numerics;
using System.Text;
using Raylib_cs;
using Tindrel.Engine;
using RColor = Raylib_cs.Color;

namespace Tindrel.Desktop;

/// <summary>
/// The text font: the faces found through fontconfig, each character drawn from the first face that has it (a Latin
/// face first, then the faces of the scripts it lacks), rasterised only for the characters the game has drawn so far
/// (the atlas is rebuilt when new ones appear); Raylib's own font when there is no face at all.
/// </summary>
public sealed class TextFonts : IDisposable
{
    public const int AtlasSize = 48;
    /// <summary>A face's font file and the characters it has.</summary>
    sealed record Face(byte[] File, string Family, IReadOnlySet<int> Covers);
    List<Face> faces = new();
    Font font;
    bool custom;
    readonly SortedSet<int> codepoints = new();
    readonly List<Font> retired = new();
    public string FaceName { get; private set; } = "raylib";
    /// <summary>The families drawn with, the first one first.</summary>
    public IReadOnlyList<string> Families => faces.Select(f => f.Family).ToList();

    Task<List<Face>>? finding;

    /// <summary>
    /// Starts looking for the faces and reading them on a worker (fontconfig's tools take a while), so
    /// the window can open meanwhile; <see cref="Load"/> waits for it.
    /// </summary>
    public void BeginFind() => finding ??= Task.Run(Find);

    static List<Face> Find()
    {
        var found = new List<Face>();
        foreach (var face in FontFinder.FindFaces())
        {
            try
            {
                var file = FontFinder.ExtractFace(File.ReadAllBytes(face.File), face.Index);
                found.Add(new Face(file, face.Family, FontCoverage.Read(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or OverflowException)
            {
                Log.Warning($"*** AVISO *** no se pudo leer la fuente {face.File}: {e.Message}");
            }
        }
        // Only a script that no installed face draws is worth a word.
        var lacking = FontCoverage.Uncovered(found.Select(f => f.Covers).ToList(), FontCoverage.GameTexts());
        if (found.Count > 0 && lacking.Count > 0)
            Log.Warning("*** AVISO *** ninguna fuente instalada tiene todos los caracteres de: " +
                string.Join(", ", lacking.Select(l => $"{l.language} ({l.count})")) + "; instale fonts-noto-cjk");
        return found;
    }

    public void Load()
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        foreach (int c in "€‘’“”…–—•¡¿ºª×÷ÑñçÇ") codepoints.Add(c);
        BeginFind();
        faces = finding!.GetAwaiter().GetResult();
        if (faces.Count > 0) FaceName = faces[0].Family;
        Rebuild();
    }

    /// <summary>Which face draws a character: the first that has it, else the first face.</summary>
    public static int FaceFor(int codepoint, IReadOnlyList<IReadOnlySet<int>> covers)
    {
        for (int i = 0; i < covers.Count; i++)
            if (covers[i].Contains(codepoint)) return i;
        return 0;
    }

    bool dirty;
    int frame, rebuiltFrame = -1;

    /// <summary>The atlas to draw with, rebuilt first when new characters were asked for (at most once a frame).</summary>
    public Font Font
    {
        get
        {
            if (dirty && rebuiltFrame != frame) { dirty = false; rebuiltFrame = frame; Rebuild(); }
            return custom ? font : Raylib.GetFontDefault();
        }
    }

    /// <summary>The atlas as it is, for measuring during the engine's step (no rebuild there).</summary>
    Font Current => custom ? font : Raylib.GetFontDefault();

    /// <summary>Asks for every character of the text to be in the atlas by the next draw.</summary>
    public void Require(string text)
    {
        if (faces.Count == 0 || string.IsNullOrEmpty(text)) return;
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && codepoints.Add(r.Value)) dirty = true;
    }

    /// <summary>The glyphs of the characters, each from its face, in one array Raylib owns (null when none came out).</summary>
    public static unsafe GlyphInfo* LoadGlyphs(IReadOnlyList<(byte[] file, IReadOnlySet<int> covers)> faces, int[] cps, int size, out int count)
    {
        count = 0;
        var covers = faces.Select(f => f.covers).ToList();
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(sizeof(GlyphInfo) * cps.Length));
        int n = 0;
        for (int fi = 0; fi < faces.Count; fi++)
        {
            var mine = cps.Where(c => FaceFor(c, covers) == fi).ToArray();
            if (mine.Length == 0) continue;
            GlyphInfo* part;
            fixed (byte* data = faces[fi].file)
            fixed (int* cp = mine)
                part = Raylib.LoadFontData(data, faces[fi].file.Length, size, cp, mine.Length, FontType.Default);
            if (part == null) continue;
            // The glyph records move into the one array; their pictures go with them.
            for (int i = 0; i < mine.Length; i++) all[n++] = part[i];
            Raylib.MemFree(part);
        }
        if (n == 0) { Raylib.MemFree(all); return null; }
        count = n;
        // Raylib looks glyphs up by their place: keep them in code point order.
        new Span<GlyphInfo>(all, n).Sort((a, b) => a.Value.CompareTo(b.Value));
        return all;
    }

    unsafe void Rebuild()
    {
        if (faces.Count == 0) { custom = false; return; }
        var cps = codepoints.ToArray();
        Font next = default;
        var glyphs = LoadGlyphs(faces.Select(f => (f.File, f.Covers)).ToList(), cps, AtlasSize, out int count);
        if (glyphs != null)
        {
            const int padding = 4;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, AtlasSize, padding, 0);
            // Text is drawn at many sizes from one atlas: mipmaps keep small text from shimmering. Made
            // here on the CPU, they cost a few milliseconds; the driver's own took a tenth of a second.
            Raylib.ImageMipmaps(&atlas);
            next = new Font
            {
                BaseSize = AtlasSize, GlyphCount = count, GlyphPadding = padding, Glyphs = glyphs, Recs = recs,
                Texture = Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
        }
        if (next.GlyphCount <= 0 || next.Texture.Id == 0)
        {
            if (next.Glyphs != null) Raylib.UnloadFont(next);
            Log.Warning($"*** AVISO *** la fuente {FaceName} no se pudo cargar; se usa la fuente básica");
            faces = new();
            custom = false;
            return;
        }
        Raylib.SetTextureFilter(next.Texture, TextureFilter.Trilinear);
        // Draw calls of this frame may still use the old atlas: free it once the frame is out.
        if (custom) retired.Add(font);
        font = next;
        custom = true;
        // Labels measured with the old atlas lay themselves out again.
        Tindrel.Engine.Text.MeasureChanged();
    }

    /// <summary>Frees atlases replaced during the frame; call after EndDrawing.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var f in retired) Raylib.UnloadFont(f);
        retired.Clear();
    }

    public Vector2 Measure(string text, float size, float spacing = 0)
    {
        Require(text);
        // New characters are measured by the old atlas until the next draw builds them (one frame).
        return Raylib.MeasureTextEx(Current, text, size, spacing);
    }

    public void Draw(string text, Vector2 topLeft, float size, RColor colour, float spacing = 0)
    {
        Require(text);
        Raylib.DrawTextEx(Font, text, topLeft, size, spacing, colour);
    }

    public void Dispose()
    {
        EndFrame();
        if (custom) Raylib.UnloadFont(font);
        custom = false;
    }
}

using System.Numerics;
using System.Text;
using Raylib_cs;
using Tindrel.Engine;
using RColor = Raylib_cs.Color;

namespace Tindrel.Desktop;

/// <summary>
/// The one text font: a face found through fontconfig, rasterised only for the characters the
/// game has drawn so far (the atlas is rebuilt when new ones appear), or Raylib's own font.
/// </summary>
public sealed class TextFonts : IDisposable
{
    public const int AtlasSize = 48;
    byte[]? fontFile;
    Font font;
    bool custom;
    readonly SortedSet<int> codepoints = new();
    readonly List<Font> retired = new();
    public string FaceName { get; private set; } = "raylib";

    Task<(byte[]? file, string family)>? finding;

    /// <summary>
    /// Starts looking for the face and reading it on a worker (fontconfig's tools take a while), so
    /// the window can open meanwhile; <see cref="Load"/> waits for it.
    /// </summary>
    public void BeginFind() => finding ??= Task.Run(Find);

    static (byte[]? file, string family) Find()
    {
        var face = FontFinder.FindAndReport();
        if (face == null) return (null, "raylib");
        try
        {
            return (FontFinder.ExtractFace(File.ReadAllBytes(face.File), face.Index), face.Family);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or OverflowException)
        {
            Log.Warning($"*** AVISO *** no se pudo leer la fuente {face.File}: {e.Message}; se usa la fuente básica");
            return (null, "raylib");
        }
    }

    public void Load()
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        foreach (int c in "€‘’“”…–—•¡¿ºª×÷ÑñçÇ") codepoints.Add(c);
        BeginFind();
        (fontFile, var family) = finding!.GetAwaiter().GetResult();
        if (fontFile != null) FaceName = family;
        Rebuild();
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
        if (fontFile == null || string.IsNullOrEmpty(text)) return;
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && codepoints.Add(r.Value)) dirty = true;
    }

    unsafe void Rebuild()
    {
        if (fontFile == null) { custom = false; return; }
        var cps = codepoints.ToArray();
        Font next = default;
        fixed (byte* data = fontFile)
        fixed (int* cp = cps)
        {
            var glyphs = Raylib.LoadFontData(data, fontFile.Length, AtlasSize, cp, cps.Length, FontType.Default);
            if (glyphs != null)
            {
                const int padding = 4;
                Rectangle* recs;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, AtlasSize, padding, 0);
                // Text is drawn at many sizes from one atlas: mipmaps keep small text from shimmering. Made
                // here on the CPU, they cost a few milliseconds; the driver's own took a tenth of a second.
                Raylib.ImageMipmaps(&atlas);
                next = new Font
                {
                    BaseSize = AtlasSize, GlyphCount = cps.Length, GlyphPadding = padding, Glyphs = glyphs, Recs = recs,
                    Texture = Raylib.LoadTextureFromImage(atlas),
                };
                Raylib.UnloadImage(atlas);
            }
        }
        if (next.GlyphCount <= 0 || next.Texture.Id == 0)
        {
            if (next.Glyphs != null) Raylib.UnloadFont(next);
            Log.Warning($"*** AVISO *** la fuente {FaceName} no se pudo cargar; se usa la fuente básica");
            fontFile = null;
            custom = false;
            return;
        }
        Raylib.SetTextureFilter(next.Texture, TextureFilter.Trilinear);
        // Draw calls of this frame may still use the old atlas: free it once the frame is out.
        if (custom) retired.Add(font);
        font = next;
        custom = true;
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

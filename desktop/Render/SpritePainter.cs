/*
 * Turns a sprite path into a texture and caches it by path. Get asks SpriteArt.Classify for a kind
 * and a detail, Paint draws that kind on a new SpriteCanvas, and Upload sends the result to the
 * GPU through Raylib, so Get needs an open window. Paint itself touches no texture; it lays shapes
 * out on a 128-unit grid, scales them to the canvas, and leaves the larger pictures to helpers
 * that receive the same scaling function. Within a picture the order of fills matters, as each
 * covers the ones before. Dispose releases the textures that Get has collected.
 */
using System.Numerics;
using Raylib_cs;
using static Tindrel.Desktop.SpriteCanvas;

namespace Tindrel.Desktop;

/// <summary>Paints the game's sprites in code (flat shapes, readable at small sizes) and keeps them as textures.</summary>
public sealed class SpritePainter : IDisposable
{
    /// <summary>
    /// Matches the layout grid, so textures made by Get are painted at a scale of 1.
    /// </summary>
    public const int Resolution = 128;
    public const string ParticleSprite = "Sprites/Particula";
    /// <summary>Corner radius of the panel picture, in its 128-pixel grid.</summary>
    public const float PanelCorner = 20;
    /// <summary>
    /// Keyed by the exact path, case included: two paths that classify alike still get a texture
    /// each. The entries own their GPU textures until Dispose.
    /// </summary>
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public Texture2D Get(string? path)
    {
        // A dictionary key cannot be null, so a missing path shares the entry of the empty one.
        path ??= "";
        // A hit skips classifying and painting, which makes Get cheap enough to call for each
        // image drawn; a path costs its full painting the first time.
        if (textures.TryGetValue(path, out var t)) return t;
        var (kind, detail) = SpriteArt.Classify(path);
        t = Upload(Paint(kind, detail, Resolution));
        textures[path] = t;
        return t;
    }

    /// <summary>
    /// Needs Raylib's graphics context, and hands the caller a texture that must later be unloaded.
    /// </summary>
    static unsafe Texture2D Upload(SpriteCanvas c)
    {
        var bytes = c.ToRgba8();
        Texture2D tex;
        // Raylib reads the pixels through a raw pointer, so the array is pinned until the load has
        // copied them to the GPU. The Image borrows managed memory and must not be passed to
        // Raylib.UnloadImage.
        fixed (byte* p = bytes)
        {
            var img = new Image { Data = p, Width = c.Size, Height = c.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        // Comes before the trilinear filter, which blends between mipmap levels and so needs them
        // to exist. The texture goes by ref because its mipmap count is updated.
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        // Every picture is drawn whole: a repeating edge would bleed the far side's row into a fade's border.
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        // Has to run while the window is still open, since unloading uses its graphics context.
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        // Emptying the cache keeps a second Dispose from unloading the same textures again.
        textures.Clear();
    }

    static Rgba C(byte r, byte g, byte b, byte a = 255) => Rgba.Bytes(r, g, b, a);
    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The picture of a kind on a square canvas of <paramref name="n"/> pixels.</summary>
    public static SpriteCanvas Paint(SpriteKind kind, string detail, int n)
    {
        var c = new SpriteCanvas(n);
        // Multiplying each grid coordinate by s keeps the proportions at any size: with n = 256,
        // S(64) is 128, still the centre.
        float s = n / 128f; // shapes are laid out on a 128 grid
        float S(float v) => v * s;
        // A kind without a case leaves the canvas fully transparent.
        switch (kind)
        {
            case SpriteKind.Panel:
                // White, so that the colour given when the texture is drawn, which multiplies it,
                // becomes the panel's colour.
                c.Fill(RoundRect(0, 0, n, n, S(PanelCorner)), White);
                break;
            case SpriteKind.Disc:
                // Eight stacked circles with radii from 62 down to 13 make a soft falloff. Alpha
                // is 0.16 in the outermost band and builds up to 1 - 0.84^8, about 0.75, at the
                // centre.
                for (int i = 0; i < 8; i++) c.Fill(Circle(n / 2f, n / 2f, S(62 - i * 7)), new Rgba(1, 1, 1, 0.16f));
                break;
            case SpriteKind.MedalHonor: Medal(c, S, C(255, 196, 0), C(255, 230, 120)); break;
            case SpriteKind.MedalSilver: Medal(c, S, C(190, 198, 210), C(235, 240, 246)); break;
            case SpriteKind.MedalBronze: Medal(c, S, C(196, 116, 52), C(232, 168, 112)); break;
            case SpriteKind.Diamond:
                // The whole outline goes first in the base colour; the three facets after it reuse
                // its corners. The last two have alpha 200, so the base shows through them.
                c.Fill(Polygon(P(S(24), S(46)), P(S(44), S(20)), P(S(84), S(20)), P(S(104), S(46)), P(S(64), S(110))), C(64, 200, 245));
                c.Fill(Polygon(P(S(44), S(20)), P(S(84), S(20)), P(S(72), S(46)), P(S(56), S(46))), C(170, 236, 255));
                c.Fill(Polygon(P(S(24), S(46)), P(S(104), S(46)), P(S(64), S(110))), C(30, 150, 215, 200));
                c.Fill(Polygon(P(S(56), S(46)), P(S(72), S(46)), P(S(64), S(110))), C(120, 220, 250, 200));
                break;
            case SpriteKind.Padlock:
                // With y down, angles from pi to two pi pass over the top. The arc ends at (40,
                // 52) and (88, 52), exactly where the two straight legs start.
                c.Fill(Arc(S(64), S(52), S(24), MathF.PI, 2 * MathF.PI, S(12)), C(150, 156, 166));
                c.Fill(Segment(S(40), S(52), S(40), S(62), S(12)), C(150, 156, 166));
                c.Fill(Segment(S(88), S(52), S(88), S(62), S(12)), C(150, 156, 166));
                // Painted after the shackle: the body starts at y = 58 and hides the legs' lower
                // ends at 62.
                c.Fill(RoundRect(S(26), S(58), S(102), S(114), S(12)), C(244, 180, 40));
                c.Fill(Circle(S(64), S(80), S(8)), Dark);
                c.Fill(Segment(S(64), S(82), S(64), S(98), S(7)), Dark);
                break;
            case SpriteKind.Firecracker:
                // The fuse runs from (64, 40), which the body painted later covers, round the left
                // side to about (68, 13), under the spark.
                c.Fill(Arc(S(64), S(26), S(14), MathF.PI * 0.5f, MathF.PI * 1.6f, S(4)), C(90, 70, 50));
                c.Fill(Star(S(76), S(14), S(12), S(5), 6), C(255, 210, 60));
                c.Fill(RoundRect(S(42), S(34), S(86), S(116), S(10)), C(214, 48, 49));
                c.Fill(RoundRect(S(42), S(54), S(86), S(64), S(2)), C(255, 236, 200));
                c.Fill(RoundRect(S(42), S(86), S(86), S(96), S(2)), C(255, 236, 200));
                c.Fill(Circle(S(56), S(72), S(4)), Dark);
                c.Fill(Circle(S(72), S(72), S(4)), Dark);
                break;
            case SpriteKind.FilterRight:
            case SpriteKind.FilterUp:
            case SpriteKind.FilterDown:
            case SpriteKind.FilterLeft:
                // The four filters share one painter, and the detail picks between the two
                // palettes.
                FilterButton(c, S, kind, detail == SpriteArt.ColourBlind);
                break;
            case SpriteKind.Glyph: Glyph(c, S, detail); break;
            case SpriteKind.SoftShadow: SoftPictures.Shadow(c); break;
            case SpriteKind.VerticalFade: SoftPictures.VerticalFade(c); break;
            case SpriteKind.SoftEdges: SoftPictures.SoftEdges(c); break;
            case SpriteKind.SteerLeft: SteerButton(c, S, MathF.PI); break;
            case SpriteKind.SteerRight: SteerButton(c, S, 0); break;
            // Positive angles turn clockwise on screen, so pi / 2 points down and -pi / 2 up.
            case SpriteKind.ArrowRight: Arrow(c, S, 0, White); break;
            case SpriteKind.ArrowDown: Arrow(c, S, MathF.PI / 2, White); break;
            case SpriteKind.ArrowLeft: Arrow(c, S, MathF.PI, White); break;
            case SpriteKind.ArrowUp: Arrow(c, S, -MathF.PI / 2, White); break;
            case SpriteKind.Pause:
                c.Fill(RoundRect(S(34), S(24), S(56), S(104), S(6)), White);
                c.Fill(RoundRect(S(72), S(24), S(94), S(104), S(6)), White);
                break;
            case SpriteKind.Play:
                c.Fill(Polygon(P(S(40), S(22)), P(S(106), S(64)), P(S(40), S(106))), White);
                break;
            case SpriteKind.Restart:
                // The sweep is 1.8 pi, or 324 degrees, leaving a gap of 36 degrees near the top.
                // The triangle below sits over the arc's starting end as the arrowhead.
                c.Fill(Arc(S(64), S(66), S(34), -MathF.PI * 0.35f, MathF.PI * 1.45f, S(14)), White);
                c.Fill(Polygon(P(S(70), S(14)), P(S(104), S(34)), P(S(72), S(52))), White);
                break;
            case SpriteKind.Home:
                c.Fill(Polygon(P(S(14), S(62)), P(S(64), S(16)), P(S(114), S(62))), White);
                c.Fill(RoundRect(S(30), S(58), S(98), S(112), S(4)), White);
                // The door is a dark layer, not a hole: black at 0.45 over opaque white gives a
                // grey of 0.55 with alpha still 1, so it follows the tint as a darker shade.
                c.Fill(RoundRect(S(54), S(78), S(74), S(112), S(3)), new Rgba(0, 0, 0, 0.45f));
                break;
            case SpriteKind.Close:
                c.Fill(Segment(S(30), S(30), S(98), S(98), S(18)), White);
                c.Fill(Segment(S(98), S(30), S(30), S(98), S(18)), White);
                break;
            case SpriteKind.Check:
                c.Fill(Polyline(S(18), P(S(24), S(66)), P(S(52), S(94)), P(S(106), S(36))), White);
                break;
            case SpriteKind.Star:
                c.Fill(Star(S(64), S(66), S(58), S(24)), C(255, 206, 40));
                break;
            case SpriteKind.Music:
                // The note heads come first; each stem starts at its head's height near the right
                // side, and the slanted beam covers both stem tops.
                c.Fill(Circle(S(44), S(94), S(16)), White);
                c.Fill(Circle(S(92), S(82), S(16)), White);
                c.Fill(Segment(S(58), S(94), S(58), S(26), S(8)), White);
                c.Fill(Segment(S(106), S(82), S(106), S(16), S(8)), White);
                c.Fill(Polygon(P(S(54), S(22)), P(S(110), S(10)), P(S(110), S(30)), P(S(54), S(42))), White);
                break;
            case SpriteKind.LevelIcon:
                LevelIcon(c, S, detail);
                break;
        }
        return c;
    }

    static void Medal(SpriteCanvas c, Func<float, float> S, Rgba body, Rgba light)
    {
        // The ribbons go first because they reach down to y = 44 while the disc starts at 36, so
        // the disc hides their ends.
        c.Fill(Polygon(P(S(40), S(4)), P(S(58), S(4)), P(S(70), S(44)), P(S(52), S(44))), C(52, 110, 200));
        c.Fill(Polygon(P(S(70), S(4)), P(S(88), S(4)), P(S(76), S(44)), P(S(58), S(44))), C(220, 60, 70));
        // The full disc in a darker shade shows as a rim 7 units wide once the disc of radius 37
        // covers its middle.
        c.Fill(Circle(S(64), S(80), S(44)), body.Scale(0.8f));
        c.Fill(Circle(S(64), S(80), S(37)), body);
        c.Fill(Star(S(64), S(82), S(24), S(10)), light);
    }

    static void FilterButton(SpriteCanvas c, Func<float, float> S, SpriteKind kind, bool colourBlind)
    {
        var (r, g, b) = SpriteArt.FilterColour(kind, colourBlind);
        var col = C(r, g, b);
        // Two discs again: the darker one stays visible between radii 54 and 60.
        c.Fill(Circle(S(64), S(64), S(60)), col.Scale(0.75f));
        c.Fill(Circle(S(64), S(64), S(54)), col);
        // A mark of its own says which filter it is without its colour: no arrows, which read as the steering keys.
        var mark = FilterMark(S, kind);
        // Subtracting a constant from a distance grows the shape, here by 4 units on each side.
        // Drawn dark beneath the mark, it becomes an outline that keeps white readable on a light
        // colour.
        c.Fill((x, y) => mark(x, y) - S(4), new Rgba(0.08f, 0.08f, 0.1f, 0.55f));
        c.Fill(mark, new Rgba(1, 1, 1, 0.97f));
    }

    /// <summary>The filter's mark: a square for the right one, a star up, a ring down, a cross left.</summary>
    public static Func<float, float, float> FilterMark(Func<float, float> S, SpriteKind kind) => kind switch
    {
        SpriteKind.FilterRight => RoundRect(S(40), S(40), S(88), S(88), S(5)),
        SpriteKind.FilterUp => Star(S(64), S(65), S(36), S(16)),
        SpriteKind.FilterDown => Ring(S(64), S(64), S(23), S(12)),
        _ => Union(Segment(S(64), S(36), S(64), S(92), S(15)), Segment(S(36), S(64), S(92), S(64), S(15))),
    };

    /// <summary>
    /// A steering button: a see-through dark disc in a white rim with a white triangle, so it reads over the pale
    /// fog and over dark ground alike.
    /// </summary>
    static void SteerButton(SpriteCanvas c, Func<float, float> S, float angle)
    {
        // The wider, fainter disc goes first so that it remains as a halo outside the darker one.
        // The rim is centred on radius 55 and 5 thick, so it covers 52.5 to 57.5 and hides the
        // join.
        c.Fill(Circle(S(64), S(64), S(61)), new Rgba(0.06f, 0.08f, 0.16f, 0.22f));
        c.Fill(Circle(S(64), S(64), S(55)), new Rgba(0.08f, 0.1f, 0.2f, 0.5f));
        c.Fill(Ring(S(64), S(64), S(55), S(5)), new Rgba(1, 1, 1, 0.92f));
        Vector2 R(float x, float y)
        {
            // Turns a grid point about the centre (64, 64) before scaling it. At an angle of pi,
            // (48, 34) becomes (80, 94), which is how one triangle serves both directions.
            x -= 64; y -= 64;
            float cs = MathF.Cos(angle), sn = MathF.Sin(angle);
            return P(S(64 + x * cs - y * sn), S(64 + x * sn + y * cs));
        }
        // Its centroid on the disc's centre, so the triangle looks centred.
        c.Fill(Polygon(R(48, 34), R(92, 64), R(48, 94)), new Rgba(0.05f, 0.07f, 0.14f, 0.5f));
        c.Fill(Polygon(R(46, 32), R(90, 62), R(46, 92)), White);
    }

    static void Arrow(SpriteCanvas c, Func<float, float> S, float angle, Rgba colour, float scale = 1f)
    {
        Vector2 R(float x, float y)
        {
            // Size and rotation both work about (64, 64), so the arrow stays centred. Its tip at
            // (110, 64) lands on (64, 110) for an angle of pi / 2.
            x = (x - 64) * scale; y = (y - 64) * scale;
            float cs = MathF.Cos(angle), sn = MathF.Sin(angle);
            return P(S(64 + x * cs - y * sn), S(64 + x * sn + y * cs));
        }
        c.Fill(Polygon(R(18, 52), R(62, 52), R(62, 24), R(110, 64), R(62, 104), R(62, 76), R(18, 76)), colour);
    }

    static void Glyph(SpriteCanvas c, Func<float, float> S, string slot)
    {
        var (label, pos) = SpriteArt.GlyphFace(slot);
        c.Fill(Circle(S(64), S(64), S(60)), C(36, 40, 48));
        c.Fill(Ring(S(64), S(64), S(56), S(4)), C(120, 126, 138));
        var w = C(245, 245, 245);
        float t = S(11);
        // A known label draws its symbol and returns. Any other label leaves the switch and
        // reaches the four dots, where pos picks the lit one; a pos that matches none leaves all
        // four grey.
        switch (label)
        {
            case "A": c.Fill(Polyline(t, P(S(38), S(96)), P(S(64), S(30)), P(S(90), S(96))), w); c.Fill(Segment(S(48), S(74), S(80), S(74), t), w); return;
            case "B":
                c.Fill(Segment(S(44), S(30), S(44), S(98), t), w);
                // Half circles bulging right. With radius 17 about y = 47 and y = 81 they end at
                // 30, 64 and 98, the heights of the three horizontal strokes that join them to the
                // stem.
                c.Fill(Arc(S(62), S(47), S(17), -MathF.PI / 2, MathF.PI / 2, t), w);
                c.Fill(Arc(S(64), S(81), S(17), -MathF.PI / 2, MathF.PI / 2, t), w);
                c.Fill(Segment(S(44), S(30), S(62), S(30), t), w); c.Fill(Segment(S(44), S(64), S(64), S(64), t), w); c.Fill(Segment(S(44), S(98), S(64), S(98), t), w);
                return;
            case "X": c.Fill(Segment(S(40), S(34), S(88), S(94), t), w); c.Fill(Segment(S(88), S(34), S(40), S(94), t), w); return;
            case "Y": c.Fill(Polyline(t, P(S(40), S(32)), P(S(64), S(64)), P(S(88), S(32))), w); c.Fill(Segment(S(64), S(64), S(64), S(96), t), w); return;
            // The first point is repeated at the end because Polyline does not close itself; the
            // square below does the same.
            case "△": c.Fill(Polyline(S(8), P(S(64), S(32)), P(S(94), S(86)), P(S(34), S(86)), P(S(64), S(32))), C(64, 226, 160)); return;
            case "✕": c.Fill(Segment(S(38), S(38), S(90), S(90), S(9)), C(124, 178, 232)); c.Fill(Segment(S(90), S(38), S(38), S(90), S(9)), C(124, 178, 232)); return;
            case "□": c.Fill(Polyline(S(8), P(S(38), S(38)), P(S(90), S(38)), P(S(90), S(90)), P(S(38), S(90)), P(S(38), S(38))), C(240, 150, 210)); return;
            case "○": c.Fill(Ring(S(64), S(64), S(26), S(8)), C(255, 102, 102)); return;
        }
        // Neutral set: four dots by position, the one that works lit.
        foreach (var (p, x, y) in new[] { ("up", 64f, 34f), ("down", 64f, 94f), ("left", 34f, 64f), ("right", 94f, 64f) })
            c.Fill(Circle(S(x), S(y), S(13)), p == pos ? w : C(96, 102, 114));
    }

    static void LevelIcon(SpriteCanvas c, Func<float, float> S, string scene)
    {
        // The level's own picture; the coloured star only for a scene with no file or nothing in it.
        if (LevelIcons.For(scene, c.Size) is { } picture)
        {
            // Copied rather than shared, so later fills on this canvas cannot alter the picture
            // that LevelIcons returned. The lengths agree as long as that picture has the size
            // asked for.
            Array.Copy(picture.Pixels, c.Pixels, c.Pixels.Length);
            return;
        }
        // A hash computed here gives a scene the same hue on each run, which string.GetHashCode
        // does not promise. The unsigned product is meant to wrap around.
        uint h = 2166136261;
        foreach (char ch in scene) h = (h ^ ch) * 16777619;
        var rgb = ColourMath.HsvToRgb(h % 360, 0.45f, 0.85f);
        c.Fill(RoundRect(S(4), S(4), S(124), S(124), S(18)), new Rgba(rgb.X, rgb.Y, rgb.Z));
        c.Fill(Star(S(64), S(64), S(36), S(15)), new Rgba(1, 1, 1, 0.85f));
    }
}

/// <summary>Colour helpers that need no window.</summary>
public static class ColourMath
{
    /// <summary>
    /// Takes h in degrees, with s and v in 0..1, and returns channels in 0..1.
    /// </summary>
    public static Vector3 HsvToRgb(float h, float s, float v)
    {
        // The double remainder brings negative hues into range before splitting the circle into
        // six sectors: -30 becomes 330, then 5.5, so sector 5 with f = 0.5.
        h = ((h % 360) + 360) % 360 / 60f;
        int i = (int)h; float f = h - i;
        // In each sector one channel is at v, one at p and the third slides along q (falling) or t
        // (rising). For h = 120 and s = v = 1: i = 2, f = 0, p = t = 0, giving (0, 1, 0), pure
        // green.
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch { 0 => new(v, t, p), 1 => new(q, v, p), 2 => new(p, v, t), 3 => new(p, q, v), 4 => new(t, p, v), _ => new(v, p, q) };
    }
}

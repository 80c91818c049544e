/*
 * Walks the UISystem's draw list in order and issues the matching Raylib calls, so later items
 * land on top. Draw records the screen height, has the fonts prepare the frame's characters, keeps
 * the scissor in step with each item's clip, and sends the item to DrawImage, DrawRaw or DrawText.
 * Engine rectangles have y up and Raylib has y down, so geometry stays in engine space until
 * ToWindow, Vert or the text code flips it with that height. Textures come from the shared
 * SpritePainter, which paints a missing one on first use.
 */
using System.Numerics;
using Raylib_cs;
using Tindrel.Engine;
using EColor = Tindrel.Engine.Color;
using ERect = Tindrel.Engine.Rect;
using RColor = Raylib_cs.Color;
using EImage = Tindrel.Engine.Image;

namespace Tindrel.Desktop;

/// <summary>Paints the widget draw list over the 3D view: images (with fills), raw images and rich text.</summary>
public sealed class WidgetDrawer
{
    readonly TextFonts fonts;
    readonly SpritePainter sprites;
    /// <summary>
    /// Set by Draw before any item is painted; the helpers that flip y rely on it.
    /// </summary>
    int screenH;

    /// <summary>
    /// Text.Measure is static, so building another drawer redirects all text layout to that
    /// drawer's fonts.
    /// </summary>
    public WidgetDrawer(TextFonts fonts, SpritePainter sprites)
    {
        this.fonts = fonts;
        this.sprites = sprites;
        // Layout measures text with the font that draws it; sizes are in canvas units either way.
        Tindrel.Engine.Text.Measure = (s, size) => string.IsNullOrEmpty(s) ? 0 : fonts.Measure(s, size).X;
    }

    /// <summary>An engine screen rectangle (y up from the bottom) as a Raylib one (y down from the top).</summary>
    public static Rectangle ToWindow(ERect r, int screenHeight) => new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);

    public void Draw(World world, int screenW, int screenH)
    {
        var ui = world.FindModule<UISystem>();
        if (ui == null) return;
        this.screenH = screenH;
        List<UIDrawItem> items;
        // A failure of one of these three types skips the interface for this call and is logged;
        // other exceptions pass on to the caller.
        try { items = ui.DrawList(); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Error("*** ERROR *** no se pudo recorrer la interfaz: " + e.Message);
            return;
        }
        // Ask for all the characters first, so the atlas is rebuilt once for the whole frame.
        foreach (var it in items) if (it.Graphic is Tindrel.Engine.Text t0) fonts.Require(t0.text ?? "");
        // Tracks what Raylib currently has set, so the scissor changes only when the clip does and
        // neighbours with the same clip can stay in one batch.
        bool scissor = false;
        ERect current = default;
        foreach (var it in items)
        {
            if (it.Clipped != scissor || (it.Clipped && it.Clip != current))
            {
                // The old region is closed before the next opens; regions replace each other and
                // do not nest.
                if (scissor) Raylib.EndScissorMode();
                scissor = it.Clipped;
                current = it.Clip;
                if (scissor)
                {
                    var w = ToWindow(it.Clip, screenH);
                    // Raylib takes whole pixels, so fractions are cut off, and a clip turned
                    // inside out becomes empty instead of negative.
                    Raylib.BeginScissorMode((int)w.X, (int)w.Y, Math.Max(0, (int)w.Width), Math.Max(0, (int)w.Height));
                }
            }
            switch (it.Graphic)
            {
                case EImage img: DrawImage(img, it); break;
                case RawImage raw: DrawRaw(raw, it); break;
                case Tindrel.Engine.Text txt: DrawText(txt, it); break;
            }
        }
        // Without this, a clip on the last item would go on cutting whatever is drawn next.
        if (scissor) Raylib.EndScissorMode();
    }

    void DrawImage(EImage img, UIDrawItem it)
    {
        var col = Convert.ToRaylib(it.Color);
        string path = img.DrawnSprite;
        var rect = it.ScreenRect;
        if (string.IsNullOrEmpty(path))
        {
            // No sprite: a plain rectangle (fades, dimmers and backgrounds rely on covering it all).
            if (img.type == ImageType.Filled && img.fillMethod is FillMethod.Horizontal or FillMethod.Vertical) rect = img.FilledPart(rect);
            if (img.type == ImageType.Filled && img.fillMethod is not (FillMethod.Horizontal or FillMethod.Vertical))
            {
                // With plain set, the texture is sampled at its centre alone, so the fan comes out
                // in one flat colour.
                DrawRadial(img, rect, sprites.Get("Sprites/Blanco"), col, plain: true);
                return;
            }
            Raylib.DrawRectangleRec(ToWindow(rect, screenH), col);
            return;
        }
        var tex = sprites.Get(path);
        // Fitted before any fill is worked out, so fill amounts are measured on the visible
        // picture and not on its empty margins.
        if (img.preserveAspect) rect = Fit(rect, tex.Width / (float)tex.Height);
        if (img.type == ImageType.Filled)
        {
            if (img.fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
            {
                var part = img.FilledPart(rect);
                if (part.Width <= 0 || part.Height <= 0) return;
                // Cuts from the texture the same fraction that is kept of the rectangle, so the
                // picture is revealed rather than squeezed: the left 50 of 100 units takes texels
                // 0 to 64 of 128. The vertical offset counts from the top, as texture rows do.
                var src = new Rectangle(
                    (part.X - rect.X) / rect.Width * tex.Width, (rect.YMax - part.YMax) / rect.Height * tex.Height,
                    part.Width / rect.Width * tex.Width, part.Height / rect.Height * tex.Height);
                Raylib.DrawTexturePro(tex, src, ToWindow(part, screenH), Vector2.Zero, 0, col);
            }
            else DrawRadial(img, rect, tex, col, plain: false);
            return;
        }
        // Panels and sliced images keep round corners of one size however far they stretch.
        if (img.type == ImageType.Sliced || SpriteArt.Classify(path).kind == SpriteKind.Panel)
        {
            DrawSliced(tex, ToWindow(rect, screenH), SpritePainter.PanelCorner * MathF.Max(0.25f, it.Scale), col);
            return;
        }
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), ToWindow(rect, screenH), Vector2.Zero, 0, col);
    }

    /// <summary>Nine pieces: corners at <paramref name="corner"/> pixels, edges and centre stretched.</summary>
    public static void DrawSliced(Texture2D tex, Rectangle dst, float corner, RColor col)
    {
        // For a texture of 128 this is 25 texels: the 20 of the curve and 5 of straight edge. The
        // target corner takes the same 1.25, so the curve keeps its proportions.
        float srcC = tex.Width * SpritePainter.PanelCorner / SpritePainter.Resolution * 1.25f;
        // Held to half the shorter side so that opposite corners cannot overlap.
        float c = MathF.Min(corner * 1.25f, MathF.Min(dst.Width, dst.Height) * 0.5f);
        if (c <= 0.5f) { Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dst, Vector2.Zero, 0, col); return; }
        float[] sx = { 0, srcC, tex.Width - srcC, tex.Width }, sy = { 0, srcC, tex.Height - srcC, tex.Height };
        float[] dx = { dst.X, dst.X + c, dst.X + dst.Width - c, dst.X + dst.Width }, dy = { dst.Y, dst.Y + c, dst.Y + dst.Height - c, dst.Y + dst.Height };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var d = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                // Middle pieces vanish when the corners meet: a box 40 wide with a corner of 20
                // gives c = 20 and a centre column of width 0.
                if (d.Width <= 0 || d.Height <= 0) continue;
                Raylib.DrawTexturePro(tex, new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]), d, Vector2.Zero, 0, col);
            }
    }

    static ERect Fit(ERect r, float aspect)
    {
        if (r.Width <= 0 || r.Height <= 0 || aspect <= 0) return r;
        // Too wide: keep the height and centre what remains. A 200 by 100 box with aspect 1
        // becomes 100 by 100, moved right by 50. The other case does the same vertically.
        if (r.Width / r.Height > aspect) { float w = r.Height * aspect; return new ERect(r.X + (r.Width - w) / 2, r.Y, w, r.Height); }
        float h = r.Width / aspect;
        return new ERect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    /// <summary>A radial fill: a fan of triangles from the centre over the swept angle, textured like the full image.</summary>
    void DrawRadial(EImage img, ERect rect, Texture2D tex, RColor col, bool plain)
    {
        var (start, sweep) = img.RadialSector();
        if (MathF.Abs(sweep) < 0.01f || rect.Width <= 0 || rect.Height <= 0) return;
        var c = rect.Center;
        // About one triangle for each 4 degrees and at least two: a sweep of 90 gives 22.
        int steps = Math.Max(2, (int)(MathF.Abs(sweep) / 4));
        Vector2 Edge(float deg)
        {
            float a = deg * MathEx.Deg2Rad;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Distance along the ray to the left or right side; ty is the same for top and bottom,
            // and the smaller is where the ray leaves the rectangle. In a box 100 by 60, 45
            // degrees gives 70.7 and 42.4, so the edge point is 30 right and 30 up. A ray parallel
            // to a pair of sides gets a huge value and lets the other decide.
            float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : rect.Width * 0.5f / MathF.Abs(d.X);
            float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : rect.Height * 0.5f / MathF.Abs(d.Y);
            return c + d * MathF.Min(tx, ty);
        }
        // The texture is bound before Begin and released after End, so later drawing does not
        // inherit it.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int i = 0; i < steps; i++)
        {
            var p0 = Edge(start + sweep * i / steps);
            var p1 = Edge(start + sweep * (i + 1) / steps);
            Vert(c, rect, plain); Vert(p0, rect, plain); Vert(p1, rect, plain);
            // Raylib culls nothing in 2D, but keep both windings for safety.
            Vert(c, rect, plain); Vert(p1, rect, plain); Vert(p0, rect, plain);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Vert(Vector2 p, ERect rect, bool plain)
    {
        // v is turned over because p has y up while the texture's first row is its top.
        float u = plain ? 0.5f : (p.X - rect.X) / rect.Width, v = plain ? 0.5f : 1 - (p.Y - rect.Y) / rect.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, screenH - p.Y);
    }

    void DrawRaw(RawImage raw, UIDrawItem it)
    {
        var tex = sprites.Get(raw.texture);
        var uv = raw.uvRect;
        // uvRect counts from the bottom left, the source rectangle from the top left: y = 0.5 with
        // height 0.5 selects the upper half, starting at row 0. Values beyond 0..1 repeat the
        // border texels, as SpritePainter uploads with clamping.
        var src = new Rectangle(uv.X * tex.Width, (1 - uv.Y - uv.Height) * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        Raylib.DrawTexturePro(tex, src, ToWindow(it.ScreenRect, screenH), Vector2.Zero, 0, Convert.ToRaylib(it.Color));
    }

    void DrawText(Tindrel.Engine.Text t, UIDrawItem it)
    {
        if (string.IsNullOrEmpty(t.text)) return;
        float scale = it.Scale <= 0 ? 1 : it.Scale;
        var rect = it.ScreenRect;
        // Wrapping works in unscaled units, so the box is divided by its scale. Lines and
        // RunWidths must get the same width, since their results are read side by side by line and
        // run index.
        var lines = t.Lines(rect.Width / scale);
        var widths = t.RunWidths(rect.Width / scale);
        // Lines break at the box's scale; the letters may be drawn larger on a small window.
        scale = it.LetterScale > 0 ? it.LetterScale : scale;
        float size = t.fontSize;
        float lineH = size * t.lineSpacing;
        float blockH = lineH * lines.Count;
        // Alignment is read as a 3 by 3 grid, row by row from the top left: 5 gives ax = 2 and ay
        // = 1, right and middle.
        int ax = (int)t.alignment % 3, ay = (int)t.alignment / 3;
        // How far the item has faded from the text's own colour; it lets runs with their own
        // colour fade along. A fully transparent text gives 0, hiding them too.
        float alphaK = t.color.A > 0 ? it.Color.A / t.color.A : 0;
        // Top of the block in engine screen units (y up), then per line.
        float top = ay switch { 0 => rect.YMax, 1 => rect.Center.Y + blockH * scale / 2, _ => rect.Y + blockH * scale };
        float px = size * scale;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var runW = widths[li];
            float w = 0;
            foreach (var rw in runW) w += rw;
            w *= scale;
            float x = ax switch { 0 => rect.X, 1 => rect.Center.X - w / 2, _ => rect.XMax - w };
            // Flips to window y and shares the spare line height above and below the letters: size
            // 20 with spacing 1.5 makes lines of 30, so the letters start 5 units down, times the
            // scale.
            float yTop = screenH - (top - li * lineH * scale) + (lineH - size) * scale * 0.5f;
            for (int ri = 0; ri < line.Count; ri++)
            {
                var r = line[ri];
                if (r.Text.Length == 0) continue;
                // Runs in the text's base colour take the item's colour, tint included; others
                // keep their own RGB and fade through alphaK.
                var rc = r.Color == t.color ? it.Color : new EColor(r.Color.R, r.Color.G, r.Color.B, r.Color.A * alphaK);
                var col = Convert.ToRaylib(rc);
                fonts.Draw(r.Text, new Vector2(x, yTop), px, col);
                // Bold is a second pass shifted right by a 24th of the size, at least one pixel: 2
                // pixels at 48. The advance below still comes from RunWidths.
                if (r.Bold) fonts.Draw(r.Text, new Vector2(x + MathF.Max(1, px / 24), yTop), px, col);
                x += runW[ri] * scale;
            }
        }
    }
}

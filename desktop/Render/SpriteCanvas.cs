/*
 * Rasterises shapes given as functions that return a pixel's signed distance to an edge. The
 * static factories build those functions, and Polyline, Arc and Star work by handing their points
 * on to Segment, Union or Polygon. Fill samples a function over a box of pixels, turns each
 * distance into coverage and passes it to Blend, which composites into the shared Pixels array.
 * Later fills therefore cover earlier ones, so call order is layer order. ToRgba8 converts the
 * finished floats to bytes for a texture.
 */
using System.Numerics;

namespace Tindrel.Desktop;

/// <summary>
/// A small anti-aliased painter on an RGBA buffer: shapes are signed distance functions, so
/// every edge is smooth at any size. Coordinates are pixels, y down.
/// </summary>
public sealed class SpriteCanvas
{
    public readonly int Size;
    /// <summary>
    /// Row by row from the top, four floats per pixel: pixel (x, y) starts at (y * Size + x) * 4. A
    /// new canvas is all zeros, which is fully transparent.
    /// </summary>
    public readonly float[] Pixels; // premultiplied? no: straight RGBA 0..1

    public SpriteCanvas(int size) { Size = size; Pixels = new float[size * size * 4]; }

    public readonly record struct Rgba(float R, float G, float B, float A = 1)
    {
        public static Rgba Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
        /// <summary>
        /// Alpha passes through unscaled, so a shade made this way is as opaque as its source.
        /// </summary>
        public Rgba Scale(float k) => new(Math.Clamp(R * k, 0, 1), Math.Clamp(G * k, 0, 1), Math.Clamp(B * k, 0, 1), A);
    }

    public static readonly Rgba White = new(1, 1, 1), Dark = Rgba.Bytes(40, 44, 52), Shadow = new(0, 0, 0, 0.25f);

    /// <summary>Paints where <paramref name="sd"/> (pixels, negative inside) is inside, blending over what is there.</summary>
    public void Fill(Func<float, float, float> sd, Rgba c) => Fill(sd, c, 0, 0, Size, Size);

    /// <summary>As <see cref="Fill(Func{float, float, float}, Rgba)"/>, looking only at the pixels of a box that holds the shape.</summary>
    public void Fill(Func<float, float, float> sd, Rgba c, int x0, int y0, int x1, int y1)
    {
        // Clipping to the canvas lets a box hang over an edge, and a box wholly outside leaves the
        // loops with nothing to do.
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, Size); y1 = Math.Min(y1, Size);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                // Sampled at the pixel's centre, so a shape edge on a whole coordinate falls
                // exactly between two pixels and stays sharp.
                float d = sd(x + 0.5f, y + 0.5f);
                // A ramp one pixel wide across the edge: d = -0.5 gives 1, 0 gives 0.5 and 0.5
                // gives 0. It holds because distances are in pixels; a function returning other
                // units would blur or harden its edge.
                float cov = Math.Clamp(0.5f - d, 0f, 1f);
                if (cov <= 0) continue;
                Blend(x, y, c, cov);
            }
    }

    void Blend(int x, int y, Rgba c, float cov)
    {
        int i = (y * Size + x) * 4;
        float a = c.A * cov, da = Pixels[i + 3];
        // Source-over for straight alpha: colours are weighted by their alpha, then divided by the
        // resulting alpha. White at 0.5 over opaque black gives outA = 1 and channels of 0.5.
        float outA = a + da * (1 - a);
        // Two transparent layers leave nothing to divide by, so the pixel keeps what it has.
        if (outA <= 0) return;
        Pixels[i] = (c.R * a + Pixels[i] * da * (1 - a)) / outA;
        Pixels[i + 1] = (c.G * a + Pixels[i + 1] * da * (1 - a)) / outA;
        Pixels[i + 2] = (c.B * a + Pixels[i + 2] * da * (1 - a)) / outA;
        Pixels[i + 3] = outA;
    }

    public Rgba At(int x, int y)
    {
        int i = (y * Size + x) * 4;
        return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public byte[] ToRgba8()
    {
        var b = new byte[Pixels.Length];
        for (int i = 0; i < b.Length; i++) b[i] = (byte)MathF.Round(Math.Clamp(Pixels[i], 0, 1) * 255);
        return b;
    }

    // ----- shapes (distance functions in pixels) -----

    public static Func<float, float, float> Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>
    /// The band is centred on r: r = 23 with thick = 12 covers radii 17 to 29.
    /// </summary>
    public static Func<float, float, float> Ring(float cx, float cy, float r, float thick) =>
        (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - thick * 0.5f;

    public static Func<float, float, float> RoundRect(float x0, float y0, float x1, float y1, float radius) => (x, y) =>
    {
        // The half sizes are shrunk by the radius, and the final subtraction grows the box back by
        // it, which is what rounds the corners.
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f, hx = (x1 - x0) * 0.5f - radius, hy = (y1 - y0) * 0.5f - radius;
        float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    };

    public static Func<float, float, float> Segment(float ax, float ay, float bx, float by, float thick) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        // h is the nearest point's place along the segment, held to 0..1 so the ends come out
        // round. Coinciding ends use h = 0 and draw a dot.
        float h = len2 <= 0 ? 0 : Math.Clamp((px * dx + py * dy) / len2, 0, 1);
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - thick * 0.5f;
    };

    /// <summary>A stroked polyline (each segment rounded at its ends).</summary>
    public static Func<float, float, float> Polyline(float thick, params Vector2[] pts)
    {
        var segs = new List<Func<float, float, float>>();
        // Fewer than two points add no segment; Union then returns float.MaxValue everywhere and
        // nothing is painted.
        for (int i = 0; i + 1 < pts.Length; i++) segs.Add(Segment(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, thick));
        return Union(segs.ToArray());
    }

    /// <summary>A stroked arc from angle a0 to a1 (radians, 0 = right, clockwise on screen).</summary>
    public static Func<float, float, float> Arc(float cx, float cy, float r, float a0, float a1, float thick, int steps = 24)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = a0 + (a1 - a0) * i / steps;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polyline(thick, pts);
    }

    /// <summary>A filled polygon (any winding).</summary>
    public static Func<float, float, float> Polygon(params Vector2[] v) => (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The floor on the squared length keeps a repeated vertex from dividing by zero.
            float h = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0, 1);
            d = MathF.Min(d, (w - e * h).LengthSquared());
            // Even-odd test: each edge crossed by a ray to the right flips inside. The unequal Y
            // comparisons also rule out horizontal edges, so the division by their height
            // difference cannot be by zero.
            if ((v[i].Y > y) != (v[j].Y > y) && x < (v[j].X - v[i].X) * (y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        float dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    };

    public static Func<float, float, float> Union(params Func<float, float, float>[] parts) => (x, y) =>
    {
        // The nearest part wins, so overlapping parts are blended once; separate fills in a
        // translucent colour would darken where they cross.
        float d = float.MaxValue;
        foreach (var f in parts) d = MathF.Min(d, f(x, y));
        return d;
    };

    public static Func<float, float, float> Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            // Starts at the top, since y runs down, and alternates outer and inner vertices. Five
            // points make ten vertices, 36 degrees apart.
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(v);
    }
}

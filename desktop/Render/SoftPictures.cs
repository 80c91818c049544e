namespace Tindrel.Desktop;

/// <summary>
/// White pictures with soft alpha, for the world's materials to tint: the contact shadow, a fade from opaque at the
/// bottom to clear at the top (the sky's glow, the fog's rise), and a patch whose edges fade out (the fog layers).
/// </summary>
public static class SoftPictures
{
    /// <summary>
    /// The unlit shader's number for a picture it can work out from texture coordinates alone (the same
    /// functions as below), 0 for any other: a texture fetch for each fog pixel is the dearer way.
    /// </summary>
    public static int ShaderCode(SpriteKind kind) => kind switch
    {
        // Not the contact shadow: small on screen, and seen edge-on its blurred far mipmaps are part of its look.
        SpriteKind.VerticalFade => 2,
        SpriteKind.SoftEdges => 3,
        _ => 0,
    };

    static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    static void Set(SpriteCanvas c, int x, int y, float a)
    {
        int i = (y * c.Size + x) * 4;
        c.Pixels[i] = c.Pixels[i + 1] = c.Pixels[i + 2] = 1f;
        c.Pixels[i + 3] = Math.Clamp(a, 0f, 1f);
    }

    /// <summary>Dense in the middle, fading to nothing well inside the edge, so no square shows.</summary>
    public static void Shadow(SpriteCanvas c)
    {
        float h = c.Size / 2f;
        for (int y = 0; y < c.Size; y++)
            for (int x = 0; x < c.Size; x++)
            {
                float dx = (x + 0.5f - h) / h, dy = (y + 0.5f - h) / h;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                Set(c, x, y, 1 - Smooth(0.25f, 1f, r));
            }
    }

    /// <summary>Opaque along the bottom row, clear along the top, eased.</summary>
    public static void VerticalFade(SpriteCanvas c)
    {
        for (int y = 0; y < c.Size; y++)
        {
            float a = Smooth(0f, 1f, (y + 0.5f) / c.Size);
            for (int x = 0; x < c.Size; x++) Set(c, x, y, a);
        }
    }

    /// <summary>Opaque in the middle, fading out over the outer third towards every edge.</summary>
    public static void SoftEdges(SpriteCanvas c)
    {
        for (int y = 0; y < c.Size; y++)
            for (int x = 0; x < c.Size; x++)
            {
                float u = (x + 0.5f) / c.Size, v = (y + 0.5f) / c.Size;
                float e = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
                Set(c, x, y, Smooth(0f, 0.33f, e));
            }
    }
}

using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Tindrel.Desktop;

/// <summary>
/// Engine values into Raylib's. The engine is left-handed (x right, y up, z away from the
/// camera); Raylib is right-handed, so every position, rotation and matrix is mirrored in z.
/// </summary>
public static class Convert
{
    /// <summary>Float channels to bytes, clamped and rounded; NaN reads as 0.</summary>
    public static RColor ToRaylib(Engine.Color c) => new(To8(c.R), To8(c.G), To8(c.B), To8(c.A));

    public static RColor ToRaylib(Engine.Color c, float alphaFactor) => new(To8(c.R), To8(c.G), To8(c.B), To8(c.A * alphaFactor));

    public static byte To8(float f)
    {
        if (float.IsNaN(f)) return 0;
        return (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
    }

    public static Vector3 ToRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>The same rotation seen in the mirrored frame.</summary>
    public static Quaternion ToRaylib(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>
    /// An engine world matrix (System.Numerics, row vectors) as the matrix Raylib's draw calls take
    /// (column vectors, so transposed), mirrored in z.
    /// </summary>
    public static Matrix4x4 ToRaylibTransform(Matrix4x4 engineWorld) => Matrix4x4.Transpose(Mirror * engineWorld * Mirror);
}

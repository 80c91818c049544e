/*
 * Stores a box as two corners and derives the rest from them; callers must keep Min at or below
 * Max, since nothing sorts them.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>An axis-aligned box.</summary>
public struct Bounds
{
    public Vector3 Min, Max;
    public Bounds(Vector3 min, Vector3 max) { Min = min; Max = max; }
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;
    public bool Contains(Vector3 p) => p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Absolute values make each axis widen the box whichever way it turns, so no corners need
        // transforming: half sizes (1, 2, 3) turned 90 degrees about Z become (2, 1, 3).
        var ax = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var ay = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var az = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        var ext = ax + ay + az;
        return new Bounds(c - ext, c + ext);
    }

    public override string ToString() => $"Bounds({Min} .. {Max})";
}

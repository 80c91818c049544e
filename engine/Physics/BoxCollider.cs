/*
 * Builds the Jitter2 box for a box-shaped collider and reports its size and center so that edits
 * can be noticed.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's local units.</summary>
public class BoxCollider : Collider
{
    internal override bool Simulated => true;
    public Vector3 size = Vector3.One;
    public Vector3 center;

    internal override void GetParams(out Vector3 a, out Vector3 b, out float c) { a = size; b = center; c = 0; }
    internal override Vector3 LocalCenter => center;
    internal override Jitter2.Collision.Shapes.RigidBodyShape BuildShape(Vector3 scale, out Quaternion orientation)
    {
        orientation = Quaternion.Identity;
        // Negative or zero extents still give a valid box: size (2, 0, 1) at scale (-1, 1, 1)
        // becomes (2, 0.0001, 1).
        var s = Vector3.Abs(size * scale);
        return new Jitter2.Collision.Shapes.BoxShape(MathF.Max(s.X, 1e-4f), MathF.Max(s.Y, 1e-4f), MathF.Max(s.Z, 1e-4f));
    }
}

/*
 * Supplies the physics module with a sphere shape, its measures and its local centre.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A sphere; the radius scales with the largest axis of the object's scale.</summary>
public class SphereCollider : Collider
{
    internal override bool Simulated => true;
    public float radius = 0.5f;
    public Vector3 center;

    internal override void GetParams(out Vector3 a, out Vector3 b, out float c) { a = default; b = center; c = radius; }
    internal override Vector3 LocalCenter => center;
    internal override Jitter2.Collision.Shapes.RigidBodyShape BuildShape(Vector3 scale, out Quaternion orientation)
    {
        orientation = Quaternion.Identity;
        var s = Vector3.Abs(scale);
        // Signs are dropped, so mirrored scales work: radius 0.5 under scale (1, -3, 2) gives 1.5.
        // The minimum below keeps a zero radius or scale from producing an empty sphere.
        float r = MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return new Jitter2.Collision.Shapes.SphereShape(MathF.Max(r, 1e-4f));
    }
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A capsule along <see cref="direction"/> (0 = X, 1 = Y, 2 = Z); <see cref="height"/> includes both caps.
/// </summary>
public class CapsuleCollider : Collider
{
    internal override bool Simulated => true;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;
    public Vector3 center;

    internal override void GetParams(out Vector3 a, out Vector3 b, out float c) { a = new Vector3(radius, height, direction); b = center; c = 0; }
    internal override Vector3 LocalCenter => center;
    internal override Jitter2.Collision.Shapes.RigidBodyShape BuildShape(Vector3 scale, out Quaternion orientation)
    {
        var s = Vector3.Abs(scale);
        int d = Math.Clamp(direction, 0, 2);
        float along = d == 0 ? s.X : d == 1 ? s.Y : s.Z;
        float across = d == 0 ? MathF.Max(s.Y, s.Z) : d == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        float r = MathF.Max(MathF.Abs(radius) * across, 1e-4f);
        float len = MathF.Max(MathF.Abs(height) * along - 2 * r, 0f);
        // the library's capsule runs along Y; turn it onto the asked axis
        orientation = d switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        return new Jitter2.Collision.Shapes.CapsuleShape(r, len);
    }
}

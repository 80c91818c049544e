using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Base of the colliders. A collider joins the simulation while it is enabled in an active object:
/// under a rigid body (itself or a parent) it moves with that body, otherwise it is static.
/// Its fields may change at run time; the next physics step picks the change up.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    /// <summary>Surface values used when <see cref="material"/> is not set (scene files set these).</summary>
    public float friction = 0.6f;
    public float bounciness;
    /// <summary>A shared material; wins over <see cref="friction"/> and <see cref="bounciness"/>.</summary>
    public PhysicMaterial? material;

    internal BodyEntry? entry;
    internal ColliderShape? shape;
    internal int id;
    // what the current shape was built from
    internal Vector3 builtA, builtB, builtScale;
    internal float builtC, builtFriction, builtBounce;
    internal bool builtTrigger;
    internal Matrix4x4 builtWorld;

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => entry != null ? entry.rb : PhysicsModule.FindBody(this, null);

    public float Friction => material?.friction ?? friction;
    public float Bounciness => material?.bounciness ?? bounciness;

    /// <summary>World-space axis-aligned box around the collider (a point at its object while it is out of the simulation).</summary>
    public Bounds Bounds
    {
        get
        {
            if (shape == null || entry == null) return new Bounds(Transform.Position, Transform.Position);
            Jitter2.LinearMath.JQuaternion q = entry.jb.Orientation;
            Jitter2.LinearMath.JVector p = entry.jb.Position;
            shape.CalculateBoundingBox(q, p, out var box);
            return new Bounds(box.Min, box.Max);
        }
    }

    public sealed override void OnEnable() => GameObject.World.GetModule<PhysicsModule>().AddCollider(this);
    public sealed override void OnDisable() => GameObject.World.FindModule<PhysicsModule>()?.RemoveCollider(this);
    public sealed override void OnDestroy() => GameObject.World.FindModule<PhysicsModule>()?.RemoveCollider(this);

    /// <summary>False for a collider without a shape of its own (it marks an object, nothing collides with it).</summary>
    internal virtual bool Simulated => false;
    /// <summary>The shape's own values: two vectors and a number, compared each step to spot edits.</summary>
    internal virtual void GetParams(out Vector3 a, out Vector3 b, out float c) { a = b = default; c = 0; }
    /// <summary>The shape in collider space (centre at the origin), scaled by <paramref name="scale"/>.</summary>
    internal virtual Jitter2.Collision.Shapes.RigidBodyShape BuildShape(Vector3 scale, out Quaternion orientation) =>
        throw new NotSupportedException("collider without a shape");
    /// <summary>Centre in the collider's local space.</summary>
    internal virtual Vector3 LocalCenter => Vector3.Zero;
}

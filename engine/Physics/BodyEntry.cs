using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Tindrel.Engine;

/// <summary>One simulated body: a rigid body with its colliders, or one static collider.</summary>
internal sealed class BodyEntry
{
    public readonly Rigidbody? rb;
    public readonly Transform owner;
    public readonly RigidBody jb;
    public readonly List<Collider> colliders = new();
    public Matrix4x4 cachedWorld;
    /// <summary>A static collider that code moved: from then on it travels like a kinematic body.</summary>
    public bool movedStatic;
    /// <summary>Not stepped yet: a move now is a placement, not a motion.</summary>
    public bool fresh = true;
    public bool wake;
    public Vector3 preVelocity;
    public bool appliedKinematic, appliedGravity;
    public float appliedMass = float.NaN, appliedFriction = float.NaN, appliedBounce = float.NaN;
    public RigidbodyConstraints appliedConstraints;
    /// <summary>A static body waiting in its module's list of bodies whose transform changed.</summary>
    public bool queued;
    public bool dropped;
    public List<BodyEntry>? touchedQueue;

    /// <summary>Its transform (or one above it) changed: the next step looks at it.</summary>
    public void Touched()
    {
        if (queued || touchedQueue == null) return;
        queued = true;
        touchedQueue.Add(this);
    }

    public BodyEntry(Rigidbody? rb, Transform owner, RigidBody jb) { this.rb = rb; this.owner = owner; this.jb = jb; }

    public bool IsDynamic => rb != null && !appliedKinematic;
    public bool IsKinematic => rb != null ? appliedKinematic : movedStatic;

    public void Wake()
    {
        wake = true;
        if (jb.MotionType != MotionType.Static) jb.SetActivationState(true);
    }
}

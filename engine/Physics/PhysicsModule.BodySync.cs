using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Tindrel.Engine;

public sealed partial class PhysicsModule
{
    // Body sync: the transforms and rigid-body fields go into the simulation before a step and the poses come back after it.

    /// <summary>Static bodies looked at each step for edits of their colliders' fields, in turn, beside the moved ones.</summary>
    public const int StaticFieldChecksPerStep = 1024;

    /// <summary>
    /// Everything that moves, the static bodies whose transform changed, and a round of the others
    /// (for their colliders' fields): the step's cost follows what changed, not the size of the world.
    /// </summary>
    void SyncAll(float dt)
    {
        for (int i = 0; i < movers.Count; i++) SyncIn(movers[i], dt);
        for (int i = 0; i < touchedStatics.Count; i++)
        {
            var e = touchedStatics[i];
            e.queued = false;
            if (!e.dropped && !e.movedStatic) SyncIn(e, dt);
        }
        touchedStatics.Clear();
        int n = Math.Min(StaticFieldChecksPerStep, entries.Count);
        for (int k = 0; k < n; k++)
        {
            if (staticCursor >= entries.Count) staticCursor = 0;
            var e = entries[staticCursor++];
            if (e.rb == null && !e.movedStatic) SyncIn(e, dt);
        }
    }

    void SyncIn(BodyEntry e, float dt)
    {
        var t = e.owner;
        var rb = e.rb;

        RefreshShapes(e);

        if (rb != null)
        {
            if (rb.isKinematic != e.appliedKinematic)
            {
                e.appliedKinematic = rb.isKinematic;
                e.jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
                e.jb.Velocity = JVector.Zero;
                e.jb.AngularVelocity = JVector.Zero;
                UpdateMass(e);
                e.Wake();
            }
            if (rb.mass != e.appliedMass) { UpdateMass(e); e.Wake(); }
            if (rb.useGravity != e.appliedGravity) { e.appliedGravity = rb.useGravity; e.Wake(); }
            if (rb.constraints != e.appliedConstraints)
            {
                e.appliedConstraints = rb.constraints;
                e.jb.AllowedMotion = ToAxes(rb.constraints);
                e.Wake();
            }
        }

        bool moved = false;
        if (t.physicsTouched)
        {
            t.physicsTouched = false;
            var world = t.WorldMatrix;
            moved = world != e.cachedWorld;
            e.cachedWorld = world;
        }

        if (e.IsDynamic)
        {
            if (rb!.movePosition.HasValue || rb.moveRotation.HasValue)
            {
                var p = rb.movePosition ?? t.Position;
                var q = rb.moveRotation ?? t.Rotation;
                rb.movePosition = null; rb.moveRotation = null;
                t.SetWorldPoseSilently(p, q);
                e.cachedWorld = t.WorldMatrix;
                t.physicsTouched = false;
                moved = true;
            }
            if (moved)
            {
                if (PoseOk(t)) { e.jb.Position = t.Position; e.jb.Orientation = t.Rotation; }
                e.Wake();
            }
            if (!e.jb.IsActive && !e.wake && !rb.hasPending)
            {
                ref var idle = ref e.jb.Data;
                idle.DeltaVelocity = JVector.Zero; // nothing stale waits for the wake-up
                idle.DeltaAngularVelocity = JVector.Zero;
                e.preVelocity = Vector3.Zero;
                return; // asleep and left alone
            }
            // gravity and the forces added since the last step go in as this step's velocity change
            Vector3 dv = rb.useGravity ? gravity * dt : Vector3.Zero, dw = Vector3.Zero;
            if (rb.hasPending)
            {
                dv += rb.pendingLinearRate * dt + rb.pendingLinearImpulse;
                dw += rb.pendingAngularRate * dt + rb.pendingAngularImpulse;
                rb.ClearPending();
                e.Wake();
            }
            var cons = rb.constraints;
            if (cons != RigidbodyConstraints.None)
            {
                if ((cons & RigidbodyConstraints.FreezePositionX) != 0) dv.X = 0;
                if ((cons & RigidbodyConstraints.FreezePositionY) != 0) dv.Y = 0;
                if ((cons & RigidbodyConstraints.FreezePositionZ) != 0) dv.Z = 0;
                if ((cons & RigidbodyConstraints.FreezeRotationX) != 0) dw.X = 0;
                if ((cons & RigidbodyConstraints.FreezeRotationY) != 0) dw.Y = 0;
                if ((cons & RigidbodyConstraints.FreezeRotationZ) != 0) dw.Z = 0;
            }
            // drag divides the velocity by (1 + drag × dt); as a velocity change it leaves the sleep timer alone
            if (rb.drag > 0)
            {
                Vector3 v = e.jb.Velocity;
                dv -= v * (rb.drag * dt / (1f + rb.drag * dt));
            }
            if (rb.angularDrag > 0)
            {
                Vector3 w = e.jb.AngularVelocity;
                dw -= w * (rb.angularDrag * dt / (1f + rb.angularDrag * dt));
            }
            ref var d = ref e.jb.Data;
            d.DeltaVelocity = dv;
            d.DeltaAngularVelocity = dw;
            e.preVelocity = (Vector3)e.jb.Velocity + dv;
            return;
        }

        if (rb == null && !moved && !e.movedStatic) { e.fresh = false; return; }
        if (!PoseOk(t)) return;
        if (e.fresh && moved)
        {
            e.jb.Position = t.Position;
            e.jb.Orientation = t.Rotation;
            e.preVelocity = Vector3.Zero;
            if (rb == null) e.fresh = false;
            return;
        }

        // kinematic (or a static collider that code moves): travel to the target during the step
        if (rb != null) rb.ClearPending();
        Vector3 targetP = rb?.movePosition ?? t.Position;
        Quaternion targetQ = rb?.moveRotation ?? t.Rotation;
        if (rb == null && !e.movedStatic)
        {
            e.movedStatic = true;
            e.jb.MotionType = MotionType.Kinematic;
            movers.Add(e);
        }
        Vector3 pos = e.jb.Position;
        Quaternion rot = e.jb.Orientation;
        var dp = targetP - pos;
        var dq = Quaternion.Normalize(targetQ * Quaternion.Conjugate(rot));
        if (dq.W < 0) dq = -dq;
        float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
        if (dp.Length() > TeleportDistance || angle > 1.5f)
        {
            // a jump, not a motion: place it without sweeping through what is in between
            e.jb.Position = targetP;
            e.jb.Orientation = targetQ;
            e.jb.Velocity = JVector.Zero;
            e.jb.AngularVelocity = JVector.Zero;
            e.preVelocity = Vector3.Zero;
            return;
        }
        Vector3 lin = dp.LengthSquared() > 1e-12f ? dp / dt : Vector3.Zero;
        Vector3 ang = Vector3.Zero;
        if (angle > 1e-6f)
        {
            float s = MathF.Sqrt(MathF.Max(1e-12f, 1f - dq.W * dq.W));
            ang = new Vector3(dq.X, dq.Y, dq.Z) / s * (angle / dt);
        }
        if ((Vector3)e.jb.Velocity != lin) e.jb.Velocity = lin;
        if ((Vector3)e.jb.AngularVelocity != ang) e.jb.AngularVelocity = ang;
        e.preVelocity = lin;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>A pose the simulation can take; a broken one is logged and left out (the body stays where it was).</summary>
    static bool PoseOk(Transform t)
    {
        var p = t.Position;
        var q = t.Rotation;
        if (Finite(p) && float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W)) return true;
        Log.Error("*** ERROR *** posición no válida ignorada por la física: " + t.Path);
        return false;
    }

    /// <summary>Farther than this in one step, a kinematic move is a placement, not a push.</summary>
    public float TeleportDistance { get; set; } = 2f;

    /// <summary>Rebuilds the shapes whose collider fields, scale or place on the body changed.</summary>
    void RefreshShapes(BodyEntry e)
    {
        for (int i = 0; i < e.colliders.Count; i++)
        {
            var c = e.colliders[i];
            if (!ShapeOutdated(e, c)) continue;
            var sh = c.shape;
            if (sh != null)
            {
                shapeOwners.Remove(sh.ShapeId);
                e.jb.RemoveShape(sh, MassInertiaUpdateMode.Preserve);
                c.shape = null;
            }
            BuildShape(e, c);
            AfterShapesChanged(e);
        }
    }

    /// <summary>Queries between steps see the colliders as code left them: edited shapes, new static places.</summary>
    void RefreshForQuery()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            RefreshShapes(e);
            if (e.rb == null && e.fresh && e.owner.WorldMatrix != e.cachedWorld)
            {
                e.jb.Position = e.owner.Position;
                e.jb.Orientation = e.owner.Rotation;
                e.cachedWorld = e.owner.WorldMatrix;
            }
        }
    }

    bool ShapeOutdated(BodyEntry e, Collider c)
    {
        c.GetParams(out var a, out var b, out var cc);
        if (a != c.builtA || b != c.builtB || cc != c.builtC || c.isTrigger != c.builtTrigger) return true;
        if (c.Friction != c.builtFriction || c.Bounciness != c.builtBounce)
        {
            c.builtFriction = c.Friction;
            c.builtBounce = c.Bounciness;
            ApplySurface(e);
        }
        var ct = c.Transform;
        if (!ct.physicsTouched) return false;
        if (ct.LossyScale != c.builtScale) return true;
        if (ct == e.owner) return false; // its own moves are the body's: the step looks at them
        ct.physicsTouched = false;
        var w = ct.WorldMatrix;
        if (w == c.builtWorld) return false;
        // the child moved: only a change against its body needs a new shape
        var sh = c.shape;
        if (sh == null) return false; // left without a shape; only a field change retries
        var inv = Quaternion.Conjugate(e.owner.Rotation);
        var offset = Vector3.Transform(ct.TransformPoint(c.LocalCenter) - e.owner.Position, inv);
        c.builtWorld = w;
        return Vector3.DistanceSquared(offset, sh.Translation) > 1e-8f;
    }

    void SyncOut(BodyEntry e)
    {
        var rb = e.rb;
        if (e.IsDynamic)
        {
            if (e.jb.IsActive || e.wake)
            {
                e.owner.SetWorldPoseSilently(e.jb.Position, e.jb.Orientation);
                e.cachedWorld = e.owner.WorldMatrix;
                e.owner.physicsTouched = false;
                RefreshChildren(e);
            }
        }
        else if (rb != null && (rb.movePosition.HasValue || rb.moveRotation.HasValue))
        {
            e.owner.SetWorldPoseSilently(rb.movePosition ?? e.owner.Position, rb.moveRotation ?? e.owner.Rotation);
            rb.movePosition = null; rb.moveRotation = null;
            e.cachedWorld = e.owner.WorldMatrix;
            e.owner.physicsTouched = false;
            RefreshChildren(e);
        }
        e.wake = false;
        e.fresh = false;
    }

    static void RefreshChildren(BodyEntry e)
    {
        for (int i = 0; i < e.colliders.Count; i++)
        {
            var c = e.colliders[i];
            if (c.Transform == e.owner) continue;
            c.builtWorld = c.Transform.WorldMatrix;
            c.Transform.physicsTouched = false;
        }
    }
}

using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Tindrel.Engine;

/// <summary>A collider's shape inside the simulation, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Owner;
    public readonly bool IsTrigger;

    public ColliderShape(Collider owner, RigidBodyShape inner, JVector offset, JMatrix rotation, bool trigger)
        : base(inner, offset, rotation)
    {
        Owner = owner;
        IsTrigger = trigger;
    }
}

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

    public BodyEntry(Rigidbody? rb, Transform owner, RigidBody jb) { this.rb = rb; this.owner = owner; this.jb = jb; }

    public bool IsDynamic => rb != null && !appliedKinematic;
    public bool IsKinematic => rb != null ? appliedKinematic : movedStatic;

    public void Wake()
    {
        wake = true;
        if (jb.MotionType != MotionType.Static) jb.SetActivationState(true);
    }
}

/// <summary>
/// The rigid-body simulation of a world. Each fixed step, right after the FixedUpdate calls: picks up what
/// code changed (transforms, collider and body fields), applies gravity, drag and the forces added since the
/// last step, steps the simulation, writes dynamic poses back to the transforms, then sends trigger and
/// collision enter/stay/exit to the components of both objects and of their rigid bodies' objects.
/// Single-threaded and deterministic: the same inputs give the same trajectory.
/// </summary>
public sealed class PhysicsModule : EngineModule
{
    JWorld? jw;
    readonly List<BodyEntry> entries = new();
    readonly List<Collider> colliders = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly Dictionary<Transform, BodyEntry> staticByOwner = new();
    readonly Dictionary<long, Pair> pairs = new();
    List<Pair> pairList = new(), nextPairs = new();
    readonly List<Pair> newPairs = new();
    readonly List<(Pair pair, EventKind kind)> events = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly List<BodyEntry> movers = new();
    readonly List<Collider> triggerList = new();
    readonly List<ColliderShape> moving = new();
    bool triggersDirty;
    int nextId, stepStamp;
    Vector3 gravity = new(0, -9.81f, 0);

    public override int Order => -100;

    /// <summary>Gravity for every body that uses it (world units per second squared).</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z)) return;
            if (value == gravity) return;
            gravity = value;
            foreach (var e in entries) if (e.IsDynamic) e.Wake();
        }
    }

    /// <summary>Number of simulated bodies (rigid bodies and static colliders).</summary>
    public int BodyCount => entries.Count;

    JWorld J
    {
        get
        {
            if (jw != null) return jw;
            jw = new JWorld
            {
                Gravity = JVector.Zero, // applied here, so a body's first step already falls
                BroadPhaseFilter = new TriggerFilter(),
                AllowDeactivation = true,
            };
            return jw;
        }
    }

    sealed class TriggerFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            !(a is ColliderShape sa && sa.IsTrigger) && !(b is ColliderShape sb && sb.IsTrigger);
    }

    // ----- registration -----

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    internal static Rigidbody? FindBody(Collider c, Rigidbody? excluded)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody rb && rb != excluded && !rb.destroyed && rb.enabledSelf) return rb;
        }
        return null;
    }

    internal void AddCollider(Collider c)
    {
        // widget boxes (on interface rects) only catch touches; they are no solids in the level
        if (c.entry != null || !c.Simulated || c.Transform is RectTransform) return;
        if (c.id == 0) c.id = ++nextId;
        var rb = FindBody(c, null);
        var e = rb != null ? EntryFor(rb) : StaticEntryFor(c.Transform);
        Attach(e, c);
        colliders.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.entry == null) return;
        var e = c.entry;
        Detach(e, c);
        colliders.Remove(c);
        if (e.rb == null && e.colliders.Count == 0) DropEntry(e);
        SendExitsFor(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        var e = EntryFor(rb);
        // colliders already simulated that now belong to this body move over (no exit or enter: they stay)
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>())
        {
            if (c.entry == null || c.entry == e || FindBody(c, null) != rb) continue;
            var old = c.entry;
            Detach(old, c);
            if (old.rb == null && old.colliders.Count == 0) DropEntry(old);
            Attach(e, c);
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var e = rb.entry;
        if (e == null) return;
        rb.storedVelocity = e.jb.Velocity;
        rb.storedAngularVelocity = e.jb.AngularVelocity;
        foreach (var c in e.colliders.ToArray())
        {
            Detach(e, c);
            var other = FindBody(c, rb);
            Attach(other != null ? EntryFor(other) : StaticEntryFor(c.Transform), c);
        }
        DropEntry(e);
        rb.entry = null;
    }

    BodyEntry EntryFor(Rigidbody rb)
    {
        if (rb.entry != null) return rb.entry;
        var e = NewEntry(rb, rb.Transform);
        rb.entry = e;
        e.appliedKinematic = rb.isKinematic;
        e.appliedGravity = rb.useGravity;
        e.jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        e.appliedConstraints = rb.constraints;
        e.jb.AllowedMotion = ToAxes(rb.constraints);
        UpdateMass(e);
        if (!rb.isKinematic)
        {
            e.jb.Velocity = rb.storedVelocity;
            e.jb.AngularVelocity = rb.storedAngularVelocity;
        }
        e.Wake();
        return e;
    }

    /// <summary>The static colliders of one object share a body.</summary>
    BodyEntry StaticEntryFor(Transform owner)
    {
        if (staticByOwner.TryGetValue(owner, out var e)) return e;
        e = NewEntry(null, owner);
        staticByOwner[owner] = e;
        return e;
    }

    BodyEntry NewEntry(Rigidbody? rb, Transform owner)
    {
        var jb = J.CreateRigidBody();
        jb.AffectedByGravity = false;
        jb.Damping = (0f, 0f);
        jb.DeactivationThreshold = (0.05f, 0.05f);
        jb.Position = owner.Position;
        jb.Orientation = owner.Rotation;
        if (rb == null) jb.MotionType = MotionType.Static;
        var e = new BodyEntry(rb, owner, jb) { cachedWorld = owner.WorldMatrix };
        entries.Add(e);
        if (rb != null) movers.Add(e);
        return e;
    }

    void DropEntry(BodyEntry e)
    {
        foreach (var c in e.colliders.ToArray()) Detach(e, c);
        WakeTouching(e);
        entries.Remove(e);
        movers.Remove(e);
        if (e.rb == null && staticByOwner.TryGetValue(e.owner, out var se) && se == e) staticByOwner.Remove(e.owner);
        if (e.rb != null && e.rb.entry == e) e.rb.entry = null;
        J.Remove(e.jb);
    }

    void Attach(BodyEntry e, Collider c)
    {
        c.entry = e;
        e.colliders.Add(c);
        BuildShape(e, c);
        AfterShapesChanged(e);
    }

    void Detach(BodyEntry e, Collider c)
    {
        if (c.shape != null)
        {
            WakeTouching(e);
            shapeOwners.Remove(c.shape.ShapeId);
            e.jb.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            c.shape = null;
            triggersDirty = true;
        }
        e.colliders.Remove(c);
        c.entry = null;
        AfterShapesChanged(e);
    }

    void BuildShape(BodyEntry e, Collider c)
    {
        var ct = c.Transform;
        var scale = ct.LossyScale;
        c.GetParams(out c.builtA, out c.builtB, out c.builtC);
        c.builtScale = scale;
        c.builtTrigger = c.isTrigger;
        c.builtFriction = c.Friction;
        c.builtBounce = c.Bounciness;
        c.builtWorld = ct.WorldMatrix;
        if (!Finite(scale) || !Finite(ct.Position) || !Finite(c.builtA) || !Finite(c.builtB) || !float.IsFinite(c.builtC))
        {
            Log.Error("*** ERROR *** colisionador con medidas o posición no válidas, sin forma: " + ct.Path);
            return;
        }
        RigidBodyShape inner;
        Quaternion shapeRot;
        try { inner = c.BuildShape(scale, out shapeRot); }
        catch (Exception ex)
        {
            Log.Error("*** ERROR *** colisionador sin forma (" + ex.Message + "): " + ct.Path);
            return;
        }
        Vector3 offset;
        Quaternion rot;
        if (ct == e.owner)
        {
            offset = c.LocalCenter * scale;
            rot = shapeRot;
        }
        else
        {
            var inv = Quaternion.Conjugate(e.owner.Rotation);
            offset = Vector3.Transform(ct.TransformPoint(c.LocalCenter) - e.owner.Position, inv);
            rot = Quaternion.Normalize(inv * ct.Rotation * shapeRot);
        }
        var shape = new ColliderShape(c, inner, offset, JMatrix.CreateFromQuaternion(rot), c.isTrigger);
        e.jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
        shapeOwners[shape.ShapeId] = c;
        c.shape = shape;
        triggersDirty = true;
        if (e.jb.MotionType == MotionType.Static) e.jb.Position = e.jb.Position; // static bounds refresh only on a move
        WakeTouching(e);
    }

    void AfterShapesChanged(BodyEntry e)
    {
        if (e.rb != null) UpdateMass(e);
        ApplySurface(e);
        if (e.rb != null) e.Wake();
    }

    void UpdateMass(BodyEntry e)
    {
        var rb = e.rb!;
        float mass = rb.mass > 0 && float.IsFinite(rb.mass) ? rb.mass : 1e-3f;
        e.appliedMass = rb.mass;
        var inertia = JSymmetricMatrix.Zero;
        float shapesMass = 0;
        foreach (var c in e.colliders)
        {
            if (c.shape == null || c.shape.IsTrigger) continue;
            c.shape.CalculateMassInertia(out var si, out _, out var sm);
            inertia = JSymmetricMatrix.Add(inertia, si);
            shapesMass += sm;
        }
        inertia = shapesMass > 1e-9f
            ? JSymmetricMatrix.Multiply(inertia, mass / shapesMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass / 6f);
        try { e.jb.SetMassInertia(inertia, mass, false); }
        catch (Exception)
        {
            e.jb.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass / 6f), mass, false);
        }
    }

    void ApplySurface(BodyEntry e)
    {
        float f = 0.6f, b = 0f;
        foreach (var c in e.colliders)
            if (!c.isTrigger) { f = c.Friction; b = c.Bounciness; break; }
        f = float.IsFinite(f) ? MathF.Max(0, f) : 0.6f;
        b = float.IsFinite(b) ? Math.Clamp(b, 0, 1) : 0f;
        if (f != e.appliedFriction) { e.jb.Friction = f; e.appliedFriction = f; }
        if (b != e.appliedBounce) { e.jb.Restitution = b; e.appliedBounce = b; }
    }

    static void WakeTouching(BodyEntry e)
    {
        foreach (var arb in e.jb.Contacts)
        {
            var other = arb.Body1 == e.jb ? arb.Body2 : arb.Body1;
            if (other.MotionType != MotionType.Static) other.SetActivationState(true);
        }
    }

    static MotionAxes ToAxes(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    // ----- the step -----

    public override void FixedStep(float dt)
    {
        if (jw == null || dt <= 0) return;
        for (int i = 0; i < entries.Count; i++) SyncIn(entries[i], dt);
        jw.Step(dt, false);
        for (int i = 0; i < movers.Count; i++) SyncOut(movers[i]);
        stepStamp++;
        FindTriggerPairs();
        FindContactPairs();
        CollectEvents();
        DispatchEvents();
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

    // ----- contact pairs -----

    enum EventKind : byte { Enter, Stay, Exit }

    sealed class Pair
    {
        public Collider a = null!, b = null!; // a.id < b.id
        public Rigidbody? rbA, rbB;
        public long key;
        public bool trigger, enteredA, enteredB, live, activeContact, inFlight, exitPending;
        public int seen;
        public readonly ContactPoint[] contactBuffer = new ContactPoint[4]; // as seen from a
        public int contactCount;
        public Vector3 relVelA;
    }

    /// <summary>A touch and a trigger overlap of the same two colliders are two pairs.</summary>
    static long PairKey(Collider x, Collider y, bool trigger)
    {
        int lo = Math.Min(x.id, y.id), hi = Math.Max(x.id, y.id);
        return (((long)lo << 32) | (uint)hi) ^ (trigger ? long.MinValue : 0);
    }

    Pair Touch(Collider x, Collider y, bool trigger, out bool swapped)
    {
        swapped = x.id > y.id;
        var a = swapped ? y : x;
        var b = swapped ? x : y;
        long key = PairKey(x, y, trigger);
        if (!pairs.TryGetValue(key, out var p))
        {
            p = new Pair { a = a, b = b, key = key, trigger = trigger, live = true };
            pairs[key] = p;
            newPairs.Add(p);
        }
        p.seen = stepStamp;
        p.rbA = a.entry?.rb;
        p.rbB = b.entry?.rb;
        return p;
    }

    void FindTriggerPairs()
    {
        if (triggersDirty)
        {
            triggersDirty = false;
            triggerList.Clear();
            foreach (var c in colliders) if (c.shape != null && c.shape.IsTrigger) triggerList.Add(c);
        }
        if (triggerList.Count == 0) return;
        // the shapes that can move: only they meet a static volume
        moving.Clear();
        foreach (var e in movers)
            foreach (var c in e.colliders)
                if (c.shape != null) moving.Add(c.shape);
        var tree = jw!.DynamicTree;
        var sink = new TriggerSink { module = this };
        foreach (var c in triggerList)
        {
            var sh = c.shape;
            var ce = c.entry;
            if (sh == null || ce == null) continue;
            sink.trigger = c;
            sink.shape = sh;
            sink.box = sh.WorldBoundingBox;
            if (ce.rb == null && !ce.movedStatic)
            {
                for (int k = 0; k < moving.Count; k++) sink.Add(moving[k]);
            }
            else
            {
                sink.movingTrigger = true;
                tree.Query(ref sink, sink.box);
                sink.movingTrigger = false;
            }
        }
    }

    struct TriggerSink : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
    {
        public PhysicsModule module;
        public Collider trigger;
        public ColliderShape shape;
        public JBoundingBox box;
        public bool movingTrigger;

        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is not ColliderShape os) return;
            var c = trigger;
            var o = os.Owner;
            var oe = o.entry;
            var ce = c.entry!;
            if (JBoundingBox.Disjoint(box, os.WorldBoundingBox)) return;
            if (o == c || oe == null || oe == ce) return;
            if (ce.rb == null && oe.rb == null) return; // two static volumes never meet
            if (os.IsTrigger)
            {
                bool otherStill = oe.rb == null && !oe.movedStatic;
                if (movingTrigger && otherStill) return;              // the still volume's own pass finds it
                if (movingTrigger == !otherStill && o.id < c.id) return; // two of a kind: tested once
            }
            JQuaternion qa = ce.jb.Orientation, qb = oe.jb.Orientation;
            JVector pa = ce.jb.Position, pb = oe.jb.Position;
            if (!NarrowPhase.Overlap(shape, os, qa, qb, pa, pb)) return;
            module.Touch(c, o, true, out _);
        }
    }

    void FindContactPairs()
    {
        var raw = jw!.RawData;
        ScanContacts(raw.ActiveContacts, true);
        ScanContacts(raw.InactiveContacts, false);
    }

    void ScanContacts(Span<ContactData> span, bool active)
    {
        for (int i = 0; i < span.Length; i++)
        {
            ref var cd = ref span[i];
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2)) continue;
            if (c1.entry == null || c2.entry == null || c1.builtTrigger || c2.builtTrigger) continue;
            // c1 is the collider on body 1 of the contact data
            if (c1.entry.jb.Handle != cd.Body1) (c1, c2) = (c2, c1);
            bool points = (cd.UsageMask & 0xF) != 0;
            if (!points && !pairs.ContainsKey(PairKey(c1, c2, false))) continue;
            // a pair whose points were just dropped (a body placed by code) still touches: keep the last ones
            var p = Touch(c1, c2, false, out bool swapped);
            if (active) p.activeContact = true;
            if (!points) continue;
            var e1 = c1.entry; var e2 = c2.entry;
            JVector b1 = cd.Body1.Data.Position, b2 = cd.Body2.Data.Position;
            int n = 0;
            var list = p.contactBuffer;
            AddContact(ref cd.Contact0, 0, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            AddContact(ref cd.Contact1, 1, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            AddContact(ref cd.Contact2, 2, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            AddContact(ref cd.Contact3, 3, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            p.contactCount = n;
            var va = swapped ? e2.preVelocity : e1.preVelocity;
            var vb = swapped ? e1.preVelocity : e2.preVelocity;
            p.relVelA = vb - va;
        }
    }

    static void AddContact(ref ContactData.Contact con, int index, uint mask, JVector b1, JVector b2,
        Collider c1, Collider c2, bool swapped, ContactPoint[] list, ref int n)
    {
        if ((mask & (1u << index)) == 0) return;
        Vector3 p1 = b1 + con.RelativePosition1;
        Vector3 p2 = b2 + con.RelativePosition2;
        Vector3 normal = con.Normal; // pushes body 2 along it
        var mid = (p1 + p2) * 0.5f;
        if (!swapped)
        {
            var n1 = -normal; // as seen from c1 (body 1)
            list[n++] = new ContactPoint(mid, n1, Vector3.Dot(p1 - p2, n1), c1, c2);
        }
        else
        {
            list[n++] = new ContactPoint(mid, normal, Vector3.Dot(p2 - p1, normal), c2, c1);
        }
    }

    void CollectEvents()
    {
        events.Clear();
        nextPairs.Clear();
        foreach (var p in pairList)
        {
            if (!p.live) continue;
            if (p.seen == stepStamp)
            {
                nextPairs.Add(p);
                if (p.trigger || p.activeContact) events.Add((p, EventKind.Stay));
            }
            else
            {
                p.live = false;
                pairs.Remove(p.key);
                events.Add((p, EventKind.Exit));
            }
        }
        foreach (var p in newPairs)
        {
            nextPairs.Add(p);
            events.Add((p, EventKind.Enter));
        }
        newPairs.Clear();
        (pairList, nextPairs) = (nextPairs, pairList);
        foreach (var p in pairList) p.activeContact = false;
    }

    void DispatchEvents()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (p, kind) = events[i];
            if (kind != EventKind.Exit && !p.live) continue; // ended by an earlier callback: its exit went out then
            Send(p, kind);
        }
        events.Clear();
    }

    void SendExitsFor(Collider c)
    {
        List<Pair>? gone = null;
        foreach (var p in pairList)
            if (p.live && (p.a == c || p.b == c)) (gone ??= new()).Add(p);
        foreach (var p in newPairs)
            if (p.live && (p.a == c || p.b == c)) (gone ??= new()).Add(p);
        if (gone == null) return;
        foreach (var p in gone)
        {
            p.live = false;
            pairs.Remove(p.key);
            pairList.Remove(p);
            newPairs.Remove(p);
            p.contactCount = 0;
        }
        foreach (var p in gone)
        {
            if (p.inFlight) p.exitPending = true; // ended inside its own enter or stay: the exit follows it
            else Send(p, EventKind.Exit);
        }
    }

    /// <summary>
    /// Sends one event to both sides. A side gets an exit only after its enter; a pair that a callback ends
    /// half-way (by switching an object off) finishes the event on that side, then sends the exit, so every
    /// component's counts stay balanced.
    /// </summary>
    void Send(Pair p, EventKind kind)
    {
        if (kind != EventKind.Exit)
        {
            if (p.inFlight) return;
            p.inFlight = true;
            try { SendBoth(p, kind); }
            finally { p.inFlight = false; }
            if (p.exitPending) { p.exitPending = false; SendBoth(p, EventKind.Exit); }
        }
        else SendBoth(p, kind);
    }

    void SendBoth(Pair p, EventKind kind)
    {
        for (int side = 0; side < 2; side++)
        {
            bool isA = side == 0;
            ref bool entered = ref isA ? ref p.enteredA : ref p.enteredB;
            if (kind == EventKind.Enter) { if (!p.live || entered) continue; entered = true; }
            else if (kind == EventKind.Stay) { if (!p.live || !entered) continue; }
            else { if (!entered) continue; entered = false; }
            var me = isA ? p.a : p.b;
            var myRb = isA ? p.rbA : p.rbB;
            var other = isA ? p.b : p.a;
            if (p.trigger)
            {
                SendSide(p, me, myRb, TriggerBit(kind), other, null);
            }
            else
            {
                int bit = CollisionBit(kind);
                if (!Wants(me, myRb, bit)) continue;
                var col = new Collision
                {
                    Collider = other,
                    Rigidbody = isA ? p.rbB : p.rbA,
                    RelativeVelocity = isA ? p.relVelA : -p.relVelA,
                    Contacts = Copy(p, flip: !isA),
                };
                SendSide(p, me, myRb, bit, null, col);
            }
        }
    }

    /// <summary>A fresh array for each callback: receivers may keep it.</summary>
    static ContactPoint[] Copy(Pair p, bool flip)
    {
        if (p.contactCount == 0) return Array.Empty<ContactPoint>();
        var r = new ContactPoint[p.contactCount];
        for (int i = 0; i < r.Length; i++)
        {
            var s = p.contactBuffer[i];
            r[i] = flip ? new ContactPoint(s.Point, -s.Normal, s.Separation, s.OtherCollider, s.ThisCollider) : s;
        }
        return r;
    }

    const int TriggerEnterBit = 1, TriggerStayBit = 2, TriggerExitBit = 4, CollisionEnterBit = 8, CollisionStayBit = 16, CollisionExitBit = 32;
    static int TriggerBit(EventKind k) => k switch { EventKind.Enter => TriggerEnterBit, EventKind.Stay => TriggerStayBit, _ => TriggerExitBit };
    static int CollisionBit(EventKind k) => k switch { EventKind.Enter => CollisionEnterBit, EventKind.Stay => CollisionStayBit, _ => CollisionExitBit };

    static readonly Dictionary<Type, int> overrideMasks = new();

    static int Mask(Type t)
    {
        if (overrideMasks.TryGetValue(t, out int m)) return m;
        static bool Has(Type t, string name, Type arg)
        {
            var mi = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public, new[] { arg });
            return mi != null && mi.DeclaringType != typeof(Component);
        }
        m = (Has(t, "OnTriggerEnter", typeof(Collider)) ? TriggerEnterBit : 0)
          | (Has(t, "OnTriggerStay", typeof(Collider)) ? TriggerStayBit : 0)
          | (Has(t, "OnTriggerExit", typeof(Collider)) ? TriggerExitBit : 0)
          | (Has(t, "OnCollisionEnter", typeof(Collision)) ? CollisionEnterBit : 0)
          | (Has(t, "OnCollisionStay", typeof(Collision)) ? CollisionStayBit : 0)
          | (Has(t, "OnCollisionExit", typeof(Collision)) ? CollisionExitBit : 0);
        lock (overrideMasks) overrideMasks[t] = m;
        return m;
    }

    static bool Wants(Collider side, Rigidbody? rb, int bit)
    {
        if (WantsObject(side.GameObject, bit)) return true;
        return rb != null && rb.GameObject != side.GameObject && WantsObject(rb.GameObject, bit);
    }

    static bool WantsObject(GameObject go, int bit)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed && (Mask(list[i].GetType()) & bit) != 0) return true;
        return false;
    }

    void SendSide(Pair p, Collider side, Rigidbody? rb, int bit, Collider? other, Collision? collision)
    {
        SendObject(p, side.GameObject, bit, other, collision);
        if (rb != null && rb.GameObject != side.GameObject) SendObject(p, rb.GameObject, bit, other, collision);
    }

    void SendObject(Pair p, GameObject go, int bit, Collider? other, Collision? collision)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (comp.destroyed || !comp.awoken || (Mask(comp.GetType()) & bit) == 0) continue;
            switch (bit)
            {
                case TriggerEnterBit: World.Guard(comp, x => x.OnTriggerEnter(other!)); break;
                case TriggerStayBit: World.Guard(comp, x => x.OnTriggerStay(other!)); break;
                case TriggerExitBit: World.Guard(comp, x => x.OnTriggerExit(other!)); break;
                case CollisionEnterBit: World.Guard(comp, x => x.OnCollisionEnter(collision!)); break;
                case CollisionStayBit: World.Guard(comp, x => x.OnCollisionStay(collision!)); break;
                case CollisionExitBit: World.Guard(comp, x => x.OnCollisionExit(collision!)); break;
            }
        }
    }

    // ----- queries -----

    /// <summary>
    /// The nearest collider hit by the ray within <paramref name="maxDistance"/>; triggers only when asked;
    /// only objects whose layer bit is in <paramref name="layerMask"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, int layerMask = ~0)
    {
        hit = default;
        if (jw == null || direction.LengthSquared() < 1e-12f || !(maxDistance > 0)) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        RefreshForQuery();
        var dir = Vector3.Normalize(direction);
        DynamicTree.RayCastFilterPre pre = proxy => proxy is ColliderShape cs && (includeTriggers || !cs.IsTrigger)
            && (layerMask == ~0 || (layerMask & (1 << (cs.Owner.GameObject.Layer & 31))) != 0);
        bool found = float.IsPositiveInfinity(maxDistance)
            ? jw.DynamicTree.RayCast(origin, dir, pre, null, out var proxy, out var normal, out var lambda)
            : jw.DynamicTree.RayCast(origin, dir, maxDistance, pre, null, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape hitShape) return false;
        hit = new RaycastHit(hitShape.Owner, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider (triggers too when asked) overlapping a sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, bool includeTriggers = false)
    {
        var result = new List<Collider>();
        if (jw == null || !(radius > 0)) return result;
        RefreshForQuery();
        var probe = new SphereShape(radius);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        candidates.Clear();
        jw.DynamicTree.Query(candidates, box);
        JQuaternion qi = JQuaternion.Identity;
        JVector pc = center;
        foreach (var cand in candidates)
        {
            if (cand is not ColliderShape os || (os.IsTrigger && !includeTriggers) || os.Owner.entry == null) continue;
            JQuaternion qb = os.Owner.entry.jb.Orientation;
            JVector pb = os.Owner.entry.jb.Position;
            if (NarrowPhase.Overlap(probe, os, qi, qb, pc, pb)) result.Add(os.Owner);
        }
        return result;
    }
}

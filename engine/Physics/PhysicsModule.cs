/*
 * Mirrors colliders and rigid bodies into a Jitter world. A rigid body, or an object with static
 * colliders, is represented by one BodyEntry, and colliders move between entries as rigid bodies
 * come and go. Attach and Detach do that work: they build or drop the shape, then refresh the
 * entry's mass and surface. FixedStep reads changes in, steps Jitter, writes poses out, and only
 * then looks for pairs and sends events, so the lists of entries, movers and pairs are shared by
 * registration and stepping.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Tindrel.Engine;

/// <summary>
/// The rigid-body simulation of a world. Each fixed step, right after the FixedUpdate calls: picks up what
/// code changed (transforms, collider and body fields), applies gravity, drag and the forces added since the
/// last step, steps the simulation, writes dynamic poses back to the transforms, then sends trigger and
/// collision enter/stay/exit to the components of both objects and of their rigid bodies' objects.
/// Single-threaded and deterministic: the same inputs give the same trajectory.
/// </summary>
public sealed partial class PhysicsModule : EngineModule
{
    /// <summary>
    /// Null until J is first read. FixedStep tests this field instead of J, so a world without
    /// physics objects costs nothing.
    /// </summary>
    JWorld? jw;
    readonly List<BodyEntry> entries = new();
    readonly List<Collider> colliders = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    /// <summary>
    /// Holds only entries without a rigid body; StaticEntryFor fills it and DropEntry clears it.
    /// </summary>
    readonly Dictionary<Transform, BodyEntry> staticByOwner = new();
    readonly Dictionary<long, Pair> pairs = new();
    List<Pair> pairList = new(), nextPairs = new();
    readonly List<Pair> newPairs = new();
    readonly List<(Pair pair, EventKind kind)> events = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// The entries that have a rigid body, a subset of entries; NewEntry and DropEntry keep the two
    /// lists in agreement.
    /// </summary>
    readonly List<BodyEntry> movers = new();
    /// <summary>Static bodies whose transform changed since the last step.</summary>
    readonly List<BodyEntry> touchedStatics = new();
    int staticCursor;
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
            // A sleeping body would otherwise stay at rest under the old gravity.
            foreach (var e in entries) if (e.IsDynamic) e.Wake();
        }
    }

    /// <summary>Adds the simulated rigid bodies to <paramref name="into"/>, without walking the object tree.</summary>
    public void GetRigidbodies(List<Rigidbody> into)
    {
        for (int i = 0; i < movers.Count; i++)
            if (movers[i].rb is { } rb) into.Add(rb);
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

    /// <summary>
    /// Pairs with a trigger on either side are refused here, so triggers never push anything;
    /// FixedStep looks for their overlaps separately.
    /// </summary>
    sealed class TriggerFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            !(a is ColliderShape sa && sa.IsTrigger) && !(b is ColliderShape sb && sb.IsTrigger);
    }

    // ----- registration -----

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    internal static Rigidbody? FindBody(Collider c, Rigidbody? excluded)
    {
        // The walk starts at the collider's own object, so a body there wins over one on a parent.
        // RemoveBody passes the leaving body as excluded, because it may still count as enabled at
        // that moment.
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
        // Zero means no id yet, so ids start at 1, and a collider keeps its id when it is removed
        // and added again.
        if (c.id == 0) c.id = ++nextId;
        var rb = FindBody(c, null);
        var e = rb != null ? EntryFor(rb) : StaticEntryFor(c.Transform);
        Attach(e, c);
        colliders.Add(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.entry == null) return;
        // Kept in a local because Detach clears c.entry. A static entry goes with its last
        // collider, while a rigid body's entry stays even with none.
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
            // A collider below a nearer, nested rigid body belongs to that one and is left alone.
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
        // Saved before the entry goes, so that EntryFor can give a dynamic body its motion back
        // when it is enabled again.
        rb.storedVelocity = e.jb.Velocity;
        rb.storedAngularVelocity = e.jb.AngularVelocity;
        // Loops over a copy, since Detach removes from e.colliders. Each collider passes to the
        // next body up or to a static entry, and this must finish before DropEntry, which would
        // detach whatever is left.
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
        // A kinematic body enters without the stored velocity, which stays in the component.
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
        e.touchedQueue = touchedStatics;
        owner.staticBody = e;
        e.Touched(); // its first step places it
        return e;
    }

    BodyEntry NewEntry(Rigidbody? rb, Transform owner)
    {
        var jb = J.CreateRigidBody();
        // Jitter's own gravity and damping are switched off because this module applies gravity
        // and drag itself; leaving them on would count them twice.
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

    /// <summary>
    /// Shapes are detached and neighbours woken while the Jitter body still exists, and it is
    /// removed last. The comparisons with e make sure that another entry registered for the same
    /// owner is not cleared by mistake.
    /// </summary>
    void DropEntry(BodyEntry e)
    {
        foreach (var c in e.colliders.ToArray()) Detach(e, c);
        WakeTouching(e);
        entries.Remove(e);
        movers.Remove(e);
        if (e.rb == null && staticByOwner.TryGetValue(e.owner, out var se) && se == e) staticByOwner.Remove(e.owner);
        if (e.owner.staticBody == e) e.owner.staticBody = null;
        e.dropped = true;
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
        // The shape is null when BuildShape refused the collider; it is then only unlisted.
        if (c.shape != null)
        {
            // Neighbours are found through the body's contacts, so they are woken before the shape
            // is taken away.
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

    /// <summary>
    /// On bad measures or a failed build, the collider stays listed in its entry with a null shape,
    /// so the rest of the code has to check c.shape. The built values are recorded before those
    /// exits.
    /// </summary>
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
            // Brings the child's world centre and rotation into the body's frame. With the body at
            // (10, 0, 0) turned 90 degrees about Y, a centre at (10, 0, -2) becomes the offset (2,
            // 0, 0). The product applies the shape's own rotation first, then the child's, then
            // undoes the body's.
            var inv = Quaternion.Conjugate(e.owner.Rotation);
            offset = Vector3.Transform(ct.TransformPoint(c.LocalCenter) - e.owner.Position, inv);
            rot = Quaternion.Normalize(inv * ct.Rotation * shapeRot);
        }
        var shape = new ColliderShape(c, inner, offset, JMatrix.CreateFromQuaternion(rot), c.isTrigger);
        // Preserve leaves the mass untouched here; AfterShapesChanged computes it once the shape
        // is in place.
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

    /// <summary>
    /// Adds up the inertia of the solid shapes, then scales it so that their total mass matches the
    /// component's. Shapes weighing 2 and 6 on a body of mass 4 are scaled by 4 / 8 = 0.5.
    /// </summary>
    void UpdateMass(BodyEntry e)
    {
        var rb = e.rb!;
        // Zero, negative or non-finite mass is simulated as 0.001, while appliedMass keeps the raw
        // field value.
        float mass = rb.mass > 0 && float.IsFinite(rb.mass) ? rb.mass : 1e-3f;
        e.appliedMass = rb.mass;
        var inertia = JSymmetricMatrix.Zero;
        float shapesMass = 0;
        foreach (var c in e.colliders)
        {
            if (c.shape == null || c.shape.IsTrigger) continue;
            // The shape's centre of mass is discarded, so the body turns about its object's origin
            // wherever its shapes sit.
            c.shape.CalculateMassInertia(out var si, out _, out var sm);
            inertia = JSymmetricMatrix.Add(inertia, si);
            shapesMass += sm;
        }
        // Without solid shapes the body gets the inertia of a unit cube, mass / 6 on each axis:
        // 0.5 for a mass of 3.
        inertia = shapesMass > 1e-9f
            ? JSymmetricMatrix.Multiply(inertia, mass / shapesMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass / 6f);
        // Jitter throws on an inertia it cannot invert; the cube's inertia then stands in, with
        // the same mass.
        try { e.jb.SetMassInertia(inertia, mass, false); }
        catch (Exception)
        {
            e.jb.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass / 6f), mass, false);
        }
    }

    /// <summary>
    /// A body has a single friction and bounce, taken from its first non-trigger collider in the
    /// order they were attached. Non-finite values fall back to 0.6 and 0, negative friction
    /// becomes 0, and a bounce of 1.5 becomes 1.
    /// </summary>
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

    /// <summary>
    /// A sleeping box would hang in the air if the floor under it were removed without this.
    /// </summary>
    static void WakeTouching(BodyEntry e)
    {
        foreach (var arb in e.jb.Contacts)
        {
            var other = arb.Body1 == e.jb ? arb.Body2 : arb.Body1;
            if (other.MotionType != MotionType.Static) other.SetActivationState(true);
        }
    }

    /// <summary>
    /// Starts with every axis free and clears one for each frozen flag, so no flags means full
    /// movement.
    /// </summary>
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
        SyncAll(dt);
        jw.Step(dt, false);
        // Poses reach the transforms before any event is sent, so handlers see where this step
        // left the bodies.
        for (int i = 0; i < movers.Count; i++) SyncOut(movers[i]);
        stepStamp++;
        FindTriggerPairs();
        FindContactPairs();
        CollectEvents();
        DispatchEvents();
    }
}

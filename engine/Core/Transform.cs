/*
 * Keeps the poses and links of the object tree. The local position, rotation and scale are what is
 * stored; changing them calls MarkDirty on the subtree, and the next read of a world value calls
 * Refresh, which rebuilds it from the parent. World setters first convert their value into the
 * parent's space. SetParent and SetSiblingIndex keep the parent's child list, or the world's root
 * list for a parentless object, in step. Physics learns of changes through physicsTouched and
 * staticBody.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Position, rotation and scale of an object, with its parent and ordered children.
/// World values are derived from the local ones and cached until something above changes.
/// </summary>
public class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    /// <summary>
    /// Null for a root. SetParent and World.Attach change it together with the parent's children
    /// list and then call MarkDirty, since the world pose depends on it.
    /// </summary>
    internal Transform? parent;
    internal readonly List<Transform> children = new();
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// True while world and worldRotation are out of date; it starts true so that the first read
    /// computes them.
    /// </summary>
    bool dirty = true;

    /// <summary>Set whenever the world pose may have changed; the physics step clears it once it has looked.</summary>
    internal bool physicsTouched = true;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get { var t = this; while (t.parent != null) t = t.parent; return t; }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalised on each write, so repeated Rotate calls do not let the length drift away from
        // 1.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathEx.ToEuler(localRotation);
        set => LocalRotation = MathEx.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (parent == null) LocalPosition = value;
            else
            {
                // Undoes the parent's matrix: with an unrotated, unscaled parent at (10,0,0),
                // world (12,0,0) is stored as (2,0,0).
                Matrix4x4.Invert(parent.WorldMatrix, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            // World rotation is parent * local, so the parent's inverse has to stand on the left.
            if (parent == null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => MathEx.ToEuler(Rotation);
        set => Rotation = MathEx.Euler(value);
    }

    /// <summary>World scale, ignoring shear.</summary>
    public Vector3 LossyScale
    {
        get
        {
            // Multiplies the scales up the chain by component, without regard to rotation: local 3
            // under a parent of 2 gives 6.
            var s = localScale;
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Matrix4x4 WorldMatrix { get { Refresh(); return world; } }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(worldPoint, inv);
    }
    /// <summary>
    /// Uses the rotation alone, so position and scale do not affect a direction.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// By default delta runs along the object's own axes. It is added to the world position, so a
    /// parent's scale does not stretch the move.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees in local space (or world space).</summary>
    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = MathEx.Euler(euler);
        // The right-hand factor of a product applies first: with q on the left the turn is about
        // the world axes, on the right about the object's own.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // An axis shorter than about 1e-6 gives no usable direction, and normalising a zero one
        // would yield NaN, so nothing moves.
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathEx.Deg2Rad);
        // Turns the offset from the point, then the object by the same angle: around the origin,
        // 90 degrees about Y take (1,0,0) to (0,0,-1).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Vector3 target, Vector3 up) => Rotation = MathEx.LookRotation(target - Position, up);

    // ----- hierarchy -----

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent; meeting this transform there would close a loop, and walks
        // such as Root would never end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) { Log.Error("*** ERROR *** SetParent: un objeto no puede ser hijo de sí mismo: " + GameObject.Name); return; }
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // Read before the links change, because afterwards these values would be computed from the
        // new parent.
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }
        var oldParent = parent;
        // A parentless object is listed among the world's roots instead of in a child list.
        // RemoveRoot and AddRoot ignore objects that are not live.
        if (parent != null) parent.children.Remove(this);
        else GameObject.World.RemoveRoot(GameObject);
        parent = newParent;
        // An object that becomes a root joins its old parent's scene.
        if (parent != null) parent.children.Add(this);
        else GameObject.World.AddRoot(GameObject, oldParent?.GameObject.Scene ?? GameObject.World.ActiveScene);
        MarkDirty();
        if (worldPositionStays)
        {
            Position = wp; Rotation = wr;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides the old world scale by the new parent's: 6 under a parent of scale 2 is
            // stored as 3. This writes the field and not the property, hence the MarkDirty after
            // it.
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            MarkDirty();
        }
        GameObject.OnHierarchyChanged();
    }

    /// <summary>
    /// A parent scale of 0 leaves the wanted scale as it is, so no infinity is stored.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        if (parent != null) return parent.children.IndexOf(this);
        return GameObject.World.RootIndex(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { GameObject.World.SetRootIndex(GameObject, index); return; }
        parent.children.Remove(this);
        // The count is taken after the removal, so the int.MaxValue from SetAsLastSibling becomes
        // the last place.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Child by relative path ("A/B"), inactive children included.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        Transform? t = this;
        int start = 0;
        // start may equal the length: "A/" ends in an empty part, which stays on A.
        while (t != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            // An empty part stays where it is, so "A//B" finds the same as "A/B"; ".." on a root
            // gives null and ends the search.
            if (part.Length == 0) next = t;
            else if (part is "..") next = t.parent;
            else
                foreach (var c in t.children)
                    if (!c.GameObject.IsDestroyed && part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so an object counts as a child of itself.
        for (var p = this; p != null; p = p.parent) if (p == other) return true;
        return false;
    }

    /// <summary>The path from the root, "/A/B".</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            for (var t = this; t != null; t = t.parent) parts.Add(t.GameObject.Name);
            parts.Reverse();
            return "/" + string.Join('/', parts);
        }
    }

    /// <summary>The static body of this object's colliders, told when the pose changes.</summary>
    internal BodyEntry? staticBody;

    internal void MarkDirty()
    {
        physicsTouched = true;
        staticBody?.Touched();
        // Even a transform that is already dirty passes the call on, so physicsTouched and
        // staticBody below it hear of each change.
        if (dirty) { foreach (var c in children) c.MarkDirty(); return; }
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix goes on the right.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent != null)
        {
            // Reading the parent's values refreshes it first, so the recursion climbs until it
            // meets a clean ancestor or the root.
            world = local * parent.WorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        else
        {
            world = local;
            worldRotation = localRotation;
        }
        dirty = false;
    }

    /// <summary>Sets the local pose without raising the code-change event (physics writes back through this).</summary>
    internal void SetLocalPoseSilently(Vector3 pos, Quaternion rot)
    {
        // Unlike the LocalRotation setter, this stores the rotation without normalising it.
        localPosition = pos; localRotation = rot; MarkDirty();
    }

    /// <summary>Sets the world pose without raising the code-change event.</summary>
    public void SetWorldPoseSilently(Vector3 pos, Quaternion rot)
    {
        if (parent == null) { SetLocalPoseSilently(pos, rot); return; }
        Matrix4x4.Invert(parent.WorldMatrix, out var inv);
        SetLocalPoseSilently(Vector3.Transform(pos, inv), Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot));
    }

    internal void CopyPoseFrom(Transform src)
    {
        // Copies local values only, so under a different parent the world pose differs from the
        // source's.
        localPosition = src.localPosition; localRotation = src.localRotation; localScale = src.localScale; MarkDirty();
    }
}

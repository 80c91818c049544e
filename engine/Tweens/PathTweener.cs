using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Moves a transform along a <see cref="TweenPath"/> that starts where the object stands when the tween
/// starts and runs through the points given. Options: closed, locked position axes, look-ahead
/// orientation (face the point a little further on) with locked rotation axes.
/// </summary>
public sealed class PathTweener : Tween
{
    readonly Transform transform;
    readonly Vector3[] waypoints;
    readonly bool local;
    readonly PathType type;
    readonly int resolution;
    bool closed;
    Axis lockPosition, lockRotation;
    float lookAhead = -1;
    Vector3 up = Vector3.UnitY;
    TweenPath? path;

    internal PathTweener(TweenModule module, Transform transform, Vector3[] waypoints, float duration, PathType type, int resolution, bool local)
        : base(module)
    {
        this.transform = transform;
        this.waypoints = (Vector3[])waypoints.Clone();
        this.type = type;
        this.resolution = resolution;
        this.local = local;
        this.duration = duration > 0 && !float.IsNaN(duration) ? duration : 0;
        SetTargetObject(transform);
    }

    public TweenPath? Path => path;

    /// <summary>Joins the last point back to the start.</summary>
    public PathTweener SetClosed(bool closedPath = true) { if (!initialized) closed = closedPath; return this; }

    /// <summary>Position axes the path leaves alone.</summary>
    public PathTweener SetLockPosition(Axis axes) { lockPosition = axes; return this; }

    /// <summary>
    /// Turns the object to face the point <paramref name="lookAhead"/> (a fraction of the path, e.g. 0.01) further on.
    /// Locked rotation axes keep their current Euler angles.
    /// </summary>
    public PathTweener SetLookAhead(float lookAhead, Axis lockRotation = Axis.None, Vector3? up = null)
    {
        this.lookAhead = Math.Clamp(lookAhead, 0.0001f, 0.5f);
        this.lockRotation = lockRotation;
        if (up.HasValue && up.Value.LengthSquared() > 1e-12f) this.up = Vector3.Normalize(up.Value);
        return this;
    }

    Vector3 Current => local ? transform.LocalPosition : transform.Position;

    internal override void Startup()
    {
        var all = new List<Vector3>(waypoints.Length + 1) { Current };
        all.AddRange(waypoints);
        path = new TweenPath(all, type, resolution, closed);
    }

    internal override void Render(double at, int cycle)
    {
        if (TargetDead) { aborting = true; return; }
        if (path == null) return;
        float k = Math.Clamp(EasedProgress(at), 0f, 1f);
        Vector3 p = path.PointAt(k);
        if (lockPosition != Axis.None)
        {
            var cur = Current;
            if ((lockPosition & Axis.X) != 0) p.X = cur.X;
            if ((lockPosition & Axis.Y) != 0) p.Y = cur.Y;
            if ((lockPosition & Axis.Z) != 0) p.Z = cur.Z;
        }
        if (local) transform.LocalPosition = p; else transform.Position = p;
        if (lookAhead > 0) Orient(k);
    }

    void Orient(float k)
    {
        Vector3 dir;
        bool backwards = loopType == LoopType.Yoyo && (CycleIndex & 1) == 1;
        if (k + lookAhead <= 1) dir = path!.PointAt(k + lookAhead) - path.PointAt(k);
        else dir = path!.PointAt(k) - path.PointAt(Math.Max(0, k - lookAhead));
        if (backwards) dir = -dir;
        if (dir.LengthSquared() < 1e-12f) return;
        var q = MathEx.LookRotation(dir, up);
        if (lockRotation != Axis.None)
        {
            var want = MathEx.ToEuler(q);
            var cur = local ? transform.LocalEulerAngles : transform.EulerAngles;
            if ((lockRotation & Axis.X) != 0) want.X = cur.X;
            if ((lockRotation & Axis.Y) != 0) want.Y = cur.Y;
            if ((lockRotation & Axis.Z) != 0) want.Z = cur.Z;
            q = MathEx.Euler(want);
        }
        if (local) transform.LocalRotation = q; else transform.Rotation = q;
    }

    internal override void RewindToStart() => Render(0, 0);
}

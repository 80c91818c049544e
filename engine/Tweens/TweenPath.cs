using System.Numerics;

namespace Tindrel.Engine;

public enum PathType { Linear, CatmullRom }

[Flags]
public enum Axis { None = 0, X = 1, Y = 2, Z = 4 }

/// <summary>
/// A curve through points, walked at constant speed: each segment is measured with
/// <see cref="Resolution"/> sub-steps, and a point at a fraction of the length lies on the curve itself.
/// Open Catmull-Rom ends are mirrored (the curve leaves its first point toward the second); closed paths wrap.
/// </summary>
public sealed class TweenPath
{
    readonly Vector3[] pts;            // the points, the closing point repeated on a closed path
    readonly bool closed;
    public readonly PathType Type;
    public readonly int Resolution;
    readonly float[] cumulative;       // length up to each sample, Resolution samples per segment
    public float Length { get; }

    public int SegmentCount => pts.Length - 1;
    public IReadOnlyList<Vector3> Points => pts;

    public TweenPath(IReadOnlyList<Vector3> points, PathType type = PathType.CatmullRom, int resolution = 10, bool closed = false)
    {
        Type = type;
        Resolution = Math.Max(1, resolution);
        var list = new List<Vector3>(points.Count + 1);
        foreach (var p in points)
            if (list.Count == 0 || Vector3.DistanceSquared(list[^1], p) > 1e-10f) list.Add(p);
        if (list.Count == 0) list.Add(Vector3.Zero);
        this.closed = closed && list.Count > 2;
        if (this.closed && Vector3.DistanceSquared(list[0], list[^1]) > 1e-10f) list.Add(list[0]);
        if (list.Count == 1) list.Add(list[0]);
        pts = list.ToArray();

        int samples = SegmentCount * Resolution;
        cumulative = new float[samples + 1];
        Vector3 prev = pts[0];
        float sum = 0;
        for (int i = 1; i <= samples; i++)
        {
            int seg = (i - 1) / Resolution;
            float u = (float)(i - seg * Resolution) / Resolution;
            Vector3 p = OnSegment(seg, u);
            sum += Vector3.Distance(prev, p);
            cumulative[i] = sum;
            prev = p;
        }
        Length = sum;
    }

    /// <summary>The point at <paramref name="fraction"/> (0..1) of the path's length.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (Length <= 0) return pts[0];
        if (fraction <= 0) return pts[0];
        if (fraction >= 1) return pts[^1];
        float d = fraction * Length;
        int lo = 0, hi = cumulative.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (cumulative[mid] <= d) lo = mid; else hi = mid;
        }
        float span = cumulative[hi] - cumulative[lo];
        float f = span > 0 ? (d - cumulative[lo]) / span : 0;
        float sample = lo + f;
        int seg = Math.Min((int)(sample / Resolution), SegmentCount - 1);
        return OnSegment(seg, sample / Resolution - seg);
    }

    /// <summary>The curve on segment <paramref name="seg"/> at parameter u (0..1); u = 0 is the segment's first point.</summary>
    public Vector3 OnSegment(int seg, float u)
    {
        Vector3 p1 = pts[seg], p2 = pts[seg + 1];
        if (Type == PathType.Linear) return Vector3.Lerp(p1, p2, u);
        Vector3 p0 = Control(seg - 1), p3 = Control(seg + 2);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    Vector3 Control(int i)
    {
        int last = pts.Length - 1;
        if (i >= 0 && i <= last) return pts[i];
        if (closed) return i < 0 ? pts[last - 1] : pts[1];
        return i < 0 ? 2f * pts[0] - pts[1] : 2f * pts[last] - pts[last - 1];
    }
}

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

using System.Numerics;

namespace Tindrel.Engine;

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

/*
 * Checks movement along paths, both as a MovePath tween stepped by a harness and as a TweenPath
 * queried directly. A path made by MovePath begins at the transform's current position, so most
 * walkers here travel from the origin to the first listed point before following the rest. The
 * direct test adds that starting point to the list by hand.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class TweensPathTests
{
    static readonly Vector3[] Nodes = { new(4, 0, 0), new(4, 0, 4), new(8, 2, 6), new(10, 0, 0) };

    [Fact]
    public void Catmull_rom_path_passes_through_every_point_at_an_even_pace()
    {
        using var h = new Harness { FrameTime = 1f / 256 };
        var walker = new GameObject("contenedorPetardo").Transform;
        var seen = new List<Vector3>();
        var path = walker.MovePath(Nodes, 2, PathType.CatmullRom, 10).SetEase(Ease.Linear);
        path.OnUpdate(() => seen.Add(walker.Position));
        // 512 frames of 1/256 s are the full 2 s; two more make sure the end is reached.
        h.Step(512 + 2);

        Assert.Equal(Nodes[^1], walker.Position);
        foreach (var n in Nodes)
            Assert.True(seen.Min(p => Vector3.Distance(p, n)) < 0.1f, $"the walk misses {n}");
        // A curve, not a polyline: between the first two corners it bulges off the straight line.
        var between = seen.Where(p => p.X > 4.01f && p.Z > 0.5f && p.Z < 3.5f && p.Y < 0.5f).ToList();
        Assert.Contains(between, p => p.X > 4.05f);
        // Even pace: each frame covers about the same distance.
        var steps = seen.Zip(seen.Skip(1), Vector3.Distance).Where(d => d > 0).ToList();
        // Frames without movement were filtered out above, so the standing frames at the end do
        // not pull the average down.
        Assert.InRange(steps.Max() / steps.Average(), 1, 1.15);
        Assert.InRange(steps.Min() / steps.Average(), 0.85, 1);
    }

    [Fact]
    public void Path_points_are_exact_at_the_segment_ends()
    {
        var p = new TweenPath(new[] { Vector3.Zero }.Concat(Nodes).ToList(), PathType.CatmullRom, 10);
        Assert.Equal(4, p.SegmentCount);
        for (int i = 0; i < p.SegmentCount; i++)
        {
            Assert.Equal(p.Points[i], p.OnSegment(i, 0));
            // The start of a segment must match its point exactly, while the end is allowed a
            // small rounding error.
            Assert.True(Vector3.Distance(p.Points[i + 1], p.OnSegment(i, 1)) < 1e-4f);
        }
        Assert.Equal(Vector3.Zero, p.PointAt(0));
        Assert.Equal(Nodes[^1], p.PointAt(1));
        // A closed path runs from the last point back to the first, so its end is Nodes[0] and not
        // Nodes[^1].
        var closed = new TweenPath(Nodes, PathType.CatmullRom, 10, closed: true);
        Assert.Equal(Nodes[0], closed.PointAt(1));
    }

    [Fact]
    public void Look_ahead_turns_only_about_the_free_axes()
    {
        using var h = new Harness { FrameTime = 1f / 64 };
        var walker = new GameObject("w").Transform;
        // Climbs while heading along +X, then turns toward +Z.
        walker.MovePath(new[] { new Vector3(5, 3, 0), new Vector3(5, 3, 5) }, 2)
            .SetLookAhead(0.01f, Axis.X | Axis.Z).SetEase(Ease.Linear);
        // 0.125 s into a 2 s path, so still on the climb. Pitch and roll stay 0 because X and Z
        // are the axes passed to SetLookAhead; without them the walker pitches, as the second half
        // shows.
        h.Step(8);
        var e = walker.EulerAngles;
        Assert.Equal(0, e.X, 2);
        Assert.Equal(0, e.Z, 2);
        Assert.InRange(e.Y, 60, 100);       // facing +X (yaw 90), give or take the curve
        h.Step(128);
        // DeltaAngle gives a signed difference, so a yaw of 359 counts as −1 rather than falling
        // outside the range.
        Assert.InRange(MathEx.DeltaAngle(0, walker.EulerAngles.Y), -5, 30); // facing +Z at the end
        Assert.Equal(0, walker.EulerAngles.X, 2);

        var free = new GameObject("free").Transform;
        free.MovePath(new[] { new Vector3(5, 5, 0) }, 1).SetLookAhead(0.01f).SetEase(Ease.Linear);
        h.Step(16);
        Assert.NotEqual(0, free.EulerAngles.X, 1); // pitched up along the climb
    }

    [Fact]
    public void Path_starting_on_its_first_point_does_not_stall_there()
    {
        using var h = new Harness { FrameTime = 0.125f };
        var walker = new GameObject("w").Transform;
        walker.Position = Nodes[0];
        var t = walker.MovePath(Nodes, 1, PathType.Linear).SetEase(Ease.Linear);
        h.Step(1);
        // Four nodes give three segments: the start coincides with the first node and adds no
        // segment of zero length.
        Assert.Equal(3, t.Path!.SegmentCount);
        // The path is about 15.5 units long, so one frame of an eighth should cover about 1.9.
        Assert.True(Vector3.Distance(walker.Position, Nodes[0]) > 0.5f);
    }
}

/*
 * Generates nested tween sequences from a seed and checks that the boxes they drive hold the same
 * values however a given time is reached. Build draws its choices from the Random it receives, so
 * a second call with the same seed gives the same tree over fresh boxes, and boxes from two builds
 * can be matched by list index. One theory compares whole traces from Run at two frame lengths;
 * the other plays a tree to its end, then checks Goto and Complete on rebuilt trees against the
 * recorded values. When values differ, Describe builds the tree once more to print it in the
 * failure message.
 */
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>
/// The state at a given time must not depend on how the time was cut into frames: a sequence driven
/// in big frames (crossing items, cycles and turns at once) draws what one driven in small frames draws.
/// </summary>
public class TweensConsistencyTests
{
    /// <summary>
    /// Counter marks a box that a callback increments, as opposed to one a tween drives. Run
    /// records both kinds; Values drops the counters.
    /// </summary>
    sealed class Box { public float V; public bool Counter; }

    /// <summary>
    /// The order of the r.Next calls decides what a seed means, so adding or moving a draw changes
    /// the tree behind each seed. Writing to d must never draw from r, or Describe would print a
    /// different tree from the one that failed.
    /// </summary>
    static Tween Build(Random r, List<Box> boxes, int depth, System.Text.StringBuilder? d = null)
    {
        var s = Tween.Sequence();
        d?.Append(new string(' ', depth * 2)).Append("seq\n");
        int n = r.Next(1, 4);
        for (int i = 0; i < n; i++)
        {
            Tween child;
            // Nesting stops at depth 2, which allows three levels of sequences. The depth test
            // comes first, so no number is drawn for this choice at the deepest level.
            if (depth < 2 && r.Next(3) == 0) child = Build(r, boxes, depth + 1, d);
            else
            {
                var b = new Box { V = r.Next(-3, 4) };
                boxes.Add(b);
                var tw = Tween.To(() => b.V, x => b.V = x, r.Next(-5, 6), r.Next(1, 5) * 0.125f)
                    .SetEase((Ease)r.Next(1, 32));
                if (r.Next(2) == 0) tw.SetRelative();
                if (r.Next(3) == 0) tw.SetDelay(r.Next(1, 3) * 0.125f);
                if (r.Next(3) == 0) tw.SetLoops(r.Next(2, 4), (LoopType)r.Next(0, 3));
                child = tw;
                d?.Append(new string(' ', depth * 2 + 2)).Append($"box{boxes.Count - 1} {b.V}->{tw.EndValue} d={tw.Duration(false)} rel={tw.IsRelative} delay={tw.Delay} loops={tw.Loops} {tw.LoopType} {tw.Ease}\n");
            }
            int how = r.Next(4);
            d?.Append(new string(' ', depth * 2 + 2)).Append($"  placed by {how}\n");
            if (r.Next(3) == 0)
            {
                // A callback counts into a box of its own, so the trace shows how often it fired.
                var counter = new Box { Counter = true };
                boxes.Add(counter);
                // Picks 0 to 0.875 s in eighths. The callback goes in before the child is placed,
                // so its time may lie past everything the sequence holds so far.
                float at = r.Next(0, 8) * 0.125f;
                d?.Append($"    callback box{boxes.Count - 1} at {at}\n");
                s.InsertCallback(at, () => counter.V++);
            }
            switch (how)
            {
                case 0: s.Append(child); break;
                case 1: s.Join(child); break;
                case 2: { float at = r.Next(0, 6) * 0.125f; d?.Append($"    at {at}\n"); s.Insert(at, child); break; }
                default: { float iv = r.Next(1, 3) * 0.125f; d?.Append($"    interval {iv}\n"); s.AppendInterval(iv).Append(child); break; }
            }
        }
        // Incremental loops on a sequence only at the top: one incremental sequence inside another is not supported.
        s.SetLoops(r.Next(1, 4), (LoopType)r.Next(0, depth == 0 ? 3 : 2));
        d?.Append(new string(' ', depth * 2)).Append($"end seq loops={s.Loops} {s.LoopType} cycle={s.Duration(false)}\n");
        return s;
    }

    static List<float[]> Run(int seed, float frame)
    {
        using var h = new Harness { FrameTime = frame };
        var boxes = new List<Box>();
        var root = Build(new Random(seed), boxes, 0);
        var trace = new List<float[]>();
        // Gives 1 step for frames of 0.25 s and 16 for frames of 1/64 s. The frame has to divide
        // 0.25 evenly, or the cast truncates and the two traces sample different times.
        int perSample = (int)(0.25f / frame);
        for (int k = 0; k < 80; k++)
        {
            h.Step(perSample);
            trace.Add(boxes.Select(b => b.V).ToArray());
        }
        return trace;
    }

    /// <summary>
    /// Leaves the counters out, so the Goto and Complete checks compare tweened values and do not
    /// look at how often callbacks fired.
    /// </summary>
    static float[] Values(List<Box> boxes) => boxes.Where(b => !b.Counter).Select(b => b.V).ToArray();

    static void AssertSame(float[] expected, float[] actual, string what, int seed)
    {
        for (int i = 0; i < expected.Length; i++)
            if (MathF.Abs(expected[i] - actual[i]) >= 1e-3f)
                Assert.Fail($"seed {seed}, {what}, value {i}: {actual[i]}, played {expected[i]}\n{Describe(seed)}");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Goto_and_Complete_land_where_playing_gets(int seed)
    {
        float[] played;
        var playedAt = new Dictionary<int, float[]>();
        using (var h = new Harness { FrameTime = 1f / 64 })
        {
            var boxes = new List<Box>();
            var root = Build(new Random(seed), boxes, 0);
            // Stops when the root ends, or after 240 s of frames so that a sequence that never
            // finishes fails the assertion below instead of hanging.
            for (int f = 1; f <= 64 * 240 && root.IsActive; f++)
            {
                h.Step();
                // Takes a snapshot each 80 frames, or 1.25 s. The key is the frame number, so f /
                // 64f below gives back the exact time.
                if (f % 80 == 0) playedAt[f] = Values(boxes);
            }
            Assert.False(root.IsActive);
            played = Values(boxes);
        }
        foreach (var (f, expected) in playedAt)
        {
            using var h = new Harness();
            var boxes = new List<Box>();
            var root = Build(new Random(seed), boxes, 0);
            // No step follows, so Goto itself has to write the values.
            root.Goto(f / 64f);
            AssertSame(expected, Values(boxes), $"goto {f / 64f}", seed);
        }
        using (var h = new Harness())
        {
            var boxes = new List<Box>();
            var root = Build(new Random(seed), boxes, 0);
            // Three frames first, so Complete is tried on a sequence already under way.
            h.Step(3);
            root.Complete();
            AssertSame(played, Values(boxes), "complete", seed);
            Assert.False(root.IsActive);
        }
    }

    public static IEnumerable<object[]> Seeds() => Enumerable.Range(1, 50).Select(i => new object[] { i });

    static string Describe(int seed)
    {
        using var h = new Harness();
        var d = new System.Text.StringBuilder();
        Build(new Random(seed), new List<Box>(), 0, d);
        return d.ToString();
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Big_and_small_frames_draw_the_same_values(int seed)
    {
        var coarse = Run(seed, 0.25f);
        var fine = Run(seed, 1f / 64);
        // Counter boxes are compared here too, so callbacks must fire equally often at both frame
        // lengths. Sample k is taken after k + 1 quarter seconds.
        for (int k = 0; k < coarse.Count; k++)
            for (int i = 0; i < coarse[k].Length; i++)
                if (MathF.Abs(coarse[k][i] - fine[k][i]) >= 1e-3f)
                    Assert.Fail($"seed {seed}, t={(k + 1) * 0.25}, box {i}: {coarse[k][i]} vs {fine[k][i]}\n{Describe(seed)}");
    }
}

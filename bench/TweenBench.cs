/*
 * Measures 10,000 endless tweens in two separate worlds. The first drives plain floats and times
 * only the tween module's update, so the cost of transforms stays out. The second animates
 * transforms, a quarter of them through sequences, and times the whole world step. Endless loops
 * keep the load from running out during the warm-up and the samples.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Bench;

public sealed class TweenBench : IBenchmark
{
    public string Name => "engine tweens";

    sealed class Holder { public float Value; }

    public IEnumerable<string> Run()
    {
        const int N = 10000;
        var eases = new[] { Ease.Linear, Ease.OutQuad, Ease.InOutSine, Ease.OutBounce, Ease.InOutElastic };

        // Float tweens through getter and setter: the facility's own cost.
        using (var h = new Harness(false))
        {
            var holders = new Holder[N];
            for (int i = 0; i < N; i++)
            {
                // Declared inside the loop so that the getter and setter capture their own holder
                // rather than a shared one.
                var box = holders[i] = new Holder();
                // Mixes durations from 1 to 2.5 s, easings and loop types: i = 10 gives 1.75 s,
                // Linear and Yoyo.
                Tween.To(() => box.Value, v => box.Value = v, 1f, 1f + (i % 7) * 0.25f)
                    .SetEase(eases[i % eases.Length]).SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart);
            }
            h.Step(2);
            var module = h.World.GetModule<TweenModule>();
            // The module is called without a world step, so the clock's frame times are set by
            // hand; the allocation check below reuses the values left here.
            var (med, p99) = Measure.Ms(() => { h.World.Clock.DeltaTime = 1f / 60f; h.World.Clock.RealDeltaTime = 1f / 60f; module.AfterUpdate(); }, 100, 500);
            long bytes = Measure.Bytes(() => module.AfterUpdate());
            yield return $"{N} float tweens, one update: median {med:0.000} ms, p99 {p99:0.000} ms (target < 1 ms), {bytes} bytes allocated";
        }

        // Transform moves, scales and a sequence per object, stepping the whole frame.
        using (var h = new Harness(false))
        {
            for (int i = 0; i < N; i++)
            {
                var t = new GameObject("o" + i).Transform;
                switch (i % 4)
                {
                    case 0: t.Move(new Vector3(i, 1, 0), 2).SetLoops(-1, LoopType.Yoyo); break;
                    case 1: t.MoveY(3, 1.5f).SetRelative().SetLoops(-1, LoopType.Yoyo); break;
                    case 2: t.Scale(2, 1).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                    default:
                        // The two relative moves cancel out, +1 then -1, so a loop of 1.25 s ends
                        // where it began and the object does not drift.
                        Tween.Sequence().Append(t.MoveX(1, 0.5f).SetRelative()).AppendInterval(0.25f)
                            .AppendCallback(() => { }).Append(t.MoveX(-1, 0.5f).SetRelative()).SetLoops(-1);
                        break;
                }
            }
            h.Step(2);
            var (med, p99) = Measure.Ms(() => h.World.Step(1f / 60f), 100, 500);
            long bytes = Measure.Bytes(() => h.World.Step(1f / 60f));
            yield return $"{N} transform tweens (a quarter in sequences), whole frame: median {med:0.000} ms, p99 {p99:0.000} ms, {bytes} bytes allocated per frame";
        }
    }
}

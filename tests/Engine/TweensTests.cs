/*
 * Drives tweens and sequences through a Harness and checks values, callbacks and lifetimes after
 * exact numbers of frames. A test opens a harness, usually through Make, builds tweens over a Box,
 * a colour or a transform, calls Step with a frame count and asserts on what was written. Tween
 * keeps its defaults and its count of active tweens in static members, so the assertions on
 * ActiveCount need a start with no tweens left over from another test. Times given beside the
 * steps are seconds since the test began.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>Frames of 1/8 s keep every time in these tests exact in binary.</summary>
public class TweensTests
{
    /// <summary>
    /// A class, so that the getter, the setter and the test all work on the same field.
    /// </summary>
    sealed class Box { public float V; }

    /// <summary>
    /// At the default frame of 0.125 s, Step(8) is one second.
    /// </summary>
    static Harness Make(float frame = 0.125f) => new() { FrameTime = frame };

    /// <summary>
    /// Sets the ease explicitly, so expected values are start plus distance times elapsed share,
    /// whatever Tween.DefaultEase holds.
    /// </summary>
    static Tweener<float> Linear(Box b, float end, float duration) =>
        Tween.To(() => b.V, x => b.V = x, end, duration).SetEase(Ease.Linear);

    // ----- long runs -----

    [Fact]
    public void An_endless_run_of_999999_cycles_keeps_its_clock_exact_half_a_million_seconds_in()
    {
        // In a float, 500000 + 1/64 rounds back to 500000: the cycle would stand still.
        using var h = Make(1f / 64);
        var b = new Box();
        var s = Tween.Sequence();
        s.Append(Linear(b, 10, 1).SetRelative()).SetLoops(999999);
        h.Step();
        // The second argument keeps the sequence playing after the jump. 500000 whole cycles of 1
        // s leave 0.25 s, hence 2.5 on the way from 0 to 10.
        s.Goto(500000.25f, true);
        Assert.Equal(2.5f, b.V, 4);
        h.Step(8);
        Assert.Equal(3.75f, b.V, 4);
        // 56 frames after the jump are 0.875 s, so the cycle time is 1.125 s: one more cycle is
        // done and the next stands at 0.125.
        h.Step(48);
        Assert.Equal(1.25f, b.V, 4); // on into the next cycle, drawn again from the first cycle's start
        Assert.Equal(500001, s.CompletedLoops);
    }

    // ----- loops -----

    public static IEnumerable<object[]> LoopCases() => new[]
    {
        // type, loops, value after each 0.5 s (0.5 .. 3.5), step completes
        new object[] { LoopType.Yoyo, 3, new[] { 5f, 10f, 5f, 0f, 5f, 10f, 10f }, 3 },
        new object[] { LoopType.Yoyo, 2, new[] { 5f, 10f, 5f, 0f, 0f, 0f, 0f }, 2 },
        new object[] { LoopType.Restart, 3, new[] { 5f, 0f, 5f, 0f, 5f, 10f, 10f }, 3 },
        new object[] { LoopType.Incremental, 3, new[] { 5f, 10f, 15f, 20f, 25f, 30f, 30f }, 3 },
    };

    /// <summary>
    /// At a boundary between cycles the value already belongs to the next one: Restart shows 0 at
    /// 1.0 s, and shows 10 only once its last cycle has ended. An even number of Yoyo cycles ends
    /// back at 0. Incremental starts each cycle where the previous one stopped, so three cycles
    /// reach 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_run_their_cycles_and_stop_on_the_end_state(LoopType type, int loops, float[] expected, int steps)
    {
        using var h = Make();
        var b = new Box();
        int stepCount = 0, completes = 0;
        var t = Linear(b, 10, 1).SetLoops(loops, type).OnStepComplete(() => stepCount++).OnComplete(() => completes++);
        for (int i = 0; i < expected.Length; i++)
        {
            // Stepping goes on past the end of each case, so the repeated last values show that a
            // finished tween no longer writes.
            h.Step(4);
            Assert.Equal(expected[i], b.V, 4);
        }
        // The last cycle counts as a step too, while OnComplete fires once for the whole run.
        Assert.Equal(steps, stepCount);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Endless_loops_keep_going_and_zero_duration_completes_on_the_first_update()
    {
        using var h = Make();
        var a = new Box();
        var endless = Linear(a, 1, 0.5f).SetLoops(-1, LoopType.Yoyo);
        var z = new Box();
        int done = 0;
        Tween.To(() => z.V, x => z.V = x, 7, 0).OnComplete(() => done++);
        h.Step();
        Assert.Equal(7, z.V);
        Assert.Equal(1, done);
        // With the step above this makes 802 frames, or 100.25 s. At 0.5 s a cycle that is 200
        // complete cycles and half of the next.
        h.Step(8 * 100 + 1); // 100 s and a quarter second more
        Assert.True(endless.IsPlaying);
        Assert.Equal(0.5f, a.V, 4);
        Assert.Equal(200, endless.CompletedLoops);
    }

    [Fact]
    public void Long_loops_stay_exact_in_double_time()
    {
        using var h = Make();
        var b = new Box();
        var t = Linear(b, 1, 0.1f).SetLoops(999999);
        // Near 100000 neighbouring floats are 1/128 s apart, so the requested time is itself
        // rounded, and the value is compared to two decimals.
        t.Goto(999998 * 0.1f + 0.05f, true);
        Assert.Equal(999998, t.CompletedLoops);
        Assert.Equal(0.5f, b.V, 2);
        int completes = 0;
        // Attached after the jump and still called: Complete runs the one cycle that is left to
        // its end value and then reports completion.
        t.OnComplete(() => completes++);
        t.Complete();
        Assert.Equal(1f, b.V);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive);
    }

    // ----- sequences -----

    [Fact]
    public void Sequence_places_tweens_intervals_and_callbacks_on_its_timeline()
    {
        using var h = Make();
        var go = new GameObject("block");
        var tr = go.Transform;
        var log = new List<string>();
        double Now() => h.World.Clock.Time;
        // Several tweens here write to the same transform at overlapping times, so each must leave
        // the other coordinates alone. Join starts its tween together with the one appended before
        // it, and PrependInterval also shifts items placed by Insert at a fixed time.
        var s = Tween.Sequence()
            .AppendCallback(() => log.Add($"begin@{Now()}"))
            .Append(tr.MoveX(4, 1).SetEase(Ease.Linear))                 // 0 .. 1
            .Join(tr.ScaleY(3, 0.5f).SetEase(Ease.Linear))               // 0 .. 0.5
            .AppendInterval(0.5f)                                        // 1 .. 1.5
            .AppendCallback(() => log.Add($"afterInterval@{Now()}"))     // 1.5
            .Append(tr.MoveY(2, 0.5f).SetEase(Ease.Linear))              // 1.5 .. 2
            .InsertCallback(0.25f, () => log.Add($"inserted@{Now()}"))
            .Insert(0.5f, tr.MoveZ(-1, 0.25f).SetEase(Ease.Linear))      // 0.5 .. 0.75
            .PrependInterval(0.25f)                                      // everything 0.25 later
            .OnComplete(() => log.Add($"complete@{Now()}"));
        // 0.25 prepended, 1 for the X move, 0.5 of interval and 0.5 for the Y move; the joined and
        // inserted items fit inside and add nothing.
        Assert.Equal(2.25, s.Duration(false), 9);

        h.Step(2); // 0.25: only the prepended wait so far... the begin callback sits at 0.25
        Assert.Equal(new[] { "begin@0.25" }, log);
        Assert.Equal(0, tr.Position.X, 4);
        // The X move has run for 0.25 of its 1 s and stands at 1. The scale has run for half of
        // its 0.5 s, halfway from 1 to 3.
        h.Step(2); // 0.5
        Assert.Equal(1, tr.Position.X, 4);
        Assert.Equal(1 + 2 * 0.5f, tr.LocalScale.Y, 4);
        Assert.Equal("inserted@0.5", log[1]);
        // The Z move now spans 0.75 to 1, so it is half done.
        h.Step(3); // 0.875
        Assert.Equal(-0.5f, tr.Position.Z, 4);
        h.Step(5); // 1.5: the moves are done, the interval runs
        Assert.Equal(new Vector3(4, 0, -1), tr.Position);
        Assert.Equal(3, tr.LocalScale.Y, 4);
        h.Step(2); // 1.75: callback at 1.75 fired
        Assert.Equal("afterInterval@1.75", log[2]);
        h.Step(4); // 2.25: the end
        Assert.Equal(2, tr.Position.Y, 4);
        Assert.Equal(new[] { "begin@0.25", "inserted@0.5", "afterInterval@1.75", "complete@2.25" }, log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Callbacks_crossed_in_one_frame_fire_in_time_order()
    {
        // One frame of 0.25 s crosses all four callbacks at once.
        using var h = Make(0.25f);
        var log = new List<int>();
        // The callbacks at 0.2 s share a time, so they must fire in the order they were inserted,
        // 2 before 3, and the prepended one comes first although it was added last.
        Tween.Sequence()
            .InsertCallback(0.2f, () => log.Add(2))
            .InsertCallback(0.1f, () => log.Add(1))
            .InsertCallback(0.2f, () => log.Add(3))
            .PrependCallback(() => log.Add(0));
        h.Step();
        Assert.Equal(new[] { 0, 1, 2, 3 }, log);
    }

    [Fact]
    public void Restart_loops_of_a_sequence_start_each_cycle_from_the_first_cycles_values()
    {
        using var h = Make();
        var block = new GameObject("block").Transform;
        block.Position = new Vector3(0, 1, 0);
        // The equaliser's pattern: relative steps, each scale inserted where its move begins.
        var inner = Tween.Sequence();
        inner.Append(block.MoveY(2, 1).SetRelative().SetEase(Ease.Linear));
        // The cycle lasts 1 s at this point, so the scale goes in at 0, together with the move.
        // Calling this after the next append would place it later.
        inner.Insert((float)(inner.CycleDuration - 1), block.ScaleY(1, 1).SetRelative().SetEase(Ease.Linear));
        inner.AppendInterval(0.5f);
        inner.Append(block.MoveY(-1, 0.5f).SetRelative().SetEase(Ease.Linear));
        inner.SetLoops(3);
        int cycles = 0;
        inner.OnStepComplete(() => cycles++);
        // The inner sequence starts 0.5 s late, so its own time is the test's time minus 0.5.
        var outer = Tween.Sequence().AppendInterval(0.5f).Append(inner);

        h.Step(4 + 4);                 // 1.0: half of the first move and scale
        Assert.Equal(2, block.Position.Y, 4);
        Assert.Equal(1.5f, block.LocalScale.Y, 4);
        h.Step(10);                    // 2.25: after the wait, the way down is half done
        Assert.Equal(2.5f, block.Position.Y, 4);
        Assert.Equal(2, block.LocalScale.Y, 4);
        h.Step(4);                     // 2.75: one cycle of 2 s done, the second starts again from y 1
        Assert.Equal(1, cycles);
        Assert.Equal(1.5f, block.Position.Y, 4);
        Assert.Equal(1.25f, block.LocalScale.Y, 4);
        // Runs well past the end at 6.5 s. Each cycle goes from 1 up to 3 and back to 2, and the
        // result is the same after three cycles as after one, because Restart does not add the
        // relative steps up.
        h.Step(8 * 10);
        Assert.Equal(3, cycles);
        Assert.Equal(2, block.Position.Y, 4);
        Assert.Equal(2, block.LocalScale.Y, 4);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Yoyo_sequence_runs_back_and_fires_callbacks_both_ways()
    {
        using var h = Make();
        var b = new Box();
        var log = new List<string>();
        // One pass takes 2 s and the yoyo comes back over the same 2 s. The callback sits at 1 s,
        // so it is crossed at 1 s going out and at 3 s coming back.
        Tween.Sequence()
            .Append(Linear(b, 4, 1))
            .AppendCallback(() => log.Add("mid"))
            .Append(Tween.To(() => b.V, x => b.V = x, 8, 1).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        h.Step(8 + 4); // 1.5
        Assert.Equal(6, b.V, 4);
        h.Step(8);     // 2.5: half a second back
        Assert.Equal(6, b.V, 4);
        h.Step(4);     // 3.0: back through the middle
        Assert.Equal(4, b.V, 4);
        Assert.Equal(new[] { "mid", "mid" }, log);
        h.Step(8);
        Assert.Equal(0, b.V, 4);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Endless_sequence_blink_repeats_its_cycle()
    {
        using var h = Make();
        var b = new Box { V = 1 };
        var blink = Tween.Sequence()
            .Append(Tween.To(() => b.V, x => b.V = x, 0, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => b.V, x => b.V = x, 1, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .SetLoops(-1);
        Assert.Equal(1.5, blink.Duration(false), 9);
        // A cycle is 12 frames. After three of them, two more frames are half of the first fade,
        // from 1 down to 0.5.
        h.Step(12 * 3 + 2); // three cycles and a quarter second
        Assert.Equal(0.5f, b.V, 4);
        Assert.Equal(3, blink.CompletedLoops);
        // Kill leaves the value where it is: no jump to the end and no return to the start.
        blink.Kill();
        h.Step(4);
        Assert.Equal(0.5f, b.V, 4);
    }

    // ----- control -----

    [Fact]
    public void Kill_with_and_without_complete()
    {
        using var h = Make();
        var a = new Box();
        var b = new Box();
        int aDone = 0, bDone = 0, aKilled = 0;
        var ta = Linear(a, 10, 1).OnComplete(() => aDone++).OnKill(() => aKilled++).SetId("a");
        var tb = Linear(b, 10, 1).OnComplete(() => bDone++).SetId("b");
        h.Step(4);
        Assert.True(Tween.IsTweeningId("a"));
        // KillId returns how many tweens it ended, so a repeated call for the same id gives 0.
        Assert.Equal(1, Tween.KillId("a"));
        tb.Kill(complete: true);
        Assert.Equal(5, a.V, 4);
        Assert.Equal(10, b.V);
        // A plain kill calls OnKill but not OnComplete, while a kill with complete writes the end
        // value and calls OnComplete.
        Assert.Equal((0, 1, 1), (aDone, bDone, aKilled));
        Assert.False(Tween.IsTweeningId("a"));
        Assert.False(ta.IsActive);
        h.Step(8);
        Assert.Equal(5, a.V, 4);
        Assert.Equal(0, Tween.KillId("a"));
    }

    [Fact]
    public void Killing_a_sequence_with_complete_runs_it_to_its_end()
    {
        using var h = Make();
        var b = new Box();
        var log = new List<string>();
        var s = Tween.Sequence()
            .Append(Linear(b, 3, 1))
            .AppendCallback(() => log.Add("cb"))
            .Append(Tween.To(() => b.V, x => b.V = x, 1, 1))
            .OnComplete(() => log.Add("done"))
            .SetLoops(4);
        h.Step(2);
        // Only 0.25 s of four 2 s cycles has run. The jump to the end fires the callback once, not
        // once for each cycle skipped.
        s.Kill(true);
        Assert.Equal(1, b.V);
        Assert.Equal(new[] { "cb", "done" }, log);
    }

    [Fact]
    public void Kill_by_target_pause_play_restart_and_goto()
    {
        using var h = Make();
        var go = new GameObject("g");
        var other = new GameObject("o");
        go.Transform.MoveX(8, 1).SetEase(Ease.Linear);
        go.Transform.ScaleX(2, 1);
        var keep = other.Transform.MoveX(8, 1).SetEase(Ease.Linear);
        h.Step(2);
        // Counts the tweens on this transform, the move and the scale; the tween on the other
        // object goes on.
        Assert.Equal(2, go.Transform.KillTweens());
        Assert.True(other.Transform.IsTweening());

        keep.Pause();
        h.Step(4);
        Assert.Equal(2, other.Transform.Position.X, 4);
        Assert.False(keep.IsPlaying);
        keep.Play();
        h.Step(2);
        Assert.Equal(4, other.Transform.Position.X, 4);
        // Restart writes the start value at once, without waiting for a frame, and leaves the
        // tween playing.
        keep.Restart();
        Assert.Equal(0, other.Transform.Position.X, 4);
        h.Step(2);
        Assert.Equal(2, other.Transform.Position.X, 4);
        // Without the second argument Goto writes the value and leaves the tween paused, so the
        // two frames that follow change nothing until Play.
        keep.Goto(0.75f);
        Assert.Equal(6, other.Transform.Position.X, 4);
        Assert.False(keep.IsPlaying);
        h.Step(2);
        Assert.Equal(6, other.Transform.Position.X, 4);
        keep.Play();
        h.Step(2);
        Assert.Equal(8, other.Transform.Position.X, 4);
        Assert.False(keep.IsActive);
    }

    [Fact]
    public void Relative_moves_and_delays_take_the_value_at_their_start()
    {
        using var h = Make();
        var tr = new GameObject("m").Transform;
        tr.Position = new Vector3(1, 3, 0);
        var move = tr.MoveY(2, 1).SetRelative().SetDelay(0.5f).SetEase(Ease.Linear);
        int started = 0;
        move.OnStart(() => started++);
        h.Step(2);
        // The delay is 4 frames and this happens after 2. The relative start is read when the
        // delay ends, so the move runs from 10 to 12 and not from 3 to 5.
        tr.Position = new Vector3(1, 10, 0); // moved by someone else during the delay
        h.Step(2);
        Assert.Equal(1, started);
        Assert.Equal(10, tr.Position.Y, 4);
        h.Step(8);
        Assert.Equal(12, tr.Position.Y, 4);
        Assert.Equal(1, tr.Position.X, 4);
    }

    // ----- time base -----

    [Fact]
    public void Global_real_time_default_is_read_at_creation_and_scaled_tweens_freeze_at_time_scale_0()
    {
        using var h = Make();
        var real = new Box();
        var scaled = new Box();
        var overridden = new Box();
        Tween.DefaultIgnoreTimeScale = true;
        var tReal = Linear(real, 10, 1);
        Tween.DefaultIgnoreTimeScale = false;
        // The delay follows scaled time as well: it does not count down at time scale 0, and uses
        // the first 0.25 s after the scale returns to 1.
        var tScaled = Linear(scaled, 10, 1).SetDelay(0.25f);
        Linear(overridden, 10, 1).SetUpdate(true);
        Tween.DefaultIgnoreTimeScale = false; // later changes leave running tweens alone
        Assert.True(tReal.IgnoresTimeScale);
        Assert.False(tScaled.IgnoresTimeScale);

        // Four frames at scale 0 still give the two real-time tweens 0.5 s, while the scaled one
        // gets nothing.
        h.TimeScale = 0;
        h.Step(4);
        Assert.Equal(5, real.V, 4);
        Assert.Equal(5, overridden.V, 4);
        Assert.Equal(0, scaled.V);
        Tween.DefaultIgnoreTimeScale = true;
        h.TimeScale = 1;
        h.Step(4);
        Assert.Equal(10, real.V);
        Assert.Equal(2.5f, scaled.V, 4);
        // Four frames at half scale are 0.25 s of scaled time, which adds another 2.5.
        h.TimeScale = 0.5f;
        h.Step(4);
        Assert.Equal(5, scaled.V, 4);
    }

    [Fact]
    public void Default_ease_applies_to_tweens_that_set_none()
    {
        using var h = Make();
        var a = new Box();
        var b = new Box();
        Tween.To(() => a.V, x => a.V = x, 1, 1);
        // Set between the two creations: the first tween keeps the ease that was the default when
        // it was made. Halfway, out-quad gives 1 − 0.5² = 0.75 and in-quad 0.5² = 0.25.
        Tween.DefaultEase = Ease.InQuad;
        Tween.To(() => b.V, x => b.V = x, 1, 1);
        h.Step(4);
        Assert.Equal(0.75f, a.V, 4); // stock default: out-quad
        Assert.Equal(0.25f, b.V, 4);
    }

    // ----- targets and failures -----

    [Fact]
    public void Tweens_of_destroyed_targets_are_dropped_quietly()
    {
        using var h = Make();
        var level = new GameObject("Nivel");
        var block = new GameObject("bloque");
        block.Transform.SetParent(level.Transform);
        int calls = 0;
        // The counter is shared by all callbacks in this test. OnKill is among them, so a tween
        // dropped with its target must not report even that.
        block.Transform.MoveX(5, 1).OnUpdate(() => calls++).OnComplete(() => calls++).OnKill(() => calls++);
        // The scale starts at 0.5 s and the object is destroyed at 0.25 s, so a target lost before
        // its tween has begun must still end the whole sequence.
        var seq = Tween.Sequence().AppendInterval(0.5f).Append(block.Transform.ScaleX(3, 1)).AppendCallback(() => calls++);
        // A paused sequence does not advance, yet it must be dropped too, or it would stay in
        // ActiveCount.
        var paused = Tween.Sequence().Append(block.Transform.MoveZ(3, 1)).OnComplete(() => calls++);
        paused.Pause();
        var box = new Box();
        // A tween over a plain field has no scene object of its own; SetTarget ties its life to
        // the block.
        Tween.To(() => box.V, x => box.V = x, 1, 1).SetTarget(block).OnComplete(() => calls++);
        h.Step(2);
        int before = calls;
        // Destroys the parent; the block goes with it as its child.
        GameObject.Destroy(level);
        h.Step(20);
        Assert.Equal(before, calls);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.False(seq.IsActive);
        Assert.False(paused.IsActive);
        Assert.Empty(h.Log.Errors);
    }

    public sealed class Mover : Component
    {
        public Sequence? sequenceMovimiento;
        public float ancho = 2;
        /// <summary>
        /// Creates the sequence when the component starts, so each instance gets one that moves its
        /// own transform.
        /// </summary>
        public override void Start() =>
            sequenceMovimiento = Tween.Sequence().Append(Transform.MoveX(ancho, 1).SetRelative()).SetLoops(-1);
    }

    [Fact]
    public void A_copy_of_a_moving_object_does_not_share_its_sequence()
    {
        using var h = Make();
        var original = new GameObject("plataforma").AddComponent<Mover>();
        h.Step(2);
        // If the copy held the original's sequence, the Kill below would stop the original. The
        // field is null until the copy's own Start runs during the next steps.
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<Mover>()!;
        Assert.Null(copy.sequenceMovimiento);
        h.Step(2);
        Assert.NotNull(copy.sequenceMovimiento);
        copy.sequenceMovimiento!.Kill();
        Assert.True(original.sequenceMovimiento!.IsPlaying);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_only_its_tween_dropped()
    {
        // Built without Make because exceptions have to reach the log here instead of being thrown
        // out of Step and ending the test.
        using var h = new Harness(rethrowExceptions: false) { FrameTime = 0.125f };
        var a = new Box();
        var b = new Box();
        var bad = Linear(a, 1, 1).OnUpdate(() => throw new InvalidOperationException("boom"));
        Linear(b, 1, 1);
        h.Step(4);
        Assert.False(bad.IsActive);
        Assert.Equal(0.5f, b.V, 4);
        Assert.Contains(h.Log.Errors, e => e.Contains("boom"));
    }

    // ----- transform shortcuts -----

    [Fact]
    public void Numeric_euler_rotation_takes_the_long_way_and_relative_spins_whole_turns()
    {
        using var h = Make();
        var turn = new GameObject("turn").Transform;
        turn.LocalEulerAngles = new Vector3(0, 350, 0);
        // Numeric mode interpolates the angles as plain numbers, so 350 to 10 passes 180 halfway.
        // The default mode used for shortWay crosses 0 instead.
        turn.LocalRotate(new Vector3(0, 10, 0), 1, RotateMode.Numeric).SetEase(Ease.Linear);
        var spin = new GameObject("spin").Transform;
        spin.Rotate(new Vector3(0, 360, 0), 1, RotateMode.Numeric).SetRelative().SetEase(Ease.Linear);
        var shortWay = new GameObject("short").Transform;
        shortWay.LocalEulerAngles = new Vector3(0, 350, 0);
        shortWay.LocalRotate(new Vector3(0, 10, 0), 1).SetEase(Ease.Linear);
        h.Step(4);
        Assert.Equal(180, turn.LocalEulerAngles.Y, 1);
        Assert.Equal(180, spin.EulerAngles.Y, 1);
        // Halfway the angle may read just below 360 or just above 0; large angles are shifted down
        // a turn so that both compare as near 0.
        Assert.Equal(0, shortWay.LocalEulerAngles.Y is > 180 ? shortWay.LocalEulerAngles.Y - 360 : shortWay.LocalEulerAngles.Y, 1);
        h.Step(2);
        Assert.Equal(270, spin.EulerAngles.Y, 1);
        h.Step(2);
        Assert.Equal(10, turn.LocalEulerAngles.Y, 1);
        // After a whole turn the spin is compared as a rotation, since its Y angle could read as 0
        // or as 360.
        Assert.Equal(0, MathEx.Angle(spin.Rotation, Quaternion.Identity), 1);
    }

    [Fact]
    public void Punch_swings_around_the_start_and_ends_on_it()
    {
        using var h = Make(1f / 64);
        var medal = new GameObject("medal").Transform;
        float maxOver = 0, minUnder = 0;
        medal.PunchScale(new Vector3(0.5f), 1.25f, 5, 1).OnUpdate(() =>
        {
            maxOver = MathF.Max(maxOver, medal.LocalScale.X - 1);
            minUnder = MathF.Min(minUnder, medal.LocalScale.X - 1);
        }).OnComplete(() => medal.LocalScale = Vector3.One);
        // The punch lasts 80 frames. After 37 it is still swinging, and the 63 that follow take it
        // past its end.
        h.Step(37);
        Assert.NotEqual(Vector3.One, medal.LocalScale);
        h.Step(63);
        Assert.Equal(Vector3.One, medal.LocalScale);
        // The swing upward stays within the 0.5 of the punch. The last argument of 1 lets it go
        // below the start as well.
        Assert.InRange(maxOver, 0.3f, 0.5f);
        Assert.InRange(minUnder, -0.5f, -0.2f);

        var stiff = new GameObject("stiff").Transform;
        float under = 0;
        // With a last argument of 0 the punch never drops below its start, so the minimum stays 0.
        stiff.PunchPosition(new Vector3(0, 1, 0), 1, 4, 0).OnUpdate(() => under = MathF.Min(under, stiff.LocalPosition.Y));
        h.Step(70);
        Assert.Equal(0, under);
        Assert.Equal(Vector3.Zero, stiff.LocalPosition);
    }

    [Fact]
    public void Colour_alpha_tween_leaves_the_other_channels_alone()
    {
        using var h = Make();
        var c = new Color(0.2f, 0.4f, 0.6f, 1);
        // The setter replaces the whole colour, so the tween has to read the current one on each
        // update and change just its alpha. A colour remembered from the start would undo the red
        // set below.
        Tween.ToAlpha(() => c, v => c = v, 0, 1).SetEase(Ease.Linear);
        h.Step(2);
        c.R = 0.9f; // someone recolours it mid-fade
        h.Step(2);
        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 0.5f), c);
    }
}

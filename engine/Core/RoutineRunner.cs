/*
 * Drives timed routines written as iterators. Start runs a new routine at once up to its first
 * wait. After that, AfterUpdate, AfterFixedStep and AtEndOfFrame each make one pass over the
 * shared list, in which Due decides whether a routine's wait is over and Advance runs it on to its
 * next wait. A finished routine is only flagged, and leaves the list at the end of a pass, so
 * Count can include finished ones for a while.
 */
using System.Collections;

namespace Tindrel.Engine;

public sealed class RoutineRunner
{
    readonly World world;
    readonly List<Routine> running = new();
    public RoutineRunner(World world) { this.world = world; }

    public int Count => running.Count;

    /// <summary>
    /// A destroyed or inactive owner yields a logged error and an already finished routine rather
    /// than null, so a caller can still read IsFinished or wait on it.
    /// </summary>
    public Routine Start(Component? owner, IEnumerator steps)
    {
        var r = new Routine(owner);
        if (owner != null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            Log.Error($"*** ERROR *** no se puede iniciar una rutina en un objeto inactivo: {owner}");
            r.IsFinished = true;
            return r;
        }
        r.stack.Push(steps);
        // Listed before its first step runs, so a StopAll called from inside that step finds it.
        running.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>Starts a routine that belongs to no component.</summary>
    public Routine StartGlobal(IEnumerator steps) => Start(null, steps);

    public void StopAll(Component owner)
    {
        // Stop only sets flags, so the list does not change under this loop.
        foreach (var r in running) if (r.Owner == owner) r.Stop();
    }

    /// <summary>
    /// Nested iterators live on the routine's stack. Entering one, leaving one, or yielding a wait
    /// that is already over goes round the loop again at once, so none of these costs a frame.
    /// </summary>
    void Advance(Routine r)
    {
        while (true)
        {
            if (r.stopRequested) { r.IsFinished = true; return; }
            var top = r.stack.Peek();
            bool moved;
            r.inStep = true;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                r.inStep = false;
                r.IsFinished = true;
                if (world.RethrowExceptions) throw;
                Log.Error($"*** ERROR *** excepción en una rutina de {r.Owner}: {e}");
                return;
            }
            r.inStep = false;
            // The step may have stopped its own routine; Stop then only leaves a request, which is
            // honoured here before the yielded value is looked at.
            if (r.stopRequested) { r.IsFinished = true; return; }
            if (!moved)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { r.IsFinished = true; return; }
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case null:
                    r.waitingOn = null; r.waitFrame = world.Clock.FrameCount; return;
                case IEnumerator nested:
                    r.stack.Push(nested); continue;
                case WaitSeconds w:
                    if (w.Real)
                    {
                        if (w.Seconds <= 0) continue;
                        r.until = world.Clock.RealTime + w.Seconds;
                    }
                    else r.until = world.Clock.Time + w.Seconds;
                    r.waitingOn = w; r.waitFrame = world.Clock.FrameCount; return;
                case Routine other:
                    if (other.IsFinished) continue;
                    r.waitingOn = other; return;
                case SceneLoadOperation op:
                    if (op.IsDone) continue;
                    r.waitingOn = op; return;
                case WaitInstruction wi:
                    r.waitingOn = wi; r.waitFrame = world.Clock.FrameCount; return;
                default:
                    // Anything else waits one frame, like null.
                    r.waitingOn = null; r.waitFrame = world.Clock.FrameCount; return;
            }
        }
    }

    /// <summary>
    /// Phase 0 is after update, 1 after a fixed step, 2 the end of the frame. The frame comparison
    /// keeps a routine that yielded in frame 10 from resuming before frame 11.
    /// </summary>
    bool Due(Routine r, int phase)
    {
        switch (r.waitingOn)
        {
            case null: return phase == 0 && world.Clock.FrameCount > r.waitFrame;
            case WaitSeconds w:
                if (phase != 0) return false;
                return w.Real ? world.Clock.RealTime >= r.until - 1e-7 : world.Clock.Time >= r.until - 1e-7;
            case WaitCondition c: return phase == 0 && world.Clock.FrameCount > r.waitFrame && c.Done();
            case Routine other: return phase == 0 && other.IsFinished;
            case SceneLoadOperation op: return phase == 0 && op.IsDone;
            case WaitFixedStep: return phase == 1;
            case WaitEndOfFrame: return phase == 2;
            default: return phase == 0;
        }
    }

    void Run(int phase)
    {
        // Routines started during the pass land beyond n and wait for a later pass.
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsFinished) continue;
            // An inactive owner ends its routine for good; activating the object again does not
            // resume it.
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)) { r.IsFinished = true; continue; }
            bool due;
            try { due = Due(r, phase); }
            catch (Exception e)
            {
                r.IsFinished = true;
                if (world.RethrowExceptions) throw;
                Log.Error($"*** ERROR *** excepción en la condición de una rutina de {r.Owner}: {e}");
                continue;
            }
            if (due) Advance(r);
        }
        running.RemoveAll(static r => r.IsFinished);
    }

    internal void AfterUpdate() => Run(0);
    internal void AfterFixedStep() => Run(1);
    internal void AtEndOfFrame() => Run(2);
}

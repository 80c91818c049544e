namespace Tindrel.Engine;

/// <summary>
/// A running animation: a single value tween (<see cref="Tweener{T}"/>, punches, paths) or a
/// <see cref="Sequence"/>. Tweens play by themselves from the frame they are made; the world's
/// <see cref="TweenModule"/> advances them after Update each frame. Settings are chained with the
/// extension methods of <see cref="TweenSettings"/> (SetEase, SetLoops, OnComplete...).
///
/// The static members are the entry points: <see cref="To(Func{float}, Action{float}, float, float)"/>,
/// <see cref="Sequence()"/>, the global defaults and control by id or target.
/// </summary>
public abstract partial class Tween
{
    // ----- settings -----
    internal double delay;
    internal double duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal double easeOvershoot = double.NaN, easePeriod;
    internal Func<float, float>? customEase;
    internal bool isRelative;
    internal bool ignoreTimeScale;
    internal bool autoKill;
    internal object? id;
    object? target;
    Component? targetComponent;
    GameObject? targetObject;
    Component? lifeline;               // a component whose end also ends the tween (a material's renderer)

    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    // ----- state -----
    internal TweenModule module;
    internal Sequence? owner;          // set when nested in a sequence
    internal double delayElapsed;
    internal bool delayDone;
    internal bool initialized;         // start values taken, OnStart fired
    internal double position;          // time inside the current cycle
    internal int completedLoops;
    internal bool playing = true;
    internal bool complete;
    internal bool killed;

    // Flags shared by one chain of updates; saved and restored around every entry point.
    internal static bool aborting;     // a target died mid-update: drop the root quietly
    internal static bool quiet;        // seeking: no callbacks

    protected Tween(TweenModule module)
    {
        this.module = module;
        var d = module.World.TweenDefaults;
        ignoreTimeScale = d.IgnoreTimeScale;
        ease = d.Ease == Ease.Unset ? Ease.OutQuad : d.Ease;
        loopType = d.LoopType;
        autoKill = d.AutoKill;
        module.Add(this);
    }

    // ----- public state -----

    public object? Id => id;
    public object? Target => target;
    /// <summary>False once killed (by hand, after completing, or dropped with its target).</summary>
    public bool IsActive => !killed;
    public bool IsPlaying => !killed && playing && !complete;
    public bool IsComplete => complete;
    public bool IsNested => owner != null;
    public bool IgnoresTimeScale => ignoreTimeScale;
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public Ease Ease => ease;
    public bool IsRelative => isRelative;
    public int CompletedLoops => completedLoops;
    public float Delay => (float)delay;

    /// <summary>Seconds of one cycle, or of every loop (and not the delay) with <paramref name="includeLoops"/>; infinity for endless loops.</summary>
    public double Duration(bool includeLoops = true)
    {
        if (!includeLoops) return duration;
        return loops < 0 ? double.PositiveInfinity : duration * loops;
    }

    /// <summary>Seconds played since the delay ended (of this cycle only without <paramref name="includeLoops"/>).</summary>
    public double Elapsed(bool includeLoops = true) => includeLoops ? completedLoops * duration + position : position;

    /// <summary>Delay plus every loop: the room the tween takes in a sequence.</summary>
    internal double FullLength => delay + Duration(true);

    internal void SetTargetObject(object? t)
    {
        target = t;
        targetComponent = t as Component;
        targetObject = t as GameObject;
    }

    internal void SetLifeline(Component? c) => lifeline = c;

    internal bool TargetDead =>
        (targetComponent != null ? targetComponent.IsDestroyed : targetObject != null && targetObject.IsDestroyed)
        || (lifeline != null && lifeline.IsDestroyed);

    /// <summary>Own target dead, or any nested one (sequences).</summary>
    internal virtual bool AnyTargetDead => TargetDead;

    internal bool IsRoot => owner == null;

    // ----- control -----

    public void Play()
    {
        if (!CanControl("Play")) return;
        playing = true;
    }

    public void Pause()
    {
        if (!CanControl("Pause")) return;
        playing = false;
    }

    public void TogglePause()
    {
        if (!CanControl("TogglePause")) return;
        playing = !playing;
    }

    /// <summary>Back to the start values and plays again (with its delay unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl("Restart")) return;
        Guarded(() =>
        {
            bool q = quiet; quiet = true;
            try { RewindState(); }
            finally { quiet = q; }
            if (!includeDelay) { delayElapsed = delay; delayDone = false; }
            playing = true;
        });
    }

    /// <summary>Jumps to <paramref name="time"/> seconds after the delay (loops included) without firing callbacks; plays on if asked.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!CanControl("Goto")) return;
        double t = Math.Max(0, time);
        if (loops >= 0) t = Math.Min(t, Duration(true));
        Guarded(() =>
        {
            bool q = quiet; quiet = true;
            bool reachedEnd;
            try
            {
                RewindState();
                delayElapsed = delay;
                FinishDelay();
                if (aborting || killed) return;
                if (duration > 0)
                {
                    int k = (int)Math.Min(Math.Floor(t / duration), loops < 0 ? int.MaxValue - 1 : loops);
                    if (loops >= 0 && k >= loops) k = loops - 1;
                    if (k > 0) { SkipToCycle(k); if (aborting || killed) return; t -= k * duration; }
                }
                AdvanceCycles(t);
                reachedEnd = complete;
            }
            finally { quiet = q; }
            playing = andPlay;
            if (reachedEnd) FinishComplete();
        });
    }

    /// <summary>Jumps to the end, firing OnComplete (and the callbacks of a sequence on the way). An endless tween ends its current cycle.</summary>
    public void Complete()
    {
        if (!CanControl("Complete") || complete) return;
        Guarded(CompleteNow);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (owner != null) { Log.Warning("Tween: no se puede matar un tween dentro de una secuencia"); return; }
        if (complete && !this.complete) Guarded(CompleteNow);
        if (!killed) KillNow(true);
    }

    bool CanControl(string what)
    {
        if (killed) return false;
        if (owner != null) { Log.Warning("Tween: " + what + " no se aplica a un tween dentro de una secuencia"); return false; }
        return true;
    }

    /// <summary>Runs an entry point with its own abort flag; a target that died on the way drops the tween.</summary>
    internal void Guarded(Action body)
    {
        bool prev = aborting;
        aborting = false;
        try
        {
            body();
            if (aborting) KillNow(false);
        }
        finally { aborting = prev; }
    }

    void CompleteNow()
    {
        if (!delayDone) { delayElapsed = delay; FinishDelay(); if (aborting || killed) return; }
        if (complete) return;
        if (loops < 0)
        {
            // Endless: end the current cycle where it stands.
            position = duration;
            RenderCycle();
            if (aborting) return;
            complete = true;
            Fire(onUpdate);
            Fire(onComplete);
            if (IsRoot && !killed) KillNow(true);
            return;
        }
        if (completedLoops < loops - 1) SkipToCycle(loops - 1);
        if (aborting || killed) return;
        AdvanceCycles(double.PositiveInfinity);
    }

    void FinishComplete()
    {
        Fire(onComplete);
        // OnComplete may have restarted it.
        if (IsRoot && autoKill && !killed && complete) KillNow(true);
    }

    internal void KillNow(bool withCallback)
    {
        if (killed) return;
        killed = true;
        playing = false;
        module.holes++;
        if (withCallback && !aborting) Fire(onKill);
    }

    // ----- the clock -----

    /// <summary>Moves the tween forward by <paramref name="dt"/> seconds, through its delay and cycles.</summary>
    internal void Advance(double dt)
    {
        if (killed || complete) return;
        if (!delayDone)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
            FinishDelay();
            if (aborting || killed) return;
        }
        AdvanceCycles(dt);
    }

    /// <summary>Ends the delay: the first time, the start values are taken and OnStart fires.</summary>
    void FinishDelay()
    {
        delayDone = true;
        if (initialized) return;
        initialized = true;
        if (TargetDead) { aborting = true; return; }
        Startup();
        if (aborting) return;
        Fire(onStart);
    }

    const int MaxCyclesPerUpdate = 100000;

    void AdvanceCycles(double dt)
    {
        int guard = 0;
        while (true)
        {
            double left = duration - position;
            if (dt < left)
            {
                position += dt;
                RenderCycle();
                if (aborting || killed) return;
                Fire(onUpdate);
                return;
            }
            dt -= left;
            position = duration;
            RenderCycle();
            if (aborting || killed) return;
            completedLoops++;
            if (loops >= 0 && completedLoops >= loops)
            {
                complete = true;
                Fire(onUpdate);
                if (aborting || killed) return;
                Fire(onStepComplete);
                if (aborting || killed) return;
                if (!quiet) FinishComplete();
                return;
            }
            Fire(onStepComplete);
            if (aborting || killed) return;
            position = 0;
            BeginCycle(1);
            if (aborting || killed) return;
            // A cycle of no length runs once per update, never in a tight loop.
            if (duration <= 0 || ++guard >= MaxCyclesPerUpdate)
            {
                RenderCycle();
                return;
            }
        }
    }

    /// <summary>Time inside the cycle as drawn: odd cycles of a yoyo run backwards.</summary>
    internal double RenderPosition =>
        loopType == LoopType.Yoyo && (CycleIndex & 1) == 1 ? duration - position : position;

    /// <summary>The cycle being drawn; a completed tween stays on its last one.</summary>
    internal int CycleIndex => complete && loops > 0 ? loops - 1 : completedLoops;

    internal void RenderCycle() => Render(RenderPosition, CycleIndex);

    /// <summary>Eased progress (0..1, may overshoot) at a time inside the cycle.</summary>
    internal float EasedProgress(double at)
    {
        double t = duration > 0 ? at / duration : 1;
        if (customEase != null) return customEase((float)Math.Clamp(t, 0, 1));
        return (float)Easing.Evaluate(ease, t, easeOvershoot, easePeriod);
    }

    /// <summary>Skips to the start of cycle <paramref name="k"/> quietly (Complete, Goto, seeking).</summary>
    internal void JumpToCycle(int k)
    {
        int from = CycleIndex;
        completedLoops = k;
        position = 0;
        complete = false;
        if (k != from) OnJumpCycles(from, k);
    }

    /// <summary>
    /// Forward to the start of cycle <paramref name="k"/> (k ahead of the current one). Incremental
    /// sequences play their first cycle for real first, so every nested tween has taken its start values.
    /// </summary>
    void SkipToCycle(int k)
    {
        if (loopType == LoopType.Incremental && this is Sequence && completedLoops == 0 && k > 0)
        {
            AdvanceCycles(duration - position);
            if (aborting || killed || completedLoops >= k) return;
        }
        JumpToCycle(k);
    }

    /// <summary>Back to before the start: the start values drawn again, counters and delay reset.</summary>
    internal void RewindState()
    {
        if (initialized)
        {
            JumpToCycle(0);
            RewindToStart();
        }
        completedLoops = 0;
        position = 0;
        complete = false;
        delayElapsed = 0;
        delayDone = false;
    }

    /// <summary>Puts the tween at <paramref name="t"/> seconds from its own start (delay included), quietly; used by sequences running backwards.</summary>
    internal void SeekLocal(double t)
    {
        bool q = quiet; quiet = true;
        try
        {
            if (!initialized || t < delay)
            {
                if (initialized) { JumpToCycle(0); RewindToStart(); }
                completedLoops = 0; position = 0; complete = false;
                delayDone = false; delayElapsed = Math.Max(0, t);
                return;
            }
            delayElapsed = delay; delayDone = true;
            double u = t - delay;
            int k;
            if (duration > 0) k = (int)Math.Min(Math.Floor(u / duration), int.MaxValue - 1);
            else k = loops < 0 ? CycleIndex : loops - 1;
            if (loops >= 0 && k >= loops) k = loops - 1;
            if (k < 0) k = 0;
            JumpToCycle(k);
            position = Math.Clamp(u - k * duration, 0, duration);
            RenderCycle();
            complete = loops >= 0 && u >= duration * loops;
            if (complete) completedLoops = loops;
        }
        finally { quiet = q; }
    }

    /// <summary>Calls a callback unless quiet; a callback whose owner component is destroyed drops the tween instead.</summary>
    internal static void Fire(Action? cb)
    {
        if (cb == null || quiet) return;
        if (cb.Target is Component c && c.IsDestroyed) { aborting = true; return; }
        cb();
    }

    // ----- what each kind does -----

    /// <summary>Takes the start values (first start after the delay).</summary>
    internal abstract void Startup();

    /// <summary>Draws the value at time <paramref name="at"/> inside cycle <paramref name="cycle"/>.</summary>
    internal abstract void Render(double at, int cycle);

    /// <summary>A new cycle begins after <paramref name="count"/> finished ones (sequences rewind their content).</summary>
    internal virtual void BeginCycle(int count) { }

    /// <summary>Cycles were skipped from <paramref name="from"/> to <paramref name="to"/>.</summary>
    internal virtual void OnJumpCycles(int from, int to) { }

    /// <summary>Draws the start state of cycle 0 (only called once the start values are taken).</summary>
    internal abstract void RewindToStart();

    /// <summary>Forgets how far it got, without drawing (incremental sequences start their next cycle so).</summary>
    internal virtual void ResetCounters()
    {
        completedLoops = 0; position = 0; complete = false; delayElapsed = 0; delayDone = false;
    }

    /// <summary>How many one-cycle changes a whole run adds up to: a yoyo with an even count ends where it began.</summary>
    internal int NetCycles => loops < 0 ? 1 : loopType switch
    {
        LoopType.Yoyo => loops & 1,
        LoopType.Incremental => loops,
        _ => 1,
    };

    /// <summary>Moves the start and end by <paramref name="times"/> whole changes (incremental sequences).</summary>
    internal virtual void ShiftIncrement(int times) { }

    public override string ToString() => $"{GetType().Name}(id={id ?? "-"}, target={target ?? "-"})";
}

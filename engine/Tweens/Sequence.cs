namespace Tindrel.Engine;

/// <summary>
/// A timeline of tweens, nested sequences, callbacks and intervals, played as one tween with its own
/// loops. Build it before it starts: <see cref="Append"/>, <see cref="Join"/>, <see cref="Insert"/>,
/// <see cref="Prepend"/>, the interval and callback forms. A nested tween takes its start values when the
/// sequence first reaches it; a restart loop draws every cycle again from the values the first one began with;
/// an incremental loop moves every nested tween on by what its whole run changes (one incremental sequence
/// nested in another is not supported). Sequences ignore SetEase: their time runs linearly.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Item
    {
        public double start;
        public double length;
        public Tween? tween;
        public Action? callback;
        public double localTime = -1;   // last time given to the tween; -1: not reached in this cycle
    }

    readonly List<Item> items = new();
    double lastAppendStart;
    double renderPos = -1;              // -1: before the start of the cycle

    internal Sequence(TweenModule module) : base(module)
    {
        ease = Ease.Linear;
    }

    /// <summary>Seconds of one cycle (the same as <c>Duration(false)</c>).</summary>
    public double CycleDuration => duration;

    // ----- building -----

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween tween)
    {
        if (!Accept(tween)) return this;
        lastAppendStart = duration;
        Place(duration, tween);
        return this;
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Accept(tween)) return this;
        Place(lastAppendStart, tween);
        return this;
    }

    /// <summary>Adds a tween at <paramref name="atTime"/> seconds into the cycle.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!Accept(tween)) return this;
        Place(Math.Max(0, (double)atTime), tween);
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Accept(tween)) return this;
        double len = tween.FullLength;
        Shift(len);
        lastAppendStart += len;
        AddItem(new Item { start = 0, length = len, tween = tween }, first: true);
        duration += len;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!Building()) return this;
        if (seconds > 0) duration += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (!Building() || seconds <= 0) return this;
        Shift(seconds);
        lastAppendStart += seconds;
        duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallbackAt(duration, callback);

    public Sequence PrependCallback(Action callback)
    {
        if (!Building() || callback == null) return this;
        AddItem(new Item { start = 0, callback = callback }, first: true);
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback) => InsertCallbackAt(Math.Max(0, (double)atTime), callback);

    Sequence InsertCallbackAt(double at, Action callback)
    {
        if (!Building() || callback == null) return this;
        AddItem(new Item { start = at, callback = callback }, first: false);
        if (at > duration) duration = at;
        return this;
    }

    bool Building()
    {
        if (killed) return false;
        if (initialized) { Log.Warning("Tween: una secuencia ya empezada no admite más pasos"); return false; }
        return true;
    }

    bool Accept(Tween tween)
    {
        if (!Building() || tween == null) return false;
        if (tween == this || tween.killed || tween.owner != null || tween.initialized || tween.module != module)
        {
            Log.Warning("Tween: solo se puede anidar un tween nuevo que no esté en otra secuencia");
            return false;
        }
        if (tween.loops < 0)
        {
            Log.Warning("Tween: un tween con bucles infinitos dentro de una secuencia se queda en un ciclo");
            tween.loops = 1;
        }
        tween.owner = this;
        module.holes++;   // leaves the module's own list
        return true;
    }

    void Place(double at, Tween tween)
    {
        double len = tween.FullLength;
        AddItem(new Item { start = at, length = len, tween = tween }, first: false);
        if (at + len > duration) duration = at + len;
    }

    // Items stay sorted by start; equal starts keep the order they were added in.
    void AddItem(Item it, bool first)
    {
        if (first) { items.Insert(0, it); return; }
        int i = items.Count;
        while (i > 0 && items[i - 1].start > it.start) i--;
        items.Insert(i, it);
    }

    void Shift(double by)
    {
        for (int i = 0; i < items.Count; i++) items[i].start += by;
    }

    // ----- playing -----

    internal override bool AnyTargetDead
    {
        get
        {
            if (TargetDead) return true;
            for (int i = 0; i < items.Count; i++)
            {
                var t = items[i].tween;
                if (t != null && t.AnyTargetDead) return true;
                var cb = items[i].callback;
                if (cb != null && cb.Target is Component c && c.IsDestroyed) return true;
            }
            return false;
        }
    }

    internal override void Startup() { }

    internal override void Render(double at, int cycle)
    {
        if (TargetDead) { aborting = true; return; }
        if (at >= renderPos) Forward(renderPos, at);
        else Backward(renderPos, at);
        if (!aborting) renderPos = at;
    }

    void Forward(double from, double to)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (to < it.start) break;
            if (it.callback != null)
            {
                if (from < it.start) { Fire(it.callback); if (aborting || killed) return; }
                continue;
            }
            if (it.localTime >= it.length && it.tween!.complete) continue;
            double target = Math.Min(to - it.start, it.length);
            if (target == it.localTime) continue;
            double was = it.localTime < 0 ? 0 : it.localTime;
            it.localTime = target;
            it.tween!.Advance(target - was);
            if (aborting || killed) return;
        }
    }

    void Backward(double from, double to)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (it.start > from) continue;
            if (it.callback != null)
            {
                if (to <= it.start && it.start < from) { Fire(it.callback); if (aborting || killed) return; }
                continue;
            }
            if (it.localTime <= 0 && to <= it.start) continue;
            double target = Math.Clamp(to - it.start, 0, it.length);
            if (target == it.localTime) continue;   // already there; drawing it again would undo later items
            it.localTime = target;
            it.tween!.SeekLocal(target);
            if (aborting || killed) return;
        }
    }

    internal override void BeginCycle(int count)
    {
        switch (loopType)
        {
            case LoopType.Restart: RewindToStart(); break;
            case LoopType.Incremental: Reset(1); break;
            // Yoyo: the next cycle runs back from where this one ended.
        }
    }

    internal override void OnJumpCycles(int from, int to)
    {
        bool q = quiet; quiet = true;
        try
        {
            switch (loopType)
            {
                case LoopType.Restart: RewindToStart(); break;
                case LoopType.Incremental: Reset(to - from); RewindToStart(); break;
                case LoopType.Yoyo: Render((to & 1) == 0 ? 0 : duration, to); break;
            }
        }
        finally { quiet = q; }
    }

    /// <summary>Every nested tween back to its start state, last ones first so the earliest start wins.</summary>
    internal override void RewindToStart()
    {
        bool q = quiet; quiet = true;
        try
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var it = items[i];
                it.localTime = -1;
                var t = it.tween;
                if (t == null) continue;
                if (t.initialized) t.RewindState();
                else { t.delayElapsed = 0; t.delayDone = false; }
                if (aborting) return;
            }
            renderPos = -1;
        }
        finally { quiet = q; }
    }

    /// <summary>Incremental loops: shifts the nested tweens and marks them unreached, without drawing.</summary>
    void Reset(int shiftTimes)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            it.localTime = -1;
            var t = it.tween;
            if (t == null) continue;
            t.ShiftIncrement(shiftTimes);
            t.ResetCounters();
        }
        renderPos = -1;
    }

    internal override void ResetCounters()
    {
        base.ResetCounters();
        for (int i = 0; i < items.Count; i++)
        {
            items[i].localTime = -1;
            items[i].tween?.ResetCounters();
        }
        renderPos = -1;
    }

    internal override void ShiftIncrement(int times)
    {
        times *= NetCycles;
        if (times == 0) return;
        for (int i = 0; i < items.Count; i++) items[i].tween?.ShiftIncrement(times);
    }
}

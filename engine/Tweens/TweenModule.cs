namespace Tindrel.Engine;

/// <summary>
/// Advances the world's tweens once a frame, after Update and the routines. Scaled tweens take the
/// frame's scaled delta (nothing at time scale 0), real-time ones the real delta. A tween whose target
/// was destroyed is dropped quietly; one that throws is logged and dropped.
/// </summary>
public sealed class TweenModule : EngineModule
{
    readonly List<Tween> tweens = new();
    internal int holes;

    /// <summary>Root tweens alive (nested ones count with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (!t.killed && t.owner == null) n++;
            return n;
        }
    }

    internal void Add(Tween t) => tweens.Add(t);

    public override void AfterUpdate()
    {
        var clock = World.Clock;
        double scaled = clock.DeltaTime, real = clock.RealDeltaTime;
        // Tweens made by callbacks during this pass start with the next frame.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.killed || t.owner != null) continue;
            if (t.playing ? t.TargetDead : t.AnyTargetDead) { Drop(t); continue; }
            if (!t.playing) continue;
            double dt = t.ignoreTimeScale ? real : scaled;
            if (dt <= 0 && t.initialized) continue;
            Step(t, dt);
        }
        if (holes > 0) Compact();
    }

    void Step(Tween t, double dt)
    {
        bool prevAbort = Tween.aborting, prevQuiet = Tween.quiet;
        Tween.aborting = false;
        Tween.quiet = false;
        try
        {
            t.Advance(dt);
            if (Tween.aborting) t.KillNow(false);
        }
        catch (Exception e)
        {
            t.KillNow(false);
            if (World.RethrowExceptions) throw;
            Log.Error("*** ERROR *** excepción en " + t + ": " + e);
        }
        finally
        {
            Tween.aborting = prevAbort;
            Tween.quiet = prevQuiet;
        }
    }

    static void Drop(Tween t)
    {
        bool prev = Tween.aborting;
        Tween.aborting = true;   // no OnKill for a dropped tween
        t.KillNow(false);
        Tween.aborting = prev;
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t.killed || t.owner != null) continue;
            tweens[w++] = t;
        }
        tweens.RemoveRange(w, tweens.Count - w);
        holes = 0;
    }

    // ----- lookups for the static control calls -----

    internal void ForEachRoot(Func<Tween, bool> match, Action<Tween> action)
    {
        int n = tweens.Count;
        for (int i = 0; i < n && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.killed || t.owner != null || !match(t)) continue;
            action(t);
        }
    }

    internal bool AnyRoot(Func<Tween, bool> match)
    {
        foreach (var t in tweens)
            if (!t.killed && t.owner == null && match(t)) return true;
        return false;
    }

    /// <summary>Kills every tween at once, without callbacks (world teardown, tests).</summary>
    public void Clear()
    {
        foreach (var t in tweens) { t.killed = true; t.playing = false; }
        tweens.Clear();
        holes = 0;
    }
}

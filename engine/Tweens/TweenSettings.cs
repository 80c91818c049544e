namespace Tindrel.Engine;

/// <summary>Chained settings of a tween; each returns the tween itself, keeping its type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease == Ease.Unset ? Tween.DefaultEase : ease;
        if (t.ease == Ease.Unset) t.ease = Ease.OutQuad;
        t.customEase = null;
        return t;
    }

    /// <summary>Back overshoot, elastic amplitude or number of flashes.</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        t.SetEase(ease);
        t.easeOvershoot = overshootOrAmplitude;
        return t;
    }

    /// <summary>Elastic amplitude and period.</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        t.SetEase(ease);
        t.easeOvershoot = amplitude;
        t.easePeriod = period;
        return t;
    }

    /// <summary>A curve of one's own: normalised time 0..1 to progress.</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t.customEase = curve;
        return t;
    }

    /// <summary>Number of cycles (-1: endless) with the default loop type.</summary>
    public static T SetLoops<T>(this T t, int loops) where T : Tween => t.SetLoops(loops, Tween.DefaultLoopType);

    public static T SetLoops<T>(this T t, int loops, LoopType type) where T : Tween
    {
        if (t.owner != null) return t;   // its room in the sequence is already fixed
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = type;
        return t;
    }

    /// <summary>Seconds to wait before starting (ignored once started).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (!t.initialized && t.owner == null) t.delay = seconds > 0 ? seconds : 0;
        return t;
    }

    /// <summary>The end value given is an offset from the value at the start.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (!t.initialized) t.isRelative = relative;
        return t;
    }

    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.id = id;
        return t;
    }

    /// <summary>The object the tween animates: a GameObject or Component, dropped with it when destroyed.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.SetTargetObject(target);
        return t;
    }

    /// <summary>True: runs on real time, also while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T t, bool ignoreTimeScale) where T : Tween
    {
        t.ignoreTimeScale = ignoreTimeScale;
        return t;
    }

    public static T SetAutoKill<T>(this T t, bool autoKill) where T : Tween
    {
        t.autoKill = autoKill;
        return t;
    }

    /// <summary>Fires once, when the tween first starts after its delay.</summary>
    public static T OnStart<T>(this T t, Action? callback) where T : Tween { t.onStart = callback; return t; }
    /// <summary>Fires after every frame's update of the value.</summary>
    public static T OnUpdate<T>(this T t, Action? callback) where T : Tween { t.onUpdate = callback; return t; }
    /// <summary>Fires at the end of every cycle.</summary>
    public static T OnStepComplete<T>(this T t, Action? callback) where T : Tween { t.onStepComplete = callback; return t; }
    /// <summary>Fires when the last cycle ends (also through Complete).</summary>
    public static T OnComplete<T>(this T t, Action? callback) where T : Tween { t.onComplete = callback; return t; }
    /// <summary>Fires when the tween is killed (by hand or after completing), not when dropped with its target.</summary>
    public static T OnKill<T>(this T t, Action? callback) where T : Tween { t.onKill = callback; return t; }
}

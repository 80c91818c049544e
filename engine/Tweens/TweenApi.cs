using System.Numerics;

namespace Tindrel.Engine;

public abstract partial class Tween
{
    // ----- the current world's defaults, read by each tween when it is made -----

    static TweenDefaults Defaults => World.Current.TweenDefaults;
    /// <summary>New tweens run on real time (ignoring the time scale). Changing it leaves running tweens alone.</summary>
    public static bool DefaultIgnoreTimeScale { get => Defaults.IgnoreTimeScale; set => Defaults.IgnoreTimeScale = value; }
    /// <summary>Ease of new tweens that set none.</summary>
    public static Ease DefaultEase { get => Defaults.Ease; set => Defaults.Ease = value; }
    /// <summary>Loop type of <c>SetLoops(n)</c> without a type.</summary>
    public static LoopType DefaultLoopType { get => Defaults.LoopType; set => Defaults.LoopType = value; }
    /// <summary>Completed tweens are killed (set false to restart them later).</summary>
    public static bool DefaultAutoKill { get => Defaults.AutoKill; set => Defaults.AutoKill = value; }

    static TweenModule Module => World.Current.GetModule<TweenModule>();
    static TweenModule? ExistingModule => World.Current.FindModule<TweenModule>();

    // ----- value tweens -----

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);
    public static Tweener<double> To(Func<double> getter, Action<double> setter, double endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);
    /// <summary>Rotates along the shorter arc (spherical interpolation).</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(Module, getter, setter, endValue, duration);

    /// <summary>Tweens only the alpha of a colour property; its other channels are left as they are each frame.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        To(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration);

    /// <summary>A float from one value to another, handed to <paramref name="onValue"/> every frame.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        float v = from;
        return To(() => v, x => { v = x; onValue(x); }, to, duration);
    }

    /// <summary>An empty sequence, to be filled before the next frame.</summary>
    public static Sequence Sequence() => new(Module);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (a timer on the tween clock).</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool? ignoreTimeScale = null)
    {
        var s = Sequence().AppendInterval(delay).AppendCallback(callback);
        if (ignoreTimeScale.HasValue) s.ignoreTimeScale = ignoreTimeScale.Value;
        return s;
    }

    // ----- control by id or target (root tweens whose id / target equals the one given) -----

    static bool SameId(Tween t, object id) => t.id != null && t.id.Equals(id);
    static bool SameTarget(Tween t, object target) => ReferenceEquals(t.target, target);

    /// <summary>Kills the tweens with this id; returns how many.</summary>
    public static int KillId(object id, bool complete = false) => Each(t => SameId(t, id), t => t.Kill(complete));
    /// <summary>Kills the tweens on this target; returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) => Each(t => SameTarget(t, target), t => t.Kill(complete));
    public static int KillAll(bool complete = false) => Each(_ => true, t => t.Kill(complete));

    public static int CompleteId(object id) => Each(t => SameId(t, id), t => t.Complete());
    public static int CompleteTarget(object target) => Each(t => SameTarget(t, target), t => t.Complete());
    public static int PauseId(object id) => Each(t => SameId(t, id), t => t.Pause());
    public static int PauseTarget(object target) => Each(t => SameTarget(t, target), t => t.Pause());
    public static int PlayId(object id) => Each(t => SameId(t, id), t => t.Play());
    public static int PlayTarget(object target) => Each(t => SameTarget(t, target), t => t.Play());
    public static int RestartId(object id) => Each(t => SameId(t, id), t => t.Restart());
    public static int RestartTarget(object target) => Each(t => SameTarget(t, target), t => t.Restart());

    /// <summary>A live tween with this id exists (and plays, with <paramref name="playingOnly"/>).</summary>
    public static bool IsTweeningId(object id, bool playingOnly = false) =>
        ExistingModule?.AnyRoot(t => SameId(t, id) && !t.complete && (!playingOnly || t.playing)) ?? false;

    /// <summary>A live tween on this target exists (and plays, with <paramref name="playingOnly"/>).</summary>
    public static bool IsTweeningTarget(object target, bool playingOnly = false) =>
        ExistingModule?.AnyRoot(t => SameTarget(t, target) && !t.complete && (!playingOnly || t.playing)) ?? false;

    /// <summary>Root tweens alive in the current world.</summary>
    public static int ActiveCount => ExistingModule?.ActiveCount ?? 0;

    static int Each(Func<Tween, bool> match, Action<Tween> action)
    {
        var m = ExistingModule;
        if (m == null) return 0;
        // Collect first: completing one may start or kill others.
        var found = new List<Tween>();
        m.ForEachRoot(match, found.Add);
        foreach (var t in found) action(t);
        return found.Count;
    }
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Shakes a Vector3 around its start value: it swings out to start + punch, back and beyond
/// (by <c>elasticity</c>, 0 = never past the start), <c>vibrato</c> times over the tween, fading out
/// and ending exactly on the start value. Linear time unless an ease is set.
/// </summary>
public sealed class PunchTweener : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;
    Vector3 startValue;

    internal PunchTweener(TweenModule module, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(module)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        this.duration = duration > 0 && !float.IsNaN(duration) ? duration : 0;
        ease = Ease.Linear;
    }

    public Vector3 StartValue => startValue;

    internal override void Startup() => startValue = getter();

    internal override void Render(double at, int cycle)
    {
        if (TargetDead) { aborting = true; return; }
        setter(startValue + punch * (float)Curve(EasedProgress(at), vibrato, elasticity));
    }

    internal override void RewindToStart() => Render(0, 0);

    /// <summary>Offset factor at normalised time t: a fading sine, its far swings scaled by elasticity.</summary>
    public static double Curve(double t, int vibrato, float elasticity)
    {
        if (t <= 0 || t >= 1) return 0;
        double wave = Math.Sin(2 * Math.PI * vibrato * t);
        if (wave < 0) wave *= elasticity;
        return wave * (1 - t);
    }
}

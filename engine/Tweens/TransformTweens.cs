using System.Numerics;
using static Tindrel.Engine.TweenShortcuts;

namespace Tindrel.Engine;

/// <summary>Tween shortcuts on transforms; each tween's target is the transform, so it dies with its object.</summary>
public static class TransformTweens
{
    // ----- position -----

    public static Tweener<Vector3> Move(this Transform t, Vector3 end, float duration) =>
        On(t, () => t.Position, v => t.Position = v, end, duration);

    public static Tweener<float> MoveX(this Transform t, float end, float duration) =>
        On(t, () => t.Position.X, x => { var p = t.Position; p.X = x; t.Position = p; }, end, duration);
    public static Tweener<float> MoveY(this Transform t, float end, float duration) =>
        On(t, () => t.Position.Y, y => { var p = t.Position; p.Y = y; t.Position = p; }, end, duration);
    public static Tweener<float> MoveZ(this Transform t, float end, float duration) =>
        On(t, () => t.Position.Z, z => { var p = t.Position; p.Z = z; t.Position = p; }, end, duration);

    public static Tweener<Vector3> LocalMove(this Transform t, Vector3 end, float duration) =>
        On(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tweener<float> LocalMoveX(this Transform t, float end, float duration) =>
        On(t, () => t.LocalPosition.X, x => { var p = t.LocalPosition; p.X = x; t.LocalPosition = p; }, end, duration);
    public static Tweener<float> LocalMoveY(this Transform t, float end, float duration) =>
        On(t, () => t.LocalPosition.Y, y => { var p = t.LocalPosition; p.Y = y; t.LocalPosition = p; }, end, duration);
    public static Tweener<float> LocalMoveZ(this Transform t, float end, float duration) =>
        On(t, () => t.LocalPosition.Z, z => { var p = t.LocalPosition; p.Z = z; t.LocalPosition = p; }, end, duration);

    // ----- rotation -----

    /// <summary>World rotation to Euler angles (degrees); relative adds to the start angles (numeric) or rotates by them (shortest).</summary>
    public static Tween Rotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest)
    {
        if (mode == RotateMode.Numeric)
            return On(t, () => t.EulerAngles, e => t.EulerAngles = e, endEuler, duration);
        return t.Rotate(MathEx.Euler(endEuler), duration);
    }

    public static Tweener<Quaternion> Rotate(this Transform t, Quaternion end, float duration) =>
        On(t, () => t.Rotation, q => t.Rotation = q, end, duration);

    /// <summary>Local rotation to Euler angles (degrees), as <see cref="Rotate(Transform, Vector3, float, RotateMode)"/>.</summary>
    public static Tween LocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest)
    {
        if (mode == RotateMode.Numeric)
            return On(t, () => t.LocalEulerAngles, e => t.LocalEulerAngles = e, endEuler, duration);
        return t.LocalRotate(MathEx.Euler(endEuler), duration);
    }

    public static Tweener<Quaternion> LocalRotate(this Transform t, Quaternion end, float duration) =>
        On(t, () => t.LocalRotation, q => t.LocalRotation = q, end, duration);

    // ----- scale (local) -----

    public static Tweener<Vector3> Scale(this Transform t, Vector3 end, float duration) =>
        On(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    public static Tweener<Vector3> Scale(this Transform t, float uniform, float duration) =>
        t.Scale(new Vector3(uniform), duration);

    public static Tweener<float> ScaleX(this Transform t, float end, float duration) =>
        On(t, () => t.LocalScale.X, x => { var s = t.LocalScale; s.X = x; t.LocalScale = s; }, end, duration);
    public static Tweener<float> ScaleY(this Transform t, float end, float duration) =>
        On(t, () => t.LocalScale.Y, y => { var s = t.LocalScale; s.Y = y; t.LocalScale = s; }, end, duration);
    public static Tweener<float> ScaleZ(this Transform t, float end, float duration) =>
        On(t, () => t.LocalScale.Z, z => { var s = t.LocalScale; s.Z = z; t.LocalScale = s; }, end, duration);

    // ----- punches -----

    /// <summary>Shakes the local scale by <paramref name="punch"/>, ending on the scale it had.</summary>
    public static PunchTweener PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new PunchTweener(ModuleOf(t), () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local position by <paramref name="punch"/>, ending where it was.</summary>
    public static PunchTweener PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new PunchTweener(ModuleOf(t), () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local Euler angles by <paramref name="punch"/> degrees, ending on the rotation it had.</summary>
    public static PunchTweener PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new PunchTweener(ModuleOf(t), () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity).SetTarget(t);

    // ----- paths -----

    /// <summary>Moves the world position along a path from where the object stands through <paramref name="waypoints"/>.</summary>
    public static PathTweener MovePath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, int resolution = 10) =>
        new(ModuleOf(t), t, waypoints.ToArray(), duration, type, resolution, local: false);

    /// <summary>As <see cref="MovePath"/>, in local coordinates.</summary>
    public static PathTweener LocalMovePath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, int resolution = 10) =>
        new(ModuleOf(t), t, waypoints.ToArray(), duration, type, resolution, local: true);

    // ----- control -----

    /// <summary>Kills the tweens whose target is this component (a transform's tweens: <c>transform.KillTweens()</c>).</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tween.KillTarget(c, complete);
    public static int KillTweens(this GameObject go, bool complete = false) => Tween.KillTarget(go, complete);
    public static bool IsTweening(this Component c) => Tween.IsTweeningTarget(c);
}

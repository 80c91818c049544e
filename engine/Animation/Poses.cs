using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Pose functions for procedural states.</summary>
public static class Poses
{
    /// <summary>Runs several poses in order.</summary>
    public static StatePose Combine(params StatePose[] poses) => (root, t, w) =>
    {
        foreach (var p in poses) p(root, t, w);
    };

    /// <summary>Sets a child's local rotation (Euler degrees) from a function of the normalised time.</summary>
    public static StatePose Rotation(string childPath, Func<float, Vector3> euler) => (root, t, w) =>
    {
        var tr = string.IsNullOrEmpty(childPath) ? root : root.Find(childPath);
        if (tr == null) return;
        var q = MathEx.Euler(euler(t));
        tr.LocalRotation = w >= 1f ? q : Quaternion.Slerp(tr.LocalRotation, q, MathEx.Clamp01(w));
    };

    /// <summary>Sets a child's local position from a function of the normalised time.</summary>
    public static StatePose Position(string childPath, Func<float, Vector3> position) => (root, t, w) =>
    {
        var tr = string.IsNullOrEmpty(childPath) ? root : root.Find(childPath);
        if (tr == null) return;
        var p = position(t);
        tr.LocalPosition = w >= 1f ? p : Vector3.Lerp(tr.LocalPosition, p, MathEx.Clamp01(w));
    };

    /// <summary>Sets a child's local scale from a function of the normalised time.</summary>
    public static StatePose Scale(string childPath, Func<float, Vector3> scale) => (root, t, w) =>
    {
        var tr = string.IsNullOrEmpty(childPath) ? root : root.Find(childPath);
        if (tr == null) return;
        var s = scale(t);
        tr.LocalScale = w >= 1f ? s : Vector3.Lerp(tr.LocalScale, s, MathEx.Clamp01(w));
    };
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>
/// Remembers, at every physics step, the poses of rigid bodies and cameras, so the window can
/// draw them between the last two steps: motion at 50 steps a second then looks smooth at any
/// frame rate. A transform moved by code since the last step is drawn where it is.
/// </summary>
public sealed class PoseHistory : EngineModule
{
    public override int Order => 10000; // after the physics writes its poses back

    struct Pose { public Vector3 P; public Quaternion R; }
    sealed class Track { public Pose Prev, Cur; public int Step; }

    readonly Dictionary<Transform, Track> tracks = new(ReferenceEqualityComparer.Instance);
    readonly List<Transform> stale = new();
    readonly List<Rigidbody> bodies = new();
    int step;

    public int Count => tracks.Count;

    public override void FixedStep(float dt)
    {
        step++;
        bodies.Clear();
        World.FindModule<PhysicsModule>()?.GetRigidbodies(bodies);
        foreach (var rb in bodies) Record(rb.Transform);
        var pres = World.FindModule<Presentation>();
        if (pres != null) foreach (var cam in pres.Cameras) Record(cam.Transform);
        if (step % 25 != 0) return;
        stale.Clear();
        foreach (var (t, tr) in tracks) if (step - tr.Step > 2 || t.GameObject.IsDestroyed) stale.Add(t);
        foreach (var t in stale) tracks.Remove(t);
    }

    void Record(Transform t)
    {
        var now = new Pose { P = t.Position, R = t.Rotation };
        if (!tracks.TryGetValue(t, out var tr)) { tracks[t] = new Track { Prev = now, Cur = now, Step = step }; return; }
        tr.Prev = tr.Step == step - 1 ? tr.Cur : now;
        tr.Cur = now;
        tr.Step = step;
    }

    /// <summary>How far the frame is past the last physics step, as a fraction of a step.</summary>
    public float Alpha
    {
        get
        {
            var c = World.Clock;
            double a = (c.Time - c.FixedTime) / Math.Max(1e-6, c.FixedDeltaTime);
            return (float)Math.Clamp(a, 0, 1);
        }
    }

    /// <summary>The pose to draw a tracked transform with; false when it is not tracked or was moved by code.</summary>
    public bool TryPose(Transform t, float alpha, out Vector3 position, out Quaternion rotation)
    {
        position = default; rotation = default;
        if (!tracks.TryGetValue(t, out var tr) || step - tr.Step > 1) return false;
        var p = t.Position;
        var r = t.Rotation;
        if (Vector3.DistanceSquared(p, tr.Cur.P) > 1e-8f || MathF.Abs(Quaternion.Dot(r, tr.Cur.R)) < 0.999999f) return false;
        position = Vector3.Lerp(tr.Prev.P, tr.Cur.P, alpha);
        rotation = Quaternion.Slerp(tr.Prev.R, tr.Cur.R, alpha);
        return true;
    }

    /// <summary>
    /// The world matrix to draw <paramref name="t"/> with: its own, shifted by how far its nearest
    /// tracked ancestor (or itself) is drawn from where it stands.
    /// </summary>
    public Matrix4x4 DrawMatrix(Transform t, float alpha)
    {
        var world = t.WorldMatrix;
        if (tracks.Count == 0) return world;
        for (var a = t; a != null; a = a.Parent)
        {
            if (!tracks.ContainsKey(a)) continue;
            if (!TryPose(a, alpha, out var p, out var r)) return world;
            var cur = Matrix4x4.CreateFromQuaternion(a.Rotation) * Matrix4x4.CreateTranslation(a.Position);
            Matrix4x4.Invert(cur, out var inv);
            return world * inv * (Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p));
        }
        return world;
    }
}

using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Tindrel.Engine;

public sealed partial class PhysicsModule
{
    // Queries: rays and overlaps against the bodies as they are now.

    /// <summary>
    /// The nearest collider hit by the ray within <paramref name="maxDistance"/>; triggers only when asked;
    /// only objects whose layer bit is in <paramref name="layerMask"/>; none of <paramref name="ignore"/> or below it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, int layerMask = ~0, GameObject? ignore = null)
    {
        hit = default;
        if (jw == null || direction.LengthSquared() < 1e-12f || !(maxDistance > 0)) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        RefreshForQuery();
        var dir = Vector3.Normalize(direction);
        DynamicTree.RayCastFilterPre pre = proxy => proxy is ColliderShape cs && (includeTriggers || !cs.IsTrigger)
            && (layerMask == ~0 || (layerMask & (1 << (cs.Owner.GameObject.Layer & 31))) != 0)
            && (ignore == null || !cs.Owner.Transform.IsChildOf(ignore.Transform));
        bool found = float.IsPositiveInfinity(maxDistance)
            ? jw.DynamicTree.RayCast(origin, dir, pre, null, out var proxy, out var normal, out var lambda)
            : jw.DynamicTree.RayCast(origin, dir, maxDistance, pre, null, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape hitShape) return false;
        hit = new RaycastHit(hitShape.Owner, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider (triggers too when asked) overlapping a sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, bool includeTriggers = false)
    {
        var result = new List<Collider>();
        if (jw == null || !(radius > 0)) return result;
        RefreshForQuery();
        var probe = new SphereShape(radius);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        candidates.Clear();
        jw.DynamicTree.Query(candidates, box);
        JQuaternion qi = JQuaternion.Identity;
        JVector pc = center;
        foreach (var cand in candidates)
        {
            if (cand is not ColliderShape os || (os.IsTrigger && !includeTriggers) || os.Owner.entry == null) continue;
            JQuaternion qb = os.Owner.entry.jb.Orientation;
            JVector pb = os.Owner.entry.jb.Position;
            if (NarrowPhase.Overlap(probe, os, qi, qb, pc, pb)) result.Add(os.Owner);
        }
        return result;
    }
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Physics settings and queries of the current world.</summary>
public static class Physics
{
    static PhysicsModule M => World.Current.GetModule<PhysicsModule>();

    /// <summary>Gravity for bodies that use it; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity { get => M.Gravity; set => M.Gravity = value; }

    /// <summary>The nearest collider along the ray (direction need not be normalised). Triggers are skipped unless asked for.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, int layerMask = ~0) =>
        M.Raycast(origin, direction, out hit, maxDistance, includeTriggers, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, int layerMask = ~0) =>
        M.Raycast(origin, direction, out _, maxDistance, includeTriggers, layerMask);

    /// <summary>The nearest collider along the ray that is not <paramref name="ignore"/>'s or below it (what lies under a character).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, GameObject ignore) =>
        M.Raycast(origin, direction, out hit, maxDistance, false, ~0, ignore);

    public static List<Collider> OverlapSphere(Vector3 center, float radius, bool includeTriggers = false) =>
        M.OverlapSphere(center, radius, includeTriggers);
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Finds the scene object under a screen point in the 3D world. The UI system starts with a
/// <see cref="CameraPointerHitTester"/> (camera rays against colliders); others may be added.
/// </summary>
public interface IWorldPointerHitTester
{
    /// <summary>The nearest object under the point, or false.</summary>
    bool TryHit(Vector2 screenPoint, out GameObject target, out Vector3 worldPoint);
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Touches on 3D objects: a ray from each enabled camera under the point, front-most camera
/// (highest depth) first, against the colliders. The nearest collider counts only when its layer
/// is one the camera draws, so a HUD camera's buttons are found before the level behind them.
/// Trigger volumes are skipped unless <see cref="includeTriggers"/>.
/// </summary>
public sealed class CameraPointerHitTester : IWorldPointerHitTester
{
    public bool includeTriggers;

    public bool TryHit(Vector2 screenPoint, out GameObject target, out Vector3 worldPoint)
    {
        target = null!;
        worldPoint = default;
        var cams = Camera.AllCameras;
        for (int i = cams.Count - 1; i >= 0; i--)
        {
            var cam = cams[i];
            if (cam == null || !cam.IsActiveAndEnabled) continue;
            var v = cam.ScreenToViewportPoint(new Vector3(screenPoint, 0));
            if (v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1) continue;
            var ray = cam.ScreenPointToRay(new Vector3(screenPoint, 0));
            if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, cam.farClipPlane, includeTriggers)) continue;
            if (!cam.DrawsLayer(hit.GameObject.Layer) || !hit.GameObject.ActiveInHierarchy) continue;
            target = hit.GameObject;
            worldPoint = hit.Point;
            return true;
        }
        return false;
    }
}

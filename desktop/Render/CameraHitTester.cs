/*
 * Turns a screen point into a world hit by trying the presentation's cameras in turn and stopping
 * at the first whose ray meets a live collider on a layer that camera draws.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>
/// Finds the scene object under a screen point for the gestures: a ray from each camera, front
/// camera first, against the colliders (triggers too: touch boxes are often triggers).
/// </summary>
public sealed class CameraHitTester : IWorldPointerHitTester
{
    readonly World world;
    public CameraHitTester(World world) { this.world = world; }

    /// <summary>
    /// On false, target is null despite its non-nullable type, so check the result before using it.
    /// </summary>
    public bool TryHit(Vector2 screenPoint, out GameObject target, out Vector3 worldPoint)
    {
        target = null!; worldPoint = default;
        var pres = world.FindModule<Presentation>();
        if (pres == null || world.FindModule<PhysicsModule>() == null) return false;
        var cams = pres.Cameras;
        var screen = new Vector2(Screen.Width, Screen.Height);
        // The front camera is last in the list: three cameras are tried as 2, 1, 0.
        for (int i = cams.Count - 1; i >= 0; i--)
        {
            var cam = cams[i];
            if (!cam.Alive() || !cam.IsActiveAndEnabled) continue;
            var v = cam.ScreenToViewportPoint(new Vector3(screenPoint, 0), screen);
            if (v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1) continue;
            var ray = cam.ScreenPointToRay(new Vector3(screenPoint, 0), screen);
            // The finally restores the previous world even on the early return or an exception.
            var prev = World.Current; World.Current = world;
            try
            {
                // One hit is examined per camera: if its layer isn't drawn, the search goes on to
                // the next camera, not to a collider farther along this ray.
                if (world.GetModule<PhysicsModule>().Raycast(ray.Origin, ray.Direction, out var hit, cam.farClipPlane, true)
                    && hit.Collider.Alive() && cam.DrawsLayer(hit.Collider.GameObject.Layer))
                {
                    target = hit.Collider.GameObject;
                    worldPoint = hit.Point;
                    return true;
                }
            }
            finally { World.Current = prev; }
        }
        return false;
    }
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A view of the world. Viewport points run 0..1 from the bottom-left corner of the camera's
/// rectangle, with z the distance in front of the camera along its forward axis; screen points
/// are pixels from the bottom-left corner of the screen. Conversions take the screen size, or use
/// <see cref="Screen"/> (the window keeps it current).
/// </summary>
public class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;
    /// <summary>
    /// On a view narrower than this aspect (width / height) the vertical field opens so that the view keeps the width
    /// it has at this aspect; 0 keeps the vertical field whatever the shape (perspective only).
    /// </summary>
    public float minimumAspectWidth;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.192f, 0.302f, 0.475f, 0f);
    public bool orthographic;
    /// <summary>Half the view height in world units (orthographic).</summary>
    public float orthographicSize = 5f;
    /// <summary>The part of the screen drawn to: x, y, width, height as fractions, from the bottom-left.</summary>
    public Vector4 rect = new(0, 0, 1, 1);
    /// <summary>Object layers drawn (bit per layer).</summary>
    public int cullingMask = -1;

    internal long enableSerial;

    public override void OnEnable() => Presentation.Of(GameObject.World).AddCamera(this);
    public override void OnDisable() => Presentation.Of(GameObject.World).RemoveCamera(this);

    /// <summary>The enabled cameras of the current world, lowest depth first.</summary>
    public static IReadOnlyList<Camera> AllCameras => Presentation.Current.Cameras;

    /// <summary>The first enabled camera tagged "MainCamera", by depth.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in Presentation.Current.Cameras) if (c.Tag == "MainCamera") return c;
            return null;
        }
    }

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    Vector2 Screen(Vector2? size)
    {
        var s = size ?? new Vector2(Tindrel.Engine.Screen.Width, Tindrel.Engine.Screen.Height);
        return new Vector2(MathF.Max(1, s.X), MathF.Max(1, s.Y));
    }

    /// <summary>Pixel size of the camera's rectangle.</summary>
    public Vector2 PixelSize(Vector2? screenSize = null)
    {
        var s = Screen(screenSize);
        return new Vector2(MathF.Max(1e-6f, rect.Z * s.X), MathF.Max(1e-6f, rect.W * s.Y));
    }

    public float Aspect(Vector2? screenSize = null)
    {
        var p = PixelSize(screenSize);
        return p.X / p.Y;
    }

    static float TanHalfOf(float fov) => MathF.Tan(Math.Clamp(fov, 1e-3f, 179f) * 0.5f * MathEx.Deg2Rad);

    /// <summary>The vertical field of view drawn at that aspect: <see cref="fieldOfView"/>, opened on a narrow view.</summary>
    public float FieldOfViewFor(float aspect)
    {
        if (!(minimumAspectWidth > 0f) || !float.IsFinite(aspect) || aspect <= 0f || aspect >= minimumAspectWidth) return fieldOfView;
        float t = TanHalfOf(fieldOfView) * minimumAspectWidth / aspect;
        return Math.Min(179f, 2f * MathF.Atan(t) * MathEx.Rad2Deg);
    }

    float TanHalf(float aspect) => TanHalfOf(FieldOfViewFor(aspect));

    /// <summary>World point to camera space (x right, y up, z forward), ignoring the camera's scale.</summary>
    public Vector3 WorldToCameraPoint(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    public Vector3 CameraToWorldPoint(Vector3 local) =>
        Transform.Position + Vector3.Transform(local, Transform.Rotation);

    public Vector3 WorldToViewportPoint(Vector3 world, Vector2? screenSize = null)
    {
        var l = WorldToCameraPoint(world);
        float aspect = Aspect(screenSize);
        float x, y;
        if (orthographic)
        {
            float h = MathF.Max(1e-6f, orthographicSize);
            x = l.X / (h * aspect); y = l.Y / h;
        }
        else
        {
            // A point exactly in the camera plane has no projection; keep it finite.
            float z = MathF.Abs(l.Z) < 1e-6f ? (l.Z < 0 ? -1e-6f : 1e-6f) : l.Z;
            float t = TanHalf(aspect);
            x = l.X / (z * t * aspect); y = l.Y / (z * t);
        }
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, l.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport, Vector2? screenSize = null)
    {
        float aspect = Aspect(screenSize);
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f, z = viewport.Z;
        Vector3 l = orthographic
            ? new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, z)
            : new Vector3(nx * TanHalf(aspect) * aspect * z, ny * TanHalf(aspect) * z, z);
        return CameraToWorldPoint(l);
    }

    public Vector3 WorldToScreenPoint(Vector3 world, Vector2? screenSize = null)
    {
        var v = WorldToViewportPoint(world, screenSize);
        return ViewportToScreenPoint(v, screenSize);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen, Vector2? screenSize = null) =>
        ViewportToWorldPoint(ScreenToViewportPoint(screen, screenSize), screenSize);

    public Vector3 ViewportToScreenPoint(Vector3 viewport, Vector2? screenSize = null)
    {
        var s = Screen(screenSize);
        var p = PixelSize(screenSize);
        return new Vector3(rect.X * s.X + viewport.X * p.X, rect.Y * s.Y + viewport.Y * p.Y, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen, Vector2? screenSize = null)
    {
        var s = Screen(screenSize);
        var p = PixelSize(screenSize);
        return new Vector3((screen.X - rect.X * s.X) / p.X, (screen.Y - rect.Y * s.Y) / p.Y, screen.Z);
    }

    /// <summary>The ray from the camera through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 viewport, Vector2? screenSize = null)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane), screenSize);
        if (orthographic) return new Ray(near, Transform.Forward);
        var far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane + 1f), screenSize);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    public Ray ScreenPointToRay(Vector3 screen, Vector2? screenSize = null) =>
        ViewportPointToRay(ScreenToViewportPoint(screen, screenSize), screenSize);
}

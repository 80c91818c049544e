using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>
/// Camera matrices in Raylib's frame and layout (column vectors, z mirrored), built from an
/// engine camera's pose and settings. Pure, so tests can hold them against the engine's own projection.
/// </summary>
public static class CameraMath
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>World to eye space, for a camera at <paramref name="position"/> with <paramref name="rotation"/> (engine frame).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var camWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(Mirror * camWorld * Mirror, out var view);
        return Matrix4x4.Transpose(view);
    }

    /// <summary>OpenGL clip space from eye space; <paramref name="fovY"/> in degrees, orthographic by half height.</summary>
    public static Matrix4x4 Projection(float fovY, float aspect, float near, float far, bool orthographic = false, float orthoSize = 5f)
    {
        near = MathF.Max(1e-4f, near);
        far = MathF.Max(near + 1e-3f, far);
        aspect = float.IsFinite(aspect) && aspect > 0 ? aspect : 1;
        Matrix4x4 m;
        if (orthographic)
        {
            float h = MathF.Max(1e-6f, orthoSize), w = h * aspect;
            m = new Matrix4x4(
                1 / w, 0, 0, 0,
                0, 1 / h, 0, 0,
                0, 0, -2 / (far - near), -(far + near) / (far - near),
                0, 0, 0, 1);
        }
        else
        {
            float f = 1f / MathF.Tan(Math.Clamp(fovY, 1e-3f, 179f) * MathEx.Deg2Rad * 0.5f);
            m = new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / (near - far), 2 * far * near / (near - far),
                0, 0, -1, 0);
        }
        return m; // already in Raylib's layout: rows here are the rows of the column-vector matrix
    }

    /// <summary>Where Raylib's matrices put an engine world point: viewport x, y in 0..1 (y up) and eye depth.</summary>
    public static Vector3 ProjectToViewport(Matrix4x4 view, Matrix4x4 projection, Vector3 engineWorld)
    {
        var p = Convert.ToRaylib(engineWorld);
        // Column-vector matrices: multiply as row vectors with the transposes.
        var eye = Vector4.Transform(new Vector4(p, 1), Matrix4x4.Transpose(view));
        var clip = Vector4.Transform(eye, Matrix4x4.Transpose(projection));
        return new Vector3((clip.X / clip.W + 1) * 0.5f, (clip.Y / clip.W + 1) * 0.5f, -eye.Z);
    }

    /// <summary>The camera's viewport in window pixels, from the top-left corner as Raylib counts (x, y, w, h).</summary>
    public static (int x, int y, int w, int h) PixelRect(Vector4 rect, int screenW, int screenH)
    {
        float x0 = Math.Clamp(rect.X, 0, 1), y0 = Math.Clamp(rect.Y, 0, 1);
        float x1 = Math.Clamp(rect.X + rect.Z, 0, 1), y1 = Math.Clamp(rect.Y + rect.W, 0, 1);
        int px = (int)MathF.Round(x0 * screenW), pw = (int)MathF.Round(x1 * screenW) - px;
        int pyBottom = (int)MathF.Round(y0 * screenH), ph = (int)MathF.Round(y1 * screenH) - pyBottom;
        return (px, screenH - pyBottom - ph, Math.Max(0, pw), Math.Max(0, ph));
    }
}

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

/// <summary>What a camera can see, as the six half-spaces of clip space, for skipping what lies wholly outside.</summary>
public readonly struct Frustum
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);
    readonly Matrix4x4 worldToClip;

    /// <summary>From Raylib-layout camera matrices (as <see cref="CameraMath"/> builds them); points are in the engine frame.</summary>
    public Frustum(Matrix4x4 view, Matrix4x4 projection) => worldToClip = Mirror * Matrix4x4.Transpose(view) * Matrix4x4.Transpose(projection);

    /// <summary>
    /// True when the box <paramref name="local"/>, placed by <paramref name="model"/> (engine row-vector matrix), lies
    /// wholly on the outer side of one clip plane. Boxes crossing the camera plane are judged right too, since each
    /// plane is tested as a linear function of the homogeneous point.
    /// </summary>
    public bool Excludes(Bounds local, Matrix4x4 model)
    {
        var m = model * worldToClip;
        uint all = 0x3F;
        for (int i = 0; i < 8 && all != 0; i++)
        {
            var c = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            var p = Vector4.Transform(new Vector4(c, 1), m);
            uint outside = 0;
            if (p.X < -p.W) outside |= 1;
            if (p.X > p.W) outside |= 2;
            if (p.Y < -p.W) outside |= 4;
            if (p.Y > p.W) outside |= 8;
            if (p.Z < -p.W) outside |= 16;
            if (p.Z > p.W) outside |= 32;
            all &= outside;
        }
        return all != 0;
    }
}

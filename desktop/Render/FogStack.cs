using System.Numerics;

namespace Tindrel.Desktop;

/// <summary>
/// Layers of haze: flat, level, see-through planes with soft edges (the fog under a level and the land below it).
/// On a software renderer each layer over the lower screen costs a whole blended pass, so the stack is worked out
/// along the view ray instead: solid surfaces add the layers in front of them in their own shader, and one pass
/// far behind everything adds them all where no solid surface is. All in engine world space.
/// </summary>
public sealed class FogStack
{
    public const int MaxLayers = 5;

    /// <summary>One layer: its world matrix, its flat local rectangle (at local height <paramref name="LocalY"/>) and its colour with alpha.</summary>
    public readonly record struct Layer(Matrix4x4 World, Vector2 LocalMin, Vector2 LocalMax, float LocalY, Vector4 Colour);

    /// <summary>Layers from the highest down, which is the order a ray from above meets them.</summary>
    public int Count { get; }
    public Vector3 Camera { get; }
    public readonly float[] Height = new float[MaxLayers];
    /// <summary>Each layer's texture coordinates from a world point on it: u = dot(U, (x, z, 1)), v = dot(V, (x, z, 1)).</summary>
    public readonly Vector3[] U = new Vector3[MaxLayers], V = new Vector3[MaxLayers];
    public readonly Vector4[] Colour = new Vector4[MaxLayers];
    public float Highest => Height[0];

    FogStack(IReadOnlyList<Layer> layers, Vector3 camera)
    {
        Count = layers.Count;
        Camera = camera;
        var order = Enumerable.Range(0, Count).OrderByDescending(i => HeightOf(layers[i])).ToArray();
        for (int k = 0; k < Count; k++)
        {
            var l = layers[order[k]];
            float h = Height[k] = HeightOf(l);
            Colour[k] = l.Colour;
            Matrix4x4.Invert(l.World, out var inv);
            // local = world * inv, with world y fixed at the layer's height
            var size = l.LocalMax - l.LocalMin;
            U[k] = new Vector3(inv.M11, inv.M31, h * inv.M21 + inv.M41 - l.LocalMin.X) / size.X;
            V[k] = new Vector3(inv.M13, inv.M33, h * inv.M23 + inv.M43 - l.LocalMin.Y) / size.Y;
        }
    }

    /// <summary>
    /// A flat mesh whose texture coordinates run straight across its rectangle (either way round), so a layer's
    /// coordinates can be worked out from where a ray crosses it.
    /// </summary>
    public static bool IsFlatPatch(Vector3[] vertices, Vector2[] uvs, out Vector2 min, out Vector2 max, out float y)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        y = 0;
        if (vertices.Length < 3 || uvs.Length != vertices.Length) return false;
        y = vertices[0].Y;
        foreach (var v in vertices)
        {
            if (MathF.Abs(v.Y - y) > 1e-5f) return false;
            min = Vector2.Min(min, new Vector2(v.X, v.Z));
            max = Vector2.Max(max, new Vector2(v.X, v.Z));
        }
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0) return false;
        for (int i = 0; i < vertices.Length; i++)
        {
            float u = (vertices[i].X - min.X) / size.X, v = (vertices[i].Z - min.Y) / size.Y;
            bool uOk = MathF.Abs(uvs[i].X - u) < 1e-4f || MathF.Abs(uvs[i].X - (1 - u)) < 1e-4f;
            bool vOk = MathF.Abs(uvs[i].Y - v) < 1e-4f || MathF.Abs(uvs[i].Y - (1 - v)) < 1e-4f;
            if (!uOk || !vOk) return false;
        }
        return true;
    }

    static float HeightOf(in Layer l) => Vector3.Transform(new Vector3(0, l.LocalY, 0), l.World).Y;

    /// <summary>
    /// The stack, when it can be worked out along the view ray: two to <see cref="MaxLayers"/> level layers, seen
    /// from a perspective camera above them all; otherwise null, and each layer is drawn as it is.
    /// </summary>
    public static FogStack? TryBuild(IReadOnlyList<Layer> layers, Vector3 camera)
    {
        if (layers.Count < 2 || layers.Count > MaxLayers) return null;
        foreach (var l in layers)
        {
            if (!IsLevel(l.World)) return null;
            if (!(l.LocalMax.X > l.LocalMin.X && l.LocalMax.Y > l.LocalMin.Y)) return null;
            // Just above a layer the rays graze it; the separate passes are the safer picture there.
            if (camera.Y < HeightOf(l) + 0.05f) return null;
        }
        return new FogStack(layers, camera);
    }

    /// <summary>A flat local x-z rectangle stays level in the world: no tilt, only turns about y, scales and moves.</summary>
    public static bool IsLevel(Matrix4x4 w)
    {
        float scale = MathF.Max(1, MathF.Max(MathF.Abs(w.M11) + MathF.Abs(w.M13), MathF.Abs(w.M31) + MathF.Abs(w.M33)));
        float tol = 1e-4f * scale;
        return MathF.Abs(w.M12) <= tol && MathF.Abs(w.M32) <= tol && MathF.Abs(w.M21) <= tol && MathF.Abs(w.M23) <= tol && MathF.Abs(w.M22) > 1e-4f;
    }

    /// <summary>The soft-edged patch's alpha at (u, v): full in the middle, fading out over the outer third; none outside.</summary>
    public static float Soft(float u, float v)
    {
        float e = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
        float t = Math.Clamp(e / 0.33f, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Layer k's alpha where the ray from the camera towards <paramref name="towards"/> crosses it.</summary>
    float AlphaAlong(int k, Vector3 towards)
    {
        var d = towards - Camera;
        float s = (Height[k] - Camera.Y) / d.Y;
        float x = Camera.X + s * d.X, z = Camera.Z + s * d.Z;
        return Colour[k].W * Soft(U[k].X * x + U[k].Y * z + U[k].Z, V[k].X * x + V[k].Y * z + V[k].Z);
    }

    /// <summary>A solid surface's colour at <paramref name="p"/> seen through the layers in front of it (its own shader's sum).</summary>
    public Vector3 OverSurface(Vector3 colour, Vector3 p)
    {
        if (p.Y >= Camera.Y) return colour;
        for (int k = Count - 1; k >= 0; k--)
            if (p.Y < Height[k])
                colour = Vector3.Lerp(colour, new Vector3(Colour[k].X, Colour[k].Y, Colour[k].Z), AlphaAlong(k, p));
        return colour;
    }

    /// <summary>
    /// What the pass far behind everything gives along the ray towards <paramref name="towards"/>: the light the
    /// layers add (premultiplied) and how much of what lies behind shows through.
    /// </summary>
    public (Vector3 added, float through) Pass(Vector3 towards)
    {
        var added = Vector3.Zero;
        float through = 1;
        if (towards.Y >= Camera.Y) return (added, through);
        for (int k = Count - 1; k >= 0; k--)
        {
            float a = AlphaAlong(k, towards);
            added = added * (1 - a) + new Vector3(Colour[k].X, Colour[k].Y, Colour[k].Z) * a;
            through *= 1 - a;
        }
        return (added, through);
    }

    /// <summary>
    /// The same, one blended layer at a time over <paramref name="behind"/> the way separate passes draw it: bottom
    /// layer first, each where it lies in front of the surface at <paramref name="surface"/> (null: nothing solid).
    /// </summary>
    public static Vector3 Layered(IReadOnlyList<Layer> layers, Vector3 camera, Vector3 behind, Vector3 towards, Vector3? surface)
    {
        var col = behind;
        foreach (var l in layers.OrderBy(l => HeightOf(l)))
        {
            float h = HeightOf(l);
            var d = towards - camera;
            if (d.Y >= 0) continue;
            float s = (h - camera.Y) / d.Y;
            var x = camera + s * d;
            if (surface is { } p && Vector3.Distance(camera, x) >= Vector3.Distance(camera, p)) continue; // hidden by the surface
            Matrix4x4.Invert(l.World, out var inv);
            var local = Vector3.Transform(x, inv);
            var size = l.LocalMax - l.LocalMin;
            float a = l.Colour.W * Soft((local.X - l.LocalMin.X) / size.X, (local.Z - l.LocalMin.Y) / size.Y);
            col = Vector3.Lerp(col, new Vector3(l.Colour.X, l.Colour.Y, l.Colour.Z), a);
        }
        return col;
    }
}

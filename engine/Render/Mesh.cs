using System.Numerics;

namespace Tindrel.Engine;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad }

/// <summary>An axis-aligned box.</summary>
public struct Bounds
{
    public Vector3 Min, Max;
    public Bounds(Vector3 min, Vector3 max) { Min = min; Max = max; }
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;
    public bool Contains(Vector3 p) => p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        var ax = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var ay = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var az = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        var ext = ax + ay + az;
        return new Bounds(c - ext, c + ext);
    }

    public override string ToString() => $"Bounds({Min} .. {Max})";
}

/// <summary>
/// Triangle geometry in local space: vertices, normals, texture coordinates and indices (three per
/// triangle, clockwise seen from the side the normal points to, as usual with y up and z forward).
/// <see cref="Version"/> grows at every change so the window knows when to upload it again.
/// </summary>
public sealed class Mesh
{
    public string Name;
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Vector2[] UVs = Array.Empty<Vector2>();
    public int[] Indices = Array.Empty<int>();
    public Bounds Bounds;
    public int Version { get; private set; }
    /// <summary>Shared primitives are not to be changed in place.</summary>
    public bool IsShared { get; internal set; }

    public Mesh(string name = "Mesh") { Name = name; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Sets the geometry; missing normals are computed, missing UVs left at zero.</summary>
    public void Set(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        if (IsShared) { Log.Error("*** ERROR *** no se puede modificar la malla compartida " + Name); return; }
        if (indices.Length % 3 != 0) { Log.Error("*** ERROR *** índices de malla no múltiplo de 3: " + Name); return; }
        foreach (var i in indices)
            if (i < 0 || i >= vertices.Length) { Log.Error("*** ERROR *** índice de malla fuera de rango: " + Name); return; }
        Vertices = vertices;
        Indices = indices;
        UVs = uvs != null && uvs.Length == vertices.Length ? uvs : new Vector2[vertices.Length];
        if (normals != null && normals.Length == vertices.Length) Normals = normals;
        else RecalculateNormals();
        RecalculateBounds();
        Version++;
    }

    /// <summary>Call after changing the arrays in place, so the window uploads them again.</summary>
    public void MarkChanged()
    {
        if (IsShared) { Log.Error("*** ERROR *** no se puede modificar la malla compartida " + Name); return; }
        RecalculateBounds();
        Version++;
    }

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int t = 0; t + 2 < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            // Clockwise front faces in a left-handed frame: (b - a) x (c - a) points out.
            var fn = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0) { Bounds = default; return; }
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Bounds = new Bounds(min, max);
    }

    public Mesh Copy(string? name = null)
    {
        var m = new Mesh(name ?? Name);
        m.Vertices = (Vector3[])Vertices.Clone();
        m.Normals = (Vector3[])Normals.Clone();
        m.UVs = (Vector2[])UVs.Clone();
        m.Indices = (int[])Indices.Clone();
        m.Bounds = Bounds;
        return m;
    }

    public override string ToString() => $"Mesh {Name} ({Vertices.Length} v, {TriangleCount} t)";

    // ----- registry -----

    static readonly Dictionary<string, Mesh> registry = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<PrimitiveType, Mesh> primitives = new();

    /// <summary>The shared mesh of a primitive: cube 1, sphere and capsule diameter 1, cylinder and capsule
    /// height 2, plane 10 x 10 facing up, quad 1 x 1 facing -z (toward the default camera).</summary>
    public static Mesh Primitive(PrimitiveType type)
    {
        lock (primitives)
        {
            if (primitives.TryGetValue(type, out var m)) return m;
            m = type switch
            {
                PrimitiveType.Cube => MeshBuilder.Box(Vector3.One),
                PrimitiveType.Sphere => MeshBuilder.Sphere(0.5f, 24, 16),
                PrimitiveType.Cylinder => MeshBuilder.Cylinder(0.5f, 2f, 24),
                PrimitiveType.Capsule => MeshBuilder.Capsule(0.5f, 2f, 24, 8),
                PrimitiveType.Plane => MeshBuilder.Plane(10f, 10f, 10),
                _ => MeshBuilder.Quad(1f, 1f),
            };
            m.Name = type.ToString();
            m.IsShared = true;
            primitives[type] = m;
            return m;
        }
    }

    public static Mesh Cube => Primitive(PrimitiveType.Cube);
    public static Mesh Sphere => Primitive(PrimitiveType.Sphere);
    public static Mesh Cylinder => Primitive(PrimitiveType.Cylinder);
    public static Mesh Capsule => Primitive(PrimitiveType.Capsule);
    public static Mesh Plane => Primitive(PrimitiveType.Plane);
    public static Mesh Quad => Primitive(PrimitiveType.Quad);

    /// <summary>Makes a mesh built in code reachable by name (scene files name meshes).</summary>
    public static void Register(string name, Mesh mesh) { lock (registry) registry[name] = mesh; }

    /// <summary>A registered mesh or a primitive by name; null when there is none.</summary>
    public static Mesh? Find(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        name = name.Trim();
        lock (registry) if (registry.TryGetValue(name, out var m)) return m;
        return Enum.TryParse<PrimitiveType>(name, true, out var p) && Enum.IsDefined(p) ? Primitive(p) : null;
    }

    /// <summary>Scene files write a mesh by name: a primitive ("Cube") or a registered mesh.</summary>
    public static Mesh? FromSceneText(string text)
    {
        if (text.Trim() is "none" or "") return null;
        return Find(text) ?? throw new FormatException("unknown mesh: " + text.Trim());
    }
}

/// <summary>Builds the primitive shapes and simple meshes in code.</summary>
public static class MeshBuilder
{
    sealed class Acc
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> U = new();
        public readonly List<int> I = new();
        public int Add(Vector3 v, Vector3 n, Vector2 u) { V.Add(v); N.Add(n); U.Add(u); return V.Count - 1; }
        /// <summary>Adds a triangle, flipping it if needed so that its face points along <paramref name="outward"/>.</summary>
        public void Tri(int a, int b, int c, Vector3 outward)
        {
            var fn = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            if (Vector3.Dot(fn, outward) < 0) (b, c) = (c, b);
            I.Add(a); I.Add(b); I.Add(c);
        }
        public Mesh Build(string name)
        {
            var m = new Mesh(name);
            m.Set(V.ToArray(), I.ToArray(), N.ToArray(), U.ToArray());
            return m;
        }
    }

    /// <summary>A box centred on the origin, four vertices per face for flat shading.</summary>
    public static Mesh Box(Vector3 size)
    {
        var a = new Acc();
        var h = size * 0.5f;
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            var su = u * h; var sv = v * h;
            int i0 = a.Add(c - su - sv, n, new Vector2(0, 0));
            int i1 = a.Add(c + su - sv, n, new Vector2(1, 0));
            int i2 = a.Add(c + su + sv, n, new Vector2(1, 1));
            int i3 = a.Add(c - su + sv, n, new Vector2(0, 1));
            a.Tri(i0, i1, i2, n); a.Tri(i0, i2, i3, n);
        }
        return a.Build("Box");
    }

    public static Mesh Sphere(float radius, int segments, int rings)
    {
        segments = Math.Max(3, segments); rings = Math.Max(2, rings);
        var a = new Acc();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings; // 0 at the top
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                a.Add(n * radius, n, new Vector2((float)s / segments, 1 - (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int i0 = r * row + s, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                var outward = a.N[i0] + a.N[i1] + a.N[i2] + a.N[i3];
                if (r != 0) a.Tri(i0, i1, i2, outward);
                if (r != rings - 1) a.Tri(i1, i3, i2, outward);
            }
        return a.Build("Sphere");
    }

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        segments = Math.Max(3, segments);
        var a = new Acc();
        float h = height * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float th = 2 * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
            a.Add(n * radius + new Vector3(0, -h, 0), n, new Vector2((float)s / segments, 0));
            a.Add(n * radius + new Vector3(0, h, 0), n, new Vector2((float)s / segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            int b0 = s * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            var outward = a.N[b0] + a.N[b1];
            a.Tri(b0, t0, b1, outward); a.Tri(b1, t0, t1, outward);
        }
        foreach (float y in new[] { -h, h })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            int c = a.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            int first = a.V.Count;
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                a.Add(new Vector3(MathF.Cos(th) * radius, y, MathF.Sin(th) * radius), n, new Vector2(0.5f + MathF.Cos(th) * 0.5f, 0.5f + MathF.Sin(th) * 0.5f));
            }
            for (int s = 0; s < segments; s++) a.Tri(c, first + s, first + s + 1, n);
        }
        return a.Build("Cylinder");
    }

    /// <summary>A capsule along y: <paramref name="height"/> from tip to tip.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        segments = Math.Max(3, segments); capRings = Math.Max(2, capRings);
        float half = MathF.Max(0, height * 0.5f - radius);
        var a = new Acc();
        // Rings from the top pole to the bottom pole; the two hemispheres are split at the equator.
        var rowsPhi = new List<(float phi, float yOff)>();
        for (int r = 0; r <= capRings; r++) rowsPhi.Add((MathF.PI * 0.5f * r / capRings, half));
        for (int r = 0; r <= capRings; r++) rowsPhi.Add((MathF.PI * 0.5f + MathF.PI * 0.5f * r / capRings, -half));
        float total = height;
        foreach (var (phi, yOff) in rowsPhi)
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                var p = n * radius + new Vector3(0, yOff, 0);
                a.Add(p, n, new Vector2((float)s / segments, total > 0 ? (p.Y + total * 0.5f) / total : 0));
            }
        int row = segments + 1, rows = rowsPhi.Count;
        for (int r = 0; r < rows - 1; r++)
            for (int s = 0; s < segments; s++)
            {
                int i0 = r * row + s, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                var outward = a.N[i0] + a.N[i1] + a.N[i2] + a.N[i3];
                if (outward.LengthSquared() < 1e-12f) outward = new Vector3(a.V[i0].X, 0, a.V[i0].Z);
                if (Vector3.DistanceSquared(a.V[i0], a.V[i1]) > 1e-12f) a.Tri(i0, i1, i2, outward);
                if (Vector3.DistanceSquared(a.V[i2], a.V[i3]) > 1e-12f) a.Tri(i1, i3, i2, outward);
            }
        return a.Build("Capsule");
    }

    /// <summary>A flat grid in the x-z plane facing +y.</summary>
    public static Mesh Plane(float width, float depth, int divisions)
    {
        divisions = Math.Max(1, divisions);
        var a = new Acc();
        for (int z = 0; z <= divisions; z++)
            for (int x = 0; x <= divisions; x++)
            {
                float u = (float)x / divisions, v = (float)z / divisions;
                a.Add(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        int row = divisions + 1;
        for (int z = 0; z < divisions; z++)
            for (int x = 0; x < divisions; x++)
            {
                int i0 = z * row + x, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                a.Tri(i0, i2, i1, Vector3.UnitY); a.Tri(i1, i2, i3, Vector3.UnitY);
            }
        return a.Build("Plane");
    }

    /// <summary>A rectangle in the x-y plane facing -z.</summary>
    public static Mesh Quad(float width, float height)
    {
        var a = new Acc();
        var n = -Vector3.UnitZ;
        float w = width * 0.5f, h = height * 0.5f;
        int i0 = a.Add(new Vector3(-w, -h, 0), n, new Vector2(0, 0));
        int i1 = a.Add(new Vector3(w, -h, 0), n, new Vector2(1, 0));
        int i2 = a.Add(new Vector3(w, h, 0), n, new Vector2(1, 1));
        int i3 = a.Add(new Vector3(-w, h, 0), n, new Vector2(0, 1));
        a.Tri(i0, i1, i2, n); a.Tri(i0, i2, i3, n);
        return a.Build("Quad");
    }
}

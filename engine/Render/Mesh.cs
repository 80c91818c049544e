using System.Numerics;

namespace Tindrel.Engine;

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

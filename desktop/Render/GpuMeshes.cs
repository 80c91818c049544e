using Raylib_cs;
using Tindrel.Engine;
using EMesh = Tindrel.Engine.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Tindrel.Desktop;

/// <summary>Engine meshes uploaded to the GPU on first use, again when their version changes, freed when gone.</summary>
public sealed class GpuMeshes : IDisposable
{
    sealed class Entry { public int Version; public RMesh Mesh; public bool Ok; public int LastFrame; public Bounds Local; }
    readonly Dictionary<EMesh, Entry> cache = new(ReferenceEqualityComparer.Instance);
    int frame;
    readonly HashSet<string> warned = new();

    public void BeginFrame()
    {
        frame++;
        if (frame % 600 != 0) return;
        // Meshes not drawn for a while (their objects are gone) give their GPU memory back.
        foreach (var (m, e) in cache.Where(kv => frame - kv.Value.LastFrame > 600).ToList())
        {
            if (e.Ok) Raylib.UnloadMesh(e.Mesh);
            cache.Remove(m);
        }
    }

    public bool TryGet(EMesh mesh, out RMesh gpu) => TryGet(mesh, out gpu, out _);

    /// <summary>The uploaded mesh and the box around what was uploaded (engine frame), for culling.</summary>
    public bool TryGet(EMesh mesh, out RMesh gpu, out Bounds local)
    {
        if (!cache.TryGetValue(mesh, out var e)) { e = new Entry { Version = -1 }; cache[mesh] = e; }
        e.LastFrame = frame;
        if (e.Version != mesh.Version)
        {
            if (e.Ok) Raylib.UnloadMesh(e.Mesh);
            e.Ok = Upload(mesh, out e.Mesh);
            e.Version = mesh.Version;
            e.Local = BoundsOf(mesh.Vertices);
        }
        gpu = e.Mesh;
        local = e.Local;
        return e.Ok;
    }

    unsafe bool Upload(EMesh m, out RMesh r)
    {
        r = default;
        int n = m.Vertices.Length, ni = m.Indices.Length;
        if (n == 0 || ni < 3) return false;
        if (n > ushort.MaxValue)
        {
            if (warned.Add(m.Name)) Log.Warning($"*** AVISO *** la malla {m.Name} tiene demasiados vértices para dibujarse ({n})");
            return false;
        }
        r.VertexCount = n;
        r.TriangleCount = ni / 3;
        r.Vertices = Raylib.New<float>((uint)(n * 3));
        r.Normals = Raylib.New<float>((uint)(n * 3));
        r.TexCoords = Raylib.New<float>((uint)(n * 2));
        r.Indices = Raylib.New<ushort>((uint)(r.TriangleCount * 3));
        bool hasN = m.Normals.Length == n, hasUv = m.UVs.Length == n;
        for (int i = 0; i < n; i++)
        {
            var v = m.Vertices[i];
            r.Vertices[i * 3] = v.X; r.Vertices[i * 3 + 1] = v.Y; r.Vertices[i * 3 + 2] = -v.Z;
            var nn = hasN ? m.Normals[i] : System.Numerics.Vector3.UnitY;
            r.Normals[i * 3] = nn.X; r.Normals[i * 3 + 1] = nn.Y; r.Normals[i * 3 + 2] = -nn.Z;
            var uv = hasUv ? m.UVs[i] : System.Numerics.Vector2.Zero;
            r.TexCoords[i * 2] = uv.X; r.TexCoords[i * 2 + 1] = 1 - uv.Y;
        }
        var order = RaylibIndices(m);
        for (int i = 0; i < order.Length; i++) r.Indices[i] = (ushort)order[i];
        Raylib.UploadMesh(ref r, false);
        // Drawing needs the GPU buffers only (Raylib still looks at the index pointer to draw indexed): the other copies go.
        Raylib.MemFree(r.Vertices); r.Vertices = null;
        Raylib.MemFree(r.Normals); r.Normals = null;
        Raylib.MemFree(r.TexCoords); r.TexCoords = null;
        return true;
    }

    /// <summary>
    /// The triangles in Raylib's frame. Engine triangles face where the cross product of their first
    /// two edges points; mirrored in z that becomes the clockwise order OpenGL takes for a back face,
    /// so each triangle's last two corners swap, and culling keeps the faces the engine shows.
    /// Indices out of range read as 0.
    /// </summary>
    public static int[] RaylibIndices(EMesh m)
    {
        int n = m.Vertices.Length, count = m.Indices.Length / 3 * 3;
        var r = new int[count];
        for (int i = 0; i < count; i += 3)
        {
            r[i] = Valid(m.Indices[i]);
            r[i + 1] = Valid(m.Indices[i + 2]);
            r[i + 2] = Valid(m.Indices[i + 1]);
        }
        return r;
        int Valid(int idx) => idx >= 0 && idx < n ? idx : 0;
    }

    static Bounds BoundsOf(System.Numerics.Vector3[] v)
    {
        if (v.Length == 0) return default;
        var min = v[0]; var max = v[0];
        foreach (var p in v) { min = System.Numerics.Vector3.Min(min, p); max = System.Numerics.Vector3.Max(max, p); }
        return new Bounds(min, max);
    }

    public void Dispose()
    {
        foreach (var e in cache.Values) if (e.Ok) Raylib.UnloadMesh(e.Mesh);
        cache.Clear();
    }
}

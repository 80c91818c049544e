using Tindrel.Tests.Integration;
using System.Numerics;
using Tindrel.Desktop;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Levels;

namespace Tindrel.Tests.Desktop;

/// <summary>
/// The window culls back faces: every triangle, as uploaded, must face where its normals say, and a
/// closed mesh must face outwards, or a side of it vanishes.
/// </summary>
public class MeshWindingTests
{
    /// <summary>Names of the triangles that face away from their normals, and whether a closed mesh turns inside out.</summary>
    static List<string> Faults(Mesh m)
    {
        var faults = new List<string>();
        var idx = GpuMeshes.RaylibIndices(m);
        var v = m.Vertices.Select(Tindrel.Desktop.Convert.ToRaylib).ToArray();
        var n = m.Normals.Length == v.Length ? m.Normals.Select(Tindrel.Desktop.Convert.ToRaylib).ToArray() : null;
        double volume = 0;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = v[idx[t]], b = v[idx[t + 1]], c = v[idx[t + 2]];
            // OpenGL's front face is counter-clockwise: its normal by the right-hand rule.
            var front = Vector3.Cross(b - a, c - a);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            if (front.LengthSquared() < 1e-12f || n == null) continue;
            var normal = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            if (Vector3.Dot(front, normal) <= 0) faults.Add($"{m.Name}: triangle {t / 3} is culled from the side its normals face");
        }
        if (IsClosed(m) && volume <= 0) faults.Add($"{m.Name}: closed and facing inwards (volume {volume:0.000})");
        return faults;
    }

    /// <summary>Every edge, by position (flat-shaded shapes repeat corners), is shared by exactly two triangles.</summary>
    static bool IsClosed(Mesh m)
    {
        var key = m.Vertices.Select(p => (MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4))).ToArray();
        var edges = new Dictionary<((float, float, float), (float, float, float)), int>();
        for (int t = 0; t + 2 < m.Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                var p = key[m.Indices[t + k]];
                var q = key[m.Indices[t + (k + 1) % 3]];
                if (p.Equals(q)) continue;
                var e = p.CompareTo(q) < 0 ? (p, q) : (q, p);
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        return edges.Count > 0 && edges.Values.All(c => c == 2);
    }

    [Fact]
    public void The_shapes_in_code_face_their_normals_and_the_closed_ones_face_out()
    {
        var meshes = new[] { Mesh.Cube, Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule, Mesh.Plane, Mesh.Quad, PiezasNivel.MallaPincho() };
        Assert.Equal(new[] { "Cube", "Sphere", "Cylinder", "Capsule", "Pincho" }, meshes.Where(IsClosed).Select(m => m.Name));
        Assert.Empty(meshes.SelectMany(Faults));
    }

    [Fact]
    public void A_triangle_turned_over_is_found()
    {
        var m = Mesh.Cube.Copy("Vuelta");
        var i = (int[])m.Indices.Clone();
        (i[1], i[2]) = (i[2], i[1]);
        m.Set(m.Vertices, i, m.Normals, m.UVs);
        Assert.Equal(new[] { "Vuelta: triangle 0 is culled from the side its normals face" }, Faults(m));
    }

    /// <summary>Every world's backdrop, also those of worlds no built level uses yet: its layers are meshes combined from placed pieces.</summary>
    [Theory]
    [MemberData(nameof(FondoMundoTests.Mundos), MemberType = typeof(FondoMundoTests))]
    public void Every_world_backdrop_keeps_its_faces(int mundo)
    {
        using var h = new Harness();
        var fondo = Templates.Get("FondoMundo" + mundo)!;
        var meshes = fondo.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.mesh!).ToList();
        Assert.Empty(meshes.SelectMany(Faults));
    }

    public static IEnumerable<object[]> Levels() => EscenasNivelTests.Escenas();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_mesh_of_a_level_and_its_firecracker_keeps_its_faces(string level)
    {
        using var p = new JuegoReal(level);
        var meshes = p.H.World.FindObjectsOfType<MeshRenderer>(true).Select(r => r.mesh).OfType<Mesh>()
            .Distinct(ReferenceEqualityComparer.Instance).Cast<Mesh>().ToList();
        Assert.True(meshes.Count >= 4, $"{meshes.Count} meshes");
        Assert.Empty(meshes.SelectMany(Faults));
    }
}

/*
 * Builds meshes by collecting vertices and triangle indices in an Acc, then passing them to
 * Mesh.Set, which checks the indices and computes the bounds. Vertices must be added before the
 * triangles that use them, since Tri reads their positions. The shape methods give Tri an outward
 * direction and let it settle the winding; Combine writes indices directly, keeping or reversing
 * the order its parts already have. Positions are repeated where two faces need different normals
 * or a texture seam needs two coordinates.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Builds the primitive shapes and simple meshes in code.</summary>
public static class MeshBuilder
{
    /// <summary>
    /// V, N and U run in parallel: entry i of each describes vertex i. Add keeps them the same
    /// length, which matters because Mesh.Set replaces normals or UVs whose count differs from the
    /// vertices.
    /// </summary>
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
            // A negative dot product means the face looks inward, and swapping two corners
            // reverses it. A zero-area triangle gives 0 and keeps its order.
            if (Vector3.Dot(fn, outward) < 0) (b, c) = (c, b);
            I.Add(a); I.Add(b); I.Add(c);
        }
        public Mesh Build(string name)
        {
            var m = new Mesh(name);
            // ToArray makes fresh arrays, so the mesh shares no storage with the accumulator.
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
            // u must not be parallel to n or this product would be zero, hence X for the two y
            // faces and Y for the others.
            var v = Vector3.Cross(n, u);
            // The products are per component: size (2, 4, 6) gives h = (1, 2, 3), so the +x face
            // has centre (1, 0, 0) and corners (1, ±2, ±3).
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
        // Fewer than 3 segments or 2 rings would enclose no volume, so smaller requests are
        // raised.
        segments = Math.Max(3, segments); rings = Math.Max(2, rings);
        var a = new Acc();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings; // 0 at the top
            // The last column repeats the first position with u = 1, so the final strip runs up to
            // 1 instead of back to 0.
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
                // i0 and i1 are neighbours on the upper ring, i2 and i3 lie below them on the
                // next.
                int i0 = r * row + s, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                var outward = a.N[i0] + a.N[i1] + a.N[i2] + a.N[i3];
                // At each pole a whole ring shares one point, so one triangle of the quad has no
                // area and is skipped. With 24 segments and 16 rings that leaves 24 * 30 = 720
                // triangles.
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
            // Each step adds the bottom vertex, then the top, so bottoms have even indices and
            // tops odd ones; the side loop below depends on this.
            a.Add(n * radius + new Vector3(0, -h, 0), n, new Vector2((float)s / segments, 0));
            a.Add(n * radius + new Vector3(0, h, 0), n, new Vector2((float)s / segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            int b0 = s * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            var outward = a.N[b0] + a.N[b1];
            a.Tri(b0, t0, b1, outward); a.Tri(b1, t0, t1, outward);
        }
        // The caps get their own vertices because their normals point along y, while the side's
        // point outward; sharing them would shade the rim as if it were round.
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
            // A fan around the centre; the rim's repeated last vertex closes it without wrapping
            // the index.
            for (int s = 0; s < segments; s++) a.Tri(c, first + s, first + s + 1, n);
        }
        return a.Build("Cylinder");
    }

    /// <summary>A capsule along y: <paramref name="height"/> from tip to tip.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        segments = Math.Max(3, segments); capRings = Math.Max(2, capRings);
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. If height is
        // less than twice the radius this is 0 and the result is a sphere of that radius, taller
        // than asked.
        float half = MathF.Max(0, height * 0.5f - radius);
        var a = new Acc();
        // Rings from the top pole to the bottom pole; the two hemispheres are split at the equator.
        var rowsPhi = new List<(float phi, float yOff)>();
        for (int r = 0; r <= capRings; r++) rowsPhi.Add((MathF.PI * 0.5f * r / capRings, half));
        // The equator appears twice, at +half and -half, so the strip joining those two rows forms
        // the straight wall.
        for (int r = 0; r <= capRings; r++) rowsPhi.Add((MathF.PI * 0.5f + MathF.PI * 0.5f * r / capRings, -half));
        float total = height;
        foreach (var (phi, yOff) in rowsPhi)
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                var p = n * radius + new Vector3(0, yOff, 0);
                // v follows height rather than ring number, so the texture is not squeezed into
                // the caps: with height 2, y = 0.5 gives 0.75. The test avoids dividing by zero.
                a.Add(p, n, new Vector2((float)s / segments, total > 0 ? (p.Y + total * 0.5f) / total : 0));
            }
        int row = segments + 1, rows = rowsPhi.Count;
        for (int r = 0; r < rows - 1; r++)
            for (int s = 0; s < segments; s++)
            {
                int i0 = r * row + s, i1 = i0 + 1, i2 = i0 + row, i3 = i2 + 1;
                var outward = a.N[i0] + a.N[i1] + a.N[i2] + a.N[i3];
                if (outward.LengthSquared() < 1e-12f) outward = new Vector3(a.V[i0].X, 0, a.V[i0].Z);
                // Coinciding neighbours mark a pole, where this triangle would have no area. The
                // comparison needs a tolerance because the sine of a float pi is not exactly 0.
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
                // These orders already face +y, so Tri leaves them as they are. 10 divisions make
                // 121 vertices and 200 triangles.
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
        // Listed this way the corners face +z, so Tri swaps the last two of each: i0, i1, i2 is
        // stored as i0, i2, i1.
        a.Tri(i0, i1, i2, n); a.Tri(i0, i2, i3, n);
        return a.Build("Quad");
    }
    /// <summary>
    /// One mesh from several, each placed by its matrix (as a child's local matrix would place it), so pieces
    /// that never move apart cost one draw. Normals go through the inverse transpose; a mirroring matrix keeps
    /// its faces outward by reversing their winding. A flattening matrix is refused: its normals are undefined.
    /// </summary>
    public static Mesh Combine(string name, IEnumerable<(Mesh mesh, Matrix4x4 local)> parts)
    {
        var a = new Acc();
        foreach (var (mesh, local) in parts)
        {
            float det = local.GetDeterminant();
            // Written as a negated comparison so that a NaN determinant is refused too.
            if (!(MathF.Abs(det) > 1e-12f)) throw new ArgumentException($"{name}: a part's matrix flattens it (determinant {det})", nameof(parts));
            Matrix4x4.Invert(local, out var inv);
            // Normals need this matrix to stay perpendicular under uneven scale: scaling x by 2
            // turns (1, 1, 0) into (0.5, 1, 0) before normalizing. Translation has no effect, as
            // TransformNormal reads only the upper 3x3 part.
            var normalMatrix = Matrix4x4.Transpose(inv);
            // A part's indices count from its own first vertex, so this offset is added to each:
            // after a 24-vertex box, the next part's index 0 becomes 24.
            int first = a.V.Count;
            bool hasN = mesh.Normals.Length == mesh.Vertices.Length, hasUv = mesh.UVs.Length == mesh.Vertices.Length;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                var n = hasN ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.Zero;
                // A part without matching normals gets straight up for every vertex; they are not
                // computed from its triangles.
                n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                a.Add(Vector3.Transform(mesh.Vertices[i], local), n, hasUv ? mesh.UVs[i] : Vector2.Zero);
            }
            bool mirrored = det < 0;
            var idx = mesh.Indices;
            for (int t = 0; t + 2 < idx.Length; t += 3)
            {
                a.I.Add(first + idx[t]);
                // Mirroring turns faces inside out, so (0, 1, 2) is written as (0, 2, 1).
                a.I.Add(first + idx[mirrored ? t + 2 : t + 1]);
                a.I.Add(first + idx[mirrored ? t + 1 : t + 2]);
            }
        }
        // With no parts this yields an empty mesh, which Mesh.Set accepts.
        return a.Build(name);
    }
}

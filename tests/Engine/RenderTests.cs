/*
 * Exercises the data that drawing relies on: camera conversions, material sharing, the lists of
 * active renderers and lights, scene file parsing, and mesh geometry. The camera, material and
 * registry tests open a Harness before creating objects, because cameras, renderers and lights are
 * listed per world; of the mesh tests only the custom mesh one does, to read its log. Shaders,
 * meshes and materials are also found by name through static registries, which outlive a single
 * harness. Geometry is checked against values worked out independently, such as triangle cross
 * products and the ellipsoid formula, and not against stored results.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class RenderCameraTests
{
    /// <summary>
    /// The view size is handed to each conversion, so the results don't depend on a real window.
    /// Its aspect is 16:9, which keeps a mix-up of width and height from passing unnoticed.
    /// </summary>
    static readonly Vector2 Size = new(1280, 720);

    static Camera MakeCamera(Vector3 pos, Vector3 euler, float fov = 60f)
    {
        var go = new GameObject("cam");
        go.Transform.Position = pos;
        go.Transform.EulerAngles = euler;
        var c = go.AddComponent<Camera>();
        c.fieldOfView = fov;
        return c;
    }

    /// <summary>
    /// All four points lie in front of the camera used below, at (1, 4, -12), so their depth is
    /// positive and the perspective division can be undone.
    /// </summary>
    public static IEnumerable<object[]> Points() => new[]
    {
        new object[] { new Vector3(0, 0, 0) },
        new object[] { new Vector3(3.5f, -1.25f, 4f) },
        new object[] { new Vector3(-6f, 5f, 20f) },
        new object[] { new Vector3(0.1f, 2f, -5f) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Viewport_and_screen_conversions_round_trip_at_a_tilted_pose(Vector3 world)
    {
        using var h = new Harness();
        var cam = MakeCamera(new Vector3(1, 4, -12), new Vector3(15, 10, 0));
        // The z of a viewport point is the depth along the view axis. It has to be carried along,
        // because x and y alone fix only a ray and not a point on it.
        var v = cam.WorldToViewportPoint(world, Size);
        var back = cam.ViewportToWorldPoint(v, Size);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} -> {v} -> {back}");

        var s = cam.WorldToScreenPoint(world, Size);
        Assert.Equal(v.X * 1280, s.X, 2);
        Assert.Equal(v.Y * 720, s.Y, 2);
        var ray = cam.ScreenPointToRay(s, Size);
        // The ray through the point's pixel passes through the point.
        var toPoint = world - ray.Origin;
        // Projects the point onto the ray. The dot product is a distance along the ray only if
        // Direction has unit length, so a direction that isn't normalized fails here too.
        var closest = ray.Origin + ray.Direction * Vector3.Dot(toPoint, ray.Direction);
        Assert.True(Vector3.Distance(closest, world) < 1e-3f);
    }

    [Fact]
    public void Perspective_edges_follow_the_vertical_field_of_view_and_the_aspect()
    {
        using var h = new Harness();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, 60f);
        // Half of the 60 degree vertical angle is 30, with tangent 0.577. At depth 10 the top edge
        // is therefore 5.77 up, and the right edge 5.77 * 16 / 9 = 10.26 across.
        float d = 10f, t = MathF.Tan(30f * MathEx.Deg2Rad), aspect = 1280f / 720f;

        var centre = cam.WorldToViewportPoint(new Vector3(0, 0, d), Size);
        Assert.Equal(new Vector3(0.5f, 0.5f, d), centre);
        var top = cam.WorldToViewportPoint(new Vector3(0, d * t, d), Size);
        Assert.Equal(1f, top.Y, 4);
        var right = cam.WorldToViewportPoint(new Vector3(d * t * aspect, 0, d), Size);
        Assert.Equal(1f, right.X, 4);
        // x right, y up: the bottom-left corner of the view is viewport (0, 0).
        var corner = cam.ViewportToWorldPoint(new Vector3(0, 0, d), Size);
        Assert.True(corner.X < 0 && corner.Y < 0);
        // Behind the camera the depth is negative.
        Assert.True(cam.WorldToViewportPoint(new Vector3(0, 0, -3), Size).Z < 0);
        // A camera turned 90 degrees about y looks along +x.
        var turned = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0));
        var ahead = turned.WorldToViewportPoint(new Vector3(7, 0, 0), Size);
        Assert.Equal(0.5f, ahead.X, 4); Assert.Equal(7f, ahead.Z, 4);
    }

    [Fact]
    public void Camera_rectangle_and_orthographic_mode_take_part_in_the_conversion()
    {
        using var h = new Harness();
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        cam.rect = new Vector4(0.5f, 0, 0.5f, 1);   // right half of the screen
        var s = cam.WorldToScreenPoint(Vector3.Zero, Size);
        // The rectangle is x, y, width, height. The camera looks straight at the origin, which
        // lands in the middle of the right half: 1280 * (0.5 + 0.25) = 960 across and 720 / 2 =
        // 360 up.
        Assert.Equal(960f, s.X, 3);
        Assert.Equal(360f, s.Y, 3);

        cam.rect = new Vector4(0, 0, 1, 1);
        cam.orthographic = true;
        cam.orthographicSize = 5;
        // Orthographic size is half the view's height, so y = 5 touches the top edge at any depth,
        // here 110 units from the camera.
        var top = cam.WorldToViewportPoint(new Vector3(0, 5, 100), Size);
        Assert.Equal(1f, top.Y, 4);
        var ray = cam.ViewportPointToRay(new Vector3(0.25f, 0.75f, 0), Size);
        // Orthographic rays are parallel, so even this off-centre viewport point gives the
        // camera's own forward direction.
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void Active_cameras_are_listed_by_depth_and_main_is_the_tagged_one()
    {
        using var h = new Harness();
        // Depths 5, -1 and 2 differ from the creation order, so the expected b, c, a can only come
        // from sorting by depth.
        var a = MakeCamera(Vector3.Zero, Vector3.Zero); a.depth = 5; a.Name = "lentes";
        var b = MakeCamera(Vector3.Zero, Vector3.Zero); b.depth = -1; b.Tag = "MainCamera";
        var c = MakeCamera(Vector3.Zero, Vector3.Zero); c.depth = 2;
        Assert.Equal(new[] { b, c, a }, Camera.AllCameras);
        Assert.Same(b, Camera.main);

        // Two separate ways out of the list: disabling the component and deactivating its object.
        // The tagged camera is the disabled one, so main becomes null and does not fall back to a.
        b.Enabled = false;
        c.GameObject.SetActive(false);
        Assert.Equal(new[] { a }, Camera.AllCameras);
        Assert.Null(Camera.main);

        // Each world has its own list.
        using (var other = new Harness()) Assert.Empty(Camera.AllCameras);
    }
}

/// <summary>
/// Covers the difference between sharedMaterial, which hands out the material as assigned, and
/// material, which gives the renderer a private instance on first read.
/// </summary>
public class RenderMaterialTests
{
    static MeshRenderer Cube(string name, Material m)
    {
        var go = Primitives.Create(PrimitiveType.Cube, name, m);
        return go.GetComponent<MeshRenderer>()!;
    }

    [Fact]
    public void Shared_material_changes_reach_every_renderer_while_an_instance_stays_its_own()
    {
        using var h = new Harness();
        var shared = new Material(Shader.Find("Standard"), "Suelo") { color = Color.Green };
        var r1 = Cube("a", shared);
        var r2 = Cube("b", shared);

        shared.color = Color.Blue;
        Assert.Equal(Color.Blue, r1.sharedMaterial!.color);
        Assert.Equal(Color.Blue, r2.sharedMaterial!.color);

        // Reading material has a side effect: the instance takes the place of the shared one in
        // r1's slot. That is why sharedMaterial on r1 returns the translucent red further down,
        // while r2 still holds the original.
        var inst = r1.material!;
        Assert.NotSame(shared, inst);
        Assert.Same(inst, r1.material);                  // made once
        Assert.Equal("Suelo (Instance)", inst.name);
        inst.color = Color.Red;
        inst.Alpha = 0.25f;
        Assert.Equal(Color.Blue, shared.color);
        Assert.Same(shared, r2.sharedMaterial);
        Assert.Equal(0.25f, r1.sharedMaterial!.color.A);

        shared.color = Color.White;                      // no longer reaches the instance
        Assert.Equal(Color.Red.WithAlpha(0.25f), inst.color);

        // A copy of the object shares what it was cloned with, and makes its own copy on demand.
        var copy = GameObject.Instantiate(r2.GameObject).GetComponent<MeshRenderer>()!;
        Assert.Same(shared, copy.sharedMaterial);
        // The clone has its own slot array holding the same materials. With a common array, making
        // an instance for the copy would also replace r2's material.
        Assert.NotSame(r2.sharedMaterials, copy.sharedMaterials);
        var copyInst = copy.material!;
        Assert.NotSame(shared, copyInst);
        Assert.Same(shared, r2.sharedMaterial);
    }

    [Fact]
    public void Materials_list_makes_an_instance_per_slot_in_order()
    {
        using var h = new Harness();
        // The names run against alphabetical order, so a list sorted by name would fail the order
        // check.
        var m1 = new Material(Shader.Standard, "b-brazo");
        var m2 = new Material(Shader.Standard, "a-cuerpo");
        var r = Cube("cuerpo", m1);
        r.sharedMaterials = new[] { m1, m2 };
        var mats = r.materials;
        Assert.Equal(new[] { "b-brazo (Instance)", "a-cuerpo (Instance)" }, mats.Select(m => m.name));
        mats[1].color = Color.Red;
        // The instances are written back to the slots, so a change made through the returned list
        // shows up in sharedMaterials, and a second read of materials gives the same instances.
        Assert.Equal(Color.Red, r.sharedMaterials[1].color);
        Assert.Equal(Color.White, m2.color);
        Assert.Same(mats[0], r.materials[0]);
    }

    [Fact]
    public void Shader_swap_then_property_copy_takes_every_value_of_the_template()
    {
        using var h = new Harness();
        var target = new Material(Shader.Find("Standard"), "Agua") { color = Color.Blue, mainTexture = "agua" };
        target.SetFloat("_Glossiness", 0.8f);
        // A property the template lacks, set to prove that copying drops old values as well as
        // overwriting common ones.
        target.SetFloat("_SoloNormal", 3f);
        var cb = new Material(Shader.Find("Unlit/Texture"), "AguaCB") { color = new Color(0.9f, 0.9f, 0.9f, 0.5f), mainTexture = "agua-cb" };
        cb.SetFloat("_Glossiness", 0.1f);
        cb.SetVector("_Offset", new Vector4(1, 2, 3, 4));

        // The shader is assigned separately from the property copy. Neither step touches the
        // material's name, which stays "Agua".
        target.shader = cb.shader;
        target.CopyPropertiesFromMaterial(cb);

        Assert.Equal("Unlit/Texture", target.shader.Name);
        Assert.Equal(ShaderKind.Unlit, target.shader.Kind);
        Assert.Equal("Agua", target.name);
        Assert.Equal(cb.color, target.color);
        Assert.Equal("agua-cb", target.mainTexture);
        Assert.Equal(0.1f, target.GetFloat("_Glossiness"));
        Assert.Equal(new Vector4(1, 2, 3, 4), target.GetVector("_Offset"));
        Assert.False(target.HasProperty("_SoloNormal"));  // the copy is whole, not a merge

        // Copied values are not linked: changing the target leaves the template alone.
        int before = cb.Version;
        target.SetFloat("_Glossiness", 0.5f);
        target.color = Color.Black;
        Assert.Equal(0.1f, cb.GetFloat("_Glossiness"));
        // An unchanged Version shows that writing to the target did not count as a change to the
        // template.
        Assert.Equal(before, cb.Version);
    }

    [Fact]
    public void Shader_registry_knows_the_game_shaders_and_reports_unknown_names()
    {
        using var h = new Harness();
        Assert.Equal(ShaderKind.Unlit, Shader.Find("Unlit/Texture")!.Kind);
        Assert.Equal(ShaderKind.Lit, Shader.Find("Standard")!.Kind);
        Assert.Null(Shader.Find("No/Existe"));
        // An unknown shader gives null and no exception, so the logged name is what tells a caller
        // which lookup failed.
        Assert.True(h.Log.Contains("No/Existe"));

        var custom = Shader.Register("Tindrel/Daltonico", ShaderKind.UnlitGrayscale);
        Assert.Same(custom, Shader.Find("Tindrel/Daltonico"));
        var m = new Material(Shader.Standard);
        m.shader = null!;                                // refused, the material keeps drawing
        Assert.Same(Shader.Standard, m.shader);
    }
}

/// <summary>
/// Follows objects in and out of a world's presentation lists, and checks the scene file syntax
/// that creates renderers.
/// </summary>
public class RenderRegistryTests
{
    [Fact]
    public void Presentation_lists_follow_enable_activation_and_destruction()
    {
        using var h = new Harness();
        var p = Presentation.Of(h.World);
        var parent = new GameObject("padre");
        var child = Primitives.Create(PrimitiveType.Sphere, "bola");
        child.Transform.SetParent(parent.Transform);
        var light = child.AddComponent<Light>();
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        Assert.Equal(2, p.Renderers.Count);
        Assert.Equal(1, p.Lights.Count);

        // Neither the sphere nor its light is touched directly. Both must leave the lists because
        // an ancestor went inactive, while the sprite outside that parent stays.
        parent.SetActive(false);
        Assert.Equal(new Renderer[] { sprite }, p.Renderers.Items);
        Assert.Equal(0, p.Lights.Count);

        parent.SetActive(true);
        sprite.Enabled = false;
        Assert.Equal(new Renderer[] { child.GetComponent<MeshRenderer>()! }, p.Renderers.Items);

        GameObject.Destroy(parent);
        // The lists are read only after a step, which gives the requested destruction time to be
        // carried out.
        h.Step();
        Assert.Equal(0, p.Renderers.Count);
        Assert.Equal(0, p.Lights.Count);
        Assert.False(light.IsActiveAndEnabled);
    }

    [Fact]
    public void Scene_files_name_meshes_materials_and_particle_settings()
    {
        using var h = new Harness();
        // The registry is static, so a "Suelo" registered by another test could otherwise supply
        // the wrong colour here. It is reset again at the end to keep these names from reaching
        // later tests.
        Material.ResetRegistry();
        // Materials are separated by commas, each a name with an optional colour and shader. The
        // second object gives only the name "Suelo" and must get the material defined by the
        // first.
        var roots = SceneFile.Build("""
            object Bloque
              component MeshRenderer
                mesh Cube
                sharedMaterials Suelo #FF0000, Pared #00FF0080 Unlit/Texture
                castShadows false
            object Otro
              component MeshRenderer
                mesh Capsule
                sharedMaterials Suelo
            """, "prueba.scene", h.World);
        var r1 = roots[0].GetComponent<MeshRenderer>()!;
        var r2 = roots[1].GetComponent<MeshRenderer>()!;
        Assert.Same(Mesh.Cube, r1.mesh);
        Assert.Same(Mesh.Capsule, r2.mesh);
        Assert.False(r1.castShadows);
        Assert.Equal(new[] { "Suelo", "Pared" }, r1.sharedMaterials.Select(m => m.name));
        Assert.Same(r1.sharedMaterials[0], r2.sharedMaterials[0]);       // one shared material per name
        Assert.Equal(Color.Red, r1.sharedMaterials[0].color);
        Assert.Equal("Unlit/Texture", r1.sharedMaterials[1].shader.Name);
        // The colour's last two hex digits are alpha: 80 is 128, or about 0.502 of 255.
        Assert.Equal(128 / 255f, r1.sharedMaterials[1].color.A, 4);

        var ex = Assert.Throws<SceneFileException>(() => SceneFile.Build("object X\n  component MeshRenderer\n    mesh Tetera\n", "mal.scene", h.World));
        // The unknown mesh is on the third line of the text, and the message must give file name
        // and line so that the author of a scene can find it.
        Assert.Contains("mal.scene:3", ex.Message);
        Material.ResetRegistry();
    }
}

public class RenderMeshTests
{
    /// <summary>
    /// Plane and Quad are left out because they are flat: their triangles lie in a plane through
    /// the origin, so the outward test below would give zero for them.
    /// </summary>
    public static IEnumerable<object[]> Closed() => new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule }.Select(p => new object[] { p });

    [Theory]
    [MemberData(nameof(Closed))]
    public void Closed_primitives_are_valid_and_every_face_points_outward(PrimitiveType type)
    {
        var m = Mesh.Primitive(type);
        Assert.Equal(m.Vertices.Length, m.Normals.Length);
        Assert.Equal(m.Vertices.Length, m.UVs.Length);
        Assert.True(m.TriangleCount > 0);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Vertices.Length - 1));
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Vertices[m.Indices[t]]; var b = m.Vertices[m.Indices[t + 1]]; var c = m.Vertices[m.Indices[t + 2]];
            // The shapes are convex and centred on the origin, so an outward face points the same
            // way as its centroid. A triangle without area has a zero cross product and fails as
            // well.
            var face = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{type} triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Primitive_sizes(PrimitiveType type, float x, float y, float z)
    {
        var size = Mesh.Primitive(type).Bounds.Size;
        Assert.Equal(x, size.X, 3); Assert.Equal(y, size.Y, 3); Assert.Equal(z, size.Z, 3);
        Assert.Equal(Vector3.Zero, Mesh.Primitive(type).Bounds.Center);
    }

    [Fact]
    public void Flat_primitives_face_up_and_toward_the_camera_and_custom_meshes_check_their_input()
    {
        Assert.All(Mesh.Plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Mesh.Quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        using var h = new Harness();
        var m = new Mesh("rampa");
        // A triangle wound clockwise seen from -z gets a normal toward -z.
        m.Set(new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) }, new[] { 0, 1, 2 });
        // The normal is derived from the winding, as Set got none: (0, 1, 0) x (1, 0, 0) = (0, 0,
        // -1).
        Assert.Equal(-Vector3.UnitZ, m.Normals[0]);
        int v = m.Version;
        // Index 5 is beyond the three vertices. The whole call is refused: Version stays put and
        // the error names the mesh.
        m.Set(m.Vertices, new[] { 0, 1, 5 });
        Assert.Equal(v, m.Version);
        Assert.Contains(h.Log.Errors, e => e.Contains("rampa"));
        Mesh.Cube.Set(m.Vertices, m.Indices);            // shared primitives are not changed in place
        // Six faces with four corners each. Corners are not merged between faces, because each
        // face needs its own normal.
        Assert.Equal(24, Mesh.Cube.Vertices.Length);
        Mesh.Register("rampa", m);
        Assert.Same(m, Mesh.Find("rampa"));
        // With row vectors the left matrix applies first, so the box turns about its own centre
        // and then moves to x = 5. At 45 degrees its half-width grows from 1 to 2 * cos 45° =
        // 1.414.
        var box = new Bounds(new Vector3(-1), new Vector3(1)).Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(5, 0, 0));
        Assert.Equal(5f, box.Center.X, 4);
        Assert.Equal(MathF.Sqrt(2), box.Max.X - 5, 4);
    }
}

public class MeshCombineTests
{
    /// <summary>
    /// Scales first and then moves, so the unit cube ends up spanning x from 9 to 11 and y and z
    /// from -1 to 1. In the opposite order the offset would double to 20.
    /// </summary>
    static readonly Matrix4x4 Lejos = Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(10, 0, 0);

    [Fact]
    public void Combined_parts_keep_their_vertices_uvs_and_triangles_placed_by_their_matrices()
    {
        var m = MeshBuilder.Combine("dos", new[] { (Mesh.Sphere, Matrix4x4.Identity), (Mesh.Cube, Lejos) });
        int ns = Mesh.Sphere.Vertices.Length, nc = Mesh.Cube.Vertices.Length;
        Assert.Equal(ns + nc, m.Vertices.Length);
        Assert.Equal(Mesh.Sphere.Indices.Length + Mesh.Cube.Indices.Length, m.Indices.Length);
        // The cube's triangles name the cube's own vertices, after the sphere's.
        Assert.Equal(Mesh.Cube.Indices.Select(i => i + ns), m.Indices.Skip(Mesh.Sphere.Indices.Length));
        Assert.Equal(Mesh.Sphere.UVs.Concat(Mesh.Cube.UVs), m.UVs);
        // The minimum mixes both parts: x comes from the sphere's radius of 0.5, y and z from the
        // doubled cube.
        Assert.Equal(new Vector3(-0.5f, -1, -1), m.Bounds.Min);
        Assert.Equal(new Vector3(11, 1, 1), m.Bounds.Max);
        Assert.Equal(Vector3.Transform(Mesh.Cube.Vertices[3], Lejos), m.Vertices[ns + 3]);
        Assert.False(m.IsShared);
        // An empty list of parts is valid and yields a mesh without vertices, not an exception.
        Assert.Empty(MeshBuilder.Combine("nada", Array.Empty<(Mesh, Matrix4x4)>()).Vertices);
    }

    /// <summary>
    /// An odd number of negative scales turns triangles inside out, so their winding has to be
    /// swapped; an even number does not. Here (-3, 1, 1) and (2, 1, -4) mirror, while (-3, -1, 2)
    /// has a positive product and must keep its winding.
    /// </summary>
    public static IEnumerable<object[]> Placements() => new[]
    {
        new object[] { "stretched", new Vector3(6, 1, 0.5f), 0f, new Vector3(3, -2, 40) },
        new object[] { "stretched and turned", new Vector3(5, 1, 2), 0.7f, new Vector3(-4, 0, 1) },
        new object[] { "mirrored", new Vector3(-3, 1, 1), 0f, new Vector3(2, 0, 0) },
        new object[] { "mirrored twice", new Vector3(-3, -1, 2), 0f, Vector3.Zero },
        new object[] { "mirrored and turned", new Vector3(2, 1, -4), 1.1f, new Vector3(0, 5, 0) },
    };

    /// <summary>
    /// The sphere (diameter 1) becomes an ellipsoid: each normal must be the ellipsoid's own (its gradient,
    /// x/a², y/b², z/c² in its axes) and every face wound outward as the engine's shapes are.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_sphere_keeps_unit_normals_and_every_face_outward(string caso, Vector3 escala, float giroY, Vector3 sitio)
    {
        var giro = Quaternion.CreateFromAxisAngle(Vector3.UnitY, giroY);
        var local = Matrix4x4.CreateScale(escala) * Matrix4x4.CreateFromQuaternion(giro) * Matrix4x4.CreateTranslation(sitio);
        var m = MeshBuilder.Combine(caso, new[] { (Mesh.Sphere, local) });
        // Half the scale, since the sphere's radius is 0.5. Negative signs do no harm, as only the
        // squares are used.
        var semiejes = escala * 0.5f;
        for (int i = 0; i < m.Vertices.Length; i++)
        {
            // Takes the vertex back to the ellipsoid's own axes by undoing the move and then the
            // turn, but not the scale. The gradient formula holds only in those axes, so its
            // result is turned back before comparing.
            var q = Vector3.Transform(m.Vertices[i] - sitio, Quaternion.Inverse(giro));
            var quiere = Vector3.Transform(Vector3.Normalize(q / (semiejes * semiejes)), giro);
            Assert.Equal(1f, m.Normals[i].Length(), 4);
            Assert.True(Vector3.Dot(m.Normals[i], quiere) > 0.9999f, $"{caso}: normal {i} is {m.Normals[i]}, the surface's {quiere}");
        }
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Indices[t]], b = m.Vertices[m.Indices[t + 1]], c = m.Vertices[m.Indices[t + 2]];
            // The centre is subtracted first, because the outward test needs a shape centred on
            // the origin. Without it, the sphere moved to z = 40 would have faces wrongly judged.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - sitio) > 0, $"{caso}: triangle {t / 3} faces in");
        }
    }

    [Fact]
    public void A_part_flattened_to_nothing_is_refused()
    {
        // A zero scale on y makes the determinant zero, so the matrix has no inverse to derive
        // normals from. The valid cube listed first shows that one bad part rejects the whole
        // mesh.
        var plano = Matrix4x4.CreateScale(1, 0, 1);
        var ex = Assert.Throws<ArgumentException>(() => MeshBuilder.Combine("chato", new[] { (Mesh.Cube, Matrix4x4.Identity), (Mesh.Sphere, plano) }));
        Assert.Contains("chato", ex.Message);
    }
}

using System.Numerics;
using Tindrel.Desktop;
using Tindrel.Engine;

namespace Tindrel.Tests.Desktop;

/// <summary>
/// The fog stack worked out along the view ray gives what the layers drawn one by one give: over a solid surface
/// among them (its own shader) and over the background (the far pass), for turned, scaled and moved layers.
/// </summary>
public class FogStackTests
{
    static readonly Vector3 Camera = new(-11, 20.7f, -37);

    /// <summary>Like the level's fog: the land far below, then four thinning haze layers, each a little smaller.</summary>
    static List<FogStack.Layer> Stack(float yaw, int haze = 4)
    {
        var plane = Tindrel.Engine.Mesh.Plane;
        Assert.True(FogStack.IsFlatPatch(plane.Vertices, plane.UVs, out var min, out var max, out float y));
        var turn = Matrix4x4.CreateRotationY(yaw);
        var layers = new List<FogStack.Layer>
        {
            new(Matrix4x4.CreateScale(60, 1, 30) * turn * Matrix4x4.CreateTranslation(8, -5, 0), min, max, y, new Vector4(0.52f, 0.72f, 0.45f, 1)),
        };
        for (int k = 0; k < haze; k++)
            layers.Add(new(Matrix4x4.CreateScale(18 - k, 1, 8.4f - k * 0.4f) * turn * Matrix4x4.CreateTranslation(8, 1 - k * 0.7f, 14), min, max, y,
                new Vector4(0.9f, 0.96f, 1f, 0.3f - k * 0.04f)));
        return layers;
    }

    public static IEnumerable<object[]> Rays()
    {
        // (layers turned by, a point the ray goes through, how far along that ray a solid surface stands: 0 none)
        foreach (float yaw in new[] { 0f, 0.4f, MathF.PI })
            foreach (var towards in new[] { new Vector3(0, 0.5f, 0), new Vector3(10, -1.2f, 5), new Vector3(30, -3, 40), new Vector3(-40, -0.2f, 60), new Vector3(5, -20, -20) })
                foreach (float surface in new[] { 0f, 0.98f, 1f, 1.6f })
                    yield return new object[] { yaw, towards, surface };
    }

    [Theory]
    [MemberData(nameof(Rays))]
    public void Along_the_ray_the_stack_gives_what_the_layers_one_by_one_give(float yaw, Vector3 towards, float surfaceAt)
    {
        var layers = Stack(yaw);
        var fog = FogStack.TryBuild(layers, Camera);
        Assert.NotNull(fog);
        var behind = new Vector3(0.2f, 0.4f, 0.9f);
        Vector3 expected, got;
        if (surfaceAt == 0)
        {
            expected = FogStack.Layered(layers, Camera, behind, towards, null);
            var (added, through) = fog!.Pass(towards);
            got = added + behind * through;
        }
        else
        {
            var p = Camera + (towards - Camera) * surfaceAt;
            expected = FogStack.Layered(layers, Camera, behind, towards, p);
            got = fog!.OverSurface(behind, p);
        }
        Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"expected {expected}, got {got}");
    }

    [Fact]
    public void Layers_are_met_from_the_top_down_and_a_surface_above_them_all_keeps_its_colour()
    {
        var fog = FogStack.TryBuild(Stack(0), Camera)!;
        for (int k = 1; k < fog.Count; k++) Assert.True(fog.Height[k] < fog.Height[k - 1]);
        Assert.Equal(1f, fog.Highest, 4);
        var colour = new Vector3(0.3f, 0.2f, 0.1f);
        Assert.Equal(colour, fog.OverSurface(colour, new Vector3(8, 1.01f, 14)));
        // Just under the top layer, in the middle of it: the top layer alone, at its full density.
        var under = fog.OverSurface(colour, new Vector3(8, 0.99f, 14));
        Assert.True(Vector3.Distance(Vector3.Lerp(colour, new Vector3(0.9f, 0.96f, 1f), 0.3f), under) < 1e-4f);
    }

    public static IEnumerable<object[]> Refused => new[]
    {
        new object[] { "one layer", (Func<List<FogStack.Layer>>)(() => Stack(0, haze: 0)), Camera },
        new object[] { "more layers than the shaders take", (Func<List<FogStack.Layer>>)(() => Stack(0, haze: 5)), Camera },
        new object[] { "the camera below a layer", (Func<List<FogStack.Layer>>)(() => Stack(0)), new Vector3(0, 0.5f, -10) },
        new object[] { "a tilted layer", (Func<List<FogStack.Layer>>)(() =>
        {
            var l = Stack(0);
            l[2] = l[2] with { World = Matrix4x4.CreateRotationX(0.1f) * l[2].World };
            return l;
        }), Camera },
    };

    /// <summary>Those are drawn layer by layer, as before.</summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_stack_it_cannot_work_out_is_left_to_the_layers(string why, Func<List<FogStack.Layer>> layers, Vector3 camera)
    {
        Assert.True(FogStack.TryBuild(layers(), camera) == null, why);
    }

    [Fact]
    public void Only_a_flat_mesh_whose_coordinates_run_straight_across_is_a_layer()
    {
        var plane = Tindrel.Engine.Mesh.Plane;
        Assert.True(FogStack.IsFlatPatch(plane.Vertices, plane.UVs, out _, out _, out _));
        // Mirrored coordinates are the same soft patch.
        var flipped = plane.UVs.Select(uv => new Vector2(1 - uv.X, uv.Y)).ToArray();
        Assert.True(FogStack.IsFlatPatch(plane.Vertices, flipped, out _, out _, out _));
        var squeezed = plane.UVs.Select(uv => uv * 0.5f).ToArray();
        Assert.False(FogStack.IsFlatPatch(plane.Vertices, squeezed, out _, out _, out _));
        var cube = Tindrel.Engine.Mesh.Cube;
        Assert.False(FogStack.IsFlatPatch(cube.Vertices, cube.UVs, out _, out _, out _));
        var quad = Tindrel.Engine.Mesh.Quad; // upright: flat in z, not in y
        Assert.False(FogStack.IsFlatPatch(quad.Vertices, quad.UVs, out _, out _, out _));
    }
}

/// <summary>The level's fog in the window: drawn as one stack it looks as it does drawn layer by layer.</summary>
public class FogStackSmokeTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-fog-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    uint[] Shot(string name, params string[] extra)
    {
        string dir = Path.Combine(temp, name), shot = Path.Combine(dir, "shot.png");
        Directory.CreateDirectory(Path.Combine(dir, "config"));
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(dir, "data"), Path.Combine(dir, "config"), 120,
            new[] { "--size", "640x360", "--no-audio", "--bench", "--level", "0x3", "--frames", "10", "--screenshot", shot }.Concat(extra).ToArray());
        Assert.True(rc == 0, output);
        var (w, h, rgba) = PngReader.Read(shot);
        Assert.Equal((640, 360), (w, h));
        return rgba;
    }

    [XvfbFact]
    public void The_fog_drawn_as_one_stack_matches_the_layers_drawn_one_by_one()
    {
        var plain = Shot("plain", "--plain-fog");
        var stack = Shot("stack");
        int far = 0, differ = 0;
        long sum = 0;
        for (int i = 0; i < plain.Length; i++)
        {
            int d = 0;
            for (int c = 0; c < 24; c += 8) d = Math.Max(d, Math.Abs((int)(plain[i] >> c & 255) - (int)(stack[i] >> c & 255)));
            if (d > 0) differ++;
            if (d > 3) far++;
            sum += d;
        }
        // Rounding everywhere, and the layers' edges across the blocks smoothed instead of stepped.
        Assert.True(differ > 0, "the stack was not used: the pictures are the same to the bit");
        Assert.True(far < plain.Length / 100, $"{far} of {plain.Length} pixels differ by more than 3");
        Assert.True(sum < plain.Length, $"mean difference {sum / (double)plain.Length:0.00}");
    }
}

using System.Numerics;
using Tindrel.Desktop;
using Tindrel.Engine;

namespace Tindrel.Tests.Desktop;

public class CameraMathTests
{
    public static IEnumerable<object[]> Cameras => new[]
    {
        new object[] { new Vector3(0, 3, -12), new Vector3(0, 0.5f, 0), 45f, false },
        new object[] { new Vector3(5, 2, 3), new Vector3(-1, 1, 9), 60f, false },
        new object[] { new Vector3(-2, 10, -4), new Vector3(0, 0, 0), 30f, true },
    };

    /// <summary>The matrices handed to Raylib put world points where the engine's own camera says they are.</summary>
    [Theory]
    [MemberData(nameof(Cameras))]
    public void Raylib_matrices_agree_with_the_engine_camera(Vector3 pos, Vector3 target, float fov, bool ortho)
    {
        using var h = new Harness();
        var go = new GameObject("Cam");
        go.Transform.Position = pos;
        go.Transform.Rotation = MathEx.LookRotation(target - pos, Vector3.UnitY);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.orthographic = ortho;
        cam.orthographicSize = 4;
        var screen = new Vector2(1280, 720);
        var view = CameraMath.View(pos, go.Transform.Rotation);
        var proj = CameraMath.Projection(fov, screen.X / screen.Y, cam.nearClipPlane, cam.farClipPlane, ortho, 4);
        foreach (var p in new[] { target, target + new Vector3(1, 0.5f, 0), target + new Vector3(-2, -1, 3) })
        {
            var engine = cam.WorldToViewportPoint(p, screen);
            var ours = CameraMath.ProjectToViewport(view, proj, p);
            Assert.True(Vector3.Distance(engine, ours) < 1e-3f, $"{p}: engine {engine}, raylib {ours}");
        }
    }

    /// <summary>A camera at z -10 looking along +z, 60 degrees, near 0.3, far 100; boxes are unit cubes placed by a matrix.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, false)]        // in front, in the middle
    [InlineData(0f, 0f, -20f, 1f, true)]       // behind the camera
    [InlineData(40f, 0f, 0f, 1f, true)]        // far to the right
    [InlineData(-40f, 0f, 0f, 1f, true)]
    [InlineData(0f, 30f, 0f, 1f, true)]        // above the view
    [InlineData(0f, 0f, 200f, 1f, true)]       // beyond the far plane
    [InlineData(0f, 0f, -10f, 1f, false)]      // around the camera itself, crossing the near plane
    [InlineData(10.5f, 0f, 0f, 1f, false)]     // only its far edge pokes into the view (half width 10.3 at depth 10)
    [InlineData(11.5f, 0f, 0f, 1f, true)]      // just outside
    [InlineData(40f, 0f, 0f, 60f, false)]      // scaled up, it reaches back into the view
    public void Frustum_skips_only_boxes_wholly_outside(float x, float y, float z, float scale, bool excluded)
    {
        var pos = new Vector3(0, 0, -10);
        var view = CameraMath.View(pos, Quaternion.Identity);
        var proj = CameraMath.Projection(60, 16f / 9, 0.3f, 100);
        var unit = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
        var model = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(excluded, new Frustum(view, proj).Excludes(unit, model));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 1280, 720)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0, 360, 640, 360)]     // bottom-left quarter: Raylib counts y from the top
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 640, 0, 640, 360)]
    [InlineData(-1f, 0f, 3f, 2f, 0, 0, 1280, 720)]         // clamped to the window
    [InlineData(0f, 0f, 0f, 1f, 0, 0, 0, 720)]
    public void ViewportRect_InWindowPixels(float x, float y, float w, float hgt, int ex, int ey, int ew, int eh) =>
        Assert.Equal((ex, ey, ew, eh), CameraMath.PixelRect(new Vector4(x, y, w, hgt), 1280, 720));
}

public class SpriteArtTests
{
    [Theory]
    [InlineData("Sprites/MedallaHonor", SpriteKind.MedalHonor)]
    [InlineData("Menus/Medallas/medalla-plata", SpriteKind.MedalSilver)]
    [InlineData("UI/BronzeMedal", SpriteKind.MedalBronze)]
    [InlineData("Sprites/Diamante", SpriteKind.Diamond)]
    [InlineData("Menus/Candado", SpriteKind.Padlock)]
    [InlineData("Sprites/PetardoVidas", SpriteKind.Firecracker)]
    [InlineData("Botones/FiltroDerechaOnOff", SpriteKind.FilterRight)]
    [InlineData("Botones/FiltroArriba", SpriteKind.FilterUp)]
    [InlineData("Botones/FiltroAbajo", SpriteKind.FilterDown)]
    [InlineData("Botones/FiltroIzquierda", SpriteKind.FilterLeft)]
    [InlineData("Glyphs/Generic_b", SpriteKind.Glyph)]
    [InlineData("Switch_generic_up", SpriteKind.Glyph)]
    [InlineData("Menus/IconosNiveles/0x12", SpriteKind.LevelIcon)]
    [InlineData("Botones/Pausa", SpriteKind.Pause)]
    [InlineData("", SpriteKind.Panel)]
    [InlineData(null, SpriteKind.Panel)]
    [InlineData("Fondos/PanelRedondeado", SpriteKind.Panel)]
    public void Names_find_their_picture(string? path, SpriteKind kind) => Assert.Equal(kind, SpriteArt.Classify(path).kind);

    [Theory]
    [InlineData("Generic_a", "A", "down")]
    [InlineData("Generic_y", "Y", "up")]
    [InlineData("Ps_right", "○", "right")]
    [InlineData("Switch_generic_left", "", "left")]
    public void Glyphs_show_their_button(string slot, string label, string position) =>
        Assert.Equal((label, position), SpriteArt.GlyphFace(slot));

    static double Luma((byte r, byte g, byte b) c) => 0.2126 * c.r + 0.7152 * c.g + 0.0722 * c.b;

    /// <summary>
    /// The filters must stay apart without hue: their brightness differs clearly pair by pair,
    /// and each button also carries its own arrow.
    /// </summary>
    [Fact]
    public void Filter_colours_differ_in_brightness_and_the_buttons_in_shape()
    {
        var colours = new[] { SpriteArt.FilterRed, SpriteArt.FilterYellow, SpriteArt.FilterGreen, SpriteArt.FilterBlue };
        for (int i = 0; i < colours.Length; i++)
            for (int j = i + 1; j < colours.Length; j++)
                Assert.True(Math.Abs(Luma(colours[i]) - Luma(colours[j])) >= 30, $"filters {i} and {j} are too close in brightness");

        var kinds = new[] { SpriteKind.FilterRight, SpriteKind.FilterUp, SpriteKind.FilterDown, SpriteKind.FilterLeft };
        var masks = kinds.Select(k =>
        {
            var c = SpritePainter.Paint(k, "", 32);
            return Enumerable.Range(0, 32 * 32).Select(i => c.At(i % 32, i / 32)).Select(p => p.R > 0.85f && p.G > 0.85f && p.B > 0.85f).ToArray();
        }).ToArray();
        for (int i = 0; i < masks.Length; i++)
            for (int j = i + 1; j < masks.Length; j++)
                Assert.True(masks[i].Zip(masks[j]).Count(p => p.First != p.Second) > 40, $"arrows {i} and {j} look alike");
    }

    [Fact]
    public void Every_kind_paints_something_inside_the_canvas()
    {
        foreach (SpriteKind k in Enum.GetValues<SpriteKind>())
        {
            var c = SpritePainter.Paint(k, k == SpriteKind.Glyph ? "Generic_x" : "0x1", 32);
            int covered = Enumerable.Range(0, 32 * 32).Count(i => c.At(i % 32, i / 32).A > 0.5f);
            Assert.True(covered > 20, $"{k} painted only {covered} pixels");
            Assert.All(c.Pixels, v => Assert.InRange(v, 0f, 1f));
        }
    }
}

public class SpriteRegistryNamesTests
{
    [Theory]
    [InlineData("Menus/IconosNiveles/0x5", true)]    // level icons exist for every level scene
    [InlineData("Sprites/Cualquiera", true)]
    [InlineData("Generic_y", true)]
    [InlineData("Fondos/Nube", false)]               // not ours: the registry keeps saying none
    [InlineData("", false)]
    public void PaintedNames_AreTheOnesThePainterDraws(string path, bool painted) =>
        Assert.Equal(painted, SpriteArt.Paints(path));
}

public class SoftPictureShaderTests
{
    static float Smoothstep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// The unlit shader works these pictures out from texture coordinates instead of sampling them: each
    /// must stay white, with the alpha the shader computes at every texel centre (texture row 0 is t = 0).
    /// </summary>
    [Theory]
    [InlineData(SpriteKind.VerticalFade)]
    [InlineData(SpriteKind.SoftEdges)]
    public void Worked_out_pictures_match_the_painted_ones(SpriteKind kind)
    {
        int code = SoftPictures.ShaderCode(kind);
        Assert.NotEqual(0, code);
        const int n = 64;
        var c = SpritePainter.Paint(kind, "", n);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float s = (x + 0.5f) / n, t = (y + 0.5f) / n;
                float expected = code == 2 ? Smoothstep(0, 1, t) : Smoothstep(0, 0.33f, MathF.Min(MathF.Min(s, 1 - s), MathF.Min(t, 1 - t)));
                var p = c.At(x, y);
                Assert.True(p.R == 1 && p.G == 1 && p.B == 1, $"{kind} is not white at {x},{y}");
                Assert.True(MathF.Abs(p.A - expected) < 1e-4f, $"{kind} at {x},{y}: painted {p.A}, worked out {expected}");
            }
    }

    [Theory]
    [InlineData(SpriteKind.SoftShadow)]
    [InlineData(SpriteKind.Panel)]
    [InlineData(SpriteKind.Firecracker)]
    public void Other_pictures_are_sampled(SpriteKind kind) => Assert.Equal(0, SoftPictures.ShaderCode(kind));
}

using System.Numerics;
using Raylib_cs;
using Tindrel.Desktop;
using Tindrel.Engine;
using RColor = Raylib_cs.Color;
using RMesh = Raylib_cs.Mesh;
using Shader = Raylib_cs.Shader;

namespace Tindrel.Tests.Desktop;

/// <summary>
/// The lean mesh draw keeps GL state bound over a run of draws and sends only what changed: every
/// draw must still see exactly the shader, colour, texture, face culling and matrices it asked for,
/// and a run's end must leave GL as Raylib expects it.
/// </summary>
public class MeshSubmitTests
{
    /// <summary>A GL that keeps the state the calls set, and what each draw saw of it.</summary>
    sealed class RecordingGl : IMeshGl
    {
        public readonly record struct Seen(uint Program, uint Vao, uint Texture, bool CullFront, Vector4? Colour, int? Sampler,
            Matrix4x4? Mvp, Matrix4x4? Model, Matrix4x4? Normal, int Count);

        public static readonly Matrix4x4 View = Matrix4x4.CreateLookAt(new Vector3(1, 4, 9), Vector3.Zero, Vector3.UnitY);
        public static readonly Matrix4x4 Proj = Matrix4x4.CreatePerspectiveFieldOfView(0.9f, 16 / 9f, 0.3f, 100);

        public uint Program, Vao, Texture;
        public bool Front, VertexArrays = true;
        public readonly Dictionary<(uint, int), object> Uniforms = new();
        public readonly List<Seen> Draws = new();
        public readonly List<(uint shader, BareFrame.MeshDraw draw)> RaylibDraws = new();
        public readonly List<string> Calls = new();

        public ShaderPlaces Places(Shader s) => s.Id == LitId ? new(0, 1, 2, 3, 4) : new(0, -1, -1, 3, 4);
        public (Matrix4x4 view, Matrix4x4 proj, Matrix4x4 transform) Matrices() => (View, Proj, Matrix4x4.Identity);
        public void UseProgram(uint id) { Calls.Add("program"); Program = id; }
        public bool BindVertexArray(uint vao) { Vao = VertexArrays ? vao : 0; return VertexArrays; }
        public void BindTexture(uint id) { Calls.Add("texture"); Texture = id; }
        public void CullFront(bool front) => Front = front;
        public void SetInt(int loc, int value) => Set(loc, value);
        public void SetVec4(int loc, Vector4 value) { Calls.Add("colour"); Set(loc, value); }
        public void SetMatrix(int loc, Matrix4x4 value) => Set(loc, value);

        void Set(int loc, object value)
        {
            Assert.NotEqual(0u, Program);
            if (loc != -1) Uniforms[(Program, loc)] = value;
        }

        T? Get<T>(int loc) where T : struct => Uniforms.TryGetValue((Program, loc), out var v) ? (T)v : null;

        public void DrawElements(int count)
        {
            Assert.NotEqual(0u, Program);
            Assert.NotEqual(0u, Vao);
            Draws.Add(new Seen(Program, Vao, Texture, Front, Get<Vector4>(3), Get<int>(4), Get<Matrix4x4>(0), Get<Matrix4x4>(1), Get<Matrix4x4>(2), count));
        }

        public void UnbindAll() { Program = 0; Vao = 0; Texture = 0; }

        public void DrawWithRaylib(Shader s, in BareFrame.MeshDraw d)
        {
            RaylibDraws.Add((s.Id, d));
            // Raylib's draw sends its own colour and leaves nothing bound.
            Uniforms[(s.Id, 3)] = new Vector4(0.5f);
            UnbindAll();
        }

        /// <summary>What Raylib's batch or a shader value leaves behind after a run has ended.</summary>
        public void Clobber() { Program = 99; Vao = 98; Texture = 97; }
    }

    const uint LitId = 7, UnlitId = 8, White = 1, Picture = 2;
    static readonly Shader Lit = new() { Id = LitId }, Unlit = new() { Id = UnlitId };

    static BareFrame.MeshDraw Draw(uint vao, RColor colour, uint texture = White, bool mirrored = false, float x = 0) =>
        new(new RMesh { VaoId = vao, TriangleCount = (int)vao * 2 },
            Matrix4x4.Transpose(Matrix4x4.CreateScale(mirrored ? -1 : 1, 1, 1) * Matrix4x4.CreateRotationY(0.3f * vao) * Matrix4x4.CreateTranslation(x, 0, -2)),
            ShaderKind.Lit, colour, new Texture2D { Id = texture }, mirrored);

    static readonly RColor Red = new(200, 30, 30, 255), Blue = new(30, 30, 200, 128);

    static void AssertSaw(RecordingGl.Seen seen, Shader s, in BareFrame.MeshDraw d)
    {
        Assert.Equal(s.Id, seen.Program);
        Assert.Equal(d.Mesh.VaoId, seen.Vao);
        Assert.Equal(d.Mesh.TriangleCount * 3, seen.Count);
        Assert.Equal(d.Texture.Id, seen.Texture);
        Assert.Equal(d.Mirrored, seen.CullFront);
        Assert.Equal(new Vector4(d.Color.R, d.Color.G, d.Color.B, d.Color.A) / 255f, seen.Colour);
        Assert.Equal(0, seen.Sampler);
        // Raylib's matrices act on column vectors: projection, then view, then the model.
        Near(RecordingGl.Proj * RecordingGl.View * d.Transform, seen.Mvp!.Value);
        if (s.Id == LitId)
        {
            Near(d.Transform, seen.Model!.Value);
            Assert.True(Matrix4x4.Invert(d.Transform, out var inv));
            Near(Matrix4x4.Transpose(inv), seen.Normal!.Value);
        }
    }

    static void Near(Matrix4x4 want, Matrix4x4 got)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(want[r, c] - got[r, c]) < 1e-4f, $"[{r},{c}]: want {want[r, c]}, got {got[r, c]}\n{want}\n{got}");
    }

    /// <summary>
    /// Shaders taking turns with one colour (each keeps its own), a colour change, a picture, a mirrored
    /// mesh, a run ended with something else drawn after it, and a shader's colour changed from outside.
    /// </summary>
    [Fact]
    public void Every_draw_sees_the_state_it_asked_for()
    {
        var gl = new RecordingGl();
        var submit = new MeshSubmit(gl);
        var steps = new (Shader s, BareFrame.MeshDraw d, Action? before)[]
        {
            (Lit, Draw(1, Red), null),
            (Unlit, Draw(2, Red), null),
            (Lit, Draw(3, Red, x: 2), null),
            (Lit, Draw(3, Blue, Picture), null),
            (Lit, Draw(4, Blue, Picture, mirrored: true), null),
            (Lit, Draw(5, Blue, Picture), null),
            (Unlit, Draw(6, Red, mirrored: true), () => { submit.End(); gl.Clobber(); }),
            (Unlit, Draw(6, Red), () => { submit.Forget(); gl.Clobber(); gl.Uniforms[(UnlitId, 3)] = Vector4.One; }),
        };
        foreach (var (s, d, before) in steps)
        {
            before?.Invoke();
            submit.Use(s);
            submit.Draw(d);
        }
        Assert.Equal(steps.Length, gl.Draws.Count);
        for (int i = 0; i < steps.Length; i++) AssertSaw(gl.Draws[i], steps[i].s, steps[i].d);
    }

    [Fact]
    public void A_run_binds_its_shader_and_texture_once_and_sends_a_colour_only_when_it_changes()
    {
        var gl = new RecordingGl();
        var submit = new MeshSubmit(gl);
        foreach (var d in new[] { Draw(1, Red), Draw(2, Red), Draw(3, Red), Draw(4, Blue), Draw(5, Blue) })
        {
            submit.Use(Lit);
            submit.Draw(d);
        }
        Assert.Equal(new[] { "program", "texture", "colour", "colour" }, gl.Calls);
    }

    [Fact]
    public void Ending_a_run_leaves_nothing_bound_and_back_faces_culled()
    {
        var gl = new RecordingGl();
        var submit = new MeshSubmit(gl);
        submit.Use(Lit);
        submit.Draw(Draw(1, Red, Picture, mirrored: true));
        submit.End();
        Assert.Equal((0u, 0u, 0u, false), (gl.Program, gl.Vao, gl.Texture, gl.Front));

        // A second end, with other code's state bound by then, leaves that alone.
        gl.Clobber();
        submit.End();
        Assert.Equal((99u, 98u, 97u), (gl.Program, gl.Vao, gl.Texture));
    }

    [Fact]
    public void Without_vertex_arrays_each_mesh_goes_through_Raylibs_draw_and_later_draws_get_their_colour_again()
    {
        var gl = new RecordingGl { VertexArrays = false };
        var submit = new MeshSubmit(gl);
        var first = Draw(1, Red, mirrored: true);
        submit.Use(Lit);
        submit.Draw(first);
        Assert.Equal((LitId, first), gl.RaylibDraws.Single());
        Assert.Equal((LitId, false), (gl.Program, gl.Front));

        gl.VertexArrays = true;
        var next = Draw(2, Red);
        submit.Use(Lit);
        submit.Draw(next);
        AssertSaw(gl.Draws.Single(), Lit, next);
    }
}

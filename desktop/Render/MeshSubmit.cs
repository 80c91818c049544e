using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RMaterial = Raylib_cs.Material;
using Shader = Raylib_cs.Shader;

namespace Tindrel.Desktop;

/// <summary>
/// Sends uploaded meshes to GL with as little work per draw as it can. Raylib's own mesh draw binds the
/// shader, texture and vertex array and unbinds them again on every call, and sends every uniform each
/// time; a software GL pays for each of those. Here a run of draws keeps its bindings, and each shader
/// is sent only the colour when it changed. The matrices are Raylib's own products in Raylib's order,
/// so the picture is the same to the bit.
/// <para>A run starts at <see cref="Use"/> and lasts until <see cref="End"/>, which must come before
/// anything else draws or binds a shader (Raylib's batch, shapes and text, <c>SetShaderValue</c>, even
/// an empty <c>DrawRenderBatchActive</c>): it leaves GL with nothing bound, as Raylib expects.</para>
/// </summary>
public sealed class MeshSubmit
{
    /// <summary>A shader's uniform places and the colour it was last sent.</summary>
    sealed class Target
    {
        public readonly Shader Shader;
        public readonly ShaderPlaces At;
        public Vector4 LastColour;
        public bool Fresh = true;

        public Target(Shader s, ShaderPlaces at) { Shader = s; At = at; }
    }

    readonly IMeshGl gl;
    readonly Dictionary<uint, Target> targets = new();
    bool inRun;
    Target? current;
    uint boundTexture;
    bool cullFront;
    Matrix4x4 view, proj, runTransform;

    public MeshSubmit(IMeshGl gl) => this.gl = gl;

    /// <summary>Binds the shader of the next draws; its own mode uniforms may be set after it (<see cref="RlglMeshGl.SetInt"/>).</summary>
    public void Use(Shader s)
    {
        if (!inRun)
        {
            // The camera's matrices as Begin3D left them: nothing changes them within a run.
            (view, proj, runTransform) = gl.Matrices();
            boundTexture = 0;
            current = null;
            inRun = true;
        }
        if (current?.Shader.Id == s.Id) return;
        if (!targets.TryGetValue(s.Id, out var t)) targets[s.Id] = t = new Target(s, gl.Places(s));
        current = t;
        gl.UseProgram(s.Id);
    }

    /// <summary>Draws the mesh with the shader last given to <see cref="Use"/>.</summary>
    public void Draw(in BareFrame.MeshDraw d)
    {
        var t = current ?? throw new InvalidOperationException("a mesh draw needs its shader first");
        if (!gl.BindVertexArray(d.Mesh.VaoId))
        {
            End();
            gl.DrawWithRaylib(t.Shader, d);
            t.Fresh = true;
            Use(t.Shader);
            return;
        }
        if (d.Mirrored != cullFront)
        {
            // A mirroring scale turns every triangle over: its front is then the other winding.
            cullFront = d.Mirrored;
            gl.CullFront(cullFront);
        }
        if (boundTexture != d.Texture.Id)
        {
            boundTexture = d.Texture.Id;
            gl.BindTexture(boundTexture);
        }
        var c = ToVector(d.Color);
        if (t.Fresh)
        {
            t.Fresh = false;
            gl.SetInt(t.At.Sampler, 0);
            gl.SetVec4(t.At.Colour, c);
            t.LastColour = c;
        }
        else if (c != t.LastColour)
        {
            gl.SetVec4(t.At.Colour, c);
            t.LastColour = c;
        }
        var model = Raymath.MatrixMultiply(d.Transform, runTransform);
        gl.SetMatrix(t.At.Model, model);
        if (t.At.Normal != -1) gl.SetMatrix(t.At.Normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        gl.SetMatrix(t.At.Mvp, Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), proj));
        gl.DrawElements(d.Mesh.TriangleCount * 3);
    }

    static Vector4 ToVector(RColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>The shaders' colours are sent again at their next draw (their uniforms may have been set from outside).</summary>
    public void Forget()
    {
        End();
        foreach (var t in targets.Values) t.Fresh = true;
    }

    /// <summary>Ends the run: GL is left with no shader, texture or vertex array bound, culling back faces.</summary>
    public void End()
    {
        if (!inRun) return;
        inRun = false;
        current = null;
        gl.UnbindAll();
        if (cullFront) { cullFront = false; gl.CullFront(false); }
    }
}

/// <summary>Where a shader takes the uniforms of a mesh draw; -1 for one it has not got.</summary>
public readonly record struct ShaderPlaces(int Mvp, int Model, int Normal, int Colour, int Sampler);

/// <summary>The GL calls a mesh draw is made of.</summary>
public interface IMeshGl
{
    ShaderPlaces Places(Shader s);
    /// <summary>Raylib's current modelview, projection and transform matrices.</summary>
    (Matrix4x4 view, Matrix4x4 proj, Matrix4x4 transform) Matrices();
    void UseProgram(uint id);
    /// <summary>False when vertex arrays are not available.</summary>
    bool BindVertexArray(uint vao);
    /// <summary>On texture unit 0.</summary>
    void BindTexture(uint id);
    void CullFront(bool front);
    void SetInt(int loc, int value);
    void SetVec4(int loc, Vector4 value);
    void SetMatrix(int loc, Matrix4x4 value);
    void DrawElements(int count);
    /// <summary>No program, vertex array, buffers or texture bound.</summary>
    void UnbindAll();
    /// <summary>Raylib's own mesh draw, which binds every buffer itself.</summary>
    void DrawWithRaylib(Shader s, in BareFrame.MeshDraw d);
}

/// <summary>The mesh draw's GL calls through Rlgl.</summary>
public sealed unsafe class RlglMeshGl : IMeshGl
{
    const int CullFrontFace = 0, CullBackFace = 1;
    RMaterial fallback = Raylib.LoadMaterialDefault();
    readonly Shader defaultShader;

    public RlglMeshGl()
    {
        defaultShader = fallback.Shader;
        WhiteTexture = fallback.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>The plain white texture meshes without a picture are drawn with.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>Raylib's own shader, for when ours are not available.</summary>
    public Shader DefaultShader => defaultShader;

    /// <summary>An int uniform of the bound shader.</summary>
    public static void SetInt(int loc, int value)
    {
        if (loc != -1) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);
    }

    void IMeshGl.SetInt(int loc, int value) => SetInt(loc, value);

    public ShaderPlaces Places(Shader s) => new(s.Locs[(int)ShaderLocationIndex.MatrixMvp], s.Locs[(int)ShaderLocationIndex.MatrixModel],
        s.Locs[(int)ShaderLocationIndex.MatrixNormal], s.Locs[(int)ShaderLocationIndex.ColorDiffuse], s.Locs[(int)ShaderLocationIndex.MapAlbedo]);

    public (Matrix4x4 view, Matrix4x4 proj, Matrix4x4 transform) Matrices() =>
        (Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixTransform());

    public void UseProgram(uint id) => Rlgl.EnableShader(id);

    public bool BindVertexArray(uint vao) => Rlgl.EnableVertexArray(vao);

    public void BindTexture(uint id)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    public void CullFront(bool front) => Rlgl.SetCullFace(front ? CullFrontFace : CullBackFace);

    public void SetVec4(int loc, Vector4 value)
    {
        if (loc != -1) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void SetMatrix(int loc, Matrix4x4 value)
    {
        if (loc != -1) Rlgl.SetUniformMatrix(loc, value);
    }

    public void DrawElements(int count) => Rlgl.DrawVertexArrayElements(0, count, null);

    public void UnbindAll()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void DrawWithRaylib(Shader s, in BareFrame.MeshDraw d)
    {
        fallback.Shader = s;
        fallback.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
        fallback.Maps[(int)MaterialMapIndex.Albedo].Texture = d.Texture;
        if (d.Mirrored) CullFront(true);
        Raylib.DrawMesh(d.Mesh, fallback, d.Transform);
        if (d.Mirrored) CullFront(false);
    }
}

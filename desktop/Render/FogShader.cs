using System.Numerics;
using Raylib_cs;

namespace Tindrel.Desktop;

/// <summary>The fog stack's uniforms and the sum along the ray, shared by the solid shaders and the fog pass.</summary>
public sealed class FogUniforms
{
    /// <summary>
    /// GLSL: <c>fogged(colour, rayPos)</c> puts the layers in front of a solid surface over its colour. Its place
    /// comes in Raylib's mirrored frame; the layers are in the engine's. Layer edges across a face are smoothed over
    /// a pixel, as the separate passes' multisampling did.
    /// </summary>
    public static readonly string Glsl = BuildGlsl();

    // Written out layer by layer with fixed indices: llvmpipe runs a loop over uniform arrays lane by lane.
    static string BuildGlsl()
    {
        var b = new System.Text.StringBuilder(@"
uniform float fogHigh;
uniform vec3 fogCam;
uniform float fogRise[N];
uniform vec3 fogBase[N];
uniform vec4 fogAxes[N];
uniform vec4 fogC[N];
float fogSoft(vec2 t) { vec2 e = min(t, 1.0 - t); return smoothstep(0.0, 0.33, min(e.x, e.y)); }
// Layer k's alpha where the ray leaving the camera along d (x-z part dxz) crosses it, r = 1 / d.y.
float fogAlpha(vec2 base, vec4 axes, float t, vec2 dxz, float a) {
    vec2 uv = base + t * vec2(dot(axes.xy, dxz), dot(axes.zw, dxz));
    return a * fogSoft(uv);
}
vec3 fogged(vec3 col, vec3 rp) {
    vec3 p = vec3(rp.x, rp.y, -rp.z);
    float aa = max(fwidth(p.y), 1e-5);
    if (p.y < fogHigh) {
        vec3 d = p - fogCam;
        float r = 1.0 / d.y;
");
        for (int k = FogStack.MaxLayers - 1; k >= 0; k--)
            b.Append($"        col = mix(col, fogC[{k}].rgb, clamp((fogRise[{k}] + fogCam.y - p.y) / aa + 0.5, 0.0, 1.0) * fogAlpha(fogBase[{k}].xy, fogAxes[{k}], fogRise[{k}] * r, d.xz, fogC[{k}].a));\n");
        b.Append(@"    }
    return col;
}
// Every layer along the ray leaving the camera towards rp: the light they add (premultiplied) and what shows through.
vec4 fogAll(vec3 rp) {
    vec3 p = vec3(rp.x, rp.y, -rp.z);
    vec3 d = p - fogCam;
    vec3 added = vec3(0.0);
    float through = 1.0;
    if (d.y < 0.0) {
        float r = 1.0 / d.y;
");
        for (int k = FogStack.MaxLayers - 1; k >= 0; k--)
            b.Append($"        {{ float a = fogAlpha(fogBase[{k}].xy, fogAxes[{k}], fogRise[{k}] * r, d.xz, fogC[{k}].a); added = added * (1.0 - a) + fogC[{k}].rgb * a; through *= 1.0 - a; }}\n");
        b.Append(@"    }
    return vec4(added, 1.0 - through);
}
");
        return b.ToString().Replace("[N]", $"[{FogStack.MaxLayers}]", StringComparison.Ordinal);
    }

    readonly Shader shader;
    readonly int locHigh, locCam, locRise, locBase, locAxes, locC;
    readonly float[] rise = new float[FogStack.MaxLayers];
    readonly Vector3[] bases = new Vector3[FogStack.MaxLayers];
    readonly Vector4[] axes = new Vector4[FogStack.MaxLayers], colours = new Vector4[FogStack.MaxLayers];

    public FogUniforms(Shader shader)
    {
        this.shader = shader;
        locHigh = Raylib.GetShaderLocation(shader, "fogHigh");
        locCam = Raylib.GetShaderLocation(shader, "fogCam");
        locRise = Raylib.GetShaderLocation(shader, "fogRise");
        locBase = Raylib.GetShaderLocation(shader, "fogBase");
        locAxes = Raylib.GetShaderLocation(shader, "fogAxes");
        locC = Raylib.GetShaderLocation(shader, "fogC");
    }

    /// <summary>
    /// Per layer: its height over the camera (negative), its coordinates right under the camera and how they
    /// change along the ground; unused layers are clear.
    /// </summary>
    public void Set(FogStack? fog)
    {
        Array.Clear(colours);
        Array.Clear(rise);
        Array.Clear(bases);
        Array.Clear(axes);
        var cam = fog?.Camera ?? Vector3.Zero;
        // No stack: nothing lies under this height, so no surface works anything out.
        float high = fog?.Highest ?? float.MinValue;
        for (int k = 0; k < (fog?.Count ?? 0); k++)
        {
            rise[k] = fog!.Height[k] - cam.Y;
            bases[k] = new Vector3(Vector3.Dot(fog.U[k], new Vector3(cam.X, cam.Z, 1)), Vector3.Dot(fog.V[k], new Vector3(cam.X, cam.Z, 1)), 0);
            axes[k] = new Vector4(fog.U[k].X, fog.U[k].Y, fog.V[k].X, fog.V[k].Y);
            colours[k] = fog.Colour[k];
        }
        Raylib.SetShaderValue(shader, locHigh, high, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, locCam, cam, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueV(shader, locRise, rise, ShaderUniformDataType.Float, FogStack.MaxLayers);
        Raylib.SetShaderValueV(shader, locBase, bases, ShaderUniformDataType.Vec3, FogStack.MaxLayers);
        Raylib.SetShaderValueV(shader, locAxes, axes, ShaderUniformDataType.Vec4, FogStack.MaxLayers);
        Raylib.SetShaderValueV(shader, locC, colours, ShaderUniformDataType.Vec4, FogStack.MaxLayers);
    }
}

/// <summary>
/// The fog stack's one pass: a quad far behind everything, so it shows only where no solid surface is, adding every
/// layer the view ray crosses (premultiplied, blended over the background).
/// </summary>
public sealed class FogPassShader : IDisposable
{
    const string Vs = @"#version 330
in vec3 vertexPosition;
uniform mat4 mvp;
uniform mat4 matModel;
out vec3 fragPos;
void main() {
    fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    static readonly string Fs = @"#version 330
in vec3 fragPos;
out vec4 finalColor;
" + FogUniforms.Glsl + @"
void main() { finalColor = fogAll(fragPos); }";

    public Shader Shader { get; }
    public bool Valid { get; }
    public FogUniforms Uniforms { get; }

    public FogPassShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vs, Fs);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        Uniforms = new FogUniforms(Shader);
    }

    /// <summary>
    /// The pass's quad (the engine's x-y quad, facing the camera) as an engine world matrix: at 99.5 % of the far
    /// distance, a little larger than the view there.
    /// </summary>
    public static Matrix4x4 QuadWorld(Vector3 camPos, Quaternion camRot, float fovDeg, float aspect, float far)
    {
        float d = far * 0.995f;
        float h = 2.2f * d * MathF.Tan(fovDeg * MathF.PI / 360f);
        var centre = camPos + Vector3.Transform(Vector3.UnitZ, camRot) * d;
        return Matrix4x4.CreateScale(h * aspect, h, 1) * Matrix4x4.CreateFromQuaternion(camRot) * Matrix4x4.CreateTranslation(centre);
    }

    public void Dispose() { if (Valid) Raylib.UnloadShader(Shader); }
}

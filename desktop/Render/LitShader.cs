using System.Numerics;
using Raylib_cs;

namespace Tindrel.Desktop;

/// <summary>
/// The shader of lit meshes: material colour and alpha, an ambient term and up to eight directional
/// or point lights (Lambert). Unlit materials draw with <see cref="UnlitShader"/>, which skips the lights.
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    // Directional light is the same over a flat face, so it is summed per vertex; point lights
    // (an explosion's flash) fall off across a face and are summed per pixel.
    const string Vs = @"#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec3 ambient;
uniform int lightCount;
uniform int lightType[8];
uniform vec3 lightVec[8];
uniform vec3 lightColor[8];
uniform vec4 colDiffuse;
out vec3 fragPos;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec3 fragDirectional;
flat out vec4 fragColour;
void main() {
    fragColour = colDiffuse;
    fragTexCoord = vertexTexCoord;
    fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    vec3 sum = ambient;
    for (int i = 0; i < 8; i++) {
        if (i >= lightCount) break;
        if (lightType[i] == 0) sum += lightColor[i] * max(dot(fragNormal, normalize(-lightVec[i])), 0.0);
    }
    fragDirectional = sum;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    const string Fs = @"#version 330
in vec3 fragPos;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec3 fragDirectional;
flat in vec4 fragColour;
uniform sampler2D texture0;
uniform int grayscale;
uniform int textured;
uniform int pointCount;
uniform int lightCount;
uniform int lightType[8];
uniform vec3 lightVec[8];
uniform vec3 lightColor[8];
uniform float lightRange[8];
out vec4 finalColor;
void main() {
    // Most meshes have no picture: their colour alone, without a texture fetch per pixel.
    vec4 texel = vec4(1.0);
    if (textured == 1) texel = texture(texture0, fragTexCoord);
    vec3 base = fragColour.rgb * texel.rgb;
    if (grayscale == 1) { float g = dot(base, vec3(0.299, 0.587, 0.114)); base = vec3(g); }
    vec3 sum = fragDirectional;
    if (pointCount > 0) {
        vec3 n = normalize(fragNormal);
        for (int i = 0; i < 8; i++) {
            if (i >= lightCount) break;
            if (lightType[i] == 0) continue;
            vec3 d = lightVec[i] - fragPos;
            float dist = length(d);
            vec3 l = d / max(dist, 1e-4);
            float r = max(lightRange[i], 1e-3);
            float att = clamp(1.0 - dist / r, 0.0, 1.0); att *= att;
            sum += lightColor[i] * max(dot(n, l), 0.0) * att;
        }
    }
    finalColor = vec4(base * min(sum, vec3(1.6)), fragColour.a * texel.a);
}";

    public Shader Shader { get; }
    public bool Valid { get; }
    readonly int locGray, locTextured, locAmbient, locCount, locPoints, locType, locVec, locColor, locRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vs, Fs);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        locGray = Raylib.GetShaderLocation(Shader, "grayscale");
        locTextured = Raylib.GetShaderLocation(Shader, "textured");
        locAmbient = Raylib.GetShaderLocation(Shader, "ambient");
        locCount = Raylib.GetShaderLocation(Shader, "lightCount");
        locPoints = Raylib.GetShaderLocation(Shader, "pointCount");
        locType = Raylib.GetShaderLocation(Shader, "lightType");
        locVec = Raylib.GetShaderLocation(Shader, "lightVec");
        locColor = Raylib.GetShaderLocation(Shader, "lightColor");
        locRange = Raylib.GetShaderLocation(Shader, "lightRange");
    }

    int mode = -1;

    /// <summary>With the shader bound (<see cref="MeshSubmit.Use"/>).</summary>
    public void SetMode(bool grayscale, bool textured)
    {
        int m = (grayscale ? 1 : 0) | (textured ? 2 : 0);
        if (m == mode) return;
        mode = m;
        RlglMeshGl.SetInt(locGray, grayscale ? 1 : 0);
        RlglMeshGl.SetInt(locTextured, textured ? 1 : 0);
    }

    /// <summary>Lights already in Raylib's frame: type 0 directional (vec = direction of travel), 1 point (vec = position).</summary>
    public void SetLights(Vector3 ambient, IReadOnlyList<(int type, Vector3 vec, Vector3 colour, float range)> lights)
    {
        int n = Math.Min(lights.Count, MaxLights);
        var types = new int[MaxLights];
        var vecs = new Vector3[MaxLights];
        var cols = new Vector3[MaxLights];
        var ranges = new float[MaxLights];
        for (int i = 0; i < n; i++) (types[i], vecs[i], cols[i], ranges[i]) = lights[i];
        mode = -1; // a new frame may have a fresh program state
        Raylib.SetShaderValue(Shader, locAmbient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, locCount, n, ShaderUniformDataType.Int);
        int points = 0;
        for (int i = 0; i < n; i++) if (types[i] != 0) points++;
        Raylib.SetShaderValue(Shader, locPoints, points, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(Shader, locType, types, ShaderUniformDataType.Int, MaxLights);
        Raylib.SetShaderValueV(Shader, locVec, vecs, ShaderUniformDataType.Vec3, MaxLights);
        Raylib.SetShaderValueV(Shader, locColor, cols, ShaderUniformDataType.Vec3, MaxLights);
        Raylib.SetShaderValueV(Shader, locRange, ranges, ShaderUniformDataType.Float, MaxLights);
    }

    public void Dispose() { if (Valid) Raylib.UnloadShader(Shader); }
}

/// <summary>
/// Unlit meshes (sky, fog, water, glows): texture times material colour, optionally in grey. Most
/// of the screen is drawn with it, so it does nothing more.
/// </summary>
public sealed class UnlitShader : IDisposable
{
    const string Vs = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
uniform mat4 mvp;
uniform vec4 colDiffuse;
out vec2 fragTexCoord;
flat out vec4 fragColour;
void main() {
    fragColour = colDiffuse;
    fragTexCoord = vertexTexCoord;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    const string Fs = @"#version 330
in vec2 fragTexCoord;
flat in vec4 fragColour;
uniform sampler2D texture0;
uniform int grayscale;
uniform int textured;
uniform int soft;
out vec4 finalColor;
void main() {
    vec4 c = fragColour;
    if (textured == 1) c *= texture(texture0, fragTexCoord);
    // The soft white pictures, worked out here instead of fetched: fog and glows cover much of the screen.
    else if (soft == 2) c.a *= smoothstep(0.0, 1.0, fragTexCoord.y);
    else if (soft == 3) {
        vec2 t = fragTexCoord;
        c.a *= smoothstep(0.0, 0.33, min(min(t.x, 1.0 - t.x), min(t.y, 1.0 - t.y)));
    }
    if (grayscale == 1) c.rgb = vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114)));
    finalColor = c;
}";

    public Shader Shader { get; }
    public bool Valid { get; }
    readonly int locGray, locTextured, locSoft;
    int mode = -1;

    public UnlitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vs, Fs);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        locGray = Raylib.GetShaderLocation(Shader, "grayscale");
        locTextured = Raylib.GetShaderLocation(Shader, "textured");
        locSoft = Raylib.GetShaderLocation(Shader, "soft");
    }

    /// <summary><paramref name="soft"/>: which soft picture the shader works out itself (<see cref="SoftPictures.ShaderCode"/>), 0 for none. With the shader bound (<see cref="MeshSubmit.Use"/>).</summary>
    public void SetMode(bool grayscale, bool textured, int soft = 0)
    {
        int m = (grayscale ? 1 : 0) | (textured ? 2 : 0) | soft << 2;
        if (m == mode) return;
        mode = m;
        RlglMeshGl.SetInt(locGray, grayscale ? 1 : 0);
        RlglMeshGl.SetInt(locTextured, textured ? 1 : 0);
        RlglMeshGl.SetInt(locSoft, soft);
    }

    /// <summary>A new frame may have a fresh program state.</summary>
    public void Reset() => mode = -1;

    public void Dispose() { if (Valid) Raylib.UnloadShader(Shader); }
}

/*
 * Draws a world's cameras through Rlgl, one after another. Draw fetches the pose history and
 * gathers the lights once, then DrawCamera paints the background, sets viewport and matrices,
 * draws opaque meshes, blended renderers and particles, and puts the 2D state back. Meshes go
 * through the mesh submitter, while sprites, text and particles are queued as quads in Rlgl's
 * batch. The submitter is therefore ended before quads are drawn, and the batch is flushed before
 * GL state changes. The lists and the camera axes are fields reused by each camera, so cameras
 * must be drawn in turn, not at once.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tindrel.Engine;
using EColor = Tindrel.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tindrel.Desktop;

/// <summary>
/// Draws the presentation model: for every enabled camera in depth order, its background, the
/// opaque renderers near to far, then the transparent ones and the particles far to near.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    readonly TextFonts fonts;
    readonly SpritePainter sprites;
    readonly GpuMeshes meshes = new();
    readonly LitShader shader;
    readonly UnlitShader unlit;
    readonly RlglMeshGl gl = new();
    readonly MeshSubmit submit;
    /// <summary>
    /// Doubles as the mark for "no picture": DrawMesh compares texture ids with it to decide
    /// whether a draw is textured.
    /// </summary>
    readonly Texture2D whiteTexture;
    /// <summary>
    /// Distances in these lists are squared: the order is the same and no root is needed.
    /// </summary>
    readonly List<(float dist, int order, Renderer r)> transparent = new();
    readonly List<(float dist, Renderer r)> opaque = new();
    readonly List<(float dist, int order, ParticleSystem p)> particleList = new();
    readonly List<(int, Vector3, Vector3, float)> lightList = new();
    /// <summary>
    /// Static, so after one failed lookup of glClear no drawer tries again.
    /// </summary>
    static bool depthClearBroken;
    /// <summary>
    /// Both are set at the start of Draw and hold for that frame; without a history, transforms are
    /// drawn where they stand.
    /// </summary>
    PoseHistory? poses;
    float alpha;

    /// <summary>When set, the next frame's camera set-ups and mesh draws are written here (for the benchmark's bare replay).</summary>
    public BareFrame? Recording;

    Matrix4x4 M(Tindrel.Engine.Transform t) => poses == null ? t.WorldMatrix : poses.DrawMatrix(t, alpha);

    public static readonly EColor SkyTop = new(0.36f, 0.62f, 0.87f), SkyBottom = new(0.86f, 0.93f, 0.98f);
    public static readonly Vector3 Ambient = new(0.42f, 0.42f, 0.46f);

    /// <summary>
    /// The fonts and sprites are borrowed: Dispose does not release them.
    /// </summary>
    public SceneDrawer(TextFonts fonts, SpritePainter sprites)
    {
        this.fonts = fonts;
        this.sprites = sprites;
        shader = new LitShader();
        unlit = new UnlitShader();
        if (!shader.Valid) Log.Warning("*** AVISO *** el sombreado con luces no está disponible; se dibuja sin luces");
        submit = new MeshSubmit(gl);
        whiteTexture = gl.WhiteTexture;
    }

    /// <summary>Draws every camera; false when the world has none (the caller shows a plain background).</summary>
    public bool Draw(World world, int screenW, int screenH)
    {
        // Comes before the early return, so the mesh cache sees a new frame even when there is no
        // camera to draw.
        meshes.BeginFrame();
        poses = world.FindModule<PoseHistory>();
        alpha = poses?.Alpha ?? 0;
        var pres = world.FindModule<Presentation>();
        if (pres == null || pres.Cameras.Count == 0) return false;
        CollectLights(pres);
        // The loop walks a copy, so a change to the camera list while drawing cannot break the
        // enumeration; cameras that have died since are skipped by the test below.
        foreach (var cam in pres.Cameras.ToArray())
        {
            if (!cam.Alive() || !cam.IsActiveAndEnabled) continue;
            DrawCamera(pres, cam, screenW, screenH);
        }
        // Also true when each camera in the list was skipped as dead or disabled: only a missing
        // presentation or an empty list gives false.
        return true;
    }

    /// <summary>
    /// Fills the list with (kind, vector, colour, range). Kind 0 is directional and its vector a
    /// direction, with range 0; kind 1 has a position and a real range.
    /// </summary>
    void CollectLights(Presentation pres)
    {
        lightList.Clear();
        foreach (var l in pres.Lights)
        {
            // Lights past the limit are dropped in list order, not by distance or strength.
            if (lightList.Count >= LitShader.MaxLights) break;
            // A negative intensity counts as 0. Such a light still takes a place in the list, so
            // it also keeps the fallback light below from being added.
            var col = new Vector3(l.color.R, l.color.G, l.color.B) * MathF.Max(0, l.intensity);
            if (l.type == LightType.Directional) lightList.Add((0, Convert.ToRaylib(l.Transform.Forward), col, 0));
            else lightList.Add((1, Convert.ToRaylib(l.Transform.Position), col, l.range));
        }
        // A scene without lights still shows its shapes: a soft key light from the upper left, in front.
        if (lightList.Count == 0)
            lightList.Add((0, Convert.ToRaylib(Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.5f))), new Vector3(0.7f, 0.7f, 0.66f), 0));
    }

    /// <summary>
    /// The right and up axes of the camera being drawn, in engine space; DrawParticles spans its
    /// quads with them.
    /// </summary>
    Vector3 camRight, camUp;

    void DrawCamera(Presentation pres, Camera cam, int screenW, int screenH)
    {
        var (px, py, pw, ph) = CameraMath.PixelRect(cam.rect, screenW, screenH);
        // Leaves before any state is changed, and before the aspect ratio would divide by a zero
        // height.
        if (pw <= 0 || ph <= 0) return;
        // Must precede Begin3D: the gradient is a 2D rectangle in window pixels and needs the flat
        // projection.
        DrawBackground(cam, px, py, pw, ph);

        var camPos = cam.Transform.Position;
        var camRot = cam.Transform.Rotation;
        // The camera is drawn between physics steps just as the bodies are; mixing a stepped
        // camera with smoothed bodies would make them shake against each other. When TryPose
        // declines, the camera's own pose stays.
        if (poses != null && poses.TryPose(cam.Transform, alpha, out var ip, out var ir)) { camPos = ip; camRot = ir; }
        camRight = Vector3.Transform(Vector3.UnitX, camRot);
        camUp = Vector3.Transform(Vector3.UnitY, camRot);
        var view = CameraMath.View(camPos, camRot);
        // The aspect comes from the camera's rectangle, not the window: a left half of 1920 by
        // 1080 is 960 by 1080, about 0.89.
        var proj = CameraMath.Projection(cam.FieldOfViewFor(pw / (float)ph), pw / (float)ph, cam.nearClipPlane, cam.farClipPlane, cam.orthographic, cam.orthographicSize);

        Begin3D(px, py, pw, ph, screenH, proj, view);
        SetLights(lightList);
        // The lights are copied because the list is cleared and refilled by the next Draw.
        Recording?.BeginCamera(new BareFrame.CameraSetup(cam.clearFlags, cam.backgroundColor, px, py, pw, ph, screenW, screenH, proj, view, lightList.ToArray()));

        transparent.Clear();
        opaque.Clear();
        var frustum = new Frustum(view, proj);
        foreach (var r in pres.Renderers)
        {
            if (!r.Alive() || !cam.DrawsLayer(r.GameObject.Layer)) continue;
            // The test uses the same drawn matrix as DrawMesh, so a smoothed body is not culled by
            // a pose it is not shown in.
            if (r is MeshRenderer mr && Outside(mr, frustum)) continue;
            // Sprites and 3D text always blend. For a mesh the first material alone decides which
            // list the whole renderer joins.
            bool isTransparent = r is SpriteRenderer or TextMesh || IsTransparent(r.DrawMaterial(0));
            if (isTransparent) transparent.Add((Vector3.DistanceSquared(r.Transform.Position, camPos), r.sortingOrder, r));
            else opaque.Add((NearestDistanceSquared(r.bounds, camPos), r));
        }
        // Near to far: what is in front fills the depth buffer first, and the big backdrops behind it are mostly rejected.
        opaque.Sort(static (a, b) => a.dist.CompareTo(b.dist));
        foreach (var (_, r) in opaque) DrawRenderer(r, cam);
        // Closes the mesh run before the depth mask changes for the blended pass.
        submit.End();
        particleList.Clear();
        foreach (var p in pres.ParticleSystems)
            if (p.Alive() && p.particleCount > 0 && cam.DrawsLayer(p.GameObject.Layer))
                particleList.Add((Vector3.DistanceSquared(p.Transform.Position, camPos), p.sortingOrder, p));

        // Transparent things: by sorting order, then far to near, without writing depth.
        BeginTransparentPass();
        Recording?.BeginTransparent();
        // With (order 0, distance 4), (order 0, distance 25) and (order 1, distance 100), the
        // drawing order is 25, 4, 100: sorting order wins over distance. Equal pairs have no
        // promised order, as List.Sort is not stable.
        transparent.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : b.dist.CompareTo(a.dist));
        foreach (var (_, _, r) in transparent) DrawRenderer(r, cam);
        submit.End();
        particleList.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : b.dist.CompareTo(a.dist));
        // Particles follow the other blended things whatever their sorting order, which ranks them
        // only among themselves.
        TwoSided(true);
        foreach (var (_, _, p) in particleList) DrawParticles(p, cam);
        TwoSided(false);
        End3D(screenW, screenH);
    }

    /// <summary>Meshes wholly outside the view cost vertex work and a draw call for nothing.</summary>
    bool Outside(MeshRenderer mr, in Frustum frustum) =>
        mr.mesh != null && meshes.TryGet(mr.mesh, out _, out var local) && frustum.Excludes(local, M(mr.Transform));

    /// <summary>A camera's viewport and matrices, with depth testing: the state every 3D draw of the frame starts from.</summary>
    internal static void Begin3D(int px, int py, int pw, int ph, int screenH, Matrix4x4 proj, Matrix4x4 view)
    {
        // Quads still in the batch are drawn with the matrices and viewport in force when it is
        // flushed, so they must go out before these change.
        Rlgl.DrawRenderBatchActive();
        // GL counts the viewport from the bottom of the window, the rectangle from the top: with a
        // height of 1080, py 0 and ph 540 give 540, the upper half.
        Rlgl.Viewport(px, screenH - py - ph, pw, ph);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Popped by End3D, so the two calls must be paired. The model-view matrix is not saved;
        // End3D resets it to identity.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(proj);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    const int CullBack = 1;

    /// <summary>Flat pictures (sprites, 3D text, particles) show both faces; meshes only their front.</summary>
    static void TwoSided(bool on)
    {
        // Culling applies when the batch is drawn, not when a quad is queued, so earlier quads are
        // flushed under the old setting.
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Blended things test depth but do not write it.</summary>
    internal static void BeginTransparentPass()
    {
        Rlgl.DrawRenderBatchActive();
        // End3D must turn the mask on again: glClear obeys it, so the next camera's depth clear
        // would otherwise do nothing.
        Rlgl.DisableDepthMask();
    }

    internal static void End3D(int screenW, int screenH)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, screenW, screenH);
    }

    /// <summary>From a point to the nearest point of a box (0 inside it).</summary>
    static float NearestDistanceSquared(Bounds b, Vector3 p) => Vector3.DistanceSquared(Vector3.Clamp(p, b.Min, b.Max), p);

    /// <summary>
    /// A painted picture may have clear parts, so it makes a material blended even at full alpha.
    /// </summary>
    static bool IsTransparent(Tindrel.Engine.Material m) => m.shader.IsTransparent || m.color.A < 0.999f || SpriteArt.Paints(m.mainTexture);

    void DrawBackground(Camera cam, int px, int py, int pw, int ph) => DrawBackground(cam.clearFlags, cam.backgroundColor, px, py, pw, ph);

    /// <summary>
    /// Any flag without a case leaves both colour and depth as the earlier cameras left them.
    /// </summary>
    internal static void DrawBackground(CameraClearFlags flags, EColor background, int px, int py, int pw, int ph)
    {
        switch (flags)
        {
            case CameraClearFlags.Skybox:
                Raylib.DrawRectangleGradientV(px, py, pw, ph, Convert.ToRaylib(SkyTop), Convert.ToRaylib(SkyBottom));
                ClearDepth();
                break;
            case CameraClearFlags.SolidColor:
                // One clear of colour and depth, not a rectangle filled over the whole view.
                Rlgl.DrawRenderBatchActive();
                // A clear ignores the viewport but obeys the scissor, so a camera covering only
                // part of the window needs one to spare its neighbours.
                bool whole = px == 0 && py == 0 && pw == Raylib.GetRenderWidth() && ph == Raylib.GetRenderHeight();
                if (!whole) Raylib.BeginScissorMode(px, py, pw, ph);
                Raylib.ClearBackground(Convert.ToRaylib(background.WithAlpha(1)));
                if (!whole) Raylib.EndScissorMode();
                break;
            case CameraClearFlags.Depth:
                ClearDepth();
                break;
        }
    }

    /// <summary>
    /// The library is looked up at the first call, and ClearDepth catches the failure where it is
    /// missing.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glClear")] static extern void GlClear(uint mask);

    /// <summary>Only the depth buffer, so a later camera draws over an earlier one.</summary>
    static void ClearDepth()
    {
        // Flushed even when the clear is known to fail: what is queued, such as the sky gradient,
        // must be drawn before the depth changes and the 3D pass begins.
        Rlgl.DrawRenderBatchActive();
        if (depthClearBroken) return;
        // The mask is GL's depth buffer bit alone, so the colours stay.
        try { GlClear(0x00000100); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { depthClearBroken = true; }
    }

    void DrawRenderer(Renderer r, Camera cam)
    {
        switch (r)
        {
            case MeshRenderer mr: DrawMesh(mr); break;
            // The mesh run must end before quads enter Rlgl's batch, and culling is restored at
            // once because the next renderer may be a mesh.
            case SpriteRenderer sr: submit.End(); TwoSided(true); DrawSprite(sr); TwoSided(false); break;
            case TextMesh tm: submit.End(); TwoSided(true); DrawText3D(tm); TwoSided(false); break;
        }
    }

    unsafe void DrawMesh(MeshRenderer mr)
    {
        if (mr.mesh == null || !meshes.TryGet(mr.mesh, out var gpu)) return;
        var world = M(mr.Transform);
        var transform = Convert.ToRaylibTransform(world);
        // A mirroring scale turns every triangle over: its front is then the other winding.
        bool mirrored = world.GetDeterminant() < 0;
        // One draw for each material, and still one when the list is empty.
        int count = Math.Max(1, mr.sharedMaterials.Length);
        for (int i = 0; i < count; i++)
        {
            var m = mr.DrawMaterial(i);
            // Pictures we paint can dress a mesh (button faces, signs); other texture names keep the flat colour.
            var texName = m.mainTexture;
            bool painted = SpriteArt.Paints(texName);
            // Only the unlit shader takes a soft code, so lit materials fetch the painted picture
            // instead. A vertical fade on an unlit material gives 2, and the draw then carries the
            // white texture because the shader works out the fade.
            int soft = painted && m.shader.Kind is not (ShaderKind.Lit or ShaderKind.LitTransparent) ? SoftCode(texName) : 0;
            var draw = new BareFrame.MeshDraw(gpu, transform, m.shader.Kind, Convert.ToRaylib(m.color),
                painted && soft == 0 ? sprites.Get(texName) : whiteTexture, mirrored, soft);
            DrawMesh(draw);
            Recording?.Add(draw);
        }
    }

    /// <summary>
    /// Remembers the code for each name, so the keyword search runs once a name and not at each
    /// draw.
    /// </summary>
    readonly Dictionary<string, int> softCodes = new(StringComparer.Ordinal);

    int SoftCode(string? texName)
    {
        // Without the unlit shader nothing could compute the picture; 0 sends the caller back to
        // the texture. This answer is not cached.
        if (texName == null || !unlit.Valid) return 0;
        if (!softCodes.TryGetValue(texName, out int code)) softCodes[texName] = code = SoftPictures.ShaderCode(SpriteArt.Classify(texName).kind);
        return code;
    }

    internal void DrawMesh(in BareFrame.MeshDraw d)
    {
        bool additive = d.Kind == ShaderKind.Additive;
        // Blending is state shared by all draws: what came before is sent out first, and the same
        // is done after the draw before alpha blending returns.
        if (additive) { submit.End(); Rlgl.DrawRenderBatchActive(); Rlgl.SetBlendMode(BlendMode.Additive); }
        bool gray = d.Kind == ShaderKind.UnlitGrayscale;
        bool textured = d.Texture.Id != whiteTexture.Id;
        // The "or" belongs to the pattern, so the validity test covers both lit kinds. When it
        // fails they fall through to the unlit shader, then to the default one.
        if (d.Kind is ShaderKind.Lit or ShaderKind.LitTransparent && shader.Valid)
        {
            submit.Use(shader.Shader);
            shader.SetMode(false, textured);
        }
        else if (unlit.Valid)
        {
            submit.Use(unlit.Shader);
            unlit.SetMode(gray, textured, d.Soft);
        }
        else submit.Use(gl.DefaultShader);
        submit.Draw(d);
        if (additive) { submit.End(); Rlgl.DrawRenderBatchActive(); Rlgl.SetBlendMode(BlendMode.Alpha); }
    }

    /// <summary>Before Raylib draws or binds a shader itself.</summary>
    internal void EndMeshes() => submit.End();

    internal void SetLights(IReadOnlyList<(int, Vector3, Vector3, float)> lights)
    {
        // Runs for each camera before its first mesh, and both resets happen even when the lit
        // shader is unavailable.
        submit.Forget();
        if (shader.Valid) shader.SetLights(Ambient, lights);
        unlit.Reset();
    }

    /// <summary>A textured quad in the object's plane, facing -z, through the object's world matrix.</summary>
    void Quad(Matrix4x4 engineWorld, float x0, float y0, float x1, float y1, Texture2D tex, Rectangle src, RColor tint, bool flipX = false, bool flipY = false)
    {
        // Pixels become fractions of the texture: x 16 and width 8 in a texture 64 wide give 0.25
        // to 0.375. Rows count downwards, so the bottom corners take v1; a flip just swaps the two
        // ends.
        float u0 = src.X / tex.Width, v0 = src.Y / tex.Height, u1 = (src.X + src.Width) / tex.Width, v1 = (src.Y + src.Height) / tex.Height;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        // Rlgl applies this matrix to each vertex as it is queued, so quads of different objects
        // can share a batch without a flush before the pop.
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Convert.ToRaylibTransform(engineWorld));
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        // Engine z = 0 plane; Raylib sees it mirrored, which keeps x and y.
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(x0, y0, 0);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(x1, y0, 0);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(x1, y1, 0);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(x0, y1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    void DrawSprite(SpriteRenderer sr)
    {
        if (sr.color.A <= 0.001f) return;
        var tex = sprites.Get(sr.sprite);
        var m = sr.DrawMaterial(0);
        var tint = Convert.ToRaylib(new EColor(sr.color.R * m.color.R, sr.color.G * m.color.G, sr.color.B * m.color.B, sr.color.A * m.color.A));
        // The quad is centred on the transform: a width of 3 runs from -1.5 to 1.5 before the
        // object's own scale.
        float hx = sr.size.X * 0.5f, hy = sr.size.Y * 0.5f;
        Quad(M(sr.Transform), -hx, -hy, hx, hy, tex, new Rectangle(0, 0, tex.Width, tex.Height), tint, sr.flipX, sr.flipY);
    }

    void DrawText3D(TextMesh tm)
    {
        if (string.IsNullOrEmpty(tm.text) || tm.color.A <= 0.001f) return;
        fonts.Require(tm.text);
        // Read after Require, so the metrics and glyph tables below are those of the font as that
        // call leaves it.
        var font = fonts.Font;
        // At character size 1 a line is about one world unit high at the default font size.
        float scale = tm.characterSize * (tm.fontSize > 0 ? tm.fontSize / 13f : 1f) * 0.1f;
        // Layout works in units of 10 to a line; the scale brings it to world size. Character size
        // 1 at font size 13 gives 0.1, so a line is 1 unit high, and font size 26 gives 2.
        float lineH = 10f * tm.lineSpacing;
        float fontScale = 10f / font.BaseSize;
        var lines = tm.text.Replace("\r", "").Split('\n');
        var widths = lines.Select(l => Raylib.MeasureTextEx(font, l, 10f, 0).X).ToArray();
        float blockW = widths.Length > 0 ? widths.Max() : 0, blockH = lineH * lines.Length;
        int ax = (int)tm.anchor % 3, ay = (int)tm.anchor / 3;
        float left = -blockW * (ax * 0.5f), top = blockH * (1 - ay * 0.5f);
        var tint = Convert.ToRaylib(tm.color);
        // The text scale comes first in the product, so it acts in the object's own space and
        // leaves its position alone.
        var world = Matrix4x4.CreateScale(scale) * M(tm.Transform);
        for (int li = 0; li < lines.Length; li++)
        {
            float x = left + (tm.alignment == TextAlignment.Left ? 0 : tm.alignment == TextAlignment.Center ? (blockW - widths[li]) * 0.5f : blockW - widths[li]);
            float baseY = top - li * lineH;
            // Runes, not chars, so a character stored as a surrogate pair looks up one glyph.
            foreach (var rune in lines[li].EnumerateRunes())
            {
                int gi = Raylib.GetGlyphIndex(font, rune.Value);
                GlyphInfo g; Rectangle rec;
                unsafe { g = font.Glyphs[gi]; rec = font.Recs[gi]; }
                if (rune.Value != ' ' && rune.Value != '\t')
                {
                    float gx0 = x + (g.OffsetX - font.GlyphPadding) * fontScale;
                    float gy1 = baseY - (g.OffsetY - font.GlyphPadding) * fontScale;
                    float gw = (rec.Width) * fontScale, gh = (rec.Height) * fontScale;
                    Quad(world, gx0, gy1 - gh, gx0 + gw, gy1, font.Texture, rec, tint);
                }
                // Blanks move the pen too. A glyph with no advance uses its picture's width, or
                // the next one would land on top of it.
                x += (g.AdvanceX == 0 ? rec.Width : g.AdvanceX) * fontScale;
            }
        }
    }

    void DrawParticles(ParticleSystem p, Camera cam)
    {
        var m = p.material ?? Tindrel.Engine.Material.Default;
        bool additive = m.shader.Kind == ShaderKind.Additive;
        // Sends out quads queued under the previous blend mode before it changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        var tex = sprites.Get(SpritePainter.ParticleSprite);
        var right = Convert.ToRaylib(camRight);
        var up = Convert.ToRaylib(camUp);
        var mc = m.color;
        Rlgl.SetTexture(tex.Id);
        // One Begin and End hold the whole system: the corners are computed in world space, so no
        // matrix is needed for each particle.
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var part in p.LiveParticles)
        {
            var c = part.GetCurrentColor(p);
            var col = Convert.ToRaylib(new EColor(c.R * mc.R, c.G * mc.G, c.B * mc.B, c.A * mc.A));
            // Tested after conversion to bytes, so an alpha too faint to reach 1 of 255 is skipped
            // as well.
            if (col.A == 0) continue;
            float h = part.GetCurrentSize(p) * 0.5f;
            var pos = Convert.ToRaylib(p.WorldPosition(part));
            // Half the size along each camera axis makes the quad face the camera: size 0.4 puts
            // the corners 0.2 to each side of the centre.
            var r = right * h; var u = up * h;
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Rlgl.TexCoord2f(0, 1); V(pos - r - u);
            Rlgl.TexCoord2f(1, 1); V(pos + r - u);
            Rlgl.TexCoord2f(1, 0); V(pos + r + u);
            Rlgl.TexCoord2f(0, 0); V(pos - r + u);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        // Sprites and meshes count on alpha blending being the resting state.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        static void V(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    public void Dispose()
    {
        // Ends the open mesh run while its shaders and meshes still exist.
        submit.End();
        meshes.Dispose();
        shader.Dispose();
        unlit.Dispose();
    }
}

using System.Numerics;
using Raylib_cs;
using Tindrel.Engine;
using RColor = Raylib_cs.Color;

namespace Tindrel.Desktop;

/// <summary>Turns the world into pixels, once a frame, between BeginDrawing and EndDrawing.</summary>
public sealed class WorldRenderer : IDisposable
{
    readonly TextFonts fonts;
    public WorldRenderer(TextFonts fonts) { this.fonts = fonts; }

    public void Draw(World world, int width, int height)
    {
        Raylib.ClearBackground(new RColor(46, 52, 64, 255));
        var cam = new Camera3D
        {
            Position = Convert.ToRaylib(new Vector3(0, 3, -12)),
            Target = Convert.ToRaylib(new Vector3(0, 0.5f, 0)),
            Up = Vector3.UnitY,
            FovY = 45,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(cam);
        foreach (var go in world.AllObjects(false))
        {
            if (go.Transform.ChildCount > 0 && go.Transform.Parent == null) continue;
            var p = Convert.ToRaylib(go.Transform.Position);
            var s = go.Transform.LossyScale;
            var c = PlaceholderColour(go.Name);
            Raylib.DrawCube(p, s.X, s.Y, s.Z, c);
            Raylib.DrawCubeWires(p, s.X, s.Y, s.Z, new RColor(20, 20, 20, 255));
        }
        Raylib.EndMode3D();
        if (world.SceneManager.ActiveSceneName == DemoScenes.Demo)
            fonts.Draw("Tindrel · Привет · 你好 · こんにちは · 안녕하세요", new Vector2(20, 20), 32, new RColor(236, 239, 244, 255));
    }

    /// <summary>A stable colour per object name, for objects drawn before they have a look of their own.</summary>
    static RColor PlaceholderColour(string name)
    {
        uint h = 2166136261;
        foreach (char ch in name) h = (h ^ ch) * 16777619;
        return Raylib.ColorFromHSV(h % 360, 0.55f, 0.9f);
    }

    public void Dispose() { }
}

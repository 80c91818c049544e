/*
 * Clears the frame, then has the scene drawer and the widget drawer paint in turn, so widgets
 * cover the 3D view; both share one font atlas and one sprite painter.
 */
using Raylib_cs;
using Tindrel.Engine;
using RColor = Raylib_cs.Color;

namespace Tindrel.Desktop;

/// <summary>Turns the world into pixels, once a frame, between BeginDrawing and EndDrawing: the 3D view, then the widgets.</summary>
public sealed class WorldRenderer : IDisposable
{
    readonly TextFonts fonts;
    readonly SpritePainter sprites = new();
    readonly SceneDrawer scene;
    readonly WidgetDrawer widgets;

    public WorldRenderer(TextFonts fonts)
    {
        this.fonts = fonts;
        scene = new SceneDrawer(fonts, sprites);
        widgets = new WidgetDrawer(fonts, sprites);
    }

    public SpritePainter Sprites => sprites;
    public SceneDrawer Scene => scene;

    public void Draw(World world, int width, int height)
    {
        Raylib.ClearBackground(new RColor(24, 26, 32, 255));
        scene.Draw(world, width, height);
        widgets.Draw(world, width, height);
    }

    /// <summary>
    /// The fonts came from the caller and are not freed here; the scene goes before the sprite
    /// painter it was built with.
    /// </summary>
    public void Dispose()
    {
        scene.Dispose();
        sprites.Dispose();
    }
}

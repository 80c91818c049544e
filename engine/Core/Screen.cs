namespace Tindrel.Engine;

/// <summary>
/// The window as the game sees it: size in pixels and DPI (0 when the monitor does not tell its
/// physical size). The desktop loop writes it every frame; headless it keeps its defaults.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    public static int Width { get; set; } = DefaultWidth;
    public static int Height { get; set; } = DefaultHeight;
    /// <summary>Dots per inch; 0 when unknown.</summary>
    public static float Dpi { get; set; }
    public static bool FullScreen { get; set; }

    /// <summary>Sets the size (at least 1 x 1, so no ratio divides by 0) and the DPI (0 when unknown or bad).</summary>
    public static void Set(int width, int height, float dpi = 0)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = float.IsFinite(dpi) && dpi > 0 ? dpi : 0;
    }

    /// <summary>A screen point in pixels as a fraction 0..1 of the width and height.</summary>
    public static System.Numerics.Vector2 Normalize(System.Numerics.Vector2 screen) => new(screen.X / Width, screen.Y / Height);

    /// <summary>What "send the app to the background" does; the window minimises itself. Headless: nothing.</summary>
    public static Action? MoveToBackgroundHandler { get; set; }
    public static void MoveToBackground() => MoveToBackgroundHandler?.Invoke();

    public static void ResetForTests()
    {
        Width = DefaultWidth; Height = DefaultHeight; Dpi = 0; FullScreen = false; MoveToBackgroundHandler = null;
    }
}

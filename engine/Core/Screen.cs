namespace Tindrel.Engine;

/// <summary>The current world's <see cref="ScreenState"/>, for code that does not hold its world.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    static ScreenState S => World.Current.Screen;

    public static int Width { get => S.Width; set => S.Width = value; }
    public static int Height { get => S.Height; set => S.Height = value; }
    /// <summary>Dots per inch; 0 when unknown.</summary>
    public static float Dpi { get => S.Dpi; set => S.Dpi = value; }
    public static bool FullScreen { get => S.FullScreen; set => S.FullScreen = value; }

    /// <summary>Sets the size (at least 1 x 1, so no ratio divides by 0) and the DPI (0 when unknown or bad).</summary>
    public static void Set(int width, int height, float dpi = 0) => S.Set(width, height, dpi);

    /// <summary>A screen point in pixels as a fraction 0..1 of the width and height.</summary>
    public static System.Numerics.Vector2 Normalize(System.Numerics.Vector2 screen) => new(screen.X / S.Width, screen.Y / S.Height);

    public static Action? MoveToBackgroundHandler { get => S.MoveToBackgroundHandler; set => S.MoveToBackgroundHandler = value; }
    public static void MoveToBackground() => S.MoveToBackgroundHandler?.Invoke();
}

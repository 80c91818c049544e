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

    /// <summary>What "send the app to the background" does; the window minimises itself. Headless: nothing.</summary>
    public static Action? MoveToBackgroundHandler { get; set; }
    public static void MoveToBackground() => MoveToBackgroundHandler?.Invoke();

    public static void ResetForTests()
    {
        Width = DefaultWidth; Height = DefaultHeight; Dpi = 0; FullScreen = false; MoveToBackgroundHandler = null;
    }
}

namespace Tindrel.Engine;

/// <summary>
/// The window as one world sees it: size in pixels and DPI (0 when the monitor does not tell its
/// physical size). The desktop loop writes it every frame; headless it keeps its defaults.
/// </summary>
public sealed class ScreenState
{
    public int Width { get; set; } = Screen.DefaultWidth;
    public int Height { get; set; } = Screen.DefaultHeight;
    /// <summary>Dots per inch; 0 when unknown.</summary>
    public float Dpi { get; set; }
    public bool FullScreen { get; set; }
    /// <summary>What "send the app to the background" does; the window minimises itself. Headless: nothing.</summary>
    public Action? MoveToBackgroundHandler { get; set; }

    /// <summary>Sets the size (at least 1 x 1, so no ratio divides by 0) and the DPI (0 when unknown or bad).</summary>
    public void Set(int width, int height, float dpi = 0)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = float.IsFinite(dpi) && dpi > 0 ? dpi : 0;
    }
}

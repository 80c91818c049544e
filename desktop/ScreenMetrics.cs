namespace Tindrel.Desktop;

/// <summary>Pure screen arithmetic for the window.</summary>
public static class ScreenMetrics
{
    /// <summary>
    /// DPI from the monitor's size in pixels and millimetres. 0 (unknown) when the monitor does
    /// not report a physical size, or reports one no real screen has (virtual displays do).
    /// </summary>
    public static float Dpi(int widthPx, int heightPx, int widthMm, int heightMm)
    {
        if (widthPx <= 0 || heightPx <= 0 || widthMm <= 0 || heightMm <= 0) return 0;
        float dx = widthPx / (widthMm / 25.4f);
        float dy = heightPx / (heightMm / 25.4f);
        // Pixels are square on every real screen; disagreeing axes mean made-up millimetres.
        if (MathF.Abs(dx - dy) > 0.25f * MathF.Max(dx, dy)) return 0;
        float dpi = (dx + dy) * 0.5f;
        return dpi is < 40f or > 1200f ? 0 : dpi;
    }
}

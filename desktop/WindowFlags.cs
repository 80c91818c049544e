using Raylib_cs;

namespace Tindrel.Desktop;

/// <summary>The window's configuration flags, in one place, so the benchmark's bare windows open the same window as the game.</summary>
public static class WindowFlags
{
    /// <summary>
    /// The flags before InitWindow; a benchmark runs without vsync so frame times are not capped. Edges are smoothed
    /// by 4x multisampling unless <paramref name="multisample"/> is off (--no-msaa, for slow machines).
    /// </summary>
    public static ConfigFlags For(bool vsync, bool multisample = true)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        return flags;
    }
}

/*
 * Gives the date and time through a replaceable Source, so another IWallClock can stand in for the
 * whole process.
 */
namespace Tindrel.Engine;

public static class WallClock
{
    public static IWallClock Source { get; set; } = new SystemWallClock();
    public static DateTime Now => Source.Now;
    public static DateTime UtcNow => Source.UtcNow;
}

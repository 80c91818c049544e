/*
 * Reads the computer's own clock on each access and is the default source of WallClock.
 */
namespace Tindrel.Engine;

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

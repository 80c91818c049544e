/*
 * Holds a UTC time that moves only when told to, and derives local time by adding LocalOffset
 * instead of asking the machine's time zone.
 */
namespace Tindrel.Engine;

/// <summary>A clock a test sets by hand.</summary>
public sealed class ManualWallClock : IWallClock
{
    public DateTime UtcNow { get; set; }
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);
    public ManualWallClock(DateTime utc) { UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc); }
    public void Advance(TimeSpan by) => UtcNow += by;
}

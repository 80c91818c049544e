namespace Tindrel.Engine;

/// <summary>Wall clock; tests replace it.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

/*
 * Carries a wait's length and whether real or scaled seconds count; it keeps no start time.
 */
namespace Tindrel.Engine;

public sealed class WaitSeconds : WaitInstruction
{
    public readonly float Seconds;
    public readonly bool Real;
    public WaitSeconds(float seconds, bool real) { Seconds = seconds; Real = real; }
}

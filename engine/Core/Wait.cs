namespace Tindrel.Engine;

public static class Wait
{
    /// <summary>Waits scaled game seconds (stands still at time scale 0).</summary>
    public static WaitInstruction Seconds(float s) => new WaitSeconds(s, false);
    /// <summary>Waits real seconds; a wait that is already due ends at once, without a frame.</summary>
    public static WaitInstruction RealSeconds(float s) => new WaitSeconds(s, true);
    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, true);
    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, false);
    public static readonly WaitInstruction FixedStep = new WaitFixedStep();
    public static readonly WaitInstruction EndOfFrame = new WaitEndOfFrame();
    public static object? NextFrame => null;
}

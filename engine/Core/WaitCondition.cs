/*
 * Holds a condition for a waiting routine; Done calls it anew and compares the result with Until,
 * so one class serves both Wait.Until and Wait.While.
 */
namespace Tindrel.Engine;

public sealed class WaitCondition : WaitInstruction
{
    public readonly Func<bool> Condition;
    public readonly bool Until;
    public WaitCondition(Func<bool> c, bool until) { Condition = c; Until = until; }
    internal bool Done() => Condition() == Until;
}

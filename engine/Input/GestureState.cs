namespace Tindrel.Engine;

/// <summary>
/// Recognition state of a gesture. Discrete gestures go Idle → (Possible) → Recognized or Failed
/// → Idle; the transform gesture goes Possible → Began → Changed... → Ended (= Recognized) → Idle.
/// </summary>
public enum GestureState
{
    Idle = 0,
    Possible = 1,
    Began = 2,
    Recognized = 3,
    Ended = 3,
    Changed = 4,
    Failed = 5,
    Cancelled = 6,
}

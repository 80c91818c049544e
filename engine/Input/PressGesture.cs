namespace Tindrel.Engine;

/// <summary>Recognised the moment a finger lands on the object.</summary>
public sealed class PressGesture : Gesture
{
    /// <summary>Raised when recognised (right after the state change to Recognized).</summary>
    public event Action<Gesture>? Pressed;

    protected override void HandlePress() { SetState(GestureState.Recognized); RunSceneCalls(); Raise(Pressed); }
    protected override void HandleRelease() { }
}

namespace Tindrel.Engine;

/// <summary>Recognised when the finger that landed on the object is lifted, wherever it is.</summary>
public sealed class ReleaseGesture : Gesture
{
    public event Action<Gesture>? Released;

    protected override void HandlePress() => SetState(GestureState.Possible);
    protected override void HandleRelease() { SetState(GestureState.Recognized); RunSceneCalls(); Raise(Released); }
}

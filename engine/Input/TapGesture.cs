using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A press and release on the object within <see cref="timeLimit"/> seconds (real time) and with
/// the finger never further than <see cref="distanceLimit"/> reference units from where it landed.
/// </summary>
public sealed class TapGesture : Gesture
{
    public float timeLimit = 0.8f;
    public float distanceLimit = 24f;
    public event Action<Gesture>? Tapped;

    protected override void HandlePress() => SetState(GestureState.Possible);

    protected override void HandleMove()
    {
        if (State == GestureState.Possible && Vector2.Distance(ScreenPosition, StartScreenPosition) > distanceLimit * PixelsPerUnit)
            SetState(GestureState.Failed);
    }

    protected override void HandleRelease()
    {
        if (State != GestureState.Possible) return;
        if (Elapsed > timeLimit || Vector2.Distance(ScreenPosition, StartScreenPosition) > distanceLimit * PixelsPerUnit)
        {
            SetState(GestureState.Failed);
            return;
        }
        SetState(GestureState.Recognized);
        RunSceneCalls();
        Raise(Tapped);
    }
}

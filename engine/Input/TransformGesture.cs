using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A one-finger drag: begins once the finger moved <see cref="threshold"/> reference units, then
/// reports each move; ends (Recognized) when the finger lifts. <see cref="DeltaPosition"/> is the
/// last move in reference units, <see cref="ScreenDelta"/> in pixels.
/// </summary>
public sealed class TransformGesture : Gesture
{
    public float threshold = 4f;
    public event Action<Gesture>? TransformStarted;
    /// <summary>Every move, the first one included.</summary>
    public event Action<Gesture>? Transformed;
    public event Action<Gesture>? TransformCompleted;

    public Vector2 ScreenDelta { get; private set; }
    public Vector3 DeltaPosition => new(ScreenDelta / PixelsPerUnit, 0);

    protected override void HandlePress() { ScreenDelta = Vector2.Zero; SetState(GestureState.Possible); }

    protected override void HandleMove()
    {
        if (State == GestureState.Possible)
        {
            if (Vector2.Distance(ScreenPosition, StartScreenPosition) < threshold * PixelsPerUnit) return;
            ScreenDelta = ScreenPosition - StartScreenPosition;
            PreviousScreenPosition = StartScreenPosition;
            SetState(GestureState.Began);
            RunSceneCalls();
            Raise(TransformStarted);
            Raise(Transformed);
        }
        else if (State is GestureState.Began or GestureState.Changed)
        {
            ScreenDelta = ScreenPosition - PreviousScreenPosition;
            if (ScreenDelta == Vector2.Zero) return;
            SetState(GestureState.Changed);
            Raise(Transformed);
        }
    }

    protected override void HandleRelease()
    {
        if (State is GestureState.Began or GestureState.Changed)
        {
            var d = ScreenPosition - PreviousScreenPosition;
            if (d != Vector2.Zero) { ScreenDelta = d; SetState(GestureState.Changed); Raise(Transformed); }
            ScreenDelta = Vector2.Zero;
            SetState(GestureState.Ended);
            Raise(TransformCompleted);
        }
        else SetState(GestureState.Failed);
    }
}

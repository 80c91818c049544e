using System.Numerics;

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

/// <summary>
/// Base of the touch gestures. A gesture on an object hears the touches that land on that object
/// or on its children (widgets by rectangle, 3D objects through the world hit tester). Only the
/// first finger on a gesture counts. Positions are screen pixels (origin bottom-left, y up) and
/// fractions 0..1 of the screen.
/// </summary>
public abstract class Gesture : Component
{
    /// <summary>Scene-bound calls run at the gesture's own event (pressed, released, tapped, flicked, drag started).</summary>
    public GameObject[] callTargets = Array.Empty<GameObject>();
    public string[] callMethods = Array.Empty<string>();

    public GestureState State { get; private set; }
    public GestureState PreviousState { get; private set; }
    /// <summary>Raised on every state change; read <see cref="State"/> and <see cref="PreviousState"/>.</summary>
    public event Action<Gesture>? StateChanged;

    public Vector2 ScreenPosition { get; private set; }
    public Vector2 PreviousScreenPosition { get; protected set; }
    public Vector2 NormalizedScreenPosition => Screen.Normalize(ScreenPosition);
    public Vector2 PreviousNormalizedScreenPosition => Screen.Normalize(PreviousScreenPosition);
    /// <summary>The object the finger landed on (this object or a child).</summary>
    public GameObject? HitObject { get; private set; }

    protected int PointerId { get; private set; } = -1;
    protected bool Tracking => PointerId >= 0;
    protected Vector2 StartScreenPosition { get; private set; }
    protected double StartRealTime { get; private set; }

    public override void Awake()
    {
        GameObject.World.GetModule<InputSystem>();
        GameObject.World.GetModule<UISystem>();
    }

    public override void OnDisable()
    {
        if (Tracking) { PointerId = -1; if (State is not (GestureState.Idle or GestureState.Failed)) SetState(GestureState.Cancelled); }
        if (State != GestureState.Idle) SetState(GestureState.Idle);
    }

    /// <summary>Scale from screen pixels to reference units (the 768-unit-high layout).</summary>
    protected static float PixelsPerUnit => Math.Max(1, Screen.Height) / Canvas.ReferenceHeight;

    protected void SetState(GestureState s)
    {
        if (s == State && s != GestureState.Changed) return;
        PreviousState = State;
        State = s;
        var h = StateChanged;
        if (h != null) foreach (Action<Gesture> a in h.GetInvocationList()) GameObject.World.Guard(a, x => x(this));
        OnStateChanged();
    }

    /// <summary>Typed events of the subclasses fire here.</summary>
    protected virtual void OnStateChanged() { }

    /// <summary>Runs the scene-bound calls (the subclasses do it at their main event).</summary>
    protected void RunSceneCalls() => SceneCalls.Run(callTargets, callMethods, GetType().Name + " " + Name);

    protected void Raise(Action<Gesture>? e)
    {
        if (e == null) return;
        foreach (Action<Gesture> a in e.GetInvocationList()) GameObject.World.Guard(a, x => x(this));
    }

    internal void PointerPressed(PointerData p)
    {
        if (Tracking) return;
        PointerId = p.Id;
        HitObject = p.PressTarget;
        StartScreenPosition = ScreenPosition = PreviousScreenPosition = p.Position;
        StartRealTime = GameObject.World.Clock.RealTime;
        if (State != GestureState.Idle) SetState(GestureState.Idle);
        HandlePress();
    }

    internal void PointerMoved(PointerData p)
    {
        if (p.Id != PointerId) return;
        PreviousScreenPosition = ScreenPosition;
        ScreenPosition = p.Position;
        HandleMove();
    }

    internal void PointerReleased(PointerData p)
    {
        if (p.Id != PointerId) return;
        PreviousScreenPosition = ScreenPosition;
        ScreenPosition = p.Position;
        PointerId = -1;
        HandleRelease();
        if (State != GestureState.Idle) SetState(GestureState.Idle);
    }

    internal void PointerCancelled(PointerData p)
    {
        if (p.Id != PointerId) return;
        PointerId = -1;
        if (State is not (GestureState.Idle or GestureState.Failed)) SetState(GestureState.Cancelled);
        if (State != GestureState.Idle) SetState(GestureState.Idle);
    }

    protected abstract void HandlePress();
    protected virtual void HandleMove() { }
    protected abstract void HandleRelease();

    protected double Elapsed => GameObject.World.Clock.RealTime - StartRealTime;
}

/// <summary>Recognised the moment a finger lands on the object.</summary>
public sealed class PressGesture : Gesture
{
    /// <summary>Raised when recognised (right after the state change to Recognized).</summary>
    public event Action<Gesture>? Pressed;

    protected override void HandlePress() { SetState(GestureState.Recognized); RunSceneCalls(); Raise(Pressed); }
    protected override void HandleRelease() { }
}

/// <summary>Recognised when the finger that landed on the object is lifted, wherever it is.</summary>
public sealed class ReleaseGesture : Gesture
{
    public event Action<Gesture>? Released;

    protected override void HandlePress() => SetState(GestureState.Possible);
    protected override void HandleRelease() { SetState(GestureState.Recognized); RunSceneCalls(); Raise(Released); }
}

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

public enum FlickDirection { Any, Horizontal, Vertical }

/// <summary>
/// A quick swipe: at release, the finger's movement over the last <see cref="flickTime"/> seconds
/// must reach <see cref="minDistance"/> reference units (along <see cref="direction"/>). Gives that
/// movement in pixels and its duration.
/// </summary>
public sealed class FlickGesture : Gesture
{
    public float flickTime = 0.1f;
    public float minDistance = 30f;
    public FlickDirection direction = FlickDirection.Any;
    public event Action<Gesture>? Flicked;

    /// <summary>The swipe in screen pixels.</summary>
    public Vector2 ScreenFlickVector { get; private set; }
    /// <summary>Seconds the swipe took.</summary>
    public float ScreenFlickTime { get; private set; }

    readonly List<(double t, Vector2 p)> samples = new();

    protected override void HandlePress()
    {
        samples.Clear();
        samples.Add((GameObject.World.Clock.RealTime, ScreenPosition));
        SetState(GestureState.Possible);
    }

    protected override void HandleMove()
    {
        double now = GameObject.World.Clock.RealTime;
        samples.Add((now, ScreenPosition));
        // Keep one sample older than the window as the swipe's start.
        while (samples.Count > 2 && samples[1].t < now - flickTime) samples.RemoveAt(0);
    }

    protected override void HandleRelease()
    {
        if (State != GestureState.Possible) return;
        double now = GameObject.World.Clock.RealTime;
        samples.Add((now, ScreenPosition));
        int from = 0;
        for (int i = 0; i < samples.Count; i++) if (samples[i].t >= now - flickTime - 1e-9) { from = Math.Max(0, i - 1); break; }
        // When the finger rested before lifting, the window holds no movement: no flick.
        var start = samples[from];
        var v = ScreenPosition - start.p;
        float dt = (float)(now - start.t);
        float along = direction switch { FlickDirection.Horizontal => MathF.Abs(v.X), FlickDirection.Vertical => MathF.Abs(v.Y), _ => v.Length() };
        if (dt <= 0 || along < minDistance * PixelsPerUnit || now - start.t > flickTime * 2 + 1e-6)
        {
            SetState(GestureState.Failed);
            return;
        }
        ScreenFlickVector = direction switch { FlickDirection.Horizontal => new Vector2(v.X, 0), FlickDirection.Vertical => new Vector2(0, v.Y), _ => v };
        ScreenFlickTime = dt;
        SetState(GestureState.Recognized);
        RunSceneCalls();
        Raise(Flicked);
    }
}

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

using System.Numerics;

namespace Tindrel.Engine;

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

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (the own
/// rectangle when unset). The normalised position is 0 with the content's left (bottom) edge at the
/// viewport's left (bottom) edge and 1 with its right (top) edge at the viewport's right (top) edge.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Clamped;
    /// <summary>After a drag the content glides on, slowing by <see cref="decelerationRate"/> per second (real time).</summary>
    public bool inertia = true;
    public float decelerationRate = 0.135f;
    public readonly UIEvent<Vector2> onValueChanged = new();

    public bool IsDragging { get; private set; }
    /// <summary>Glide speed in screen pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    RectTransform? View => viewport ?? Transform as RectTransform;

    public override void Awake() => GameObject.World.GetModule<UISystem>();

    // A row built this frame must have its size before positions are read or set.
    void ArrangeContent()
    {
        var lg = content?.GameObject.GetComponent<HorizontalLayoutGroup>();
        if (lg != null && lg.IsActiveAndEnabled) lg.Arrange();
    }

    float Get(int axis)
    {
        ArrangeContent();
        var view = View;
        if (content == null || view == null) return 0;
        var c = content.ScreenRect; var v = view.ScreenRect;
        float span = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (span <= 0.0001f) return 0;
        return axis == 0 ? (v.XMin - c.XMin) / span : (v.YMin - c.YMin) / span;
    }

    void Set(int axis, float n)
    {
        ArrangeContent();
        var view = View;
        if (content == null || view == null || float.IsNaN(n)) return;
        var c = content.ScreenRect; var v = view.ScreenRect;
        float span = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (span <= 0.0001f) return;
        float wantMin = (axis == 0 ? v.XMin : v.YMin) - n * span;
        float offset = wantMin - (axis == 0 ? c.XMin : c.YMin);
        MoveContentScreen(axis == 0 ? new Vector2(offset, 0) : new Vector2(0, offset));
    }

    public float horizontalNormalizedPosition
    {
        get => Get(0);
        set { Velocity = Vector2.Zero; Set(0, value); onValueChanged.Invoke(normalizedPosition); }
    }

    public float verticalNormalizedPosition
    {
        get => Get(1);
        set { Velocity = Vector2.Zero; Set(1, value); onValueChanged.Invoke(normalizedPosition); }
    }

    public Vector2 normalizedPosition
    {
        get => new(Get(0), Get(1));
        set { Velocity = Vector2.Zero; Set(0, value.X); Set(1, value.Y); onValueChanged.Invoke(normalizedPosition); }
    }

    void MoveContentScreen(Vector2 screenDelta)
    {
        if (content == null || content.Parent == null) return;
        UILayout.Compute(content.Parent, out _, out var pf);
        var d = new Vector2(pf.Scale.X == 0 ? 0 : screenDelta.X / pf.Scale.X, pf.Scale.Y == 0 ? 0 : screenDelta.Y / pf.Scale.Y);
        content.anchoredPosition += d;
    }

    bool ClampAxis(int axis)
    {
        float n = Get(axis);
        if (n < 0) { Set(axis, 0); return true; }
        if (n > 1) { Set(axis, 1); return true; }
        return false;
    }

    void Move(Vector2 screenDelta)
    {
        MoveContentScreen(screenDelta);
        if (movementType == ScrollMovement.Clamped)
        {
            var v = Velocity;
            if (horizontal && ClampAxis(0)) v.X = 0;
            if (vertical && ClampAxis(1)) v.Y = 0;
            Velocity = v;
        }
        onValueChanged.Invoke(normalizedPosition);
    }

    public void OnBeginDrag(PointerData p) { IsDragging = true; Velocity = Vector2.Zero; }

    public void OnDrag(PointerData p)
    {
        var d = new Vector2(horizontal ? p.Delta.X : 0, vertical ? p.Delta.Y : 0);
        float dt = GameObject.World.Clock.RealDeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, d / dt, MathF.Min(1, dt * 10));
        if (d != Vector2.Zero) Move(d);
    }

    public void OnEndDrag(PointerData p) { IsDragging = false; if (!inertia) Velocity = Vector2.Zero; }

    public override void Update()
    {
        if (IsDragging || Velocity == Vector2.Zero) return;
        float dt = GameObject.World.Clock.RealDeltaTime;
        if (dt <= 0) return;
        Velocity *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
        if (Velocity.Length() < 1f) { Velocity = Vector2.Zero; return; }
        Move(Velocity * dt);
    }

    /// <summary>Stops a glide (a tween taking over the position does this).</summary>
    public void StopMovement() => Velocity = Vector2.Zero;
}

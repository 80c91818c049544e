namespace Tindrel.Engine;

/// <summary>
/// Shows a group of on-screen controls only while a touch or the mouse is the player's last input (the first
/// press on them shows them and still works), and fades them out once a key or a gamepad is used. Drives the
/// alpha of a <see cref="CanvasGroup"/> on its object, on real time.
/// </summary>
public sealed class ShowOnPointerInput : Component
{
    public float fadeSeconds = 0.2f;
    CanvasGroup? group;

    public bool PointerIsLast
    {
        get
        {
            var input = GameObject.World.FindModule<InputSystem>();
            return input?.Player.LastActiveDevice?.Kind == ControllerKind.Pointer;
        }
    }

    public override void Awake() => group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public override void Start()
    {
        if (group != null) group.alpha = PointerIsLast ? 1f : 0f;
    }

    public override void LateUpdate()
    {
        if (group == null) return;
        float target = PointerIsLast ? 1f : 0f;
        float step = fadeSeconds > 0 ? GameObject.World.Clock.RealDeltaTime / fadeSeconds : 1f;
        group.alpha = group.alpha < target ? MathF.Min(target, group.alpha + step) : MathF.Max(target, group.alpha - step);
    }
}

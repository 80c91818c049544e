namespace Tindrel.Engine;

/// <summary>Base of the controls: interactable flag, pressed look on its target graphic.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public SelectionTransition transition = SelectionTransition.ColorTint;
    public Color normalColor = Color.White;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>For sprite swap: the sprites shown while pressed and while disabled (empty keeps the image's own).</summary>
    public string pressedSprite = "";
    public string disabledSprite = "";

    public bool IsPressed { get; private set; }

    public override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        GameObject.World.GetModule<UISystem>();
    }

    /// <summary>Interactable, enabled, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && UISystem.GroupsAllowInteraction(Transform);

    public SelectionState CurrentState => !IsInteractable() ? SelectionState.Disabled : IsPressed ? SelectionState.Pressed : SelectionState.Normal;

    public override void OnDisable() { IsPressed = false; ApplyLook(); }

    public virtual void OnPointerDown(PointerData p) { if (IsInteractable()) IsPressed = true; ApplyLook(); }
    public virtual void OnPointerUp(PointerData p) { IsPressed = false; ApplyLook(); }

    /// <summary>Puts the look of the current state on the target graphic.</summary>
    public virtual void ApplyLook()
    {
        var g = targetGraphic ??= GetComponent<Graphic>();
        if (g == null || g.IsDestroyed) return;
        var state = CurrentState;
        switch (transition)
        {
            case SelectionTransition.ColorTint:
                g.StateTint = state switch { SelectionState.Pressed => pressedColor, SelectionState.Disabled => disabledColor, _ => normalColor };
                break;
            case SelectionTransition.SpriteSwap when g is Image img:
                img.OverrideSprite = state switch
                {
                    SelectionState.Pressed when pressedSprite.Length > 0 => pressedSprite,
                    SelectionState.Disabled when disabledSprite.Length > 0 => disabledSprite,
                    _ => null,
                };
                break;
        }
    }
}

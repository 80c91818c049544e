namespace Tindrel.Engine;

/// <summary>An on/off control; its <see cref="graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public bool isOn;
    public Graphic? graphic;
    /// <summary>Scene-bound calls on a change; a one-argument method gets the new value.</summary>
    public GameObject[] changeTargets = Array.Empty<GameObject>();
    public string[] changeMethods = Array.Empty<string>();
    public readonly UIEvent<bool> onValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ApplyLook();
            SceneCalls.Run(changeTargets, changeMethods, "Toggle " + Name, value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) { isOn = value; ApplyLook(); }

    public void OnPointerClick(PointerData p) { if (IsInteractable()) IsOn = !IsOn; }

    public override void ApplyLook()
    {
        base.ApplyLook();
        if (graphic != null && !graphic.IsDestroyed) graphic.Visible = isOn;
    }
}

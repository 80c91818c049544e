namespace Tindrel.Engine;

/// <summary>
/// One row of the binding table: a key, gamepad button or stick axis feeding an action.
/// For axis actions, keys and buttons give +1 or -1 by <see cref="Contribution"/>; for button actions,
/// an axis counts as held past <see cref="PressThreshold"/> in the direction of the contribution.
/// </summary>
public sealed class InputBinding
{
    public string Action = "";
    public BindingSource Source;
    public KeyCode Key;
    public GamepadButton Button;
    public GamepadAxis Axis;
    public AxisContribution Contribution = AxisContribution.Full;
    /// <summary>Stick values inside this magnitude read as 0; the rest is rescaled to 0..1.</summary>
    public float DeadZone = 0.2f;
    public float PressThreshold = 0.5f;
    public bool Invert;

    public static InputBinding ForKey(string action, KeyCode key, AxisContribution c = AxisContribution.Positive) =>
        new() { Action = action, Source = BindingSource.Key, Key = key, Contribution = c };
    public static InputBinding ForButton(string action, GamepadButton b, AxisContribution c = AxisContribution.Positive) =>
        new() { Action = action, Source = BindingSource.GamepadButton, Button = b, Contribution = c };
    public static InputBinding ForAxis(string action, GamepadAxis a, float deadZone = 0.2f, AxisContribution c = AxisContribution.Full) =>
        new() { Action = action, Source = BindingSource.GamepadAxis, Axis = a, DeadZone = deadZone, Contribution = c };

    public override string ToString() => Source switch
    {
        BindingSource.Key => $"{Action} <- key {Key} {Contribution}",
        BindingSource.GamepadButton => $"{Action} <- button {Button} {Contribution}",
        _ => $"{Action} <- axis {Axis} {Contribution} dz {DeadZone}",
    };
}

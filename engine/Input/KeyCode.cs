using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Keyboard keys the engine knows; the desktop maps its window library onto these.</summary>
public enum KeyCode
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    Space, Enter, KeypadEnter, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Backslash, Semicolon, Apostrophe, LeftBracket, RightBracket, BackQuote,
}

/// <summary>Gamepad buttons by position (south = the bottom face button).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Back, Start, Guide, LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

/// <summary>Gamepad axes; sticks run -1..1 with y up, triggers 0..1.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>What kind of device a controller is.</summary>
public enum ControllerKind { Keyboard, Joystick, Pointer }

/// <summary>One input device as the game sees it.</summary>
public sealed class Controller
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public ControllerKind Kind { get; internal set; }
    /// <summary>Identifies the hardware model (not the unit); empty when the device does not say.</summary>
    public Guid HardwareTypeGuid { get; internal set; }
    public bool IsConnected { get; internal set; } = true;

    public override string ToString() => $"{Kind} {Id} '{Name}'";
}

public enum ActionKind { Button, Axis }

/// <summary>Where a binding reads its value.</summary>
public enum BindingSource { Key, GamepadButton, GamepadAxis }

/// <summary>How a binding feeds its action: the whole axis, or only one sign of it.</summary>
public enum AxisContribution { Full, Positive, Negative }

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

/// <summary>A group of bindings for one kind of device, switched on and off by category.</summary>
public sealed class ControllerMap
{
    public string Category = "Default";
    public ControllerKind Kind;
    public bool Enabled = true;
    public readonly List<InputBinding> Bindings = new();

    public ControllerMap(ControllerKind kind, string category = "Default") { Kind = kind; Category = category; }
}

public enum PointerPhase { Down, Move, Up, Cancel }

/// <summary>A finger or mouse event in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position);

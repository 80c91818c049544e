using Raylib_cs;

namespace Tindrel.Desktop;

/// <summary>A button action and the keys and gamepad buttons that press it.</summary>
public sealed record ButtonBinding(string Action, KeyboardKey[] Keys, GamepadButton[] Buttons);

/// <summary>
/// An axis action: keys and d-pad buttons at -1 / +1, and a stick axis. Raylib's sticks read
/// down as positive, so a vertical stick is flipped to keep the engine's y-up.
/// </summary>
public sealed record AxisBinding(string Action, KeyboardKey[] NegativeKeys, KeyboardKey[] PositiveKeys,
    GamepadButton[] NegativeButtons, GamepadButton[] PositiveButtons, GamepadAxis Stick, bool FlipStick);

/// <summary>The default bindings of the one player and the pure parts of reading them.</summary>
public static class InputBindings
{
    public const float StickDeadZone = 0.2f;

    // Filter glyphs follow the face positions: yellow up, red right, green down; the keys follow
    // the filter order of the HUD (red, yellow, green).
    public static readonly IReadOnlyList<ButtonBinding> Buttons = new ButtonBinding[]
    {
        new("Submit", new[] { KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space }, new[] { GamepadButton.RightFaceDown }),
        new("Cancel", new[] { KeyboardKey.Backspace }, new[] { GamepadButton.RightFaceRight }),
        new("Pause", new[] { KeyboardKey.P }, new[] { GamepadButton.MiddleRight }),
        new("RedFilter", new[] { KeyboardKey.One, KeyboardKey.Kp1 }, new[] { GamepadButton.RightFaceRight, GamepadButton.RightTrigger1 }),
        new("YellowFilter", new[] { KeyboardKey.Two, KeyboardKey.Kp2 }, new[] { GamepadButton.RightFaceUp, GamepadButton.LeftTrigger1 }),
        new("GreenFilter", new[] { KeyboardKey.Three, KeyboardKey.Kp3 }, new[] { GamepadButton.RightFaceDown, GamepadButton.RightTrigger2 }),
        new("NoFilters", new[] { KeyboardKey.Zero, KeyboardKey.Kp0 }, new[] { GamepadButton.RightFaceLeft }),
    };

    public static readonly IReadOnlyList<AxisBinding> Axes = new AxisBinding[]
    {
        new("Horizontal", new[] { KeyboardKey.Left, KeyboardKey.A }, new[] { KeyboardKey.Right, KeyboardKey.D },
            new[] { GamepadButton.LeftFaceLeft }, new[] { GamepadButton.LeftFaceRight }, GamepadAxis.LeftX, false),
        new("Vertical", new[] { KeyboardKey.Down, KeyboardKey.S }, new[] { KeyboardKey.Up, KeyboardKey.W },
            new[] { GamepadButton.LeftFaceDown }, new[] { GamepadButton.LeftFaceUp }, GamepadAxis.LeftY, true),
    };

    /// <summary>The back key (closes panels; never closes the window).</summary>
    public const KeyboardKey BackKey = KeyboardKey.Escape;

    public static ButtonBinding? Button(string action) => Buttons.FirstOrDefault(b => b.Action == action);
    public static AxisBinding? Axis(string action) => Axes.FirstOrDefault(b => b.Action == action);

    /// <summary>Stick value past the dead zone, rescaled so it still starts at 0 and reaches ±1.</summary>
    public static float ApplyDeadZone(float raw, float deadZone = StickDeadZone)
    {
        if (float.IsNaN(raw)) return 0;
        raw = Math.Clamp(raw, -1f, 1f);
        float mag = MathF.Abs(raw);
        if (mag <= deadZone) return 0;
        return MathF.Sign(raw) * (mag - deadZone) / (1f - deadZone);
    }

    /// <summary>
    /// One axis value from its digital sides and the stick: a held side wins over the stick;
    /// both sides held cancel out.
    /// </summary>
    public static float CombineAxis(bool negativeHeld, bool positiveHeld, float stickRaw, bool flipStick)
    {
        if (negativeHeld || positiveHeld) return (positiveHeld ? 1f : 0f) - (negativeHeld ? 1f : 0f);
        float s = ApplyDeadZone(stickRaw);
        return flipStick ? -s : s;
    }

    /// <summary>Fullscreen toggle chord: F11, or Enter with either Alt held.</summary>
    public static bool IsFullscreenChord(bool f11Pressed, bool enterPressed, bool altHeld) => f11Pressed || (enterPressed && altHeld);
}

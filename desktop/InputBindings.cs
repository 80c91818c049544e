/*
 * Carries keyboard, gamepad and mouse state from Raylib to the engine's input driver. The static
 * tables pair the two libraries' keys, buttons and axes, and small pure functions convert axis
 * ranges and flip the vertical direction. Once a frame, Feed walks those tables and writes the
 * current state of each entry to the driver. Between frames it remembers only which gamepads it
 * has connected and whether the driver has the pointer down, so that connections, disconnections
 * and pointer releases are each reported on the change.
 */
using Raylib_cs;
using Tindrel.Engine;
using EButton = Tindrel.Engine.GamepadButton;
using EAxis = Tindrel.Engine.GamepadAxis;
using RButton = Raylib_cs.GamepadButton;
using RAxis = Raylib_cs.GamepadAxis;

namespace Tindrel.Desktop;

/// <summary>
/// How Raylib's devices map onto the engine's: every key the engine names, the gamepad buttons
/// by position, and the sticks (Raylib reads down as +y; the engine is y-up). The engine's input
/// player turns these into the actions through its own binding table.
/// </summary>
public static class InputBindings
{
    public static readonly IReadOnlyList<(KeyboardKey raylib, KeyCode engine)> Keys = BuildKeys();

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // These four loops add an offset to the first member of a run, so they rely on both enums
        // numbering letters, digits, keypad digits and F1 to F12 consecutively. Keys outside such
        // runs are paired by hand below.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        list.AddRange(new (KeyboardKey, KeyCode)[]
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Enter), (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon), (KeyboardKey.Apostrophe, KeyCode.Apostrophe),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket), (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Grave, KeyCode.BackQuote),
        });
        return list.ToArray();
    }

    /// <summary>
    /// The analogue triggers are listed here as buttons and again in the axis table, so one pull
    /// reaches the driver in both forms.
    /// </summary>
    public static readonly IReadOnlyList<(RButton raylib, EButton engine)> Buttons = new (RButton, EButton)[]
    {
        (RButton.RightFaceDown, EButton.South), (RButton.RightFaceRight, EButton.East),
        (RButton.RightFaceLeft, EButton.West), (RButton.RightFaceUp, EButton.North),
        (RButton.LeftTrigger1, EButton.LeftShoulder), (RButton.RightTrigger1, EButton.RightShoulder),
        (RButton.LeftTrigger2, EButton.LeftTrigger), (RButton.RightTrigger2, EButton.RightTrigger),
        (RButton.MiddleLeft, EButton.Back), (RButton.MiddleRight, EButton.Start), (RButton.Middle, EButton.Guide),
        (RButton.LeftThumb, EButton.LeftStick), (RButton.RightThumb, EButton.RightStick),
        (RButton.LeftFaceUp, EButton.DPadUp), (RButton.LeftFaceDown, EButton.DPadDown),
        (RButton.LeftFaceLeft, EButton.DPadLeft), (RButton.LeftFaceRight, EButton.DPadRight),
    };

    /// <summary>
    /// Pairs axes only; the raw reading still has to go through AxisValue for its sign and range.
    /// </summary>
    public static readonly IReadOnlyList<(RAxis raylib, EAxis engine)> Axes = new (RAxis, EAxis)[]
    {
        (RAxis.LeftX, EAxis.LeftX), (RAxis.LeftY, EAxis.LeftY), (RAxis.RightX, EAxis.RightX), (RAxis.RightY, EAxis.RightY),
        (RAxis.LeftTrigger, EAxis.LeftTrigger), (RAxis.RightTrigger, EAxis.RightTrigger),
    };

    /// <summary>A Raylib axis reading as the engine wants it: sticks y-up, triggers 0 (released) to 1.</summary>
    public static float AxisValue(RAxis axis, float raw)
    {
        // NaN would pass through the clamp unchanged, so it is caught first. Returning 0 means a
        // centred stick or a released trigger.
        if (!float.IsFinite(raw)) return 0;
        raw = Math.Clamp(raw, -1f, 1f);
        // Triggers run from -1 at rest to 1 fully pulled: -1 gives 0, 0 gives 0.5 and 1 gives 1.
        return axis switch
        {
            RAxis.LeftY or RAxis.RightY => -raw,
            RAxis.LeftTrigger or RAxis.RightTrigger => (raw + 1f) * 0.5f,
            _ => raw,
        };
    }

    /// <summary>A window point (y down from the top) as an engine screen point (y up from the bottom).</summary>
    public static System.Numerics.Vector2 ToScreenPoint(System.Numerics.Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>Fullscreen toggle chord: F11, or Enter with either Alt held.</summary>
    public static bool IsFullscreenChord(bool f11Pressed, bool enterPressed, bool altHeld) => f11Pressed || (enterPressed && altHeld);
}

/// <summary>Reads Raylib's keyboard, gamepads and mouse once a frame and writes them through the engine's input driver.</summary>
public sealed class InputFeeder
{
    const int MaxPads = 4;
    /// <summary>
    /// Indexed by Raylib's gamepad number. An entry is non-null exactly while the driver has that
    /// gamepad connected.
    /// </summary>
    readonly Controller?[] pads = new Controller?[MaxPads];
    /// <summary>
    /// Whether the driver was last told the pointer is down, which can differ from the button's
    /// present state until Feed catches up.
    /// </summary>
    bool mouseDown;

    /// <summary>Keys kept down whatever the keyboard says (scripted runs).</summary>
    public readonly HashSet<KeyCode> Held = new();

    /// <summary>
    /// Call once per frame, since Raylib's pressed flags and mouse delta cover a single frame. The
    /// height must be in the same units as the mouse position.
    /// </summary>
    public void Feed(World world, int screenHeight, bool swallowEnter)
    {
        var input = world.GetModule<InputSystem>();
        var d = input.Driver;
        foreach (var (rk, k) in InputBindings.Keys)
        {
            // Checked before the keyboard and before swallowEnter, so a scripted key stays down
            // through both.
            if (Held.Contains(k)) { d.SetKey(k, true); continue; }
            // The "or" belongs to the pattern, so swallowEnter governs both Enter keys. Writing
            // false, rather than just skipping, also releases a key that was already down.
            if (swallowEnter && k is KeyCode.Enter or KeyCode.KeypadEnter) { d.SetKey(k, false); continue; }
            // A press and release inside one frame still counts once.
            if (Raylib.IsKeyPressed(rk)) d.SetKey(k, true);
            // After a tap that has already ended, this writes false straight after the true above;
            // for a key still held it merely repeats true.
            d.SetKey(k, Raylib.IsKeyDown(rk));
        }

        for (int i = 0; i < MaxPads; i++)
        {
            bool there = Raylib.IsGamepadAvailable(i);
            if (there && pads[i] == null)
            {
                string name = Raylib.GetGamepadName_(i);
                pads[i] = d.ConnectGamepad(name);
                Log.Info($"mando conectado: {name}");
            }
            else if (!there && pads[i] != null)
            {
                d.DisconnectGamepad(pads[i]!);
                pads[i] = null;
            }
            var pad = pads[i];
            // An empty or just disconnected slot stops here, so no button or axis is written for
            // it.
            if (pad == null) continue;
            foreach (var (rb, b) in InputBindings.Buttons)
            {
                if (Raylib.IsGamepadButtonPressed(i, rb)) d.SetButton(b, true, pad);
                d.SetButton(b, Raylib.IsGamepadButtonDown(i, rb), pad);
            }
            foreach (var (ra, a) in InputBindings.Axes)
                d.SetAxis(a, InputBindings.AxisValue(ra, Raylib.GetGamepadAxisMovement(i, ra)), pad);
        }

        // With a height of 720, a pointer 100 below the top becomes y 620.
        var pos = InputBindings.ToScreenPoint(Raylib.GetMousePosition(), screenHeight);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The second condition catches a button found down without a press seen this frame. A
        // click that began and ended within the frame gets its PointerDown here and its PointerUp
        // two lines below, in that order. Moves are sent only while the pointer is down, never on
        // the frame of the press.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || (down && !mouseDown)) { d.PointerDown(pos); mouseDown = true; }
        else if (mouseDown && Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero) d.PointerMove(pos);
        if (mouseDown && !down) { d.PointerUp(pos); mouseDown = false; }
        float rueda = Raylib.GetMouseWheelMove();
        if (rueda != 0) d.Scroll(rueda);
    }
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Writes device state into the input system. The desktop feeds real devices through it each
/// frame; tests press keys, move sticks and touch the screen with it. Screen points are pixels
/// from the bottom-left corner, y up.
/// </summary>
public sealed class InputDriver
{
    readonly InputSystem system;
    internal InputDriver(InputSystem system) => this.system = system;

    // ----- keyboard -----
    public void SetKey(KeyCode key, bool down) => system.SetKey(key, down);
    public void PressKey(KeyCode key) => system.SetKey(key, true);
    public void ReleaseKey(KeyCode key) => system.SetKey(key, false);

    // ----- gamepads -----

    /// <summary>Connects a gamepad and raises the controller-added event.</summary>
    public Controller ConnectGamepad(string name = "Gamepad", Guid hardwareType = default) => system.AddPad(name, hardwareType);
    public void DisconnectGamepad(Controller pad) => system.RemovePad(pad);

    /// <summary>Presses a button of <paramref name="pad"/>, or of the first gamepad.</summary>
    public void PressButton(GamepadButton button, Controller? pad = null) => system.SetPadButton(pad, button, true);
    public void ReleaseButton(GamepadButton button, Controller? pad = null) => system.SetPadButton(pad, button, false);
    public void SetButton(GamepadButton button, bool down, Controller? pad = null) => system.SetPadButton(pad, button, down);
    public void SetAxis(GamepadAxis axis, float value, Controller? pad = null) => system.SetPadAxis(pad, axis, value);

    public void MoveLeftStick(Vector2 v, Controller? pad = null)
    {
        system.SetPadAxis(pad, GamepadAxis.LeftX, v.X);
        system.SetPadAxis(pad, GamepadAxis.LeftY, v.Y);
    }

    public void MoveRightStick(Vector2 v, Controller? pad = null)
    {
        system.SetPadAxis(pad, GamepadAxis.RightX, v.X);
        system.SetPadAxis(pad, GamepadAxis.RightY, v.Y);
    }

    // ----- pointer -----
    public void PointerDown(Vector2 screen, int id = 0) => system.AddPointerEvent(new PointerEvent(id, PointerPhase.Down, screen));
    public void PointerMove(Vector2 screen, int id = 0) => system.AddPointerEvent(new PointerEvent(id, PointerPhase.Move, screen));
    public void PointerUp(Vector2 screen, int id = 0) => system.AddPointerEvent(new PointerEvent(id, PointerPhase.Up, screen));
    public void PointerCancel(int id = 0) => system.AddPointerEvent(new PointerEvent(id, PointerPhase.Cancel, system.PointerPosition));
    public bool IsPointerDown(int id = 0) => system.PendingPointerDown(id);
    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the player) before the next frame.</summary>
    public void Scroll(float notches) => system.AddScroll(notches);

    // ----- scripted touches for tests (they step the harness) -----

    /// <summary>Finger down at a point, held for <paramref name="holdFrames"/> frames, then up; one frame after.</summary>
    public void Tap(Harness h, Vector2 screen, int holdFrames = 1, int id = 0)
    {
        PointerDown(screen, id);
        h.Step(Math.Max(1, holdFrames));
        PointerUp(screen, id);
        h.Step();
    }

    /// <summary>Finger down at <paramref name="from"/>, moved in <paramref name="moves"/> even steps (one frame each) to <paramref name="to"/>, then up.</summary>
    public void Drag(Harness h, Vector2 from, Vector2 to, int moves = 5, int id = 0, bool release = true)
    {
        PointerDown(from, id);
        h.Step();
        moves = Math.Max(1, moves);
        for (int i = 1; i <= moves; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)moves), id);
            h.Step();
        }
        if (!release) return;
        PointerUp(to, id);
        h.Step();
    }

    /// <summary>Presses a key for one frame and releases it (two frames stepped).</summary>
    public void TapKey(Harness h, KeyCode key)
    {
        PressKey(key); h.Step();
        ReleaseKey(key); h.Step();
    }

    public void TapButton(Harness h, GamepadButton button, Controller? pad = null)
    {
        PressButton(button, pad); h.Step();
        ReleaseButton(button, pad); h.Step();
    }
}

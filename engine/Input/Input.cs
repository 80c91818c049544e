/*
 * Forwards static reads to the input system of whichever world is current.
 */
namespace Tindrel.Engine;

/// <summary>Shortcuts to the current world's input.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every access instead of being stored, so reads follow a change of
    /// World.Current.
    /// </summary>
    static InputSystem S => World.Current.GetModule<InputSystem>();
    public static InputSystem System => S;
    public static InputPlayer Player => S.Player;
    public static InputPlayer GetPlayer(int id) => S.GetPlayer(id);
    /// <summary>The back key (Escape, the phone's back button) went down this frame.</summary>
    public static bool BackPressed => S.BackPressed;
    public static bool GetButtonDown(string action) => S.Player.GetButtonDown(action);
    public static bool GetButton(string action) => S.Player.GetButton(action);
    public static bool GetButtonUp(string action) => S.Player.GetButtonUp(action);
    public static float GetAxisRaw(string action) => S.Player.GetAxisRaw(action);
    /// <summary>
    /// Key reads skip the action bindings and see the key state sampled at the start of the frame.
    /// </summary>
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
}

using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The input player the menus read: the controller manager's, or the engine's first player when no manager is in the scene.</summary>
public static class JugadorEntrada
{
    public static InputPlayer Actual => GamepadManager.instance.Alive() ? GamepadManager.instance!.Player : Input.Player;
}

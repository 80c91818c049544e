using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Templates of the kept service objects the start-up scene brings before the first screen pushes a back action
/// or reads the controller: the back handler and the controller manager.
/// </summary>
public static class PlantillasServicios
{
    [Template("BrankelBackHandler")]
    public static GameObject BackHandler()
    {
        var go = GameObject.CreateDetached("BrankelBackHandler");
        go.AddComponent<BrankelBackHandler>();
        return go;
    }

    [Template("GamepadManager")]
    public static GameObject GamepadManager()
    {
        var go = GameObject.CreateDetached("GamepadManager");
        go.AddComponent<ObjetoPersistenteEntreEscenas>();
        go.AddComponent<Tindrel.Game.GamepadManager>();
        return go;
    }
}

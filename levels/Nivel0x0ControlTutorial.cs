using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The first level's tutorial, on "Nivel0x0ControlTutorial" of level 1-1. The scene firecrackers wait on its
/// two permissions, which only the tutorial writes: lighting their fuses, then timing their explosions.
/// </summary>
public class Nivel0x0ControlTutorial : Component
{
    public bool permisoEncederMechas;
    public bool permisoProgramarExplosion;
}

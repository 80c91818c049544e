using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the character lands: what the level loader reads and calls.
public partial class ControlPersonaje : Component
{
    public float avanceX = 1, avanceZ;
    public bool permisoMover;

    public void ResetMovimientoPorCargaNivel() { }
    public void ReiniciarPersonaje() { }
}

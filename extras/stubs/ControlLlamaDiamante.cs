using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the flame tree lands: no tree is built.
public partial class ControlLlamaDiamante : Component
{
    public void InicializarLlamaDiamante() => Log.InfoOnce("ControlLlamaDiamante: el árbol de llamas aún no está en el juego");
}

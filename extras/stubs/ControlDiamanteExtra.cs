using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the extra diamond lands: no diamond is placed.
public partial class ControlDiamanteExtra : Component
{
    public bool diamanteRecogido;

    public void InicializarDiamanteExtra()
    {
        diamanteRecogido = false;
        Log.InfoOnce("ControlDiamanteExtra: el diamante extra aún no está en el juego");
    }
}

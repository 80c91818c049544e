using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the lives panel lands: the call the level loader makes when no lives are left.
public partial class ControlPanelesUI : Component
{
    public void MostrarVidasObtenidasYReiniciarPartida(int numVidasAntes, int numVidasDespues) =>
        Log.Debug("[ControlPanelesUI] MostrarVidasObtenidasYReiniciarPartida (" + numVidasAntes + ", " + numVidasDespues + ")");
}

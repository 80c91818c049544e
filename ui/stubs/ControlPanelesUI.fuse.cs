using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the lives panel lands: the lost-life panel after a failed attempt with finite lives.
public partial class ControlPanelesUI
{
    public void MostrarVidaPerdidaYReiniciarPartida(GameObject? efectoExplosion) =>
        Log.Info("[ControlPanelesUI] MostrarVidaPerdidaYReiniciarPartida ()");
}

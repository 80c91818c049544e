using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the developer panel lands.
public partial class ControlPanelDebug : Component
{
    public void ResetTextoDebug() => Log.InfoOnce("ControlPanelDebug: el panel de desarrollo aún no está en el juego");
}

using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the pause menu lands: the back key and the HUD pause button call it.
public partial class ControlPanelesUI
{
    public void MostrarPanelMenuPause() => Log.Warning("..$$.. MostrarPanelMenuPause () aun no disponible");
}

using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the home screen lands: the lives counter and the home controller's each-frame step.
public partial class ControlPanelesUI_Intro
{
    public void ActualizarBotonObtenerVidasHome() => Log.Debug("..$$.. ActualizarBotonObtenerVidasHome () aun no disponible");

    partial void ActualizarPanelObtenerVidasCadaFrame();

    public override void Update() => ActualizarPanelObtenerVidasCadaFrame();
}

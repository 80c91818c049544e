using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Focus manager of the home screen, on the home panel controller's object: the stack of open panels and
/// the controller's "Cancel", which presses the top panel's back button.
/// </summary>
public class ControlFocoHome : ControlFocoEscena
{
    public Button? botonPauseEnPanelPopupNuevosPetardos;
    public ControlFocoBoton[]? opcionesPanelPopupNuevosPetardos;

    protected override bool OpcionesPropias(string nombrePanel, out ControlFocoBoton[]? opciones)
    {
        opciones = nombrePanel == "PanelPopupNuevosPetardos" ? opcionesPanelPopupNuevosPetardos : null;
        return nombrePanel == "PanelPopupNuevosPetardos";
    }

    protected override Button? BotonPausePropio(string nombrePanel) =>
        nombrePanel == "PanelPopupNuevosPetardos" ? botonPauseEnPanelPopupNuevosPetardos : null;
}

using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Focus manager of the game scene, on "/Menu/PanelesUI": the stack of open panels and the back actions
/// of the controller ("Pause" for the HUD, the results and the pause menu; "Cancel" for the other panels).
/// </summary>
public class ControlFocoJuego : ControlFocoEscena
{
    public Button? botonPauseEnPanelActo;
    public ControlFocoBoton[]? opcionesPanelActo;
    public Button? botonPauseEnPanelNombrePetardo;
    public ControlFocoBoton[]? opcionesPanelNombrePetardo;
    public Button? botonPauseEnPanelFinNivel;
    public ControlFocoBoton[]? opcionesPanelFinNivel;
    public Button? botonPauseEnPanelMenuPause;
    public ControlFocoBoton[]? opcionesPanelMenuPause;
    public Button? botonPauseEnPanelNuevoRetoDisponible;
    public ControlFocoBoton[]? opcionesPanelNuevoRetoDisponible;

    public ControlFocoJuego() => opcionesPanelVidas = Array.Empty<ControlFocoBoton>();

    protected override bool OpcionesPropias(string nombrePanel, out ControlFocoBoton[]? opciones)
    {
        switch (nombrePanel)
        {
            case "PanelActo": opciones = opcionesPanelActo; return true;
            case "PanelNombrePetardo": opciones = opcionesPanelNombrePetardo; return true;
            case "PanelFinNivel": opciones = opcionesPanelFinNivel; return true;
            case "PanelMenuPause": opciones = opcionesPanelMenuPause; return true;
            case "PanelNuevoRetoDisponible": opciones = opcionesPanelNuevoRetoDisponible; return true;
            default: opciones = null; return false;
        }
    }

    protected override Button? BotonPausePropio(string nombrePanel) => nombrePanel switch
    {
        "PanelActo" => botonPauseEnPanelActo,
        "PanelNombrePetardo" => botonPauseEnPanelNombrePetardo,
        "PanelFinNivel" => botonPauseEnPanelFinNivel,
        "PanelMenuPause" => botonPauseEnPanelMenuPause,
        "PanelNuevoRetoDisponible" => botonPauseEnPanelNuevoRetoDisponible,
        _ => null,
    };

    // "Cancel" leaves the HUD and the results to "Pause".
    protected override Button? BotonCancelDe(string cima) =>
        cima is "MenuPrincipal" or "PanelFinNivel" ? null : BotonPauseDe(cima);

    public override void Update()
    {
        LeerBotonPause();
        base.Update();
    }

    void LeerBotonPause()
    {
        if (!Pulsado(InputPlayer.Pause, out var cima)) return;
        var boton = cima switch
        {
            "MenuPrincipal" => botonPauseEnMenuPrincipal,
            "PanelFinNivel" => botonPauseEnPanelFinNivel,
            "PanelMenuPause" => botonPauseEnPanelMenuPause,
            _ => null,
        };
        FocoPaneles.PulsarBotonPause(cima, boton);
    }

    /// <summary>A panel is open above the HUD: the filters ignore the controller's filter buttons.</summary>
    public bool EvitarInteraccionConElJuego() => numPanelesAbiertos > 1;
}

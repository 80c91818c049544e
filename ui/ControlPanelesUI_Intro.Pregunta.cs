using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The home screen's question dialog: the get-lives panel's three questions.</summary>
public partial class ControlPanelesUI_Intro
{
    private protected override BrankelBackHandler.BackDelegate AccionAtrasPanelPregunta => CerrarPanelPregunta;

    /// <summary>The cancel button; at home it only closes.</summary>
    public void BotonCancelarPanelPregunta() => CerrarPanelPregunta();

    /// <summary>The home dialog's back action.</summary>
    public void CerrarPanelPregunta()
    {
        if (!KitPregunta.Abierta(panelPregunta_estado, "CerrarPanelPregunta")) return;
        CerrarPanelPreguntaEnDosPasos(0, 2);
    }

    // A cancel back to the get-lives panel brings no panel in: the close's second step turns the back key on.
    private protected override int NumPanelesAbiertos()
    {
        var foco = controlFocoHome.Alive() ? controlFocoHome : GetComponent<ControlFocoHome>();
        return foco.Alive() ? foco!.numPanelesAbiertos : 0;
    }
}

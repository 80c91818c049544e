using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The in-level get-lives panel, opened from the lives panel or the pause menu: free lives, a rewarded video and
/// the interstitial deal, with the error card for a video that could not be had.
/// </summary>
public partial class ControlPanelesUI
{
    private protected override string PrefijoErroresAnuncio => "";

    partial void ActualizarPanelObtenerVidasCadaFrame() => KitObtenerVidas.CadaFrame(this);

    /// <summary>The lives panel's more-lives button; nothing while that panel restarts the level.</summary>
    public void MostrarPanelObtenerVidasDesdePanelVidas()
    {
        if (reiniciandoPartidaDesdePanelVidas || !KitObtenerVidas.Disponible(panelVidas)) return;
        KitPaneles.ApilarAtras(BotonCerrarPanelObtenerVidas);
        StopRoutine(coroutineAnimacionPanelVidas);
        coroutineAnimacionPanelVidas = null;
        CompletarContabilidadVidaPerdida();
        RestaurarColorFondoPanelVidas();
        panelObtenerVidas_OrigenMostrarPanel = KitObtenerVidas.DesdePanelVidas;
        AnimacionPanelSale(panelVidas, 1);
        InicializarEstadoBloqueoIntersitialAdsPanelObtenerVidas();
        AnimacionPanelEntra(panelObtenerVidas, 0.5f, 1);
    }

    /// <summary>The close button and the panel's back action: back to where it was opened from.</summary>
    public void BotonCerrarPanelObtenerVidas()
    {
        if (!KitObtenerVidas.Disponible(panelObtenerVidas)) return;
        KitPaneles.SoltarAtras();
        switch (panelObtenerVidas_OrigenMostrarPanel)
        {
            case KitObtenerVidas.DesdePanelVidas:
                AnimacionPanelSale(panelObtenerVidas, 1);
                AnimacionPanelEntra(panelVidas, 0.5f, 1);
                MostrarObjetoPanelVidas(panelVidas_botonContinuar, false);
                PanelVidasMostrarBotonContinuar(2);
                break;
            case KitObtenerVidas.DesdePanelMenuPause:
                ActualizarBotonObtenerVidasPanelMenuPause();
                AnimacionPanelSale(panelObtenerVidas, 1);
                AnimacionPanelEntra(panelMenuPause, 0.5f, 1);
                break;
            default:
                Log.Error("*** ERROR **** CerrarPanelObtenerVidas () desde origen no contemplado [" + panelObtenerVidas_OrigenMostrarPanel + "]");
                // Closed all the same, so its popped back action and the screen agree.
                AnimacionPanelSale(panelObtenerVidas, 1);
                BrankelBackHandler.Instance.backEnabled = true;
                break;
        }
    }
}

using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-ins until the get-lives panel and the pause menu land: the numbers the offers name, the follow-ups the
// question dialog starts when one of them is accepted, the lives panel's more-lives button, and the pause menu's
// flag and demo reset the lives panel uses. Delete each member when the real one arrives.
public partial class ControlPanelesUI
{
    public bool saltarFadeOutPanelFondoAlContinuarPartidaDesdePanelMenuPausePorCargarNivel;

    public void ResetValoresPartidaEnModoDemoTindrel() => Log.Warning("..$$.. ResetValoresPartidaEnModoDemoTindrel () aun no disponible");

    public void MostrarPanelObtenerVidasDesdePanelVidas() => Log.Warning("..$$.. MostrarPanelObtenerVidasDesdePanelVidas () aun no disponible");

    public int panelObtenerVidas_numVidasObtenerMasPetardosPropaganda = 10;
    public int panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds = 50;

    public IEnumerator ProgramarConfirmarObtenerMasPetardosGratis(float espera) =>
        KitPregunta.SeguimientoNoDisponible(espera, "ProgramarConfirmarObtenerMasPetardosGratis");

    public IEnumerator ProgramarConfirmarObtenerMasPetardosPropaganda(float espera) =>
        KitPregunta.SeguimientoNoDisponible(espera, "ProgramarConfirmarObtenerMasPetardosPropaganda");

    public IEnumerator ProgramarConfirmarObtenerMasPetardosIntersitialAds(float espera) =>
        KitPregunta.SeguimientoNoDisponible(espera, "ProgramarConfirmarObtenerMasPetardosIntersitialAds");
}

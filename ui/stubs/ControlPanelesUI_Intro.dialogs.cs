using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-ins until the home get-lives panel lands: the numbers the offers name and the follow-ups the
// question dialog starts on accept. Delete each member when the real one arrives.
public partial class ControlPanelesUI_Intro
{
    public int panelObtenerVidas_numVidasObtenerMasPetardosPropaganda = 10;
    public int panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds = 50;

    public IEnumerator ProgramarConfirmarObtenerMasPetardosGratis(float espera) =>
        KitPregunta.SeguimientoNoDisponible(espera, "ProgramarConfirmarObtenerMasPetardosGratis");

    public IEnumerator ProgramarConfirmarObtenerMasPetardosPropaganda(float espera) =>
        KitPregunta.SeguimientoNoDisponible(espera, "ProgramarConfirmarObtenerMasPetardosPropaganda");

    public IEnumerator ProgramarConfirmarObtenerMasPetardosIntersitialAds(float espera) =>
        KitPregunta.SeguimientoNoDisponible(espera, "ProgramarConfirmarObtenerMasPetardosIntersitialAds");
}

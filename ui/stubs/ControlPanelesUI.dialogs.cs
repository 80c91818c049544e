using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-ins until the get-lives panel lands: the numbers its offers name and the follow-ups the question
// dialog starts when one of them is accepted. Delete each member when the real one arrives.
public partial class ControlPanelesUI
{
    public int panelObtenerVidas_numVidasObtenerMasPetardosPropaganda = 10;
    public int panelObtenerVidas_numVidasObtenerMasPetardosIntersitialAds = 50;

    public IEnumerator ProgramarConfirmarObtenerMasPetardosGratis(float espera)
    {
        yield return CoroutineUtilities.WaitForRealTime(espera);
        Log.Warning("..$$.. ProgramarConfirmarObtenerMasPetardosGratis () aun no disponible");
    }

    public IEnumerator ProgramarConfirmarObtenerMasPetardosPropaganda(float espera)
    {
        yield return CoroutineUtilities.WaitForRealTime(espera);
        Log.Warning("..$$.. ProgramarConfirmarObtenerMasPetardosPropaganda () aun no disponible");
    }

    public IEnumerator ProgramarConfirmarObtenerMasPetardosIntersitialAds(float espera)
    {
        yield return CoroutineUtilities.WaitForRealTime(espera);
        Log.Warning("..$$.. ProgramarConfirmarObtenerMasPetardosIntersitialAds () aun no disponible");
    }
}

using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the panel kit lands: the calls the level loader makes, doing the least.
// Cards and the question "leave" at once, so a caller's leave wait ends without a frame.
// Delete each member here when the real one arrives.
public partial class ControlPanelesUI : Component
{
    public bool iniciarSalirPanelActo, iniciarSalirPanelNombrePetardo, iniciarSalirMiniPanelNombrePetardo, iniciarSalirPanelPregunta;

    public void MostrarPanelActo() { iniciarSalirPanelActo = true; }
    public void MostrarPanelNombrePetardo() { iniciarSalirPanelNombrePetardo = true; }
    public void MostrarMiniPanelNombrePetardo() { iniciarSalirMiniPanelNombrePetardo = true; }

    public void MostrarPanelPregunta(string pregunta, float velocidadVisualizarPanel)
    {
        Log.Debug("[ControlPanelesUI] MostrarPanelPregunta (" + pregunta + ")");
        iniciarSalirPanelPregunta = true;
    }

    public IEnumerator EsperarInicioAnimacionSalirPanelActo() { while (!iniciarSalirPanelActo) yield return null; }
    public IEnumerator EsperarInicioAnimacionSalirPanelNombrePetardo() { while (!iniciarSalirPanelNombrePetardo) yield return null; }
    public IEnumerator EsperarInicioAnimacionSalirPanelPregunta() { while (!iniciarSalirPanelPregunta) yield return null; }

    public void MostrarVidasObtenidasYReiniciarPartida(int numVidasAntes, int numVidasDespues) =>
        Log.Debug("[ControlPanelesUI] MostrarVidasObtenidasYReiniciarPartida (" + numVidasAntes + ", " + numVidasDespues + ")");
}

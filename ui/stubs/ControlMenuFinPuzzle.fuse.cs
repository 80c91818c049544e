/*
 * Each method here writes one info line to the log and returns at once, so callers get no menu, no
 * result and no change of state. The scores passed in are not read.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-ins until the end-of-level menu lands: the win hand-over and the repeat with infinite lives.
public partial class ControlMenuFinPuzzle
{
    public void IniciarMenuFinPuzzle(GestorPartida.PuntuacionNivel puntuacionNivel, GestorPartida.PuntuacionNivel puntuacionNivelPartidasAnteriores) =>
        Log.Info("[ControlMenuFinPuzzle] IniciarMenuFinPuzzle ()");

    public void IniciarMenuFinPuzzlePinyata(GestorPartida.PuntuacionNivelPinyata puntuacionNivelPinyata,
        GestorPartida.PuntuacionNivelPinyata puntuacionNivelPinyataPartidasAnteriores) =>
        Log.Info("[ControlMenuFinPuzzle] IniciarMenuFinPuzzlePinyata ()");

    /// <summary>
    /// Only the flag reaches the log, spelled out as True or False; no repeat is scheduled.
    /// </summary>
    public void IniciarProgramarRepetirNivelActual(bool cambioMusica) =>
        Log.Info("[ControlMenuFinPuzzle] IniciarProgramarRepetirNivelActual (" + (cambioMusica ? "True" : "False") + ")");
}

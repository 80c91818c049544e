/*
 * Turns a level's starting energy into a fuse duration and stores the medal times beside it.
 * ActualizarValoresMenuEnergiaDelNivel zeroes the elapsed time and lowers menuEnergiaActivo, so it
 * has to run before IniciarMenuEnergia, which raises the flag.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the fuse timer lands: it keeps the set-up values and the burning flag, nothing more.
public partial class ControlMenuEnergia : Component
{
    public int nivelEnergia = 10;
    public float segundosDuraUnNivelEnergia = 0.1f;
    public float segundosDuraMecha, segundosTranscurridos;
    public float minimoSegundosObtenerMedallaHonor, minimoSegundosObtenerMedallaPlata, minimoSegundosObtenerMedallaBronce;
    public bool menuEnergiaActivo;
    /// <summary>
    /// Level set-up leaves this count alone; only its own reset method clears it here.
    /// </summary>
    public int numMuertesPorTiempoParaTramoNivelDificil;

    public void ActualizarValoresMenuEnergiaDelNivel(int nivelEnergiaInicial, float segundosObtenerMedallaHonor, float segundosObtenerMedallaPlata, float segundosObtenerMedallaBronce)
    {
        // Replaces the level's value before it is logged and multiplied, so this game type gets
        // about 999 seconds at the default 0.1 per level.
        if (GestorPartida.tipoJuegoSel == 1) nivelEnergiaInicial = 9990;
        Log.Info("ActualizarValoresMenuEnergiaDelNivel=> IniciarMenuEnergia (nivelEnergiaInicial=" + nivelEnergiaInicial +
                 ", segundosObtenerMedallaHonor=" + GestorPartida.N(segundosObtenerMedallaHonor) +
                 ", segundosObtenerMedallaPlata=" + GestorPartida.N(segundosObtenerMedallaPlata) +
                 ", segundosObtenerMedallaBronce=" + GestorPartida.N(segundosObtenerMedallaBronce) + ")");
        nivelEnergia = nivelEnergiaInicial;
        // Energy levels times seconds per level: 10 at 0.1 gives a fuse of 1 second.
        segundosDuraMecha = segundosDuraUnNivelEnergia * nivelEnergia;
        segundosTranscurridos = 0;
        minimoSegundosObtenerMedallaHonor = segundosObtenerMedallaHonor;
        minimoSegundosObtenerMedallaPlata = segundosObtenerMedallaPlata;
        minimoSegundosObtenerMedallaBronce = segundosObtenerMedallaBronce;
        menuEnergiaActivo = false;
    }

    public void IniciarMenuEnergia()
    {
        Log.Info("IniciarMenuEnergia()");
        menuEnergiaActivo = true;
    }

    public void ResetNumMuertesPorTiempoParaTramoNivelDificil() => numMuertesPorTiempoParaTramoNivelDificil = 0;
    public int NumMuertesPorTiempoParaTramoNivelDificil() => numMuertesPorTiempoParaTramoNivelDificil;
}

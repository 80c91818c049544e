using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>A games service (achievements, leaderboards) as the game sees it.</summary>
public interface IGamesService
{
    /// <summary>A player is signed in and the service's screens can open.</summary>
    bool IsAvailable();
}

/// <summary>No games service on the desktop: its screens never open, so their buttons are not shown.</summary>
public sealed class NoGamesService : IGamesService
{
    public bool IsAvailable() => false;
}

/// <summary>
/// Games-service manager on "/GestorGameCenter". There is no games service on the desktop: the
/// recount after each completed level is made from the records and logged, and nothing is reported.
/// </summary>
public partial class GestorGameCenter : Component
{
    public static GestorGameCenter? instance;

    /// <summary>The games service; the one place a real one plugs in.</summary>
    public static IGamesService Service = new NoGamesService();

    /// <summary>Classic totals over the counted levels, and the values of the completed level's world.</summary>
    public struct RecuentoClasico
    {
        public int numEstrellasTotal, numMaxEstrellas, numDiamantesTotal, numMaxDiamantes;
        public int estrellasEscenario, maxEstrellasEscenario, diamantesEscenario, nivelesEscenario;
        public long tiempoAcumuladoEscenarioNivel;
        public bool completadoEscenarioNivel;
    }

    public override void Awake()
    {
        Log.Info("GestorGameCenter Awake ()");
        if (GameObject.FindGameObjectsWithTag("GestorGameCenter").Length > 1)
        {
            Log.Info("..$$.. se destruye el GestorGameCenter incluido en el escenario para facilitar las pruebas ya que habia uno activo");
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The recount of the whole classic progress: the last world and "final-3" never count.</summary>
    public static RecuentoClasico ContarClasico(int escenarioNivelOk, List<GestorPartida.PuntuacionesEscenario> puntuaciones)
    {
        var r = new RecuentoClasico { completadoEscenarioNivel = true };
        int ultimo = GestorPartida.numEscenarios - 2;
        for (int w = 0; w <= ultimo; w++)
        {
            int niveles = GestorPartida.NumNivelesEscenario(w);
            if (w == ultimo) niveles -= 1;
            r.numMaxEstrellas += 3 * niveles;
            r.numMaxDiamantes += niveles;
            bool esteEscenario = w == escenarioNivelOk;
            if (esteEscenario) { r.maxEstrellasEscenario = 3 * niveles; r.nivelesEscenario = niveles; }
            var lista = w < puntuaciones.Count ? puntuaciones[w].puntuacionesNiveles : null;
            for (int l = 0; l < niveles; l++)
            {
                if (lista == null || l >= lista.Count || !(lista[l].mejorTiempo > 0))
                {
                    if (esteEscenario) r.completadoEscenarioNivel = false;
                    continue;
                }
                var p = lista[l];
                int estrellas = Cumple(p.mejorTiempo, p.minimoTiempoObtenerMedallaBronce) + Cumple(p.mejorTiempo, p.minimoTiempoObtenerMedallaPlata)
                                + Cumple(p.mejorTiempo, p.minimoTiempoObtenerMedallaHonor);
                int diamante = p.numIntentoDiamanteExtraRecogido > 0 ? 1 : 0;
                r.numEstrellasTotal += estrellas;
                r.numDiamantesTotal += diamante;
                if (esteEscenario)
                {
                    r.estrellasEscenario += estrellas;
                    r.diamantesEscenario += diamante;
                    r.tiempoAcumuladoEscenarioNivel += (long)Math.Floor(p.mejorTiempo * 10);
                }
            }
        }
        if (escenarioNivelOk < 0 || escenarioNivelOk > ultimo) r.completadoEscenarioNivel = false;
        return r;
    }

    static int Cumple(float tiempo, float umbral) => umbral >= 0 && tiempo <= umbral ? 1 : 0;

    public void FinNivelOk(int escenarioNivelOk, int nivelOk, List<GestorPartida.PuntuacionesEscenario> puntuacionesEscenarios)
    {
        Log.Warning("GestorGameCenter ==>  Contabilizar FinNivelOk ( " + escenarioNivelOk + " , " + nivelOk + " ... )");
        var r = ContarClasico(escenarioNivelOk, puntuacionesEscenarios);
        Log.Info("numEstrellasTotal=" + r.numEstrellasTotal + " de numMaxEstrellas=" + r.numMaxEstrellas);
        Log.Info("numDiamantesTotal=" + r.numDiamantesTotal + " de numMaxDiamantes=" + r.numMaxDiamantes);
        Log.Info("tiempoAcumuladoEscenarioNivel=" + r.tiempoAcumuladoEscenarioNivel);
        Log.Info("completadoEscenarioNivel=" + r.completadoEscenarioNivel);
        if (escenarioNivelOk < 0 || escenarioNivelOk > 3)
            Log.Warning("*** error (escenario no contemplado para 'record_tiempo en escenario') *** escenarioNivelOk=" + escenarioNivelOk);
    }

    /// <summary>The world's Pinyata time in tenths, and whether every level of it has a time.</summary>
    public static (long tiempo, bool completado) ContarPinyata(int escenario, List<GestorPartida.PuntuacionesEscenarioPinyata> puntuaciones)
    {
        if (escenario < 0 || escenario >= GestorPartida.numEscenarios) return (0, false);
        int niveles = GestorPartida.NumNivelesEscenarioModo(escenario, true);
        var lista = escenario < puntuaciones.Count ? puntuaciones[escenario].puntuacionesNivelesPinyata : null;
        long tiempo = 0;
        bool completado = true;
        for (int l = 0; l < niveles; l++)
        {
            if (lista == null || l >= lista.Count || !(lista[l].mejorTiempo > 0)) { completado = false; continue; }
            tiempo += (long)Math.Floor(lista[l].mejorTiempo * 10);
        }
        return (tiempo, completado);
    }

    public void FinNivelPinyataOk(int escenarioNivelOk, int nivelOk, List<GestorPartida.PuntuacionesEscenarioPinyata> puntuacionesEscenariosPinyata)
    {
        Log.Error("FinNivelPinyataOk ==>  Contabilizar FinNivelPinyataOk ( escenarioNivelOk=" + escenarioNivelOk + " , nivelOk=" + nivelOk + " ... )");
        var (tiempo, completado) = ContarPinyata(escenarioNivelOk, puntuacionesEscenariosPinyata);
        Log.Info("tiempoAcumuladoEscenarioNivel=" + tiempo);
        Log.Info("completadoEscenarioNivel=" + completado);
        if (escenarioNivelOk < 0 || escenarioNivelOk > 3)
            Log.Warning("*** error (escenario no contemplado para 'record_pinyata_tiempo en escenario') *** escenarioNivelOk=" + escenarioNivelOk);
    }
}

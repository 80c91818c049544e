/*
 * Reports the player's progress to a games service and opens that service's own screens.
 * GestorGameCenter talks to an IGamesService held in a static field; by default it is the desktop
 * version, which refuses everything. Start signs in, and a successful sign-in loads the
 * achievements already reported, which later serve to skip needless reports. When a level ends,
 * FinNivelOk or FinNivelPinyataOk recounts from the full score lists, not from a running total,
 * then sends scores and percentages. Preferences remember which achievements were accepted at 100%
 * and the highest totals logged so far.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>An achievement as the games service last sent it.</summary>
public readonly record struct LogroComunicado(string id, double percentCompleted);

/// <summary>
/// A games service (sign-in, leaderboards, achievements, its own screens) as the game sees it. Results
/// come back through the callbacks, on the main thread.
/// </summary>
public interface IGamesService
{
    /// <summary>This device has a games service, so its buttons are shown.</summary>
    bool IsAvailable();
    bool IsAuthenticated { get; }
    void SetDebugLog(bool on);
    void Activate();
    /// <summary>
    /// The callback may run before this call returns, as it does in NoGamesService, so callers must
    /// set whatever the callback reads beforehand.
    /// </summary>
    void Authenticate(Action<bool> done);
    /// <summary>
    /// The score comes first and the identifier second, while ReportProgress takes the identifier
    /// first. The private wrappers in GestorGameCenter reverse both orders.
    /// </summary>
    void ReportScore(long score, string leaderboardId, Action<bool> done);
    void ReportProgress(string achievementId, double percent, Action<bool> done);
    void LoadAchievements(Action<IReadOnlyList<LogroComunicado>> done);
    void ShowAchievementsUI();
    void ShowLeaderboardUI();
}

/// <summary>No games service on the desktop: nobody signs in, every report is refused, no screen opens.</summary>
public sealed class NoGamesService : IGamesService
{
    public bool IsAvailable() => false;
    public bool IsAuthenticated => false;
    public void SetDebugLog(bool on) { }
    public void Activate() { }
    public void Authenticate(Action<bool> done) => done(false);
    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(false);
    public void ReportProgress(string achievementId, double percent, Action<bool> done) => done(false);
    /// <summary>
    /// Hands over an empty list rather than null, because the receiver reads Count straight away.
    /// </summary>
    public void LoadAchievements(Action<IReadOnlyList<LogroComunicado>> done) => done(Array.Empty<LogroComunicado>());
    public void ShowAchievementsUI() { }
    public void ShowLeaderboardUI() { }
}

/// <summary>
/// Games-service manager on "/GestorGameCenter": signs in once at start, opens the service's screens,
/// and after each completed level recounts the whole progress from the records and reports it.
/// </summary>
public class GestorGameCenter : Component
{
    /// <summary>
    /// Set in Awake by the copy that stays and cleared in OnDestroy by that same copy, so it is
    /// null before the first Awake and after the end.
    /// </summary>
    public static GestorGameCenter? instance;

    /// <summary>The games service; the one place a real one plugs in.</summary>
    public static IGamesService Service = new NoGamesService();

    // Identifiers the games service issues for the game; a build with a real service supplies its own.
    public const string record_numEstrellas_ID = "CgkItindrel0000001";
    public const string record_numDiamantes_ID = "CgkItindrel0000002";
    public const string record_tiempoSuburbios_ID = "CgkItindrel0000003";
    public const string record_tiempoDesierto_ID = "CgkItindrel0000004";
    public const string record_tiempoCueva_ID = "CgkItindrel0000005";
    public const string record_tiempoGranNorte_ID = "CgkItindrel0000006";
    /// <summary>
    /// An achievement identifier is also the preference key that marks it as accepted at 100%.
    /// Changing one makes the game forget that mark and report the achievement again.
    /// </summary>
    public const string logro_conseguir10Estrellas_ID = "CgkItindrel0000007";
    public const string logro_conseguir25Estrellas_ID = "CgkItindrel0000008";
    public const string logro_conseguir100Estrellas_ID = "CgkItindrel0000009";
    public const string logro_conseguir200Estrellas_ID = "CgkItindrel0000010";
    public const string logro_constelacionSuburbios_ID = "CgkItindrel0000011";
    public const string logro_constelacionDesierto_ID = "CgkItindrel0000012";
    public const string logro_constelacionCueva_ID = "CgkItindrel0000013";
    public const string logro_constelacionGranNorte_ID = "CgkItindrel0000014";
    public const string logro_conseguir10Diamantes_ID = "CgkItindrel0000015";
    public const string logro_conseguir25Diamantes_ID = "CgkItindrel0000016";
    public const string logro_conseguir50Diamantes_ID = "CgkItindrel0000017";
    public const string logro_conseguir75Diamantes_ID = "CgkItindrel0000018";
    public const string logro_masterSuburbios_ID = "CgkItindrel0000019";
    public const string logro_masterDesierto_ID = "CgkItindrel0000020";
    public const string logro_masterCueva_ID = "CgkItindrel0000021";
    public const string logro_masterGranNorte_ID = "CgkItindrel0000022";
    public const string logro_eternalFlame_ID = "CgkItindrel0000023";
    public const string record_pinyata_tiempoSuburbios_ID = "CgkItindrel0000024";
    public const string record_pinyata_tiempoDesierto_ID = "CgkItindrel0000025";
    public const string record_pinyata_tiempoCueva_ID = "CgkItindrel0000026";
    public const string record_pinyata_tiempoGranNorte_ID = "CgkItindrel0000027";

    /// <summary>
    /// This array and the four identifier arrays below are parallel, indexed by world number: 0 is
    /// Suburbios, 3 is GranNorte. A new world needs an entry at the same position in all five, and
    /// the 0 to 3 checks in FinNivelOk and FinNivelPinyataOk widened to match.
    /// </summary>
    static readonly string[] nombresEscenario = { "Suburbios", "Desierto", "Cueva", "GranNorte" };
    static readonly string[] recordTiempo = { record_tiempoSuburbios_ID, record_tiempoDesierto_ID, record_tiempoCueva_ID, record_tiempoGranNorte_ID };
    static readonly string[] logroConstelacion = { logro_constelacionSuburbios_ID, logro_constelacionDesierto_ID, logro_constelacionCueva_ID, logro_constelacionGranNorte_ID };
    static readonly string[] logroMaster = { logro_masterSuburbios_ID, logro_masterDesierto_ID, logro_masterCueva_ID, logro_masterGranNorte_ID };
    static readonly string[] recordPinyata = { record_pinyata_tiempoSuburbios_ID, record_pinyata_tiempoDesierto_ID, record_pinyata_tiempoCueva_ID, record_pinyata_tiempoGranNorte_ID };
    /// <summary>
    /// Pairs of target and achievement; the percentage is the total against the target. With 20
    /// stars the four entries give 100, 80, 20 and 10.
    /// </summary>
    static readonly (int n, string id)[] logrosEstrellas =
        { (10, logro_conseguir10Estrellas_ID), (25, logro_conseguir25Estrellas_ID), (100, logro_conseguir100Estrellas_ID), (200, logro_conseguir200Estrellas_ID) };
    static readonly (int n, string id)[] logrosDiamantes =
        { (10, logro_conseguir10Diamantes_ID), (25, logro_conseguir25Diamantes_ID), (50, logro_conseguir50Diamantes_ID), (75, logro_conseguir75Diamantes_ID) };

    /// <summary>
    /// Preference keys holding the highest star and diamond totals already logged by
    /// AnalyticsGameCenter.
    /// </summary>
    public const string PrefEstrellas = "ultimoAnalyticsEstrellasGameCenter";
    public const string PrefDiamantes = "ultimoAnalyticsDiamantesGameCenter";

    /// <summary>
    /// Screens waiting for a sign-in to end; ProcessAuthentication lowers the flag and opens the
    /// screen.
    /// </summary>
    public bool toShowAchievements, toShowLeaderboards;
    /// <summary>
    /// Null until a non-empty list has been loaded; until then ReportProgress has only the
    /// preferences to filter with.
    /// </summary>
    public List<LogroComunicado>? logrosComunicados;

    /// <summary>Classic totals over the counted levels, and the values of the completed level's world.</summary>
    public struct RecuentoClasico
    {
        /// <summary>
        /// Totals over all counted levels, with the maximum reachable: three stars and one diamond
        /// per level.
        /// </summary>
        public int numEstrellasTotal, numMaxEstrellas, numDiamantesTotal, numMaxDiamantes;
        /// <summary>
        /// The same counts for the completed level's world alone; they stay 0 when that world is
        /// outside the counted ones.
        /// </summary>
        public int estrellasEscenario, maxEstrellasEscenario, diamantesEscenario, nivelesEscenario;
        /// <summary>
        /// Sum of best times in tenths of a second, over the levels of that world that have a time.
        /// It is a full world time only when completadoEscenarioNivel is true.
        /// </summary>
        public long tiempoAcumuladoEscenarioNivel;
        public bool completadoEscenarioNivel;
    }

    public override void Awake()
    {
        Log.Info("GestorGameCenter Awake ()");
        // The count includes this object, so more than one means another manager is already
        // present. The return comes before instance is assigned, so the duplicate never replaces
        // the active one.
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
        // A duplicate destroyed by Awake also gets here, and the test stops it from clearing the
        // reference to the active manager.
        if (instance == this) instance = null;
    }

    /// <summary>The one sign-in of the run: a copy that a later scene brings leaves before it starts.</summary>
    public override void Start()
    {
        Log.Info("GestorGameCenter Start ()");
        Service.SetDebugLog(GestorPartida.enableDevelopmentTools);
        Service.Activate();
        Service.Authenticate(ProcessAuthentication);
    }

    void ProcessAuthentication(bool success)
    {
        Log.Info("ProcessAuthentication(" + success + ")");
        if (success)
        {
            Log.Info("Authenticated, checking achievements");
            // The answer can arrive after this component has been destroyed, when no routine
            // should be started on it.
            if (!IsDestroyed) StartRoutine(CargarLogrosRetrasado());
        }
        else Log.Info("Failed to authenticate");
        // The flag is lowered before the screen opens, so one request opens one screen. This runs
        // whether the sign-in succeeded or not, so a request does not linger until a later
        // sign-in.
        if (toShowAchievements) { toShowAchievements = false; Service.ShowAchievementsUI(); }
        if (toShowLeaderboards) { toShowLeaderboards = false; Service.ShowLeaderboardUI(); }
    }

    System.Collections.IEnumerator CargarLogrosRetrasado()
    {
        yield return Wait.Seconds(0.5f);
        // The session is checked again because it may have ended during the half-second wait.
        if (Service.IsAuthenticated) Service.LoadAchievements(ProcesarLogrosCargados);
    }

    void ProcesarLogrosCargados(IReadOnlyList<LogroComunicado> logros)
    {
        // An empty answer leaves the previously loaded list in place instead of wiping what
        // ReportProgress compares against.
        if (logros.Count == 0) { Log.Info("Error: no achievements found"); return; }
        logrosComunicados = logros.ToList();
        Log.Info("Got " + logros.Count + " achievements");
        foreach (var l in logros) Log.Info(l.id + " " + l.percentCompleted + "%");
        Log.Info(new string('-', 33));
    }

    // A screen asked for while signed out is shown once, when the sign-in ends.
    public void VerLeaderboard()
    {
        Log.Info("VerLeaderboard ()");
        // The flag must go up before Authenticate: a service that answers inside the call would
        // otherwise find it down, and the screen would wait for the next sign-in.
        if (!Service.IsAuthenticated) { toShowLeaderboards = true; Service.Authenticate(ProcessAuthentication); return; }
        Service.ShowLeaderboardUI();
    }

    public void VerLogros()
    {
        bool pendiente = !Service.IsAuthenticated;
        if (pendiente) toShowAchievements = true;
        Log.Info("VerLogros ()");
        if (pendiente) { Service.Authenticate(ProcessAuthentication); return; }
        Service.ShowAchievementsUI();
    }

    public void login()
    {
        // Raises no screen flag, so signing in this way does not itself ask for a screen.
        if (!Service.IsAuthenticated) Service.Authenticate(ProcessAuthentication);
    }

    void ReportScore(string id, long score)
    {
        Log.Info("Reporting score " + score + " on leaderboard " + id);
        Log.Info("..$$.. ¿Falta algun sistema de filtrado?");
        Service.ReportScore(score, id, ok => Log.Info(ok ? "Reported score successfully" : "Failed to report score"));
    }

    void ReportProgress(double percent, string id)
    {
        Log.Info("Reporting progress " + percent + " on achievement " + id);
        // Skips a percentage the service already has: with 48 loaded, 48 or less is dropped and 52
        // is sent.
        if (logrosComunicados != null && logrosComunicados.Any(l => l.id == id && l.percentCompleted >= percent)) return;
        // The key is written only after the service accepts 100%, so its presence means the
        // achievement is finished, even when no list has been loaded in this run.
        if (Prefs.HasKey(id)) return;
        Service.ReportProgress(id, percent, ok =>
        {
            if (!ok) return;
            Log.Info("Successfully reported achievement progress");
            if (percent >= 100) Prefs.SetInt(id, 1);
            // Reloads the list so that the next comparison uses the percentage just accepted.
            Service.LoadAchievements(ProcesarLogrosCargados);
        });
    }

    /// <summary>A time in tenths, floored the way the records show it.</summary>
    public static long Decimas(float segundos) => (long)MathF.Round(ControlMenuEnergia.RedondearADecimas(segundos) * 10f);

    /// <summary>The recount of the whole classic progress: the last world and the final level of the one before never count.</summary>
    public static RecuentoClasico ContarClasico(int escenarioNivelOk, List<GestorPartida.PuntuacionesEscenario> puntuaciones)
    {
        // Starts as complete and is turned false by the first level of the world without a time.
        var r = new RecuentoClasico { completadoEscenarioNivel = true };
        // Index of the last world that counts. If numEscenarios were 5, this would be 3: worlds 0
        // to 3 count and world 4 does not.
        int ultimo = GestorPartida.numEscenarios - 2;
        for (int w = 0; w <= ultimo; w++)
        {
            int niveles = GestorPartida.NumNivelesEscenarioModo(w, false);
            if (w == ultimo) niveles -= 1;
            r.numMaxEstrellas += 3 * niveles;
            r.numMaxDiamantes += niveles;
            bool esteEscenario = w == escenarioNivelOk;
            if (esteEscenario) { r.maxEstrellasEscenario = 3 * niveles; r.nivelesEscenario = niveles; }
            // A world with no score entry still adds to the maximums above; its levels are then
            // treated as not completed.
            var lista = w < puntuaciones.Count ? puntuaciones[w].puntuacionesNiveles : null;
            for (int l = 0; l < niveles; l++)
            {
                // A missing list, a list shorter than the world, or a best time that is not above
                // zero all mean the level is not completed. Such a level gives no stars, diamond
                // or time.
                if (lista == null || l >= lista.Count || !(lista[l].mejorTiempo > 0))
                {
                    if (esteEscenario) r.completadoEscenarioNivel = false;
                    continue;
                }
                var p = lista[l];
                // One star for each threshold met. With bronze 30, silver 25 and honor 20, a best
                // time of 24 gives 2 stars.
                int estrellas = Cumple(p.mejorTiempo, p.minimoTiempoObtenerMedallaBronce) + Cumple(p.mejorTiempo, p.minimoTiempoObtenerMedallaPlata)
                                + Cumple(p.mejorTiempo, p.minimoTiempoObtenerMedallaHonor);
                int diamante = p.numIntentoDiamanteExtraRecogido > 0 ? 1 : 0;
                r.numEstrellasTotal += estrellas;
                r.numDiamantesTotal += diamante;
                if (esteEscenario)
                {
                    r.estrellasEscenario += estrellas;
                    r.diamantesEscenario += diamante;
                    r.tiempoAcumuladoEscenarioNivel += Decimas(p.mejorTiempo);
                }
            }
        }
        // The loop never visits a world outside this range, so the initial true would otherwise
        // survive and pass for a completed world.
        if (escenarioNivelOk < 0 || escenarioNivelOk > ultimo) r.completadoEscenarioNivel = false;
        return r;
    }

    /// <summary>
    /// A negative threshold can't be met, so it gives no star; a time equal to the threshold does.
    /// </summary>
    static int Cumple(float tiempo, float umbral) => umbral >= 0 && tiempo <= umbral ? 1 : 0;

    /// <summary>
    /// Integer division rounds down, so 100 appears only once the target is really reached: 199 of
    /// 200 gives 99. A divisor of 0 gives 0, and the cap turns 30 of 25 from 120 into 100.
    /// </summary>
    static int Porcentaje(int valor, int divisor, bool tope = true) =>
        divisor == 0 ? 0 : tope ? Math.Min(100, valor * 100 / divisor) : valor * 100 / divisor;

    /// <summary>
    /// The score list must already hold the new result, since everything is recounted from it;
    /// nivelOk only goes to the log. Totals are reported for any world, but the time, constellation
    /// and master reports need a world from 0 to 3.
    /// </summary>
    public void FinNivelOk(int escenarioNivelOk, int nivelOk, List<GestorPartida.PuntuacionesEscenario> puntuacionesEscenarios)
    {
        Log.Warning("GestorGameCenter ==>  Contabilizar FinNivelOk ( " + escenarioNivelOk + " , " + nivelOk + " ... )");
        var r = ContarClasico(escenarioNivelOk, puntuacionesEscenarios);
        Log.Info("numEstrellasTotal=" + r.numEstrellasTotal + " de numMaxEstrellas=" + r.numMaxEstrellas);
        Log.Info("numDiamantesTotal=" + r.numDiamantesTotal + " de numMaxDiamantes=" + r.numMaxDiamantes);
        Log.Info("tiempoAcumuladoEscenarioNivel=" + r.tiempoAcumuladoEscenarioNivel);
        Log.Info("completadoEscenarioNivel=" + r.completadoEscenarioNivel);

        Log.Info("informar al GC de 'record_numEstrellas_ID'");
        ReportScore(record_numEstrellas_ID, r.numEstrellasTotal);
        foreach (var (n, id) in logrosEstrellas) ReportProgress(Porcentaje(r.numEstrellasTotal, n), id);
        Log.Info("informar al GC de 'record_numDiamantes_ID'");
        ReportScore(record_numDiamantes_ID, r.numDiamantesTotal);
        foreach (var (n, id) in logrosDiamantes) ReportProgress(Porcentaje(r.numDiamantesTotal, n), id);
        int eterna = Porcentaje(r.numDiamantesTotal, r.numMaxDiamantes);
        Log.Info("logro_eternalFlame_ID=" + eterna + "%");
        ReportProgress(eterna, logro_eternalFlame_ID);

        if (escenarioNivelOk is >= 0 and <= 3)
        {
            string nombre = nombresEscenario[escenarioNivelOk];
            // A partial sum would be shorter than a real world time, so the time is sent only when
            // every counted level of the world has one.
            if (r.completadoEscenarioNivel)
            {
                Log.Info("informar al GC 'record_tiempo" + nombre + "_ID'");
                ReportScore(recordTiempo[escenarioNivelOk], r.tiempoAcumuladoEscenarioNivel);
            }
            // No cap is needed: a level gives at most three stars and one diamond, so neither
            // value can exceed its maximum.
            int constelacion = Porcentaje(r.estrellasEscenario, r.maxEstrellasEscenario, false);
            int master = Porcentaje(r.diamantesEscenario, r.nivelesEscenario, false);
            Log.Info("logro_constelacion" + nombre + "_ID:" + constelacion);
            ReportProgress(constelacion, logroConstelacion[escenarioNivelOk]);
            Log.Info("logro_master" + nombre + "_ID:" + master);
            ReportProgress(master, logroMaster[escenarioNivelOk]);
        }
        else Log.Warning("*** error (escenario no contemplado para 'record_tiempo en escenario') *** escenarioNivelOk=" + escenarioNivelOk);

        AnalyticsGameCenter(r.numEstrellasTotal, r.numDiamantesTotal);
    }

    /// <summary>The world's Pinyata time in tenths, and whether every level of it has a time.</summary>
    public static (long tiempo, bool completado) ContarPinyata(int escenario, List<GestorPartida.PuntuacionesEscenarioPinyata> puntuaciones)
    {
        // Unlike the classic recount, this accepts the last world and leaves out no final level.
        if (escenario < 0 || escenario >= GestorPartida.numEscenarios) return (0, false);
        int niveles = GestorPartida.NumNivelesEscenarioModo(escenario, true);
        var lista = escenario < puntuaciones.Count ? puntuaciones[escenario].puntuacionesNivelesPinyata : null;
        long tiempo = 0;
        bool completado = true;
        for (int l = 0; l < niveles; l++)
        {
            // Goes on after a gap, so the returned time covers the levels that have one; the
            // caller must check completado before using it.
            if (lista == null || l >= lista.Count || !(lista[l].mejorTiempo > 0)) { completado = false; continue; }
            tiempo += Decimas(lista[l].mejorTiempo);
        }
        return (tiempo, completado);
    }

    public void FinNivelPinyataOk(int escenarioNivelOk, int nivelOk, List<GestorPartida.PuntuacionesEscenarioPinyata> puntuacionesEscenariosPinyata)
    {
        Log.Error("FinNivelPinyataOk ==>  Contabilizar FinNivelPinyataOk ( escenarioNivelOk=" + escenarioNivelOk + " , nivelOk=" + nivelOk + " ... )");
        var (tiempo, completado) = ContarPinyata(escenarioNivelOk, puntuacionesEscenariosPinyata);
        Log.Info("tiempoAcumuladoEscenarioNivel=" + tiempo);
        Log.Info("completadoEscenarioNivel=" + completado);
        if (escenarioNivelOk is >= 0 and <= 3)
        {
            // An incomplete world sends nothing, as its sum would look like a better time than a
            // full one.
            if (!completado) return;
            Log.Info("informar al GC 'record_pinyata_tiempo" + nombresEscenario[escenarioNivelOk] + "_ID'");
            ReportScore(recordPinyata[escenarioNivelOk], tiempo);
        }
        else Log.Warning("*** error (escenario no contemplado para 'record_pinyata_tiempo en escenario') *** escenarioNivelOk=" + escenarioNivelOk);
    }

    /// <summary>
    /// Logs a total only when it beats the stored one, then stores it. With 12 stored, another 12
    /// stays silent and 13 is logged; stars and diamonds are tracked separately.
    /// </summary>
    static void AnalyticsGameCenter(int estrellas, int diamantes)
    {
        if (estrellas > 0 && estrellas > Prefs.GetInt(PrefEstrellas, 0))
        {
            Log.Warning(GestorPartida.prefijoAnalytics + "EstrellasGameCenter [num=" + estrellas + "]");
            Prefs.SetInt(PrefEstrellas, estrellas);
        }
        if (diamantes > 0 && diamantes > Prefs.GetInt(PrefDiamantes, 0))
        {
            Log.Warning(GestorPartida.prefijoAnalytics + "DiamantesGameCenter [num=" + diamantes + "]");
            Prefs.SetInt(PrefDiamantes, diamantes);
        }
    }
}

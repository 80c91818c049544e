/*
 * Runs the games-service manager against a recording fake, so that the text and order of the
 * outgoing calls can be compared: scores, achievement shares, sign-ins and screens. Gestor
 * installs the fake and creates the manager, Clasico and Pinyata build level records for a given
 * progress, and FinNivelOk or FinNivelPinyataOk triggers the recount. What goes out also depends
 * on the achievements already loaded and on preference keys, so a repeated recount can send less
 * than the first. Several tests clear the recorded calls before the part they measure.
 */
using Tindrel.Engine;
using Tindrel.Game;
using G = Tindrel.Game.GestorGameCenter;

namespace Tindrel.Tests.Services;

/// <summary>Sign-in, the service's screens and the recount reported after each completed level, through a recording service.</summary>
public class GamesServiceTests : ServiceTest
{
    /// <summary>
    /// Sign-in is refused by default, so the start-up sign-in does not go on to load achievements;
    /// tests that need a successful one turn it on themselves.
    /// </summary>
    readonly ServicioJuegosFalso servicio = new() { AceptaSignIn = false };

    G Gestor()
    {
        // The static has to be set before the component is added, because the manager already
        // activates the service and signs in during its first frame.
        GestorGameCenter.Service = servicio;
        var go = new GameObject("GestorGameCenter") { Tag = "GestorGameCenter" };
        var g = go.AddComponent<G>();
        h.Step();
        return g;
    }

    /// <summary>
    /// With the default limits of 10, 20 and 30 seconds, a time of 3.3 or 5 earns three stars and
    /// 25 earns the bronze one alone. The last constructor argument marks the diamond, 1 for won
    /// and -1 for not.
    /// </summary>
    static GestorPartida.PuntuacionNivel Nivel(float tiempo, float honor = 10, float plata = 20, float bronce = 30, bool diamante = false) =>
        new(1, 0, tiempo, 1, honor, plata, bronce, -1, -1, -1, -1, diamante ? 1 : -1);

    /// <summary>Classic records: "fresh" none, "half" the first half of each world's levels at honour time with the diamond, "full" every level.</summary>
    static List<GestorPartida.PuntuacionesEscenario> Clasico(string progreso)
    {
        var listas = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList();
        for (int w = 0; w < 5; w++)
        {
            int n = GestorPartida.NumNivelesEscenarioModo(w, false);
            // Whole-number halving rounds down in each world, which is why "half" adds up to 38
            // counted levels and not 39 of 78.
            int con = progreso == "full" ? n : progreso == "half" ? n / 2 : 0;
            for (int l = 0; l < con; l++) listas[w].puntuacionesNiveles.Add(Nivel(3.3f, diamante: true));
        }
        return listas;
    }

    static List<GestorPartida.PuntuacionesEscenarioPinyata> Pinyata(string progreso)
    {
        var listas = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenarioPinyata { escenario = w }).ToList();
        for (int w = 0; w < 5; w++)
        {
            // The true argument asks for the piñata-mode count, which can differ from the classic
            // one for the same world.
            int n = GestorPartida.NumNivelesEscenarioModo(w, true);
            int con = progreso == "full" ? n : progreso == "half" ? n / 2 : 0;
            for (int l = 0; l < con; l++) listas[w].puntuacionesNivelesPinyata.Add(new GestorPartida.PuntuacionNivelPinyata { mejorTiempo = 3.3f });
        }
        return listas;
    }

    //                 progress  stars  diamonds  eternal  world time  constellation  master
    [Theory]
    [InlineData("fresh",  0,   0,  0,   -1,  0,   0)]
    [InlineData("half",   114, 38, 48,  -1,  50,  50)]
    [InlineData("full",   234, 78, 100, 594, 100, 100)]
    public void Classic_recount_reports_every_leaderboard_and_achievement_of_the_progress(string progreso, int estrellas, int diamantes,
        int eterna, long tiempoMundo, int constelacion, int master)
    {
        // "full" is 78 levels, so 78 x 3 = 234 stars and 78 diamonds; "half" is 38 levels, so 114
        // stars and 38 * 100 / 78 = 48 for the eternal flame. World 1 has 18 levels, of which half
        // gives 9 and a share of 50. A world time of -1 means that no time score is expected.
        var g = Gestor();
        g.FinNivelOk(1, 0, Clasico(progreso));

        // The list is built in sending order, since the final Assert.Equal compares the two
        // sequences element by element.
        var esperado = new List<string> { $"score {G.record_numEstrellas_ID} {estrellas}" };
        // The share is cut to a whole number and then capped: 114 stars towards 200 give 57, and
        // 234 towards 100 give 100, not 234.
        foreach (var (n, id) in new[] { (10, G.logro_conseguir10Estrellas_ID), (25, G.logro_conseguir25Estrellas_ID), (100, G.logro_conseguir100Estrellas_ID), (200, G.logro_conseguir200Estrellas_ID) })
            esperado.Add($"progress {id} {Math.Min(100, estrellas * 100 / n)}");
        esperado.Add($"score {G.record_numDiamantes_ID} {diamantes}");
        // 38 diamonds give 76 towards 50 and 50 towards 75; 78 towards 75 would be 104 and is
        // capped.
        foreach (var (n, id) in new[] { (10, G.logro_conseguir10Diamantes_ID), (25, G.logro_conseguir25Diamantes_ID), (50, G.logro_conseguir50Diamantes_ID), (75, G.logro_conseguir75Diamantes_ID) })
            esperado.Add($"progress {id} {Math.Min(100, diamantes * 100 / n)}");
        esperado.Add($"progress {G.logro_eternalFlame_ID} {eterna}");
        // 18 levels at 3.3 s each: 33 tenths apiece, not 32 from a float read as 3.2999...
        if (tiempoMundo >= 0) esperado.Add($"score {G.record_tiempoDesierto_ID} {tiempoMundo}");
        esperado.Add($"progress {G.logro_constelacionDesierto_ID} {constelacion}");
        esperado.Add($"progress {G.logro_masterDesierto_ID} {master}");
        // Sign-in and set-up calls are recorded in the same list, so they are filtered out before
        // comparing.
        Assert.Equal(esperado, servicio.Llamadas.Where(l => l.StartsWith("score") || l.StartsWith("progress")));
        // The totals are also kept in preferences, which later recounts compare against to tell
        // whether a total grew.
        Assert.Equal(estrellas, Prefs.GetInt(G.PrefEstrellas));
        Assert.Equal(diamantes, Prefs.GetInt(G.PrefDiamantes));
    }

    /// <summary>
    /// For "half" the value is the partial sum, 9 x 33 = 297 tenths, which must not be sent; for
    /// "full" it is 594.
    /// </summary>
    [Theory]
    [InlineData("fresh", -1)]
    [InlineData("half", 9 * 33)]
    [InlineData("full", 18 * 33)]
    public void Pinyata_recount_reports_the_world_time_only_when_every_level_has_one(string progreso, long tiempo)
    {
        var g = Gestor();
        g.FinNivelPinyataOk(1, 0, Pinyata(progreso));
        // Half done is incomplete: nothing goes out.
        var esperado = progreso == "full" ? new[] { $"score {G.record_pinyata_tiempoDesierto_ID} {tiempo}" } : Array.Empty<string>();
        Assert.Equal(esperado, servicio.Puntuaciones);
        // Piñata levels feed a leaderboard but no achievement, whatever the progress.
        Assert.Empty(servicio.Progresos);
        Assert.True(h.Log.Contains("completadoEscenarioNivel=" + (progreso == "full")));
    }

    [Fact]
    public void The_fourth_world_counts_one_level_fewer_in_pinyata_and_a_world_outside_warns_and_reports_nothing()
    {
        var g = Gestor();
        var listas = Pinyata("full");
        Assert.Equal(GestorPartida.NumNivelesEscenarioModo(3, false) - 1, listas[3].puntuacionesNivelesPinyata.Count);
        g.FinNivelPinyataOk(3, 0, listas);
        // This overload looks for one occurrence of the given text, and the later call without it
        // requires the list to hold a single score altogether. Each level adds 33 tenths, as in
        // the classic mode.
        Assert.Single(servicio.Puntuaciones, $"score {G.record_pinyata_tiempoGranNorte_ID} {listas[3].puntuacionesNivelesPinyata.Count * 33}");
        // World 4 has no time leaderboard, so the recount logs the error line and the score sent
        // for world 3 stays the only one.
        g.FinNivelPinyataOk(4, 0, listas);
        Assert.True(h.Log.Contains("*** error (escenario no contemplado para 'record_pinyata_tiempo en escenario') *** escenarioNivelOk=4"));
        Assert.Single(servicio.Puntuaciones);
    }

    [Fact]
    public void A_level_of_the_last_world_reports_only_the_totals_and_the_final_level_of_the_fourth_never_counts()
    {
        var g = Gestor();
        // "full" already fills the worlds up to their counted levels, so the two records added
        // below are extras that must leave the total at 234.
        var listas = Clasico("full");
        // The fourth world's final level and the last world's level add nothing.
        listas[3].puntuacionesNiveles.Add(Nivel(1, diamante: true));
        listas[4].puntuacionesNiveles.Add(Nivel(1, diamante: true));
        g.FinNivelOk(4, 0, listas);
        Assert.Contains($"score {G.record_numEstrellas_ID} 234", servicio.Puntuaciones);
        // The two scores are the star and diamond totals. The nine shares are four star goals,
        // four diamond goals and the eternal flame; the time, constellation and master of a world
        // are missing because the last world has none.
        Assert.Equal(2, servicio.Puntuaciones.Count());
        Assert.Equal(9, servicio.Progresos.Count());
        Assert.True(h.Log.Contains("*** error (escenario no contemplado para 'record_tiempo en escenario') *** escenarioNivelOk=4"));
    }

    [Fact]
    public void Star_percentages_divide_whole_numbers_and_stop_at_100()
    {
        var g = Gestor();
        var listas = Clasico("fresh");
        // 7 stars: two levels with all three, one with bronze alone.
        listas[0].puntuacionesNiveles.AddRange(new[] { Nivel(5), Nivel(5), Nivel(25) });
        g.FinNivelOk(0, 0, listas);
        // 7 * 100 divided by 10, 25, 100 and 200 gives 70, 28, 7 and 3, the last cut down from
        // 3.5. The star goals are sent first, so Take(4) picks them, and the third word of each
        // call is the share.
        Assert.Equal(new[] { "70", "28", "7", "3" }, servicio.Progresos.Take(4).Select(p => p.Split(' ')[2]));

        servicio.Llamadas.Clear();
        listas[0].puntuacionesNiveles.Clear();
        for (int i = 0; i < 10; i++) listas[0].puntuacionesNiveles.Add(Nivel(5));
        g.FinNivelOk(0, 0, listas);
        // Thirty stars would be 300 and 120 per cent of the first two goals, and both stop at 100.
        Assert.Equal(new[] { "100", "100", "30", "15" }, servicio.Progresos.Take(4).Select(p => p.Split(' ')[2]));
    }

    [Fact]
    public void Achievement_reports_skip_what_cannot_change_anything()
    {
        var g = Gestor();
        servicio.Logros = new() { new(G.logro_conseguir10Estrellas_ID, 100), new(G.logro_conseguir25Estrellas_ID, 50) };
        // The manager gets its own copy of the loaded list, as if the achievements had been
        // fetched from the service before the recount.
        g.logrosComunicados = servicio.Logros.ToList();
        // A key set to 1 marks the achievement as already completed, and that alone is enough to
        // hold back its report.
        Prefs.SetInt(G.logro_conseguir100Estrellas_ID, 1);
        var listas = Clasico("fresh");
        for (int i = 0; i < 10; i++) listas[0].puntuacionesNiveles.Add(Nivel(5));   // 30 stars
        g.FinNivelOk(0, 0, listas);
        // 10 at 100 % loaded, 100 by its key: skipped; 25 rises from 50 to 100 and is kept by its key; 200 goes out.
        Assert.DoesNotContain(servicio.Progresos, p => p.Contains(G.logro_conseguir10Estrellas_ID) || p.Contains(G.logro_conseguir100Estrellas_ID));
        Assert.Contains($"progress {G.logro_conseguir25Estrellas_ID} 100", servicio.Progresos);
        Assert.Contains($"progress {G.logro_conseguir200Estrellas_ID} 15", servicio.Progresos);
        // The key is written when a share of 100 is accepted; the 200-star goal, at 15, gets none
        // and can still rise.
        Assert.Equal(1, Prefs.GetInt(G.logro_conseguir25Estrellas_ID));
        Assert.False(Prefs.HasKey(G.logro_conseguir200Estrellas_ID));
        // The list is loaded again after each confirmed report, so the same recount now sends no progress at all.
        servicio.Llamadas.Clear();
        g.FinNivelOk(0, 0, listas);
        Assert.Empty(servicio.Progresos);
        // A lower share than the loaded one is not sent either.
        listas[0].puntuacionesNiveles.RemoveAt(0);
        // Nine levels give 27 stars, and 27 * 100 / 200 = 13 is below the 15 already held.
        g.FinNivelOk(0, 0, listas);
        Assert.Empty(servicio.Progresos);
        // Scores have no such filter: both recounts since the list was cleared sent the star
        // total, the second one with a lower value.
        Assert.Equal(2, servicio.Puntuaciones.Count(p => p.StartsWith($"score {G.record_numEstrellas_ID}")));
    }

    [Fact]
    public void A_refused_report_changes_nothing_and_is_sent_again_next_time()
    {
        servicio.AceptaInformes = false;
        var g = Gestor();
        var listas = Clasico("full");
        g.FinNivelOk(0, 0, listas);
        // A completed achievement must not be marked in preferences until the service accepts it,
        // or the key would block the retry.
        Assert.False(Prefs.HasKey(G.logro_eternalFlame_ID));
        Assert.True(h.Log.Contains("Failed to report score"));
        int antes = servicio.Progresos.Count();
        g.FinNivelOk(0, 0, listas);
        // The second recount sends exactly as many shares as the first, so nothing was held back
        // as already reported.
        Assert.Equal(2 * antes, servicio.Progresos.Count());
    }

    [Fact]
    public void The_star_bookkeeping_logs_only_when_a_total_grows()
    {
        var g = Gestor();
        var listas = Clasico("half");
        g.FinNivelOk(0, 0, listas);
        // Same records, so the totals do not grow and the two lines below must still appear just
        // once in the log.
        g.FinNivelOk(0, 1, listas);
        Assert.Equal(1, h.Log.Count("EstrellasGameCenter [num=114]"));
        Assert.Equal(1, h.Log.Count("DiamantesGameCenter [num=38]"));
    }

    [Fact]
    public void Sign_in_starts_once_at_start_and_a_copy_from_a_later_scene_leaves_without_signing_in()
    {
        var g = Gestor();
        // The order matters: debug mode is set first, then the service is activated, then the
        // sign-in starts.
        Assert.Equal(new[] { "debug " + GestorPartida.enableDevelopmentTools, "activate", "auth" }, servicio.Llamadas);
        var copia = new GameObject("GestorGameCenter") { Tag = "GestorGameCenter" };
        copia.AddComponent<G>();
        // The frames give the copy time to notice the existing instance and remove itself; the
        // first manager stays in the static.
        h.Step(3);
        Assert.Equal(1, servicio.SignIns);
        Assert.Same(g, G.instance);
        Assert.True(copia.IsDestroyed);
    }

    [Fact]
    public void A_successful_sign_in_loads_the_achievements_half_a_second_later()
    {
        servicio.AceptaSignIn = true;
        servicio.Logros = new() { new(G.logro_eternalFlame_ID, 40) };
        var g = Gestor();
        // Gestor has already run one frame, so a load made directly on sign-in would show up here;
        // the wait below passes the half-second delay.
        Assert.DoesNotContain("load", servicio.Llamadas);
        h.StepSeconds(0.6f);
        Assert.Contains("load", servicio.Llamadas);
        Assert.Equal(servicio.Logros, g.logrosComunicados);
        Assert.True(h.Log.Contains("Got 1 achievements"));
    }

    [Theory]
    [InlineData(false, "leaderboards")]
    [InlineData(true, "leaderboards")]
    [InlineData(false, "achievements")]
    [InlineData(true, "achievements")]
    public void A_screen_is_requested_once_whether_signed_in_or_not(bool dentro, string pantalla)
    {
        var g = Gestor();
        servicio.Dentro = dentro;
        // This is set after Gestor, so the sign-in at start was refused and the one caused by the
        // screen request succeeds.
        servicio.AceptaSignIn = true;
        // Clearing drops the start-up sign-in, so the counts below cover the screen request alone.
        servicio.Llamadas.Clear();
        if (pantalla == "leaderboards") g.VerLeaderboard(); else g.VerLogros();
        Assert.Equal(new[] { "show " + pantalla }, servicio.Llamadas.Where(l => l.StartsWith("show")));
        Assert.Equal(dentro ? 0 : 1, servicio.SignIns);
        // Both pending flags must be down again, or a later sign-in would open the screen a second
        // time.
        Assert.False(g.toShowAchievements || g.toShowLeaderboards);
    }

    [Fact]
    public void A_failed_sign_in_still_shows_the_pending_screen()
    {
        var g = Gestor();
        servicio.Llamadas.Clear();
        g.VerLogros();
        // The sign-in comes first and its refusal still leads to the screen, so the request is not
        // lost when authentication fails.
        Assert.Equal(new[] { "auth", "show achievements" }, servicio.Llamadas);
        Assert.True(h.Log.Contains("Failed to authenticate"));
    }

    [Fact]
    public void The_desktop_has_no_service_so_nothing_signs_in_and_its_buttons_stay_hidden()
    {
        // No fake is installed here, unlike in Gestor, so the manager meets the default desktop
        // service.
        var go = new GameObject("GestorGameCenter") { Tag = "GestorGameCenter" };
        var g = go.AddComponent<G>();
        h.Step();
        Assert.False(GestorGameCenter.Service.IsAvailable());
        g.VerLogros();
        // The log shows that authentication ended through the normal callback with a failure, not
        // with an exception.
        Assert.True(h.Log.Contains("ProcessAuthentication(False)"));
    }

    [Fact]
    public void The_sign_in_mirror_flips_the_auto_sign_in_preference_when_the_state_changes()
    {
        GestorGameCenter.Service = servicio;
        new GameObject("gpgs").AddComponent<BrankelGPGSHandler>();
        h.Step();
        BrankelGPGSHandler.init();
        servicio.Dentro = true;
        // The handler notices a change of state by polling, so each change is followed by a little
        // over a second before the preference is read.
        h.StepSeconds(1.1f);
        Assert.False(Prefs.HasKey(BrankelGPGSHandler.autoSignInPref));
        // Signing out records that the player is not to be signed in automatically; signing in again removes it.
        servicio.Dentro = false;
        h.StepSeconds(1.1f);
        Assert.Equal(1, Prefs.GetInt(BrankelGPGSHandler.autoSignInPref));
        servicio.Dentro = true;
        h.StepSeconds(1.1f);
        Assert.False(Prefs.HasKey(BrankelGPGSHandler.autoSignInPref));
    }
}

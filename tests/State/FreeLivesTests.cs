/*
 * Covers two features built on static state and stored preferences: the free lives that build up
 * with the clock, and the interstitial deal counted in lives. The free-lives tests replace the
 * wall clock with a manual one and move it with Avanzar; ActualizarEstado then refreshes the
 * count, while RecogerPetardosGratis is also called without it. The deal tests use engine time
 * through StepSeconds. The two meet in the freeze test, where an active deal stops the free-lives
 * clock and its end starts it again from the same point.
 */
using System.Globalization;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

public class FreeLivesTests : IDisposable
{
    readonly PartidaDePrueba p = new();
    /// <summary>
    /// Local time runs an hour ahead of UTC and is already on the next day, so mixing the two
    /// shifts a result by an hour.
    /// </summary>
    readonly ManualWallClock reloj = new(new DateTime(2026, 3, 28, 23, 0, 0, DateTimeKind.Utc)) { LocalOffset = TimeSpan.FromHours(1) };
    readonly CultureInfo culturaAntes = CultureInfo.CurrentCulture;

    public FreeLivesTests()
    {
        Reiniciar();
        WallClock.Source = reloj;
    }

    static void Reiniciar()
    {
        GameStatics.Reset();
    }

    /// <summary>
    /// The culture and the clock are global, so both are restored before the game state and the
    /// harness go.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = culturaAntes;
        WallClock.Source = new SystemWallClock();
        Reiniciar();
        p.Dispose();
    }

    void Avanzar(double s) => reloj.Advance(TimeSpan.FromSeconds(s));

    /// <summary>
    /// One life per 300 s: 1234 s give 4 lives and 34/300 = 0.11333 towards the next. At 6000 s the
    /// cap of 20 is reached and the progress becomes -1, as no next life is on its way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(299, 0, 0.99667f)]
    [InlineData(300, 1, 0f)]
    [InlineData(1234, 4, 0.11333f)]
    [InlineData(5999, 19, 0.99667f)]
    [InlineData(6000, 20, -1f)]
    [InlineData(90000, 20, -1f)]
    public void Clock_gives_one_life_per_five_minutes_up_to_twenty(double segundos, int vidas, float progreso)
    {
        ControlPetardosGratis.ActualizarEstado(); // first start ever: the clock starts now
        Assert.NotEqual("", Prefs.GetString("hURPG"));
        Avanzar(segundos);
        ControlPetardosGratis.ActualizarEstado();
        Assert.Equal(vidas, ControlPetardosGratis.NumPetardosAcumulados());
        Assert.Equal(progreso, ControlPetardosGratis.ProgresoProximoPetardo(), 4);
        Assert.True(ControlPetardosGratis.PermitirPanelPopupNuevosPetardos());
    }

    [Fact]
    public void Collect_returns_the_lives_and_restarts_the_clock_losing_the_remainder()
    {
        ControlPetardosGratis.ActualizarEstado();
        Avanzar(100);
        Assert.Equal(0, ControlPetardosGratis.RecogerPetardosGratis()); // nothing yet: the clock keeps its start
        // 100 + 900 = 1000 s make 3 lives and leave 100 s, which collecting throws away.
        Avanzar(900);
        Assert.Equal(3, ControlPetardosGratis.RecogerPetardosGratis());
        Assert.Equal(0, ControlPetardosGratis.NumPetardosAcumulados());
        Avanzar(299);
        ControlPetardosGratis.ActualizarEstado();
        Assert.Equal(0, ControlPetardosGratis.NumPetardosAcumulados()); // the 100 s of progress went with the collection
        Avanzar(1);
        Assert.Equal(1, ControlPetardosGratis.RecogerPetardosGratis());
    }

    /// <summary>
    /// 1050 s are 3 lives and 150/300 = 0.5, which must be there again after the deal.
    /// </summary>
    [Theory]
    [InlineData(6500, 20, -1f)]  // frozen at the cap: resumes at the cap, not one life short
    [InlineData(1050, 3, 0.5f)]
    [InlineData(0, 0, 0f)]
    public void Deal_FreezesTheClock_AndItResumesWhereItStood(double antes, int vidas, float progreso)
    {
        ControlPetardosGratis.ActualizarEstado();
        Avanzar(antes);
        // The lives come first, because the deal's counter is cut down to the lives held.
        p.G.IncrementarNumVidas(50);
        ControlIntersitialAds.IniciarIntersitialAds(50);
        ControlPetardosGratis.ActualizarEstado();
        Assert.True(ControlPetardosGratis.petardosGratisBloqueados);
        Assert.Equal("", Prefs.GetString("hURPG"));
        Assert.False(ControlPetardosGratis.PermitirPanelPopupNuevosPetardos());
        Assert.Equal(vidas, Prefs.GetInt("ControlPetardosGratis_petardosAcumulados"));

        Avanzar(3600); // frozen: an hour changes nothing, and nothing can be collected twice
        Assert.Equal(0, ControlPetardosGratis.RecogerPetardosGratis());
        Assert.Equal(vidas, ControlPetardosGratis.NumPetardosAcumulados());

        // A new run reads the frozen state back.
        GameStatics.Reset();
        ControlPetardosGratis.ActualizarEstado();
        Assert.Equal(vidas, ControlPetardosGratis.NumPetardosAcumulados());

        // The deal ends only with at most one deal life left, so the counter is set to 1 before
        // asking.
        Prefs.SetInt("numPetardosIntersitialAdsActivo", 1);
        ControlIntersitialAds.FinalizarIntersitialAdsPorFinVidas();
        ControlPetardosGratis.ActualizarEstado();
        Assert.False(ControlPetardosGratis.petardosGratisBloqueados);
        Assert.Equal(0, Prefs.GetInt("ControlPetardosGratis_petardosGratisBloqueados"));
        Assert.Equal(vidas, ControlPetardosGratis.NumPetardosAcumulados());
        Assert.Equal(progreso, ControlPetardosGratis.ProgresoProximoPetardo(), 4);
    }

    [Fact]
    public void Clock_moved_back_never_shows_negative_lives()
    {
        ControlPetardosGratis.ActualizarEstado();
        Avanzar(700);
        // The clock ends 3300 s before the stored start, so the elapsed time is negative.
        Avanzar(-4000);
        ControlPetardosGratis.ActualizarEstado();
        Assert.Equal(0, ControlPetardosGratis.NumPetardosAcumulados());
        Assert.Equal(0f, ControlPetardosGratis.ProgresoProximoPetardo());
        Assert.Equal(0, ControlPetardosGratis.RecogerPetardosGratis());
        Avanzar(300); // the clock runs again from the moment it was found moved back
        Assert.Equal(1, ControlPetardosGratis.RecogerPetardosGratis());
    }

    [Fact]
    public void Stored_start_is_utc_iso_in_every_culture_and_the_older_local_form_is_still_read()
    {
        // This culture uses another calendar by default, so a culture-dependent format would write
        // a different year.
        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        ControlPetardosGratis.ActualizarEstado();
        string texto = Prefs.GetString("hURPG");
        Assert.Equal("2026-03-28T23:00:00.0000000Z", texto);

        // An older install wrote the local time in the device's own format.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // 650 s make 2 lives. Read as UTC, this local text would lie 2950 s in the future and give
        // none.
        var local = reloj.Now.AddSeconds(-650);
        Prefs.SetString("hURPG", local.ToString(CultureInfo.CurrentCulture));
        // Clears the state in memory, so the next update has to parse the stored text.
        GameStatics.Reset();
        ControlPetardosGratis.ActualizarEstado();
        Assert.Equal(2, ControlPetardosGratis.NumPetardosAcumulados());
    }

    [Fact]
    public void Stored_start_unreadable_is_logged_and_the_clock_restarts()
    {
        Prefs.SetString("hURPG", "ayer por la tarde");
        ControlPetardosGratis.ActualizarEstado();
        Assert.True(p.H.Log.Contains("..$$.. Ha surgido un error al evaluar horaUltimoResetPetardosGratis (se resetea)"));
        Assert.Equal("2026-03-28T23:00:00.0000000Z", Prefs.GetString("hURPG"));
        Assert.Equal(0, ControlPetardosGratis.NumPetardosAcumulados());
    }
}

public class InterstitialDealTests : IDisposable
{
    readonly PartidaDePrueba p = new();

    public InterstitialDealTests()
    {
        GameStatics.Reset();
    }

    public void Dispose()
    {
        GameStatics.Reset();
        p.Dispose();
    }

    /// <summary>
    /// A saved 50 with only 30 lives is cut to 30, written back and logged; equal values are valid
    /// and log nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 30, 30, true)]
    [InlineData(50, 50, 50, false)]
    [InlineData(0, 10, 0, false)]
    public void Counter_is_never_above_the_lives(int guardado, int vidas, int leido, bool error)
    {
        Prefs.SetInt("numPetardosIntersitialAdsActivo", guardado);
        p.G.ActualizarNumVidas(vidas);
        Assert.Equal(leido, ControlIntersitialAds.NumPetardosIntersitialAdsActivo());
        Assert.Equal(leido, Prefs.GetInt("numPetardosIntersitialAdsActivo"));
        Assert.Equal(error, p.H.Log.Contains("*** ERROR *** numPetardosIntersitialAdsActivo>vidasActualesGestorPartida [" + guardado + ">" + vidas + "]"));
    }

    /// <summary>
    /// Each call to PermisoMostrarInterstitialAd(true) uses one deal life, even when it answers
    /// False: four calls take 50 to 46. The gap is 25 s, so it refuses at 10 s and allows at 30 s,
    /// then after the advert refuses at 10 s and allows at 25.1 s.
    /// </summary>
    [Fact]
    public void Lost_lives_each_use_a_deal_life_and_interstitials_keep_their_gap()
    {
        p.G.ActualizarNumVidas(60);
        ControlIntersitialAds.IniciarIntersitialAds(50);
        Assert.True(p.H.Log.Contains("RemoteUpdate: seconds-between-interstitials = 25"));
        p.H.StepSeconds(10);
        Assert.False(ControlIntersitialAds.PermisoMostrarInterstitialAd(true)); // 10 s into the run: too early
        Assert.Equal(49, Prefs.GetInt("numPetardosIntersitialAdsActivo"));
        p.H.StepSeconds(20);
        Assert.True(ControlIntersitialAds.PermisoMostrarInterstitialAd(true));
        ControlIntersitialAds.MostrarInterstitialAd();
        Assert.True(p.H.Log.Contains("--- despues de 'BrankelAdHandler.showInterstitialAd ()'"));
        p.H.StepSeconds(10);
        Assert.False(ControlIntersitialAds.PermisoMostrarInterstitialAd(true));
        Assert.True(p.H.Log.Contains(" ==> False"));
        p.H.StepSeconds(15.1f);
        Assert.True(ControlIntersitialAds.PermisoMostrarInterstitialAd(true));
        Assert.Equal(46, Prefs.GetInt("numPetardosIntersitialAdsActivo"));
    }

    [Fact]
    public void Remote_gap_replaces_the_default_and_taking_another_deal_subscribes_once()
    {
        // The key asked for ends in -android, while the log shows the name without it; other keys
        // get null, meaning no remote value.
        AjustesRemotos.Fuente = k => k == "seconds-between-interstitials-android" ? 40f : null;
        ControlIntersitialAds.IniciarIntersitialAds(5);
        ControlIntersitialAds.IniciarIntersitialAds(5);
        Assert.Equal(40f, ControlIntersitialAds.segundosminimaEsperaEntreInterstitialAds);
        Assert.Equal(2, p.H.Log.Count("RemoteUpdate: seconds-between-interstitials = 40"));
        AjustesRemotos.ForzarActualizacion();
        // Two deals logged two updates; one forced update must add one, while a double
        // subscription would make it 4.
        Assert.Equal(3, p.H.Log.Count("RemoteUpdate"));
    }

    [Fact]
    public void No_deal_never_allows_an_advert()
    {
        Assert.False(ControlIntersitialAds.PermisoMostrarInterstitialAd(true));
        Assert.True(p.H.Log.Contains("IntersitialAds no activos"));
        Assert.Equal(0, Prefs.GetInt("numPetardosIntersitialAdsActivo"));
    }

    /// <summary>
    /// With 2 left the deal goes on; 1 or 0 leaves the counter at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void Ending_for_lack_of_lives_only_with_at_most_one_deal_life_left(int guardado, int queda)
    {
        Prefs.SetInt("numPetardosIntersitialAdsActivo", guardado);
        ControlIntersitialAds.FinalizarIntersitialAdsPorFinVidas();
        Assert.Equal(queda, Prefs.GetInt("numPetardosIntersitialAdsActivo"));
    }
}

/*
 * Drives the get-lives panel of the game scene through its button methods and checks the lives
 * gained, the visible texts, the back stack and the stored values. Two fakes stand in for the
 * advert and notification services; a test that needs one assigns it to the matching static
 * Service. Two kinds of time move separately: Avanzar shifts the wall clock that measures free
 * firecrackers and video locks, while e.H.Step runs frames for animations and short delays, at a
 * pace that fits sixty a second. A typical test opens the panel, shifts the clock, steps so the
 * texts refresh, and then asserts.
 */
using System.Globalization;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

/// <summary>An advert network for the tests: available or not, and how a requested video ends.</summary>
public sealed class AnunciosFalsos : IAdService
{
    /// <summary>
    /// Selects the callbacks that ShowVideoAd raises. The tests expect Cerrado to end as Skipped,
    /// and both NoMostrado and AmbosFallan as Failed.
    /// </summary>
    public enum Final { Visto, Cerrado, NoMostrado, AmbosFallan }
    /// <summary>
    /// Answers for both kinds of advert and can change in mid-test, so that an offer is shown while
    /// it is true and the video is gone once the player accepts.
    /// </summary>
    public bool disponible = true;
    public Final final = Final.Visto;
    public int videos;

    public bool IsVideoAdAvailable() => disponible;
    public bool IsInterstitialAdAvailable() => disponible;
    public void ShowInterstitialAd() { }
    public void Test() { }

    /// <summary>
    /// Raises the callbacks before it returns, so the outcome has already been reported when the
    /// caller gets its result. It returns true for the failing endings too, so a failure shows only
    /// through the callbacks.
    /// </summary>
    public bool ShowVideoAd()
    {
        videos++;
        switch (final)
        {
            case Final.Visto:
                BrankelAdHandler.OnRewardedVideoOpened();
                // Cerrado raises the same opening and closing without this grant; that one call is
                // the difference between ten more lives and the Skipped card.
                BrankelAdHandler.OnRewardGranted();
                BrankelAdHandler.OnRewardedVideoClosed();
                break;
            case Final.Cerrado:
                BrankelAdHandler.OnRewardedVideoOpened();
                BrankelAdHandler.OnRewardedVideoClosed();
                break;
            case Final.NoMostrado:
                BrankelAdHandler.onShown?.Invoke(false);
                break;
            case Final.AmbosFallan:
                // A network that reports the failure through both listeners.
                BrankelAdHandler.onShown?.Invoke(false);
                BrankelAdHandler.onWatched?.Invoke(false);
                break;
        }
        return true;
    }
}

/// <summary>A platform that can show notifications.</summary>
sealed class NotificacionesFalsas : INotificationService
{
    public readonly List<Recordatorio> programados = new();
    public int cancelaciones, canales;
    public bool PlatformPermission() => true;
    public void RegisterChannel(string id, string nombre, string descripcion, int importancia) => canales++;
    /// <summary>
    /// Clearing the list leaves programados with just what was scheduled since the latest cancel,
    /// while cancelaciones keeps its running count.
    /// </summary>
    public void CancelAll() { cancelaciones++; programados.Clear(); }
    public void Schedule(Recordatorio recordatorio) => programados.Add(recordatorio);
}

/// <summary>
/// xUnit builds a new instance for each fact and each theory row, so every case starts with its own
/// fixture and a clock at 12:00 UTC.
/// </summary>
public class GetLivesTests : IDisposable
{
    readonly JuegoPaneles e = new();
    /// <summary>
    /// The two-hour offset keeps local time and UTC apart: the start is 12:00 UTC but 14:00 local,
    /// so reading one as the other would move a stored lock by 120 minutes and fail a test.
    /// </summary>
    readonly ManualWallClock reloj = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)) { LocalOffset = TimeSpan.FromHours(2) };

    public GetLivesTests()
    {
        // Field initializers run before this body, so the fixture already exists when the clock is
        // replaced. The free firecracker count is started after the replacement, so that it is
        // measured from the manual clock.
        WallClock.Source = reloj;
        ControlPetardosGratis.IniciarControlPetardosGratis();
        e.H.World.GetModule<InputSystem>(); // the fixture's world
    }

    public void Dispose() => e.Dispose();

    ControlPanelesUI P => e.P;
    DatosObtenerVidas D => P.datosObtenerVidas;
    BrankelBackHandler Back => e.Back;
    string Cima => e.Cima;
    /// <summary>
    /// Null counts as not visible, so Assert.False accepts a missing object as well as an inactive
    /// one.
    /// </summary>
    static bool Visible(GameObject? go) => go != null && go.ActiveSelf;

    /// <summary>
    /// Moves the wall clock only; no frame runs, so the panel's texts change at the next e.H.Step.
    /// </summary>
    void Avanzar(double segundos) => reloj.Advance(TimeSpan.FromSeconds(segundos));

    /// <summary>Opens the panel from the pause menu and waits until it is in.</summary>
    void AbrirDesdePausa() => e.AbrirDesdePausa(P.BotonObtenerVidasPanelMenuPause, () => P.panelObtenerVidas, "BotonCerrarPanelObtenerVidas");

    /// <summary>A lost life that leaves few lives: the lives panel offers more, and its button opens this panel.</summary>
    void AbrirDesdePanelVidas(int vidas = 2)
    {
        // The number must be low enough for the lives panel to offer more firecrackers, otherwise
        // the check on panelVidas_botonMasPetardos below fails.
        e.Gestor.ActualizarNumVidas(vidas);
        P.MostrarVidaPerdidaYReiniciarPartida(null);
        e.H.Step(100);
        Assert.True(P.panelVidas_botonMasPetardos!.ActiveSelf);
        P.MostrarPanelObtenerVidasDesdePanelVidas();
        Assert.Equal("DesdePanelVidas", P.panelObtenerVidas_OrigenMostrarPanel);
        e.H.Step(60);
        Assert.True(P.panelObtenerVidas!.ActiveSelf);
        Assert.False(P.panelVidas!.ActiveSelf);
        // One entry is the MostrarPanelMenuPause action that remains after closing, the other
        // belongs to this panel.
        Assert.Equal(2, Back.Count);
    }

    // A desktop has no adverts: the free card is alone, and the panel still says what it is and when the next life comes.
    [Fact]
    public void Without_adverts_the_panel_shows_its_title_and_counts_down_to_the_next_free_life()
    {
        // A free firecracker takes 300 seconds, so after 61 there are 239 left, shown as 3:59.
        Avanzar(61);
        AbrirDesdePausa();
        Assert.False(Visible(D.panelObtenerVidas_BotonMasPetardosPropaganda));
        Assert.False(Visible(D.panelObtenerVidas_BotonMasPetardosIntersitialAds));
        Assert.Equal("Get more firecrackers", D.panelObtenerVidas_titulo!.text);
        Assert.Equal("3:59", D.panelObtenerVidas_tiempoProximoPetardo!.text);
        // 299.5 seconds have now gone. The half second left reads 0:01, so the countdown rounds up
        // and does not show zero while there is still time to wait.
        Avanzar(238.5);
        e.H.Step();
        Assert.Equal("0:01", D.panelObtenerVidas_tiempoProximoPetardo.text);
        // At 300.5 seconds one is ready and 299.5 remain until the next, which rounds up to 5:00.
        Avanzar(1);
        e.H.Step();
        Assert.Equal("1", D.panelObtenerVidas_numPetardosGratis!.text);
        Assert.Equal("5:00", D.panelObtenerVidas_tiempoProximoPetardo.text);

        // Title, card and countdown are drawn, inside the window and apart.
        var vistos = LayoutReport.Visible(e.H.World).Where(w => w.Path.StartsWith(P.panelObtenerVidas!.Transform.Path + "/", StringComparison.Ordinal)).ToList();
        // Both texts must be among the drawn items first; a text that is not drawn could not
        // appear in the layout problems checked next.
        foreach (var t in new[] { D.panelObtenerVidas_titulo, D.panelObtenerVidas_tiempoProximoPetardo })
            Assert.Contains(vistos, w => w.Path == t.Transform.Path && w.Kind == LayoutReport.TextKind);
        var problemas = LayoutReport.Problems(vistos, Screen.Width, Screen.Height);
        Assert.True(problemas.Count == 0, string.Join("\n", problemas));

        // With all twenty ready there is no next one to wait for.
        Avanzar(20 * 300);
        // 6300.5 seconds would make 21 firecrackers, but the count stops at twenty and the
        // progress block is hidden.
        e.H.Step();
        Assert.False(Visible(D.panelObtenerVidas_proximoPetardo));
    }

    [Fact]
    public void From_the_pause_menu_close_goes_back_to_the_menu_stack_balanced()
    {
        AbrirDesdePausa();
        Assert.Equal(0f, Time.TimeScale);
        P.BotonCerrarPanelObtenerVidas();
        // Must do nothing: if it took another entry off the back stack, the pause menu's own
        // action would be lost and the count below would be 0.
        P.BotonCerrarPanelObtenerVidas(); // a second tap while it leaves
        e.H.Step(60);
        Assert.False(P.panelObtenerVidas!.ActiveSelf);
        Assert.True(P.panelMenuPause!.ActiveSelf);
        Assert.Equal(1, Back.Count);
        Assert.Equal("BotonContinuarPanelMenuPause", Cima);
        // Time stays stopped because the pause menu is still open underneath.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void From_the_lives_panel_close_brings_it_back_with_the_continue_label_fading_in_2s_later()
    {
        AbrirDesdePanelVidas();
        P.BotonCerrarPanelObtenerVidas();
        e.H.Step(60);
        Assert.True(P.panelVidas!.ActiveSelf);
        Assert.Equal(1, Back.Count);
        Assert.Equal("MostrarPanelMenuPause", Cima);
        // One second after closing the label is still transparent. The next 150 steps bring the
        // total to 3.5 seconds, past the two-second wait and into the fade.
        Assert.Equal(0f, P.panelVidas_textoBotonContinuar!.color.A, 2);
        e.H.Step(150);
        Assert.True(P.panelVidas_textoBotonContinuar.color.A > 0.3f);
    }

    [Fact]
    public void Unknown_origin_closes_the_panel_anyway_and_the_back_key_works_again()
    {
        AbrirDesdePausa();
        // Overwrites the origin that opening recorded, so closing finds no screen to return to. It
        // must log the error and still finish the close, or the player would be stuck with a dead
        // back key.
        P.panelObtenerVidas_OrigenMostrarPanel = "DesdeNingunSitio";
        P.BotonCerrarPanelObtenerVidas();
        Assert.True(e.H.Log.Contains("*** ERROR **** CerrarPanelObtenerVidas () desde origen no contemplado [DesdeNingunSitio]"));
        e.H.Step(60);
        Assert.False(P.panelObtenerVidas!.ActiveSelf);
        Assert.True(Back.backEnabled);
        Assert.Equal(1, Back.Count);
    }

    /// <summary>
    /// One firecracker per 300 seconds: 25 minutes are 1500 seconds and give 5; three hours are
    /// 10800 and would give 36, cut to 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]       // nothing ready: the panel stays, only the analytics call
    [InlineData(25 * 60, 5, true)] // five ready, progress shown
    [InlineData(3 * 3600, 20, false)] // capped at 20: no progress
    public void FreeLives_FollowTheWallClock_UpToTheCap_AndAClaimAddsThemAll(double segundos, int listos, bool progreso)
    {
        e.Gestor.ActualizarNumVidas(3);
        AbrirDesdePausa();
        Avanzar(segundos);
        e.H.Step();
        Assert.Equal(listos.ToString(CultureInfo.InvariantCulture), D.panelObtenerVidas_numPetardosGratis!.text);
        Assert.Equal(progreso, D.panelObtenerVidas_proximoPetardo!.ActiveSelf);
        // With no notification service assigned by this test, the claim goes through directly; the
        // test with NotificacionesFalsas covers the path that asks first.
        Assert.False(GestorNotificaciones.PlatformPermission()); // the desktop asks no question
        P.ObtenerMasPetardosGratis();
        Assert.True(e.H.Log.Contains("[Analytics] freeLivesClaimed petardos=" + listos));
        Assert.Equal(3 + listos, e.Gestor.VidasActuales());
        Assert.Equal(listos, GestorNotificaciones.freeLives);
        e.H.Step(60);
        // An empty claim still logs its analytics call and sets freeLives to 0, but the panel
        // keeps its place, so both back entries remain.
        if (listos == 0)
        {
            Assert.True(P.panelObtenerVidas!.ActiveSelf);
            Assert.Equal(2, Back.Count);
            return;
        }
        Assert.False(P.panelObtenerVidas!.ActiveSelf);
        Assert.True(P.panelVidas!.ActiveSelf); // the count-up
        Assert.Equal(1, Back.Count);
        // One second after the claim there is nothing to collect, so the old start time was not
        // kept; had it been, the time already claimed would pay out again.
        Avanzar(1);
        Assert.Equal(0, ControlPetardosGratis.RecogerPetardosGratis()); // the clock started again
    }

    [Fact]
    public void Deal_running_locks_all_three_offers_and_names_the_lives_left()
    {
        // The remaining count is stored before the panel opens, because opening is what turns it
        // into locked cards and the label with the 7.
        Prefs.SetInt(ControlIntersitialAds.PrefNumPetardos, 7);
        AbrirDesdePausa();
        foreach (var b in new[] { D.panelObtenerVidas_BotonMasPetardosGratis, D.panelObtenerVidas_BotonMasPetardosIntersitialAds })
        {
            Assert.False(b!.GetComponent<Button>()!.interactable);
            Assert.Equal(0.25f, b.GetComponent<CanvasGroup>()!.alpha);
        }
        Assert.True(D.panelObtenerVidas_petardosIntersitialAdsBloqueados);
        Assert.True(Visible(D.panelObtenerVidas_PanelBloqueoPetardosIntersitialAds));
        Assert.Equal("7 firecrackers left with pop-up ads", D.panelObtenerVidas_LiteralLabelLockedPetardosIntersitialAds!.text);
        int vidas = e.Gestor.VidasActuales();
        // Calls the handlers directly, past the disabled buttons, so the lock has to hold in the
        // methods too.
        P.ObtenerMasPetardosIntersitialAds();
        P.ObtenerMasPetardosPropaganda();
        e.H.Step(30);
        Assert.Equal("", P.panelPregunta_preguntaSeleccionada);
        Assert.Equal(vidas, e.Gestor.VidasActuales());
    }

    [Fact]
    public void Without_an_advert_service_the_video_and_deal_offers_are_not_shown_and_with_one_they_are()
    {
        AbrirDesdePausa();
        Assert.True(Visible(D.panelObtenerVidas_BotonMasPetardosGratis));
        Assert.False(Visible(D.panelObtenerVidas_BotonMasPetardosPropaganda));
        Assert.False(Visible(D.panelObtenerVidas_BotonMasPetardosIntersitialAds));

        // The service arrives with the panel already open, so the lock state is initialised again
        // before the two offers are checked.
        BrankelAdHandler.Service = new AnunciosFalsos();
        P.InicializarEstadoBloqueoIntersitialAdsPanelObtenerVidas();
        Assert.True(Visible(D.panelObtenerVidas_BotonMasPetardosPropaganda));
        Assert.True(Visible(D.panelObtenerVidas_BotonMasPetardosIntersitialAds));
        Assert.Equal("10", D.panelObtenerVidas_numPetardosPropaganda!.text);
        Assert.Equal("50", D.panelObtenerVidas_numPetardosIntersitialAds!.text);
    }

    [Fact]
    public void Video_watched_adds_ten_lives_stores_the_lock_in_utc_and_closes_with_its_back_action()
    {
        var anuncios = new AnunciosFalsos();
        BrankelAdHandler.Service = anuncios;
        // The tests whose fake plays out a video add this component, and they do so after
        // assigning the service.
        e.H.Find("/GestorPartida")!.AddComponent<BrankelAdHandler>();
        e.Gestor.ActualizarNumVidas(2);
        AbrirDesdePausa();
        P.ObtenerMasPetardosPropaganda();
        e.H.Step(40);
        Assert.Equal(3, Back.Count); // the question's own entry
        P.BotonAceptarPanelPregunta();
        e.H.Step(30);
        Assert.Equal(1, anuncios.videos);
        // The 2 lives set above plus the 10 of a watched video.
        Assert.Equal(12, e.Gestor.VidasActuales());
        Assert.Equal(1, Prefs.GetInt("nAVPBA"));
        // Compares only the length of the text, since the exact second may differ; the value
        // itself is parsed below and compared with a tolerance of one second.
        Assert.Equal(ControlPetardosGratis.EscribirHora(reloj.UtcNow.AddMinutes(2)).Length, Prefs.GetString("hFBA").Length);
        Assert.True(ControlPetardosGratis.LeerHora(Prefs.GetString("hFBA"), out var fin));
        Assert.Equal(reloj.UtcNow.AddMinutes(2), fin, TimeSpan.FromSeconds(1));
        // The trailing Z marks the time as UTC, so the lock's end does not depend on the device's
        // time zone.
        Assert.EndsWith("Z", Prefs.GetString("hFBA"));
        e.H.Step(60);
        Assert.False(P.panelObtenerVidas!.ActiveSelf);
        Assert.Equal(1, Back.Count);
        Assert.Equal("BotonContinuarPanelMenuPause", Cima);
    }

    /// <summary>
    /// AmbosFallan reports one failure twice, and must still give one card and one back entry, just
    /// as NoMostrado does.
    /// </summary>
    [Theory]
    [InlineData(AnunciosFalsos.Final.Cerrado, "Skipped")]
    [InlineData(AnunciosFalsos.Final.NoMostrado, "Failed")]
    [InlineData(AnunciosFalsos.Final.AmbosFallan, "Failed")]
    public void Video_not_watched_shows_one_error_card_whose_button_leads_back(AnunciosFalsos.Final final, string codigo)
    {
        BrankelAdHandler.Service = new AnunciosFalsos { final = final };
        e.H.Find("/GestorPartida")!.AddComponent<BrankelAdHandler>();
        AbrirDesdePausa();
        int vidas = e.Gestor.VidasActuales();
        P.ObtenerMasPetardosPropaganda();
        e.H.Step(40);
        P.BotonAceptarPanelPregunta();
        e.H.Step(80);
        Assert.True(P.panelErrorObtenerVidas!.ActiveSelf);
        Assert.Equal(Idioma.Texto("PanelErrorObtenerVidas-Texto [" + codigo + "]", false), D.panelErrorObtenerVidas_texto!.text);
        // Pause menu, get-lives panel and card. The question's entry has gone, and a card shown
        // twice would make this 4.
        Assert.Equal(3, Back.Count); // the card's way back, once
        Assert.Equal("MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas", Cima);
        Assert.Equal(vidas, e.Gestor.VidasActuales());
        Assert.False(e.Bloqueo);

        P.MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas();
        // A second tap on the card's button must not push or pop again; the count below stays at
        // 2.
        P.MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas();
        e.H.Step(60);
        Assert.True(P.panelObtenerVidas!.ActiveSelf);
        Assert.False(P.panelErrorObtenerVidas.ActiveSelf);
        Assert.Equal(2, Back.Count);
        P.BotonCerrarPanelObtenerVidas();
        e.H.Step(60);
        Assert.Equal(1, Back.Count);
        Assert.True(P.panelMenuPause!.ActiveSelf);
    }

    [Fact]
    public void Video_none_available_after_the_question_shows_not_ready()
    {
        var anuncios = new AnunciosFalsos();
        BrankelAdHandler.Service = anuncios;
        AbrirDesdePausa();
        P.ObtenerMasPetardosPropaganda();
        e.H.Step(40);
        anuncios.disponible = false; // gone by the time the player said yes
        P.BotonAceptarPanelPregunta();
        // 14 steps are about 0.23 seconds, just short of the quarter second after which the
        // availability is checked and the card replaces the question.
        e.H.Step(14);
        Assert.True(e.Bloqueo); // the blocker is up during the quarter second
        e.H.Step(66);
        Assert.True(e.H.Log.Contains("[not ready] => The ad failed to be shown. [no se ha podido conectar para ver el anuncio]"));
        Assert.Equal(Idioma.Texto("PanelErrorObtenerVidas-Texto [NotReady]", false), D.panelErrorObtenerVidas_texto!.text);
        Assert.Equal(3, Back.Count);
        // The blocker has to be released on the failing path as well, or the card's button could
        // not be tapped.
        Assert.False(e.Bloqueo);
    }

    [Fact]
    public void Deal_accepted_adds_fifty_lives_starts_the_deal_and_locks_the_offers_half_a_second_later()
    {
        BrankelAdHandler.Service = new AnunciosFalsos();
        e.Gestor.ActualizarNumVidas(1);
        AbrirDesdePausa();
        P.ObtenerMasPetardosIntersitialAds();
        e.H.Step(40);
        P.BotonAceptarPanelPregunta();
        Assert.True(e.H.Log.Contains("[Analytics] adsEnabled"));
        // 16 steps pass the first quarter second: 1 + 50 lives are in and the deal is active, but
        // the cards are not locked yet. The 32 steps further down reach 0.8 seconds, past the
        // extra half second.
        e.H.Step(16);
        Assert.Equal(51, e.Gestor.VidasActuales());
        Assert.Equal(50, ControlIntersitialAds.NumPetardosIntersitialAdsActivo());
        Assert.False(D.panelObtenerVidas_petardosIntersitialAdsBloqueados);
        e.H.Step(32);
        Assert.True(D.panelObtenerVidas_petardosIntersitialAdsBloqueados);
        Assert.Equal("50 firecrackers left with pop-up ads", D.panelObtenerVidas_LiteralLabelLockedPetardosIntersitialAds!.text);
        Assert.Equal(1, Back.Count);
    }

    [Fact]
    public void Free_lives_on_a_platform_with_notifications_ask_first_and_accepting_claims_a_quarter_second_later()
    {
        var notificaciones = new NotificacionesFalsas();
        GestorNotificaciones.Service = notificaciones;
        AbrirDesdePausa();
        // 600 seconds make two firecrackers, the 2 added at the end.
        Avanzar(600);
        P.ObtenerMasPetardosGratis();
        Assert.Equal("ConfirmarPermisoNotificaciones", P.panelPregunta_preguntaSeleccionada);
        P.ObtenerMasPetardosGratis(); // a second tap while it asks
        // Pause menu, panel and a single question; the second tap added no entry.
        Assert.Equal(3, Back.Count);
        int vidas = e.Gestor.VidasActuales();
        e.H.Step(40);
        P.BotonAceptarPanelPregunta();
        Assert.True(GestorNotificaciones.UserPermission());
        Assert.Equal(1, notificaciones.canales);
        // The claim waits a quarter second after accepting: nothing has changed after 14 steps,
        // and both lives are in after 17.
        e.H.Step(14);
        Assert.Equal(vidas, e.Gestor.VidasActuales());
        e.H.Step(3);
        Assert.Equal(vidas + 2, e.Gestor.VidasActuales());
        e.H.Step(60);
        Assert.Equal(1, Back.Count);
    }

    /// <summary>
    /// Columns: videos counted so far, minutes since the last lock ended, the new count and the new
    /// lock in minutes. Counts 1, 2 and 3 lock for 2, 10 and 360 minutes. A long gap (400 here) or
    /// a count already at 3 starts again at 1. For example, count 2 with a gap of 100 becomes 3 and
    /// locks until 18:00 UTC.
    /// </summary>
    [Theory]
    [InlineData(2, 400, 1, 2.0)]
    [InlineData(2, 100, 3, 360.0)]
    [InlineData(1, 400, 1, 2.0)]
    [InlineData(1, 100, 2, 10.0)]
    [InlineData(0, 0, 1, 2.0)]
    [InlineData(3, 0, 1, 2.0)]
    public void Video_lock_bookkeeping_by_count_and_minutes_since_the_last_lock(int cuenta, double minutosDesdeFin, int nuevaCuenta, double minutosBloqueo)
    {
        Prefs.SetInt("nAVPBA", cuenta);
        Prefs.SetString("hFBA", ControlPetardosGratis.EscribirHora(reloj.UtcNow.AddMinutes(-minutosDesdeFin)));
        Assert.Equal(minutosDesdeFin, P.MinutosSobranDesdeUltimoFinBloqueoAnuncios(), 3);
        P.ContabilizarAnuncioVistoParaBloqueoAnunciosPanelObtenerVidas();
        Assert.Equal(nuevaCuenta, Prefs.GetInt("nAVPBA"));
        Assert.True(ControlPetardosGratis.LeerHora(Prefs.GetString("hFBA"), out var fin));
        Assert.Equal(reloj.UtcNow.AddMinutes(minutosBloqueo), fin, TimeSpan.FromSeconds(1));
        Assert.True(D.panelObtenerVidas_anunciosBloqueados);
    }

    [Fact]
    public void Video_lock_the_old_local_form_is_still_read_and_an_unreadable_one_never_throws()
    {
        // Written by an earlier version: the local date and time as text.
        Prefs.SetString("hFBA", reloj.Now.AddMinutes(-30).ToString(CultureInfo.CurrentCulture));
        // The stored text is 13:30 local time, which is 11:30 UTC and so 30 minutes ago. Read as
        // UTC it would lie 90 minutes ahead.
        Assert.Equal(30, P.MinutosSobranDesdeUltimoFinBloqueoAnuncios(), 0);
        Prefs.SetString("hFBA", "31/02/20xx 25:61");
        // An unreadable end gives a gap of 0 minutes, so the count of 2 below goes on to 3 and
        // does not restart.
        Assert.Equal(0, P.MinutosSobranDesdeUltimoFinBloqueoAnuncios());
        Prefs.SetInt("nAVPBA", 2);
        P.ContabilizarAnuncioVistoParaBloqueoAnunciosPanelObtenerVidas(); // counts as no earlier lock
        Assert.Equal(3, Prefs.GetInt("nAVPBA"));

        // A stored end the countdown cannot read resets the lock.
        P.InicializarEstadoBloqueoAnunciosPanelObtenerVidas();
        // Sets up a lock whose end is no valid time. The countdown meets it when the panel opens,
        // logs the error and clears both stored values.
        D.panelObtenerVidas_anunciosBloqueados = true;
        D.panelObtenerVidas_horaFinBloqueoAnuncios = "no es una hora";
        P.MostrarPanelMenuPause();
        e.H.Step(60);
        P.BotonObtenerVidasPanelMenuPause();
        e.H.Step(40);
        Assert.True(e.H.Log.Contains("..$$.. Ha surgido un error al evaluar el bloqueo de los anuncios (se resetea la gestion del bloqueo)"));
        // The default of 9 differs from the expected 0, so the test passes only if a zero was
        // really stored.
        Assert.Equal(0, Prefs.GetInt("nAVPBA", 9));
        Assert.Equal("", Prefs.GetString("hFBA", "x"));
    }

    [Fact]
    public void Video_lock_counts_down_while_the_panel_is_shown_and_unlocks_at_its_end()
    {
        BrankelAdHandler.Service = new AnunciosFalsos();
        Prefs.SetString("hFBA", ControlPetardosGratis.EscribirHora(reloj.UtcNow.AddHours(2).AddMinutes(3).AddSeconds(4)));
        // Turns the end stored just above into the panel's lock, so it has to come after the
        // write.
        P.InicializarEstadoBloqueoAnunciosPanelObtenerVidas();
        AbrirDesdePausa();
        Assert.True(D.panelObtenerVidas_anunciosBloqueados);
        Assert.True(Visible(D.panelObtenerVidas_PanelBloqueoAnuncios));
        Assert.False(D.panelObtenerVidas_BotonMasPetardosPropaganda!.GetComponent<Button>()!.interactable);
        Assert.Equal("2:03:04", D.panelObtenerVidas_LiteralTiempoHastaDesbloqueoAnuncios!.text);
        // The lock lasts 7384 seconds; advancing 7339 leaves the 45 shown next, and the 46 after
        // that pass the end by one second.
        Avanzar(2 * 3600 + 3 * 60 + 4 - 45);
        e.H.Step();
        Assert.Equal("0:00:45", D.panelObtenerVidas_LiteralTiempoHastaDesbloqueoAnuncios.text);
        Avanzar(46);
        e.H.Step();
        Assert.False(D.panelObtenerVidas_anunciosBloqueados);
        Assert.True(D.panelObtenerVidas_BotonMasPetardosPropaganda.GetComponent<Button>()!.interactable);
        Assert.False(Visible(D.panelObtenerVidas_PanelBloqueoAnuncios));
    }
}

/*
 * Runs the get-lives, free-firecracker popup and options panels on the home screen, where nothing
 * is on the back stack until a panel opens. Unlike the pause menu, this screen is running, so
 * opening a panel must stop time and closing it must start time again after the panel has faded.
 * The tests therefore watch Time.TimeScale and Back.Count together, counting steps just before and
 * just after each delay. RelojCorriendo prepares the free-firecracker clock through the stored
 * start time and has to run before the steps that read it.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class HomeGetLivesTests : IDisposable
{
    readonly EscenaHome e = new();
    readonly ManualWallClock reloj = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Runs after the fixture has been built by its field initializer, so a test that needs a
    /// certain amount of waiting time calls RelojCorriendo to have the start read again.
    /// </summary>
    public HomeGetLivesTests() => WallClock.Source = reloj;

    public void Dispose() => e.Dispose();

    ControlPanelesUI_Intro K => e.K;
    BrankelBackHandler Back => BrankelBackHandler.Instance;
    /// <summary>
    /// Gives the name of the method behind the top action, so an action pushed as a lambda would
    /// not match the names asserted here.
    /// </summary>
    string Cima => Back.PeekBackStack()?.Method.Name ?? "";

    /// <summary>The free-lives clock as if it had been running for that long.</summary>
    void RelojCorriendo(double segundos)
    {
        ControlPetardosGratis.controlPetardosGratisIniciado = false; // read again from the store
        // Puts the start in the past instead of moving the clock: 1000 seconds make three
        // firecrackers, 6000 make the full twenty.
        Prefs.SetString(ControlPetardosGratis.PrefHoraInicio, ControlPetardosGratis.EscribirHora(reloj.UtcNow.AddSeconds(-segundos)));
    }

    [Fact]
    public void Get_lives_stops_the_home_screen_and_its_close_restarts_it_06s_later_background_gone_at_once()
    {
        e.H.Step(90); // the screen has come in
        K.BotonObtenerVidasHome();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Tween.DefaultIgnoreTimeScale);
        Assert.Equal("DesdeHome", K.panelObtenerVidas_OrigenMostrarPanel);
        Assert.Equal(1, Back.Count);
        Assert.Equal("BotonCerrarPanelObtenerVidas", Cima);
        // The back key is off while the panel comes in and on again once it has arrived, within 30
        // steps.
        Assert.False(Back.backEnabled);
        e.H.Step(30);
        Assert.True(K.panelObtenerVidas!.ActiveSelf);
        Assert.True(Back.backEnabled);

        K.MostrarPanelOpcionesConfiguracion(); // another pausing panel cannot open over it
        // Both calls meet a panel that is already open, so neither may push an entry; one close
        // has to be enough to leave.
        K.BotonObtenerVidasHome();
        Assert.Equal(1, Back.Count);
        Assert.False(K.panelOpcionesConfiguracion!.ActiveSelf);

        K.BotonCerrarPanelObtenerVidas();
        K.BotonCerrarPanelObtenerVidas();
        Assert.Equal(0, Back.Count);
        e.H.Step();
        Assert.False(K.panelFondo!.ActiveSelf);
        // The restart comes 0.6 seconds after closing, which is 36 steps: time is still stopped
        // after 35 and runs after 38.
        e.H.Step(34);
        Assert.Equal(0f, Time.TimeScale);
        e.H.Step(3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Tween.DefaultIgnoreTimeScale);
        Assert.False(K.panelObtenerVidas.ActiveSelf);
    }

    [Fact]
    public void Free_lives_claimed_at_home_count_up_and_the_screen_runs_again()
    {
        RelojCorriendo(1000);
        e.Gestor.ActualizarNumVidas(4);
        e.H.Step(90);
        K.BotonObtenerVidasHome();
        e.H.Step(30);
        Assert.Equal("3", K.datosObtenerVidas.panelObtenerVidas_numPetardosGratis!.text);
        K.ObtenerMasPetardosGratis();
        Assert.Equal(7, e.Gestor.VidasActuales());
        Assert.Equal(0, Back.Count);
        // Waits for the count-up to finish by itself, with 400 steps as the limit, so the test
        // does not depend on its exact length.
        Assert.True(e.H.StepUntil(() => Time.TimeScale == 1f, 400));
        Assert.False(K.panelVidas!.ActiveSelf);
        Assert.Equal(0, Back.Count);
    }

    [Fact]
    public void Video_not_available_logs_as_a_developer_note_and_the_card_leads_back()
    {
        var anuncios = new AnunciosFalsos();
        BrankelAdHandler.Service = anuncios;
        e.H.Step(90);
        K.BotonObtenerVidasHome();
        e.H.Step(30);
        K.InicializarEstadoBloqueoIntersitialAdsPanelObtenerVidas();
        K.ObtenerMasPetardosPropaganda();
        e.H.Step(40);
        // Changed after the question has opened, so the offer was valid when tapped and fails only
        // on accepting.
        anuncios.disponible = false;
        K.BotonAceptarPanelPregunta();
        e.H.Step(60);
        Assert.True(e.H.Log.Contains("..$$.. [not ready] => The ad failed to be shown."));
        Assert.True(K.panelErrorObtenerVidas!.ActiveSelf);
        // The get-lives panel and the card; the home screen adds no entry of its own.
        Assert.Equal(2, Back.Count);
        K.MostrarPanelObtenerVidasDesdePanelErrorObtenerVidas();
        e.H.Step(60);
        Assert.True(K.panelObtenerVidas!.ActiveSelf);
        Assert.Equal(1, Back.Count);
        // Going back to the panel must not start the home screen again, because a pausing panel is
        // still open.
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Only a full count of twenty, with no deal running and no infinite lives, opens the popup.
    /// The second row has 5710 seconds, which is 19 firecrackers.
    /// </summary>
    [Theory]
    [InlineData(20 * 300, 0, false, true)]
    [InlineData(19 * 300 + 10, 0, false, false)]  // 19 ready: not yet
    [InlineData(20 * 300, 3, false, false)]       // the deal runs
    [InlineData(20 * 300, 0, true, false)]        // infinite lives
    public void Popup_OpensASecondAfterTheFirstFrame_OnlyAtTheMaximum(double segundos, int trato, bool infinitas, bool abre)
    {
        RelojCorriendo(segundos);
        Prefs.SetInt(ControlIntersitialAds.PrefNumPetardos, trato);
        if (trato > 0) K.InicializarEstadoBloqueoIntersitialAdsPanelObtenerVidas();
        e.Gestor.ActualizarOpcionVidasInfinitas(infinitas);
        // 50 steps are under a second, so even the row that opens shows nothing yet; the next 40
        // bring the total to 1.5 seconds.
        e.H.Step(50);
        Assert.False(K.panelPopupNuevosPetardos!.ActiveSelf);
        e.H.Step(40);
        // Stopped time is the sign that the popup opened; the rows that stay closed end after the
        // back count.
        Assert.Equal(abre, Time.TimeScale == 0f);
        Assert.Equal(abre ? 1 : 0, Back.Count);
        if (!abre) return;
        Assert.True(K.panelPopupNuevosPetardos.ActiveSelf);
        Assert.Equal("20 free firecrackers are waiting for you!", K.panelPopupNuevosPetardos_descripcion!.text);
        Assert.Equal("CLAIM", K.panelPopupNuevosPetardos_botonClaim!.text);

        K.BotonCerrarPanelPopupNuevosPetardos();
        K.BotonCerrarPanelPopupNuevosPetardos();
        Assert.Equal(0, Back.Count);
        // 38 steps cover the 0.6 seconds after which time runs again and the panel is hidden.
        e.H.Step(38);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Back.backEnabled);
        Assert.False(K.panelPopupNuevosPetardos.ActiveSelf);
        Assert.Equal(20, ControlPetardosGratis.NumPetardosAcumulados()); // nothing claimed by the popup itself
    }

    [Fact]
    public void Popup_claim_opens_the_get_lives_panel_07s_later()
    {
        RelojCorriendo(20 * 300);
        e.H.Step(90);
        Assert.True(K.panelPopupNuevosPetardos!.ActiveSelf);
        K.BotonClaimPanelPopupNuevosPetardos();
        Assert.Equal(0, Back.Count);
        // The get-lives panel follows 0.7 seconds after the claim, which is 42 steps. At 40 the
        // popup has gone and time runs for a moment; at 44 the new panel has stopped it again.
        e.H.Step(40);
        Assert.False(K.panelObtenerVidas!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        e.H.Step(4);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, Back.Count);
        Assert.Equal("BotonCerrarPanelObtenerVidas", Cima);
        e.H.Step(30);
        Assert.True(K.panelObtenerVidas.ActiveSelf);
        Assert.Equal("20", K.datosObtenerVidas.panelObtenerVidas_numPetardosGratis!.text);
        Assert.False(K.datosObtenerVidas.panelObtenerVidas_proximoPetardo!.ActiveSelf);
    }

    [Fact]
    public void Options_at_home_stop_the_screen_the_music_follows_and_the_language_panel_switches_the_home_texts()
    {
        var musica = e.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<ControlMusicaGeneral>()!;
        var fuente = musica.GetComponent<AudioSource>()!;
        e.H.Step(90);
        float volumen = fuente.volume;
        // The source must be audible first, or the fade to zero checked below would prove nothing.
        Assert.True(volumen > 0);
        K.MostrarPanelOpcionesConfiguracion();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, Back.Count);
        e.H.Step(30);
        Assert.Equal("Music: switched on", K.datosOpciones.Texto(OpcionConfiguracion.Musica)!.text);
        K.BotonMusicaPanelOpcionesConfiguracion();
        // Time is stopped here, so the fade has to run on unscaled time to reach zero.
        e.H.Step(40);
        Assert.Equal(0f, fuente.volume, 3);
        Assert.Equal("Music: switched off", K.datosOpciones.Texto(OpcionConfiguracion.Musica)!.text);
        K.BotonTransicionesRapidasPanelOpcionesConfiguracion(); // stored for the level, nothing to apply here
        Assert.Equal(1, Prefs.GetInt("mostrarTransicionesRapidas"));

        K.BotonIdiomaPanelOpcionesConfiguracion();
        e.H.Step(60);
        Assert.Equal(2, Back.Count);
        K.BotonSeleccionIdiomaPanelIdiomas("Spanish");
        // The expected texts are looked up in the language now active, so they show that the
        // labels were refreshed; the ending Español is what proves the language itself changed.
        Assert.Equal(Idioma.Texto("PanelIdiomas-Titulo", false), K.datosOpciones.panelIdiomas_titulo!.text);
        Assert.Equal(Idioma.Texto("Home-TextoBotonMasPetardos", false), K.textoBotonObtenerMasPetardos!.text);
        Assert.EndsWith("Español", K.datosOpciones.panelOpcionesConfiguracion_textoBotonIdioma!.text);
        Assert.Equal(KitOpciones.Etiqueta(OpcionConfiguracion.Musica), K.datosOpciones.Texto(OpcionConfiguracion.Musica)!.text);
        K.BotonCerrarPanelIdiomas();
        e.H.Step(60);
        Assert.Equal(1, Back.Count);
        K.BotonCerrarPanelOpcionesConfiguracion();
        Assert.Equal(0, Back.Count);
        e.H.Step(37);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(K.panelOpcionesConfiguracion!.ActiveSelf);
    }

    [Fact]
    public void Home_buttons_share_is_hidden_without_a_share_service_the_others_open_their_panels()
    {
        Assert.False(K.botonCompartirHome!.ActiveSelf);
        Assert.True(K.botonOpcionesHome!.ActiveSelf);
        Assert.Equal("Settings", K.botonOpcionesHome.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.text);
        e.H.Step(90);
        // Goes through the button's click and not the panel method, so it also checks that the
        // button is wired to the options panel.
        K.botonOpcionesHome.GetComponent<Button>()!.Click();
        Assert.Equal("BotonCerrarPanelOpcionesConfiguracion", Cima);
        Assert.Contains(e.Foco.opcionesMenuPrincipal!, o => o.Name == "BotonObtenerVidasHome");
    }
}

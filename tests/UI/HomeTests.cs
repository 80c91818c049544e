/*
 * Drives the real start-up through RecorridoMenus and checks the home screen it leads to. A test
 * builds its own run, waits with EsperarEscena, fetches the screen through Home and then presses
 * its controls or reads its labels while stepping the harness to move time on. The last test asks
 * for a level before loading, so its run ends in the game scene instead. Language, selected level
 * and games service are static state, reached through their classes and not through the run.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.UI;

/// <summary>The home screen of the real start-up: Play, its blink, the lives counter, the shortcuts and the service buttons.</summary>
public class HomeTests
{
    /// <summary>
    /// Both results are forced non-null, so call it only once EsperarEscena has reported the home
    /// scene.
    /// </summary>
    static ControlPanelesUI_Intro Home(RecorridoMenus r) => r.H.Find("/Menu/PanelesUI_Intro")!.GetComponent<ControlPanelesUI_Intro>()!;

    [Fact]
    public void Play_is_refused_before_the_screen_has_shown_a_moment_and_then_leads_to_the_mode_screen_once()
    {
        using var r = new RecorridoMenus();
        Assert.True(r.EsperarEscena("2-home"));
        var home = Home(r);
        Assert.Equal(0, BrankelBackHandler.Instance.Count);
        Assert.True(home.panelFondo!.ActiveSelf, "the screen starts dimmed");
        while (Time.GameTime < home.timeAwake + 1.4f) r.H.Step();
        // At 1.4 s the press must leave no trace: the flag stays down and half a second later the
        // scene is still the same.
        home.AccionesPlay();
        Assert.False(home.pulsadoBotonPlay);
        r.H.StepSeconds(0.5f);
        Assert.Equal("2-home", r.Escena);
        Assert.False(home.panelFondo!.ActiveSelf, "the screen was not revealed by 1.5 s");

        while (Time.GameTime < home.timeAwake + 1.6f) r.H.Step();
        // The second press comes before any frame has run, so only pulsadoBotonPlay can tell it
        // from the first; the single log line below proves that it was ignored.
        home.AccionesPlay();
        home.AccionesPlay();
        Assert.True(home.pulsadoBotonPlay);
        Assert.Equal(0, GestorPartida.tipoJuegoSel);
        // The scene change is delayed: 0.42 s after the press the home screen is still the current
        // scene.
        r.H.StepSeconds(0.42f);
        Assert.Equal("2-home", r.Escena);
        Assert.True(r.EsperarEscena("2.1-seleccion tipo juego", 10));
        Assert.Equal(1, r.H.Log.Lines.Count(l => l.Text == "Ir a la seleccion del escenario"));
    }

    [Fact]
    public void The_lives_counter_shows_the_lives_and_the_service_buttons_show_only_with_a_games_service()
    {
        using (var r = new RecorridoMenus())
        {
            Assert.True(r.EsperarEscena("2-home"));
            r.H.Step(2);
            var home = Home(r);
            Assert.Equal(r.Gestor.VidasActuales().ToString(System.Globalization.CultureInfo.InvariantCulture), home.numPetardos!.text);
            Assert.False(home.botonLogros!.ActiveSelf || home.botonLeaderboard!.ActiveSelf);
            Assert.False(home.botonPlaySpanish!.ActiveSelf || home.botonPlayEnglish!.ActiveSelf); // demo mode only
        }
        using (var r = new RecorridoMenus())
        {
            // Set before the home scene is reached, so the screen finds a service when it opens.
            GestorGameCenter.Service = new Tindrel.Tests.Services.ServicioJuegosFalso();
            Assert.True(r.EsperarEscena("2-home"));
            r.H.Step(2);
            Assert.True(Home(r).botonLogros!.ActiveSelf && Home(r).botonLeaderboard!.ActiveSelf);
        }
    }

    [Fact]
    public void The_language_shortcuts_set_every_home_text_again()
    {
        using var r = new RecorridoMenus();
        Assert.True(r.EsperarEscena("2-home"));
        r.H.Step(2);
        var home = Home(r);
        // Look the title up before the language changes: the fallback matches it by its text in
        // the current language, hidden objects included. The same Text is then read after both
        // switches.
        var titulo = home.panelVidas!.Transform.Find("PanelCentral/Title")?.GameObject.GetComponent<Text>()
                     ?? home.panelVidas.GetComponentsInChildren<Text>(true).First(t => t.text == Idioma.Texto("PanelVidas-Titulo", false));
        Assert.Equal(Idioma.Texto("Home-TextoBotonPlay", false), home.textoBotonPlay!.text);
        home.ForzarIdiomaSpanish();
        Assert.Equal("Spanish", Idioma.IdiomaActual());
        Assert.Equal(Idioma.Texto("Home-TextoBotonPlay", false), home.textoBotonPlay.text);
        Assert.Equal(Idioma.Texto("PanelVidas-Titulo", false), titulo.text);
        home.ForzarIdiomaEnglish();
        Assert.Equal(Idioma.Texto("PanelVidas-Titulo", false), titulo.text);
        Assert.Equal(Idioma.Texto("Home-TextoBotonPlay", false), home.textoBotonPlay.text);
    }

    [Fact]
    public void The_play_label_blinks_unless_a_controller_is_in_use_when_the_screen_opens()
    {
        using (var r = new RecorridoMenus())
        {
            Assert.True(r.EsperarEscena("2-home"));
            var t = Home(r).textoBotonPlay!;
            // Keeps the lowest alpha seen over 150 frames, since a single reading could fall on a
            // bright moment of the blink.
            float minimo = 1;
            for (int i = 0; i < 150; i++) { r.H.Step(); minimo = MathF.Min(minimo, t.color.A); }
            Assert.True(minimo < 0.3f, "the label did not fade: " + minimo);
        }
        using (var r = new RecorridoMenus(teclaAlEmpezar: KeyCode.DownArrow))
        {
            Assert.True(r.EsperarEscena("2-home"));
            Assert.True(ControlVerFocoOpcionSeleccionada.Buscar()!.VerFoco());
            var home = Home(r);
            // With the focus shown from the start, the label must have no tween at all, not just a
            // high alpha.
            Assert.False(Tween.IsTweeningTarget(home.textoBotonPlay!));
        }
    }

    [Fact]
    public void A_start_on_a_level_goes_from_the_start_up_straight_to_the_game()
    {
        // The request is made before loading and must be accepted there; its 3 comes back as the
        // selected level and in the engine name 0x3.
        using var r = new RecorridoMenus(antesDeCargar: () => Assert.True(InicioDirecto.Pedir(0, 3, 0)));
        Assert.True(r.EsperarEscena("5-juego", 20));
        r.H.Step(2);
        Assert.Equal(3, GestorPartida.nivelSel);
        Assert.Equal("0x3", GestorPartida.NombreEscenaEnMotorDelNivelSel());
    }
}

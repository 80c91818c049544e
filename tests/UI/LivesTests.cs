/*
 * Checks the lives panel inside a level, after a life is lost and after lives are won. A test
 * stores the number of lives first, calls ControlPanelesUI and steps the harness at 60 frames a
 * second to the frame where the outcome is due: a level reload above the threshold of 3 lives, an
 * offer of more lives at or below it. Recargando, Activo and Cuenta read the outcome. The advert
 * deal lives in Prefs, and the demo mode and tween default are static, so tests set them directly.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class LivesTests : IDisposable
{
    readonly JuegoPaneles e = new();
    public void Dispose() => e.Dispose();

    ControlPanelesUI P => e.P;
    /// <summary>
    /// The loader withdraws its permission for a new load while one runs, so this is true from the
    /// start of a reload.
    /// </summary>
    bool Recargando => !e.Cargador.permisoNuevaCargaNivel;
    /// <summary>
    /// A missing object counts as not active, so a false result does not prove that the object
    /// exists.
    /// </summary>
    bool Activo(GameObject? go) => go != null && go.ActiveSelf;

    /// <summary>
    /// Stands for the explosion on screen; it starts active so that a test can see the panel code
    /// hide it.
    /// </summary>
    GameObject Efecto()
    {
        var go = new GameObject("EfectoExplosion");
        go.SetActive(true);
        return go;
    }

    /// <summary>An interstitial deal that allows an advert now.</summary>
    void TratoConAnuncio()
    {
        e.Gestor.IncrementarNumVidas(0);
        // Two lives of the deal, so that one lost life leaves 1 and the deal is still running.
        Prefs.SetInt("numPetardosIntersitialAdsActivo", 2);
        ControlIntersitialAds.timeUltimaInterstitialAd = -1000;
    }

    [Theory]
    [InlineData(4, false, 90, true)]   // above the threshold: restarts by itself 1.5 s after the call
    [InlineData(4, true, 126, true)]   // ... 2.1 s with the interstitial try first
    [InlineData(10, false, 90, true)]
    [InlineData(3, false, 90, false)]  // at the threshold: more lives are offered
    [InlineData(3, true, 126, false)]
    [InlineData(1, false, 90, false)]
    public void LifeLost_ByThreshold_RestartsOrOffersMoreLives(int vidas, bool conAnuncio, int frames, bool reinicia)
    {
        // Stored before the call, because the panel takes both its number and its choice of
        // outcome from it.
        e.Gestor.ActualizarNumVidas(vidas);
        if (conAnuncio) TratoConAnuncio();
        var efecto = Efecto();
        P.MostrarVidaPerdidaYReiniciarPartida(efecto);

        Assert.Equal(vidas.ToString(), P.panelVidas_numPetardosActual!.text);
        Assert.Equal("", P.panelVidas_numPetardosAnterior!.text);
        Assert.False(Activo(P.panelVidas_BotonHome));
        Assert.True(Activo(P.panelVidas_botonContinuar));
        // When the level restarts by itself the continue label is visible at once; otherwise it
        // starts transparent and fades in after the offer.
        Assert.Equal(reinicia ? 1f : 0f, P.panelVidas_textoBotonContinuar!.color.A, 3);
        Assert.True(P.panelVidas!.ActiveSelf);
        Assert.Equal(conAnuncio ? 1 : 0, Prefs.GetInt("numPetardosIntersitialAdsActivo")); // one deal life used at once
        Assert.Equal(conAnuncio, e.H.Log.Contains("*** PermisoMostrarInterstitialAd (inicio 'intento mostrar InterstitialAd') ***"));

        // One frame before the outcome is due, nothing may have happened yet: no reload, no offer,
        // and the effect still showing.
        e.H.Step(frames - 1);
        Assert.True(efecto.ActiveSelf);
        Assert.False(Recargando);
        Assert.False(Activo(P.panelVidas_botonMasPetardos));
        e.H.Step(1);
        // All of this falls on one frame: the effect goes, the free lives are started, and either
        // the reload or the offer begins.
        Assert.False(efecto.ActiveSelf);
        Assert.True(ControlPetardosGratis.controlPetardosGratisIniciado);
        Assert.Equal(reinicia, Recargando);
        Assert.Equal(!reinicia, Activo(P.panelVidas_botonMasPetardos));
        if (conAnuncio) Assert.True(e.H.Log.Contains("BrankelAdHandler.isInterstitialAdAvailable=false"));
        if (!reinicia)
        {
            Assert.InRange(P.panelVidas_botonMasPetardos!.Transform.LocalPosition.X, 790f, 800f); // just set off from 800
            e.H.Step(60);
            Assert.Equal(0f, P.panelVidas_botonMasPetardos.Transform.Position.X, 1);
            e.H.Step(60); // 2 s later the continue label starts to fade in
            Assert.Equal(0f, P.panelVidas_textoBotonContinuar.color.A, 3);
            e.H.Step(120);
            Assert.Equal(1f, P.panelVidas_textoBotonContinuar.color.A, 3);
            Assert.True(P.panelVidas.ActiveSelf); // the panel waits for the player
        }
    }

    [Fact]
    public void Life_lost_no_lives_left_ends_the_deal_and_shows_only_the_home_way()
    {
        e.Gestor.ActualizarNumVidas(0);
        // A single life left in the deal, which must be 0 right after the call.
        Prefs.SetInt("numPetardosIntersitialAdsActivo", 1);
        P.MostrarVidaPerdidaYReiniciarPartida(Efecto());
        Assert.True(Activo(P.panelVidas_BotonHome));
        Assert.False(Activo(P.panelVidas_botonContinuar));
        Assert.Equal("", P.panelVidas_textoBotonContinuar!.text);
        Assert.Equal(0, Prefs.GetInt("numPetardosIntersitialAdsActivo"));
        // Five seconds, well past the offer at 1.5 s, to show that no continue button or restart
        // turns up later.
        e.H.Step(300);
        Assert.True(Activo(P.panelVidas_botonMasPetardos));
        Assert.False(Activo(P.panelVidas_botonContinuar));
        Assert.False(Recargando);
        P.ReiniciarPartidaDesdeBotonContinuarPanelVidas(); // a stale tap: no lives, no restart
        Assert.False(Recargando);
    }

    [Fact]
    public void Continue_before_the_automatic_restart_restarts_at_once_and_still_does_the_bookkeeping()
    {
        e.Gestor.ActualizarNumVidas(8);
        TratoConAnuncio();
        var efecto = Efecto();
        P.MostrarVidaPerdidaYReiniciarPartida(efecto);
        // 0.2 s into the call. With the deal on, the automatic restart is only due at 2.1 s, frame
        // 126.
        e.H.Step(12); // during the interstitial try: the free-lives refresh and the effect are still to come
        Assert.False(ControlPetardosGratis.controlPetardosGratisIniciado);
        P.ReiniciarPartidaDesdeBotonContinuarPanelVidas();
        // The early tap must do the work that was still waiting, not just reload: hide the effect
        // and start the free lives.
        Assert.True(Recargando);
        Assert.False(efecto.ActiveSelf);
        Assert.True(ControlPetardosGratis.controlPetardosGratisIniciado);
        Assert.True(ControlPetardosGratis.petardosGratisBloqueados); // it saw the deal running
        // Taken from 2 to 1 when the life was lost; continuing early must not use up another.
        Assert.Equal(1, Prefs.GetInt("numPetardosIntersitialAdsActivo"));
        Assert.False(Activo(P.panelVidas_botonContinuar));
        Assert.Equal("8", P.panelVidas_numPetardosActual!.text);
        Assert.True(P.reiniciandoPartidaDesdePanelVidas);

        // Tapped again while that restart runs: nothing more happens.
        int errores = e.H.Log.Errors.Count();
        P.ReiniciarPartidaDesdeBotonContinuarPanelVidas();
        Assert.Equal(errores, e.H.Log.Errors.Count());
        // Just over a second, enough for the panel to slide out and for the restart flag to be
        // cleared.
        e.H.Step(61);
        Assert.False(P.panelVidas!.ActiveSelf);
        Assert.False(P.reiniciandoPartidaDesdePanelVidas);
        Assert.Equal(0, e.H.Log.Count("Se intenta 'CargarNivelActual ()'"));
    }

    [Fact]
    public void Continue_during_the_automatic_restart_does_nothing()
    {
        e.Gestor.ActualizarNumVidas(8);
        P.MostrarVidaPerdidaYReiniciarPartida(Efecto());
        // 8 lives and no deal, so the automatic restart begins on exactly this frame and the tap
        // comes after it.
        e.H.Step(90);
        Assert.True(Recargando);
        P.ReiniciarPartidaDesdeBotonContinuarPanelVidas();
        Assert.Equal(0, e.H.Log.Count("Se intenta 'CargarNivelActual ()'"));
        Assert.True(P.panelVidas!.ActiveSelf); // still sliding out
    }

    /// <summary>The current number once per frame, each value once, from the call on.</summary>
    List<string> Cuenta(int frames, out List<int> frameDe) => Cuenta(frames, out frameDe, out _);

    /// <summary>
    /// Steps the given number of frames and notes each change of the number. frameDe runs parallel
    /// to the result: frameDe[k] is the frame on which value k was first seen, with 0 for the value
    /// already there. frameRecarga is the first frame with a reload running, or -1 if none began.
    /// </summary>
    List<string> Cuenta(int frames, out List<int> frameDe, out int frameRecarga)
    {
        var vistos = new List<string> { P.panelVidas_numPetardosActual!.text };
        frameDe = new List<int> { 0 };
        frameRecarga = -1;
        for (int i = 1; i <= frames; i++)
        {
            e.H.Step();
            string t = P.panelVidas_numPetardosActual.text;
            if (t != vistos[^1]) { vistos.Add(t); frameDe.Add(i); }
            if (frameRecarga < 0 && Recargando) frameRecarga = i;
        }
        return vistos;
    }

    [Fact]
    public void Count_up_finite_steps_one_by_one_with_shrinking_waits_then_restarts()
    {
        e.Gestor.ActualizarNumVidas(13);
        P.MostrarVidasObtenidasYReiniciarPartida(3, 13);
        Assert.False(P.panelVidas!.ActiveSelf);
        e.H.Step(29);
        Assert.False(P.panelVidas.ActiveSelf);
        e.H.Step(1);
        Assert.True(P.panelVidas.ActiveSelf); // in after 0.5 s
        // Counted from the frame on which the panel came in. 220 frames cover the 1 s pause, ten
        // waits of about 0.7 s in all and the 1.5 s before the restart.
        var vistos = Cuenta(220, out var frames, out int recarga);
        Assert.Equal(Enumerable.Range(3, 11).Select(n => n.ToString()), vistos);
        Assert.Equal(60, frames[1]); // first number 1 s after the panel came in
        // The waits shrink by 1.1 each step: 0.1, 0.0909, 0.0826 ... s (each ends on the first frame past it).
        double w = 0.1;
        // Starts at 2 because the first gap is the 1 s pause, not a counting wait. After the loop
        // w is the wait that follows the last number, 0.1 / 1.1^9 = 0.042 s.
        for (int i = 2; i < frames.Count; i++)
        {
            Assert.InRange(frames[i] - frames[i - 1], w * 60 - 1e-6, w * 60 + 1);
            w /= 1.1;
        }
        Assert.Equal("12", P.panelVidas_numPetardosAnterior!.text); // the old value over the new one, fading
        // 1.5 s after the last number's wait the level restarts by itself: 13 is above the threshold.
        Assert.InRange(recarga - frames[^1], (w + 1.5) * 60 - 1.01, (w + 1.5) * 60 + 1.01);
    }

    [Fact]
    public void Count_up_infinite_grows_past_ten_thousand_then_reads_infinite()
    {
        e.Gestor.ActualizarOpcionVidasInfinitas(true);
        P.MostrarVidasObtenidasYReiniciarPartida(7, 7);
        var vistos = Cuenta(600, out _, out int recarga);
        // Leaves out the text shown before the count and stops at the first one that is not a
        // number, the word for infinite.
        var numeros = vistos.Skip(1).TakeWhile(s => int.TryParse(s, out _)).Select(int.Parse).ToList();
        // Amounts added to the starting 7. Each is one and a half times the one before, rounded
        // up: 5 gives 7.5, so 8. The count stops at the first number above ten thousand: 7 + 8091
        // = 8098 goes on, 7 + 12137 = 12144 is the last.
        int[] pasos = { 1, 2, 3, 5, 8, 12, 18, 27, 41, 62, 93, 140, 210, 315, 473, 710, 1065, 1598, 2397, 3596, 5394, 8091, 12137 };
        Assert.Equal(pasos.Select(k => 7 + k), numeros);
        Assert.Equal(Idioma.Texto("PanelObtenerVidas-LiteralNumPetardosInfinitos", false), vistos[^1]);
        Assert.Equal(vistos[^1], P.panelVidas_numPetardosAnterior!.text);
        Assert.True(recarga > 0); // then the level restarts
    }

    [Theory]
    [InlineData(5, 3)] // before above after: no steps
    [InlineData(0, 0)] // the loader's call with no lives
    public void CountUp_WithoutSteps_EndsOneSecondAfterThePanelCameIn(int antes, int despues)
    {
        e.Gestor.ActualizarNumVidas(despues);
        P.MostrarVidasObtenidasYReiniciarPartida(antes, despues);
        // With no lives left the only way on is the home button, and it is there from the call.
        Assert.Equal(despues <= 0, Activo(P.panelVidas_BotonHome));
        // 89 frames are one short of 1.5 s. The number must not change in them, not even from 5
        // down to 3.
        var vistos = Cuenta(89, out _);
        Assert.Single(vistos);
        Assert.False(Activo(P.panelVidas_botonMasPetardos));
        e.H.Step(1); // 0.5 + 1 s: fewer lives than the threshold, more are offered
        Assert.True(Activo(P.panelVidas_botonMasPetardos));
        e.H.Step(300);
        Assert.Equal(despues > 0, Activo(P.panelVidas_botonContinuar));
        // Neither 3 nor 0 lives is above the threshold, so the level must not restart even five
        // seconds later.
        Assert.False(Recargando);
    }

    [Fact]
    public void Count_up_ending_while_the_pause_menu_is_open_goes_back_to_it_and_reloads_behind_it()
    {
        e.Gestor.ActualizarNumVidas(13);
        var personaje = e.H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
        // With the character already restarting, the end of the count reloads the level even
        // behind the pause menu; without it the count only goes back to that menu.
        personaje.reiniciandoPartida = true;
        P.MostrarVidasObtenidasYReiniciarPartida(12, 13);
        // Pausing after the call does not hold the count up, because it runs on real time.
        e.H.TimeScale = 0;
        Tween.DefaultIgnoreTimeScale = true;
        Assert.True(e.H.StepUntil(() => Recargando, 400));
        Assert.True(P.saltarFadeOutPanelFondoAlContinuarPartidaDesdePanelMenuPausePorCargarNivel);
        Assert.True(P.reiniciandoPartidaDesdePanelVidas);
        Assert.Equal("PanelMenuPause", e.Pila[^1]);
        // The pause menu is on the focus stack at once but is shown only after its 0.5 s enter
        // wait, 30 frames.
        e.H.Step(29);
        Assert.False(P.panelMenuPause!.ActiveSelf);
        e.H.Step(1);
        Assert.True(P.panelMenuPause.ActiveSelf);
        Tween.DefaultIgnoreTimeScale = false;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Demo_mode_no_lives_left_the_more_lives_button_brings_the_reset_button(int vidas, bool reset)
    {
        // Static, so it outlives the scene and is set back at the end.
        GestorPartida.modoDemoTindrel = true;
        e.Gestor.ActualizarNumVidas(vidas);
        P.MostrarVidaPerdidaYReiniciarPartida(Efecto());
        Assert.False(Activo(P.panelVidas_BotonReset));
        // At 1.5 s the offer appears in both cases, but the reset button comes with it only when
        // no lives are left.
        e.H.Step(90);
        Assert.True(Activo(P.panelVidas_botonMasPetardos));
        Assert.Equal(reset, Activo(P.panelVidas_BotonReset));
        GestorPartida.modoDemoTindrel = false;
    }

    [Fact]
    public void Count_up_ending_while_paused_with_the_character_playing_only_goes_back_to_the_pause_menu()
    {
        e.Gestor.ActualizarNumVidas(13);
        P.MostrarVidasObtenidasYReiniciarPartida(12, 13);
        e.H.TimeScale = 0;
        // More than six seconds, far longer than a one-step count. 13 lives would normally restart
        // the level, but here the character is not restarting, so no reload may begin.
        e.H.Step(400);
        Assert.False(Recargando);
        Assert.False(P.reiniciandoPartidaDesdePanelVidas);
        Assert.True(P.panelMenuPause!.ActiveSelf);
        Assert.Equal("PanelMenuPause", e.Pila[^1]);
    }

    [Fact]
    public void Home_button_pops_the_levels_back_action_and_goes_home()
    {
        e.J.Destino("2-home");
        e.Gestor.ActualizarNumVidas(0);
        P.MostrarVidaPerdidaYReiniciarPartida(Efecto());
        e.H.Step(120);
        // Read just before the press, so the difference of one is the level's own back action.
        int pila = e.Back.Count;
        P.BotonIrHomePanelVidas();
        Assert.Equal(pila - 1, e.Back.Count);
        // Back key off and blocker up hold off further input while the scene changes; the back key
        // is on again once the home root object exists.
        Assert.False(e.Back.backEnabled);
        Assert.True(e.Bloqueo);
        Assert.True(e.H.StepUntil(() => e.H.Find("/Raiz-2-home") != null, 90));
        Assert.True(e.Back.backEnabled);
    }
}

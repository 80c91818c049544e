/*
 * Checks the end-of-level results panel inside a scene fixture: which widgets a display switches
 * on, where the movable ones land and which texts they take. Most tests build a decision with
 * ResultadosFinNivel.Clasico or Pinyata, hand it to AplicarPanelFinNivel and then read the panel's
 * public widget fields; the layout tests call ActualizarEstadoBotones directly. xUnit creates a
 * new instance of the class per test case, so the fixture starts afresh and Dispose tears it down.
 * Inside one test the widgets keep their state between displays, and several tests spoil that
 * state first so that a pass proves the panel wrote it again.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using static Tindrel.Tests.UI.EscenaFinNivel;

namespace Tindrel.Tests.UI;

/// <summary>The results panel's widgets: what a decided display turns on and off, and the button layouts.</summary>
public class ResultsPanelTests : IDisposable
{
    readonly EscenaFinNivel e = new();
    public void Dispose() => e.Dispose();
    ControlPanelesUI P => e.Paneles;

    /// <summary>
    /// Reads the object's own flag, so a widget under a hidden parent still counts as on. A null
    /// widget counts as off, which means that an Assert.False on its own cannot tell a hidden
    /// widget from one that was not found; the test on widget paths closes that gap.
    /// </summary>
    static bool On(Component? c) => c != null && c.GameObject.ActiveSelf;
    static bool On(GameObject? g) => g != null && g.ActiveSelf;
    /// <summary>
    /// Unlike On, this throws on a missing widget. The anchored position is in the same space as
    /// the panel's _posInicial fields, so the two can be compared directly.
    /// </summary>
    static Vector2 Pos(Component? c) => ((RectTransform)c!.GameObject.Transform).anchoredPosition;
    static Vector2 Pos(GameObject? g) => ((RectTransform)g!.Transform).anchoredPosition;

    [Fact]
    public void Every_widget_is_found_by_its_path()
    {
        // GetFields returns public fields only. Going by name prefix means that a widget field
        // added later with one of these prefixes is checked without touching this test.
        foreach (var f in typeof(ControlPanelesUI).GetFields().Where(f => f.Name.StartsWith("panelFinNivel_") || f.Name.StartsWith("panelNuevoRetoDisponible_")))
        {
            // The prefix is shared with plain values such as the button heights and start
            // positions, which are not scene objects and have to be left out.
            if (f.FieldType != typeof(GameObject) && !typeof(Component).IsAssignableFrom(f.FieldType)) continue;
            if (f.Name == "panelFinNivel_sequenceNuevoRecord") continue;
            Assert.True(f.GetValue(P) != null, f.Name);
        }
        // The full height is the step of the three-button column and half of it the offset of the
        // two-button one; the layout table below is written in units of the full height.
        Assert.Equal(PlantillaPanelesUI.AlturaBotonesMenu, P.panelFinNivel_posY_3botones);
        Assert.Equal(PlantillaPanelesUI.AlturaBotonesMenu / 2, P.panelFinNivel_posY_2botones);
        Assert.Equal(Idioma.Texto("PanelFinNivel-NuevoRecord", false), P.panelFinNivel_literalNuevoRecord!.text);
        Assert.NotEmpty(P.panelFinNivel_literalNuevoRecord.text);
        Assert.DoesNotContain(e.H.Log.Errors, l => l.Contains("PanelFinNivel"));
    }

    //                      estado                               next  nxList nxRep  rep    list   sep2   sep3   list y  menu y (in h)
    [Theory]
    [InlineData("DiamanteExtraRecogido",                         false, true,  false, false, false, false, false, float.NaN, 0f)]
    [InlineData("DiamanteExtraPendienteRecoger",                 false, false, true,  false, true,  true,  false, 0.5f, -0.5f)]
    [InlineData("UltimoNivelPinyata",                            false, false, true,  false, true,  true,  false, 0.5f, -0.5f)]
    [InlineData("",                                              true,  false, false, true,  true,  false, true,  0f, -1f)]
    public void Button_layouts(string estado, bool sig, bool sigLista, bool sigRep, bool rep, bool lista, bool sep2, bool sep3, float yLista, float yMenu)
    {
        // Positions in the table are multiples of h. With two buttons the list sits at 0.5h and
        // the menu at -0.5h; with three, redo sits at h, the list at 0 and the menu at -h, so
        // neighbours are one h apart in both.
        float h = P.panelFinNivel_posY_3botones;
        P.ActualizarEstadoBotones(estado);
        // The last two expected values are false in every row because no games service is set
        // here. The two service buttons are still placed at the menu height while hidden, as the
        // position checks show.
        Assert.Equal(new[] { sig, sigLista, sigRep, rep, lista, sep2, sep3, false, false },
            new[] { On(P.panelFinNivel_botonSiguienteNivel), On(P.panelFinNivel_botonSiguienteSeleccionNivel), On(P.panelFinNivel_botonSiguienteRehacerNivel),
                On(P.panelFinNivel_botonRehacerNivel), On(P.panelFinNivel_botonSeleccionNivel), On(P.panelFinNivel_separadorMenuIzq2botones),
                On(P.panelFinNivel_separadoresMenuIzq3botones), On(P.panelFinNivel_botonVerLogros), On(P.panelFinNivel_botonVerLeaderboard) });
        Assert.Equal(new Vector2(P.panelFinNivel_botonVerLogros_posInicial.X, yMenu * h), Pos(P.panelFinNivel_botonVerLogros));
        Assert.Equal(new Vector2(P.panelFinNivel_botonVerLeaderboard_posInicial.X, yMenu * h), Pos(P.panelFinNivel_botonVerLeaderboard));
        // NaN marks the row where the list button is hidden and its position does not matter. It
        // needs IsNaN, since NaN compares unequal even to itself.
        if (!float.IsNaN(yLista)) Assert.Equal(new Vector2(P.panelFinNivel_botonSeleccionNivel_posInicial.X, yLista * h), Pos(P.panelFinNivel_botonSeleccionNivel));
        if (rep) Assert.Equal(new Vector2(P.panelFinNivel_botonRehacerNivel_posInicial.X, h), Pos(P.panelFinNivel_botonRehacerNivel));
    }

    [Fact]
    public void The_games_service_buttons_show_only_with_a_service()
    {
        P.ActualizarEstadoBotones("");
        Assert.False(On(P.panelFinNivel_botonVerLogros) || On(P.panelFinNivel_botonVerLeaderboard));
        // The service is static, and the update runs again after setting it because the assertions
        // read what the last ActualizarEstadoBotones call wrote.
        GestorGameCenter.Service = new Tindrel.Tests.Services.ServicioJuegosFalso();
        P.ActualizarEstadoBotones("");
        Assert.True(On(P.panelFinNivel_botonVerLogros) && On(P.panelFinNivel_botonVerLeaderboard));
    }

    [Fact]
    public void Any_other_layout_after_two_buttons_puts_the_column_back()
    {
        // This layout lifts the list button to half a height. The empty state must therefore write
        // Y = 0 itself; leaving the button alone would keep it at 0.5h.
        P.ActualizarEstadoBotones(ResultadosFinNivel.EstadoDiamanteExtraPendienteRecoger);
        P.ActualizarEstadoBotones("");
        Assert.Equal(P.panelFinNivel_botonSeleccionNivel_posInicial with { Y = 0 }, Pos(P.panelFinNivel_botonSeleccionNivel));
    }

    /// <summary>
    /// Builds a classic decision with the flags these tests do not vary held at false. The scene
    /// name is zero-based while the label is one-based: "0x1" is shown as "1-2".
    /// </summary>
    static DecisionFinNivel Decidir(GestorPartida.PuntuacionNivel actual, GestorPartida.PuntuacionNivel anterior, float t, bool bloqueados, string escena = "0x1") =>
        ResultadosFinNivel.Clasico(actual, anterior, new SituacionClasica(t, false, false, bloqueados, escena, false));

    [Fact]
    public void Padlock_display_resets_the_padlock_and_moves_the_medals_beside_the_slot()
    {
        var candado = P.panelFinNivel_diamanteBloqueado_candado!;
        // Taken before the padlock is moved below, so the later comparison is with the captured
        // start and not with the displaced spot.
        var inicial = P.panelFinNivel_diamanteBloqueado_candado_posicionInicial;
        var anim = P.panelFinNivel_diamanteBloqueado!.GetComponent<Animator>()!;
        anim.Enabled = true;
        candado.anchoredPosition = inicial + new Vector2(0, 80); // left open by an earlier display

        P.AplicarPanelFinNivel(Decidir(Rec(1, 0, 15, 1, primerIntento: 1), GestorPartida.PuntuacionNivel.Vacio, 15, bloqueados: false));

        Assert.False(anim.Enabled);
        Assert.Equal(inicial, candado.anchoredPosition);
        Assert.True(On(P.panelFinNivel_diamanteExtra));
        Assert.True(On(P.panelFinNivel_diamanteBloqueado));
        Assert.False(On(P.panelFinNivel_diamanteVacio));
        Assert.False(On(P.panelFinNivel_diamanteOk));
        // Beside the slot means sharing its anchored position, so the check holds wherever the
        // scene puts the slot.
        Assert.Equal(Pos(P.panelFinNivel_diamanteExtra), Pos(P.panelFinNivel_medallas));
        Assert.Equal("15.0", P.panelFinNivel_tiempoEmpleado!.text);
        Assert.Equal(new[] { "30.0", "20.0", "10.0" }, new[] { P.panelFinNivel_tiempoMedallaBronce!.text, P.panelFinNivel_tiempoMedallaPlata!.text, P.panelFinNivel_tiempoMedallaHonor!.text });
        Assert.Equal(Idioma.Texto("PanelFinNivel-PrefijoLiteralNivel", false) + "1-2" + Idioma.Texto("PanelFinNivel-SufijoLiteralNivel", false),
            P.panelFinNivel_literalNivel!.text);
        // With the next world open and the diamond not yet taken, the way on is to replay this
        // level, so the redo variant of the continue button is the one shown.
        Assert.True(On(P.panelFinNivel_botonSiguienteRehacerNivel));
        Assert.True(On(P.panelFinNivel_tituloClassic));
        Assert.False(On(P.panelFinNivel_tituloPinyata));
        Assert.True(On(P.panelFinNivel_puntuacion3Estrellas));
        Assert.False(On(P.panelFinNivel_puntuacionPinyata));
        Assert.False(On(P.panelFinNivel_panelRecordAnterior));
    }

    [Fact]
    public void Locked_world_hides_the_slot_and_centres_the_medals()
    {
        var rt = (RectTransform)P.panelFinNivel_medallas!.Transform;
        // An off-centre start with an odd height: only X may go to 0, and the 12 must survive.
        rt.anchoredPosition = new Vector2(-70, 12);
        P.AplicarPanelFinNivel(Decidir(Rec(2, 0, 12, 2), Rec(1, 0, 15, 1), 12, bloqueados: true));
        Assert.False(On(P.panelFinNivel_diamanteExtra));
        Assert.Equal(new Vector2(0, 12), rt.anchoredPosition);
        // The previous best of 15 against the limits 30, 20 and 10 earns bronze and silver but
        // misses honour.
        Assert.Equal(new[] { true, true, false },
            new[] { On(P.panelFinNivel_medallaBronceOkPartidasAnteriores), On(P.panelFinNivel_medallaPlataOkPartidasAnteriores), On(P.panelFinNivel_medallaHonorOkPartidasAnteriores) });
        Assert.Contains("15.0", P.panelFinNivel_literalRecordAnterior!.text);
        Assert.True(On(P.panelFinNivel_botonSiguienteNivel));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void First_attempt_badge_follows_the_record(int primerIntento, bool ok)
    {
        // Both marks start in the opposite of the expected state, so the test fails if the display
        // leaves either untouched.
        P.panelFinNivel_primerIntentoOk!.SetActive(!ok);
        P.panelFinNivel_primerIntentoKo!.SetActive(ok);
        P.AplicarPanelFinNivel(Decidir(Rec(1, 0, 15, 1, primerIntento: primerIntento), GestorPartida.PuntuacionNivel.Vacio, 15, bloqueados: true));
        Assert.Equal(ok, On(P.panelFinNivel_primerIntentoOk));
        Assert.Equal(!ok, On(P.panelFinNivel_primerIntentoKo));
        // A failed first attempt turns on two objects together, the cross and the empty badge; a
        // success turns both off.
        Assert.Equal(!ok, On(P.panelFinNivel_primerIntentoVacia));

        // The Pinyata view has no badge.
        P.AplicarPanelFinNivel(ResultadosFinNivel.Pinyata(new(2, 0, 20, 2), new(1, 0, 21, 1), 20, true));
        Assert.False(On(P.panelFinNivel_primerIntentoOk) || On(P.panelFinNivel_primerIntentoKo) || On(P.panelFinNivel_primerIntentoVacia));
    }

    [Fact]
    public void Padlock_start_is_captured_once_not_again_after_a_language_change()
    {
        var inicial = P.panelFinNivel_diamanteBloqueado_candado_posicionInicial;
        // Moves the padlock away before the texts are loaded again. If that call captured the
        // start a second time, the start would shift by (5, 60) and later displays would reset the
        // padlock to the wrong place.
        P.panelFinNivel_diamanteBloqueado_candado!.anchoredPosition = inicial + new Vector2(5, 60);
        Idioma.ForzarSystemLanguageActual("Spanish");
        P.ObtenerDatosInicialesEnElIdiomaSeleccionado();
        Assert.Equal(inicial, P.panelFinNivel_diamanteBloqueado_candado_posicionInicial);
        // The Spanish text proves that the second load really ran, so the unchanged start is not
        // just the result of a call that did nothing.
        Assert.Equal("¡Nuevo récord!", P.panelFinNivel_literalNuevoRecord!.text);
    }

    [Fact]
    public void Pinyata_display_new_best_blinks_and_launches_otherwise_the_previous_best_fades_in()
    {
        var h = e.H;
        e.PanelFinNivel.SetActive(false);
        P.AplicarPanelFinNivel(ResultadosFinNivel.Pinyata(new(3, 1, 20, 3), new(2, 1, 21, 1), 20, true));
        Assert.True(On(P.panelFinNivel_tituloPinyata));
        Assert.True(On(P.panelFinNivel_literalNuevoRecord_Pinyata));
        Assert.NotNull(P.panelFinNivel_sequenceNuevoRecord);
        // Kept in a local because the next display may replace the field, and it is this first
        // blink that must be seen to stop.
        var blink = P.panelFinNivel_sequenceNuevoRecord!;
        h.StepSeconds(1f);
        Assert.True(P.panelFinNivel_FuegosArtificiales!.Transform.ChildCount > 0);

        // A run of 25 does not beat the best of 20, so the previous best is shown instead of the
        // new-record text.
        P.AplicarPanelFinNivel(ResultadosFinNivel.Pinyata(new(4, 1, 20, 3), new(3, 1, 20, 3), 25, true));
        Assert.False(blink.IsActive); // the next display stops the blink
        Assert.False(On(P.panelFinNivel_literalNuevoRecord_Pinyata));
        var anterior = P.panelFinNivel_literalRecordAnterior_Pinyata!;
        Assert.True(On(anterior));
        // The text is still fully transparent after about 0.9 s and fully opaque 0.3 s later, so
        // the fade has a delay in front and must be over by roughly 1.2 s.
        h.Step();
        Assert.Equal(0f, anterior.color.A);
        h.StepSeconds(0.9f);
        Assert.Equal(0f, anterior.color.A);
        h.StepSeconds(0.3f);
        Assert.Equal(1f, anterior.color.A);
    }

    [Fact]
    public void Achievements_and_leaderboards_reach_the_games_service_and_leave_the_panel()
    {
        var h = e.H;
        // The handlers are called directly instead of through a click, and the log is the only
        // evidence looked at.
        P.PanelFinNivelBotonLogros();
        P.PanelFinNivelBotonLeaderboard();
        Assert.True(h.Log.Contains("VerLogros"));
        Assert.True(h.Log.Contains("VerLeaderboard"));
    }

    [Fact]
    public void Rate_popup_is_asked_once_per_medal_or_pinyata_display_not_on_the_diamond_view()
    {
        var eventos = new List<string>();
        BrankelFlurryHandler.Service = new Registro(eventos);
        P.AplicarPanelFinNivel(Decidir(Rec(1, 0, 15, 1), GestorPartida.PuntuacionNivel.Vacio, 15, bloqueados: true));
        P.AplicarPanelFinNivel(ResultadosFinNivel.Pinyata(new(2, 0, 20, 2), new(1, 0, 21, 1), 20, true));
        // The third display is the diamond view, with the diamond taken in this run. It must add
        // no request, so the count stays at 2, and the checks after it read the layout this last
        // display left behind.
        P.AplicarPanelFinNivel(ResultadosFinNivel.Clasico(Rec(2, 0, 9, 2, intentoDiamante: 2), Rec(1, 0, 9, 1), new SituacionClasica(9, true, false, false, "0x1", false)));
        Assert.Equal(2, eventos.Count(n => n == "ShowRateGamePopup"));
        Assert.True(On(P.panelFinNivel_diamanteExtraConseguido));
        Assert.True(On(P.panelFinNivel_botonSiguienteSeleccionNivel));
        Assert.False(On(P.panelFinNivel_botonSeleccionNivel));
    }

    [Theory]
    [InlineData(true, "BotonSiguienteNivel")]
    [InlineData(false, "BotonSiguienteRehacerNivel")]
    public void Controller_focus_starts_on_the_continue_button_shown_and_walks_left_to_the_column(bool bloqueados, string primero)
    {
        P.AplicarPanelFinNivel(Decidir(Rec(1, 0, 15, 1), GestorPartida.PuntuacionNivel.Vacio, 15, bloqueados));
        var opciones = e.H.Find("/Menu/PanelesUI")!.GetComponent<ControlFocoJuego>()!.opcionesPanelFinNivel!;
        Assert.Equal(7, opciones.Length);
        // Assert.Single checks that exactly one option holds the focus and returns it; two focused
        // options would fail here as well as none.
        var enfocado = Assert.Single(opciones, o => o.tieneElFoco);
        Assert.Equal(primero, enfocado.Name);
        e.H.StepSeconds(1f);
        enfocado.PasarElFocoA(enfocado.izquierda, "izquierda");
        Assert.Equal("BotonSeleccionNivel", Assert.Single(opciones, o => o.tieneElFoco).Name);
        var lista = opciones.Single(o => o.tieneElFoco);
        // The way back to the right has to lead to the continue button shown in this layout, which
        // differs between the two cases, so a fixed neighbour would fail one of them.
        lista.PasarElFocoA(lista.derecha, "derecha");
        Assert.Equal(primero, Assert.Single(opciones, o => o.tieneElFoco).Name);
    }

    /// <summary>
    /// Keeps event names only, in the order they arrive, and writes into the caller's list so the
    /// test can count them afterwards.
    /// </summary>
    sealed class Registro(List<string> eventos) : IAnalyticsService
    {
        public void RecordEvent(string name, IReadOnlyList<KeyValuePair<string, int>> parameters) => eventos.Add(name);
    }
}

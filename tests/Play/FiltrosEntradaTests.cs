/*
 * Drives the colour filters through simulated input and checks which end up on, which are owned
 * and which buttons show. Each test builds a FiltrosEscena, most grant filters with Poseer or
 * saved keys, and then they act and read the controller's flags, the buttons, the sounds or the
 * log. Pulsar hides the device, so one set of steps serves keyboard, pad and touch. The mode and
 * the selected level go into the antes callback, which runs before the scene is built.
 */
using Tindrel.Engine;
using Tindrel.Game;
using T = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Play;

/// <summary>Toggling the filters from the keyboard, a pad and the on-screen buttons; what may toggle and who owns what.</summary>
public class FiltrosEntradaTests
{
    public enum Via { Teclado, Mando, Toque }

    static void Pulsar(FiltrosEscena e, Via via, T tipo)
    {
        switch (via)
        {
            case Via.Teclado:
                e.Driver.TapKey(e.H, tipo switch { T.Derecha => KeyCode.Alpha2, T.Arriba => KeyCode.Alpha1, _ => KeyCode.Alpha3 });
                break;
            case Via.Mando:
                var b = tipo switch { T.Derecha => GamepadButton.East, T.Arriba => GamepadButton.North, _ => GamepadButton.South };
                e.Driver.PressButton(b, e.Pad);
                // Press and release each get their own frame, so the button is down for one step
                // and up again before the caller asserts.
                e.H.Step();
                e.Driver.ReleaseButton(b, e.Pad);
                e.H.Step();
                break;
            default:
                e.Pulsar(e.Boton(tipo));
                break;
        }
    }

    public static IEnumerable<object[]> Casos()
    {
        // Gives nine rows, three inputs times three situations: losing the permission and opening
        // a panel must each block the toggle on their own.
        foreach (var via in Enum.GetValues<Via>())
            foreach (var (permiso, panel, cambia) in new[] { (true, false, true), (false, false, false), (true, true, false) })
                yield return new object[] { via, permiso, panel, cambia };
    }

    // The on-screen buttons are gated like the controller: not in the start sequence, after the win, in the ending or under a panel.
    [Theory]
    [MemberData(nameof(Casos))]
    public void Every_input_toggles_only_while_filters_are_allowed_and_no_panel_is_open(Via via, bool permiso, bool panel, bool cambia)
    {
        using var e = new FiltrosEscena();
        e.Poseer(T.Derecha, T.Arriba, T.Abajo);
        e.F.permisoAplicarFiltros = permiso;
        // The open case uses a count of 1, not 0: input must still work at 1 and be blocked at 2.
        e.Foco.numPanelesAbiertos = panel ? 2 : 1;
        foreach (var tipo in new[] { T.Derecha, T.Arriba, T.Abajo })
        {
            Pulsar(e, via, tipo);
            Assert.Equal(cambia, e.F.FiltroOn(tipo));
        }
        if (!cambia) return;
        // Abajo was the last filter switched on, so a second press must leave nothing active; this
        // also fails if Derecha or Arriba stayed on beside it.
        Pulsar(e, via, T.Abajo);
        Assert.False(e.F.HayAlgunFiltroActivo());
        Assert.True(e.Sono("FiltroAbajoOff"));
    }

    /// <summary>
    /// Touch is left out because its branch clicks the filter's own button, which an unowned filter
    /// does not show.
    /// </summary>
    [Theory]
    [InlineData(Via.Teclado)]
    [InlineData(Via.Mando)]
    public void A_filter_not_owned_does_not_toggle_and_has_no_button(Via via)
    {
        using var e = new FiltrosEscena();
        e.Poseer(T.Arriba);
        e.F.permisoAplicarFiltros = true;
        Pulsar(e, via, T.Derecha);
        Assert.False(e.F.filtroDerechaOn);
        Assert.False(e.Boton(T.Derecha)?.ActiveSelf ?? false);
        // An owned filter through the same input shows that presses do arrive, so the refusal
        // above means something.
        Pulsar(e, via, T.Arriba);
        Assert.True(e.F.filtroArribaOn);
    }

    [Fact]
    public void No_filters_switches_red_off_without_a_sound_and_with_nothing_on_does_nothing()
    {
        using var e = new FiltrosEscena();
        e.Poseer(T.Derecha);
        e.F.permisoAplicarFiltros = true;
        e.Driver.TapKey(e.H, KeyCode.Alpha0);
        Assert.False(e.F.HayAlgunFiltroActivo());
        e.Driver.TapKey(e.H, KeyCode.Alpha2);
        Assert.True(e.F.filtroDerechaOn && e.Sono("FiltroDerechaOn"));
        e.Driver.TapKey(e.H, KeyCode.Alpha0);
        Assert.False(e.F.filtroDerechaOn);
        Assert.False(e.Sono("FiltroDerechaOff"));
    }

    public static TheoryData<int, string> Modos => new() { { 0, "EnInventario" }, { 1, "PinyataEnInventario" } };

    [Theory]
    [MemberData(nameof(Modos))]
    public void Owned_filters_come_from_the_mode_keys_and_only_they_get_buttons(int modo, string sufijo)
    {
        using var e = new FiltrosEscena(antes: () =>
        {
            GestorPartida.tipoJuegoSel = modo;
            Prefs.SetInt("filtroDerecha" + sufijo, 1);
            // Ownership is the value 1: a stored 2 must read as not owned, hence the last false in
            // the tuple below.
            Prefs.SetInt("filtroAbajo" + sufijo, 2);
            // The other mode's key is not this mode's.
            Prefs.SetInt("filtroArriba" + (modo == 1 ? "EnInventario" : "PinyataEnInventario"), 1);
        });
        Assert.Equal((false, true, false, false), (e.F.filtroIzquierdaEnInventario, e.F.filtroDerechaEnInventario, e.F.filtroArribaEnInventario, e.F.filtroAbajoEnInventario));
        Assert.True(e.Boton(T.Derecha).ActiveSelf);
        Assert.True(e.H.Find("/Menu/MenuControles/Filtros/FiltrosConBotones/Derecha/DerechaGlyph")!.ActiveSelf);
        Assert.Null(e.H.Find("/Menu/MenuControles/Filtros/FiltrosConBotones/Abajo"));
        Assert.Null(e.H.Find("/Menu/MenuControles/Filtros/FiltrosConBotones/Arriba/ArribaGlyph"));
        Assert.True(e.F.ComprobarFiltroEnElInventario(T.Derecha));
    }

    [Fact]
    public void A_filter_taken_enters_the_inventory_half_a_second_later_and_one_removed_goes_at_once()
    {
        using var e = new FiltrosEscena();
        e.Poseer(T.Arriba);
        e.F.RecogerNuevoFiltro(T.Abajo);
        // The two waits bracket the half second: still missing at 0.4 s, owned at 0.55 s.
        e.H.StepSeconds(0.4f);
        Assert.False(e.F.filtroAbajoEnInventario);
        e.H.StepSeconds(0.15f);
        Assert.True(e.F.filtroAbajoEnInventario && e.Boton(T.Abajo).ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("filtroAbajoEnInventario"));
        e.F.EliminarFiltroDelInventario(T.Arriba);
        Assert.False(e.F.filtroArribaEnInventario);
        // The default of -1 tells a key saved as 0 from a missing key, so the removal must have
        // written the 0.
        Assert.Equal(0, Prefs.GetInt("filtroArribaEnInventario", -1));
    }

    [Theory]
    [InlineData(0, "*** ERROR *** Tipo filtro no contemplado:9")]
    [InlineData(1, "*** ERROR *** Tipo filtro no contemplado (Pinyata):9")]
    public void A_filter_outside_the_four_is_logged_and_owned_by_nobody(int modo, string error)
    {
        // An enum value without a name prints as its number, which is where the 9 in the expected
        // message comes from.
        using var e = new FiltrosEscena(antes: () => GestorPartida.tipoJuegoSel = modo);
        Assert.False(e.F.ComprobarFiltroEnElInventario((T)9));
        e.F.EliminarFiltroDelInventario((T)9);
        Assert.Contains(error, e.H.Log.Errors);
    }

    [Fact]
    public void The_red_button_blinks_while_red_is_on_where_the_level_asks_and_shows_again_when_off()
    {
        using var e = new FiltrosEscena(antes: () => (GestorPartida.escenarioSel, GestorPartida.nivelSel) = (0, 3));
        e.Poseer(T.Derecha);
        e.F.permisoAplicarFiltros = true;
        var img = e.Boton(T.Derecha).GetComponent<Image>()!;
        e.F.ActivarFiltroDerecha();
        e.H.Step();
        // Samples at about 0.02, 0.32 and 0.82 s after switching on must read hidden, shown,
        // hidden. The check after switching off has no frame in between, so the image must come
        // back within that call.
        Assert.False(img.Enabled);
        e.H.StepSeconds(0.3f);
        Assert.True(img.Enabled);
        e.H.StepSeconds(0.5f);
        Assert.False(img.Enabled);
        e.F.DesactivarFiltroDerecha();
        Assert.True(img.Enabled);
        e.H.StepSeconds(1f);
        Assert.True(img.Enabled);
    }
}

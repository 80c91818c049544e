/*
 * Tests keyboard and gamepad focus in three groups: the stack of open panels in ControlFocoJuego,
 * the walk along neighbouring buttons in ControlFocoBoton, and the input that drives them. Panel
 * names are pushed with NuevoPanelEntra and popped with PanelSale, and the top name decides which
 * options get the focus and which button Pause or Cancel clicks. Holding the focus (tieneElFoco)
 * is separate from showing it (estaMarcandoElFoco): the mark also needs a connected controller and
 * no interaction blocker. Buttons come from Botones.Nuevo, and the game statics are reset around
 * each test.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

/// <summary>Focusable buttons made in code: a live button with its focus component.</summary>
static class Botones
{
    /// <summary>
    /// Gives back the focus component; the Button is added to the same object before it, and
    /// callers reach it through GetComponent.
    /// </summary>
    public static ControlFocoBoton Nuevo(string nombre, Transform? padre = null, Action? alPulsar = null)
    {
        var go = new GameObject(nombre);
        if (padre != null) go.Transform.SetParent(padre, false);
        var b = go.AddComponent<Button>();
        if (alPulsar != null) b.onClick.AddListener(alPulsar);
        return go.AddComponent<ControlFocoBoton>();
    }
}

public class FocoPilaTests : IDisposable
{
    readonly EscenaPaneles e = new();
    public void Dispose() => e.Dispose();

    [Fact]
    public void Push_and_pop_hand_the_focus_to_the_top_panel_and_back_to_the_first_option_below()
    {
        var foco = e.Foco;
        var a1 = Botones.Nuevo("A1"); var a2 = Botones.Nuevo("A2");
        var b1 = Botones.Nuevo("B1");
        // The option arrays are filled before the push, because NuevoPanelEntra hands the focus to
        // an option of the named panel straight away.
        foco.opcionesPanelMenuPause = new[] { a1, a2 };
        foco.opcionesPanelOpcionesConfiguracion = new[] { b1 };
        Assert.Equal(new[] { "MenuPrincipal" }, e.Pila);
        Assert.False(foco.EvitarInteraccionConElJuego());

        foco.NuevoPanelEntra("PanelMenuPause");
        Assert.True(a1.tieneElFoco);
        // Moves the focus off the first option, so that the later return to A1 differs from a
        // return to the last holder.
        a1.PasarElFocoA(a2, "derecha");
        Assert.True(a2.tieneElFoco);
        Assert.True(foco.EvitarInteraccionConElJuego());

        foco.NuevoPanelEntra("PanelOpcionesConfiguracion");
        Assert.False(a2.tieneElFoco); // the lower panel lets go
        Assert.True(b1.tieneElFoco);
        Assert.Equal(new[] { "MenuPrincipal", "PanelMenuPause", "PanelOpcionesConfiguracion" }, e.Pila);

        foco.PanelSale("PanelOpcionesConfiguracion");
        Assert.False(b1.tieneElFoco);
        Assert.True(a1.tieneElFoco);   // first focusable option again, not the one that had it
        Assert.False(a2.tieneElFoco);
        foco.PanelSale("PanelMenuPause");
        Assert.Equal(new[] { "MenuPrincipal" }, e.Pila);
        Assert.False(foco.EvitarInteraccionConElJuego());
    }

    [Fact]
    public void Mismatched_pop_changes_nothing_but_its_options_lose_the_focus()
    {
        var foco = e.Foco;
        var v = Botones.Nuevo("V");
        foco.opcionesPanelVidas = new[] { v };
        foco.NuevoPanelEntra("PanelVidas");
        foco.NuevoPanelEntra("PanelObtenerVidas");
        // Pushing PanelObtenerVidas took the focus from V, so it is given back by hand. Its loss
        // below then comes from the failed pop.
        v.DarElFoco();
        foco.PanelSale("PanelVidas");
        Assert.Equal(new[] { "MenuPrincipal", "PanelVidas", "PanelObtenerVidas" }, e.Pila);
        Assert.False(v.tieneElFoco);
        // Index 2 is the top of a stack of three. The refused name is in the stack, at index 1,
        // but a pop must match the top.
        Assert.True(e.H.Log.Contains("*** ERROR **** PanelSale (PanelVidas) no coincide con panelesAbiertos[2]=PanelObtenerVidas"));
    }

    [Fact]
    public void Popping_the_last_name_and_popping_an_empty_stack_are_logged()
    {
        var foco = e.Foco;
        // The bottom name can be popped like any other; the count reaches 0 and the loss of focus
        // is logged. The next pop finds nothing, logs its own message and leaves the count at 0,
        // not below it.
        foco.PanelSale("MenuPrincipal");
        Assert.Empty(e.Pila);
        Assert.True(e.H.Log.Contains("*** ERROR **** No queda ningun foco activo"));
        foco.PanelSale("PanelVidas");
        Assert.True(e.H.Log.Contains("*** ERROR **** No queda ningun panel abierto al intentar PanelSale (PanelVidas)"));
        Assert.Equal(0, foco.numPanelesAbiertos);
    }

    [Fact]
    public void Unknown_names_are_logged_and_still_take_a_slot()
    {
        e.Foco.NuevoPanelEntra("PanelRaro");
        Assert.Equal(new[] { "MenuPrincipal", "PanelRaro" }, e.Pila);
        Assert.True(e.H.Log.Contains("*** ERROR nombrePanel no contemplado ***   ActivarPanel(PanelRaro)"));
        // The push first has to deselect the panel beneath, so the unknown name is reported a
        // second time, now from DeseleccionarOpcionesPanel.
        e.Foco.NuevoPanelEntra("PanelVidas");
        Assert.True(e.H.Log.Contains("*** ERROR nombrePanel no contemplado ***   DeseleccionarOpcionesPanel(PanelRaro)"));
    }

    [Fact]
    public void Pushes_beyond_ten_names_grow_the_stack_and_pop_in_order()
    {
        var foco = e.Foco;
        // Even turns push PanelVidas and odd ones PanelObtenerVidas: 24 pushes on top of
        // MenuPrincipal make 25. The loop below counts down with the same parity, so each pop
        // names the current top.
        for (int i = 0; i < 24; i++) foco.NuevoPanelEntra(i % 2 == 0 ? "PanelVidas" : "PanelObtenerVidas");
        Assert.Equal(25, foco.numPanelesAbiertos);
        // The array may be longer than the count, so numPanelesAbiertos, not Length, tells how
        // many entries are in use.
        Assert.True(foco.panelesAbiertos.Length >= 25);
        Assert.Contains(e.H.Log.Lines, l => l.Text.StartsWith("*** AVISO *** La pila de paneles abiertos se amplia"));
        for (int i = 23; i >= 0; i--) foco.PanelSale(i % 2 == 0 ? "PanelVidas" : "PanelObtenerVidas");
        Assert.Equal(new[] { "MenuPrincipal" }, e.Pila);
        Assert.DoesNotContain(e.H.Log.Lines, l => l.Text.Contains("no coincide"));
    }

    [Fact]
    public void Entering_focus_skips_options_hidden_or_disabled_but_not_ones_whose_panel_still_waits()
    {
        var foco = e.Foco;
        var panel = e.Paneles.panelMenuPause!; // inactive: its options count by their own flag
        var oculto = Botones.Nuevo("Oculto", panel.Transform);
        oculto.GameObject.SetActive(false);
        var apagado = Botones.Nuevo("Apagado", panel.Transform);
        apagado.GetComponent<Button>()!.interactable = false;
        var bueno = Botones.Nuevo("Bueno", panel.Transform);
        foco.opcionesPanelMenuPause = new[] { oculto, apagado, bueno };
        // No frame is stepped after this call, so the focus must be given while the panel is still
        // inactive. Testing activeInHierarchy would reject "Bueno" as well, since its parent is
        // off.
        e.Paneles.AnimacionPanelEntra(panel, 0.5f, 1);
        Assert.False(panel.ActiveSelf);
        Assert.True(bueno.tieneElFoco);
        Assert.False(oculto.tieneElFoco || apagado.tieneElFoco);
    }

    [Fact]
    public void A_manager_made_late_still_keeps_menu_principal_at_the_bottom()
    {
        var go = new GameObject("Tarde");
        var foco = go.AddComponent<ControlFocoJuego>();
        // The name is pushed before the manager has put MenuPrincipal in its stack. The first
        // frame must then insert it below PanelVidas instead of adding it on top or overwriting
        // the entry.
        foco.NuevoPanelEntra("PanelVidas"); // before its first frame
        e.H.Step();
        Assert.Equal(new[] { "MenuPrincipal", "PanelVidas" }, foco.panelesAbiertos.Take(foco.numPanelesAbiertos));
    }
}

public class FocoVecinosTests : IDisposable
{
    readonly Harness h;
    /// <summary>
    /// A bare harness is enough, because the walk depends on the buttons and their links alone.
    /// </summary>
    public FocoVecinosTests() { GameStatics.Reset(); h = new Harness(); }
    public void Dispose() { h.Dispose(); GameStatics.Reset(); }

    /// <summary>Links "A>B" (B is A's right neighbour); states "B:oculto", "C:apagado", "D:sinboton"; the walk starts at A.</summary>
    [Theory]
    [InlineData("A>B,B>C", "", "B")]
    [InlineData("A>B,B>C", "B:oculto", "C")]
    [InlineData("A>B,B>C", "B:apagado", "C")]
    [InlineData("A>B,B>C", "B:sinboton", "C")]
    [InlineData("A>B,B>C,C>D", "B:oculto,C:apagado,D:oculto", "A")]  // nothing on that side: the focus stays
    [InlineData("A>B,B>A", "B:oculto", "A")]                         // back at the start: ends
    [InlineData("A>B,B>C,C>B", "B:oculto,C:oculto", "A")]            // a loop further on: ends
    [InlineData("A>B,B>C,C>A", "B:oculto", "C")]
    [InlineData("A>B,B>B", "B:apagado", "A")]                        // a button that is its own neighbour
    [InlineData("", "", "A")]                                        // no neighbour at all
    public void Walk_FindsTheFirstShownEnabledOption_AndEndsOnLoops(string enlaces, string estados, string esperado)
    {
        var botones = new Dictionary<string, ControlFocoBoton>();
        foreach (var n in new[] { "A", "B", "C", "D" }) botones[n] = Botones.Nuevo(n);
        // Reads characters 0 and 2 of each link: "A>B" sets A.derecha to B. Empty entries are
        // dropped, since indexing one from an empty row would throw.
        foreach (var l in enlaces.Split(',', StringSplitOptions.RemoveEmptyEntries))
            botones[l[0].ToString()].derecha = botones[l[2].ToString()];
        foreach (var s in estados.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // The letter before the colon picks the button and the text from index 2 is its state,
            // so "B:oculto" hides B.
            var b = botones[s[0].ToString()];
            switch (s[2..])
            {
                case "oculto": b.GameObject.SetActive(false); break;
                case "apagado": b.GetComponent<Button>()!.interactable = false; break;
                case "sinboton": Component.Destroy(b.GetComponent<Button>()!); break;
            }
        }
        h.Step();
        var a = botones["A"];
        a.DarElFoco();
        // With "A>B,B>C,C>B" and both B and C hidden, the walk goes B, C, B and never meets A
        // again. Comparing with the starting button alone would therefore not end it. The null
        // check covers the row without links.
        if (a.derecha != null) a.PasarElFocoA(a.derecha, "derecha");
        // Collects every holder, so a lost focus and a focus held by two buttons both fail the
        // comparison.
        var conFoco = botones.Where(kv => kv.Value.tieneElFoco).Select(kv => kv.Key).ToArray();
        Assert.Equal(new[] { esperado }, conFoco);
    }
}

public class FocoMandoTests : IDisposable
{
    readonly EscenaPaneles e = new();
    public void Dispose() => e.Dispose();
    InputDriver Driver => e.H.World.GetModule<InputSystem>().Driver;

    void Conectar()
    {
        Driver.TapKey(e.H, KeyCode.LeftShift); // any key makes the keyboard the last active controller
        // Slightly more than the one second between polls, so the new controller has been noticed
        // by the time this returns.
        e.H.StepSeconds(1.05f);
        Assert.True(e.VerFoco.connected);
    }

    [Fact]
    public void Connected_follows_the_last_active_controller_at_most_once_per_second()
    {
        Assert.False(e.VerFoco.connected);
        Driver.PressKey(KeyCode.LeftShift);
        e.H.Step();
        Assert.False(e.VerFoco.connected); // the poll looks again only after a second
        e.H.StepSeconds(1.05f);
        Assert.True(e.VerFoco.connected);
        Assert.True(e.VerFoco.VerFoco());
        // The blocker turns off the focus display and the pause button but leaves the controller
        // look on, as the controller is still connected.
        e.VerFoco.EvitarInteraccionUsuario();
        Assert.False(e.VerFoco.VerFoco());
        Assert.False(e.VerFoco.PermitirBotonPause());
        Assert.True(e.VerFoco.AplicarAspectoMFi());
    }

    [Fact]
    public void Stick_held_right_moves_one_option_every_half_second_skipping_hidden_ones_diagonals_go_sideways()
    {
        var a = Botones.Nuevo("A"); var b = Botones.Nuevo("B"); var c = Botones.Nuevo("C"); var d = Botones.Nuevo("D");
        var arriba = Botones.Nuevo("Arriba");
        a.derecha = b; b.derecha = c; c.derecha = d;
        a.arriba = arriba;
        c.GameObject.SetActive(false);
        // Comes before the focus is given, because a button is marked only while a controller is
        // in use.
        Conectar();
        a.DarElFoco();
        e.H.Step(2);
        Assert.True(a.estaMarcandoElFoco);
        var pad = Driver.ConnectGamepad();
        Driver.MoveLeftStick(new Vector2(0.8f, 0.8f), pad); // both axes past 0.3: sideways wins
        // Slightly over the half-second repeat, which leaves room for one move and not two.
        e.H.StepSeconds(0.52f);
        Assert.True(b.tieneElFoco);
        Assert.False(arriba.tieneElFoco);
        e.H.StepSeconds(0.52f);
        Assert.True(d.tieneElFoco);                          // C hidden: skipped
        // Two more repeat intervals go by with the stick still held, and D has no right neighbour.
        e.H.StepSeconds(1.1f);
        Assert.True(d.tieneElFoco);                          // nothing further right: stays
    }

    [Fact]
    public void Submit_clicks_only_while_marked_and_checks_the_button_again()
    {
        int clics = 0;
        var a = Botones.Nuevo("A", alPulsar: () => clics++);
        a.DarElFoco();
        e.H.Step();
        Driver.TapKey(e.H, KeyCode.Enter);
        Assert.Equal(0, clics);                              // no controller in use: no mark, no submit
        Conectar();
        e.H.Step();
        Driver.TapKey(e.H, KeyCode.Enter);
        Assert.Equal(1, clics);
        Assert.True(e.H.Log.Contains("Submit -> A"));

        e.VerFoco.EvitarInteraccionUsuario();               // the blocker hides the mark and stops submit
        e.H.Step();
        Assert.False(a.estaMarcandoElFoco);
        Driver.TapKey(e.H, KeyCode.Enter);
        Assert.Equal(1, clics);
        e.VerFoco.LiberarEvitarInteraccionUsuario();
        e.H.Step();
        Assert.True(a.estaMarcandoElFoco);

        // The mark is still set from the last frame, so the submit has to check the button itself.
        // The "Submit ignorado" line shows that the key press got that far.
        a.GetComponent<Button>()!.interactable = false;     // switched off while it held the focus
        Driver.TapKey(e.H, KeyCode.Enter);
        Assert.Equal(1, clics);
        Assert.Contains(e.H.Log.Lines, l => l.Text.Contains("Submit ignorado: 'A'"));
    }

    /// <summary>Top of the stack, key pressed, and which designated button is clicked ("" = none, a warning).</summary>
    [Theory]
    [InlineData("MenuPrincipal", "Pause", "MenuPrincipal")]
    [InlineData("MenuPrincipal", "Cancel", "")]
    [InlineData("PanelFinNivel", "Pause", "PanelFinNivel")]
    [InlineData("PanelFinNivel", "Cancel", "")]
    [InlineData("PanelMenuPause", "Pause", "PanelMenuPause")]
    [InlineData("PanelMenuPause", "Cancel", "PanelMenuPause")]
    [InlineData("PanelVidas", "Cancel", "PanelVidas")]
    [InlineData("PanelVidas", "Pause", "")]
    [InlineData("PanelRaro", "Cancel", "")]
    public void Pause_and_cancel_click_the_top_panels_designated_button(string cima, string accion, string pulsado)
    {
        var foco = e.Foco;
        var clics = new Dictionary<string, int>();
        // Each button counts its own clicks, so the test also catches a press that reaches the
        // wrong panel's button.
        foreach (var n in new[] { "MenuPrincipal", "PanelFinNivel", "PanelMenuPause", "PanelVidas" })
        {
            clics[n] = 0;
            var b = Botones.Nuevo("Boton" + n, alPulsar: () => clics[n]++).GetComponent<Button>()!;
            // The field name is put together from the panel name, for example
            // "botonPauseEnPanelVidas". Renaming such a field in ControlFocoJuego breaks this test
            // at run time, not at compile time.
            typeof(ControlFocoJuego).GetField("botonPauseEn" + n)!.SetValue(foco, b);
        }
        // MenuPrincipal is already at the bottom of the stack, so pushing it would add a second
        // entry.
        if (cima != "MenuPrincipal") foco.NuevoPanelEntra(cima);
        e.H.Log.Clear();
        // P stands for Pause and Backspace for Cancel. Conectar is not called: unlike submit,
        // these actions work without waiting for the poll.
        Driver.TapKey(e.H, accion == "Pause" ? KeyCode.P : KeyCode.Backspace);

        // The top panel is logged even when it has no button for the action; the warning then
        // follows.
        Assert.True(e.H.Log.Contains("Boton Pause en -> " + cima));
        foreach (var kv in clics) Assert.Equal(kv.Key == pulsado ? 1 : 0, kv.Value);
        if (pulsado == "") Assert.True(e.H.Log.Contains("No hay botonPause previsto para el panel '" + cima + "'"));
    }

    [Fact]
    public void Back_actions_wait_for_the_blocker_and_a_hidden_button_is_only_reported()
    {
        var foco = e.Foco;
        int clics = 0;
        var b = Botones.Nuevo("BotonVidas", alPulsar: () => clics++);
        foco.botonPauseEnPanelVidas = b.GetComponent<Button>();
        foco.NuevoPanelEntra("PanelVidas");
        e.VerFoco.EvitarInteraccionUsuario();
        e.H.Log.Clear();
        Driver.TapKey(e.H, KeyCode.Backspace);
        Assert.Equal(0, clics);
        // While blocked, the press is dropped before the panel is even logged, so it is not the
        // missing click alone that shows the block.
        Assert.False(e.H.Log.Contains("Boton Pause en -> PanelVidas"));

        e.VerFoco.LiberarEvitarInteraccionUsuario();
        // With the blocker gone the press reaches the designated button, whose object is now
        // inactive: it is reported and not clicked.
        b.GameObject.SetActive(false);
        Driver.TapKey(e.H, KeyCode.Backspace);
        Assert.Equal(0, clics);
        Assert.True(e.H.Log.Contains("El botonPause previsto para el panel 'PanelVidas' no esta 'activeInHierarchy'"));
    }

    [Fact]
    public void Home_manager_cancel_presses_the_back_button_of_every_known_panel_but_pause_does_nothing()
    {
        var go = new GameObject("Home");
        var home = go.AddComponent<ControlFocoHome>();
        int clics = 0;
        home.botonPauseEnMenuPrincipal = Botones.Nuevo("Salir", alPulsar: () => clics++).GetComponent<Button>();
        e.Foco.botonPauseEnMenuPrincipal = null; // the game scene's own pause menu stays out of it
        // The home manager puts MenuPrincipal in its own stack on its first frame; before that it
        // has no top panel to answer for.
        e.H.Step();
        Assert.Equal(new[] { "MenuPrincipal" }, home.panelesAbiertos.Take(home.numPanelesAbiertos));
        // P leaves the count at 0 although a button is assigned, so the single click below belongs
        // to Backspace.
        Driver.TapKey(e.H, KeyCode.P);
        Assert.Equal(0, clics);
        Driver.TapKey(e.H, KeyCode.Backspace);
        // Both managers hear Cancel; the game one has no button for its HUD.
        Assert.Equal(1, clics);
    }
}

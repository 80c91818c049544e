/*
 * Checks that the control type setting and the two direction widgets on the HUD agree at three
 * moments: at the start, right after each press of the option, and once the next level has loaded.
 * Comprobar reads the stored preference and compares it with which widget is switched on. The test
 * goes through the pause menu to change the setting, then wins the level to reach the next one.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>The options reached from the pause menu of the real game scene act on the HUD the player sees.</summary>
public class PartidaOpcionesTests
{
    [Fact]
    public void Control_type_shows_the_buttons_exactly_at_1_and_the_drag_area_exactly_at_0_at_once_and_at_the_next_level_start()
    {
        using var j = new JuegoReal("0x1");
        var grupo = j.H.Find(ControlPanelesUI.RutaDireccion)!;
        var botones = grupo.Transform.Find("DireccionConBotones")!.GameObject;
        var gestos = grupo.Transform.Find("DireccionConGestos")!.GameObject;
        void Comprobar(string cuando)
        {
            // The default of 1 makes a preference that was never saved count as the buttons.
            int v = Prefs.GetInt("controlDireccionConBotones", 1);
            Assert.True(grupo.ActiveInHierarchy, cuando + ": the direction group was switched off");
            // Comparing pairs checks both widgets at once: 1 requires (true, false) and 0 requires
            // (false, true), so having both on or both off fails for either value.
            Assert.True((v == 1, v == 0) == (botones.ActiveSelf, gestos.ActiveSelf),
                $"{cuando}: value {v}, buttons {botones.ActiveSelf}, drag area {gestos.ActiveSelf}");
        }
        Comprobar("at the start");

        var p = j.Paneles;
        p.MostrarPanelMenuPause();
        j.H.Step(60);
        p.BotonOpcionesConfiguracionPanelMenuPause();
        j.H.Step(60);
        Assert.True(p.panelOpcionesConfiguracion!.ActiveSelf);
        // Three presses end at 0, which differs from the default 1, so the check at the next level
        // start shows that the stored choice was applied and not the default.
        for (int i = 1; i <= 3; i++)
        {
            p.BotonTipoControlPanelOpcionesConfiguracion();
            Comprobar("right after press " + i); // no frame in between: at once
        }
        Assert.Equal(0, Prefs.GetInt("controlDireccionConBotones", 1));
        Assert.Equal("Control type: virtual joystick", p.datosOpciones.Texto(OpcionConfiguracion.TipoControl)!.text);

        // The panels are closed in the reverse of their opening order, so that play has resumed
        // before Jugar drives the level.
        p.BotonCerrarPanelOpcionesConfiguracion();
        j.H.Step(60);
        p.BotonContinuarPanelMenuPause();
        j.H.Step(60);
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => p.panelFinNivel!.ActiveInHierarchy, 400), "no results");
        j.H.Step(120);
        p.PanelFinNivelBotonSiguienteNivel();
        j.H.Step(30);
        Assert.True(j.EsperarInicioNivel(900), "the next level did not start");
        j.PasarHistoria(); // 1-3 opens with a story, which keeps the HUD away until it is read
        Comprobar("at the next level start");
    }
}

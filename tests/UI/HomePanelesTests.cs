/*
 * Checks the home panels' template by itself, in a scene built in code and without the full home
 * fixture. One test looks at the state just after building, the other takes the popup in and out
 * by calling the animation methods directly. Both read the focus stack, which must have
 * MenuPrincipal at the bottom and gain or lose one entry with each panel.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class HomePanelesTests : IDisposable
{
    readonly EscenaEnCodigo escena;
    Harness h => escena.H;

    public HomePanelesTests()
    {
        escena = new EscenaEnCodigo("prueba-home-paneles", () =>
        {
            var gestor = GameObject.CreateDetached("GestorPartida");
            gestor.AddComponent<ControlVerFocoOpcionSeleccionada>();
            var menu = GameObject.CreateDetached("Menu");
            // The template becomes a child of Menu, which is why Kit looks it up under that path
            // and only the two roots are returned.
            PlantillaPanelesUI.PanelesUI_Intro().Transform.SetParent(menu.Transform, false);
            return new List<GameObject> { gestor, menu };
        });
    }

    public void Dispose() => escena.Dispose();

    ControlPanelesUI_Intro Kit => h.Find("/Menu/PanelesUI_Intro")!.GetComponent<ControlPanelesUI_Intro>()!;

    [Fact]
    public void Home_template_has_the_home_panels_and_its_focus_stack_starts_with_the_screen()
    {
        var k = Kit;
        foreach (var p in new[] { k.panelVidas, k.panelObtenerVidas, k.panelErrorObtenerVidas, k.panelPregunta, k.panelIdiomas,
                     k.panelOpcionesConfiguracion, k.panelCompartirTindrel, k.panelPopupNuevosPetardos })
        {
            Assert.NotNull(p);
            Assert.False(p!.ActiveSelf);
        }
        Assert.Equal("PanelPopupNuevosPetardos", k.panelPopupNuevosPetardos!.Name);
        var foco = h.Find("/Menu/PanelesUI_Intro")!.GetComponent<ControlFocoHome>()!;
        // The array may be longer than its used part; numPanelesAbiertos says how many entries
        // count.
        Assert.Equal(new[] { "MenuPrincipal" }, foco.panelesAbiertos.Take(foco.numPanelesAbiertos));
        Assert.Equal(1.5f, k.esperaPermitirBotonPlay);
        Assert.Equal(0, BrankelBackHandler.Instance.Count); // the home screen pushes no back action
    }

    [Fact]
    public void Home_panel_enters_and_leaves_through_the_home_focus_stack_and_the_home_fade_out_always_hides()
    {
        var k = Kit;
        var foco = h.Find("/Menu/PanelesUI_Intro")!.GetComponent<ControlFocoHome>()!;
        h.TimeScale = 0;
        // With time stopped the animations move only if tweens ignore the time scale, as they do
        // while a pausing panel is open.
        Tween.DefaultIgnoreTimeScale = true;
        k.FadeInPanelFondo(1, 1);
        k.AnimacionPanelEntra(k.panelPopupNuevosPetardos, 0, 1);
        // Index 0 is the home screen, so the first panel to enter lands at 1.
        Assert.Equal("PanelPopupNuevosPetardos", foco.panelesAbiertos[1]);
        h.Step(60);
        Assert.True(k.panelPopupNuevosPetardos!.ActiveSelf);
        k.FadeOutPanelFondo(0, 0.6f);
        k.AnimacionPanelFunde(k.panelPopupNuevosPetardos, 1);
        Assert.True(k.panelEvitarInteraccionUsuario!.ActiveSelf);
        // The fade takes 0.6 seconds, or 36 steps; one more lets its ending hide the panel, the
        // background and the blocker.
        h.Step(37);
        Assert.False(k.panelPopupNuevosPetardos.ActiveSelf);
        Assert.False(k.panelFondo!.ActiveSelf);
        Assert.False(k.panelEvitarInteraccionUsuario.ActiveSelf);
        Assert.Equal(1, foco.numPanelesAbiertos);
    }
}

/*
 * Loads the scene "5-juego" and checks, after three frames, that the panel kit under
 * "/Menu/PanelesUI" is wired to its own objects and to the poll on "/GestorPartida", with
 * "MenuPrincipal" at the bottom of the focus stack.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class EscenaJuegoPanelesTests
{
    [Fact]
    public void The_game_scene_carries_the_panel_kit_with_its_focus_stack_and_the_poll()
    {
        GameStatics.Reset();
        // The harness is declared inside the try, so it is disposed before the finally resets the
        // game statics.
        try
        {
            using var h = new Harness(rethrowExceptions: false);
            h.LoadScene("5-juego");
            h.Step(3);
            var raiz = h.Find("/Menu/PanelesUI");
            Assert.NotNull(raiz);
            var paneles = raiz!.GetComponent<ControlPanelesUI>()!;
            var foco = raiz.GetComponent<ControlFocoJuego>()!;
            Assert.Equal("MenuPrincipal", foco.panelesAbiertos[0]);
            // References inside the copied template point into this copy.
            Assert.Same(h.Find("/Menu/PanelesUI/CanvasUI/PanelBotonPause/BotonPause")!.GetComponent<Button>(), foco.botonPauseEnMenuPrincipal);
            Assert.Same(h.Find("/Menu/PanelesUI/CanvasUI/PanelFondo"), paneles.panelFondo);
            var boton = foco.botonPauseEnMenuPrincipal!;
            Assert.Same(raiz, boton.clickTargets[0]);
            Assert.NotNull(h.Find("/GestorPartida")!.GetComponent<ControlVerFocoOpcionSeleccionada>());
            Assert.Same(h.Find("/GestorPartida")!.GetComponent<ControlVerFocoOpcionSeleccionada>(), paneles.controlVerFocoOpcionSeleccionada);
            Assert.NotNull(paneles.sonidoCartelaEntra);
            // The first check rejects error lines that name ControlPanelesUI, so errors from other
            // components do not fail it. The second rejects its two phrases at any severity.
            Assert.DoesNotContain(h.Log.Lines, l => l.Text.Contains("ControlPanelesUI") && l.Text.StartsWith("*** ERROR"));
            Assert.DoesNotContain(h.Log.Lines, l => l.Text.Contains("sin panel") || l.Text.Contains("CartelaEntra"));
        }
        finally { GameStatics.Reset(); }
    }
}

/*
 * Plays one loss and then one win of the same level in each language, and looks for texts that
 * could not be resolved. The loss brings up the lives panel, its continue button restarts the
 * attempt, and the win brings up the results. Missing texts are detected through markers in the
 * log, while the results panel's visible texts are also read directly.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>Every panel a level start, a loss and a win show finds its texts in every language.</summary>
public class PartidaIdiomasTests
{
    public static IEnumerable<object[]> Idiomas => SeccionesIdioma.Todas.Select(s => new object[] { s.Id });

    static bool Activo(GameObject? go) => go.Alive() && go!.ActiveInHierarchy;

    [Theory]
    [MemberData(nameof(Idiomas))]
    public void A_loss_and_a_win_show_no_missing_text(string idioma)
    {
        using var j = new JuegoReal("0x1", idioma: idioma);
        Assert.Equal(JuegoReal.Final.Perdido, j.Jugar("0:L", 12));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelVidas), 300));
        // The condition also acts: it presses continue whenever the button is showing, then waits
        // until the restart has ended, movement is allowed and the loader accepts a new load.
        Assert.True(j.H.StepUntil(() =>
        {
            if (Activo(j.Paneles.panelVidas_botonContinuar)) j.Paneles.ReiniciarPartidaDesdeBotonContinuarPanelVidas();
            return !j.Personaje.reiniciandoPartida && j.Personaje.permisoMover && j.Cargador.permisoNuevaCargaNivel;
        }, 1500));
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        j.H.Step(250);
        Assert.DoesNotContain(j.H.Log.Lines, l => l.Text.Contains("*** Idioma ***") || l.Text.Contains("Idioma:"));
        // The results title names the level in this language, with the player's numbering.
        var textos = j.Paneles.panelFinNivel!.GetComponentsInChildren<Text>(false).Select(t => t.text).ToList();
        // Scene 0x1 counts from zero and the player's numbering from one, hence 1-2.
        Assert.Contains(textos, t => t.Contains("1-2"));
        // A leftover {0} would be a format string shown without its argument.
        Assert.DoesNotContain(textos, t => t.Contains('#') || t.Contains("{0}"));
    }
}

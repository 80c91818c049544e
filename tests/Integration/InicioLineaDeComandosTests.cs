/*
 * Checks that a start asked for on the command line travels from CommandLine through InicioDirecto
 * into the static selection of GestorPartida, which decides the level played. The first two tests
 * call InicioDirecto directly, with accepted and rejected arguments; the last loads the whole
 * scene and lets its loader pick the request up. All of that state is static and outlives a test,
 * so each one resets it before starting and again in a finally block, even when an assertion
 * fails.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Integration;

/// <summary>The window's "--world", "--level" and "--mode" reach the game scene's first level.</summary>
public class InicioLineaDeComandosTests
{
    /// <summary>
    /// The "x" form counts from zero and the "-" form from one: "0x3" gives world 0, level 3, while
    /// "1-6" gives world 0, level 5. A world alone starts at its level 0, and "final-0" sits at
    /// position 20 of world 0.
    /// </summary>
    [Theory]
    [InlineData("--level 0x3", 0, 3, 0)]
    [InlineData("--level 0x4 --mode 1", 0, 4, 1)]
    [InlineData("--world 0 --level 5", 0, 5, 0)]
    [InlineData("--level 1-6", 0, 5, 0)]
    [InlineData("--level 2-1 --mode 1", 1, 0, 1)]
    [InlineData("--world 1", 1, 0, 0)]
    [InlineData("--level final-0", 0, 20, 0)]
    public void A_start_asked_on_the_command_line_is_taken_once(string linea, int w, int l, int modo)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        InicioDirecto.ResetForTests();
        try
        {
            CommandLine.Set(linea.Split(' '));
            Assert.True(InicioDirecto.PedirDesdeLineaDeComandos());
            Assert.True(InicioDirecto.HayPendiente);
            // The reset also makes the arguments readable again, so the next request succeeds and
            // only the one after it returns false.
            InicioDirecto.ResetForTests();
            // Read once: a later creation of the loader leaves the player's own choice alone.
            Assert.True(InicioDirecto.PedirDesdeLineaDeComandos());
            Assert.False(InicioDirecto.PedirDesdeLineaDeComandos());
            using var h = new Harness();
            CommandLine.Set(linea.Split(' '));
            InicioDirecto.ResetForTests();
            // Zeroed so that a match below can only come from the loader.
            GestorPartida.escenarioSel = GestorPartida.nivelSel = GestorPartida.tipoJuegoSel = 0;
            var go = new GameObject("ControlCargaNiveles");
            // No frame is stepped before the assertion, so the selection has to be taken while the
            // component is being added.
            go.AddComponent<ControlCargaNiveles>().Enabled = false;
            Assert.Equal((w, l, modo), (GestorPartida.escenarioSel, GestorPartida.nivelSel, GestorPartida.tipoJuegoSel));
        }
        finally
        {
            CommandLine.ResetForTests();
            InicioDirecto.ResetForTests();
            JuegoDePrueba.ReiniciarEstaticos();
        }
    }

    /// <summary>
    /// One bad part rejects the whole request: "0x3" is accepted above, but not with mode 7 or
    /// "uno".
    /// </summary>
    [Theory]
    [InlineData("--level 0x99")]
    [InlineData("--level 0x3 --mode 7")]
    [InlineData("--level 0x3 --mode uno")]
    [InlineData("--world nueve")]
    [InlineData("--world 0 --level 40")]
    [InlineData("--level final-3 --mode 1")]
    public void A_start_the_catalogue_has_not_is_logged_and_ignored(string linea)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        InicioDirecto.ResetForTests();
        // Created before the request so that its log catches the error.
        using var h = new Harness();
        try
        {
            CommandLine.Set(linea.Split(' '));
            Assert.False(InicioDirecto.PedirDesdeLineaDeComandos());
            Assert.False(InicioDirecto.HayPendiente);
            Assert.Contains(h.Log.Errors, e => e.Contains("InicioDirecto"));
        }
        finally
        {
            CommandLine.ResetForTests();
            InicioDirecto.ResetForTests();
            JuegoDePrueba.ReiniciarEstaticos();
        }
    }

    [Fact]
    public void The_game_scene_plays_the_level_named_on_the_command_line()
    {
        JuegoDePrueba.ReiniciarEstaticos();
        InicioDirecto.ResetForTests();
        using var h = new Harness { FrameTime = JuegoReal.Dt };
        try
        {
            Directory.CreateDirectory(h.DataFolder);
            CommandLine.Set(new[] { "--scene", "5-juego", "--level", "0x4" });
            h.LoadScene("5-juego");
            var cargador = h.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
            // At 0.02 s a frame, 600 frames allow 12 s of game time.
            Assert.True(h.StepUntil(() => cargador.permisoNuevaCargaNivel && h.Find("/Nivel") != null, 600));
            Assert.Equal("0x4", GestorPartida.NombreEscenaEnMotorDelNivelSel());
            Assert.DoesNotContain(h.Log.Errors, e => e.Contains("no existe") || e.Contains("no se ha podido iniciar"));
        }
        finally
        {
            CommandLine.ResetForTests();
            InicioDirecto.ResetForTests();
            JuegoDePrueba.ReiniciarEstaticos();
        }
    }
}

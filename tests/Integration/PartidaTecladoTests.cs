using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>A desktop player with the keyboard alone: through the results and the lives panel without a pointer.</summary>
public class PartidaTecladoTests
{
    static bool Activo(GameObject? go) => go.Alive() && go!.ActiveInHierarchy;

    static void Pulsar(JuegoReal j, KeyCode k)
    {
        j.Tecla(k, true);
        j.H.Step();
        j.Tecla(k, false);
        j.H.Step();
    }

    [Fact]
    public void Enter_on_the_results_goes_on_to_the_next_level()
    {
        using var j = new JuegoReal("0x3");
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x3")));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        j.H.Step(250); // the medals and the record have been revealed
        Pulsar(j, KeyCode.Enter);
        Assert.True(j.H.StepUntil(() => !j.Cargador.permisoNuevaCargaNivel, 120),
            "Enter did nothing on the results: " + string.Join(" | ", j.H.Log.Lines.TakeLast(8).Select(l => l.Text)));
        Assert.True(j.EsperarInicioNivel(900));
        Assert.Equal("0x4", GestorPartida.NombreEscenaEnMotorDelNivelSel());
    }

    [Fact]
    public void Enter_on_the_lives_panel_skips_its_wait()
    {
        using var j = new JuegoReal("0x1");
        j.Gestor.ActualizarOpcionVidasInfinitas(false);
        j.Gestor.ActualizarNumVidas(3);
        Assert.Equal(JuegoReal.Final.Perdido, j.Jugar("0:L", 12));
        j.Soltar();
        // Two lives left sit below the more-lives threshold: the panel would wait for the player.
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelVidas) && Activo(j.Paneles.panelVidas_botonContinuar), 300));
        j.H.Step(25); // the panel takes keys once it has come in
        Pulsar(j, KeyCode.Enter);
        Assert.True(j.H.Log.Contains("Submit -> BotonContinuar"), "Enter did not reach the continue button");
        Assert.True(j.H.StepUntil(() => !j.Personaje.reiniciandoPartida && j.Personaje.permisoMover, 400), "no restart after Enter");
        Assert.Equal(2, j.Gestor.VidasActuales());
    }

    // A gamepad alone: the stick walks the level and its south button goes on from the results.
    [Fact]
    public void A_gamepad_plays_the_level_and_goes_on_from_the_results()
    {
        using var j = new JuegoReal("0x3");
        var driver = j.H.World.GetModule<InputSystem>().Driver;
        var pad = driver.ConnectGamepad("Xbox Controller");
        j.H.Step(2);
        driver.SetAxis(GamepadAxis.LeftX, 1f, pad);
        // The right face button switches red on past the bridge, before the wall of the ledge.
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar("", 30, i => driver.SetButton(GamepadButton.East, i == 105, pad)));
        driver.SetAxis(GamepadAxis.LeftX, 0f, pad);
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        j.H.Step(250);
        driver.TapButton(j.H, GamepadButton.South, pad);
        Assert.True(j.H.StepUntil(() => !j.Cargador.permisoNuevaCargaNivel, 120), "the south button did nothing on the results");
        Assert.True(j.EsperarInicioNivel(900));
        Assert.Equal("0x4", GestorPartida.NombreEscenaEnMotorDelNivelSel());
    }
}

using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>
/// Whole attempts on the real game scene: loader, character, camera, fuse, records and the panels that follow a
/// win or a loss, driven only by keys.
/// </summary>
public class PartidaCompletaTests
{
    static void SinErrores(JuegoReal j, string cuando) =>
        Assert.True(!j.H.Log.Errors.Any(), cuando + ": " + string.Join(" | ", j.H.Log.Errors));

    [Fact]
    public void A_clean_run_of_0x1_lights_the_fuse_at_the_first_key_wins_records_and_opens_the_results()
    {
        using var j = new JuegoReal("0x1");
        SinErrores(j, "level start");
        Assert.NotNull(j.H.Find("/Nivel"));
        Assert.Null(j.H.Find("/NivelObsoleto"));

        // Nothing burns before the player touches a key, however long the level waits.
        j.H.Step(50);
        Assert.False(j.Energia.menuEnergiaActivo);
        Assert.True(j.Cargador.EsperandoActividadUsuario());
        var antes = j.Gestor.ObtenerPuntuacionNivelSel();

        float camaraX0 = j.Camara.Transform.Position.X;
        bool encendidaAlPrimerPaso = false;
        var r = j.Jugar(JuegoReal.Ganar("0x1"), 30, i => { if (i == 0) encendidaAlPrimerPaso = j.Energia.menuEnergiaActivo; });
        Assert.True(encendidaAlPrimerPaso, "the fuse did not light at the first input");
        Assert.Equal(JuegoReal.Final.Agua, r);

        // The recorded time is the burnt time floored to a tenth, and the record holds it.
        float t = j.Energia.ObtenerSegundosTranscurridos();
        float registrado = MathF.Floor(j.Energia.segundosTranscurridos * 10f) / 10f;
        var p = j.Gestor.ObtenerPuntuacionNivelSel();
        Assert.Equal(registrado, p.mejorTiempo, 3);
        Assert.True(p.mejorTiempo <= t + 1e-4f);
        Assert.Equal(antes.numIntentos + 1, p.numIntentos);
        Assert.Equal(antes.numMuertes, p.numMuertes);
        Assert.True(j.Gestor.CompletadoNivelSel());

        // The camera followed the run to the right.
        Assert.True(j.Camara.Transform.Position.X > camaraX0 + 3, "camera stayed at x=" + j.Camara.Transform.Position.X);

        // The end-of-level sequence: the menu starts, the results panel opens and stays, and no error came up.
        Assert.True(j.H.Log.Contains("IniciarMenuFinPuzzle ()"));
        Assert.True(j.H.StepUntil(() => j.Paneles.panelFinNivel.Alive() && j.Paneles.panelFinNivel!.ActiveInHierarchy, 400),
            "the results panel did not open");
        j.H.Step(200);
        Assert.True(j.Paneles.panelFinNivel!.ActiveInHierarchy);
        Assert.False(j.Personaje.reiniciandoPartida);
        SinErrores(j, "after the win");
    }

    [Fact]
    public void The_progress_saved_after_a_win_is_read_back_by_a_new_run()
    {
        float tiempo;
        Dictionary<string, byte[]> archivos;
        using (var j = new JuegoReal("0x1"))
        {
            Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
            tiempo = j.Gestor.ObtenerPuntuacionNivelSel().mejorTiempo;
            j.H.Step(5);
            archivos = j.ArchivosGuardados();
        }
        Assert.NotEmpty(archivos);

        using var k = new JuegoReal("0x1", archivos);
        SinErrores(k, "loading the saved progress");
        var p = k.Gestor.ObtenerPuntuacionNivelSel();
        Assert.Equal(tiempo, p.mejorTiempo, 3);
        Assert.Equal(1, p.numIntentos);
        Assert.True(k.Gestor.CompletadoNivelSel());
        Assert.False(k.Gestor.NivelBloqueado(2, 0), "the level after a won one stays locked");
    }

    public static IEnumerable<object[]> Perdidas => new[]
    {
        // Running back off the start drops below the world.
        new object[] { "caida", "0:L", 12f },
        // Let go after lighting the fuse and wait for it to burn out.
        new object[] { "mecha", "0:R 0.05:-", 60f },
    };

    [Theory]
    [MemberData(nameof(Perdidas))]
    public void A_loss_counts_one_death_costs_one_life_and_the_level_comes_back(string caso, string guion, float max)
    {
        using var j = new JuegoReal("0x1");
        int vidas = j.Gestor.VidasActuales();
        bool infinitas = j.Gestor.HayVidasInfinitas();
        var antes = j.Gestor.ObtenerPuntuacionNivelSel();

        Assert.Equal(JuegoReal.Final.Perdido, j.Jugar(guion, max));
        if (caso == "mecha") Assert.Equal(0, j.Energia.ObtenerNivelEnergia());
        else Assert.True(j.Pos.Y < 3, "at " + j.Pos);

        // One loss only, however long the character lies out there.
        j.Soltar();
        j.H.Step(20);
        var p = j.Gestor.ObtenerPuntuacionNivelSel();
        Assert.Equal(antes.numMuertes + 1, p.numMuertes);
        Assert.Equal(antes.numIntentos + 1, p.numIntentos);
        Assert.Equal(infinitas ? vidas : vidas - 1, j.Gestor.VidasActuales());
        Assert.False(j.Energia.NivelGanadoConEstaMecha());

        // The lives panel shows (finite lives) and the attempt starts again by itself or from its button.
        if (!infinitas)
            Assert.True(j.H.StepUntil(() => j.Paneles.panelVidas.Alive() && j.Paneles.panelVidas!.ActiveInHierarchy, 300),
                "the lives panel did not show");
        bool reiniciado = j.H.StepUntil(() =>
        {
            if (j.Paneles.panelVidas.Alive() && j.Paneles.panelVidas!.ActiveInHierarchy && j.Paneles.panelVidas_botonContinuar.Alive() &&
                j.Paneles.panelVidas_botonContinuar!.ActiveInHierarchy)
                j.Paneles.ReiniciarPartidaDesdeBotonContinuarPanelVidas();
            return !j.Personaje.reiniciandoPartida && j.Personaje.permisoMover && j.Cargador.permisoNuevaCargaNivel;
        }, 1500);
        Assert.True(reiniciado, "the attempt did not start again");
        Assert.Equal(1, j.H.World.Roots.Count(r => r.Name == "Nivel"));
        Assert.InRange(j.Pos.Y, 0, 20);
        Assert.False(j.Energia.menuEnergiaActivo);
        Assert.Equal(vidas - (infinitas ? 0 : 1), j.Gestor.VidasActuales());
        SinErrores(j, "after the restart");

        // And the repeat is playable to the water.
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
    }

    [Fact]
    public void Next_level_from_the_results_loads_the_following_level_and_drops_the_old_root()
    {
        using var j = new JuegoReal("0x3");
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x3")));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => j.Paneles.panelFinNivel.Alive() && j.Paneles.panelFinNivel!.ActiveInHierarchy, 400));
        j.H.Step(150);
        var viejo = j.H.Find("/Nivel")!;

        j.Paneles.PanelFinNivelBotonSiguienteNivel();
        Assert.True(j.H.StepUntil(() => !j.Cargador.permisoNuevaCargaNivel, 200), "no load started");
        Assert.True(j.EsperarInicioNivel(900), "0x4 did not start");
        Assert.Equal("0x4", GestorPartida.NombreEscenaEnMotorDelNivelSel());
        Assert.True(viejo.IsDestroyed);
        Assert.Null(j.H.Find("/NivelObsoleto"));
        Assert.Equal(1, j.H.World.Roots.Count(r => r.Name == "Nivel"));
        var d = j.Datos;
        Assert.Equal(d.nivelEnergiaInicial, j.Cargador.nivelEnergiaInicial);
        Assert.InRange(j.Pos.X - d.posicionInicialPersonaje.X, -0.3f, 0.3f);
        Assert.InRange(j.Pos.Z - d.posicionInicialPersonaje.Z, -0.3f, 0.3f);
        Assert.InRange(j.Pos.Y, d.posicionInicialPersonaje.Y - 3, d.posicionInicialPersonaje.Y + 0.1f);
        Assert.False(j.Energia.menuEnergiaActivo);
        Assert.False(j.Paneles.panelFinNivel!.ActiveInHierarchy);
        SinErrores(j, "after the next level");

        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x4")));
    }
}

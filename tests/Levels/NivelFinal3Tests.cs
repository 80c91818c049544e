using Tindrel.Tests.Integration;
using Tindrel.Engine;
using Tindrel.Game;
using T = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Levels;

/// <summary>
/// The last level of the north, played on the harness: the three lenses at the start, the red and yellow walls
/// on the ice, the yellow bridge, the green bridge and the green door, the exit to the ending.
/// </summary>
public class NivelFinal3Tests
{
    // Right held; red for the first wall, yellow for the second, yellow off before its bridge; let go on the
    // green bridge to stop on the stone step, green on, on through the door.
    public const string Ruta = "0:R 1.3:2 2.1:1 2.6:1 5.6:- 6.3:3 6.5:R";

    static JuegoReal Empezar()
    {
        var p = new JuegoReal("final-3");
        p.PasarHistoria();
        Assert.True(p.Personaje.permisoMover, "the story did not hand over");
        return p;
    }

    // The door's story holds the start in the level itself: three phrases with the camera on the firecracker,
    // then play with the fuse still unlit.
    [Fact]
    public void The_story_of_the_door_is_told_before_play()
    {
        using var p = new JuegoReal("final-3");
        var h = p.HistoriaNivel;
        Assert.IsType<NivelFinal3ControlTextosHistoria>(h);
        Assert.True(p.HistoriaEnCurso);
        Assert.False(p.Personaje.permisoMover);
        Assert.Equal(h!.offsetObjetivoEncuadre, p.Camara.offsetObjetivo);
        var leidas = new List<string>();
        for (int i = 0; i < 10 && !p.Personaje.permisoMover; i++)
        {
            if (p.HistoriaEnCurso && !leidas.Contains(h.textoHistoria!.text)) leidas.Add(h.textoHistoria.text);
            p.PasarHistoria(0.2f);
        }
        Assert.Equal(Enumerable.Range(1, 3).Select(n => Idioma.TextoHistoria("Final-3Texto-" + n, h.nombrePetardo, h.generoNombreEsMasculino)), leidas);
        Assert.StartsWith("At last, " + h.nombrePetardo, leidas[0]);
        Assert.True(p.Personaje.permisoMover);
        Assert.Equal(p.Datos.offsetObjetivo, p.Camara.offsetObjetivo);
        Assert.True(p.Cargador.EsperandoActividadUsuario());
    }

    [Fact]
    public void The_route_reaches_the_door_with_fuse_to_spare_and_goes_on_to_the_ending()
    {
        using var p = Empezar();
        Assert.Equal(JuegoReal.Final.Salida, p.Jugar(Ruta, 12));
        float t = p.Energia.ObtenerSegundosTranscurridos();
        float mecha = p.Datos.nivelEnergiaInicial / 10f;
        // Enough for a clean run and a moment's hesitation, not for wandering about.
        Assert.InRange(mecha - t, 2.5f, 4.5f);
        Assert.False(p.Personaje.permisoMover);

        // The fuse stops at the door: however long the exit takes, it never burns out.
        float energia = p.Energia.ObtenerNivelEnergia();
        p.H.StepSeconds(1f);
        Assert.Equal(energia, p.Energia.ObtenerNivelEnergia());
        Assert.True(p.H.StepUntil(() => GestorPartida.NombreEscenaEnMotorDelNivelSel() == "the-end", 100),
            "the loader was not asked for the ending");
        Assert.Equal((4, 0), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.False(p.Personaje.reiniciandoPartida);

        // The ending level comes in behind the dark screen, in place of this one.
        Assert.True(p.H.StepUntil(() => p.Cargador.permisoNuevaCargaNivel && p.H.Find("/Nivel/SalidaFinal") == null, 600),
            "the ending did not load");
        Assert.NotNull(p.H.Find("/Nivel")!.GetComponentInChildren<NivelTheEndControlTextosHistoria>(true));
        Assert.Empty(p.H.Log.Errors);
    }

    [Fact]
    public void The_ending_counts_one_attempt_without_a_time_and_never_completes_the_level()
    {
        using var p = Empezar();
        Assert.Equal(JuegoReal.Final.Salida, p.Jugar(Ruta, 12));
        var (w, l) = (GestorPartida.escenarioSel, GestorPartida.nivelSel);
        var r = p.Gestor.ObtenerPuntuacionNivelSel();
        Assert.Equal((1, 0), (r.numIntentos, r.numMuertes));
        Assert.True(r.mejorTiempo < 0, "time " + r.mejorTiempo);
        Assert.False(p.Gestor.CompletadoNivelEscenario(w, l));
        Assert.Single(p.H.Log.Lines, x => x.Text.Contains("ActualizarFinDeNivelSelOkSinAgua"));
    }

    [Theory]
    [InlineData("0:R")]   // stopped by the red wall until the fuse is out
    [InlineData("0:L")]   // off the back of the ice into the fog
    public void Holding_one_direction_does_not_reach_the_door(string guion)
    {
        using var p = Empezar();
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar(guion, 14));
    }

    // Each colour has its moment; a press at the wrong one loses the attempt.
    [Theory]
    [InlineData("0:R 1.3:2", 9f, 9.5f)]                             // no yellow: the second wall holds
    [InlineData("0:R 1.3:2 2.1:1", 12f, 16f)]                       // yellow left on: its bridge is gone
    [InlineData("0:R 1.3:2 2.1:1 2.6:1 4.9:3", 20f, 23f)]           // green on over the green bridge
    [InlineData("0:R 1.3:2 2.1:1 2.6:1 5.6:- 6.3:R", 24.5f, 25.5f)] // no green: the door stays shut
    public void A_filter_at_the_wrong_moment_loses_the_attempt(string guion, float xMin, float xMax)
    {
        using var p = Empezar();
        float x = 0;
        var r = p.Jugar(guion, 14, _ => { if (p.Pos.Y > 5.5f) x = p.Pos.X; });
        Assert.Equal(JuegoReal.Final.Perdido, r);
        Assert.InRange(x, xMin, xMax);
    }

    // The ice keeps the firecracker sliding: letting go past the yellow wall with yellow still on runs it off
    // where the bridge should be; on the stone step it stops where it lets go.
    [Fact]
    public void On_the_ice_letting_go_does_not_stop_the_firecracker()
    {
        using var p = Empezar();
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar("0:R 1.3:2 2.1:1 2.45:-", 8));
        Assert.True(p.Personaje.factorFrenadaEnCambioDeSentido > 1);
    }

    // Two seconds of thought on the stone step still get through the door; four burn the fuse out.
    [Theory]
    [InlineData("0:R 1.3:2 2.1:1 2.6:1 5.6:- 8.3:3 8.5:R", JuegoReal.Final.Salida)]
    [InlineData("0:R 1.3:2 2.1:1 2.6:1 5.6:- 10.3:3 10.5:R", JuegoReal.Final.Perdido)]
    public void The_fuse_allows_a_pause_on_the_step_but_not_a_long_one(string guion, JuegoReal.Final final)
    {
        using var p = Empezar();
        Assert.Equal(final, p.Jugar(guion, 14));
        if (final == JuegoReal.Final.Perdido) Assert.Equal(0, p.Energia.ObtenerNivelEnergia());
    }

    // The lenses lie at the start for a player who lacks them. The level is never won, yet it does not take
    // owned filters back: a player who quit before the lenses would lose filters earned elsewhere.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lenses_at_the_start_hand_over_the_filters_a_player_lacks(bool poseidas)
    {
        var tipos = new[] { T.Arriba, T.Derecha, T.Abajo };
        using var p = new JuegoReal("final-3", esperarInicio: false);
        foreach (var t in tipos) Prefs.SetInt(ControlFiltrosColor.ClaveInventario(t), poseidas ? 1 : 0);
        var filtros = p.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        filtros.ActualizarBotonesInventario();
        Assert.True(p.EsperarInicioNivel());
        foreach (var t in tipos) Assert.Equal(poseidas, filtros.ComprobarFiltroEnElInventario(t));
        foreach (var n in new[] { "FiltroAmarillo", "FiltroRojo", "FiltroVerde" })
            Assert.Equal(!poseidas, p.H.Find("/Nivel/" + n) is { ActiveSelf: true });
        Assert.Equal(0, p.Cargador.nivelEnergiaExtraPorElementosDelNivel);
        p.PasarHistoria();
        p.Jugar("0:R", 1.6f);
        foreach (var t in tipos)
        {
            Assert.True(filtros.ComprobarFiltroEnElInventario(t), t + " not handed over");
            Assert.Equal(1, Prefs.GetInt(ControlFiltrosColor.ClaveInventario(t)));
        }
    }
}

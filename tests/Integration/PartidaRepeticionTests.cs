using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>Second attempts on the real game scene: the repeat button, the last life, the fuse's length.</summary>
public class PartidaRepeticionTests
{
    static bool Activo(GameObject? go) => go.Alive() && go!.ActiveInHierarchy;

    [Fact]
    public void Repeat_from_the_results_plays_the_level_again_and_a_second_win_is_saved_at_once()
    {
        using var j = new JuegoReal("0x1");
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        j.H.Step(150);
        var primera = j.Gestor.ObtenerPuntuacionNivelSel();
        int guardados = j.Gestor.NumGuardados;

        j.Paneles.PanelFinNivelBotonRehacerNivel();
        Assert.True(j.H.StepUntil(() => !j.Cargador.permisoNuevaCargaNivel, 200), "no load started");
        Assert.True(j.EsperarInicioNivel(900), "the repeat did not start");
        Assert.Equal("0x1", GestorPartida.NombreEscenaEnMotorDelNivelSel());
        Assert.Equal(1, j.H.World.Roots.Count(r => r.Name == "Nivel"));
        Assert.False(Activo(j.Paneles.panelFinNivel));
        Assert.False(j.Energia.menuEnergiaActivo);
        Assert.False(j.Energia.NivelGanadoConEstaMecha());

        // A slower second run: one more attempt, the best time kept, and the record written without a quit.
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar("0:R 0.4:- 1.4:R 2.6:2"));
        var segunda = j.Gestor.ObtenerPuntuacionNivelSel();
        Assert.Equal(primera.numIntentos + 1, segunda.numIntentos);
        Assert.Equal(primera.mejorTiempo, segunda.mejorTiempo, 3);
        Assert.Equal(1, segunda.numIntentoMejorTiempo);
        Assert.True(j.Gestor.NumGuardados > guardados, "the second win was not saved");
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400), "no results after the repeat");
        Assert.DoesNotContain(j.H.Log.Errors, e => true);
    }

    [Fact]
    public void The_fuse_burns_for_the_levels_energy_in_game_seconds_from_the_first_key()
    {
        using var j = new JuegoReal("0x1");
        float duracion = j.Datos.nivelEnergiaInicial / 10f;
        j.H.Step(30); // waiting before the first key costs nothing
        int pasos = 0;
        var r = j.Jugar("0:R 0.05:-", 60, i => pasos = i + 1);
        Assert.Equal(JuegoReal.Final.Perdido, r);
        Assert.InRange(pasos * JuegoReal.Dt, duracion - 0.05f, duracion + 0.1f);
        Assert.True(j.H.Log.Contains("lostLives=1") || j.Gestor.ObtenerPuntuacionNivelSel().numMuertes == 1);
    }

    [Fact]
    public void Losing_the_last_life_leaves_the_lives_panel_with_only_the_way_home()
    {
        using var j = new JuegoReal("0x1");
        j.Gestor.ActualizarOpcionVidasInfinitas(false);
        j.Gestor.ActualizarNumVidas(1);

        const string carga = "CargaAsincronaMasInicioNivel () => Espera FadeOutPanelFondo";
        int cargas = j.H.Log.Count(carga);
        Assert.Equal(JuegoReal.Final.Perdido, j.Jugar("0:L", 12));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelVidas), 300), "the lives panel did not show");
        j.H.Step(400);
        Assert.Equal(0, j.Gestor.VidasActuales());
        // No life left: no automatic restart and no continue, the home button instead.
        Assert.True(Activo(j.Paneles.panelVidas));
        Assert.True(j.Personaje.reiniciandoPartida);
        Assert.False(Activo(j.Paneles.panelVidas_botonContinuar));
        Assert.True(Activo(j.Paneles.panelVidas_BotonHome));
        Assert.True(j.Cargador.permisoNuevaCargaNivel);
        Assert.Equal(cargas, j.H.Log.Count(carga));
    }

    // On a narrow screen the results card reaches the corner of the pause button; the button must stay drawn
    // and tappable over it.
    [Fact]
    public void The_pause_button_stays_above_the_results()
    {
        using var j = new JuegoReal("0x1");
        Assert.Equal(JuegoReal.Final.Agua, j.Jugar(JuegoReal.Ganar("0x1")));
        j.Soltar();
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        var pausa = j.Paneles.panelBotonPause!.Transform;
        var fin = j.Paneles.panelFinNivel!.Transform;
        Assert.Same(pausa.Parent, fin.Parent);
        Assert.True(pausa.GetSiblingIndex() > fin.GetSiblingIndex(),
            "pause at " + pausa.GetSiblingIndex() + ", results at " + fin.GetSiblingIndex());
    }

    // The Pinyata mode counts up to its clock: a win fills the Pinyata record, not the classic one.
    [Fact]
    public void A_Pinyata_win_records_its_time_in_the_Pinyata_list_and_opens_the_results()
    {
        using var j = new JuegoReal("0x1", tipoJuego: 1);
        Assert.Equal(1, GestorPartida.tipoJuegoSel);
        // The flame tree's balls must be taken in order: the level's Pinyata route.
        Assert.Equal(JuegoReal.Final.Agua, j.Recorrer(JuegoReal.Ruta("0x1", RutasNivel.Clase.Pinyata)));
        float t = j.Energia.ObtenerSegundosTranscurridos();
        var p = j.Gestor.ObtenerPuntuacionPinyataNivelSel();
        Assert.Equal(t, p.mejorTiempo, 3);
        Assert.Equal(1, p.numIntentos);
        Assert.True(j.H.Log.Contains("IniciarMenuFinPuzzlePinyata ()"));
        Assert.True(j.H.StepUntil(() => Activo(j.Paneles.panelFinNivel), 400));
        j.H.Step(100);
        Assert.DoesNotContain(j.H.Log.Lines, l => l.Level == LogLevel.Error && !l.Text.StartsWith("FinNivelPinyataOk ==>", StringComparison.Ordinal));
    }
}

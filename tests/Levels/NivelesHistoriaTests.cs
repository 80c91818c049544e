using Tindrel.Tests.Integration;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>Levels 1-1 and 1-3 played through, and the first-run path from 1-1.</summary>
public class NivelesHistoriaTests
{
    // 1-1 is a plain walk: holding right wins within the honour time, only just.
    [Fact]
    public void Level_1_1_held_right_wins_within_the_honour_time()
    {
        using var p = new JuegoReal("0x0");
        p.PasarHistoria();
        Assert.Equal(JuegoReal.Final.Agua, p.Jugar("0:R"));
        float t = p.Energia.ObtenerSegundosTranscurridos();
        Assert.InRange(t, p.Datos.segundosObtenerMedallaHonor - 0.6f, p.Datos.segundosObtenerMedallaHonor);
    }

    // 1-3 teaches the red filter: the wall stops a held right; the red key after the pickup opens the way.
    [Theory]
    [InlineData("0:R 1.15:2", true)]          // red as soon as the filter is in hand
    [InlineData("0:R 1.4:2 3:2 3.2:2", true)] // at the wall, then off and on again
    [InlineData("0:R", false)]                // no filter: the wall holds
    [InlineData("0:R 0.3:2", false)]          // red pressed before the pickup does nothing
    public void Level_1_3_needs_the_red_filter_taken_on_the_way(string guion, bool gana)
    {
        using var p = new JuegoReal("0x2");
        p.PasarHistoria();
        var r = p.Jugar(guion, 6);
        if (!gana)
        {
            Assert.NotEqual(JuegoReal.Final.Agua, r);
            Assert.InRange(p.Pos.X, 4.5f, 5.6f);
            return;
        }
        Assert.Equal(JuegoReal.Final.Agua, r);
        float t = p.Energia.ObtenerSegundosTranscurridos();
        Assert.True(t <= p.Datos.segundosObtenerMedallaBronce, "took " + t);
        if (guion == "0:R 1.15:2") Assert.InRange(t, p.Datos.segundosObtenerMedallaHonor - 0.6f, p.Datos.segundosObtenerMedallaHonor);
    }

    // A new game opens the game scene at the catalogue's first level, and each win leads on with no gap.
    [Fact]
    public void The_first_run_goes_from_1_1_through_1_2_to_1_3()
    {
        using var p = new JuegoReal("");
        Assert.Equal("0x0", GestorPartida.NombreEscenaEnMotorDelNivelSel());
        Assert.NotNull(p.H.Find("/Nivel/PetardosFondo"));
        foreach (var siguiente in new[] { "0x1", "0x2" })
        {
            p.PasarHistoria();
            var escena = GestorPartida.NombreEscenaEnMotorDelNivelSel();
            Assert.Equal(JuegoReal.Final.Agua, p.Jugar(JuegoReal.Ganar(escena)));
            p.Soltar();
            // On to the next level from the results panel, as the player does.
            Assert.True(p.H.StepUntil(() => p.Paneles.panelFinNivel.Alive() && p.Paneles.panelFinNivel!.ActiveInHierarchy, 400));
            p.H.Step(150);
            p.Paneles.PanelFinNivelBotonSiguienteNivel();
            Assert.True(p.H.StepUntil(() => !p.Cargador.permisoNuevaCargaNivel, 200), "no load started after " + escena);
            Assert.True(p.EsperarInicioNivel(900), "no start in " + siguiente);
            Assert.Equal(siguiente, GestorPartida.NombreEscenaEnMotorDelNivelSel());
        }
        Assert.NotNull(p.H.Find("/Nivel/FiltroRojo"));
    }
    // The red filter is met once, at 1-3, where its lens of the tales turns over the meadow; 1-1 and 1-2 hand out none.
    [Theory]
    [InlineData("0x0", 0, 0)]
    [InlineData("0x1", 0, 0)]
    [InlineData("0x2", 1, 1)]
    public void Only_1_3_hands_out_the_red_filter_and_shows_one_lens(string escena, int recogidas, int lentes)
    {
        using var p = new JuegoReal(escena);
        var nivel = p.H.Find("/Nivel")!;
        var filtros = nivel.GetComponentsInChildren<RecogerFiltro>(true);
        Assert.Equal(recogidas, filtros.Length);
        Assert.All(filtros, f => Assert.Equal(ControlFiltrosColor.TipoFiltrosColor.Derecha, f.tipoFiltroRecoger));
        Assert.Equal(lentes, nivel.GetComponentsInChildren<Nivel0x2GirarFiltro>(true).Length);
    }
}

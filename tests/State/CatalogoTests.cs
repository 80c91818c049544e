/*
 * Pins the catalogue of worlds and levels held in GestorPartida's static tables: level counts,
 * scene names, medal times, world names and the step to the next level. Tests that depend on the
 * mode or the selection first build a PartidaDePrueba and select through it; the others read the
 * tables directly. World comes first in the tables and in Seleccionar, but NombreEscenaEnMotorDel
 * takes the level first.
 */
using Tindrel.Game;

namespace Tindrel.Tests.State;

public class CatalogoTests
{
    [Theory]
    [InlineData(0, new[] { 21, 18, 21, 19, 1 })]
    [InlineData(1, new[] { 21, 18, 21, 18, 0 })]
    public void LevelCountsPerMode(int tipo, int[] esperados)
    {
        using var p = new PartidaDePrueba(tipo);
        Assert.Equal(esperados, Enumerable.Range(0, 5).Select(GestorPartida.NumNivelesEscenario).ToArray());
        // The rows hold 21+18+21+19+1 = 80 names whichever mode is active, and Distinct shows that
        // no scene name is used twice.
        Assert.Equal(80, GestorPartida.nombreEscenaEnMotorDelNivel.Sum(r => r.Length));
        Assert.Equal(80, GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(r => r).Distinct().Count());
    }

    [Theory]
    [InlineData(0, 0, "0x0")]
    [InlineData(0, 1, "0x15")]   // level first, world second
    [InlineData(1, 0, "0x1")]
    [InlineData(20, 0, "final-0")]
    [InlineData(6, 0, "0x61")]
    [InlineData(17, 1, "final-1")]
    [InlineData(20, 2, "final-2")]
    [InlineData(17, 3, "0x60")]
    [InlineData(18, 3, "final-3")]
    [InlineData(0, 4, "the-end")]
    public void SceneNamesTakeLevelThenWorld(int nivel, int escenario, string esperado)
    {
        Assert.Equal(esperado, GestorPartida.NombreEscenaEnMotorDel(nivel, escenario));
    }

    [Fact]
    public void Medal_times_of_the_old_format_match_their_rows()
    {
        Assert.Equal(new[] { 4.4f, 9f, 15f }, GestorPartida.estrellasPorNivel[0][0]);
        Assert.Equal(new[] { 13.2f, 14.5f, 16f }, GestorPartida.estrellasPorNivel[1][17]);
        Assert.Equal(new[] { -1f, -1f, -1f }, GestorPartida.estrellasPorNivel[3][18]);
        for (int w = 0; w < 5; w++) Assert.Equal(GestorPartida.numNivelesEscenarios[w], GestorPartida.estrellasPorNivel[w].Length);
    }

    /// <summary>
    /// At a world's last level the step goes to level 0 of the next world. World 3 ends at level 18
    /// in mode 0 but at 17 in mode 1, where world 4 has no levels, so the answer there is false.
    /// The out values are set even then.
    /// </summary>
    [Theory]
    // mode, world, level -> found, next world, next level
    [InlineData(0, 0, 5, true, 0, 6)]
    [InlineData(0, 0, 20, true, 1, 0)]
    [InlineData(0, 1, 17, true, 2, 0)]
    [InlineData(0, 3, 17, true, 3, 18)]
    [InlineData(0, 3, 18, true, 4, 0)]
    [InlineData(0, 4, 0, false, 5, 1)]
    [InlineData(1, 0, 20, true, 1, 0)]
    [InlineData(1, 3, 16, true, 3, 17)]
    [InlineData(1, 3, 17, false, 4, 0)]
    public void NextLevelWalksWorldEnds(int tipo, int w, int l, bool hay, int sigW, int sigL)
    {
        using var p = new PartidaDePrueba(tipo);
        p.Seleccionar(w, l);
        Assert.Equal(hay, p.G.SiguienteEscenarioNivel(out var ew, out var el));
        Assert.Equal((sigW, sigL), (ew, el));
        // Asking for the next level must leave the selection as it was.
        Assert.Equal((w, l), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
    }

    [Theory]
    [InlineData(0, "Habitacion")]
    [InlineData(1, "Cocina")]
    [InlineData(2, "Comedor")]
    [InlineData(3, "")]
    public void World_names(int w, string esperado)
    {
        using var p = new PartidaDePrueba();
        p.Seleccionar(w, 0);
        Assert.Equal(esperado, GestorPartida.NombreEscenarioSel());
        // The error is expected exactly when the name is empty.
        Assert.Equal(esperado == "", p.H.Log.Contains("*** ERROR *** Valor no esperado, escenarioSel=3"));
    }

    /// <summary>
    /// World 0 has levels 0 to 20, so 21 is the first index past its end.
    /// </summary>
    [Theory]
    [InlineData(21, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 5)]
    [InlineData(0, -1)]
    public void Scene_name_outside_the_catalogue_is_empty_and_logged(int nivel, int escenario)
    {
        using var p = new PartidaDePrueba();
        Assert.Equal("", GestorPartida.NombreEscenaEnMotorDel(nivel, escenario));
        Assert.Contains(p.H.Log.Errors, e => e.StartsWith("*** ERROR *** Valor no esperado en NombreEscenaEnMotorDel"));
        Assert.Equal(0, GestorPartida.NumNivelesEscenario(7));
        p.Seleccionar(5, 0);
        Assert.False(p.G.SiguienteEscenarioNivel(out _, out _));
        Assert.Equal("", GestorPartida.NombreEscenaEnMotorDelNivelSel());
    }
}

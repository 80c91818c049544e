/*
 * Checks the maintenance operations on saved scores: clearing one level, unlocking everything,
 * resetting the game and writing the two score reports. Each test fills the classic or pinyata
 * lists of a PartidaDePrueba, selects a world and level where that matters, calls the operation on
 * its G and inspects the lists, the static selection or the log. The mode passed to the
 * constructor decides which set of lists clearing and unlocking work on. Both report tests share
 * one prepared game, so the text and spreadsheet forms are compared against the same records.
 */
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;
using PNPi = Tindrel.Game.GestorPartida.PuntuacionNivelPinyata;

namespace Tindrel.Tests.State;

public class MantenimientoTests
{
    [Fact]
    public void Clearing_the_selected_level_leaves_it_open_but_not_completed()
    {
        using var p = new PartidaDePrueba();
        p.LlenarClasica(0, 3);
        // Arguments are world first, then level, while NivelBloqueado below takes the level first
        // and the world second.
        p.Seleccionar(0, 1);
        p.G.BorrarDatosNivelSel();
        // The record is replaced by the empty one and not removed, which keeps the later records
        // at their own index and leaves this level open.
        Assert.Equal(PN.Vacio, p.Clasica(0)[1]);
        Assert.False(p.G.CompletadoNivelSel());
        Assert.False(p.G.NivelBloqueado(1, 0));
        Assert.False(p.G.NivelBloqueado(2, 0));   // has its own record
        Assert.True(p.H.Log.Contains("BorrarDatosNivelSel ()  [escenarioSel=0, nivelSel=1]"));

        // Past the end: the gap is filled first.
        p.Seleccionar(0, 6);
        // Only indexes 0 to 2 exist, so clearing index 6 extends the list to 7 records. The error
        // is logged, yet the call still completes.
        p.G.BorrarDatosNivelSel();
        Assert.Equal(7, p.Clasica(0).Count);
        Assert.Contains("*** ERROR *** El nivelSel 6es mayor del esperado (teoricamente deberia estar bloqueado)", p.H.Log.Errors);
        // Neither clearing writes a save.
        Assert.Equal(0, p.G.NumGuardados);
    }

    [Fact]
    public void Clearing_in_pinyata_mode_touches_only_the_pinyata_list()
    {
        // The argument 1 selects pinyata mode; both modes get a record for the same world and
        // level, so a mix-up would show in the classic one.
        using var p = new PartidaDePrueba(1);
        p.LlenarClasica(2, 1);
        p.LlenarPinyata(2, 1);
        p.Seleccionar(2, 0);
        p.G.BorrarDatosNivelSel();
        Assert.Equal(PNPi.Vacio, p.Pinyata(2)[0]);
        Assert.Equal(5f, p.Clasica(2)[0].mejorTiempo);
    }

    /// <summary>
    /// The numbers are the levels per world. The classic ones add up to 80, the same total the
    /// reports list; pinyata has 78 and none in the last world.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 21, 18, 21, 19, 1 }, "..$$.. DESBLOQUEAR NIVELES TEMPORAL (modo historia)")]
    [InlineData(1, new[] { 21, 18, 21, 18, 0 }, "..$$.. DESBLOQUEAR NIVELES TEMPORAL (modo pinyata)")]
    public void UnlockingEverythingOpensEveryLevelAndKeepsTheSelectionInside(int tipo, int[] cuentas, string aviso)
    {
        using var p = new PartidaDePrueba(tipo);
        // World 1 starts with two records in both modes, which lets the test see that existing
        // times survive and that no duplicates are attempted.
        p.LlenarClasica(1, 2);
        p.LlenarPinyata(1, 2);
        p.Seleccionar(2, 7);
        p.G.DesbloquearTodosLosNiveles();

        var listas = Enumerable.Range(0, 5).Select(w => tipo == 0 ? p.Clasica(w).Count : p.Pinyata(w).Count).ToArray();
        Assert.Equal(cuentas, listas);
        Assert.Equal(5f, tipo == 0 ? p.Clasica(1)[1].mejorTiempo : p.Pinyata(1)[1].mejorTiempo);   // kept as it was
        // In pinyata mode the classic list must still hold just the two records put there.
        Assert.Equal(tipo == 0 ? 18 : 2, p.Clasica(1).Count);   // the other mode's list is left alone
        Assert.True(p.H.Log.Contains(aviso));
        Assert.Equal((2, 7), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.NotEqual("", GestorPartida.NombreEscenaEnMotorDelNivelSel());
        // The counts bound the inner loop, so the pinyata case skips the last world, which has no
        // levels.
        for (int w = 0; w < 5; w++)
            for (int l = 0; l < cuentas[w]; l++)
                Assert.False(p.G.NivelBloqueado(l, w));
        Assert.DoesNotContain(p.H.Log.Errors, e => e.Contains("ya existe"));
    }

    [Fact]
    public void Unlocking_from_a_selection_outside_the_catalogue_ends_on_the_first_level()
    {
        using var p = new PartidaDePrueba();
        // World 9 and level 40 lie outside the five worlds, so the selection cannot be kept and
        // falls back to (0, 0).
        p.Seleccionar(9, 40);
        p.G.DesbloquearTodosLosNiveles();
        Assert.Equal((0, 0), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
    }

    [Fact]
    public void Reset_empties_both_modes_and_keeps_the_lives()
    {
        using var p = new PartidaDePrueba();
        p.LlenarClasica(0, 5);
        p.LlenarPinyata(3, 2);
        p.G.ActualizarNumVidas(4);
        var lista = p.G.puntuacionesEscenarios;
        p.G.ResetPartida();
        // The reset has to empty the existing list and not swap it, because datosPartida refers to
        // the same object; a new list on one side would separate the live scores from the saved
        // data.
        Assert.Same(lista, p.G.puntuacionesEscenarios);
        Assert.Same(p.G.puntuacionesEscenarios, p.G.datosPartida.puntuacionesEscenarios);
        // The five world entries stay, in order, and only their level lists become empty.
        Assert.Equal(Enumerable.Range(0, 5), p.G.puntuacionesEscenarios.Select(e => e.escenario));
        Assert.Equal(Enumerable.Range(0, 5), p.G.puntuacionesEscenariosPinyata.Select(e => e.escenario));
        Assert.All(p.G.puntuacionesEscenarios, e => Assert.Empty(e.puntuacionesNiveles));
        Assert.All(p.G.puntuacionesEscenariosPinyata, e => Assert.Empty(e.puntuacionesNivelesPinyata));
        p.Seleccionar(0, 2);
        Assert.Equal(PN.Vacio, p.G.ObtenerPuntuacionNivelSel());
        Assert.Equal(4, p.G.VidasActuales());
        Assert.True(p.H.Log.Contains("..$$.. RESET TEMPORAL"));
    }

    static PartidaDePrueba ConInforme()
    {
        var p = new PartidaDePrueba();
        // The three records cover a level with times, one without, and one with zero attempts. A
        // -1 means there is no value: the text report omits that line and the spreadsheet shows a
        // blank.
        p.Clasica(0).Add(new PN(4, 1, 6.3f, 2, 5, 7, 9.5f, -1, 2, 2, 1, 3));
        p.Clasica(0).Add(new PN(2, 2, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1));
        p.Clasica(0).Add(new PN(0, 2, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1));  // deaths without attempts, as an odd old file may hold
        return p;
    }

    [Fact]
    public void Text_report()
    {
        using var p = ConInforme();
        var informe = p.G.PuntuacionesEscenariosToString();
        string raya = new('-', 47), doble = new('=', 86);
        // The percentage is deaths over attempts, 1 of 4 giving 25%. With 0 attempts it is left
        // out, which avoids a division by zero, and a level without a record gets its heading
        // only.
        var esperado =
            "\n" + doble + "\n\n" +
            "Nivel 1-1 (0x0) :\n" + raya + "\n\n" +
            "HighScore: 6.3\n\n" +
            "MedallaHonor: 5\nMedallaPlata: 7\nMedallaBronce: 9.5\n\n" +
            "numIntentoMejorTiempo=2\n\n" +
            "numIntentoPrimeraMedallaPlata= 2\nnumIntentoPrimeraMedallaBronce= 2\nnumIntentoDiamanteExtraRecogido= 3\n" +
            "\nIntentos: 4\nMuertes: 1   (25%)\n\n\n" +
            "Nivel 1-2 (0x1) :\n" + raya + "\n\n" +
            "\nIntentos: 2\nMuertes: 2   (100%)\n\n\n" +
            "Nivel 1-3 (0x2) :\n" + raya + "\n\n" +
            "\nIntentos: 0\nMuertes: 2\n\n\n" +
            "Nivel 1-4 (0x3) :\n" + raya + "\n\n" +
            "Nivel 1-5 (0x4) :\n";
        Assert.StartsWith(esperado, informe);
        Assert.EndsWith("Nivel 5-1 (the-end) :\n" + raya + "\n\n", informe);
        // Splitting yields one piece more than there are matches, hence the - 1: 80 level
        // headings, and below 5 double rules, one per world.
        Assert.Equal(80, informe.Split("Nivel ").Length - 1);
        Assert.Equal(5, informe.Split(doble).Length - 1);
    }

    [Fact]
    public void Spreadsheet_report()
    {
        using var p = ConInforme();
        var lineas = p.G.PuntuacionesEscenariosToStringHojaCalculo().Split('\n');
        Assert.Equal("", lineas[0]);
        Assert.Equal("Nivel 1-1;0x0;HighScore;6.3;MedallaHonor;5;MedallaPlata;7;MedallaBronce;9.5;numIntentoMejorTiempo;2;" +
                     "numIntentoPrimeraMedallaHonor; ;numIntentoPrimeraMedallaPlata;2;numIntentoPrimeraMedallaBronce;2;" +
                     "numIntentoDiamanteExtraRecogido;3;Intentos;4;Muertes;1;", lineas[1]);
        Assert.Equal("Nivel 1-2;0x1;HighScore; ;MedallaHonor; ;MedallaPlata; ;MedallaBronce; ;numIntentoMejorTiempo; ;" +
                     "numIntentoPrimeraMedallaHonor; ;numIntentoPrimeraMedallaPlata; ;numIntentoPrimeraMedallaBronce; ;" +
                     "numIntentoDiamanteExtraRecogido; ;Intentos;2;Muertes;2;", lineas[2]);
        Assert.Equal("Nivel 1-4;0x3;", lineas[4]);
        Assert.Equal("", lineas[22]);   // the next world begins with a line break
        Assert.Equal("Nivel 2-1;0x15;", lineas[23]);
        // The report ends with a line break, so the last piece is empty and the final level is the
        // one before it.
        Assert.Equal("Nivel 5-1;the-end;", lineas[^2]);
        // 80 levels, 5 breaks that open the worlds and 1 empty piece at the end make 86.
        Assert.Equal(80 + 5 + 1, lineas.Length);
    }
}

/*
 * Pins down how the game records wins, losses and endings for the selected level, and how world,
 * level and diamond locks follow from those records. A test builds its own PartidaDePrueba, with 0
 * for classic or 1 for pinyata mode, selects a world and level, seeds the record lists and then
 * calls the game. A level's record sits at the index of its number in its world's list, so seeding
 * must go in level order. Selection, mode and the hide-diamonds switch are class-level state, so a
 * test that changes them by hand has to put them back. In the records, -1 means "not reached" and
 * 0 in a medal field marks an older record.
 */
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;
using PNPi = Tindrel.Game.GestorPartida.PuntuacionNivelPinyata;

namespace Tindrel.Tests.State;

public class RegistrosTests
{
    /// <summary>
    /// Argument order, as the rows below use it: attempts, losses, best time, attempt of the best
    /// time, the honour, silver and bronze thresholds, then the attempts that first earned honour,
    /// silver, bronze, the one-attempt medal and the extra diamond.
    /// </summary>
    static PN R(int a, int b, float c, int d, float e, float f, float g, int h, int i, int j, int k, int l) => new(a, b, c, d, e, f, g, h, i, j, k, l);

    // case, record before (null: none), time, honour, silver, bronze, one attempt, diamond, record after, saves
    public static TheoryData<string, PN?, float, float, float, float, bool, bool, PN, int> Ganadas => new()
    {
        { "first win within all medals", null, 4f, 5, 7, 9, true, false, R(1, 0, 4f, 1, 5, 7, 9, 1, 1, 1, 1, -1), 1 },
        { "first win, bronze only, diamond", null, 8f, 5, 7, 9, false, true, R(1, 0, 8f, 1, 5, 7, 9, -1, -1, 1, -1, 1), 1 },
        { "first win exactly on the thresholds", null, 5f, 5, 5, 9, false, false, R(1, 0, 5f, 1, 5, 5, 9, 1, 1, 1, -1, -1), 1 },
        { "first win, -1 thresholds never met", null, 0.1f, -1, -1, -1, false, false, R(1, 0, 0.1f, 1, -1, -1, -1, -1, -1, -1, -1, -1), 1 },
        { "lost once then won", R(1, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1), 6.3f, 5, 7, 9, false, false, R(2, 1, 6.3f, 2, 5, 7, 9, -1, 2, 2, -1, -1), 1 },
        { "repeat faster wins more medals", R(1, 0, 8f, 1, 5, 7, 9, -1, -1, 1, -1, -1), 4.5f, 5, 7, 9, true, false, R(2, 0, 4.5f, 2, 5, 7, 9, 2, 2, 1, 2, -1), 1 },
        { "repeat slower keeps best and medals", R(1, 0, 4f, 1, 5, 7, 9, 1, 1, 1, 1, -1), 6f, 5, 7, 9, true, true, R(2, 0, 4f, 1, 5, 7, 9, 1, 1, 1, 1, 2), 1 },
        { "repeat equal keeps the older attempt", R(3, 1, 4f, 2, 5, 7, 9, 2, 2, 2, -1, -1), 4f, 5, 7, 9, false, false, R(4, 1, 4f, 2, 5, 7, 9, 2, 2, 2, -1, -1), 1 },
        { "repeat exactly on honour", R(1, 0, 6f, 1, 5, 7, 9, -1, 1, 1, -1, -1), 5f, 5, 7, 9, false, false, R(2, 0, 5f, 2, 5, 7, 9, 2, 1, 1, -1, -1), 1 },
        { "repeat with -1 threshold", R(1, 0, 6f, 1, -1, -1, 9, -1, -1, 1, -1, -1), 0.5f, -1, -1, 9, false, false, R(2, 0, 0.5f, 2, -1, -1, 9, -1, -1, 1, -1, -1), 1 },
        { "new thresholds are stored and used", R(1, 0, 6f, 1, 5, 7, 9, -1, 1, 1, -1, -1), 6f, 6, 7, 9, false, false, R(2, 0, 6f, 1, 6, 7, 9, 2, 1, 1, -1, -1), 1 },
        { "older file: repaired from honour", R(5, 1, 4f, 4, 5, 7, 9, 4, 0, 0, 0, 0), 6f, 5, 7, 9, true, true, R(6, 1, 4f, 4, 5, 7, 9, 4, 4, 4, 6, 6), 1 },
        { "older file: no honour, repaired to -1 then won", R(3, 2, 8f, 3, 5, 7, 9, -1, 0, 0, 0, 0), 6.5f, 5, 7, 9, false, false, R(4, 2, 6.5f, 4, 5, 7, 9, -1, 4, 4, -1, -1), 1 },
        { "older file: honour 0 too", R(2, 0, 8f, 2, 5, 7, 9, 0, 0, 0, 0, 0), 10f, 5, 7, 9, false, false, R(3, 0, 8f, 2, 5, 7, 9, -1, -1, -1, -1, -1), 1 },
    };

    /// <summary>
    /// A time equal to a threshold earns the medal, but a time equal to the best does not replace
    /// it. Example "lost once then won": one attempt and one loss before, then 6.3 against 5/7/9
    /// gives attempt 2, best 6.3 set on attempt 2, honour still -1, silver and bronze both 2. Zeros
    /// are repaired before the win is applied: with honour 4, silver and bronze become 4, while
    /// one-attempt and diamond become -1 and are then free to take attempt 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ganadas))]
    public void Classic_win_decision_table(string caso, PN? antes, float t, float h, float s, float b, bool uno, bool diamante, PN despues, int guardados)
    {
        using var p = new PartidaDePrueba();
        p.Seleccionar(1, 0);
        // Selected level 0 maps to index 0, so one added record is the one the win must update;
        // with none, the win has to create it.
        if (antes.HasValue) p.Clasica(1).Add(antes.Value);

        var devuelto = p.G.ActualizarPuntuacionNivelSel(t, h, s, b, uno, diamante);

        // Compared by hand so that a failure names the row and prints both records; the next check
        // then proves that the stored record matches the returned one.
        Assert.True(despues.Equals(devuelto), $"{caso}: expected {despues}, got {devuelto}");
        Assert.Equal(despues, p.Clasica(1)[0]);
        // A repeat win must change the record in place; an appended second record would shift the
        // meaning of the list's indexes.
        Assert.Single(p.Clasica(1));
        Assert.Equal(guardados, p.G.NumGuardados);
        Assert.True(p.H.Log.Contains("GestorGameCenter ==>  Contabilizar FinNivelOk ( 1 , 0 ... )"), caso);
        // The logged attempt number is the one after the win was counted, hence the expected
        // record and not the one before.
        Assert.True(p.H.Log.Contains("FinNivelOK [0x15] =>  escenarioSel=1 nivelSel=0 numIntentos=" + despues.numIntentos), caso);
    }

    /// <summary>
    /// Honour goes from 5 to 4.4 and bronze from 9 to 9.5, while silver stays at 7, so just two
    /// threshold changes may be logged. The seeded zeros also trigger the repair, whose messages
    /// are looked up among the errors.
    /// </summary>
    [Fact]
    public void Repair_and_threshold_changes_are_logged()
    {
        using var p = new PartidaDePrueba();
        p.Clasica(0).Add(R(5, 1, 4f, 4, 5, 7, 9, 4, 0, 0, 0, 0));
        p.G.ActualizarPuntuacionNivelSel(6.3f, 4.4f, 7, 9.5f, false, false);
        var log = p.H.Log;
        Assert.True(log.Contains("ActualizarPuntuacionNivelSel (6.3,4.4,7,9.5,False,False)  [escenarioSel=0, nivelSel=0]"));
        Assert.True(log.Contains("..$$.. se actualiza el minimoTiempoObtenerMedallaHonor de 5 a 4.4"));
        // Searching for the bare field name plus "de" catches a silver change whatever numbers it
        // would carry.
        Assert.False(log.Contains("minimoTiempoObtenerMedallaPlata de"));
        Assert.True(log.Contains("..$$.. se actualiza el minimoTiempoObtenerMedallaBronce de 9 a 9.5"));
        Assert.Contains("..$$.. se actualiza numIntentoPrimeraMedallaPlata =4 por ser un registro con 0 (de una partida anterior que no tenia este registro pero que ya tenia numIntentoPrimeraMedallaHonor=4)", log.Errors);
        Assert.Contains("..$$.. se actualiza numIntentoPrimeraMedallaBronce =4 por ser un registro con 0 (de una partida anterior que no tenia este registro pero que ya tenia numIntentoPrimeraMedallaHonor=4)", log.Errors);
        Assert.Contains("..$$.. se actualiza numIntentoDiamanteExtraRecogido =-1 por ser un registro con 0 (de una partida anterior que no tenia este registro)", log.Errors);
    }

    /// <summary>
    /// The record is a value type, so writing 99 into the returned one must leave the stored
    /// attempt count at 1. Turning it into a class would let callers alter saved progress by
    /// accident.
    /// </summary>
    [Fact]
    public void Returned_record_is_a_copy()
    {
        using var p = new PartidaDePrueba();
        var r = p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, false, false);
        r.numIntentos = 99;
        Assert.Equal(1, p.G.ObtenerPuntuacionNivelSel().numIntentos);
    }

    /// <summary>
    /// Same tie rule as in classic mode: with a best of 4, a time of 3 becomes the best on attempt
    /// 2, while 4 or 5 raises the attempts to 2 and leaves the best on attempt 1. In the first-win
    /// row mejorAntes is not used, since no record is seeded.
    /// </summary>
    [Theory]
    [InlineData(false, 4f, 3f, 3f, 2, 1)]   // faster
    [InlineData(false, 4f, 5f, 4f, 1, 1)]   // slower
    [InlineData(false, 4f, 4f, 4f, 1, 1)]   // equal keeps the older attempt
    [InlineData(true, -1f, 7f, 7f, 1, 1)]  // first win, saved too
    public void PinyataWin(bool sinRegistro, float mejorAntes, float t, float mejorDespues, int intentoMejor, int guardados)
    {
        using var p = new PartidaDePrueba(1);
        p.Seleccionar(2, 0);
        if (!sinRegistro) p.Pinyata(2).Add(new PNPi(1, 0, mejorAntes, 1));
        var r = p.G.ActualizarPuntuacionNivelSelPinyata(t);
        Assert.Equal(new PNPi(sinRegistro ? 1 : 2, 0, mejorDespues, intentoMejor), r);
        Assert.Equal(r, p.G.ObtenerPuntuacionPinyataNivelSel());
        Assert.Equal(guardados, p.G.NumGuardados);
        // The two modes keep separate lists, so a pinyata win must leave the classic list of the
        // same world empty.
        Assert.Empty(p.Clasica(2));
    }

    /// <summary>
    /// Starting from 10 lives, a loss leaves 9, or 10 with infinite lives. The spent counter of the
    /// current mode and lostLives go up in both cases, so they count losses and not lives actually
    /// removed. A loss does not save the game.
    /// </summary>
    [Theory]
    // mode, infinite lives -> lives, classic spent, pinyata spent
    [InlineData(0, false, 9, 1, 0)]
    [InlineData(0, true, 10, 1, 0)]
    [InlineData(1, false, 9, 0, 1)]
    [InlineData(1, true, 10, 0, 1)]
    public void LossCostsALifeUnlessInfinite(int tipo, bool infinitas, int vidas, int consumidas, int consumidasPinyata)
    {
        using var p = new PartidaDePrueba(tipo);
        p.G.ActualizarOpcionVidasInfinitas(infinitas);
        p.G.ActualizarIntentoFallidoNivelSel();
        Assert.Equal(vidas, p.G.VidasActuales());
        Assert.Equal(consumidas, p.G.datosPartida.vidasConsumidas);
        Assert.Equal(consumidasPinyata, p.G.datosPartida.vidasConsumidasPinyata);
        Assert.Equal(1, GestorNotificaciones.lostLives);
        Assert.Equal(0, p.G.NumGuardados);
        if (tipo == 0) { Assert.Equal(R(1, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1), p.Clasica(0)[0]); Assert.Empty(p.Pinyata(0)); }
        else { Assert.Equal(new PNPi(1, 1, -1, -1), p.Pinyata(0)[0]); Assert.Empty(p.Clasica(0)); }

        // The second loss has to find the record made by the first and raise its losses to 2,
        // whichever mode's list holds it.
        p.G.ActualizarIntentoFallidoNivelSel();
        Assert.Equal(2, tipo == 0 ? p.Clasica(0)[0].numMuertes : p.Pinyata(0)[0].numMuertes);
        Assert.True(p.H.Log.Contains("lostLives=2"));
    }

    /// <summary>
    /// IncrementarNumVidas adds (10 + 5 = 15), whereas ActualizarNumVidas replaces the number (15
    /// becomes 3).
    /// </summary>
    [Fact]
    public void Lives_operations()
    {
        using var p = new PartidaDePrueba();
        Assert.Equal(10, p.G.VidasActuales());
        p.G.IncrementarNumVidas(5);
        Assert.Equal(15, p.G.VidasActuales());
        p.G.ActualizarNumVidas(3);
        Assert.Equal(3, p.G.VidasActuales());
        Assert.True(p.H.Log.Contains("ActualizarNumVidas(3)"));
        Assert.True(p.H.Log.Contains("datosPartida.vidas=3"));
        Assert.False(p.G.HayVidasInfinitas());
        p.G.ActualizarOpcionVidasInfinitas(true);
        Assert.True(p.G.HayVidasInfinitas());
    }

    /// <summary>
    /// This ending raises the attempts without a loss and without a time. Since completion depends
    /// on a time, two endings give 2 attempts and 0 losses, the level stays uncompleted and world 4
    /// stays locked.
    /// </summary>
    [Fact]
    public void Ending_without_water_adds_an_attempt_but_never_completes()
    {
        using var p = new PartidaDePrueba();
        p.Seleccionar(3, 18);
        // Fills levels 0 to 17, so that level 18 is the next free index and no gap has to be
        // filled.
        p.LlenarClasica(3, 18);
        p.G.ActualizarFinDeNivelSelOkSinAgua();
        p.G.ActualizarFinDeNivelSelOkSinAgua();
        Assert.Equal(R(2, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1), p.Clasica(3)[18]);
        Assert.False(p.G.CompletadoNivelSel());
        Assert.True(p.G.EscenarioBloqueado(4));
        Assert.Equal(0, p.G.NumGuardados);
        Assert.True(p.H.Log.Contains("ActualizarFinDeNivelSelOkSinAgua ()  [escenarioSel=3, nivelSel=18]"));
    }

    /// <summary>
    /// The actions that can meet a gap, with the error expected from it. The text is matched
    /// against a whole log entry, spaces and mode suffix included, so rewording a message in the
    /// game means changing its row here.
    /// </summary>
    public static TheoryData<string, int, Action<PartidaDePrueba>, string> Huecos => new()
    {
        { "classic win", 0, p => p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, false, false), "*** ERROR *** El nivelSel 3es mayor del esperado (teoricamente deberia estar bloqueado)" },
        { "classic loss", 0, p => p.G.ActualizarIntentoFallidoNivelSel(), "*** ERROR *** El nivelSel 3 es mayor del esperado (teoricamente deberia estar bloqueado)" },
        { "ending without water", 0, p => p.G.ActualizarFinDeNivelSelOkSinAgua(), "*** ERROR *** El nivelSel 3 es mayor del esperado (teoricamente deberia estar bloqueado)" },
        { "pinyata win", 1, p => p.G.ActualizarPuntuacionNivelSelPinyata(4), "*** ERROR *** El nivelSel 3es mayor del esperado (teoricamente deberia estar bloqueado)" },
        { "pinyata loss", 1, p => p.G.ActualizarIntentoFallidoNivelSel(), "*** ERROR *** El nivelSel 3 es mayor del esperado (teoricamente deberia estar bloqueado) [modo pinyata]" },
    };

    /// <summary>
    /// With one record present and level 3 selected, indexes 1 and 2 must receive empty records
    /// before the played one lands at index 3, which makes 4. Without the filling, the result would
    /// be stored under the wrong level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Huecos))]
    public void Gap_before_the_selected_level_is_filled(string caso, int tipo, Action<PartidaDePrueba> accion, string error)
    {
        using var p = new PartidaDePrueba(tipo);
        if (tipo == 0) p.LlenarClasica(0, 1); else p.LlenarPinyata(0, 1);
        p.Seleccionar(0, 3);
        accion(p);
        Assert.True(p.H.Log.Errors.Contains(error), caso);
        // Filling works on the levels before the selected one, but the selection itself must be
        // back on 3 afterwards.
        Assert.Equal(3, GestorPartida.nivelSel);
        if (tipo == 0)
        {
            Assert.Equal(4, p.Clasica(0).Count);
            Assert.Equal(PN.Vacio, p.Clasica(0)[1]);
            Assert.Equal(PN.Vacio, p.Clasica(0)[2]);
            Assert.Empty(p.Pinyata(0));
        }
        else
        {
            Assert.Equal(4, p.Pinyata(0).Count);
            Assert.Equal(PNPi.Vacio, p.Pinyata(0)[2]);
            Assert.Empty(p.Clasica(0));
        }
        // An empty record is enough to open level 2, yet it does not count as completed because it
        // has no time.
        Assert.False(p.G.NivelBloqueado(2, 0));
        Assert.False(p.G.CompletadoNivelEscenario(2, 0));
    }

    /// <summary>
    /// The method called decides the list here, not the mode: a classic win under mode 1 fills
    /// classic levels 0 and 1 and then stores its result at index 2.
    /// </summary>
    [Fact]
    public void Classic_win_in_pinyata_mode_still_fills_only_the_classic_list()
    {
        using var p = new PartidaDePrueba(1);
        p.Seleccionar(0, 2);
        p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, false, false);
        Assert.Equal(3, p.Clasica(0).Count);
        Assert.Empty(p.Pinyata(0));
        Assert.Equal(1, p.Clasica(0)[2].numIntentos);
    }

    /// <summary>
    /// Called directly, the filling takes its list from the mode. For selected level 4 it adds
    /// levels 0 to 3 and stops, leaving the selected level without a record.
    /// </summary>
    [Fact]
    public void Public_gap_fill_follows_the_mode()
    {
        using var p = new PartidaDePrueba(1);
        p.Seleccionar(2, 4);
        p.G.DesbloquearNivelesAnterioresAlNivelSel();
        Assert.Equal(4, p.Pinyata(2).Count);
        Assert.Empty(p.Clasica(2));
        Assert.Equal(4, GestorPartida.nivelSel);
        Assert.True(p.H.Log.Contains("..$$.. DesbloquearNivelesAnterioresAlNivelSel()"));
    }

    /// <summary>
    /// A world is open if it is world 0, if it has a record of its own (a loss will do), or if the
    /// last level of the world before it has a time in the same mode. World 3 needs 19 levels in
    /// classic but 18 in pinyata, because its last one, final-3, has no pinyata record.
    /// </summary>
    [Theory]
    // mode, world asked, set-up, locked
    [InlineData(0, 0, "", false)]
    [InlineData(0, 1, "", true)]
    [InlineData(0, 1, "w0 full", false)]
    [InlineData(0, 1, "w0 full, last without time", true)]
    [InlineData(0, 1, "w0 one short", true)]
    [InlineData(0, 2, "w2 played", false)]
    [InlineData(0, 4, "w3 full, final-3 without time", true)]
    [InlineData(0, 4, "w4 played", false)]
    [InlineData(1, 1, "", true)]
    [InlineData(1, 1, "pi w0 full", false)]
    [InlineData(1, 1, "w0 full", true)]
    [InlineData(1, 4, "pi w3 full", false)]
    [InlineData(1, 4, "pi w3 one short", true)]
    [InlineData(0, 5, "", true)]
    [InlineData(1, -1, "", true)]
    public void WorldLockRules(int tipo, int mundo, string preparacion, bool bloqueado)
    {
        using var p = new PartidaDePrueba(tipo);
        switch (preparacion)
        {
            case "w0 full": p.LlenarClasica(0, 21); break;
            case "w0 full, last without time": p.LlenarClasica(0, 21, -1); break;
            case "w0 one short": p.LlenarClasica(0, 20); break;
            case "w2 played": p.Clasica(2).Add(R(1, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1)); break;
            case "w3 full, final-3 without time": p.LlenarClasica(3, 19, -1); break;
            case "w4 played": p.Clasica(4).Add(R(1, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1)); break;
            case "pi w0 full": p.LlenarPinyata(0, 21); break;
            case "pi w3 full": p.LlenarPinyata(3, 18); break;
            case "pi w3 one short": p.LlenarPinyata(3, 17); break;
        }
        Assert.Equal(bloqueado, p.G.EscenarioBloqueado(mundo));
        // Worlds run from 0 to 4. Others are reported as locked and logged as an error, and the
        // check also demands that valid worlds log no such error.
        bool fuera = mundo < 0 || mundo > 4;
        Assert.Equal(fuera, p.H.Log.Errors.Any(e => e.StartsWith("*** ERROR *** Valor no esperado en EscenarioBloqueado")));
    }

    /// <summary>
    /// A level is open if it is the first, has a record, or follows a won level. "WL" opens 0 and
    /// 1, as the loss at 1 does not open 2; "WEE" opens 0, 1 and 2 through their records, but 3
    /// stays locked because 2 has no time.
    /// </summary>
    [Theory]
    // records of world 0 as won (W), lost (L), empty (E) -> open levels
    [InlineData(0, "", "0")]
    [InlineData(0, "W", "0,1")]
    [InlineData(0, "WL", "0,1")]
    [InlineData(0, "WW", "0,1,2")]
    [InlineData(0, "WEE", "0,1,2")]
    [InlineData(1, "W", "0,1")]
    [InlineData(1, "L", "0")]
    public void LevelLockRules(int tipo, string registros, string abiertos)
    {
        using var p = new PartidaDePrueba(tipo);
        foreach (var c in registros)
        {
            float t = c == 'W' ? 5 : -1;
            int muertes = c == 'L' ? 1 : 0, intentos = c == 'E' ? 0 : 1;
            if (tipo == 0) p.Clasica(0).Add(R(intentos, muertes, t, t > 0 ? 1 : -1, -1, -1, -1, -1, -1, -1, -1, -1));
            else p.Pinyata(0).Add(new PNPi(intentos, muertes, t, t > 0 ? 1 : -1));
        }
        var open = Enumerable.Range(0, 21).Where(l => !p.G.NivelBloqueado(l, 0));
        Assert.Equal(abiertos, string.Join(",", open));
        // Even level 0, otherwise open, is locked in a world that does not exist.
        Assert.True(p.G.NivelBloqueado(0, 7));
    }

    [Fact]
    public void Extra_diamonds_are_offered_once_the_next_world_opens()
    {
        using var p = new PartidaDePrueba();
        p.Seleccionar(1, 0);
        Assert.True(p.G.DiamantesExtraBloqueadosEnEscenarioSel());
        // World 1 has 18 levels, so this completes it and opens world 2, the condition for
        // diamonds in world 1.
        p.LlenarClasica(1, 18);
        Assert.False(p.G.DiamantesExtraBloqueadosEnEscenarioSel());

        GestorPartida.modoOcultarDiamantes = true;
        Assert.True(p.G.DiamantesExtraBloqueadosEnEscenarioSel());
        Assert.Contains("..$$.. modoOcultarDiamantes activado", p.H.Log.Errors);
        // Put back before the mode check, otherwise the hidden-diamonds switch alone would explain
        // the locked answer that follows.
        GestorPartida.modoOcultarDiamantes = false;

        GestorPartida.tipoJuegoSel = 1;
        Assert.True(p.G.DiamantesExtraBloqueadosEnEscenarioSel());
        GestorPartida.tipoJuegoSel = 0;

        // The last world asks about a world that does not exist: locked, logged, no throw.
        p.Seleccionar(4, 0);
        Assert.True(p.G.DiamantesExtraBloqueadosEnEscenarioSel());
        Assert.Contains("*** ERROR *** Valor no esperado en EscenarioBloqueado, numEscenario=5", p.H.Log.Errors);
    }

    /// <summary>
    /// The total needs 21 + 18 + 21 + 18 = 78 diamonds. Final-3 (world 3, level 18) and world 4
    /// have no records here, and the answer is still true; a single -1 among the 78 makes it false.
    /// </summary>
    [Fact]
    public void All_extra_diamonds_ignore_final_3_and_the_end()
    {
        using var p = new PartidaDePrueba();
        int[] niveles = { 21, 18, 21, 18 };
        for (int w = 0; w < 4; w++)
            for (int l = 0; l < niveles[w]; l++)
                p.Clasica(w).Add(R(1, 0, 5, 1, 4, 6, 8, -1, 1, 1, 1, 1));
        Assert.True(p.G.TodosLosDiamantesExtraRecogidos());
        Assert.True(p.G.DiamanteExtraRecogidoNivelEscenario(17, 3));
        Assert.False(p.G.DiamanteExtraRecogidoNivelEscenario(18, 3));
        Assert.False(p.G.DiamanteExtraRecogidoNivelEscenario(0, 5));
        // The record is a value type, so it is read out, changed and stored back; changing the
        // local copy alone would not reach the list.
        var r = p.Clasica(2)[7]; r.numIntentoDiamanteExtraRecogido = -1; p.Clasica(2)[7] = r;
        Assert.False(p.G.TodosLosDiamantesExtraRecogidos());
    }

    /// <summary>
    /// World 0 ends at level 20, so 21 is the first level past it. Reads give empty records or
    /// false, and updates must return without throwing, saving or adding records.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 21)]
    public void Selection_outside_the_catalogue_answers_safe_values(int w, int l)
    {
        using var p = new PartidaDePrueba();
        p.Seleccionar(w, l);
        Assert.Equal(PN.Vacio, p.G.ObtenerPuntuacionNivelSel());
        Assert.Equal(PNPi.Vacio, p.G.ObtenerPuntuacionPinyataNivelSel());
        Assert.False(p.G.CompletadoNivelSel());
        Assert.False(p.G.MedallaHonorNivelSel());
        Assert.False(p.G.DiamanteExtraRecogidoNivelSel());
        Assert.Equal(PN.Vacio, p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, true, true));
        Assert.Equal(PNPi.Vacio, p.G.ActualizarPuntuacionNivelSelPinyata(4));
        p.G.ActualizarFinDeNivelSelOkSinAgua();
        p.G.ActualizarIntentoFallidoNivelSel();
        // Filling the gap up to level 21 would leave 22 records in world 0, which this limit
        // catches.
        Assert.All(Enumerable.Range(0, 5), x => Assert.True(p.Clasica(x).Count <= 19));
        Assert.Contains(p.H.Log.Errors, e => e.Contains("con una seleccion fuera del catalogo"));
        Assert.Equal(0, p.G.NumGuardados);
    }

    /// <summary>
    /// World 3 has 18 pinyata levels, so index 18 is valid in classic only. The win returns an
    /// empty record and nothing is stored, not even gap records for the levels before it, but the
    /// loss still costs a life: 10 becomes 9.
    /// </summary>
    [Fact]
    public void Final_3_has_no_pinyata_record()
    {
        using var p = new PartidaDePrueba(1);
        p.Seleccionar(3, 18);
        Assert.Equal(PNPi.Vacio, p.G.ActualizarPuntuacionNivelSelPinyata(4));
        p.G.ActualizarIntentoFallidoNivelSel();
        Assert.Empty(p.Pinyata(3));
        Assert.Equal(9, p.G.VidasActuales());
    }
}

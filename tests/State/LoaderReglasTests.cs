/*
 * Exercises the level loader in a simulated game: when extra time is offered on a hard level, what
 * a load resets or shows, and how camera offsets are corrected for tablets. Each test builds a
 * JuegoDePrueba, registers a level, starts it and waits until the load has finished, then reads
 * the loader, the energy control, the camera or the log. Two of the extra-time tests overwrite
 * counters after that first load and call the condition directly; the other tests go through
 * further loads or a changed setup. Screen size and preferences are set before the start, because
 * the checked values come out of that load.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;

namespace Tindrel.Tests.State;

public class LoaderReglasTests
{
    // ----- extra time on a hard level -----

    static JuegoDePrueba Juego()
    {
        // The load is asserted here, so a level that does not finish loading fails at once and not
        // later in a misleading check. The caller owns the returned game and must dispose of it.
        var j = new JuegoDePrueba();
        j.Nivel("0x1");
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        return j;
    }

    /// <summary>
    /// The time-out deaths needed rise with the load number: 1 for loads 5 and 10, 2 for 15 and 20,
    /// 3 for 25 and 30. Rows that meet this first part raise the count by one even when declines or
    /// the lack of lives then prevent the offer, as in 0 to 1 with expected false.
    /// </summary>
    [Theory]
    // n, won before, time-out deaths, qualifying count before, declines, infinite lives, expected, count after
    [InlineData(4, false, 9, 0, 0, true, false, 0)]    // not a multiple of 5
    [InlineData(5, false, 1, 0, 0, true, true, 1)]
    [InlineData(5, true, 1, 0, 0, true, false, 0)]     // level already won
    [InlineData(5, false, 0, 0, 0, true, false, 0)]    // no time-out death
    [InlineData(10, false, 1, 1, 0, true, true, 2)]
    [InlineData(15, false, 1, 0, 0, true, false, 0)]   // 15 and 20 need 2
    [InlineData(20, false, 2, 0, 0, true, true, 1)]
    [InlineData(25, false, 2, 0, 0, true, false, 0)]   // 25 and 30 need 3
    [InlineData(30, false, 3, 0, 0, true, true, 1)]
    [InlineData(5, false, 1, 0, 0, false, false, 1)]   // no infinite lives and no video: counted, not offered
    [InlineData(5, false, 1, 0, 2, true, false, 1)]    // declined twice: never again
    [InlineData(5, false, 1, 1, 1, true, false, 2)]    // declined once: never at count 2
    [InlineData(5, false, 1, 0, 1, true, false, 1)]    // declined once, count 1: random in [0,1) is always below 2
    [InlineData(0, false, 9, 0, 0, true, false, 0)]    // no load yet
    public void ExtraTimeRule(int n, bool ganado, int muertes, int c, int r, bool infinitas, bool esperado, int cDespues)
    {
        using var j = Juego();
        var k = j.Cargador;
        // The selected level has index 1, so two records are needed before its own record exists;
        // the first only fills index 0.
        if (ganado) j.Gestor.puntuacionesEscenarios[0].puntuacionesNiveles.AddRange(new[]
            { new PN(1, 0, 5, 1, 4, 6, 8, -1, 1, 1, 1, -1), new PN(1, 0, 5, 1, 4, 6, 8, -1, 1, 1, 1, -1) });
        Assert.Equal(ganado, j.Gestor.CompletadoNivelSel());
        j.Gestor.datosPartida.vidasInfinitas = infinitas;
        // The counters are written after the load because loading counts too, and would change a
        // value set earlier.
        k.numVezCargaMismoNivel = n;
        j.Energia.numMuertesPorTiempoParaTramoNivelDificil = muertes;
        k.vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow = c;
        k.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil = r;
        // The call changes the count as well as answering, so it is made exactly once before the
        // count is read. A second call would raise it again.
        Assert.Equal(esperado, k.CondicionesTiempoExtraNivelDificil());
        Assert.Equal(cDespues, k.vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow);
    }

    /// <summary>
    /// At count c the chance is (c - 2) / c, which fits a random number in [0,1) times c having to
    /// reach 2. For c = 4 the number must reach 0.5, so half of the tries succeed; for c = 10 it
    /// must reach 0.2, which gives 8/10.
    /// </summary>
    [Theory]
    [InlineData(3, 1 / 3.0)]
    [InlineData(4, 1 / 2.0)]
    [InlineData(10, 8 / 10.0)]
    public void After_one_decline_the_offer_comes_with_chance_c_minus_two_over_c(int c, double probabilidad)
    {
        using var j = Juego();
        var k = j.Cargador;
        j.Gestor.datosPartida.vidasInfinitas = true;
        j.Energia.numMuertesPorTiempoParaTramoNivelDificil = 1;
        k.numVezCargaMismoNivel = 5;
        k.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil = 1;
        Rng.Seed(2024);
        int si = 0, pruebas = 4000;
        for (int i = 0; i < pruebas; i++)
        {
            // The call adds one before it draws, so the count is put back to c - 1 on each pass.
            // Without this it would climb and the chance would drift towards 1.
            k.vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow = c - 1;
            if (k.CondicionesTiempoExtraNivelDificil()) si++;
        }
        // With 4000 tries the standard deviation is at most about 0.008, so a margin of 0.03 is
        // wide enough for chance and still tells the three cases apart.
        Assert.InRange(si / (double)pruebas, probabilidad - 0.03, probabilidad + 0.03);

        // The same seed gives the same answers.
        bool[] Serie()
        {
            // Seeding inside the function makes both runs start from the same point in the random
            // sequence.
            Rng.Seed(7);
            return Enumerable.Range(0, 20).Select(_ =>
            {
                k.vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow = c - 1;
                return k.CondicionesTiempoExtraNivelDificil();
            }).ToArray();
        }
        Assert.Equal(Serie(), Serie());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_question_comes_at_the_fifth_load_in_a_row_in_classic_mode_only(int tipoJuego, bool pregunta)
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1");
        j.Arrancar(escenario: 0, nivel: 1, tipoJuego: tipoJuego);
        Assert.True(j.HastaFinCarga());
        j.Gestor.datosPartida.vidasInfinitas = true;
        // The start was load 1, so passes 2 to 5 bring the level to its fifth load in a row.
        for (int vez = 2; vez <= 5; vez++)
        {
            j.Energia.numMuertesPorTiempoParaTramoNivelDificil = 1;
            // Checked before each load, this shows that loads 1 to 4 asked nothing; the question
            // may only come from the last pass.
            Assert.Equal(0, j.H.Log.Count("MostrarPanelPregunta (TiempoExtraNivelDificil)"));
            j.Cargador.CargarNivelActual();
            Assert.True(j.HastaFinCarga());
        }
        Assert.Equal(5, j.Cargador.numVezCargaMismoNivel);
        Assert.Equal(pregunta ? 1 : 0, j.H.Log.Count("[ControlCargaNiveles] MostrarPanelPregunta (TiempoExtraNivelDificil)"));

        // Another level starts the counts afresh.
        j.Nivel("0x2");
        j.Cargador.RechazarTiempoExtraNivelDificil();
        // The load count stands at 5 here, so the 1 expected afterwards can only come from a
        // restart on the change of level.
        Assert.True(j.Cargador.CargarSiguienteNivel());
        Assert.True(j.HastaFinCarga());
        Assert.Equal((1, 0, 0, 0), (j.Cargador.numVezCargaMismoNivel, j.Cargador.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil,
            j.Cargador.vecesCumplePrimeraParteRequisitosTiempoExtraNivelDificilInARow, j.Energia.numMuertesPorTiempoParaTramoNivelDificil));
    }

    [Fact]
    public void Extra_energy_from_level_elements_adds_to_the_levels_fuse_and_resets_at_the_next_load()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1", energia: 200, honor: 3, plata: 5, bronce: 7);
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        j.Cargador.sumaEnegiaExtraAlNivel(30);
        j.Cargador.sumaEnegiaExtraAlNivel(20);
        // 200 + 30 + 20 = 250: both extras are kept, while the honour medal limit stays at its 3
        // seconds.
        Assert.Equal(250, j.Energia.nivelEnergia);
        Assert.Equal(3f, j.Energia.minimoSegundosObtenerMedallaHonor);
        j.Cargador.CargarNivelActual();
        Assert.True(j.HastaFinCarga());
        Assert.Equal(200, j.Energia.nivelEnergia);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Quick_transitions_show_the_small_name_card_after_the_fade(int rapidas, bool mini)
    {
        using var j = new JuegoDePrueba();
        Prefs.SetInt("mostrarTransicionesRapidas", rapidas);
        j.Nivel("0x1");
        j.Arrancar(escenario: 0, nivel: 1);
        // Read before the load has finished, so the choice of card must already be made when the
        // start returns.
        Assert.Equal(mini, j.Cargador.utilizarMiniPanelNombrePetardo);
        Assert.True(j.HastaFinCarga());
        Assert.Equal(mini ? 0 : 1, j.H.Log.Count("[ControlCargaNiveles] MostrarPanelNombrePetardo ()"));
        Assert.Equal(mini ? 1 : 0, j.H.Log.Count("[ControlCargaNiveles] MostrarMiniPanelNombrePetardo ()"));
        // A name already shown is not shown again.
        j.H.Find("/Personaje")!.GetComponent<IdentidadPetardo>()!.ApuntarMostradoEnElPanelNombrePetardo();
        // Cleared after the name is marked as shown, so that only messages of the second load
        // remain.
        j.H.Log.Clear();
        j.Cargador.CargarNivelActual();
        Assert.True(j.HastaFinCarga());
        // The shortened text matches the messages of both the full panel and the small card.
        Assert.False(j.H.Log.Contains("NombrePetardo ()"));
    }

    // ----- tablet correction -----

    [Theory]
    [InlineData(1280, 720, 0f, "Normal", 1f)]            // DPI unknown
    [InlineData(1280, 720, 400f, "Normal", 1f)]          // 3.7" phone
    [InlineData(1600, 1200, 250f, "Grande4_3", 0.5714286f)]   // 8" 4:3: (8 - 6) / 3.5
    [InlineData(2048, 1536, 264f, "Grande4_3", 1f)]      // 9.7" 4:3, clamped
    [InlineData(1920, 1200, 224f, "Grande", 0.5787037f)] // 10.1" 16:10: 1 / 1.2^3
    [InlineData(1280, 800, 200f, "Grande", 0.2558178f)]  // 7.5" 16:10: ((7.547 - 6) / 3.5) / 1.2^3
    public void TabletCorrectionPerDeviceClass(int w, int h, float dpi, string tipo, float f)
    {
        using var j = new JuegoDePrueba();
        // The device class comes from the diagonal in inches: 1600 x 1200 has 2000 pixels, and
        // 2000 / 250 = 8. The 1.2 in the 16:10 rows equals 1.6 divided by 4:3.
        Screen.Set(w, h, dpi);
        j.Nivel("0x1");
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        var d = j.H.Find("/Nivel")!.GetComponent<DatosNivel>()!;
        Assert.True(j.H.Log.Contains("tipoDispositivo=" + tipo));
        Assert.Equal(f, d.factorCorreccion, 4);
        // A normal device reports factor 1 but gets no correction at all, so the expected offsets
        // must use 0 in its place.
        var g = tipo == "Normal" ? 0f : f;
        AssertCerca(new Vector3(1.6f, 0.1f, 0) + g * new Vector3(0.4f, -0.1f, 0), d.offsetPosicionTargetRotacion);
        // For the 8 inch case, 0.5714 of the correction gives y = 6.5 + 1.714 = 8.214 and z = -18
        // - 5.714 = -23.714.
        AssertCerca(new Vector3(-4.5f, 6.5f, -18f) + g * new Vector3(0, 3, -10), d.offsetObjetivo);
        Assert.Equal(0 + 3 * g, d.yMinPosicionTargetRotacionControlCamara, 4);
        Assert.Equal(12 + 3 * g, d.yMinPositionObjetivoControlCamara, 4);
        // The uncorrected corrections stay as they are, and the camera gets the corrected values.
        Assert.Equal(new Vector3(0, 3, -10), d.correccionOffsetObjetivo_Grande4_3);
        AssertCerca(d.offsetPosicionTargetRotacion, j.Camara.offsetPosicionTargetRotacion);
        AssertCerca(d.offsetObjetivo, j.Camara.offsetObjetivo);
        Assert.Equal(d.yMinPositionObjetivoControlCamara, j.Camara.minPositionObjetivoY);
        Assert.Equal(d.yMinPosicionTargetRotacionControlCamara, j.Camara.minPosicionTargetRotacionY);
    }

    /// <summary>
    /// Compares by distance because the scaled offsets carry rounding errors that exact equality
    /// would reject.
    /// </summary>
    static void AssertCerca(Vector3 esperado, Vector3 real) =>
        Assert.True(Vector3.Distance(esperado, real) < 1e-4f, $"esperado {esperado}, real {real}");
}

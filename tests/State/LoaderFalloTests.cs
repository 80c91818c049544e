/*
 * Drives the level loader into starts that cannot succeed and checks where the player ends up. The
 * fallback goes in steps: the scenes in escenasTrasFalloCarga in their order, then the last level
 * that was playable, then the nearest level that exists, and at last just a fade of the panel with
 * an error. Each test sets that list or breaks catalogue entries after creating JuegoDePrueba,
 * because its constructor resets the static state. The catalogue is shared by the whole test run,
 * so each change to it is undone through AlTerminar.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

/// <summary>A level that cannot start must never leave the player behind the opaque panel.</summary>
public class LoaderFalloTests
{
    /// <summary>
    /// The load can fail at three points: the catalogue names a scene that is not there, the
    /// scene's builder throws, or the scene loads but its root has no DatosNivel.
    /// </summary>
    public enum Fallo { SinEscena, EscenaRota, SinDatosNivel }

    /// <summary>Points a catalogue entry at a scene nobody has (level files may exist for every real name).</summary>
    internal static string SinEscena(int escenario, int nivel)
    {
        // The old name is returned because the table outlives the test; the caller has to put it
        // back.
        string antes = GestorPartida.nombreEscenaEnMotorDelNivel[escenario][nivel];
        GestorPartida.nombreEscenaEnMotorDelNivel[escenario][nivel] = "prueba-nivel-inexistente";
        return antes;
    }

    /// <summary>
    /// SinEscena ignores the scene name and breaks entry [0][1], so it only suits a test that
    /// starts world 0, level 1. The other two register a faulty scene under the given name.
    /// </summary>
    static void Preparar(JuegoDePrueba j, Fallo fallo, string escena)
    {
        switch (fallo)
        {
            case Fallo.SinEscena:
                string real = SinEscena(0, 1);
                j.AlTerminar(() => GestorPartida.nombreEscenaEnMotorDelNivel[0][1] = real);
                break;
            case Fallo.EscenaRota: j.Registrar(escena, () => throw new SceneFileException(escena + ".scene:3: unknown component 'Nada'")); break;
            case Fallo.SinDatosNivel: j.Nivel(escena, conDatos: false); break;
        }
    }

    [Theory]
    [InlineData(Fallo.SinEscena, true)]
    [InlineData(Fallo.EscenaRota, true)]
    [InlineData(Fallo.SinDatosNivel, true)]
    [InlineData(Fallo.SinEscena, false)]
    [InlineData(Fallo.SinDatosNivel, false)]
    public void A_failed_load_goes_back_to_the_level_selection_or_home(Fallo fallo, bool hayPantallaNiveles)
    {
        using var j = new JuegoDePrueba();
        if (hayPantallaNiveles) j.Destino("4-seleccion niveles");
        j.Destino("2-home");
        ControlCargaNiveles.escenasTrasFalloCarga = new[] { "4-seleccion niveles", "2-home" };
        // An unregistered name stands first here, so arriving at "2-home" shows that the loader
        // goes on to the next entry when one cannot be loaded.
        if (!hayPantallaNiveles) ControlCargaNiveles.escenasTrasFalloCarga = new[] { "prueba-no-existe", "2-home" };
        Preparar(j, fallo, "0x1");
        j.Arrancar(escenario: 0, nivel: 1);

        string destino = hayPantallaNiveles ? "4-seleccion niveles" : "2-home";
        j.H.Step();
        // 120 frames are 2 s at 60 frames a second.
        Assert.True(j.H.StepUntil(() => j.H.World.ActiveScene.Name == destino, 120));
        Assert.NotNull(j.H.Find("/Raiz-" + destino));
        Assert.Contains(j.H.Log.Errors, e => e.StartsWith("*** ERROR *** no se ha podido iniciar el nivel"));
        // The kept manager and sounds go on into the next scene.
        Assert.NotNull(j.H.Find("/GestorPartida"));
        Assert.NotNull(j.H.Find("/Sonidos/MusicaGeneral"));
    }

    [Fact]
    public void A_level_without_its_data_is_not_started_with_the_previous_levels_fuse()
    {
        using var j = new JuegoDePrueba();
        j.Destino("4-seleccion niveles");
        // Level 1 loads completely first, so the loader and the energy menu hold real values that
        // a level without data could wrongly inherit.
        j.Nivel("0x1", energia: 250, honor: 4, plata: 6, bronce: 9);
        j.Nivel("0x2", conDatos: false);
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        // Level 1 logged the same set-up lines; without clearing them the two negative log checks
        // below would fail.
        j.H.Log.Clear();

        // The call still returns true, since the scene of level 2 exists; the missing data only
        // shows once that scene is loaded.
        Assert.True(j.Cargador.CargarSiguienteNivel());
        j.H.Step(4);
        Assert.Contains("*** ERROR *** el nivel 0x2 no tiene componente <DatosNivel>.  (OBLIGATORIO)", j.H.Log.Errors);
        // Nothing was set up for play from stale values, and the player never gets control.
        Assert.False(j.H.Log.Contains("ActualizarValoresMenuEnergiaDelNivel"));
        Assert.False(j.H.Log.Contains("CargaAsincronaMasInicioNivel () => Fin espera"));
        Assert.False(j.Personaje.permisoMover);
        Assert.True(j.H.StepUntil(() => j.H.World.ActiveScene.Name == "4-seleccion niveles", 120));
    }

    [Fact]
    public void With_nowhere_to_go_the_last_playable_level_starts_again()
    {
        using var j = new JuegoDePrueba();
        ControlCargaNiveles.escenasTrasFalloCarga = new[] { "prueba-no-existe" };
        j.Nivel("0x1");
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        // Kept by reference, because after the failed load "/Nivel" finds the fresh root and no
        // longer this one.
        var viejo = j.H.Find("/Nivel")!;
        j.H.Log.Clear();

        // Level 2 is broken only after level 1 has started, so there is a last playable level to
        // return to.
        string real = SinEscena(0, 2);
        j.AlTerminar(() => GestorPartida.nombreEscenaEnMotorDelNivel[0][2] = real);
        GestorPartida.nivelSel = 2;
        j.Cargador.CargarNivelActual();
        Assert.True(j.HastaFinCarga());
        // The selection is back on the level that exists, freshly loaded, and the firecracker can move.
        Assert.Equal((0, 1), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.NotNull(j.H.Find("/Nivel/Marca-0x1"));
        Assert.True(viejo.IsDestroyed);
        // "NivelObsoleto" is the name the loader gives a replaced root while the new level loads;
        // none may be left alive.
        Assert.DoesNotContain(j.H.World.Roots, r => r.Name == "NivelObsoleto" && !r.IsDestroyed);
        Assert.True(j.H.Log.Contains("se vuelve a cargar el ultimo nivel jugable"));
        Assert.Equal(JuegoDePrueba.EscenaJuego, j.H.World.ActiveScene.Name);
        Assert.True(j.Personaje.permisoMover);
        // A later load works again.
        GestorPartida.nivelSel = 1;
        // A failed load must also give back the permission for new loads, or this call would be
        // refused.
        j.Cargador.CargarNivelActual();
        Assert.True(j.HastaFinCarga());
        Assert.True(j.Personaje.permisoMover);
    }

    [Theory]
    [InlineData(2, 1)]   // a start on a missing level goes back to the one before it that exists
    [InlineData(0, 1)]   // with none before it, on to the next one that exists
    public void With_nowhere_to_go_and_no_level_played_yet_the_nearest_level_that_exists_starts(int faltan, int esperado)
    {
        using var j = new JuegoDePrueba();
        ControlCargaNiveles.escenasTrasFalloCarga = new[] { "prueba-no-existe" };
        j.Nivel("0x1");
        // Every level from the first to the missing one has no scene, except level 1 when it comes before.
        var reales = GestorPartida.nombreEscenaEnMotorDelNivel[0].ToArray();
        // ToArray made a copy, which is needed because the loop below writes into the row itself;
        // the whole row is put back at the end.
        j.AlTerminar(() => GestorPartida.nombreEscenaEnMotorDelNivel[0] = reales);
        // With faltan 2, entries 0 and 2 are renamed and the search goes back from 2 to 1. With
        // faltan 0 only entry 0 is renamed and the search moves forward to 1.
        for (int l = 0; l <= faltan; l++)
            if (l != 1) GestorPartida.nombreEscenaEnMotorDelNivel[0][l] = "prueba-nivel-inexistente-" + l;
        j.Arrancar(escenario: 0, nivel: faltan);
        Assert.True(j.HastaFinCarga());
        // The load permission alone does not tell which level started, or whether one did, so the
        // marker and the player's control are awaited too.
        Assert.True(j.H.StepUntil(() => j.H.Find("/Nivel/Marca-0x1") != null && j.Personaje.permisoMover, 600));
        Assert.Equal((0, esperado), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        // The same text is logged in both cases, also when the level found comes after the missing
        // one.
        Assert.True(j.H.Log.Contains("se carga el nivel anterior que existe: escenarioSel=0 nivelSel=1"));
    }

    [Fact]
    public void With_no_level_scene_at_all_the_panel_fades_away_and_says_so()
    {
        using var j = new JuegoDePrueba();
        ControlCargaNiveles.escenasTrasFalloCarga = new[] { "prueba-no-existe" };
        // Each row is copied, not just the outer array: the loop below overwrites the rows in
        // place, and a shallow copy would hold the overwritten names.
        var reales = GestorPartida.nombreEscenaEnMotorDelNivel.Select(m => m.ToArray()).ToArray();
        j.AlTerminar(() => { for (int w = 0; w < reales.Length; w++) GestorPartida.nombreEscenaEnMotorDelNivel[w] = reales[w]; });
        foreach (var mundo in GestorPartida.nombreEscenaEnMotorDelNivel)
            for (int l = 0; l < mundo.Length; l++) mundo[l] = "prueba-nivel-inexistente";
        j.Arrancar(escenario: 0, nivel: 2);
        // The load permission comes back even though no level was loaded.
        Assert.True(j.HastaFinCarga());
        Assert.True(j.H.Log.Contains("[ControlPanelesUI] FadeOutPanelFondo (0, 1, False)"));
        Assert.Contains("*** ERROR *** no queda ningun nivel que cargar", j.H.Log.Errors);
        Assert.Null(j.H.Find("/Nivel"));
    }

    [Fact]
    public void No_next_level_moves_the_world_on_and_goes_home()
    {
        using var j = new JuegoDePrueba();
        j.Destino("2-home");
        j.Nivel("the-end");
        // World 4, level 0 is "the-end" and has no level after it, so asking for the next one
        // returns false and the selection goes round to (0, 0).
        j.Arrancar(escenario: 4, nivel: 0);
        Assert.True(j.HastaFinCarga());
        Assert.False(j.Cargador.CargarSiguienteNivel());
        Assert.Contains(j.H.Log.Errors, e => e.StartsWith("*** ERROR *** En la version final esto no debe pasar nunca."));
        Assert.Equal((0, 0), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.True(j.H.StepUntil(() => j.H.World.ActiveScene.Name == "2-home", 120));
    }
}

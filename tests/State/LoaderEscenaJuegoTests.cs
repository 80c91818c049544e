/*
 * Checks how the game scene "5-juego" starts its first level and how a direct start request can
 * replace that choice. Two tests register a level scene through JuegoDePrueba, load "5-juego" by
 * name instead of calling Arrancar, and step until the load permission returns. The catalogue test
 * needs no scene: it only asks InicioDirecto and looks at the pending flag. Requests and selection
 * are static state, so they are reset around each test.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

public class LoaderEscenaJuegoTests
{
    [Fact]
    public void The_game_scene_file_starts_straight_into_its_forced_level()
    {
        using var j = new JuegoDePrueba();
        // The energy differs from the 300 that Nivel gives by default, so finding 123 in the
        // loader shows it was read from this level's data.
        j.Nivel("0x0", energia: 123);
        j.H.LoadScene("5-juego");
        Assert.True(j.HastaFinCarga());

        // Other owners' objects may log their own set-up; none of the loader's errors may show.
        Assert.DoesNotContain(j.H.Log.Errors, e => e.Contains("ControlCargaNiveles") || e.Contains("nivel") || e.Contains("escena"));
        Assert.Equal((0, 0, 0), (GestorPartida.escenarioSel, GestorPartida.nivelSel, GestorPartida.tipoJuegoSel));
        Assert.NotNull(j.H.Find("/Nivel/Marca-0x0"));
        Assert.NotNull(j.H.Find("/GestorGameCenter"));
        Assert.Equal(123, j.Cargador.nivelEnergiaInicial);
        Assert.True(j.Cargador.retardarEncenderMechaHastaActividadUsuario);
        Assert.NotNull(j.Cargador.GetComponent<ControlDiamanteExtra>());
        Assert.NotNull(j.Cargador.GetComponent<ControlLlamaDiamante>());

        // One source per sound, the clip named as its object; the music player with its clips.
        foreach (var nombre in PlantillasEscenaJuego.Sonidos)
            Assert.Equal(nombre, j.H.Find("/Sonidos/" + nombre)!.GetComponent<AudioSource>()!.clip!.name);
        var musica = j.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<ControlMusicaGeneral>()!;
        Assert.True(musica.musicaJuego.Length >= 2);
        Assert.Same(musica, ControlMusicaGeneral.instance);
        Assert.NotNull(j.H.Find("/Sonidos")!.GetComponent<SonidosUI>());
    }

    [Fact]
    public void A_direct_start_request_wins_over_the_scenes_forced_values()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x32");
        Assert.False(InicioDirecto.PedirTexto("2-99"));
        Assert.False(InicioDirecto.PedirTexto("dos-uno"));
        Assert.False(InicioDirecto.HayPendiente);
        // The text counts world and level from 1, so "2-2-0" selects (1, 1), whose scene is
        // "0x32".
        Assert.True(InicioDirecto.PedirTexto("2-2-0"));
        j.H.LoadScene("5-juego");
        // The request is already used up when LoadScene returns, before the first frame is
        // stepped.
        Assert.False(InicioDirecto.HayPendiente);
        Assert.True(j.HastaFinCarga());
        Assert.Equal((1, 1), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        Assert.NotNull(j.H.Find("/Nivel/Marca-0x32"));
    }

    [Theory]
    [InlineData(3, 18, 0, true)]
    [InlineData(3, 18, 1, false)]   // Pinyata leaves out "final-3"
    [InlineData(4, 0, 1, false)]    // and the last world
    [InlineData(0, 20, 1, true)]
    [InlineData(0, 0, 2, false)]
    [InlineData(-1, 0, 0, false)]
    public void DirectStartsAreCheckedAgainstTheCatalogueOfTheirMode(int escenario, int nivel, int tipo, bool valido)
    {
        // No loader runs here, so an accepted request stays pending until the reset at the end.
        JuegoDePrueba.ReiniciarEstaticos();
        Assert.Equal(valido, InicioDirecto.Pedir(escenario, nivel, tipo));
        Assert.Equal(valido, InicioDirecto.HayPendiente);
        GameStatics.Reset();
    }
}

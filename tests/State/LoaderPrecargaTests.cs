/*
 * Covers what may come before or replace the standard camera intro, and a level root that the game
 * scene brings itself. Small components and roots are put into the scenes through the extra and
 * extraRaices hooks of JuegoDePrueba, so they exist when the loader runs its start sequence. The
 * tests then step frames and compare the camera offset and the loader's flags at the fade and at
 * the end of the load.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

public class LoaderPrecargaTests
{
    /// <summary>A story script that aims the camera itself, from its first frame.</summary>
    public sealed class GuionConCamaraPropia : Component
    {
        /// <summary>
        /// Static because the scene's builder creates the component, so the test has no instance to
        /// ask; Start writes what it saw and the test reads it afterwards.
        /// </summary>
        public static bool fadeIniciadoEnStart, datosLeidosEnStart;
        public override void Start()
        {
            var cargador = GameObject.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
            fadeIniciadoEnStart = cargador.fadeEntradaEnElJuegoIniciado;
            // 300 is the energy that JuegoDePrueba.Nivel gives when none is passed.
            datosLeidosEnStart = cargador.nivelEnergiaInicial == 300;
            cargador.AnularAnimacionInicialEstandard();
            var camara = GameObject.Find("/PackCamara")!.GetComponent<ControlCamara>()!;
            camara.offsetObjetivo = new Vector3(1, 2, 3);
            camara.minPositionObjetivoY = 40;
        }
    }

    [Fact]
    public void A_script_that_aims_the_camera_itself_switches_off_the_standard_intro()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1", extra: n => n.AddComponent<GuionConCamaraPropia>());
        j.Arrancar(escenario: 0, nivel: 1);
        var camara = j.Camara;
        // Both flags start at the opposite of the expected result, so a Start that never ran would
        // fail the test.
        GuionConCamaraPropia.fadeIniciadoEnStart = true;
        GuionConCamaraPropia.datosLeidosEnStart = false;
        Assert.True(j.HastaFinCarga());
        // The script's first frame comes after the set-up and before the fade...
        Assert.True(GuionConCamaraPropia.datosLeidosEnStart);
        Assert.False(GuionConCamaraPropia.fadeIniciadoEnStart);
        Assert.False(j.Cargador.animacionInicialEstandard);
        // ...so its framing and floors stand: no glide out of the pull-back at the fade.
        Assert.Equal(new Vector3(1, 2, 3), camara.offsetObjetivo);
        Assert.Equal(40f, camara.minPositionObjetivoY);
    }

    [Fact]
    public void A_standard_intro_starts_pulled_back_and_glides_to_the_playing_view()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1");
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.H.StepUntil(() => j.Camara.tipoCamara == "nena", 30));
        // Playing view plus pull-back: (-4.5, 6.5, -18) + (-7, 7, -15) = (-11.5, 13.5, -33).
        Assert.Equal(new Vector3(-4.5f - 7, 6.5f + 7, -18 - 15), j.Camara.offsetObjetivo);
        Assert.True(j.H.StepUntil(() => j.Cargador.fadeEntradaEnElJuegoIniciado, 120));
        // The target offset is back at the playing view as soon as the fade flag is seen.
        Assert.Equal(new Vector3(-4.5f, 6.5f, -18f), j.Camara.offsetObjetivo);
    }

    [Fact]
    public void A_hand_placed_level_is_used_for_one_start_then_the_game_scene_comes_back()
    {
        using var j = new JuegoDePrueba();
        // The game scene brings its own level, placed by hand; no level scene "0x1" is needed.
        j.Arrancar(escenario: 0, nivel: 1, extraRaices: () => new[] { NivelAMano() });
        var primero = j.Cargador;
        Assert.True(primero.nivelPrecargadoEnEscena);
        Assert.True(j.H.Log.Contains("Hay un 'Nivel' precargado en el editor"));
        Assert.True(j.HastaFinCarga());
        Assert.Equal(77, j.Energia.nivelEnergia);
        // After its single use the first flag goes off and the second goes on; that one makes the
        // next CargarNivelActual reload the whole game scene instead of a level scene.
        Assert.False(primero.nivelPrecargadoEnEscena);
        Assert.True(primero.reiniciarSiCargarNivelActualPorNivelPrecargadoEnEscena);
        Assert.True(j.H.Log.Contains("Ha finalizado la carga del 'Nivel' precargado en el editor"));
        Assert.Single(j.H.World.Roots, r => r.Name == "Nivel");

        primero.CargarNivelActual();
        j.H.Step(2);
        Assert.True(primero.IsDestroyed);
        Assert.NotSame(primero, j.Cargador);
    }

    /// <summary>
    /// Called from the scene's builder, so each load of the game scene gets a new root. The energy
    /// of 77 identifies this level.
    /// </summary>
    static GameObject NivelAMano()
    {
        var raiz = GameObject.CreateDetached("Nivel");
        raiz.AddComponent<DatosNivel>().nivelEnergiaInicial = 77;
        return raiz;
    }
}

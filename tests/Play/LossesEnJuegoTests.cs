/*
 * Follows a burnt-out fuse through the loaded game, from the first input to the next attempt. Each
 * test lets a short fuse run out, checks the loss at once, then steps to either side of the
 * restart at 1.8 s. Two tests share QuemadoEnEscenaJuego, which hands over a scene where the loss
 * has just happened, and differ in the infinite lives option: finite lives lead through the lives
 * panel, infinite ones straight to a repeated level.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;
using Xunit;

namespace Tindrel.Tests.Play;

/// <summary>The fuse and the losses with the real loader, character, identity and panels.</summary>
public class LossesEnJuegoTests
{
    [Fact]
    public void In_the_game_scene_the_first_input_lights_the_models_fuse_a_burn_out_gives_a_new_hidden_firecracker()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1", energia: 20, honor: 1, plata: 1.5f, bronce: 1.9f);
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        var personaje = j.H.Find("/Personaje")!.Transform;
        var identidad = personaje.GameObject.GetComponent<IdentidadPetardo>()!;
        // The reference is taken before the loss, because the restart puts another object under
        // the same name and Find would then return the new one.
        var modelo = personaje.Find("personaje")!.GameObject;
        string nombre = identidad.NombrePetardo();

        j.Cargador.RegistrarActividadUsuario();
        var mecha = personaje.Find(ControlMenuEnergia.RutaMechaEncendida)!.GameObject;
        Assert.True(mecha.ActiveSelf);
        Assert.NotNull(personaje.Find(ControlMenuEnergia.RutaHumillo));
        Assert.False(personaje.Find(ControlMenuEnergia.RutaHumillo)!.GameObject.ActiveSelf);

        // The bound of 200 frames only stops a hang; the loop ends when the fuse has gone out and
        // the energy menu is inactive.
        j.H.StepUntil(() => !j.Energia.menuEnergiaActivo, 200);
        Assert.Equal(1, j.Energia.NumMuertesPorTiempoParaTramoNivelDificil());
        Assert.True(j.Personaje.reiniciandoPartida);
        Assert.Equal(9, j.Gestor.VidasActuales());
        Assert.True(j.Personaje.efectoExplosion!.ActiveSelf);
        // On the loss the burning fuse is moved from the character to the level, so it outlives
        // the model that is destroyed shortly after.
        Assert.Same(j.H.Find("/Nivel")!.Transform, mecha.Transform.Parent);

        // Just past the restart at 1.8 s, so the old model is gone and its replacement exists.
        j.H.StepSeconds(1.85f);
        Assert.True(modelo.IsDestroyed);
        Assert.True(j.H.Log.Contains("ReiniciarPartida () sin HayVidasInfinitas ()"));
        var nuevo = personaje.Find("personaje");
        Assert.NotNull(nuevo);
        Assert.NotSame(modelo, nuevo!.GameObject);
        // The replacement arrives with its children switched off, so it stays unseen until they
        // are activated.
        Assert.All(nuevo.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.NotEqual(nombre, identidad.NombrePetardo());
        Assert.Equal(1, j.Gestor.datosPartida.vidasConsumidas);
    }

    /// <summary>The game scene file with a 2 s level as world 1, level 3; the fuse is lit and burnt out.</summary>
    static JuegoDePrueba QuemadoEnEscenaJuego(bool vidasInfinitas)
    {
        // The caller owns the returned scene and must dispose of it, as both tests do with using.
        var j = new JuegoDePrueba();
        j.Nivel("0x2", energia: 20, honor: 1, plata: 1.5f, bronce: 1.9f, extra: nivel =>
        {
            var suelo = GameObject.CreateDetached("Suelo");
            suelo.Transform.SetParent(nivel.Transform, false);
            suelo.AddComponent<BoxCollider>().size = new System.Numerics.Vector3(200, 1, 200);
        });
        // The direct start is requested before the scene loads. Its text counts from one while the
        // level name counts from zero, so "1-3" picks level "0x2".
        Assert.True(InicioDirecto.PedirTexto("1-3"));
        j.H.LoadScene("5-juego");
        Assert.True(j.HastaFinCarga());
        // The option is set before the fuse is lit, so the loss already finds it when it decides
        // whether to spend a life.
        if (vidasInfinitas) j.Gestor.ActualizarOpcionVidasInfinitas(true);
        j.Cargador.RegistrarActividadUsuario();
        Assert.True(j.H.StepUntil(() => !j.Energia.menuEnergiaActivo, 200));
        Assert.Equal(1, j.Energia.NumMuertesPorTiempoParaTramoNivelDificil());
        Assert.True(j.Personaje.reiniciandoPartida);
        return j;
    }

    static bool PanelVidasAbierto(JuegoDePrueba j) =>
        j.H.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!.panelVidas!.ActiveInHierarchy;

    [Fact]
    public void In_the_game_scene_with_finite_lives_the_lives_panel_opens_at_1_8s_and_the_level_comes_back()
    {
        using var j = QuemadoEnEscenaJuego(vidasInfinitas: false);
        Assert.Equal(9, j.Gestor.VidasActuales());
        // 1.75 s is still short of the restart at 1.8 s; the extra 0.1 s below brings the total to
        // 1.85 s and crosses it.
        j.H.StepSeconds(1.75f);
        Assert.False(PanelVidasAbierto(j));
        j.H.StepSeconds(0.1f);
        Assert.True(PanelVidasAbierto(j));
        Assert.Equal(1, j.H.Log.Count("ActualizarValoresMenuEnergiaDelNivel=> IniciarMenuEnergia (nivelEnergiaInicial=20"));

        // The panel restarts the level by itself: a new attempt, set up and unlit.
        Assert.True(j.H.StepUntil(() => !j.Personaje.reiniciandoPartida, 900));
        Assert.True(j.HastaFinCarga());
        // Each setup of the level's energy logs one such entry, so going from 1 to 2 shows exactly
        // one new setup.
        Assert.Equal(2, j.H.Log.Count("ActualizarValoresMenuEnergiaDelNivel=> IniciarMenuEnergia (nivelEnergiaInicial=20"));
        Assert.False(j.Energia.menuEnergiaActivo);
        Assert.Equal(20, j.Energia.nivelEnergia);
        Assert.Equal(9, j.Gestor.VidasActuales());
    }

    [Fact]
    public void In_the_game_scene_with_infinite_lives_the_level_is_repeated_without_the_lives_panel()
    {
        using var j = QuemadoEnEscenaJuego(vidasInfinitas: true);
        Assert.Equal(10, j.Gestor.VidasActuales());
        j.H.StepSeconds(1.75f);
        Assert.False(j.H.Log.Contains("ReiniciarPartida () con HayVidasInfinitas ()"));
        j.H.StepSeconds(0.1f);
        Assert.True(j.H.Log.Contains("ReiniciarPartida () con HayVidasInfinitas ()"));

        Assert.True(j.H.StepUntil(() => !j.Personaje.reiniciandoPartida, 600));
        Assert.True(j.HastaFinCarga());
        Assert.Equal(2, j.H.Log.Count("ActualizarValoresMenuEnergiaDelNivel=> IniciarMenuEnergia (nivelEnergiaInicial=20"));
        Assert.False(PanelVidasAbierto(j));
        Assert.Equal(10, j.Gestor.VidasActuales());
        // The timed loss is still counted for the difficulty tally, even though no life was taken
        // from the 10.
        Assert.Equal(1, j.Energia.NumMuertesPorTiempoParaTramoNivelDificil());
    }
}

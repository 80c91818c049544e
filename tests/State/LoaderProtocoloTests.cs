/*
 * Checks the order in which the level loader freezes the game, loads a level, fades in, hands over
 * control and allows the next load. Most tests build a game with JuegoDePrueba, start it with
 * Arrancar and step frames until permisoNuevaCargaNivel is true again; the main one records a Foto
 * after each frame and compares times. Lighting the fuse is a separate last step, normally
 * triggered by the first user input. Other tests vary one condition: a second load during the
 * first, a held start, no waiting for input, the last level, the sky, or no lives.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

public class LoaderProtocoloTests
{
    /// <summary>
    /// State of the loader and of what it controls after one frame. It holds plain values, so later
    /// frames do not change it. T is the world clock in seconds; DirZ is the depth of the direction
    /// control, which is -198 while it is put away and 5 while in place.
    /// </summary>
    record struct Foto(int Frame, double T, bool Permiso, bool Fade, int NumVez, bool Esperando, bool Mover, bool Filtros, bool Mecha, float DirZ);

    static Foto Tomar(JuegoDePrueba j, int frame)
    {
        var c = j.Cargador;
        return new Foto(frame, j.H.World.Clock.Time, c.permisoNuevaCargaNivel, c.fadeEntradaEnElJuegoIniciado, c.numVezCargaMismoNivel,
            c.EsperandoActividadUsuario(), j.Personaje.permisoMover, j.Filtros.permisoAplicarFiltros, j.Energia.menuEnergiaActivo, j.Direccion.Position.Z);
    }

    /// <summary>
    /// Frames are numbered from 1, so fotos[0] shows the state after the first step; number 0 is
    /// left for a picture taken before it.
    /// </summary>
    static List<Foto> Grabar(JuegoDePrueba j, int frames)
    {
        var fotos = new List<Foto>();
        for (int i = 0; i < frames; i++) { j.H.Step(); fotos.Add(Tomar(j, i + 1)); }
        return fotos;
    }

    /// <summary>
    /// First throws when no picture matches, so an event that never happens fails the test.
    /// </summary>
    static double Primera(List<Foto> fotos, Func<Foto, bool> cond) => fotos.First(cond).T;

    [Fact]
    public void Flags_follow_the_protocol_frame_by_frame_through_a_whole_load()
    {
        using var j = new JuegoDePrueba();
        // None of these values is a default of Nivel, so the checks at the end prove they came
        // from this level's data.
        j.Nivel("0x1", energia: 250, honor: 4, plata: 6, bronce: 9);
        j.Arrancar(escenario: 0, nivel: 1);

        // Arrancar loads the scene but runs no frame, so the loader is still idle: loading is
        // allowed and nothing has been counted.
        var antes = Tomar(j, 0);
        Assert.True(antes.Permiso);
        Assert.False(antes.Fade);
        Assert.Equal(0, antes.NumVez);

        // 180 frames are 3 s; the sequence needs about 0.5 + 0.5 + 0.55 = 1.55 s plus a few
        // frames.
        var fotos = Grabar(j, 180);

        // The first frame starts the load: everything is frozen at once and the direction control is away.
        var f1 = fotos[0];
        Assert.Equal((false, false, 1, true, false, false, false), (f1.Permiso, f1.Fade, f1.NumVez, f1.Esperando, f1.Mover, f1.Filtros, f1.Mecha));
        Assert.Equal(-198f, f1.DirZ);

        double inicio = f1.T;
        double fade = Primera(fotos, f => f.Fade) - inicio;
        double mover = Primera(fotos, f => f.Mover) - inicio;
        double permiso = Primera(fotos.Skip(1).ToList(), f => f.Permiso) - inicio;

        // Rest of 0.5 s, no act text for level 2 of world 1, name card one frame later, fade.
        Assert.InRange(fade, 0.5, 0.5 + 3 / 60.0);
        // 0.35 + 0.15 s after the fade the player gets control; 0.55 s later a new load is allowed.
        Assert.InRange(mover - fade, 0.5 - 1e-6, 0.5 + 2 / 60.0);
        // Waits end on a frame, so each may last up to two frames longer than its nominal time;
        // 1e-6 covers rounding when clock times are subtracted.
        Assert.InRange(permiso - mover, 0.55 - 1e-6, 0.55 + 2 / 60.0);

        // True in each recorded frame: control implies that the fade has begun, the filters are
        // allowed and the direction control is back, and no new load is allowed before the fade.
        // No input is sent, so the loader keeps waiting and the fuse stays unlit.
        foreach (var f in fotos)
        {
            Assert.Equal(1, f.NumVez);
            Assert.True(f.Esperando);
            Assert.False(f.Mecha);
            if (f.Mover) Assert.True(f.Fade, "control before the fade, frame " + f.Frame);
            if (f.Mover) Assert.True(f.Filtros);
            if (f.Mover) Assert.Equal(JuegoDePrueba.PosDireccion.Z, f.DirZ);
            if (!f.Fade) Assert.False(f.Permiso);
        }

        // The level was set up from its data.
        Assert.Equal(250, j.Energia.nivelEnergia);
        Assert.Equal((4f, 6f, 9f), (j.Energia.minimoSegundosObtenerMedallaHonor, j.Energia.minimoSegundosObtenerMedallaPlata, j.Energia.minimoSegundosObtenerMedallaBronce));
        Assert.Equal(new Vector3(2, 1.5f, 0), j.Personaje.Transform.Position);
        Assert.Equal((0f, -1f), (j.Personaje.avanceX, j.Personaje.avanceZ));
        Assert.Equal("nena", j.Camara.tipoCamara);
        Assert.Same(j.Personaje.Transform, j.Camara.target);
        // The pull-back is undone at the fade: the camera ends on the level's own offset.
        Assert.Equal(new Vector3(-4.5f, 6.5f, -18f), j.Camara.offsetObjetivo);

        // The first input lights the fuse, once.
        j.Cargador.RegistrarActividadUsuario();
        Assert.True(j.Energia.menuEnergiaActivo);
        Assert.False(j.Cargador.EsperandoActividadUsuario());
        // The second input must have no effect; the log count of 1 proves it, since the active
        // flag would look the same either way.
        j.Cargador.RegistrarActividadUsuario();
        Assert.Equal(1, j.H.Log.Count("IniciarMenuEnergia()"));
        Assert.Empty(j.H.Log.Errors);
    }

    [Fact]
    public void A_load_asked_for_while_one_runs_is_refused_and_the_running_one_goes_on()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1");
        j.Nivel("0x2");
        j.Arrancar(escenario: 0, nivel: 1);
        // Ten frames are about 0.17 s, well inside the rest of 0.5 s before the fade, so the first
        // load is still running.
        j.H.Step(10);
        var c = j.Cargador;
        Assert.False(c.permisoNuevaCargaNivel);

        c.CargarNivelActual();
        Assert.True(j.H.Log.Contains("*** ERROR *** Se intenta 'CargarNivelActual ()' cuando no se terminado de cargar un nivel pedido anteriormente."));
        Assert.False(c.CargarSiguienteNivel());
        Assert.True(j.H.Log.Contains("*** ERROR *** Se intenta 'CargarSiguienteNivel()' cuando no se terminado de cargar un nivel pedido anteriormente."));
        // Starting the routine directly goes past the two public calls, so this reaches the
        // routine's own check.
        c.StartRoutine(c.CargaAsincronaMasInicioNivel());
        Assert.True(j.H.Log.Contains("*** ERROR *** Se intenta cargar un nivel cuando no se terminado de cargar el anterior."));
        // The three refused requests changed neither the selection nor the load count.
        Assert.Equal((0, 1, 1), (GestorPartida.escenarioSel, GestorPartida.nivelSel, c.numVezCargaMismoNivel));

        // Also inside the 0.55 s after the hand-over, when the player already moves.
        Assert.True(j.H.StepUntil(() => j.Personaje.permisoMover, 200));
        Assert.False(c.permisoNuevaCargaNivel);
        // The refusals above also logged errors; after clearing, exactly one must come from the
        // next call.
        j.H.Log.Clear();
        c.CargarNivelActual();
        Assert.Single(j.H.Log.Errors);

        Assert.True(j.HastaFinCarga());
        Assert.Equal(1, c.numVezCargaMismoNivel);
        Assert.NotNull(j.H.Find("/Nivel/Marca-0x1"));
        // A refused load must not leave a second level root behind.
        Assert.Equal(1, j.H.World.Roots.Count(r => r.Name == "Nivel"));
    }

    [Fact]
    public void Next_level_replaces_the_old_root_which_is_hidden_during_the_load_and_then_gone()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1");
        j.Nivel("0x2");
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        // Both objects are kept by reference, because the old root is renamed and "/Nivel" no
        // longer finds it.
        var viejo = j.H.Find("/Nivel")!;
        var bloqueViejo = viejo.Transform.Find("Bloque1")!.GameObject;

        Assert.True(j.Cargador.CargarSiguienteNivel());
        Assert.Equal((0, 2), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
        // Renaming and hiding happen inside the call, before the next frame, which frees the name
        // "Nivel" for the new root. The old root is destroyed by the end of the load.
        Assert.Equal("NivelObsoleto", viejo.Name);
        Assert.False(viejo.ActiveSelf);
        Assert.Null(j.H.Find("/Nivel"));

        Assert.True(j.HastaFinCarga());
        Assert.True(viejo.IsDestroyed);
        Assert.True(bloqueViejo.IsDestroyed);
        Assert.DoesNotContain(j.H.World.Roots, r => r.Name == "NivelObsoleto");
        var nuevo = Assert.Single(j.H.World.Roots, r => r.Name == "Nivel");
        Assert.NotNull(nuevo.Transform.Find("Marca-0x2"));
        // Merged: the level belongs to the game scene.
        Assert.Same(j.H.World.ActiveScene, nuevo.Scene);
        Assert.Equal(JuegoDePrueba.EscenaJuego, j.H.World.ActiveScene.Name);
        // The count belongs to the level, so moving on to another one starts it at 1 again.
        Assert.Equal(1, j.Cargador.numVezCargaMismoNivel);
    }

    [Fact]
    public void The_act_card_comes_only_at_the_first_load_and_repeats_count_up()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x0");
        j.Arrancar(escenario: 0, nivel: 0);
        Assert.True(j.HastaFinCarga());
        Assert.Equal(1, j.Cargador.numVezCargaMismoNivel);
        Assert.Equal(1, j.H.Log.Count("[ControlCargaNiveles] MostrarPanelActo ()"));
        // World 1 level 1 starts without the pull-back.
        Assert.Equal(Vector3.Zero, j.Cargador.correccionOffsetObjetivoParaAnimacionInicial);

        // Arrancar made load 1; these are loads 2 and 3 of the same level, and the act card's
        // count must stay at 1.
        for (int vez = 2; vez <= 3; vez++)
        {
            j.Cargador.CargarNivelActual();
            Assert.True(j.HastaFinCarga());
            Assert.Equal(vez, j.Cargador.numVezCargaMismoNivel);
        }
        Assert.Equal(1, j.H.Log.Count("[ControlCargaNiveles] MostrarPanelActo ()"));
        // The key is logged at every load all the same.
        Assert.Equal(3, j.H.Log.Count("PanelActo[0,0]-Titulo"));
        // The name card of this firecracker is asked for at most once by the stand-in identity's answer.
        Assert.Empty(j.H.Log.Errors);
    }

    [Fact]
    public void The_act_card_wait_adds_half_a_second_before_the_fade()
    {
        // Builds and disposes a whole game for each measurement, so the second does not inherit a
        // load count or selection from the first. The results must differ by 0.467 to 0.5 s,
        // because the level without a card still spends a frame where the other one waits.
        double Fade(string escena, int nivel)
        {
            using var j = new JuegoDePrueba();
            j.Nivel(escena);
            j.Arrancar(escenario: 0, nivel: nivel);
            j.H.Step();
            // Time runs from the end of the first frame, the one in which the load begins.
            double t = j.H.World.Clock.Time;
            Assert.True(j.H.StepUntil(() => j.Cargador.fadeEntradaEnElJuegoIniciado, 300));
            return j.H.World.Clock.Time - t;
        }
        // Level 1 has an act text (card, then 0.5 s), level 2 has none (one frame).
        Assert.InRange(Fade("0x0", 0) - Fade("0x1", 1), 0.5 - 2 / 60.0, 0.5 + 1e-6);
    }

    /// <summary>A story script that holds the start at its first frame, as the level scripts do.</summary>
    public sealed class GuionQueRetiene : Component
    {
        /// <summary>
        /// A level script's Start runs before the fade, early enough to hold back the hand-over.
        /// </summary>
        public override void Start() => GameObject.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!.RetardarPermisoEncenderMecha();
    }

    [Fact]
    public void A_held_start_finishes_frozen_and_the_release_gives_control()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1", extra: n => n.AddComponent<GuionQueRetiene>());
        j.Arrancar(escenario: 0, nivel: 1);
        // A held start still completes: the load permission returns although the player has no
        // control yet.
        Assert.True(j.HastaFinCarga());
        var c = j.Cargador;

        Assert.False(c.permisoEncenderMecha);
        Assert.True(c.fadeEntradaEnElJuegoIniciado);
        Assert.False(j.Personaje.permisoMover);
        Assert.False(j.Filtros.permisoAplicarFiltros);
        Assert.Equal(-198f, j.Direccion.Position.Z);

        // Input during the hold is not stored. It neither lights the fuse nor ends the waiting, so
        // a new input is needed after the release.
        c.RegistrarActividadUsuario();
        Assert.False(j.Energia.menuEnergiaActivo);
        Assert.True(c.EsperandoActividadUsuario());

        // The release acts at once, without a frame in between, but only gives control; the fuse
        // still waits for input.
        c.FinRetardarPermisoEncenderMecha();
        Assert.True(j.Personaje.permisoMover);
        Assert.True(j.Filtros.permisoAplicarFiltros);
        Assert.Equal(JuegoDePrueba.PosDireccion, j.Direccion.Position);
        Assert.False(j.Energia.menuEnergiaActivo);

        // A second release does nothing.
        j.Personaje.permisoMover = false;
        c.FinRetardarPermisoEncenderMecha();
        Assert.False(j.Personaje.permisoMover);

        c.RegistrarActividadUsuario();
        Assert.True(j.Energia.menuEnergiaActivo);
    }

    [Fact]
    public void Without_waiting_for_input_the_hand_over_lights_the_fuse()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1");
        // The change is made in the scene's builder, so the flag is set before the loader runs its
        // first frame.
        j.Arrancar(escenario: 0, nivel: 1, ajustar: c => c.retardarEncenderMechaHastaActividadUsuario = false);
        Assert.True(j.HastaFinCarga());
        // No input was registered: the hand-over itself lit the fuse.
        Assert.True(j.Energia.menuEnergiaActivo);
        Assert.True(j.Personaje.permisoMover);
        Assert.True(j.Filtros.permisoAplicarFiltros);
        Assert.False(j.Cargador.EsperandoActividadUsuario());
    }

    [Fact]
    public void In_the_end_the_filters_are_never_allowed()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("the-end");
        // World 4, level 0 is the catalogue entry of "the-end". The player gets control there as
        // in other levels, only the filters stay off.
        j.Arrancar(escenario: 4, nivel: 0);
        Assert.True(j.HastaFinCarga());
        Assert.True(j.Personaje.permisoMover);
        Assert.False(j.Filtros.permisoAplicarFiltros);
    }

    /// <summary>
    /// The world alone does not decide: in world 2 the sky shows for "final-2" but not for "0x21".
    /// The last row repeats the first with colour-blind mode on, which hides the sky.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "0x35", 0, true)]
    [InlineData(4, 0, "the-end", 0, true)]
    [InlineData(2, 20, "final-2", 0, true)]
    [InlineData(2, 0, "0x21", 0, false)]
    [InlineData(0, 1, "0x1", 0, false)]
    [InlineData(3, 0, "0x35", 1, false)]
    public void The_sky_shows_in_the_late_worlds_and_never_in_colour_blind_mode(int escenario, int nivel, string escena, int daltonico, bool cielo)
    {
        using var j = new JuegoDePrueba();
        // This method takes the level before the world, the reverse of Arrancar. The check ensures
        // that the scene registered below is the one the loader will ask for.
        Assert.Equal(escena, GestorPartida.NombreEscenaEnMotorDel(nivel, escenario));
        j.Nivel(escena);
        // Set before Arrancar, so the preference is in place when the level starts.
        Prefs.SetInt("mostrarModoDaltonico", daltonico);
        j.Arrancar(escenario, nivel);
        Assert.True(j.HastaFinCarga());
        var sky = j.H.World.Roots.First(r => r.Name == "PackCamara").Transform.Find("FondoSkyBox")!.GameObject;
        Assert.Equal(cielo, sky.ActiveSelf);
        if (cielo)
        {
            // A sky that shows must also have been turned from its starting rotation; for a hidden
            // one this is not checked.
            var e = sky.Transform.LocalRotation;
            Assert.NotEqual(System.Numerics.Quaternion.Identity, e);
        }
    }

    [Fact]
    public void No_lives_opens_the_lives_panel_instead_of_a_load()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1");
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        var gestor = j.Gestor;
        // The lives are taken only after a complete load, since the first start needs them.
        gestor.datosPartida.vidas = 0;
        // Back into the game scene: the kept manager (no lives left) meets a new loader.
        Scenes.Load(JuegoDePrueba.EscenaJuego);
        j.H.Step(2);
        // The reloaded scene builds a manager of its own, yet the one found is still the old one,
        // with its 0 lives.
        Assert.Same(gestor, j.Gestor);
        // The new loader never began a load: the permission was not withdrawn and the count is
        // still 0.
        Assert.True(j.Cargador.permisoNuevaCargaNivel);
        Assert.Equal(0, j.Cargador.numVezCargaMismoNivel);
        // The lives panel counts from 0 to 0 and offers only the home button and more lives.
        var paneles = j.H.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!;
        Assert.Equal("0", paneles.panelVidas_numPetardosActual!.text);
        Assert.True(paneles.panelVidas_BotonHome!.ActiveSelf);
        Assert.False(paneles.panelVidas_botonContinuar!.ActiveSelf);
        Assert.Null(j.H.Find("/Nivel"));
        // 90 frames, 1.5 s, give the panel time to finish its count and show the button for more
        // lives; a load must not start meanwhile.
        j.H.Step(90);
        Assert.True(paneles.panelVidas!.ActiveSelf);
        Assert.True(paneles.panelVidas_botonMasPetardos!.ActiveSelf);
        Assert.True(j.Cargador.permisoNuevaCargaNivel);
    }
}

/*
 * Exercises the smaller helpers of a level: triggers, particle controls, render switches and
 * objects that act on waking or on a countdown. Cuerpos serves as a bare world in which tests
 * build their own objects, while Gimnasio and NivelPersonaje supply a scene with a character. Some
 * triggers are called by hand with a made-up volume, others are reached through the physics. Where
 * a component reads its fields on waking, the test builds a detached template, sets the fields and
 * then instantiates it.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play.Mecanismos;

public class LevelTriggerTests
{
    [Fact]
    public void The_animator_action_is_set_by_the_character_only_and_stays_set()
    {
        using var w = new Cuerpos();
        var c = new AnimatorController("prueba-accion");
        c.AddLayer("Base").State("Quieto");
        c.AddBool("accion-3");
        var anim = new GameObject("Modelo").AddComponent<Animator>();
        anim.controller = c;
        var zona = Cuerpos.Zona<ActivarAccionAnimator>("Zona", Vector3.Zero);
        zona.animator = anim;
        // The number is joined to "accion-" to form the parameter name, so it must match the bool
        // added to the controller above.
        zona.numAccion = "3";
        w.H.Step();
        // The handler is called directly with volumes placed well away from the zone, so no real
        // contact interferes and only the identity of the visitor decides the result.
        zona.OnTriggerEnter(Cuerpos.Volumen("Caja", new Vector3(5, 0, 0)));
        Assert.False(anim.GetBool("accion-3"));
        zona.OnTriggerEnter(Cuerpos.Volumen("Personaje", new Vector3(9, 0, 0)));
        Assert.True(anim.GetBool("accion-3"));
        Assert.Equal(1, w.H.Log.Count("ActivarAccionAnimator 'accion-3'"));
        // Leaving must not clear the flag: the action is a latch, not a state that follows the
        // character's presence.
        zona.OnTriggerExit(Cuerpos.Volumen("Personaje", new Vector3(9, 0, 0)));
        Assert.True(anim.GetBool("accion-3"));
    }

    [Fact]
    public void In_the_gym_the_character_s_entry_raises_the_action_flag()
    {
        using var g = new Gimnasio();
        var bandera = g.Objeto("BanderaAccion/Bandera").Transform;
        // Half a second without the character shows that the flag rests at 0.25; it may rise only
        // after the entry.
        g.Segundos(0.5f);
        Assert.Equal(0.25f, bandera.LocalPosition.Y, 3);
        g.Llevar(new Vector3(114.5f, 6, 0));
        // Leaves time for the character to be noticed in the zone and for the animation to lift
        // the flag to its final height of 1.8.
        g.Segundos(1.3f);
        Assert.True(g.Componente<Animator>("BanderaAccion").GetBool("accion-1"));
        Assert.Equal(1.8f, bandera.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_explosion_trigger_plays_and_hides_its_model_each_time_the_character_enters()
    {
        using var g = new Gimnasio();
        var zona = g.Componente<ActivarEfectoExplosion>("ZonaExplosion");
        var skin = new GameObject("Modelo");
        // An object made by the test takes the place of the model, so its hiding can be checked
        // without depending on the scene's own model.
        zona.skinOcultar = skin;
        g.Llevar(new Vector3(109, 6, 0));
        Assert.True(g.H.StepUntil(() => zona.explosion!.isPlaying, 10));
        Assert.False(skin.ActiveSelf);
    }

    [Fact]
    public void Dust_plays_and_shakes_the_camera_on_every_landing_on_Suelo_only()
    {
        using var g = new Gimnasio();
        var polvo = g.Componente<ActivarEfectoPolvoAlCaerUnBloque>("BloqueCaida/Polvo");
        var camara = g.H.Find("/PackCamara")!.GetComponent<ControlCamara>()!;
        Assert.Same(camara, polvo.controlCamara);
        polvo.OnTriggerEnter(Cuerpos.Volumen("Piedra", new Vector3(200, 0, 0)));
        // The combined condition is false only if both the dust and the shaking are off, so
        // neither effect may answer to another object.
        Assert.False(polvo.polvo1!.isPlaying || camara.vibracionActiva);
        // The block stays up until gravity is switched on; the landing then goes through the
        // physics and not through a direct call.
        g.Componente<Rigidbody>("BloqueCaida").useGravity = true;
        Assert.True(g.H.StepUntil(() => polvo.polvo1.isPlaying && polvo.polvo2!.isPlaying, 100), "it lands on the ground");
        Assert.True(camara.vibracionActiva);
    }

    [Fact]
    public void Without_a_camera_the_dust_trigger_logs_once_and_plays_the_dust_alone()
    {
        using var w = new Cuerpos();
        var polvo = Cuerpos.Zona<ActivarEfectoPolvoAlCaerUnBloque>("Polvo", Vector3.Zero);
        polvo.polvo1 = new GameObject("P1").AddComponent<ParticleSystem>();
        polvo.polvo2 = new GameObject("P2").AddComponent<ParticleSystem>();
        // Neither system may start by itself, otherwise isPlaying would say nothing about the
        // trigger.
        polvo.polvo1.main.playOnAwake = polvo.polvo2.main.playOnAwake = false;
        w.H.Step();
        // The missing camera is reported during the first frame, before any landing, and must not
        // stop the dust below from playing.
        Assert.Equal(1, w.H.Log.Count("*** error *** No se encuentra el componente 'ControlCamara'"));
        polvo.polvo1.Stop();
        polvo.OnTriggerEnter(Cuerpos.Volumen("Suelo", new Vector3(4, 0, 0)));
        Assert.True(polvo.polvo1.isPlaying && polvo.polvo2.isPlaying);
    }
}

/// <summary>
/// Covers components that steer particle systems: when they emit, when their object is destroyed,
/// how they behave under a stopped clock and which colours they take. Most tests build their
/// systems with Sistema.
/// </summary>
public class ParticleHelperTests
{
    static ParticleSystem Sistema(string nombre, Transform? padre = null, float duracion = 1, float vida = 2, bool loop = false)
    {
        var go = new GameObject(nombre);
        if (padre != null) go.Transform.SetParent(padre, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.duration = duracion;
        ps.main.loop = loop;
        // Each particle lives for a random time between half of vida and vida, so a value of 2
        // gives 1 to 2 s. Tests that need an exact lifetime overwrite it.
        ps.main.startLifetime = new MinMaxCurve(vida / 2, vida);
        ps.emission.rateOverTime = 20;
        return ps;
    }

    [Fact]
    public void Still_particles_emit_only_once_their_parent_at_creation_is_hidden_even_after_a_move()
    {
        using var w = new Cuerpos();
        var pickup = new GameObject("Pickup");
        var ps = Sistema("Chispas", pickup.Transform, loop: true);
        var c = ps.GameObject.AddComponent<ControlEmisionParticulasQuieto>();
        w.H.Step(3);
        // While the pickup is visible the still particles stay off; hiding it is what turns them
        // on.
        Assert.False(ps.emission.enabled);
        Assert.Same(pickup, c.objetoReferenciaEmisionParticulas);
        // The system is detached before the pickup is hidden, because an inactive parent would
        // switch it off as well. It also shows that the reference remains the parent from creation
        // time, not the current one.
        ps.Transform.SetParent(null, true);
        pickup.SetActive(false);
        w.H.Step();
        Assert.True(ps.emission.enabled);
    }

    [Fact]
    public void Destroy_when_finished_waits_for_the_run_and_the_last_particle_s_life()
    {
        using var w = new Cuerpos();
        var ps = Sistema("Humo", duracion: 1, vida: 2);
        ps.main.startLifetime = 2; // every particle of the run's end outlives the run by 2 s
        var c = ps.GameObject.AddComponent<ParticulasDestruirAlFinalizar>();
        // The run of 1 s plus the longest particle life of 2 s gives 3 s, when the last emitted
        // particle has gone.
        Assert.Equal(3f, c.SegundosHastaDestruir());
        // At 2.5 s emission ended 1.5 s ago, but particles born in the last half second of the run
        // are still alive; at 3.1 s the object must be gone.
        w.H.StepSeconds(2.5f);
        Assert.True(ps.Alive());
        Assert.True(ps.particleCount > 0, "particles emitted at the end of the run still live");
        w.H.StepSeconds(0.6f);
        Assert.False(ps.GameObject.Alive());
    }

    [Fact]
    public void Paused_particles_advance_on_real_time_and_resume_without_restarting_a_finished_one_shot()
    {
        using var w = new Cuerpos();
        var vivo = Sistema("Vivo", duracion: 5, vida: 4, loop: true);
        // This one runs out during the pause: 5 frames of 0.02 s before it and 10 counted frames
        // in it make 0.3 s, more than its duration of 0.2 s.
        var corto = Sistema("Corto", duracion: 0.2f, vida: 0.3f);
        var parado = Sistema("Parado", duracion: 5, vida: 1);
        foreach (var ps in new[] { vivo, corto, parado }) ps.GameObject.AddComponent<ParticulasNoPararPorTimeScaleCero>();
        w.H.Step(5);
        // Stopped by hand before the pause, so the component must not start it again when time
        // returns.
        parado.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        var c = vivo.GetComponent<ParticulasNoPararPorTimeScaleCero>()!;
        w.H.TimeScale = 0;
        float t0 = vivo.time;
        w.H.Step();
        Assert.True(c.simulInicializada);
        Assert.Equal(t0, vivo.time);                 // the first paused frame only takes the time
        w.H.Step(10);
        Assert.Equal(t0 + 10 * 0.02f, vivo.time, 2);  // real time goes on
        Assert.Equal(0.02f, c.deltaTime, 4);
        w.H.TimeScale = 1;
        w.H.Step();
        // Leaving the pause clears the mark, so the next pause begins by taking the time afresh
        // and doesn't count the playing time in between as one large step.
        Assert.False(c.simulInicializada);
        Assert.True(vivo.isPlaying);
        Assert.False(corto.isEmitting, "a one-shot that ran out is not started again");
        Assert.True(parado.isStopped);
    }

    static IdentidadPetardo? Identidad(NivelPersonaje n) => n.Personaje.GetComponent<IdentidadPetardo>();

    [Fact]
    public void Confetti_takes_a_forced_colour_per_particle_every_frame_or_the_firecracker_s_colours()
    {
        using var n = new NivelPersonaje();
        var ps = Sistema("confeti", vida: 5, loop: true);
        ps.main.maxParticles = 50;
        var m = ps.GameObject.AddComponent<ModificarColorConfeti>();
        // The values are chosen to show the conversion to bytes: 0.5 becomes 128, and 2 is clamped
        // to 255, as the expected set below shows.
        var forzados = new[] { new Color(1, 0, 0), new Color(0, 0.5f, 0), new Color(0, 0, 2) };
        m.forzarSetColores = true;
        m.setColoresForzados = forzados;
        var vistos = new HashSet<Color32>();
        // Colours are collected over 20 frames because few particles are alive at first; together
        // the frames have to show all three.
        for (int i = 0; i < 20; i++)
        {
            n.H.Step();
            foreach (var p in ps.LiveParticles) vistos.Add(p.startColor);
        }
        var esperados = new HashSet<Color32> { new(255, 0, 0, 255), new(0, 128, 0, 255), new(0, 0, 255, 255) };
        // The first check rules out colours from outside the set, the count then proves that each
        // of the three was used.
        Assert.Subset(esperados, vistos);
        Assert.Equal(3, vistos.Count);
        var buffer = m.m_Particles;
        n.H.Step();
        Assert.Same(buffer, m.m_Particles);           // one buffer for the component's life

        m.forzarSetColores = false;
        n.H.Step();
        // The body colours pass through the same conversion to Color32 as the particles, so both
        // sides are rounded alike and can be compared exactly.
        var cuerpo = Identidad(n)!.idPetardo.coloresCuerpo!.Select(c => (Color32)c.AColor()).ToHashSet();
        foreach (var p in ps.LiveParticles) Assert.Contains(p.startColor, cuerpo);
    }

    [Fact]
    public void Forced_confetti_with_no_colours_falls_back_and_without_a_firecracker_keeps_its_colours()
    {
        using var w = new Cuerpos();
        var ps = Sistema("confeti", vida: 5, loop: true);
        ps.main.startColor = new Color(0.2f, 0.4f, 0.6f);
        var m = ps.GameObject.AddComponent<ModificarColorConfeti>();
        // Forcing is on but no colour list is given, and this world has no firecracker to take
        // colours from, so the start colour set above has to survive.
        m.forzarSetColores = true;
        w.H.Step(10);
        Color32 esperado = new Color(0.2f, 0.4f, 0.6f);
        // Without this check the loop below would pass on an empty set of particles.
        Assert.NotEmpty(ps.LiveParticles.ToArray());
        foreach (var p in ps.LiveParticles) Assert.Equal(esperado, p.startColor);
    }

    [Fact]
    public void The_pickup_effect_starts_hidden_and_shows_where_the_pickup_was_when_it_is_taken()
    {
        using var w = new Cuerpos();
        var raiz = new GameObject("Arbol");
        var nodo = GameObject.CreateDetached("Nodo");
        var efecto = GameObject.CreateDetached("Efecto");
        efecto.Transform.SetParent(nodo.Transform, false);
        nodo.AddComponent<ControlEfectoAlCoger>().efectoAlCoger = efecto;
        // The node is assembled detached and only then instantiated, so the copy wakes with
        // efectoAlCoger already set and can hide it at once.
        var vivo = GameObject.Instantiate(nodo, raiz.Transform);
        var c = vivo.GetComponent<ControlEfectoAlCoger>()!;
        Assert.False(c.efectoAlCoger!.ActiveSelf);
        c.VerEfecto();
        // The effect moves up to the pickup's parent, so hiding the pickup, as the next line does,
        // no longer hides the effect.
        Assert.Same(raiz.Transform, c.efectoAlCoger.Transform.Parent);
        vivo.SetActive(false);
        Assert.True(c.efectoAlCoger.ActiveInHierarchy);
    }

    [Fact]
    public void Still_and_trail_switches_of_a_node()
    {
        using var w = new Cuerpos();
        var go = GameObject.CreateDetached("Nodo");
        var c = go.AddComponent<ControlParticulasMoverQuedarQuieto>();
        var quieto = GameObject.CreateDetached("Quieto").AddComponent<ParticleSystem>();
        var rastro = GameObject.CreateDetached("Rastro").AddComponent<ParticleSystem>();
        var skin = GameObject.CreateDetached("Skin");
        quieto.Transform.SetParent(go.Transform, false);
        rastro.Transform.SetParent(go.Transform, false);
        skin.Transform.SetParent(go.Transform, false);
        c.particulasQuieto = quieto;
        c.rastroMover = rastro;
        c.skinOcultarMientrasRastroMover = skin;
        // The copy wakes with its three references in place and starts with both emissions off and
        // the skin hidden.
        var vivo = GameObject.Instantiate(go);
        var cv = vivo.GetComponent<ControlParticulasMoverQuedarQuieto>()!;
        Assert.False(cv.particulasQuieto!.emission.enabled || cv.rastroMover!.emission.enabled);
        Assert.False(cv.skinOcultarMientrasRastroMover!.ActiveSelf);
        cv.VerParticulasQuieto(true);
        Assert.True(cv.particulasQuieto.emission.enabled);
        cv.VerParticulasRastroMover(true);
        Assert.True(cv.rastroMover!.emission.enabled);
        // The skin is the reverse of the trail: hidden while the trail emits, shown when it stops.
        Assert.False(cv.skinOcultarMientrasRastroMover.ActiveSelf);
        cv.VerParticulasRastroMover(false);
        Assert.False(cv.rastroMover.emission.enabled);
        Assert.True(cv.skinOcultarMientrasRastroMover.ActiveSelf);

        // All three references are left empty, and both switches must then do nothing instead of
        // throwing.
        var solo = new GameObject("Solo").AddComponent<ControlParticulasMoverQuedarQuieto>();
        solo.VerParticulasQuieto(true);     // nothing set: nothing happens
        solo.VerParticulasRastroMover(true);
    }
}

/// <summary>
/// Covers small components that decide by a setting whether an object is shown, switched off or
/// destroyed, and ends with a run of the path and tween behaviours.
/// </summary>
public class UtilityTests
{
    /// <summary>
    /// After the kind come the three switches for skin, colliders and actions, then the expected
    /// active state and renderer state. With its switch off, a Skin object is deactivated as a
    /// whole, while the other two kinds stay active and lose only their renderer.
    /// </summary>
    [Theory]
    [InlineData(CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad.Skin, false, true, true, false, true)]
    [InlineData(CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad.Skin, true, false, false, true, true)]
    [InlineData(CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad.ColliderParaSkin, true, false, true, true, false)]
    [InlineData(CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad.ColliderParaSkin, true, true, false, true, true)]
    [InlineData(CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad.Acion, true, true, false, true, false)]
    [InlineData(CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad.Acion, false, false, true, true, true)]
    public void Visibility_follows_the_level_s_switch_of_its_kind(CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad tipo,
        bool skin, bool colliders, bool acciones, bool activo, bool render)
    {
        using var w = new Cuerpos();
        // The switches are static and shared by the whole run, so they are set before the
        // component's first frame and put back in the finally block even when a check fails.
        ControlCargaNiveles.renderSkin = skin;
        ControlCargaNiveles.renderCollidersParaSkin = colliders;
        ControlCargaNiveles.renderAciones = acciones;
        try
        {
            var go = new GameObject("Ayuda");
            var r = go.AddComponent<MeshRenderer>();
            go.AddComponent<CondicionesVisibilidadRender>().tipoRenderEvaluarCondicionesVisibilidad = tipo;
            w.H.Step();
            Assert.Equal(activo, go.ActiveSelf);
            Assert.Equal(render, r.Enabled);
        }
        finally
        {
            ControlCargaNiveles.renderSkin = true;
            ControlCargaNiveles.renderCollidersParaSkin = false;
            ControlCargaNiveles.renderAciones = false;
        }
    }

    [Fact]
    public void An_unknown_visibility_kind_warns_and_changes_nothing()
    {
        using var w = new Cuerpos();
        var go = new GameObject("Ayuda");
        var r = go.AddComponent<MeshRenderer>();
        // C# lets any integer be cast to an enum, so 7 reaches the component as a kind it has no
        // case for.
        go.AddComponent<CondicionesVisibilidadRender>().tipoRenderEvaluarCondicionesVisibilidad = (CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad)7;
        w.H.Step();
        Assert.Equal(1, w.H.Log.Count("*** error (tipo render no contemplado) *** tipoRenderEvaluarCondicionesVisibilidad=7"));
        Assert.True(go.ActiveSelf && r.Enabled);
    }

    [Fact]
    public void Creation_utilities_deactivate_destroy_and_hide_unless_told_otherwise_first()
    {
        using var w = new Cuerpos();
        var plantilla = GameObject.CreateDetached("Efecto");
        plantilla.AddComponent<DesactivarEnAwake>();
        var copia = GameObject.Instantiate(plantilla);
        Assert.False(copia.ActiveSelf);
        var guardada = GameObject.CreateDetached("Guardada");
        // The field is changed on the detached template, before the copy wakes; set on a live
        // object it would come too late to prevent the deactivation.
        guardada.AddComponent<DesactivarEnAwake>().desactivar = false;
        var viva = GameObject.Instantiate(guardada);
        Assert.True(viva.ActiveSelf);

        var fuera = GameObject.CreateDetached("Fuera");
        fuera.AddComponent<DestruirEnAwake>();
        var f = GameObject.Instantiate(fuera);
        // The copy is already gone when Instantiate returns, without a frame being stepped.
        Assert.False(f.Alive());

        var oculto = GameObject.CreateDetached("Oculto");
        oculto.AddComponent<MeshRenderer>();
        oculto.AddComponent<OcultarRenderEnAwake>();
        var o = GameObject.Instantiate(oculto);
        Assert.False(o.GetComponent<MeshRenderer>()!.Enabled);
        // Only the renderer is switched off; the object stays active, so its other components keep
        // working.
        Assert.True(o.ActiveSelf);
    }

    [Fact]
    public void A_countdown_runs_on_game_time_and_each_call_has_its_own()
    {
        using var w = new Cuerpos();
        var go = new GameObject("Efimero");
        var c = go.AddComponent<ProgramarAutodestruccion>();
        // With the time scale at zero, 5 s of stepping must not use up any of the 2 s countdown.
        w.H.TimeScale = 0;
        c.IniciarCuentaAtras(2);
        w.H.StepSeconds(5);
        Assert.True(go.Alive());
        w.H.TimeScale = 1;
        // A second, longer countdown must not replace the first. Once time runs, the object is
        // still there at 1.9 s and gone at 2.05 s, long before the 5 s of this call.
        c.IniciarCuentaAtras(5);
        w.H.StepSeconds(1.9f);
        Assert.True(go.ActiveSelf);
        w.H.StepSeconds(0.15f);
        Assert.False(go.Alive());
    }

    [Fact]
    public void Path_data_defaults_and_the_tween_test_behaviours_run()
    {
        using var w = new Cuerpos();
        var nivel = new GameObject("Nivel");
        // These groups have to exist under Nivel before the cube's behaviour runs, because it
        // places the cube under one of them, which is why its grandparent is checked below.
        foreach (var capa in new[] { "FiltroDerecha", "FiltroIzquierda", "FiltroArriba", "SinFiltro" })
            new GameObject(capa).Transform.SetParent(nivel.Transform, false);
        var camino = new GameObject("Camino").AddComponent<Polyline>();
        Assert.Equal(new List<Vector3> { new(-3, 0, 0), new(3, 0, 0) }, camino.nodes);
        Assert.Equal(10f, camino.duracionRecorrido);
        Assert.Empty(new GameObject("Terreno").AddComponent<Simple2DTerrain>().nodes);
        // The default nodes and duration are replaced by a route that ends at (4, 0, 0) after 1 s,
        // so 1.1 s of stepping is enough to reach the end.
        camino.nodes = new List<Vector3> { new(0, 0, 0), new(2, 0, 2), new(4, 0, 0) };
        camino.duracionRecorrido = 1;
        var sigue = new GameObject("Sigue").AddComponent<PruPathTween>();
        sigue.camino1 = camino;
        var cubo = new GameObject("Cubo");
        cubo.AddComponent<MeshRenderer>();
        var mover = cubo.AddComponent<PruMoverCuboTween>();
        var gira = new GameObject("Gira").AddComponent<PruRotarCuboTween>();
        w.H.StepSeconds(1.1f);
        // Rounding to whole units absorbs small float errors in the tween's end position.
        Assert.Equal(new Vector3(4, 0, 0), Vector3.Round(sigue.Transform.Position));
        Assert.InRange(mover.color, 0, 9);
        Assert.Same(nivel.Transform, cubo.Transform.Parent!.Parent);
        Assert.Equal(1, w.H.Log.Count("PruRotarCuboTween"));
        Assert.True(gira.Transform.IsTweening());
    }
}

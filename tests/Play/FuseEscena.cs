/*
 * Builds a small game scene in code and gives tests direct access to its parts. The constructor
 * resets the static state, saves the marker preference, registers a scene factory, loads it, runs
 * one frame, and then selects mode and level and connects the fuse to the model. A test normally
 * calls Encender and advances with Frames or Segundos, reading the results through the properties.
 * Dispose has to run, because the scene registration and the game's static values outlive the
 * harness.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Play;

/// <summary>
/// A game scene with what the fuse and the character's losses talk to: the manager on an empty progress,
/// "/Personaje" with a body, a model carrying the lit fuse, the smoke and a "Mecha" animation layer, the
/// explosion effect, "/Menu/MenuEnergia" from its template, the panels, the end-of-level menu, the filters,
/// the camera, "/Nivel" and the walk sound. Frames are 1/64 s, so elapsed times are exact.
/// </summary>
public sealed class FuseEscena : IDisposable
{
    public const string Escena = "prueba-fuse";
    /// <summary>
    /// A power of two is exact in binary floating point, so adding frames up brings no rounding
    /// error: Segundos(0.5f) is 32 steps and exactly 0.5 s.
    /// </summary>
    public const float Frame = 1f / 64f;
    public readonly Harness H;

    public FuseEscena(int tipoJuego = 0, bool marcadorTiempo = false, bool conHaptica = false, int escenario = 0, int nivel = 0,
        bool vidasInfinitas = false)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        H = new Harness { FrameTime = Frame };
        Directory.CreateDirectory(H.DataFolder);
        // Saved before the scene loads, so the fuse menu finds the preference already in place
        // when it is created.
        Prefs.SetInt(ControlMenuEnergia.PreferenciaMostrarMarcador, marcadorTiempo ? 1 : 0);
        // The factory runs when the scene is loaded, not here. It also fills the two effect
        // fields, which stay null until then, so the code that uses them has to come after
        // LoadScene.
        SceneManager.Register(Escena, () =>
        {
            var gestor = PlantillasEscenaJuego.GestorPartida();
            var g = gestor.GetComponent<GestorPartida>()!;
            g.escenarioFORZADO = escenario;
            g.nivelFORZADO = nivel;
            g.tipoJuegoFORZADO = tipoJuego;
            var raices = new List<GameObject> { gestor, PlantillasEscenaJuego.GestorGameCenter() };
            var cargador = GameObject.CreateDetached("ControlCargaNiveles");
            cargador.AddComponent<ControlDiamanteExtra>();
            raices.Add(cargador);
            if (conHaptica) raices.Add(Con<HapticController>("Haptica"));
            raices.Add(CrearPersonaje());
            efectoExplosion = EfectoExplosion();
            raices.Add(efectoExplosion);
            efectoSalpicar = GameObject.CreateDetached("EfectoSalpicar");
            efectoSalpicar.SetActive(false);
            raices.Add(efectoSalpicar);

            var camara = GameObject.CreateDetached("PackCamara");
            camara.AddComponent<ControlCamara>();
            raices.Add(camara);

            var menu = GameObject.CreateDetached("Menu");
            PlantillaPanelesUI.PanelesUI().Transform.SetParent(menu.Transform, false);
            PlantillaMenuEnergia.MenuEnergia().Transform.SetParent(menu.Transform, false);
            Hijo(menu, "MenuFinPuzzle").AddComponent<ControlMenuFinPuzzle>();
            Hijo(menu, "FiltrosColor").AddComponent<ControlFiltrosColor>();
            raices.Add(menu);

            var nivelRaiz = GameObject.CreateDetached("Nivel");
            var suelo = Hijo(nivelRaiz, "Suelo");
            // The box is 1 high and centred at -3, so its top lies at -2.5, below the character,
            // who stands at height 0 without gravity.
            suelo.Transform.LocalPosition = new Vector3(0, -3, 0);
            suelo.AddComponent<BoxCollider>().size = new Vector3(400, 1, 40);
            raices.Add(nivelRaiz);

            var sonidos = GameObject.CreateDetached("Sonidos");
            var pasos = Hijo(sonidos, "Pasos").AddComponent<AudioSource>();
            pasos.clip = AudioClip.Named("Pasos");
            pasos.loop = true;
            // The lives panel that a loss opens plays the card sound.
            Hijo(sonidos, "CartelaEntra").AddComponent<AudioSource>().clip = AudioClip.Named("CartelaEntra");
            raices.Add(sonidos);
            return raices;
        });
        H.LoadScene(Escena);
        H.Step();
        // Set after the first frame, so that the tests run with these values whatever the start of
        // the scene left in the static fields.
        GestorPartida.tipoJuegoSel = tipoJuego;
        GestorPartida.escenarioSel = escenario;
        GestorPartida.nivelSel = nivel;
        if (vidasInfinitas) Gestor.ActualizarOpcionVidasInfinitas(true);
        Energia.ConectarConAspectoPersonaje(Modelo!);
        // Handed over by reference, because both effects start inactive and the character must be
        // able to switch on these very objects.
        Personaje.efectoExplosion = efectoExplosion;
        Personaje.efectoSalpicar = efectoSalpicar;
    }

    GameObject? efectoExplosion, efectoSalpicar;
    public GameObject Explosion => efectoExplosion!;
    public GameObject Salpicar => efectoSalpicar!;
    public GameObject Luz => efectoExplosion!.Transform.Find("luz-explota")!.GameObject;
    public GameObject SpriteExplosion => efectoExplosion!.Transform.Find("SpriteExplosion")!.GameObject;
    public GameObject Mancha => efectoExplosion!.Transform.Find("ManchaPetardoExplotado")!.GameObject;
    public GameObject Sombra => H.Find("/Personaje")!.Transform.Find("BlobShadowProjector")!.GameObject;

    static GameObject Con<T>(string nombre) where T : Component, new()
    {
        var go = GameObject.CreateDetached(nombre);
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// Returns the child, so nested calls build a chain of objects; the parent is set without
    /// keeping the world position, so local values stay as they are.
    /// </summary>
    static GameObject Hijo(GameObject padre, string nombre)
    {
        var go = GameObject.CreateDetached(nombre);
        go.Transform.SetParent(padre.Transform, false);
        return go;
    }

    /// <summary>The fuse's layer: the state burns the fuse down from 0 to 1 over its length.</summary>
    public static AnimatorController Controlador()
    {
        var c = new AnimatorController("PruebaPetardo");
        c.AddLayer("Base").State("Parar", 1, true);
        c.AddLayer("Mecha").State(ControlMenuEnergia.EstadoConsumoMecha, 1);
        foreach (var b in new[] { "Parar", "Andar", "Saltar", "Saltar2" }) c.AddBool(b);
        return c;
    }

    static GameObject CrearPersonaje()
    {
        var p = GameObject.CreateDetached("Personaje");
        p.Transform.LocalPosition = new Vector3(5, 0, 0);
        var rb = p.AddComponent<Rigidbody>();
        // Without this the body would drop from height 0 towards the floor while frames are
        // stepped.
        rb.useGravity = false;
        p.AddComponent<CapsuleCollider>();
        p.AddComponent<ControlPersonaje>();
        Hijo(p, "BlobShadowProjector");

        var modelo = Hijo(p, "personaje");
        modelo.AddComponent<Animator>().runtimeAnimatorController = Controlador();
        Hijo(modelo, "Cuerpo");
        // The names and nesting from here to mecha-encendida and humillo must match the route
        // constants in ControlMenuEnergia, since MechaEncendida and Humillo look the objects up by
        // those paths. A renamed link makes those properties fail.
        var cabeza = Hijo(Hijo(Hijo(Hijo(modelo, "Armature"), "espalda0"), "espalda1"), "cabeza");
        var mecha1 = Hijo(cabeza, "mecha1");
        var encendida = Hijo(Hijo(Hijo(Hijo(mecha1, "mecha2"), "mecha3"), "mecha5"), "mecha-encendida");
        var ps = encendida.AddComponent<ParticleSystem>();
        ps.main.startSize = new MinMaxCurve(0.3f);
        ps.main.startColor = new MinMaxGradient(Color.White);
        ps.main.gravityModifier = new MinMaxCurve(0.1f);
        ps.main.simulationSpeed = 1f;
        encendida.SetActive(false);
        Hijo(mecha1, "humillo").SetActive(false);
        return p;
    }

    static GameObject EfectoExplosion()
    {
        var e = GameObject.CreateDetached("EfectoExplosion");
        // The light object is active but dark, while the sprite and the stain are switched off one
        // by one. Activating the root therefore shows neither of them until each is activated too.
        Hijo(e, "luz-explota").AddComponent<Light>().intensity = 0;
        Hijo(e, "SpriteExplosion").SetActive(false);
        Hijo(e, "ManchaPetardoExplotado").SetActive(false);
        e.SetActive(false);
        return e;
    }


    /// <summary>
    /// These properties search the scene again on each access, so they hold no stale object, but
    /// they throw if the path is not found.
    /// </summary>
    public GestorPartida Gestor => H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
    public ControlMenuEnergia Energia => H.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
    public ControlPersonaje Personaje => H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
    public ControlFiltrosColor Filtros => H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
    public Transform? Modelo => H.Find("/Personaje")!.Transform.Find("personaje");
    public GameObject MechaEncendida => H.Find("/Personaje")!.Transform.Find(ControlMenuEnergia.RutaMechaEncendida)!.GameObject;
    public GameObject Humillo => H.Find("/Personaje")!.Transform.Find(ControlMenuEnergia.RutaHumillo)!.GameObject;
    public GameObject CuentaAtras => Energia.cuentaAtras!;
    public ControlCamara Camara => H.Find("/PackCamara")!.GetComponent<ControlCamara>()!;
    public Rigidbody Cuerpo => H.Find("/Personaje")!.GetComponent<Rigidbody>()!;

    /// <summary>The classic level record of the selected level, or none yet.</summary>
    public GestorPartida.PuntuacionNivel? Registro()
    {
        // The list can be shorter than the level number: with two records, level 1 returns the
        // second and level 2 returns null.
        var lista = Gestor.puntuacionesEscenarios[GestorPartida.escenarioSel].puntuacionesNiveles;
        return GestorPartida.nivelSel < lista.Count ? lista[GestorPartida.nivelSel] : null;
    }

    /// <summary>Sets the fuse up and lights it between frames, as the loader does at the first input.</summary>
    public void Encender(int energia = 300, float honor = 20, float plata = 25, float bronce = -1)
    {
        // The values go in before the lighting, and no frame runs in between, so a test can still
        // look at the fuse before it has burned at all.
        Energia.ActualizarValoresMenuEnergiaDelNivel(energia, honor, plata, bronce);
        Energia.IniciarMenuEnergia();
    }

    public void Frames(int n) => H.Step(n);
    /// <summary>Whole frames for that many seconds (a multiple of 1/64 s).</summary>
    public void Segundos(float s) => H.Step((int)MathF.Round(s / Frame));

    public void Dispose()
    {
        // The scene name is a shared constant, so the registration is removed with the fixture
        // that made it. The statics are reset last, after the harness is gone, so the next test
        // starts from a fresh state.
        SceneManager.Unregister(Escena);
        H.Dispose();
        JuegoDePrueba.ReiniciarEstaticos();
        GameStatics.Reset();
    }
}

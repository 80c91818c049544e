using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.State;

/// <summary>
/// A game scene built in code with every object the loader talks to, plus level scenes registered by
/// catalogue name. The game starts in the scene, as from the command line.
/// </summary>
public sealed class JuegoDePrueba : IDisposable
{
    public const string EscenaJuego = "prueba-5-juego";
    public readonly Harness H;
    readonly List<string> registradas = new();
    readonly List<Action> alTerminar = new();

    /// <summary>Runs at dispose (puts back what a test changed in class-level tables).</summary>
    public void AlTerminar(Action a) => alTerminar.Add(a);

    public JuegoDePrueba()
    {
        ReiniciarEstaticos();
        H = new Harness();
        H.BeforeFrame += PulsarTarjetas;
    }

    /// <summary>
    /// The player taps each level-start card away as soon as it shows and declines the hard-level question, so a
    /// start takes one frame per card; off for tests that time the cards themselves.
    /// </summary>
    public bool pulsarTarjetas = true;

    void PulsarTarjetas()
    {
        if (!pulsarTarjetas) return;
        var p = H.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
        if (p == null) return;
        if (p.panelActo.Alive() && p.panelActo!.ActiveSelf && !p.iniciarSalirPanelActo) p.BotonContinuarPanelActo();
        if (p.panelNombrePetardo.Alive() && p.panelNombrePetardo!.ActiveSelf && !p.iniciarSalirPanelNombrePetardo) p.BotonContinuarPanelNombrePetardo();
        if (p.panelPregunta_preguntaSeleccionada.Length > 0 && !p.iniciarSalirPanelPregunta) p.BotonCancelarPanelPregunta();
    }

    public static void ReiniciarEstaticos()
    {
        GameStatics.Reset();
        Idioma.IdiomaDispositivo = () => "English";
    }

    public ControlCargaNiveles Cargador => H.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
    public GestorPartida Gestor => H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
    public ControlPersonaje Personaje => H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
    public ControlMenuEnergia Energia => H.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
    public ControlFiltrosColor Filtros => H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
    public ControlCamara Camara => H.Find("/PackCamara")!.GetComponent<ControlCamara>()!;
    public Transform Direccion => H.Find("/Menu/MenuControles/Direccion")!.Transform;
    public static readonly Vector3 PosDireccion = new(-3, -2, 5);

    public void Registrar(string nombre, Func<List<GameObject>> builder)
    {
        SceneManager.Register(nombre, builder);
        registradas.Add(nombre);
    }

    /// <summary>A level scene: "Nivel" with its data and a few blocks, plus whatever <paramref name="extra"/> adds under it.</summary>
    public void Nivel(string nombre, int energia = 300, float honor = 10, float plata = 20, float bronce = 30,
        bool conDatos = true, Action<GameObject>? extra = null, int bloques = 3)
    {
        Registrar(nombre, () =>
        {
            var raiz = GameObject.CreateDetached("Nivel");
            if (conDatos)
            {
                var d = raiz.AddComponent<DatosNivel>();
                d.nivelEnergiaInicial = energia;
                d.segundosObtenerMedallaHonor = honor;
                d.segundosObtenerMedallaPlata = plata;
                d.segundosObtenerMedallaBronce = bronce;
                d.posicionInicialPersonaje = new Vector3(2, 1.5f, 0);
                d.avanceX = 0;
                d.avanceZ = -1;
            }
            for (int i = 0; i < bloques; i++)
            {
                var b = GameObject.CreateDetached("Bloque" + i);
                b.Transform.SetParent(raiz.Transform, false);
                b.Transform.LocalPosition = new Vector3(i, 0, 0);
            }
            // Every level carries its four filter layers, even empty.
            foreach (var capa in new[] { "EscenarioFiltroDerecha", "EscenarioFiltroArriba", "EscenarioFiltroAbajo", "EscenarioFiltroIzquierda" })
                GameObject.CreateDetached(capa).Transform.SetParent(raiz.Transform, false);
            var marca = GameObject.CreateDetached("Marca-" + nombre);
            marca.Transform.SetParent(raiz.Transform, false);
            extra?.Invoke(raiz);
            return new List<GameObject> { raiz };
        });
    }

    /// <summary>A scene that only says it was reached.</summary>
    public void Destino(string nombre) => Registrar(nombre, () => new List<GameObject> { GameObject.CreateDetached("Raiz-" + nombre) });

    static GameObject Hijo(GameObject padre, string nombre)
    {
        var go = GameObject.CreateDetached(nombre);
        go.Transform.SetParent(padre.Transform, false);
        return go;
    }

    /// <summary>Registers the game scene with the given forced start and loads it; the first frame is not run yet.</summary>
    public void Arrancar(int escenario = 0, int nivel = 1, int tipoJuego = 0, Action<ControlCargaNiveles>? ajustar = null,
        Func<IEnumerable<GameObject>>? extraRaices = null)
    {
        Directory.CreateDirectory(H.DataFolder);
        Registrar(EscenaJuego, () =>
        {
            var gestor = PlantillasEscenaJuego.GestorPartida();
            var g = gestor.GetComponent<GestorPartida>()!;
            g.escenarioFORZADO = escenario;
            g.nivelFORZADO = nivel;
            g.tipoJuegoFORZADO = tipoJuego;
            var cargador = PlantillasEscenaJuego.ControlCargaNiveles();
            ajustar?.Invoke(cargador.GetComponent<ControlCargaNiveles>()!);

            var personaje = PlantillasPersonaje.Personaje();
            personaje.GetComponent<Rigidbody>()!.constraints = RigidbodyConstraints.FreezeAll; // no floor here: it stays where placed
            var camara = GameObject.CreateDetached("PackCamara");
            camara.AddComponent<ControlCamara>();
            Hijo(camara, "FondoSkyBox").SetActive(false);

            var menu = GameObject.CreateDetached("Menu");
            PlantillaPanelesUI.PanelesUI().Transform.SetParent(menu.Transform, false);
            PlantillaMenuEnergia.MenuEnergia().Transform.SetParent(menu.Transform, false);
            Hijo(menu, "FiltrosColor").AddComponent<ControlFiltrosColor>();
            var direccion = Hijo(Hijo(menu, "MenuControles"), "Direccion");
            direccion.Transform.LocalPosition = PosDireccion;
            // The two steering modes, as the real HUD has them: buttons shown, the drag area hidden.
            Hijo(direccion, "DireccionConBotones");
            Hijo(direccion, "DireccionConGestos").SetActive(false);

            var raices = new List<GameObject> { gestor, PlantillasEscenaJuego.GestorGameCenter(), cargador };
            if (extraRaices != null) raices.AddRange(extraRaices());
            raices.AddRange(new[] { personaje, camara, menu, PlantillasEscenaJuego.SonidosRaiz() });
            return raices;
        });
        H.LoadScene(EscenaJuego);
    }

    /// <summary>Steps until the running start sequence has finished; false when it did not within 10 s.</summary>
    public bool HastaFinCarga()
    {
        H.Step();
        return H.StepUntil(() => Cargador.permisoNuevaCargaNivel, 600);
    }

    public void Dispose()
    {
        foreach (var n in registradas) SceneManager.Unregister(n);
        foreach (var a in alTerminar) a();
        H.Dispose();
        ReiniciarEstaticos();
        GameStatics.Reset();
    }
}

using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Extras;

/// <summary>
/// The loader's object with the level extras and the spawner from the game's template, a level root with its
/// four layers, the colour filters, the sounds and a character collider to touch things with.
/// </summary>
public sealed class EscenaExtras : IDisposable
{
    public readonly Harness H = new() { FrameTime = 0.02f };
    public readonly GameObject Cargador, Nivel, Personaje;
    public readonly ControlLlamaDiamante Llama;
    public readonly ControlDiamanteExtra Diamante;
    public readonly ControlFiltrosColor Filtros;
    public readonly Collider ColliderPersonaje;

    public EscenaExtras(string escena = "0x2", int modo = 1)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        Screen.Set(1280, 720);
        Seleccionar(escena, modo);
        Nivel = new GameObject("Nivel");
        foreach (var capa in new[] { "EscenarioFiltroDerecha", "EscenarioFiltroArriba", "EscenarioFiltroAbajo", "EscenarioFiltroIzquierda" })
            PiezasNivel.Hijo(Nivel, capa, default, vivo: true);
        var menu = new GameObject("Menu");
        Templates.Instantiate("FiltrosColor", menu.Transform)!.Name = "FiltrosColor";
        Templates.Instantiate("Sonidos")!.Name = "Sonidos";
        var plantilla = GameObject.CreateDetached("ControlCargaNiveles");
        PlantillasLlamaDiamante.Equipar(plantilla);
        Cargador = GameObject.Instantiate(plantilla);
        Cargador.Name = "ControlCargaNiveles";
        Llama = Cargador.GetComponent<ControlLlamaDiamante>()!;
        Diamante = Cargador.GetComponent<ControlDiamanteExtra>()!;
        Filtros = menu.GetComponentInChildren<ControlFiltrosColor>()!;
        Personaje = new GameObject("Personaje");
        Personaje.Transform.Position = new Vector3(0, -50, 0);
        ColliderPersonaje = Personaje.AddComponent<SphereCollider>();
        H.Step();
        Filtros.InicializarNivel();
    }

    public static void Seleccionar(string escena, int modo)
    {
        var (w, l) = Tindrel.Tests.Integration.JuegoReal.Posicion(escena);
        GestorPartida.escenarioSel = w;
        GestorPartida.nivelSel = l;
        GestorPartida.tipoJuegoSel = modo;
    }

    /// <summary>The tree's nodes in the level, by their place.</summary>
    public IEnumerable<RecogerLlamaDiamante> Nodos => Nivel.GetComponentsInChildren<RecogerLlamaDiamante>(true);

    public RecogerLlamaDiamante Nodo(ControlLlamaDiamante.TipoNodo tipo, float x) =>
        Nodos.First(n => n.nodoLlamaDiamante.tipoNodo == tipo && MathF.Abs(n.nodoLlamaDiamante.posicion.X - x) < 1e-3f);

    public IEnumerable<ControlBolaSecuenciaColor> Bolas => Nivel.GetComponentsInChildren<ControlBolaSecuenciaColor>(true);

    public ControlBolaSecuenciaColor Bola(float x) => Bolas.First(b => MathF.Abs(b.Transform.Position.X - x) < 1e-3f);

    /// <summary>The character's collider enters the trigger of <paramref name="c"/> (what the physics step would report).</summary>
    public void Tocar(Component c) => c.OnTriggerEnter(ColliderPersonaje);

    public void Dispose()
    {
        H.Dispose();
        JuegoDePrueba.ReiniciarEstaticos();
    }
}

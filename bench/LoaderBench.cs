using System.Diagnostics;
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Bench;

/// <summary>
/// A 400-object level loaded into the game scene, from the load request to the first frame after the
/// hand-over, with the loader's own waits at zero: the work of the load alone.
/// </summary>
public sealed class LoaderBench : IBenchmark
{
    public string Name => "level loader";

    const string Juego = "bench-5-juego";
    const string NivelA = "bench-nivel-a", NivelB = "bench-nivel-b";

    static List<GameObject> Nivel()
    {
        var raiz = GameObject.CreateDetached("Nivel");
        var d = raiz.AddComponent<DatosNivel>();
        d.nivelEnergiaInicial = 300;
        // 399 more: 40 groups of 9 blocks (the last of 8) with renderers and colliders, some with filter layers.
        for (int g = 0; g < 40; g++)
        {
            var grupo = GameObject.CreateDetached("Grupo" + g);
            grupo.Transform.SetParent(raiz.Transform, false);
            grupo.Transform.LocalPosition = new Vector3(g * 4, 0, 0);
            for (int i = 0; i < (g == 39 ? 8 : 9); i++)
            {
                var b = GameObject.CreateDetached("Bloque" + i);
                b.Transform.SetParent(grupo.Transform, false);
                b.Transform.LocalPosition = new Vector3(i * 0.5f, i % 3, 0);
                b.AddComponent<MeshRenderer>().mesh = Mesh.Cube;
                b.AddComponent<BoxCollider>();
                if (i == 0) b.AddComponent<ControlAparecerDesaparecer>();
            }
        }
        return new List<GameObject> { raiz };
    }

    static GameObject Hijo(GameObject p, string n)
    {
        var go = GameObject.CreateDetached(n);
        go.Transform.SetParent(p.Transform, false);
        return go;
    }

    public IEnumerable<string> Run()
    {
        SceneManager.Register(NivelA, Nivel);
        SceneManager.Register(NivelB, Nivel);
        SceneManager.Register(Juego, () =>
        {
            var personaje = GameObject.CreateDetached("Personaje");
            personaje.AddComponent<ControlPersonaje>();
            personaje.AddComponent<IdentidadPetardo>().ApuntarMostradoEnElPanelNombrePetardo();
            var camara = GameObject.CreateDetached("PackCamara");
            camara.AddComponent<ControlCamara>();
            Hijo(camara, "FondoSkyBox");
            var menu = GameObject.CreateDetached("Menu");
            Hijo(menu, "PanelesUI").AddComponent<ControlPanelesUI>();
            Hijo(menu, "MenuEnergia").AddComponent<ControlMenuEnergia>();
            Hijo(menu, "FiltrosColor").AddComponent<ControlFiltrosColor>();
            Hijo(Hijo(menu, "MenuControles"), "Direccion");
            return new List<GameObject>
            {
                PlantillasEscenaJuego.GestorPartida(), PlantillasEscenaJuego.GestorGameCenter(),
                PlantillasEscenaJuego.ControlCargaNiveles(), personaje, camara, menu, PlantillasEscenaJuego.SonidosRaiz(),
            };
        });
        string[] catalogo = GestorPartida.nombreEscenaEnMotorDelNivel[0];
        // Two places of world 1 that have no act card: its seconds on screen are no work of the load.
        const int PlazaA = 3, PlazaB = 4;
        string a = catalogo[PlazaA], b = catalogo[PlazaB];
        catalogo[PlazaA] = NivelA;
        catalogo[PlazaB] = NivelB;
        var tiempos = new List<double>();
        int frames = 0, objetos = 0, unfinished = 0;
        try
        {
            // The bare game scene here has no panel trees or character model; their complaints are not the figure.
            Log.WriteToStderr = false;
            using var h = new Harness(false);
            GameStatics.Reset();
            ControlCargaNiveles.escalaEsperas = 0;
            Directory.CreateDirectory(h.DataFolder);
            h.LoadScene(Juego);
            GestorPartida.escenarioSel = 0;
            GestorPartida.nivelSel = PlazaA;
            h.Step();
            var cargador = h.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
            h.StepUntil(() => cargador.permisoNuevaCargaNivel, 100);
            var sw = new Stopwatch();
            int vez = 0;
            void Cargar()
            {
                // Alternate two levels, so every load also hides and destroys the previous root.
                GestorPartida.nivelSel = PlazaA + (vez++ & 1);
                sw.Restart();
                cargador.CargarNivelActual();
                int n = 0;
                while (!cargador.permisoNuevaCargaNivel && n < 100) { h.Step(); n++; }
                h.Step();   // the first frame after the hand-over
                sw.Stop();
                frames = Math.Max(frames, n + 1);
                if (n >= 100) unfinished++;
            }
            Measure.Warm(Cargar, 10);
            frames = 0;
            for (int i = 0; i < 50; i++) { Cargar(); tiempos.Add(sw.Elapsed.TotalMilliseconds); }
            objetos = h.World.AllObjects(true).Count(o => o.Transform.Root.GameObject.Name == "Nivel");
        }
        finally
        {
            Log.WriteToStderr = true;
            catalogo[PlazaA] = a;
            catalogo[PlazaB] = b;
            GameStatics.Reset();
            SceneManager.Unregister(NivelA);
            SceneManager.Unregister(NivelB);
            SceneManager.Unregister(Juego);
        }
        tiempos.Sort();
        yield return $"load of a {objetos}-object level into the game scene, waits at 0: median {tiempos[tiempos.Count / 2]:0.00} ms, " +
                     $"max {tiempos[^1]:0.00} ms, at most {frames} frames (target < 30 ms)" +
                     (unfinished > 0 ? $"; {unfinished} loads not handed over within 100 frames" : "");
    }
}

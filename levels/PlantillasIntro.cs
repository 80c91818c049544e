using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The firecracker parade behind the home screen: its walker, the walker's shadow, the burst it borrows
/// ("/Efectos" of the scene) and the paths across the meadow.
/// </summary>
public static class PlantillasIntro
{
    public const float LadoSombra = 0.6f, LadoMancha = 0.75f;

    /// <summary>A walker: a random model and colours, its fuse and burst, its steps while it moves.</summary>
    [Template("PetardoIntro")]
    public static GameObject PetardoIntro()
    {
        var go = GameObject.CreateDetached("PetardoIntro");
        go.Layer = IntroGenerarpetardos.CapaPetardos;
        go.AddComponent<IdentidadPetardoAux>().prefabsTipoPetardo = ModelosPetardo.Plantillas();
        go.AddComponent<PasoPetardoIntro>();
        return go;
    }

    /// <summary>A soft round shadow cast straight down on the ground below.</summary>
    [Template("SombraPetardoIntro")]
    public static GameObject SombraPetardoIntro()
    {
        var go = GameObject.CreateDetached("SombraPetardoIntro");
        var p = Proyector(go, LadoSombra, 6f, Material("sombra-desfile", new Color(0.05f, 0.05f, 0.12f, 0.55f)));
        p.ignoreLayers = 1 << IntroGenerarpetardos.CapaPetardos;
        return go;
    }

    /// <summary>"/Efectos" of the parade: the usual burst, whose stain is a scorch mark laid on the ground.</summary>
    [Template("EfectosIntro")]
    public static GameObject EfectosIntro()
    {
        var go = GameObject.CreateDetached("Efectos");
        var explosion = PlantillasPersonaje.Explosion(go, padre =>
        {
            var mancha = PiezasNivel.Hijo(padre, "mancha", new Vector3(0, -0.1f, 0));
            mancha.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            Proyector(mancha, LadoMancha, 3f, Material("mancha-desfile", new Color(0.12f, 0.08f, 0.05f, 0.85f)));
            return mancha;
        });
        explosion.Name = "explosion";
        // Seen from afar: bigger, more confetti than a level's burst.
        var confeti = explosion.Transform.Find("confeti")?.GameObject.GetComponent<ParticleSystem>();
        if (confeti != null)
        {
            confeti.main.startSize = new MinMaxCurve(0.14f, 0.26f);
            confeti.main.startSpeed = new MinMaxCurve(3.5f, 7f);
            confeti.emission.SetBursts(new[] { new Burst(0f, 90f) });
        }
        return go;
    }

    static Material Material(string nombre, Color c)
    {
        var m = PiezasNivel.Mat(nombre, c, "Unlit/Transparent");
        m.mainTexture = SombraContacto.Sprite;
        return m;
    }

    static Projector Proyector(GameObject go, float lado, float alcance, Material m)
    {
        if (go.Transform.LocalEulerAngles == Vector3.Zero) go.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var p = go.AddComponent<Projector>();
        p.orthographicSize = lado;
        p.farClipPlane = alcance;
        p.material = m;
        return p;
    }

    /// <summary>
    /// The walks across the meadow (ground top at y = 0, seen from the home camera): each starts just out of
    /// sight at one side, so walkers stroll in rather than appear.
    /// </summary>
    static readonly (string nombre, float duracion, Vector3[] nodos)[] Caminos =
    {
        ("CaminoOrilla", 15f, new Vector3[] { new(-9, 0, 0.5f), new(-5, 0, 1.3f), new(-1.5f, 0, 0.6f), new(2, 0, 1.4f), new(5.5f, 0, 0.7f), new(9, 0, 1.1f) }),
        ("CaminoLadera", 16f, new Vector3[] { new(11.5f, 0, 3.6f), new(7, 0, 2.6f), new(3, 0, 3.6f), new(-1, 0, 2.4f), new(-5, 0, 3.4f), new(-8.5f, 0, 2.2f) }),
        ("CaminoCurva", 13f, new Vector3[] { new(-11, 0, 4.2f), new(-7, 0, 3), new(-4, 0, 1.8f), new(-1.5f, 0, 2.8f), new(0.5f, 0, 4.6f), new(3, 0, 5.4f) }),
        ("CaminoRizo", 10f, new Vector3[] { new(9.5f, 0, 0.9f), new(6, 0, 1.8f), new(3.5f, 0, 0.8f), new(4.5f, 0, -0.6f), new(7, 0, -0.9f) }),
        ("CaminoFondo", 19f, new Vector3[] { new(-12.5f, 0, 5.6f), new(-8, 0, 5), new(-3, 0, 5.6f), new(2, 0, 4.4f), new(6, 0, 5.2f), new(12.5f, 0, 4.6f) }),
    };

    /// <summary>Adds the paths and the parade that walks them under <paramref name="padre"/>.</summary>
    public static GameObject Desfile(GameObject padre, float escala)
    {
        var caminos = PiezasNivel.Hijo(padre, "Caminos");
        foreach (var (nombre, duracion, nodos) in Caminos)
        {
            var c = PiezasNivel.Hijo(caminos, nombre).AddComponent<Polyline>();
            c.nodes = nodos.ToList();
            c.duracionRecorrido = duracion;
        }
        var desfile = PiezasNivel.Hijo(padre, "Desfile");
        desfile.Transform.LocalScale = new Vector3(escala);
        var generador = desfile.AddComponent<IntroGenerarpetardos>();
        generador.prefabPetardo = Templates.Get("PetardoIntro");
        generador.proyectorSombra = Templates.Get("SombraPetardoIntro");
        generador.caminos = caminos;
        return desfile;
    }
}

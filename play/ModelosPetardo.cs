using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The firecracker body models, built from primitives. Each has the body renderer "cuerpo" whose
/// materials are the parts to colour (its pieces below draw with those materials), the fuse bones
/// ending in the lit fuse "mecha-encendida", and an animator with "Parar", "Andar", "Saltar",
/// "Saltar2" and the "Mecha" layer's "Consumo mecha".
/// </summary>
public static partial class ModelosPetardo
{
    public const string RutaCabeza = "Armature/espalda0/espalda1/cabeza";
    public const string RutaMecha5 = RutaCabeza + "/mecha1/mecha2/mecha3/mecha5";
    public const string RutaMechaEncendida = RutaMecha5 + "/mecha-encendida";
    public const string NombreControlador = "Petardo";

    /// <summary>Template names of the models, in the order the identity indexes them.</summary>
    public static readonly string[] Nombres = { "PetardoClasico", "PetardoRayado", "PetardoGordo", "PetardoCohete", "PetardoLiso" };

    /// <summary>The model templates of the current world.</summary>
    public static GameObject[] Plantillas() => Nombres.Select(n => Templates.Get(n)!).ToArray();

    // ----- animation -----

    static AnimatorController? controlador;

    /// <summary>The shared controller of every model (also reachable by name from scene files).</summary>
    public static AnimatorController Controlador
    {
        get
        {
            if (controlador != null) return controlador;
            controlador = CrearControlador();
            AnimatorController.Register(controlador);
            return controlador;
        }
    }

    static AnimatorController CrearControlador()
    {
        var c = new AnimatorController(NombreControlador);
        c.AddBool("Parar", true).AddBool("Andar").AddBool("Saltar").AddBool("Saltar2");
        var baseLayer = c.AddLayer("Base");
        baseLayer.DefaultState = "Parar";
        baseLayer.State("Parar", 2f, true, Postura((t, s) =>
            {
                float r = MathF.Sin(t * MathF.Tau);
                s.escalaCuerpo = new Vector3(1 + 0.01f * r, 1 + 0.025f * r, 1 + 0.01f * r);
                s.inclinacionCabeza = 3 * r;
            }))
            .State("Andar", 0.5f, true, Postura((t, s) =>
            {
                float r = MathF.Sin(t * MathF.Tau);
                s.balanceo = 7 * r;
                s.altura = 0.04f * MathF.Abs(MathF.Cos(t * MathF.Tau));
                s.pasoPies = 0.12f * r;
            }))
            .State("Saltar", 0.6f, false, Postura((t, s) =>
            {
                float k = MathF.Sin(MathF.Min(t * 2, 1) * MathF.PI * 0.5f);
                s.escalaCuerpo = new Vector3(1 - 0.1f * k, 1 + 0.14f * k, 1 - 0.1f * k);
                s.alturaPies = 0.06f * k;
                s.inclinacionCabeza = -6 * k;
            }))
            .State("Saltar2", 0.6f, false, Postura((t, s) =>
            {
                // A second jump in the air: a quick roll forward and back.
                s.vuelta = 360 * Suave(t);
                s.escalaCuerpo = new Vector3(0.95f, 1.08f, 0.95f);
                s.alturaPies = 0.06f;
            }));
        baseLayer.OnBool("Parar", "Parar").OnBool("Andar", "Andar").OnBool("Saltar", "Saltar").OnBool("Saltar2", "Saltar2");

        // The fuse burns down by the time it is played at; it never runs by itself.
        c.AddLayer("Mecha", 1f).State("Consumo mecha", 1f, false, (root, t, w) =>
        {
            var m1 = root.Find(RutaCabeza + "/mecha1");
            if (m1 != null) m1.LocalScale = new Vector3(1, MathF.Max(0.08f, 1 - 0.92f * MathEx.Clamp01(t)), 1);
        }, speed: 0f);
        return c;
    }

    static float Suave(float t) { t = MathEx.Clamp01(t); return t * t * (3 - 2 * t); }

    sealed class PosturaPetardo
    {
        public Vector3 escalaCuerpo = Vector3.One;
        public float balanceo, altura, pasoPies, alturaPies, inclinacionCabeza, vuelta;
    }

    /// <summary>Every base state sets every animated channel, so nothing of the previous state lingers.</summary>
    static StatePose Postura(Action<float, PosturaPetardo> rellenar) => (root, t, w) =>
    {
        var s = new PosturaPetardo();
        rellenar(t, s);
        var giro = MathEx.Euler(new Vector3(s.vuelta, 0, s.balanceo));
        var cuerpo = root.Find("cuerpo");
        if (cuerpo != null)
        {
            cuerpo.LocalRotation = giro;
            cuerpo.LocalPosition = new Vector3(0, s.altura, 0);
            cuerpo.LocalScale = s.escalaCuerpo;
        }
        var armadura = root.Find("Armature");
        if (armadura != null)
        {
            armadura.LocalRotation = giro;
            armadura.LocalPosition = new Vector3(0, s.altura + (s.escalaCuerpo.Y - 1) * 0.8f, 0);
        }
        var cabeza = root.Find(RutaCabeza);
        if (cabeza != null) cabeza.LocalRotation = MathEx.Euler(new Vector3(s.inclinacionCabeza, 0, 0));
        var izq = root.Find("pies/pieIzq");
        if (izq != null) izq.LocalPosition = new Vector3(-0.13f, 0.05f + s.alturaPies, s.pasoPies);
        var der = root.Find("pies/pieDer");
        if (der != null) der.LocalPosition = new Vector3(0.13f, 0.05f + s.alturaPies, -s.pasoPies);
    };

    // ----- building blocks -----

    static Material Mat(string nombre, Color c, string shader = "Standard") => new(Shader.Find(shader) ?? Shader.Standard, nombre) { color = c };

    static readonly Color Oscuro = new(0.16f, 0.14f, 0.13f);
    static readonly Color Blanco = new(0.97f, 0.97f, 0.95f);
    static readonly Color Mecha = new(0.55f, 0.45f, 0.3f);

    static GameObject Hijo(GameObject padre, string nombre, Vector3 posicion) => PiezasNivel.Hijo(padre, nombre, posicion);

    static GameObject Pieza(GameObject padre, string nombre, Mesh mesh, Vector3 posicion, Vector3 escala, Material material, Vector3? giro = null)
    {
        var go = Hijo(padre, nombre, posicion);
        go.Transform.LocalScale = escala;
        if (giro.HasValue) go.Transform.LocalEulerAngles = giro.Value;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = new[] { material };
        return go;
    }

    /// <summary>A body piece painted with material <paramref name="indice"/> of "cuerpo".</summary>
    static GameObject PiezaCuerpo(GameObject cuerpo, string nombre, Mesh mesh, Vector3 posicion, Vector3 escala, int indice, Vector3? giro = null)
    {
        var materiales = cuerpo.GetComponent<MeshRenderer>()!.sharedMaterials;
        var go = Pieza(cuerpo, nombre, mesh, posicion, escala, materiales[indice], giro);
        go.AddComponent<PiezaCuerpoPetardo>().indiceMaterial = indice;
        return go;
    }

    /// <summary>A vertical band of the body from <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    static GameObject Banda(GameObject cuerpo, int n, float radio, float y0, float y1, int indice) =>
        PiezaCuerpo(cuerpo, "banda" + n, Mesh.Cylinder, new Vector3(0, (y0 + y1) / 2, 0), new Vector3(radio * 2, (y1 - y0) / 2, radio * 2), indice);

    /// <summary>
    /// Root, body renderer, bones with the fuse, eyes and feet; the caller adds the body pieces. The head
    /// bone sits at <paramref name="alto"/>, the top of the body; the eyes <paramref name="bajadaOjos"/>
    /// below it, on the body's surface at <paramref name="frenteOjos"/> from the axis.
    /// </summary>
    static (GameObject raiz, GameObject cuerpo) Esqueleto(string nombre, float alto, float frenteOjos, float bajadaOjos, bool tapa,
        params (string nombre, Color color)[] materiales)
    {
        var raiz = GameObject.CreateDetached(nombre);
        var cuerpo = Hijo(raiz, "cuerpo", Vector3.Zero);
        var rc = cuerpo.AddComponent<MeshRenderer>();
        rc.castShadows = false;
        rc.sharedMaterials = materiales.Select(m => Mat(m.nombre, m.color)).ToArray();

        var armadura = Hijo(raiz, "Armature", Vector3.Zero);
        var espalda0 = Hijo(armadura, "espalda0", new Vector3(0, 0.1f, 0));
        var espalda1 = Hijo(espalda0, "espalda1", new Vector3(0, alto * 0.45f, 0));
        var cabeza = Hijo(espalda1, "cabeza", new Vector3(0, alto - 0.1f - alto * 0.45f, 0));

        // Eyes and a smile on the side that faces the camera at the start of a level.
        var ojos = Hijo(cabeza, "ojos", new Vector3(0, -bajadaOjos, frenteOjos - 0.015f));
        var blanco = Mat("petardo-ojo", Blanco);
        var pupila = Mat("petardo-pupila", Oscuro);
        foreach (var (lado, x) in new[] { ("Izq", -0.1f), ("Der", 0.1f) })
        {
            Pieza(ojos, "ojo" + lado, Mesh.Sphere, new Vector3(x, 0, 0), new Vector3(0.13f, 0.15f, 0.06f), blanco);
            Pieza(ojos, "pupila" + lado, Mesh.Sphere, new Vector3(x, -0.01f, 0.03f), new Vector3(0.065f, 0.08f, 0.03f), pupila);
        }
        Pieza(ojos, "boca", Mesh.Cube, new Vector3(0, -0.11f, 0.02f), new Vector3(0.09f, 0.02f, 0.03f), pupila);

        // The fuse: four short bones bending back a little, the lit end at the tip.
        var materialMecha = Mat("petardo-mecha", Mecha);
        if (tapa) Pieza(cabeza, "tapa", Mesh.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.22f, 0.012f, 0.22f), Mat("petardo-tapa", Oscuro));
        var padre = cabeza;
        string[] huesos = { "mecha1", "mecha2", "mecha3", "mecha5" };
        for (int i = 0; i < huesos.Length; i++)
        {
            var hueso = Hijo(padre, huesos[i], new Vector3(0, i == 0 ? 0.01f : 0.07f, i == 0 ? 0 : -0.012f));
            hueso.Transform.LocalEulerAngles = new Vector3(i == 0 ? 0 : -8, 0, 0);
            Pieza(hueso, "hilo", Mesh.Cylinder, new Vector3(0, 0.035f, 0), new Vector3(0.035f, 0.036f, 0.035f), materialMecha);
            padre = hueso;
        }
        var encendida = Hijo(padre, "mecha-encendida", new Vector3(0, 0.075f, 0));
        Pieza(encendida, "brasa", Mesh.Sphere, Vector3.Zero, new Vector3(0.07f), Mat("petardo-brasa", new Color(1f, 0.55f, 0.1f), "Unlit/Color"));
        var chispas = encendida.AddComponent<ParticleSystem>();
        chispas.main.startLifetime = new MinMaxCurve(0.15f, 0.35f);
        chispas.main.startSpeed = new MinMaxCurve(0.6f, 1.6f);
        chispas.main.startSize = new MinMaxCurve(0.03f, 0.07f);
        chispas.main.startColor = new Color(1f, 0.85f, 0.3f);
        chispas.main.gravityModifier = 0.4f;
        chispas.main.maxParticles = 60;
        chispas.main.simulationSpace = ParticleSystemSimulationSpace.World;
        chispas.emission.rateOverTime = 45f;
        chispas.shape.shapeType = ParticleSystemShapeType.Sphere;
        chispas.shape.radius = 0.02f;
        chispas.material = Mat("petardo-chispa", Color.White, "Particles/Additive");
        ColocarHumoMecha(encendida);
        encendida.SetActive(false);
        ColocarHumillo(cabeza);

        var pies = Hijo(raiz, "pies", Vector3.Zero);
        var materialPie = Mat("petardo-pie", Oscuro);
        Pieza(pies, "pieIzq", Mesh.Sphere, new Vector3(-0.13f, 0.05f, 0), new Vector3(0.16f, 0.1f, 0.22f), materialPie);
        Pieza(pies, "pieDer", Mesh.Sphere, new Vector3(0.13f, 0.05f, 0), new Vector3(0.16f, 0.1f, 0.22f), materialPie);

        var animator = raiz.AddComponent<Animator>();
        animator.controller = Controlador;
        raiz.AddComponent<AspectoPetardo>();
        return (raiz, cuerpo);
    }

    // ----- the models -----

    /// <summary>Three bands: a base, a tall middle and a top ring.</summary>
    [Template("PetardoClasico")]
    public static GameObject PetardoClasico()
    {
        var (raiz, cuerpo) = Esqueleto("PetardoClasico", 0.9f, 0.3f, 0.2f, true,
            ("cuerpo-base", new Color(0.84f, 0.22f, 0.2f)), ("cuerpo-centro", new Color(0.95f, 0.8f, 0.4f)), ("cuerpo-remate", new Color(0.84f, 0.22f, 0.2f)));
        Banda(cuerpo, 0, 0.3f, 0.1f, 0.3f, 0);
        Banda(cuerpo, 1, 0.3f, 0.3f, 0.75f, 1);
        Banda(cuerpo, 2, 0.3f, 0.75f, 0.9f, 2);
        return raiz;
    }

    /// <summary>Five stripes of one height; the material names do not follow the stacking order.</summary>
    [Template("PetardoRayado")]
    public static GameObject PetardoRayado()
    {
        var (raiz, cuerpo) = Esqueleto("PetardoRayado", 0.95f, 0.28f, 0.2f, true,
            ("cuerpo-raya-c", Color.White), ("cuerpo-raya-a", Color.White), ("cuerpo-raya-e", Color.White),
            ("cuerpo-raya-b", Color.White), ("cuerpo-raya-d", Color.White));
        float y = 0.1f, h = 0.17f;
        for (int i = 0; i < 5; i++, y += h) Banda(cuerpo, i, 0.28f, y, y + h, i);
        return raiz;
    }

    /// <summary>Short and round: a fat barrel with a wide collar.</summary>
    [Template("PetardoGordo")]
    public static GameObject PetardoGordo()
    {
        var (raiz, cuerpo) = Esqueleto("PetardoGordo", 0.77f, 0.36f, 0.2f, false,
            ("cuerpo-barril", new Color(0.3f, 0.6f, 0.9f)), ("cuerpo-collar", new Color(0.95f, 0.9f, 0.3f)));
        PiezaCuerpo(cuerpo, "barril", Mesh.Sphere, new Vector3(0, 0.42f, 0), new Vector3(0.8f, 0.7f, 0.8f), 0);
        Banda(cuerpo, 0, 0.36f, 0.6f, 0.72f, 1);
        return raiz;
    }

    /// <summary>A slim rocket: body, nose cone, a band and three fins.</summary>
    [Template("PetardoCohete")]
    public static GameObject PetardoCohete()
    {
        var (raiz, cuerpo) = Esqueleto("PetardoCohete", 1.05f, 0.24f, 0.32f, false,
            ("cuerpo-1-fuselaje", Color.White), ("cuerpo-2-punta", Color.White), ("cuerpo-3-aletas", Color.White), ("cuerpo-4-banda", Color.White));
        Banda(cuerpo, 0, 0.24f, 0.12f, 0.85f, 0);
        PiezaCuerpo(cuerpo, "punta", Mesh.Sphere, new Vector3(0, 0.9f, 0), new Vector3(0.48f, 0.3f, 0.48f), 1);
        Banda(cuerpo, 1, 0.25f, 0.55f, 0.63f, 3);
        for (int i = 0; i < 3; i++)
        {
            float ang = i * 120f + 60f;
            var dir = Vector3.Transform(Vector3.UnitZ, MathEx.Euler(new Vector3(0, ang, 0)));
            PiezaCuerpo(cuerpo, "aleta" + i, Mesh.Cube, dir * 0.27f + new Vector3(0, 0.22f, 0), new Vector3(0.04f, 0.26f, 0.16f), 2, new Vector3(0, ang, 0));
        }
        return raiz;
    }

    /// <summary>One colour all over, with rounded ends.</summary>
    [Template("PetardoLiso")]
    public static GameObject PetardoLiso()
    {
        var (raiz, cuerpo) = Esqueleto("PetardoLiso", 0.9f, 0.28f, 0.2f, false, ("cuerpo", new Color(0.5f, 0.8f, 0.5f)));
        PiezaCuerpo(cuerpo, "capsula", Mesh.Capsule, new Vector3(0, 0.5f, 0), new Vector3(0.6f, 0.4f, 0.6f), 0);
        return raiz;
    }
}

/// <summary>Marks a body piece with the index of the "cuerpo" material it is drawn with.</summary>
public class PiezaCuerpoPetardo : Component
{
    public int indiceMaterial;
}

/// <summary>
/// On a live model: gives "cuerpo" its own copies of the body materials and makes every body piece
/// draw with them, so painting "cuerpo" paints this firecracker alone.
/// </summary>
public class AspectoPetardo : Component
{
    public override void Awake()
    {
        var cuerpo = Transform.Find("cuerpo")?.GameObject.GetComponent<Renderer>();
        if (cuerpo == null) return;
        var propios = cuerpo.materials;
        foreach (var pieza in GameObject.GetComponentsInChildren<PiezaCuerpoPetardo>(true))
        {
            var r = pieza.GameObject.GetComponent<Renderer>();
            if (r != null && pieza.indiceMaterial >= 0 && pieza.indiceMaterial < propios.Length)
                r.sharedMaterials = new[] { propios[pieza.indiceMaterial] };
        }
    }
}

using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The endless firecracker parade: every few seconds a walker sets off along one of the paths under
/// <see cref="caminos"/>, lights its fuse, bursts into confetti and leaves a scorch mark that shrinks away.
/// Everything it makes is its own object's child, so it all goes with the scene.
/// </summary>
public class IntroGenerarpetardos : Component
{
    public GameObject? prefabPetardo;
    public GameObject? proyectorSombra;
    public GameObject? caminos;
    public Polyline[] polylinesCaminos = Array.Empty<Polyline>();

    public const float EsperaInicial = 3f, MinEntrePetardos = 2.5f, MaxEntrePetardos = 4f;
    public const string NombreContenedor = "contenedorPetardo", NombrePetardo = "petardo", NombreSombra = "poyectorSombra";
    public const string NombreExplosion = "explosion(Clone)", NombreMancha = "ManchaPetardoExplotado";
    /// <summary>The walkers' layer, which their shadow passes through.</summary>
    public const int CapaPetardos = 11;
    public const float EscalaContenedor = 0.9f;
    static readonly Vector3 PosicionPetardo = new(0, 0.45f, 0), PosicionSombra = new(0, 2.327f, 0);

    bool avisoRetirada;

    public override void Start()
    {
        polylinesCaminos = caminos == null ? Array.Empty<Polyline>()
            : caminos.GetComponentsInChildren<Polyline>().Where(c => c.nodes.Count > 0).ToArray();
        // The paths are taken once: with none (or nothing to walk them) the parade never starts.
        if (polylinesCaminos.Length == 0 || prefabPetardo == null)
        {
            Log.Warning("IntroGenerarpetardos en " + Transform.Path + ": " +
                (prefabPetardo == null ? "sin petardo que generar" : "sin caminos") + "; no hay desfile");
            return;
        }
        StartRoutine(Desfile());
    }

    IEnumerator Desfile()
    {
        yield return Wait.Seconds(EsperaInicial);
        while (true)
        {
            GenerarPetardo();
            yield return Wait.Seconds(Rng.Range(MinEntrePetardos, MaxEntrePetardos));
        }
    }

    /// <summary>Sends one walker down a path chosen at random; gives its container.</summary>
    internal GameObject GenerarPetardo()
    {
        var camino = polylinesCaminos[Rng.Range(0, polylinesCaminos.Length)];
        var contenedor = new GameObject(NombreContenedor);
        var t = contenedor.Transform;
        t.SetParent(Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = new Vector3(EscalaContenedor);

        var petardo = GameObject.Instantiate(prefabPetardo!, t);
        petardo.Name = NombrePetardo;
        petardo.Transform.LocalPosition = PosicionPetardo;
        petardo.Transform.LocalRotation = MathEx.Euler(new Vector3(0, -90, 0));
        if (proyectorSombra != null)
        {
            var sombra = GameObject.Instantiate(proyectorSombra, t);
            sombra.Name = NombreSombra;
            sombra.Transform.LocalPosition = PosicionSombra;
            var proyector = sombra.GetComponent<Projector>();
            if (proyector != null) proyector.ignoreLayers = 1 << CapaPetardos;
        }

        t.Position = camino.nodes[0];
        t.MovePath(camino.nodes, camino.duracionRecorrido, PathType.CatmullRom, 10)
            .SetLookAhead(0.01f, Axis.X | Axis.Z).SetEase(Ease.Linear);
        t.LocalScale = new Vector3(EscalaContenedor);

        StartRoutine(Limpiar(contenedor, petardo, LimiteSinExplotar(petardo, camino)));
        return contenedor;
    }

    /// <summary>
    /// How long a walker may go without bursting before it is taken away anyway: the latest its fuse can light
    /// and burn out, plus its walk.
    /// </summary>
    internal static float LimiteSinExplotar(GameObject petardo, Polyline camino)
    {
        var aux = petardo.GetComponent<IdentidadPetardoAux>();
        float encender = aux?.maxTiempoEncenderMecha ?? 8, explotar = aux?.maxTiempoExplosion ?? 10;
        return MathF.Max(0, encender) + MathF.Max(0, explotar) + MathF.Max(0, camino.duracionRecorrido);
    }

    IEnumerator Limpiar(GameObject contenedor, GameObject petardo, float limite)
    {
        yield return Wait.Seconds(1);
        float transcurrido = 1;

        Transform? explosion;
        while ((explosion = Hijo(contenedor, NombreExplosion)) == null)
        {
            if (transcurrido >= limite) { Retirar(contenedor, null); yield break; }
            yield return Wait.Seconds(0.5f);
            transcurrido += 0.5f;
        }
        explosion.SetParent(Transform, true);
        yield return Wait.Seconds(4);
        transcurrido += 4;

        while (petardo.Alive() && petardo.ActiveInHierarchy)
        {
            if (transcurrido >= limite) { Retirar(contenedor, explosion.GameObject); yield break; }
            yield return Wait.Seconds(1);
            transcurrido += 1;
        }

        Destruir(contenedor);
        var mancha = explosion.Alive() ? explosion.Find(NombreMancha)?.GameObject.GetComponent<Projector>() : null;
        mancha?.TweenOrthographicSize(0, 10).SetDelay(2).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(12);
        if (explosion.Alive()) Destruir(explosion.GameObject);
    }

    static Transform? Hijo(GameObject padre, string nombre) => padre.Alive() ? padre.Transform.Find(nombre) : null;

    /// <summary>A walker that never burst: it goes with its unused explosion, and the first one is told of.</summary>
    void Retirar(GameObject contenedor, GameObject? explosion)
    {
        if (!avisoRetirada)
        {
            avisoRetirada = true;
            Log.Warning("IntroGenerarpetardos: un petardo no explotó a tiempo y se retira sin explosión");
        }
        if (explosion.Alive()) Destruir(explosion);
        if (contenedor.Alive()) Destruir(contenedor);
    }

    static void Destruir(GameObject go)
    {
        go.SetActive(false);
        GameObject.Destroy(go);
    }
}

/// <summary>Walks its firecracker's model while the object travels and stands it still when it stops.</summary>
public class PasoPetardoIntro : Component
{
    Animator? animator;
    Vector3 anterior;
    bool visto, andando;

    public override void LateUpdate()
    {
        if (!animator.Alive()) animator = GameObject.GetComponentInChildren<Animator>();
        var p = Transform.Position;
        bool mueve = visto && Vector3.DistanceSquared(p, anterior) > 1e-8f;
        anterior = p;
        visto = true;
        if (animator == null || mueve == andando) return;
        andando = mueve;
        animator.SetBool("Parar", !mueve);
        animator.SetBool("Andar", mueve);
    }
}

using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

/// <summary>
/// A small game scene built in code: "/Personaje" (a body without gravity, a collider and the
/// character component), the "/PackCamara" rig from its template, and whatever a test adds.
/// </summary>
public abstract class CameraTest : IDisposable
{
    protected readonly Harness h;
    readonly List<string> escenas = new();

    protected CameraTest()
    {
        // One frame, one physics step, unless a test wants finer frames.
        h = new Harness { FrameTime = 0.02f };
        Time.TimeScale = 1f;
    }

    protected ControlCamara Camara => h.Find("/PackCamara")!.GetComponent<ControlCamara>()!;
    protected ControlPersonaje Personaje => h.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
    protected Rigidbody Cuerpo => h.Find("/Personaje")!.GetComponent<Rigidbody>()!;
    protected Collider ColliderPersonaje => h.Find("/Personaje")!.GetComponent<SphereCollider>()!;

    protected void Registrar(string nombre, Func<List<GameObject>> builder)
    {
        SceneManager.Register(nombre, builder);
        escenas.Add(nombre);
    }

    /// <summary>Loads the scene and runs its first frame (every Start has run).</summary>
    protected void Cargar(Vector3? posicionPersonaje = null, bool conPersonaje = true, bool conCamara = true,
        Func<IEnumerable<GameObject>>? extra = null)
    {
        Registrar("camara-prueba", () =>
        {
            var raices = new List<GameObject>();
            if (conPersonaje) raices.Add(NuevoPersonaje(posicionPersonaje ?? Vector3.Zero));
            if (conCamara) raices.Add(PlantillaPackCamara.PackCamara());
            if (extra != null) raices.AddRange(extra());
            return raices;
        });
        h.LoadScene("camara-prueba");
        h.Step();
    }

    protected static GameObject NuevoPersonaje(Vector3 posicion)
    {
        var p = GameObject.CreateDetached("Personaje");
        p.Transform.LocalPosition = posicion;
        var rb = p.AddComponent<Rigidbody>();
        rb.useGravity = false;
        p.AddComponent<SphereCollider>().radius = 0.4f;
        p.AddComponent<ControlPersonaje>();
        return p;
    }

    /// <summary>A trigger box carrying the corner component <typeparamref name="T"/>.</summary>
    protected static GameObject Volumen<T>(string nombre, Vector3 posicion, Vector3 tamano, Action<T>? ajustar = null) where T : Component, new()
    {
        var go = GameObject.CreateDetached(nombre);
        go.Transform.LocalPosition = posicion;
        var caja = go.AddComponent<BoxCollider>();
        caja.isTrigger = true;
        caja.size = tamano;
        var c = go.AddComponent<T>();
        ajustar?.Invoke(c);
        return go;
    }

    /// <summary>A plain object for the camera to follow, moved by the test.</summary>
    protected static GameObject Marca(string nombre, Vector3 posicion)
    {
        var go = GameObject.CreateDetached(nombre);
        go.Transform.LocalPosition = posicion;
        return go;
    }

    protected static void Cerca(Vector3 esperado, Vector3 real, float tolerancia = 1e-4f)
    {
        Assert.True(Vector3.Distance(esperado, real) <= tolerancia, $"expected {esperado}, got {real}");
    }

    protected static void Cerca(Quaternion esperado, Quaternion real, float tolerancia = 1e-5f)
    {
        Assert.True(1f - MathF.Abs(Quaternion.Dot(esperado, real)) <= tolerancia, $"expected {esperado}, got {real}");
    }

    public virtual void Dispose()
    {
        foreach (var e in escenas) SceneManager.Unregister(e);
        h.Dispose();
        Time.TimeScale = 1f;
    }
}

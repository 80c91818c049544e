using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Play.Mecanismos;

/// <summary>
/// A bare world (one physics step a frame, no gravity unless asked) for calling a zone's callbacks
/// directly with a body named "Personaje" and reading the velocity one step later.
/// </summary>
public sealed class Cuerpos : IDisposable
{
    public const float Dt = 0.02f;
    public readonly Harness H;

    public Cuerpos(float frameTime = Dt)
    {
        H = new Harness { FrameTime = frameTime };
    }

    public static Rigidbody Cuerpo(string nombre, Vector3 pos, bool gravedad = false)
    {
        var go = new GameObject(nombre);
        go.Transform.Position = pos;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = gravedad;
        rb.drag = 0;
        rb.angularDrag = 0;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        return rb;
    }

    public static T Zona<T>(string nombre, Vector3 pos, Transform? padre = null) where T : Component, new() =>
        Volumen(nombre, pos, padre).GameObject.AddComponent<T>();

    public static BoxCollider Volumen(string nombre, Vector3 pos, Transform? padre = null)
    {
        var go = new GameObject(nombre);
        if (padre != null) go.Transform.SetParent(padre, false);
        go.Transform.Position = pos;
        var b = go.AddComponent<BoxCollider>();
        b.isTrigger = true;
        return b;
    }

    public void Dispose() => H.Dispose();
}

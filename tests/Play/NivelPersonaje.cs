using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

/// <summary>Runs after the character's own physics step (added later) and keeps the velocity it left.</summary>
public sealed class SondaPaso : Component
{
    public Vector3 v;
    public float drag;
    public override void FixedUpdate()
    {
        var rb = GetComponent<Rigidbody>()!;
        v = rb.Velocity;
        drag = rb.drag;
    }
}

/// <summary>
/// A small level built in code around the character: a long floor "Suelo" (top at y 0), "/Personaje"
/// from its template standing at the origin, "/ControlCargaNiveles" waiting for the first input, and
/// optionally the on-screen controls. One physics step per frame.
/// </summary>
public sealed class NivelPersonaje : IDisposable
{
    public const float Dt = 0.02f;
    public readonly Harness H;
    public readonly GameObject Personaje;
    public readonly ControlPersonaje C;
    public readonly ControlCargaNiveles Cargador;
    public readonly GameObject? Controles;
    /// <summary>What the character's physics step left, read right after it and before the simulation.</summary>
    public readonly SondaPaso Sonda;

    public NivelPersonaje(bool controles = false, bool permiso = true, Action<GameObject>? alInstanciar = null)
    {
        Reiniciar();
        H = new Harness { FrameTime = Dt };
        Resources.RegisterText(IdentidadPetardo.RecursoNombresMasculinos, Nombres("Ramon", "Pepe", "Lalo"));
        Resources.RegisterText(IdentidadPetardo.RecursoNombresFemeninos, Nombres("Lola", "Rosa", "Fina"));

        var suelo = new GameObject("Suelo");
        suelo.Transform.Position = new Vector3(0, -0.5f, 0);
        var colSuelo = suelo.AddComponent<BoxCollider>();
        colSuelo.size = new Vector3(400, 1, 400);
        colSuelo.friction = 0;

        var cargador = new GameObject("ControlCargaNiveles");
        Cargador = cargador.AddComponent<ControlCargaNiveles>();
        // Only its first-input protocol is used here; it must not start loading levels.
        Cargador.Enabled = false;
        Cargador.actividadUsuario = false;
        Cargador.retardarEncenderMechaHastaActividadUsuario = true;

        Personaje = Templates.Instantiate("Personaje")!;
        Personaje.Name = "Personaje";
        Personaje.Transform.Position = new Vector3(0, 0.5f, 0);
        C = Personaje.GetComponent<ControlPersonaje>()!;
        Sonda = Personaje.AddComponent<SondaPaso>();
        alInstanciar?.Invoke(Personaje);

        if (controles)
        {
            var menu = new GameObject("Menu");
            Controles = Templates.Instantiate("MenuControles", menu.Transform)!;
            Controles.Name = "MenuControles";
        }
        H.Step(2);
        C.permisoMover = permiso;
        H.Step(10); // settle on the floor
    }

    public static string Nombres(params string[] nombres) =>
        "{\"Items\":[{\"crackerNames\":[" + string.Join(",", nombres.Select(n => "\"" + n + "\"")) + "]}]}";

    public static void Reiniciar()
    {
        GameStatics.Reset();
        Resources.UnregisterText(IdentidadPetardo.RecursoNombresMasculinos);
        Resources.UnregisterText(IdentidadPetardo.RecursoNombresFemeninos);
    }

    public Rigidbody Rb => C.thisRigidbody!;
    public Vector3 V => Rb.Velocity;
    public InputDriver Driver => H.World.GetModule<InputSystem>().Driver;

    /// <summary>A static trigger volume (or a solid one) of that name.</summary>
    public GameObject Volumen(string nombre, Vector3 centro, Vector3 tamano, bool trigger = true)
    {
        var go = new GameObject(nombre);
        go.Transform.Position = centro;
        var b = go.AddComponent<BoxCollider>();
        b.size = tamano;
        b.isTrigger = trigger;
        return go;
    }

    public void Derecha(bool abajo) => Driver.SetKey(KeyCode.RightArrow, abajo);
    public void Izquierda(bool abajo) => Driver.SetKey(KeyCode.LeftArrow, abajo);

    public void Dispose()
    {
        H.Dispose();
        Reiniciar();
    }
}

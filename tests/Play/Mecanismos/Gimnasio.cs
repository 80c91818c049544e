using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Play.Mecanismos;

/// <summary>
/// The mechanism gym scene "gym" (the game scene with a hand-placed level), started and waiting for the
/// player's first input, at a chosen frame time.
/// </summary>
public sealed class Gimnasio : IDisposable
{
    public readonly Harness H;

    public Gimnasio(float frameTime = 0.02f)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        GameStatics.Reset();
        H = new Harness { FrameTime = frameTime };
        Directory.CreateDirectory(H.DataFolder);
        H.LoadScene("gym");
        H.Step();
        Assert.True(H.StepUntil(() => Cargador.permisoNuevaCargaNivel && Control.permisoMover, 2000), "the gym did not start");
    }

    public ControlCargaNiveles Cargador => H.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
    public ControlPersonaje Control => H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
    public Rigidbody Cuerpo => Control.GetComponent<Rigidbody>()!;
    public Vector3 Posicion => Control.Transform.Position;
    public InputDriver Driver => H.World.GetModule<InputSystem>().Driver;

    public GameObject Objeto(string ruta) => H.Find("/Nivel/Mecanismos/" + ruta) ?? throw new Xunit.Sdk.XunitException("no " + ruta);
    public T Componente<T>(string ruta) where T : class => Objeto(ruta).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name + " en " + ruta);

    /// <summary>The player's first input, without moving the character.</summary>
    public void PrimeraEntrada() => Cargador.RegistrarActividadUsuario();

    /// <summary>Puts the character at rest at a place of the gym (its centre), facing right.</summary>
    public void Llevar(Vector3 p)
    {
        Control.Transform.Position = p;
        Cuerpo.Velocity = Vector3.Zero;
    }

    public void Teclas(bool derecha, bool izquierda = false)
    {
        Driver.SetKey(KeyCode.RightArrow, derecha);
        Driver.SetKey(KeyCode.LeftArrow, izquierda);
    }

    public void Segundos(float s) => H.StepSeconds(s);

    public void Dispose()
    {
        Teclas(false);
        H.Dispose();
        GameStatics.Reset();
        JuegoDePrueba.ReiniciarEstaticos();
    }
}

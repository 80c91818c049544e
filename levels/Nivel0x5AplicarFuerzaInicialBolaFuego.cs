using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Level 0x5's fireball: released once play starts, it rolls down to the path, where its depth is held
/// and one push sends it rolling along -X.
/// </summary>
public class Nivel0x5AplicarFuerzaInicialBolaFuego : Component
{
    public ControlPersonaje? controlPersonaje;
    public ControlCargaNiveles? controlCargaNiveles;
    public Rigidbody? rigidbodyBolaFuego;

    public override void Start()
    {
        controlPersonaje = InicioCoordinado.Personaje();
        controlCargaNiveles = InicioCoordinado.Cargador();
        rigidbodyBolaFuego = GetComponent<Rigidbody>();
        StartRoutine(Programar());
    }

    IEnumerator Programar()
    {
        yield return InicioCoordinado.Esperar(() => controlPersonaje, () => controlCargaNiveles);
        yield return Wait.Seconds(0.1f);
        CaidaBola();
        do yield return Wait.Seconds(0.1f);
        while (rigidbodyBolaFuego.Alive() && MathF.Abs(Transform.Position.Z) >= 0.1f);
        FuerzaRampa();
    }

    void CaidaBola() => Gravedad.Activar(rigidbodyBolaFuego);

    void FuerzaRampa()
    {
        if (!rigidbodyBolaFuego.Alive()) return;
        rigidbodyBolaFuego!.constraints = RigidbodyConstraints.FreezePositionZ;
        rigidbodyBolaFuego.AddForce(new System.Numerics.Vector3(-120, 0, 0), ForceMode.Force);
    }
}

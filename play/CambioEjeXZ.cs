using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A corner of the path: a trigger volume that turns the character's play axis between world X
/// and Z and hands the camera the offsets for the new axis. While the character stays inside, a
/// turn back over the corner gives it the other axis again.
/// </summary>
public class CambioEjeXZ : EsquinaCambioEje
{
}

/// <summary>As <see cref="CambioEjeXZ"/>, and the camera keeps aiming at the character itself during the swing.</summary>
public class CambioEjeXZv2 : EsquinaCambioEje
{
    protected override bool ForzarRotacionSeguirPersonaje => true;
}

/// <summary>What the two axis corners share; level scenes use <see cref="CambioEjeXZ"/> or <see cref="CambioEjeXZv2"/>.</summary>
public abstract class EsquinaCambioEje : Component
{
    // Slower than this along the other axis and the character is only drifting, not turning back.
    const float UmbralVelocidad = 0.001f;

    public ControlCamara? controlCamara;
    public ControlPersonaje? controlPersonaje;
    public float avanceX = 1f;
    public Vector3 offsetPosicionTargetRotacionAvanceX = new(1.6f, 0.1f, 0f);
    public Vector3 offsetObjetivoAvanceX = new(-4.5f, 6.5f, -18f);
    public float avanceZ = -1f;
    public Vector3 offsetPosicionTargetRotacionAvanceZ = new(0f, 0.1f, 1.6f);
    public Vector3 offsetObjetivoAvanceZ = new(-18f, 6.5f, -4.5f);
    public float ultimoAvanceX, ultimoAvanceZ;

    protected virtual bool ForzarRotacionSeguirPersonaje => false;

    public override void Start() => BuscarComponentesEsquina(this, ref controlCamara, ref controlPersonaje, true);

    public override void OnTriggerEnter(Collider other)
    {
        if (!EsPersonaje(other) || !Listos()) return;
        if (controlPersonaje!.avanceX == 0f) IrPorEjeX();
        else if (controlPersonaje.avanceZ == 0f) IrPorEjeZ();
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!EsPersonaje(other) || !Listos()) return;
        if (!EsSentido(avanceX) || !EsSentido(avanceZ)) return;
        var v = VelocidadPersonaje();
        if (ultimoAvanceX != 0f)
        {
            if (avanceZ == 1f ? v.X > UmbralVelocidad : v.X < -UmbralVelocidad) IrPorEjeZ();
        }
        else if (ultimoAvanceZ != 0f)
        {
            if (avanceX == 1f ? v.Z < -UmbralVelocidad : v.Z > UmbralVelocidad) IrPorEjeX();
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!EsPersonaje(other)) return;
        ultimoAvanceX = 0f;
        ultimoAvanceZ = 0f;
    }

    public void IrPorEjeX()
    {
        if (!Listos() || !EjeValido(avanceX, 0f)) return;
        Girar(offsetPosicionTargetRotacionAvanceX, offsetObjetivoAvanceX, avanceX, 0f);
        DividirVelocidad(false, true);
    }

    public void IrPorEjeZ()
    {
        if (!Listos() || !EjeValido(0f, avanceZ)) return;
        Girar(offsetPosicionTargetRotacionAvanceZ, offsetObjetivoAvanceZ, 0f, avanceZ);
        DividirVelocidad(true, false);
    }

    void Girar(Vector3 offsetMirar, Vector3 offsetPosicion, float nuevoX, float nuevoZ)
    {
        var camara = controlCamara!;
        camara.nuevoOffsetPosicionTargetRotacion = offsetMirar;
        camara.nuevoOffsetObjetivo = offsetPosicion;
        camara.aplicarNuevoOffset = true;
        if (ForzarRotacionSeguirPersonaje) camara.forzarRotacionSeguirPersonaje = true;
        controlPersonaje!.avanceX = nuevoX;
        controlPersonaje.avanceZ = nuevoZ;
        ultimoAvanceX = controlPersonaje.avanceX;
        ultimoAvanceZ = controlPersonaje.avanceZ;
    }

    // A turn that would leave the character with no axis at all is a level error: the character keeps the one it has.
    bool EjeValido(float nuevoX, float nuevoZ)
    {
        if (nuevoX != 0f || nuevoZ != 0f) return true;
        Log.Error("*** ERROR *** " + GetType().Name + " '" + Transform.Path + "': el giro dejaría al personaje sin eje (avanceX=0, avanceZ=0); se mantiene el eje actual");
        return false;
    }

    static bool EsSentido(float a) => a == 1f || a == -1f;

    bool Listos()
    {
        if (controlCamara.Alive() && controlPersonaje.Alive()) return true;
        // Partners missing at the first frame were logged then; a later arrival is still taken quietly.
        BuscarComponentesEsquina(this, ref controlCamara, ref controlPersonaje, false);
        return controlCamara.Alive() && controlPersonaje.Alive();
    }

    Vector3 VelocidadPersonaje() => CuerpoPersonaje(controlPersonaje)?.Velocity ?? Vector3.Zero;

    void DividirVelocidad(bool x, bool z) => DividirVelocidadPersonaje(controlPersonaje, x, z);

    // ----- shared with GirarCamara -----

    internal static bool EsPersonaje(Collider other) => other.Alive() && other.Name == "Personaje";

    internal static Rigidbody? CuerpoPersonaje(ControlPersonaje? personaje)
    {
        if (!personaje.Alive()) return null;
        var rb = personaje!.GetComponent<Rigidbody>();
        return rb.Alive() ? rb : null;
    }

    /// <summary>Divides the character's x and/or z speed by 3, so the turn does not throw it off the new lane.</summary>
    internal static void DividirVelocidadPersonaje(ControlPersonaje? personaje, bool x, bool z)
    {
        var rb = CuerpoPersonaje(personaje);
        if (rb == null) return;
        if (x) { var v = rb.Velocity; v.X /= 3f; rb.Velocity = v; }
        if (z) { var v = rb.Velocity; v.Z /= 3f; rb.Velocity = v; }
    }

    internal static void BuscarComponentesEsquina(Component quien, ref ControlCamara? camara, ref ControlPersonaje? personaje, bool avisar)
    {
        if (!camara.Alive())
        {
            camara = quien.GameObject.World.Find("/PackCamara")?.GetComponent<ControlCamara>();
            if (camara == null && avisar) Log.Error("*** error *** No se encuentra el componente 'ControlCamara'");
        }
        if (!personaje.Alive())
        {
            personaje = quien.GameObject.World.Find("/Personaje")?.GetComponent<ControlPersonaje>();
            if (personaje == null && avisar) Log.Error("*** error *** No se encuentra el componente 'ControlPersonaje'");
        }
    }
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A camera-turn trigger: on the character's entry it hands the camera its own offsets and glide
/// rates and sets the play axis outright. On large screens its offsets are corrected once, when the
/// level is created, from the level's tablet corrections.
/// </summary>
public class GirarCamara : Component
{
    public ControlCamara? controlCamara;
    public ControlPersonaje? controlPersonaje;
    public Vector3 offsetPosicionTargetRotacion = new(0f, -1f, 0f);
    public Vector3 offsetObjetivo = new(-6f, 1f, -8f);
    public bool aplicarCorrecionesOffsetDeDatosNivel = true;
    public float suavizadoNuevoOffsetPosicionTargetRotacion = 4f;
    public float suavizadoNuevoOffsetOffsetObjetivo = 2f;
    public float avanceX = 1f;
    public float avanceZ;
    public DatosNivel? datosNivel;
    public float factorCorreccion;

    public override void Awake()
    {
        if (aplicarCorrecionesOffsetDeDatosNivel) AplicarCorreccionPantallaGrande();
    }

    public override void Start() =>
        EsquinaCambioEje.BuscarComponentesEsquina(this, ref controlCamara, ref controlPersonaje, true);

    void AplicarCorreccionPantallaGrande()
    {
        datosNivel = BuscarDatosNivel();
        Log.Debug("GirarCamara '" + Transform.Path + "': datosNivel de /Nivel para la corrección de pantallas grandes");
        if (datosNivel == null)
        {
            // Without the level's corrections there is nothing to add; the offsets stay as the level set them.
            Log.Warning("*** AVISO *** GirarCamara '" + Transform.Path + "': no hay /Nivel con DatosNivel; no se corrigen los offsets");
            return;
        }
        if (!AspectoPantalla.FactorCorreccionCamaraTableta(out float f)) return;
        if (!float.IsFinite(f)) return;
        factorCorreccion = f;
        offsetPosicionTargetRotacion += f * datosNivel.correccionOffsetPosicionTargetRotacion_Grande4_3;
        offsetObjetivo += f * datosNivel.correccionOffsetObjetivo_Grande4_3;
    }

    // The level root is this object's own root while the level is being merged; "/Nivel" otherwise.
    DatosNivel? BuscarDatosNivel()
    {
        var raiz = Transform.Root;
        if (raiz.Name == "Nivel")
        {
            var propios = raiz.GetComponent<DatosNivel>();
            if (propios.Alive()) return propios;
        }
        var d = GameObject.World.Find("/Nivel")?.GetComponent<DatosNivel>();
        return d.Alive() ? d : null;
    }

    /// <summary>0 up to a 6" diagonal, 1 from 9.5", linear in between; 0 when the screen's DPI is unknown.</summary>
    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadasTableta();

    public override void OnTriggerEnter(Collider other)
    {
        if (!EsquinaCambioEje.EsPersonaje(other)) return;
        if (!controlCamara.Alive() || !controlPersonaje.Alive())
        {
            EsquinaCambioEje.BuscarComponentesEsquina(this, ref controlCamara, ref controlPersonaje, false);
            if (!controlCamara.Alive() || !controlPersonaje.Alive()) return;
        }

        var camara = controlCamara!;
        camara.nuevoOffsetPosicionTargetRotacion = offsetPosicionTargetRotacion;
        camara.nuevoOffsetObjetivo = offsetObjetivo;
        camara.aplicarNuevoOffset = true;
        // These stay in the camera for every later glide until something writes them again.
        camara.suavizadoNuevoOffsetPosicionTargetRotacion = suavizadoNuevoOffsetPosicionTargetRotacion;
        camara.suavizadoNuevoOffsetOffsetObjetivo = suavizadoNuevoOffsetOffsetObjetivo;

        if (avanceX == 0f && avanceZ == 0f)
        {
            // A level error: with no axis the character could not move at all, so it keeps the one it has.
            Log.Error("*** ERROR *** GirarCamara '" + Transform.Path + "': avanceX y avanceZ son 0; se mantiene el eje actual del personaje");
            return;
        }
        controlPersonaje!.avanceX = avanceX;
        controlPersonaje.avanceZ = avanceZ;
        EsquinaCambioEje.DividirVelocidadPersonaje(controlPersonaje, avanceX == 0f, avanceZ == 0f);
    }
}

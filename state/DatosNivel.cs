using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level designer's values of one level, on its root "/Nivel". The camera values are corrected for
/// tablets once, when the level's objects are created, before the loader reads them.
/// </summary>
public class DatosNivel : Component
{
    public int nivelEnergiaInicial = 10;
    public float segundosObtenerMedallaHonor = -1;
    public float segundosObtenerMedallaPlata = -1;
    public float segundosObtenerMedallaBronce = -1;
    public Vector3 posicionInicialPersonaje;
    public float avanceX = 1, avanceZ;
    public Vector3 offsetPosicionTargetRotacion = new(1.6f, 0.1f, 0f);
    public Vector3 offsetObjetivo = new(-4.5f, 6.5f, -18f);
    public Vector3 correccionOffsetPosicionTargetRotacion_Grande4_3 = new(0.4f, -0.1f, 0f);
    public Vector3 correccionOffsetObjetivo_Grande4_3 = new(0f, 3f, -10f);
    public float yMinPosicionTargetRotacionControlCamara;
    public float yMinPositionObjetivoControlCamara = 12;
    public float correccionYMinPosicionTargetRotacionControlCamara_Grande4_3 = 3;
    public float correccionYMinPositionObjetivoControlCamara_Grande4_3 = 3;
    public bool renderSkin = true, renderCollidersParaSkin, renderAciones;
    public float factorCorreccion = 1;

    public override void Awake()
    {
        if (!AspectoPantalla.FactorCorreccionCamaraTableta(out float f)) return;
        if (!float.IsFinite(f)) f = 0;
        offsetPosicionTargetRotacion += f * correccionOffsetPosicionTargetRotacion_Grande4_3;
        offsetObjetivo += f * correccionOffsetObjetivo_Grande4_3;
        yMinPosicionTargetRotacionControlCamara += f * correccionYMinPosicionTargetRotacionControlCamara_Grande4_3;
        yMinPositionObjetivoControlCamara += f * correccionYMinPositionObjetivoControlCamara_Grande4_3;
        factorCorreccion = f;
    }

    /// <summary>0 up to a 6" diagonal, 1 from 9.5", linear in between; 0 when the screen's DPI is unknown.</summary>
    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadasTableta();
}

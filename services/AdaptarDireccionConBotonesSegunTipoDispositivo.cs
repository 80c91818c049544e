/*
 * Acts once, in Awake, and only on Grande4_3 screens, in proportion to the diagonal.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Shrinks the direction buttons toward the lower-left corner on 4:3 tablets.</summary>
public class AdaptarDireccionConBotonesSegunTipoDispositivo : Component
{
    public float reduccionMax = 0.325f;
    public float reduccionMaxTranslate = 0.3f;

    public override void Awake()
    {
        if (AspectoPantalla.ObtenerTipoDispositivo() != AspectoPantalla.TipoDispositivo.Grande4_3) return;
        float k = CalcularFactorCorreccionSegunPulgadasDispositivo();
        AjustePantalla.Escalar(Transform, 1f - k * reduccionMax);
        // At k = 1 the scale is 0.675 and the shift (-153.6, -115.2); at k = 0 the shift is zero.
        Transform.Translate(new Vector3(-512f * k * reduccionMaxTranslate, -384f * k * reduccionMaxTranslate, 0f));
    }

    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadasTableta();
}

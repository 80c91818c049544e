/*
 * Sets the group's scale once, in Awake, from the screen diagonal.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Shrinks an interface group on 4:3 tablets.</summary>
public class AdaptarScaleUISegunTipoDispositivo : Component
{
    public override void Awake()
    {
        if (AspectoPantalla.ObtenerTipoDispositivo() != AspectoPantalla.TipoDispositivo.Grande4_3) return;
        float k = CalcularFactorCorreccionSegunPulgadasDispositivo();
        // A 9.5 inch diagonal gives k = 1 and scale 0.75; 6 inches gives scale 1.
        AjustePantalla.Escalar(Transform, 1f - 0.25f * k);
    }

    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadasTableta();
}

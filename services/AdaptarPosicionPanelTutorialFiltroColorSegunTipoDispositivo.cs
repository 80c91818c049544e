using Tindrel.Engine;

namespace Tindrel.Game;

// Small components that fit the control buttons and panels to the device class and the screen width.
// The device-class ones act once at creation; the width ones once at their first frame.

/// <summary>Shrinks and shifts the colour-filter tutorial panel on large screens.</summary>
public class AdaptarPosicionPanelTutorialFiltroColorSegunTipoDispositivo : Component
{
    /// <summary>Vertical shift at k = 0 and at k = 1, for both large classes.</summary>
    public float mindesplazamientoVerticalGrande4_3;
    public float maxdesplazamientoVerticalGrande4_3;
    public RectTransform? rectTransformBotonContinuar;
    public float factorCorreccionSegunPulgadasDispositivo;

    public override void Awake()
    {
        var tipo = AspectoPantalla.ObtenerTipoDispositivo();
        if (!AjustePantalla.EsGrande(tipo)) return;
        factorCorreccionSegunPulgadasDispositivo = CalcularFactorCorreccionSegunPulgadasDispositivo();
        float k = factorCorreccionSegunPulgadasDispositivo;
        if (tipo == AspectoPantalla.TipoDispositivo.Grande)
        {
            AjustePantalla.Escalar(Transform, 1f - 0.25f * k);
            var p = Transform.LocalPosition;
            p.X += 27f - 27f * Transform.LocalScale.X; // keeps the panel's edge in place
            Transform.LocalPosition = p;
        }
        var q = Transform.LocalPosition;
        q.Y += mindesplazamientoVerticalGrande4_3 + (maxdesplazamientoVerticalGrande4_3 - mindesplazamientoVerticalGrande4_3) * k;
        Transform.LocalPosition = q;
        if (rectTransformBotonContinuar != null)
        {
            rectTransformBotonContinuar.SetSizeWithCurrentAnchors(0, 360f);
            rectTransformBotonContinuar.SetSizeWithCurrentAnchors(1, 145f);
        }
    }

    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadas(4.9f, 4.6f);
}

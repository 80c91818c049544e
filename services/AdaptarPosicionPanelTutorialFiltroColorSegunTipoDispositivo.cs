using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// Small components that fit the control buttons and panels to the device class and the screen width.
// The device-class ones act once at creation; the width ones once at their first frame.

static class AjustePantalla
{
    public static void Escalar(Transform t, float s) => t.LocalScale = new Vector3(s, s, 1f);
    public static bool EsGrande(AspectoPantalla.TipoDispositivo tipo) =>
        tipo is AspectoPantalla.TipoDispositivo.Grande or AspectoPantalla.TipoDispositivo.Grande4_3;
}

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
        Transform.Translate(new Vector3(-512f * k * reduccionMaxTranslate, -384f * k * reduccionMaxTranslate, 0f));
    }

    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadasTableta();
}

/// <summary>Shrinks an interface group on 4:3 tablets.</summary>
public class AdaptarScaleUISegunTipoDispositivo : Component
{
    public override void Awake()
    {
        if (AspectoPantalla.ObtenerTipoDispositivo() != AspectoPantalla.TipoDispositivo.Grande4_3) return;
        float k = CalcularFactorCorreccionSegunPulgadasDispositivo();
        AjustePantalla.Escalar(Transform, 1f - 0.25f * k);
    }

    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadasTableta();
}

/// <summary>Places an object against its screen side on screens wider than 4:3.</summary>
public class PosicionRelativaAncho : Component
{
    public float localScaleXForzado;
    public override void Start() => AspectoPantalla.ReposicionarRelativoAnchoPantallaEditor(Transform, localScaleXForzado);
}

/// <summary>Scales an object by the screen's extra width.</summary>
public class ZoomRelativoAncho : Component
{
    public float altoReposicionarArriba;
    public override void Start() => AspectoPantalla.ZoomRelativoAnchoPantallaEditor(Transform, altoReposicionarArriba);
}

/// <summary>Scales an object by the screen's extra width and keeps its top against the screen's top.</summary>
public class ZoomRelativoAnchoConAjusteVerticalSuperior : Component
{
    public float altoReferenciaPantallaCompletaSegunLaCamara;
    public override void Start() =>
        AspectoPantalla.ZoomRelativoAnchoPantallaEditorConAjusteVerticalSuperior(Transform, altoReferenciaPantallaCompletaSegunLaCamara);
}

/// <summary>Safe margins for notched screens; a desktop window has none, so it applies nothing.</summary>
public class MargenesSeguridad : Component
{
    public enum TipoElementoAplicarMargen { Panel, HorizontalLayoutGroup, PanelInstrucionesMoverDerecha, PanelTutorialFiltroColor }

    public TipoElementoAplicarMargen tipoElementoAplicarMargen;
    public bool aplicarExpandiendo;
    public float LeftMargin = 70f;
    public float TopMargin = 0f;
    public float RightMargin = 70f;
    public float BottomMargin = 23f;
}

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

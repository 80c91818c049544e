using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Screen metrics against the 1024 x 768 reference layout, read afresh from the window at every call.
/// </summary>
public class AspectoPantalla : Component
{
    public const int anchoPantallaEditor = 1024;
    public const int altoPantallaEditor = 768;

    public enum TipoDispositivo { Normal = 0, Grande = 1, Grande4_3 = 2 }

    // The window fills these every frame; a DPI that is not a positive number counts as unknown.
    static (int w, int h, float dpi) Leer()
    {
        float dpi = Screen.Dpi;
        return (Math.Max(0, Screen.Width), Math.Max(0, Screen.Height), float.IsFinite(dpi) && dpi > 0 ? dpi : 0f);
    }

    // A minimised window can report 0 x 0; the layout then keeps its reference shape instead of dividing by zero.
    static bool TamanoValido(int w, int h) => w > 0 && h > 0;

    /// <summary>Diagonal in inches; 0 when the DPI is unknown.</summary>
    public static float DiagonalPulgadas()
    {
        var (w, h, dpi) = Leer();
        if (dpi <= 1f) return 0f;
        float x = w / dpi, y = h / dpi;
        return MathF.Sqrt(x * x + y * y);
    }

    /// <summary>clamp((diagonal - a) / b, 0, 1): how far the screen is toward a tablet; 0 with an unknown DPI.</summary>
    public static float FactorCorreccionPulgadas(float a, float b)
    {
        var (w, h, dpi) = Leer();
        if (dpi <= 1f || b == 0f || !TamanoValido(w, h)) return 0f;
        return Math.Clamp((DiagonalPulgadas() - a) / b, 0f, 1f);
    }

    /// <summary>The band most tablet corrections use: none up to a 6" diagonal, all from 9.5".</summary>
    public static float FactorCorreccionPulgadasTableta() => FactorCorreccionPulgadas(6f, 3.5f);

    public static TipoDispositivo ObtenerTipoDispositivo()
    {
        var (w, h, dpi) = Leer();
        if (dpi <= 1f) return TipoDispositivo.Normal;
        if (!TamanoValido(w, h)) return TipoDispositivo.Normal;
        if (DiagonalPulgadas() <= 4.5f) return TipoDispositivo.Normal;
        return MathF.Abs((float)w / h - 1.3333334f) < 0.05f ? TipoDispositivo.Grande4_3 : TipoDispositivo.Grande;
    }

    /// <summary>
    /// How much of a level's tablet camera corrections this screen takes; false on a normal screen. A wide tablet
    /// already shows more at the sides, so it takes less pull-back than a 4:3 one.
    /// </summary>
    public static bool FactorCorreccionCamaraTableta(out float f)
    {
        var tipo = ObtenerTipoDispositivo();
        Log.Info("tipoDispositivo=" + tipo);
        switch (tipo)
        {
            case TipoDispositivo.Grande:
                // A screen narrower than 4:3 shows the 4:3 width (the camera opens the view): it takes the 4:3
                // share, not one that grows without bound as the window gets taller.
                float s = MathF.Max(1f, FactorConversionEscala());
                f = FactorCorreccionPulgadasTableta() / (s * s * s);
                return true;
            case TipoDispositivo.Grande4_3:
                f = FactorCorreccionPulgadasTableta();
                return true;
            default:
                f = 0f;
                return false;
        }
    }

    /// <summary>How much wider than 4:3 the screen is: 1 on 4:3, 1.3333 on 16:9.</summary>
    public static float FactorConversionEscala()
    {
        var (w, h, _) = Leer();
        if (!TamanoValido(w, h)) return 1f;
        return ((float)w * altoPantallaEditor / anchoPantallaEditor) / h;
    }

    public static float FactorAmpliacionContenidoVertical()
    {
        var (w, h, _) = Leer();
        if (!TamanoValido(w, h)) return 1f;
        return ((float)h / w) / ((float)altoPantallaEditor / anchoPantallaEditor);
    }

    /// <summary>A reference-layout x measured from the screen centre, as a fraction of the visible width from the left edge.</summary>
    public static float NormalizedX(float posXPantalla)
    {
        float ancho = FactorConversionEscala() * anchoPantallaEditor;
        return (ancho * 0.5f + posXPantalla) / ancho;
    }

    public static Vector2 ViewportPointToPosicionRelativaCentroPantalla(float x, float y)
    {
        float ancho = FactorConversionEscala() * anchoPantallaEditor;
        return new Vector2(ancho * x - ancho * 0.5f, altoPantallaEditor * y - altoPantallaEditor * 0.5f);
    }

    /// <summary>Moves an object laid out against a screen side so that it stays against it on a wider screen.</summary>
    public static void ReposicionarRelativoAnchoPantallaEditor(Transform t, float localScaleXForzado)
    {
        var p = t.Position;
        if (p.X == 0f) return;
        float w = localScaleXForzado != 0f ? localScaleXForzado : t.LocalScale.X;
        float sign = p.X >= 0f ? 1f : -1f;
        float f = FactorConversionEscala();
        p.X = f * (p.X + w * sign * 0.5f) - w * sign * 0.5f;
        t.Position = p;
    }

    public static void ZoomRelativoAnchoPantallaEditor(Transform t, float altoReposicionarArriba)
    {
        float f = FactorConversionEscala();
        t.LocalScale *= f;
        float h = altoReposicionarArriba;
        if (h == 0f) return;
        float d = (h - f * h) * 0.5f;
        d = h > 0f ? MathF.Ceiling(d) : MathF.Floor(d);
        t.Translate(new Vector3(0f, d, 0f));
    }

    public static void ZoomRelativoAnchoPantallaEditorConAjusteVerticalSuperior(Transform t, float altoReferenciaPantallaCompletaSegunLaCamara)
    {
        float f = FactorConversionEscala();
        t.LocalScale *= f;
        float hh = altoReferenciaPantallaCompletaSegunLaCamara;
        float v = FactorAmpliacionContenidoVertical();
        t.Translate(new Vector3(0f, f * ((v * hh - hh) * 0.5f), 0f));
    }

    /// <summary>Screen height in centimetres; 14 when the DPI is unknown.</summary>
    public static float CmAltoPantalla()
    {
        var (_, h, dpi) = Leer();
        if (dpi <= 1f) return 14f;
        return h / dpi * 2.54f;
    }

    public static bool iPhoneX() => false;
}

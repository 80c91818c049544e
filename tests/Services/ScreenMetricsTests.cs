/*
 * Checks the screen arithmetic in AspectoPantalla and the components that scale or move objects by
 * it. A test writes the static Screen values, asks AspectoPantalla directly or builds an adjuster
 * through Make, and compares the resulting transform. The screen has to be set before the
 * component wakes, because that is when adjusters may read it. Some adjusters are checked right
 * after activation, while the width-relative ones are checked after one harness step.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tipo = Tindrel.Game.AspectoPantalla.TipoDispositivo;

namespace Tindrel.Tests.Services;

public class ScreenMetricsTests : ServiceTest
{
    /// <summary>
    /// F is the aspect ratio divided by 4/3, so 1920x1080 gives 1.7778 / 1.3333 = 1.3333. k(start,
    /// range) is (diagonal in inches - start) / range, held between 0 and 1: the 5.51 inch phone
    /// gives (5.507 - 4.9) / 4.6 = 0.132 but 0 for a start of 6, and the 9.70 inch tablet passes 1
    /// in both columns and is cut to 1. Height in cm is pixels / dpi * 2.54, so 1080 / 400 * 2.54 =
    /// 6.858; an unknown DPI gives a fixed 14.
    /// </summary>
    public static TheoryData<int, int, float, Tipo, float, float, float, float> Screens => new()
    {
        // width, height, dpi, class, F, k(6, 3.5), k(4.9, 4.6), cm of height
        { 2048, 1536, 264, Tipo.Grande4_3, 1f, 1f, 1f, 14.778f },        // 9.70 in tablet
        { 1920, 1080, 400, Tipo.Grande, 1.33333f, 0f, 0.1320f, 6.858f }, // 5.51 in phone
        { 1280, 720, 320, Tipo.Grande, 1.33333f, 0f, 0f, 5.715f },      // 4.59 in, just above the limit
        { 800, 480, 240, Tipo.Normal, 1.25f, 0f, 0f, 5.08f },          // 3.89 in
        { 2388, 1668, 264, Tipo.Grande, 1.07374f, 1f, 1f, 16.048f },    // ratio 1.432: not 4:3
        { 2340, 1080, 400, Tipo.Grande, 1.625f, 0.1266f, 0.3354f, 6.858f }, // 6.44 in
        { 1920, 1080, 0, Tipo.Normal, 1.33333f, 0f, 0f, 14f },          // DPI unknown
        { 1920, 1080, 1, Tipo.Normal, 1.33333f, 0f, 0f, 14f },          // 1 counts as unknown
        { 0, 0, 96, Tipo.Normal, 1f, 0f, 0f, 0f },                      // minimised window
        { 1280, 0, 96, Tipo.Normal, 1f, 0f, 0f, 0f },                   // minimised, width kept
    };

    [Theory, MemberData(nameof(Screens))]
    public void Device_class_and_factors(int w, int h, float dpi, Tipo tipo, float f, float k6, float k49, float cm)
    {
        SetScreen(w, h, dpi);
        Assert.Equal(tipo, AspectoPantalla.ObtenerTipoDispositivo());
        Assert.Equal(f, AspectoPantalla.FactorConversionEscala(), 4);
        Assert.Equal(1f / f, AspectoPantalla.FactorAmpliacionContenidoVertical(), 4);
        Assert.Equal(k6, AspectoPantalla.FactorCorreccionPulgadas(6f, 3.5f), 3);
        Assert.Equal(k49, AspectoPantalla.FactorCorreccionPulgadas(4.9f, 4.6f), 3);
        Assert.Equal(cm, AspectoPantalla.CmAltoPantalla(), 2);

        // World width is F * 1024 around a centre at x = 0. For 1920x1080 that is 1365.33, so x =
        // -682.67 maps to 0, the centre to 0.5 and x = 682.67 to 1.
        float fullWidth = AspectoPantalla.FactorConversionEscala() * 1024;
        Assert.Equal(0.5f, AspectoPantalla.NormalizedX(0f), 5);
        Assert.Equal(0f, AspectoPantalla.NormalizedX(-0.5f * fullWidth), 5);
        Assert.Equal(1f, AspectoPantalla.NormalizedX(0.5f * fullWidth), 5);
        // The reverse direction: viewport corner (1, 1) lies half a width right of the centre and
        // 384 up, half of a height of 768 that stays the same on every screen in the table.
        var corner = AspectoPantalla.ViewportPointToPosicionRelativaCentroPantalla(1f, 1f);
        Assert.Equal(0.5f * fullWidth, corner.X, 3);
        Assert.Equal(384f, corner.Y, 3);
        // Matters for the rows with height 0, where a bare width / height would give NaN or
        // infinity and pass it on to object positions.
        Assert.True(float.IsFinite(corner.X) && float.IsFinite(AspectoPantalla.NormalizedX(100f)));
    }

    /// <summary>
    /// NaN makes any less-than or greater-than test false, so it would slip past a plain
    /// lower-limit check, and infinity would shrink the diagonal to zero. Both must end in the same
    /// fallback as 0: class Normal, 14 cm and no inch correction.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-3f)]
    public void A_dpi_that_is_not_a_positive_number_counts_as_unknown(float dpi)
    {
        SetScreen(1920, 1080, dpi);
        Assert.Equal(Tipo.Normal, AspectoPantalla.ObtenerTipoDispositivo());
        Assert.Equal(14f, AspectoPantalla.CmAltoPantalla());
        Assert.Equal(0f, AspectoPantalla.FactorCorreccionPulgadas(4.9f, 4.6f));
    }

    [Fact]
    public void Negative_sizes_read_as_a_minimised_window()
    {
        // One negative side is enough: the height is valid here, yet F falls back to 1 and the
        // centre still maps to 0.5.
        SetScreen(-5, 1080, 96);
        Assert.Equal(1f, AspectoPantalla.FactorConversionEscala());
        Assert.Equal(0.5f, AspectoPantalla.NormalizedX(0f));
    }

    static void SetScreen(int w, int h, float dpi)
    {
        Screen.Width = w;
        Screen.Height = h;
        Screen.Dpi = dpi;
    }

    /// <summary>
    /// Builds the object inactive so that the component's start-up code waits until position, scale
    /// and the fields written by setup are in place. Activating it earlier would let an adjuster
    /// work from default values.
    /// </summary>
    static T Make<T>(Vector3 position, Vector3 scale, Action<T>? setup = null) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name) { };
        go.SetActive(false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    [Fact]
    public void Direction_buttons_on_a_large_43_tablet_shrink_and_move_by_the_whole_factor()
    {
        SetScreen(2048, 1536, 264);
        var c = Make<AdaptarDireccionConBotonesSegunTipoDispositivo>(Vector3.Zero, new Vector3(2, 2, 2));
        // z goes from 2 to 1 while x and y go to 0.675, so the result is not one factor applied to
        // all three axes.
        Assert.Equal(new Vector3(0.675f, 0.675f, 1f), c.Transform.LocalScale);
        var p = c.Transform.LocalPosition;
        // The shift is 15 percent of the 1024x768 world: 0.15 * 1024 = 153.6 to the left and 0.15
        // * 768 = 115.2 down.
        Assert.Equal(-153.6f, p.X, 3);
        Assert.Equal(-115.2f, p.Y, 3);
        var ui = Make<AdaptarScaleUISegunTipoDispositivo>(Vector3.Zero, Vector3.One);
        Assert.Equal(new Vector3(0.75f, 0.75f, 1f), ui.Transform.LocalScale);
    }

    [Theory]
    [InlineData(800, 480, 240)]   // Normal
    [InlineData(1920, 1080, 400)] // Grande: these two only act on 4:3 tablets
    [InlineData(1920, 1080, 0)]
    public void DeviceClassAdjusters_LeaveOtherScreensAlone(int w, int h, float dpi)
    {
        SetScreen(w, h, dpi);
        // Position and scale start away from 0 and 1, so an adjuster that wrote neutral values
        // instead of leaving the object alone would be caught.
        var a = Make<AdaptarDireccionConBotonesSegunTipoDispositivo>(new Vector3(5, 6, 0), new Vector3(2, 2, 2));
        var b = Make<AdaptarScaleUISegunTipoDispositivo>(new Vector3(5, 6, 0), new Vector3(2, 2, 2));
        foreach (var c in new Component[] { a, b })
        {
            Assert.Equal(new Vector3(2, 2, 2), c.Transform.LocalScale);
            Assert.Equal(new Vector3(5, 6, 0), c.Transform.LocalPosition);
        }
    }

    /// <summary>
    /// The outer edge is scaled by F and the object's own width is then taken off again. For x =
    /// 400 and width 100 the edge is 450, 450 * 4/3 = 600, and 600 - 50 = 550. The left side
    /// mirrors this, and y is untouched.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]       // at the centre: stays
    [InlineData(400f, 100f, 550f)] // right side: outer edge 450 -> 600
    [InlineData(-400f, 0f, -550f)] // no forced width: the object's own x scale (100)
    public void PosicionRelativaAncho_KeepsObjectsAgainstTheirSide(float x, float forced, float expected)
    {
        SetScreen(1920, 1080, 400); // F = 4/3
        var c = Make<PosicionRelativaAncho>(new Vector3(x, 7, 0), new Vector3(100, 1, 1), p => p.localScaleXForzado = forced);
        h.Step();
        Assert.Equal(expected, c.Transform.Position.X, 3);
        Assert.Equal(7f, c.Transform.Position.Y);
    }

    /// <summary>
    /// The shift is (alto - alto * F) / 2 with the fraction dropped toward zero, so -16.67 becomes
    /// -16 and 16.67 becomes 16. A height of 0 gives no shift, but the scale still changes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, -16f)]   // (100 - 133.3) / 2 = -16.7, rounded up
    [InlineData(-100f, 16f)]   // 16.7 rounded down
    public void ZoomRelativoAncho_ScalesByTheWidthAndShiftsByTheRoundedHalfDifference(float alto, float dy)
    {
        SetScreen(1920, 1080, 400);
        var c = Make<ZoomRelativoAncho>(new Vector3(0, 10, 0), Vector3.One, z => z.altoReposicionarArriba = alto);
        h.Step();
        Assert.Equal(4f / 3f, c.Transform.LocalScale.X, 4);
        Assert.Equal(10f + dy, c.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Zoom_con_ajuste_vertical_superior_moves_by_the_vertical_factor()
    {
        // The 0.75 used below is 1 / F for this screen: 0.75 * 768 = 576, half the difference to
        // 768 is -96, and F turns that into -128.
        SetScreen(1920, 1080, 400);
        var c = Make<ZoomRelativoAnchoConAjusteVerticalSuperior>(Vector3.Zero, Vector3.One, z => z.altoReferenciaPantallaCompletaSegunLaCamara = 768);
        h.Step();
        // F * ((0.75 * 768 - 768) / 2) = 4/3 * -96
        Assert.Equal(-128f, c.Transform.LocalPosition.Y, 3);
        Assert.Equal(4f / 3f, c.Transform.LocalScale.Z, 4);
    }
}

/// <summary>
/// Covers the one adjuster that also resizes a second object, the button it is given by reference.
/// </summary>
public class TutorialPanelAdjusterTests : ServiceTest
{
    /// <summary>
    /// With the minimum at 10, the maximum at 20 and a start of 100, k = 0.132 gives 100 + 10 +
    /// 1.32 = 111.32, and k = 1 gives 120.
    /// </summary>
    [Theory]
    // class, k(4.9, 4.6): scale and x only change on Grande; y shifts by min + (max - min) k on both
    [InlineData(1920, 1080, 400, 0.96700f, 0.891f, 111.32f)] // Grande, k 0.132
    [InlineData(2048, 1536, 264, 1f, 0f, 120.0f)]            // Grande4_3, k 1
    [InlineData(800, 480, 240, 1f, 0f, 100.0f)]              // Normal: nothing
    public void ShrinksOnPhones_ShiftsOnBothLargeClasses(int w, int hgt, float dpi, float scale, float dx, float y)
    {
        Screen.Width = w; Screen.Height = hgt; Screen.Dpi = dpi;
        var go = new GameObject("PanelTutorialFiltroColor");
        go.SetActive(false);
        go.Transform.LocalPosition = new System.Numerics.Vector3(0, 100, 0);
        var button = new GameObject("Continuar", typeof(RectTransform)).GetComponent<RectTransform>()!;
        var c = go.AddComponent<AdaptarPosicionPanelTutorialFiltroColorSegunTipoDispositivo>();
        // Set while the object is inactive, since activation applies them at once. Despite their
        // names, these two limits also drive the shift on class Grande.
        c.mindesplazamientoVerticalGrande4_3 = 10;
        c.maxdesplazamientoVerticalGrande4_3 = 20;
        c.rectTransformBotonContinuar = button;
        go.SetActive(true);

        Assert.Equal(scale, go.Transform.LocalScale.X, 3);
        Assert.Equal(dx, go.Transform.LocalPosition.X, 2);
        Assert.Equal(y, go.Transform.LocalPosition.Y, 2);
        // 100 is the starting height, so an expected y that differs marks a large class. The
        // button keeps its 100x100 size on Normal and becomes 360x145 on both large ones.
        bool large = y != 100f;
        Assert.Equal(large ? new System.Numerics.Vector2(360, 145) : new System.Numerics.Vector2(100, 100), button.sizeDelta);
    }
}

/*
 * Checks painted filter button sprites against game data in three ways: the disc colours, how far
 * apart the colour-blind set stays, and the shape of the white marks. The colour tests classify a
 * sprite name, paint it, sample one pixel and compare it with a colour read from the game's
 * templates while a Harness is alive. The distance test paints nothing: it takes
 * SpriteArt.FilterColour values and passes them through matrices that simulate colour blindness.
 * The mark test paints each kind in both looks and counts white pixels. No state is shared between
 * tests beyond the constant matrices.
 */
using Tindrel.Desktop;
using Tindrel.Engine;
using Tindrel.Game;
using T = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Desktop;

/// <summary>The filter buttons' pictures in the normal and the colour-blind look, against the layers they work.</summary>
public class FilterButtonArtTests
{
    /// <summary>The colour the body of a layer's blocks takes in each look, as the colour-blind manager swaps it.</summary>
    static (Color normal, Color cb) LayerColours(AspectoBloque aspecto)
    {
        // The harness is created before the templates are asked for anything and lives until the
        // colours have been read out.
        using var h = new Harness();
        var gestor = PlantillaGestorColor.GestorColor().GetComponent<ControlGestorColor>()!;
        var cuerpo = PiezasNivel.MaterialesAspecto(aspecto).cuerpo;
        // Single makes this a check too: it throws unless exactly one swap entry holds the very
        // material the layer's body uses.
        var cambio = gestor.materialesConCambioDeColor.Single(m => m.material == cuerpo);
        return (cambio.colorNormal, cambio.colorCB);
    }

    /// <summary>The button's own colour: a point of its disc clear of the mark and the rim.</summary>
    static Rgb Disc(string sprite)
    {
        // The name alone decides what is painted: the same name with CB at its end yields the
        // colour-blind detail, which the painter then receives.
        var (kind, detail) = SpriteArt.Classify(sprite);
        var c = SpritePainter.Paint(kind, detail, 128);
        var p = c.At(64, 16);
        return new Rgb(p.R, p.G, p.B);
    }

    /// <summary>
    /// Drops alpha, so only the three colour channels are compared.
    /// </summary>
    readonly record struct Rgb(float R, float G, float B)
    {
        public static Rgb Of(Color c) => new(c.R, c.G, c.B);
        /// <summary>
        /// The limit of one and a half 8-bit steps lets a channel be off by 1/255 through rounding,
        /// while 2/255 already fails.
        /// </summary>
        public bool Near(Rgb o) => MathF.Abs(R - o.R) < 1.5f / 255 && MathF.Abs(G - o.G) < 1.5f / 255 && MathF.Abs(B - o.B) < 1.5f / 255;
    }

    [Theory]
    [InlineData("Sprites/FiltroDerecha", AspectoBloque.FiltroRojo)]
    [InlineData("Sprites/FiltroArriba", AspectoBloque.FiltroAmarillo)]
    [InlineData("Sprites/FiltroAbajo", AspectoBloque.FiltroVerde)]
    public void Each_button_takes_its_layers_colour_in_the_normal_and_the_colour_blind_look(string sprite, AspectoBloque aspecto)
    {
        var (normal, cb) = LayerColours(aspecto);
        Assert.True(Disc(sprite).Near(Rgb.Of(normal)), $"{sprite}: {Disc(sprite)} instead of the layer's {normal}");
        Assert.True(Disc(sprite + "CB").Near(Rgb.Of(cb)), $"{sprite}CB: {Disc(sprite + "CB")} instead of the layer's {cb}");
        // Pins the suffix to the colour-blind detail itself, so a name that merely happened to
        // paint the right colour would not be enough.
        Assert.Equal(SpriteArt.ColourBlind, SpriteArt.Classify(sprite + "CB").detail);
    }

    [Fact]
    public void The_left_button_takes_its_lens_colour_in_both_looks()
    {
        using var h = new Harness();
        // The left button is compared with its lens material in the normal look and with
        // ColorFiltroCB in the other, not with a block layer's swap entry as the other three are.
        var lente = PlantillaFiltrosColor.MaterialLente(T.Izquierda).color;
        Assert.True(Disc("Sprites/FiltroIzquierda").Near(Rgb.Of(lente)));
        Assert.True(Disc("Sprites/FiltroIzquierdaCB").Near(Rgb.Of(PlantillaGestorColor.ColorFiltroCB(T.Izquierda))));
    }

    // Colour-vision deficiency at full severity (Machado, Oliveira and Fernandes 2009), on linear RGB.
    static readonly (string name, float[,] m)[] Deficiencias =
    {
        ("protanopia", new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } }),
        ("deuteranopia", new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } }),
        ("tritanopia", new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } }),
    };

    /// <summary>
    /// Undoes the sRGB curve for a channel in 0 to 1, because the matrices work on linear light.
    /// </summary>
    static float Lineal(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    /// <summary>
    /// The inverse of Lineal. The clamp comes first because a matrix can leave the range: pure blue
    /// under protanopia gives a red of -0.204868, which becomes 0.
    /// </summary>
    static float Srgb(float v) { v = Math.Clamp(v, 0, 1); return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1 / 2.4f) - 0.055f; }

    /// <summary>
    /// Gives the colour as seen with the deficiency, in 0 to 255 but not rounded. Each output
    /// channel is one matrix row times the linear colour; the rows add up to 1 within rounding, so
    /// greys come out practically unchanged.
    /// </summary>
    static float[] Visto(float[,] m, (byte r, byte g, byte b) c)
    {
        float[] l = { Lineal(c.r / 255f), Lineal(c.g / 255f), Lineal(c.b / 255f) };
        return Enumerable.Range(0, 3).Select(i => Srgb(m[i, 0] * l[0] + m[i, 1] * l[1] + m[i, 2] * l[2]) * 255f).ToArray();
    }

    [Fact]
    public void The_four_colour_blind_buttons_stay_far_apart_for_every_kind_of_colour_blindness_and_differ_from_the_normal_ones()
    {
        // Four kinds make six pairs, since j starts after i, and three deficiencies make eighteen
        // comparisons. Failures are gathered so that one run names all the pairs that are too
        // close.
        var kinds = new[] { SpriteKind.FilterRight, SpriteKind.FilterUp, SpriteKind.FilterDown, SpriteKind.FilterLeft };
        var fallos = new List<string>();
        foreach (var (name, m) in Deficiencias)
            for (int i = 0; i < kinds.Length; i++)
                for (int j = i + 1; j < kinds.Length; j++)
                {
                    var a = Visto(m, SpriteArt.FilterColour(kinds[i], true));
                    var b = Visto(m, SpriteArt.FilterColour(kinds[j], true));
                    float d = MathF.Sqrt(a.Zip(b).Sum(p => (p.First - p.Second) * (p.First - p.Second)));
                    // Straight-line distance over the three channels: a gap of 60 in each gives
                    // about 104 and passes, a gap of 57 gives about 99 and is reported.
                    if (d < 100) fallos.Add($"{name}: {kinds[i]} and {kinds[j]} only {d:0} apart");
                }
        Assert.Empty(fallos);
        // The green layer turns blue in the colour-blind look: so must its button.
        Assert.NotEqual(SpriteArt.FilterColour(SpriteKind.FilterDown, false), SpriteArt.FilterColour(SpriteKind.FilterDown, true));
    }

    [Fact]
    public void The_marks_are_no_arrows_and_are_the_same_in_both_looks()
    {
        var kinds = new[] { SpriteKind.FilterRight, SpriteKind.FilterUp, SpriteKind.FilterDown, SpriteKind.FilterLeft };
        // Marks the white pixels of a 64 by 64 canvas row by row, so index i is column i % 64 and
        // row i / 64. All three channels must exceed 0.85, so one low channel is enough to keep a
        // bright disc colour out.
        static bool[] Blanco(SpriteCanvas c) => Enumerable.Range(0, 64 * 64).Select(i => c.At(i % 64, i / 64)).Select(p => p.R > 0.85f && p.G > 0.85f && p.B > 0.85f).ToArray();
        foreach (var k in kinds)
        {
            var normal = Blanco(SpritePainter.Paint(k, "", 64));
            var cb = Blanco(SpritePainter.Paint(k, SpriteArt.ColourBlind, 64));
            // Up to 19 of the 4096 pixels may differ, which leaves room for edge pixels that blend
            // with a different disc colour and cross the white threshold in one look only.
            Assert.True(normal.Zip(cb).Count(p => p.First != p.Second) < 20, $"{k}: the mark changes with the look");
            // An arrow is lopsided: its head on one side. Every mark is as wide on the left as on the right.
            int izquierda = Enumerable.Range(0, normal.Length).Count(i => normal[i] && i % 64 < 32);
            int derecha = Enumerable.Range(0, normal.Length).Count(i => normal[i] && i % 64 >= 32);
            // The allowed gap is a tenth of the larger count, rounded down: 200 against 180
            // passes, 200 against 179 fails.
            Assert.True(Math.Abs(izquierda - derecha) <= Math.Max(izquierda, derecha) / 10, $"{k}: {izquierda} white pixels left, {derecha} right");
            // Nor top-heavy or bottom-heavy like an up or down arrow.
            int arriba = Enumerable.Range(0, normal.Length).Count(i => normal[i] && i / 64 < 32);
            // Dividing the index by 64 gives the row, so this half is rows 32 to 63, and the same
            // one-tenth rule applies.
            int abajo = Enumerable.Range(0, normal.Length).Count(i => normal[i] && i / 64 >= 32);
            Assert.True(Math.Abs(arriba - abajo) <= Math.Max(arriba, abajo) / 10, $"{k}: {arriba} white pixels above, {abajo} below");
        }
    }
}

using Tindrel.Engine;
using Tindrel.Game;
using F = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Play;

/// <summary>
/// The four filter colours seen through simulated colour blindness (full-strength Machado, Oliveira and Fernandes
/// matrices on linear RGB), compared by their CIELAB distance.
/// </summary>
public class ColourBlindPaletteTests
{
    internal static readonly Dictionary<string, float[,]> Visiones = new()
    {
        ["normal"] = new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        ["deuteranopia"] = new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        ["tritanopia"] = new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    };

    /// <summary>Well past a glance's "just noticeable" (about 2.3): the colours read as different at once.</summary>
    internal const double DistanciaMinima = 30;

    static double Lineal(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    static (double L, double a, double b) Lab(double[] lin)
    {
        double x = (0.4124 * lin[0] + 0.3576 * lin[1] + 0.1805 * lin[2]) / 0.95047;
        double y = 0.2126 * lin[0] + 0.7152 * lin[1] + 0.0722 * lin[2];
        double z = (0.0193 * lin[0] + 0.1192 * lin[1] + 0.9505 * lin[2]) / 1.08883;
        static double f(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * f(y) - 16, 500 * (f(x) - f(y)), 200 * (f(y) - f(z)));
    }

    static (double L, double a, double b) Visto(Color c, float[,] m)
    {
        double[] l = { Lineal(c.R), Lineal(c.G), Lineal(c.B) };
        var o = new double[3];
        for (int i = 0; i < 3; i++) o[i] = Math.Clamp(m[i, 0] * l[0] + m[i, 1] * l[1] + m[i, 2] * l[2], 0, 1);
        return Lab(o);
    }

    static double Distancia((double L, double a, double b) p, (double L, double a, double b) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.a - q.a) * (p.a - q.a) + (p.b - q.b) * (p.b - q.b));

    /// <summary>The closest pair of <paramref name="tipos"/> (every filter when null) as <paramref name="vision"/> sees them.</summary>
    internal static (string par, double distancia) MasCercanos(Func<F, Color> paleta, float[,] vision, F[]? tipos = null)
    {
        tipos ??= Enum.GetValues<F>();
        var peor = ("", double.MaxValue);
        for (int i = 0; i < tipos.Length; i++)
            for (int j = i + 1; j < tipos.Length; j++)
            {
                double d = Distancia(Visto(paleta(tipos[i]), vision), Visto(paleta(tipos[j]), vision));
                if (d < peor.Item2) peor = (tipos[i] + "/" + tipos[j], d);
            }
        return peor;
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    [InlineData("tritanopia")]
    public void The_colour_blind_palette_keeps_the_four_filters_apart(string vision)
    {
        var (par, d) = MasCercanos(PlantillaGestorColor.ColorFiltroCB, Visiones[vision]);
        Assert.True(d >= DistanciaMinima, $"{par} only {d:0.0} apart for {vision}");
    }

    [Fact]
    public void The_normal_palette_keeps_the_filters_apart_for_normal_sight_and_the_mode_does_better_for_each_colour_blindness()
    {
        Assert.True(MasCercanos(PlantillaFiltrosColor.ColorFiltro, Visiones["normal"]).distancia >= DistanciaMinima);
        // The reason the mode exists: for every colour blindness its palette keeps the closest two filters farther apart.
        foreach (var vision in new[] { "protanopia", "deuteranopia", "tritanopia" })
            Assert.True(MasCercanos(PlantillaGestorColor.ColorFiltroCB, Visiones[vision]).distancia > MasCercanos(PlantillaFiltrosColor.ColorFiltro, Visiones[vision]).distancia,
                vision);
    }

    [Fact]
    public void The_swapped_materials_carry_the_colour_blind_palette()
    {
        using var h = new Harness();
        var g = Templates.Get("GestorColor")!.GetComponent<ControlGestorColor>()!;
        var lentes = Enum.GetValues<F>().Select(t => (t, m: PlantillaFiltrosColor.MaterialLente(t))).ToList();
        foreach (var (t, m) in lentes)
        {
            var cambio = g.materialesConCambioDeColor.Single(c => c.material == m);
            var cb = PlantillaGestorColor.ColorFiltroCB(t);
            Assert.Equal((cb.R, cb.G, cb.B), (cambio.colorCB.R, cambio.colorCB.G, cambio.colorCB.B));
        }
        Assert.Contains(g.materialesConCambioDeColor, c => c.material == Material.Find("filtro-rojo") && c.colorCB == PlantillaGestorColor.ColorFiltroCB(F.Derecha));
    }
    // The meadow's grass top is everywhere under the green layer: for normal sight the two must not pass for each other.
    [Fact]
    public void The_grass_top_is_not_coloured_like_the_green_layer_for_normal_sight()
    {
        using var h = new Harness();
        Assert.NotNull(Templates.Instantiate("Suelo1"));
        var c = Material.Find("bloque-cesped")!.color;
        foreach (var t in new[] { F.Derecha, F.Arriba, F.Abajo })
        {
            double d = Distancia(Visto(c, Visiones["normal"]), Visto(PlantillaFiltrosColor.ColorFiltro(t), Visiones["normal"]));
            Assert.True(d >= DistanciaMinima, $"grass only {d:0.0} from the {t} layer");
            d = Distancia(Visto(c, Visiones["normal"]), Visto(PlantillaGestorColor.ColorFiltroNormal(t), Visiones["normal"]));
            Assert.True(d >= DistanciaMinima, $"grass only {d:0.0} from the {t} blocks");
        }
    }

    // A brick wall or a springboard never vanishes: seen beside the filter layers (the normal look for normal sight,
    // the colour-blind look for each colour blindness) it must not pass for one of them.
    [Theory]
    [InlineData("Muro1x1", "bloque-ladrillo")]
    [InlineData("Muro1x1", "bloque-ladrillo-borde")]
    [InlineData("Trampolin", "trampolin-Salto")]
    [InlineData("Trampolinx2", "trampolin-Saltox2")]
    [InlineData("Catapulta", "trampolin-Catapulta")]
    public void What_never_vanishes_is_not_coloured_like_a_filter_layer(string plantilla, string material)
    {
        using var h = new Harness();
        Assert.NotNull(Templates.Instantiate(plantilla));
        var c = Material.Find(material)!.color;
        var capas = new[] { F.Derecha, F.Arriba, F.Abajo };
        foreach (var (vision, m) in Visiones)
        {
            bool normal = vision == "normal";
            double d = capas.Min(t => Distancia(Visto(c, m), Visto(normal ? PlantillaFiltrosColor.ColorFiltro(t) : PlantillaGestorColor.ColorFiltroCB(t), m)));
            Assert.True(d >= (normal ? DistanciaMinima : 20), $"{material} only {d:0.0} from a filter layer for {vision}");
        }
    }
}

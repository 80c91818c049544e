using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;
using F = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Play;

/// <summary>The backgrounds behind the three coloured lenses: each world its own, and the filters still apart in every one.</summary>
public class FondoLentesTests
{
    static readonly F[] Coloreados = { F.Derecha, F.Arriba, F.Abajo };

    static MeshRenderer Fondo(JuegoReal j, F t)
    {
        var c = j.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        var m = t switch
        {
            F.Derecha => c.materialFitroDerechaFondoSegunEscenario,
            F.Arriba => c.materialFitroArribaFondoSegunEscenario,
            _ => c.materialFitroAbajoFondoSegunEscenario,
        };
        Assert.NotNull(m);
        return m!.GetComponent<MeshRenderer>()!;
    }

    static void VerFondos(JuegoReal j, int mundo)
    {
        foreach (var t in Coloreados)
        {
            var r = Fondo(j, t);
            Assert.Same(PlantillaFiltrosColor.MaterialFondo(t, mundo), r.sharedMaterial);
            // The background grows and shrinks with its lens: it is never seen on its own.
            Assert.Same(Lente(j, t).Transform, r.Transform.Parent);
        }
        Assert.DoesNotContain(j.H.Log.Errors, e => e.Contains("MaterialFitroFondoSegunEscenario"));
        Assert.True(j.H.Log.Contains("ActualizarMaterialSegunEscenarioSel() => GestorPartida.escenarioSel=" + mundo));
    }

    [Theory]
    [InlineData("0x1", 0)]
    [InlineData("final-3", 3)]
    [InlineData("the-end", 4)]
    public void A_level_puts_its_world_s_background_behind_every_coloured_lens(string escena, int mundo)
    {
        using var j = new JuegoReal(escena, esperarInicio: false);
        j.H.StepSeconds(1f);
        Assert.Equal(mundo, GestorPartida.escenarioSel);
        VerFondos(j, mundo);
    }

    [Fact]
    public void Setting_up_a_level_of_another_world_changes_every_background_to_that_world_s()
    {
        using var j = new JuegoReal("0x1");
        var c = j.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        foreach (int mundo in new[] { 1, 2, 3, 4, 0 })
        {
            GestorPartida.escenarioSel = mundo;
            c.InicializarNivel();
            VerFondos(j, mundo);
        }
    }

    static GameObject Lente(JuegoReal j, F t)
    {
        var c = j.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        return (t switch { F.Derecha => c.filtroDerecha, F.Arriba => c.filtroArriba, _ => c.filtroAbajo })!;
    }

    [Fact]
    public void No_two_worlds_share_a_background_and_the_colour_blind_mode_swaps_every_one()
    {
        using var h = new Harness();
        var g = Templates.Get("GestorColor")!.GetComponent<ControlGestorColor>()!;
        foreach (var t in Coloreados)
        {
            var materiales = Enumerable.Range(0, PlantillaFiltrosColor.NumMundosFondo).Select(w => PlantillaFiltrosColor.MaterialFondo(t, w)).ToList();
            Assert.Equal(materiales.Count, materiales.Select(m => m.name).Distinct().Count());
            Assert.Equal(materiales.Count, materiales.Select(m => (m.color.R, m.color.G, m.color.B)).Distinct().Count());
            for (int w = 0; w < materiales.Count; w++)
            {
                var cambio = g.materialesConCambioDeColor.Single(c => c.material == materiales[w]);
                Assert.Equal(PlantillaFiltrosColor.ColorFondo(t, w, true), cambio.colorCB);
            }
        }
    }

    // Full-strength Machado, Oliveira and Fernandes matrices on linear RGB, compared by CIELAB distance.
    static readonly Dictionary<string, float[,]> Visiones = new()
    {
        ["normal"] = new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        ["deuteranopia"] = new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        ["tritanopia"] = new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    };

    /// <summary>Well past a glance's "just noticeable" (about 2.3), as the filter palettes themselves.</summary>
    const double DistanciaMinima = 30;

    static double Lineal(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    static (double L, double a, double b) Visto(Color c, float[,] m)
    {
        double[] l = { Lineal(c.R), Lineal(c.G), Lineal(c.B) };
        var o = new double[3];
        for (int i = 0; i < 3; i++) o[i] = Math.Clamp(m[i, 0] * l[0] + m[i, 1] * l[1] + m[i, 2] * l[2], 0, 1);
        double x = (0.4124 * o[0] + 0.3576 * o[1] + 0.1805 * o[2]) / 0.95047;
        double y = 0.2126 * o[0] + 0.7152 * o[1] + 0.0722 * o[2];
        double z = (0.0193 * o[0] + 0.1192 * o[1] + 0.9505 * o[2]) / 1.08883;
        static double f(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * f(y) - 16, 500 * (f(x) - f(y)), 200 * (f(y) - f(z)));
    }

    static (string par, double distancia) MasCercanos(Func<F, Color> paleta, float[,] vision)
    {
        var peor = ("", double.MaxValue);
        for (int i = 0; i < Coloreados.Length; i++)
            for (int j = i + 1; j < Coloreados.Length; j++)
            {
                var (p, q) = (Visto(paleta(Coloreados[i]), vision), Visto(paleta(Coloreados[j]), vision));
                double d = Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.a - q.a) * (p.a - q.a) + (p.b - q.b) * (p.b - q.b));
                if (d < peor.Item2) peor = (Coloreados[i] + "/" + Coloreados[j], d);
            }
        return peor;
    }

    // Through the world's tone the filters must stay as far apart as the lenses themselves need:
    // the normal look for normal sight, the colour-blind look for each colour blindness.
    [Theory]
    [InlineData("normal", false)]
    [InlineData("normal", true)]
    [InlineData("protanopia", true)]
    [InlineData("deuteranopia", true)]
    [InlineData("tritanopia", true)]
    public void In_every_world_the_backgrounds_keep_the_three_filters_apart(string vision, bool cb)
    {
        for (int w = 0; w < PlantillaFiltrosColor.NumMundosFondo; w++)
        {
            var (par, d) = MasCercanos(t => PlantillaFiltrosColor.ColorFondo(t, w, cb), Visiones[vision]);
            Assert.True(d >= DistanciaMinima, $"world {w}: {par} only {d:0.0} apart for {vision}");
        }
    }
}

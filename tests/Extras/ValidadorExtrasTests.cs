using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Extras;

/// <summary>The level-extras check on the shipped files and on broken ones, against the built level scenes.</summary>
public class ValidadorExtrasTests : IDisposable
{
    public ValidadorExtrasTests() => JuegoDePrueba.ReiniciarEstaticos();
    public void Dispose() => JuegoDePrueba.ReiniciarEstaticos();

    const string CabeceraLlama = "scene\tnode\tparent\tkind\tx\ty\tz\tvalue\n";
    const string CabeceraDiamante = "scene\tenergy\tpositions\n";

    [Fact]
    public void The_shipped_files_pass_and_the_report_puts_our_totals_beside_the_shipped_sets()
    {
        using var h = new Harness();
        var v = ValidadorExtras.Validar(TablaLlamaDiamante.Actual, TablaDiamanteExtra.Actual, ValidadorExtras.GeometriaDeContenido);
        Assert.True(v.errores.Count == 0, string.Join("\n", v.errores));
        var t = v.totales.ToDictionary(x => x.medida);
        Assert.Equal(("78", "7"), (t["flame: scenes"].enviado, t["flame: scenes"].nuestro));
        Assert.Equal("959", t["flame: rows"].enviado);
        Assert.Equal(TablaLlamaDiamante.Actual.Escenas.Sum(e => TablaLlamaDiamante.Actual.Filas(e).Count).ToString(), t["flame: rows"].nuestro);
        Assert.Equal(("504", "39"), (t["diamond: positions"].enviado, t["diamond: positions"].nuestro));
        Assert.Equal("3..6", t["flame: balls per sequence"].nuestro);
        Assert.Equal("-40..320", t["diamond: energy"].nuestro);
        Assert.Equal("2..6", t["flame: tree levels"].nuestro);
        // The scenes not built yet are named: their positions wait for their level.
        Assert.Contains(v.avisos, a => a.Contains("0x10") && a.Contains("0x63"));
        var informe = v.Informe();
        Assert.Contains("extras: ok", informe);
        Assert.Contains("shipped set", informe);
    }

    public static TheoryData<string, string, string, string> Rotos => new()
    {
        { "position inside the ground", "0x1\t0\t-1\tDiamanteInicial\t0\t3\t0\t\n0x1\t1\t0\tBolaFiltroDerecha\t1\t6\t0\t\n0x1\t2\t0\tBolaFiltroArriba\t2\t6\t0\t\n0x1\t3\t0\tBolaSinFiltro\t3\t6\t0\t\n", "", "f.tsv:2: (0 3 0) en '0x1' está dentro de un sólido" },
        { "position over the fog", "0x1\t0\t-1\tDiamanteInicial\t1\t6\t0\t\n0x1\t1\t0\tBolaFiltroDerecha\t6.5\t6\t0\t\n0x1\t2\t0\tBolaFiltroArriba\t2\t6\t0\t\n0x1\t3\t0\tBolaSinFiltro\t3\t6\t0\t\n", "", "f.tsv:3: (6.5 6 0) en '0x1' no está al alcance del personaje" },
        { "too high above the ground", "0x1\t0\t-1\tDiamanteInicial\t1\t11\t0\t\n0x1\t1\t0\tBolaFiltroDerecha\t1.5\t6\t0\t\n0x1\t2\t0\tBolaFiltroArriba\t2\t6\t0\t\n0x1\t3\t0\tBolaSinFiltro\t3\t6\t0\t\n", "", "f.tsv:2: (1 11 0) en '0x1' no está al alcance" },
        { "sequence not ending without filter", "0x1\t0\t-1\tDiamanteInicial\t1\t6\t0\t\n0x1\t1\t0\tBolaSinFiltro\t1.5\t6\t0\t\n0x1\t2\t0\tBolaFiltroArriba\t2\t6\t0\t\n0x1\t3\t0\tBolaFiltroDerecha\t3\t6\t0\t\n", "", "f.tsv:5: la secuencia de '0x1' no acaba en SinFiltro" },
        { "too few balls", "0x1\t0\t-1\tDiamanteInicial\t1\t6\t0\t\n0x1\t1\t0\tBolaFiltroArriba\t2\t6\t0\t\n0x1\t2\t0\tBolaSinFiltro\t3\t6\t0\t\n", "", "f.tsv:2: la secuencia de '0x1' tiene 2 bolas (de 3 a 15)" },
        { "missing destroy target", "0x1\t0\t-1\tDiamanteInicial\t1\t6\t0\t\n0x1\t1\t0\tDestruirEscenario\t1.5\t6\t0\tNivel/Escenario/NoHay\n0x1\t2\t0\tBolaFiltroDerecha\t1.5\t6\t0\t\n0x1\t3\t0\tBolaFiltroArriba\t2\t6\t0\t\n0x1\t4\t0\tBolaSinFiltro\t3\t6\t0\t\n", "", "f.tsv:3: 'Nivel/Escenario/NoHay' no existe bajo \"/Nivel\" en '0x1'" },
        { "piece without children", "0x1\t0\t-1\tDiamanteInicial\t1\t6\t0\t\n0x1\t1\t0\tTrozoDiamante\t1.5\t6\t0\t\n0x1\t2\t0\tBolaFiltroDerecha\t1.5\t6\t0\t\n0x1\t3\t0\tBolaFiltroArriba\t2\t6\t0\t\n0x1\t4\t0\tBolaSinFiltro\t3\t6\t0\t\n", "", "f.tsv:3: TrozoDiamante sin hijos en '0x1'" },
        { "key outside the catalogue", "9x9\t0\t-1\tDiamanteInicial\t1\t6\t0\t\n9x9\t1\t0\tBolaFiltroDerecha\t1.5\t6\t0\t\n9x9\t2\t0\tBolaFiltroArriba\t2\t6\t0\t\n9x9\t3\t0\tBolaSinFiltro\t3\t6\t0\t\n", "", "f.tsv:2: '9x9' no es una escena del catálogo" },
        { "kind unknown", "0x1\t0\t-1\tDiamanteInicial\t1\t6\t0\t\n0x1\t1\t0\tBolaAzul\t1.5\t6\t0\t\n", "", "f.tsv:3: kind 'BolaAzul' desconocido" },
        { "diamond inside a wall", "", "0x1\t10\t2 6 0; 18.5 7 0\n", "d.tsv:2: (18.5 7 0) en '0x1' está dentro de un sólido" },
        { "diamond key outside the catalogue", "", "nada\t10\t2 6 0\n", "d.tsv:2: 'nada' no es una escena del catálogo" },
    };

    [Theory]
    [MemberData(nameof(Rotos))]
    public void A_broken_file_is_reported_with_file_and_line(string caso, string llama, string diamante, string error)
    {
        using var h = new Harness();
        var v = ValidadorExtras.Validar(TablaLlamaDiamante.Leer(CabeceraLlama + llama, "f.tsv"), TablaDiamanteExtra.Leer(CabeceraDiamante + diamante, "d.tsv"),
            ValidadorExtras.GeometriaDeContenido);
        Assert.True(v.errores.Any(e => e.Contains(error)), caso + ": " + string.Join(" | ", v.errores));
        Assert.Contains("error(s)", v.Informe());
    }

    [Fact]
    public void More_than_35_nodes_in_a_scene_is_an_error()
    {
        using var h = new Harness();
        var filas = "0x2\t0\t-1\tDiamanteInicial\t0\t6\t0\t\n" + string.Concat(Enumerable.Range(1, 35).Select(i => "0x2\t" + i + "\t0\t" + (i == 35 ? "BolaSinFiltro" : i % 2 == 0 ? "BolaFiltroDerecha" : "TrozoDiamante") + "\t0\t6\t0\t\n"));
        var v = ValidadorExtras.Validar(TablaLlamaDiamante.Leer(CabeceraLlama + filas, "f.tsv"), TablaDiamanteExtra.Leer(CabeceraDiamante, "d.tsv"), ValidadorExtras.GeometriaDeContenido);
        Assert.Contains(v.errores, e => e.Contains("36 nodos en '0x2' (máximo 35)"));
    }
}

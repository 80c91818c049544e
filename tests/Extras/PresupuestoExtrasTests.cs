/*
 * Checks the file that shares the shipped tallies of level extras among four worlds, and how the
 * validator uses it. The first two tests read the real file and compare it with the validator's
 * tallies and ranges, and its figures with each other. The last two feed small texts to the same
 * reader: one level counted against a single share, then faulty lines that must each be reported.
 * Static state is reset before and after each test, because the current tables are static.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Extras;

/// <summary>The level extras' budget: the four worlds' shares of the shipped tallies, and the check against them.</summary>
public class PresupuestoExtrasTests : IDisposable
{
    /// <summary>
    /// Resetting first matters too: the test on range ends validates the current tables, which must
    /// not be left over from another test.
    /// </summary>
    public PresupuestoExtrasTests() => JuegoDePrueba.ReiniciarEstaticos();
    public void Dispose() => JuegoDePrueba.ReiniciarEstaticos();

    /// <summary>
    /// Reads the file in the content folder, not the embedded copy, so the first test can compare
    /// the two.
    /// </summary>
    static PresupuestoExtras Archivo() =>
        PresupuestoExtras.Leer(File.ReadAllText(Path.Combine(AppPaths.ContentRoot, "levels", PresupuestoExtras.Archivo)));

    [Fact]
    public void The_four_shares_add_up_to_the_shipped_tallies_and_agree_with_each_other()
    {
        using var h = new Harness();
        var p = Archivo();
        Assert.True(p.errores.Count == 0, string.Join("\n", p.errores));
        // Each share becomes one string of measure and four numbers, so a different value, a
        // missing measure or another order fails.
        Assert.Equal(PresupuestoExtras.Embebido().cuotas.Select(c => c.medida + string.Join(",", c.mundos)), p.cuotas.Select(c => c.medida + string.Join(",", c.mundos)));
        var c = p.cuotas.ToDictionary(x => x.medida);
        foreach (var q in p.cuotas) Assert.Equal(ValidadorExtras.Enviado[q.medida], q.mundos.Sum());
        // Every figure a level adds to is shared out.
        var sinReparto = new[] { "keys in both files", "flame: sequences ending in SinFiltro", "diamond: energy 999", "diamond: positions with z not 0" };
        // The measures listed above are the only tallies without a share. A new tally must get a
        // share or be added there, and a share with no tally behind it fails as well.
        Assert.Equal(ValidadorExtras.Enviado.Keys.Except(sinReparto).Order(StringComparer.Ordinal), c.Keys.Order(StringComparer.Ordinal));
        int[] M(string m) => c[m].mundos;
        var tipos = Enum.GetValues<ControlLlamaDiamante.TipoNodo>();
        for (int w = 0; w < PresupuestoExtras.Mundos; w++)
        {
            int claves = PresupuestoExtras.Claves(w).Count;
            // The worlds have 78 levels with extras in all. Each has one flame scene, one root and
            // one diamond row, so those three shares equal the level count.
            Assert.Equal(new[] { 21, 18, 21, 18 }[w], claves);
            foreach (var m in new[] { "flame: scenes", "flame: rows DiamanteInicial", "diamond: rows" }) Assert.Equal(claves, M(m)[w]);
            // A row has exactly one kind, so the shares by kind must add up to the share of rows.
            Assert.Equal(M("flame: rows")[w], tipos.Sum(t => M("flame: rows " + t)[w]));
            // Every row but a root is somebody's child.
            Assert.Equal(M("flame: rows")[w] - claves, M("flame: children of DiamanteInicial")[w] + M("flame: children of TrozoDiamante")[w] + M("flame: children of AyudaOpcional")[w]);
            // One last ball a scene, and one earlier one in each scene that has it.
            Assert.Equal(claves + M("flame: scenes with an earlier SinFiltro")[w], M("flame: rows BolaSinFiltro")[w]);
            Assert.Equal(claves, M("diamond: energy negative")[w] + M("diamond: energy zero")[w] + M("diamond: energy positive")[w]);
            // A world with such rows needs at least one scene holding them and at most one scene
            // per row. Sign gives the lower end: for AyudaOpcional, shared 0, 5, 4 and 3, world 0
            // allows only 0 scenes and world 1 allows 1 to 5.
            Assert.InRange(M("flame: scenes with DestruirEscenario")[w], Math.Sign(M("flame: rows DestruirEscenario")[w]), M("flame: rows DestruirEscenario")[w]);
            Assert.InRange(M("flame: scenes with AyudaOpcional")[w], Math.Sign(M("flame: rows AyudaOpcional")[w]), M("flame: rows AyudaOpcional")[w]);
            // The limits per level, times the number of levels, bound the world's total; a share
            // outside them could not be met by any set of valid levels.
            Assert.InRange(M("diamond: positions")[w], claves * ValidadorExtras.MinPosiciones, claves * ValidadorExtras.MaxPosiciones);
            Assert.InRange(M("flame: rows")[w], claves * ValidadorExtras.MinNodos, claves * ValidadorExtras.MaxNodos);
        }
        // The scenery of a world's ground stays in that world.
        Assert.Equal(new[] { 0, 11, 0, 0 }, M("flame: rows BaldosaCaeAlPisarDesierto"));
        Assert.Equal(new[] { 0, 0, 0, 3 }, M("flame: rows BaldosaNoCaeAlPisarHielo"));
        Assert.Equal(new[] { 0, 0, 1, 0 }, M("flame: rows PinchoVerticalCueva"));
    }

    // Each end of the shipped ranges has its level; where a level's rows are fixed, they carry it already.
    [Fact]
    public void Every_end_of_the_shipped_ranges_has_a_level_and_the_fixed_rows_carry_theirs()
    {
        using var h = new Harness();
        var p = Archivo();
        var ends = p.extremos.Select(e => e.medida + (e.maximo ? " max" : " min")).ToList();
        // Equal to its own distinct list means that no end is given to two levels.
        Assert.Equal(ends.Distinct(), ends);
        // Each range needs both of its ends, except the minimum of the most children of one node,
        // which has no level assigned.
        var esperados = ValidadorExtras.Rangos.Keys.SelectMany(m => new[] { m + " min", m + " max" }).Where(e => e != "flame: most children of one node min");
        Assert.Equal(esperados.Order(StringComparer.Ordinal), ends.Order(StringComparer.Ordinal));
        var v = ValidadorExtras.Validar(TablaLlamaDiamante.Actual, TablaDiamanteExtra.Actual, _ => null, p);
        // Pairs a scene with the half of its extras that is fixed. The half is the text before the
        // colon of a measure, so "diamond: energy" of 0x26 is checked and a flame measure of 0x26
        // is not.
        var fijos = new[] { "0x2", "0x10" }.Select(e => (e, "flame")).Concat(new[] { "0x0", "0x2", "0x63", "0x26", "final-0" }.Select(e => (e, "diamond"))).ToHashSet();
        foreach (var (e, estado) in v.extremos.Where(x => fijos.Contains((x.extremo.escena, x.extremo.medida.Split(':')[0]))))
            Assert.True(estado == "ok", e.medida + " of " + e.escena + " is " + estado + ", its fixed rows cannot carry " + e.valor);
    }

    /// <summary>
    /// The shares add up as 0 + 5 + 4 + 3 = 12, the shipped total. World 0 gets none, so a single
    /// row there is already too many.
    /// </summary>
    const string Cuota = "share\tflame: rows AyudaOpcional\t0\t5\t4\t3\t12\n";
    /// <summary>
    /// One level with a valid tree of six nodes, exactly one of them AyudaOpcional, and a diamond
    /// row. The rows name no scene; it comes from the file name, so the same text can be counted in
    /// either world.
    /// </summary>
    const string Extras = "# columns\nflame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tAyudaOpcional\t2\t6\t0\t\nflame\t2\t1\tPinchoHorizontal\t2\t6\t0\t\n" +
                          "flame\t3\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t4\t0\tBolaFiltroArriba\t5\t6\t0\t\nflame\t5\t0\tBolaSinFiltro\t10\t6\t0\t\ndiamond\t-20\t2 6 0; 4 6 0; 11 6 0\n";

    // A world over its share is an error at the share's line; under it (0x20 in world 1) is fine.
    [Theory]
    [InlineData("0x1.extras", "budget.tsv:2: world 0 has 1 in 'flame: rows AyudaOpcional', more than its share (0)")]
    [InlineData("0x20.extras", null)]
    public void A_world_over_its_share_is_an_error_and_under_it_is_not(string archivo, string? error)
    {
        using var h = new Harness();
        var p = PresupuestoExtras.Leer("# budget\n" + Cuota);
        Assert.Empty(p.errores);
        var archivos = new[] { (archivo, (string?)Extras) };
        var v = ValidadorExtras.Validar(TablaLlamaDiamante.LeerNiveles(archivos), TablaDiamanteExtra.LeerNiveles(archivos), _ => null, p);
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, v.errores);
        // The budget has one measure, so one row comes back. It counts 1 in world 0 against a
        // share of 0, or 1 in world 1 against 5.
        var fila = Assert.Single(v.mundos);
        Assert.Equal(archivo == "0x1.extras" ? new[] { 1, 0, 0, 0 } : new[] { 0, 1, 0, 0 }, fila.nuestros);
        Assert.Contains("budget (ours / share)", v.Informe());
    }

    /// <summary>
    /// The first two cases separate the checks on sums: 0 + 5 + 4 + 2 agrees with its own total of
    /// 11 but not with the shipped 12, and the second adds up to 12 but claims 13. The row with -5
    /// still adds up to 12, so only the rule against signs catches it.
    /// </summary>
    [Theory]
    [InlineData("share\tflame: rows AyudaOpcional\t0\t5\t4\t2\t11\n", "budget.tsv:1: 'flame: rows AyudaOpcional': the worlds add up to 11, the total says 11 and the shipped set has 12")]
    [InlineData("share\tflame: rows AyudaOpcional\t0\t5\t4\t3\t13\n", "budget.tsv:1: 'flame: rows AyudaOpcional': the worlds add up to 12, the total says 13")]
    [InlineData("share\tflame: rows AyudaOpcional\t0\t5\t4\t3\n", "budget.tsv:1: 6 fields instead of 7")]
    [InlineData("share\tflame: rows AyudaOpcional\t0\t-5\t14\t3\t12\n", "budget.tsv:1: '-5' is not an unsigned whole number")]
    [InlineData("share\tflame: rows Ayuda\t0\t5\t4\t3\t12\n", "budget.tsv:1: unknown measure 'flame: rows Ayuda'")]
    [InlineData("share\tflame: rows AyudaOpcional\t0\t5\t4\t3\t12\nshare\tflame: rows AyudaOpcional\t0\t5\t4\t3\t12\n", "budget.tsv:2: measure 'flame: rows AyudaOpcional' repeated")]
    [InlineData("extreme\tdiamond: energy\tmax\t300\t0x26\n", "budget.tsv:1: '300' is not the max of 'diamond: energy'")]
    [InlineData("extreme\tdiamond: energy\ttop\t320\t0x26\n", "budget.tsv:1: 'top' instead of min or max")]
    [InlineData("extreme\tdiamond: energy\tmax\t320\tfinal-3\n", "budget.tsv:1: 'final-3' is not a catalogue scene with extras")]
    [InlineData("extreme\tdiamond: rows\tmax\t78\t0x26\n", "budget.tsv:1: measure 'diamond: rows' has no range")]
    [InlineData("budget\tx\n", "budget.tsv:1: unknown row 'budget'")]
    public void A_faulty_budget_line_is_reported_with_its_line(string texto, string error)
    {
        using var h = new Harness();
        var p = PresupuestoExtras.Leer(texto);
        // A line may give more than one error, and a message may go on after the expected text, so
        // one matching start is enough.
        Assert.True(p.errores.Any(e => e.StartsWith(error, StringComparison.Ordinal)), string.Join(" | ", p.errores));
        // The reader also writes its errors to the log, where they show without anyone reading the
        // list.
        Assert.Contains(p.errores[0], h.Log.Errors);
    }
}

/*
 * Runs ValidadorExtras over flame and diamond rows and checks which errors, notices and totals it
 * gives. Most tests take a good file for the small level "0x1", change one thing with Bueno,
 * ConFila or Arbol, and pass it through Validar, which reads both tables from the same files and
 * checks them against the measured level. The level is measured once and shared, while the game's
 * statics are reset around each test. The last tests turn to the shipped files, their totals, and
 * the complete mode, where a total that differs from the shipped set's is an error.
 */
using System.Globalization;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Extras;

/// <summary>The level-extras check on the shipped files, and on broken rows against a small level of its own.</summary>
public class ValidadorExtrasTests : IDisposable
{
    /// <summary>
    /// Runs before each test case and Dispose after it, as xUnit creates the class anew per case;
    /// the measured level in Nivel is static and outlives both.
    /// </summary>
    public ValidadorExtrasTests() => JuegoDePrueba.ReiniciarEstaticos();
    public void Dispose() => JuegoDePrueba.ReiniciarEstaticos();

    /// <summary>
    /// Headers of the form with one table for many scenes, where the scene is the first column.
    /// Only the test on path-like keys needs it, because there the key must reach the validator as
    /// a row's scene and not as a file name.
    /// </summary>
    const string CabeceraLlama = "scene\tnode\tparent\tkind\tx\ty\tz\tvalue\n";
    const string CabeceraDiamante = "scene\tenergy\tpositions\n";

    /// <summary>
    /// The level the broken rows are checked against, standing for "0x1": ground from x -5 to 7 and 9 to 21 (tops at
    /// 5.5) over the fog, a brick wall at 18..19 up to 7.5, spikes at 12..14, the pool at 21..24; a 10 s fuse, honour 6 s.
    /// </summary>
    const string Escena = """
        object Nivel
          component DatosNivel
            nivelEnergiaInicial 100
            segundosObtenerMedallaHonor 6
            segundosObtenerMedallaPlata 8
            segundosObtenerMedallaBronce 10
          use Niebla
            position 10 5 0
          object Escenario
            use Suelo12 as SueloA
              position -5 5.5 0
            use Suelo12 as SueloB
              position 9 5.5 0
            object Movil
              use Muro1x2 as Muro
                position 18 7.5 0
            use Pinchos2 as Pinchos
              position 12 5.5 0
            use Agua3 as Agua
              position 21 5.5 0
        """;

    /// <summary>
    /// Builds the scene text in a world of its own, lets it run for two frames of 0.02 s and
    /// measures what stands under /Nivel. The harness is disposed on return, while the tests go on
    /// using the result, so NivelExtras must not depend on the live world.
    /// </summary>
    static NivelExtras Medido()
    {
        using var h = new Harness { FrameTime = 0.02f };
        h.World.AttachAll(SceneFile.Build(Escena, "prueba.scene", h.World), h.World.ActiveScene);
        h.Step(2);
        return ValidadorExtras.Medir(h.Find("/Nivel")!);
    }

    /// <summary>
    /// Measured on first use and then shared by the tests of this class, so none of them may change
    /// it. Lazy also keeps a failure: if Medido throws, each later use throws the same exception,
    /// and many tests fail for a single cause in the scene text.
    /// </summary>
    static readonly Lazy<NivelExtras> Nivel = new(Medido);

    /// <summary>Only "0x1" is built, as the small level above.</summary>
    static NivelExtras? Niveles(string escena) => escena == "0x1" ? Nivel.Value : null;

    /// <summary>
    /// Both tables get the same files, as in the game, so a test can break the flame rows, the
    /// diamond row or the file name and see the errors of the two together.
    /// </summary>
    static ValidadorExtras Validar(params (string archivo, string? texto)[] archivos) =>
        ValidadorExtras.Validar(TablaLlamaDiamante.LeerNiveles(archivos), TablaDiamanteExtra.LeerNiveles(archivos), Niveles);

    const string Columnas = "# rows (tab-separated): flame node parent kind x y z value | diamond energy positions\n";

    /// <summary>A good file for the small level: the root, red, yellow and the last ball on lines 2..5, the diamond on line 6.</summary>
    static string Bueno(string? llama = null, string? diamante = null) => Columnas +
        (llama ?? "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t2\t0\tBolaFiltroArriba\t5\t6\t0\t\nflame\t3\t0\tBolaSinFiltro\t10\t6\t0\t\n") +
        (diamante ?? "diamond\t-20\t2 6 0; 4 6 0; 11 6 0\n");

    /// <summary>The good file with one flame row changed: <paramref name="nodo"/> 1..3 gets <paramref name="fila"/> (its fields after the parent).</summary>
    static string ConFila(int nodo, string fila)
    {
        var l = Bueno().Split('\n');
        var c = l[nodo + 1].Split('\t');
        // Keeps the word flame, the node and the parent, and puts the new kind, x, y, z and value
        // behind them. The new text must end in a tab when the value is empty, or the row has 7
        // fields and fails for that reason instead of the tested one.
        l[nodo + 1] = string.Join('\t', c[..3]) + "\t" + fila;
        return string.Join('\n', l);
    }

    /// <summary>
    /// Numbers the nodes from 0 without gaps and asks the function for the rest of each row, from
    /// the parent on. Node i lands on line i + 2 when Columnas stands before it.
    /// </summary>
    static string Arbol(int filas, Func<int, string> fila) =>
        string.Concat(Enumerable.Range(0, filas).Select(i => "flame\t" + i + "\t" + fila(i) + "\n"));

    [Fact]
    public void The_small_level_has_its_volumes_and_the_good_file_passes_on_it()
    {
        var n = Nivel.Value;
        // The two figures have different units: 100 is in tenths of a second, the 10 s fuse, while
        // the honour time is in whole seconds.
        Assert.Equal((100, 6f), (n.energiaInicial, n.segundosHonor));
        // Ordinal order puts capitals before small letters, so "Explotar-pinchos" comes ahead of
        // "agua"; a culture-aware sort would swap them.
        Assert.Equal(new[] { "Explotar-pinchos", "agua", "inicio perdido en la niebla" }, n.volumenes.Select(v => v.nombre).Order(StringComparer.Ordinal));
        using var h = new Harness();
        var v = Validar(("0x1.extras", Bueno()));
        // The rows broken below start from this file, so it has to pass first: otherwise their
        // errors could come from the file itself. Its diamond of -20 leaves 80 tenths of fuse,
        // above the 60 of the honour time.
        Assert.True(v.errores.Count == 0, string.Join("\n", v.errores));
    }

    public static TheoryData<string, string, string, string> FilasRotas => new()
    {
        // Per-row bounds of the shipped set.
        { "three flame rows", "0x1.extras", Bueno(llama: Arbol(3, i => i == 0 ? "-1\tDiamanteInicial\t1\t6\t0\t" : "0\t" + (i == 2 ? "BolaSinFiltro" : "BolaFiltroDerecha") + "\t" + (2 * i + 1) + "\t6\t0\t")), "0x1.extras:2: 3 nodes in '0x1' (4 to 35)" },
        { "thirty-six flame rows", "0x1.extras", Bueno(llama: Arbol(36, i => i == 0 ? "-1\tDiamanteInicial\t0\t6\t0\t" : "0\t" + (i == 35 ? "BolaSinFiltro" : i % 2 == 0 ? "BolaFiltroDerecha" : "TrozoDiamante") + "\t" + N(i * 0.5f - 4) + "\t6\t0\t")), "0x1.extras:2: 36 nodes in '0x1' (4 to 35)" },
        { "eight tree levels", "0x1.extras", Bueno(llama: Arbol(10, i => i switch { 0 => "-1\tDiamanteInicial\t0\t6\t0\t", < 7 => (i - 1) + "\tTrozoDiamante\t" + i + "\t6\t0\t", 7 => "6\tBolaFiltroDerecha\t7\t6\t0\t", 8 => "0\tBolaFiltroArriba\t8\t6\t0\t", _ => "0\tBolaSinFiltro\t9\t6\t0\t" })), "0x1.extras:9: node 7 is on level 8 of the tree" },
        { "eleven children", "0x1.extras", Bueno(llama: Arbol(12, i => i == 0 ? "-1\tDiamanteInicial\t0\t6\t0\t" : "0\t" + (i == 11 ? "BolaSinFiltro" : i % 2 == 0 ? "BolaFiltroDerecha" : "BolaFiltroArriba") + "\t" + i + "\t6\t0\t")), "0x1.extras:13: node 0 has more than 10 children" },
        { "two positions", "0x1.extras", Bueno(diamante: "diamond\t-20\t2 6 0; 4 6 0\n"), "0x1.extras:6: 2 positions in '0x1' (3 to 18)" },
        { "nineteen positions", "0x1.extras", Bueno(diamante: "diamond\t-20\t" + string.Join("; ", Enumerable.Range(0, 19).Select(i => N(i * 0.5f - 4) + " 6 0")) + "\n"), "0x1.extras:6: 19 positions in '0x1' (3 to 18)" },
        { "energy below -60", "0x1.extras", Bueno(diamante: "diamond\t-61\t2 6 0; 4 6 0; 11 6 0\n"), "0x1.extras:6: energy -61 in '0x1' (-60 to 320 tenths)" },
        { "energy above 320", "0x1.extras", Bueno(diamante: "diamond\t321\t2 6 0; 4 6 0; 11 6 0\n"), "0x1.extras:6: energy 321 in '0x1' (-60 to 320 tenths)" },
        { "energy never tuned", "0x1.extras", Bueno(diamante: "diamond\t999\t2 6 0; 4 6 0; 11 6 0\n"), "0x1.extras:6: '0x1' with energy 999 (not set)" },
        // Off the lane, out of the shipped space.
        { "flame z off the lane", "0x1.extras", ConFila(1, "BolaFiltroDerecha\t3\t6\t0.5\t"), "0x1.extras:3: (3 6 0.5) in '0x1': z off the lane" },
        { "the 0x20 spike's z elsewhere", "0x1.extras", ConFila(2, "PinchoHorizontal\t9\t8.175\t-0.23\t") , "0x1.extras:4: (9 8.175 -0.23) in '0x1': z off the lane" },
        { "diamond z off the lane", "0x1.extras", Bueno(diamante: "diamond\t-20\t2 6 0; 4 6 -1; 11 6 0\n"), "0x1.extras:6: (4 6 -1) in '0x1': z off the lane" },
        { "flame x beyond -24.25", "0x1.extras", ConFila(1, "BolaFiltroDerecha\t-24.5\t6\t0\t"), "0x1.extras:3: (-24.5 6 0) in '0x1': x outside -24.25..39.4" },
        { "flame y beyond 51", "0x1.extras", ConFila(3, "BolaSinFiltro\t10\t51.5\t0\t"), "0x1.extras:5: (10 51.5 0) in '0x1': y outside 1..51" },
        { "diamond x beyond 39.5", "0x1.extras", Bueno(diamante: "diamond\t-20\t2 6 0; 4 6 0; 39.75 6 0\n"), "0x1.extras:6: (39.75 6 0) in '0x1': x outside -23..39.5" },
        { "diamond y below 1", "0x1.extras", Bueno(diamante: "diamond\t-20\t2 0.5 0; 4 6 0; 11 6 0\n"), "0x1.extras:6: (2 0.5 0) in '0x1': y outside 1..50.5" },
        // Rows that belong to no level, a level without its rows.
        { "rows for final-3", "final-3.extras", Bueno(), "final-3.extras:2: 'final-3' ends without water and carries no flame rows" },
        { "a diamond for the-end", "the-end.extras", Bueno(), "the-end.extras:6: 'the-end' ends without water and carries no diamond row" },
        { "built level without flame rows", "0x1.extras", Columnas + "diamond\t-20\t2 6 0; 4 6 0; 11 6 0\n", "0x1.extras:0: the level '0x1' is built and lacks its flame rows" },
        { "built level without its diamond", "0x1.extras", Bueno(diamante: ""), "0x1.extras:0: the level '0x1' is built and lacks its diamond row" },
        { "built level without a file", "0x2.extras", Bueno(), "0x1.extras:0: the level '0x1' is built and lacks its flame rows and its diamond row" },
        // Where the character cannot take them.
        { "ball on the spikes", "0x1.extras", ConFila(1, "BolaFiltroDerecha\t13\t5.8\t0\t"), "0x1.extras:3: (13 5.8 0) in '0x1' is inside \"Explotar-pinchos\"" },
        { "ball in the water", "0x1.extras", ConFila(3, "BolaSinFiltro\t22.5\t4.6\t0\t"), "0x1.extras:5: (22.5 4.6 0) in '0x1' is inside \"agua\"" },
        { "piece in the fog", "0x1.extras", Bueno(llama: "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tTrozoDiamante\t8\t3\t0\t\nflame\t2\t1\tBolaFiltroDerecha\t6\t6\t0\t\nflame\t3\t0\tBolaFiltroArriba\t5\t6\t0\t\nflame\t4\t0\tBolaSinFiltro\t10\t6\t0\t\n"), "0x1.extras:3: (8 3 0) in '0x1' is inside \"inicio perdido en la niebla\"" },
        { "extra time on the spikes", "0x1.extras", Bueno(llama: "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tMasTiempo\t13\t5.8\t0\t2\nflame\t2\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t3\t0\tBolaFiltroArriba\t5\t6\t0\t\nflame\t4\t0\tBolaSinFiltro\t10\t6\t0\t\n"), "0x1.extras:3: (13 5.8 0) in '0x1' is inside \"Explotar-pinchos\"" },
        { "diamond on the spikes", "0x1.extras", Bueno(diamante: "diamond\t-20\t2 6 0; 12.5 5.9 0; 11 6 0\n"), "0x1.extras:6: (12.5 5.9 0) in '0x1' is inside \"Explotar-pinchos\"" },
        { "diamond in the fog", "0x1.extras", Bueno(diamante: "diamond\t-20\t2 6 0; 4 6 0; 8 2 0\n"), "0x1.extras:6: (8 2 0) in '0x1' is inside \"inicio perdido en la niebla\"" },
        { "two red balls in one place", "0x1.extras", ConFila(2, "BolaFiltroDerecha\t3.3\t6\t0\t"), "0x1.extras:4: BolaFiltroDerecha closer than 0.4 (the pick-up radius) to the BolaFiltroDerecha of line 3" },
        { "the last ball on a red one", "0x1.extras", ConFila(3, "BolaSinFiltro\t3\t6.2\t0\t"), "0x1.extras:5: BolaSinFiltro closer than 0.4 (the pick-up radius) to the BolaFiltroDerecha of line 3" },
        { "a diamond that leaves no fuse", "0x1.extras", Bueno(diamante: "diamond\t-40\t2 6 0; 4 6 0; 11 6 0\n"), "0x1.extras:6: energy -40 leaves the fuse of '0x1' at 60 tenths, short of the honour time (6 s)" },
        // The checks that were there before.
        { "position inside the ground", "0x1.extras", ConFila(1, "BolaFiltroDerecha\t0\t3\t0\t"), "0x1.extras:3: (0 3 0) in '0x1' is inside a solid" },
        { "position over the fog", "0x1.extras", ConFila(1, "BolaFiltroDerecha\t8\t6\t0\t"), "0x1.extras:3: (8 6 0) in '0x1' is out of the character's reach" },
        { "too high above the ground", "0x1.extras", ConFila(1, "BolaFiltroDerecha\t3\t11\t0\t"), "0x1.extras:3: (3 11 0) in '0x1' is out of the character's reach" },
        { "diamond inside a wall", "0x1.extras", Bueno(diamante: "diamond\t-20\t2 6 0; 18.5 7 0; 11 6 0\n"), "0x1.extras:6: (18.5 7 0) in '0x1' is inside a solid" },
        { "sequence not ending without filter", "0x1.extras", ConFila(3, "BolaFiltroAbajo\t10\t6\t0\t"), "0x1.extras:5: the sequence of '0x1' does not end in SinFiltro" },
        { "too few balls", "0x1.extras", Bueno(llama: "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t2\t0\tTrozoDiamante\t5\t6\t0\t\nflame\t3\t2\tBolaSinFiltro\t6\t6\t0\t\n"), "0x1.extras:2: the sequence of '0x1' has 2 balls (3 to 15)" },
        { "missing destroy target", "0x1.extras", Bueno() .Replace("flame\t3\t0\tBolaSinFiltro", "flame\t3\t0\tDestruirEscenario\t4\t6\t0\tNivel/Escenario/NoHay\nflame\t4\t0\tBolaSinFiltro"), "0x1.extras:5: 'Nivel/Escenario/NoHay' does not exist under \"/Nivel\" in '0x1'" },
        { "piece without children", "0x1.extras", Bueno().Replace("flame\t3\t0\tBolaSinFiltro", "flame\t3\t0\tTrozoDiamante\t4\t6\t0\t\nflame\t4\t0\tBolaSinFiltro"), "0x1.extras:5: TrozoDiamante without children in '0x1'" },
        { "kind unknown", "0x1.extras", ConFila(1, "BolaAzul\t3\t6\t0\t"), "0x1.extras:3: kind 'BolaAzul' unknown" },
        { "named after no catalogue scene", "9x9.extras", Bueno(), "9x9.extras:0: '9x9' is not a scene of the catalogue" },
    };

    // Each wrong row is reported with the file and line the author edits, and nothing else of the file is blamed.
    [Theory]
    [MemberData(nameof(FilasRotas))]
    public void A_wrong_row_is_reported_with_its_file_and_line(string caso, string archivo, string texto, string error)
    {
        // Opened before the files are read, so that the errors logged on the way go to this test's
        // own log.
        using var h = new Harness();
        // The small level's good file goes beside another level's, unless the fault is 0x1's own.
        var archivos = archivo == "0x1.extras" || error.StartsWith("0x1.extras", StringComparison.Ordinal)
            ? new[] { (archivo, (string?)texto) } : new[] { ("0x1.extras", (string?)Bueno()), (archivo, (string?)texto) };
        // For "built level without a file" the only file passed is 0x2's, because the error
        // expected there is that 0x1 has none. For the other foreign names 0x1's good file is
        // added, or its absence would be a second error.
        var v = Validar(archivos);
        // Compared by its start and without the error mark, so the expected text may stop before
        // the end of the message.
        Assert.True(v.errores.Any(e => e.Replace("*** ERROR *** ", "").StartsWith(error, StringComparison.Ordinal)), caso + ": " + string.Join(" | ", v.errores));
        // Cuts at the first colon after ".extras", so "0x1.extras:4: ..." gives "0x1.extras:", the
        // file without its line. The next assertion thus holds the errors to this one file,
        // whichever of its lines they name.
        string linea = error[..(error.IndexOf(':', error.IndexOf(".extras", StringComparison.Ordinal)) + 1)];
        Assert.All(v.errores, e => Assert.StartsWith(linea, e.Replace("*** ERROR *** ", "")));
        Assert.Contains("error(s)", v.Informe());
    }

    // What the check lets through on purpose: balls of different colours share a place (a filter hides one), scenery
    // the character never touches stands over the spikes, and the two rows of the shipped set that stand off the lane.
    [Theory]
    [InlineData("0x1.extras", "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tPinchoHorizontal\t13\t5.8\t0\t\nflame\t2\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t3\t0\tBolaFiltroArriba\t5\t6\t0\t\nflame\t4\t0\tBolaSinFiltro\t10\t6\t0\t\n")]
    [InlineData("0x1.extras", "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t2\t0\tBolaFiltroAbajo\t3\t6\t0\t\nflame\t3\t0\tBolaSinFiltro\t10\t6\t0\t\n")]
    [InlineData("0x20.extras", "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tPinchoHorizontal\t9\t8.175\t-0.23\t\nflame\t2\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t3\t0\tBolaFiltroArriba\t5\t6\t0\t\nflame\t4\t0\tBolaSinFiltro\t10\t6\t0\t\n")]
    [InlineData("0x69.extras", "flame\t0\t-1\tDiamanteInicial\t1\t6\t0\t\nflame\t1\t0\tDestruirEscenario\t4.5\t6.5\t-1.9\tNivel/Movil/Muro\nflame\t2\t0\tBolaFiltroDerecha\t3\t6\t0\t\nflame\t3\t0\tBolaFiltroArriba\t5\t6\t0\t\nflame\t4\t0\tBolaSinFiltro\t10\t6\t0\t\n")]
    public void Rows_the_shipped_set_allows_pass(string archivo, string llama)
    {
        using var h = new Harness();
        // Rows for another level need 0x1's good file beside them, since 0x1 counts as built and
        // would be reported as lacking its rows. The spike at z -0.23 passes under 0x20 here,
        // while the same row in 0x1 is an error above: the exception belongs to the scene.
        var archivos = archivo == "0x1.extras" ? new[] { (archivo, (string?)Bueno(llama)) } : new[] { ("0x1.extras", (string?)Bueno()), (archivo, (string?)Bueno(llama)) };
        var v = Validar(archivos);
        Assert.True(v.errores.Count == 0, string.Join("\n", v.errores));
    }

    // A key that looks like a path or a pattern is a name like any other: one error, no file looked for, no exception.
    [Theory]
    [InlineData("/Nivel")]
    [InlineData("*")]
    [InlineData("../scenes/5-juego")]
    [InlineData("0x1/../0x2")]
    public void A_key_that_looks_like_a_path_or_a_pattern_is_one_reported_error(string clave)
    {
        using var h = new Harness();
        // The lookup by itself must already answer null for such a key, without throwing; the
        // validation below then uses this same lookup.
        Assert.Null(ValidadorExtras.GeometriaDeContenido(clave));
        // The four rows form a correct tree, so the key is the only thing wrong with them.
        var filas = string.Concat(new[] { "0\t-1\tDiamanteInicial\t1\t6\t0\t", "1\t0\tBolaFiltroDerecha\t3\t6\t0\t", "2\t0\tBolaFiltroArriba\t5\t6\t0\t", "3\t0\tBolaSinFiltro\t10\t6\t0\t" }.Select(f => clave + "\t" + f + "\n"));
        var v = ValidadorExtras.Validar(TablaLlamaDiamante.Leer(CabeceraLlama + filas, "f.tsv"), TablaDiamanteExtra.Leer(CabeceraDiamante + clave + "\t10\t2 6 0; 4 6 0; 11 6 0\n", "d.tsv"),
            ValidadorExtras.GeometriaDeContenido);
        Assert.Single(v.errores, e => e == "f.tsv:2: '" + clave + "' is not a scene of the catalogue");
        Assert.Single(v.errores, e => e == "d.tsv:2: '" + clave + "' is not a scene of the catalogue");
    }

    [Fact]
    public void The_shipped_files_pass_and_the_report_puts_our_totals_beside_the_shipped_sets()
    {
        using var h = new Harness();
        // Unlike the small-level tests, this one takes its geometry from the game's content, so
        // the positions are checked against the real levels.
        var v = ValidadorExtras.Validar(TablaLlamaDiamante.Actual, TablaDiamanteExtra.Actual, ValidadorExtras.GeometriaDeContenido, PresupuestoExtras.Embebido());
        Assert.True(v.errores.Count == 0, string.Join("\n", v.errores));
        Assert.NotEmpty(v.mundos);
        // ToDictionary throws on a repeated key, so each total needs a name of its own.
        var t = v.totales.ToDictionary(x => x.medida);
        // Our figures are counted from the level files themselves, and lie within the shipped set's bounds.
        var disco = DatosExtras.ArchivosDeCarpeta(Path.Combine(AppPaths.ContentRoot, "levels"));
        // A carriage return may stay at the end of a line here; it does no harm, since only the
        // start of the line and the number of semicolons are used.
        var lineas = disco.Select(a => (escena: a.archivo[..^DatosExtras.Extension.Length], lineas: a.texto!.Split('\n'))).ToList();
        // The first figure of each pair is fixed, the shipped set's; the second is counted anew
        // from the files, so adding a level does not break the test. The tab after the word keeps
        // the column comment out of the count.
        Assert.Equal(("78", lineas.Count(a => a.lineas.Any(l => l.StartsWith("flame\t"))).ToString()), (t["flame: scenes"].enviado, t["flame: scenes"].nuestro));
        Assert.Equal(("959", lineas.Sum(a => a.lineas.Count(l => l.StartsWith("flame\t"))).ToString()), (t["flame: rows"].enviado, t["flame: rows"].nuestro));
        // Positions are counted by their separators: "2 6 0; 4 6 0; 11 6 0" has two semicolons and
        // gives 3.
        Assert.Equal(("504", lineas.SelectMany(a => a.lineas).Where(l => l.StartsWith("diamond\t")).Sum(l => l.Split('\t')[2].Split(';').Length).ToString()),
            (t["diamond: positions"].enviado, t["diamond: positions"].nuestro));
        // Takes a range written as "low..high" and requires min <= low <= high <= max. Both ends
        // must be in the text: a single number would leave r[1] outside the array and throw, so a
        // measure whose ends are equal has to be printed as a range too.
        static void Dentro(string rango, float min, float max)
        {
            var r = rango.Split("..").Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
            Assert.InRange(r[0], min, r[1]);
            Assert.InRange(r[1], r[0], max);
        }
        // From here the limits are those of the per-row checks, this time applied to the extremes
        // over the whole set.
        Dentro(t["flame: balls per sequence"].nuestro, 3, 15);
        Dentro(t["flame: tree levels"].nuestro, 2, 7);
        Dentro(t["diamond: energy"].nuestro, -60, 320);
        Dentro(t["diamond: positions per row"].nuestro, 3, 18);
        // The scenes not built yet are named: their positions wait for their level.
        var sinEscena = lineas.Select(a => a.escena).Where(e => !File.Exists(Path.Combine(AppPaths.ContentRoot, "levels", e + ".scene"))).ToList();
        // One single notice has to name all the scenes that have a level file but no .scene beside
        // it; names spread over several notices would not do. Once every scene is built there is
        // nothing to look for and the check is skipped.
        if (sinEscena.Count > 0) Assert.Contains(v.avisos, a => sinEscena.All(a.Contains));
        var informe = v.Informe();
        Assert.Contains("extras: ok", informe);
        Assert.Contains("shipped set", informe);
    }

    // --complete: every figure that differs from the shipped set's is an error, and only those.
    [Fact]
    public void The_complete_check_fails_on_each_figure_that_differs_from_the_shipped_set()
    {
        using var h = new Harness();
        var v = Validar(("0x1.extras", Bueno()));
        // Without the complete mode the same file gives no error, so those counted below come from
        // comparing totals and not from its rows.
        Assert.Empty(v.errores);
        var completo = ValidadorExtras.Validar(TablaLlamaDiamante.LeerNiveles(new[] { ("0x1.extras", (string?)Bueno()) }),
            TablaDiamanteExtra.LeerNiveles(new[] { ("0x1.extras", (string?)Bueno()) }), Niveles, completo: true);
        var distintos = completo.totales.Where(t => t.enviado != t.nuestro).ToList();
        Assert.Contains(distintos, d => d.medida == "flame: scenes");
        // These errors concern the whole set, so they start with --complete and the measure
        // instead of a file and line.
        Assert.Contains("--complete: flame: scenes: 1 instead of 78", completo.errores);
        // Equal counts mean one error per differing figure: a figure that matches adds none, and
        // no other fault is mixed in.
        Assert.Equal(distintos.Count, completo.errores.Count);
        // The good file has no MasTiempo row, and that count must not appear among the
        // differences.
        Assert.DoesNotContain(completo.errores, e => e.Contains("flame: rows MasTiempo"));
    }

    /// <summary>
    /// Writes the decimal point under any system language. With a comma, a computed x such as 0.5
    /// would be refused by the reader as no decimal, and the case would fail for the wrong reason.
    /// </summary>
    static string N(float f) => f.ToString(CultureInfo.InvariantCulture);
}

/*
 * Checks the reading of the flame and diamond rows, and the node trees and colour sequences that
 * ControlLlamaDiamante makes from the flame rows. Construir selects a scene and lets a controller
 * read it; Forma then turns the resulting tree into one line of text for comparison. The remaining
 * tests hand text straight to the two tables, either as one table with a header (Leer) or as one
 * file per level (LeerNiveles), and compare rows, errors and log. The current tables and the
 * selected scene are shared statics, so the class resets the game's statics around each test.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;
using static Tindrel.Game.ControlLlamaDiamante.TipoNodo;
using Color_ = Tindrel.Game.ControlBolaSecuenciaColor.ColorBola;

namespace Tindrel.Tests.Extras;

/// <summary>The two data files as read, and the trees and sequences the flame controller builds from them.</summary>
public class TablasExtrasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this constructor and Dispose enclose every
    /// case, the rows of a theory included. A scene selected by one case is therefore not carried
    /// into the next.
    /// </summary>
    public TablasExtrasTests() => JuegoDePrueba.ReiniciarEstaticos();
    public void Dispose() => JuegoDePrueba.ReiniciarEstaticos();

    /// <summary>
    /// Hands the harness out open, because the controller lives in its world; the caller must
    /// dispose it, and does so with "using var _ = h" straight after the call.
    /// </summary>
    static ControlLlamaDiamante Construir(string escena, out Harness h)
    {
        h = new Harness();
        // The scene has to be selected before ObtenerDatosNivel, which takes no argument and so
        // finds its level through this selection.
        EscenaExtras.Seleccionar(escena, 1);
        var c = new GameObject("ControlCargaNiveles").AddComponent<ControlLlamaDiamante>();
        // The test supplies the empty list that ObtenerDatosNivel fills, so whatever it holds
        // afterwards came from this one call.
        c.secuenciaColor = new();
        c.ObtenerDatosNivel();
        return c;
    }

    /// <summary>
    /// Writes a node as kind@x and its children in brackets, recursively and in list order. Y, z
    /// and the node's value are left out, so tests that care about them assert them separately. A
    /// null and an empty child list look the same here: neither gives brackets. The invariant
    /// culture keeps 4.375 from becoming 4,375 on some machines.
    /// </summary>
    static string Forma(ControlLlamaDiamante.NodoLlamaDiamante n) =>
        n.tipoNodo + "@" + n.posicion.X.ToString(System.Globalization.CultureInfo.InvariantCulture) +
        (n.hijosNodo is { Count: > 0 } h ? "[" + string.Join(",", h.Select(Forma)) + "]" : "");

    [Fact]
    public void The_0x2_tree_is_a_root_with_three_balls_and_their_sequence_ends_without_filter()
    {
        var c = Construir("0x2", out var h);
        using var _ = h;
        Assert.True(c.hayLlamaDiamante);
        var raiz = c.posicionesCogerLlamaDiamante;
        // Forma shows only x, so the full position of the root is compared here.
        Assert.Equal(new Vector3(4, 6, 0), raiz.posicion);
        // The children stand at x 2, -1 and 5: they keep the order of their rows and are not
        // sorted by place.
        Assert.Equal("DiamanteInicial@4[BolaFiltroAbajo@2,BolaFiltroArriba@-1,BolaSinFiltro@5]", Forma(raiz));
        // A ball's child list must be null, not merely empty, a difference that Forma cannot show.
        Assert.All(raiz.hijosNodo!, n => Assert.Null(n.hijosNodo));
        Assert.Equal(new[] { Color_.FiltroAbajo, Color_.FiltroArriba, Color_.SinFiltro }, c.secuenciaColor);
    }

    [Fact]
    public void The_0x10_tree_nests_its_destroy_node_under_two_helps_and_orders_its_six_balls_in_pre_order()
    {
        var c = Construir("0x10", out var h);
        using var _ = h;
        Assert.Equal("DiamanteInicial@0[BolaFiltroDerecha@5,BolaFiltroArriba@6,TrozoDiamante@8[BolaFiltroDerecha@4.375,BolaFiltroAbajo@5," +
                     "TrozoDiamante@12[AyudaOpcional@7[AyudaOpcional@10.1[DestruirEscenario@13]]]],BolaFiltroArriba@11,BolaSinFiltro@14]",
            Forma(c.posicionesCogerLlamaDiamante));
        // Follows the indexes down the tree text above: root child 2 is the piece at 8, its child
        // 2 the piece at 12, then the helps at 7 and 10.1, and last the destroy node at 13. Its
        // value is the path of the scenery object, which Forma does not print.
        var destruir = c.posicionesCogerLlamaDiamante.hijosNodo![2].hijosNodo![2].hijosNodo![0].hijosNodo![0].hijosNodo![0];
        Assert.Equal("Nivel/Movil/BloqueCae (verticalmente) (forma-1) (activacion remota)/BloqueCae (verticalmente) (forma-1)", destruir.valorNodo_string);
        // Root child 4 is the last ball, at x 14; its height of 5.8 is missing from the tree text.
        Assert.Equal(new Vector3(14, 5.8f, 0), c.posicionesCogerLlamaDiamante.hijosNodo![4].posicion);
        // Pre-order puts the balls of the piece at 8 (Derecha, Abajo) between the root's second
        // ball and its ball at 11. Pieces, helps and the destroy node add no colour, which leaves
        // six entries.
        Assert.Equal(new[] { Color_.FiltroDerecha, Color_.FiltroArriba, Color_.FiltroDerecha, Color_.FiltroAbajo, Color_.FiltroArriba, Color_.SinFiltro },
            c.secuenciaColor);
    }

    // Every shipped scene: the sequence is its ball rows in file order, and a second start builds the same again.
    [Fact]
    public void Every_shipped_tree_gives_its_ball_rows_as_the_sequence_and_builds_the_same_on_a_repeat()
    {
        var tabla = TablaLlamaDiamante.Actual;
        // Checked before the loop, since a faulty row drops its whole scene and the loop would
        // then pass by leaving that scene out.
        Assert.Empty(tabla.errores);
        Assert.NotEmpty(tabla.Escenas);
        foreach (var escena in tabla.Escenas)
        {
            var c = Construir(escena, out var h);
            using var _ = h;
            // The expected colours come from the rows alone, without the tree: filter the ball
            // kinds, keep the row order, map each to its colour. The tree walk in the controller
            // has to arrive at the same list.
            var esperada = tabla.Filas(escena).Where(f => ControlLlamaDiamante.EsBola(f.tipo)).Select(f => ControlBolaSecuenciaColor.ColorDeTipo(f.tipo)).ToList();
            Assert.Equal(esperada, c.secuenciaColor);
            string forma = Forma(c.posicionesCogerLlamaDiamante);
            // A fresh list before the second call, so the comparison sees only what the repeat
            // produced; the controller itself is kept, with the tree of the first call still in
            // it.
            c.secuenciaColor = new();
            c.ObtenerDatosNivel();
            Assert.Equal(esperada, c.secuenciaColor);
            Assert.Equal(forma, Forma(c.posicionesCogerLlamaDiamante));
        }
    }

    // final-3 and the-end never have rows; 0x61 stands for a catalogue level whose file is missing.
    [Theory]
    [InlineData("final-3")]
    [InlineData("the-end")]
    [InlineData("0x61")]
    public void A_scene_without_rows_has_no_tree_and_keeps_no_root_of_the_level_before(string escena)
    {
        // Starts from a scene that has a tree, so the same controller holds a filled root when the
        // scene without rows is read next.
        var c = Construir("0x2", out var h);
        using var _ = h;
        // Rebuilds the current table without the named scene's file. For 0x61 this is what takes
        // its rows away, whether or not the checkout has that file.
        TablaLlamaDiamante.Actual = TablaLlamaDiamante.LeerNiveles(DatosExtras.ArchivosNiveles().Where(a => a.archivo != escena + DatosExtras.Extension));
        EscenaExtras.Seleccionar(escena, 1);
        c.secuenciaColor = new();
        c.ObtenerDatosNivel();
        Assert.False(c.hayLlamaDiamante);
        Assert.Empty(c.secuenciaColor);
        // The root object is still there, only emptied: no children and position zero. Code that
        // wants to know whether the level has a flame must ask hayLlamaDiamante, not test the root
        // for null.
        Assert.Null(c.posicionesCogerLlamaDiamante.hijosNodo);
        Assert.Equal(Vector3.Zero, c.posicionesCogerLlamaDiamante.posicion);
    }

    [Fact]
    public void The_false_piece_sits_lower_and_an_unknown_spawner_kind_becomes_one()
    {
        var c = Construir("0x2", out var h);
        using var _ = h;
        // The height goes in as 2 and comes out as 1.25, so the false piece is placed 0.75 lower;
        // x and z pass unchanged.
        Assert.Equal(new Vector3(1, 1.25f, 3), c.CrearNodoTrozoFalso(1, 2, 3).posicion);
        // The cast makes an enum value the method has no case for. It must not throw: it falls
        // back to TrozoFalso and logs an error that carries the number 9.
        var n = c.CrearNodoInstanciarPrefabEscenario(1, 2, 3, (InstanciarPrefabEscenario.TipoPrefabEscenario)9);
        Assert.Equal(TrozoFalso, n.tipoNodo);
        Assert.Contains("..$$.. 9 no contemplado en CrearNodoInstanciarPrefabEscenario (de asigna TipoNodo.TrozoFalso)", h.Log.Errors);
        Assert.Equal(PinchoVerticalCueva, c.CrearNodoInstanciarPrefabEscenario(0, 0, 0, InstanciarPrefabEscenario.TipoPrefabEscenario.PinchoVerticalCueva).tipoNodo);
        // The seconds of an extra-time node travel in valorNodo_float, while a destroy node keeps
        // its path in valorNodo_string.
        Assert.Equal(2.5f, c.CrearNodoMasTiempo(0, 0, 0, 2.5f).valorNodo_float);
    }

    const string H8 = "scene\tnode\tparent\tkind\tx\ty\tz\tvalue\n";
    const string Buena = "ok\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nok\t1\t0\tBolaSinFiltro\t1\t6\t0\t\n";

    public static TheoryData<string, string, string> FlamasRotas => new()
    {
        { "bad kind", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t0\tBolaAzul\t1\t6\t0\t\n", "t.tsv:5: kind 'BolaAzul' unknown" },
        { "kind as a number", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t0\t5\t1\t6\t0\t\n", "t.tsv:5: kind '5' unknown" },
        { "parent after child", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t2\tBolaSinFiltro\t1\t6\t0\t\n", "t.tsv:5: parent 2 does not come before node 1" },
        { "ball as parent", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t0\tBolaSinFiltro\t1\t6\t0\t\nx\t2\t1\tBolaSinFiltro\t1\t6\t0\t\n", "t.tsv:6: parent 1 is BolaSinFiltro, which drops no children" },
        { "not pre-order", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t0\tTrozoDiamante\t1\t6\t0\t\nx\t2\t0\tBolaSinFiltro\t1\t6\t0\t\nx\t3\t1\tBolaSinFiltro\t1\t6\t0\t\n", "t.tsv:7: node 3 is out of pre-order" },
        { "first row not the root", "x\t0\t-1\tTrozoDiamante\t0\t6\t0\t\n", "t.tsv:4: the first row of 'x' must be DiamanteInicial with parent -1" },
        { "numbering gap", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t2\t0\tBolaSinFiltro\t1\t6\t0\t\n", "t.tsv:5: node 2 where 1 belongs" },
        { "comma decimal", "x\t0\t-1\tDiamanteInicial\t0,5\t6\t0\t\n", "t.tsv:4: x '0,5' is not a decimal" },
        { "unicode minus", "x\t0\t\u22121\tDiamanteInicial\t0\t6\t0\t\n", "t.tsv:4: parent '\u22121' is not a whole number" },
        { "missing field", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\n", "t.tsv:4: 7 fields instead of 8" },
        { "destroy without path", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t0\tDestruirEscenario\t1\t6\t0\t\n", "t.tsv:5: DestruirEscenario without a path" },
        { "extra time not a number", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t0\tMasTiempo\t1\t6\t0\tmucho\n", "t.tsv:5: MasTiempo with seconds 'mucho'" },
        { "rows apart", "x\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nok2\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nx\t1\t0\tBolaSinFiltro\t1\t6\t0\t\n", "t.tsv:6: the rows of 'x' are not together" },
    };

    // A faulty row drops its scene with the file and line in the error; the other scenes still read.
    [Theory]
    [MemberData(nameof(FlamasRotas))]
    public void A_faulty_flame_row_drops_its_scene_with_file_and_line(string caso, string filas, string error)
    {
        using var h = new Harness();
        var t = TablaLlamaDiamante.Leer(H8 + Buena + filas, "t.tsv");
        // Any matching error will do, and the message lists the case name with the errors found,
        // since the theory's rows share this one assertion.
        Assert.True(t.errores.Any(e => e.Contains(error)), caso + ": " + string.Join(" | ", t.errores));
        Assert.Contains(t.errores[0], h.Log.Errors);
        // The scene goes as a whole, with the correct rows before the fault, so no half-built tree
        // can reach the controller.
        Assert.Empty(t.Filas("x"));
        Assert.Equal(2, t.Filas("ok").Count);
    }

    [Theory]
    [InlineData("scene\tnode\tparent\tkind\tx\ty\tz\n", "t.tsv:1: header")]
    [InlineData("\u0000\u0001garbage", "t.tsv:1: header")]
    [InlineData(null, "t.tsv:0: the file cannot be read")]
    public void A_damaged_flame_file_gives_no_scene_and_says_why(string? texto, string error)
    {
        using var h = new Harness();
        var t = TablaLlamaDiamante.Leer(texto == null ? null : texto + Buena, "t.tsv");
        Assert.Empty(t.Escenas);
        Assert.Contains(t.errores, e => e.Contains(error));
        // Said in the log too, like a faulty row: a level without its tree must not go unexplained.
        Assert.Contains(t.errores[0], h.Log.Errors);
    }

    // The game carries exactly the checkout's level files; each row is the line of its file that wrote it.
    [Fact]
    public void The_game_tables_are_the_level_files_in_catalogue_order_and_each_row_names_its_file_and_line()
    {
        var disco = DatosExtras.ArchivosDeCarpeta(Path.Combine(AppPaths.ContentRoot, "levels"));
        // Guards the comparisons below: with an empty folder the loop would check nothing and
        // still pass.
        Assert.NotEmpty(disco);
        Assert.Equal(disco, DatosExtras.ArchivosNiveles());
        var llama = TablaLlamaDiamante.Actual;
        var diamante = TablaDiamanteExtra.Actual;
        Assert.Empty(llama.errores);
        Assert.Empty(diamante.errores);
        var catalogo = GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(w => w).ToList();
        // OrderBy is stable, so sorting by catalogue index must leave the list as it was. The same
        // check follows for the diamond rows.
        Assert.Equal(llama.Escenas.OrderBy(catalogo.IndexOf), llama.Escenas);
        Assert.Equal(diamante.Filas.Select(f => f.escena).OrderBy(catalogo.IndexOf), diamante.Filas.Select(f => f.escena));
        foreach (var (archivo, texto) in disco)
        {
            // Line ends are reduced to one form first, so that index i of this array is line i + 1
            // of the file, as the Donde values count it.
            var lineas = texto!.Replace("\r\n", "\n").Split('\n');
            Assert.True(lineas[0].StartsWith('#'), archivo + " starts without its column comment");
            string escena = archivo[..^DatosExtras.Extension.Length];
            var deLlama = Enumerable.Range(0, lineas.Length).Where(i => lineas[i].StartsWith("flame\t")).ToList();
            var filas = llama.Filas(escena);
            Assert.Equal(deLlama.Select(i => archivo + ":" + (i + 1)), filas.Select(f => f.Donde));
            // Fields 1 to 3 after the word "flame" are node, parent and kind; comparing them as
            // text ties each row to its own line and not only to the right count.
            Assert.Equal(deLlama.Select(i => string.Join(" ", lineas[i].Split('\t')[1..4])), filas.Select(f => f.nodo + " " + f.padre + " " + f.tipo));
            var deDiamante = Enumerable.Range(0, lineas.Length).Where(i => lineas[i].StartsWith("diamond\t")).ToList();
            var d = diamante.Fila(escena);
            // A file may hold one diamond row or none: two would make the count 2, which matches
            // neither side.
            Assert.Equal(deDiamante.Count, d == null ? 0 : 1);
            if (d != null)
            {
                Assert.Equal(archivo + ":" + (deDiamante[0] + 1), d.Donde);
                Assert.Equal(lineas[deDiamante[0]].Split('\t')[1], d.energia.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    const string Columnas = "# rows (tab-separated): flame node parent kind x y z value | diamond energy positions\n";
    const string Arbol = "flame\t0\t-1\tDiamanteInicial\t0\t6\t0\t\nflame\t1\t0\tBolaSinFiltro\t1\t6\t0\t\n";

    // Comments, blank lines, a byte-order mark and CRLF count as lines but give no rows; scenes come in catalogue order.
    [Fact]
    public void Level_files_read_in_catalogue_order_whatever_order_they_come_in()
    {
        using var h = new Harness();
        var archivos = new (string, string?)[]
        {
            ("0x5.extras", "\uFEFF" + Columnas.Replace("\n", "\r\n") + "\r\n# the root first\r\n" + Arbol.Replace("\n", "\r\n") + "  \r\ndiamond\t25\t3 6 0; 1 6 0\r\n"),
            ("0x0.extras", Columnas + Arbol + "diamond\t-20\t2.85 6 0\n"),
        };
        // 0x5 is given first yet must come out second. Its lines are: 1 the mark and the comment,
        // 2 blank, 3 a comment, 4 and 5 the tree, 6 only spaces, 7 the diamond, which gives the
        // line numbers asserted below.
        var llama = TablaLlamaDiamante.LeerNiveles(archivos);
        var diamante = TablaDiamanteExtra.LeerNiveles(archivos);
        Assert.Empty(llama.errores.Concat(diamante.errores));
        Assert.Equal(new[] { "0x0", "0x5" }, llama.Escenas);
        Assert.Equal(new[] { "0x0", "0x5" }, diamante.Filas.Select(f => f.escena));
        Assert.Equal(new[] { "0x5.extras:4", "0x5.extras:5" }, llama.Filas("0x5").Select(f => f.Donde));
        Assert.Equal("0x5.extras:7", diamante.Fila("0x5")!.Donde);
        Assert.Equal(new[] { new Vector3(3, 6, 0), new Vector3(1, 6, 0) }, diamante.Fila("0x5")!.posiciones);
    }

    public static TheoryData<string, string, string?, string> ArchivosRotos => new()
    {
        { "unknown row word", "0x2.extras", Columnas + Arbol + "flames\t2\t0\tBolaSinFiltro\t1\t6\t0\t\n", "0x2.extras:4: unknown row 'flames'" },
        { "blanks for tabs", "0x2.extras", Columnas + "flame 0 -1 DiamanteInicial 0 6 0\n", "0x2.extras:2: unknown row 'flame 0 -1 DiamanteInicial 0 6 0'" },
        { "named after no scene", "9x9.extras", Columnas + Arbol, "9x9.extras:0: '9x9' is not a scene of the catalogue" },
        { "a pattern for a name", "*.extras", Columnas + Arbol, "*.extras:0: '*' is not a scene of the catalogue" },
        { "a path for a name", "/Nivel.extras", Columnas + Arbol, "/Nivel.extras:0: '/Nivel' is not a scene of the catalogue" },
        { "another case", "0X2.extras", Columnas + Arbol, "0X2.extras:0: '0X2' is not a scene of the catalogue" },
        { "unreadable", "0x2.extras", null, "0x2.extras:0: the file cannot be read" },
        { "flame fault after comments", "0x2.extras", Columnas + "\n# root\n" + Arbol + "flame\t2\t0\tBolaAzul\t1\t6\t0\t\n", "0x2.extras:6: kind 'BolaAzul' unknown" },
        { "flame field missing", "0x2.extras", Columnas + "flame\t0\t-1\tDiamanteInicial\t0\t6\t0\n", "0x2.extras:2: 7 fields instead of 8" },
        { "diamond position", "0x2.extras", Columnas + Arbol + "diamond\t10\t1 6\n", "0x2.extras:4: position 1 '1 6' is not 'x y z'" },
        { "two diamond rows", "0x2.extras", Columnas + Arbol + "diamond\t10\t1 6 0\ndiamond\t5\t1 6 0\ndiamond\t7\t1 6 0\n", "0x2.extras:5: '0x2' repeated" },
    };

    // Each fault is said once, in the log too, with the file and line the author edits; the other level still reads.
    [Theory]
    [MemberData(nameof(ArchivosRotos))]
    public void A_faulty_level_file_is_reported_once_with_its_own_name_and_line(string caso, string archivo, string? texto, string error)
    {
        using var h = new Harness();
        var archivos = new (string, string?)[] { ("0x3.extras", Columnas + Arbol + "diamond\t-5\t1 6 0; 2 6 0\n"), (archivo, texto) };
        var llama = TablaLlamaDiamante.LeerNiveles(archivos);
        var diamante = TablaDiamanteExtra.LeerNiveles(archivos);
        // Both tables read the same files, so a bad name or an unknown word is met twice. The
        // errors are joined before counting, which makes a fault reported by both tables fail the
        // test.
        var errores = llama.errores.Concat(diamante.errores).ToList();
        Assert.True(errores.Count(e => e.StartsWith("*** ERROR *** " + error, StringComparison.Ordinal)) == 1, caso + ": " + string.Join(" | ", errores));
        Assert.All(errores, e => Assert.Contains(e, h.Log.Errors));
        Assert.Equal(2, llama.Filas("0x3").Count);
        Assert.Equal(-5, diamante.Fila("0x3")!.energia);
        // No row of the faulty file survives, not even a third copy of a repeated one.
        Assert.Null(diamante.Fila(archivo[..^DatosExtras.Extension.Length]));
    }

    [Fact]
    public void The_diamond_file_gives_the_rows_as_printed()
    {
        var t = TablaDiamanteExtra.Actual;
        Assert.Empty(t.errores);
        // Fixed figures from the level data: changing the diamond row of one of these levels means
        // changing them here as well.
        var r = t.Fila("0x63")!;
        Assert.Equal(-40, r.energia);
        Assert.Equal(new[] { new Vector3(13, 12, 0), new Vector3(11, 11, 0), new Vector3(18, 8, 0) }, r.posiciones);
        Assert.Equal(320, t.Fila("0x26")!.energia);
        Assert.Equal(new Vector3(2.85f, 6, 0), t.Fila("0x0")!.posiciones[0]);
        Assert.Equal(8, t.Fila("final-0")!.posiciones.Length);
        Assert.Null(t.Fila("final-3"));
        Assert.Null(t.Fila("the-end"));
    }

    [Theory]
    [InlineData("a\tx\t1 6 0\n", "d.tsv:3: energy 'x' is not a whole number")]
    [InlineData("a\t10\t1 6 0; 2 6\n", "d.tsv:3: position 2 '2 6' is not 'x y z'")]
    [InlineData("a\t10\t1 6 0;\n", "d.tsv:3: position 2 '' is not 'x y z'")]
    [InlineData("a\t10\n", "d.tsv:3: 2 fields instead of 3")]
    [InlineData("a\t10\t1,5 6 0\n", "d.tsv:3: position 1 '1,5 6 0' is not 'x y z'")]
    [InlineData("a\t10\t1 6 0\na\t5\t1 6 0\n", "d.tsv:4: 'a' repeated")]
    public void A_faulty_diamond_row_is_left_out_with_file_and_line(string filas, string error)
    {
        using var h = new Harness();
        var t = TablaDiamanteExtra.Leer("scene\tenergy\tpositions\nok\t-5\t1 6 0; 2 6 0\n" + filas, "d.tsv");
        Assert.Contains(error, t.errores.Select(e => e.Replace("*** ERROR *** ", "")));
        // For the repeated scene this also means that the first row, correct in itself, is dropped
        // with the second.
        Assert.Null(t.Fila("a"));
        Assert.Equal(-5, t.Fila("ok")!.energia);
    }
}

/*
 * Checks the writer of a new level's starting files, and the command built on it, against a
 * temporary copy of the content folder. xUnit builds a new instance for each test row, so each row
 * gets its own copy: the constructor fills it and points AppPaths.ContentRoot at it, and Dispose
 * puts the old root back. The root and the caches are static, so both are switched together in
 * both directions. The tests run EsqueletoNivel.Escribir or NewLevel.Run on the copy, compare the
 * files on disk, and for accepted names load and play the result through JuegoReal.
 */
using Tindrel.Desktop;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.Levels;

/// <summary>
/// The starting files of a new level, written into a copy of the content folder that the game then loads from;
/// the real content folder is never written.
/// </summary>
public sealed class EsqueletoNivelTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root that was in use
    /// before the switch.
    /// </summary>
    readonly string anterior = AppPaths.ContentRoot;
    readonly string contenido = Directory.CreateTempSubdirectory("tindrel-esqueleto-").FullName;

    /// <summary>
    /// The caches are cleared after the root changes, so that a scene or template read from the
    /// previous folder is not served in place of the one in the copy.
    /// </summary>
    public EsqueletoNivelTests()
    {
        Copiar(anterior, contenido);
        AppPaths.ContentRoot = contenido;
        SceneManager.ClearCache();
        Templates.ClearCache();
    }

    /// <summary>
    /// The root goes back before the folder is deleted, so it never names a folder that is gone. An
    /// IOException on deletion is swallowed: a file still held open leaves a folder behind instead
    /// of failing the test.
    /// </summary>
    public void Dispose()
    {
        AppPaths.ContentRoot = anterior;
        SceneManager.ClearCache();
        Templates.ClearCache();
        try { Directory.Delete(contenido, true); } catch (IOException) { }
    }

    // The levels these tests write from nothing stay out of the copy, so that they keep working once built.
    static readonly string[] NivelesNuevos = { "0x70", "0x15", "0x21", "0x35" };

    /// <summary>
    /// Matches files lying directly in levels, whatever their last extension: levels/0x70.scene and
    /// levels/0x70.routes both match, levels/mundo1/0x70.scene does not, because its relative
    /// folder is not exactly "levels".
    /// </summary>
    static bool DeUnNivelNuevo(string raiz, string archivo) =>
        Path.GetRelativePath(raiz, Path.GetDirectoryName(archivo)!) == "levels" && NivelesNuevos.Contains(Path.GetFileNameWithoutExtension(archivo));

    /// <summary>
    /// Directories are made first because File.Copy does not create the folder it writes into.
    /// </summary>
    static void Copiar(string de, string a)
    {
        foreach (var d in Directory.EnumerateDirectories(de, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(a, Path.GetRelativePath(de, d)));
        foreach (var f in Directory.EnumerateFiles(de, "*", SearchOption.AllDirectories))
            if (!DeUnNivelNuevo(de, f))
                File.Copy(f, Path.Combine(a, Path.GetRelativePath(de, f)));
    }

    string Nivel(string nombre, string ext) => Path.Combine(contenido, "levels", nombre + ext);

    /// <summary>
    /// Sorted ordinally, so that two listings can be compared item by item whatever order the file
    /// system returns.
    /// </summary>
    string[] Archivos() => Directory.EnumerateFiles(contenido, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [InlineData("0x70", 0)]
    [InlineData("0x15", 1)]
    [InlineData("0x21", 2)]
    [InlineData("0x35", 3)]
    public void A_skeleton_loads_keeps_the_level_contract_and_is_won_by_walking_right(string nombre, int mundo)
    {
        // The level may be built already: its skeleton is written on a copy without it.
        foreach (var ext in new[] { ".scene", ".routes", ".extras" }) File.Delete(Nivel(nombre, ext));
        // Escribir refuses a name whose scene exists, as the rejection rows show, so the deletion
        // above has to come first.
        var r = EsqueletoNivel.Escribir(contenido, nombre);
        Assert.Equal(EsqueletoNivel.Estado.Escrito, r.estado);
        // The order is part of the check: the lines below take the scene, routes and extras as
        // rutas[0], [1] and [2].
        Assert.Equal(new[] { Nivel(nombre, ".scene"), Nivel(nombre, ".routes"), Nivel(nombre, ".extras") }, r.rutas);
        // Routes and extras start empty: nothing but their comment header.
        foreach (var f in r.rutas.Skip(1))
        {
            var lineas = File.ReadAllLines(f);
            // Assert.All passes on an empty sequence, so an empty file has to be ruled out first.
            Assert.NotEmpty(lineas);
            Assert.All(lineas, l => Assert.StartsWith("#", l));
        }
        // The game's own readers take them: no route, no row, no fault.
        var rutas = RutasNivel.LeerArchivo(r.rutas[1]);
        Assert.Empty(rutas.rutas);
        Assert.Empty(rutas.ganaManteniendo);
        // The extras reader reports faults through a callback. Assert.Empty enumerates its result,
        // so the list is filled by the time it is checked, even if the reader is lazy.
        var fallos = new List<string>();
        var extras = new[] { (Path.GetFileName(r.rutas[2]), (string?)File.ReadAllText(r.rutas[2])) };
        foreach (var tipo in new[] { DatosExtras.FilaLlama, DatosExtras.FilaDiamante })
            Assert.Empty(DatosExtras.LineasNiveles(extras, tipo, (f, l, m) => fallos.Add($"{f}:{l}: {m}")));
        Assert.Empty(fallos);
        Assert.Contains($"use FondoMundo{mundo} as Fondo\n", File.ReadAllText(r.rutas[0]));

        EscenasNivelTests.CumpleElContrato(nombre);
        using var p = new JuegoReal(nombre);
        var (w, l) = JuegoReal.Posicion(nombre);
        // Index 2 is the bronze time in seconds and the fuse counts tenths: a bronze of 20 s gives
        // (20 + 4) * 10 = 240. That is one second more than the bronze + 3 s the level contract
        // demands.
        Assert.Equal((int)MathF.Round((GestorPartida.estrellasPorNivel[w][l][2] + 4) * 10), p.Datos.nivelEnergiaInicial);
        Assert.Equal(JuegoReal.Final.Agua, p.Jugar("0:R", p.Datos.nivelEnergiaInicial / 10f));
    }

    [Theory]
    [InlineData("final-3", JuegoReal.Final.Salida)]
    // The ending's end is its story, which the designer adds: walking right leads nowhere yet.
    [InlineData("the-end", JuegoReal.Final.SinTerminar)]
    public void A_level_without_medal_times_gets_no_extras_and_no_water(string nombre, JuegoReal.Final final)
    {
        // These names are not in NivelesNuevos, so files they already have come along with the
        // copy. File.Delete does nothing when the file is missing. The extras are not deleted, so
        // the check below also needs the copied content to have none.
        File.Delete(Nivel(nombre, ".scene"));
        File.Delete(Nivel(nombre, ".routes"));
        var r = EsqueletoNivel.Escribir(contenido, nombre);
        Assert.Equal(EsqueletoNivel.Estado.Escrito, r.estado);
        Assert.Equal(new[] { Nivel(nombre, ".scene"), Nivel(nombre, ".routes") }, r.rutas);
        Assert.False(File.Exists(Nivel(nombre, ".extras")));
        Assert.Contains("without water", r.nota);

        EscenasNivelTests.CumpleElContrato(nombre);
        using var p = new JuegoReal(nombre);
        Assert.Equal(final, p.Jugar("0:R", 8));
    }

    /// <summary>
    /// A row holds the name, a file to plant beforehand or null, the writer's result and the
    /// command's exit status. A name outside the catalogue is a bad command line; a good name whose
    /// scene is already there is a failure.
    /// </summary>
    public static TheoryData<string, string?, EsqueletoNivel.Estado, int> Rechazos => new()
    {
        // Names outside the catalogue, however close to one, and names that would be paths or patterns.
        { "0x999", null, EsqueletoNivel.Estado.NombreDesconocido, ExitStatus.BadCommandLine },
        { "Final-0", null, EsqueletoNivel.Estado.NombreDesconocido, ExitStatus.BadCommandLine },
        { " 0x70", null, EsqueletoNivel.Estado.NombreDesconocido, ExitStatus.BadCommandLine },
        { "0x70.scene", null, EsqueletoNivel.Estado.NombreDesconocido, ExitStatus.BadCommandLine },
        { "../scenes/0x70", null, EsqueletoNivel.Estado.NombreDesconocido, ExitStatus.BadCommandLine },
        { "0x7*", null, EsqueletoNivel.Estado.NombreDesconocido, ExitStatus.BadCommandLine },
        { "", null, EsqueletoNivel.Estado.NombreDesconocido, ExitStatus.BadCommandLine },
        // A shipped level, a scene of that name elsewhere in the content (it would shadow the new one).
        { "0x1", null, EsqueletoNivel.Estado.YaExiste, ExitStatus.Failure },
        { "0x70", "scenes/0x70.scene", EsqueletoNivel.Estado.YaExiste, ExitStatus.Failure },
        { "0x70", "levels/mundo1/0x70.scene", EsqueletoNivel.Estado.YaExiste, ExitStatus.Failure },
    };

    [Theory]
    [MemberData(nameof(Rechazos))]
    public void A_bad_name_or_a_file_in_the_way_writes_nothing(string nombre, string? presente, EsqueletoNivel.Estado estado, int salida)
    {
        if (presente != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(contenido, presente))!);
            File.WriteAllText(Path.Combine(contenido, presente), "# mine\n");
        }
        // Taken after planting, so the planted file has to survive unchanged too.
        var antes = Archivos();
        var textos = antes.Select(File.ReadAllText).ToArray();

        Assert.Equal(estado, EsqueletoNivel.Escribir(contenido, nombre).estado);
        var salidaTexto = new StringWriter();
        Assert.Equal(salida, NewLevel.Run(nombre, contenido, salidaTexto));

        // A refusal leaves the given writer empty, so whoever reads it gets paths or nothing.
        Assert.Equal("", salidaTexto.ToString());
        Assert.Equal(antes, Archivos());
        Assert.Equal(textos, antes.Select(File.ReadAllText).ToArray());
    }

    [Theory]
    [InlineData(".extras")]
    [InlineData(".routes")]
    public void Rows_given_before_the_level_was_built_are_kept_and_the_other_files_written(string ext)
    {
        // The same text is planted under either extension, since it is compared as text and must
        // come back unchanged.
        const string filas = "flame\t0\t-1\tDiamanteInicial\t1.5\t6\t0\t\ndiamond\t15\t2 6 0; 9.5 6 0\n";
        File.WriteAllText(Nivel("0x70", ext), filas);
        var salida = new StringWriter();
        Assert.Equal(ExitStatus.Success, NewLevel.Run("0x70", contenido, salida));

        Assert.Equal(filas, File.ReadAllText(Nivel("0x70", ext)));
        var escritos = new[] { ".scene", ".routes", ".extras" }.Where(e => e != ext).Select(e => Nivel("0x70", e)).ToList();
        Assert.All(escritos, f => Assert.True(File.Exists(f), f));
        // Written paths come first in their usual order and the kept file last: for .routes the
        // lines are the scene, the extras, then "kept as it was:" with the routes path.
        Assert.Equal(escritos.Append("kept as it was: " + Nivel("0x70", ext)), salida.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_command_prints_the_paths_it_wrote_and_a_bad_name_is_a_bad_command_line_naming_the_valid_ones()
    {
        var salida = new StringWriter();
        Assert.Equal(ExitStatus.Success, NewLevel.Run("0x70", contenido, salida));
        Assert.Equal(new[] { Nivel("0x70", ".scene"), Nivel("0x70", ".routes"), Nivel("0x70", ".extras") },
            salida.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        // A bad name does not throw: Parse leaves NewLevel null and records one problem that lists
        // the valid names.
        var o = LaunchOptions.Parse(new[] { "--new-level", "0x999" });
        Assert.Null(o.NewLevel);
        var problema = Assert.Single(o.Problems);
        Assert.StartsWith("--new-level 0x999: not a level of the catalogue", problema);
        foreach (var n in new[] { "0x0", "final-0", "0x15", "0x21", "0x35", "final-3", "the-end" }) Assert.Contains(" " + n, problema);
        Assert.Equal("final-1", LaunchOptions.Parse(new[] { "--new-level", "final-1" }).NewLevel);
    }
}

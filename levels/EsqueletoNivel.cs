using System.Globalization;
using System.Text;

namespace Tindrel.Game;

/// <summary>
/// The files a designer starts a catalogue level from: a scene that loads and is won by walking right
/// (the level's medal times, a fuse above bronze, the layer roots, the world's backdrop and fog, a ground and
/// a pool), and its empty routes and extras files. Nothing existing is ever overwritten.
/// </summary>
public static class EsqueletoNivel
{
    public enum Estado { Escrito, NombreDesconocido, YaExiste }

    /// <summary>
    /// What came of it: the paths written (Escrito), or the scene in the way (YaExiste); the routes or extras file
    /// already there, kept as it is (<paramref name="conservados"/>).
    /// </summary>
    public sealed record Resultado(Estado estado, IReadOnlyList<string> rutas, string? nota = null, IReadOnlyList<string>? conservados = null);

    /// <summary>Fuse for the levels without medal times: they only have to outlast the walk to their end.</summary>
    public const int EnergiaSinMedallas = 300;

    /// <summary>Every catalogue scene name, in catalogue order.</summary>
    public static IEnumerable<string> Nombres() => GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(w => w);

    /// <summary>World and level of a catalogue name, compared as a whole name; (-1, -1) when it is none.</summary>
    public static (int mundo, int nivel) Posicion(string nombre) => GestorPartida.PosicionEnCatalogo(nombre);

    static bool SinMedallas(int mundo, int nivel) => GestorPartida.estrellasPorNivel[mundo][nivel].All(t => t < 0);

    /// <summary>The fuse in tenths: bronze plus 4 s, rounded up to a whole tenth.</summary>
    public static int Energia(int mundo, int nivel) =>
        SinMedallas(mundo, nivel) ? EnergiaSinMedallas
        : (int)MathF.Ceiling((GestorPartida.estrellasPorNivel[mundo][nivel][2] + 4f) * 10f - 0.001f);

    /// <summary>
    /// Writes the level's files into the levels folder of <paramref name="contenido"/>. A name outside the catalogue
    /// writes nothing; so does its scene, or a scene of that name anywhere in the content, already there. A routes or
    /// extras file already there (rows given before the level was built) is kept and not written.
    /// </summary>
    public static Resultado Escribir(string contenido, string nombre)
    {
        var (mundo, nivel) = Posicion(nombre);
        if (mundo < 0) return new Resultado(Estado.NombreDesconocido, Array.Empty<string>());
        // The name is now one of the catalogue's own, safe to put in a file name.
        var carpeta = Path.Combine(contenido, "levels");
        bool sinMedallas = SinMedallas(mundo, nivel);
        var archivos = new List<(string ruta, string texto)>
        {
            (Path.Combine(carpeta, nombre + ".scene"), Escena(mundo, nivel)),
            (Path.Combine(carpeta, nombre + ".routes"), Rutas(nombre, sinMedallas)),
        };
        // The levels that end without water have no flame tree and no diamond.
        if (!sinMedallas) archivos.Add((Path.Combine(carpeta, nombre + ".extras"), Extras(nombre)));
        if (File.Exists(archivos[0].ruta)) return new Resultado(Estado.YaExiste, new[] { archivos[0].ruta });
        // A scene is found by its file name anywhere in the content: a second one would shadow it.
        if (Directory.Exists(contenido))
            foreach (var f in Directory.EnumerateFiles(contenido, "*.scene", SearchOption.AllDirectories))
                if (string.Equals(Path.GetFileNameWithoutExtension(f), nombre, StringComparison.Ordinal))
                    return new Resultado(Estado.YaExiste, new[] { f });
        var conservados = archivos.Skip(1).Select(a => a.ruta).Where(File.Exists).ToList();
        archivos.RemoveAll(a => conservados.Contains(a.ruta));
        Directory.CreateDirectory(carpeta);
        var escritos = new List<string>();
        try
        {
            foreach (var (ruta, texto) in archivos)
            {
                // CreateNew: a file that appeared since the look above is still not overwritten.
                using (var s = new FileStream(ruta, FileMode.CreateNew, FileAccess.Write))
                {
                    escritos.Add(ruta);
                    using var w = new StreamWriter(s, new UTF8Encoding(false));
                    w.Write(texto);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // All or none: a scene left behind would refuse the next try as already there.
            foreach (var r in escritos)
                try { File.Delete(r); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        string? nota = sinMedallas
            ? nombre == "the-end" ? "this level ends without water, at its text trigger (ZonaTextosHistoriaFinal); it has no extras"
                : "this level ends without water, at its exit (ActivarNivelFinal); it has no extras"
            : null;
        return new Resultado(Estado.Escrito, escritos, nota, conservados);
    }

    static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scene: start at x 0, ground to x 9, a three-wide pool, a last column and a wall behind it.</summary>
    public static string Escena(int mundo, int nivel)
    {
        string nombre = GestorPartida.nombreEscenaEnMotorDelNivel[mundo][nivel];
        var t = GestorPartida.estrellasPorNivel[mundo][nivel];
        bool sinMedallas = SinMedallas(mundo, nivel);
        bool theEnd = nombre == "the-end";
        // The last world has no backdrop of its own: it stands in the north.
        int fondo = Math.Min(mundo, 3);
        var s = new StringBuilder();
        s.Append("# World ").Append(mundo + 1).Append(", level ").Append(nivel + 1).Append(" (\"").Append(nombre).Append("\"): a skeleton to build on.\n");
        if (!sinMedallas)
        {
            s.Append("# Walking right reaches the pool; build the level's idea in its place. The fuse is bronze + 4 s.\n");
        }
        else if (theEnd)
        {
            s.Append("# It ends without water, at its text trigger: add TextosHistoriaTheEnd under /Nivel as \"TextosHistoria\"\n");
            s.Append("# and a ZonaTextosHistoriaFinal pointing at it (see the ending in README.md).\n");
        }
        else
        {
            s.Append("# It ends without water: walking right reaches the exit (ActivarNivelFinal), which goes on to the next level.\n");
        }
        s.Append("# Ground top at y 5.5; the firecracker's centre stands 0.5 above it.\n");
        s.Append("object Nivel\n");
        s.Append("  component DatosNivel\n");
        s.Append("    nivelEnergiaInicial ").Append(Energia(mundo, nivel)).Append('\n');
        s.Append("    segundosObtenerMedallaHonor ").Append(Num(t[0])).Append('\n');
        s.Append("    segundosObtenerMedallaPlata ").Append(Num(t[1])).Append('\n');
        s.Append("    segundosObtenerMedallaBronce ").Append(Num(t[2])).Append('\n');
        s.Append("    posicionInicialPersonaje 0 6 0\n");
        s.Append("    avanceX 1\n");
        s.Append("    avanceZ 0\n");
        s.Append("  object EscenarioFiltroDerecha\n");
        s.Append("  object EscenarioFiltroArriba\n");
        s.Append("  object EscenarioFiltroAbajo\n");
        s.Append("  object EscenarioFiltroIzquierda\n");
        s.Append("  use FondoMundo").Append(fondo).Append(" as Fondo\n");
        s.Append("  use Niebla\n");
        s.Append("    position 6 1 0\n");
        s.Append("  use Inicio\n");
        s.Append("    position 0 5.5 0\n");
        s.Append("  object Escenario\n");
        s.Append("    use Suelo12 as SueloInicio\n");
        s.Append("      position -3 5.5 0\n");
        if (!sinMedallas)
        {
            s.Append("    use Agua3 as Agua\n");
            s.Append("      position 9 5.5 0\n");
        }
        else
        {
            s.Append("    use Suelo3 as SueloSalida\n");
            s.Append("      position 9 5.5 0\n");
        }
        s.Append("    use Suelo4 as SueloFinal\n");
        s.Append("      position 12 5.5 0\n");
        s.Append("    use Muro1x2 as MuroFinal\n");
        s.Append("      position 15 7.5 0\n");
        if (sinMedallas && !theEnd)
        {
            s.Append("  object SalidaFinal\n");
            s.Append("    position 10.5 7 0\n");
            s.Append("    component BoxCollider\n");
            s.Append("      isTrigger true\n");
            s.Append("      size 1 3 2\n");
            s.Append("    component ActivarNivelFinal\n");
        }
        return s.ToString();
    }

    static string Rutas(string nombre, bool sinMedallas) =>
        "# Routes of " + nombre + ": the runs that prove the level, one a line, \"KIND: steps\" (steps by time \"0:R 1.6:2\"\n" +
        "# or by place \"R:1.2 L:-2.7 R 2>5.5\"; see README.md beside this file). Every kind the level needs:\n" +
        (sinMedallas
            ? "#   classic: from the start to the level's end without water\n"
            : "#   classic: the clean run, reaching the water within honour and no more than 0.6 s under it\n" +
              "#   hesitant: a run with pauses, reaching the water within bronze\n" +
              "#   pinyata: every flame ball in its order, then the water (where the extras have flame rows)\n" +
              "#   diamond: the extra diamond taken, then the water within the fuse (where they have a diamond row)\n") +
        "#   search: the line --search-level " + nombre + " prints, once the level is built\n" +
        "# Holding right, and holding left, must lose; only 1-1 and the-end say \"holds-win: right\".\n";

    static string Extras(string nombre) =>
        "# Extras of " + nombre + ": its Pinyata flame tree and its extra diamond, tab-separated (columns below).\n" +
        "# flame<TAB>node<TAB>parent<TAB>kind<TAB>x<TAB>y<TAB>z<TAB>value\n" +
        "#   one row per node of the tree, in pre-order; the balls in file order are the order the player must\n" +
        "#   take them in, ending with BolaSinFiltro\n" +
        "# diamond<TAB>energy<TAB>positions\n" +
        "#   one row: the fuse change in tenths and the hops \"x y z; x y z; ...\"\n" +
        "# ASCII minus signs and \".\" decimals. Check the rows with --check-extras.\n";
}

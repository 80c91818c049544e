using System.Globalization;

namespace Tindrel.Game;

/// <summary>
/// A level's routes file (content/levels/NAME.routes): one line per route, "KIND: steps", '#' to the end of a
/// line is a comment. The kinds say what the route must prove (see <see cref="Clase"/>); "search:" keeps the
/// level search's answer and "holds-win: right" (or left) marks a level meant to be won by holding.
/// </summary>
public sealed class RutasNivel
{
    public enum Clase { Clasica, Dudosa, Pinyata, Diamante }

    public readonly record struct Ruta(Clase clase, RutaNivel pasos, int linea);

    public static readonly IReadOnlyDictionary<string, Clase> Claves = new Dictionary<string, Clase>
    {
        ["classic"] = Clase.Clasica,
        ["hesitant"] = Clase.Dudosa,
        ["pinyata"] = Clase.Pinyata,
        ["diamond"] = Clase.Diamante,
    };

    public const string Extension = ".routes";

    public readonly string escena;
    public readonly List<Ruta> rutas = new();
    /// <summary>The directions a hold wins in ('R', 'L'); every other hold must lose.</summary>
    public readonly HashSet<char> ganaManteniendo = new();
    /// <summary>The search's line as written, and its line number; null without one.</summary>
    public string? busqueda;
    public int lineaBusqueda;

    RutasNivel(string escena) => this.escena = escena;

    public IEnumerable<Ruta> De(Clase c) => rutas.Where(r => r.clase == c);

    /// <summary>The file of a level in a levels folder; null when it has none.</summary>
    public static string? Archivo(string carpetaNiveles, string escena)
    {
        var f = Path.Combine(carpetaNiveles, escena + Extension);
        return File.Exists(f) ? f : null;
    }

    public static RutasNivel LeerArchivo(string archivo) =>
        Leer(File.ReadAllText(archivo), Path.GetFileNameWithoutExtension(archivo), Path.GetFileName(archivo));

    /// <summary>Reads the text of a routes file; a faulty line throws a <see cref="FormatException"/> with the file and line.</summary>
    public static RutasNivel Leer(string texto, string escena, string nombreArchivo)
    {
        var r = new RutasNivel(escena);
        var lineas = texto.Split('\n');
        for (int i = 0; i < lineas.Length; i++)
        {
            int n = i + 1;
            var linea = lineas[i];
            int almohadilla = linea.IndexOf('#');
            if (almohadilla >= 0) linea = linea[..almohadilla];
            linea = linea.Trim();
            if (linea.Length == 0) continue;
            int dos = linea.IndexOf(':');
            string Fallo(string que) => $"{nombreArchivo}:{n}: {que}";
            if (dos <= 0) throw new FormatException(Fallo("expected 'KIND: steps'"));
            var clave = linea[..dos].Trim();
            var resto = linea[(dos + 1)..].Trim();
            if (clave == "holds-win")
            {
                if (resto is not ("right" or "left")) throw new FormatException(Fallo("holds-win takes 'right' or 'left'"));
                r.ganaManteniendo.Add(resto == "right" ? 'R' : 'L');
                continue;
            }
            if (clave == "search")
            {
                if (r.busqueda != null) throw new FormatException(Fallo("a second search line"));
                if (resto.Length == 0) throw new FormatException(Fallo("an empty search line"));
                r.busqueda = resto;
                r.lineaBusqueda = n;
                continue;
            }
            if (!Claves.TryGetValue(clave, out var clase))
                throw new FormatException(Fallo("unknown kind '" + clave + "' (classic, hesitant, pinyata, diamond, search, holds-win)"));
            if (resto.Length == 0) throw new FormatException(Fallo("a route without steps"));
            try { r.rutas.Add(new Ruta(clase, RutaNivel.Leer(resto), n)); }
            catch (FormatException e) { throw new FormatException(Fallo(e.Message)); }
        }
        return r;
    }

    public static string Clave(Clase c) => Claves.First(p => p.Value == c).Key;

    public static string Numero(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}

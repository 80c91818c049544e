using System.Globalization;

namespace Tindrel.Game;

/// <summary>One data line of the level extras: its fields (the scene first), and the file and line it came from.</summary>
public readonly record struct LineaExtras(string[] campos, string archivo, int linea);

/// <summary>
/// The level extras' data. Each level owns "content/levels/NAME.extras" (its flame rows and its diamond row), shipped
/// inside the game so a level never starts without them; the two tables are built from those files in catalogue order.
/// </summary>
public static class DatosExtras
{
    public const string Extension = ".extras";
    /// <summary>Where the files live in the source tree, and the prefix of their names inside the game.</summary>
    public const string Carpeta = "content/levels";
    const string Recurso = "levels/";

    /// <summary>The first word of a flame row and of the diamond row.</summary>
    public const string FilaLlama = "flame", FilaDiamante = "diamond";

    /// <summary>The level files shipped in the game ("0x2.extras", text), in name order.</summary>
    public static List<(string archivo, string? texto)> ArchivosNiveles()
    {
        var ensamblado = typeof(DatosExtras).Assembly;
        var archivos = new List<(string, string?)>();
        foreach (var nombre in ensamblado.GetManifestResourceNames().Where(n => n.StartsWith(Recurso, StringComparison.Ordinal) && n.EndsWith(Extension, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var s = ensamblado.GetManifestResourceStream(nombre);
            string? texto = null;
            if (s != null)
            {
                using var r = new StreamReader(s, System.Text.Encoding.UTF8);
                texto = r.ReadToEnd();
            }
            archivos.Add((nombre[Recurso.Length..], texto));
        }
        return archivos;
    }

    /// <summary>The level files of a folder (a checkout's "content/levels"), in name order; none when there is no folder.</summary>
    public static List<(string archivo, string? texto)> ArchivosDeCarpeta(string carpeta)
    {
        var archivos = new List<(string, string?)>();
        if (!Directory.Exists(carpeta)) return archivos;
        foreach (var f in Directory.EnumerateFiles(carpeta, "*" + Extension).Order(StringComparer.Ordinal))
        {
            string? texto;
            try { texto = File.ReadAllText(f, System.Text.Encoding.UTF8); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { texto = null; }
            archivos.Add((Path.GetFileName(f), texto));
        }
        return archivos;
    }

    /// <summary>
    /// The rows of one kind (<see cref="FilaLlama"/> or <see cref="FilaDiamante"/>) of the level files, in catalogue
    /// order, each with the scene (the file's name) in place of its first word. Faults that belong to no row kind — a
    /// file named after no catalogue scene, an unreadable file, a line that is neither kind — go to <paramref name="error"/>
    /// (the flame table reports them, so they are said once); such a file gives no rows.
    /// </summary>
    public static List<LineaExtras> LineasNiveles(IEnumerable<(string archivo, string? texto)> archivos, string tipo, Action<string, int, string>? error)
    {
        var catalogo = GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(w => w).ToList();
        var porEscena = new Dictionary<string, (string archivo, string? texto)>(StringComparer.Ordinal);
        foreach (var a in archivos)
        {
            // The key is the name itself, compared as a name: never a path or a pattern.
            string escena = a.archivo.EndsWith(Extension, StringComparison.Ordinal) ? a.archivo[..^Extension.Length] : a.archivo;
            if (!catalogo.Contains(escena, StringComparer.Ordinal)) error?.Invoke(a.archivo, 0, "'" + escena + "' is not a scene of the catalogue");
            else if (porEscena.ContainsKey(escena)) error?.Invoke(a.archivo, 0, "'" + escena + "' has two files");
            else porEscena[escena] = a;
        }
        var lineas = new List<LineaExtras>();
        foreach (var escena in catalogo.Distinct())
        {
            if (!porEscena.TryGetValue(escena, out var a)) continue;
            if (a.texto == null)
            {
                error?.Invoke(a.archivo, 0, "the file cannot be read");
                continue;
            }
            var texto = a.texto.Replace("\r\n", "\n").Split('\n');
            for (int i = 0; i < texto.Length; i++)
            {
                var l = i == 0 ? texto[0].TrimStart('\uFEFF') : texto[i];
                if (l.Trim().Length == 0 || l[0] == '#') continue;
                var c = l.Split('\t');
                if (c[0] == tipo)
                {
                    c[0] = escena;
                    lineas.Add(new LineaExtras(c, a.archivo, i + 1));
                }
                else if (c[0] != FilaLlama && c[0] != FilaDiamante)
                    error?.Invoke(a.archivo, i + 1, "unknown row '" + c[0] + "' (it starts with " + FilaLlama + " or " + FilaDiamante + ")");
            }
        }
        return lineas;
    }

    /// <summary>
    /// The data lines of a tab-separated file, each with its line number (from 1), once its header has been checked;
    /// null, with the fault told to <paramref name="error"/>, when there is no text or its header is another.
    /// </summary>
    public static List<(string linea, int n)>? LineasDatos(string? texto, string[] cabecera, Action<int, string> error)
    {
        if (texto == null)
        {
            error(0, "the file cannot be read");
            return null;
        }
        var lineas = texto.Replace("\r\n", "\n").Split('\n');
        if (lineas[0].TrimStart('\uFEFF') != string.Join('\t', cabecera))
        {
            error(1, "header other than '" + string.Join(' ', cabecera) + "'");
            return null;
        }
        var datos = new List<(string, int)>();
        for (int i = 1; i < lineas.Length; i++)
            if (lineas[i].Length > 0) datos.Add((lineas[i], i + 1));
        return datos;
    }

    /// <summary>A decimal with "." as its point, as a 32-bit float; nothing else (no blanks, no exponents, no thousands).</summary>
    public static bool LeerDecimal(string s, out float valor) =>
        float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out valor)
        && float.IsFinite(valor);
}

using System.Globalization;

namespace Tindrel.Game;

/// <summary>The level extras' data files, shipped inside the game so a level never starts without them.</summary>
public static class DatosExtras
{
    /// <summary>The text of a shipped data file ("flame_trees.tsv"), or null when the build has none.</summary>
    public static string? Texto(string archivo)
    {
        using var s = typeof(DatosExtras).Assembly.GetManifestResourceStream("extras/data/" + archivo);
        if (s == null) return null;
        using var r = new StreamReader(s, System.Text.Encoding.UTF8);
        return r.ReadToEnd();
    }

    /// <summary>
    /// The data lines of a tab-separated file, each with its line number (from 1), once its header has been checked;
    /// null, with the fault told to <paramref name="error"/>, when there is no text or its header is another.
    /// </summary>
    public static List<(string linea, int n)>? LineasDatos(string? texto, string[] cabecera, Action<int, string> error)
    {
        if (texto == null)
        {
            error(0, "no se puede leer el archivo");
            return null;
        }
        var lineas = texto.Replace("\r\n", "\n").Split('\n');
        if (lineas[0].TrimStart('\uFEFF') != string.Join('\t', cabecera))
        {
            error(1, "cabecera distinta de '" + string.Join(' ', cabecera) + "'");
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

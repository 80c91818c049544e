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

    /// <summary>A decimal with "." as its point, as a 32-bit float; nothing else (no blanks, no exponents, no thousands).</summary>
    public static bool LeerDecimal(string s, out float valor) =>
        float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out valor)
        && float.IsFinite(valor);
}

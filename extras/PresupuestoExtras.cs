/*
 * Reads a tab-separated budget into shares and extremes, checking rows as it goes against the
 * tallies and ranges held by ValidadorExtras and the scene catalogue. Embebido finds the text in
 * the assembly and hands it to Leer, which does the parsing and can also take text from elsewhere.
 * Problems do not stop the reading: they gather in errores with their line, so callers should look
 * there before relying on the figures.
 */
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level extras' budget, "content/levels/budget.tsv": the shipped set's tallies shared out among the four worlds
/// ("share" rows, one figure a world and the total) and the level that carries each end of its ranges ("extreme"
/// rows). The check prints each world's figures against its share; a world over its share is an error.
/// </summary>
public sealed class PresupuestoExtras
{
    public const string Archivo = "budget.tsv";
    /// <summary>
    /// Also fixes the width of a share row: kind, measure, one figure a world and the total, seven
    /// fields in all.
    /// </summary>
    public const int Mundos = 4;

    public sealed record Cuota(string medida, int[] mundos, int total, int linea);
    public sealed record Extremo(string medida, bool maximo, float valor, string escena, int linea);

    public readonly List<Cuota> cuotas = new();
    public readonly List<Extremo> extremos = new();
    public readonly List<string> errores = new();

    /// <summary>The budget shipped in the game; one with an error when the build has none.</summary>
    public static PresupuestoExtras Embebido()
    {
        // The resource must be embedded under exactly this name, "levels/budget.tsv".
        using var s = typeof(PresupuestoExtras).Assembly.GetManifestResourceStream("levels/" + Archivo);
        if (s == null) return Leer(null);
        using var r = new StreamReader(s, System.Text.Encoding.UTF8);
        return Leer(r.ReadToEnd());
    }

    /// <summary>The keys of a world that carry extras, in catalogue order.</summary>
    public static List<string> Claves(int mundo) =>
        GestorPartida.nombreEscenaEnMotorDelNivel[mundo].Where(e => !ValidadorExtras.SinExtras.Contains(e)).ToList();

    public static PresupuestoExtras Leer(string? texto)
    {
        var p = new PresupuestoExtras();
        if (texto == null) { p.Error(0, "the file cannot be read"); return p; }
        var lineas = texto.Replace("\r\n", "\n").Split('\n');
        var vistas = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < lineas.Length; i++)
        {
            // A byte order mark would stick to the first field and make the first row unknown.
            var l = i == 0 ? lineas[0].TrimStart('\uFEFF') : lineas[i];
            // The blank test comes first because l[0] would throw on an empty line.
            if (l.Trim().Length == 0 || l[0] == '#') continue;
            int n = i + 1;
            var c = l.Split('\t');
            if (c[0] == "share")
            {
                if (c.Length != Mundos + 3) { p.Error(n, c.Length + " fields instead of " + (Mundos + 3)); continue; }
                var v = new int[Mundos + 1];
                // Counts the figures read. Parsing stops at the first bad one, so k then points at
                // the field to quote; NumberStyles.None refuses signs and spaces.
                int k = 0;
                while (k <= Mundos && int.TryParse(c[2 + k], NumberStyles.None, CultureInfo.InvariantCulture, out v[k])) k++;
                if (k <= Mundos) { p.Error(n, "'" + c[2 + k] + "' is not an unsigned whole number"); continue; }
                string m = c[1];
                if (!ValidadorExtras.Enviado.TryGetValue(m, out int enviado)) { p.Error(n, "unknown measure '" + m + "'"); continue; }
                // Checked after the figures and the name, so a row already refused does not block
                // a good one further down.
                if (!vistas.Add(m)) { p.Error(n, "measure '" + m + "' repeated"); continue; }
                int suma = v.Take(Mundos).Sum();
                // Shares of 3, 4, 5 and 6 need a total of 18 and a shipped tally of 18. A mismatch
                // is reported but the row is still kept, unlike the failures above.
                if (suma != v[Mundos] || v[Mundos] != enviado)
                    p.Error(n, "'" + m + "': the worlds add up to " + suma + ", the total says " + v[Mundos] + " and the shipped set has " + enviado);
                p.cuotas.Add(new Cuota(m, v.Take(Mundos).ToArray(), v[Mundos], n));
            }
            else if (c[0] == "extreme")
            {
                if (c.Length != 5) { p.Error(n, c.Length + " fields instead of 5"); continue; }
                if (c[2] != "min" && c[2] != "max") { p.Error(n, "'" + c[2] + "' instead of min or max"); continue; }
                if (!DatosExtras.LeerDecimal(c[3], out float valor)) { p.Error(n, "'" + c[3] + "' is not a decimal"); continue; }
                if (!ValidadorExtras.Rangos.TryGetValue(c[1], out var rango)) { p.Error(n, "measure '" + c[1] + "' has no range"); continue; }
                // An exact comparison: the figure must parse to the very value of that end of the
                // range.
                if (valor != (c[2] == "max" ? rango.max : rango.min)) { p.Error(n, "'" + c[3] + "' is not the " + c[2] + " of '" + c[1] + "' in the shipped set"); continue; }
                if (!Enumerable.Range(0, Mundos).Any(w => Claves(w).Contains(c[4], StringComparer.Ordinal))) { p.Error(n, "'" + c[4] + "' is not a catalogue scene with extras"); continue; }
                p.extremos.Add(new Extremo(c[1], c[2] == "max", valor, c[4], n));
            }
            else p.Error(n, "unknown row '" + c[0] + "' (share or extreme)");
        }
        foreach (var e in p.errores) Log.Error(e);
        return p;
    }

    void Error(int linea, string mensaje) => errores.Add(Archivo + ":" + linea + ": " + mensaje);
}

using System.Globalization;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>One row of the extra-diamond file: a level's fuse change and the diamond's positions in hop order.</summary>
public sealed record FilaDiamanteExtra(string escena, int energia, Vector3[] posiciones, int linea);

/// <summary>
/// The classic mode's extra diamonds, "extras/data/extra_diamond.tsv": one row per scene (scene, energy in
/// tenths of a second, positions "x y z" separated by ";"). A faulty row is left out with its file and line
/// in the error, so its level plays without the diamond.
/// </summary>
public sealed class TablaDiamanteExtra
{
    public const string Archivo = "extra_diamond.tsv";
    public static readonly string[] Cabecera = { "scene", "energy", "positions" };

    readonly Dictionary<string, FilaDiamanteExtra> filas = new(StringComparer.Ordinal);
    readonly List<FilaDiamanteExtra> orden = new();
    public readonly List<string> errores = new();
    public readonly string nombreArchivo;

    TablaDiamanteExtra(string nombreArchivo) => this.nombreArchivo = nombreArchivo;

    public IReadOnlyList<FilaDiamanteExtra> Filas => orden;

    public FilaDiamanteExtra? Fila(string escena) => filas.TryGetValue(escena, out var f) ? f : null;

    /// <summary>The table the game plays with: the file shipped in the game, read once a run.</summary>
    public static TablaDiamanteExtra Actual
    {
        get => actual ??= Leer(DatosExtras.Texto(Archivo), Archivo);
        set => actual = value;
    }
    internal static TablaDiamanteExtra? actual;

    public static TablaDiamanteExtra Leer(string? texto, string nombreArchivo)
    {
        var t = new TablaDiamanteExtra(nombreArchivo);
        foreach (var (linea, n) in DatosExtras.LineasDatos(texto, Cabecera, t.Error) ?? new()) t.LeerFila(linea, n);
        foreach (var e in t.errores) Log.Error(e);
        return t;
    }

    void LeerFila(string linea, int n)
    {
        var c = linea.Split('\t');
        if (c.Length != Cabecera.Length) { Error(n, c.Length + " campos en vez de " + Cabecera.Length); return; }
        if (c[0].Length == 0) { Error(n, "sin escena"); return; }
        if (filas.ContainsKey(c[0])) { Error(n, "'" + c[0] + "' repetida"); filas.Remove(c[0]); orden.RemoveAll(f => f.escena == c[0]); return; }
        if (!int.TryParse(c[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int energia)) { Error(n, "energy '" + c[1] + "' no es un entero"); return; }
        var partes = c[2].Split(';');
        var posiciones = new Vector3[partes.Length];
        for (int k = 0; k < partes.Length; k++)
        {
            var xyz = partes[k].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var v = new float[3];
            if (xyz.Length != 3 || !DatosExtras.LeerDecimal(xyz[0], out v[0]) || !DatosExtras.LeerDecimal(xyz[1], out v[1]) || !DatosExtras.LeerDecimal(xyz[2], out v[2]))
            {
                Error(n, "posición " + (k + 1) + " '" + partes[k].Trim() + "' no es 'x y z'");
                return;
            }
            posiciones[k] = new Vector3(v[0], v[1], v[2]);
        }
        var fila = new FilaDiamanteExtra(c[0], energia, posiciones, n);
        filas[c[0]] = fila;
        orden.Add(fila);
    }

    void Error(int linea, string mensaje) => errores.Add("*** ERROR *** " + nombreArchivo + ":" + linea + ": " + mensaje);
}

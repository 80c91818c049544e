using System.Globalization;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>A diamond row: a level's fuse change and the diamond's positions in hop order, with the file and line it was written in.</summary>
public sealed record FilaDiamanteExtra(string escena, int energia, Vector3[] posiciones, int linea, string archivo)
{
    /// <summary>"0x2.extras:6", where an author finds the row.</summary>
    public string Donde => archivo + ":" + linea;
}

/// <summary>
/// The classic mode's extra diamonds: one row per scene (energy in tenths of a second, positions "x y z" separated
/// by ";"). The game's table is built from the levels' own files (the "diamond" row of "NAME.extras", the scene
/// being the file's name); a single tab-separated text with a scene column reads the same way. A faulty row is
/// left out with its file and line in the error, so its level plays without the diamond.
/// </summary>
public sealed class TablaDiamanteExtra
{
    public static readonly string[] Cabecera = { "scene", "energy", "positions" };

    readonly Dictionary<string, FilaDiamanteExtra> filas = new(StringComparer.Ordinal);
    readonly List<FilaDiamanteExtra> orden = new();
    readonly HashSet<string> repetidas = new(StringComparer.Ordinal);
    public readonly List<string> errores = new();
    public readonly string nombreArchivo;

    TablaDiamanteExtra(string nombreArchivo) => this.nombreArchivo = nombreArchivo;

    public IReadOnlyList<FilaDiamanteExtra> Filas => orden;

    public FilaDiamanteExtra? Fila(string escena) => filas.TryGetValue(escena, out var f) ? f : null;

    /// <summary>The table the game plays with: the level files shipped in the game, read once a run.</summary>
    public static TablaDiamanteExtra Actual
    {
        get => actual ??= LeerNiveles(DatosExtras.ArchivosNiveles());
        set => actual = value;
    }
    internal static TablaDiamanteExtra? actual;

    /// <summary>A table in one tab-separated text whose header is <see cref="Cabecera"/>.</summary>
    public static TablaDiamanteExtra Leer(string? texto, string nombreArchivo)
    {
        var t = new TablaDiamanteExtra(nombreArchivo);
        foreach (var (linea, n) in DatosExtras.LineasDatos(texto, Cabecera, (n, m) => t.Error(nombreArchivo, n, m)) ?? new())
            t.LeerFila(linea.Split('\t'), nombreArchivo, n);
        foreach (var e in t.errores) Log.Error(e);
        return t;
    }

    /// <summary>
    /// The table of the levels' files (name "0x2.extras", text), rows in catalogue order. Faults of a file as a whole
    /// are the flame table's to report (<see cref="TablaLlamaDiamante.LeerNiveles"/>), so they are said once.
    /// </summary>
    public static TablaDiamanteExtra LeerNiveles(IEnumerable<(string archivo, string? texto)> archivos)
    {
        var t = new TablaDiamanteExtra(DatosExtras.Carpeta);
        foreach (var (c, archivo, n) in DatosExtras.LineasNiveles(archivos, DatosExtras.FilaDiamante, null)) t.LeerFila(c, archivo, n);
        foreach (var e in t.errores) Log.Error(e);
        return t;
    }

    void LeerFila(string[] c, string archivo, int n)
    {
        void Error(string mensaje) => this.Error(archivo, n, mensaje);
        if (c.Length != Cabecera.Length) { Error(c.Length + " fields instead of " + Cabecera.Length); return; }
        if (c[0].Length == 0) { Error("no scene"); return; }
        // Every row of a repeated key goes: neither is known to be the one meant.
        if (filas.ContainsKey(c[0]) || repetidas.Contains(c[0])) { Error("'" + c[0] + "' repeated"); repetidas.Add(c[0]); filas.Remove(c[0]); orden.RemoveAll(f => f.escena == c[0]); return; }
        if (!int.TryParse(c[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int energia)) { Error("energy '" + c[1] + "' is not a whole number"); return; }
        var partes = c[2].Split(';');
        var posiciones = new Vector3[partes.Length];
        for (int k = 0; k < partes.Length; k++)
        {
            var xyz = partes[k].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var v = new float[3];
            if (xyz.Length != 3 || !DatosExtras.LeerDecimal(xyz[0], out v[0]) || !DatosExtras.LeerDecimal(xyz[1], out v[1]) || !DatosExtras.LeerDecimal(xyz[2], out v[2]))
            {
                Error("position " + (k + 1) + " '" + partes[k].Trim() + "' is not 'x y z'");
                return;
            }
            posiciones[k] = new Vector3(v[0], v[1], v[2]);
        }
        var fila = new FilaDiamanteExtra(c[0], energia, posiciones, n, archivo);
        filas[c[0]] = fila;
        orden.Add(fila);
    }

    void Error(string archivo, int linea, string mensaje) => errores.Add("*** ERROR *** " + archivo + ":" + linea + ": " + mensaje);
}

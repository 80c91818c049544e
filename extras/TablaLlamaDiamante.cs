using System.Globalization;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>One flame row: a node of a scene's tree, with the file and line it was written in.</summary>
public readonly record struct FilaLlamaDiamante(string escena, int nodo, int padre, ControlLlamaDiamante.TipoNodo tipo,
    Vector3 posicion, string valor, int linea, string archivo)
{
    /// <summary>"0x2.extras:3", where an author finds the row.</summary>
    public string Donde => archivo + ":" + linea;
}

/// <summary>
/// The Pinyata flame trees: one row per node, the rows of a scene together and in tree pre-order. The game's table
/// is built from the levels' own files ("flame" rows of "NAME.extras", the scene being the file's name); a single
/// tab-separated text with a scene column reads the same way. A faulty row drops its whole scene (with the file
/// and line in the error), so the level plays without a tree rather than with half of one.
/// </summary>
public sealed class TablaLlamaDiamante
{
    public static readonly string[] Cabecera = { "scene", "node", "parent", "kind", "x", "y", "z", "value" };

    readonly Dictionary<string, FilaLlamaDiamante[]> escenas = new(StringComparer.Ordinal);
    readonly List<string> orden = new();
    public readonly List<string> errores = new();
    public readonly string nombreArchivo;

    TablaLlamaDiamante(string nombreArchivo) => this.nombreArchivo = nombreArchivo;

    /// <summary>The scene keys in file order (only scenes whose rows all read well).</summary>
    public IReadOnlyList<string> Escenas => orden;

    /// <summary>The rows of a scene in file order; empty for a key outside the file.</summary>
    public IReadOnlyList<FilaLlamaDiamante> Filas(string escena) =>
        escenas.TryGetValue(escena, out var f) ? f : Array.Empty<FilaLlamaDiamante>();

    /// <summary>The table the game plays with: the level files shipped in the game, read once a run.</summary>
    public static TablaLlamaDiamante Actual
    {
        get => actual ??= LeerNiveles(DatosExtras.ArchivosNiveles());
        set => actual = value;
    }
    internal static TablaLlamaDiamante? actual;

    /// <summary>A table in one tab-separated text whose header is <see cref="Cabecera"/>.</summary>
    public static TablaLlamaDiamante Leer(string? texto, string nombreArchivo)
    {
        var t = new TablaLlamaDiamante(nombreArchivo);
        var lineas = DatosExtras.LineasDatos(texto, Cabecera, (n, mensaje) => t.Error(nombreArchivo, n, mensaje));
        if (lineas != null) t.Cargar(lineas.Select(l => new LineaExtras(l.linea.Split('\t'), nombreArchivo, l.n)));
        foreach (var e in t.errores) Log.Error(e);
        return t;
    }

    /// <summary>
    /// The table of the levels' files (name "0x2.extras", text), scenes in catalogue order. A file named after no
    /// catalogue scene, or a line that is no row kind, is an error here.
    /// </summary>
    public static TablaLlamaDiamante LeerNiveles(IEnumerable<(string archivo, string? texto)> archivos)
    {
        var t = new TablaLlamaDiamante(DatosExtras.Carpeta);
        var lista = archivos.ToList();
        if (lista.Count == 0) t.Error(DatosExtras.Carpeta, 0, "no " + DatosExtras.Extension + " file");
        t.Cargar(DatosExtras.LineasNiveles(lista, DatosExtras.FilaLlama, (a, n, m) => t.Error(a, n, m)));
        foreach (var e in t.errores) Log.Error(e);
        return t;
    }

    void Cargar(IEnumerable<LineaExtras> lineas)
    {
        var t = this;
        var filas = new List<FilaLlamaDiamante>();
        var rotas = new HashSet<string>(StringComparer.Ordinal);
        var vistas = new List<string>();
        string? anterior = null;
        foreach (var (c, archivo, n) in lineas)
        {
            string escena = c[0];
            if (escena != anterior)
            {
                if (vistas.Contains(escena))
                {
                    t.Error(archivo, n, "the rows of '" + escena + "' are not together");
                    rotas.Add(escena);
                }
                else vistas.Add(escena);
                anterior = escena;
            }
            if (c.Length != Cabecera.Length)
            {
                t.Error(archivo, n, c.Length + " fields instead of " + Cabecera.Length);
                rotas.Add(escena);
                continue;
            }
            var fila = LeerFila(t, c, archivo, n);
            if (fila == null) rotas.Add(escena);
            else filas.Add(fila.Value);
        }
        foreach (var escena in vistas)
        {
            if (rotas.Contains(escena)) continue;
            var suyas = filas.Where(f => f.escena == escena).ToArray();
            if (Comprobar(t, suyas)) { t.escenas[escena] = suyas; t.orden.Add(escena); }
        }
    }

    static FilaLlamaDiamante? LeerFila(TablaLlamaDiamante t, string[] c, string archivo, int n)
    {
        bool Error(string mensaje) => t.Error(archivo, n, mensaje);
        if (c[0].Length == 0) { Error("no scene"); return null; }
        if (!int.TryParse(c[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int nodo)) { Error("node '" + c[1] + "' is not a whole number"); return null; }
        if (!int.TryParse(c[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int padre)) { Error("parent '" + c[2] + "' is not a whole number"); return null; }
        if (!Enum.TryParse<ControlLlamaDiamante.TipoNodo>(c[3], false, out var tipo) || !Enum.IsDefined(tipo) || int.TryParse(c[3], out _))
        {
            Error("kind '" + c[3] + "' unknown");
            return null;
        }
        var p = new float[3];
        for (int k = 0; k < 3; k++)
            if (!DatosExtras.LeerDecimal(c[4 + k], out p[k])) { Error(Cabecera[4 + k] + " '" + c[4 + k] + "' is not a decimal"); return null; }
        string valor = c[7];
        if (tipo == ControlLlamaDiamante.TipoNodo.DestruirEscenario && valor.Length == 0) { Error("DestruirEscenario without a path"); return null; }
        if (tipo == ControlLlamaDiamante.TipoNodo.MasTiempo && !DatosExtras.LeerDecimal(valor, out _)) { Error("MasTiempo with seconds '" + valor + "'"); return null; }
        return new FilaLlamaDiamante(c[0], nodo, padre, tipo, new Vector3(p[0], p[1], p[2]), valor, n, archivo);
    }

    /// <summary>The shape of one scene's tree: numbering, a single root, parents that can release, pre-order.</summary>
    static bool Comprobar(TablaLlamaDiamante t, FilaLlamaDiamante[] filas)
    {
        var camino = new Stack<FilaLlamaDiamante>();
        for (int i = 0; i < filas.Length; i++)
        {
            var f = filas[i];
            if (f.nodo != i) return t.Error(f.archivo, f.linea, "node " + f.nodo + " where " + i + " belongs");
            bool raiz = f.tipo == ControlLlamaDiamante.TipoNodo.DiamanteInicial;
            if (i == 0)
            {
                if (!raiz || f.padre != -1) return t.Error(f.archivo, f.linea, "the first row of '" + f.escena + "' must be DiamanteInicial with parent -1");
                camino.Push(f);
                continue;
            }
            if (raiz) return t.Error(f.archivo, f.linea, "a second DiamanteInicial in '" + f.escena + "'");
            if (f.padre < 0 || f.padre >= f.nodo) return t.Error(f.archivo, f.linea, "parent " + f.padre + " does not come before node " + f.nodo);
            if (!ControlLlamaDiamante.PuedeTenerHijos(filas[f.padre].tipo))
                return t.Error(f.archivo, f.linea, "parent " + f.padre + " is " + filas[f.padre].tipo + ", which drops no children");
            // Pre-order: the parent is the last row or one of its ancestors.
            while (camino.Count > 0 && camino.Peek().nodo != f.padre) camino.Pop();
            if (camino.Count == 0) return t.Error(f.archivo, f.linea, "node " + f.nodo + " is out of pre-order (its parent " + f.padre + " is already closed)");
            camino.Push(f);
        }
        return true;
    }

    bool Error(string archivo, int linea, string mensaje)
    {
        errores.Add("*** ERROR *** " + archivo + ":" + linea + ": " + mensaje);
        return false;
    }
}

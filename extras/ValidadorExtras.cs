using System.Globalization;
using System.Numerics;
using System.Text;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Checks the two level-extra files against the catalogue and the level scenes, for level authors: keys,
/// tree shape, sequences, node counts, destroy targets, and that every position lies where the character can
/// get and inside no solid. It also counts the files the way the shipped set is described, beside those figures.
/// </summary>
public sealed class ValidadorExtras
{
    public readonly List<string> errores = new();
    public readonly List<string> avisos = new();
    /// <summary>Measure, the shipped set's figure, ours.</summary>
    public readonly List<(string medida, string enviado, string nuestro)> totales = new();

    /// <summary>How high above a walkable top a position may be (a high springboard's reach).</summary>
    public const float AlturaAlcanzable = 4f;
    /// <summary>How far a position must keep from solid geometry (the pieces' own size).</summary>
    public const float Holgura = 0.25f;
    public const int MaxNodos = 35, MinBolas = 3, MaxBolas = 15;

    /// <summary>Solid boxes of a built level, or none when the scene has no file here.</summary>
    public delegate IReadOnlyList<Bounds>? Geometria(string escena, out Func<string, bool> existe);

    public static ValidadorExtras Validar(TablaLlamaDiamante llama, TablaDiamanteExtra diamante, Geometria geometria)
    {
        var v = new ValidadorExtras();
        v.errores.AddRange(llama.errores);
        v.errores.AddRange(diamante.errores);
        var catalogo = GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(w => w).ToHashSet(StringComparer.Ordinal);
        var cache = new Dictionary<string, (IReadOnlyList<Bounds>? solidos, Func<string, bool> existe)>();
        (IReadOnlyList<Bounds>? solidos, Func<string, bool> existe) Nivel(string e)
        {
            if (!cache.TryGetValue(e, out var g)) { var s = geometria(e, out var ex); cache[e] = g = (s, ex); }
            return g;
        }

        foreach (var escena in llama.Escenas)
        {
            var filas = llama.Filas(escena);
            string donde = filas[0].Donde;
            if (!catalogo.Contains(escena)) v.errores.Add(donde + ": '" + escena + "' no es una escena del catálogo");
            if (filas.Count > MaxNodos) v.errores.Add(donde + ": " + filas.Count + " nodos en '" + escena + "' (máximo " + MaxNodos + ")");
            var bolas = filas.Where(f => ControlLlamaDiamante.EsBola(f.tipo)).ToList();
            if (bolas.Count < MinBolas || bolas.Count > MaxBolas)
                v.errores.Add(donde + ": la secuencia de '" + escena + "' tiene " + bolas.Count + " bolas (de " + MinBolas + " a " + MaxBolas + ")");
            if (bolas.Count > 0 && bolas[^1].tipo != ControlLlamaDiamante.TipoNodo.BolaSinFiltro)
                v.errores.Add(bolas[^1].Donde + ": la secuencia de '" + escena + "' no acaba en SinFiltro");
            foreach (var f in filas)
                if (ControlLlamaDiamante.PuedeTenerHijos(f.tipo) && !filas.Any(h => h.padre == f.nodo))
                    v.errores.Add(f.Donde + ": " + f.tipo + " sin hijos en '" + escena + "'");
            var (solidos, existe) = Nivel(escena);
            if (solidos == null) continue;
            foreach (var f in filas)
            {
                v.Posicion(f.Donde, escena, f.posicion, solidos);
                if (f.tipo == ControlLlamaDiamante.TipoNodo.DestruirEscenario && (!f.valor.StartsWith("Nivel/", StringComparison.Ordinal) || !existe(f.valor)))
                    v.errores.Add(f.Donde + ": '" + f.valor + "' no existe bajo \"/Nivel\" en '" + escena + "'");
            }
        }
        foreach (var fila in diamante.Filas)
        {
            string donde = fila.Donde;
            if (!catalogo.Contains(fila.escena)) v.errores.Add(donde + ": '" + fila.escena + "' no es una escena del catálogo");
            if (fila.energia == ControlDiamanteExtra.EnergiaSinAjustar) v.avisos.Add(donde + ": '" + fila.escena + "' con energy 999 (sin ajustar)");
            var (solidos, _) = Nivel(fila.escena);
            if (solidos == null) continue;
            foreach (var p in fila.posiciones) v.Posicion(fila.Donde, fila.escena, p, solidos);
        }
        var sinNivel = llama.Escenas.Concat(diamante.Filas.Select(f => f.escena)).Distinct().Where(e => Nivel(e).solidos == null).ToList();
        if (sinNivel.Count > 0) v.avisos.Add("sin escena de nivel, posiciones sin comprobar: " + string.Join(", ", sinNivel));
        v.Contar(llama, diamante);
        return v;
    }

    void Posicion(string fila, string escena, Vector3 p, IReadOnlyList<Bounds> solidos)
    {
        string donde = fila + ": " + Texto(p) + " en '" + escena + "'";
        foreach (var b in solidos)
            if (new Bounds(b.Min - new Vector3(Holgura), b.Max + new Vector3(Holgura)).Contains(p)) { errores.Add(donde + " está dentro de un sólido"); return; }
        bool sobreSuelo = solidos.Any(b => p.X >= b.Min.X - Holgura && p.X <= b.Max.X + Holgura && p.Z >= b.Min.Z - Holgura && p.Z <= b.Max.Z + Holgura
                                         && p.Y >= b.Max.Y && p.Y - b.Max.Y <= AlturaAlcanzable);
        if (!sobreSuelo) errores.Add(donde + " no está al alcance del personaje (sin suelo debajo a menos de " + AlturaAlcanzable.ToString(CultureInfo.InvariantCulture) + ")");
    }

    static string Texto(Vector3 p) => string.Format(CultureInfo.InvariantCulture, "({0} {1} {2})", p.X, p.Y, p.Z);
    static string N(float f) => f.ToString(CultureInfo.InvariantCulture);

    void Contar(TablaLlamaDiamante llama, TablaDiamanteExtra diamante)
    {
        void T(string m, string e, object n) => totales.Add((m, e, Convert.ToString(n, CultureInfo.InvariantCulture)!));
        var filas = llama.Escenas.SelectMany(e => llama.Filas(e)).ToList();
        var porEscena = llama.Escenas.Select(e => llama.Filas(e)).ToList();
        T("flame: scenes", "78", llama.Escenas.Count);
        T("flame: rows", "959", filas.Count);
        T("flame: rows per scene", "4..35", porEscena.Count == 0 ? "-" : porEscena.Min(f => f.Count) + ".." + porEscena.Max(f => f.Count));
        T("flame: tree levels", "2..7", porEscena.Count == 0 ? "-" : porEscena.Min(Profundidad) + ".." + porEscena.Max(Profundidad));
        T("flame: most children of one node", "10", porEscena.Count == 0 ? 0 : porEscena.Max(f => f.GroupBy(r => r.padre).Where(g => g.Key >= 0).Select(g => g.Count()).DefaultIfEmpty(0).Max()));
        var enviados = new Dictionary<ControlLlamaDiamante.TipoNodo, int>
        {
            [ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha] = 175, [ControlLlamaDiamante.TipoNodo.BolaFiltroArriba] = 169,
            [ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo] = 163, [ControlLlamaDiamante.TipoNodo.TrozoDiamante] = 134,
            [ControlLlamaDiamante.TipoNodo.BolaSinFiltro] = 88, [ControlLlamaDiamante.TipoNodo.DiamanteInicial] = 78,
            [ControlLlamaDiamante.TipoNodo.DestruirEscenario] = 67, [ControlLlamaDiamante.TipoNodo.PinchoHorizontal] = 31,
            [ControlLlamaDiamante.TipoNodo.AyudaOpcional] = 12, [ControlLlamaDiamante.TipoNodo.BaldosaCaeAlPisarDesierto] = 11,
            [ControlLlamaDiamante.TipoNodo.BaldosaSaltarx2_FiltroDerecha] = 8, [ControlLlamaDiamante.TipoNodo.BaldosaNoCaeAlPisarDesierto] = 7,
            [ControlLlamaDiamante.TipoNodo.BaldosaSaltarx0_9_FiltroAbajo] = 6, [ControlLlamaDiamante.TipoNodo.Puente_FiltroDerecha] = 4,
            [ControlLlamaDiamante.TipoNodo.BaldosaNoCaeAlPisarHielo] = 3, [ControlLlamaDiamante.TipoNodo.Puente_FiltroAbajo] = 2,
            [ControlLlamaDiamante.TipoNodo.PinchoVerticalCueva] = 1, [ControlLlamaDiamante.TipoNodo.TrozoFalso] = 0, [ControlLlamaDiamante.TipoNodo.MasTiempo] = 0,
        };
        foreach (var (tipo, n) in enviados) T("flame: rows " + tipo, n.ToString(CultureInfo.InvariantCulture), filas.Count(f => f.tipo == tipo));
        T("flame: scenes with DestruirEscenario", "20", porEscena.Count(f => f.Any(r => r.tipo == ControlLlamaDiamante.TipoNodo.DestruirEscenario)));
        T("flame: scenes with AyudaOpcional", "6", porEscena.Count(f => f.Any(r => r.tipo == ControlLlamaDiamante.TipoNodo.AyudaOpcional)));
        foreach (var (tipo, n) in new[] { (ControlLlamaDiamante.TipoNodo.DiamanteInicial, 402), (ControlLlamaDiamante.TipoNodo.TrozoDiamante, 458), (ControlLlamaDiamante.TipoNodo.AyudaOpcional, 21) })
            T("flame: children of " + tipo, n.ToString(CultureInfo.InvariantCulture), porEscena.Sum(f => f.Count(r => r.padre >= 0 && f[r.padre].tipo == tipo)));
        var secuencias = porEscena.Select(f => f.Where(r => ControlLlamaDiamante.EsBola(r.tipo)).ToList()).ToList();
        T("flame: balls per sequence", "3..15", secuencias.Count == 0 ? "-" : secuencias.Min(s => s.Count) + ".." + secuencias.Max(s => s.Count));
        T("flame: sequences ending in SinFiltro", "78", secuencias.Count(s => s.Count > 0 && s[^1].tipo == ControlLlamaDiamante.TipoNodo.BolaSinFiltro));
        T("flame: scenes with an earlier SinFiltro", "10", secuencias.Count(s => s.Take(s.Count - 1).Any(r => r.tipo == ControlLlamaDiamante.TipoNodo.BolaSinFiltro)));
        T("flame: x", "-24.25..39.4", filas.Count == 0 ? "-" : N(filas.Min(f => f.posicion.X)) + ".." + N(filas.Max(f => f.posicion.X)));
        T("flame: y", "1..51", filas.Count == 0 ? "-" : N(filas.Min(f => f.posicion.Y)) + ".." + N(filas.Max(f => f.posicion.Y)));
        T("flame: rows with z not 0", "2", filas.Count(f => f.posicion.Z != 0));

        var d = diamante.Filas;
        var pos = d.SelectMany(f => f.posiciones).ToList();
        T("diamond: rows", "78", d.Count);
        T("diamond: positions per row", "3..18", d.Count == 0 ? "-" : d.Min(f => f.posiciones.Length) + ".." + d.Max(f => f.posiciones.Length));
        T("diamond: positions", "504", pos.Count);
        T("diamond: x", "-23..39.5", pos.Count == 0 ? "-" : N(pos.Min(p => p.X)) + ".." + N(pos.Max(p => p.X)));
        T("diamond: y", "1..50.5", pos.Count == 0 ? "-" : N(pos.Min(p => p.Y)) + ".." + N(pos.Max(p => p.Y)));
        T("diamond: positions with z not 0", "0", pos.Count(p => p.Z != 0));
        T("diamond: energy", "-60..320", d.Count == 0 ? "-" : d.Min(f => f.energia) + ".." + d.Max(f => f.energia));
        T("diamond: energy negative / zero / positive", "32 / 5 / 41", d.Count(f => f.energia < 0) + " / " + d.Count(f => f.energia == 0) + " / " + d.Count(f => f.energia > 0));
        T("diamond: energy 999", "0", d.Count(f => f.energia == ControlDiamanteExtra.EnergiaSinAjustar));
        var claves = llama.Escenas.ToHashSet();
        T("keys in both files", "78", d.Count(f => claves.Contains(f.escena)));
    }

    static int Profundidad(IReadOnlyList<FilaLlamaDiamante> f)
    {
        var nivel = new int[f.Count];
        for (int i = 0; i < f.Count; i++) nivel[i] = f[i].padre < 0 ? 1 : nivel[f[i].padre] + 1;
        return nivel.Max();
    }

    public string Informe()
    {
        var sb = new StringBuilder();
        foreach (var e in errores) sb.AppendLine("error: " + e);
        foreach (var a in avisos) sb.AppendLine("note: " + a);
        int ancho = totales.Max(t => t.medida.Length);
        sb.AppendLine();
        sb.AppendLine("measure".PadRight(ancho) + "  shipped set  ours");
        foreach (var (m, e, n) in totales) sb.AppendLine(m.PadRight(ancho) + "  " + e.PadRight(11) + "  " + n);
        sb.AppendLine();
        sb.AppendLine(errores.Count == 0 ? "extras: ok" : "extras: " + errores.Count + " error(s)");
        return sb.ToString();
    }

    /// <summary>
    /// The solids of a level scene of the content folder, loaded alone in a world of its own: every collider
    /// under "/Nivel" that is not a trigger; and whether a path exists under it (hidden objects too).
    /// </summary>
    public static IReadOnlyList<Bounds>? GeometriaDeContenido(string escena, out Func<string, bool> existe)
    {
        existe = _ => false;
        if (!Directory.Exists(AppPaths.ContentRoot) || !Directory.EnumerateFiles(AppPaths.ContentRoot, escena + ".scene", SearchOption.AllDirectories).Any()) return null;
        using var h = new Harness { FrameTime = 0.02f };
        h.LoadScene(escena);
        // One physics step places every collider.
        h.Step(2);
        var nivel = h.Find("/Nivel");
        if (nivel == null) return null;
        var solidos = nivel.GetComponentsInChildren<Collider>(true).Where(c => !c.isTrigger && c.GameObject.ActiveInHierarchy).Select(c => c.Bounds).ToList();
        var rutas = new HashSet<string>(StringComparer.Ordinal);
        void Recorrer(Transform t, string ruta)
        {
            rutas.Add(ruta);
            foreach (var c in t.Children) Recorrer(c, ruta + "/" + c.Name);
        }
        Recorrer(nivel.Transform, "Nivel");
        existe = rutas.Contains;
        return solidos;
    }
}

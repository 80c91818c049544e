using System.Globalization;
using System.Numerics;
using System.Text;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>What the check needs of a built level scene: its solids, its deadly and winning volumes, its fuse and honour time.</summary>
public sealed record NivelExtras(IReadOnlyList<Bounds> solidos, IReadOnlyList<(string nombre, Bounds caja)> volumenes, Func<string, bool> existe,
    int energiaInicial, float segundosHonor);

/// <summary>
/// Checks the level extras against the catalogue and the level scenes, for level authors: keys, tree shape,
/// sequences, the per-row bounds of the shipped set, destroy targets, and that every position lies where the
/// character can get, inside no solid and no deadly, winning or fog volume. Every error names the file and line the
/// author edits. It also counts the rows the way the shipped set is described, beside those figures.
/// </summary>
public sealed class ValidadorExtras
{
    public readonly List<string> errores = new();
    public readonly List<string> avisos = new();
    /// <summary>Measure, the shipped set's figure, ours.</summary>
    public readonly List<(string medida, string enviado, string nuestro)> totales = new();
    /// <summary>Each world's figure beside its share of the budget, by measure.</summary>
    public readonly List<(string medida, int[] nuestros, int[] cuotas)> mundos = new();
    /// <summary>Each extreme of the budget and where its level stands ("-" while the level has no rows).</summary>
    public readonly List<(PresupuestoExtras.Extremo extremo, string estado)> extremos = new();

    /// <summary>How high above a walkable top a position may be (a high springboard's reach).</summary>
    public const float AlturaAlcanzable = 4f;
    /// <summary>How far a position must keep from solid geometry (the pieces' own size).</summary>
    public const float Holgura = 0.25f;
    public const int MinNodos = 4, MaxNodos = 35, MinBolas = 3, MaxBolas = 15, MaxNiveles = 7, MaxHijos = 10;
    public const int MinPosiciones = 3, MaxPosiciones = 18, MinEnergia = -60, MaxEnergia = 320;
    /// <summary>Where the shipped set's positions lie: flame rows and diamond positions (x, then y).</summary>
    public static readonly (float min, float max) XLlama = (-24.25f, 39.4f), YLlama = (1f, 51f), XDiamante = (-23f, 39.5f), YDiamante = (1f, 50.5f);

    /// <summary>The only rows off the lane: a spike sticking out of a wall in 0x20, a destroy behind the lane in 0x69.</summary>
    static readonly (string escena, ControlLlamaDiamante.TipoNodo tipo, float z)[] FueraDelCarril =
    {
        ("0x20", ControlLlamaDiamante.TipoNodo.PinchoHorizontal, -0.23f),
        ("0x69", ControlLlamaDiamante.TipoNodo.DestruirEscenario, -1.9f),
    };

    /// <summary>Levels that end without water carry no extras.</summary>
    public static readonly string[] SinExtras = { "final-3", "the-end" };

    /// <summary>The names of the volumes a position must keep out of: bursts, the water, the fog.</summary>
    public static bool VolumenPeligroso(string nombre) =>
        nombre.StartsWith("Explotar", StringComparison.Ordinal) || nombre == "agua" || nombre == "inicio perdido en la niebla";

    /// <summary>A built level of the catalogue, or null when the scene has no file here.</summary>
    public delegate NivelExtras? Niveles(string escena);

    public static ValidadorExtras Validar(TablaLlamaDiamante llama, TablaDiamanteExtra diamante, Niveles niveles, PresupuestoExtras? presupuesto = null, bool completo = false)
    {
        var v = new ValidadorExtras();
        v.errores.AddRange(llama.errores);
        v.errores.AddRange(diamante.errores);
        if (presupuesto != null) v.errores.AddRange(presupuesto.errores);
        var catalogo = GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(w => w).ToList();
        var enCatalogo = catalogo.ToHashSet(StringComparer.Ordinal);
        var cache = new Dictionary<string, NivelExtras?>(StringComparer.Ordinal);
        // Only catalogue names reach the scenes: a key is a name, never a path or a pattern.
        NivelExtras? Nivel(string e)
        {
            if (!enCatalogo.Contains(e)) return null;
            if (!cache.TryGetValue(e, out var n)) cache[e] = n = niveles(e);
            return n;
        }
        float radioBola = RadioRecogerBola();

        foreach (var escena in llama.Escenas)
        {
            var filas = llama.Filas(escena);
            string donde = filas[0].Donde;
            if (!enCatalogo.Contains(escena)) { v.errores.Add(donde + ": '" + escena + "' is not a scene of the catalogue"); continue; }
            if (SinExtras.Contains(escena)) { v.errores.Add(donde + ": '" + escena + "' ends without water and carries no flame rows"); continue; }
            if (filas.Count < MinNodos || filas.Count > MaxNodos)
                v.errores.Add(donde + ": " + filas.Count + " nodes in '" + escena + "' (" + MinNodos + " to " + MaxNodos + ")");
            var bolas = filas.Where(f => ControlLlamaDiamante.EsBola(f.tipo)).ToList();
            if (bolas.Count < MinBolas || bolas.Count > MaxBolas)
                v.errores.Add(donde + ": the sequence of '" + escena + "' has " + bolas.Count + " balls (" + MinBolas + " to " + MaxBolas + ")");
            if (bolas.Count > 0 && bolas[^1].tipo != ControlLlamaDiamante.TipoNodo.BolaSinFiltro)
                v.errores.Add(bolas[^1].Donde + ": the sequence of '" + escena + "' does not end in SinFiltro");
            var nivel = new int[filas.Count];
            var hijos = new int[filas.Count];
            foreach (var f in filas)
            {
                if (ControlLlamaDiamante.PuedeTenerHijos(f.tipo) && !filas.Any(h => h.padre == f.nodo))
                    v.errores.Add(f.Donde + ": " + f.tipo + " without children in '" + escena + "'");
                nivel[f.nodo] = f.padre < 0 ? 1 : nivel[f.padre] + 1;
                if (nivel[f.nodo] == MaxNiveles + 1) v.errores.Add(f.Donde + ": node " + f.nodo + " is on level " + nivel[f.nodo] + " of the tree (at most " + MaxNiveles + ", the root is 1)");
                if (f.padre >= 0 && ++hijos[f.padre] == MaxHijos + 1) v.errores.Add(f.Donde + ": node " + f.padre + " has more than " + MaxHijos + " children");
                v.Limites(f.Donde, escena, f.posicion, XLlama, YLlama,
                    f.posicion.Z == 0 || FueraDelCarril.Any(c => c.escena == escena && c.tipo == f.tipo && c.z == f.posicion.Z));
            }
            // Two balls in one place are taken apart only when a filter hides the one out of turn: not when they vanish
            // together (one colour), nor when one of them never vanishes (without filter).
            bool Juntas(ControlLlamaDiamante.TipoNodo a, ControlLlamaDiamante.TipoNodo b) =>
                a == b || a == ControlLlamaDiamante.TipoNodo.BolaSinFiltro || b == ControlLlamaDiamante.TipoNodo.BolaSinFiltro;
            for (int i = 0; i < bolas.Count; i++)
                for (int j = 0; j < i; j++)
                    if (Juntas(bolas[i].tipo, bolas[j].tipo) && Vector3.Distance(bolas[i].posicion, bolas[j].posicion) < radioBola)
                        v.errores.Add(bolas[i].Donde + ": " + bolas[i].tipo + " closer than " + N(radioBola) + " (the pick-up radius) to the " + bolas[j].tipo + " of line " + bolas[j].linea);
            if (Nivel(escena) is not { } n) continue;
            foreach (var f in filas)
            {
                v.Posicion(f.Donde, escena, f.posicion, n.solidos);
                // What the character must touch: balls and the pieces it takes (scenery and destroys it never touches).
                if (f.tipo is < ControlLlamaDiamante.TipoNodo.Puente_FiltroDerecha or ControlLlamaDiamante.TipoNodo.TrozoFalso or ControlLlamaDiamante.TipoNodo.MasTiempo)
                    v.Volumenes(f.Donde, escena, f.posicion, n);
                if (f.tipo == ControlLlamaDiamante.TipoNodo.DestruirEscenario && (!f.valor.StartsWith("Nivel/", StringComparison.Ordinal) || !n.existe(f.valor)))
                    v.errores.Add(f.Donde + ": '" + f.valor + "' does not exist under \"/Nivel\" in '" + escena + "'");
            }
        }
        foreach (var fila in diamante.Filas)
        {
            string donde = fila.Donde;
            if (!enCatalogo.Contains(fila.escena)) { v.errores.Add(donde + ": '" + fila.escena + "' is not a scene of the catalogue"); continue; }
            if (SinExtras.Contains(fila.escena)) { v.errores.Add(donde + ": '" + fila.escena + "' ends without water and carries no diamond row"); continue; }
            if (fila.posiciones.Length < MinPosiciones || fila.posiciones.Length > MaxPosiciones)
                v.errores.Add(donde + ": " + fila.posiciones.Length + " positions in '" + fila.escena + "' (" + MinPosiciones + " to " + MaxPosiciones + ")");
            if (fila.energia == ControlDiamanteExtra.EnergiaSinAjustar) v.errores.Add(donde + ": '" + fila.escena + "' with energy 999 (not set)");
            else if (fila.energia < MinEnergia || fila.energia > MaxEnergia)
                v.errores.Add(donde + ": energy " + fila.energia + " in '" + fila.escena + "' (" + MinEnergia + " to " + MaxEnergia + " tenths)");
            foreach (var p in fila.posiciones) v.Limites(donde, fila.escena, p, XDiamante, YDiamante, p.Z == 0);
            if (Nivel(fila.escena) is not { } n) continue;
            foreach (var p in fila.posiciones)
            {
                v.Posicion(donde, fila.escena, p, n.solidos);
                v.Volumenes(donde, fila.escena, p, n);
            }
            // The diamond is offered to a player who holds honour: the changed fuse must still outlast that time.
            if (n.segundosHonor > 0 && n.energiaInicial + fila.energia <= MathF.Round(n.segundosHonor * 10))
                v.errores.Add(donde + ": energy " + fila.energia + " leaves the fuse of '" + fila.escena + "' at " + (n.energiaInicial + fila.energia) +
                              " tenths, short of the honour time (" + N(n.segundosHonor) + " s)");
        }
        foreach (var escena in catalogo.Distinct().Where(e => !SinExtras.Contains(e) && Nivel(e) != null))
        {
            bool sinLlama = llama.Filas(escena).Count == 0, sinDiamante = diamante.Fila(escena) == null;
            if (sinLlama || sinDiamante)
                v.errores.Add(escena + DatosExtras.Extension + ":0: the level '" + escena + "' is built and lacks" +
                              (sinLlama && sinDiamante ? " its flame rows and its diamond row" : sinLlama ? " its flame rows" : " its diamond row"));
        }
        var sinNivel = llama.Escenas.Concat(diamante.Filas.Select(f => f.escena)).Distinct().Where(e => Nivel(e) == null).ToList();
        if (sinNivel.Count > 0) v.avisos.Add("no level scene, positions not checked: " + string.Join(", ", sinNivel));
        v.Contar(llama, diamante);
        if (presupuesto != null) v.Repartir(llama, diamante, presupuesto);
        if (completo)
            foreach (var (m, e, n) in v.totales.Where(t => t.enviado != t.nuestro))
                v.errores.Add("--complete: " + m + ": " + n + " instead of " + e);
        return v;
    }

    /// <summary>Each world's figures against its share (over it is an error), and where each extreme's level stands.</summary>
    void Repartir(TablaLlamaDiamante llama, TablaDiamanteExtra diamante, PresupuestoExtras p)
    {
        var porMundo = Enumerable.Range(0, PresupuestoExtras.Mundos).Select(w => Cuentas(llama, diamante, PresupuestoExtras.Claves(w).ToHashSet(StringComparer.Ordinal))).ToList();
        foreach (var c in p.cuotas)
        {
            var nuestros = porMundo.Select(m => m[c.medida]).ToArray();
            mundos.Add((c.medida, nuestros, c.mundos));
            for (int w = 0; w < nuestros.Length; w++)
                if (nuestros[w] > c.mundos[w])
                    errores.Add(PresupuestoExtras.Archivo + ":" + c.linea + ": world " + w + " has " + nuestros[w] + " in '" + c.medida + "', more than its share (" + c.mundos[w] + ")");
        }
        foreach (var e in p.extremos)
        {
            var r = RangoEscena(e.medida, e.escena, llama, diamante);
            float valor = r == null ? float.NaN : e.maximo ? r.Value.max : r.Value.min;
            extremos.Add((e, r == null ? "-" : valor == e.valor ? "ok" : N(valor)));
        }
    }

    /// <summary>The pick-up radius of a ball, measured on the ball templates (the largest of the four).</summary>
    public static float RadioRecogerBola()
    {
        float r = 0;
        foreach (var t in new[] { ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha, ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo,
                     ControlLlamaDiamante.TipoNodo.BolaFiltroArriba, ControlLlamaDiamante.TipoNodo.BolaSinFiltro })
            if (Templates.Get(PlantillasLlamaDiamante.NombreBola(t)) is { } bola && bola.GetComponent<ControlBolaSecuenciaColor>()?.colliderRecoger is SphereCollider c)
            {
                var e = bola.Transform.LocalScale;
                r = MathF.Max(r, c.radius * MathF.Max(MathF.Abs(e.X), MathF.Max(MathF.Abs(e.Y), MathF.Abs(e.Z))));
            }
        return r;
    }

    void Limites(string fila, string escena, Vector3 p, (float min, float max) x, (float min, float max) y, bool zBien)
    {
        string donde = fila + ": " + Texto(p) + " in '" + escena + "'";
        if (p.X < x.min || p.X > x.max) errores.Add(donde + ": x outside " + N(x.min) + ".." + N(x.max));
        if (p.Y < y.min || p.Y > y.max) errores.Add(donde + ": y outside " + N(y.min) + ".." + N(y.max));
        if (!zBien) errores.Add(donde + ": z off the lane (z 0)");
    }

    void Volumenes(string fila, string escena, Vector3 p, NivelExtras n)
    {
        foreach (var (nombre, caja) in n.volumenes)
            if (caja.Contains(p)) { errores.Add(fila + ": " + Texto(p) + " in '" + escena + "' is inside \"" + nombre + "\""); return; }
    }

    void Posicion(string fila, string escena, Vector3 p, IReadOnlyList<Bounds> solidos)
    {
        string donde = fila + ": " + Texto(p) + " in '" + escena + "'";
        foreach (var b in solidos)
            if (new Bounds(b.Min - new Vector3(Holgura), b.Max + new Vector3(Holgura)).Contains(p)) { errores.Add(donde + " is inside a solid"); return; }
        bool sobreSuelo = solidos.Any(b => p.X >= b.Min.X - Holgura && p.X <= b.Max.X + Holgura && p.Z >= b.Min.Z - Holgura && p.Z <= b.Max.Z + Holgura
                                         && p.Y >= b.Max.Y && p.Y - b.Max.Y <= AlturaAlcanzable);
        if (!sobreSuelo) errores.Add(donde + " is out of the character's reach (no floor below within " + AlturaAlcanzable.ToString(CultureInfo.InvariantCulture) + ")");
    }

    static string Texto(Vector3 p) => string.Format(CultureInfo.InvariantCulture, "({0} {1} {2})", p.X, p.Y, p.Z);
    static string N(float f) => f.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shipped set's whole-number figures, by measure (the names the report and the budget use).</summary>
    public static readonly IReadOnlyDictionary<string, int> Enviado = new Dictionary<string, int>
    {
        ["flame: scenes"] = 78, ["flame: rows"] = 959,
        ["flame: rows BolaFiltroDerecha"] = 175, ["flame: rows BolaFiltroArriba"] = 169, ["flame: rows BolaFiltroAbajo"] = 163,
        ["flame: rows TrozoDiamante"] = 134, ["flame: rows BolaSinFiltro"] = 88, ["flame: rows DiamanteInicial"] = 78,
        ["flame: rows DestruirEscenario"] = 67, ["flame: rows PinchoHorizontal"] = 31, ["flame: rows AyudaOpcional"] = 12,
        ["flame: rows BaldosaCaeAlPisarDesierto"] = 11, ["flame: rows BaldosaSaltarx2_FiltroDerecha"] = 8, ["flame: rows BaldosaNoCaeAlPisarDesierto"] = 7,
        ["flame: rows BaldosaSaltarx0_9_FiltroAbajo"] = 6, ["flame: rows Puente_FiltroDerecha"] = 4, ["flame: rows BaldosaNoCaeAlPisarHielo"] = 3,
        ["flame: rows Puente_FiltroAbajo"] = 2, ["flame: rows PinchoVerticalCueva"] = 1, ["flame: rows TrozoFalso"] = 0, ["flame: rows MasTiempo"] = 0,
        ["flame: scenes with DestruirEscenario"] = 20, ["flame: scenes with AyudaOpcional"] = 6,
        ["flame: children of DiamanteInicial"] = 402, ["flame: children of TrozoDiamante"] = 458, ["flame: children of AyudaOpcional"] = 21,
        ["flame: sequences ending in SinFiltro"] = 78, ["flame: scenes with an earlier SinFiltro"] = 10, ["flame: rows with z not 0"] = 2,
        ["diamond: rows"] = 78, ["diamond: positions"] = 504, ["diamond: positions with z not 0"] = 0,
        ["diamond: energy negative"] = 32, ["diamond: energy zero"] = 5, ["diamond: energy positive"] = 41, ["diamond: energy 999"] = 0,
        ["keys in both files"] = 78,
    };

    /// <summary>The shipped set's ranges, by measure: the lowest and the highest value of any scene, row or position.</summary>
    public static readonly IReadOnlyDictionary<string, (float min, float max)> Rangos = new Dictionary<string, (float, float)>
    {
        ["flame: rows per scene"] = (MinNodos, MaxNodos), ["flame: tree levels"] = (2, MaxNiveles), ["flame: most children of one node"] = (1, MaxHijos),
        ["flame: balls per sequence"] = (MinBolas, MaxBolas), ["flame: x"] = XLlama, ["flame: y"] = YLlama,
        ["diamond: positions per row"] = (MinPosiciones, MaxPosiciones), ["diamond: x"] = XDiamante, ["diamond: y"] = YDiamante,
        ["diamond: energy"] = (MinEnergia, MaxEnergia),
    };

    /// <summary>The lowest and highest value of a range measure over one scene's rows; null when the scene has none.</summary>
    public static (float min, float max)? RangoEscena(string medida, string escena, TablaLlamaDiamante llama, TablaDiamanteExtra diamante)
    {
        var f = llama.Filas(escena);
        var d = diamante.Fila(escena);
        (float, float)? De(IEnumerable<float> v) { var l = v.ToList(); return l.Count == 0 ? null : (l.Min(), l.Max()); }
        return medida switch
        {
            "flame: rows per scene" => f.Count == 0 ? null : (f.Count, f.Count),
            "flame: tree levels" => f.Count == 0 ? null : (Profundidad(f), Profundidad(f)),
            "flame: most children of one node" => De(f.GroupBy(r => r.padre).Where(g => g.Key >= 0).Select(g => (float)g.Count())),
            "flame: balls per sequence" => f.Count == 0 ? null : (f.Count(r => ControlLlamaDiamante.EsBola(r.tipo)), f.Count(r => ControlLlamaDiamante.EsBola(r.tipo))),
            "flame: x" => De(f.Select(r => r.posicion.X)),
            "flame: y" => De(f.Select(r => r.posicion.Y)),
            "diamond: positions per row" => d == null ? null : (d.posiciones.Length, d.posiciones.Length),
            "diamond: x" => d == null ? null : De(d.posiciones.Select(p => p.X)),
            "diamond: y" => d == null ? null : De(d.posiciones.Select(p => p.Y)),
            "diamond: energy" => d == null ? null : (d.energia, d.energia),
            _ => null,
        };
    }

    /// <summary>Our whole-number figures (the measures of <see cref="Enviado"/>), over the given scenes or all of them.</summary>
    public static Dictionary<string, int> Cuentas(TablaLlamaDiamante llama, TablaDiamanteExtra diamante, ICollection<string>? escenas = null)
    {
        var c = new Dictionary<string, int>();
        var claves = llama.Escenas.Where(e => escenas == null || escenas.Contains(e)).ToList();
        var porEscena = claves.Select(e => llama.Filas(e)).ToList();
        var filas = porEscena.SelectMany(f => f).ToList();
        c["flame: scenes"] = claves.Count;
        c["flame: rows"] = filas.Count;
        foreach (var tipo in Enum.GetValues<ControlLlamaDiamante.TipoNodo>()) c["flame: rows " + tipo] = filas.Count(f => f.tipo == tipo);
        c["flame: scenes with DestruirEscenario"] = porEscena.Count(f => f.Any(r => r.tipo == ControlLlamaDiamante.TipoNodo.DestruirEscenario));
        c["flame: scenes with AyudaOpcional"] = porEscena.Count(f => f.Any(r => r.tipo == ControlLlamaDiamante.TipoNodo.AyudaOpcional));
        foreach (var tipo in new[] { ControlLlamaDiamante.TipoNodo.DiamanteInicial, ControlLlamaDiamante.TipoNodo.TrozoDiamante, ControlLlamaDiamante.TipoNodo.AyudaOpcional })
            c["flame: children of " + tipo] = porEscena.Sum(f => f.Count(r => r.padre >= 0 && f[r.padre].tipo == tipo));
        var secuencias = porEscena.Select(f => f.Where(r => ControlLlamaDiamante.EsBola(r.tipo)).ToList()).ToList();
        c["flame: sequences ending in SinFiltro"] = secuencias.Count(s => s.Count > 0 && s[^1].tipo == ControlLlamaDiamante.TipoNodo.BolaSinFiltro);
        c["flame: scenes with an earlier SinFiltro"] = secuencias.Count(s => s.Take(s.Count - 1).Any(r => r.tipo == ControlLlamaDiamante.TipoNodo.BolaSinFiltro));
        c["flame: rows with z not 0"] = filas.Count(f => f.posicion.Z != 0);
        var d = diamante.Filas.Where(f => escenas == null || escenas.Contains(f.escena)).ToList();
        c["diamond: rows"] = d.Count;
        c["diamond: positions"] = d.Sum(f => f.posiciones.Length);
        c["diamond: positions with z not 0"] = d.Sum(f => f.posiciones.Count(p => p.Z != 0));
        c["diamond: energy negative"] = d.Count(f => f.energia < 0);
        c["diamond: energy zero"] = d.Count(f => f.energia == 0);
        c["diamond: energy positive"] = d.Count(f => f.energia > 0);
        c["diamond: energy 999"] = d.Count(f => f.energia == ControlDiamanteExtra.EnergiaSinAjustar);
        var conArbol = claves.ToHashSet(StringComparer.Ordinal);
        c["keys in both files"] = d.Count(f => conArbol.Contains(f.escena));
        return c;
    }

    void Contar(TablaLlamaDiamante llama, TablaDiamanteExtra diamante)
    {
        void T(string m, string e, object n) => totales.Add((m, e, Convert.ToString(n, CultureInfo.InvariantCulture)!));
        var cuentas = Cuentas(llama, diamante);
        void C(string m) => T(m, Enviado[m].ToString(CultureInfo.InvariantCulture), cuentas[m]);
        static string R(string m) => N(Rangos[m].min) + ".." + N(Rangos[m].max);
        var filas = llama.Escenas.SelectMany(e => llama.Filas(e)).ToList();
        var porEscena = llama.Escenas.Select(e => llama.Filas(e)).ToList();
        C("flame: scenes");
        C("flame: rows");
        T("flame: rows per scene", R("flame: rows per scene"), porEscena.Count == 0 ? "-" : porEscena.Min(f => f.Count) + ".." + porEscena.Max(f => f.Count));
        T("flame: tree levels", R("flame: tree levels"), porEscena.Count == 0 ? "-" : porEscena.Min(Profundidad) + ".." + porEscena.Max(Profundidad));
        T("flame: most children of one node", N(Rangos["flame: most children of one node"].max), porEscena.Count == 0 ? 0 : porEscena.Max(f => f.GroupBy(r => r.padre).Where(g => g.Key >= 0).Select(g => g.Count()).DefaultIfEmpty(0).Max()));
        foreach (var m in Enviado.Keys.Where(k => k.StartsWith("flame: rows ", StringComparison.Ordinal) && k != "flame: rows with z not 0")) C(m);
        C("flame: scenes with DestruirEscenario");
        C("flame: scenes with AyudaOpcional");
        C("flame: children of DiamanteInicial");
        C("flame: children of TrozoDiamante");
        C("flame: children of AyudaOpcional");
        var secuencias = porEscena.Select(f => f.Where(r => ControlLlamaDiamante.EsBola(r.tipo)).ToList()).ToList();
        T("flame: balls per sequence", R("flame: balls per sequence"), secuencias.Count == 0 ? "-" : secuencias.Min(s => s.Count) + ".." + secuencias.Max(s => s.Count));
        C("flame: sequences ending in SinFiltro");
        C("flame: scenes with an earlier SinFiltro");
        T("flame: x", R("flame: x"), filas.Count == 0 ? "-" : N(filas.Min(f => f.posicion.X)) + ".." + N(filas.Max(f => f.posicion.X)));
        T("flame: y", R("flame: y"), filas.Count == 0 ? "-" : N(filas.Min(f => f.posicion.Y)) + ".." + N(filas.Max(f => f.posicion.Y)));
        C("flame: rows with z not 0");

        var d = diamante.Filas;
        var pos = d.SelectMany(f => f.posiciones).ToList();
        C("diamond: rows");
        T("diamond: positions per row", R("diamond: positions per row"), d.Count == 0 ? "-" : d.Min(f => f.posiciones.Length) + ".." + d.Max(f => f.posiciones.Length));
        C("diamond: positions");
        T("diamond: x", R("diamond: x"), pos.Count == 0 ? "-" : N(pos.Min(p => p.X)) + ".." + N(pos.Max(p => p.X)));
        T("diamond: y", R("diamond: y"), pos.Count == 0 ? "-" : N(pos.Min(p => p.Y)) + ".." + N(pos.Max(p => p.Y)));
        C("diamond: positions with z not 0");
        T("diamond: energy", R("diamond: energy"), d.Count == 0 ? "-" : d.Min(f => f.energia) + ".." + d.Max(f => f.energia));
        C("diamond: energy negative");
        C("diamond: energy zero");
        C("diamond: energy positive");
        C("diamond: energy 999");
        C("keys in both files");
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
        if (mundos.Count > 0)
        {
            int a = mundos.Max(m => m.medida.Length);
            sb.AppendLine();
            sb.AppendLine("budget (ours / share)".PadRight(a) + string.Concat(Enumerable.Range(0, PresupuestoExtras.Mundos).Select(w => ("  world " + w).PadRight(12))));
            foreach (var (m, n, c) in mundos)
                sb.AppendLine(m.PadRight(a) + string.Concat(n.Select((x, w) => ("  " + x + " / " + c[w] + (x > c[w] ? " !" : "")).PadRight(12))));
        }
        if (extremos.Count > 0)
        {
            sb.AppendLine();
            sb.AppendLine("extremes (ok: reached; -: no rows yet; else the level's value now)");
            foreach (var (e, estado) in extremos)
                sb.AppendLine("  " + e.medida + " " + (e.maximo ? "max " : "min ") + N(e.valor) + " in " + e.escena + ": " + estado);
        }
        sb.AppendLine();
        sb.AppendLine(errores.Count == 0 ? "extras: ok" : "extras: " + errores.Count + " error(s)");
        return sb.ToString();
    }

    /// <summary>
    /// A catalogue level scene of the content folder, loaded alone in a world of its own: every collider under "/Nivel"
    /// that is not a trigger, the volumes a position must keep out of, its fuse and honour time, and whether a path
    /// exists under it (hidden objects too). Null for a name outside the catalogue or without a scene file.
    /// </summary>
    public static NivelExtras? GeometriaDeContenido(string escena)
    {
        // Looked up by name among the catalogue's and the content's scenes: never turned into a path or a pattern.
        if (!GestorPartida.nombreEscenaEnMotorDelNivel.Any(w => w.Contains(escena, StringComparer.Ordinal)) || !SceneManager.Exists(escena)) return null;
        using var h = new Harness { FrameTime = 0.02f };
        h.LoadScene(escena);
        // One physics step places every collider.
        h.Step(2);
        var nivel = h.Find("/Nivel");
        return nivel == null ? null : Medir(nivel);
    }

    /// <summary>What the check needs of a level root already in a world whose colliders have been placed.</summary>
    public static NivelExtras Medir(GameObject nivel)
    {
        var colliders = nivel.GetComponentsInChildren<Collider>(true).Where(c => c.GameObject.ActiveInHierarchy).ToList();
        var solidos = colliders.Where(c => !c.isTrigger).Select(c => c.Bounds).ToList();
        var volumenes = colliders.Where(c => VolumenPeligroso(c.GameObject.Name)).Select(c => (c.GameObject.Name, c.Bounds)).ToList();
        var rutas = new HashSet<string>(StringComparer.Ordinal);
        void Recorrer(Transform t, string ruta)
        {
            rutas.Add(ruta);
            foreach (var c in t.Children) Recorrer(c, ruta + "/" + c.Name);
        }
        Recorrer(nivel.Transform, "Nivel");
        var datos = nivel.GetComponent<DatosNivel>();
        return new NivelExtras(solidos, volumenes, rutas.Contains, datos?.nivelEnergiaInicial ?? 0, datos?.segundosObtenerMedallaHonor ?? -1);
    }
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Tindrel.Game;

/// <summary>
/// A rung of the level search's ladder: right (or left) held from the start, with at most two filter presses,
/// or one stop, or one turn back. Written as the search prints it ("hold right + red at 1.4..1.8 s"), and read
/// back from a routes file's "search:" line; the window is the span of the last timing that still wins.
/// </summary>
public sealed record PeldanoBusqueda(char direccion, IReadOnlyList<(char filtro, float t)> pulsaciones, char? pausa, float tPausa,
    float duracionPausa, float hasta)
{
    public const string SinGanar = "no cheap win";

    public static readonly IReadOnlyDictionary<char, string> NombresFiltro = new Dictionary<char, string>
    {
        ['1'] = "yellow", ['2'] = "red", ['3'] = "green",
    };

    /// <summary>The route that plays the rung, with its last timing at the window's start.</summary>
    public RutaNivel Ruta()
    {
        var pasos = new List<string> { "0:" + direccion };
        foreach (var (f, t) in pulsaciones) pasos.Add(N(t) + ":" + f);
        if (pausa is char p)
        {
            pasos.Add(N(tPausa) + ":" + p);
            pasos.Add(N(tPausa + duracionPausa) + ":" + direccion);
        }
        return RutaNivel.Leer(string.Join(" ", pasos));
    }

    static string N(float v) => RutasNivel.Numero(MathF.Round(v, 2));

    static string Ventana(float desde, float hasta) => MathF.Abs(hasta - desde) < 1e-3f ? N(desde) + " s" : N(desde) + ".." + N(hasta) + " s";

    /// <summary>The number of filter presses of the rung.</summary>
    public int Pulsaciones => pulsaciones.Count;

    public override string ToString()
    {
        var s = "hold " + (direccion == 'R' ? "right" : "left");
        for (int i = 0; i < pulsaciones.Count; i++)
        {
            var (f, t) = pulsaciones[i];
            bool ultima = i == pulsaciones.Count - 1 && pausa == null;
            s += " + " + NombresFiltro[f] + " at " + (ultima ? Ventana(t, hasta) : N(t) + " s");
        }
        if (pausa is char p)
            s += " + " + (p == '-' ? "stop" : "back") + " at " + Ventana(tPausa, hasta) + " for " + N(duracionPausa) + " s";
        return s;
    }

    static readonly Regex Parte = new(@"^(?<nombre>yellow|red|green|stop|back) at (?<desde>\d+(\.\d+)?)(\.\.(?<hasta>\d+(\.\d+)?))? s( for (?<dur>\d+(\.\d+)?) s)?$",
        RegexOptions.CultureInvariant);

    /// <summary>Reads a rung as printed; null for "no cheap win"; a text that is neither throws a <see cref="FormatException"/>.</summary>
    public static PeldanoBusqueda? Leer(string texto)
    {
        texto = texto.Trim();
        if (texto == SinGanar) return null;
        var partes = texto.Split(" + ");
        char dir = partes[0] switch
        {
            "hold right" => 'R',
            "hold left" => 'L',
            _ => throw new FormatException("a search rung starts with 'hold right' or 'hold left': " + texto),
        };
        var pulsaciones = new List<(char, float)>();
        char? pausa = null;
        float tPausa = 0, dur = 0, hasta = 0;
        static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        for (int i = 1; i < partes.Length; i++)
        {
            var m = Parte.Match(partes[i]);
            if (!m.Success || pausa != null) throw new FormatException("unknown search rung part '" + partes[i] + "'");
            string nombre = m.Groups["nombre"].Value;
            float desde = F(m.Groups["desde"].Value);
            hasta = m.Groups["hasta"].Success ? F(m.Groups["hasta"].Value) : desde;
            bool conDuracion = m.Groups["dur"].Success;
            if (nombre is "stop" or "back")
            {
                if (!conDuracion) throw new FormatException("a stop or a turn back needs 'for D s': " + partes[i]);
                pausa = nombre == "stop" ? '-' : dir == 'R' ? 'L' : 'R';
                tPausa = desde;
                dur = F(m.Groups["dur"].Value);
            }
            else
            {
                if (conDuracion) throw new FormatException("a filter press has no duration: " + partes[i]);
                pulsaciones.Add((NombresFiltro.First(p => p.Value == nombre).Key, desde));
            }
        }
        if (pulsaciones.Count > 0 && pausa == null) { var (f, t) = pulsaciones[^1]; hasta = Math.Max(hasta, t); }
        return new PeldanoBusqueda(dir, pulsaciones, pausa, tPausa, dur, hasta);
    }
}

/// <summary>
/// The level search: climbs a ladder of cheap inputs from a fresh start each time until one wins. Right or left
/// held; right held and one press of an owned filter, on a 0.1 s grid; two presses; one stop; one turn back.
/// A run is the same as a shorter rung's until its extra input, so no timing is tried past the moment the
/// shorter run ended, nor past the bronze time (the fuse on a level without medal times): that keeps the grids
/// small. A search that reaches <see cref="maxPartidas"/> runs stops and says so.
/// </summary>
public sealed class BusquedaNivel
{
    public const float Paso = 0.1f;
    public static readonly float[] Duraciones = { 0.2f, 0.4f, 0.7f, 1f, 1.5f };

    readonly string escena;
    public int partidas;
    public int maxPartidas = 2000;
    /// <summary>The run budget ran out before the ladder's end.</summary>
    public bool agotada;
    float tope = float.MaxValue;

    sealed class Agotada : Exception { }

    public BusquedaNivel(string escena) => this.escena = escena;

    /// <summary>The levels that hand out each filter (keys 1 yellow, 2 red, 3 green): 1-3, 1-11 and 2-3.</summary>
    public static readonly (char filtro, string escena)[] Tutoriales = { ('2', "0x2"), ('3', "0x9"), ('1', "0x8") };

    /// <summary>The filters a player owns on this level: those handed out here or on a level before it.</summary>
    public static IReadOnlyList<char> FiltrosPropios(string escena)
    {
        var (w, l) = PartidaRuta.Posicion(escena);
        return Tutoriales.Where(t => PartidaRuta.Posicion(t.escena) is var (tw, tl) && (w > tw || (w == tw && l >= tl)))
            .Select(t => t.filtro).ToList();
    }

    /// <summary>A run: whether it won (the water, or the exit), and when it ended.</summary>
    (bool gana, float fin) Jugar(string ruta)
    {
        if (partidas >= maxPartidas) throw new Agotada();
        partidas++;
        using var p = new PartidaRuta(escena);
        if (tope == float.MaxValue)
            tope = p.Datos.segundosObtenerMedallaBronce > 0 ? p.Datos.segundosObtenerMedallaBronce : p.Energia.nivelEnergia / 10f;
        var r = p.Jugar(RutaNivel.Leer(ruta), p.Energia.nivelEnergia / 10f + 1);
        bool gana = r.final is PartidaRuta.Final.Agua or PartidaRuta.Final.Salida;
        // The moment the run ended, in route time: a later input cannot change it.
        return (gana, (p.pasosRuta + 1) * PartidaRuta.Dt);
    }

    static string N(float v) => RutasNivel.Numero(MathF.Round(v, 2));

    /// <summary>Times of the grid, from 0 up to (not past) the moment the shorter run ended.</summary>
    IEnumerable<float> Rejilla(float desde, float hasta)
    {
        hasta = MathF.Min(hasta, tope);
        for (int i = (int)MathF.Round(desde / Paso); i * Paso <= hasta + 1e-4f && i < 10000; i++) yield return i * Paso;
    }

    /// <summary>The contiguous span of winning times on from <paramref name="t"/>.</summary>
    float Ventana(float t, Func<float, string> ruta, float hasta)
    {
        float ultimo = t;
        for (float s = t + Paso; s <= MathF.Min(hasta, tope) + 1e-4f; s += Paso)
        {
            if (!Jugar(ruta(s)).gana) break;
            ultimo = s;
        }
        return ultimo;
    }

    /// <summary>The simplest winning rung, or null when no rung of the ladder wins (or the run budget ran out: <see cref="agotada"/>).</summary>
    public PeldanoBusqueda? Buscar()
    {
        try { return Escalar(); }
        catch (Agotada) { agotada = true; return null; }
    }

    PeldanoBusqueda? Escalar()
    {
        const char d = 'R';
        var (ganaD, finD) = Jugar("0:R");
        if (ganaD) return new PeldanoBusqueda('R', Array.Empty<(char, float)>(), null, 0, 0, 0);
        if (Jugar("0:L").gana) return new PeldanoBusqueda('L', Array.Empty<(char, float)>(), null, 0, 0, 0);
        var filtros = FiltrosPropios(escena);
        // One press: each owned filter at each time before the hold was lost.
        var finUna = new Dictionary<(char, float), float>();
        foreach (var f in filtros)
            foreach (var t in Rejilla(0, finD))
            {
                string Ruta(float s) => $"0:{d} {N(s)}:{f}";
                var (gana, fin) = Jugar(Ruta(t));
                if (gana) return new PeldanoBusqueda(d, new[] { (f, t) }, null, 0, 0, Ventana(t, Ruta, finD));
                finUna[(f, t)] = fin;
            }
        // Two presses: the second after the first, before the one-press run was lost.
        foreach (var ((f1, t1), fin1) in finUna.OrderBy(p => p.Key.Item2).ThenBy(p => p.Key.Item1))
            foreach (var f2 in filtros)
                foreach (var t2 in Rejilla(t1 + Paso, fin1))
                {
                    string Ruta(float s) => $"0:{d} {N(t1)}:{f1} {N(s)}:{f2}";
                    if (Jugar(Ruta(t2)).gana)
                        return new PeldanoBusqueda(d, new[] { (f1, t1), (f2, t2) }, null, 0, 0, Ventana(t2, Ruta, fin1));
                }
        // One stop, then one turn back: let go (or hold left) for a while, then right again.
        foreach (var pausa in new[] { '-', 'L' })
            foreach (var dur in Duraciones)
                foreach (var t in Rejilla(0, finD))
                {
                    string Ruta(float s) => $"0:{d} {N(s)}:{pausa} {N(s + dur)}:{d}";
                    if (Jugar(Ruta(t)).gana)
                        return new PeldanoBusqueda(d, Array.Empty<(char, float)>(), pausa, t, dur, Ventana(t, Ruta, finD));
                }
        return null;
    }
}

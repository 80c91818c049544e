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
/// The level search: climbs a ladder of cheap inputs, each run from a fresh start of the level, until one wins.
/// Right or left held; right held and one press of an owned filter, on a 0.1 s grid; two presses; one stop;
/// one turn back. A run is the same as a shorter rung's until its extra input, so no timing is tried past the
/// moment the shorter run ended, nor past the bronze time (the fuse on a level without medal times): that
/// keeps the grids small. The runs of a grid go out together to an <see cref="Evaluador"/> (the desktop's
/// plays them in processes side by side); the answer is the first winner in the ladder's order whatever the
/// order they were played in. A search that reaches <see cref="maxPartidas"/> runs stops and says so.
/// </summary>
public sealed class BusquedaNivel
{
    public const float Paso = 0.1f;
    public static readonly float[] Duraciones = { 0.2f, 0.4f, 0.7f, 1f, 1.5f };

    /// <summary>Plays each route from a fresh start of the level: whether it won, and when it ended (route time).</summary>
    public delegate (bool gana, float fin)[] Evaluador(IReadOnlyList<string> rutas);

    readonly string escena;
    readonly Evaluador evaluar;
    public int partidas;
    public int maxPartidas = 2000;
    /// <summary>The run budget ran out before the ladder's end.</summary>
    public bool agotada;
    float tope = float.MaxValue;

    sealed class Agotada : Exception { }

    public BusquedaNivel(string escena, Evaluador? evaluar = null)
    {
        this.escena = escena;
        this.evaluar = evaluar ?? (rutas => rutas.Select(r => Jugar(escena, r)).ToArray());
    }

    /// <summary>The levels that hand out each filter (keys 1 yellow, 2 red, 3 green): 1-3, 1-11 and 2-3.</summary>
    public static readonly (char filtro, string escena)[] Tutoriales = { ('2', "0x2"), ('3', "0x9"), ('1', "0x8") };

    /// <summary>The filters a player owns on this level: those handed out here or on a level before it.</summary>
    public static IReadOnlyList<char> FiltrosPropios(string escena)
    {
        var (w, l) = PartidaRuta.Posicion(escena);
        return Tutoriales.Where(t => PartidaRuta.Posicion(t.escena) is var (tw, tl) && (w > tw || (w == tw && l >= tl)))
            .Select(t => t.filtro).ToList();
    }

    /// <summary>One run of the search: whether the route won (the water, or the exit), and when the run ended.</summary>
    public static (bool gana, float fin) Jugar(string escena, string ruta)
    {
        using var p = new PartidaRuta(escena);
        var r = p.Jugar(RutaNivel.Leer(ruta), p.Energia.nivelEnergia / 10f + 1);
        bool gana = r.final is PartidaRuta.Final.Agua or PartidaRuta.Final.Salida;
        // The moment the run ended, in route time: a later input cannot change it.
        return (gana, (p.pasosRuta + 1) * PartidaRuta.Dt);
    }

    (bool gana, float fin)[] Lote(List<string> rutas)
    {
        if (rutas.Count == 0) return Array.Empty<(bool, float)>();
        if (partidas >= maxPartidas) throw new Agotada();
        partidas += rutas.Count;
        return evaluar(rutas);
    }

    static string N(float v) => RutasNivel.Numero(MathF.Round(v, 2));

    /// <summary>Times of the grid from <paramref name="desde"/> up to (not past) the moment the shorter run ended.</summary>
    List<float> Rejilla(float desde, float hasta)
    {
        hasta = MathF.Min(hasta, tope);
        var r = new List<float>();
        for (int i = (int)MathF.Round(desde / Paso); i * Paso <= hasta + 1e-4f && i < 10000; i++) r.Add(i * Paso);
        return r;
    }

    /// <summary>A run to try: its route, the group of the grid it is on (its window does not leave it) and its time there.</summary>
    readonly record struct Prueba(string ruta, int grupo, float t);

    /// <summary>The first winner in order and the last time of its group that wins with no loser between; null for none.</summary>
    static (int i, float hasta)? PrimeraGanadora(List<Prueba> pruebas, (bool gana, float fin)[] r)
    {
        int i = Array.FindIndex(r, x => x.gana);
        if (i < 0) return null;
        int j = i;
        while (j + 1 < pruebas.Count && pruebas[j + 1].grupo == pruebas[i].grupo && r[j + 1].gana) j++;
        return (i, pruebas[j].t);
    }

    /// <summary>The simplest winning rung, or null when no rung of the ladder wins (or the run budget ran out: <see cref="agotada"/>).</summary>
    public PeldanoBusqueda? Buscar()
    {
        using (var p = new PartidaRuta(escena))
            tope = p.Datos.segundosObtenerMedallaBronce > 0 ? p.Datos.segundosObtenerMedallaBronce : p.Energia.nivelEnergia / 10f;
        try { return Escalar(); }
        catch (Agotada) { agotada = true; return null; }
    }

    PeldanoBusqueda? Escalar()
    {
        const char d = 'R';
        var ninguna = Array.Empty<(char, float)>();
        var (ganaD, finD) = Lote(new List<string> { "0:R" })[0];
        if (ganaD) return new PeldanoBusqueda('R', ninguna, null, 0, 0, 0);
        if (Lote(new List<string> { "0:L" })[0].gana) return new PeldanoBusqueda('L', ninguna, null, 0, 0, 0);
        var filtros = FiltrosPropios(escena);

        // One press: each owned filter at each time before the hold ended.
        var unas = new List<Prueba>();
        var datosUnas = new List<(char f, float t)>();
        for (int g = 0; g < filtros.Count; g++)
            foreach (var t in Rejilla(0, finD))
            {
                unas.Add(new Prueba($"0:{d} {N(t)}:{filtros[g]}", g, t));
                datosUnas.Add((filtros[g], t));
            }
        var rUnas = Lote(unas.Select(x => x.ruta).ToList());
        if (PrimeraGanadora(unas, rUnas) is { } g1)
            return new PeldanoBusqueda(d, new[] { datosUnas[g1.i] }, null, 0, 0, g1.hasta);

        // Two presses: the second after the first, before the one-press run ended; by the first's time, then filter.
        var primeras = Enumerable.Range(0, unas.Count).OrderBy(i => datosUnas[i].t).ThenBy(i => datosUnas[i].f).ToList();
        int grupo = 0;
        for (int k = 0; k < primeras.Count;)
        {
            var dos = new List<Prueba>();
            var datosDos = new List<((char, float) a, (char, float) b)>();
            // Whole groups per batch, enough of them to keep the players busy.
            while (k < primeras.Count && dos.Count < 64)
            {
                var (f1, t1) = datosUnas[primeras[k]];
                float fin1 = rUnas[primeras[k]].fin;
                foreach (var f2 in filtros)
                {
                    foreach (var t2 in Rejilla(t1 + Paso, fin1))
                    {
                        dos.Add(new Prueba($"0:{d} {N(t1)}:{f1} {N(t2)}:{f2}", grupo, t2));
                        datosDos.Add(((f1, t1), (f2, t2)));
                    }
                    grupo++;
                }
                k++;
            }
            if (PrimeraGanadora(dos, Lote(dos.Select(x => x.ruta).ToList())) is { } g2)
                return new PeldanoBusqueda(d, new[] { datosDos[g2.i].a, datosDos[g2.i].b }, null, 0, 0, g2.hasta);
        }

        // One stop, then one turn back: let go (or hold left) for a while, then right again.
        foreach (var pausa in new[] { '-', 'L' })
        {
            var pruebas = new List<Prueba>();
            var datos = new List<(float t, float dur)>();
            foreach (var dur in Duraciones)
            {
                foreach (var t in Rejilla(0, finD))
                {
                    pruebas.Add(new Prueba($"0:{d} {N(t)}:{pausa} {N(t + dur)}:{d}", grupo, t));
                    datos.Add((t, dur));
                }
                grupo++;
            }
            if (PrimeraGanadora(pruebas, Lote(pruebas.Select(x => x.ruta).ToList())) is { } g3)
                return new PeldanoBusqueda(d, Array.Empty<(char, float)>(), pausa, datos[g3.i].t, datos[g3.i].dur, g3.hasta);
        }
        return null;
    }
}

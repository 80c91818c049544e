using System.Globalization;

namespace Tindrel.Game;

/// <summary>
/// Plays a level's routes and holds and says whether each meets what it must prove: a clean run wins within
/// [honour − 0.6 s, honour], a hesitant one within [honour, bronze], a Pinyata run takes every ball in order and
/// then the water, a diamond run takes the offered diamond and wins on the fuse the row changed; a hold lasts
/// until the fuse is out plus a second and must lose, unless the level is meant to be won that way.
/// </summary>
public static class PruebaRutas
{
    /// <summary>What a run showed; <see cref="fallo"/> is null when it met its condition.</summary>
    public readonly record struct Informe(string que, PartidaRuta.Resultado resultado, string? fallo)
    {
        public bool Cumple => fallo == null;

        /// <summary>One line for the terminal: what was played, how it ended, and why it fails.</summary>
        public string Linea()
        {
            var r = resultado;
            var s = string.Create(CultureInfo.InvariantCulture,
                $"{que}: {Palabra(r.final)} at {r.segundos:0.0} s, balls taken {r.bolas} of {r.bolasNivel}, diamond {(r.diamante ? "taken" : "not taken")}");
            return s + (fallo == null ? " - ok" : " - FAILS: " + fallo);
        }
    }

    /// <summary>How a run ended, in the terminal's words.</summary>
    public static string Palabra(PartidaRuta.Final final) => final switch
    {
        PartidaRuta.Final.Agua => "water",
        PartidaRuta.Final.Salida => "exit",
        PartidaRuta.Final.Perdido => "lost",
        _ => "unfinished",
    };

    public const float MargenClasica = 0.6f;

    /// <summary>Plays one route of the kind on a fresh start of the level.</summary>
    public static Informe Probar(string escena, RutasNivel.Clase clase, RutaNivel ruta)
    {
        ruta = ruta.Nueva();
        string que = RutasNivel.Clave(clase) + " " + ruta;
        using var p = new PartidaRuta(escena, clase == RutasNivel.Clase.Pinyata ? 1 : 0, clase == RutasNivel.Clase.Diamante);
        var d = p.Datos;
        int mecha = p.Energia.nivelEnergia;
        int energiaDiamante = p.Cargador.GetComponent<ControlDiamanteExtra>()?.nivelEnergiaExtraParaRecogerDiamante ?? 0;
        var r = p.Jugar(ruta, mecha / 10f + 1);
        var fallo = Fallo(clase, r, d, p.diamanteOfrecido, mecha - p.mechaSinDiamante, energiaDiamante) ?? FalloEnLog(p.H.Log.Errors);
        return new Informe(que, r, fallo);
    }

    /// <summary>A deadly volume or a water the game could not make sense of is a level fault, whatever the end.</summary>
    public static string? FalloEnLog(IEnumerable<string> errores) =>
        errores.FirstOrDefault(e => e.Contains("Explotar") || e.Contains("agua")) is { } error ? "logged: " + error : null;

    /// <summary>Why a run of the kind does not prove it, or null when it does.</summary>
    public static string? Fallo(RutasNivel.Clase clase, PartidaRuta.Resultado r, DatosNivel d, bool ofrecido, int cambioMecha, int energiaDiamante)
    {
        float h = d.segundosObtenerMedallaHonor, b = d.segundosObtenerMedallaBronce;
        bool conAgua = h > 0;
        string En(float a, float z) => string.Create(CultureInfo.InvariantCulture, $"took {r.segundos:0.0} s, not within {a:0.0}..{z:0.0} s");
        if (clase == RutasNivel.Clase.Diamante)
        {
            if (!ofrecido) return "the diamond was not offered";
            if (cambioMecha != energiaDiamante) return $"the diamond changed the fuse by {cambioMecha} tenths, not by its row's {energiaDiamante}";
            if (!r.diamante) return "the diamond was not taken";
        }
        var esperado = conAgua ? PartidaRuta.Final.Agua : PartidaRuta.Final.Salida;
        if (r.final != esperado) return "did not reach the " + (conAgua ? "water" : "exit");
        if (conAgua && r.energia <= 0) return "the fuse was out";
        switch (clase)
        {
            case RutasNivel.Clase.Clasica when conAgua:
                if (r.segundos < h - MargenClasica - 1e-4f || r.segundos > h + 1e-4f) return En(h - MargenClasica, h);
                break;
            case RutasNivel.Clase.Dudosa when conAgua:
                if (r.segundos < h - 1e-4f || r.segundos > b + 1e-4f) return En(h, b);
                break;
            case RutasNivel.Clase.Pinyata:
                if (r.bolasNivel == 0) return "the level has no balls";
                if (r.bolas != r.bolasNivel || !r.bolasEnOrden) return $"took {r.bolas} of {r.bolasNivel} balls in order";
                break;
        }
        return null;
    }

    /// <summary>
    /// Holds one direction from the start until the fuse is out plus a second (on a level whose fuse stops, a
    /// few seconds): it must win where <paramref name="debeGanar"/>, else lose, or at least not win.
    /// </summary>
    public static Informe Mantener(string escena, char direccion, bool debeGanar)
    {
        var ruta = RutaNivel.Leer("0:" + direccion);
        string que = "hold " + (direccion == 'R' ? "right" : "left");
        using var p = new PartidaRuta(escena);
        bool fijo = p.Energia.EstadoNivelFinal();
        float max = fijo ? 8 : p.Energia.nivelEnergia / 10f + 1;
        var r = p.Jugar(ruta, max);
        bool gana = r.final is PartidaRuta.Final.Agua or PartidaRuta.Final.Salida;
        string? fallo = debeGanar ? (gana ? null : "did not win")
            : gana ? "won" : !fijo && r.final != PartidaRuta.Final.Perdido ? "neither won nor lost" : null;
        return new Informe(que, r, fallo);
    }
}

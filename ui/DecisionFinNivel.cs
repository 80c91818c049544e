using System.Globalization;

namespace Tindrel.Game;

/// <summary>Which of the two classic views the results panel shows.</summary>
public enum VistaFinNivel { Medallas, DiamanteConseguido, Pinyata }

/// <summary>The extra-diamond slot of the medal view.</summary>
public enum EstadoDiamanteExtra
{
    /// <summary>The world's extra diamonds are not available: no slot.</summary>
    Oculto,
    /// <summary>Honour never won before this attempt: the padlock.</summary>
    Bloqueado,
    /// <summary>Honour won before, diamond not taken yet: the empty slot (with the missed mark).</summary>
    Vacio,
    /// <summary>Taken in an earlier attempt.</summary>
    Recogido,
}

/// <summary>Arguments of the fireworks routine, or none.</summary>
public readonly record struct FuegosArtificiales(bool lanzar, float espera, int maxPalmeras)
{
    public static readonly FuegosArtificiales Ninguno = new(false, 0, 0);
}

/// <summary>Arguments of the medal reveal, in its own order.</summary>
public readonly record struct EfectosMedallas(bool medallaBronce, bool medallaPlata, bool medallaHonor, bool newRecord,
    bool desbloquearDiamante, bool marcaDiamanteKo, bool nuevoRetoDisponible);

/// <summary>The ending hand-over a display starts.</summary>
public enum TraspasoFinal { Ninguno, Clasico, Pinyata }

/// <summary>What the classic results have to decide from besides the two records.</summary>
public readonly record struct SituacionClasica(float tiempo, bool diamanteRecogido, bool todosLosDiamantesExtraRecogidos,
    bool diamantesExtraBloqueados, string nombreEscena, bool modoOcultarDiamantes);

/// <summary>Everything a results display shows, decided before any widget is touched.</summary>
public sealed record DecisionFinNivel
{
    public VistaFinNivel vista;
    public string estadoBotones = "";
    public float tiempo;
    public float umbralBronce, umbralPlata, umbralHonor;
    public bool bronceAnterior, plataAnterior, honorAnterior;
    public float mejorTiempoAnterior;
    public bool nuevoRecord;
    public EstadoDiamanteExtra diamante;
    /// <summary>The first-attempt badge: null when it is not shown at all.</summary>
    public bool? primerIntento;
    /// <summary>Text key of the new-challenge card's description, when the card will follow.</summary>
    public string? claveDescripcionNuevoReto;
    public bool nuevoReto;
    public bool avisoModoOcultarDiamantes;
    public FuegosArtificiales fuegos = FuegosArtificiales.Ninguno;
    /// <summary>The medal reveal's arguments; null when no reveal runs (diamond-got and Pinyata views).</summary>
    public EfectosMedallas? efectos;
    public TraspasoFinal traspaso;
    public bool valorarJuego;
}

/// <summary>
/// The classic and Pinyata results decided as plain values: from the records after and before the win and the
/// level's situation to views, button layout, reveal and fireworks arguments and the hand-over. The panel only
/// applies what this returns.
/// </summary>
public static class ResultadosFinNivel
{
    public const string EstadoDiamanteExtraRecogido = "DiamanteExtraRecogido";
    public const string EstadoDiamanteExtraPendienteRecoger = "DiamanteExtraPendienteRecoger";
    public const string EstadoUltimoNivelPinyata = "UltimoNivelPinyata";

    /// <summary>Scenes whose first win tells how that world's extra diamonds are won, with the description key.</summary>
    static readonly (string escena, string clave)[] retos =
    {
        ("final-0", "PanelNuevoRetoDisponible-Descripcion-final-1"),
        ("final-1", "PanelNuevoRetoDisponible-Descripcion-final-2"),
        ("final-2", "PanelNuevoRetoDisponible-Descripcion-final-3"),
    };

    /// <summary>The elapsed time as shown and recorded: floored to a tenth, kept in 32-bit floats like the record.</summary>
    public static float TiempoMostrado(float segundosTranscurridos) => ControlMenuEnergia.RedondearADecimas(segundosTranscurridos);

    /// <summary>
    /// A medal is won when the time is at most its threshold; -1 is never met. Both sides stay 32-bit floats:
    /// widening one of them to double would turn an equal time into a miss for thresholds like 12.1.
    /// </summary>
    public static bool Medalla(float tiempo, float umbral) => umbral >= 0f && tiempo <= umbral;

    /// <summary>Times and thresholds on the panel: one decimal.</summary>
    public static string Formato(float segundos) => segundos.ToString("0.0", CultureInfo.InvariantCulture);

    public static DecisionFinNivel Clasico(GestorPartida.PuntuacionNivel actual, GestorPartida.PuntuacionNivel anterior, SituacionClasica s)
    {
        float t = s.tiempo;
        var d = new DecisionFinNivel
        {
            tiempo = t,
            umbralBronce = actual.minimoTiempoObtenerMedallaBronce,
            umbralPlata = actual.minimoTiempoObtenerMedallaPlata,
            umbralHonor = actual.minimoTiempoObtenerMedallaHonor,
            mejorTiempoAnterior = anterior.mejorTiempo,
        };

        if (s.diamanteRecogido)
        {
            d.vista = VistaFinNivel.DiamanteConseguido;
            d.estadoBotones = EstadoDiamanteExtraRecogido;
            d.traspaso = s.todosLosDiamantesExtraRecogidos ? TraspasoFinal.Clasico : TraspasoFinal.Ninguno;
            return d;
        }

        d.vista = VistaFinNivel.Medallas;
        d.primerIntento = actual.numIntentoPrimeraVezEnUnIntento > 0;
        if (anterior.mejorTiempo > 0)
        {
            d.bronceAnterior = Medalla(anterior.mejorTiempo, d.umbralBronce);
            d.plataAnterior = Medalla(anterior.mejorTiempo, d.umbralPlata);
            d.honorAnterior = Medalla(anterior.mejorTiempo, d.umbralHonor);
        }
        d.nuevoRecord = actual.numIntentoMejorTiempo == actual.numIntentos;

        bool desbloquear = false, marcaKo = false;
        if (s.diamantesExtraBloqueados)
            d.diamante = EstadoDiamanteExtra.Oculto;
        else
        {
            if (anterior.numIntentoPrimeraMedallaHonor <= 0)
            {
                d.diamante = EstadoDiamanteExtra.Bloqueado;
                desbloquear = Medalla(t, d.umbralHonor);
            }
            else
            {
                d.diamante = actual.numIntentoDiamanteExtraRecogido > 0 ? EstadoDiamanteExtra.Recogido : EstadoDiamanteExtra.Vacio;
                marcaKo = d.diamante != EstadoDiamanteExtra.Recogido;
            }
            if (d.diamante != EstadoDiamanteExtra.Recogido) d.estadoBotones = EstadoDiamanteExtraPendienteRecoger;
        }

        if (actual.numIntentos - actual.numMuertes == 1)
            foreach (var (escena, clave) in retos)
                if (escena == s.nombreEscena)
                {
                    d.claveDescripcionNuevoReto = clave;
                    d.nuevoReto = true;
                    d.estadoBotones = "";
                }
        if (s.modoOcultarDiamantes)
        {
            d.avisoModoOcultarDiamantes = true;
            d.nuevoReto = false;
        }

        bool honor = Medalla(t, d.umbralHonor);
        if (!d.nuevoReto && honor)
            d.fuegos = s.diamantesExtraBloqueados || d.diamante == EstadoDiamanteExtra.Recogido
                ? new FuegosArtificiales(true, 1f, 999)
                : new FuegosArtificiales(true, 0f, 3);

        d.efectos = new EfectosMedallas(Medalla(t, d.umbralBronce), Medalla(t, d.umbralPlata), honor, d.nuevoRecord,
            desbloquear, marcaKo, d.nuevoReto);
        d.valorarJuego = true;
        return d;
    }

    public static DecisionFinNivel Pinyata(GestorPartida.PuntuacionNivelPinyata actual, GestorPartida.PuntuacionNivelPinyata anterior,
        float tiempo, bool haySiguienteNivel)
    {
        var d = new DecisionFinNivel
        {
            vista = VistaFinNivel.Pinyata,
            tiempo = tiempo,
            mejorTiempoAnterior = anterior.mejorTiempo,
            nuevoRecord = actual.numIntentos == actual.numIntentoMejorTiempo,
            valorarJuego = true,
        };
        bool primeraVictoriaUltimo = false;
        if (!haySiguienteNivel)
        {
            d.estadoBotones = EstadoUltimoNivelPinyata;
            primeraVictoriaUltimo = actual.numIntentos - actual.numMuertes == 1;
        }
        if (d.nuevoRecord) d.fuegos = new FuegosArtificiales(true, 0f, 999);
        d.traspaso = primeraVictoriaUltimo ? TraspasoFinal.Pinyata : TraspasoFinal.Ninguno;
        return d;
    }
}

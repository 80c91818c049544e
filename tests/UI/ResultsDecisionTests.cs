/*
 * Checks the functions that decide what the results panel shows, feeding them records and a
 * situation and comparing the returned decision; no scene is built. The classic mode runs from a
 * table of named rows, put together with the small builders at the top, and the pinyata mode from
 * inline rows. The last test covers the rounding of times, on which the medal comparisons rest.
 */
using Tindrel.Game;
using static Tindrel.Game.ResultadosFinNivel;

namespace Tindrel.Tests.UI;

/// <summary>
/// The results decided from the records and the level's situation, one table for both modes. Thresholds are
/// honour 10, silver 20, bronze 30 unless a case says otherwise.
/// </summary>
public class ResultsDecisionTests
{
    /// <summary>
    /// Builds a record with the arguments that vary put first. An attempt number of -1 means that
    /// it has not happened, so a row for a level with honour already won must pass intentoHonor.
    /// </summary>
    static GestorPartida.PuntuacionNivel Rec(int intentos, int muertes, float mejor, int intentoMejor, int intentoHonor = -1,
        int intentoDiamante = -1, float h = 10, float s = 20, float b = 30, int primerIntento = -1) =>
        new(intentos, muertes, mejor, intentoMejor, h, s, b, intentoHonor, -1, -1, primerIntento, intentoDiamante);

    /// <summary>
    /// Serves as the earlier record in the first-win rows, where it must yield no earlier medals.
    /// </summary>
    static readonly GestorPartida.PuntuacionNivel Vacio = GestorPartida.PuntuacionNivel.Vacio;

    /// <summary>
    /// Diamonds are locked unless a row says otherwise, so a row that leaves bloqueados out expects
    /// the diamond hidden and no button state.
    /// </summary>
    static SituacionClasica Sit(float t, bool bloqueados = true, bool recogido = false, bool todos = false, string escena = "1x1", bool ocultar = false) =>
        new(t, recogido, todos, bloqueados, escena, ocultar);

    static readonly FuegosArtificiales Ninguno = FuegosArtificiales.Ninguno;
    /// <summary>
    /// The numbers are the delay in seconds and the count of rockets. Three go up at once when
    /// honour is met but the diamond is still to be taken.
    /// </summary>
    static readonly FuegosArtificiales Tres = new(true, 0, 3);
    /// <summary>
    /// Used when honour is met and no diamond is left to chase, either because it was taken earlier
    /// or because diamonds are hidden or locked.
    /// </summary>
    static readonly FuegosArtificiales Muchos = new(true, 1, 999);
    /// <summary>
    /// The order is bronze, silver, honour, new record, padlock opening, missed-diamond mark, new
    /// challenge.
    /// </summary>
    static EfectosMedallas E(bool b, bool s, bool h, bool rec, bool desbloquear = false, bool ko = false, bool reto = false) => new(b, s, h, rec, desbloquear, ko, reto);

    /// <summary>
    /// The diamante value is compared only in the medals view, so in the diamond rows it is a
    /// filler. A null efectos is a real expectation, whereas a null anteriores means that the row
    /// does not check the earlier medals.
    /// </summary>
    public sealed record Esperado(VistaFinNivel vista, string botones, EstadoDiamanteExtra diamante, FuegosArtificiales fuegos,
        EfectosMedallas? efectos, TraspasoFinal traspaso = TraspasoFinal.Ninguno, string? clave = null, bool[]? anteriores = null);

    /// <summary>
    /// Holds the record after the attempt, the record before it, and the situation. Both records
    /// are needed: "honour before" and "diamond taken in this attempt" can be told only by
    /// comparing them.
    /// </summary>
    public sealed record Caso(GestorPartida.PuntuacionNivel actual, GestorPartida.PuntuacionNivel anterior, SituacionClasica sit, Esperado esperado);

    /// <summary>
    /// Button state for an open diamond that has not been taken, except when a new challenge is
    /// announced, which leaves the state empty.
    /// </summary>
    const string P = EstadoDiamanteExtraPendienteRecoger;

    /// <summary>
    /// Medals go by this attempt's time, equality included, and earlier medals by the earlier best.
    /// In "repeat faster", 12 s meets 30 and 20 but not 10, and the earlier 15 s gives the same
    /// two. In the row with inexact floats, 12.15 is shown as 12.1 and so meets 12.1, which the raw
    /// time would miss. The hidden-diamonds row expects a challenge text key although its challenge
    /// effect is off, so the key alone must not be read as a sign that the card will appear.
    /// </summary>
    public static TheoryData<string, Caso> Clasicos => new()
    {
        { "first win, diamonds locked", new(Rec(1, 0, 15, 1), Vacio, Sit(15),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Oculto, Ninguno, E(true, true, false, true), anteriores: new[] { false, false, false })) },
        { "first win, world open, honour beaten: padlock opens, three rockets", new(Rec(1, 0, 9, 1, intentoHonor: 1), Vacio, Sit(9, bloqueados: false),
            new(VistaFinNivel.Medallas, P, EstadoDiamanteExtra.Bloqueado, Tres, E(true, true, true, true, desbloquear: true))) },
        { "repeat faster: new record, earlier medals from the earlier best", new(Rec(4, 1, 12, 4), Rec(3, 1, 15, 2), Sit(12),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Oculto, Ninguno, E(true, true, false, true), anteriores: new[] { true, true, false })) },
        { "repeat slower: no record", new(Rec(4, 1, 12, 2), Rec(3, 1, 12, 2), Sit(25),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Oculto, Ninguno, E(true, false, false, false))) },
        { "equal to the best is no new record", new(Rec(5, 0, 12, 2), Rec(4, 0, 12, 2), Sit(12),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Oculto, Ninguno, E(true, true, false, false))) },
        { "time equal to every threshold earns all three", new(Rec(2, 0, 10, 2), Rec(1, 0, 11, 1), Sit(10),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Oculto, Muchos, E(true, true, true, true))) },
        { "equal to thresholds that floats cannot hold exactly", new(Rec(2, 0, 12.1f, 2, h: 12.1f, s: 20.3f, b: 30.7f), Rec(1, 0, 40, 1, h: 12.1f, s: 20.3f, b: 30.7f),
            Sit(TiempoMostrado(12.15f)), new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Oculto, Muchos, E(true, true, true, true))) },
        { "thresholds of -1 are never met", new(Rec(1, 0, 0, 1, h: -1, s: -1, b: -1), Vacio, Sit(0, bloqueados: false),
            new(VistaFinNivel.Medallas, P, EstadoDiamanteExtra.Bloqueado, Ninguno, E(false, false, false, true))) },
        { "honour -1 never unlocks the diamond", new(Rec(2, 0, 5, 2, h: -1), Rec(1, 0, 8, 1, h: -1), Sit(5, bloqueados: false),
            new(VistaFinNivel.Medallas, P, EstadoDiamanteExtra.Bloqueado, Ninguno, E(true, true, false, true))) },
        { "honour before, diamond never taken: missed mark, three rockets", new(Rec(5, 0, 8, 3, intentoHonor: 3), Rec(4, 0, 8, 3, intentoHonor: 3), Sit(9, bloqueados: false),
            new(VistaFinNivel.Medallas, P, EstadoDiamanteExtra.Vacio, Tres, E(true, true, true, false, ko: true))) },
        { "honour before, diamond never taken, slow: missed mark, no rockets", new(Rec(5, 0, 8, 3, intentoHonor: 3), Rec(4, 0, 8, 3, intentoHonor: 3), Sit(25, bloqueados: false),
            new(VistaFinNivel.Medallas, P, EstadoDiamanteExtra.Vacio, Ninguno, E(true, false, false, false, ko: true))) },
        { "diamond taken earlier: three buttons, many rockets after a second", new(Rec(6, 0, 8, 3, intentoHonor: 3, intentoDiamante: 5), Rec(5, 0, 8, 3, intentoHonor: 3, intentoDiamante: 5),
            Sit(9, bloqueados: false), new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Recogido, Muchos, E(true, true, true, false))) },
        { "diamond taken in this attempt", new(Rec(6, 0, 8, 3, intentoHonor: 3, intentoDiamante: 6), Rec(5, 0, 8, 3, intentoHonor: 3), Sit(9, bloqueados: false, recogido: true),
            new(VistaFinNivel.DiamanteConseguido, EstadoDiamanteExtraRecogido, EstadoDiamanteExtra.Oculto, Ninguno, null)) },
        { "the last diamond of all hands over to the ending", new(Rec(6, 0, 8, 3, intentoHonor: 3, intentoDiamante: 6), Rec(5, 0, 8, 3, intentoHonor: 3),
            Sit(9, bloqueados: false, recogido: true, todos: true),
            new(VistaFinNivel.DiamanteConseguido, EstadoDiamanteExtraRecogido, EstadoDiamanteExtra.Oculto, Ninguno, null, TraspasoFinal.Clasico)) },
        { "first win of final-0: new challenge, no rockets", new(Rec(1, 0, 9, 1, intentoHonor: 1), Vacio, Sit(9, bloqueados: false, escena: "final-0"),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Bloqueado, Ninguno, E(true, true, true, true, desbloquear: true, reto: true),
                clave: "PanelNuevoRetoDisponible-Descripcion-final-1")) },
        { "first win of final-1 after losses", new(Rec(4, 3, 25, 4), Vacio, Sit(25, bloqueados: false, escena: "final-1"),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Bloqueado, Ninguno, E(true, false, false, true, reto: true),
                clave: "PanelNuevoRetoDisponible-Descripcion-final-2")) },
        { "first win of final-2", new(Rec(1, 0, 15, 1), Vacio, Sit(15, bloqueados: false, escena: "final-2"),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Bloqueado, Ninguno, E(true, true, false, true, reto: true),
                clave: "PanelNuevoRetoDisponible-Descripcion-final-3")) },
        { "second win of final-0: no challenge", new(Rec(2, 0, 9, 1, intentoHonor: 1), Rec(1, 0, 9, 1, intentoHonor: 1), Sit(9, bloqueados: false, escena: "final-0"),
            new(VistaFinNivel.Medallas, P, EstadoDiamanteExtra.Vacio, Tres, E(true, true, true, false, ko: true))) },
        { "hidden diamonds: no challenge", new(Rec(1, 0, 9, 1, intentoHonor: 1), Vacio, Sit(9, bloqueados: true, escena: "final-1", ocultar: true),
            new(VistaFinNivel.Medallas, "", EstadoDiamanteExtra.Oculto, Muchos, E(true, true, true, true),
                clave: "PanelNuevoRetoDisponible-Descripcion-final-2")) },
    };

    [Theory]
    [MemberData(nameof(Clasicos))]
    public void Classic(string nombre, Caso c)
    {
        // Nothing outside the three arguments is set up for a row, so its outcome must follow from
        // them alone.
        var d = Clasico(c.actual, c.anterior, c.sit);
        var e = c.esperado;
        // Assert.True is used for its message, which carries the row's name and the value that
        // came out.
        Assert.True(e.vista == d.vista, nombre + ": vista " + d.vista);
        Assert.True(e.botones == d.estadoBotones, nombre + ": botones '" + d.estadoBotones + "'");
        Assert.True(e.traspaso == d.traspaso, nombre + ": traspaso " + d.traspaso);
        Assert.True(e.fuegos == d.fuegos, nombre + ": fuegos " + d.fuegos);
        // The rows build their own instances, so this relies on comparison by value.
        Assert.True(e.efectos == d.efectos, nombre + ": efectos " + d.efectos);
        Assert.True(e.clave == d.claveDescripcionNuevoReto, nombre + ": clave " + d.claveDescripcionNuevoReto);
        // The rating popup belongs to the medals view; the diamond view must not ask for it.
        if (d.vista == VistaFinNivel.Medallas)
        {
            Assert.True(e.diamante == d.diamante, nombre + ": diamante " + d.diamante);
            Assert.True(d.valorarJuego, nombre + ": rate popup");
        }
        else Assert.False(d.valorarJuego, nombre + ": no rate popup on the diamond view");
        if (e.anteriores != null) Assert.Equal(e.anteriores, new[] { d.bronceAnterior, d.plataAnterior, d.honorAnterior });
        Assert.Equal(c.sit.modoOcultarDiamantes, d.avisoModoOcultarDiamantes);
    }

    /// <summary>
    /// Pinyata records carry no thresholds, so what can be won here is a new best time and not
    /// medals.
    /// </summary>
    static GestorPartida.PuntuacionNivelPinyata RecP(int intentos, int muertes, float mejor, int intentoMejor) => new(intentos, muertes, mejor, intentoMejor);

    /// <summary>
    /// Wins are attempts minus deaths, so 4 attempts with 3 deaths is still a first win. Handing
    /// over to the ending needs both a first win and no next level; the button state needs only the
    /// latter.
    /// </summary>
    [Theory]
    [InlineData("new best, next level exists", 3, 1, 3, true, "", true, TraspasoFinal.Ninguno)]
    [InlineData("no new best, next level exists", 3, 1, 2, true, "", false, TraspasoFinal.Ninguno)]
    [InlineData("first win of the last level", 1, 0, 1, false, EstadoUltimoNivelPinyata, true, TraspasoFinal.Pinyata)]
    [InlineData("first win of the last level after losses", 4, 3, 4, false, EstadoUltimoNivelPinyata, true, TraspasoFinal.Pinyata)]
    [InlineData("later win of the last level, new best", 3, 1, 3, false, EstadoUltimoNivelPinyata, true, TraspasoFinal.Ninguno)]
    [InlineData("later win of the last level, slower", 3, 1, 2, false, EstadoUltimoNivelPinyata, false, TraspasoFinal.Ninguno)]
    public void Pinyata(string nombre, int intentos, int muertes, int intentoMejor, bool haySiguiente, string botones, bool nuevoRecord, TraspasoFinal traspaso)
    {
        // The earlier best is 21 and the time is 20 in all the rows, even those that expect no
        // record. The outcome therefore hangs on whether the best attempt is the current one: 3 of
        // 3 is a record, 2 of 3 is not.
        var d = ResultadosFinNivel.Pinyata(RecP(intentos, muertes, 20, intentoMejor), RecP(intentos - 1, muertes, 21, 1), 20, haySiguiente);
        Assert.True(d.vista == VistaFinNivel.Pinyata, nombre);
        Assert.True(botones == d.estadoBotones, nombre + ": botones");
        Assert.True(nuevoRecord == d.nuevoRecord, nombre + ": record");
        // A record sends the rockets up with no delay, unlike the classic mode's one second.
        Assert.True((nuevoRecord ? new FuegosArtificiales(true, 0, 999) : FuegosArtificiales.Ninguno) == d.fuegos, nombre + ": fuegos");
        Assert.True(traspaso == d.traspaso, nombre + ": traspaso");
        // There is no medal reveal to play in this mode, so the effects must be absent and not
        // merely all false.
        Assert.Null(d.efectos);
        Assert.True(d.valorarJuego);
    }

    [Theory]
    [InlineData(12.1f, 12.1f)]
    [InlineData(12.19f, 12.1f)]
    [InlineData(0.05f, 0f)]
    [InlineData(59.99f, 59.9f)]
    public void Shown_time_is_floored_to_a_tenth_and_meets_its_own_threshold(float segundos, float mostrado)
    {
        // Cut down, not rounded: 12.19 gives 12.1 and 59.99 gives 59.9. The comparison is exact,
        // because the result has to be the same float as a threshold written 12.1f.
        Assert.Equal(mostrado, TiempoMostrado(segundos));
        // A player who sees the threshold's own figure must get the medal. The 0.05 row takes this
        // to its limit, where 0 meets a threshold of 0.
        Assert.True(Medalla(TiempoMostrado(segundos), mostrado));
        // The invariant culture fixes the decimal point, so the text must not change with the
        // machine's language.
        Assert.Equal(mostrado.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), Formato(TiempoMostrado(segundos)));
    }
}

/*
 * Plays the extra diamond in the real game on level 0x1: when it is offered, how it hops along its
 * row, and when it enters the record. Partida writes the records and the static table first and
 * then reloads, since the level start reads both. Touches are mostly sent straight to
 * OnTriggerEnter, so a test does not depend on steering the character. Two states are kept apart
 * throughout: the control's diamanteRecogido, which belongs to the current attempt, and the record
 * in GestorPartida, which only a won attempt changes.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;

namespace Tindrel.Tests.Extras;

/// <summary>The classic mode's extra diamond on level 1-2 ("0x1"), with a row of its own: positions 2, -1.5, 9.5; fuse change +1.5 s.</summary>
public class DiamanteExtraTests
{
    static readonly Vector3[] Posiciones = { new(2, 6, 0), new(-1.5f, 6, 0), new(9.5f, 6, 0) };
    // The level's own row may change with its design; what is tested here is how any row is played.
    const string Fila = "diamond\t15\t2 6 0; -1.5 6 0; 9.5 6 0\n";

    /// <summary>The real game on 0x1 with its record set as asked, loaded again so the start reads it.</summary>
    static JuegoReal Partida(bool honor = true, bool tomado = false, bool mundoSiguienteAbierto = true)
    {
        // Constructing the game already loads the level with whatever records it had, so the
        // changes below have no effect on the diamond until Recargar runs.
        var p = new JuegoReal("0x1");
        var g = Gestor(p);
        var lista = g.puntuacionesEscenarios[0].puntuacionesNiveles;
        lista.Clear();
        lista.Add(new PN(1, 0, 3, 1, 3, 5, 7, 1, 1, 1, 1, -1));
        lista.Add(new PN(2, 1, honor ? 3.5f : 7f, 2, 3.7f, 6, 8, honor ? 2 : -1, 2, 2, -1, tomado ? 2 : -1));
        var siguiente = g.puntuacionesEscenarios[1].puntuacionesNiveles;
        siguiente.Clear();
        // The next world counts as open once its list holds a record for its first level; an empty
        // list means closed.
        if (mundoSiguienteAbierto) siguiente.Add(new PN(0, 0, -1, -1, 3, 5, 7, -1, -1, -1, -1, -1));
        // Replaces the static table as a whole, so the level's shipped row plays no part in these
        // tests.
        TablaDiamanteExtra.Actual = TablaDiamanteExtra.LeerNiveles(new[] { ("0x1.extras", (string?)Fila) });
        Recargar(p);
        return p;
    }

    static GestorPartida Gestor(JuegoReal p) => p.H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;

    /// <summary>
    /// Starts the level again and waits up to 600 frames until the loader accepts another load and
    /// the character may move. Failing here names the cause, where later checks on a half-started
    /// level would not.
    /// </summary>
    static void Recargar(JuegoReal p)
    {
        p.Cargador.CargarNivelActual();
        p.H.Step();
        Assert.True(p.H.StepUntil(() => p.Cargador.permisoNuevaCargaNivel && p.Personaje.permisoMover, 600), "the level did not start again");
    }

    /// <summary>
    /// Returns null when the level offers no diamond. Call it again after a reload, because a
    /// reference from the previous attempt does not belong to the new level.
    /// </summary>
    static RecogerDiamanteExtra? Diamante(JuegoReal p) => p.H.Find("/Nivel/DiamanteExtra")?.GetComponent<RecogerDiamanteExtra>();

    static ControlDiamanteExtra Control(JuegoReal p) => p.Cargador.GetComponent<ControlDiamanteExtra>()!;

    /// <summary>
    /// The first row meets all three conditions, and each other row breaks exactly one, so a
    /// failure points at the condition that is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    public void The_diamond_is_offered_only_with_the_honour_medal_never_taken_and_the_next_world_open(bool honor, bool tomado, bool abierto, bool ofrecido)
    {
        using var p = Partida(honor, tomado, abierto);
        var d = Diamante(p);
        Assert.Equal(ofrecido, d != null);
        // 0x1's row lengthens the fuse by 15 tenths while the diamond is offered.
        Assert.Equal(p.Datos.nivelEnergiaInicial + (ofrecido ? 15 : 0), p.Energia.nivelEnergia);
        Assert.False(Control(p).diamanteRecogido);
        if (d == null) return;
        // When offered, the diamond waits at the first position, ready to be touched and with its
        // fuse lit.
        Assert.Equal(Posiciones[0], d.Transform.LocalPosition);
        Assert.True(d.thisCollider!.Enabled);
        Assert.True(d.mechaEncendida!.emission.enabled);
    }

    [Fact]
    public void The_diamond_hops_to_each_next_position_with_its_mark_and_the_last_touch_takes_it()
    {
        using var p = Partida();
        var d = Diamante(p)!;
        var personaje = p.H.Find("/Personaje")!.GetComponent<Collider>()!;
        Assert.True(d.skinTrozoDiamante!.ActiveSelf);
        Assert.False(d.skinDiamanteFinal!.ActiveSelf);
        // From x = 2 the next position is -1.5, to the left, so only the left mark shows.
        Assert.True(d.marcaProximoIzq!.ActiveSelf);
        Assert.False(d.marcaProximoDer!.ActiveSelf);
        // Kept so that the check after the hop can tell this spin from the one started on arrival.
        var primerGiro = d.Giro!;

        d.OnTriggerEnter(personaje);
        Assert.False(d.thisCollider!.Enabled);
        Assert.False(d.skinTrozoDiamante.ActiveSelf);
        Assert.True(d.rastroHumo!.emission.enabled);
        Assert.Equal(RecogerDiamanteExtra.DuracionSalto(3.5f), d.duracionMovimiento, 4);
        // The first hop covers 3.5 units: 0.6 x log3(3.5 / 1.5) is about 0.46 s. The formula is
        // written out here so that a change inside DuracionSalto does not go unnoticed.
        Assert.Equal(0.6f * MathF.Log(3.5f / 1.5f, 3), d.duracionMovimiento, 4);
        // A touch while it hops is not heard.
        d.OnTriggerEnter(personaje);
        Assert.Equal(1, d.trozoDiamanteActual);
        float techo = 0;
        for (int i = 0; i < 30; i++) { p.H.Step(); techo = MathF.Max(techo, d.Transform.LocalPosition.Y); }
        Assert.Equal(Posiciones[1], d.Transform.LocalPosition);
        // The top of the arc is ln(3.5), about 1.25, above the start. Heights are sampled once a
        // frame and may miss the exact peak, hence the wider tolerance below than above.
        Assert.InRange(techo, 6 + MathF.Log(3.5f) - 0.05f, 6 + MathF.Log(3.5f) + 1e-3f);
        Assert.True(d.thisCollider.Enabled);
        Assert.False(d.rastroHumo.emission.enabled);
        Assert.True(d.marcaProximoDer.ActiveSelf);
        Assert.False(d.marcaProximoIzq.ActiveSelf);
        // One spin at a time: the first activation's spin ended before this one's began.
        Assert.False(primerGiro.IsActive);
        Assert.NotNull(d.Giro);

        d.OnTriggerEnter(personaje);
        // The hop from -1.5 to 9.5 is 11 units and lasts about 1.09 s, so two seconds bring it to
        // rest.
        p.H.StepSeconds(2f);
        Assert.Equal(Posiciones[2], d.Transform.LocalPosition);
        Assert.True(d.skinDiamanteFinal.ActiveSelf);
        Assert.False(d.skinTrozoDiamante.ActiveSelf);
        Assert.False(d.marcaProximoDer.ActiveSelf || d.marcaProximoIzq.ActiveSelf);
        // Arriving at the last position is not enough; the diamond counts as taken only after one
        // more touch there.
        Assert.False(Control(p).diamanteRecogido);

        d.OnTriggerEnter(personaje);
        Assert.True(Control(p).diamanteRecogido);
        Assert.True(Control(p).ConsultarDiamanteExtraRecogido());
        Assert.True(d.efectoRecogerDiamanteFinal!.ActiveSelf);
        Assert.False(d.mechaEncendida!.emission.enabled);
        Assert.False(d.skinDiamanteFinal.ActiveSelf);
        Assert.Null(d.Giro);
    }

    /// <summary>
    /// The last row fixes the tie: with equal x the left mark is shown.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, true)]
    [InlineData(2f, 1f, false)]
    [InlineData(1f, 1f, false)]
    public void The_mark_points_right_only_when_the_next_x_is_greater(float x0, float x1, bool derecha)
    {
        using var p = Partida();
        var d = Diamante(p)!;
        d.posicionTrozosDiamante = new[] { new Vector3(x0, 6, 0), new Vector3(x1, 6, 0) };
        d.trozoDiamanteActual = 0;
        d.MarcarDireccionProximo();
        Assert.Equal(derecha, d.marcaProximoDer!.ActiveSelf);
        Assert.Equal(!derecha, d.marcaProximoIzq!.ActiveSelf);
    }

    [Fact]
    public void A_won_attempt_with_the_diamond_writes_it_into_the_record_and_the_level_stops_offering_it()
    {
        using var p = Partida();
        // Here the character really plays the route, so the diamond is taken through physics and
        // the win goes through the game's own recording.
        Assert.Equal(JuegoReal.Final.Agua, p.Recorrer(JuegoReal.Ruta("0x1", RutasNivel.Clase.Diamante)));
        Assert.True(Control(p).diamanteRecogido);
        Assert.True(Gestor(p).DiamanteExtraRecogidoNivelSel());
        p.H.StepSeconds(3f);
        Recargar(p);
        Assert.Null(Diamante(p));
        // With the diamond gone, its 15 tenths of extra fuse must go too.
        Assert.Equal(p.Datos.nivelEnergiaInicial, p.Energia.nivelEnergia);
    }

    [Fact]
    public void Taking_the_diamond_and_then_losing_leaves_the_record_without_it_and_the_next_attempt_starts_over()
    {
        using var p = Partida();
        var d = Diamante(p)!;
        var personaje = p.H.Find("/Personaje")!.GetComponent<Collider>()!;
        // One touch for each of the three positions. The two seconds in between outlast both hops,
        // as a touch during a hop would be ignored.
        for (int i = 0; i < 3; i++) { d.OnTriggerEnter(personaje); p.H.StepSeconds(2f); }
        Assert.True(Control(p).diamanteRecogido);
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar("0:L", 8));
        Assert.False(Gestor(p).DiamanteExtraRecogidoNivelSel());
        // The game starts the next attempt by itself.
        Assert.True(p.H.StepUntil(() => !p.Cargador.permisoNuevaCargaNivel, 600), "no new attempt");
        Assert.True(p.H.StepUntil(() => p.Cargador.permisoNuevaCargaNivel && p.Personaje.permisoMover, 600), "the new attempt did not start");
        Assert.False(Control(p).diamanteRecogido);
        Assert.Equal(Posiciones[0], Diamante(p)!.Transform.LocalPosition);
        // Exactly 15 and not 30: the extra energy is set afresh for each attempt and does not add
        // up.
        Assert.Equal(15, p.Cargador.nivelEnergiaExtraPorElementosDelNivel);
        Assert.DoesNotContain(p.H.Log.Errors, l => l.Contains("CargarNivelActual"));
    }

    [Fact]
    public void An_untuned_row_says_so_and_is_played_with_its_energy_and_a_scene_without_a_row_has_no_diamond()
    {
        using var h = new Harness();
        // The table and the selected level are static, so they are cleared here, and again at the
        // end for the tests that follow.
        Tindrel.Tests.State.JuegoDePrueba.ReiniciarEstaticos();
        TablaDiamanteExtra.Actual = TablaDiamanteExtra.Leer("scene\tenergy\tpositions\n0x1\t999\t1 6 0; 2 6 0\n", "d.tsv");
        var c = new GameObject("ControlCargaNiveles").AddComponent<ControlDiamanteExtra>();
        EscenaExtras.Seleccionar("0x1", 0);
        // Reads the row of the level selected just before, so the selection has to come first. An
        // energy of 999 marks the row as untuned: it is logged as an error but still used as it
        // stands.
        c.ObtenerDatosNivel();
        Assert.Equal(999, c.nivelEnergiaExtraParaRecogerDiamante);
        Assert.Contains("[0x1] IMPORTANTE: (nivelEnergiaExtraParaRecogerDiamante = 999) ==> ..$$.. falta ajustar tiempo ..$$..", h.Log.Errors);
        EscenaExtras.Seleccionar("0x3", 0);
        // The same component is asked again, so the zero and the empty list also show that the
        // values of 0x1 do not linger.
        c.ObtenerDatosNivel();
        Assert.Equal(0, c.nivelEnergiaExtraParaRecogerDiamante);
        Assert.Empty(c.posicionesCogerDiamanteExtra);
        Tindrel.Tests.State.JuegoDePrueba.ReiniciarEstaticos();
    }
}

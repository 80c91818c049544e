/*
 * Runs the flame tree on a small scene, without playing a level. A test may first write its own
 * table, then makes the scene, initialises the tree, touches the root and lets the flights end;
 * the helpers Tabla, Escena, Iniciada and Abierta each cover one more stage of that path. Nodes
 * fly from their parent's place and, on landing, leave a ball, a piece of scenery or a destroyed
 * target. The balls share the controller's colour sequence, whose first entry decides which of
 * them can be taken. The current table is static, so it is reset after each test.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;
using static Tindrel.Game.ControlLlamaDiamante.TipoNodo;
using Color_ = Tindrel.Game.ControlBolaSecuenciaColor.ColorBola;

namespace Tindrel.Tests.Extras;

/// <summary>The flame tree in a level: the root, the flights, the balls in and out of turn, the strip, destroy and scenery nodes.</summary>
public class NodosLlamaTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test and disposes it afterwards, so a table
    /// put in TablaLlamaDiamante.Actual does not reach the next test.
    /// </summary>
    public void Dispose() => JuegoDePrueba.ReiniciarEstaticos();

    const string Cabecera = "scene\tnode\tparent\tkind\tx\ty\tz\tvalue\n";

    /// <summary>
    /// Stays null in tests that don't call Tabla; the scene then keeps the table that is already
    /// current.
    /// </summary>
    TablaLlamaDiamante? tabla;

    /// <summary>A table of one scene "0x2" with these rows after its root at (0, 6, 0), for the next scene made.</summary>
    void Tabla(params string[] filas)
    {
        // The root is node 0 and filas[i] becomes node i + 1. A row starts with its parent's
        // number, so "0" hangs it on the root and "3" on the third row passed. Row order also sets
        // the order of the colours in the sequence.
        var texto = Cabecera + "0x2\t0\t-1\tDiamanteInicial\t0\t6\t0\t\n";
        for (int i = 0; i < filas.Length; i++) texto += "0x2\t" + (i + 1) + "\t" + filas[i] + "\n";
        tabla = TablaLlamaDiamante.Leer(texto, "prueba.tsv");
        Assert.Empty(tabla.errores);
    }

    /// <summary>
    /// Makes the scene but does not start the tree, for tests that must prepare the level first.
    /// The table is installed here, ahead of InicializarLlamaDiamante, which builds the tree from
    /// it.
    /// </summary>
    EscenaExtras Escena()
    {
        var e = new EscenaExtras("0x2");
        if (tabla != null) TablaLlamaDiamante.Actual = tabla;
        return e;
    }

    /// <summary>
    /// The optional action runs between making the scene and starting the tree, the moment when
    /// another level can still be selected.
    /// </summary>
    EscenaExtras Iniciada(Action? antes = null)
    {
        var e = Escena();
        antes?.Invoke();
        e.Llama.InicializarLlamaDiamante();
        return e;
    }

    /// <summary>
    /// Uses the table's own rows for 0x2, since Tabla is not called: a root at (4, 6, 0) with three
    /// children. The ten steps before the touch show that the root does not move by itself.
    /// </summary>
    [Fact]
    public void The_root_stands_still_with_its_trigger_on_and_its_touch_releases_every_child_from_its_place()
    {
        using var e = Iniciada();
        var raiz = Assert.Single(e.Nodos);
        Assert.Equal("NodoLlamaDiamante", raiz.Name);
        Assert.Same(e.Nivel.Transform, raiz.Transform.Parent);
        Assert.Equal(new Vector3(4, 6, 0), raiz.Transform.LocalPosition);
        Assert.True(raiz.thisCollider!.Enabled);
        Assert.NotNull(raiz.skinVisible!.GetComponent<ControlEfectoAlCoger>());
        e.H.Step(10);
        Assert.Equal(new Vector3(4, 6, 0), raiz.Transform.LocalPosition);

        e.Tocar(raiz);
        Assert.False(raiz.thisCollider.Enabled);
        Assert.False(raiz.skinVisible.ActiveSelf);
        // The children don't exist before the touch, as the single node above shows. They are read
        // without a step in between, so they still stand at the root's place, one level deeper.
        var hijos = e.Nodos.Where(n => n != raiz).ToList();
        Assert.Equal(3, hijos.Count);
        Assert.All(hijos, h => Assert.Equal(new Vector3(4, 6, 0), h.Transform.LocalPosition));
        Assert.All(hijos, h => Assert.Equal(1, h.profundidadNodoActual));
        // A second touch of the taken root releases nothing more.
        e.Tocar(raiz);
        Assert.Equal(4, e.Nodos.Count());
    }

    // Targets within 4 of the start: 0.6 × log3 2 × [0.9, 1.1] s, an arc 1.1 above the higher end, z kept.
    [Fact]
    public void Short_flights_take_the_shortest_time_arc_over_the_higher_end_and_keep_their_z()
    {
        // Both targets are near the root at (0, 6, 0): (2, 7) is about 2.24 away and (-3, 6) is 3
        // away, so both get the shortest time. Only the first has a z, to tell the node's z from
        // the ball's.
        Tabla("0\tBolaSinFiltro\t2\t7\t3\t", "0\tBolaFiltroDerecha\t-3\t6\t0\t");
        using var e = Iniciada();
        e.Tocar(e.Nodos.Single());
        var sin = e.Nodo(BolaSinFiltro, 2);
        var roja = e.Nodo(BolaFiltroDerecha, -3);
        // About 0.379 s, so with the spread of 0.9 to 1.1 a flight lasts between 0.341 and 0.416
        // s.
        float minimo = 0.6f * MathF.Log(2, 3);
        Assert.InRange(sin.duracionMovimiento, minimo * 0.9f, minimo * 1.1f);
        Assert.InRange(roja.duracionMovimiento, minimo * 0.9f, minimo * 1.1f);
        Assert.Equal(1.1f, sin.yExtraEnImpulso, 4);
        // The natural log of 3 is about 1.0986, just under 1.1, so the floor still wins for this
        // distance.
        Assert.Equal(MathF.Max(1.1f, MathF.Log(3)), roja.yExtraEnImpulso, 4);
        float techo = 0;
        bool salio = false;
        for (int i = 0; i < 40; i++)
        {
            e.H.Step();
            techo = MathF.Max(techo, sin.Transform.LocalPosition.Y);
            // The ball without filter leaves at once; the others may wait up to 0.1 s.
            if (i == 0) salio = sin.Transform.LocalPosition.Y > 6f;
            Assert.Equal(0f, sin.Transform.LocalPosition.Z);
        }
        Assert.True(salio);
        // The higher end is y = 7, so the top of the arc is 8.1. Heights are sampled once a step
        // and may miss the peak by a little, hence the looser lower bound.
        Assert.InRange(techo, 7f + 1.1f - 0.05f, 7f + 1.1f + 1e-3f);
        Assert.Equal(new Vector3(2, 7, 0), sin.Transform.LocalPosition);
        var bola = e.Bola(2);
        Assert.Equal("BolaSinFiltro", bola.Name);
        // The node ended at z = 0, the root's depth, but the ball it leaves stands at the z of its
        // row, 3.
        Assert.Equal(new Vector3(2, 7, 3), bola.Transform.Position);
        Assert.Same(e.Nivel.Transform, bola.Transform.Parent);
        Assert.Same(e.H.Find("/Nivel/EscenarioFiltroDerecha")!.Transform, e.Bola(-3).Transform.Parent);
    }

    /// <summary>
    /// Covers the border of the clamp, the value just past it where the log is exactly 1, and a
    /// long flight with the largest spread.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(6f, 1.0f)]
    [InlineData(20f, 1.1f)]
    public void The_flight_time_grows_with_the_log_of_the_distance(float d, float r)
    {
        // Half the distance goes into a base 3 log and is never taken below 2. At 4 that gives 0.6
        // x 0.631 = 0.379 s, at 6 it gives 0.6 x 1 = 0.6 s, and at 20 with r = 1.1 about 0.6 x
        // 2.096 x 1.1 = 1.38 s.
        float esperado = d <= 4 ? 0.6f * MathF.Log(2, 3) * r : 0.6f * MathF.Log(0.5f * d, 3) * r;
        Assert.Equal(esperado, RecogerLlamaDiamante.DuracionVuelo(d, r), 5);
        // A plain number beside the formula, so the expected value does not rest only on a copy of
        // the same calculation.
        Assert.Equal(0.6f, RecogerLlamaDiamante.DuracionVuelo(6, 1), 5);
    }

    /// <summary>
    /// Opens the tree and waits for the first level of children to land. One second is enough for
    /// the tables here: a flight of 5.8 lasts at most about 0.64 s, plus a wait of up to 0.1 s.
    /// Deeper nodes still need their parent touched.
    /// </summary>
    EscenaExtras Abierta()
    {
        var e = Iniciada();
        e.Tocar(e.Nodos.Single());
        e.H.StepSeconds(1f);
        return e;
    }

    [Fact]
    public void Balls_in_filter_layers_join_their_layer_and_only_the_head_colour_can_be_taken()
    {
        using var e = Abierta();
        var verde = e.Bola(2);
        var amarilla = e.Bola(-1);
        var sin = e.Bola(5);
        Assert.Equal("BolaFiltroAbajo", verde.Name);
        Assert.Same(e.H.Find("/Nivel/EscenarioFiltroAbajo")!.Transform, verde.Transform.Parent);
        Assert.Contains(verde.controlAparecerDesaparecer!, e.Filtros.Lista(ControlFiltrosColor.TipoFiltrosColor.Abajo));
        Assert.Contains(amarilla.controlAparecerDesaparecer!, e.Filtros.Lista(ControlFiltrosColor.TipoFiltrosColor.Arriba));
        // Listed as they were placed, whatever order their flights ended in.
        Assert.Equal(new[] { verde, amarilla, sin }.ToHashSet(), e.Llama.controlesBolaSecuenciaColor.ToHashSet());
        Assert.Equal(3, e.Llama.controlesBolaSecuenciaColor.Count);

        // Green heads the sequence, so its ball has the taking collider on and the exploding one
        // off. The two balls behind it have them the other way round.
        Assert.True(verde.colliderRecoger!.Enabled);
        Assert.False(verde.colliderExplotar!.Enabled);
        Assert.Equal(Vector3.One, verde.skinRecoger!.Transform.LocalScale);
        foreach (var b in new[] { amarilla, sin })
        {
            Assert.False(b.colliderRecoger!.Enabled);
            Assert.True(b.colliderExplotar!.Enabled);
            Assert.StartsWith("Explotar", b.colliderExplotar.GameObject.Name);
            Assert.Equal(Vector3.One, b.skinExplotar!.Transform.LocalScale);
            // The skin that is not in use is shrunk to a tenth instead of being checked as
            // inactive.
            Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), b.skinRecoger!.Transform.LocalScale);
        }
    }

    /// <summary>
    /// Takes the three balls in sequence order, green, yellow, none, and looks at the others after
    /// the first touch. The colliders must change at once, with no step in between, or the next
    /// ball could not be taken yet.
    /// </summary>
    [Fact]
    public void Taking_the_head_moves_every_ball_to_the_new_head_and_the_last_one_empties_the_sequence()
    {
        using var e = Abierta();
        var (verde, amarilla, sin) = (e.Bola(2), e.Bola(-1), e.Bola(5));
        e.Tocar(verde);
        Assert.False(verde.bolaActiva);
        Assert.False(verde.controlAparecerDesaparecer!.activo);
        Assert.Equal(new[] { Color_.FiltroArriba, Color_.SinFiltro }, e.Llama.secuenciaColor);
        Assert.True(amarilla.colliderRecoger!.Enabled);
        Assert.False(amarilla.colliderExplotar!.Enabled);
        Assert.False(sin.colliderRecoger!.Enabled);
        // The skin and shadow go away over time, so they are read after a second, unlike the flags
        // above.
        e.H.StepSeconds(1f);
        Assert.False(verde.skinRecoger!.ActiveSelf);
        Assert.False(verde.sombra!.ActiveSelf);
        e.Tocar(amarilla);
        e.Tocar(sin);
        Assert.Empty(e.Llama.secuenciaColor!);
        Assert.False(e.Llama.panelSecuenciaColores!.ActiveSelf);
        // Each ball matched the head when it was taken, so the controller had no colour to refuse.
        Assert.DoesNotContain(e.H.Log.Errors, l => l.Contains("RecogidaBolaSecuencia"));
    }

    /// <summary>
    /// Yellow is touched while green is the head. The ball must stay active and the sequence keep
    /// its three colours; losing yellow here would leave an entry that no ball can clear.
    /// </summary>
    [Fact]
    public void A_ball_out_of_turn_is_not_taken_and_stays_deadly()
    {
        using var e = Abierta();
        var amarilla = e.Bola(-1);
        e.Tocar(amarilla);
        Assert.True(amarilla.bolaActiva);
        Assert.True(amarilla.colliderExplotar!.Enabled);
        Assert.Equal(3, e.Llama.secuenciaColor!.Count);
    }

    // Two red balls entered in one step while the sequence is red, yellow: the second one's turn is gone by its callback.
    [Fact]
    public void A_second_ball_entered_in_the_step_of_the_head_is_ignored_so_the_sequence_still_empties()
    {
        // The sequence is red, yellow, red, none. Taking the first red leaves yellow at the head,
        // so the second red, touched before any step, no longer matches.
        Tabla("0\tBolaFiltroDerecha\t1\t6\t0\t", "0\tBolaFiltroArriba\t2\t6\t0\t", "0\tBolaFiltroDerecha\t-1\t6\t0\t", "0\tBolaSinFiltro\t3\t6\t0\t");
        using var e = Abierta();
        var (roja1, roja2) = (e.Bola(1), e.Bola(-1));
        // Both red balls are collectable while red heads the sequence.
        Assert.True(roja1.colliderRecoger!.Enabled && roja2.colliderRecoger!.Enabled);
        e.Tocar(roja1);
        e.Tocar(roja2);
        Assert.True(roja2.bolaActiva);
        Assert.Equal(new[] { Color_.FiltroArriba, Color_.FiltroDerecha, Color_.SinFiltro }, e.Llama.secuenciaColor);
        // Yellow brings red back to the head, and the ball that was ignored can now be taken. Had
        // it been used up earlier, the sequence could not be emptied.
        e.Tocar(e.Bola(2));
        e.Tocar(roja2);
        e.Tocar(e.Bola(3));
        Assert.Empty(e.Llama.secuenciaColor!);
    }

    /// <summary>
    /// Calls the controller directly, past the check made by the balls, to show that it keeps the
    /// sequence itself: a wrong colour writes an error and removes nothing.
    /// </summary>
    [Fact]
    public void The_controller_refuses_a_colour_that_is_not_the_head_with_its_error_line()
    {
        using var e = Abierta();
        e.Llama.RecogidaBolaSecuencia(Color_.SinFiltro);
        Assert.Contains("*** ERROR *** RecogidaBolaSecuencia(SinFiltro) no coincide con secuenciaColor [0]=FiltroAbajo", e.H.Log.Errors);
        Assert.Equal(3, e.Llama.secuenciaColor!.Count);
    }

    /// <summary>
    /// Each row holds the option's value and nine numbers, three RGB triples in strip order. With
    /// the option on, green becomes yellow and yellow becomes black, while the colour for no filter
    /// stays cyan.
    /// </summary>
    public static TheoryData<int, float[]> Tintes => new()
    {
        { 0, new[] { 0f, 1f, 0f, 1f, 235f / 255f, 4f / 255f, 0f, 1f, 1f } },
        { 1, new[] { 1f, 235f / 255f, 4f / 255f, 0f, 0f, 0f, 0f, 1f, 1f } },
    };

    // 0x2's sequence is green, yellow, none: normal tints, and the colour-blind ones at once when the option changes.
    [Theory]
    [MemberData(nameof(Tintes))]
    public void The_strip_shows_the_remaining_sequence_in_its_colours(int daltonico, float[] rgb)
    {
        // The strip is already built when the option is written, so the tints checked below come
        // from the explicit call, not from the start of the level.
        using var e = Iniciada();
        Prefs.SetInt("mostrarModoDaltonico", daltonico);
        e.Llama.AplicarModoColorEnSecuenciaColor();
        var imgs = e.Llama.imageSecuenciaColor;
        Assert.True(imgs.Length >= 15);
        Assert.True(e.Llama.panelSecuenciaColores!.ActiveSelf);
        // Images beyond the three colours are switched off, or the strip would show balls that
        // don't exist.
        Assert.Equal(new[] { true, true, true, false }, imgs.Take(4).Select(i => i.Enabled));
        // Image i reads three numbers from i * 3 on: image 1, yellow, takes entries 3 to 5. Alpha
        // must be 1.
        for (int i = 0; i < 3; i++)
            Assert.Equal((rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2], 1f), (imgs[i].color.R, imgs[i].color.G, imgs[i].color.B, imgs[i].color.A));
        Assert.Equal(e.Llama.spriteFiltroAbajoImageSecuenciaColor, imgs[0].sprite);
        Assert.Equal(e.Llama.spriteSinFiltroImageSecuenciaColor, imgs[2].sprite);
    }

    [Fact]
    public void Without_a_tree_there_is_no_node_and_no_strip_and_the_classic_mode_hides_the_strip_from_the_start()
    {
        // A table of 0x2 alone: 0x61, a level of the catalogue, has no rows in it.
        Tabla("0\tBolaSinFiltro\t1\t6\t0\t");
        // The level is changed after the scene is made and before the tree starts, so the lookup
        // runs for a scene that has no rows.
        using (var e = Iniciada(() => EscenaExtras.Seleccionar("0x61", 1)))
        {
            Assert.False(e.Llama.hayLlamaDiamante);
            Assert.Empty(e.Nodos);
            Assert.False(e.Llama.panelSecuenciaColores!.ActiveSelf);
        }
        // InicializarLlamaDiamante is not called here: the strip must already be hidden once the
        // scene exists in classic mode.
        using var c = new EscenaExtras("0x2", modo: 0);
        Assert.False(c.Llama.panelSecuenciaColores!.ActiveSelf);
        // Before any level made a sequence, the colour-blind switch changes nothing.
        c.Llama.AplicarModoColorEnSecuenciaColor();
        Assert.Null(c.Llama.secuenciaColor);
    }

    /// <summary>A red-layer block "Nivel/EscenarioFiltroDerecha/Valla" with its vanishing control, taken into the layer.</summary>
    static GameObject Valla(EscenaExtras e)
    {
        var valla = FiltrosColorBloque(e.H.Find("/Nivel/EscenarioFiltroDerecha")!, "Valla");
        // Must come after the block is made: the filters list what they find in the layers, and
        // the destroy test looks the block's control up in that list.
        e.Filtros.InicializarNivel();
        return valla;
    }

    /// <summary>
    /// The block stands at (6, 6, 0), apart from the node targets, so an effect's position tells
    /// whether it came from the node or the block.
    /// </summary>
    static GameObject FiltrosColorBloque(GameObject capa, string nombre) => Tindrel.Tests.Play.FiltrosEscena.Bloque(capa, nombre, new Vector3(6, 6, 0));

    // The target is hidden by its layer when the node arrives: found all the same, and no filter change brings it back.
    [Fact]
    public void A_destroy_node_finds_its_target_even_while_its_layer_hides_it_and_keeps_it_gone()
    {
        Tabla("0\tDestruirEscenario\t3\t6\t0\tNivel/EscenarioFiltroDerecha/Valla", "0\tDestruirEscenario\t1\t6\t0\tNivel/EscenarioFiltroDerecha/Valla",
              "0\tBolaSinFiltro\t2\t6\t0\t");
        // Escena is used instead of Iniciada so that the block can be built, listed and hidden
        // before the tree starts.
        using var e = Escena();
        var valla = Valla(e);
        var control = e.Filtros.Lista(ControlFiltrosColor.TipoFiltrosColor.Derecha).Single(c => c.objetoSeguir == valla.Transform);
        valla.SetActive(false);
        e.Llama.InicializarLlamaDiamante();
        e.Tocar(e.Nodos.Single());
        e.H.StepSeconds(1f);

        Assert.False(valla.ActiveSelf);
        Assert.False(control.activo);
        // Plays the part of the layer coming back. The control was made inactive with its target,
        // so the call must leave the block hidden.
        control.ActivarEfectoAparecer();
        Assert.False(valla.ActiveSelf);
        var efecto = Assert.Single(e.Nivel.Transform.Children, c => c.Name == "DestruirEscenario");
        // The effect appears at the node that did the work, not at the block. Both flights have
        // the same base time but a random spread and wait, so either node may arrive first.
        Assert.True(efecto.Position == new Vector3(3, 6, 0) || efecto.Position == new Vector3(1, 6, 0));
        // The second node naming the same object only reports it.
        Assert.Single(e.H.Log.Errors, l => l == "*** Error *** ControlLlamaDiamante.TipoNodo.DestruirEscenario no ha enconrado:'Nivel/EscenarioFiltroDerecha/Valla'");
        // Both destroy nodes keep their trail skin where they arrived.
        Assert.All(e.Nodos.Where(n => n.nodoLlamaDiamante.tipoNodo == DestruirEscenario), n => Assert.True(n.skinVisible!.ActiveSelf));
    }

    /// <summary>
    /// A wrong path must not stop the tree: the error names the path as written in the table, and
    /// no effect object is made for a target that was not found.
    /// </summary>
    [Fact]
    public void A_destroy_node_whose_target_is_missing_writes_the_error_and_leaves_no_effect()
    {
        Tabla("0\tDestruirEscenario\t3\t6\t0\tNivel/NoEsta", "0\tBolaSinFiltro\t2\t6\t0\t");
        using var e = Abierta();
        Assert.Contains("*** Error *** ControlLlamaDiamante.TipoNodo.DestruirEscenario no ha enconrado:'Nivel/NoEsta'", e.H.Log.Errors);
        Assert.DoesNotContain(e.Nivel.Transform.Children, c => c.Name == "DestruirEscenario");
    }

    [Fact]
    public void Scenery_nodes_place_their_level_element_in_its_layer_and_collectable_kids_wait_to_be_taken()
    {
        // The fourth row hangs on node 3, the TrozoDiamante, so its ball is a grandchild of the
        // root and appears only after a second touch.
        Tabla("0\tBaldosaSaltarx0_9_FiltroAbajo\t3\t1\t0\t", "0\tPinchoVerticalCueva\t-3\t8\t0\t", "0\tTrozoDiamante\t1\t6\t0\t",
              "3\tBolaSinFiltro\t2\t6\t0\t");
        using var e = Abierta();
        var baldosa = e.H.Find("/Nivel/EscenarioFiltroAbajo/BaldosaSaltarx0_9_FiltroAbajo")!;
        Assert.Equal(new Vector3(3, 1, 0), baldosa.Transform.Position);
        Assert.Contains(e.Filtros.Lista(ControlFiltrosColor.TipoFiltrosColor.Abajo), c => c.objetoSeguir == baldosa.Transform);
        var pincho = e.H.Find("/Nivel/PinchoVerticalCueva")!;
        Assert.Equal(new Vector3(-3, 8, 0), pincho.Transform.Position);
        // A piece with no filter in its kind goes straight under Nivel and must be in no layer's
        // list, or a filter change would hide it.
        Assert.DoesNotContain(FiltrosEscenaTipos(e), c => c.objetoSeguir == pincho.Transform);
        // The scenery node flew with the false-piece skin and said so.
        Assert.Contains(">>PinchoVerticalCueva", e.H.Log.Errors);
        var trozo = e.Nodo(TrozoDiamante, 1);
        // A collectable node turns its trigger on after landing, because its children wait for a
        // touch. Scenery has nothing to release and keeps it off.
        Assert.True(trozo.thisCollider!.Enabled);
        Assert.False(e.Nodo(PinchoVerticalCueva, -3).thisCollider!.Enabled);
        Assert.Empty(e.Bolas);
        e.Tocar(trozo);
        // The grandchild node exists as soon as its parent is touched, at depth 2; its ball would
        // come only when that flight ends.
        Assert.Equal(2, e.Nodo(BolaSinFiltro, 2).profundidadNodoActual);
    }

    [Theory]
    [InlineData("BaldosaSaltarx2_FiltroDerecha", "EscenarioFiltroDerecha", "filtro-rojo")]
    [InlineData("BaldosaSaltarx0_9_FiltroAbajo", "EscenarioFiltroAbajo", "filtro-verde")]
    public void A_springboard_of_a_filter_layer_wears_its_layer_colour_not_the_violet_of_the_pads_that_stay(
        string tipo, string capa, string material)
    {
        Tabla("0\t" + tipo + "\t3\t6\t0\t", "0\tBolaSinFiltro\t2\t6\t0\t");
        using var e = Abierta();
        var baldosa = e.H.Find("/Nivel/" + capa + "/" + tipo)!;
        // Inactive renderers are included, so the plate is found even if the layer is hidden at
        // that moment.
        var placa = baldosa.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.GameObject.Name == "Placa");
        Assert.Equal(material, placa.sharedMaterial!.name);
        // The pad under it keeps its grey: only the plate shows the colour.
        Assert.Contains(baldosa.GetComponentsInChildren<MeshRenderer>(true), r => r.sharedMaterial!.name == "trampolin-base");
    }

    /// <summary>
    /// Joins the lists of the filter types in Tipos, for checking that an object belongs to none of
    /// them.
    /// </summary>
    static IEnumerable<ControlAparecerDesaparecer> FiltrosEscenaTipos(EscenaExtras e) =>
        Tindrel.Tests.Play.FiltrosEscena.Tipos.SelectMany(t => e.Filtros.Lista(t));

    /// <summary>
    /// A layer that returns makes its members appear again through their controls. Calling that
    /// directly, after the taken ball has faded, must bring back neither its skin nor its active
    /// state.
    /// </summary>
    [Fact]
    public void A_ball_taken_in_a_filter_layer_does_not_come_back_with_the_layer()
    {
        using var e = Abierta();
        var verde = e.Bola(2);
        e.Tocar(verde);
        e.H.StepSeconds(1f);
        verde.controlAparecerDesaparecer!.ActivarEfectoAparecer();
        Assert.False(verde.skinRecoger!.ActiveSelf);
        Assert.False(verde.bolaActiva);
    }
}

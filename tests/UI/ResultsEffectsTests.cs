/*
 * Times the results panel's coroutines frame by frame: the medal reveal, the fireworks, the
 * new-challenge card, the hand-over to the endings and the ways out to the level list. Tests start
 * an effect, then either let Grabar note when conditions first hold or step a fixed time and look.
 * Expected moments are in real seconds, with a few frames of slack upwards, since a wait can only
 * end on a frame. Several tests also follow the back stack and the back key, which must be off
 * while a change of panel or scene is under way.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using static Tindrel.Tests.UI.EscenaFinNivel;

namespace Tindrel.Tests.UI;

/// <summary>The timed effects on the results panel, the new-challenge card and the ending hand-over (real time).</summary>
public class ResultsEffectsTests : IDisposable
{
    readonly EscenaFinNivel e = new();
    public void Dispose() => e.Dispose();
    ControlPanelesUI P => e.Paneles;
    const double Frame = 1 / 60.0;

    /// <summary>Real time from now at which each condition first held, stepping frame by frame.</summary>
    Dictionary<string, double> Grabar(float segundos, params (string nombre, Func<bool> cond)[] marcas)
    {
        // A condition that never held leaves no key, so callers either test with ContainsKey or
        // let the indexer throw and fail the test.
        var r = new Dictionary<string, double>();
        double t0 = Time.RealTimeAsDouble;
        // Checked before the first step, so something already true is recorded as exactly 0.
        foreach (var (n, c) in marcas) if (c()) r[n] = 0;
        int frames = (int)MathF.Ceiling(segundos * 60);
        for (int i = 0; i < frames; i++)
        {
            e.H.Step();
            // Only the first time counts; a condition that turns false again later goes unnoticed
            // here.
            foreach (var (n, c) in marcas) if (!r.ContainsKey(n) && c()) r[n] = Time.RealTimeAsDouble - t0;
        }
        return r;
    }

    /// <summary>
    /// A text's punch has no flag of its own, so it is detected by a tween running on its
    /// transform.
    /// </summary>
    static bool Tweening(Component? c) => c != null && Tween.IsTweeningTarget(c.GameObject.Transform);

    [Fact]
    public void Reveal_with_all_three_medals_follows_its_timeline()
    {
        e.PanelFinNivel.SetActive(true);
        // The time earns all three medals, and locked diamonds keep the padlock and challenge
        // steps out of the timeline.
        P.AplicarPanelFinNivel(ResultadosFinNivel.Clasico(Rec(1, 0, 9, 1), GestorPartida.PuntuacionNivel.Vacio,
            new SituacionClasica(9, false, false, true, "0x1", false)));
        var r = Grabar(3f,
            ("etiqueta", () => P.panelFinNivel_literalNuevoRecord!.GameObject.ActiveSelf),
            ("bronce", () => P.panelFinNivel_medallaBronceOk!.ActiveSelf && !P.panelFinNivel_medallaBronceVacia!.ActiveSelf),
            ("bronceTexto", () => Tweening(P.panelFinNivel_tiempoMedallaBronce)),
            ("plata", () => P.panelFinNivel_medallaPlataOk!.ActiveSelf),
            ("plataTexto", () => Tweening(P.panelFinNivel_tiempoMedallaPlata)),
            ("honor", () => P.panelFinNivel_medallaHonorOk!.ActiveSelf),
            ("honorTexto", () => Tweening(P.panelFinNivel_tiempoMedallaHonor)),
            ("parpadeo", () => P.panelFinNivel_sequenceNuevoRecord != null));

        Assert.Equal(0, r["etiqueta"]); // steady at once
        (string, double)[] esperado = { ("bronce", 0.5), ("bronceTexto", 0.75), ("plata", 0.95), ("plataTexto", 1.1), ("honor", 1.2), ("honorTexto", 1.25), ("parpadeo", 2.25) };
        int paso = 0;
        foreach (var (n, t) in esperado)
        {
            // The waits run one after another and each may end a frame late, so the allowance
            // grows with the step: two frames for the first mark, eight (0.13 s) for the seventh.
            paso++;
            Assert.True(r.ContainsKey(n), n);
            Assert.InRange(r[n], t - 1e-6, t + (paso + 1) * Frame);
        }
        Assert.False(P.panelFinNivel_panelRecordAnterior!.ActiveSelf);
        // Every punch ends at scale one.
        foreach (var c in new Component[] { P.panelFinNivel_medallaHonorOk!.Transform, P.panelFinNivel_tiempoMedallaHonor! })
            Assert.Equal(Vector3.One, c.GameObject.Transform.LocalScale);
        // No challenge: the blocker never went up after the entry.
        Assert.False(e.BloqueoArriba);
    }

    [Fact]
    public void Reveal_with_nothing_won_fades_the_previous_best_in_after_one_second()
    {
        e.PanelFinNivel.SetActive(true);
        // With all the flags off there is nothing to reveal but the previous best.
        P.StartRoutine(P.NuevosEfectosPanelFinNivelPuntuacion3Estrellas(false, false, false, false, false, false, false));
        var grupo = P.panelFinNivel_panelRecordAnterior!;
        var r = Grabar(1.5f, ("grupo", () => grupo.ActiveSelf));
        Assert.InRange(r["grupo"], 1.0, 1.0 + 2 * Frame);
        // Read at the end of the 1.5 s recording, so the fade has to finish within about half a
        // second of appearing.
        Assert.Equal(1f, EscenaPaneles.Grupo(grupo).alpha);
        Assert.False(P.panelFinNivel_medallaBronceOk!.ActiveSelf);
        Assert.Null(P.panelFinNivel_sequenceNuevoRecord);
    }

    [Fact]
    public void Reveal_with_a_new_challenge_blocks_from_a_third_of_a_second_until_the_card_has_entered()
    {
        e.PanelFinNivel.SetActive(true);
        int pila = e.Atras.Count;
        P.StartRoutine(P.NuevosEfectosPanelFinNivelPuntuacion3Estrellas(false, false, false, true, false, false, true));
        var carta = P.panelNuevoRetoDisponible!;
        // "libre" also asks for the card to be active, because the blocker is down at the start
        // too and the mark would otherwise be recorded as 0.
        var r = Grabar(2.5f, ("bloqueo", () => e.BloqueoArriba), ("carta", () => carta.ActiveSelf), ("libre", () => carta.ActiveSelf && !e.BloqueoArriba));
        Assert.InRange(r["bloqueo"], 0.35, 0.35 + 2 * Frame);
        Assert.InRange(r["carta"], 1.85, 1.85 + 3 * Frame);
        // The blocker must outlast the card's appearance, so that taps can't reach a card that is
        // still moving.
        Assert.True(r["libre"] > r["carta"]);
        Assert.Equal(pila + 1, e.Atras.Count);
        Assert.True(e.Atras.backEnabled); // the card's entry turned it on
    }

    [Fact]
    public void Fireworks_three_rockets_arrive_from_the_corners_and_are_cleaned_once_the_panel_is_gone()
    {
        var h = e.H;
        e.PanelFinNivel.SetActive(true);
        var contenedor = P.panelFinNivel_FuegosArtificiales!.Transform;
        P.StartRoutine(P.ProgramarFuegosArtificiales(0, 3));
        // A coroutine runs up to its first wait when started, so with no delay the first rocket
        // exists before any frame is stepped.
        Assert.Equal(1, contenedor.ChildCount); // the first at once
        // Gaps are at most 0.8 s, so the two remaining rockets need up to 1.6 s.
        h.StepSeconds(1.65f);
        Assert.Equal(3, contenedor.ChildCount);
        // The objects are kept in a list because the container will no longer hold them once they
        // are destroyed.
        var cohetes = Enumerable.Range(0, 3).Select(i => contenedor.GetChild(i).GameObject).ToList();
        foreach (var c in cohetes) Assert.Equal(PlantillaPanelesUI.NombrePalmera + "(Clone)", c.Name);
        // Five seconds more show both that no fourth rocket comes and that none is removed while
        // the panel is active.
        h.StepSeconds(5f);
        Assert.Equal(3, contenedor.ChildCount);

        e.PanelFinNivel.SetActive(false);
        var r = Grabar(1.1f, ("limpio", () => cohetes.All(c => c.IsDestroyed)));
        // Cleaning up may take as long as a second after the panel goes.
        Assert.InRange(r["limpio"], 0, 1.0 + 2 * Frame);
        Assert.Equal(0, contenedor.ChildCount);
    }

    [Fact]
    public void Fireworks_start_from_either_corner_the_right_one_mirrored()
    {
        var h = e.H;
        e.PanelFinNivel.SetActive(true);
        var contenedor = P.panelFinNivel_FuegosArtificiales!.Transform;
        var lados = new HashSet<float>();
        var clon = PlantillaPanelesUI.NombrePalmera + "(Clone)";
        // Record each rocket as it arrives, before it has climbed.
        int vistos = 0;
        P.StartRoutine(P.ProgramarFuegosArtificiales(1f, 999));
        // Just short of the one-second delay, so nothing may have been launched.
        h.StepSeconds(0.95f);
        Assert.Equal(0, contenedor.ChildCount);
        for (int i = 0; i < 60 * 12; i++)
        {
            // The index carries on from frame to frame, so each rocket is examined once, on the
            // frame it appears.
            for (; vistos < contenedor.ChildCount; vistos++)
            {
                var t = contenedor.GetChild(vistos);
                Assert.Equal(clon, t.Name);
                var p = t.LocalPosition;
                bool izquierda = p.X < 0;
                lados.Add(izquierda ? -1 : 1);
                // Seen in the frame it was launched: at most one frame into its climb.
                Assert.InRange(p.X, izquierda ? -664f : 682f - 10, izquierda ? -664f + 10 : 682f);
                Assert.InRange(p.Y, -500f, -480f);
                float y = t.LocalEulerAngles.Y;
                // The mirrored side may read as 180 or -180, hence the inner absolute value.
                Assert.True(izquierda ? MathF.Abs(y) < 1e-3 : MathF.Abs(MathF.Abs(y) - 180) < 1e-2, "side rotation " + y);
            }
            h.Step();
        }
        Assert.Equal(new HashSet<float> { -1, 1 }, lados);
        // About 12 s of launches give some 15 rockets at the longest gap and 60 at the shortest.
        Assert.InRange(vistos, 14, 60); // one every 0.2 to 0.8 s
    }

    [Fact]
    public void Classic_hand_over_cannot_be_cut_short_writes_its_keys_and_loads_the_ending_after_535()
    {
        var h = e.H;
        // Starts inactive because applying the result is what makes the panel enter.
        e.PanelFinNivel.SetActive(false);
        int pila = e.Atras.Count;
        var id = h.Find("/Personaje")!.GetComponent<IdentidadPetardo>()!;
        // The diamond-got view with every diamond taken: the panel enters and the hand-over starts together.
        P.AplicarPanelFinNivel(ResultadosFinNivel.Clasico(Rec(2, 0, 9, 2, intentoDiamante: 2), Rec(1, 0, 9, 1),
            new SituacionClasica(9, true, true, false, "0x1", false)));
        // The stack loses its entry at once, so going back has nothing left to act on during the
        // hand-over.
        Assert.Equal(pila - 1, e.Atras.Count);

        double t0 = Time.RealTimeAsDouble;
        double? carga = null;
        for (int i = 0; i < 60 * 7 && carga == null; i++)
        {
            h.Step();
            double t = Time.RealTimeAsDouble - t0;
            // Leaves before the back-key check, since the key is on again by the time the ending
            // has loaded.
            if (e.Escena(ControlPanelesUI.EscenaTheEnd)) { carga = t; break; }
            Assert.False(e.Atras.backEnabled, "back key on at " + t);
            // The blocker gets 0.3 s to come up; from then on it must hold until the load.
            if (t >= 0.3) Assert.True(e.BloqueoArriba, "blocker down at " + t);
        }
        Assert.NotNull(carga);
        Assert.InRange(carga!.Value, 5.35, 5.35 + 6 * Frame);
        // The fallback "?" makes a missing write show up as a mismatch. The gender below is stored
        // as the text "True" or "False".
        Assert.Equal(id.NombrePetardo(), Prefs.GetString(ControlPanelesUI.PrefNombrePetardoTheEnd, "?"));
        Assert.Equal(id.GeneroNombreEsMasculino() ? "True" : "False", Prefs.GetString(ControlPanelesUI.PrefGeneroNombreEsMasculinoTheEnd, "?"));
        Assert.True(e.Atras.backEnabled);
    }

    [Fact]
    public void Pinyata_hand_over_loads_its_ending_without_the_classic_keys()
    {
        var h = e.H;
        // Removed first, so that reading "?" at the end proves this hand-over did not write the
        // key.
        Prefs.DeleteKey(ControlPanelesUI.PrefNombrePetardoTheEnd);
        // One attempt without deaths and no next level: a first win of the last level, which is
        // what triggers the hand-over.
        P.AplicarPanelFinNivel(ResultadosFinNivel.Pinyata(new(1, 0, 20, 1), GestorPartida.PuntuacionNivelPinyata.Vacio, 20, false));
        h.StepSeconds(5.3f);
        Assert.False(e.Escena(ControlPanelesUI.EscenaTheEndPinyata));
        Assert.False(e.Atras.backEnabled);
        // Together the two steps bracket the load between 5.3 and 5.45 s.
        h.StepSeconds(0.15f);
        Assert.True(e.Escena(ControlPanelesUI.EscenaTheEndPinyata));
        Assert.Equal("?", Prefs.GetString(ControlPanelesUI.PrefNombrePetardoTheEnd, "?"));
    }

    [Fact]
    public void Dismissing_the_card_leaves_the_results_usable_the_stack_one_shorter_and_the_back_key_on()
    {
        var h = e.H;
        e.PanelFinNivel.SetActive(true);
        int pila = e.Atras.Count;
        P.MostrarPanelNuevoRetoDisponible();
        h.StepSeconds(1f);
        Assert.Equal(pila + 1, e.Atras.Count);

        P.BotonCerrarPanelNuevoRetoDisponible();
        // The key goes off and the entry is popped at once, but the key returns only after the
        // card has left.
        Assert.False(e.Atras.backEnabled);
        Assert.Equal(pila, e.Atras.Count);
        h.StepSeconds(0.7f);
        Assert.False(P.panelNuevoRetoDisponible!.ActiveSelf);
        Assert.True(e.PanelFinNivel.ActiveSelf);
        Assert.False(e.BloqueoArriba);
        Assert.True(e.Atras.backEnabled);
    }

    [Fact]
    public void Accepting_the_card_pops_two_and_opens_the_level_list_on_the_worlds_first_level()
    {
        var h = e.H;
        e.PanelFinNivel.SetActive(true);
        int pila = e.Atras.Count;
        P.MostrarPanelNuevoRetoDisponible();
        h.StepSeconds(1f);
        P.BotonRejugarConDiamanteExtraPanelNuevoRetoDisponible();
        Assert.Equal(0, GestorPartida.nivelSel);
        // The count was pila + 1 with the card up, so ending one below pila means that both the
        // card's entry and the results' entry were popped.
        Assert.Equal(pila - 1, e.Atras.Count);
        // The results are made invisible at once, so they don't show during the second before the
        // list loads.
        Assert.Equal(0f, EscenaPaneles.Grupo(e.PanelFinNivel).alpha);
        var r = Grabar(1.2f, ("lista", () => e.Escena(ControlCargaNiveles.EscenaSeleccionNiveles)), ("atras", () => e.Atras.backEnabled));
        Assert.InRange(r["lista"], 1.0, 1.0 + 3 * Frame);
        Assert.False(r.ContainsKey("atras")); // the dismiss's own turn-on never comes for a scene change
    }

    [Fact]
    public void Level_list_button_pops_one_and_loads_the_list_after_a_second_of_real_time()
    {
        var h = e.H;
        e.PanelFinNivel.SetActive(true);
        h.TimeScale = 0; // real time: the list opens from a paused game too
        int pila = e.Atras.Count;
        P.BotonSeleccionarNivelPanelFinNivel();
        Assert.Equal(pila - 1, e.Atras.Count);
        // "atras" would be recorded as 0 if the key were still on now, so its absence below also
        // proves that the button turned it off immediately.
        var r = Grabar(1.2f, ("lista", () => e.Escena(ControlCargaNiveles.EscenaSeleccionNiveles)), ("atras", () => e.Atras.backEnabled));
        Assert.InRange(r["lista"], 1.0, 1.0 + 3 * Frame);
        Assert.False(r.ContainsKey("atras"));
    }
}

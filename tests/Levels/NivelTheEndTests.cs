/*
 * Plays "the-end" from the first step to the ending screen: the fuse put out on the road, the
 * phrases, the walk-off and the change of scene. The nested TheEnd wraps a JuegoReal, finds the
 * level's objects and offers the shared steps: HastaElTexto walks to the text trigger, LeerFrases
 * calls it and reads on, and PulsarA gives the time a key was read. Timings are game time counted
 * from a noted frame, mostly with bounds of about one frame, so an extra step between an event and
 * its reading can fail a test.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.Levels;

/// <summary>The ending level "the-end" played on the real game scene: put-out, last phrases, walk-off, hand-over.</summary>
public class NivelTheEndTests
{
    const string Escena = "the-end";

    /// <summary>The real game started into "the-end".</summary>
    sealed class TheEnd : IDisposable
    {
        public readonly JuegoReal P;

        /// <summary>
        /// The game is created without waiting for the level start, so antesDelNivel can change the
        /// scene before the level runs on it. The walk-off test uses this to set the firecracker's
        /// name and gender. Only then is the start awaited, and a start that does not finish fails
        /// here.
        /// </summary>
        public TheEnd(Action<JuegoReal>? antesDelNivel = null)
        {
            P = new JuegoReal(Escena, esperarInicio: false);
            antesDelNivel?.Invoke(P);
            Assert.True(P.EsperarInicioNivel(), "the level start did not finish");
        }

        public Harness H => P.H;
        /// <summary>
        /// This and the lookups below search the scene again at each read, so a test that follows
        /// an object over many frames keeps it in a local.
        /// </summary>
        public NivelTheEndControlTextosHistoria Textos => H.Find("/Nivel/TextosHistoria")!.GetComponent<NivelTheEndControlTextosHistoria>()!;
        public ApagarMechaTheEnd Apagar => H.Find("/Nivel/ApagarMecha")!.GetComponent<ApagarMechaTheEnd>()!;
        public NivelTheEndIniciarTextosHistoriaFinal Disparador =>
            H.Find("/Nivel/IniciarTextosHistoriaFinal")!.GetComponent<NivelTheEndIniciarTextosHistoriaFinal>()!;
        /// <summary>
        /// Handed to OnTriggerEnter by tests that enter a trigger by hand instead of walking into
        /// it.
        /// </summary>
        public Collider ColliderPersonaje => P.Personaje.GameObject.GetComponent<Collider>()!;
        public GameObject Mecha => P.Personaje.Transform.Find(ControlMenuEnergia.RutaMechaEncendida)!.GameObject;
        public ParticleSystem ChispasMecha => Mecha.GetComponent<ParticleSystem>()!;
        public ParticleSystem HumoMecha => Mecha.Transform.Find("humo-mecha")!.GameObject.GetComponent<ParticleSystem>()!;
        public BrankelBackHandler Back => BrankelBackHandler.backHandlerInstance!;
        public static double T => Time.GameTimeAsDouble;

        public void Pulsar(KeyCode k) => P.Pulsar(k);

        /// <summary>A tap of a key; the time of the frame that read it.</summary>
        public double PulsarA(KeyCode k)
        {
            P.Tecla(k, true);
            H.Step();
            // Read between the press and the release: after the release step it would be a frame
            // late, and the tests that use it allow only about two frames on a five-second
            // sequence.
            double t = T;
            P.Tecla(k, false);
            H.Step();
            return t;
        }

        /// <summary>Right held until the text trigger stops the firecracker; the time of that frame.</summary>
        public double HastaElTexto()
        {
            // Losing permisoMover is the sign that the trigger was reached, so the firecracker
            // must be free to move when this is called; otherwise the wait would end without the
            // walk.
            P.Tecla(KeyCode.RightArrow, true);
            Assert.True(H.StepUntil(() => !P.Personaje.permisoMover, 400), "the text trigger was not reached");
            P.Tecla(KeyCode.RightArrow, false);
            return T;
        }

        /// <summary>To the phrases, then Submit on each of them until only <paramref name="quedan"/> are left.</summary>
        public void LeerFrases(int quedan = 0)
        {
            // numFraseActual runs from 1 to 13, and the thirteenth is the empty phrase that starts
            // the walk-off. With quedan 1 the loop stops at 12, the last real phrase, so the next
            // Enter ends the level; with 10 it stops at 3; with 0 the walk-off has already begun
            // on return.
            HastaElTexto();
            Assert.True(H.StepUntil(() => Textos.iniciado, 300));
            // Lets the panel finish opening, so that the first Enter is one the phrases read.
            H.StepSeconds(0.2f);
            while (Textos.numFraseActual < 13 - quedan) Pulsar(KeyCode.Enter);
        }

        public void Dispose() => P.Dispose();
    }

    // ----- the level -----

    [Fact]
    public void The_road_walks_in_from_the_left_without_filters_past_the_put_out_to_the_old_firecracker()
    {
        using var e = new TheEnd();
        // The red filter is owned but not allowed here; holding left leads nowhere and loses nothing.
        var filtros = e.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        Assert.False(filtros.permisoAplicarFiltros);
        e.Pulsar(KeyCode.Alpha2);
        Assert.False(filtros.permisoAplicarFiltros);
        Assert.Equal(JuegoReal.Final.SinTerminar, e.P.Jugar("0:L", 4));
        Assert.True(e.P.Personaje.permisoMover);
        // Still false after four seconds of holding left, and true once the text is reached: the
        // put-out lies on the way between the two.
        Assert.False(e.Apagar.apagada);
        e.P.Soltar();

        e.HastaElTexto();
        Assert.True(e.Apagar.apagada);
        // The extra second shows that the firecracker has come to rest and does not slide on out
        // of the range checked below.
        e.H.StepSeconds(1);
        // Stopped in front of the old one, on the ground.
        Assert.True(e.P.Pos.X is > 11.5f and < 13, "stopped at " + e.P.Pos);
        Assert.InRange(e.P.Pos.Y, 5.9f, 6.1f);
        Assert.False(e.P.Personaje.reiniciandoPartida);
    }

    // The way a player comes: through the door of final-3 in the same game scene, on to the ending screen.
    [Fact]
    public void From_the_door_of_final_3_the_ending_plays_through_to_the_ending_screen()
    {
        using var p = new JuegoReal("final-3");
        p.PasarHistoria();
        Assert.Equal(JuegoReal.Final.Salida, p.Jugar(NivelFinal3Tests.Ruta, 12));
        p.Soltar();
        // The selected scene name can already be "the-end" while the level is still loading, so
        // the wait also asks for a loader ready for a new load and a firecracker free to move.
        Assert.True(p.H.StepUntil(() => GestorPartida.NombreEscenaEnMotorDelNivelSel() == Escena && p.Cargador.permisoNuevaCargaNivel &&
            p.Personaje.permisoMover, 400), "the ending level did not start");
        Assert.Null(p.H.Find("/Nivel/agua"));
        p.H.StepSeconds(0.2f);
        // The door's stopped fuse does not carry over, and the ending's own stop holds.
        Assert.True(p.Energia.EstadoNivelFinal());
        // SinTerminar is the right result here: holding right ends at the text trigger, which
        // takes the controls away without a win or a loss.
        Assert.Equal(JuegoReal.Final.SinTerminar, p.Jugar("0:R", 4));
        Assert.False(p.Personaje.permisoMover);
        Assert.False(p.Energia.menuEnergiaActivo);
        p.Soltar();
        var textos = p.H.Find("/Nivel/TextosHistoria")!.GetComponent<NivelTheEndControlTextosHistoria>()!;
        Assert.True(p.H.StepUntil(() => textos.iniciado, 200));
        while (!textos.FinJuegoEnCurso && textos.numFraseActual < 20) p.Pulsar(KeyCode.Enter);
        Assert.True(p.H.StepUntil(() => Scenes.ActiveSceneName == ControlPanelesUI.EscenaTheEnd, 300));
        p.H.Step(2);
        Assert.NotNull(GameObject.FindObjectOfType<ControlPanelesUI_TheEnd>());
        Assert.Empty(p.H.Log.Errors);
    }

    // ----- the put-out -----

    [Fact]
    public void The_fuse_burns_from_the_start_its_timer_stops_as_play_begins_and_the_first_move_does_not_light_it_again()
    {
        using var e = new TheEnd();
        Assert.True(e.Mecha.ActiveSelf);
        Assert.True(e.ChispasMecha.isPlaying && e.ChispasMecha.emission.enabled);
        // The stop comes shortly after play begins, so the walk below starts with the timer
        // already in its final state.
        e.H.StepSeconds(0.12f);
        Assert.True(e.P.Energia.EstadoNivelFinal());

        // The whole walk: the first move comes after the stop, and the timer never runs.
        bool encendido = false;
        e.P.Tecla(KeyCode.RightArrow, true);
        for (int i = 0; i < 250 && e.P.Personaje.permisoMover; i++)
        {
            e.H.Step();
            // Gathered over every frame of the walk, so a timer that ran for a single frame in the
            // middle would still be caught.
            encendido |= e.P.Energia.menuEnergiaActivo;
        }
        // Shows that the first move was registered as user activity; without it, a timer that
        // stayed off would prove nothing.
        Assert.True(e.P.Cargador.actividadUsuario);
        Assert.False(encendido);
        Assert.Equal(0f, e.P.Energia.segundosTranscurridos);
    }

    // The fuse's blink-out: cycle k (from 0) starts dark at 0.5 k and lights at 0.5 k + its dark time.
    static readonly float[] Apagado = { 0.25f, 0.2917f, 0.3264f, 0.3553f, 0.3794f, 0.3995f };

    /// <summary>
    /// Keeps each sample whose value differs from the one before, with the time of the first frame
    /// that showed the new value. The first sample only sets the starting value and is never
    /// returned: off at 0, off at 0.24, on at 0.26 gives just on at 0.26. A list of one sample
    /// gives no changes.
    /// </summary>
    static List<(double t, bool valor)> Cambios(List<(double t, bool valor)> muestras)
    {
        var r = new List<(double, bool)>();
        for (int i = 1; i < muestras.Count; i++)
            if (muestras[i].valor != muestras[i - 1].valor) r.Add(muestras[i]);
        return r;
    }

    /// <summary>
    /// Checks the flips after the first darkness, which falls at desde and must not be in the list.
    /// That makes eleven: on at 0.25, off at 0.5, on at 0.7917, and so on to on at 2.8995. Later
    /// flips, such as the final dark at 3 s, are ignored here and left to the caller.
    /// </summary>
    static void AlRitmoDelParpadeo(List<(double t, bool valor)> cambios, double desde)
    {
        var esperados = new List<(double, bool)>();
        for (int k = 0; k < Apagado.Length; k++)
        {
            if (k > 0) esperados.Add((0.5 * k, false));
            // The lit rest of each half second is the previous one divided by 1.2: 0.25, 0.2083,
            // 0.1736 and so on. In cycle 1 the dark time is therefore 0.5 - 0.2083 = 0.2917, and
            // the fuse lights at 0.7917.
            esperados.Add((0.5 * k + Apagado[k], true));
        }
        // Compared first because Zip below stops at the shorter list: a missing flip has to fail
        // here.
        Assert.Equal(esperados.Select(x => x.Item2), cambios.Take(esperados.Count).Select(c => c.valor));
        // Within one frame of the table, however many cycles came before.
        foreach (var ((t, _), (te, _)) in cambios.Zip(esperados))
            Assert.InRange(t - desde, te - 0.001, te + 0.021);
    }

    [Fact]
    public void The_put_out_blinks_the_fuse_out_in_six_shortening_cycles_then_its_smoke_dies_and_a_second_entry_does_nothing()
    {
        using var e = new TheEnd();
        var chispas = e.ChispasMecha.emission;
        var humo = e.HumoMecha.emission;
        Assert.True(chispas.enabled);
        e.P.Tecla(KeyCode.RightArrow, true);
        Assert.True(e.H.StepUntil(() => e.Apagar.apagada, 200));
        double entrada = TheEnd.T;
        Assert.False(chispas.enabled);

        // The list starts dark, so the first darkness is not counted as a flip and the times run
        // from the entry, as AlRitmoDelParpadeo expects.
        var emision = new List<(double, bool)> { (entrada, false) };
        double humo10 = -1, humo5 = -1, parado = -1;
        // Runs past the last event, the flame's stop at about 4.75 s.
        while (TheEnd.T - entrada < 5.2)
        {
            e.H.Step();
            emision.Add((TheEnd.T, chispas.enabled));
            // A value of -1 means not seen yet, so each variable keeps the first frame on which
            // its condition held.
            if (humo10 < 0 && humo.rateOverTime.constantMax == 10) humo10 = TheEnd.T - entrada;
            if (humo5 < 0 && humo.rateOverTime.constantMax == 5) humo5 = TheEnd.T - entrada;
            if (parado < 0 && !e.ChispasMecha.isPlaying) parado = TheEnd.T - entrada;
        }
        var cambios = Cambios(emision);
        // Eleven flips are checked against the rhythm; the twelfth, the lasting dark at 3 s, is
        // checked by the count and time that follow.
        AlRitmoDelParpadeo(cambios, entrada);
        // Dark from 3.0 s on, and it stays dark.
        Assert.Equal(12, cambios.Count);
        Assert.InRange(cambios[^1].t - entrada, 2.999, 3.021);
        Assert.InRange(humo10, 3.249, 3.271);
        Assert.InRange(humo5, 3.749, 3.771);
        Assert.InRange(parado, 4.749, 4.771);
        Assert.False(e.HumoMecha.isPlaying);

        e.Apagar.OnTriggerEnter(e.ColliderPersonaje);
        e.H.StepSeconds(1);
        Assert.False(chispas.enabled);
        Assert.False(e.ChispasMecha.isPlaying);
    }

    [Fact]
    public void The_zoom_put_out_waits_for_play_then_blinks_stops_the_timer_and_glides_the_camera_in_at_every_entry()
    {
        using var e = new TheEnd();
        var go = new GameObject("Zoom");
        go.Transform.SetParent(e.H.Find("/Nivel")!.Transform, false);
        // The component sits on a bare object of its own, so its entries are made by calling
        // OnTriggerEnter.
        var zoom = go.AddComponent<ApagarMechaTheEndConZoom>();
        e.H.Step();
        // A fuse burning as in any level, to be stopped.
        e.P.Energia.ActualizarValoresMenuEnergiaDelNivel(600, -1, -1, -1);
        e.P.Energia.IniciarMenuEnergia();
        Assert.True(e.P.Energia.menuEnergiaActivo);
        var chispas = e.ChispasMecha.emission;

        // An entry made while movement is barred must be kept, not dropped: the sparks stay on for
        // the half second, then go out within 0.121 s of the release with no second entry.
        e.P.Personaje.permisoMover = false;
        zoom.OnTriggerEnter(e.ColliderPersonaje);
        e.H.StepSeconds(0.5f);
        Assert.True(chispas.enabled);
        e.P.Personaje.permisoMover = true;
        double liberado = TheEnd.T;

        // Both rounds must give the same sequence. The delay after the release is checked only in
        // the first, as the second starts from a new entry with movement already allowed.
        for (int entrada = 0; entrada < 2; entrada++)
        {
            // Starts lit, unlike the list in the test above, so the first darkness is a flip here
            // and Skip(1) has to drop it before the rhythm is checked.
            var emision = new List<(double, bool)> { (TheEnd.T, true) };
            Assert.True(e.H.StepUntil(() => !chispas.enabled, 10));
            double inicio = TheEnd.T;
            if (entrada == 0) Assert.InRange(inicio - liberado, 0, 0.121);
            emision.Add((inicio, false));
            // The camera's new offset being switched on marks the end of the blinking, expected at
            // 3 s; the 3.5 s limit ends the loop if that never comes.
            while (!e.P.Camara.aplicarNuevoOffset && TheEnd.T - inicio < 3.5)
            {
                e.H.Step();
                emision.Add((TheEnd.T, chispas.enabled));
            }
            var cambios = Cambios(emision);
            Assert.True(cambios.Count >= 11, string.Join(" ", emision.Select(m => (m.Item1 - inicio).ToString("0.00") + (m.Item2 ? "+" : "-"))));
            AlRitmoDelParpadeo(cambios.Skip(1).ToList(), inicio);
            Assert.InRange(TheEnd.T - inicio, 2.999, 3.021);
            // The timer stopped without a result, the flame stops and its smoke shows.
            Assert.False(e.P.Energia.menuEnergiaActivo);
            Assert.False(e.ChispasMecha.isPlaying);
            Assert.True(e.P.Personaje.Transform.Find(ControlMenuEnergia.RutaHumillo)!.GameObject.ActiveSelf);
            var c = e.P.Camara;
            Assert.Equal((new Vector3(1.25f, 2.71f, 0), new Vector3(-1.66f, 2.24f, -18), 0.5f, 1f),
                (c.nuevoOffsetPosicionTargetRotacion, c.nuevoOffsetObjetivo, c.suavizadoNuevoOffsetPosicionTargetRotacion, c.suavizadoNuevoOffsetOffsetObjetivo));
            float antes = Vector3.Distance(c.offsetObjetivo, zoom.offsetObjetivo);
            e.H.StepSeconds(1);
            // Asks for a gradual approach: after one second the camera must have covered more than
            // 30 percent of the remaining distance.
            Assert.True(Vector3.Distance(c.offsetObjetivo, zoom.offsetObjetivo) < antes * 0.7f, "the camera does not glide in");

            // The next entry runs it all again.
            c.aplicarNuevoOffset = false;
            // Both resets are needed before the next entry: with the sparks still off, the wait
            // for darkness would end too early, and with the offset flag still set, the sampling
            // loop would not run.
            chispas.enabled = true;
            zoom.OnTriggerEnter(e.ColliderPersonaje);
        }
        Assert.Empty(e.H.Log.Errors);
    }

    // ----- the phrases -----

    [Fact]
    public void Submit_before_the_panel_opens_does_nothing_then_twelve_phrases_and_the_empty_thirteenth_starts_the_walk_off()
    {
        using var e = new TheEnd();
        var t = e.Textos;
        var direccion = e.H.Find(PanelHistoria.RutaDireccionConBotones)!.Transform;
        float y0 = PanelHistoria.LocalY(direccion);
        double entrada = e.HastaElTexto();
        Assert.Equal(0f, t.panelTextoHistoria!.Transform.LocalScale.Y);

        // Before the panel opens, Submit is not read.
        e.H.StepSeconds(1.1f);
        // By now the direction buttons have been moved 700 units down, while the panel is not yet
        // open.
        Assert.Equal(y0 - 700, PanelHistoria.LocalY(direccion), 2);
        e.Pulsar(KeyCode.Enter);
        e.Pulsar(KeyCode.Enter);
        // Two early presses leave the first phrase in place; had they been stored up, the count
        // would have moved on.
        Assert.Equal(1, t.numFraseActual);
        Assert.True(e.H.StepUntil(() => t.iniciado, 150));
        Assert.InRange(TheEnd.T - entrada, 2.999, 3.021);
        e.H.StepSeconds(0.2f);
        Assert.Equal(1f, t.panelTextoHistoria.Transform.LocalScale.Y);

        var leidas = new List<string>();
        while (!t.FinJuegoEnCurso && leidas.Count < 20)
        {
            // The text is read before each Enter, so the list ends with the twelfth phrase. The
            // Enter on that one moves to the empty thirteenth and sets FinJuegoEnCurso, which ends
            // the loop; the limit of 20 ends it if the flag is never set.
            leidas.Add(t.textoHistoria!.text);
            e.Pulsar(KeyCode.Enter);
        }
        Assert.Equal(Enumerable.Range(1, 12).Select(n => Idioma.TextoHistoria("The-EndTexto-" + n, t.nombrePetardo, t.generoNombreEsMasculino)), leidas);
        Assert.DoesNotContain("", leidas);
        Assert.Equal(13, t.numFraseActual);
        Assert.False(t.panelTextoHistoria.ActiveSelf);

        // The level counted as ended, once, without a time.
        var r = e.P.Gestor.ObtenerPuntuacionNivelSel();
        Assert.Equal((1, -1f), (r.numIntentos, r.mejorTiempo));
    }

    [Fact]
    public void The_text_trigger_acts_once_a_second_entry_neither_counts_again_nor_restarts_the_phrases()
    {
        using var e = new TheEnd();
        e.LeerFrases(quedan: 10);
        Assert.Equal(3, e.Textos.numFraseActual);
        e.Disparador.OnTriggerEnter(e.ColliderPersonaje);
        // The trigger and the method that starts the phrases are both called again, as each must
        // refuse a repeat.
        e.Textos.IniciarTextosHistoriaFinal();
        // Longer than the three seconds from the trigger to the first phrase, so a restarted
        // sequence would have shown itself by then.
        e.H.StepSeconds(3.5f);
        Assert.Equal(3, e.Textos.numFraseActual);
        Assert.Equal(1, e.P.Gestor.ObtenerPuntuacionNivelSel().numIntentos);
        Assert.Equal(1, e.H.Log.Count("ActualizarFinDeNivelSelOkSinAgua ()"));
    }

    [Fact]
    public void Submit_under_the_pause_menu_does_not_finish_the_phrases_and_the_walk_off_leaves_no_stale_back_entry()
    {
        using var e = new TheEnd();
        e.LeerFrases(quedan: 1);
        // Taken during play as the baseline: opening and closing the pause menu must bring the
        // stack back to this height, and the walk-off must leave it one lower.
        int enJuego = e.Back.Count;
        e.P.Paneles.MostrarPanelMenuPause();
        Assert.True(e.H.StepUntil(() => e.P.Paneles.panelMenuPause!.ActiveInHierarchy && Time.TimeScale == 0, 120));
        e.H.StepSeconds(1);
        e.Pulsar(KeyCode.Enter);
        // The key and the direct call are both tried, because the pause has to hold the phrases
        // whichever way the advance is asked for.
        e.Textos.TextosAvanzar();
        e.H.Step(10);
        Assert.Equal(12, e.Textos.numFraseActual);
        Assert.False(e.Textos.FinJuegoEnCurso);

        e.P.Paneles.BotonContinuarPanelMenuPause();
        Assert.True(e.H.StepUntil(() => Time.TimeScale == 1 && e.Back.backEnabled, 200));
        e.H.StepSeconds(0.5f);
        Assert.Equal(enJuego, e.Back.Count);
        e.Pulsar(KeyCode.Enter);
        Assert.True(e.Textos.FinJuegoEnCurso);
        // The walk-off took the in-level entry, the one beneath it is what remains.
        Assert.Equal(enJuego - 1, e.Back.Count);
        Assert.True(e.H.StepUntil(() => Scenes.ActiveSceneName == ControlPanelesUI.EscenaTheEnd, 300));
        e.H.Step(2);
        // Nothing of the game scene is left on the stack to be called by back.
        Assert.DoesNotContain(e.Back.backStack, d => d?.Target is Component { IsDestroyed: true });
        e.Pulsar(KeyCode.Escape);
        Assert.DoesNotContain(e.H.Log.Errors, l => l.Contains("BackPressed"));
    }

    // ----- the walk-off and the hand-over -----

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void The_walk_off_turns_away_with_the_camera_still_fades_music_then_screen_and_hands_the_firecracker_to_the_ending(bool masculino, string genero)
    {
        using var e = new TheEnd(p =>
        {
            var id = p.H.Find("/Personaje")!.GetComponent<IdentidadPetardo>()!;
            id.idPetardo.nombre = masculino ? "Bruno" : "Lola";
            id.idPetardo.generoNombreEsMasculino = masculino;
        });
        e.LeerFrases(quedan: 1);
        var musica = e.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<AudioSource>()!;
        musica.Volume = 0.8f;
        var camara = e.H.Find("/PackCamara")!;
        var fondo = e.P.Paneles.panelFondo!.GetComponent<CanvasGroup>()!;
        int antes = e.Back.Count;
        // A changed identity after the first frame is not what is handed over.
        e.H.Find("/Personaje")!.GetComponent<IdentidadPetardo>()!.idPetardo.nombre = "Otro";

        // This Enter on the twelfth phrase starts the walk-off, and all the times below are
        // counted from the frame that read it.
        double inicio = e.PulsarA(KeyCode.Enter);
        Assert.True(e.Textos.FinJuegoEnCurso);
        Assert.False(e.Back.backEnabled);
        Assert.Equal(antes - 1, e.Back.Count);
        Assert.False(camara.GetComponent<ControlCamara>()!.Enabled);
        var posCamara = camara.Transform.Position;
        float x0 = e.P.Pos.X;

        // Back does nothing now: no pause menu over the walk-off.
        e.Pulsar(KeyCode.Escape);
        // Ends just short of 2 s after the start, so the music must still be at the 0.8 set above.
        e.H.StepSeconds(1.8f);
        Assert.False(e.P.Paneles.panelMenuPause.Alive() && e.P.Paneles.panelMenuPause!.ActiveInHierarchy);
        Assert.Equal(180f, e.P.Personaje.Transform.LocalEulerAngles.Y, 1);
        Assert.True(e.P.Pos.X < x0 - 2, "walked to " + e.P.Pos.X);
        Assert.Equal(posCamara, camara.Transform.Position);
        Assert.Equal(0.8f, musica.volume, 3);

        // The music fades from 2 s to 3.5 s, the screen from 3.5 s to 5 s.
        e.H.StepSeconds((float)(3.45 - (TheEnd.T - inicio)));
        Assert.True(musica.volume < 0.05f, "music at " + musica.volume);
        Assert.True(fondo.alpha < 0.1f, "screen at " + fondo.alpha);
        e.H.StepSeconds((float)(4.96 - (TheEnd.T - inicio)));
        Assert.NotEqual(ControlPanelesUI.EscenaTheEnd, Scenes.ActiveSceneName);
        Assert.True(fondo.alpha > 0.9f);
        Assert.True(e.H.StepUntil(() => Scenes.ActiveSceneName == ControlPanelesUI.EscenaTheEnd, 5));
        Assert.InRange(TheEnd.T - inicio, 4.999, 5.041);

        // The name and gender cross the scene change as stored strings, so the gender is compared
        // as "True" or "False". The name is the one set before the level start, not "Otro".
        Assert.Equal(masculino ? "Bruno" : "Lola", Prefs.GetString(ControlPanelesUI.PrefNombrePetardoTheEnd, ""));
        Assert.Equal(genero, Prefs.GetString(ControlPanelesUI.PrefGeneroNombreEsMasculinoTheEnd, ""));
        // Back and user interaction, held during the walk-off, must be free again, or the ending
        // screen could not be used.
        Assert.True(e.Back.backEnabled);
        Assert.False(ControlVerFocoOpcionSeleccionada.Buscar()!.evitarInteraccionUsuario);

        // The ending screen greets the firecracker by the handed-over name (not every diamond is taken here).
        e.H.Step(2);
        var pantalla = GameObject.FindObjectOfType<ControlPanelesUI_TheEnd>()!;
        Assert.Equal((masculino ? "Bruno" : "Lola", masculino), (pantalla.nombrePetardo, pantalla.generoNombreEsMasculino));
        Assert.True(pantalla.notTheEnd!.ActiveInHierarchy);
        Assert.Equal(Idioma.TextoHistoria("NotTheEnd-Titulo1", RichText.Escape(pantalla.nombrePetardo), masculino), pantalla.notTheEnd_Titulo1!.text);
        Assert.Empty(e.H.Log.Errors);
    }

    [Fact]
    public void Without_the_music_object_the_ending_still_takes_five_seconds()
    {
        using var e = new TheEnd();
        e.LeerFrases(quedan: 1);
        // Removed after the phrases and before the last Enter, with a frame for the removal to
        // take effect, so the walk-off itself meets the missing object. The time allowed is the
        // same as with music: the fade's share of the five seconds must still pass.
        GameObject.Destroy(e.H.Find("/Sonidos/MusicaGeneral")!);
        e.H.Step();
        double inicio = e.PulsarA(KeyCode.Enter);
        Assert.True(e.H.StepUntil(() => Scenes.ActiveSceneName == ControlPanelesUI.EscenaTheEnd, 300));
        Assert.InRange(TheEnd.T - inicio, 4.999, 5.041);
        Assert.Empty(e.H.Log.Errors);
    }
}

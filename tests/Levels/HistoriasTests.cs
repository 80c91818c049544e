/*
 * Plays the tutorial of 0x0 and the story of 0x2 in the real game scene and checks what they hold
 * back and return: movement, the HUD, the camera and the flow of time. Most tests build a
 * JuegoReal, read the phrases through Leer and then look at the state left behind. On the keyboard
 * the tutorial runs on into a steering pause with Time.TimeScale at 0, which HastaPausa reaches
 * for the tests that start there. Others cover Pinyata mode, a gamepad player and a second attempt
 * after losing.
 */
using System.Numerics;
using Tindrel.Tests.Integration;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>The told stories of 1-1 (the tutorial) and 1-3, played in the real game scene.</summary>
public class HistoriasTests
{
    /// <summary>
    /// This lookup has to work while the controls menu is switched off, since several tests read
    /// ActiveSelf as false on it.
    /// </summary>
    static GameObject Hud(JuegoReal p, string ruta) => ruta == PanelHistoria.RutaMenuControles ? p.H.Find("/Menu")!.Transform.Find("MenuControles")!.GameObject : p.H.Find(ruta)!;
    static float Y(GameObject go) => PanelHistoria.LocalY(go.Transform);

    /// <summary>Reads the phrases shown, advancing with Enter (or the advance button), until the text empties.</summary>
    static List<string> Leer(JuegoReal p, Text texto, Func<bool> abierto, bool conBoton, Action? alAvanzar = null)
    {
        // Looked up on each use: the tutorial's panel if there is a tutorial, otherwise that of
        // the told story.
        GameObject panel() => p.Tutorial?.panelTextoHistoria ?? p.Historia!.panelTextoHistoria!;
        var frases = new List<string>();
        // An empty text marks the end of the story. The cap of 12, above the 6 and 4 phrases told
        // here, makes a story that never empties end in a failed comparison instead of an endless
        // loop.
        for (int i = 0; i < 12 && texto.text != ""; i++)
        {
            // Advancing is ignored until the panel is open, so each phrase waits for it, for up to
            // 60 frames.
            Assert.True(p.H.StepUntil(abierto, 60), "the panel did not open at phrase " + (i + 1));
            frases.Add(texto.text);
            Assert.False(p.Personaje.permisoMover, "the start is held while the phrases show");
            if (conBoton) panel().Transform.Find("BotonAvanzar")!.GameObject.GetComponent<Button>()!.Click();
            else p.Pulsar(KeyCode.Enter);
            alAvanzar?.Invoke();
            // Gives the next phrase time to replace this one before the loop tests the text again.
            // After the last phrase it is also the whole time the HUD gets to return before the
            // caller checks it.
            p.H.StepSeconds(0.3f);
        }
        return frases;
    }

    /// <summary>
    /// The rows mix language, grammatical gender and the way of advancing, so that the button and
    /// Enter are both shown to lead through the same phrases.
    /// </summary>
    [Theory]
    [InlineData("English", true, false)]
    [InlineData("English", false, true)]
    [InlineData("Spanish", false, false)]
    [InlineData("German", true, true)]
    public void The_tutorial_tells_its_phrases_in_order_and_then_hands_back_play(string idioma, bool masculino, bool conBoton)
    {
        using var p = new JuegoReal("0x0", idioma: idioma);
        var t = p.Tutorial!;
        t.generoNombreEsMasculino = masculino;
        var tiempo = Hud(p, PanelHistoria.RutaPanelIndicadorTiempo);
        // The resting height of the time panel. During the phrases the panel is held 700 units
        // above it, and afterwards it has to be exactly there again.
        float yTiempo = t.yInicialPanelIndicadorTiempo;
        Assert.Equal(yTiempo + 700, Y(tiempo));
        Assert.False(Hud(p, PanelHistoria.RutaMenuControles).ActiveSelf);
        // Compared again after the last phrase: the fuse must not burn down while the story is
        // told.
        float energia = p.Energia.ObtenerNivelEnergia();

        var frases = Leer(p, t.textoHistoria!, () => t.panelTextoHistoria!.Transform.LocalScale.Y == 1, conBoton);
        var esperadas = Enumerable.Range(1, 6).Select(n => Idioma.TextoHistoria("Nivel0x0Texto-" + n, t.nombrePetardo, masculino)).ToList();
        Assert.Equal(esperadas, frases);
        Assert.All(frases, f => Assert.NotEqual("", f));
        Assert.Equal(energia, p.Energia.ObtenerNivelEnergia());

        // Play is handed back: the time panel is back at once, the start released, the steering pause on.
        Assert.Equal(yTiempo, Y(tiempo));
        Assert.True(p.Personaje.permisoMover);
        Assert.False(t.panelTextoHistoria!.ActiveSelf);
        // Movement is already allowed here, but time stands still until the player first steers.
        Assert.Equal(0, Time.TimeScale);
    }

    /// <summary>
    /// Spells the phrases out instead of asking Idioma for them, so a change in the English texts
    /// shows up here. Phrases 1 and 4 do not depend on the gender; the other four do. The curly
    /// apostrophes and the line break in phrase 4 are part of the match.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_phrases_in_English_are_the_story_of_1_1(bool masculino)
    {
        using var p = new JuegoReal("0x0");
        var t = p.Tutorial!;
        t.generoNombreEsMasculino = masculino;
        var frases = Leer(p, t.textoHistoria!, () => t.panelTextoHistoria!.Transform.LocalScale.Y == 1, false);
        string el = masculino ? "he" : "she", El = masculino ? "He" : "She";
        Assert.Equal(new[]
        {
            t.nombrePetardo + " was a happy firecracker.",
            (masculino ? "His" : "Her") + " life was simple. Easy.",
            "Until one day " + el + " realized:",
            "sooner or later\ntheir fuse would run out.",
            "And " + el + " didn’t want that. " + El + " didn’t want to explode.",
            "So " + el + " ran.",
        }, frases);
    }

    /// <summary>
    /// Follows the background firecrackers from unlit to burst, one permission at a time. The
    /// closing wait of 16 s, turned into frames by dividing by Dt, exceeds the longest case of 8 /
    /// 2.25 + 10, about 13.6 s.
    /// </summary>
    [Fact]
    public void Phrase_three_turns_the_camera_to_the_firecrackers_which_light_and_burst()
    {
        using var p = new JuegoReal("0x0");
        var t = p.Tutorial!;
        // OfType drops the nulls of children without the component, so the count below covers just
        // the firecrackers that can be lit.
        var petardos = p.H.Find("/Nivel/PetardosFondo")!.Transform.Children.Select(c => c.GameObject.GetComponent<IdentidadPetardoAux>()).OfType<IdentidadPetardoAux>().ToList();
        Assert.Equal(3, petardos.Count);
        // Before the permission nothing burns, however long the first phrase stays.
        p.H.StepSeconds(3);
        // A negative tiempoEncendido means not lit yet.
        Assert.All(petardos, a => Assert.True(a.tiempoEncendido < 0));
        Assert.False(p.Camara.aplicarNuevoOffset);

        // The first Enter leads to phrase 2 and the second to phrase 3, where lighting is allowed.
        p.Pulsar(KeyCode.Enter);
        p.H.StepSeconds(0.3f);
        p.Pulsar(KeyCode.Enter);
        // The camera follows later than the permission: 0.2 s into phrase 3 it has not turned yet,
        // and after another 0.4 s it has.
        p.H.StepSeconds(0.2f);
        Assert.True(t.permisoEncederMechas);
        Assert.False(t.permisoProgramarExplosion);
        Assert.False(p.Camara.aplicarNuevoOffset);
        p.H.StepSeconds(0.4f);
        Assert.True(p.Camara.aplicarNuevoOffset);
        Assert.Equal(new Vector3(6.0f, 7.39f, -18.93f), p.Camara.nuevoOffsetObjetivo);
        Assert.Equal(new Vector3(1.6f, 0.1f, 0f), p.Camara.nuevoOffsetPosicionTargetRotacion);

        // Moving on to phrase 4 is what allows the explosions.
        p.Pulsar(KeyCode.Enter);
        p.H.StepSeconds(0.3f);
        Assert.True(t.permisoProgramarExplosion);
        // Every firecracker burns and bursts within its longest delays (8 s / 2.25 and a 10 s fuse).
        Assert.True(p.H.StepUntil(() => petardos.All(a => !a.GameObject.ActiveSelf), (int)(16 / JuegoReal.Dt)));
    }

    /// <summary>
    /// The pan depends on the camera still standing where the level put it. Raising the offset by
    /// one unit cancels the pan but not the lighting. The wait of 1 s is longer than the 0.6 s in
    /// which the pan shows in the test above.
    /// </summary>
    [Fact]
    public void A_camera_moved_before_phrase_three_is_not_panned()
    {
        using var p = new JuegoReal("0x0");
        p.Camara.offsetObjetivo += new Vector3(0, 1, 0);
        p.H.StepSeconds(0.2f);
        p.Pulsar(KeyCode.Enter);
        p.H.StepSeconds(0.3f);
        p.Pulsar(KeyCode.Enter);
        p.H.StepSeconds(1f);
        Assert.True(p.Tutorial!.permisoEncederMechas);
        Assert.False(p.Camara.aplicarNuevoOffset);
    }

    /// <summary>
    /// Reads the tutorial to its end with the keyboard and returns it inside the steering pause.
    /// The panel opens while TimeScale is 0, so the wait counts frames. A gamepad used for the
    /// phrases would skip this pause.
    /// </summary>
    static Nivel0x0ControlTutorial HastaPausa(JuegoReal p)
    {
        var t = p.Tutorial!;
        Leer(p, t.textoHistoria!, () => t.panelTextoHistoria!.Transform.LocalScale.Y == 1, false);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(p.H.StepUntil(() => t.mostrandoInstruccionesMoverDerecha, 60));
        Assert.True(t.panelInstruccionesMoverDerecha!.ActiveSelf);
        Assert.True(Hud(p, PanelHistoria.RutaMenuControles).ActiveSelf);
        return t;
    }

    // The steering pause on a desktop: the panel names the keys and the pad, and the steering buttons (shown to
    // a mouse player) stay uncovered, at every window shape.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(640, 360)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_steering_pause_names_the_keys_and_the_pad_and_leaves_the_steering_buttons_clear(int ancho, int alto)
    {
        using var p = new JuegoReal("0x0", pantalla: (ancho, alto, 96));
        var t = HastaPausa(p);
        var panel = t.panelInstruccionesMoverDerecha!;
        // The false argument leaves out inactive objects, so a hint that exists but is hidden does
        // not count as shown.
        var textos = panel.GetComponentsInChildren<Text>(false).Select(x => x.text.Trim()).ToList();
        foreach (var tecla in new[] { "←", "→", "A", "D" })
            Assert.True(textos.Contains(tecla), $"no key cap '{tecla}' among [{string.Join(", ", textos)}]");
        var sprites = panel.GetComponentsInChildren<Image>(false).Select(x => x.sprite).ToList();
        // Matching just the folder and the ending accepts the icons of any pad style.
        Assert.Contains(sprites, x => x.StartsWith("Gamepad/", StringComparison.Ordinal) && x.EndsWith("_left", StringComparison.Ordinal));
        Assert.Contains(sprites, x => x.StartsWith("Gamepad/", StringComparison.Ordinal) && x.EndsWith("_right", StringComparison.Ordinal));

        // Everything laid out, the steering buttons too although no pointer has shown them yet.
        var todo = LayoutReport.Visible(p.H.World, 0f);
        string raiz = panel.Transform.Path;
        // The slash after the root keeps out siblings whose names merely begin the same way.
        var pista = todo.Where(w => w.Path == raiz || w.Path.StartsWith(raiz + "/", StringComparison.Ordinal)).ToList();
        var botones = todo.Where(w => w.Path.StartsWith(ControlPanelesUI.RutaDireccionConBotones + "/", StringComparison.Ordinal)).ToList();
        // With no buttons found, the overlap loop below would pass without comparing anything.
        Assert.Equal(2, botones.Count);
        var fallos = LayoutReport.Problems(pista, ancho, alto).ToList();
        foreach (var w in pista)
            foreach (var b in botones)
            {
                // An overlap needs both width and height, so rectangles that share just an edge
                // are accepted. Faults are gathered and reported together, so one run names all
                // the pairs that collide.
                var o = w.Rect.Intersect(b.Rect);
                if (o.Width > 0 && o.Height > 0) fallos.Add($"{w.Path} {w.Rect} covers {b.Path} {b.Rect}");
            }
        Assert.True(fallos.Count == 0, string.Join("\n", fallos));
    }

    public static IEnumerable<object[]> Dispositivos() => new[] { new object[] { "keyboard" }, new object[] { "gamepad" }, new object[] { "button" } };

    [Theory]
    [MemberData(nameof(Dispositivos))]
    public void The_steering_pause_ends_with_the_first_steering_input_of_any_device(string dispositivo)
    {
        // Each row starts from the same pause and ends it with a different device; the expected
        // result does not depend on which.
        using var p = new JuegoReal("0x0");
        var t = HastaPausa(p);
        // Submit on the pause does nothing.
        p.Pulsar(KeyCode.Enter);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(t.mostrandoInstruccionesMoverDerecha);

        var driver = p.H.World.GetModule<InputSystem>().Driver;
        switch (dispositivo)
        {
            case "keyboard": p.Tecla(KeyCode.RightArrow, true); break;
            // The pad is connected as the argument is evaluated, after the pause has opened.
            // Connected and used earlier, it would have prevented the pause.
            case "gamepad": driver.SetAxis(GamepadAxis.LeftX, 1f, driver.ConnectGamepad()); break;
            default: t.panelInstruccionesMoverDerecha!.Transform.Find("BotonDerecha")!.GameObject.GetComponent<Button>()!.Click(); break;
        }
        // Two frames are allowed for the input to be read and the pause to close.
        p.H.Step();
        p.H.Step();
        Assert.Equal(1, Time.TimeScale);
        Assert.False(t.mostrandoInstruccionesMoverDerecha);
        Assert.False(t.panelInstruccionesMoverDerecha!.ActiveSelf);
        Assert.False(t.botonTaparFiltros!.ActiveSelf);
        p.Soltar();

        // A later pause (the pause menu) with a steering input stays paused.
        Time.TimeScale = 0;
        // The tutorial may resume time just for its own pause. Once its instructions are gone,
        // steering must not undo a pause that belongs to something else.
        p.Tecla(KeyCode.RightArrow, true);
        p.H.Step();
        Assert.Equal(0, Time.TimeScale);
        Time.TimeScale = 1;
    }

    [Fact]
    public void With_the_drag_control_the_drag_hint_slides_in_and_leaves()
    {
        // Written before the game starts and again once it is up, so the value is 0 both during
        // loading and when the tutorial chooses its hint.
        Prefs.SetInt("controlDireccionConBotones", 0);
        using var p = new JuegoReal("0x0");
        Prefs.SetInt("controlDireccionConBotones", 0);
        var t = p.Tutorial!;
        // The hidden place of the hint is its resting height minus the hiding distance. It starts
        // there, rises to the resting height and has to return there after steering.
        float abajo = t.yInicialInstruccionesMover - t.desplazamientoOcultarIntruccionesMover;
        Assert.Equal(abajo, t.intruccionesMover!.anchoredPosition.Y);
        Leer(p, t.textoHistoria!, () => t.panelTextoHistoria!.Transform.LocalScale.Y == 1, false);
        Assert.True(p.H.StepUntil(() => t.mostrandoInstruccionesMover, 60));
        p.H.StepSeconds(0.8f);
        Assert.Equal(t.yInicialInstruccionesMover, t.intruccionesMover.anchoredPosition.Y, 2);
        // The drag hint replaces the button panel; the two are not shown together.
        Assert.False(t.panelInstruccionesMoverDerecha!.ActiveSelf);
        // A key dismisses the drag hint too, although the hint is about dragging.
        p.Tecla(KeyCode.LeftArrow, true);
        p.H.Step();
        p.H.Step();
        Assert.Equal(1, Time.TimeScale);
        p.H.StepSeconds(0.6f);
        Assert.Equal(abajo, t.intruccionesMover.anchoredPosition.Y, 2);
    }

    // Something else resuming time (the pause menu's resume) takes the instructions away with it.
    [Fact]
    public void Any_resume_during_the_steering_pause_clears_the_overlay()
    {
        using var p = new JuegoReal("0x0");
        var t = HastaPausa(p);
        // Setting the scale directly plays the part of another resumer. The tutorial has to notice
        // within one frame and then fade its background out within 0.6 s.
        Time.TimeScale = 1;
        p.H.Step();
        Assert.False(t.EnPausaInstrucciones);
        Assert.False(t.panelInstruccionesMoverDerecha!.ActiveSelf);
        p.H.StepSeconds(0.6f);
        Assert.Equal(0, t.panelFondo!.alpha, 3);
    }

    [Fact]
    public void Submit_is_ignored_before_the_panel_opens_and_while_time_stands()
    {
        // Without waiting for the start, the constructor returns before the panel is open, which
        // is the moment the first Enter is meant to hit.
        using var p = new JuegoReal("0x0", esperarInicio: false);
        Assert.True(p.H.StepUntil(() => p.Tutorial != null, 100));
        var t = p.Tutorial!;
        p.Pulsar(KeyCode.Enter);
        Assert.True(p.EsperarInicioNivel());
        Assert.Equal(1, t.numFraseActual);
        p.H.StepSeconds(0.3f);
        // The pause menu stops time: a Submit meant for it leaves the story where it is.
        Time.TimeScale = 0;
        p.Pulsar(KeyCode.Enter);
        p.H.StepSeconds(0.3f);
        Time.TimeScale = 1;
        p.H.StepSeconds(0.3f);
        Assert.Equal(1, t.numFraseActual);
        // The same key now advances to phrase 2, which shows that the earlier presses were ignored
        // because of their timing and not because input was dead.
        p.Pulsar(KeyCode.Enter);
        p.H.StepSeconds(0.3f);
        Assert.Equal(2, t.numFraseActual);
    }

    [Fact]
    public void In_Pinyata_mode_1_1_starts_as_any_level()
    {
        using var p = new JuegoReal("0x0", tipoJuego: 1);
        // Passes both when there is no tutorial and when there is one that is switched off.
        Assert.False(p.Tutorial is { } t && t.GameObject.ActiveInHierarchy);
        Assert.True(p.Personaje.permisoMover);
        Assert.True(Hud(p, PanelHistoria.RutaMenuControles).ActiveSelf);
        var fondo = p.H.Find("/Nivel/PetardosFondo")!.Transform;
        Assert.False(fondo.Find("PetardoFondo1")!.GameObject.ActiveSelf);
        // The tutorial's own firecracker stays, its lit fuse put out before it found no tutorial.
        var propio = fondo.Find("PetardoFondo3")!;
        Assert.True(propio.GameObject.ActiveSelf);
        Assert.False(propio.Find("personaje/" + ModelosPetardo.RutaMechaEncendida)!.GameObject.ActiveSelf);
        // Three seconds give a fuse left burning time to show: the firecracker must still be there
        // and no explosion clone created.
        p.H.StepSeconds(3);
        Assert.True(propio.GameObject.ActiveSelf);
        Assert.Null(fondo.Find("explosion(Clone)"));
    }

    /// <summary>
    /// Someone who has advanced the phrases with a pad goes straight into play: time runs, the
    /// controls are shown and no instructions appear.
    /// </summary>
    [Fact]
    public void A_gamepad_in_use_at_the_end_of_the_phrases_gets_no_steering_pause()
    {
        using var p = new JuegoReal("0x0");
        var driver = p.H.World.GetModule<InputSystem>().Driver;
        var pad = driver.ConnectGamepad();
        var t = p.Tutorial!;
        p.H.StepSeconds(0.2f);
        // One press of the South button for each of the six phrases, held for one frame and
        // released so that the next counts as a new press.
        for (int i = 0; i < 6; i++)
        {
            driver.PressButton(GamepadButton.South, pad);
            p.H.Step();
            driver.ReleaseButton(GamepadButton.South, pad);
            p.H.StepSeconds(1.1f);
        }
        Assert.Equal("", t.textoHistoria!.text);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(t.EnPausaInstrucciones);
        Assert.True(Hud(p, PanelHistoria.RutaMenuControles).ActiveSelf);
        Assert.False(t.botonTaparFiltros!.ActiveSelf);
    }

    /// <summary>
    /// Unlike the tutorial, this story moves the steering and filter buttons out of view and ends
    /// without a steering pause, so time runs at once.
    /// </summary>
    [Theory]
    [InlineData("English", true)]
    [InlineData("French", false)]
    public void The_story_of_1_3_holds_the_start_with_the_controls_away_and_hands_them_back(string idioma, bool conBoton)
    {
        using var p = new JuegoReal("0x2", idioma: idioma);
        var h = p.Historia!;
        var dir = h.direccionConBotones!;
        var fil = h.filtrosConBotones!;
        // While the story is told the steering buttons sit 700 units below their place and the
        // filters 450 to the side.
        Assert.Equal(h.yInicialDireccionConBotones - 700, Y(dir));
        Assert.Equal(h.xInicialFiltrosConBotones + 450, PanelHistoria.LocalX(fil.Transform));
        Assert.False(Hud(p, PanelHistoria.RutaMenuControles).ActiveSelf);

        var frases = Leer(p, h.textoHistoria!, () => h.panelTextoHistoria!.Transform.LocalScale.Y == 1, conBoton);
        Assert.Equal(Enumerable.Range(1, 4).Select(n => Idioma.TextoHistoria("Nivel0x2Texto-" + n, h.nombrePetardo, h.generoNombreEsMasculino)), frases);
        Assert.False(h.panelTextoHistoria!.ActiveSelf);
        Assert.True(Hud(p, PanelHistoria.RutaMenuControles).ActiveSelf);
        Assert.True(p.Personaje.permisoMover);
        // Compared to two decimals, because the buttons travel back instead of jumping and may
        // stop a fraction away.
        Assert.Equal(h.yInicialDireccionConBotones, Y(dir), 2);
        Assert.Equal(h.xInicialFiltrosConBotones, PanelHistoria.LocalX(fil.Transform), 2);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void A_repeat_of_1_3_in_a_row_shows_no_story()
    {
        using var p = new JuegoReal("0x2");
        p.PasarHistoria();
        // Holding left loses the level within the 8 s given, which is what brings on the second
        // load.
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar("0:L", 8));
        p.Soltar();
        // Both conditions are needed: the loader has counted a further load of the same level, and
        // no new load is still pending.
        Assert.True(p.H.StepUntil(() => p.Cargador.numVezCargaMismoNivel > 1 && !p.Cargador.permisoNuevaCargaNivel, 300));
        Assert.True(p.EsperarInicioNivel());
        p.H.StepSeconds(0.5f);
        Assert.True(p.Cargador.numVezCargaMismoNivel > 1);
        // The story may be missing or merely inactive on the repeat; either counts as not shown.
        Assert.False(p.Historia is { } h && h.GameObject.ActiveInHierarchy);
        Assert.True(p.Personaje.permisoMover);
    }

    // Unlike the other stories, the tutorial has no reload gate: a lost attempt brings it back from phrase 1.
    [Fact]
    public void A_repeat_of_1_1_plays_the_whole_tutorial_again()
    {
        using var p = new JuegoReal("0x0");
        p.PasarHistoria();
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar("0:L", 8));
        // The left key is let go before the reload, so that the second attempt does not begin with
        // steering held.
        p.Soltar();
        Assert.True(p.H.StepUntil(() => p.Cargador.numVezCargaMismoNivel > 1 && !p.Cargador.permisoNuevaCargaNivel, 300));
        Assert.True(p.EsperarInicioNivel());
        // Read after the reload, so that the checks look at the tutorial of the second attempt.
        var t = p.Tutorial!;
        Assert.True(t.GameObject.ActiveInHierarchy);
        Assert.Equal(1, t.numFraseActual);
        Assert.Equal(Idioma.TextoHistoria("Nivel0x0Texto-1", t.nombrePetardo, t.generoNombreEsMasculino), t.textoHistoria!.text);
        Assert.False(p.Personaje.permisoMover);
        // The lighting permission has to start out withdrawn again, so that the firecrackers wait
        // for phrase 3 as they did the first time.
        Assert.False(t.permisoEncederMechas);
    }
}

/*
 * Tests the development tools against a running game, JuegoReal, which xUnit makes anew for each
 * test with the class and Dispose ends. Some tests find the tools in the built scene by path;
 * others, through Menu and Con, make the objects by hand, fill the fields and call the handlers
 * directly. They share static state: GestorPartida.enableDevelopmentTools has to be set before a
 * tool starts up, Time.TimeScale is changed by the menu and the tuner, and Prefs holds the stored
 * choices. Steps of p.H carry key presses, labels and level loading forward.
 */
using System.Globalization;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.Services;

/// <summary>The developer menu, the log panel, the tuners and the control-layout panel on a running level.</summary>
public sealed class DeveloperToolsTests : IDisposable
{
    readonly JuegoReal p = new("0x1");

    public void Dispose() => p.Dispose();

    static T Con<T>(string nombre, GameObject padre) where T : Component, new()
    {
        var go = new GameObject(nombre);
        go.Transform.SetParent(padre.Transform, false);
        return go.AddComponent<T>();
    }

    /// <summary>A menu with every control, made as the debug scene makes it (switched on, values set, then shown).</summary>
    ControlMenuHerramientasDesarrollo Menu(bool herramientas = true)
    {
        // The menu reads this flag as it starts up, so it is set before SetActive(true) below;
        // with false the object switches itself off.
        GestorPartida.enableDevelopmentTools = herramientas;
        var go = new GameObject("Menu de prueba");
        // While the object is inactive the component doesn't wake, so the fields are filled before
        // its start-up code uses them.
        go.SetActive(false);
        var m = go.AddComponent<ControlMenuHerramientasDesarrollo>();
        m.botonVerHerramientasDesarrollo = Con<Button>("Boton", go).GameObject;
        m.canvasPanelHerramientasDesarrollo = new GameObject("Panel");
        m.canvasPanelHerramientasDesarrollo.Transform.SetParent(go.Transform, false);
        m.canvasModificarTimeScale = Con<ModificarTimeScale>("Escala", go).GameObject;
        m.canvasModificarDuracionFiltroIn = Con<ModificarDuracionFiltroIn>("Lente", go).GameObject;
        m.numNivel = Con<Text>("NumNivel", go);
        m.numerosNivelesValidos = Con<Text>("Validos", go);
        m.nombreNivelEscenaMotor = Con<Text>("Nombre", go);
        m.numVidas = Con<Text>("Vidas", go);
        m.numVidasResetPartida = Con<Text>("VidasReset", go);
        m.idHapticFeedbackExplosionType = Con<Text>("Haptico", go);
        m.controlDireccionConBotones = Con<Toggle>("Direccion", go);
        m.mostrarFPS = Con<Toggle>("Fps", go);
        m.visorFPS = Con<VisorFPS>("Visor", go).GameObject;
        m.filtroArribaInventario = Con<Toggle>("Arriba", go);
        m.filtroAbajoInventario = Con<Toggle>("Abajo", go);
        m.filtroDerechaInventario = Con<Toggle>("Derecha", go);
        m.volumenMusica = Con<Slider>("Volumen", go);
        m.volumenMusica.maxValue = 100;
        go.SetActive(true);
        p.H.Step();
        return m;
    }

    InputDriver Teclado => p.H.World.GetModule<InputSystem>().Driver;

    /// <summary>
    /// One step with the key down and one with it up, so the next call is again a fresh press, even
    /// for the same key.
    /// </summary>
    void Pulsar(KeyCode k)
    {
        Teclado.SetKey(k, true);
        p.H.Step();
        Teclado.SetKey(k, false);
        p.H.Step();
    }

    [Fact]
    public void The_tools_are_built_in_debug_builds_only()
    {
        // Both ways are checked: in a debug build each part must exist, in any other build each
        // must be missing. The built scene and the PanelesUI template are looked at separately.
        bool debug = BuildInfo.IsDebugBuild;
        Assert.Equal(debug, GestorPartida.enableDevelopmentTools);
        Assert.Equal(debug, p.H.Find("/Menu/PanelesUI/CanvasUIAux/PanelDebug") != null);
        Assert.Equal(debug, p.H.Find("/Menu/PanelesUI/CanvasUIAux/" + PlantillaPanelesUI.NombreMenuDesarrollo) != null);
        var aux = Templates.Get("PanelesUI")!.Transform.Find("CanvasUIAux")!;
        Assert.Equal(debug, aux.ChildCount > 0);
        Assert.Equal(debug, p.Paneles.panelMenuPause_BotonActivarDesactivarHerramientasDesarrollo != null);
        if (!debug) return;
        // Every control of the tools calls a method its target has.
        var llamadas = new List<(GameObject[] t, string[] m)>();
        var raiz = p.H.Find("/Menu/PanelesUI")!;
        foreach (var b in raiz.GetComponentsInChildren<Button>(true)) llamadas.Add((b.clickTargets, b.clickMethods));
        foreach (var t in raiz.GetComponentsInChildren<Toggle>(true)) llamadas.Add((t.changeTargets, t.changeMethods));
        foreach (var sl in raiz.GetComponentsInChildren<Slider>(true)) llamadas.Add((sl.changeTargets, sl.changeMethods));
        int vistas = 0;
        foreach (var (objetivos, metodos) in llamadas)
            for (int i = 0; i < metodos.Length; i++)
            {
                // An entry is written Component.Method, as in
                // ControlMenuHerramientasDesarrollo.ActualizarNumeroVidas. The first part picks
                // the component on the target at the same index, the second the method.
                var partes = metodos[i].Split('.');
                if (!partes[0].Contains("Desarrollo") && !partes[0].StartsWith("Modificar") && partes[0] != "ControlPanelDebug") continue;
                // Single fails if the target has no such component or more than one. EmptyTypes
                // then asks for a public method without parameters.
                var componente = objetivos[i].GetComponents<Component>().Single(c => c.GetType().Name == partes[0]);
                Assert.NotNull(componente.GetType().GetMethod(partes[1], Type.EmptyTypes));
                vistas++;
            }
        // Without a lower bound the loop would pass even if the filter matched nothing.
        Assert.True(vistas >= 20, vistas + " calls");
        // The tuner's own button lowers the time scale.
        var menos = p.H.Find("/Menu/PanelesUI/CanvasUIAux/" + PlantillaPanelesUI.NombreMenuDesarrollo + "/CanvasModificarTimeScale/Menos")!;
        menos.GetComponent<Button>()!.Click();
        Assert.Equal(0.9f, Time.TimeScale, 4);
        // Closing the menu puts back the scale it found on opening, so 1 has to be in place before
        // F1; left at 0.9, the last check would read 0.9.
        Time.TimeScale = 1f;
        // F1 opens the menu of the debug scene and closes it again.
        var menu = p.H.Find("/Menu/PanelesUI/CanvasUIAux/" + PlantillaPanelesUI.NombreMenuDesarrollo)!.GetComponent<ControlMenuHerramientasDesarrollo>()!;
        Pulsar(KeyCode.F1);
        Assert.True(menu.Abierto);
        Assert.Equal(0f, Time.TimeScale);
        Pulsar(KeyCode.F1);
        Assert.False(menu.Abierto);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Without_the_tools_nothing_listens_and_the_objects_switch_off()
    {
        var m = Menu(herramientas: false);
        Assert.False(m.GameObject.ActiveSelf);
        m.botonVerHerramientasDesarrollo!.GetComponent<Button>()!.Click();
        Assert.False(m.Abierto);
        Assert.Equal(1f, Time.TimeScale);

        var go = new GameObject("Log");
        // The flag is still false from the Menu call, and go is active, so the panel wakes inside
        // AddComponent and switches go off at once.
        var panel = go.AddComponent<ControlPanelDebug>();
        Assert.False(go.ActiveSelf);
        Log.Warning("nadie lo oye");
        Assert.Equal("", panel.Texto);
    }

    [Fact]
    public void The_button_opens_the_menu_with_fresh_values_and_closing_puts_back_the_time_scale_it_found()
    {
        var m = Menu();
        // The count is changed after the menu was made, so 12 in the label shows that opening
        // reads the values again.
        p.Gestor.ActualizarNumVidas(12);
        // A scale of 0.4 tells putting back the old scale from simply going to 1.
        Time.TimeScale = 0.4f;
        m.botonVerHerramientasDesarrollo!.GetComponent<Button>()!.Click();
        Assert.True(m.Abierto);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("12", m.numVidas!.text);
        Assert.Equal(GestorPartida.nivelSel.ToString(CultureInfo.InvariantCulture), m.numNivel!.text);
        Assert.Equal("[0-" + (GestorPartida.NumNivelesEscenarioSel() - 1) + "]", m.numerosNivelesValidos!.text);
        Assert.Equal("6", m.idHapticFeedbackExplosionType!.text);
        Assert.Equal("30", m.numVidasResetPartida!.text);
        m.DesactivarPanelConfig();
        Assert.False(m.Abierto);
        Assert.Equal(0.4f, Time.TimeScale);
    }

    //                field        typed   stored after        field after
    [Theory]
    [InlineData("vidas",   "7",    7,  "7")]
    [InlineData("vidas",   "-3",   12, "12")]
    [InlineData("vidas",   "abc",  12, "abc")]
    [InlineData("reset",   "45",   45, "45")]
    [InlineData("reset",   "-1",   30, "30")]
    [InlineData("haptico", "-1",   -1, "-1")]
    [InlineData("haptico", "7",    6,  "6")]
    [InlineData("haptico", "x",    6,  "x")]
    public void Number_fields_take_whole_numbers_in_range_and_show_the_stored_value_again_otherwise(string campo, string tecleado, int guardado, string queda)
    {
        var m = Menu();
        // The starting count a rejected entry must leave. For vidas, 7 is stored; -3 is a number
        // out of range, so 12 stays and the field shows 12 again; abc is no number, so 12 stays
        // but the typed text is left alone.
        p.Gestor.ActualizarNumVidas(12);
        // Picks for one row the label, the handler to call and a way to read the stored value. The
        // fallbacks 30 and 6 are what a rejected row reads back when nothing was written.
        var (texto, actualizar, leer) = campo switch
        {
            "vidas" => (m.numVidas!, (Action)m.ActualizarNumeroVidas, (Func<int>)(() => p.Gestor.VidasActuales())),
            "reset" => (m.numVidasResetPartida!, m.ActualizarNumeroVidasResetPartida, () => Prefs.GetInt("numVidasResetPartida", 30)),
            _ => (m.idHapticFeedbackExplosionType!, m.ActualizarIdHapticFeedbackExplosionType, () => Prefs.GetInt("idHapticFeedbackExplosionType", 6)),
        };
        texto.text = tecleado;
        actualizar();
        Assert.Equal(guardado, leer());
        Assert.Equal(queda, texto.text);
    }

    [Fact]
    public void A_clicked_number_field_takes_typed_digits_and_enter_applies_them()
    {
        var m = Menu();
        var campo = m.numVidas!.GameObject.AddComponent<CampoNumeroDesarrollo>();
        (campo.texto, campo.destino, campo.metodo) = (m.numVidas, m.GameObject, "ControlMenuHerramientasDesarrollo.ActualizarNumeroVidas");
        m.numVidas.text = "";
        Pulsar(KeyCode.Alpha5);
        Assert.Equal("", m.numVidas.text);
        campo.OnPointerClick(new PointerData());
        // The text goes 4, 42, 4, 47: the keypad digit counts like the top row and Backspace takes
        // off the last one.
        foreach (var k in new[] { KeyCode.Alpha4, KeyCode.Keypad2, KeyCode.Backspace, KeyCode.Alpha7 }) Pulsar(k);
        Assert.Equal("47", m.numVidas.text);
        Pulsar(KeyCode.Enter);
        Assert.Equal(47, p.Gestor.VidasActuales());
        Assert.False(campo.TieneTeclado);
    }

    [Fact]
    public void The_level_field_moves_only_within_the_world_and_names_the_level()
    {
        var m = Menu();
        int n = GestorPartida.NumNivelesEscenarioSel();
        // Level indices run from 0 to n - 1, so this is the last one: going up changes nothing and
        // going down gives n - 2. With 10 levels the field would show 9, 9, 8.
        m.numNivel!.text = (n - 1).ToString(CultureInfo.InvariantCulture);
        m.IncrementarNivel();
        Assert.Equal((n - 1).ToString(CultureInfo.InvariantCulture), m.numNivel.text);
        m.DecrementarNivel();
        Assert.Equal((n - 2).ToString(CultureInfo.InvariantCulture), m.numNivel.text);
        m.numNivel.text = "1";
        m.ActualizarNombreNivelEscenaMotor();
        Assert.Equal("\"" + GestorPartida.NombreEscenaEnMotorDel(1, GestorPartida.escenarioSel) + "\"", m.nombreNivelEscenaMotor!.text);

        // A level index equal to the count: going there does nothing and the menu stays open.
        m.ActivarPanelConfig();
        int antes = GestorPartida.nivelSel;
        m.numNivel.text = n.ToString(CultureInfo.InvariantCulture);
        m.ActualizarNombreNivelEscenaMotor();
        Assert.Equal("", m.nombreNivelEscenaMotor.text);
        m.IrNivel();
        Assert.True(m.Abierto);
        Assert.Equal(antes, GestorPartida.nivelSel);

        m.numNivel.text = "0";
        m.IrNivel();
        Assert.False(m.Abierto);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, GestorPartida.nivelSel);
        // IrNivel only starts the load. Within 600 steps the loader must be free again, the
        // character allowed to move and the level object present.
        Assert.True(p.H.StepUntil(() => p.Cargador.permisoNuevaCargaNivel && p.Personaje.permisoMover && p.H.Find("/Nivel") != null, 600));
    }

    [Theory]
    [InlineData(0, "filtroArribaEnInventario", "filtroArribaPinyataEnInventario")]
    [InlineData(1, "filtroArribaPinyataEnInventario", "filtroArribaEnInventario")]
    public void The_filter_toggles_write_the_keys_of_the_current_mode_only(int modo, string clave, string otra)
    {
        var m = Menu();
        GestorPartida.tipoJuegoSel = modo;
        // The silent setter raises no change event, so only the direct call below writes the key.
        m.filtroArribaInventario!.SetIsOnWithoutNotify(true);
        m.ActualizarFiltroArribaInventario();
        Assert.Equal(1, Prefs.GetInt(clave));
        // HasKey catches a write of any value, even 0, to the other mode's key.
        Assert.False(Prefs.HasKey(otra));
        m.ActualizarControles();
        Assert.True(m.filtroArribaInventario.isOn);
    }

    [Fact]
    public void The_steering_and_frame_rate_toggles_store_their_choice_and_show_their_objects()
    {
        var m = Menu();
        // The HUD's two steering controls, one of them hidden by the stored choice.
        var direccion = p.H.Find("/Menu/MenuControles/Direccion")!.Transform;
        var botones = direccion.Find("DireccionConBotones")!.GameObject;
        var gestos = direccion.Find("DireccionConGestos")!.GameObject;
        m.controlDireccionConBotones!.SetIsOnWithoutNotify(false);
        m.ActualizarControlDireccion();
        // The fallback of 1 makes the check fail if nothing was stored.
        Assert.Equal(0, Prefs.GetInt("controlDireccionConBotones", 1));
        Assert.False(botones.ActiveSelf);
        Assert.True(gestos.ActiveSelf);
        m.mostrarFPS!.SetIsOnWithoutNotify(true);
        m.ActualizarMostrarFPS();
        Assert.Equal(1, Prefs.GetInt("mostrarFPS"));
        Assert.True(m.visorFPS!.ActiveSelf);
        m.volumenMusica!.SetValueWithoutNotify(37.8f);
        m.ActualizarVolumenMusica();
        // The fraction is cut off: 37.8 gives 37, where rounding would give 38.
        Assert.Equal(37, Prefs.GetInt("volumenMusica"));
    }

    [Fact]
    public void The_pause_menu_switch_shows_and_hides_the_button_with_the_tuners()
    {
        var m = Menu();
        Assert.True(m.canvasModificarTimeScale!.ActiveSelf);
        m.CambiarVisibilidadBotonHerramientasDesarrollo();
        Assert.False(m.botonVerHerramientasDesarrollo!.ActiveSelf || m.canvasModificarTimeScale.ActiveSelf || m.canvasModificarDuracionFiltroIn!.ActiveSelf);
        m.CambiarVisibilidadBotonHerramientasDesarrollo();
        Assert.True(m.botonVerHerramientasDesarrollo.ActiveSelf && m.canvasModificarDuracionFiltroIn!.ActiveSelf);
    }

    [Fact]
    public void The_time_scale_tuner_steps_by_tenths_then_hundredths_and_stops_at_a_hundredth()
    {
        var go = new GameObject("Escala");
        var t = go.AddComponent<ModificarTimeScale>();
        t.textoValorTimeScale = Con<Text>("Valor", go);
        p.H.Step();
        Assert.Equal("", t.textoValorTimeScale.text);
        var vistos = new List<float>();
        // Nine steps of 0.1 bring 1 down to 0.1 at index 8, the next goes to 0.09, and 0.01 is
        // reached at about index 17. The steps after that change nothing, which the equal values
        // near the end confirm.
        for (int i = 0; i < 30; i++) { t.TimeScaleMasLento(); vistos.Add(Time.TimeScale); }
        Assert.Equal(0.9f, vistos[0], 3);
        Assert.Equal(0.1f, vistos[8], 3);
        Assert.Equal(0.09f, vistos[9], 3);
        Assert.True(Time.TimeScale <= 0.01f + 1e-4f && Time.TimeScale > 0);
        Assert.Equal(vistos[^1], vistos[^5]);
        Assert.Equal(Time.TimeScale.ToString("0.00", CultureInfo.InvariantCulture), t.textoValorTimeScale.text);
        t.TimeScaleMasRapido();
        Assert.True(Time.TimeScale > vistos[^1]);
        t.ResetTimeScale();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("1.00", t.textoValorTimeScale.text);
        // The label empties 2 s of real time after the last change, even with play stopped.
        Time.TimeScale = 0f;
        // ResetTimeScale was the last change the tuner made; setting Time.TimeScale directly
        // neither restarts the wait nor alters the label. 1.9 s falls just short of the limit and
        // 0.2 s more passes it.
        p.H.StepSeconds(1.9f);
        Assert.Equal("1.00", t.textoValorTimeScale.text);
        p.H.StepSeconds(0.2f);
        Assert.Equal("", t.textoValorTimeScale.text);
    }

    [Fact]
    public void The_lens_tuner_steps_by_small_steps_to_half_a_second_then_by_tenths_and_stops_at_five()
    {
        var go = new GameObject("Lente");
        var t = go.AddComponent<ModificarDuracionFiltroIn>();
        t.textoValorDuracionFiltroIn = Con<Text>("Valor", go);
        var filtros = p.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        t.ResetDuracionFiltroIn();
        Assert.Equal(0.3f, filtros.duracionMoverFiltroIn);
        Assert.Equal("0.300", t.textoValorDuracionFiltroIn.text);
        // MasRapido makes the duration longer, here by 0.005, and MasLento makes it shorter.
        t.DuracionFiltroInMasRapido();
        Assert.Equal(0.305f, filtros.duracionMoverFiltroIn, 4);
        // About 39 steps lead from 0.305 to 0.5 and some 45 more of 0.1 to 5, so 200 are plenty.
        // Rounding in the sums may leave the value just under 5 and allow one more step, hence the
        // limit of 5.11.
        for (int i = 0; i < 200; i++) t.DuracionFiltroInMasRapido();
        Assert.True(filtros.duracionMoverFiltroIn >= 5f && filtros.duracionMoverFiltroIn < 5.11f);
        float tope = filtros.duracionMoverFiltroIn;
        t.DuracionFiltroInMasRapido();
        Assert.Equal(tope, filtros.duracionMoverFiltroIn);
        t.DuracionFiltroInMasLento();
        Assert.Equal(tope - 0.1f, filtros.duracionMoverFiltroIn, 4);
    }

    /// <summary>
    /// Takes the place of the process launcher: it records each call, starts nothing and answers
    /// true as if the launch had worked. The arguments are copied, so later changes to the caller's
    /// list don't reach the record.
    /// </summary>
    sealed class Lanzador : IProcessLauncher
    {
        public readonly List<(string programa, IReadOnlyList<string> args)> Llamadas = new();
        public bool Start(string program, IReadOnlyList<string> arguments) { Llamadas.Add((program, arguments.ToList())); return true; }
    }

    /// <summary>A harness with an enabled log panel that heard a line, let go; its world, to see whether it lives on.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (WeakReference<World> mundo, WeakReference<ControlPanelDebug> panel) PanelDeUnMundoAcabado()
    {
        // h and panel are strong references held in this method's own frame, which NoInlining
        // keeps apart from the caller's. Returning weak ones lets the caller collect the world
        // after using has disposed the harness.
        using var h = new Harness();
        var panel = new GameObject("Log").AddComponent<ControlPanelDebug>();
        h.Step();
        Log.Warning("antes");
        Assert.Contains("antes", panel.Texto);
        return (new WeakReference<World>(h.World), new WeakReference<ControlPanelDebug>(panel));
    }

    [Fact]
    public void The_log_panel_of_a_world_that_is_done_with_stops_listening_and_lets_the_world_go()
    {
        GestorPartida.enableDevelopmentTools = true;
        var (mundo, panel) = PanelDeUnMundoAcabado();
        // Still enabled in a world no test steps again: the next line does not reach it, and nothing holds it after.
        Log.Warning("despues");
        if (panel.TryGetTarget(out var p)) Assert.DoesNotContain("despues", p.Texto);
        // TryGetTarget made p a strong reference. Left set, it could keep the panel, and through
        // it the world, alive during the collection.
        p = null;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(mundo.TryGetTarget(out _), "the finished world is still held (by its log panel's listener)");
    }

    [Fact]
    public void The_log_panel_collects_every_line_while_hidden_and_mails_it_as_one_bounded_argument()
    {
        var go = new GameObject("Log");
        go.SetActive(false);
        var panel = go.AddComponent<ControlPanelDebug>();
        panel.contenidoPanelDebug = new GameObject("Contenido");
        panel.textoDebug = Con<Text>("Texto", go);
        // Set before SetActive(true), as the panel needs it at start-up to begin listening.
        GestorPartida.enableDevelopmentTools = true;
        go.SetActive(true);
        p.H.Step();
        Log.Warning("a b+c & d=é");
        Assert.Equal("\n\nWarning - a b+c & d=é\n\n" + ControlPanelDebug.Separador, panel.Texto);
        // The lines were gathered while the content was hidden; once shown, the label takes the
        // text on the next step.
        panel.CambiarVisibilidadContenidoPanelDebug();
        p.H.Step();
        Assert.Equal(panel.Texto, panel.textoDebug.text);

        var lanzador = new Lanzador();
        AbrirUrl.Launcher = lanzador;
        panel.EnviarMail();
        var (_, args) = Assert.Single(lanzador.Llamadas);
        var url = args[^1];
        Assert.StartsWith("mailto:?subject=TindrelLog&body=", url);
        // Reserved characters are percent-encoded, so the & can't end the body field: space is
        // %20, + is %2b, & is %26, = is %3d and é is its two UTF-8 bytes. A space written as +
        // could reach the mail as a plus sign.
        Assert.Contains("a%20b%2bc%20%26%20d%3d%c3%a9", url);
        Assert.DoesNotContain("+", url);

        // A long log goes out as its newest part only.
        for (int i = 0; i < 2000; i++) Log.Info("linea " + i);
        // The text may run over LongitudMaxima by up to a quarter before it is cut.
        Assert.True(panel.Texto.Length <= ControlPanelDebug.LongitudMaxima + ControlPanelDebug.LongitudMaxima / 4);
        lanzador.Llamadas.Clear();
        panel.EnviarMail();
        var largo = lanzador.Llamadas.Single().args[^1];
        Assert.Contains("linea%201999", largo);
        Assert.DoesNotContain("linea%20100%0a", largo);
        // One char takes at most three UTF-8 bytes, and each byte at most three characters when
        // encoded, so nine times the mail limit is the bound for the URL.
        Assert.True(largo.Length < ControlPanelDebug.LongitudMaximaCorreo * 9);

        lanzador.Llamadas.Clear();
        panel.EnviarMailTiemposNiveles();
        Assert.Equal(2, lanzador.Llamadas.Count);
        Assert.All(lanzador.Llamadas, l => Assert.StartsWith("mailto:?subject=TindrelBestScores&body=", l.args[^1]));

        panel.ResetTextoDebug();
        Assert.Equal("", panel.Texto);
        go.SetActive(false);
        Log.Info("ya no escucha");
        Assert.Equal("", panel.Texto);
    }

    [Fact]
    public void The_control_layout_panel_chooses_gestures_or_buttons_and_puts_back_the_time_scale_it_found()
    {
        // Stored before the panel wakes: 0 chooses buttons for steering, while this test stores
        // nothing for the filters, which come up as gestures.
        Prefs.SetFloat("direccionConGestos", 0f);
        var go = new GameObject("Config");
        go.SetActive(false);
        var c = go.AddComponent<ControlPanelConfig>();
        c.panelConfig = new GameObject("Panel");
        c.botonConfig = new GameObject("Boton");
        GameObject G(string n) => new(n);
        (c.controlesDireccionGestos, c.controlesDireccionBotones, c.controlesFiltrosGestos, c.controlesFiltrosBotones) = (G("dg"), G("db"), G("fg"), G("fb"));
        c.sliderDireccion = Con<Slider>("SD", go);
        c.sliderFiltros = Con<Slider>("SF", go);
        go.SetActive(true);
        Assert.False(c.panelConfig.ActiveSelf);
        Assert.True(c.botonConfig.ActiveSelf);
        Assert.Equal((false, true), (c.controlesDireccionGestos.ActiveSelf, c.controlesDireccionBotones.ActiveSelf));
        Assert.Equal((true, false), (c.controlesFiltrosGestos.ActiveSelf, c.controlesFiltrosBotones.ActiveSelf));

        c.sliderFiltros.SetValueWithoutNotify(0f);
        c.CambioControlesFiltros();
        Assert.Equal(0f, Prefs.GetFloat("filtrosConGestos", 1f));
        Assert.Equal((false, true), (c.controlesFiltrosGestos.ActiveSelf, c.controlesFiltrosBotones.ActiveSelf));

        // 0.25 differs from the normal 1, so closing must bring back the scale it found.
        Time.TimeScale = 0.25f;
        c.ActivarPanelConfig();
        Assert.Equal((0f, true, false), (Time.TimeScale, c.panelConfig.ActiveSelf, c.botonConfig.ActiveSelf));
        c.DesactivarPanelConfig();
        Assert.Equal((0.25f, false, true), (Time.TimeScale, c.panelConfig.ActiveSelf, c.botonConfig.ActiveSelf));
    }
}

/*
 * Builds the widget trees of the log panel and the developer menu in code, from small factory
 * methods for boxes, labels, buttons, switches, a slider and number fields. Controls are wired
 * with a target object and a "Class.Method" string, so a renamed handler is not caught by the
 * compiler. ConstruirCanvasUIAux is the entry: it builds the log panel, then the menu, whose root
 * it needs as the target of one more button in the pause menu. Each builder creates its widgets
 * first and then hands them to fields of the controller component on its root. The pause menu must
 * already have been built for that extra button to be added.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The developer tools on the auxiliary canvas, built in debug builds only: the log panel "PanelDebug", the
/// developer menu with its small button, the two tuners and the frame-rate display.
/// </summary>
public static partial class PlantillaPanelesUI
{
    /// <summary>
    /// ConstruirMenuDesarrollo gives this name to the menu's root, so a lookup of the menu by name
    /// has to use this constant.
    /// </summary>
    public const string NombreMenuDesarrollo = "HerramientasDesarrollo";

    static readonly Color FondoDesarrollo = new(0.05f, 0.06f, 0.09f, 0.88f);
    const int TamanoDesarrollo = 22;

    /// <summary>
    /// A filled rectangle. With activo false it starts hidden, and callers go on adding content to
    /// it while it is inactive.
    /// </summary>
    static GameObject Caja(GameObject padre, string nombre, Vector2 tamano, Vector2 posicion, Color color, bool activo = true)
    {
        var go = EstiloUI.Widget(padre, nombre, tamano, posicion);
        go.AddComponent<Image>().color = color;
        go.SetActive(activo);
        return go;
    }

    static Text Etiqueta(GameObject padre, string nombre, string texto, Vector2 tamano, Vector2 posicion, TextAnchor alineacion = TextAnchor.MiddleLeft) =>
        EstiloUI.Texto(padre, nombre, texto, TamanoDesarrollo, tamano, posicion, alineacion, EstiloUI.TextoClaro);

    /// <summary>
    /// The method is named as "Class.Method" and is looked for on destino, so destino must be the
    /// object that carries that class as a component.
    /// </summary>
    static Button BotonDesarrollo(GameObject padre, string nombre, string texto, Vector2 tamano, Vector2 posicion, GameObject destino, string metodo)
    {
        var go = EstiloUI.Widget(padre, nombre, tamano, posicion);
        var img = go.AddComponent<Image>();
        img.sprite = EstiloUI.SpriteRedondeado;
        img.color = EstiloUI.Noche;
        var b = go.AddComponent<Button>();
        b.targetGraphic = img;
        // An empty method name leaves the click unwired and destino unused; the "Dev" button is
        // made this way.
        if (metodo.Length > 0)
        {
            // Targets and methods are parallel arrays: entry 0 of one belongs to entry 0 of the
            // other, so they must keep the same length.
            b.clickTargets = new[] { destino };
            b.clickMethods = new[] { metodo };
        }
        Etiqueta(go, "Texto", texto, tamano, default, TextAnchor.MiddleCenter);
        return b;
    }

    // The "Log" and "Dev" buttons sit on the left edge just below the middle: the strip of balls to take grows down
    // from the top left, the steering buttons or drag strip hold the bottom, the filter buttons the right.
    static readonly Vector2 AnclaBotonesDesarrollo = new(0, 0.5f);
    /// <summary>
    /// The buttons are 90 wide: "Log" runs from 16 to 106, and "Dev" starts at 116, which leaves a
    /// gap of 10. A change of width in BotonBorde has to be carried over to the second x here.
    /// </summary>
    static readonly Vector2 PosicionBotonLog = new(16, -40), PosicionBotonDev = new(116, -40);

    /// <summary>A developer button on the left edge: <paramref name="posicion"/> is its left side's middle, from the edge's middle.</summary>
    static Button BotonBorde(GameObject padre, string nombre, string texto, Vector2 posicion, GameObject destino, string metodo)
    {
        var b = BotonDesarrollo(padre, nombre, texto, new Vector2(90, 44), posicion, destino, metodo);
        var rt = (RectTransform)b.Transform;
        // With the anchors on the screen's left edge the buttons keep their distance from it at
        // every width. The pivot has to move as well: with a centred pivot, x = 16 would put 29 of
        // the button's 90 units off the screen.
        rt.anchorMin = rt.anchorMax = AnclaBotonesDesarrollo;
        rt.pivot = new Vector2(0, 0.5f);
        return b;
    }

    /// <summary>
    /// A switch in a row 300 wide: the 36-wide box at -132 covers -150 to -114, and the label, 250
    /// wide at 25, covers -100 to 150. The whole row carries the Toggle, with the box as its target
    /// graphic and the inner mark as the graphic that shows the on state.
    /// </summary>
    static Toggle Interruptor(GameObject padre, string nombre, string texto, Vector2 posicion, GameObject destino, string metodo)
    {
        var go = EstiloUI.Widget(padre, nombre, new Vector2(300, 40), posicion);
        var fondo = Caja(go, "Fondo", new Vector2(36, 36), new Vector2(-132, 0), EstiloUI.Tarjeta);
        // The null-forgiving mark holds because Caja has just added an Image to the object it
        // returns.
        var marca = Caja(fondo, "Marca", new Vector2(24, 24), default, EstiloUI.Mecha).GetComponent<Image>()!;
        var t = go.AddComponent<Toggle>();
        t.targetGraphic = fondo.GetComponent<Image>();
        t.graphic = marca;
        t.changeTargets = new[] { destino };
        t.changeMethods = new[] { metodo };
        Etiqueta(go, "Texto", texto, new Vector2(250, 40), new Vector2(25, 0));
        return t;
    }

    /// <summary>
    /// A track with a fill and no handle. The starting value is not set here, so the controller
    /// that receives the slider has to give it one.
    /// </summary>
    static Slider Deslizador(GameObject padre, string nombre, Vector2 posicion, float min, float max, bool enteros, GameObject destino, string metodo)
    {
        var go = EstiloUI.Widget(padre, nombre, new Vector2(260, 28), posicion);
        go.AddComponent<Image>().color = EstiloUI.Tarjeta;
        // Stretched over the track; the slider moves its right edge with the value.
        var relleno = EstiloUI.Widget(go, "Relleno");
        relleno.AddComponent<Image>().color = EstiloUI.Mecha;
        var s = go.AddComponent<Slider>();
        // The range is set before any change handler is wired, so setting it cannot call metodo.
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = enteros;
        s.fillRect = (RectTransform)relleno.Transform;
        s.changeTargets = new[] { destino };
        s.changeMethods = new[] { metodo };
        return s;
    }

    /// <summary>A number field with its label: clicked, it takes typed digits; Enter or the button beside it applies them.</summary>
    static Text Campo(GameObject padre, string nombre, string etiqueta, Vector2 posicion, GameObject destino, string metodo)
    {
        // posicion is the middle of the whole row: the label covers -180 to 60 around it and the
        // box 70 to 180, which leaves a gap of 10 between them.
        Etiqueta(padre, nombre + "Etiqueta", etiqueta, new Vector2(240, 40), posicion + new Vector2(-60, 0));
        var caja = Caja(padre, nombre, new Vector2(110, 40), posicion + new Vector2(125, 0), EstiloUI.Tarjeta);
        var t = EstiloUI.Texto(caja, "Texto", "", TamanoDesarrollo, new Vector2(110, 40));
        var campo = caja.AddComponent<CampoNumeroDesarrollo>();
        campo.texto = t;
        // The field gets a target and method in the same form as a button, so Enter and the button
        // beside it can run the same handler.
        campo.destino = destino;
        campo.metodo = metodo;
        // Returns the text and not the field component, because the menu controller keeps the Text
        // that holds the digits.
        return t;
    }

    static partial void ConstruirCanvasUIAux(GameObject canvas)
    {
        // In other builds nothing is created, so a lookup of "PanelDebug" or NombreMenuDesarrollo
        // finds nothing made here.
        if (!BuildInfo.IsDebugBuild) return;
        ConstruirPanelDebug(canvas);
        var menu = ConstruirMenuDesarrollo(canvas);
        // The pause menu's switch for the menu's button (shown only while the tools are on).
        var margenes = canvas.Transform.Parent?.Find(NombreCanvasPaneles + "/PanelMenuPause/MargenesSeguridad")?.GameObject;
        // Null when the canvas has no parent or the pause panel has no "MargenesSeguridad" child.
        // That child is made by ConstruirPanelMenuPause, so this must run after it; otherwise only
        // this button is left out and the tools still work.
        if (margenes != null)
            BotonDesarrollo(margenes, "Activar-Desactivar Herramientas Desarrollo", "</>", new Vector2(90, 44), new Vector2(-560, -330), menu,
                "ControlMenuHerramientasDesarrollo.CambiarVisibilidadBotonHerramientasDesarrollo");
    }

    static void ConstruirPanelDebug(GameObject canvas)
    {
        var go = EstiloUI.Widget(canvas, "PanelDebug");
        var panel = go.AddComponent<ControlPanelDebug>();
        BotonBorde(go, "BotonVerLog", "Log", PosicionBotonLog, go, "ControlPanelDebug.CambiarVisibilidadContenidoPanelDebug");
        // Only the content starts hidden. The root stays active with the controller and the "Log"
        // button, or there would be nothing left to press to open it.
        var contenido = Caja(go, "ContenidoPanelDebug", new Vector2(1100, 560), new Vector2(0, -20), FondoDesarrollo, activo: false);
        var vista = EstiloUI.Widget(contenido, "Vista", new Vector2(1060, 470), new Vector2(0, 20));
        vista.AddComponent<RectMask>();
        // The text sits in a masked view of the same size and is aligned to the bottom, so its
        // last lines lie at the lower edge. Longer text is cut by the mask and reached by
        // scrolling, vertically only.
        var texto = Etiqueta(vista, "TextoDebug", "", new Vector2(1060, 470), default, TextAnchor.LowerLeft);
        var scroll = vista.AddComponent<ScrollRect>();
        scroll.viewport = (RectTransform)vista.Transform;
        scroll.content = (RectTransform)texto.Transform;
        scroll.horizontal = false;
        // The view spans -215 to 255 and the buttons -272 to -228, so both fit in the 560-high
        // panel without touching.
        BotonDesarrollo(contenido, "BotonEnviarMail", "Mail log", new Vector2(200, 44), new Vector2(-200, -250), go, "ControlPanelDebug.EnviarMail");
        BotonDesarrollo(contenido, "BotonEnviarMailTiempos", "Mail times", new Vector2(200, 44), new Vector2(200, -250), go, "ControlPanelDebug.EnviarMailTiemposNiveles");
        // These fields are filled last, so nothing the controller runs while it is being added can
        // count on them.
        panel.contenidoPanelDebug = contenido;
        panel.scrollRectDebug = scroll;
        panel.textoDebug = texto;
    }

    /// <summary>A tuner strip: lower, reset and raise buttons and the value label.</summary>
    static T Ajuste<T>(GameObject padre, string nombre, float x, string reset, string menos, string inicio, string mas, out Text valor)
        where T : AjusteDesarrollo, new()
    {
        // The strip is both the box and the owner of its tuner component, so its three buttons
        // target the strip itself and not the menu's controller.
        var caja = Caja(padre, nombre, new Vector2(300, 50), new Vector2(x, -320), FondoDesarrollo);
        var ajuste = caja.AddComponent<T>();
        // The class part follows T: with ModificarTimeScale and "ResetTimeScale" it gives
        // "ModificarTimeScale.ResetTimeScale". The method part stays a plain string that the
        // caller must keep in step.
        string M(string metodo) => typeof(T).Name + "." + metodo;
        // From left to right the parts cover -140 to -90, -80 to 10, 20 to 70 and 80 to 150: gaps
        // of 10, with the value ending at the strip's right edge.
        BotonDesarrollo(caja, "Menos", "-", new Vector2(50, 40), new Vector2(-115, 0), caja, M(menos));
        BotonDesarrollo(caja, "Reset", reset, new Vector2(90, 40), new Vector2(-35, 0), caja, M(inicio));
        BotonDesarrollo(caja, "Mas", "+", new Vector2(50, 40), new Vector2(45, 0), caja, M(mas));
        // Handed back through out because each tuner class keeps its label in a field of a
        // different name, which only the caller knows.
        valor = Etiqueta(caja, "Valor", "", new Vector2(70, 40), new Vector2(115, 0));
        return ajuste;
    }

    /// <summary>
    /// Returns the root, which carries the controller. The controls of the panel target this root
    /// and not the panel they are drawn in.
    /// </summary>
    static GameObject ConstruirMenuDesarrollo(GameObject canvas)
    {
        var go = EstiloUI.Widget(canvas, NombreMenuDesarrollo);
        var m = go.AddComponent<ControlMenuHerramientasDesarrollo>();
        string M(string metodo) => "ControlMenuHerramientasDesarrollo." + metodo;

        m.botonVerHerramientasDesarrollo = BotonBorde(go, "BotonVerHerramientasDesarrollo", "Dev", PosicionBotonDev, go, "")
            .GameObject;

        // The tuners, at the bottom left, beside the button.
        var escala = Ajuste<ModificarTimeScale>(go, "CanvasModificarTimeScale", -480, "time 1",
            "TimeScaleMasLento", "ResetTimeScale", "TimeScaleMasRapido", out var valorEscala);
        escala.textoValorTimeScale = valorEscala;
        m.canvasModificarTimeScale = escala.GameObject;
        // This strip spans -320 to -20, 10 units to the right of the first one, which ends at
        // -330.
        var lente = Ajuste<ModificarDuracionFiltroIn>(go, "CanvasModificarDuracionFiltroIn", -170, "lens",
            "DuracionFiltroInMasLento", "ResetDuracionFiltroIn", "DuracionFiltroInMasRapido", out var valorLente);
        lente.textoValorDuracionFiltroIn = valorLente;
        m.canvasModificarDuracionFiltroIn = lente.GameObject;

        var panel = Caja(go, "CanvasPanelHerramientasDesarrollo", new Vector2(1000, 600), default, FondoDesarrollo, activo: false);
        m.canvasPanelHerramientasDesarrollo = panel;
        // Centres of the two columns. Switches cover -450 to -150; fields cover 20 to 380 and
        // their "Set" buttons 395 to 465, inside the panel's half width of 500.
        float x1 = -300, x2 = 200;
        m.controlDireccionConBotones = Interruptor(panel, "ControlDireccionConBotones", "Steer with buttons", new Vector2(x1, 240), go, M("ActualizarControlDireccion"));
        m.mostrarFPS = Interruptor(panel, "MostrarFPS", "Show FPS", new Vector2(x1, 190), go, M("ActualizarMostrarFPS"));
        m.filtroArribaInventario = Interruptor(panel, "FiltroArribaInventario", "Up filter owned", new Vector2(x1, 140), go, M("ActualizarFiltroArribaInventario"));
        m.filtroAbajoInventario = Interruptor(panel, "FiltroAbajoInventario", "Down filter owned", new Vector2(x1, 90), go, M("ActualizarFiltroAbajoInventario"));
        m.filtroDerechaInventario = Interruptor(panel, "FiltroDerechaInventario", "Right filter owned", new Vector2(x1, 40), go, M("ActualizarFiltroDerechaInventario"));
        Etiqueta(panel, "VolumenEtiqueta", "Music", new Vector2(120, 40), new Vector2(x1 - 90, -10));
        // The slider gives whole numbers from 0 to 100, so its handler works on that scale and not
        // on 0 to 1.
        m.volumenMusica = Deslizador(panel, "VolumenMusica", new Vector2(x1 + 60, -10), 0, 100, true, go, M("ActualizarVolumenMusica"));

        m.numVidas = Campo(panel, "NumVidas", "Lives", new Vector2(x2, 240), go, M("ActualizarNumeroVidas"));
        BotonDesarrollo(panel, "AplicarVidas", "Set", new Vector2(70, 40), new Vector2(x2 + 230, 240), go, M("ActualizarNumeroVidas"));
        m.numVidasResetPartida = Campo(panel, "NumVidasResetPartida", "Lives at reset", new Vector2(x2, 190), go, M("ActualizarNumeroVidasResetPartida"));
        BotonDesarrollo(panel, "AplicarVidasReset", "Set", new Vector2(70, 40), new Vector2(x2 + 230, 190), go, M("ActualizarNumeroVidasResetPartida"));
        m.idHapticFeedbackExplosionType = Campo(panel, "IdHapticFeedbackExplosionType", "Haptic kind", new Vector2(x2, 140), go, M("ActualizarIdHapticFeedbackExplosionType"));
        BotonDesarrollo(panel, "AplicarHaptico", "Set", new Vector2(70, 40), new Vector2(x2 + 230, 140), go, M("ActualizarIdHapticFeedbackExplosionType"));
        // Enter here runs the same handler as the "Name" button, not IrNivel, so typing a number
        // and confirming it does not call the jump.
        m.numNivel = Campo(panel, "NumNivel", "Level", new Vector2(x2, 70), go, M("ActualizarNombreNivelEscenaMotor"));
        m.numerosNivelesValidos = Etiqueta(panel, "NumerosNivelesValidos", "", new Vector2(120, 40), new Vector2(x2 + 250, 70));
        BotonDesarrollo(panel, "DecrementarNivel", "<", new Vector2(60, 40), new Vector2(x2 - 20, 20), go, M("DecrementarNivel"));
        BotonDesarrollo(panel, "IncrementarNivel", ">", new Vector2(60, 40), new Vector2(x2 + 50, 20), go, M("IncrementarNivel"));
        BotonDesarrollo(panel, "NombreNivel", "Name", new Vector2(90, 40), new Vector2(x2 + 135, 20), go, M("ActualizarNombreNivelEscenaMotor"));
        m.nombreNivelEscenaMotor = Etiqueta(panel, "NombreNivelEscenaMotor", "", new Vector2(400, 40), new Vector2(x2 + 50, -25), TextAnchor.MiddleCenter);
        BotonDesarrollo(panel, "IrNivel", "Go to level", new Vector2(200, 44), new Vector2(x2 - 50, -80), go, M("IrNivel"));
        BotonDesarrollo(panel, "BorrarDatosNivelActual", "Reset level record", new Vector2(260, 44), new Vector2(x2 + 190, -80), go, M("BorrarDatosNivelActual"));
        BotonDesarrollo(panel, "DesbloquearTodosLosNiveles", "Unlock all levels", new Vector2(260, 44), new Vector2(-250, -200), go, M("DesbloquearTodosLosNiveles"));
        BotonDesarrollo(panel, "IrHome", "Home", new Vector2(140, 44), new Vector2(0, -200), go, M("IrHome"));
        BotonDesarrollo(panel, "TestAds", "Test ads", new Vector2(160, 44), new Vector2(180, -200), go, M("TestAds"));
        BotonDesarrollo(panel, "Cerrar", "Close", new Vector2(160, 44), new Vector2(0, -260), go, M("DesactivarPanelConfig"));

        // A child of the menu's root and not of the panel, so it can stay on screen while the
        // panel is closed. It starts hidden and is switched through visorFPS.
        var visor = Etiqueta(go, "VisorFPS", "", new Vector2(160, 40), new Vector2(560, -330), TextAnchor.MiddleRight);
        visor.GameObject.AddComponent<VisorFPS>().texto = visor;
        visor.GameObject.SetActive(false);
        m.visorFPS = visor.GameObject;
        return go;
    }
}

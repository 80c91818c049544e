/*
 * Fills bare panel objects with the widgets of the question dialog, the act and name cards, the
 * small banner and the lives panels. Buttons are bound by BotonControl, which climbs from a panel
 * to the object with the controller and stores a "Class.Method" string, so the same builders serve
 * the level and the home screen. Each builder with buttons then registers them with the scene's
 * focus component, when there is one. A panel must already hang under its controller's object when
 * it is built, because these lookups climb the parents at that moment. Texts are created empty
 * under fixed child names.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The question dialog, the level-start cards and the lives panel of "/Menu/PanelesUI".</summary>
public static partial class PlantillaPanelesUI
{
    /// <summary>The object that carries the panel controller (the template's root), from one of its panels.</summary>
    static GameObject RaizControl(GameObject panel)
    {
        // Climbs from the panel itself upwards and stops at the first object with either
        // controller. If there is none it ends at the topmost ancestor, so the result is never
        // null but may lack a controller.
        var t = panel.Transform;
        while (t.Parent != null && t.GameObject.GetComponent<ControlPanelesUI>() == null && t.GameObject.GetComponent<ControlPanelesUI_Intro>() == null)
            t = t.Parent;
        return t.GameObject;
    }

    /// <summary>A scene call to a method of the panel controller the widget belongs to (level or home).</summary>
    static string MetodoControl(GameObject raiz, string metodo) =>
        (raiz.GetComponent<ControlPanelesUI_Intro>() != null ? "ControlPanelesUI_Intro." : "ControlPanelesUI.") + metodo;

    /// <summary>A button on the widget's image that calls a method of the panel controller the widget belongs to.</summary>
    static Button BotonControl(GameObject go, Image img, GameObject enPanel, string metodo)
    {
        var boton = go.AddComponent<Button>();
        boton.targetGraphic = img;
        var raiz = RaizControl(enPanel);
        boton.clickTargets = new[] { raiz };
        // The prefix depends on the root: "BotonCancelarPanelPregunta" becomes
        // "ControlPanelesUI_Intro.BotonCancelarPanelPregunta" at home and
        // "ControlPanelesUI.BotonCancelarPanelPregunta" in a level. A panel shared by both
        // therefore needs a method of the same name in both controllers.
        boton.clickMethods = new[] { MetodoControl(raiz, metodo) };
        return boton;
    }

    /// <summary>
    /// Null when the root has no such component; callers then skip the focus registration and keep
    /// the widgets.
    /// </summary>
    static ControlFocoHome? FocoHomeDe(GameObject panel) => RaizControl(panel).GetComponent<ControlFocoHome>();

    static ControlFocoJuego? FocoDe(GameObject panel) => RaizControl(panel).GetComponent<ControlFocoJuego>();

    /// <summary>A rounded button bound to a controller method, its label in a child named "Text".</summary>
    static ControlFocoBoton BotonConTexto(GameObject padre, string nombre, string metodo, Vector2 tamano, Vector2 posicion, Color color,
        out Text label)
    {
        var go = EstiloUI.Widget(padre, nombre, tamano, posicion);
        var img = go.AddComponent<Image>();
        img.sprite = EstiloUI.SpriteRedondeado;
        img.color = color;
        // The root is looked for from padre, which gives the same result as from the new button,
        // its child.
        BotonControl(go, img, padre, metodo);
        // The label is 24 narrower and 8 lower than the button, a margin of 12 at the sides and 4
        // above and below. It starts empty; callers that need another text or size change it
        // through the out parameter.
        label = EstiloUI.Texto(go, "Text", "", EstiloUI.TamanoBoton, tamano - new Vector2(24, 8), default, TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        var foco = go.AddComponent<ControlFocoBoton>();
        foco.texto = label;
        foco.image = img;
        return foco;
    }

    /// <summary>A continue control over the whole card (a tap anywhere goes on) with a round play mark at the bottom.</summary>
    static ControlFocoBoton BotonContinuarTarjeta(GameObject panel, string metodo)
    {
        // Callers create this before the card, so the card lies above it and must let taps through
        // with NoCapturaToques for "anywhere" to hold.
        var go = EstiloUI.Widget(panel, "BotonContinuar");
        var img = go.AddComponent<Image>();
        // The clear image is what receives the tap; without a graphic the area would have nothing
        // to hit.
        img.color = Color.Clear;
        BotonControl(go, img, panel, metodo);
        var marca = EstiloUI.Widget(go, "Marca", new Vector2(88, 88), new Vector2(0, -250));
        var m = marca.AddComponent<Image>();
        m.sprite = EstiloUI.SpriteRedondeado;
        m.color = EstiloUI.Mecha;
        m.raycastTarget = false;
        var icono = EstiloUI.Widget(marca, "Icono", new Vector2(48, 48));
        var i = icono.AddComponent<Image>();
        i.sprite = "Menus/IconoPlay";
        i.raycastTarget = false;
        var foco = go.AddComponent<ControlFocoBoton>();
        // The focus component gets the round mark, because the button's own image is invisible.
        foco.image = m;
        return foco;
    }

    /// <summary>
    /// The level and home versions build the same widgets and differ only in the focus component
    /// that receives the two buttons.
    /// </summary>
    static partial void ConstruirPanelPregunta(GameObject panel)
    {
        var (aceptar, cancelar) = ConstruirPregunta(panel);
        var foco = FocoDe(panel);
        if (foco != null) foco.opcionesPanelPregunta = new[] { aceptar, cancelar };
    }

    static partial void ConstruirPanelPreguntaHome(GameObject panel)
    {
        var (aceptar, cancelar) = ConstruirPregunta(panel);
        var foco = FocoHomeDe(panel);
        if (foco != null) foco.opcionesPanelPregunta = new[] { aceptar, cancelar };
    }

    static (ControlFocoBoton aceptar, ControlFocoBoton cancelar) ConstruirPregunta(GameObject panel)
    {
        var contenido = EstiloUI.Widget(panel, "Contenido", new Vector2(780, 470));
        var central = EstiloUI.TarjetaRedondeada(contenido, "PanelCentral", new Vector2(780, 320), new Vector2(0, 70));
        var pregunta = EstiloUI.Texto(central, "TextoPregunta", "", EstiloUI.TamanoTexto + 4, new Vector2(700, 260));
        pregunta.wrap = true;
        var botones = EstiloUI.Widget(contenido, "Botones", new Vector2(780, 110), new Vector2(0, -175));
        // At 340 wide and 200 either side of the middle, the buttons cover -370 to -30 and 30 to
        // 370, inside the 780-wide row.
        var cancelar = BotonConTexto(botones, "Cancelar", "BotonCancelarPanelPregunta", new Vector2(340, 100), new Vector2(-200, 0),
            EstiloUI.Noche, out _);
        var aceptar = BotonConTexto(botones, "Aceptar", "BotonAceptarPanelPregunta", new Vector2(340, 100), new Vector2(200, 0),
            EstiloUI.Mecha, out _);
        // An icon centred on the accept button, hidden until something activates it by its name.
        // It takes no taps, so the button under it keeps working.
        var video = EstiloUI.Widget(aceptar.GameObject, "VideoAdImage", new Vector2(72, 72));
        var iv = video.AddComponent<Image>();
        iv.sprite = "Menus/IconoVideoPlay";
        iv.raycastTarget = false;
        video.SetActive(false);
        cancelar.derecha = aceptar;
        aceptar.izquierda = cancelar;
        // Accept comes first although it stands on the right. Callers unpack the pair by position,
        // so swapping the order here would exchange the buttons without a compile error.
        return (aceptar, cancelar);
    }

    static partial void ConstruirPanelActo(GameObject panel)
    {
        // The continue control comes first and the card after it, so that the card is drawn on top
        // while taps on it still reach the control.
        var continuar = BotonContinuarTarjeta(panel, "BotonContinuarPanelActo");
        var central = EstiloUI.TarjetaRedondeada(panel, "PanelCentral", new Vector2(860, 360), new Vector2(0, 30));
        NoCapturaToques(central);
        EstiloUI.Texto(central, "Titulo", "", EstiloUI.TamanoTitulo + 12, new Vector2(800, 120), new Vector2(0, 70), TextAnchor.MiddleCenter, EstiloUI.Petardo);
        var texto = EstiloUI.Texto(central, "Texto", "", EstiloUI.TamanoTexto + 6, new Vector2(780, 150), new Vector2(0, -70));
        texto.wrap = true;
        var foco = FocoDe(panel);
        if (foco != null) foco.opcionesPanelActo = new[] { continuar };
    }

    static partial void ConstruirPanelNombrePetardo(GameObject panel)
    {
        var continuar = BotonContinuarTarjeta(panel, "BotonContinuarPanelNombrePetardo");
        var central = EstiloUI.TarjetaRedondeada(panel, "PanelCentral", new Vector2(800, 320), new Vector2(0, 30));
        NoCapturaToques(central);
        EstiloUI.Texto(central, "LiteralVida", "", EstiloUI.TamanoTexto, new Vector2(720, 60), new Vector2(0, 80), TextAnchor.MiddleCenter, EstiloUI.Mecha);
        EstiloUI.Texto(central, "NombrePetardo", "", EstiloUI.TamanoTitulo + 16, new Vector2(740, 140), new Vector2(0, -20), TextAnchor.MiddleCenter, EstiloUI.Petardo);
        var foco = FocoDe(panel);
        if (foco != null) foco.opcionesPanelNombrePetardo = new[] { continuar };
    }

    static partial void ConstruirMiniPanelNombrePetardo(GameObject panel)
    {
        // A banner hanging from the top edge: at rest above it, slid down to show.
        var rt = (RectTransform)panel.Transform;
        // Anchors and pivot are both at the top centre, so y is the distance of the banner's top
        // from the screen's top: 0 is flush, and at 64 or more the 64-high banner is wholly above
        // the edge. Showing it needs a change of y only.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(560, 64);
        rt.anchoredPosition = new Vector2(0, ControlPanelesUI.MiniPanelYOculto);
        var tarjeta = EstiloUI.TarjetaRedondeada(panel, "PanelNombrePetardo", new Vector2(560, 64));
        // The banner has no button and registers no focus; taps on the card pass to what lies
        // below.
        NoCapturaToques(tarjeta);
        EstiloUI.Texto(tarjeta, "NombrePetardo", "", EstiloUI.TamanoTexto, new Vector2(520, 56), default, TextAnchor.MiddleCenter, EstiloUI.Petardo);
    }

    static partial void ConstruirPanelVidasHome(GameObject panel)
    {
        // The home version adds nothing to the common part, so it drops the margins holder that
        // the level version needs.
        var continuar = ConstruirVidasComun(panel, "CerrarAnimacionVidasObtenidasDesdeBotonContinuarPanelVidas", out _);
        var foco = FocoHomeDe(panel);
        if (foco != null) foco.opcionesPanelVidas = new[] { continuar };
    }

    /// <summary>What both lives panels have: the card with the title and the two numbers, and the continue control.</summary>
    static ControlFocoBoton ConstruirVidasComun(GameObject panel, string metodoContinuar, out GameObject margenes)
    {
        // The panel's own image: clear, the dimming background behind it does the covering.
        var fondo = panel.AddComponent<Image>();
        fondo.color = Color.Clear;
        // The panel's image takes no taps; they are left to the continue control built below.
        fondo.raycastTarget = false;
        margenes = EstiloUI.Widget(panel, "MargenesSeguridad");

        // Continue: a tap anywhere skips the wait; its label sits under the card.
        var continuarGo = EstiloUI.Widget(margenes, "BotonContinuar");
        var ci = continuarGo.AddComponent<Image>();
        ci.color = Color.Clear;
        var continuar = BotonControl(continuarGo, ci, panel, metodoContinuar);
        // The card covers -140 to 260 and this label -360 to -300. The space between them is where
        // the level version puts its extra button.
        var labelContinuar = EstiloUI.Texto(continuarGo, "Text", "", EstiloUI.TamanoTexto, new Vector2(700, 60), new Vector2(0, -330),
            TextAnchor.MiddleCenter, EstiloUI.TextoClaro);
        var focoContinuar = continuarGo.AddComponent<ControlFocoBoton>();
        // Only the text is given to the focus component, because the control's image is clear.
        focoContinuar.texto = labelContinuar;

        var central = EstiloUI.TarjetaRedondeada(margenes, "PanelCentral", new Vector2(560, 400), new Vector2(0, 60));
        NoCapturaToques(central);
        EstiloUI.Texto(central, "Titulo", "", EstiloUI.TamanoTitulo, new Vector2(500, 70), new Vector2(0, 135), TextAnchor.MiddleCenter, EstiloUI.Petardo);
        var icono = EstiloUI.Widget(central, "IconoPetardo", new Vector2(110, 110), new Vector2(-150, -30));
        var ii = icono.AddComponent<Image>();
        ii.sprite = "Menus/IconoPetardo";
        ii.raycastTarget = false;
        // The current and the previous number share one rectangle, so one can take the other's
        // place without moving. A change of size or position must be made to both.
        EstiloUI.Texto(central, "NumPetardosActual", "", 120, new Vector2(300, 160), new Vector2(60, -30), TextAnchor.MiddleCenter, EstiloUI.TextoOscuro);
        EstiloUI.Texto(central, "NumPetardosAnterior", "", 120, new Vector2(300, 160), new Vector2(60, -30), TextAnchor.MiddleCenter, EstiloUI.TextoOscuro);
        return focoContinuar;
    }

    static partial void ConstruirPanelVidas(GameObject panel)
    {
        var focoContinuar = ConstruirVidasComun(panel, "ReiniciarPartidaDesdeBotonContinuarPanelVidas", out var margenes);

        // This row covers -270 to -160, between the card's lower edge at -140 and the continue
        // label's top at -300.
        var central2 = EstiloUI.Widget(margenes, "PanelCentral-2", new Vector2(560, 110), new Vector2(0, -215));
        var mas = BotonConTexto(central2, "BotonMasPetardos", "MostrarPanelObtenerVidasDesdePanelVidas", new Vector2(440, 96), default,
            EstiloUI.Mecha, out _);
        mas.GameObject.SetActive(false);

        // The holder is 16 in from the top left corner, and the 96-wide button centred in its 140
        // leaves another 22, so the button stands 38 from both edges.
        var supIzq = Esquina(margenes, "PanelSupIzq", new Vector2(0, 1), 140, 16);
        var home = BotonConTexto(supIzq, "BotonHome", "BotonIrHomePanelVidas", new Vector2(96, 96), new Vector2(0, 0), EstiloUI.Petardo, out _);
        var hi = EstiloUI.Widget(home.GameObject, "Icono", new Vector2(56, 56));
        var him = hi.AddComponent<Image>();
        him.sprite = "Menus/BotonHome";
        him.raycastTarget = false;
        home.GameObject.SetActive(false);

        // The demo builds' reset: an icon only, the text table has no word for it.
        var reset = BotonConTexto(margenes, "BotonReset", "BotonResetPanelVidas", new Vector2(96, 96), default, EstiloUI.Noche, out _);
        var rtReset = (RectTransform)reset.Transform;
        // BotonConTexto places the button at the middle; anchors and pivot then move it to the
        // bottom right corner, where negative x and positive y lead back into the screen.
        rtReset.anchorMin = rtReset.anchorMax = new Vector2(1, 0);
        rtReset.pivot = new Vector2(1, 0);
        rtReset.anchoredPosition = new Vector2(-16, 16);
        var ri = EstiloUI.Widget(reset.GameObject, "Icono", new Vector2(56, 56)).AddComponent<Image>();
        ri.sprite = "Menus/BotonReiniciar";
        ri.raycastTarget = false;
        reset.GameObject.SetActive(false);

        mas.abajo = focoContinuar;
        focoContinuar.arriba = mas;
        var foco = FocoDe(panel);
        // The extra button and home are listed although they start hidden, so code that picks from
        // this list meets inactive entries.
        if (foco != null) foco.opcionesPanelVidas = new[] { mas, focoContinuar, home };
    }

    /// <summary>A decoration that must let taps through to the controls under it.</summary>
    static void NoCapturaToques(GameObject go)
    {
        // Clears the flag on the object's own graphics and then on its descendants, covering those
        // that exist at the moment of the call.
        foreach (var g in go.GetComponents<Graphic>()) g.raycastTarget = false;
        foreach (var t in go.Transform.Children) NoCapturaToques(t.GameObject);
    }
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Templates of the colour filters in the game scene: "/Menu/FiltrosColor" with its four lenses, the lens
/// camera "/Menu/MenuCamera", and the filter buttons with their glyphs under "/Menu/MenuControles/Filtros".
/// </summary>
public static class PlantillaFiltrosColor
{
    /// <summary>The layer only the lens camera draws.</summary>
    public const int CapaLentes = 9;
    /// <summary>The lens camera looks at a spot far from any level, so the play camera never meets a lens.</summary>
    public static readonly Vector3 PosicionCamaraLentes = new(0, 5000, -10);
    /// <summary>Half the lens camera's view height: a lens at full scale covers a wide screen from any corner.</summary>
    public const float MitadAltoVistaLentes = 300f;

    static GameObject Hijo(GameObject padre, string nombre, Vector3 posicion = default) => PiezasNivel.Hijo(padre, nombre, posicion);

    /// <summary>The colour of each filter (the left one has no layer colour of its own: blue).</summary>
    public static Color ColorFiltro(ControlFiltrosColor.TipoFiltrosColor t) => t switch
    {
        ControlFiltrosColor.TipoFiltrosColor.Derecha => EfectosAparecerDesaparecer.ColorFiltro(ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha),
        ControlFiltrosColor.TipoFiltrosColor.Arriba => EfectosAparecerDesaparecer.ColorFiltro(ControlAparecerDesaparecer.TipoFiltro.FiltroArriba),
        ControlFiltrosColor.TipoFiltrosColor.Abajo => EfectosAparecerDesaparecer.ColorFiltro(ControlAparecerDesaparecer.TipoFiltro.FiltroAbajo),
        _ => PlantillaGestorColor.ColorFiltroNormal(t),
    };

    static Mesh Disco()
    {
        var m = Mesh.Find("disco-lente");
        if (m != null) return m;
        m = MeshBuilder.Cylinder(0.5f, 0.001f, 64);
        Mesh.Register("disco-lente", m);
        return m;
    }

    /// <summary>The shared tinted glass of a filter's lens.</summary>
    public static Material MaterialLente(ControlFiltrosColor.TipoFiltrosColor t)
    {
        var c = ColorFiltro(t);
        return PiezasNivel.Mat("lente-" + t, new Color(c.R, c.G, c.B, 0.2f), "Unlit/Transparent");
    }

    /// <summary>
    /// The tone each world lays under its lenses (suburbs daylight, desert sand, cave dusk, northern ice, the
    /// ending's night): it shades the filter's colour only a little, so the filters stay apart in every world.
    /// </summary>
    static readonly (string nombre, Color tono)[] TonosMundo =
    {
        ("afueras", new Color(0.55f, 0.8f, 0.45f)),
        ("desierto", new Color(0.95f, 0.72f, 0.4f)),
        ("cueva", new Color(0.2f, 0.14f, 0.22f)),
        ("norte", new Color(0.8f, 0.9f, 1f)),
        ("final", new Color(0.12f, 0.14f, 0.35f)),
    };

    /// <summary>How far a world's tone pulls a background away from its filter's colour.</summary>
    public const float MezclaTonoMundo = 0.3f;
    const float AlfaFondo = 0.12f;

    public static int NumMundosFondo => TonosMundo.Length;

    /// <summary>The background colour of a filter's lens in a world, in the normal or the colour-blind look.</summary>
    public static Color ColorFondo(ControlFiltrosColor.TipoFiltrosColor t, int mundo, bool cb)
    {
        var c = Color.Lerp(PlantillaGestorColor.ColorFiltro(t, cb), TonosMundo[mundo].tono, MezclaTonoMundo);
        return new Color(c.R, c.G, c.B, AlfaFondo);
    }

    /// <summary>The shared background material of a filter's lens in a world.</summary>
    public static Material MaterialFondo(ControlFiltrosColor.TipoFiltrosColor t, int mundo) =>
        PiezasNivel.Mat("fondo-lente-" + t + "-" + TonosMundo[mundo].nombre, ColorFondo(t, mundo, false), "Unlit/Transparent");

    [Template("FiltrosColor")]
    public static GameObject FiltrosColor()
    {
        var go = GameObject.CreateDetached("FiltrosColor");
        var control = go.AddComponent<ControlFiltrosColor>();
        var centro = PosicionCamaraLentes + new Vector3(0, 0, 10);
        GameObject Lente(ControlFiltrosColor.TipoFiltrosColor t)
        {
            // A tinted glass over the whole view; the disc faces the lens camera.
            var lente = PiezasNivel.Malla(go, "Filtro" + t, Disco(), centro, Vector3.Zero, MaterialLente(t), new Vector3(90, 0, 0));
            lente.Layer = CapaLentes;
            lente.GetComponent<MeshRenderer>()!.castShadows = false;
            return lente;
        }
        // Behind the glass of the three coloured lenses, the world's background (chosen again at each level's set-up).
        MaterialFitroFondoSegunEscenario Fondo(GameObject lente, ControlFiltrosColor.TipoFiltrosColor t)
        {
            var fondo = PiezasNivel.Malla(lente, "Fondo", Disco(), new Vector3(0, 0, 0), Vector3.One, MaterialFondo(t, 0));
            fondo.Layer = CapaLentes;
            fondo.GetComponent<MeshRenderer>()!.castShadows = false;
            var m = fondo.AddComponent<MaterialFitroFondoSegunEscenario>();
            m.materialEscenarioSel = Enumerable.Range(0, NumMundosFondo).Select(w => MaterialFondo(t, w)).ToArray();
            return m;
        }
        control.filtroIzquierda = Lente(ControlFiltrosColor.TipoFiltrosColor.Izquierda);
        control.filtroDerecha = Lente(ControlFiltrosColor.TipoFiltrosColor.Derecha);
        control.filtroArriba = Lente(ControlFiltrosColor.TipoFiltrosColor.Arriba);
        control.filtroAbajo = Lente(ControlFiltrosColor.TipoFiltrosColor.Abajo);
        control.materialFitroDerechaFondoSegunEscenario = Fondo(control.filtroDerecha, ControlFiltrosColor.TipoFiltrosColor.Derecha);
        control.materialFitroArribaFondoSegunEscenario = Fondo(control.filtroArriba, ControlFiltrosColor.TipoFiltrosColor.Arriba);
        control.materialFitroAbajoFondoSegunEscenario = Fondo(control.filtroAbajo, ControlFiltrosColor.TipoFiltrosColor.Abajo);
        return go;
    }

    [Template("MenuCamera")]
    public static GameObject MenuCamera()
    {
        var go = GameObject.CreateDetached("MenuCamera");
        go.Transform.LocalPosition = PosicionCamaraLentes;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = MitadAltoVistaLentes;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 100f;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.depth = 1f;
        cam.cullingMask = 1 << CapaLentes;
        return go;
    }

    /// <summary>"/Efectos": the explosion the scene firecrackers borrow.</summary>
    [Template("Efectos")]
    public static GameObject Efectos()
    {
        var go = GameObject.CreateDetached("Efectos");
        var explosion = PlantillasPersonaje.Explosion(go);
        explosion.Name = "explosion";
        return go;
    }

    // ----- the filter buttons -----

    /// <summary>
    /// One row along the bottom, left of the right steering button, in key order (1 yellow, 2 red, 3 green) with
    /// the fourth filter first: the buttons keep below the play band, where the way ahead and the water show on
    /// every window shape. Places are from the red button, in steps of <see cref="PasoBotones"/>.
    /// </summary>
    static readonly (ControlFiltrosColor.TipoFiltrosColor tipo, Vector2 pos, string sprite)[] Botones =
    {
        (ControlFiltrosColor.TipoFiltrosColor.Arriba, new Vector2(-PasoBotones, 0), "Sprites/FiltroArriba"),
        (ControlFiltrosColor.TipoFiltrosColor.Derecha, new Vector2(0, 0), "Sprites/FiltroDerecha"),
        (ControlFiltrosColor.TipoFiltrosColor.Abajo, new Vector2(PasoBotones, 0), "Sprites/FiltroAbajo"),
        (ControlFiltrosColor.TipoFiltrosColor.Izquierda, new Vector2(-2 * PasoBotones, 0), "Sprites/FiltroIzquierda"),
    };

    const float LadoBoton = 120f, LadoGlyph = 56f;
    /// <summary>From one button's centre to the next: room for the glyph that hangs over a button's corner.</summary>
    const float PasoBotones = LadoBoton + 20f;

    const float LadoFlecha = 70f;

    /// <summary>
    /// From the right edge to the left end of the three filter buttons (and 10 units more) while the steering is the
    /// drag strip and the row has slid into the corner: the strip stops there, so a drag never lands on a filter.
    /// </summary>
    public static float HuecoFilaSinBotones =>
        -(PosicionFiltros.X + FiltrosSegunDireccionConBotones.SitioBotonDerecha) + PasoBotones + LadoBoton / 2f + 10f;

    /// <summary>A filter button's centre from the bottom-right corner.</summary>
    public static Vector2 PosicionBoton(ControlFiltrosColor.TipoFiltrosColor tipo) => PosicionFiltros + Botones.First(b => b.tipo == tipo).pos;

    /// <summary>How far a glyph hangs past its button's right and bottom edges.</summary>
    const float SalienteGlyph = LadoBoton * 0.42f + LadoGlyph / 2f - LadoBoton / 2f;

    /// <summary>
    /// The red button's centre from the bottom-right corner: the green button's glyph 20 units clear of the right
    /// steering button, and the row low, its foot a little under the steering buttons' foot, so that what lies
    /// below the path ahead (a lower floor, the water at the foot of a lift) still shows above it.
    /// </summary>
    public static readonly Vector2 PosicionFiltros = new(
        -(PlantillasPersonaje.CentroBotonDireccion + PlantillasPersonaje.TamanoBotonDireccion / 2f + 20f + SalienteGlyph + LadoBoton / 2f + PasoBotones),
        PlantillasPersonaje.CentroBotonDireccion - PlantillasPersonaje.TamanoBotonDireccion / 2f - 10f + LadoBoton / 2f);

    static MFiGlyphType TipoGlyph(ControlFiltrosColor.TipoFiltrosColor t) => t switch
    {
        ControlFiltrosColor.TipoFiltrosColor.Arriba => MFiGlyphType.Arriba,
        ControlFiltrosColor.TipoFiltrosColor.Abajo => MFiGlyphType.Abajo,
        _ => MFiGlyphType.Derecha,
    };

    /// <summary>A glyph image with its key label ("Tecla") over it; neither catches touches.</summary>
    static (GameObject go, Image imagen, Text texto) Glyph(GameObject padre, string nombre, float lado, Vector2 pos, int tamanoLetra)
    {
        var g = Hijo(padre, nombre).AddComponent<RectTransform>();
        g.sizeDelta = new Vector2(lado, lado);
        g.anchoredPosition = pos;
        var img = g.GameObject.AddComponent<Image>();
        img.raycastTarget = false;
        img.preserveAspect = true;
        var tecla = Hijo(g.GameObject, "Tecla").AddComponent<RectTransform>();
        tecla.Stretch();
        var texto = tecla.GameObject.AddComponent<Text>();
        texto.fontSize = tamanoLetra;
        texto.alignment = TextAnchor.MiddleCenter;
        texto.color = new Color(0.1f, 0.1f, 0.12f);
        texto.raycastTarget = false;
        return (g.GameObject, img, texto);
    }

    /// <summary>"Filtros/FiltrosConBotones" under the controls: a button per filter and a glyph beside three of them.</summary>
    public static GameObject Filtros(GameObject menuControles)
    {
        var filtros = Hijo(menuControles, "Filtros");
        filtros.AddComponent<RectTransform>().Stretch();
        filtros.AddComponent<FiltrosSegunDireccionConBotones>();
        var grupo = Hijo(filtros, "FiltrosConBotones").AddComponent<RectTransform>();
        grupo.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
        grupo.sizeDelta = new Vector2(3 * PasoBotones + LadoBoton, LadoBoton);
        grupo.anchoredPosition = PosicionFiltros;

        var aspecto = menuControles.GetComponent<ControlAspectoMFi>() ?? menuControles.AddComponent<ControlAspectoMFi>();
        var materiales = new List<ControlAspectoMFi.MaterialFiltrosConBotones>();
        foreach (var (tipo, pos, sprite) in Botones)
        {
            var rt = Hijo(grupo.GameObject, tipo.ToString()).AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(LadoBoton, LadoBoton);
            rt.anchoredPosition = pos;
            var img = rt.GameObject.AddComponent<Image>();
            img.sprite = sprite;
            img.preserveAspect = true;
            rt.GameObject.AddComponent<PressGesture>();
            materiales.Add(ControlAspectoMFi.MaterialFiltrosConBotones.Para(tipo, sprite, img));
            if (tipo == ControlFiltrosColor.TipoFiltrosColor.Izquierda) continue;

            // The glyph sits on the button's lower corner (a part of the button); it shows a face button or, for the keyboard, the key.
            var (g, gimg, texto) = Glyph(rt.GameObject, tipo + "Glyph", LadoGlyph, new Vector2(LadoBoton * 0.42f, -LadoBoton * 0.42f), 34);
            gimg.Enabled = false;
            texto.Enabled = false;
            var glyph = g.AddComponent<ColorFilterMfiGlyph>();
            glyph.MFiGlyphType = TipoGlyph(tipo);
            glyph.SpriteRenderer = gimg;
            glyph.textoTecla = texto;
            switch (tipo)
            {
                case ControlFiltrosColor.TipoFiltrosColor.Arriba: aspecto.Arriba = rt.GameObject; aspecto.ArribaGlyph = glyph; break;
                case ControlFiltrosColor.TipoFiltrosColor.Derecha: aspecto.Derecha = rt.GameObject; aspecto.DerechaGlyph = glyph; break;
                default: aspecto.Abajo = rt.GameObject; aspecto.AbajoGlyph = glyph; break;
            }
        }
        aspecto.materialesFiltrosConBotones = materiales;
        return filtros;
    }

    // ----- the filter pickup and its instructions (level pieces) -----

    /// <summary>
    /// The pickup's child: a turning disc of the filter's colour in a trigger volume. Put it under an object
    /// of its own (the pickup, hidden or removed as a whole) and set <see cref="RecogerFiltro.tipoFiltroRecoger"/>.
    /// </summary>
    [Template("RecogerFiltro")]
    public static GameObject Recoger()
    {
        var go = GameObject.CreateDetached("RecogerFiltro");
        var caja = go.AddComponent<BoxCollider>();
        caja.size = new Vector3(0.9f, 1.2f, 2f);
        caja.isTrigger = true;
        var disco = PiezasNivel.Malla(go, "Disco", Disco(), Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f),
            PiezasNivel.Mat("recoger-filtro", Color.White), new Vector3(90, 0, 0));
        var aro = PiezasNivel.Malla(disco, "Aro", Disco(), new Vector3(0, -0.01f, 0), new Vector3(1.2f, 1f, 1.2f),
            PiezasNivel.Mat("recoger-filtro-aro", new Color(1f, 1f, 1f, 0.5f), "Unlit/Transparent"));
        aro.GetComponent<MeshRenderer>()!.castShadows = false;
        go.AddComponent<RecogerFiltro>();
        go.AddComponent<AspectoRecogerFiltro>().disco = disco.GetComponent<MeshRenderer>();
        return go;
    }

    [Template("CanvasTutorialFiltroDerecha")] public static GameObject TutorialDerecha() => CanvasTutorial(ControlFiltrosColor.TipoFiltrosColor.Derecha);
    [Template("CanvasTutorialFiltroArriba")] public static GameObject TutorialArriba() => CanvasTutorial(ControlFiltrosColor.TipoFiltrosColor.Arriba);
    [Template("CanvasTutorialFiltroAbajo")] public static GameObject TutorialAbajo() => CanvasTutorial(ControlFiltrosColor.TipoFiltrosColor.Abajo);

    /// <summary>
    /// The canvas of a filter's instructions (under "/Nivel"): the filter's button, an arrow down at its
    /// button in the HUD, the key or face button that works it, and a continue button; hidden until the pickup shows it.
    /// </summary>
    static GameObject CanvasTutorial(ControlFiltrosColor.TipoFiltrosColor tipo)
    {
        var go = GameObject.CreateDetached("CanvasTutorialFiltro" + tipo);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 6;
        RectTransform W(GameObject padre, string nombre) => Hijo(padre, nombre).AddComponent<RectTransform>();
        var margenes = W(go, "MargenesSeguridad");
        margenes.Stretch();
        var escala = W(margenes.GameObject, "PanelScalePanelTutorialFiltroColor");
        escala.Stretch();
        // Over the button wherever the steering option puts the row.
        escala.GameObject.AddComponent<FiltrosSegunDireccionConBotones>();
        var panel = W(escala.GameObject, "PanelTutorialFiltroColor");
        panel.Stretch();
        panel.GameObject.AddComponent<CanvasGroup>();

        var instrucciones = W(panel.GameObject, "InstruccionesFiltro");
        // Over the button of its own filter, the arrow under the card pointing down at it.
        instrucciones.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
        instrucciones.sizeDelta = new Vector2(330, 230);
        var enHud = PosicionBoton(tipo);
        instrucciones.anchoredPosition = new Vector2(enHud.X, enHud.Y + LadoBoton / 2f + 10f + LadoFlecha + 10f + 115f);
        var fondo = instrucciones.GameObject.AddComponent<Image>();
        fondo.color = new Color(0.08f, 0.09f, 0.12f, 0.78f);
        fondo.raycastTarget = false;

        var filtro = W(instrucciones.GameObject, "Filtro");
        filtro.sizeDelta = new Vector2(110, 110);
        filtro.anchoredPosition = new Vector2(-60, 25);
        // The filter's button as the HUD shows it, in the colour-blind look too (chosen when the panel first shows).
        var imgFiltro = filtro.GameObject.AddComponent<RawImage>();
        imgFiltro.texture = "Sprites/Filtro" + tipo;
        imgFiltro.raycastTarget = false;
        var aspectoFiltro = filtro.GameObject.AddComponent<ControlAspectoMFi_RawImageTextureCB>();
        aspectoFiltro.textureNormal = aspectoFiltro.textureNormal_MFi = "Sprites/Filtro" + tipo;
        aspectoFiltro.textureCB = aspectoFiltro.textureCB_MFi = "Sprites/Filtro" + tipo + "CB";

        var (glyph, imgGlyph, texto) = Glyph(instrucciones.GameObject, "Glyph", 72, new Vector2(60, 25), 44);
        var aspectoGlyph = glyph.AddComponent<ControlAspectoMFiGlyph>();
        aspectoGlyph.MFiGlyphType = TipoGlyph(tipo);
        aspectoGlyph.MFiGlyphImage = imgGlyph;
        aspectoGlyph.textoTecla = texto;

        var flecha = W(instrucciones.GameObject, "Flecha");
        flecha.sizeDelta = new Vector2(LadoFlecha, LadoFlecha);
        // Its sway of 20 units is centred on the button.
        flecha.anchoredPosition = new Vector2(10, -115f - 10f - LadoFlecha / 2f);
        var imgFlecha = flecha.GameObject.AddComponent<Image>();
        imgFlecha.sprite = "Sprites/FlechaAbajo";
        imgFlecha.raycastTarget = false;
        flecha.GameObject.AddComponent<NivelxMoverFlechaInstruccionesFiltro>();

        var continuar = W(instrucciones.GameObject, "BotonContinuar");
        continuar.sizeDelta = new Vector2(84, 64);
        continuar.anchoredPosition = new Vector2(0, -72);
        var imgContinuar = continuar.GameObject.AddComponent<Image>();
        imgContinuar.sprite = "Sprites/Check";
        imgContinuar.preserveAspect = true;
        var boton = continuar.GameObject.AddComponent<Button>();
        boton.clickTargets = new[] { panel.GameObject };
        boton.clickMethods = new[] { nameof(NivelxControlTutorialFiltroColor) + "." + nameof(NivelxControlTutorialFiltroColor.Continuar) };

        var control = panel.GameObject.AddComponent<NivelxControlTutorialFiltroColor>();
        control.canvasUI = canvas;
        control.panelInstruccionesFiltro = instrucciones;
        panel.GameObject.SetActive(false);
        return go;
    }
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Pieces of the story levels: the firecrackers standing in the background.</summary>
public static partial class PiezasNivel
{
    /// <summary>A background firecracker (pose = its centre, 0.5 above the ground top): a random model and colours.</summary>
    [Template("PetardoFondo")]
    public static GameObject TPetardoFondo()
    {
        var go = GameObject.CreateDetached("PetardoFondo");
        go.AddComponent<IdentidadPetardoAux>().prefabsTipoPetardo = ModelosPetardo.Plantillas();
        return go;
    }

    /// <summary>
    /// The old firecracker waiting at the end of the road (pose as PetardoFondo): the classic model, taller, its
    /// fuse burning. Only a figure: it neither moves nor bursts.
    /// </summary>
    [Template("PetardoAnciano")]
    public static GameObject TPetardoAnciano()
    {
        var go = GameObject.CreateDetached("PetardoAnciano");
        var modelo = ColoresPetardo.ColocarModelo(Templates.Get("PetardoClasico")!, go.Transform);
        modelo.Transform.LocalPosition = new Vector3(0, -0.5f * 1.4f, 0);
        modelo.Transform.LocalScale = new Vector3(1.4f);
        modelo.Transform.Find(ModelosPetardo.RutaMechaEncendida)?.GameObject.SetActive(true);
        return go;
    }

    /// <summary>A firecracker of the first level's tutorial, with its model in place (pose as PetardoFondo).</summary>
    [Template("PetardoTutorial")]
    public static GameObject TPetardoTutorial()
    {
        var go = GameObject.CreateDetached("PetardoTutorial");
        ColoresPetardo.ColocarModelo(Templates.Get("PetardoRayado")!, go.Transform);
        go.AddComponent<Nivel0x0ExplotarPetardoAux>();
        return go;
    }
}

/// <summary>Props of the story levels.</summary>
public static partial class PiezasNivel
{
    /// <summary>The old tale's magic lens, floating and turning in the background of 1-3 (pose = its centre).</summary>
    [Template("LenteFlotante")]
    public static GameObject TLenteFlotante()
    {
        var go = GameObject.CreateDetached("LenteFlotante");
        Malla(go, "Aro", Mesh.Cylinder, Vector3.Zero, new Vector3(1.3f, 0.08f, 1.3f), Mat("lente-aro", new Color(0.78f, 0.62f, 0.3f)), new Vector3(90, 0, 0));
        Malla(go, "Cristal", Mesh.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.1f, 1.1f), Mat("lente-roja", new Color(0.9f, 0.2f, 0.2f, 0.75f), "Unlit/Transparent"), new Vector3(90, 0, 0));
        go.AddComponent<Nivel0x2GirarFiltro>();
        return go;
    }
}

/// <summary>The panels of the told stories, built in code.</summary>
public static partial class PiezasNivel
{
    static readonly Color FondoPanelHistoria = new(0.08f, 0.09f, 0.12f, 0.86f);

    static RectTransform W(GameObject padre, string nombre, Vector2 tamano, Vector2 posicion, Vector2? ancla = null)
    {
        var rt = Hijo(padre, nombre).AddComponent<RectTransform>();
        var a = ancla ?? new Vector2(0.5f, 0.5f);
        rt.SetAnchors(a, a);
        rt.sizeDelta = tamano;
        rt.anchoredPosition = posicion;
        return rt;
    }

    /// <summary>Centre height of the steering panel above the bottom edge: its lower edge clears the steering
    /// buttons in the bottom corners (170 units tall, centred 130 up).</summary>
    public const float AlturaPanelInstruccionesMoverDerecha = 365f;

    /// <summary>A key cap: a light rounded key with its label.</summary>
    static void TeclaW(GameObject padre, string nombre, string etiqueta, float x)
    {
        var tecla = W(padre, nombre, new Vector2(72, 72), new Vector2(x, 0));
        var img = tecla.GameObject.AddComponent<Image>();
        img.sprite = EstiloUI.SpriteRedondeado;
        img.color = new Color(0.93f, 0.93f, 0.9f, 1f);
        img.raycastTarget = false;
        TextoW(tecla.GameObject, "Text", etiqueta, 44, new Vector2(72, 72), Vector2.Zero).color = new Color(0.12f, 0.13f, 0.16f, 1f);
    }

    static Text TextoW(GameObject padre, string nombre, string texto, int tamano, Vector2 caja, Vector2 posicion)
    {
        var t = W(padre, nombre, caja, posicion).GameObject.AddComponent<Text>();
        t.text = texto;
        t.fontSize = tamano;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.White;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The phrase panel: a dark card low on the screen, the phrase and an advance button bound to <paramref name="avanzar"/>.</summary>
    static (GameObject panel, Text texto) PanelFrases(GameObject lienzo, GameObject destino, string avanzar)
    {
        var panel = W(lienzo, "PanelTextoHistoria", new Vector2(820, 190), new Vector2(0, 130), new Vector2(0.5f, 0));
        panel.GameObject.AddComponent<CanvasGroup>();
        var fondo = panel.GameObject.AddComponent<Image>();
        fondo.sprite = EstiloUI.SpriteRedondeado;
        fondo.color = FondoPanelHistoria;
        var texto = TextoW(panel.GameObject, "TextoHistoria", "", 34, new Vector2(680, 160), new Vector2(-50, 0));
        var avance = W(panel.GameObject, "BotonAvanzar", new Vector2(90, 90), new Vector2(355, 0));
        var img = avance.GameObject.AddComponent<Image>();
        img.sprite = PlantillasPersonaje.SpriteBotonDerecha;
        img.preserveAspect = true;
        var boton = avance.GameObject.AddComponent<Button>();
        boton.clickTargets = new[] { destino };
        boton.clickMethods = new[] { avanzar };
        return (panel.GameObject, texto);
    }

    static (GameObject go, Canvas lienzo) LienzoHistoria(string nombre)
    {
        var go = GameObject.CreateDetached(nombre);
        var lienzo = Hijo(go, "CanvasUI");
        lienzo.AddComponent<RectTransform>().Stretch();
        var canvas = lienzo.AddComponent<Canvas>();
        canvas.sortingOrder = 20;
        return (go, canvas);
    }

    /// <summary>A level's told story; set <c>idTextosNivel</c> of its <see cref="ControlTextosHistoria"/>.</summary>
    [Template("TextosHistoria")]
    public static GameObject TTextosHistoria()
    {
        var (go, canvas) = LienzoHistoria("TextosHistoria");
        var (panel, texto) = PanelFrases(canvas.GameObject, go, nameof(ControlTextosHistoria) + "." + nameof(ControlTextosHistoria.TextosAvanzar));
        var c = go.AddComponent<ControlTextosHistoria>();
        (c.canvasUI, c.panelTextoHistoria, c.textoHistoria) = (canvas, panel, texto);
        return go;
    }

    static GameObject ConPanel<T>(string nombre) where T : ControlTextosHistoriaNivel, new()
    {
        var (go, canvas) = LienzoHistoria(nombre);
        var (panel, texto) = PanelFrases(canvas.GameObject, go, typeof(T).Name + "." + nameof(ControlTextosHistoriaNivel.TextosAvanzar));
        var c = go.AddComponent<T>();
        (c.canvasUI, c.panelTextoHistoria, c.textoHistoria) = (canvas, panel, texto);
        return go;
    }

    [Template("TextosHistoria0x70")] public static GameObject TTextos0x70() => ConPanel<Nivel0x70ControlTextosHistoria>("TextosHistoria");
    [Template("TextosHistoriaFinal0")] public static GameObject TTextosFinal0() => ConPanel<NivelFinal0ControlTextosHistoria>("TextosHistoria");
    [Template("TextosHistoriaFinal1")] public static GameObject TTextosFinal1() => ConPanel<NivelFinal1ControlTextosHistoria>("TextosHistoria");
    [Template("TextosHistoriaFinal2")] public static GameObject TTextosFinal2() => ConPanel<NivelFinal2ControlTextosHistoria>("TextosHistoria");
    [Template("TextosHistoriaFinal3")] public static GameObject TTextosFinal3() => ConPanel<NivelFinal3ControlTextosHistoria>("TextosHistoria");

    /// <summary>The ending's phrases: the panel, closed until the text trigger opens it.</summary>
    [Template("TextosHistoriaTheEnd")]
    public static GameObject TTextosHistoriaTheEnd()
    {
        var (go, canvas) = LienzoHistoria("TextosHistoria");
        var (panel, texto) = PanelFrases(canvas.GameObject, go,
            nameof(NivelTheEndControlTextosHistoria) + "." + nameof(NivelTheEndControlTextosHistoria.TextosAvanzar));
        var c = go.AddComponent<NivelTheEndControlTextosHistoria>();
        (c.canvasUI, c.panelTextoHistoria, c.textoHistoria) = (canvas, panel, texto);
        return go;
    }

    /// <summary>The ending's text trigger (pose = centre; scale it); set its <c>nivelTheEndControlTextosHistoria</c>.</summary>
    [Template("ZonaTextosHistoriaFinal")]
    public static GameObject TZonaTextosHistoriaFinal() => Zona<NivelTheEndIniciarTextosHistoriaFinal>("ZonaTextosHistoriaFinal", new Color(0.9f, 0.9f, 0.9f));

    /// <summary>The ending's put-out trigger, once per load (pose = centre; scale it).</summary>
    [Template("ZonaApagarMechaTheEnd")]
    public static GameObject TZonaApagarMechaTheEnd() => Zona<ApagarMechaTheEnd>("ZonaApagarMechaTheEnd", new Color(0.3f, 0.3f, 0.3f));

    /// <summary>The put-out trigger that ends with the camera gliding closer, at every entry (pose = centre; scale it).</summary>
    [Template("ZonaApagarMechaTheEndConZoom")]
    public static GameObject TZonaApagarMechaTheEndConZoom() => Zona<ApagarMechaTheEndConZoom>("ZonaApagarMechaTheEndConZoom", new Color(0.3f, 0.3f, 0.5f));

    /// <summary>The first level's tutorial, named as the firecrackers look for it.</summary>
    [Template("TutorialNivel0x0")]
    public static GameObject TTutorialNivel0x0()
    {
        var (go, canvas) = LienzoHistoria("Nivel0x0ControlTutorial");
        var lienzo = canvas.GameObject;
        var fondo = Hijo(lienzo, "PanelFondo").AddComponent<RectTransform>();
        fondo.Stretch();
        var imgFondo = fondo.GameObject.AddComponent<Image>();
        imgFondo.color = new Color(0, 0, 0, 0.6f);
        imgFondo.raycastTarget = false;
        var grupoFondo = fondo.GameObject.AddComponent<CanvasGroup>();
        grupoFondo.alpha = 0;

        // Over the filter buttons until play begins, so they cannot be pressed during the tutorial.
        var tapar = W(lienzo, "BotonTaparFiltros", new Vector2(420, 200), new Vector2(-210, 100), new Vector2(1, 0));
        tapar.GameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0);

        var (panel, texto) = PanelFrases(lienzo, go, nameof(Nivel0x0ControlTutorial) + "." + nameof(Nivel0x0ControlTutorial.TutorialAvanzar));

        // The drag hint: a two-way arrow to swipe along.
        var arrastre = W(lienzo, "IntruccionesMover", new Vector2(520, 160), new Vector2(0, 220), new Vector2(0.5f, 0));
        TextoW(arrastre.GameObject, "Texto", "⟵  ⟶", 80, new Vector2(520, 160), Vector2.Zero);

        // The steering panel: the keys that steer (the arrows, or A and D), the pad's left and right, and the
        // on-screen right button to click or touch. It sits above the bottom corners, where the steering buttons are.
        var derecha = W(lienzo, "PanelInstruccionesMoverDerecha", new Vector2(560, 210), new Vector2(0, AlturaPanelInstruccionesMoverDerecha), new Vector2(0.5f, 0));
        var imgD = derecha.GameObject.AddComponent<Image>();
        imgD.sprite = EstiloUI.SpriteRedondeado;
        imgD.color = FondoPanelHistoria;
        var teclas = W(derecha.GameObject, "Teclas", new Vector2(520, 84), new Vector2(0, 48));
        foreach (var (nombre, etiqueta, x) in new[] { ("TeclaIzquierda", "←", -190f), ("TeclaDerecha", "→", -106f), ("TeclaA", "A", 106f), ("TeclaD", "D", 190f) })
            TeclaW(teclas.GameObject, nombre, etiqueta, x);
        TextoW(teclas.GameObject, "O", "/", 44, new Vector2(60, 72), Vector2.Zero).color = new Color(1, 1, 1, 0.7f);
        foreach (var (nombre, sprite, x) in new[] { ("MandoIzquierda", "Gamepad/Switch_generic_left", -190f), ("MandoDerecha", "Gamepad/Switch_generic_right", -106f) })
        {
            var glifo = W(derecha.GameObject, nombre, new Vector2(72, 72), new Vector2(x, -50));
            var img = glifo.GameObject.AddComponent<Image>();
            img.sprite = sprite;
            img.preserveAspect = true;
            img.raycastTarget = false;
        }
        var boton = W(derecha.GameObject, "BotonDerecha", new Vector2(90, 90), new Vector2(190, -50));
        var imgB = boton.GameObject.AddComponent<Image>();
        imgB.sprite = PlantillasPersonaje.SpriteBotonDerecha;
        imgB.preserveAspect = true;
        var b = boton.GameObject.AddComponent<Button>();
        b.clickTargets = new[] { go };
        b.clickMethods = new[] { nameof(Nivel0x0ControlTutorial) + "." + nameof(Nivel0x0ControlTutorial.TutorialBeginPressDerecha) };
        // Points at the on-screen button beside it, bobbing.
        var flecha = W(derecha.GameObject, "Flecha", new Vector2(56, 56), new Vector2(100, -50));
        var imgF = flecha.GameObject.AddComponent<Image>();
        imgF.sprite = "Sprites/FlechaDerecha";
        imgF.raycastTarget = false;
        flecha.GameObject.AddComponent<Nivel0x0MoverFlecha>();
        derecha.GameObject.SetActive(false);

        var t = go.AddComponent<Nivel0x0ControlTutorial>();
        (t.canvasUI, t.panelFondo, t.textoHistoria, t.panelTextoHistoria) = (canvas, grupoFondo, texto, panel);
        (t.botonTaparFiltros, t.intruccionesMover, t.panelInstruccionesMoverDerecha) = (tapar.GameObject, arrastre, derecha.GameObject);
        return go;
    }
}

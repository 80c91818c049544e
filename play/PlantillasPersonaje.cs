using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Templates of the player's firecracker "/Personaje" and of its on-screen controls
/// "/Menu/MenuControles" ("Direccion": two direction buttons or the drag strip, with its indicator; "Filtros": the filter buttons).
/// </summary>
public static class PlantillasPersonaje
{
    static GameObject Hijo(GameObject padre, string nombre, Vector3 posicion = default) => PiezasNivel.Hijo(padre, nombre, posicion);

    static Material Mat(string nombre, Color c, string shader) => new(Shader.Find(shader) ?? Shader.Standard, nombre) { color = c };

    static GameObject Malla(GameObject padre, string nombre, Mesh mesh, Vector3 posicion, Vector3 escala, Material m, Vector3 giro = default)
    {
        var go = Hijo(padre, nombre, posicion);
        go.Transform.LocalScale = escala;
        go.Transform.LocalEulerAngles = giro;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = new[] { m };
        r.castShadows = false;
        return go;
    }

    [Template("Personaje")]
    public static GameObject Personaje()
    {
        var go = GameObject.CreateDetached("Personaje");
        go.Tag = "Player";
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 1;
        rb.drag = 0.5f;
        rb.angularDrag = 0;
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        // The collider carries the name "Personaje" (its object's) by which zones and triggers know it.
        var col = go.AddComponent<CapsuleCollider>();
        col.radius = 0.3f;
        col.height = 1f;
        // Walls must not hold a firecracker that walks into them.
        col.friction = 0f;

        // The contact shadow: a soft dark disc laid on the ground under the feet.
        var mSombra = Mat("sombra-petardo", new Color(0.05f, 0.05f, 0.12f, 0.6f), "Unlit/Transparent");
        mSombra.mainTexture = SombraContacto.Sprite;
        Malla(go, "BlobShadowProjector", Mesh.Quad, new Vector3(0, -0.49f, 0), new Vector3(0.9f, 0.9f, 1), mSombra, new Vector3(90, 0, 0))
            .AddComponent<SombraContacto>();

        var salpicar = EfectoSalpicar(go);
        var explosion = EfectoExplosion(go);

        var control = go.AddComponent<ControlPersonaje>();
        control.efectoSalpicar = salpicar;
        control.efectoExplosion = explosion;
        control.rotacionObjetivoEjeYActual = 0;

        var identidad = go.AddComponent<IdentidadPetardo>();
        identidad.prefabsTipoPetardo = ModelosPetardo.Plantillas();
        identidad.controlPersonaje = control;
        return go;
    }

    /// <summary>Splash of the water win: a burst of drops.</summary>
    static GameObject EfectoSalpicar(GameObject padre)
    {
        var go = Hijo(padre, "EfectoSalpicar");
        var ps = Rafaga.Crear(go, 1f, new MinMaxCurve(0.5f, 0.9f), new MinMaxCurve(2.5f, 4.5f), new MinMaxCurve(0.08f, 0.18f), 1f, 40f);
        ps.main.startColor = new Color(0.55f, 0.8f, 1f, 0.9f);
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 30f;
        ps.shape.radius = 0.3f;
        ps.shape.rotation = new Vector3(-90, 0, 0);
        ps.material = Mat("gota", Color.White, "Particles/Alpha Blended");
        go.SetActive(false);
        return go;
    }

    /// <summary>The burst: "luz-explota" (a light), "SpriteExplosion" (the flash), "ManchaPetardoExplotado" (the stain) and "confeti".</summary>
    /// <param name="mancha">Builds the stain under the burst in place of the plain one (which the player's explosion switches on).</param>
    internal static GameObject Explosion(GameObject padre, Func<GameObject, GameObject>? mancha = null) => EfectoExplosion(padre, mancha);

    static GameObject EfectoExplosion(GameObject padre, Func<GameObject, GameObject>? hacerMancha = null)
    {
        var go = Hijo(padre, "EfectoExplosion");
        var luz = Hijo(go, "luz-explota").AddComponent<Light>();
        luz.color = new Color(1f, 0.7f, 0.3f);
        luz.intensity = 0f;
        luz.range = 8f;
        var destello = Malla(go, "SpriteExplosion", Mesh.Sphere, Vector3.Zero, new Vector3(1.6f),
            Mat("destello-explosion", new Color(1f, 0.75f, 0.25f), "Particles/Additive"));
        destello.SetActive(false);
        if (hacerMancha != null) hacerMancha(go).Name = "ManchaPetardoExplotado";
        else
        {
            var mancha = Malla(go, "ManchaPetardoExplotado", Mesh.Quad, new Vector3(0, -0.48f, 0), new Vector3(1.3f, 1.3f, 1),
                Mat("mancha-petardo", new Color(0.08f, 0.07f, 0.06f, 0.8f), "Unlit/Transparent"), new Vector3(90, 0, 0));
            mancha.SetActive(false);
        }
        var confeti = Hijo(go, "confeti");
        var ps = Rafaga.Crear(confeti, 1.5f, new MinMaxCurve(0.8f, 1.6f), new MinMaxCurve(3f, 6f), new MinMaxCurve(0.06f, 0.14f), 0.6f, 60f);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.2f;
        ps.material = Mat("confeti", Color.White, "Particles/Alpha Blended");
        confeti.AddComponent<ModificarColorConfeti>();
        go.SetActive(false);
        return go;
    }

    // ----- on-screen controls -----

    static RectTransform Widget(GameObject padre, string nombre)
    {
        var go = Hijo(padre, nombre);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A steering button: the painted disc with its arrow, readable over the fog and dark ground alike.</summary>
    static GameObject Boton(GameObject padre, string nombre, Vector2 ancla, Vector2 posicion, string sprite)
    {
        var rt = Widget(padre, nombre);
        rt.SetAnchors(ancla, ancla);
        rt.sizeDelta = new Vector2(TamanoBotonDireccion, TamanoBotonDireccion);
        rt.anchoredPosition = posicion;
        var img = rt.GameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        rt.GameObject.AddComponent<PressGesture>();
        rt.GameObject.AddComponent<ReleaseGesture>();
        rt.GameObject.AddComponent<TransformGesture>();
        return rt.GameObject;
    }

    public const float TamanoBotonDireccion = 170;
    /// <summary>A steering button's centre from its bottom corner of the screen, both ways.</summary>
    public const float CentroBotonDireccion = 130;
    public const string SpriteBotonIzquierda = "Menus/BotonDireccionIzquierda", SpriteBotonDerecha = "Menus/BotonDireccionDerecha";

    [Template("MenuControles")]
    public static GameObject MenuControles()
    {
        var go = GameObject.CreateDetached("MenuControles");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 5;

        // "Direccion" holds both steering modes, so the start sequence moves them away and back as one.
        var grupoDireccion = Widget(go, "Direccion");
        grupoDireccion.Stretch();
        // A player on keys or a gamepad has no use for them: they show while the mouse or a touch was the last input.
        // The filter buttons stay: they carry the key and pad glyphs for those players.
        grupoDireccion.GameObject.AddComponent<ShowOnPointerInput>();
        var botones = Widget(grupoDireccion.GameObject, "DireccionConBotones");
        botones.Stretch();
        var izquierda = Boton(botones.GameObject, "Izquierda", new Vector2(0, 0), new Vector2(CentroBotonDireccion, CentroBotonDireccion), SpriteBotonIzquierda);
        var derecha = Boton(botones.GameObject, "Derecha", new Vector2(1, 0), new Vector2(-CentroBotonDireccion, CentroBotonDireccion), SpriteBotonDerecha);

        // The drag strip along the bottom of the screen, short of the filter buttons.
        var direccion = Widget(grupoDireccion.GameObject, "DireccionConGestos");
        direccion.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        direccion.pivot = new Vector2(0.5f, 0);
        // From the left edge to the filter buttons, which take the corner while the strip steers.
        float hueco = PlantillaFiltrosColor.HuecoFilaSinBotones;
        direccion.sizeDelta = new Vector2(-hueco, 240);
        direccion.anchoredPosition = new Vector2(-hueco / 2f, 0);
        var franja = direccion.GameObject.AddComponent<Image>();
        franja.color = new Color(1, 1, 1, 0.06f);
        direccion.GameObject.AddComponent<TransformGesture>();

        // The indicator shown above the finger on the strip.
        var indicador = Widget(go, "IndicadorMovimiento");
        indicador.sizeDelta = new Vector2(180, 36);
        var fondo = indicador.GameObject.AddComponent<Image>();
        fondo.color = new Color(0, 0, 0, 0.35f);
        fondo.raycastTarget = false;
        var relleno = Widget(indicador.GameObject, "Relleno");
        relleno.Stretch();
        var imgRelleno = relleno.GameObject.AddComponent<Image>();
        imgRelleno.color = new Color(1f, 0.8f, 0.3f, 0.9f);
        imgRelleno.raycastTarget = false;
        var slider = indicador.GameObject.AddComponent<Slider>();
        slider.minValue = -1;
        slider.maxValue = 1;
        slider.value = 0;
        slider.interactable = false;
        slider.fillRect = relleno;
        indicador.GameObject.SetActive(false);

        var aspecto = go.AddComponent<ControlAspectoMFi>();
        PlantillaFiltrosColor.Filtros(go);
        aspecto.direccionConBotones = botones.GameObject;
        aspecto.direccionConGestos = direccion.GameObject;
        // The character is found by path; these tell it its controls.
        var enlace = go.AddComponent<EnlaceControlesPersonaje>();
        enlace.derecha = derecha;
        enlace.izquierda = izquierda;
        enlace.direccion = direccion.GameObject;
        enlace.panelIndicadorMovimiento = indicador;
        enlace.indicadorMovimientoHorizontal = slider;
        return go;
    }
}

/// <summary>
/// Hands the on-screen controls to the character on "/Personaje": the two templates are separate scene
/// objects, so neither can point at the other when it is built.
/// </summary>
public class EnlaceControlesPersonaje : Component
{
    public GameObject? derecha, izquierda, direccion;
    public RectTransform? panelIndicadorMovimiento;
    public Slider? indicadorMovimientoHorizontal;

    public override void Awake() => Enlazar();

    internal void Enlazar()
    {
        var personaje = GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>();
        if (personaje == null) return;
        personaje.derecha ??= derecha;
        personaje.izquierda ??= izquierda;
        personaje.direccion ??= direccion;
        personaje.panelIndicadorMovimiento ??= panelIndicadorMovimiento;
        personaje.indicadorMovimientoHorizontal ??= indicadorMovimientoHorizontal;
    }
}

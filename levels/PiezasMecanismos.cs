using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level mechanisms as templates: zones, carriers, falling blocks, the propeller, the balance and
/// the pulley, movers, floor buttons, the equaliser block, gravity starters, level triggers and the
/// fireball. Poses and fields: content/levels/README.md.
/// </summary>
public static partial class PiezasNivel
{
    static Material MatZona(string nombre, Color c) => Mat("zona-" + nombre, new Color(c.R, c.G, c.B, 0.28f), "Unlit/Transparent");

    /// <summary>
    /// A trigger volume 1 × 1 × 1 around its pose (scale it to size) with its component; its tint shows
    /// only when the level's data switches the action helpers on.
    /// </summary>
    static GameObject Zona<T>(string nombre, Color tinte) where T : Component, new()
    {
        var go = GameObject.CreateDetached(nombre);
        var caja = go.AddComponent<BoxCollider>();
        caja.isTrigger = true;
        caja.size = Vector3.One;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Cube;
        r.sharedMaterials = new[] { MatZona(nombre, tinte) };
        r.castShadows = false;
        go.AddComponent<CondicionesVisibilidadRender>().tipoRenderEvaluarCondicionesVisibilidad =
            CondicionesVisibilidadRender.TipoRenderEvaluarCondicionesVisibilidad.Acion;
        go.AddComponent<T>();
        return go;
    }

    // ----- zones (pose = centre; scale to size) -----

    [Template("ZonaFrenada")] public static GameObject TZonaFrenada() => Zona<CambiarFactorFrenadaEnCambioDeSentido>("ZonaFrenada", new Color(0.6f, 0.9f, 1f));
    [Template("ZonaCaidaForzada")] public static GameObject TZonaCaidaForzada() => Zona<ForzarCaidaPersonaje>("ZonaCaidaForzada", new Color(0.5f, 0.3f, 0.9f));
    [Template("ZonaSalirAscensor")] public static GameObject TZonaSalirAscensor() => Zona<SalirAscensor>("ZonaSalirAscensor", new Color(0.3f, 0.9f, 0.5f));
    [Template("ZonaSalirPolea")] public static GameObject TZonaSalirPolea() => Zona<ImpulsoVerticalSalirPolea>("ZonaSalirPolea", new Color(0.9f, 0.9f, 0.3f));
    [Template("ZonaRepeler")] public static GameObject TZonaRepeler() => Zona<RepelerPersonaje>("ZonaRepeler", new Color(1f, 0.4f, 0.7f));
    [Template("ZonaAccionAnimator")] public static GameObject TZonaAccionAnimator() => Zona<ActivarAccionAnimator>("ZonaAccionAnimator", new Color(0.9f, 0.6f, 0.2f));
    [Template("PasoGravedadPersonaje")] public static GameObject TPasoGravedadPersonaje() => Zona<ActivarInicioGravedadPorPasoPersonaje>("PasoGravedadPersonaje", new Color(0.4f, 0.4f, 1f));
    [Template("PasoGravedadObjeto")] public static GameObject TPasoGravedadObjeto() => Zona<ActivarInicioGravedadPorPasoOtroObjetoDelNivel>("PasoGravedadObjeto", new Color(0.4f, 0.7f, 1f));

    /// <summary>A one-shot burst of small cubes, played when its object is activated or by code.</summary>
    static ParticleSystem Estallido(GameObject padre, string nombre, Color color, int cuantos, bool alActivar)
    {
        var go = Hijo(padre, nombre);
        var ps = Rafaga.Crear(go, 0.5f, new MinMaxCurve(0.4f, 0.8f), new MinMaxCurve(1.5f, 3.5f), new MinMaxCurve(0.08f, 0.18f), 0.5f, cuantos);
        ps.main.playOnAwake = alActivar;
        ps.main.startColor = color;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.25f;
        ps.material = Mat("estallido-" + nombre, Color.White, "Particles/Alpha Blended");
        return ps;
    }

    /// <summary>A volume that plays an explosion when the character enters (set <c>skinOcultar</c> to hide a model with it).</summary>
    [Template("ZonaExplosion")]
    public static GameObject TZonaExplosion()
    {
        var go = Zona<ActivarEfectoExplosion>("ZonaExplosion", new Color(1f, 0.5f, 0.2f));
        go.GetComponent<ActivarEfectoExplosion>()!.explosion = Estallido(go, "Explosion", new Color(1f, 0.6f, 0.2f), 40, false);
        return go;
    }

    /// <summary>
    /// A flag on a pole (pose = the pole's foot) whose animator raises it on the action "accion-1": point a
    /// <c>ZonaAccionAnimator</c>'s <c>animator</c> at it.
    /// </summary>
    [Template("BanderaAccion")]
    public static GameObject TBanderaAccion()
    {
        var go = GameObject.CreateDetached("BanderaAccion");
        Malla(go, "Palo", Mesh.Cylinder, new Vector3(0, 1f, 0), new Vector3(0.07f, 1f, 0.07f), Mat("inicio-palo", new Color(0.92f, 0.9f, 0.85f)));
        Caja(go, "Bandera", new Vector3(0.28f, 0.25f, 0), new Vector3(0.5f, 0.32f, 0.03f), Mat("bandera-accion", new Color(0.2f, 0.75f, 0.95f)));
        go.AddComponent<Animator>().controller = ControladorBandera();
        return go;
    }

    static AnimatorController? controladorBandera;

    static AnimatorController ControladorBandera()
    {
        if (controladorBandera != null) return controladorBandera;
        var c = new AnimatorController("bandera-accion");
        c.AddBool("accion-1");
        var capa = c.AddLayer("Base");
        capa.DefaultState = "Abajo";
        static void Altura(Transform raiz, float y)
        {
            var b = raiz.Find("Bandera");
            if (b != null) b.LocalPosition = new Vector3(0.28f, y, 0);
        }
        capa.State("Abajo", 1f, true, (raiz, t, w) => Altura(raiz, 0.25f))
            .State("Subir", 1f, false, (raiz, t, w) => Altura(raiz, 0.25f + 1.55f * MathF.Min(1, t)))
            .Transition("Abajo", "Subir", "accion-1");
        AnimatorController.Register(c);
        return controladorBandera = c;
    }

    // ----- loose bodies and falling blocks (pose = top-left corner, like blocks) -----

    static GameObject Solido(GameObject padre, string nombre, Vector3 tamano, AspectoBloque aspecto)
    {
        var s = Hijo(padre, nombre, new Vector3(tamano.X / 2, -tamano.Y / 2, 0));
        var caja = s.AddComponent<BoxCollider>();
        caja.size = tamano;
        caja.friction = 0f;
        var (cuerpo, cima) = MaterialesAspecto(aspecto);
        Caja(s, "Cuerpo", Vector3.Zero, tamano, cuerpo);
        Caja(s, "Borde", new Vector3(0, tamano.Y / 2 - 0.06f, -tamano.Z / 2 - 0.005f), new Vector3(tamano.X, 0.12f, 0.02f), cima);
        return s;
    }

    /// <summary>A crate that explosions blow away: a 1 × 1 body with <see cref="ForzarImpulsoSiChocaConExplotar"/>.</summary>
    [Template("CajaExplosiones")]
    public static GameObject TCajaExplosiones()
    {
        var go = GameObject.CreateDetached("CajaExplosiones");
        var rb = go.AddComponent<Rigidbody>();
        rb.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        var caja = go.AddComponent<BoxCollider>();
        caja.size = new Vector3(1, 1, 1);
        var (cuerpo, _) = MaterialesAspecto(AspectoBloque.Madera);
        Caja(go, "Cuerpo", Vector3.Zero, Vector3.One, cuerpo);
        go.AddComponent<ForzarImpulsoSiChocaConExplotar>();
        return go;
    }

    /// <summary>
    /// A 2 × 1 tile that trembles under the character and drops 0.45 s after the first touch
    /// (pose = top-left corner). The body is kinematic until it lets go.
    /// </summary>
    [Template("BaldosaCae")]
    public static GameObject TBaldosaCae()
    {
        var go = GameObject.CreateDetached("BaldosaCae");
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.constraints = RigidbodyConstraints.FreezePositionZ;
        Solido(go, "Suelo", new Vector3(2, 1, 2), AspectoBloque.Arena);
        go.AddComponent<CaerAlPisar>();
        return go;
    }

    /// <summary>
    /// A heavy block held in the air that falls when its gravity is switched on (by its own
    /// <see cref="ProgramarMomentoInicioGravedad"/>, 999 = never, or by a pass volume): a deadly zone under
    /// it while it falls, dust and a camera shake when it lands on "Suelo". Pose = top-left corner, 2 × 2.
    /// </summary>
    [Template("BloqueCaida")]
    public static GameObject TBloqueCaida()
    {
        var go = GameObject.CreateDetached("BloqueCaida");
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 5;
        rb.useGravity = false;
        rb.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        Solido(go, "Bloque", new Vector3(2, 2, 2), AspectoBloque.Roca);
        var aplastar = Volumen(go, "Aplastar", new Vector3(1, -2.2f, 0), new Vector3(1.8f, 0.4f, 1.4f));
        aplastar.AddComponent<ExplortarPersonajeSiCaeEncima>();
        go.AddComponent<ProgramarMomentoInicioGravedad>().segundosEsperaIniciarGravedad = 999;
        var polvo = Volumen(go, "Polvo", new Vector3(1, -2.05f, 0), new Vector3(1.6f, 0.1f, 1.2f));
        var dust = polvo.AddComponent<ActivarEfectoPolvoAlCaerUnBloque>();
        dust.polvo1 = Estallido(polvo, "Polvo1", new Color(0.8f, 0.72f, 0.6f), 20, false);
        dust.polvo2 = Estallido(polvo, "Polvo2", new Color(0.6f, 0.55f, 0.5f), 12, false);
        return go;
    }

    // ----- the propeller (pose = centre) -----

    /// <summary>
    /// Root / "RecogerHelice" (the pickup: trigger, kinematic body, spinning blades) / "AparecerDesaparecer"
    /// (its filter control, following the root) / "ExplosionHelice" (the burst when an explosion takes it).
    /// </summary>
    [Template("Helice")]
    public static GameObject THelice()
    {
        var go = GameObject.CreateDetached("Helice");
        var recoger = Hijo(go, "RecogerHelice");
        var rb = recoger.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        var esfera = recoger.AddComponent<SphereCollider>();
        esfera.isTrigger = true;
        esfera.radius = 0.45f;
        var eje = Mat("helice-eje", new Color(0.3f, 0.3f, 0.35f));
        var pala = Mat("helice-pala", new Color(0.95f, 0.25f, 0.6f));
        Malla(recoger, "Eje", Mesh.Cylinder, Vector3.Zero, new Vector3(0.08f, 0.12f, 0.08f), eje);
        Caja(recoger, "Pala1", new Vector3(0, 0.12f, 0), new Vector3(0.9f, 0.04f, 0.14f), pala);
        Caja(recoger, "Pala2", new Vector3(0, 0.12f, 0), new Vector3(0.14f, 0.04f, 0.9f), pala);
        var control = recoger.AddComponent<RecogerControladorVueloTipo1>();

        var aparecer = Hijo(go, "AparecerDesaparecer").AddComponent<ControlAparecerDesaparecer>();
        aparecer.tipoEfecto = ControlAparecerDesaparecer.TipoEfecto.Helice;
        aparecer.objetoSeguir = go.Transform;
        control.controlAparecerDesaparecer = aparecer;

        var ps = Estallido(go, "ExplosionHelice", new Color(0.95f, 0.3f, 0.65f), 30, true);
        ps.GameObject.AddComponent<ParticulasDestruirAlFinalizar>();
        ps.GameObject.AddComponent<ParticulasNoPararPorTimeScaleCero>();
        ps.GameObject.SetActive(false);
        control.explosion = ps.GameObject;
        return go;
    }

    // ----- balance and pulley (pose = the pivot) -----

    /// <summary>A 4-long plank on a pivot that tilts under weight and levels itself again.</summary>
    [Template("Balanza")]
    public static GameObject TBalanza()
    {
        var go = GameObject.CreateDetached("Balanza");
        var tabla = Hijo(go, "Tabla");
        var rb = tabla.AddComponent<Rigidbody>();
        rb.mass = 3;
        rb.angularDrag = 2f;
        rb.constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        var caja = tabla.AddComponent<BoxCollider>();
        caja.size = new Vector3(4, 0.3f, 1.6f);
        caja.friction = 0f;
        var (cuerpo, _) = MaterialesAspecto(AspectoBloque.Madera);
        Caja(tabla, "Cuerpo", Vector3.Zero, new Vector3(4, 0.3f, 1.6f), cuerpo);
        tabla.AddComponent<BalanzaBuscaPosHorizontal>();
        Caja(go, "Pie", new Vector3(0, -0.5f, 0.9f), new Vector3(0.3f, 1f, 0.2f), Mat("trampolin-base", new Color(0.3f, 0.3f, 0.34f)));
        return go;
    }

    /// <summary>
    /// A wheel with an arm to its left: the character's weight on the arm turns it (two turns of
    /// travel), lifting the counterweight on its ropes to the right; "Rueda2" turns with it.
    /// </summary>
    [Template("Polea")]
    public static GameObject TPolea()
    {
        var go = GameObject.CreateDetached("Polea");
        var metal = Mat("trampolin-base", new Color(0.3f, 0.3f, 0.34f));
        var madera = MaterialesAspecto(AspectoBloque.Madera).cuerpo;
        var rueda = Hijo(go, "Rueda");
        var rb = rueda.AddComponent<Rigidbody>();
        rb.mass = 2;
        rb.angularDrag = 1f;
        rb.useGravity = false;
        rb.constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        Malla(rueda, "Disco", Mesh.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.1f, 1.2f), metal, new Vector3(90, 0, 0));
        var brazo = Hijo(rueda, "Brazo", new Vector3(-1.4f, 0, 0));
        var caja = brazo.AddComponent<BoxCollider>();
        caja.size = new Vector3(2f, 0.3f, 1.4f);
        caja.friction = 0f;
        Caja(brazo, "Tabla", Vector3.Zero, new Vector3(2f, 0.3f, 1.4f), madera);
        var polea = rueda.AddComponent<ControlPoleaGiratoria>();
        polea.poleaReferencia = rueda.Transform;

        var lado = Hijo(go, "Contrapeso", new Vector3(2.5f, -3f, 0.6f));
        var rueda2 = Malla(lado, "Rueda2", Mesh.Cylinder, new Vector3(0, 3f, 0), new Vector3(0.6f, 0.1f, 0.6f), metal, new Vector3(90, 0, 0));
        var cuerda = Malla(lado, "Cuerda", Mesh.Cube, new Vector3(0, 2f, 0), new Vector3(0.05f, 2.5f, 0.05f), Mat("cuerda", new Color(0.85f, 0.8f, 0.6f)));
        var peso = Caja(lado, "Peso", new Vector3(0, 0.75f, 0), new Vector3(0.6f, 0.6f, 0.6f), metal);
        polea.poleasGiranComoPoleaReferencia = new[] { rueda2.Transform };
        polea.cuerdasContrapeso = new[] { cuerda.Transform };
        polea.contrapeso = peso.Transform;
        return go;
    }

    // ----- movers -----

    static readonly Color ColorDisparo = new(0.95f, 0.35f, 0.1f);

    /// <summary>Makes <paramref name="go"/> a deadly shot: a glowing ball with its volume "Explotar-disparo".</summary>
    static GameObject Bala(GameObject go)
    {
        Malla(go, "Skin", Mesh.Sphere, Vector3.Zero, new Vector3(0.5f), Mat("disparo", ColorDisparo));
        var e = Hijo(go, "Explotar-disparo").AddComponent<SphereCollider>();
        e.isTrigger = true;
        e.radius = 0.25f;
        return go;
    }

    /// <summary>A launcher (pose = its mouth) whose shot "Disparo" flies by (ancho, alto) again and again.</summary>
    [Template("Disparador")]
    public static GameObject TDisparador()
    {
        var go = GameObject.CreateDetached("Disparador");
        Caja(go, "Canon", new Vector3(-0.3f, 0, 0), new Vector3(0.6f, 0.5f, 0.6f), Mat("trampolin-base", new Color(0.3f, 0.3f, 0.34f)));
        var m = go.AddComponent<MoverDisparo>();
        m.disparo = Bala(Hijo(go, "Disparo")).Transform;
        return go;
    }

    /// <summary>A shot that moves itself (pose = its start), started in the first frame of play.</summary>
    [Template("DisparoUnaDireccion")]
    public static GameObject TDisparoUnaDireccion()
    {
        var bala = Bala(GameObject.CreateDetached("DisparoUnaDireccion"));
        bala.AddComponent<MoverDisparoUnaDireccion>();
        return bala;
    }

    /// <summary>A shot that flies out and back (pose = its start), its model turned at each end, two trails.</summary>
    [Template("DisparoOscilante")]
    public static GameObject TDisparoOscilante()
    {
        var go = GameObject.CreateDetached("DisparoOscilante");
        var skin = Hijo(go, "Skin");
        Malla(skin, "Bola", Mesh.Sphere, Vector3.Zero, new Vector3(0.5f), Mat("disparo", ColorDisparo));
        Caja(skin, "Punta", new Vector3(0.3f, 0, 0), new Vector3(0.2f, 0.15f, 0.15f), Mat("disparo-punta", new Color(1f, 0.85f, 0.3f)));
        var e = Hijo(go, "Explotar-disparo").AddComponent<SphereCollider>();
        e.isTrigger = true;
        e.radius = 0.25f;
        var m = go.AddComponent<MoverDisparoOscilante>();
        m.skin = skin.Transform;
        m.estela1 = Estela(go, "Estela1", new Color(1f, 0.55f, 0.1f));
        m.estela2 = Estela(go, "Estela2", new Color(1f, 0.9f, 0.4f));
        return go;
    }

    static ParticleSystem Estela(GameObject padre, string nombre, Color c)
    {
        var ps = Hijo(padre, nombre).AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.duration = 1f;
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 0.35f;
        ps.main.startSpeed = 0.2f;
        ps.main.startSize = new MinMaxCurve(0.08f, 0.16f);
        ps.main.startColor = c;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 30f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.1f;
        ps.material = Mat("estela-" + nombre, Color.White, "Particles/Additive");
        return ps;
    }

    /// <summary>A carrier volume on top of a platform of the given width.</summary>
    static void Arrastre(GameObject plataforma, float ancho)
    {
        var v = Volumen(plataforma, "Arrastre", new Vector3(ancho / 2, 0.35f, 0), new Vector3(ancho - 0.1f, 0.7f, 1.4f));
        v.AddComponent<ArrastrarPersonaje>();
    }

    /// <summary>A 3-wide wooden platform (pose = top-left corner) that goes out by (ancho, alto) and back, carrying what stands on it.</summary>
    [Template("PlataformaMovil")]
    public static GameObject TPlataformaMovil()
    {
        var go = GameObject.CreateDetached("PlataformaMovil");
        Solido(go, "Suelo", new Vector3(3, 0.5f, 2), AspectoBloque.Madera);
        Arrastre(go, 3);
        go.AddComponent<MoverPlataforma>();
        return go;
    }

    // ----- floor buttons and the equaliser (pose = the button's centre on the ground top) -----

    static GameObject Boton(GameObject padre, string nombre, Vector3 pos, Color color) => Boton(Hijo(padre, nombre, pos), color);

    /// <summary>Makes <paramref name="b"/> a floor button: a plate and a trigger over it.</summary>
    static GameObject Boton(GameObject b, Color color)
    {
        string nombre = b.Name;
        Caja(b, "Placa", new Vector3(0, 0.06f, 0), new Vector3(0.8f, 0.12f, 0.8f), Mat("boton-" + nombre, color));
        var v = b.AddComponent<BoxCollider>();
        v.isTrigger = true;
        v.center = new Vector3(0, 0.3f, 0);
        v.size = new Vector3(0.8f, 0.5f, 1.2f);
        return b;
    }

    static GameObject BloqueColor(GameObject padre, Vector3 pos, AspectoBloque aspecto)
    {
        // The block's pivot is its bottom, so that stretching it grows it upward from where it stands.
        var b = Hijo(padre, "BloqueColor", pos);
        var s = Hijo(b, "Suelo", new Vector3(0, 0.5f, 0));
        var caja = s.AddComponent<BoxCollider>();
        caja.size = new Vector3(2, 1, 2);
        caja.friction = 0f;
        var (cuerpo, cima) = MaterialesAspecto(aspecto);
        Caja(s, "Cuerpo", Vector3.Zero, new Vector3(2, 1, 2), cuerpo);
        Caja(s, "Borde", new Vector3(0, 0.44f, -1.005f), new Vector3(2, 0.12f, 0.02f), cima);
        return b;
    }

    /// <summary>A one-shot button: the first thing on it raises its block "BloqueColor" (2 to its right) for good.</summary>
    [Template("BotonBloque")]
    public static GameObject TBotonBloque()
    {
        var go = GameObject.CreateDetached("BotonBloque");
        var b = Boton(go, "Boton", Vector3.Zero, new Color(0.95f, 0.25f, 0.25f));
        var c = b.AddComponent<HincharBloqueColor>();
        c.bloqueColor = BloqueColor(go, new Vector3(2.5f, -1f, 0), AspectoBloque.FiltroRojo).Transform;
        return go;
    }

    /// <summary>A button that holds its block "BloqueColor" up while anything stands on it.</summary>
    [Template("BotonBloqueOnOff")]
    public static GameObject TBotonBloqueOnOff()
    {
        var go = GameObject.CreateDetached("BotonBloqueOnOff");
        var b = Boton(go, "Boton", Vector3.Zero, new Color(0.25f, 0.75f, 0.35f));
        var c = b.AddComponent<HincharBloqueColorOnOff>();
        c.bloqueColor = BloqueColor(go, new Vector3(2.5f, -1f, 0), AspectoBloque.FiltroVerde).Transform;
        return go;
    }

    /// <summary>A block "BloqueColor" (pose = its bottom centre) that rises, falls and stretches through its steps once play starts.</summary>
    [Template("BloqueEcualizado")]
    public static GameObject TBloqueEcualizado()
    {
        var go = GameObject.CreateDetached("BloqueEcualizado");
        var c = go.AddComponent<BloqueEcualizado>();
        c.bloqueColor = BloqueColor(go, Vector3.Zero, AspectoBloque.FiltroAmarillo).Transform;
        return go;
    }

    /// <summary>A platform "Plataforma" (3 wide, pose = its top-left corner) sent to numbered positions by its buttons.</summary>
    [Template("PlataformaRemota")]
    public static GameObject TPlataformaRemota()
    {
        var go = GameObject.CreateDetached("PlataformaRemota");
        var p = Hijo(go, "Plataforma");
        Solido(p, "Suelo", new Vector3(3, 0.5f, 2), AspectoBloque.Madera);
        Arrastre(p, 3);
        go.AddComponent<MoverPlataformaControlRemoto>().plataforma = p.Transform;
        return go;
    }

    /// <summary>A button of a remote platform: set <c>moverPlataformaControlRemoto</c> and <c>numBoton</c>.</summary>
    [Template("BotonPlataformaRemota")]
    public static GameObject TBotonPlataformaRemota()
    {
        var go = Boton(GameObject.CreateDetached("BotonPlataformaRemota"), new Color(0.3f, 0.5f, 0.95f));
        go.AddComponent<MoverPlataformaControlRemotoBoton>();
        return go;
    }

    // ----- level 0x5's fireball (pose = centre) -----

    /// <summary>The fireball "BolaFuego": held in the air until play starts, then it falls, rolls to z 0 and is pushed along -X. Deadly.</summary>
    [Template("BolaFuego")]
    public static GameObject TBolaFuego()
    {
        var go = GameObject.CreateDetached("BolaFuego");
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.angularDrag = 0.05f;
        var esfera = go.AddComponent<SphereCollider>();
        esfera.radius = 0.4f;
        esfera.friction = 0.8f;
        Malla(go, "Skin", Mesh.Sphere, Vector3.Zero, new Vector3(0.8f), Mat("bola-fuego", new Color(1f, 0.42f, 0.08f)));
        Malla(go, "Nucleo", Mesh.Sphere, new Vector3(0, 0.12f, -0.2f), new Vector3(0.45f), Mat("bola-fuego-nucleo", new Color(1f, 0.85f, 0.3f)));
        var explotar = Hijo(go, "Explotar-bola").AddComponent<SphereCollider>();
        explotar.isTrigger = true;
        explotar.radius = 0.5f;
        go.AddComponent<Nivel0x5AplicarFuerzaInicialBolaFuego>();
        return go;
    }
}

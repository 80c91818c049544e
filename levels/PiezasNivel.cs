using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The building blocks of level scenes, as templates: ground columns, platforms and walls, the
/// water, springboards and catapults with their named volumes, spikes, the corner, the start
/// marker, the fog below the level and a background per world. How to put them together:
/// content/levels/README.md.
/// </summary>
public static partial class PiezasNivel
{
    // ----- helpers -----

    /// <summary>A child object at a local position; <paramref name="vivo"/> when the parent is already in the world. Every template builder uses it.</summary>
    internal static GameObject Hijo(GameObject padre, string nombre, Vector3 posicion = default, bool vivo = false)
    {
        var go = vivo ? new GameObject(nombre) : GameObject.CreateDetached(nombre);
        go.Transform.SetParent(padre.Transform, false);
        go.Transform.LocalPosition = posicion;
        return go;
    }

    internal static Material Mat(string nombre, Color c, string? shader = null) => Material.Named(nombre, c, shader);

    internal static GameObject Malla(GameObject padre, string nombre, Mesh mesh, Vector3 posicion, Vector3 escala, Material m,
        Vector3 giro = default, bool vivo = false)
    {
        var go = Hijo(padre, nombre, posicion, vivo);
        go.Transform.LocalScale = escala;
        if (giro != default) go.Transform.LocalEulerAngles = giro;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = new[] { m };
        return go;
    }

    internal static GameObject Caja(GameObject padre, string nombre, Vector3 centro, Vector3 tamano, Material m, bool vivo = false) =>
        Malla(padre, nombre, Mesh.Cube, centro, tamano, m, default, vivo);

    internal static GameObject Volumen(GameObject padre, string nombre, Vector3 centro, Vector3 tamano)
    {
        var go = Hijo(padre, nombre, centro);
        var caja = go.AddComponent<BoxCollider>();
        caja.size = tamano;
        caja.isTrigger = true;
        return go;
    }

    internal static (Material cuerpo, Material cima) MaterialesAspecto(AspectoBloque a) => a switch
    {
        AspectoBloque.Cesped => (Mat("bloque-tierra", new Color(0.55f, 0.36f, 0.22f)), Mat("bloque-cesped", new Color(0.36f, 0.72f, 0.25f))),
        AspectoBloque.Tierra => (Mat("bloque-tierra", new Color(0.55f, 0.36f, 0.22f)), Mat("bloque-tierra-borde", new Color(0.66f, 0.47f, 0.3f))),
        AspectoBloque.Piedra => (Mat("bloque-piedra", new Color(0.58f, 0.6f, 0.64f)), Mat("bloque-piedra-borde", new Color(0.74f, 0.76f, 0.8f))),
        AspectoBloque.Madera => (Mat("bloque-madera", new Color(0.72f, 0.5f, 0.28f)), Mat("bloque-madera-borde", new Color(0.86f, 0.66f, 0.4f))),
        // Plum, not red: a brick wall never vanishes, so it must not look like the red layer.
        AspectoBloque.Ladrillo => (Mat("bloque-ladrillo", new Color(0.5f, 0.37f, 0.5f)), Mat("bloque-ladrillo-borde", new Color(0.66f, 0.54f, 0.66f))),
        AspectoBloque.Arena => (Mat("bloque-arenisca", new Color(0.8f, 0.6f, 0.38f)), Mat("bloque-arena", new Color(0.95f, 0.84f, 0.56f))),
        AspectoBloque.Hielo => (Mat("bloque-roca-nieve", new Color(0.5f, 0.56f, 0.66f)), Mat("bloque-nieve", new Color(0.94f, 0.97f, 1f))),
        // One shared pair per filter colour, so the colour-blind mode can swap them as a whole.
        AspectoBloque.FiltroRojo => (Mat("filtro-rojo", PlantillaGestorColor.ColorFiltroNormal(ControlFiltrosColor.TipoFiltrosColor.Derecha)), Mat("filtro-rojo-borde", new Color(1f, 0.5f, 0.46f))),
        AspectoBloque.FiltroAmarillo => (Mat("filtro-amarillo", PlantillaGestorColor.ColorFiltroNormal(ControlFiltrosColor.TipoFiltrosColor.Arriba)), Mat("filtro-amarillo-borde", new Color(1f, 0.92f, 0.5f))),
        AspectoBloque.FiltroVerde => (Mat("filtro-verde", PlantillaGestorColor.ColorFiltroNormal(ControlFiltrosColor.TipoFiltrosColor.Abajo)), Mat("filtro-verde-borde", new Color(0.4f, 0.82f, 0.68f))),
        _ => (Mat("bloque-roca", new Color(0.36f, 0.3f, 0.28f)), Mat("bloque-roca-borde", new Color(0.5f, 0.43f, 0.4f))),
    };

    static GameObject Bloque(string nombre, float ancho, float alto, AspectoBloque aspecto, float fondo = 2f)
    {
        var go = GameObject.CreateDetached(nombre);
        var b = go.AddComponent<BloqueNivel>();
        b.tamano = new Vector3(ancho, alto, fondo);
        b.aspecto = aspecto;
        return go;
    }

    // ----- solid blocks (pose = top-left corner, z centred) -----

    /// <summary>Any size and look: set <c>tamano</c> and <c>aspecto</c> of its <see cref="BloqueNivel"/>.</summary>
    [Template("BloqueMedida")] public static GameObject TBloqueMedida() => Bloque("BloqueMedida", 1, 1, AspectoBloque.Cesped);

    // Ground columns: grass on top, deep enough to sink into the fog.
    [Template("Suelo1")] public static GameObject TSuelo1() => Bloque("Suelo1", 1, 8, AspectoBloque.Cesped);
    [Template("Suelo2")] public static GameObject TSuelo2() => Bloque("Suelo2", 2, 8, AspectoBloque.Cesped);
    [Template("Suelo3")] public static GameObject TSuelo3() => Bloque("Suelo3", 3, 8, AspectoBloque.Cesped);
    [Template("Suelo4")] public static GameObject TSuelo4() => Bloque("Suelo4", 4, 8, AspectoBloque.Cesped);
    [Template("Suelo6")] public static GameObject TSuelo6() => Bloque("Suelo6", 6, 8, AspectoBloque.Cesped);
    [Template("Suelo8")] public static GameObject TSuelo8() => Bloque("Suelo8", 8, 8, AspectoBloque.Cesped);
    [Template("Suelo12")] public static GameObject TSuelo12() => Bloque("Suelo12", 12, 8, AspectoBloque.Cesped);

    // Floating wooden platforms.
    [Template("Plataforma2")] public static GameObject TPlataforma2() => Bloque("Plataforma2", 2, 0.5f, AspectoBloque.Madera);
    [Template("Plataforma3")] public static GameObject TPlataforma3() => Bloque("Plataforma3", 3, 0.5f, AspectoBloque.Madera);
    [Template("Plataforma4")] public static GameObject TPlataforma4() => Bloque("Plataforma4", 4, 0.5f, AspectoBloque.Madera);

    // Brick walls, one unit thick.
    [Template("Muro1x1")] public static GameObject TMuro1x1() => Bloque("Muro1x1", 1, 1, AspectoBloque.Ladrillo);
    [Template("Muro1x2")] public static GameObject TMuro1x2() => Bloque("Muro1x2", 1, 2, AspectoBloque.Ladrillo);
    [Template("Muro1x3")] public static GameObject TMuro1x3() => Bloque("Muro1x3", 1, 3, AspectoBloque.Ladrillo);

    // Stone steps and pillars.
    [Template("Piedra1x1")] public static GameObject TPiedra1x1() => Bloque("Piedra1x1", 1, 1, AspectoBloque.Piedra);
    [Template("Piedra2x1")] public static GameObject TPiedra2x1() => Bloque("Piedra2x1", 2, 1, AspectoBloque.Piedra);
    [Template("Piedra2x2")] public static GameObject TPiedra2x2() => Bloque("Piedra2x2", 2, 2, AspectoBloque.Piedra);

    // ----- filter layer blocks (pose = top-left corner; put them under their layer root) -----

    /// <summary>
    /// A block that vanishes and comes back with one filter: its child "AparecerDesaparecer" carries the
    /// vanishing control, which follows the block (its parent). Size it through <see cref="BloqueNivel"/>.
    /// </summary>
    static GameObject BloqueFiltro(string nombre, AspectoBloque aspecto, ControlAparecerDesaparecer.TipoFiltro filtro)
    {
        var go = Bloque(nombre, 1, 1, aspecto);
        var control = Hijo(go, "AparecerDesaparecer").AddComponent<ControlAparecerDesaparecer>();
        control.tipoFiltro = filtro;
        control.tipoEfecto = ControlAparecerDesaparecer.TipoEfecto.Cubo;
        return go;
    }

    // Red goes under "EscenarioFiltroDerecha", yellow under "EscenarioFiltroArriba", green under "EscenarioFiltroAbajo".
    [Template("BloqueRojo")] public static GameObject TBloqueRojo() => BloqueFiltro("BloqueRojo", AspectoBloque.FiltroRojo, ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha);
    [Template("BloqueAmarillo")] public static GameObject TBloqueAmarillo() => BloqueFiltro("BloqueAmarillo", AspectoBloque.FiltroAmarillo, ControlAparecerDesaparecer.TipoFiltro.FiltroArriba);
    [Template("BloqueVerde")] public static GameObject TBloqueVerde() => BloqueFiltro("BloqueVerde", AspectoBloque.FiltroVerde, ControlAparecerDesaparecer.TipoFiltro.FiltroAbajo);

    // ----- springboards and catapults (pose = centre of the pad, on the ground top) -----

    /// <summary>
    /// Root / "Disparador" / the named volume, and root / "Skin" / "salto-plataforma": the character
    /// looks for the skin under the volume's grandparent and bounces or tips it.
    /// </summary>
    static GameObject Trampolin(string nombre, string volumen, Color color, bool catapulta)
    {
        var go = GameObject.CreateDetached(nombre);
        var metal = Mat("trampolin-base", new Color(0.3f, 0.3f, 0.34f));
        var skin = Hijo(go, "Skin");
        var plataforma = Hijo(skin, "salto-plataforma", catapulta ? new Vector3(-0.45f, 0.12f, 0) : Vector3.Zero);
        var tinte = Mat("trampolin-" + volumen, color);
        if (catapulta)
        {
            // A plank hinged at its back end: it tips forward when it throws.
            Caja(skin, "Bisagra", new Vector3(-0.45f, 0.06f, 0), new Vector3(0.2f, 0.12f, 1.1f), metal);
            Caja(plataforma, "Tabla", new Vector3(0.5f, 0.03f, 0), new Vector3(1f, 0.08f, 1.1f), tinte);
            Caja(plataforma, "Tope", new Vector3(0.95f, 0.12f, 0), new Vector3(0.08f, 0.14f, 1.1f), metal);
        }
        else
        {
            Caja(skin, "Base", new Vector3(0, 0.03f, 0), new Vector3(0.9f, 0.06f, 1.1f), metal);
            Caja(plataforma, "Muelle", new Vector3(0, 0.09f, 0), new Vector3(0.5f, 0.08f, 0.7f), metal);
            Caja(plataforma, "Placa", new Vector3(0, 0.15f, 0), new Vector3(0.85f, 0.06f, 1.05f), tinte);
        }
        var disparador = Hijo(go, "Disparador");
        Volumen(disparador, volumen, new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.5f, 1.2f));
        return go;
    }

    // Violet, light and deep: apart from the filter layers' red, yellow and green (and their colour-blind look),
    // which a pad never belongs to.
    static readonly Color ColorSalto = new(0.55f, 0.4f, 0.95f);
    static readonly Color ColorSaltoAlto = new(0.45f, 0.05f, 0.9f);
    static readonly Color ColorCatapulta = new(0.25f, 0.5f, 0.95f);

    // "Salto" + suffix: the suffix sets the height (about the number of blocks it clears).
    [Template("Trampolin")] public static GameObject TTrampolin() => Trampolin("Trampolin", "Salto", ColorSalto, false);
    [Template("Trampolinx0.9")] public static GameObject TTrampolin09() => Trampolin("Trampolinx0.9", "Saltox0.9", ColorSalto, false);
    [Template("Trampolinx1.2")] public static GameObject TTrampolin12() => Trampolin("Trampolinx1.2", "Saltox1.2", ColorSalto, false);
    [Template("Trampolinx1.5")] public static GameObject TTrampolin15() => Trampolin("Trampolinx1.5", "Saltox1.5", ColorSalto, false);
    [Template("Trampolinx1.6")] public static GameObject TTrampolin16() => Trampolin("Trampolinx1.6", "Saltox1.6", ColorSalto, false);
    [Template("Trampolinx2")] public static GameObject TTrampolin2() => Trampolin("Trampolinx2", "Saltox2", ColorSaltoAlto, false);
    [Template("Trampolinx2.1")] public static GameObject TTrampolin21() => Trampolin("Trampolinx2.1", "Saltox2.1", ColorSaltoAlto, false);
    [Template("Trampolinx2.2")] public static GameObject TTrampolin22() => Trampolin("Trampolinx2.2", "Saltox2.2", ColorSaltoAlto, false);
    [Template("Trampolinx2.4")] public static GameObject TTrampolin24() => Trampolin("Trampolinx2.4", "Saltox2.4", ColorSaltoAlto, false);

    // "Catapulta" + suffix: thrown up and along world +X, with no steering for about a second.
    [Template("Catapulta")] public static GameObject TCatapulta() => Trampolin("Catapulta", "Catapulta", ColorCatapulta, true);
    [Template("Catapultax4y5")] public static GameObject TCatapulta45() => Trampolin("Catapultax4y5", "Catapultax4y5", ColorCatapulta, true);
    [Template("Catapultax5y6")] public static GameObject TCatapulta56() => Trampolin("Catapultax5y6", "Catapultax5y6", ColorCatapulta, true);
    [Template("Catapultax6y8")] public static GameObject TCatapulta68() => Trampolin("Catapultax6y8", "Catapultax6y8", ColorCatapulta, true);

    // ----- hazards -----

    static Mesh? mallaPincho;

    /// <summary>A four-sided spike, base 1 × 1, height 1, standing on its base at the origin.</summary>
    internal static Mesh MallaPincho()
    {
        if (mallaPincho != null) return mallaPincho;
        var existente = Mesh.Find("Pincho");
        if (existente != null) return mallaPincho = existente;
        var punta = new Vector3(0, 1, 0);
        Vector3[] b = { new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f) };
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var i = new List<int>();
        for (int k = 0; k < 4; k++)
        {
            var a = b[k];
            var c = b[(k + 1) % 4];
            var normal = Vector3.Normalize(Vector3.Cross(c - a, punta - a));
            var centro = (a + c + punta) / 3;
            if (Vector3.Dot(normal, centro - new Vector3(0, 0.3f, 0)) < 0) normal = -normal;
            int s = v.Count;
            v.Add(a); v.Add(c); v.Add(punta);
            n.Add(normal); n.Add(normal); n.Add(normal);
            // Clockwise seen from outside, like the engine's own shapes: the edges' cross product points out.
            var fn = Vector3.Cross(c - a, punta - a);
            if (Vector3.Dot(fn, normal) > 0) { i.Add(s); i.Add(s + 1); i.Add(s + 2); }
            else { i.Add(s); i.Add(s + 2); i.Add(s + 1); }
        }
        int q = v.Count;
        foreach (var p in b) { v.Add(p); n.Add(-Vector3.UnitY); }
        i.AddRange(new[] { q, q + 1, q + 2, q, q + 2, q + 3 });
        var m = new Mesh("Pincho");
        m.Set(v.ToArray(), i.ToArray(), n.ToArray());
        Mesh.Register("Pincho", m);
        return mallaPincho = m;
    }

    /// <summary>
    /// A strip of deadly spikes, <paramref name="ancho"/> units long from its pose (left end, on the
    /// ground top). Its volume "Explotar-pinchos" bursts the firecracker that stays in it.
    /// </summary>
    static GameObject Pinchos(string nombre, int ancho)
    {
        var go = GameObject.CreateDetached(nombre);
        var metal = Mat("pinchos", new Color(0.78f, 0.8f, 0.86f));
        var base_ = Mat("pinchos-base", new Color(0.24f, 0.22f, 0.26f));
        Caja(go, "Base", new Vector3(ancho / 2f, 0.05f, 0), new Vector3(ancho, 0.1f, 1.4f), base_);
        var malla = MallaPincho();
        int porFila = ancho * 2;
        for (int f = 0; f < 2; f++)
            for (int k = 0; k < porFila; k++)
                Malla(go, "Pincho" + f + "-" + k, malla, new Vector3(0.25f + k * 0.5f + f * 0.12f, 0.1f, f == 0 ? -0.3f : 0.3f),
                    new Vector3(0.36f, 0.55f, 0.36f), metal);
        // A little narrower and lower than the spikes: grazing a tip from a jump is not a loss.
        Volumen(go, "Explotar-pinchos", new Vector3(ancho / 2f, 0.25f, 0), new Vector3(ancho - 0.4f, 0.4f, 1.4f));
        return go;
    }

    [Template("Pinchos1")] public static GameObject TPinchos1() => Pinchos("Pinchos1", 1);
    [Template("Pinchos2")] public static GameObject TPinchos2() => Pinchos("Pinchos2", 2);
    [Template("Pinchos3")] public static GameObject TPinchos3() => Pinchos("Pinchos3", 3);
    [Template("Pinchos4")] public static GameObject TPinchos4() => Pinchos("Pinchos4", 4);

    /// <summary>
    /// A stone post with spikes on its left face (pose = top-left corner): its solid "obj-pinchos"
    /// knocks the character toward world +X and lets it run faster for half a second.
    /// </summary>
    [Template("PostePinchos")]
    public static GameObject TPostePinchos()
    {
        var go = GameObject.CreateDetached("PostePinchos");
        var b = go.AddComponent<BloqueNivel>();
        b.tamano = new Vector3(0.5f, 1.6f, 1.4f);
        b.aspecto = AspectoBloque.Roca;
        b.nombreColision = "obj-pinchos";
        var metal = Mat("pinchos", new Color(0.78f, 0.8f, 0.86f));
        for (int k = 0; k < 3; k++)
            Malla(go, "Pincho" + k, MallaPincho(), new Vector3(0, -0.3f - k * 0.5f, 0), new Vector3(0.3f, 0.35f, 0.3f), metal, new Vector3(0, 0, 90));
        return go;
    }

    /// <summary>An invisible deadly volume, 1 × 1 × 1 around its pose (scale it to size).</summary>
    [Template("VolumenExplotar")]
    public static GameObject TVolumenExplotar()
    {
        var go = GameObject.CreateDetached("Explotar");
        var caja = go.AddComponent<BoxCollider>();
        caja.isTrigger = true;
        caja.size = Vector3.One;
        return go;
    }

    // ----- ramps and the brake before a jump -----

    /// <summary>
    /// A grass slope down to the right (pose = its upper end, on the ground top), <paramref name="largo"/>
    /// across and <paramref name="caida"/> down, on a column that reaches the fog. Its volume "rampa"
    /// tells the character it is on a slope (braking and the walk sound change there).
    /// </summary>
    static GameObject Rampa(string nombre, float largo, float caida)
    {
        var go = GameObject.CreateDetached(nombre);
        var relleno = Hijo(go, "Relleno", new Vector3(0, -caida, 0));
        var b = relleno.AddComponent<BloqueNivel>();
        b.tamano = new Vector3(largo, 8 - caida, 2);
        b.aspecto = AspectoBloque.Tierra;

        const float grosor = 0.4f;
        float longitud = MathF.Sqrt(largo * largo + caida * caida);
        float angulo = MathF.Atan2(caida, largo);
        // The slab's top face runs from the upper corner to the lower one.
        var normal = new Vector3(MathF.Sin(angulo), MathF.Cos(angulo), 0);
        var centro = new Vector3(largo / 2, -caida / 2, 0) - normal * (grosor / 2);
        var pendiente = Hijo(go, "Suelo", centro);
        pendiente.Transform.LocalEulerAngles = new Vector3(0, 0, -angulo * 180f / MathF.PI);
        var caja = pendiente.AddComponent<BoxCollider>();
        caja.size = new Vector3(longitud + 0.02f, grosor, 2);
        caja.friction = 0f;
        var (_, cima) = MaterialesAspecto(AspectoBloque.Cesped);
        Caja(pendiente, "Cima", Vector3.Zero, new Vector3(longitud + 0.02f, grosor, 2.08f), cima);

        Volumen(go, "rampa", new Vector3(largo / 2, -caida / 2 + 0.3f, 0), new Vector3(largo, caida + 1f, 1.4f));
        return go;
    }

    [Template("Rampa2x1")] public static GameObject TRampa2x1() => Rampa("Rampa2x1", 2, 1);
    [Template("Rampa3x1")] public static GameObject TRampa3x1() => Rampa("Rampa3x1", 3, 1);
    [Template("Rampa4x2")] public static GameObject TRampa4x2() => Rampa("Rampa4x2", 4, 2);

    /// <summary>
    /// The brake before a jump (pose = centre, on the ground top): an invisible volume
    /// "FrenarHorizParaSalto" that caps the speed at 1.8 on an X path, so a springboard just after it
    /// throws short.
    /// </summary>
    [Template("FrenarAntesDeSalto")]
    public static GameObject TFrenarAntesDeSalto()
    {
        var go = GameObject.CreateDetached("FrenarAntesDeSalto");
        Volumen(go, "FrenarHorizParaSalto", new Vector3(0, 0.6f, 0), new Vector3(0.4f, 1.2f, 1.4f));
        return go;
    }

    // ----- the water (pose = left end of the pool, at the ground top) -----

    static GameObject Agua(string nombre, int ancho)
    {
        var go = GameObject.CreateDetached(nombre);
        // A stone basin down into the fog, its floor well below the surface.
        var cubeta = Hijo(go, "Cubeta", new Vector3(0, -1.6f, 0));
        var b = cubeta.AddComponent<BloqueNivel>();
        b.tamano = new Vector3(ancho, 6.4f, 2);
        b.aspecto = AspectoBloque.Piedra;
        // Blended boxes show their front faces only: each alpha is that of the two layers a box is seen through.
        var agua = Mat("agua", new Color(0.25f, 0.6f, 1f, Capas(0.72f)), "Unlit/Transparent");
        var espuma = Mat("agua-espuma", new Color(0.85f, 0.95f, 1f, Capas(0.9f)), "Unlit/Transparent");
        Caja(go, "Superficie", new Vector3(ancho / 2f, -0.85f, 0), new Vector3(ancho, 1.4f, 1.9f), agua);
        Caja(go, "Espuma", new Vector3(ancho / 2f, -0.16f, -0.96f), new Vector3(ancho, 0.06f, 0.02f), espuma);

        // The win: the character drops into this volume.
        var volumen = Volumen(go, "agua", new Vector3(ancho / 2f, -0.9f, 0), new Vector3(ancho - 0.2f, 1.4f, 1.8f));
        var salpicadura = Hijo(go, "Salpicadura", new Vector3(ancho / 2f, -0.2f, 0));
        var ps = Rafaga.Crear(salpicadura, 0.6f, new MinMaxCurve(0.5f, 0.9f), new MinMaxCurve(2f, 4f), new MinMaxCurve(0.1f, 0.22f), 1f, 30f);
        ps.main.playOnAwake = false;
        ps.main.startColor = new Color(0.7f, 0.88f, 1f, 0.9f);
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 25f;
        ps.shape.radius = 0.4f;
        ps.shape.rotation = new Vector3(-90, 0, 0);
        ps.material = Mat("gota-agua", Color.White, "Particles/Alpha Blended");
        volumen.AddComponent<SalpicarAlEntrar>().salpicadura = ps;
        return go;
    }

    [Template("Agua2")] public static GameObject TAgua2() => Agua("Agua2", 2);
    [Template("Agua3")] public static GameObject TAgua3() => Agua("Agua3", 3);
    [Template("Agua4")] public static GameObject TAgua4() => Agua("Agua4", 4);

    // ----- path, start and fog -----

    /// <summary>
    /// A corner between the X and the Z path (pose = centre, on the ground top): set its
    /// <see cref="CambioEjeXZ"/> axis signs and camera offsets, and the box size if needed.
    /// </summary>
    [Template("Esquina")]
    public static GameObject TEsquina()
    {
        var go = GameObject.CreateDetached("Esquina");
        var caja = go.AddComponent<BoxCollider>();
        caja.isTrigger = true;
        caja.center = new Vector3(0, 1.5f, 0);
        caja.size = new Vector3(1f, 3f, 1f);
        go.AddComponent<CambioEjeXZ>();
        return go;
    }

    /// <summary>The start marker (pose = the start, on the ground top): a little flag behind the path. It only shows the place.</summary>
    [Template("Inicio")]
    public static GameObject TInicio()
    {
        var go = GameObject.CreateDetached("Inicio");
        var palo = Mat("inicio-palo", new Color(0.92f, 0.9f, 0.85f));
        var bandera = Mat("inicio-bandera", new Color(0.98f, 0.8f, 0.2f));
        // Well behind the firecracker's back, so it never hides it.
        Malla(go, "Palo", Mesh.Cylinder, new Vector3(-1.6f, 0.75f, 0.7f), new Vector3(0.07f, 0.75f, 0.07f), palo);
        Caja(go, "Bandera", new Vector3(-1.35f, 1.3f, 0.7f), new Vector3(0.5f, 0.32f, 0.03f), bandera);
        Malla(go, "Pie", Mesh.Cylinder, new Vector3(-1.6f, 0.03f, 0.7f), new Vector3(0.3f, 0.03f, 0.3f), palo);
        return go;
    }

    /// <summary>The alpha of one layer as dense as two layers of <paramref name="a"/> one over the other.</summary>
    internal static float Capas(float a) => a * (2 - a);

    /// <summary>
    /// The fog below the level (pose = centre of its surface): 120 units wide, layered haze, and the
    /// fall-out volume "inicio perdido en la niebla" just under the surface.
    /// </summary>
    [Template("Niebla")]
    public static GameObject TNiebla()
    {
        var go = GameObject.CreateDetached("Niebla");
        // Layers of haze with soft edges, each a little smaller below the last, so the mist thickens with depth and
        // thins out towards its rim instead of ending at a straight edge.
        for (int k = 0; k < 4; k++)
        {
            var m = Mat("niebla-" + k, new Color(0.95f, 0.97f, 1f, Capas(0.16f - k * 0.02f)), "Unlit/Transparent");
            m.mainTexture = BordesSuaves;
            Malla(go, "Capa" + k, Mesh.Plane, new Vector3(0, -k * 0.7f, 14f), new Vector3(18 - k, 1, 8.4f - k * 0.4f), m);
        }
        // The mist rising in front of the level: dense at the foot, clear at the top.
        var frente = Mat("niebla-frente", new Color(0.95f, 0.97f, 1f, 0.85f), "Unlit/Transparent");
        frente.mainTexture = DegradadoVertical;
        Malla(go, "Frente", Mesh.Quad, new Vector3(0, -2f, -3.5f), new Vector3(180, 7f, 1), frente);
        // The land below the mist, out to the horizon; its rim fades into the camera's background. See-through for
        // that rim, yet drawn before every other see-through thing.
        var suelo = Mat("niebla-suelo", new Color(0.6f, 0.7f, 0.6f), "Unlit/Transparent");
        suelo.mainTexture = BordesSuaves;
        Malla(go, "Suelo", Mesh.Plane, new Vector3(0, -6f, 0f), new Vector3(60, 1, 30), suelo).GetComponent<MeshRenderer>()!.sortingOrder = -100;
        Volumen(go, "inicio perdido en la niebla", new Vector3(0, -3.5f, 0), new Vector3(120, 6f, 12f));
        return go;
    }
}

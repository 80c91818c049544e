/*
 * Builds the level extras from plain meshes, colliders and particle systems, and wires them to the
 * components that use them. Registrar stores factories in Templates under fixed names; Completar
 * and Equipar fetch templates by those same names, so Registrar has to run before either. Equipar
 * also lays out the colour strip, whose card AjustarFranja sizes to a number of balls. The private
 * builders stack: pieces are put together from Rombo, Particulas, Estallido and similar helpers,
 * and leave with their component fields already pointing at their own children.
 */
using System.Numerics;
using Tindrel.Engine;
using static Tindrel.Game.PiezasNivel;

namespace Tindrel.Game;

/// <summary>
/// The looks of the level extras, built in code: the flame tree's node, balls, skins and trails, the colour
/// strip, the extra diamond, and the nine level elements the tree can place.
/// </summary>
public static class PlantillasLlamaDiamante
{
    /// <summary>
    /// Prefix shared by the names of the flame tree's templates; the extra diamond and the level
    /// elements are registered outside it.
    /// </summary>
    const string P = "LlamaDiamante/";
    public const string Nodo = P + "NodoLlamaDiamante";
    public const string DiamanteExtra = "DiamanteExtra";
    /// <summary>
    /// Number of image slots Equipar creates for the strip. At four to a row, 15 slots make three
    /// full rows and one of three; a longer sequence would have no image for the balls past the
    /// fifteenth.
    /// </summary>
    public const int ImagenesFranja = 15;

    /// <summary>
    /// Body and glint of the two diamond skins, kept together so the whole diamond and its pieces
    /// look the same; the lighter one also colours the burst when they are taken.
    /// </summary>
    static readonly Color Diamante = new(0.3f, 0.85f, 1f), DiamanteClaro = new(0.75f, 0.96f, 1f);
    /// <summary>
    /// Near-white used by ColorTipo for whatever has no filter of its own.
    /// </summary>
    static readonly Color SinFiltro = new(0.9f, 0.97f, 1f);

    /// <summary>
    /// These keys are made from the enum member's own name, both when registering and when looking
    /// up, so renaming a member changes the key on both sides at once. Text that spells a key out
    /// by hand would not follow.
    /// </summary>
    public static string NombreBola(ControlLlamaDiamante.TipoNodo t) => P + "Bola-" + t;
    public static string NombreRastro(ControlLlamaDiamante.TipoNodo t) => P + "Rastro-" + t;
    public static string NombreSkin(ControlLlamaDiamante.TipoNodo t) => P + "Skin-" + t;
    public static string NombreEscenario(InstanciarPrefabEscenario.TipoPrefabEscenario t) => "Escenario/" + t;

    public static void Registrar()
    {
        // The four balls need a trail in their own colour, so ball and trail are registered as a
        // pair. What is stored is a lambda, not an object: nothing is built until Templates calls
        // it.
        foreach (var t in new[] { ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha, ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo,
                     ControlLlamaDiamante.TipoNodo.BolaFiltroArriba, ControlLlamaDiamante.TipoNodo.BolaSinFiltro })
        {
            var k = t;
            Templates.Register(NombreBola(k), () => Bola(k));
            Templates.Register(NombreRastro(k), () => Rastro(k.ToString(), ColorTipo(k)));
        }
        // Registered apart from the balls because this type has no ball, and because ColorTipo
        // would give it the near-white of the no-filter case instead of this dark grey.
        Templates.Register(NombreRastro(ControlLlamaDiamante.TipoNodo.DestruirEscenario), () => Rastro("DestruirEscenario", new Color(0.35f, 0.3f, 0.3f)));
        foreach (var t in new[] { ControlLlamaDiamante.TipoNodo.DiamanteInicial, ControlLlamaDiamante.TipoNodo.TrozoDiamante,
                     ControlLlamaDiamante.TipoNodo.AyudaOpcional, ControlLlamaDiamante.TipoNodo.TrozoFalso, ControlLlamaDiamante.TipoNodo.MasTiempo })
        {
            var k = t;
            Templates.Register(NombreSkin(k), () => Skin(k));
        }
        // The node has no mesh of its own; the skins and balls registered above are separate
        // templates.
        Templates.Register(Nodo, NodoTemplate);
        Templates.Register(P + "EfectoDestruirEscenario", EfectoDestruir);
        Templates.Register(DiamanteExtra, Diamante_);
        // Walks the whole enum, so a value added later is registered without touching this loop;
        // it still needs its case in Escenario, or it comes out as the stalactite.
        foreach (var t in Enum.GetValues<InstanciarPrefabEscenario.TipoPrefabEscenario>())
        {
            var k = t;
            Templates.Register(NombreEscenario(k), () => Escenario(k));
        }
    }

    /// <summary>Fills the controller's templates that its scene left unset.</summary>
    public static void Completar(ControlLlamaDiamante c)
    {
        // Typed as nullable so a lookup that finds nothing can be assigned straight to the
        // controller's nullable fields.
        GameObject? G(string n) => Templates.Get(n);
        // With ??= a template set beforehand is kept and its lookup is not even made, so a second
        // call leaves filled fields as they are.
        c.prefabBolaFiltroDerecha ??= G(NombreBola(ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha));
        c.prefabBolaFiltroAbajo ??= G(NombreBola(ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo));
        c.prefabBolaFiltroArriba ??= G(NombreBola(ControlLlamaDiamante.TipoNodo.BolaFiltroArriba));
        c.prefabBolaSinFiltro ??= G(NombreBola(ControlLlamaDiamante.TipoNodo.BolaSinFiltro));
        c.prefabNodoLlamaDiamante ??= G(Nodo);
        c.prefabSkinDiamanteInicial ??= G(NombreSkin(ControlLlamaDiamante.TipoNodo.DiamanteInicial));
        c.prefabSkinTrozoDiamante ??= G(NombreSkin(ControlLlamaDiamante.TipoNodo.TrozoDiamante));
        c.prefabSkinAyudaOpcional ??= G(NombreSkin(ControlLlamaDiamante.TipoNodo.AyudaOpcional));
        c.prefabEfectoDestruirEscenario ??= G(P + "EfectoDestruirEscenario");
        c.prefabSkinTrozoFalso ??= G(NombreSkin(ControlLlamaDiamante.TipoNodo.TrozoFalso));
        c.prefabSkinMasTiempo ??= G(NombreSkin(ControlLlamaDiamante.TipoNodo.MasTiempo));
        c.prefabRastroBolaFiltroDerecha ??= G(NombreRastro(ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha));
        c.prefabRastroBolaFiltroAbajo ??= G(NombreRastro(ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo));
        c.prefabRastroBolaFiltroArriba ??= G(NombreRastro(ControlLlamaDiamante.TipoNodo.BolaFiltroArriba));
        c.prefabRastroBolaSinFiltro ??= G(NombreRastro(ControlLlamaDiamante.TipoNodo.BolaSinFiltro));
        c.prefabRastroDestruirEscenario ??= G(NombreRastro(ControlLlamaDiamante.TipoNodo.DestruirEscenario));
        // The sprite paths are tested by length, not for null, so these strings have to be
        // non-null when the controller gets here. The four circles follow the filters: red for
        // right, green for down, yellow for up, cyan for none.
        if (c.spriteFiltroDerechaImageSecuenciaColor.Length == 0) c.spriteFiltroDerechaImageSecuenciaColor = "Sprites/Secuencia/CirculoRojo";
        if (c.spriteFiltroAbajoImageSecuenciaColor.Length == 0) c.spriteFiltroAbajoImageSecuenciaColor = "Sprites/Secuencia/CirculoVerde";
        if (c.spriteFiltroArribaImageSecuenciaColor.Length == 0) c.spriteFiltroArribaImageSecuenciaColor = "Sprites/Secuencia/CirculoAmarillo";
        if (c.spriteSinFiltroImageSecuenciaColor.Length == 0) c.spriteSinFiltroImageSecuenciaColor = "Sprites/Secuencia/CirculoCian";
    }

    /// <summary>The extras and the spawner on the loader's object, with the strip in its own canvas below it.</summary>
    public static void Equipar(GameObject cargador)
    {
        cargador.AddComponent<ControlDiamanteExtra>().prefabDiamanteExtra = Templates.Get(DiamanteExtra);
        var llama = cargador.AddComponent<ControlLlamaDiamante>();
        // The component has just been added, so this fills whatever its own defaults leave null;
        // the strip's two fields are set at the end, once the images exist.
        Completar(llama);
        var sp = cargador.AddComponent<InstanciarPrefabEscenario>();
        // Goes through NombreEscenario so that these lookups use the very keys Registrar made from
        // the enum.
        GameObject? E(InstanciarPrefabEscenario.TipoPrefabEscenario t) => Templates.Get(NombreEscenario(t));
        sp.puente_FiltroDerecha = E(InstanciarPrefabEscenario.TipoPrefabEscenario.Puente_FiltroDerecha);
        sp.puente_FiltroAbajo = E(InstanciarPrefabEscenario.TipoPrefabEscenario.Puente_FiltroAbajo);
        sp.baldosaSaltarx2_FiltroDerecha = E(InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaSaltarx2_FiltroDerecha);
        sp.baldosaSaltarx0_9_FiltroAbajo = E(InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaSaltarx0_9_FiltroAbajo);
        sp.baldosaCaeAlPisarDesierto = E(InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaCaeAlPisarDesierto);
        sp.baldosaNoCaeAlPisarDesierto = E(InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaNoCaeAlPisarDesierto);
        sp.baldosaNoCaeAlPisarHielo = E(InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaNoCaeAlPisarHielo);
        sp.pinchoHorizontal = E(InstanciarPrefabEscenario.TipoPrefabEscenario.PinchoHorizontal);
        sp.pinchoVerticalCueva = E(InstanciarPrefabEscenario.TipoPrefabEscenario.PinchoVerticalCueva);

        // The strip: the balls to take, in sequence order, in rows along the top left on a dark card that sets
        // them off from any sky; the next one is the biggest. The card follows the number of balls left.
        var lienzo = GameObject.CreateDetached("CanvasSecuenciaColores");
        lienzo.AddComponent<Canvas>().sortingOrder = 6;
        lienzo.AddComponent<RectTransform>().Stretch();
        // Parented with false so that the canvas keeps its local values under the loader instead
        // of being recomputed to hold its world pose.
        lienzo.Transform.SetParent(cargador.Transform, false);
        var panel = EstiloUI.Widget(lienzo, "PanelSecuenciaColores", Vector2.Zero);
        var rt = (RectTransform)panel.Transform;
        // Anchors and pivot all sit at the top left corner, so a change of sizeDelta makes the
        // card grow or shrink to the right and downwards while that corner stays 16 units in from
        // the screen's edges.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(16, -16);
        var fondo = panel.AddComponent<Image>();
        fondo.sprite = EstiloUI.SpriteRedondeado;
        fondo.color = new Color(0.08f, 0.09f, 0.12f, 0.55f);
        // The card and the balls are only for looking at; with raycasts off they do not catch
        // pointer input meant for what lies beneath.
        fondo.raycastTarget = false;
        // The index is the place in the sequence: slot 0 is the next ball to take.
        var imagenes = new Image[ImagenesFranja];
        for (int i = 0; i < ImagenesFranja; i++)
        {
            // The first ball is larger but still below the 72 step, so it clears its neighbour: it
            // ends at 46 + 34 = 80 from the card's left edge, and the second starts at 118 - 28 =
            // 90.
            float lado = i == 0 ? LadoPrimeraBolaFranja : LadoBolaFranja;
            var go = EstiloUI.Widget(panel, "ImageSecuenciaColor" + i, new Vector2(lado, lado));
            var r = (RectTransform)go.Transform;
            // Anchored to the card's top left corner, so resizing the card does not move the
            // balls.
            r.anchorMin = r.anchorMax = new Vector2(0, 1);
            r.pivot = new Vector2(0.5f, 0.5f);
            // Centre of the ball's cell, with y negative because it runs down from the top. For i
            // = 5 the column is 5 % 4 = 1 and the row 5 / 4 = 1, which gives 10 + 1.5 * 72 = 118
            // across and -118 down.
            r.anchoredPosition = new Vector2(MargenFranja + (i % BolasPorFilaFranja + 0.5f) * PasoFranja, -(MargenFranja + (i / BolasPorFilaFranja + 0.5f) * PasoFranja));
            var img = go.AddComponent<Image>();
            img.raycastTarget = false;
            img.preserveAspect = true;
            imagenes[i] = img;
        }
        // The card starts at full size, four columns by four rows, or 2 * 10 + 4 * 72 = 308 units
        // each way.
        AjustarFranja(rt, ImagenesFranja);
        llama.panelSecuenciaColores = panel;
        llama.imageSecuenciaColor = imagenes;
    }

    // The strip's measures in reference units: read at a glance, and four to a row so a long sequence keeps
    // clear of the timer in the middle of the top edge.
    public const float LadoBolaFranja = 56, LadoPrimeraBolaFranja = 68, PasoFranja = 72, MargenFranja = 10;
    /// <summary>
    /// Shared by the placing of the balls in Equipar and the sizing of the card in AjustarFranja;
    /// both must use the same figure or balls would fall outside the card.
    /// </summary>
    public const int BolasPorFilaFranja = 4;

    /// <summary>Sizes the strip's card to <paramref name="bolas"/> balls (rows of four).</summary>
    public static void AjustarFranja(RectTransform panel, int bolas)
    {
        // Zero or fewer balls still give a card of one cell, 92 by 92 units, so the size never
        // collapses or turns negative; hiding an empty strip is up to the caller.
        bolas = Math.Max(1, bolas);
        // Rows are rounded up by adding three before the whole-number division. Six balls give 4
        // columns and (6 + 3) / 4 = 2 rows, hence a card of 308 by 164; three balls give 3 columns
        // and 1 row, 236 by 92.
        int columnas = Math.Min(bolas, BolasPorFilaFranja), filas = (bolas + BolasPorFilaFranja - 1) / BolasPorFilaFranja;
        panel.sizeDelta = new Vector2(2 * MargenFranja + columnas * PasoFranja, 2 * MargenFranja + filas * PasoFranja);
    }

    /// <summary>
    /// Takes the filter colours from the appear and disappear effects, so a ball and its trail
    /// match the layer they belong to. Any type that is not a filter ball falls through to
    /// SinFiltro.
    /// </summary>
    public static Color ColorTipo(ControlLlamaDiamante.TipoNodo t) => t switch
    {
        ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha => EfectosAparecerDesaparecer.ColorFiltro(ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha),
        ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo => EfectosAparecerDesaparecer.ColorFiltro(ControlAparecerDesaparecer.TipoFiltro.FiltroAbajo),
        ControlLlamaDiamante.TipoNodo.BolaFiltroArriba => EfectosAparecerDesaparecer.ColorFiltro(ControlAparecerDesaparecer.TipoFiltro.FiltroArriba),
        _ => SinFiltro,
    };

    // ----- pieces -----

    static ParticleSystem Particulas(GameObject padre, string nombre, Color color, float ritmo, bool mundo, float velocidad = 0.4f)
    {
        // Common base for glitter, trails, fuse and bursts. ritmo is the emission rate, and
        // velocidad the upper end of a random start speed whose lower end stays at 0.1.
        var ps = Hijo(padre, nombre).AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.playOnAwake = true;
        ps.main.startLifetime = new MinMaxCurve(0.4f, 0.8f);
        ps.main.startSpeed = new MinMaxCurve(0.1f, velocidad);
        ps.main.startSize = new MinMaxCurve(0.05f, 0.12f);
        ps.main.startColor = new MinMaxGradient(color, Color.Lerp(color, Color.White, 0.5f));
        // Room to spare for the steady emitters: at the highest rate used here, 40 a second with
        // lives of up to 0.8 seconds, about 32 are alive at once. A burst has to stay within this
        // cap too; the largest here asks for 50.
        ps.main.maxParticles = 60;
        // World space leaves particles behind where they were born, which makes a streak when the
        // piece moves; local space carries them along with it.
        ps.main.simulationSpace = mundo ? ParticleSystemSimulationSpace.World : ParticleSystemSimulationSpace.Local;
        ps.emission.rateOverTime = ritmo;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.2f;
        // The material is plain white so that the start colour alone decides the tint, and one
        // material name serves every colour.
        ps.material = Mat("particulas-llama", Color.White, "Particles/Alpha Blended");
        return ps;
    }

    static ParticleSystem Estallido(GameObject padre, string nombre, Color color, int cuantos)
    {
        // A rate of 0 silences the steady flow, leaving just the burst set below. playOnAwake
        // stays on from Particulas, so the burst goes off when its object becomes active.
        var ps = Particulas(padre, nombre, color, 0, true, 3f);
        ps.main.loop = false;
        // With looping off, the burst at time 0 comes once per play; the duration only has to
        // cover that moment, as the particles live out their own time.
        ps.main.duration = 0.5f;
        ps.main.gravityModifier = 0.4f;
        ps.emission.SetBursts(new[] { new Burst(0f, cuantos) });
        return ps;
    }

    /// <summary>A rhombus standing on its tip: the diamond silhouette every piece shares.</summary>
    static GameObject Rombo(GameObject padre, string nombre, float lado, Color color, Color brillo)
    {
        var go = Hijo(padre, nombre);
        // Turning the square 45 degrees about z stands it on its tip, about 0.71 * lado above and
        // below the centre. The turn is on the mesh child and not on the object returned, so
        // things hung on that object stay upright.
        Malla(go, "Cuerpo", Mesh.Cube, Vector3.Zero, new Vector3(lado, lado, lado * 0.45f), Mat("rombo-" + nombre + color.R + color.G, color), new Vector3(0, 0, 45));
        // Set forward so that it shows: its front face lies at -0.25 * lado, just ahead of the
        // body's at -0.225 * lado.
        Malla(go, "Brillo", Mesh.Cube, new Vector3(0, lado * 0.22f, -lado * 0.2f), new Vector3(lado * 0.35f, lado * 0.35f, lado * 0.1f), Mat("rombo-brillo" + brillo.R + brillo.G, brillo), new Vector3(0, 0, 45));
        return go;
    }

    /// <summary>The still glitter and the flight trail every skin carries.</summary>
    static ControlParticulasMoverQuedarQuieto ParticulasSkin(GameObject skin, Color color)
    {
        var control = skin.AddComponent<ControlParticulasMoverQuedarQuieto>();
        // The still glitter is slow, at 8 a second, and rides with the skin in local space; the
        // trail runs at 40 a second in world space, with little speed of its own, so it stays a
        // narrow streak along the flight.
        control.particulasQuieto = Particulas(skin, "ParticulasQuieto", color, 8, false);
        control.rastroMover = Particulas(skin, "RastroMover", color, 40, true, 0.15f);
        return control;
    }

    static GameObject Skin(ControlLlamaDiamante.TipoNodo t)
    {
        var go = GameObject.CreateDetached("Skin" + t);
        // Size and colours tell the skins apart: the initial diamond is the largest, the pieces
        // share its colours at 0.55, help is green and extra time orange. The last arm serves the
        // false piece, smaller and grey.
        var (lado, color, brillo) = t switch
        {
            ControlLlamaDiamante.TipoNodo.DiamanteInicial => (0.85f, Diamante, DiamanteClaro),
            ControlLlamaDiamante.TipoNodo.TrozoDiamante => (0.55f, Diamante, DiamanteClaro),
            ControlLlamaDiamante.TipoNodo.AyudaOpcional => (0.55f, new Color(0.35f, 0.85f, 0.35f), new Color(0.85f, 1f, 0.85f)),
            ControlLlamaDiamante.TipoNodo.MasTiempo => (0.55f, new Color(1f, 0.6f, 0.15f), new Color(1f, 0.9f, 0.6f)),
            _ => (0.45f, new Color(0.55f, 0.55f, 0.6f), new Color(0.8f, 0.8f, 0.85f)),
        };
        var cuerpo = Rombo(go, "Rombo", lado, color, brillo);
        if (t == ControlLlamaDiamante.TipoNodo.AyudaOpcional)
        {
            // A plus sign: help, not a piece.
            var blanco = Mat("ayuda-cruz", Color.White);
            // The cross lies at -0.3 * lado, ahead of the glint's front at -0.25 * lado, so
            // neither bar is hidden. It hangs on the rhombus object, which is not turned itself,
            // and so reads as a plus and not as an x.
            Caja(cuerpo, "CruzH", new Vector3(0, 0, -lado * 0.3f), new Vector3(lado * 0.5f, lado * 0.12f, 0.02f), blanco);
            Caja(cuerpo, "CruzV", new Vector3(0, 0, -lado * 0.3f), new Vector3(lado * 0.12f, lado * 0.5f, 0.02f), blanco);
        }
        ParticulasSkin(go, color);
        // The burst on taking belongs to the real diamonds; help, extra time and the false piece
        // get no such component.
        if (t is ControlLlamaDiamante.TipoNodo.DiamanteInicial or ControlLlamaDiamante.TipoNodo.TrozoDiamante)
            go.AddComponent<ControlEfectoAlCoger>().efectoAlCoger = Estallido(go, "EfectoAlCoger", DiamanteClaro, 30).GameObject;
        return go;
    }

    static GameObject Rastro(string nombre, Color color)
    {
        // The name goes into both the object and its material, so trails of different types do not
        // ask for the same material with different colours.
        var go = GameObject.CreateDetached("Rastro" + nombre);
        Malla(go, "Nucleo", Mesh.Sphere, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), Mat("rastro-" + nombre, color));
        ParticulasSkin(go, color);
        return go;
    }

    static GameObject NodoTemplate()
    {
        var go = GameObject.CreateDetached("NodoLlamaDiamante");
        var esfera = go.AddComponent<SphereCollider>();
        // A trigger reports the touch without blocking, so the player passes through the node.
        esfera.isTrigger = true;
        esfera.radius = 0.5f;
        go.AddComponent<RecogerLlamaDiamante>().thisCollider = esfera;
        return go;
    }

    static GameObject EfectoDestruir()
    {
        var go = GameObject.CreateDetached("DestruirEscenario");
        // Starts with playOnAwake on, so the dust rises as soon as the effect is placed. The wider
        // radius spreads it over a level element instead of a single point.
        var ps = Estallido(go, "Polvo", new Color(0.7f, 0.65f, 0.58f), 40);
        ps.shape.radius = 0.8f;
        // Added to the particle system's own object, not to the root.
        ps.GameObject.AddComponent<ParticulasDestruirAlFinalizar>();
        return go;
    }

    /// <summary>
    /// A ball: the collectable skin (a sphere of its colour), the explode skin (a dark core with spikes of its
    /// colour) whose own volume "Explotar-bola" bursts the firecracker, glitter and a shadow on the ground.
    /// </summary>
    static GameObject Bola(ControlLlamaDiamante.TipoNodo t)
    {
        var go = GameObject.CreateDetached(t.ToString());
        var color = ColorTipo(t);
        var control = go.AddComponent<ControlBolaSecuenciaColor>();
        // The ball's logical colour, from the controller's own mapping; the Color used for the
        // meshes comes separately from ColorTipo, so a new ball type needs both.
        control.colorBola = ControlBolaSecuenciaColor.ColorDeTipo(t);
        var recoger = go.AddComponent<SphereCollider>();
        recoger.isTrigger = true;
        recoger.radius = 0.4f;
        control.colliderRecoger = recoger;

        var skinRecoger = Hijo(go, "SkinRecoger");
        Malla(skinRecoger, "Bola", Mesh.Sphere, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), Mat("bola-" + t, color));
        Malla(skinRecoger, "Brillo", Mesh.Sphere, new Vector3(-0.12f, 0.14f, -0.2f), new Vector3(0.16f, 0.16f, 0.16f), Mat("bola-brillo", Color.White));
        control.skinRecoger = skinRecoger;

        var skinExplotar = Hijo(go, "SkinExplotar");
        // Shrunk to a tenth, the core is 0.05 across and the spikes sit 0.03 out, so the whole
        // skin hides inside the 0.6 ball until something scales it up.
        skinExplotar.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        Malla(skinExplotar, "Nucleo", Mesh.Sphere, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), Mat("bola-explotar", new Color(0.12f, 0.1f, 0.12f)));
        var puas = Mat("bola-puas-" + t, color);
        for (int i = 0; i < 8; i++)
        {
            // Eight spikes, 45 degrees apart on a circle of 0.3. The cube's own turn keeps pace
            // with its place so that a corner points outwards: i = 2 sits at (0, 0.3) turned 135
            // degrees.
            float a = i * MathF.PI / 4;
            Malla(skinExplotar, "Pua" + i, Mesh.Cube, new Vector3(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.3f, 0), new Vector3(0.12f, 0.12f, 0.12f), puas, new Vector3(0, 0, 45 + i * 45));
        }
        control.skinExplotar = skinExplotar;
        var explotar = Hijo(go, "Explotar-bola").AddComponent<SphereCollider>();
        explotar.isTrigger = true;
        explotar.radius = 0.32f;
        // Off from the start, so a fresh ball can be picked up but does not burst anything. It is
        // also smaller than the pick-up sphere, 0.32 against 0.4.
        explotar.Enabled = false;
        control.colliderExplotar = explotar;

        control.particulas = Particulas(go, "Particulas", color, 5, true).GameObject;
        // A flattened cylinder 0.47 below the centre, which places the ball's centre about that
        // far above the ground.
        control.sombra = Malla(go, "Sombra", Mesh.Cylinder, new Vector3(0, -0.47f, 0), new Vector3(0.5f, 0.01f, 0.5f), Mat("sombra-llama", new Color(0, 0, 0, 0.35f)));

        // A ball without filter gets no appear and disappear child, and this method leaves the
        // controller's reference to it unset.
        if (t != ControlLlamaDiamante.TipoNodo.BolaSinFiltro)
        {
            var ad = Hijo(go, "AparecerDesaparecer").AddComponent<ControlAparecerDesaparecer>();
            ad.tipoEfecto = ControlAparecerDesaparecer.TipoEfecto.Helice;
            // The last arm stands for the up filter alone: Registrar calls Bola with the four ball
            // types and the check above has already taken out the one without filter.
            ad.tipoFiltro = t switch
            {
                ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha => ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha,
                ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo => ControlAparecerDesaparecer.TipoFiltro.FiltroAbajo,
                _ => ControlAparecerDesaparecer.TipoFiltro.FiltroArriba,
            };
            ad.objetoSeguir = go.Transform;
            control.controlAparecerDesaparecer = ad;
        }
        return go;
    }

    /// <summary>
    /// The extra diamond: the piece skin and the final skin, an arrow to each side for the next hop, a lit fuse
    /// on top, a smoke trail while it hops, the burst when it is taken, and its shadow.
    /// </summary>
    static GameObject Diamante_()
    {
        // The method's name ends in an underscore because the class already has a field called
        // Diamante, and C# does not allow a field and a method to share a name.
        var go = GameObject.CreateDetached("DiamanteExtra");
        var esfera = go.AddComponent<SphereCollider>();
        esfera.isTrigger = true;
        esfera.radius = 0.55f;
        var r = go.AddComponent<RecogerDiamanteExtra>();
        r.thisCollider = esfera;
        var violeta = new Color(0.7f, 0.45f, 1f);
        // Both skins, like both arrows below, are built at once and left active; the component
        // gets a reference to each so that it can switch between them without building anything.
        r.skinTrozoDiamante = Rombo(go, "SkinTrozoDiamante", 0.55f, violeta, new Color(0.92f, 0.85f, 1f));
        r.skinDiamanteFinal = Rombo(go, "SkinDiamanteFinal", 0.9f, violeta, Color.White);
        var flecha = Mat("diamante-marca", new Color(1f, 0.9f, 0.3f));
        r.marcaProximoIzq = Marca(go, "MarcaProximoIzq", -1, flecha);
        r.marcaProximoDer = Marca(go, "MarcaProximoDer", 1, flecha);
        var mecha = Particulas(go, "MechaEncendida", new Color(1f, 0.7f, 0.2f), 20, true, 0.8f);
        // Above the small skin's tip, at about 0.39, and slightly under the final skin's, at about
        // 0.64, so one height does for both.
        mecha.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        mecha.main.playOnAwake = true;
        r.mechaEncendida = mecha;
        r.rastroHumo = Particulas(go, "RastroHumo", new Color(0.7f, 0.7f, 0.72f), 30, true, 0.2f);
        var efecto = Estallido(go, "EfectoRecogerDiamanteFinal", violeta, 50);
        // Switched off because the burst plays on waking and would otherwise go off when the
        // diamond appears; activating the object is what fires it.
        efecto.GameObject.SetActive(false);
        r.efectoRecogerDiamanteFinal = efecto.GameObject;
        r.sombra = Malla(go, "Sombra", Mesh.Cylinder, new Vector3(0, -0.47f, 0), new Vector3(0.6f, 0.01f, 0.6f), Mat("sombra-llama", new Color(0, 0, 0, 0.35f)));
        return go;
    }

    /// <summary>An arrow head beside the diamond pointing the way of the next hop.</summary>
    static GameObject Marca(GameObject padre, string nombre, int lado, Material m)
    {
        // lado is -1 for left and 1 for right and mirrors everything below; at 0.75 the arrow
        // stands clear of the 0.55 pick-up sphere.
        var go = Hijo(padre, nombre, new Vector3(lado * 0.75f, 0, 0));
        // Two short bars tilted against each other. For lado = 1 the upper one slopes down to the
        // right and the lower one up to the right, so they meet in a point like >; for -1 both
        // tilts change sign and the point faces left.
        Malla(go, "Punta1", Mesh.Cube, new Vector3(lado * 0.05f, 0.07f, 0), new Vector3(0.26f, 0.08f, 0.08f), m, new Vector3(0, 0, -lado * 35));
        Malla(go, "Punta2", Mesh.Cube, new Vector3(lado * 0.05f, -0.07f, 0), new Vector3(0.26f, 0.08f, 0.08f), m, new Vector3(0, 0, lado * 35));
        return go;
    }

    // ----- the nine level elements (pose = the centre of their top, on the path) -----

    static GameObject Escenario(InstanciarPrefabEscenario.TipoPrefabEscenario t)
    {
        var go = GameObject.CreateDetached(t.ToString());
        GameObject interior;
        // Stays null for elements that are always there; a value set in a case adds the appear and
        // disappear child after the switch. The look and the filter are chosen side by side and
        // must agree: red with right, green with down.
        ControlAparecerDesaparecer.TipoFiltro? filtro = null;
        switch (t)
        {
            case InstanciarPrefabEscenario.TipoPrefabEscenario.Puente_FiltroDerecha:
                interior = Bloque(go, 4, 0.5f, AspectoBloque.FiltroRojo); filtro = ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha; break;
            case InstanciarPrefabEscenario.TipoPrefabEscenario.Puente_FiltroAbajo:
                interior = Bloque(go, 4, 0.5f, AspectoBloque.FiltroVerde); filtro = ControlAparecerDesaparecer.TipoFiltro.FiltroAbajo; break;
            case InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaSaltarx2_FiltroDerecha:
                interior = Pieza(go, TTrampolin2()); TenirPlaca(interior, AspectoBloque.FiltroRojo); filtro = ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha; break;
            case InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaSaltarx0_9_FiltroAbajo:
                interior = Pieza(go, TTrampolin09()); TenirPlaca(interior, AspectoBloque.FiltroVerde); filtro = ControlAparecerDesaparecer.TipoFiltro.FiltroAbajo; break;
            case InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaCaeAlPisarDesierto:
                // Moved half its width to the left, so that its middle and not its left end lies
                // on the pose; the spikes below are moved by 0.5 for the same reason.
                interior = Pieza(go, TBaldosaCae()); interior.Transform.LocalPosition = new Vector3(-1, 0, 0); break;
            case InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaNoCaeAlPisarDesierto:
                interior = Bloque(go, 2, 1, AspectoBloque.Arena); break;
            case InstanciarPrefabEscenario.TipoPrefabEscenario.BaldosaNoCaeAlPisarHielo:
                interior = Bloque(go, 2, 1, AspectoBloque.Hielo); break;
            case InstanciarPrefabEscenario.TipoPrefabEscenario.PinchoHorizontal:
                interior = Pieza(go, TPinchos1()); interior.Transform.LocalPosition = new Vector3(-0.5f, 0, 0); break;
            // PinchoVerticalCueva has no case of its own and lands here, as would any enum value
            // without one.
            default:
                interior = PinchoCueva(go); break;
        }
        if (filtro is { } f)
        {
            var ad = Hijo(go, "AparecerDesaparecer").AddComponent<ControlAparecerDesaparecer>();
            ad.tipoEfecto = ControlAparecerDesaparecer.TipoEfecto.Cubo;
            ad.tipoFiltro = f;
            // The effect sits on a child but follows the root, so it acts on the element as a
            // whole.
            ad.objetoSeguir = go.Transform;
        }
        _ = interior;
        return go;
    }

    static GameObject Pieza(GameObject padre, GameObject pieza)
    {
        // The piece is moved under padre, not copied, so callers must pass a newly built one. It
        // is returned so that the case can still shift or tint it.
        pieza.Transform.SetParent(padre.Transform, false);
        return pieza;
    }

    /// <summary>A pad of a filter layer wears the layer's own colour (the shared material the colour-blind mode
    /// swaps), not the violet of the pads that never vanish.</summary>
    static void TenirPlaca(GameObject trampolin, AspectoBloque aspecto)
    {
        // The path has to match the child names inside the pad. If a step is missing the pad keeps
        // the colour it came with and no error is raised.
        var placa = trampolin.Transform.Find("Skin/salto-plataforma/Placa")?.GetComponent<MeshRenderer>();
        if (placa != null) placa.sharedMaterial = MaterialesAspecto(aspecto).cuerpo;
    }

    static GameObject Bloque(GameObject padre, float ancho, float alto, AspectoBloque aspecto)
    {
        // A block's origin is at its left end, so it is moved back by half its width to centre it
        // on the pose: a width of 4 puts it at x = -2 and it reaches to 2.
        var b = Hijo(padre, "Bloque", new Vector3(-ancho / 2, 0, 0));
        var bn = b.AddComponent<BloqueNivel>();
        bn.tamano = new Vector3(ancho, alto, 2);
        bn.aspecto = aspecto;
        return b;
    }

    /// <summary>A stalactite hanging from its pose, deadly at its tip.</summary>
    static GameObject PinchoCueva(GameObject padre)
    {
        var go = Hijo(padre, "Pincho");
        var roca = Mat("pincho-cueva", new Color(0.5f, 0.45f, 0.42f));
        // A cube on its corner passes for a cone: it spans from about -0.13 to -0.77, and the
        // base, which reaches down to -0.2, covers its upper corner.
        Malla(go, "Cono", Mesh.Cube, new Vector3(0, -0.45f, 0), new Vector3(0.45f, 0.45f, 0.45f), roca, new Vector3(0, 0, 45));
        Caja(go, "Base", new Vector3(0, -0.1f, 0), new Vector3(0.7f, 0.2f, 0.7f), roca);
        // The deadly volume runs from -0.25 to -0.75, starting below the base, so touching the
        // base alone does not count; it is also narrower than the rock it stands for.
        Volumen(go, "Explotar-pincho", new Vector3(0, -0.5f, 0), new Vector3(0.4f, 0.5f, 0.6f));
        return go;
    }
}

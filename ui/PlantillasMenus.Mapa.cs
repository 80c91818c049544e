/*
 * Builds the world map scene: gestures, camera rig, light, sea, islands and the canvas above them.
 * MenuMapa makes the 3D part first and calls Mundo once per world, which in turn calls Hitos for
 * the landmarks. The controller receives the islands and the matching camera positions in two
 * arrays that share the world index. The canvas comes last, so the focus holder made there is
 * handed to the islands in a second pass. BotonAuxFoco also serves the level list.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// The world map's tree, "/Menu": the canvas (fade panel, back button, the map's focus stand-in) and the 3D map,
// which is also the drag area: its press, drag and flick gestures hear every touch on the map, and each world is
// a child with its own tap gesture, its name and its padlock. The camera rig slides along x above them.
public static partial class PlantillasMenus
{
    /// <summary>Worlds on the map, in index order; the ending world has no place of its own.</summary>
    public const int MundosEnMapa = 4;
    /// <summary>
    /// Distance between island centres along x. The beaches are 11 wide, so 13 leaves 2 of open
    /// water, which the stepping stones are placed to fill; changing it means placing the stones
    /// again.
    /// </summary>
    public const float SeparacionMundos = 13f;

    /// <summary>
    /// Ground and landmark colours, indexed by world. There must be at least MundosEnMapa entries,
    /// or Mundo throws on the first world without one.
    /// </summary>
    static readonly (Color suelo, Color detalle)[] ColoresMundo =
    {
        (new Color(0.36f, 0.72f, 0.25f), new Color(0.84f, 0.22f, 0.2f)),
        (new Color(0.95f, 0.8f, 0.5f), new Color(0.36f, 0.62f, 0.32f)),
        (new Color(0.38f, 0.32f, 0.34f), new Color(0.5f, 0.7f, 0.9f)),
        (new Color(0.94f, 0.97f, 1f), new Color(0.2f, 0.4f, 0.32f)),
    };

    [Template("MenuMapa")]
    public static GameObject MenuMapa()
    {
        var menu = GameObject.CreateDetached("Menu");
        var control = menu.AddComponent<ControlMenuMapa>();

        var mapa = PiezasNivel.Hijo(menu, "Mapa");
        mapa.AddComponent<PressGesture>();
        mapa.AddComponent<TransformGesture>();
        var flick = mapa.AddComponent<FlickGesture>();
        flick.direction = FlickDirection.Horizontal;
        control.panelScroll = mapa;

        // The camera hangs from the rig, so moving the rig's x scrolls the view without touching
        // the camera's own height or tilt. At 0 it is centred on world 0.
        var rig = PiezasNivel.Hijo(mapa, "RigCamara", new Vector3(0, 0, 0));
        control.transformCamaraDesplazar = rig.Transform;
        var camara = PiezasNivel.Hijo(rig, "Main Camera", new Vector3(0, 12.5f, 15f));
        camara.Tag = "MainCamera";
        // The direction runs from the camera at (0, 12.5, 15) to the point (0, 0.5, -1.5), just
        // above the islands' ground: a view down of about 36 degrees.
        camara.Transform.LocalRotation = MathEx.LookRotation(new Vector3(0, -12, -16.5f), Vector3.UnitY);
        var cam = camara.AddComponent<Camera>();
        cam.fieldOfView = 45;
        cam.clearFlags = CameraClearFlags.Skybox;
        // The catcher far behind the worlds: a drag anywhere on the map lands on the drag area.
        var zona = PiezasNivel.Hijo(camara, "ZonaArrastre", new Vector3(0, 0, 60));
        zona.AddComponent<BoxCollider>().size = new Vector3(400, 300, 1);

        var sol = PiezasNivel.Hijo(menu, "Luz");
        sol.Transform.LocalRotation = MathEx.Euler(50, 200, 0);
        var luz = sol.AddComponent<Light>();
        luz.type = LightType.Directional;
        luz.intensity = 1f;
        luz.color = new Color(1, 0.97f, 0.9f);

        // The 1.5 spacings put the centre at -19.5, midway between the first world at 0 and the
        // last at -39. It is written for four worlds and has to follow MundosEnMapa. The width of
        // 130 leaves 65 on each side of that centre.
        var mar = PiezasNivel.Caja(mapa, "Mar", new Vector3(-SeparacionMundos * 1.5f, -0.9f, -20), new Vector3(SeparacionMundos * 10, 0.4f, 120),
            PiezasNivel.Mat("mar-mapa", new Color(0.2f, 0.5f, 0.85f)));
        mar.GetComponent<MeshRenderer>()!.castShadows = false;
        // Stepping stones from island to island.
        var piedra = PiezasNivel.Mat("piedra-camino-mapa", new Color(0.93f, 0.84f, 0.62f));
        // Three stones for each gap between neighbouring worlds, 9 in all for four worlds.
        for (int k = 0; k < (MundosEnMapa - 1) * 3; k++)
        {
            // The integer division picks the gap and the remainder the stone within it. For k = 4
            // that is gap 1, stone 1: -13 - 5.6 - 0.9 = -19.5, halfway between the worlds at -13
            // and -26.
            float px = -SeparacionMundos * (k / 3) - 5.6f - 0.9f * (k % 3);
            // The sine moves each stone up to 0.4 along z, so the path wavers but comes out the
            // same on every build.
            PiezasNivel.Malla(mapa, "Piedra" + k, Mesh.Cylinder, new Vector3(px, -0.7f, 0.4f * MathF.Sin(k)), new Vector3(0.6f, 0.1f, 0.5f), piedra);
        }

        control.escenarios = new GameObject[MundosEnMapa];
        control.posXCamaraEscenariosCentrados = new float[MundosEnMapa];
        for (int i = 0; i < MundosEnMapa; i++)
        {
            float x = -SeparacionMundos * i;
            // The rig's x that centres a world equals the world's own x, since the camera has no
            // sideways offset; world 2 gives -26.
            control.posXCamaraEscenariosCentrados[i] = x;
            control.escenarios[i] = Mundo(mapa, i, x, control);
        }

        var lienzo = EstiloUI.Lienzo(menu, "Canvas", 0);
        control.botonPauseEnMenuMapa = BotonAtras(lienzo, menu, "ControlMenuMapa.IrHome");
        control.botonAuxFocoMapa = BotonAuxFoco(lienzo, "BotonAuxFocoMapa");
        // The focus holder did not exist when Mundo ran, so it is passed on here. The loop
        // variable is the whole island, and its label is found by the child name
        // "nombreEscenario", which must match the one used in Mundo.
        foreach (var nombre in control.escenarios)
        {
            var tinte = nombre.Transform.Find("nombreEscenario")!.GameObject.GetComponent<ControlFocoEscenarioEnMapaSeleccionEscenario>()!;
            tinte.botonAuxFocoMapa = control.botonAuxFocoMapa;
        }
        // Added after the other canvas children so that the fade covers them.
        EstiloUI.PanelFadeInOut(lienzo);
        return menu;
    }

    /// <summary>One island: ground, the world's landmarks, the name on a plate above it and the padlock in front.</summary>
    static GameObject Mundo(GameObject mapa, int i, float x, ControlMenuMapa control)
    {
        var (suelo, detalle) = ColoresMundo[i];
        var mundo = PiezasNivel.Hijo(mapa, "Escenario" + i, new Vector3(x, 0, 0));
        // The gesture sits on the world's root, while the collider that a touch hits is on the
        // island below it.
        mundo.AddComponent<TapGesture>();
        var isla = PiezasNivel.Malla(mundo, "Isla", Mesh.Cylinder, new Vector3(0, -0.4f, 0), new Vector3(10, 0.6f, 8), PiezasNivel.Mat("isla-mapa-" + i, suelo));
        // The size is in the island's local units and is multiplied by its scale of (10, 0.6, 8),
        // so the box measures 10 by 1.2 by 8.
        isla.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
        PiezasNivel.Malla(mundo, "Playa", Mesh.Cylinder, new Vector3(0, -0.75f, 0), new Vector3(11, 0.3f, 9),
            PiezasNivel.Mat("playa-mapa", new Color(0.95f, 0.86f, 0.6f))).GetComponent<MeshRenderer>()!.castShadows = false;
        Hitos(mundo, i, detalle);

        var nombre = PiezasNivel.Hijo(mundo, "nombreEscenario", new Vector3(0, 3.6f, -2.6f));
        // The turn of 180 faces the camera, which looks towards negative z, and the 38 of tilt
        // nearly matches its 36 degrees downwards, so the name is seen almost square on.
        nombre.Transform.LocalRotation = MathEx.Euler(38, 180, 0);
        var texto = nombre.AddComponent<TextMesh>();
        texto.characterSize = 1.1f;
        texto.color = Color.White;
        texto.bold = true;
        // The small local z puts the plate just behind the letters; at the same depth the two
        // would compete for the same pixels.
        var placa = PiezasNivel.Hijo(nombre, "Placa", new Vector3(0, 0, 0.05f));
        var sr = placa.AddComponent<SpriteRenderer>();
        sr.sprite = EstiloUI.SpriteRedondeado;
        sr.color = new Color(0.07f, 0.09f, 0.19f, 0.72f);
        sr.size = new Vector2(7.4f, 1.4f);
        var tinte = nombre.AddComponent<ControlFocoEscenarioEnMapaSeleccionEscenario>();
        // Ties the label to its world; the number is the same index used for the controller's
        // arrays.
        tinte.numEscenario = i;
        tinte.texto = texto;

        var candado = PiezasNivel.Hijo(mundo, "candado", new Vector3(0, 2.1f, -3.3f));
        candado.Transform.LocalRotation = MathEx.Euler(38, 180, 0);
        var sc = candado.AddComponent<SpriteRenderer>();
        sc.sprite = "Menus/Candado";
        sc.size = new Vector2(3.2f, 3.2f);
        // The first world starts without its padlock; the others start with it showing.
        if (i == 0) candado.SetActive(false);
        return mundo;
    }

    /// <summary>What stands on each island: houses and trees, a desert with cacti, cave rocks and crystals, snowy pines.</summary>
    static void Hitos(GameObject mundo, int i, Color detalle)
    {
        // The world's second colour goes to its main landmark: roofs, cacti, crystals or pines.
        // The index in the material name keeps the four colours apart.
        var mat = PiezasNivel.Mat("hito-mapa-" + i, detalle);
        var tronco = PiezasNivel.Mat("tronco-mapa", new Color(0.5f, 0.33f, 0.2f));
        GameObject Caja(string n, Vector3 c, Vector3 t, Material m) => PiezasNivel.Caja(mundo, n, c, t, m);
        GameObject Bola(string n, Vector3 c, Vector3 t, Material m) => PiezasNivel.Malla(mundo, n, Mesh.Sphere, c, t, m);
        GameObject Tubo(string n, Vector3 c, Vector3 t, Material m) => PiezasNivel.Malla(mundo, n, Mesh.Cylinder, c, t, m);
        switch (i)
        {
            case 0:
                var pared = PiezasNivel.Mat("casa-mapa", new Color(0.98f, 0.92f, 0.8f));
                Caja("Casa1", new Vector3(-2.2f, 0.6f, 0.8f), new Vector3(1.8f, 1.4f, 1.6f), pared);
                // The wall's top is at 0.6 + 0.7 = 1.3 and the roof's underside at 1.55 - 0.25 =
                // 1.3, so they meet exactly; move one and the other must follow.
                Caja("Tejado1", new Vector3(-2.2f, 1.55f, 0.8f), new Vector3(2.1f, 0.5f, 1.9f), mat);
                Caja("Casa2", new Vector3(1.6f, 0.5f, 1.6f), new Vector3(1.4f, 1.2f, 1.3f), pared);
                Caja("Tejado2", new Vector3(1.6f, 1.3f, 1.6f), new Vector3(1.7f, 0.45f, 1.6f), mat);
                Tubo("Tronco", new Vector3(2.4f, 0.4f, -1.2f), new Vector3(0.3f, 0.6f, 0.3f), tronco);
                Bola("Copa", new Vector3(2.4f, 1.5f, -1.2f), new Vector3(1.5f, 1.5f, 1.5f), PiezasNivel.Mat("copa-mapa", new Color(0.25f, 0.6f, 0.25f)));
                break;
            case 1:
                var arena = PiezasNivel.Mat("duna-mapa", new Color(0.98f, 0.86f, 0.55f));
                // Three boxes of shrinking width make the steps. Each overlaps the one below a
                // little (the first ends at 0.9, the second starts at 0.8), so no gap shows
                // between them.
                Caja("Piramide1", new Vector3(-1.8f, 0.4f, 1.2f), new Vector3(3, 1, 3), arena);
                Caja("Piramide2", new Vector3(-1.8f, 1.2f, 1.2f), new Vector3(2, 0.8f, 2), arena);
                Caja("Piramide3", new Vector3(-1.8f, 1.85f, 1.2f), new Vector3(1, 0.6f, 1), arena);
                Tubo("Cactus", new Vector3(2, 1, -0.4f), new Vector3(0.6f, 1.1f, 0.6f), mat);
                Tubo("CactusBrazo", new Vector3(2.5f, 1.3f, -0.4f), new Vector3(0.35f, 0.45f, 0.35f), mat);
                break;
            case 2:
                var roca = PiezasNivel.Mat("roca-mapa", new Color(0.45f, 0.4f, 0.42f));
                Bola("Roca1", new Vector3(-2, 0.6f, 1), new Vector3(2.6f, 2.2f, 2.2f), roca);
                Bola("Roca2", new Vector3(1.8f, 0.4f, 1.6f), new Vector3(2, 1.4f, 1.8f), roca);
                var cristal = PiezasNivel.Caja(mundo, "Cristal1", new Vector3(0.6f, 0.9f, -0.8f), new Vector3(0.6f, 1.8f, 0.6f), mat);
                // The box helper takes only a centre and a size, so the lean is set afterwards.
                cristal.Transform.LocalEulerAngles = new Vector3(0, 45, 15);
                var cristal2 = PiezasNivel.Caja(mundo, "Cristal2", new Vector3(-0.3f, 0.6f, -1.3f), new Vector3(0.45f, 1.2f, 0.45f), mat);
                cristal2.Transform.LocalEulerAngles = new Vector3(0, 20, -20);
                break;
            // Takes world 3, the only index left: ColoresMundo has four entries, so a higher one
            // would already have failed in Mundo.
            default:
                var nieve = PiezasNivel.Mat("nieve-mapa", new Color(0.95f, 0.97f, 1f));
                for (int k = 0; k < 3; k++)
                {
                    // Sets the three pines on a diagonal: x is -2.4, -0.2 and 2, while z falls
                    // from 1.2 to -0.6. The parts of each tree are stacked from this base point.
                    var p = new Vector3(-2.4f + 2.2f * k, 0, 1.2f - 0.9f * k);
                    Tubo("PinoTronco" + k, p + new Vector3(0, 0.3f, 0), new Vector3(0.25f, 0.4f, 0.25f), tronco);
                    Caja("PinoBase" + k, p + new Vector3(0, 0.9f, 0), new Vector3(1.4f, 0.7f, 1.4f), mat);
                    Caja("PinoCima" + k, p + new Vector3(0, 1.55f, 0), new Vector3(0.8f, 0.6f, 0.8f), mat);
                    Caja("PinoNieve" + k, p + new Vector3(0, 1.95f, 0), new Vector3(0.5f, 0.25f, 0.5f), nieve);
                }
                Bola("Iglu", new Vector3(2.4f, 0, -1), new Vector3(1.8f, 1.6f, 1.8f), nieve);
                break;
        }
    }

    /// <summary>An off-screen focus holder for a screen that the controller drives as a whole (the map, the level row).</summary>
    internal static ControlFocoBoton BotonAuxFoco(GameObject padre, string nombre)
    {
        var go = EstiloUI.Widget(padre, nombre, new Vector2(10, 10));
        // The negative offset keeps the holder out of sight, yet it remains an active object that
        // can hold the focus.
        EstiloUI.Anclar(go, new Vector2(0, 0), new Vector2(1, 1), new Vector2(-100, -100));
        var img = go.AddComponent<Image>();
        img.color = EstiloUI.Mecha;
        // Focus is its only use, so the pointer must pass through it.
        img.raycastTarget = false;
        go.AddComponent<Button>().targetGraphic = img;
        var foco = go.AddComponent<ControlFocoBoton>();
        foco.image = img;
        return foco;
    }
}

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
    public const float SeparacionMundos = 13f;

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

        var rig = PiezasNivel.Hijo(mapa, "RigCamara", new Vector3(0, 0, 0));
        control.transformCamaraDesplazar = rig.Transform;
        var camara = PiezasNivel.Hijo(rig, "Main Camera", new Vector3(0, 11, 13));
        camara.Tag = "MainCamera";
        camara.Transform.LocalRotation = MathEx.LookRotation(new Vector3(0, -11, -15), Vector3.UnitY);
        var cam = camara.AddComponent<Camera>();
        cam.fieldOfView = 45;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.32f, 0.6f, 0.86f);
        // The catcher far behind the worlds: a drag anywhere on the map lands on the drag area.
        var zona = PiezasNivel.Hijo(camara, "ZonaArrastre", new Vector3(0, 0, 60));
        zona.AddComponent<BoxCollider>().size = new Vector3(400, 300, 1);

        var sol = PiezasNivel.Hijo(menu, "Luz");
        sol.Transform.LocalRotation = MathEx.Euler(55, 20, 0);
        var luz = sol.AddComponent<Light>();
        luz.type = LightType.Directional;
        luz.intensity = 1f;
        luz.color = new Color(1, 0.97f, 0.9f);

        var mar = PiezasNivel.Caja(mapa, "Mar", new Vector3(-SeparacionMundos * 1.5f, -0.9f, 0), new Vector3(SeparacionMundos * 8, 0.4f, 40),
            PiezasNivel.Mat("mar-mapa", new Color(0.2f, 0.5f, 0.85f)));
        mar.GetComponent<MeshRenderer>()!.castShadows = false;

        control.escenarios = new GameObject[MundosEnMapa];
        control.posXCamaraEscenariosCentrados = new float[MundosEnMapa];
        for (int i = 0; i < MundosEnMapa; i++)
        {
            float x = -SeparacionMundos * i;
            control.posXCamaraEscenariosCentrados[i] = x;
            control.escenarios[i] = Mundo(mapa, i, x, control);
        }

        var lienzo = EstiloUI.Lienzo(menu, "Canvas", 0);
        control.botonPauseEnMenuMapa = BotonAtras(lienzo, menu, "ControlMenuMapa.IrHome");
        control.botonAuxFocoMapa = BotonAuxFoco(lienzo, "BotonAuxFocoMapa");
        foreach (var nombre in control.escenarios)
        {
            var tinte = nombre.Transform.Find("nombreEscenario")!.GameObject.GetComponent<ControlFocoEscenarioEnMapaSeleccionEscenario>()!;
            tinte.botonAuxFocoMapa = control.botonAuxFocoMapa;
        }
        EstiloUI.PanelFadeInOut(lienzo);
        return menu;
    }

    /// <summary>One island: ground, a few landmarks in the world's colours, the name above it and the padlock in front.</summary>
    static GameObject Mundo(GameObject mapa, int i, float x, ControlMenuMapa control)
    {
        var (suelo, detalle) = ColoresMundo[i];
        var mundo = PiezasNivel.Hijo(mapa, "Escenario" + i, new Vector3(x, 0, 0));
        mundo.AddComponent<TapGesture>();
        var isla = PiezasNivel.Malla(mundo, "Isla", Mesh.Cylinder, new Vector3(0, -0.4f, 0), new Vector3(9, 0.6f, 7), PiezasNivel.Mat("isla-mapa-" + i, suelo));
        isla.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
        var mat = PiezasNivel.Mat("hito-mapa-" + i, detalle);
        PiezasNivel.Caja(mundo, "Hito1", new Vector3(-2, 0.8f, 0.6f), new Vector3(1.4f, 2.2f, 1.4f), mat);
        PiezasNivel.Caja(mundo, "Hito2", new Vector3(1.6f, 0.5f, -0.8f), new Vector3(2.2f, 1.4f, 1.6f), mat);
        PiezasNivel.Malla(mundo, "Hito3", Mesh.Cylinder, new Vector3(0.2f, 1.3f, 1.8f), new Vector3(0.8f, 1.5f, 0.8f), PiezasNivel.Mat("hito-mapa-petardo", new Color(0.84f, 0.22f, 0.2f)));

        var nombre = PiezasNivel.Hijo(mundo, "nombreEscenario", new Vector3(0, 3.2f, -2.4f));
        nombre.Transform.LocalRotation = MathEx.Euler(35, 180, 0);
        var texto = nombre.AddComponent<TextMesh>();
        texto.characterSize = 1.1f;
        texto.color = Color.White;
        texto.bold = true;
        var tinte = nombre.AddComponent<ControlFocoEscenarioEnMapaSeleccionEscenario>();
        tinte.numEscenario = i;
        tinte.texto = texto;

        var candado = PiezasNivel.Hijo(mundo, "candado", new Vector3(0, 1.6f, -3.2f));
        candado.Transform.LocalRotation = MathEx.Euler(35, 180, 0);
        var sr = candado.AddComponent<SpriteRenderer>();
        sr.sprite = "Menus/Candado";
        sr.size = new Vector2(2.6f, 2.6f);
        if (i == 0) candado.SetActive(false);
        return mundo;
    }

    /// <summary>An off-screen focus holder for a screen that the controller drives as a whole (the map, the level row).</summary>
    internal static ControlFocoBoton BotonAuxFoco(GameObject padre, string nombre)
    {
        var go = EstiloUI.Widget(padre, nombre, new Vector2(10, 10));
        EstiloUI.Anclar(go, new Vector2(0, 0), new Vector2(1, 1), new Vector2(-100, -100));
        var img = go.AddComponent<Image>();
        img.color = EstiloUI.Mecha;
        img.raycastTarget = false;
        go.AddComponent<Button>().targetGraphic = img;
        var foco = go.AddComponent<ControlFocoBoton>();
        foco.image = img;
        return foco;
    }
}

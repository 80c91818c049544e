using System.Runtime.CompilerServices;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The colour-blind look's objects of the game scene: "/GestorColor" with its material lists and
/// "/FondoColoreado/FondoCamera", the camera behind every other that paints the background colour.
/// </summary>
public static class PlantillaGestorColor
{
    /// <summary>
    /// The filter colours in the normal look: the body of each layer's blocks, and the buttons that work them. The left
    /// filter has no layer; its dark blue keeps its button apart in brightness from the other three.
    /// </summary>
    public static Color ColorFiltroNormal(ControlFiltrosColor.TipoFiltrosColor t) => t switch
    {
        ControlFiltrosColor.TipoFiltrosColor.Derecha => new Color(0.86f, 0.2f, 0.2f),
        ControlFiltrosColor.TipoFiltrosColor.Arriba => new Color(0.96f, 0.78f, 0.12f),
        ControlFiltrosColor.TipoFiltrosColor.Abajo => new Color(0f, 0.6f, 0.45f),
        _ => new Color(0f, 0.2f, 0.47f),
    };

    /// <summary>A filter's colour in either look: its layer's blocks and its button take the same one.</summary>
    public static Color ColorFiltro(ControlFiltrosColor.TipoFiltrosColor t, bool cb) => cb ? ColorFiltroCB(t) : ColorFiltroNormal(t);

    /// <summary>The filter colours in the colour-blind look: apart in lightness and hue for every kind of colour blindness.</summary>
    public static Color ColorFiltroCB(ControlFiltrosColor.TipoFiltrosColor t) => t switch
    {
        ControlFiltrosColor.TipoFiltrosColor.Derecha => new Color(0.8f, 0.25f, 0.1f),
        ControlFiltrosColor.TipoFiltrosColor.Arriba => new Color(0.98f, 0.9f, 0.35f),
        ControlFiltrosColor.TipoFiltrosColor.Abajo => new Color(0.35f, 0.75f, 0.95f),
        _ => new Color(0.15f, 0.15f, 0.55f),
    };

    static readonly (ControlFiltrosColor.TipoFiltrosColor tipo, AspectoBloque aspecto)[] bloques =
    {
        (ControlFiltrosColor.TipoFiltrosColor.Derecha, AspectoBloque.FiltroRojo),
        (ControlFiltrosColor.TipoFiltrosColor.Arriba, AspectoBloque.FiltroAmarillo),
        (ControlFiltrosColor.TipoFiltrosColor.Abajo, AspectoBloque.FiltroVerde),
    };

    // A shared material's colour as it was first seen here, before any colour-blind look changed it.
    static readonly ConditionalWeakTable<Material, StrongBox<Color>> coloresNormales = new();

    static Color ColorNormal(Material m) => coloresNormales.GetValue(m, x => new StrongBox<Color>(x.color)).Value;

    static ControlGestorColor.MaterialConCambioDeColor Cambio(Material m, Color cb) => new() { material = m, colorNormal = ColorNormal(m), colorCB = cb };

    [Template("GestorColor")]
    public static GameObject GestorColor()
    {
        var go = GameObject.CreateDetached("GestorColor");
        var g = go.AddComponent<ControlGestorColor>();

        // The filter layers' blocks and the lenses take the colour-blind palette.
        var cambios = new List<ControlGestorColor.MaterialConCambioDeColor>();
        foreach (var (tipo, aspecto) in bloques)
        {
            var (cuerpo, cima) = PiezasNivel.MaterialesAspecto(aspecto);
            var cb = ColorFiltroCB(tipo);
            cambios.Add(Cambio(cuerpo, cb));
            cambios.Add(Cambio(cima, Color.Lerp(cb, Color.White, 0.4f)));
        }
        foreach (var tipo in Enum.GetValues<ControlFiltrosColor.TipoFiltrosColor>())
        {
            var lente = PlantillaFiltrosColor.MaterialLente(tipo);
            var cb = ColorFiltroCB(tipo);
            cambios.Add(Cambio(lente, new Color(cb.R, cb.G, cb.B, ColorNormal(lente).A)));
            if (tipo == ControlFiltrosColor.TipoFiltrosColor.Izquierda) continue;
            for (int w = 0; w < PlantillaFiltrosColor.NumMundosFondo; w++)
                cambios.Add(Cambio(PlantillaFiltrosColor.MaterialFondo(tipo, w), PlantillaFiltrosColor.ColorFondo(tipo, w, true)));
        }
        g.materialesConCambioDeColor = cambios.ToArray();

        // The backdrops step back: landscape and clouds drawn in grey, the sky a plain grey, so colour means a filter.
        var (cielos, paisaje, nubes) = PiezasNivel.MaterialesFondos();
        g.materialesConCambioDeShader = paisaje;
        g.shaderUnlitTexture_CB = Shader.Find("Unlit/Texture CB");
        g.materialesConCambioDeShader2 = nubes;
        g.shader2_Standard_CB = Shader.Find("Standard CB");
        g.materialesParaAutoBN = cielos.Select(m => new ControlGestorColor.MaterialParaAutoBN { material = m, colorNormal = ColorNormal(m) }).ToArray();
        return go;
    }

    [Template("FondoColoreado")]
    public static GameObject FondoColoreado()
    {
        var go = GameObject.CreateDetached("FondoColoreado");
        var camara = PiezasNivel.Hijo(go, "FondoCamera").AddComponent<Camera>();
        // Behind every other camera, drawing nothing but its colour.
        camara.depth = -10f;
        camara.cullingMask = 0;
        camara.clearFlags = CameraClearFlags.SolidColor;
        camara.backgroundColor = ControlGestorColor.FondoNormal;
        return go;
    }
}

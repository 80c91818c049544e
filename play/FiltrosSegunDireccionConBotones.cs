using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Slides a stretched widget (the filter buttons, the filter instructions) to the right by the room of the right
/// steering button while the steering is the drag strip: the row then takes the corner and leaves the middle of the
/// strip to the finger. It follows the steering option whenever it changes (options panel, developer tools).
/// </summary>
public class FiltrosSegunDireccionConBotones : Component
{
    /// <summary>The right steering button's width and the gap beside it.</summary>
    public const float SitioBotonDerecha = PlantillasPersonaje.TamanoBotonDireccion + 20f;

    /// <summary>How far right the widget goes without the steering buttons, in reference units.</summary>
    public float desplazamientoSinBotones = SitioBotonDerecha;

    GameObject? direccionConBotones;
    bool? conBotones;

    public override void Start() => Colocar();

    public override void LateUpdate() => Colocar();

    void Colocar()
    {
        // Found through the controls, as the buttons themselves are off (and not found by path) while the strip steers.
        if (!direccionConBotones.Alive())
            direccionConBotones = GameObject.Find(PanelHistoria.RutaMenuControles)?.Transform.Find("Direccion/DireccionConBotones")?.GameObject;
        // Without the steering controls in the scene (a story's own canvas, a test scene) the buttons' place stands.
        bool botones = direccionConBotones == null || direccionConBotones.ActiveSelf;
        if (botones == conBotones || Transform is not RectTransform rt) return;
        conBotones = botones;
        rt.anchoredPosition = new Vector2(botones ? 0f : desplazamientoSinBotones, rt.anchoredPosition.Y);
    }
}

/*
 * Adjusts the button group once, in Awake, and leaves it untouched on Normal screens. The group's
 * scale and shift follow the factor k from the screen diagonal, while the button heights and touch
 * boxes get fixed values on large screens, even when k is 0. Unassigned references are skipped by
 * the two helpers.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Fits the group of colour-filter buttons to large screens: smaller, toward its corner, with the
/// right and up buttons and their touch boxes re-laid for thumbs.
/// </summary>
public class AdaptarFiltrosConBotonesSegunTipoDispositivo : Component
{
    public Transform? tranformDerechaOnOff;
    public Transform? tranformDerechaOnOffGlyph;
    public BoxCollider? boxColliderDerechaOnOff;
    public Transform? tranformArribaOnOff;
    public Transform? tranformArribaOnOffGlyph;
    public BoxCollider? boxColliderArribaOnOff;
    public Transform? tranformAbajoOnOff;
    public Transform? tranformAbajoOnOffGlyph;
    public BoxCollider? boxColliderAbajoOnOff;
    public float reduccionMax = 0.2f;
    public float factorCorreccionSegunPulgadasDispositivo;

    public override void Awake()
    {
        if (!AjustePantalla.EsGrande(AspectoPantalla.ObtenerTipoDispositivo())) return;
        factorCorreccionSegunPulgadasDispositivo = CalcularFactorCorreccionSegunPulgadasDispositivo();
        float k = factorCorreccionSegunPulgadasDispositivo;

        AjustePantalla.Escalar(Transform, 1f - reduccionMax * k);
        // At k = 1 the group is scaled to 0.8 and moves by (102.4 - 75, -76.8), that is 27.4 right
        // and 76.8 down.
        Transform.Translate(new Vector3(512f * k * reduccionMax - 75f * k, -384f * k * reduccionMax, 0f));

        SetLocalY(tranformDerechaOnOff, -150f);
        SetLocalY(tranformDerechaOnOffGlyph, -150f);
        SetLocalY(tranformArribaOnOff, 0f);
        SetLocalY(tranformArribaOnOffGlyph, 0f);

        SetBox(boxColliderDerechaOnOff, 1.95f, 0f);
        SetBox(boxColliderArribaOnOff, 2.55f, 0.4f);
        SetBox(boxColliderAbajoOnOff, 2.55f, -0.4f);
    }

    /// <summary>
    /// No correction up to 4.9 inches and full correction from 9.5; 7.2 inches gives 0.5.
    /// </summary>
    public float CalcularFactorCorreccionSegunPulgadasDispositivo() => AspectoPantalla.FactorCorreccionPulgadas(4.9f, 4.6f);

    static void SetLocalY(Transform? t, float y)
    {
        if (t == null) return;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>
    /// Only the height and vertical centre change; width, depth and the other centre coordinates
    /// are kept.
    /// </summary>
    static void SetBox(BoxCollider? box, float height, float centreY)
    {
        if (box == null) return;
        box.size = new Vector3(box.size.X, height, box.size.Z);
        box.center = new Vector3(box.center.X, centreY, box.center.Z);
    }
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Press, release and tap feedback for a button driven by touch gestures: smaller while pressed, with its touch
/// box grown back so the area on screen stays the same, and a GUI sound on tap.
/// </summary>
public class BotonComportamientoPressReleaseTap : Component
{
    public int indiceSonidoTap;
    public float factorReduccionOnPress = 0.9f;
    public Vector3 startScale;
    public Vector3 startBoxColliderSize;
    public Vector3 startBoxColliderCenter;

    BoxCollider? caja;
    PressGesture? press;
    ReleaseGesture? release;
    TapGesture? tap;
    bool presionado;

    /// <summary>Pressed now (between a press and the next release or restore).</summary>
    public bool Presionado => presionado;

    public override void Start()
    {
        startScale = Transform.LocalScale;
        caja = GetComponent<BoxCollider>();
        if (caja != null)
        {
            startBoxColliderSize = caja.size;
            startBoxColliderCenter = caja.center;
        }
        else Log.Error("*** ERROR *** BotonComportamientoPressReleaseTap en '" + Name + "' sin BoxCollider");
        press = GetComponent<PressGesture>();
        release = GetComponent<ReleaseGesture>();
        tap = GetComponent<TapGesture>();
        if (press != null) press.StateChanged += AlCambiarPress;
        if (release != null) release.StateChanged += AlCambiarRelease;
        if (tap != null) tap.Tapped += AlTocar;
    }

    public override void OnDestroy()
    {
        if (press != null) press.StateChanged -= AlCambiarPress;
        if (release != null) release.StateChanged -= AlCambiarRelease;
        if (tap != null) tap.Tapped -= AlTocar;
    }

    void AlCambiarPress(Gesture g)
    {
        if (g.State != GestureState.Recognized) return;
        // A press after a lost release (a cancelled touch) must not shrink the box a second time.
        if (presionado) return;
        if (!(factorReduccionOnPress > 0))
        {
            Log.Error("*** ERROR *** BotonComportamientoPressReleaseTap en '" + Name + "': factorReduccionOnPress=" + factorReduccionOnPress);
            return;
        }
        presionado = true;
        Transform.LocalScale = startScale * factorReduccionOnPress;
        if (caja.Alive())
        {
            caja!.size /= factorReduccionOnPress;
            caja.center /= factorReduccionOnPress;
        }
    }

    void AlCambiarRelease(Gesture g)
    {
        if (g.State == GestureState.Recognized) RestaurarEstadoInicial();
    }

    void AlTocar(Gesture g)
    {
        if (indiceSonidoTap == 0) KitPaneles.Sonar("GUI_In");
        else if (indiceSonidoTap == 1) KitPaneles.Sonar("GUI_Out");
    }

    /// <summary>Back to the first-frame scale, box size and box centre.</summary>
    public void RestaurarEstadoInicial()
    {
        presionado = false;
        Transform.LocalScale = startScale;
        if (caja.Alive())
        {
            caja!.size = startBoxColliderSize;
            caja.center = startBoxColliderCenter;
        }
    }
}

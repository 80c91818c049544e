using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A fade plane in the 3D world that also swallows touches while it is mostly opaque: its collider is on only
/// while the plane's alpha is above one half. Its operations are bound to scene events.
/// </summary>
public class ControlFadeInOut : Component
{
    public GameObject? taparGestosCapasInferiores;
    public float zFadeInOutInicial = -150f;
    public bool fadeOutInicial = true;
    public float esperaFadeOutInicial = 0.2f;
    public float duracionFadeOutInicial = 0.8f;
    public bool iniciarActivadoSiNoHayFadeOutInicial;
    /// <summary>Last alpha asked for; the plane's own alpha moves only through the two fades.</summary>
    public float alphaTaparGestosCapasInferiores;
    public Sequence? sequenceActivarTaparGestosCapasInferiores;
    public Sequence? sequenceDesactivarTaparGestosCapasInferiores;
    public Material? materialTaparGestosCapasInferiores;
    public BoxCollider? boxColliderTaparGestosCapasInferiores;

    public override void Awake()
    {
        if (taparGestosCapasInferiores.Alive())
        {
            materialTaparGestosCapasInferiores = taparGestosCapasInferiores!.GetComponent<Renderer>()?.material;
            boxColliderTaparGestosCapasInferiores = taparGestosCapasInferiores.GetComponent<BoxCollider>();
        }
        else Log.Error("*** ERROR *** ControlFadeInOut en '" + Name + "' sin taparGestosCapasInferiores");
        if (fadeOutInicial)
        {
            alphaTaparGestosCapasInferiores = 1;
            MostrarFade(zFadeInOutInicial);
            RealizarFadeOut(esperaFadeOutInicial, duracionFadeOutInicial, false);
        }
        else if (iniciarActivadoSiNoHayFadeOutInicial)
        {
            alphaTaparGestosCapasInferiores = 1;
            MostrarFade(zFadeInOutInicial);
        }
        else OcultarFade();
    }

    void MatarSecuencias()
    {
        sequenceActivarTaparGestosCapasInferiores?.Kill();
        sequenceDesactivarTaparGestosCapasInferiores?.Kill();
        sequenceActivarTaparGestosCapasInferiores = sequenceDesactivarTaparGestosCapasInferiores = null;
    }

    bool TieneMaterial(string operacion)
    {
        if (materialTaparGestosCapasInferiores != null) return true;
        Log.Error("*** ERROR *** ControlFadeInOut." + operacion + " () sin material en el plano de fundido");
        return false;
    }

    public void RealizarFadeOut(float espera, float duracion, bool timeScaleIndependent)
    {
        MatarSecuencias();
        if (!TieneMaterial("RealizarFadeOut")) return;
        var alpha = materialTaparGestosCapasInferiores!.Fade(0f, duracion)
            .OnUpdate(MostrarBoxColliderTaparGestosCapasInferiores)
            .OnComplete(OcultarFade);
        sequenceDesactivarTaparGestosCapasInferiores = Tween.Sequence().SetUpdate(timeScaleIndependent).AppendInterval(espera).Append(alpha);
    }

    public void RealizarFadeIn(float zFadeInOut, float espera, float duracion, bool timeScaleIndependent, float alphaObjetivo)
    {
        MostrarFade(zFadeInOut);
        MatarSecuencias();
        if (alphaTaparGestosCapasInferiores < 0.1f) alphaTaparGestosCapasInferiores = 0.1f;
        if (!TieneMaterial("RealizarFadeIn")) return;
        var alpha = materialTaparGestosCapasInferiores!.Fade(alphaObjetivo, duracion)
            .OnUpdate(MostrarBoxColliderTaparGestosCapasInferiores);
        sequenceActivarTaparGestosCapasInferiores = Tween.Sequence().SetUpdate(timeScaleIndependent).AppendInterval(espera).Append(alpha);
    }

    public void MostrarFade(float zFadeInOut)
    {
        if (!taparGestosCapasInferiores.Alive()) return;
        var t = taparGestosCapasInferiores!.Transform;
        var p = t.Position;
        t.Position = new Vector3(p.X, p.Y, zFadeInOut);
        taparGestosCapasInferiores.SetActive(true);
    }

    public void OcultarFade()
    {
        if (taparGestosCapasInferiores.Alive()) taparGestosCapasInferiores!.SetActive(false);
    }

    public void ForzarAlphaTaparGestosCapasInferiores(float zFadeInOut, float alphaForzado)
    {
        alphaTaparGestosCapasInferiores = alphaForzado;
        MostrarFade(zFadeInOut);
    }

    /// <summary>The plane swallows touches only while it is mostly opaque (strictly above one half).</summary>
    public void MostrarBoxColliderTaparGestosCapasInferiores()
    {
        if (!boxColliderTaparGestosCapasInferiores.Alive() || materialTaparGestosCapasInferiores == null) return;
        boxColliderTaparGestosCapasInferiores!.Enabled = materialTaparGestosCapasInferiores.Alpha > 0.5f;
    }
}

/// <summary>Gives a widget a box collider the size of its rectangle, so the touch gestures can hit it.</summary>
public class AddBoxColliderParaUIConGestos : Component
{
    public Rect rect;
    public BoxCollider? boxCollider;

    public override void Start()
    {
        if (Transform is not RectTransform rt)
        {
            Log.Error("*** ERROR *** AddBoxColliderParaUIConGestos en '" + Name + "' sin RectTransform");
            return;
        }
        rect = rt.rect;
        boxCollider = GameObject.AddComponent<BoxCollider>();
        boxCollider.size = new Vector3(rect.Width, rect.Height, 1);
    }
}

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

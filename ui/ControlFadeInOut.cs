/*
 * Shows, fades and hides a plane placed at a chosen depth, and switches its collider as its
 * opacity changes. Awake looks up the plane's material and collider, then either shows the plane
 * and fades it out, leaves it showing, or hides it. Both fades first kill the sequences stored by
 * earlier fades, then build a new one that waits and tweens the material's alpha. Each tween
 * update re-evaluates the collider, and a completed fade-out deactivates the plane.
 */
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
    /// <summary>
    /// Read only when fadeOutInicial is false; with both flags false, Awake hides the plane.
    /// </summary>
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
            // Stays null when the plane has no Renderer; TieneMaterial then logs an error and
            // neither fade starts.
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

    /// <summary>
    /// Clears both directions, so that two sequences never drive the same alpha, and a pending
    /// fade-out cannot reach OcultarFade and deactivate a plane that a new fade-in has just shown.
    /// </summary>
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
        // The wait comes before the tween, so the default initial values give 0.2 + 0.8 = 1 second
        // until the plane is hidden.
        sequenceDesactivarTaparGestosCapasInferiores = Tween.Sequence().SetUpdate(timeScaleIndependent).AppendInterval(espera).Append(alpha);
    }

    public void RealizarFadeIn(float zFadeInOut, float espera, float duracion, bool timeScaleIndependent, float alphaObjetivo)
    {
        // The plane has to be active for the fade to be seen, since an earlier fade-out ends by
        // deactivating it.
        MostrarFade(zFadeInOut);
        MatarSecuencias();
        // Raises only the recorded value: 0 becomes 0.1, while 0.5 stays as it is.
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
        // Only the depth changes; x and y keep their current world values.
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
        // With either reference missing, the collider is left as it was.
        if (!boxColliderTaparGestosCapasInferiores.Alive() || materialTaparGestosCapasInferiores == null) return;
        // At alpha 0.6 the collider is on; at exactly 0.5 it is off.
        boxColliderTaparGestosCapasInferiores!.Enabled = materialTaparGestosCapasInferiores.Alpha > 0.5f;
    }
}

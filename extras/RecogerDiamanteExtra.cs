/*
 * Moves one pickup through a list of positions and arms it again at each. Inicializar places it at
 * the first and activates it. A touch by "Personaje" disables the collider, hides the skin and
 * marks, and calls SiguienteTrozoDiamante, which either starts a Saltar to the next position or,
 * past the last, runs ObjetivoConseguido. Saltar gets ActivarDiamanteARecoger as its callback, so
 * touch and hop alternate. The index trozoDiamanteActual and the collider's Enabled flag carry the
 * state between these steps.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The extra diamond ("DiamanteExtra"): each touch sends it hopping in an arc to its next position, a mark
/// showing which way; the touch at the last position takes it.
/// </summary>
public class RecogerDiamanteExtra : PiezaRecogible
{
    public GameObject? skinTrozoDiamante;
    public GameObject? marcaProximoIzq, marcaProximoDer;
    public ParticleSystem? mechaEncendida;
    public ParticleSystem? rastroHumo;
    public GameObject? skinDiamanteFinal;
    public GameObject? efectoRecogerDiamanteFinal;
    public GameObject? sombra;
    public Vector3[] posicionTrozosDiamante = Array.Empty<Vector3>();
    /// <summary>
    /// Index of the position being offered or flown to; it equals the array's length only after the
    /// last touch.
    /// </summary>
    public int trozoDiamanteActual;

    public override void Awake()
    {
        base.Awake();
        skinTrozoDiamante?.SetActive(false);
        marcaProximoIzq?.SetActive(false);
        marcaProximoDer?.SetActive(false);
        skinDiamanteFinal?.SetActive(false);
        sombra?.SetActive(false);
        Emitir(mechaEncendida, false);
        Emitir(rastroHumo, false);
    }

    /// <summary>
    /// Turning off only disables emission and does not stop the system, so Play is called just when
    /// it is not already playing.
    /// </summary>
    static void Emitir(ParticleSystem? ps, bool si)
    {
        if (ps == null) return;
        ps.emission.enabled = si;
        if (si && !ps.isPlaying) ps.Play();
    }

    /// <summary>
    /// Needs at least one position: an empty array throws at index 0.
    /// </summary>
    public void Inicializar(Vector3[] posiciones)
    {
        posicionTrozosDiamante = posiciones;
        trozoDiamanteActual = 0;
        Transform.LocalPosition = posiciones[0];
        GameObject.SetActive(true);
        // Awake turns these particles off and hides the skins, so it must have run before this
        // point or it would undo both calls.
        Emitir(mechaEncendida, true);
        ActivarDiamanteARecoger();
    }

    bool Ultima => trozoDiamanteActual >= posicionTrozosDiamante.Length - 1;

    public void ActivarDiamanteARecoger()
    {
        Emitir(rastroHumo, false);
        if (thisCollider != null) thisCollider.Enabled = true;
        if (!Ultima)
        {
            skinTrozoDiamante?.SetActive(true);
            skinDiamanteFinal?.SetActive(false);
            // Kept to this branch because it reads the position after the current one, which the
            // last position lacks.
            MarcarDireccionProximo();
            skinVisible = skinTrozoDiamante;
        }
        else
        {
            skinTrozoDiamante?.SetActive(false);
            skinDiamanteFinal?.SetActive(true);
            skinVisible = skinDiamanteFinal;
        }
        sombra?.SetActive(true);
        AnimarSkinVisible();
    }

    public void MarcarDireccionProximo()
    {
        marcaProximoIzq?.SetActive(false);
        marcaProximoDer?.SetActive(false);
        // Equal X counts as left, so a purely vertical hop shows the left mark.
        bool derecha = posicionTrozosDiamante[trozoDiamanteActual + 1].X > posicionTrozosDiamante[trozoDiamanteActual].X;
        (derecha ? marcaProximoDer : marcaProximoIzq)?.SetActive(true);
    }

    /// <summary>One endless spin at a time: the last activation's spin ends before the next one starts.</summary>
    public void AnimarSkinVisible()
    {
        PararGiro();
        if (skinVisible == null) return;
        giro = AnimarSkin(skinVisible.Transform, false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje" || thisCollider == null || !thisCollider.Enabled) return;
        PararGiro();
        // Stays off during the hop, so the guard above ignores contacts until the next activation.
        thisCollider.Enabled = false;
        skinVisible?.SetActive(false);
        marcaProximoIzq?.SetActive(false);
        marcaProximoDer?.SetActive(false);
        sombra?.SetActive(false);
        // Must come before the index advances, since the sound depends on Ultima: with 3
        // positions, index 1 would otherwise already play the final sound.
        EfectoRecoger();
        SiguienteTrozoDiamante();
    }

    public void EfectoRecoger() => SonidosUI.Reproducir(Ultima ? "RecogerDiamanteFinal" : "RecogerTrozoDiamante");

    /// <summary>Hop time for a distance.</summary>
    public static float DuracionSalto(float distancia) => 0.6f * MathF.Log(MathF.Max(2f, distancia / 1.5f), 3f);

    public void SiguienteTrozoDiamante()
    {
        trozoDiamanteActual++;
        if (trozoDiamanteActual == posicionTrozosDiamante.Length)
        {
            ObjetivoConseguido();
            return;
        }
        Emitir(rastroHumo, true);
        var hasta = posicionTrozosDiamante[trozoDiamanteActual];
        // A hop of 4.5 lasts 0.6 s (4.5 / 1.5 = 3, whose base 3 log is 1); hops up to 3 long share
        // the minimum of about 0.38 s.
        Saltar(hasta, DuracionSalto(Vector3.Distance(Transform.LocalPosition, hasta)), 0, ActivarDiamanteARecoger, null);
    }

    public void ObjetivoConseguido()
    {
        GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlDiamanteExtra>()?.AnotarDiamanteExtraRecogido();
        Emitir(mechaEncendida, false);
        efectoRecogerDiamanteFinal?.SetActive(true);
    }
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The extra diamond ("DiamanteExtra"): each touch sends it hopping in an arc to its next position, a mark
/// showing which way; the touch at the last position takes it.
/// </summary>
public class RecogerDiamanteExtra : Component
{
    public Collider? thisCollider;
    public GameObject? skinTrozoDiamante;
    public GameObject? marcaProximoIzq, marcaProximoDer;
    public ParticleSystem? mechaEncendida;
    public ParticleSystem? rastroHumo;
    public GameObject? skinDiamanteFinal;
    public GameObject? efectoRecogerDiamanteFinal;
    public GameObject? sombra;
    public Vector3[] posicionTrozosDiamante = Array.Empty<Vector3>();
    public int trozoDiamanteActual;
    public float duracionMovimiento;
    public float yExtraEnImpulso;
    public Sequence? sequenceMovimientoVertical;
    public GameObject? skinVisible;

    Tween? giro;

    public override void Awake()
    {
        thisCollider ??= GetComponent<Collider>();
        if (thisCollider != null) thisCollider.Enabled = false;
        skinTrozoDiamante?.SetActive(false);
        marcaProximoIzq?.SetActive(false);
        marcaProximoDer?.SetActive(false);
        skinDiamanteFinal?.SetActive(false);
        sombra?.SetActive(false);
        Emitir(mechaEncendida, false);
        Emitir(rastroHumo, false);
    }

    static void Emitir(ParticleSystem? ps, bool si)
    {
        if (ps == null) return;
        ps.emission.enabled = si;
        if (si && !ps.isPlaying) ps.Play();
    }

    public void Inicializar(Vector3[] posiciones)
    {
        posicionTrozosDiamante = posiciones;
        trozoDiamanteActual = 0;
        Transform.LocalPosition = posiciones[0];
        GameObject.SetActive(true);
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
        bool derecha = posicionTrozosDiamante[trozoDiamanteActual + 1].X > posicionTrozosDiamante[trozoDiamanteActual].X;
        (derecha ? marcaProximoDer : marcaProximoIzq)?.SetActive(true);
    }

    /// <summary>One endless spin at a time: the last activation's spin ends before the next one starts.</summary>
    public void AnimarSkinVisible()
    {
        giro?.Kill();
        giro = null;
        if (skinVisible == null) return;
        giro = RecogerLlamaDiamante.AnimarSkin(skinVisible.Transform, false);
    }

    /// <summary>The spin running now, if any.</summary>
    internal Tween? Giro => giro is { IsActive: true } ? giro : null;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje" || thisCollider == null || !thisCollider.Enabled) return;
        giro?.Kill();
        giro = null;
        thisCollider.Enabled = false;
        skinVisible?.SetActive(false);
        marcaProximoIzq?.SetActive(false);
        marcaProximoDer?.SetActive(false);
        sombra?.SetActive(false);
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
        sequenceMovimientoVertical?.Kill();
        var desde = Transform.LocalPosition;
        var hasta = posicionTrozosDiamante[trozoDiamanteActual];
        duracionMovimiento = DuracionSalto(Vector3.Distance(desde, hasta));
        sequenceMovimientoVertical = RecogerLlamaDiamante.Arco(Transform, hasta, duracionMovimiento, 0, ActivarDiamanteARecoger, null, out yExtraEnImpulso);
    }

    public void ObjetivoConseguido()
    {
        GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlDiamanteExtra>()?.AnotarDiamanteExtraRecogido();
        Emitir(mechaEncendida, false);
        efectoRecogerDiamanteFinal?.SetActive(true);
    }
}

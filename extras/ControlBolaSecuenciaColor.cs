using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A coloured ball of the flame tree: collectable while its colour heads the sequence, otherwise it shows its
/// explode skin, whose collider bursts the firecracker.
/// </summary>
public class ControlBolaSecuenciaColor : Component
{
    public enum ColorBola { FiltroDerecha = 0, FiltroArriba = 1, FiltroAbajo = 2, SinFiltro = 3 }

    public ColorBola colorBola;
    public GameObject? skinRecoger;
    public Collider? colliderRecoger;
    public GameObject? skinExplotar;
    public Collider? colliderExplotar;
    public GameObject? particulas;
    public GameObject? sombra;
    public ControlAparecerDesaparecer? controlAparecerDesaparecer;
    public ControlLlamaDiamante? controlLlamaDiamante;
    public bool bolaActiva = true;

    public static ColorBola ColorDeTipo(ControlLlamaDiamante.TipoNodo tipo) => tipo switch
    {
        ControlLlamaDiamante.TipoNodo.BolaFiltroDerecha => ColorBola.FiltroDerecha,
        ControlLlamaDiamante.TipoNodo.BolaFiltroAbajo => ColorBola.FiltroAbajo,
        ControlLlamaDiamante.TipoNodo.BolaFiltroArriba => ColorBola.FiltroArriba,
        _ => ColorBola.SinFiltro,
    };

    public override void Awake()
    {
        controlLlamaDiamante = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlLlamaDiamante>();
        controlLlamaDiamante?.ColocadaBolaSecuencia(this);
    }

    public override void Start()
    {
        // The particles leave the ball, so hiding the taken ball leaves them to fade.
        var abuelo = particulas?.Transform.Parent?.Parent;
        if (particulas != null && abuelo != null) particulas.Transform.SetParent(abuelo, true);
    }

    public void ActualizarEstadoSegunColorBolaActivo(ColorBola colorBolaSecuenciaActivo)
    {
        if (!bolaActiva) return;
        bool recoger = colorBola == colorBolaSecuenciaActivo;
        Escalar(skinRecoger, recoger ? 1f : 0.1f);
        Escalar(skinExplotar, recoger ? 0.1f : 1f);
        if (colliderRecoger != null) colliderRecoger.Enabled = recoger;
        if (colliderExplotar != null) colliderExplotar.Enabled = !recoger;
    }

    static void Escalar(GameObject? skin, float s)
    {
        if (skin == null) return;
        skin.Transform.KillTweens();
        skin.Transform.Scale(new Vector3(s, s, s), 0.1f);
    }

    /// <summary>A collectable ball right now: still in play and its colour at the head of the sequence.</summary>
    public bool Recogible => bolaActiva && controlLlamaDiamante != null && controlLlamaDiamante.Cabeza == colorBola;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje") return;
        // Two balls touched in one step: the second one's turn may have passed while the first was taken.
        if (!Recogible) return;
        bolaActiva = false;
        if (colliderRecoger != null) colliderRecoger.Enabled = false;
        skinExplotar?.SetActive(false);
        if (skinRecoger != null)
        {
            var s = skinRecoger;
            s.Transform.KillTweens();
            s.Transform.Move(s.Transform.Position + new Vector3(1, 5, 0), 0.75f).OnComplete(() => { if (s.Alive()) s.SetActive(false); });
            s.Transform.Scale(Vector3.Zero, 0.74f);
        }
        if (sombra != null)
        {
            var s = sombra;
            s.Transform.Move(s.Transform.Position + new Vector3(1, 5, 0), 0.75f).OnComplete(() => { if (s.Alive()) s.SetActive(false); });
        }
        if (controlAparecerDesaparecer != null) controlAparecerDesaparecer.activo = false;
        particulas?.SetActive(false);
        controlLlamaDiamante?.RecogidaBolaSecuencia(colorBola);
        SonidosUI.Reproducir("RecogerTrozoDiamante");
    }
}

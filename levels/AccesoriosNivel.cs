using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>A hanging sheep: plays its hanging animation while something lifts it above where it stood.</summary>
public class Final0ControlAnimatorOveja : Component
{
    internal Animator? animator;
    internal Transform? oveja;
    internal float yInicioColgarOveja;

    public override void Start()
    {
        animator = GameObject.GetComponentInChildren<Animator>(true);
        oveja = Transform;
        yInicioColgarOveja = Transform.Position.Y + 0.05f;
    }

    public override void Update() => animator?.SetBool("Colgando", Transform.Position.Y > yInicioColgarOveja);
}

/// <summary>A wall that slides away when the character touches this volume.</summary>
public class Final1QuitarPared : Component
{
    public GameObject? pared;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje" || pared == null) return;
        pared.Transform.LocalMoveZ(95f, 3f).SetEase(Ease.OutQuad);
    }
}

/// <summary>A floating object that bobs up and down and turns a whole turn one way, then back.</summary>
public class Nivel0x2GirarFiltro : Component
{
    public override void Start()
    {
        Transform.MoveY(Transform.Position.Y + 0.3f, 2f).SetLoops(-1, LoopType.Yoyo);
        var inicial = Transform.Rotation;
        Tween.Float(0f, 360f, 4f, a => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathF.PI / 180f) * inicial)
            .SetTarget(Transform).SetLoops(-1, LoopType.Yoyo);
    }
}

/// <summary>
/// A push for the fireball riding a moving platform: once the platform has moved while the ball lies in this
/// volume, the ball gets a nudge and a spin the way the platform went. Once in the component's life.
/// </summary>
public class Nivel0x59GirarBola : Component
{
    public Transform? plataformaAguantaBola;
    public bool efectoAplicado;
    public float ultimoValorX;

    public override void OnTriggerEnter(Collider other)
    {
        Log.Debug("[Nivel0x59GirarBola] entra " + other.GameObject.Name);
        if (other.GameObject.Name == "BolaFuego" && plataformaAguantaBola != null) ultimoValorX = plataformaAguantaBola.LocalPosition.X;
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name != "BolaFuego" || efectoAplicado || plataformaAguantaBola == null) return;
        float x = plataformaAguantaBola.LocalPosition.X;
        if (x == ultimoValorX) return;
        var rb = other.GameObject.GetComponent<Rigidbody>();
        if (rb == null) return;
        float s = x > ultimoValorX ? 1f : -1f;
        Log.Debug(s > 0 ? "bola hacia la derecha" : "bola hacia la izquierda");
        rb.AddForce(new Vector3(0.2f * s, 0, 0), ForceMode.VelocityChange);
        rb.AddRelativeTorque(new Vector3(0, 0, -0.3f * s), ForceMode.Impulse);
        efectoAplicado = true;
    }
}

/// <summary>
/// The end of a level without water: touching this volume stops the character and the fuse, counts the level as
/// done and goes on to the next level behind a dark screen. Only the first touch counts.
/// </summary>
public class ActivarNivelFinal : Component
{
    /// <summary>The character has reached it: the level is over.</summary>
    public bool Activado { get; private set; }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje" || Activado) return;
        // A second touch would record another finish and start a second load.
        Activado = true;
        var personaje = GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>();
        if (personaje != null) personaje.permisoMover = false;
        GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>()?.ActivarEstadoNivelFinal();
        GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>()?.ActualizarFinDeNivelSelOkSinAgua();
        StartRoutine(Salir());
    }

    IEnumerator Salir()
    {
        yield return Wait.Seconds(1.25f);
        GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>()?.FadeInPanelFondo(1, 0.5f);
        var musica = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        musica?.FadeOut(0.5f);
        yield return Wait.Seconds(0.5f);
        var cargador = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (cargador != null && cargador.CargarSiguienteNivel()) musica?.PlayMusicaJuego();
    }
}

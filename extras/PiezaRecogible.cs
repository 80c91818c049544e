using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// What the extra diamond and the flame tree's nodes share: a pick-up box that stays off until the piece has
/// landed, the hop in an arc to its next place and the endless turn of the skin shown.
/// </summary>
public abstract class PiezaRecogible : Component
{
    public Collider? thisCollider;
    public float duracionMovimiento;
    public float yExtraEnImpulso;
    public Sequence? sequenceMovimientoVertical;
    public GameObject? skinVisible;

    private protected Tween? giro;

    public override void Awake()
    {
        thisCollider ??= GetComponent<Collider>();
        if (thisCollider != null) thisCollider.Enabled = false;
    }

    /// <summary>The spin running now, if any.</summary>
    internal Tween? Giro => giro is { IsActive: true } ? giro : null;

    private protected void PararGiro()
    {
        giro?.Kill();
        giro = null;
    }

    /// <summary>Hops from here to <paramref name="hasta"/>; a hop still under way is dropped.</summary>
    private protected void Saltar(Vector3 hasta, float duracion, float retardo, Action alLlegar, Action? alSalir)
    {
        sequenceMovimientoVertical?.Kill();
        duracionMovimiento = duracion;
        sequenceMovimientoVertical = Arco(Transform, hasta, duracion, retardo, alLlegar, alSalir, out yExtraEnImpulso);
    }

    /// <summary>How far the arc climbs above the higher end.</summary>
    public static float AlturaArco(float x0, float x1) => MathF.Max(1.1f, MathF.Log(MathF.Abs(x0 - x1)));

    /// <summary>
    /// The hop: x runs straight to the target while y climbs above the higher end and falls onto it; z stays.
    /// Returns the vertical sequence.
    /// </summary>
    public static Sequence Arco(Transform t, Vector3 hasta, float duracion, float retardo, Action alLlegar, Action? alSalir, out float altura)
    {
        var desde = t.LocalPosition;
        t.LocalMoveX(hasta.X, duracion).SetEase(Ease.Linear).SetDelay(retardo).OnComplete(alLlegar);
        altura = AlturaArco(desde.X, hasta.X);
        var s = Tween.Sequence();
        if (alSalir != null) s.AppendCallback(alSalir);
        s.Append(t.LocalMoveY(MathF.Max(desde.Y, hasta.Y) + altura, duracion / 2).SetEase(Ease.OutQuad));
        s.Append(t.LocalMoveY(hasta.Y, duracion / 2).SetEase(Ease.InQuad));
        s.SetEase(Ease.Linear).SetDelay(retardo);
        return s;
    }

    /// <summary>An endless turn, forth and back, started at a random second so neighbours do not turn in step.</summary>
    public static Tween AnimarSkin(Transform t, bool desfasar)
    {
        var giro = t.LocalRotate(new Vector3(0, 360, 0), 4f, RotateMode.Numeric).SetRelative().SetEase(Ease.InOutBack).SetLoops(-1, LoopType.Yoyo);
        if (desfasar) giro.Goto(Rng.Range(0, 8), true);
        return giro;
    }
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// One firework rocket of the results panel: it climbs from where it was placed, bursts into a ring of sparks and
/// fades. It stays under the fireworks container until the results routine clears it. Real time, so it also
/// plays while the game is paused.
/// </summary>
public class PalmeraFuegosArtificiales : Component
{
    public float alturaSubida = 620f;
    public float derivaX = 160f;
    public float duracionSubida = 0.9f;
    public float duracionExplosion = 0.7f;
    public int numChispas = 10;
    public float radioExplosion = 150f;

    static readonly Color[] colores = { EstiloUI.Mecha, EstiloUI.Petardo, EstiloUI.Agua, new(1f, 0.9f, 0.4f) };

    public override void Start()
    {
        var rt = GameObject.Transform as RectTransform;
        if (rt == null) return;
        var inicio = rt.anchoredPosition;
        // A mirrored rocket (turned about the vertical axis) drifts the other way, towards the card.
        float sentido = Vector3.Transform(Vector3.UnitX, GameObject.Transform.LocalRotation).X < 0 ? -1f : 1f;
        var cima = inicio + new Vector2(sentido * derivaX, alturaSubida);
        rt.TweenAnchorPos(cima, duracionSubida).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(Explotar);
    }

    void Explotar()
    {
        if (!GameObject.Alive()) return;
        var img = GameObject.GetComponent<Image>();
        if (img != null) img.Fade(0f, 0.2f).SetUpdate(true);
        var color = colores[Rng.Range(0, colores.Length)];
        for (int i = 0; i < numChispas; i++)
        {
            var chispa = EstiloUI.Widget(GameObject, "Chispa" + i, new Vector2(18, 18));
            var ci = chispa.AddComponent<Image>();
            ci.sprite = PlantillaPanelesUI.SpriteChispa;
            ci.color = color;
            ci.raycastTarget = false;
            float ang = i * MathF.Tau / numChispas;
            var rtc = (RectTransform)chispa.Transform;
            rtc.TweenAnchorPos(new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * radioExplosion, duracionExplosion).SetEase(Ease.OutQuad).SetUpdate(true);
            ci.Fade(0f, duracionExplosion).SetEase(Ease.InQuad).SetUpdate(true);
        }
    }
}

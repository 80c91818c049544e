using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Tween shortcuts for widgets; each tween's target is the widget component, so it dies with it.</summary>
public static class WidgetTweens
{
    static TweenModule ModuleOf(Component c) => c.GameObject.World.GetModule<TweenModule>();

    static Tweener<float> F(Component c, Func<float> get, Action<float> set, float end, float duration) =>
        new Tweener<float>(ModuleOf(c), get, set, end, duration).SetTarget(c);

    static Tweener<Vector2> V2(Component c, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new Tweener<Vector2>(ModuleOf(c), get, set, end, duration).SetTarget(c);

    /// <summary>Fades an image's or text's colour alpha.</summary>
    public static Tweener<float> Fade(this Graphic g, float endAlpha, float duration) =>
        F(g, () => g.color.A, a => g.Alpha = a, endAlpha, duration);

    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration) =>
        new Tweener<Color>(ModuleOf(g), () => g.color, c => g.color = c, end, duration).SetTarget(g);

    /// <summary>Fades a widget group's alpha.</summary>
    public static Tweener<float> Fade(this CanvasGroup g, float endAlpha, float duration) =>
        F(g, () => g.alpha, a => g.alpha = a, endAlpha, duration);

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        V2(rt, () => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration);

    public static Tweener<float> TweenAnchorPosX(this RectTransform rt, float end, float duration) =>
        F(rt, () => rt.anchoredPosition.X, x => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y), end, duration);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rt, float end, float duration) =>
        F(rt, () => rt.anchoredPosition.Y, y => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y), end, duration);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        V2(rt, () => rt.sizeDelta, v => rt.sizeDelta = v, end, duration);

    /// <summary>Scrolls to a normalised position (0..1 on each axis).</summary>
    public static Tweener<Vector2> TweenNormalizedPosition(this ScrollRect s, Vector2 end, float duration) =>
        V2(s, () => s.normalizedPosition, v => s.normalizedPosition = v, end, duration);

    public static Tweener<float> TweenHorizontalNormalizedPosition(this ScrollRect s, float end, float duration) =>
        F(s, () => s.horizontalNormalizedPosition, v => s.horizontalNormalizedPosition = v, end, duration);

    public static Tweener<float> TweenVerticalNormalizedPosition(this ScrollRect s, float end, float duration) =>
        F(s, () => s.verticalNormalizedPosition, v => s.verticalNormalizedPosition = v, end, duration);
}

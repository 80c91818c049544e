/*
 * Builds tweeners for widget properties by handing a getter and a setter to TweenShortcuts.On,
 * which registers them with the tween module of the widget's own world. The getter is not called
 * here but when the tween starts, so changes made to the widget during a delay count. The returned
 * tweener can be chained with the TweenSettings calls.
 */
using System.Numerics;
using static Tindrel.Engine.TweenShortcuts;

namespace Tindrel.Engine;

/// <summary>Tween shortcuts for widgets; each tween's target is the widget component, so it dies with it.</summary>
public static class WidgetTweens
{
    /// <summary>Fades an image's or text's colour alpha.</summary>
    public static Tweener<float> Fade(this Graphic g, float endAlpha, float duration) =>
        On(g, () => g.color.A, a => g.Alpha = a, endAlpha, duration);

    /// <summary>
    /// Writes all four channels, alpha included, so it competes with a Fade running on the same
    /// graphic.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration) =>
        On(g, () => g.color, c => g.color = c, end, duration);

    /// <summary>Fades a widget group's alpha.</summary>
    public static Tweener<float> Fade(this CanvasGroup g, float endAlpha, float duration) =>
        On(g, () => g.alpha, a => g.alpha = a, endAlpha, duration);

    /// <summary>
    /// Sets both axes, overwriting what a single-axis position tween wrote earlier in the frame.
    /// </summary>
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        On(rt, () => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration);

    /// <summary>
    /// The setter rereads Y on every write, so a Y tween can run alongside: halfway from X 10 to 30
    /// it writes 20 with whatever Y is then.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rt, float end, float duration) =>
        On(rt, () => rt.anchoredPosition.X, x => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y), end, duration);

    /// <summary>
    /// Keeps the current X in the same way.
    /// </summary>
    public static Tweener<float> TweenAnchorPosY(this RectTransform rt, float end, float duration) =>
        On(rt, () => rt.anchoredPosition.Y, y => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y), end, duration);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        On(rt, () => rt.sizeDelta, v => rt.sizeDelta = v, end, duration);

    /// <summary>Scrolls to a normalised position (0..1 on each axis).</summary>
    public static Tweener<Vector2> TweenNormalizedPosition(this ScrollRect s, Vector2 end, float duration) =>
        On(s, () => s.normalizedPosition, v => s.normalizedPosition = v, end, duration);

    public static Tweener<float> TweenHorizontalNormalizedPosition(this ScrollRect s, float end, float duration) =>
        On(s, () => s.horizontalNormalizedPosition, v => s.horizontalNormalizedPosition = v, end, duration);

    public static Tweener<float> TweenVerticalNormalizedPosition(this ScrollRect s, float end, float duration) =>
        On(s, () => s.verticalNormalizedPosition, v => s.verticalNormalizedPosition = v, end, duration);
}

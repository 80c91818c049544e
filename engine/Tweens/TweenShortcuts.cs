namespace Tindrel.Engine;

/// <summary>What the transform, widget and presentation shortcuts share: the tween module of a component's world and a tweener aimed at its target.</summary>
internal static class TweenShortcuts
{
    internal static TweenModule ModuleOf(Component c) => c.GameObject.World.GetModule<TweenModule>();

    internal static Tweener<T> On<T>(TweenModule m, object target, Func<T> get, Action<T> set, T end, float duration) where T : struct =>
        new Tweener<T>(m, get, set, end, duration).SetTarget(target);

    /// <summary>A tweener in the component's world whose target is the component, so it dies with it.</summary>
    internal static Tweener<T> On<T>(Component c, Func<T> get, Action<T> set, T end, float duration) where T : struct =>
        On(ModuleOf(c), c, get, set, end, duration);
}

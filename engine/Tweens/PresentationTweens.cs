using static Tindrel.Engine.TweenShortcuts;

namespace Tindrel.Engine;

/// <summary>
/// Tween shortcuts for materials, sprites, 3D texts, lights and sounds. Each tween's target is the
/// object named (kill them with <c>Tween.KillTarget(x)</c>); a renderer's own material copy dies with its renderer.
/// </summary>
public static class PresentationTweens
{
    static TweenModule CurrentModule => World.Current.GetModule<TweenModule>();

    // The material overload hides the shared one by name, so the component one is named again here.
    static TweenModule ModuleOf(Component c) => TweenShortcuts.ModuleOf(c);
    static TweenModule ModuleOf(Material m) => m.Owner != null ? ModuleOf(m.Owner) : CurrentModule;

    // ----- materials -----

    /// <summary>Fades the material's main colour alpha.</summary>
    public static Tweener<float> Fade(this Material m, float endAlpha, float duration)
    {
        var t = On(ModuleOf(m), m, () => m.Alpha, a => m.Alpha = a, endAlpha, duration);
        t.SetLifeline(m.Owner);
        return t;
    }

    /// <summary>Tweens the material's main colour (alpha included).</summary>
    public static Tweener<Color> TweenColor(this Material m, Color end, float duration)
    {
        var t = On(ModuleOf(m), m, () => m.color, c => m.color = c, end, duration);
        t.SetLifeline(m.Owner);
        return t;
    }

    /// <summary>Tweens a named colour of the material.</summary>
    public static Tweener<Color> TweenColor(this Material m, Color end, string property, float duration)
    {
        var t = On(ModuleOf(m), m, () => m.GetColor(property), c => m.SetColor(property, c), end, duration);
        t.SetLifeline(m.Owner);
        return t;
    }

    /// <summary>Tweens a named float of the material.</summary>
    public static Tweener<float> TweenFloat(this Material m, string property, float end, float duration)
    {
        var t = On(ModuleOf(m), m, () => m.GetFloat(property), v => m.SetFloat(property, v), end, duration);
        t.SetLifeline(m.Owner);
        return t;
    }

    /// <summary>Fades this renderer's own copy of its first material (made on first use); nothing to fade gives null.</summary>
    public static Tweener<float>? FadeMaterial(this Renderer r, float endAlpha, float duration)
    {
        var m = r.material;
        if (m == null) { Log.Warning("Tween: " + r + " no tiene material"); return null; }
        return m.Fade(endAlpha, duration);
    }

    // ----- sprites and 3D texts -----

    public static Tweener<float> Fade(this SpriteRenderer s, float endAlpha, float duration) =>
        On(ModuleOf(s), s, () => s.color.A, a => s.color.A = a, endAlpha, duration);

    public static Tweener<Color> TweenColor(this SpriteRenderer s, Color end, float duration) =>
        On(ModuleOf(s), s, () => s.color, c => s.color = c, end, duration);

    public static Tweener<float> Fade(this TextMesh t, float endAlpha, float duration) =>
        On(ModuleOf(t), t, () => t.color.A, a => t.color.A = a, endAlpha, duration);

    public static Tweener<Color> TweenColor(this TextMesh t, Color end, float duration) =>
        On(ModuleOf(t), t, () => t.color, c => t.color = c, end, duration);

    // ----- lights -----

    public static Tweener<float> TweenIntensity(this Light l, float end, float duration) =>
        On(ModuleOf(l), l, () => l.intensity, v => l.intensity = v, end, duration);

    public static Tweener<Color> TweenColor(this Light l, Color end, float duration) =>
        On(ModuleOf(l), l, () => l.color, c => l.color = c, end, duration);

    // ----- sound -----

    /// <summary>Tweens the source's volume (kept within 0..1 by the source).</summary>
    public static Tweener<float> TweenVolume(this AudioSource a, float end, float duration) =>
        On(ModuleOf(a), a, () => a.Volume, v => a.Volume = v, end, duration);

    // ----- cameras -----

    public static Tweener<float> TweenOrthographicSize(this Camera c, float end, float duration) =>
        On(ModuleOf(c), c, () => c.orthographicSize, v => c.orthographicSize = v, end, duration);

    public static Tweener<float> TweenFieldOfView(this Camera c, float end, float duration) =>
        On(ModuleOf(c), c, () => c.fieldOfView, v => c.fieldOfView = v, end, duration);

    // ----- projectors -----

    public static Tweener<float> TweenOrthographicSize(this Projector p, float end, float duration) =>
        On(ModuleOf(p), p, () => p.orthographicSize, v => p.orthographicSize = v, end, duration);
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// The transform of a widget: a rectangle placed inside its parent's rectangle by anchors (fractions
/// of the parent, min and max corners), a pivot (fraction of its own size), an anchored position
/// (the pivot's offset from the anchor point, which is the local position's x and y) and a size
/// delta (size minus the anchors' span). Local scale scales the rectangle and its children about
/// the pivot. Units are the canvas's reference units (a 1024 x 768 layout).
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);
    /// <summary>
    /// Extra scale and shift that a fitting component (<see cref="FitInSafeArea"/>) drives each frame, on top of
    /// the local scale and the anchored position, so tweens of those two keep working; 1 and zero otherwise.
    /// </summary>
    public float fitScale = 1f;
    public Vector2 fitOffset;

    /// <summary>The pivot's offset from the anchor reference point; stored as the local position's x, y.</summary>
    public Vector2 anchoredPosition
    {
        get { var p = LocalPosition; return new Vector2(p.X, p.Y); }
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>Both anchors at once (the drag indicator of the steering strip moves this way).</summary>
    public void SetAnchors(Vector2 min, Vector2 max) { anchorMin = min; anchorMax = max; }

    /// <summary>This rectangle in its own units, relative to its pivot (like a local rect).</summary>
    public Rect rect { get { UILayout.Compute(this, out var r, out _); return r; } }

    /// <summary>The laid-out width and height in reference units (before scale).</summary>
    public Vector2 Size => rect.Size;

    /// <summary>The rectangle on screen in pixels (origin bottom-left), for the current window.</summary>
    public Rect ScreenRect { get { UILayout.Compute(this, out var r, out var f); return f.Map(r); } }

    /// <summary>Sets the size along one axis keeping the anchors (changes the size delta).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = UILayout.ParentSize(this);
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Stretches over the whole parent (anchors 0..1, no size delta, centred).</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this widget is drawn on: the outermost canvas above it.</summary>
    public Canvas? RootCanvas => UILayout.RootCanvasOf(this);
}

/// <summary>Maps a widget's own units to screen pixels: screen = Origin + local x Scale.</summary>
public readonly record struct UIFrame(Vector2 Origin, Vector2 Scale)
{
    public Vector2 Map(Vector2 local) => Origin + local * Scale;

    public Rect Map(Rect local)
    {
        var a = Map(local.Min);
        var b = Map(local.Max);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public Vector2 Unmap(Vector2 screen) => new(
        Scale.X == 0 ? 0 : (screen.X - Origin.X) / Scale.X,
        Scale.Y == 0 ? 0 : (screen.Y - Origin.Y) / Scale.Y);
}

/// <summary>Rectangle arithmetic shared by the widgets, the hit tests and the draw list.</summary>
public static class UILayout
{
    /// <summary>The rectangle of the canvas root: the whole screen in reference units.</summary>
    internal static void RootFrame(Canvas? canvas, out Rect local, out UIFrame frame)
    {
        float s = canvas != null ? canvas.ScaleFactor : Canvas.DefaultScale();
        var screen = new Vector2(Screen.Width, Screen.Height);
        local = new Rect(0, 0, screen.X / s, screen.Y / s);
        frame = new UIFrame(Vector2.Zero, new Vector2(s, s));
    }

    /// <summary>A child rectangle inside its parent's rectangle and frame.</summary>
    public static void Child(RectTransform rt, Rect parent, UIFrame parentFrame, out Rect local, out UIFrame frame)
    {
        var aMin = parent.Min + rt.anchorMin * parent.Size;
        var aMax = parent.Min + rt.anchorMax * parent.Size;
        var size = aMax - aMin + rt.sizeDelta;
        var pivotPos = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition + rt.fitOffset;
        local = new Rect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);
        var s = rt.LocalScale;
        frame = new UIFrame(parentFrame.Map(pivotPos), parentFrame.Scale * new Vector2(s.X, s.Y) * rt.fitScale);
    }

    static bool IsCanvasRoot(Transform t) =>
        t.GameObject.GetComponent<Canvas>() != null && (t.Parent == null || t.Parent.GameObject.GetComponentInParent<Canvas>(true) == null);

    /// <summary>Computes a widget's own rectangle and its frame by walking up to the canvas.</summary>
    public static void Compute(Transform t, out Rect local, out UIFrame frame)
    {
        if (t.Parent == null || IsCanvasRoot(t))
        {
            RootFrame(t.GameObject.GetComponent<Canvas>(), out local, out frame);
            return;
        }
        Compute(t.Parent, out var pr, out var pf);
        if (t is RectTransform rt) Child(rt, pr, pf, out local, out frame);
        else { local = pr; frame = pf; } // a plain transform passes its parent's rectangle through
    }

    internal static Vector2 ParentSize(RectTransform rt)
    {
        if (rt.Parent == null || IsCanvasRoot(rt)) { RootFrame(rt.GameObject.GetComponent<Canvas>(), out var r, out _); return r.Size; }
        Compute(rt.Parent, out var pr, out _);
        return pr.Size;
    }

    internal static Canvas? RootCanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p != null; p = p.Parent)
        {
            var c = p.GameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }

    /// <summary>Screen point to a widget's own units (relative to its pivot).</summary>
    public static Vector2 ScreenToLocal(RectTransform rt, Vector2 screen)
    {
        Compute(rt, out _, out var f);
        return f.Unmap(screen);
    }
}

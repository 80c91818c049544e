using System.Numerics;

namespace Tindrel.Engine;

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

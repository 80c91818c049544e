using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Keeps the content of a whole-screen panel inside the window, <see cref="margin"/> units from its edges and
/// clear of every <see cref="KeepClear"/> widget, by driving the panel's <see cref="RectTransform.fitScale"/> and
/// <see cref="RectTransform.fitOffset"/>: full size where it fits, else the largest scale at which a small shift
/// finds room. The content is every fixed-size graphic below the panel, except widgets pinned to a side or a
/// corner of the panel (they follow the window's edges; while one shows, the shift is bounded so they stay on screen) and subtrees
/// marked <see cref="FitIgnore"/> (effects that fly about). Acts only
/// while the panel covers its parent; a banner anchored elsewhere is left alone.
/// </summary>
public sealed class FitInSafeArea : Component
{
    public float margin = 16f;
    /// <summary>The smallest scale tried; below it the panel stays at this scale, centred.</summary>
    public float minScale = 0.3f;

    const float Step = 0.01f;

    public override void Awake() => GameObject.World.GetModule<UISystem>();

    public override void OnDisable()
    {
        if (Transform is RectTransform rt) { rt.fitScale = 1f; rt.fitOffset = Vector2.Zero; }
    }

    /// <summary>Computes and applies the fit now (the UI system does it every frame).</summary>
    public void Fit() => Fit(null);

    /// <param name="drawOrder">the widgets in draw order, when the caller has them at hand</param>
    internal void Fit(List<Transform>? drawOrder)
    {
        if (Transform is not RectTransform rt) return;
        if (rt.anchorMin != Vector2.Zero || rt.anchorMax != Vector2.One || rt.sizeDelta != Vector2.Zero)
        {
            rt.fitScale = 1f; rt.fitOffset = Vector2.Zero;
            return;
        }
        var ui = GameObject.World.FindModule<UISystem>();
        var obstacles = ui == null ? new List<Rect>() : drawOrder != null ? ui.KeepClearRects(Transform, drawOrder) : ui.KeepClearRects(Transform);
        var (scale, offset) = Solve(rt, obstacles);
        rt.fitScale = scale;
        rt.fitOffset = offset;
    }

    (float scale, Vector2 offset) Solve(RectTransform rt, List<Rect> obstaclesOnScreen)
    {
        // The panel's own rectangle and units without any scale of its own: its pivot is the origin.
        Rect parentRect; UIFrame parentFrame;
        if (rt.Parent != null) UILayout.Compute(rt.Parent, out parentRect, out parentFrame);
        else UILayout.RootFrame(null, out parentRect, out parentFrame);
        var pivotUnits = parentRect.Min + parentRect.Size * rt.pivot;
        var pivotScreen = parentFrame.Map(pivotUnits);
        var unit = parentFrame.Scale;
        if (unit.X <= 0 || unit.Y <= 0) return (1f, Vector2.Zero);
        var own = new Rect(parentRect.X - pivotUnits.X, parentRect.Y - pivotUnits.Y, parentRect.Width, parentRect.Height);

        Rect ToUnits(Rect screen) => Rect.MinMax((screen.XMin - pivotScreen.X) / unit.X, (screen.YMin - pivotScreen.Y) / unit.Y,
            (screen.XMax - pivotScreen.X) / unit.X, (screen.YMax - pivotScreen.Y) / unit.Y);

        var (content, pinned) = ContentBounds(rt, own);
        if (content is not { } c) return (1f, Vector2.Zero);
        var window = ToUnits(new Rect(0, 0, Screen.Width, Screen.Height));
        var safe = Rect.MinMax(window.XMin + margin, window.YMin + margin, window.XMax - margin, window.YMax - margin);
        var obstacles = obstaclesOnScreen.Select(ToUnits).ToList();
        return Place(c, pinned ? own : null, safe, obstacles, margin, minScale);
    }

    /// <summary>
    /// The largest scale (at most 1) and the smallest shift at which <paramref name="content"/>, scaled about the
    /// origin, lies inside <paramref name="safe"/>, clear of the obstacles by <paramref name="gap"/>; with a
    /// <paramref name="panel"/> rectangle, the shift is no larger than what keeps it, scaled, inside its unscaled self.
    /// </summary>
    public static (float scale, Vector2 offset) Place(Rect content, Rect? panel, Rect safe, IReadOnlyList<Rect> obstacles, float gap, float minScale)
    {
        var xs = new List<float>(); var ys = new List<float>();
        for (float s = 1f; s >= minScale - 1e-4f; s -= Step)
        {
            var c = Scaled(content, s);
            var limit = panel is { } p ? new Vector2(p.Width * (1 - s) * 0.5f, p.Height * (1 - s) * 0.5f) : new Vector2(float.PositiveInfinity);
            xs.Clear(); ys.Clear();
            float fx = Into(c.XMin, c.XMax, safe.XMin, safe.XMax), fy = Into(c.YMin, c.YMax, safe.YMin, safe.YMax);
            xs.Add(fx); ys.Add(fy);
            foreach (var o in obstacles)
            {
                xs.Add(o.XMin - gap - c.XMax); xs.Add(o.XMax + gap - c.XMin);
                ys.Add(o.YMin - gap - c.YMax); ys.Add(o.YMax + gap - c.YMin);
            }
            Vector2? best = null;
            void Try(float ox, float oy)
            {
                var d = new Vector2(ox, oy);
                if (MathF.Abs(ox) > limit.X + 1e-3f || MathF.Abs(oy) > limit.Y + 1e-3f) return;
                var moved = new Rect(c.X + ox, c.Y + oy, c.Width, c.Height);
                if (!Inside(moved, safe)) return;
                foreach (var o in obstacles) if (Overlaps(moved, o)) return;
                if (best == null || d.LengthSquared() < best.Value.LengthSquared()) best = d;
            }
            foreach (var oy in ys) Try(fx, oy);
            foreach (var ox in xs) Try(ox, fy);
            foreach (var ox in xs) foreach (var oy in ys) Try(ox, oy);
            if (best is { } b) return (MathF.Round(s, 2), b);
        }
        return (minScale, Vector2.Zero);
    }

    static Rect Scaled(Rect r, float s) => new(r.X * s, r.Y * s, r.Width * s, r.Height * s);

    /// <summary>The shift that brings [a0, a1] inside [b0, b1] (0 when it is; centred when it cannot fit).</summary>
    static float Into(float a0, float a1, float b0, float b1)
    {
        if (a1 - a0 > b1 - b0) return (b0 + b1) * 0.5f - (a0 + a1) * 0.5f;
        if (a0 < b0) return b0 - a0;
        if (a1 > b1) return b1 - a1;
        return 0;
    }

    static bool Inside(Rect a, Rect b) => a.XMin >= b.XMin - 1e-3f && a.XMax <= b.XMax + 1e-3f && a.YMin >= b.YMin - 1e-3f && a.YMax <= b.YMax + 1e-3f;

    static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax - 1e-3f && b.XMin < a.XMax - 1e-3f && a.YMin < b.YMax - 1e-3f && b.YMin < a.YMax - 1e-3f;

    /// <summary>The union of the fixed-size graphics below the panel, in its units relative to its pivot, ignoring their scales.</summary>
    static (Rect? bounds, bool pinned) ContentBounds(RectTransform panel, Rect own)
    {
        Rect? bounds = null;
        bool pinned = false;
        void Walk(Transform t, Rect parent, bool parentIsPanelArea)
        {
            foreach (var ch in t.Children)
            {
                if (!ch.GameObject.ActiveSelf || ch is not RectTransform rt) continue;
                if (ch.GameObject.GetComponent<FitIgnore>() is { Enabled: true }) continue;
                var aMin = parent.Min + rt.anchorMin * parent.Size;
                var aMax = parent.Min + rt.anchorMax * parent.Size;
                var size = aMax - aMin + rt.sizeDelta;
                var pivot = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition;
                var r = new Rect(pivot.X - rt.pivot.X * size.X, pivot.Y - rt.pivot.Y * size.Y, size.X, size.Y);
                bool point = rt.anchorMin == rt.anchorMax;
                // Pinned to a side of the window: not content, and what it holds follows it.
                if (point && parentIsPanelArea && rt.anchorMin != new Vector2(0.5f, 0.5f)) { pinned |= ShowsSomething(ch); continue; }
                if (point && HasGraphic(ch.GameObject))
                    bounds = bounds is { } b ? Rect.MinMax(MathF.Min(b.XMin, r.XMin), MathF.Min(b.YMin, r.YMin), MathF.Max(b.XMax, r.XMax), MathF.Max(b.YMax, r.YMax)) : r;
                bool covers = !point && MathF.Abs(r.X - own.X) < 0.5f && MathF.Abs(r.Y - own.Y) < 0.5f
                    && MathF.Abs(r.Width - own.Width) < 0.5f && MathF.Abs(r.Height - own.Height) < 0.5f;
                Walk(ch, r, parentIsPanelArea && covers);
            }
        }
        Walk(panel, own, true);
        return (bounds, pinned);
    }

    static bool ShowsSomething(Transform t)
    {
        if (!t.GameObject.ActiveSelf) return false;
        if (HasGraphic(t.GameObject)) return true;
        foreach (var ch in t.Children) if (ShowsSomething(ch)) return true;
        return false;
    }

    static bool HasGraphic(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Graphic g && g.Enabled && g.color.A > 0) return true;
        return false;
    }
}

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

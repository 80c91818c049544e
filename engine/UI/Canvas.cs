using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// The root of a widget tree drawn over the screen. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>
/// the tree is laid out in reference units: by default the height always spans 768 units and
/// the width F x 1024, with F = (width x 768 / 1024) / height. With <see cref="expand"/> (the default) a
/// screen narrower than the reference shape keeps the whole reference instead: the width spans 1024 units
/// and the height grows, so nothing authored for 1024 x 768 falls off a portrait window. Canvases draw in
/// <see cref="sortingOrder"/> order (then in tree order); inside a canvas, sibling order is draw order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1024, ReferenceHeight = 768;

    public int sortingOrder;
    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(ReferenceWidth, ReferenceHeight);
    /// <summary>0 fits the width to the reference, 1 the height; between, a blend (log scale).</summary>
    public float matchWidthOrHeight = 1f;
    public float constantScaleFactor = 1f;
    /// <summary>The scale never lets the reference rectangle overflow the screen (see the class notes).</summary>
    public bool expand = true;

    public float ScaleFactor
    {
        get
        {
            if (scaleMode == CanvasScaleMode.ConstantPixelSize) return constantScaleFactor > 0 ? constantScaleFactor : 1f;
            float s = Scale(Screen.Width, Screen.Height, referenceResolution, matchWidthOrHeight);
            return expand ? MathF.Min(s, Expand(Screen.Width, Screen.Height, referenceResolution)) : s;
        }
    }

    internal static float DefaultScale() => MathF.Min(Scale(Screen.Width, Screen.Height, new Vector2(ReferenceWidth, ReferenceHeight), 1f),
        Expand(Screen.Width, Screen.Height, new Vector2(ReferenceWidth, ReferenceHeight)));

    /// <summary>The largest scale at which the whole reference rectangle fits the screen.</summary>
    static float Expand(float w, float h, Vector2 reference) =>
        reference.X <= 0 || reference.Y <= 0 || w <= 0 || h <= 0 ? 1f : MathF.Min(w / reference.X, h / reference.Y);

    internal static float Scale(float w, float h, Vector2 reference, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0 || w <= 0 || h <= 0) return 1f;
        float lw = MathF.Log2(w / reference.X), lh = MathF.Log2(h / reference.Y);
        return MathF.Pow(2, lw + (lh - lw) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>The canvas size in reference units for the current window.</summary>
    public Vector2 Size { get { float s = ScaleFactor; return new Vector2(Screen.Width / s, Screen.Height / s); } }

    public bool IsRootCanvas => Transform.Parent == null || Transform.Parent.GameObject.GetComponentInParent<Canvas>(true) == null;

    public override void OnEnable() => GameObject.World.GetModule<UISystem>().Register(this);
    public override void OnDisable() => GameObject.World.FindModule<UISystem>()?.Unregister(this);
}

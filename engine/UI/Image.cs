namespace Tindrel.Engine;

/// <summary>
/// A sprite (by resource path) tinted by its colour. A filled image shows only
/// <see cref="fillAmount"/> of itself: from the left (origin 0) or right (1) edge, from the bottom
/// (0) or top (1), or as a pie sector starting at an edge (origin 0 bottom, 1 right, 2 top, 3 left).
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Resource path of the sprite; empty draws a plain rectangle of the colour.</summary>
    public string sprite = "";
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public float fillAmount = 1f;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>A sprite shown instead of <see cref="sprite"/> (a button's pressed look); none shows the own one.</summary>
    public string? OverrideSprite { get; set; }

    /// <summary>The sprite path as drawn now.</summary>
    public string DrawnSprite => string.IsNullOrEmpty(OverrideSprite) ? sprite : OverrideSprite;

    public Sprite? Sprite => SpriteRegistry.Load(sprite);

    public float FillAmount { get => Math.Clamp(fillAmount, 0f, 1f); set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var s = Sprite;
        if (s == null || RectTransform is not { } rt) return;
        rt.SetSizeWithCurrentAnchors(0, s.Width);
        rt.SetSizeWithCurrentAnchors(1, s.Height);
    }

    /// <summary>The part of <paramref name="full"/> a horizontal or vertical fill shows (the whole rectangle otherwise).</summary>
    public Rect FilledPart(Rect full)
    {
        if (type != ImageType.Filled) return full;
        float f = FillAmount;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == 1
                ? new Rect(full.XMax - full.Width * f, full.Y, full.Width * f, full.Height)
                : new Rect(full.X, full.Y, full.Width * f, full.Height),
            FillMethod.Vertical => fillOrigin == 1
                ? new Rect(full.X, full.YMax - full.Height * f, full.Width, full.Height * f)
                : new Rect(full.X, full.Y, full.Width, full.Height * f),
            _ => full,
        };
    }

    /// <summary>For radial fills: the start angle (degrees, counter-clockwise from +x) and the signed sweep.</summary>
    public (float start, float sweep) RadialSector()
    {
        float total = fillMethod switch { FillMethod.Radial90 => 90, FillMethod.Radial180 => 180, _ => 360 };
        float start = (fillOrigin & 3) switch { 0 => 270, 1 => 0, 2 => 90, _ => 180 };
        float sweep = total * FillAmount * (fillClockwise ? -1 : 1);
        return (start, sweep);
    }
}

namespace Tindrel.Engine;

/// <summary>A widget that draws: a colour, and whether it catches touches.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>Touches that land on it stop here (even when fully transparent).</summary>
    public bool raycastTarget = true;

    /// <summary>The tint a control puts on its graphic (pressed, disabled); not part of <see cref="color"/>, so fades keep working.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Hidden by a control (a toggle's check mark) without touching the component's enabled flag.</summary>
    public bool Visible { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The colour as drawn: colour x state tint, with the canvas groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = new Color(color.R * StateTint.R, color.G * StateTint.G, color.B * StateTint.B, color.A * StateTint.A);
            c.A *= UISystem.GroupAlpha(Transform);
            return c;
        }
    }

    /// <summary>Sets only the alpha of <see cref="color"/>.</summary>
    public float Alpha { get => color.A; set => color = color.WithAlpha(value); }
}

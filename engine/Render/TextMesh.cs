namespace Tindrel.Engine;

/// <summary>Text drawn in the world (labels of the level and the world map), facing -z.</summary>
public class TextMesh : Renderer
{
    public string text = "";
    public Color color = Color.White;
    /// <summary>Scale of the glyphs: at 1 a line is about one world unit high (at the default font size).</summary>
    public float characterSize = 1f;
    /// <summary>0 means the window's default size.</summary>
    public int fontSize;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Center;
    public float lineSpacing = 1f;
    public bool bold;

    public float Alpha { get => color.A; set => color.A = value; }
}

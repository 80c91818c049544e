namespace Tindrel.Engine;

/// <summary>A texture by name with a UV rectangle (textures are named like sprites).</summary>
public sealed class RawImage : Graphic
{
    public string texture = "";
    public Rect uvRect = new(0, 0, 1, 1);
}

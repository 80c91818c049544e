using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A flat picture facing -z in its object's space.</summary>
public class SpriteRenderer : Renderer
{
    /// <summary>Name of the picture; the window resolves it.</summary>
    public string? sprite;
    public Color color = Color.White;
    /// <summary>Size in local units.</summary>
    public Vector2 size = Vector2.One;
    public bool flipX, flipY;
    public SpriteDrawMode drawMode;

    public float Alpha { get => color.A; set => color.A = value; }

    public override Material DrawMaterial(int index = 0) =>
        index < sharedMaterials.Length && sharedMaterials[index] != null ? sharedMaterials[index] : Material.DefaultSprite;

    public override Bounds bounds =>
        new Bounds(new Vector3(-size.X * 0.5f, -size.Y * 0.5f, 0), new Vector3(size.X * 0.5f, size.Y * 0.5f, 0)).Transformed(Transform.WorldMatrix);
}

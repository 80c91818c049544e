using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Base of everything drawn in the world. Holds an ordered list of materials; while active and
/// enabled it is listed in <see cref="Presentation.Renderers"/> for the window.
/// </summary>
public abstract class Renderer : Component, IPresentationItem
{
    /// <summary>The shared materials, in order; changing one changes every renderer that holds it.</summary>
    public Material[] sharedMaterials = Array.Empty<Material>();
    public bool castShadows = true;
    public bool receiveShadows = true;
    /// <summary>Higher draws later among transparent things.</summary>
    public int sortingOrder;

    int IPresentationItem.PresentationSlot { get; set; } = -1;

    public override void OnEnable() => Presentation.Of(GameObject.World).Renderers.Add(this);
    public override void OnDisable() => Presentation.Of(GameObject.World).Renderers.Remove(this);

    public Material? sharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (value == null) { sharedMaterials = Array.Empty<Material>(); return; }
            if (sharedMaterials.Length == 0) sharedMaterials = new[] { value };
            else { var copy = (Material[])sharedMaterials.Clone(); copy[0] = value; sharedMaterials = copy; }
        }
    }

    /// <summary>This renderer's own copy of the first material, made on first use.</summary>
    public Material? material
    {
        get
        {
            if (sharedMaterials.Length == 0) return null;
            var m = sharedMaterials[0];
            if (m != null && m.Owner != this) { m = MakeInstance(m); sharedMaterials[0] = m; }
            return m;
        }
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials (made on first use); setting replaces the list.</summary>
    public Material[] materials
    {
        get
        {
            for (int i = 0; i < sharedMaterials.Length; i++)
            {
                var m = sharedMaterials[i];
                if (m != null && m.Owner != this) sharedMaterials[i] = MakeInstance(m);
            }
            return (Material[])sharedMaterials.Clone();
        }
        set => sharedMaterials = value == null ? Array.Empty<Material>() : (Material[])value.Clone();
    }

    Material MakeInstance(Material m)
    {
        var inst = new Material(m) { Owner = this };
        if (!inst.name.EndsWith(" (Instance)", StringComparison.Ordinal)) inst.name += " (Instance)";
        return inst;
    }

    /// <summary>The first material to draw with (never null: falls back to the default).</summary>
    public virtual Material DrawMaterial(int index = 0) =>
        index < sharedMaterials.Length && sharedMaterials[index] != null ? sharedMaterials[index] : Material.Default;

    /// <summary>World-space box around what is drawn.</summary>
    public virtual Bounds bounds => new(Transform.Position, Transform.Position);

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A copy shares the materials it was cloned with; instances stay owned by the original,
        // so the copy's first 'material' access makes copies of its own.
    }
}

/// <summary>Draws a mesh with its materials (one per submesh; extra materials draw the whole mesh again).</summary>
public class MeshRenderer : Renderer
{
    public Mesh? mesh;

    public override Bounds bounds => mesh == null ? base.bounds : mesh.Bounds.Transformed(Transform.WorldMatrix);
}

public enum SpriteDrawMode { Simple, Sliced, Tiled }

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

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum TextAlignment { Left, Center, Right }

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

/// <summary>Objects with the primitive meshes, built in code.</summary>
public static class Primitives
{
    public static GameObject Create(PrimitiveType type, string? name = null, Material? material = null)
    {
        var go = new GameObject(name ?? type.ToString());
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Primitive(type);
        r.sharedMaterials = new[] { material ?? Material.Default };
        return go;
    }
}

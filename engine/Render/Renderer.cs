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

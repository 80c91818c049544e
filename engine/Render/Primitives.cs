/*
 * Builds a new object whose MeshRenderer shows the mesh of the requested type.
 */
namespace Tindrel.Engine;

/// <summary>Objects with the primitive meshes, built in code.</summary>
public static class Primitives
{
    public static GameObject Create(PrimitiveType type, string? name = null, Material? material = null)
    {
        var go = new GameObject(name ?? type.ToString());
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Primitive(type);
        // Without a material the renderer holds Material.Default itself, not a copy, so edits
        // through sharedMaterials reach its other holders.
        r.sharedMaterials = new[] { material ?? Material.Default };
        return go;
    }
}

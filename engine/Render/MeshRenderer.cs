namespace Tindrel.Engine;

/// <summary>Draws a mesh with its materials (one per submesh; extra materials draw the whole mesh again).</summary>
public class MeshRenderer : Renderer
{
    public Mesh? mesh;

    public override Bounds bounds => mesh == null ? base.bounds : mesh.Bounds.Transformed(Transform.WorldMatrix);
}

using System.Numerics;

namespace Tindrel.Engine;

[Serializable]
public sealed class ShapeModule
{
    public bool enabled = true;
    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    public float radius = 1f;
    /// <summary>Cone half-angle, degrees.</summary>
    public float angle = 25f;
    /// <summary>Box size.</summary>
    public Vector3 scale = Vector3.One;
    public Vector3 position;
    /// <summary>Euler degrees applied to the shape.</summary>
    public Vector3 rotation;
    /// <summary>0 follows the shape, 1 fully random directions.</summary>
    public float randomDirectionAmount;
}

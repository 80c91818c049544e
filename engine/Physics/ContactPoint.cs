using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// One touching point. <see cref="Normal"/> points away from the other collider (the way this side is pushed);
/// <see cref="Separation"/> is negative while the shapes overlap.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);

/*
 * Carries a ray's result; its properties read through Collider, which is null after a miss, so
 * check Raycast's return first.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>What a ray query hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

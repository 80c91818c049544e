using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Base of the colliders; the physics module gives them their shapes.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    /// <summary>The rigid body this collider moves with, if any.</summary>
    public virtual Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>(true);
}

/// <summary>A contact between two colliders reported to collision callbacks.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Vector3 RelativeVelocity { get; init; }
    public IReadOnlyList<ContactPoint> Contacts { get; init; } = Array.Empty<ContactPoint>();
}

public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);

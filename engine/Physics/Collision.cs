using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A contact between two colliders reported to collision callbacks, seen from the receiving side.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; init; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The other collider's rigid body, if any.</summary>
    public Rigidbody? Rigidbody { get; init; }
    /// <summary>Velocity of the other body minus this one's, taken before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; init; }
    public IReadOnlyList<ContactPoint> Contacts { get; init; } = Array.Empty<ContactPoint>();
    public int ContactCount => Contacts.Count;
    public ContactPoint GetContact(int index) => Contacts[index];
}

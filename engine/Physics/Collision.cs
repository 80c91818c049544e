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

/// <summary>
/// One touching point. <see cref="Normal"/> points away from the other collider (the way this side is pushed);
/// <see cref="Separation"/> is negative while the shapes overlap.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);

/// <summary>Surface response of a collider. Shared: changing it changes every collider that uses it.</summary>
public sealed class PhysicMaterial
{
    public string name = "";
    /// <summary>Coulomb friction coefficient, 0 = ice.</summary>
    public float friction = 0.6f;
    /// <summary>0 = no bounce, 1 = elastic.</summary>
    public float bounciness;

    public PhysicMaterial() { }
    public PhysicMaterial(float friction, float bounciness) { this.friction = friction; this.bounciness = bounciness; }
}

/// <summary>What a ray query hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>Which axes of a rigid body the simulation may not move (world axes).</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// How AddForce/AddTorque values act. Force and Impulse divide by the mass (the inertia for torques),
/// Acceleration and VelocityChange ignore it. Force and Acceleration are rates applied over the next
/// step (value × step time); Impulse is applied whole at the next step; VelocityChange at once.
/// </summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

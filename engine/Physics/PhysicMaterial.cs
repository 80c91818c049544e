namespace Tindrel.Engine;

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

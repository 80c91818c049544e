using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Tindrel.Engine;

/// <summary>A collider's shape inside the simulation, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Owner;
    public readonly bool IsTrigger;

    public ColliderShape(Collider owner, RigidBodyShape inner, JVector offset, JMatrix rotation, bool trigger)
        : base(inner, offset, rotation)
    {
        Owner = owner;
        IsTrigger = trigger;
    }
}

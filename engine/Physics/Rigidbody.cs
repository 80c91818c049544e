using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A body moved by the physics simulation. The colliders on its object and below it move with it.
/// Dynamic bodies are moved by forces, gravity and contacts and write their pose back to the transform
/// after each step; moving the transform by code places the body there. Kinematic bodies follow their
/// transform (or <see cref="MovePosition"/>) with a velocity, so they push and carry dynamic bodies.
/// </summary>
public class Rigidbody : Component
{
    public float mass = 1f;
    /// <summary>Linear drag: each step the velocity is divided by (1 + drag × step).</summary>
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public RigidbodyConstraints constraints;

    internal BodyEntry? entry;
    // kept while the body is outside the simulation, and the changes waiting for the next step
    internal Vector3 storedVelocity, storedAngularVelocity;
    internal Vector3 pendingLinearRate, pendingLinearImpulse, pendingAngularRate, pendingAngularImpulse;
    internal bool hasPending;
    internal Vector3? movePosition;
    internal Quaternion? moveRotation;

    PhysicsModule? Module => GameObject?.World.FindModule<PhysicsModule>();

    public sealed override void OnEnable() => GameObject.World.GetModule<PhysicsModule>().AddBody(this);
    public sealed override void OnDisable() => Module?.RemoveBody(this);
    public sealed override void OnDestroy() => Module?.RemoveBody(this);

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => entry != null ? (Vector3)entry.jb.Velocity : storedVelocity;
        set
        {
            if (!Finite(value)) { Log.Warning("Rigidbody: velocidad no válida ignorada en " + GameObject?.Name); return; }
            storedVelocity = value;
            if (entry != null && !entry.IsKinematic) { entry.jb.Velocity = value; entry.Wake(); }
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => entry != null ? (Vector3)entry.jb.AngularVelocity : storedAngularVelocity;
        set
        {
            if (!Finite(value)) { Log.Warning("Rigidbody: velocidad angular no válida ignorada en " + GameObject?.Name); return; }
            storedAngularVelocity = value;
            if (entry != null && !entry.IsKinematic) { entry.jb.AngularVelocity = value; entry.Wake(); }
        }
    }

    /// <summary>World position of the body (the transform's, once the step has written it back).</summary>
    public Vector3 Position
    {
        get => entry != null ? (Vector3)entry.jb.Position : Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => entry != null ? (Quaternion)entry.jb.Orientation : Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public bool IsSleeping => entry != null && !entry.jb.IsActive && !entry.wake;
    public void WakeUp() => entry?.Wake();
    public void Sleep() { if (entry != null && !entry.IsKinematic) entry.jb.SetActivationState(false); }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(force)) { Log.Warning("Rigidbody: fuerza no válida ignorada en " + GameObject?.Name); return; }
        if (isKinematic || force == Vector3.Zero) return;
        float inv = mass > 0 ? 1f / mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: pendingLinearRate += force * inv; break;
            case ForceMode.Acceleration: pendingLinearRate += force; break;
            case ForceMode.Impulse: pendingLinearImpulse += force * inv; break;
            case ForceMode.VelocityChange:
                if (entry != null) { entry.jb.Velocity = entry.jb.Velocity + (Jitter2.LinearMath.JVector)force; entry.Wake(); }
                else storedVelocity += force;
                return;
        }
        hasPending = true;
        entry?.Wake();
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A force at a world point: the force plus the torque it makes about the body's origin.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>A torque about world axes. Force and Impulse go through the inertia, the other modes ignore it.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Finite(torque)) { Log.Warning("Rigidbody: par no válido ignorado en " + GameObject?.Name); return; }
        if (isKinematic || torque == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularRate += ThroughInertia(torque); break;
            case ForceMode.Acceleration: pendingAngularRate += torque; break;
            case ForceMode.Impulse: pendingAngularImpulse += ThroughInertia(torque); break;
            case ForceMode.VelocityChange:
                if (entry != null) { entry.jb.AngularVelocity = entry.jb.AngularVelocity + (Jitter2.LinearMath.JVector)torque; entry.Wake(); }
                else storedAngularVelocity += torque;
                return;
        }
        hasPending = true;
        entry?.Wake();
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Kinematic bodies travel to the position during the next step (pushing what is in the way); dynamic ones are placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position)) return;
        movePosition = position;
        entry?.Wake();
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = Quaternion.Normalize(rotation);
        entry?.Wake();
    }

    Vector3 ThroughInertia(Vector3 worldTorque)
    {
        if (entry == null)
        {
            float inv = mass > 0 ? 1f / mass : 0f;
            return worldTorque * inv;
        }
        var q = (Quaternion)entry.jb.Orientation;
        var local = Vector3.Transform(worldTorque, Quaternion.Conjugate(q));
        var ii = entry.jb.InverseInertia;
        var l = new Vector3(
            ii.M11 * local.X + ii.M12 * local.Y + ii.M13 * local.Z,
            ii.M12 * local.X + ii.M22 * local.Y + ii.M23 * local.Z,
            ii.M13 * local.X + ii.M23 * local.Y + ii.M33 * local.Z);
        return Vector3.Transform(l, q);
    }

    internal void ClearPending()
    {
        pendingLinearRate = pendingLinearImpulse = pendingAngularRate = pendingAngularImpulse = Vector3.Zero;
        hasPending = false;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

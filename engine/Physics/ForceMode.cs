namespace Tindrel.Engine;

/// <summary>
/// How AddForce/AddTorque values act. Force and Impulse divide by the mass (the inertia for torques),
/// Acceleration and VelocityChange ignore it. Force and Acceleration are rates applied over the next
/// step (value × step time); Impulse is applied whole at the next step; VelocityChange at once.
/// </summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

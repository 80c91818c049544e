namespace Tindrel.Engine;

/// <summary>A body moved by the physics simulation.</summary>
public class Rigidbody : Component
{
}

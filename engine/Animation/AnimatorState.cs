namespace Tindrel.Engine;

/// <summary>A procedural clip: a name, a length and a pose function.</summary>
public sealed class AnimatorState
{
    public string Name { get; }
    /// <summary>Seconds for one pass of the normalised time 0..1.</summary>
    public float Length { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Multiplies the animator's speed for this state (0 holds the pose where Play put it).</summary>
    public float Speed { get; set; } = 1f;
    public StatePose? Pose { get; set; }

    public AnimatorState(string name, float length = 1f, bool loop = false, StatePose? pose = null)
    {
        Name = name; Length = length; Loop = loop; Pose = pose;
    }
}

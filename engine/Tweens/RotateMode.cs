using static Tindrel.Engine.TweenShortcuts;

namespace Tindrel.Engine;

/// <summary>How a rotation tween travels.</summary>
public enum RotateMode
{
    /// <summary>Along the shorter arc between the two orientations.</summary>
    Shortest,
    /// <summary>Each Euler angle runs numerically from the current one (0..360) to the end, no wrapping: 0 to 360 is a whole turn.</summary>
    Numeric,
}

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A pointer as the widgets see it: where it went down, where it is, how it moved this step.</summary>
public sealed class PointerData
{
    public int Id { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Screen movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }
    public double PressRealTime { get; internal set; }
    /// <summary>The object the touch landed on (the front-most hit), none when it hit nothing.</summary>
    public GameObject? PressTarget { get; internal set; }
    public bool Dragging { get; internal set; }
}

namespace Tindrel.Engine;

/// <summary>Clips the drawing and the touches of its descendants to its own rectangle (scroll views).</summary>
public sealed class RectMask : Component { }

namespace Tindrel.Engine;

/// <summary>A sprite: a name and a size in pixels. The desktop paints it by name.</summary>
public sealed record Sprite(string Path, int Width, int Height);

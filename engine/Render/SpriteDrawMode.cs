/*
 * Chooses a SpriteRenderer's drawing mode; Simple, the zero value, is its default.
 */
namespace Tindrel.Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }

using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A finger or mouse event in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position);

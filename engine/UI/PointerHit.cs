using System.Numerics;

namespace Tindrel.Engine;

/// <summary>What a touch landed on.</summary>
public readonly record struct PointerHit(GameObject Target, bool IsWidget, Vector3 WorldPoint);

/*
 * Flags combine by bits, so X | Z is 5; PathTweener tests each axis separately.
 */
namespace Tindrel.Engine;

[Flags]
public enum Axis { None = 0, X = 1, Y = 2, Z = 4 }

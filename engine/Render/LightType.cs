/*
 * Lists three light kinds; Spot is the zero value, though a new Light starts as Point.
 */
namespace Tindrel.Engine;

public enum LightType { Spot, Directional, Point }

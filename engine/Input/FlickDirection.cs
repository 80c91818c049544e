/*
 * Selects which movement FlickGesture measures and reports: whole vector, X or Y.
 */
namespace Tindrel.Engine;

public enum FlickDirection { Any, Horizontal, Vertical }

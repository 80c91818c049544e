/*
 * Selects whether Canvas.ScaleFactor uses constantScaleFactor (1 when not positive) or derives the
 * scale from the screen size.
 */
namespace Tindrel.Engine;

public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

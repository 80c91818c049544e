/*
 * Tells Gradient whether to mix neighbouring keys or switch between them.
 */
namespace Tindrel.Engine;

public enum GradientMode { Blend, Fixed }

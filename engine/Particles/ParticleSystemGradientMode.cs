/*
 * Selects the slots and the input that MinMaxGradient.Evaluate uses.
 */
namespace Tindrel.Engine;

public enum ParticleSystemGradientMode { Color, Gradient, TwoColors, TwoGradients, RandomColor }

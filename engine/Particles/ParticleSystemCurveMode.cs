/*
 * Selects which constants MinMaxCurve.Evaluate reads; Constant is the zero default.
 */
namespace Tindrel.Engine;

public enum ParticleSystemCurveMode { Constant, TwoConstants }

namespace Tindrel.Engine;

/// <summary>How a binding feeds its action: the whole axis, or only one sign of it.</summary>
public enum AxisContribution { Full, Positive, Negative }

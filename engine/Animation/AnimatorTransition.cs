namespace Tindrel.Engine;

/// <summary>
/// Moves a layer to <see cref="To"/>: from <see cref="From"/> (null: from any other state) when the
/// bool parameter has the wanted value, or, without a parameter, once the normalised time reaches
/// <see cref="ExitTime"/>. Transitions are tried in order and the first that holds wins.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter, bool Value = true, float ExitTime = -1f);

namespace Tindrel.Engine;

/// <summary>
/// A widget subtree that a <see cref="FitInSafeArea"/> panel leaves out of its content: effects that fly over and
/// around the panel (rockets, sparks) must not make the fit move the panel while they move. They still take the
/// panel's fit with it, as any child does.
/// </summary>
public sealed class FitIgnore : Component
{
}

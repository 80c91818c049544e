using System.Collections;

namespace Tindrel.Engine;

/// <summary>What a routine can wait on. Yield one of these, null (next frame), a nested IEnumerator
/// (runs inline, its first step at once), a <see cref="Routine"/> or a <see cref="SceneLoadOperation"/>.</summary>
public abstract class WaitInstruction { }

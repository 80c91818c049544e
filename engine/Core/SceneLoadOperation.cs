/*
 * Holds the state of one scene load: SceneManager creates it, fills in either Scene or Error, and
 * sets IsDone last for callers to poll.
 */
namespace Tindrel.Engine;

/// <summary>A scene load in progress; a routine can yield it.</summary>
public sealed class SceneLoadOperation
{
    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public bool Failed { get; internal set; }
    public string? Error { get; internal set; }
    public Scene? Scene { get; internal set; }
    public bool Additive { get; }
    /// <summary>
    /// The first frame count at which CompletePending may perform the load.
    /// </summary>
    internal int readyFrame;
    public float Progress => IsDone ? 1f : 0f;
    internal SceneLoadOperation(string name, bool additive) { SceneName = name; Additive = additive; }
}

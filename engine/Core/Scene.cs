/*
 * Holds a scene's name and build index, fixed at construction, and its engine-set loaded flag.
 */
namespace Tindrel.Engine;

public sealed class Scene
{
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    public Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }
    public override string ToString() => Name;
}

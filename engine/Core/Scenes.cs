/*
 * Forwards scene calls to the SceneManager of whichever world is current on the calling thread;
 * Exists goes to the static lookup that the worlds share.
 */
namespace Tindrel.Engine;

/// <summary>Scene calls on the current world.</summary>
public static class Scenes
{
    /// <summary>
    /// Looked up on each call and not cached, because World.Step and World.Attach switch the
    /// current world.
    /// </summary>
    static SceneManager M => World.Current.SceneManager;
    public static SceneLoadOperation Load(string name) => M.Load(name);
    public static SceneLoadOperation Load(int buildIndex) => M.Load(buildIndex);
    public static SceneLoadOperation LoadAdditiveAsync(string name) => M.LoadAdditiveAsync(name);
    public static SceneLoadOperation Reload() => M.Reload();
    public static void Merge(Scene source, Scene destination) => M.Merge(source, destination);
    public static void Unload(Scene scene) => M.Unload(scene);
    public static Scene ActiveScene => M.ActiveScene;
    public static string ActiveSceneName => M.ActiveSceneName;
    public static int ActiveSceneIndex => M.ActiveSceneIndex;
    public static bool Exists(string name) => SceneManager.Exists(name);
}

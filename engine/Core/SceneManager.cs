/*
 * Turns a scene name into live objects of one world. Load and LoadAdditiveAsync only queue an
 * operation; CompletePending, called at the end of the world's frame, hands the due ones to
 * Perform, while LoadNow goes there directly. Perform builds detached roots, clears the old
 * objects unless the load is additive, and attaches the new ones. Load failures are logged and
 * reported on the operation through Fail. Builders, the file index and the build list are static,
 * so all worlds share them.
 */
namespace Tindrel.Engine;

/// <summary>
/// Loads scenes by name or build index. Scenes are files content/**/NAME.scene or builders
/// registered in code; the build list is content/scenes/build.txt, one name a line.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly List<SceneLoadOperation> pending = new();
    /// <summary>
    /// A builder wins over a file of the same name, because Exists, FilePath and Perform look here
    /// first.
    /// </summary>
    static readonly Dictionary<string, Func<List<GameObject>>> builders = new();
    /// <summary>
    /// Filled on first use, like buildList, and kept until ClearCache; an edit to build.txt shows
    /// only after that call.
    /// </summary>
    static Dictionary<string, string>? files;
    static List<string>? buildList;

    internal SceneManager(World world) { this.world = world; }

    public static void Register(string name, Func<List<GameObject>> build) => builders[name] = build;
    public static void Unregister(string name) => builders.Remove(name);

    public static IReadOnlyList<string> BuildList
    {
        get
        {
            if (buildList != null) return buildList;
            var path = Path.Combine(AppPaths.ContentRoot, "scenes", "build.txt");
            // Blank and # lines are dropped before counting, so the lines "Menu", "# old", "Game"
            // give Game index 1. A missing file gives an empty list.
            buildList = File.Exists(path)
                ? File.ReadAllLines(path).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList()
                : new List<string>();
            return buildList;
        }
    }

    public static void ClearCache() { files = null; buildList = null; }

    static Dictionary<string, string> Files() => files ??= AppPaths.ContentFilesByName(".scene");

    /// <summary>The file a scene is read from; none for a scene built in code or unknown.</summary>
    public static string? FilePath(string name) => builders.ContainsKey(name) ? null : Files().GetValueOrDefault(name);

    public static bool Exists(string name) => builders.ContainsKey(name) || Files().ContainsKey(name);
    public static IEnumerable<string> AllSceneNames => builders.Keys.Concat(Files().Keys).Distinct();

    public Scene ActiveScene => world.ActiveScene;
    public string ActiveSceneName => world.ActiveScene.Name;
    public int ActiveSceneIndex => world.ActiveScene.BuildIndex;

    /// <summary>Replaces every object but the kept ones with the scene, at the end of this frame.</summary>
    public SceneLoadOperation Load(string name) => Queue(name, false, 0);

    public SceneLoadOperation Load(int buildIndex)
    {
        // A bad index gives an operation that is already done and failed, named "#7" for index 7,
        // and nothing is queued.
        if (buildIndex < 0 || buildIndex >= BuildList.Count) return Fail(new SceneLoadOperation("#" + buildIndex, false), $"*** ERROR *** no hay escena con índice {buildIndex}");
        return Load(BuildList[buildIndex]);
    }

    /// <summary>Adds the scene's objects as a separate scene, completing at the end of the next frame.</summary>
    public SceneLoadOperation LoadAdditiveAsync(string name) => Queue(name, true, 1);

    public SceneLoadOperation Reload() => Load(world.ActiveScene.Name);

    /// <summary>Loads at once (start-up and tests).</summary>
    public SceneLoadOperation LoadNow(string name, bool additive = false)
    {
        var op = new SceneLoadOperation(name, additive);
        Perform(op);
        return op;
    }

    /// <summary>Moves every root of <paramref name="source"/> into <paramref name="destination"/>.</summary>
    public void Merge(Scene source, Scene destination)
    {
        foreach (var r in world.Roots) if (r.scene == source) r.scene = destination;
        source.IsLoaded = false;
    }

    public void Unload(Scene scene)
    {
        foreach (var r in world.Roots.ToList()) if (r.scene == scene) GameObject.Destroy(r);
        scene.IsLoaded = false;
    }

    SceneLoadOperation Queue(string name, bool additive, int frames)
    {
        // Asked in frame 10, a Load is due in frame 10 and an additive load in frame 11. A Load
        // asked after that frame's CompletePending is picked up one frame later.
        var op = new SceneLoadOperation(name, additive) { readyFrame = world.Clock.FrameCount + frames };
        // An unknown name fails at once, but Perform looks again because the builder may be
        // unregistered before the load is due.
        if (!Exists(name)) return Fail(op, $"*** ERROR *** la escena '{name}' no existe");
        pending.Add(op);
        return op;
    }

    static SceneLoadOperation Fail(SceneLoadOperation op, string msg)
    {
        Log.Error(msg);
        op.Failed = true;
        op.Error = msg;
        op.IsDone = true;
        return op;
    }

    internal void CompletePending()
    {
        if (pending.Count == 0) return;
        // Copied first, because the callbacks run by Perform may queue more loads; those wait for
        // a later call.
        var due = pending.Where(p => p.readyFrame <= world.Clock.FrameCount).ToList();
        foreach (var op in due)
        {
            pending.Remove(op);
            Perform(op);
        }
    }

    void Perform(SceneLoadOperation op)
    {
        // Builders and callbacks read World.Current, so it points here during the load and is put
        // back even after an exception.
        var prev = World.Current; World.Current = world;
        try
        {
            List<GameObject> roots;
            try
            {
                // The roots are built before the old scene is touched, so a load that fails here
                // leaves the current scene running.
                if (builders.TryGetValue(op.SceneName, out var b)) roots = b();
                else if (Files().TryGetValue(op.SceneName, out var path)) roots = SceneFile.BuildFile(path, world);
                else { Fail(op, $"*** ERROR *** la escena '{op.SceneName}' no existe"); return; }
            }
            catch (Exception e) when (e is SceneFileException or IOException or UnauthorizedAccessException)
            {
                Fail(op, $"*** ERROR *** la escena '{op.SceneName}' no se pudo cargar: {e.Message}");
                return;
            }
            // A scene outside the build list gets -1. The cast relies on BuildList handing out the
            // List it caches.
            int index = ((List<string>)BuildList).IndexOf(op.SceneName);
            var scene = new Scene(op.SceneName, index) { IsLoaded = true };
            if (!op.Additive)
            {
                foreach (var r in world.Roots.ToList())
                    if (r.scene != world.PersistentScene) GameObject.Destroy(r);
                // Tears down the queued objects now, so the old ones get OnDisable and OnDestroy
                // before a new one wakes.
                world.FlushDestroys();
                world.ActiveScene.IsLoaded = false;
                world.ActiveScene = scene;
            }
            // ActiveScene is already set, so Awake code sees the new scene; IsDone turns true only
            // after that code has run.
            world.AttachAll(roots, scene);
            op.Scene = scene;
            op.IsDone = true;
        }
        finally { World.Current = prev; }
    }
}

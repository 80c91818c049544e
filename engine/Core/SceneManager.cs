namespace Tindrel.Engine;

public sealed class Scene
{
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    public Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }
    public override string ToString() => Name;
}

/// <summary>A scene load in progress; a routine can yield it.</summary>
public sealed class SceneLoadOperation
{
    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public bool Failed { get; internal set; }
    public string? Error { get; internal set; }
    public Scene? Scene { get; internal set; }
    public bool Additive { get; }
    internal int readyFrame;
    public float Progress => IsDone ? 1f : 0f;
    internal SceneLoadOperation(string name, bool additive) { SceneName = name; Additive = additive; }
}

/// <summary>Marks a static method with no parameters that returns a detached GameObject as the builder of a template.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute : Attribute
{
    public string Name { get; }
    public TemplateAttribute(string name) { Name = name; }
}

/// <summary>
/// Reusable templates ("prefabs"): files content/**/NAME.template, builders registered in code,
/// or static methods marked [Template("NAME")] in any loaded assembly.
/// </summary>
public static class Templates
{
    static readonly Dictionary<string, Func<GameObject>> builders = new();
    static readonly Dictionary<(World, string), GameObject> cache = new();
    static Dictionary<string, string>? files;

    /// <summary>Registers a template built in code; the builder makes detached objects.</summary>
    public static void Register(string name, Func<GameObject> build)
    {
        builders[name] = build;
        foreach (var k in cache.Keys.Where(k => k.Item2 == name).ToList()) cache.Remove(k);
    }

    public static bool Exists(string name) => builders.ContainsKey(name) || Files().ContainsKey(name) || Marked().ContainsKey(name);

    static Dictionary<string, System.Reflection.MethodInfo>? marked;
    static int markedAt;

    static Dictionary<string, System.Reflection.MethodInfo> Marked()
    {
        int loaded = AppDomain.CurrentDomain.GetAssemblies().Length;
        if (marked != null && loaded == markedAt) return marked;
        markedAt = loaded;
        marked = new();
        foreach (var a in ComponentTypes.GameAssemblies())
        {
            Type[] types;
            try { types = a.GetTypes(); } catch (System.Reflection.ReflectionTypeLoadException e) { types = e.Types.Where(x => x != null).ToArray()!; }
            foreach (var t in types)
                foreach (var m in t.GetMethods(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
                    foreach (var attr in m.GetCustomAttributes(typeof(TemplateAttribute), false).Cast<TemplateAttribute>())
                        if (m.GetParameters().Length == 0 && m.ReturnType == typeof(GameObject)) marked[attr.Name] = m;
        }
        return marked;
    }

    /// <summary>The template's detached root (never part of the world); null when unknown.</summary>
    public static GameObject? Get(string name, World? world = null)
    {
        world ??= World.Current;
        if (cache.TryGetValue((world, name), out var go)) return go;
        if (builders.TryGetValue(name, out var b))
        {
            var prev = World.Current; World.Current = world;
            try { go = b(); } finally { World.Current = prev; }
        }
        else if (Marked().TryGetValue(name, out var method))
        {
            var prev = World.Current; World.Current = world;
            try { go = (GameObject)method.Invoke(null, null)!; } finally { World.Current = prev; }
        }
        else if (Files().TryGetValue(name, out var path))
        {
            var roots = SceneFile.BuildFile(path, world);
            if (roots.Count != 1) throw new SceneFileException($"{Path.GetFileName(path)}: a template must have exactly one root object");
            go = roots[0];
        }
        else return null;
        cache[(world, name)] = go;
        return go;
    }

    /// <summary>A live copy of a template, named NAME(Clone).</summary>
    public static GameObject? Instantiate(string name, Transform? parent = null)
    {
        var t = Get(name);
        return t == null ? null : GameObject.Instantiate(t, parent);
    }

    static Dictionary<string, string> Files() => files ??= AppPaths.ContentFilesByName(".template");

    public static void ClearCache() { cache.Clear(); files = null; marked = null; }
    internal static void ForgetWorld(World w) { foreach (var k in cache.Keys.Where(k => k.Item1 == w).ToList()) cache.Remove(k); }
}

/// <summary>
/// Loads scenes by name or build index. Scenes are files content/**/NAME.scene or builders
/// registered in code; the build list is content/scenes/build.txt, one name a line.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly List<SceneLoadOperation> pending = new();
    static readonly Dictionary<string, Func<List<GameObject>>> builders = new();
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
            buildList = File.Exists(path)
                ? File.ReadAllLines(path).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList()
                : new List<string>();
            return buildList;
        }
    }

    public static void ClearCache() { files = null; buildList = null; }

    static Dictionary<string, string> Files() => files ??= AppPaths.ContentFilesByName(".scene");

    public static bool Exists(string name) => builders.ContainsKey(name) || Files().ContainsKey(name);
    public static IEnumerable<string> AllSceneNames => builders.Keys.Concat(Files().Keys).Distinct();

    public Scene ActiveScene => world.ActiveScene;
    public string ActiveSceneName => world.ActiveScene.Name;
    public int ActiveSceneIndex => world.ActiveScene.BuildIndex;

    /// <summary>Replaces every object but the kept ones with the scene, at the end of this frame.</summary>
    public SceneLoadOperation Load(string name) => Queue(name, false, 0);

    public SceneLoadOperation Load(int buildIndex)
    {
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
        var op = new SceneLoadOperation(name, additive) { readyFrame = world.Clock.FrameCount + frames };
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
        var due = pending.Where(p => p.readyFrame <= world.Clock.FrameCount).ToList();
        foreach (var op in due)
        {
            pending.Remove(op);
            Perform(op);
        }
    }

    void Perform(SceneLoadOperation op)
    {
        var prev = World.Current; World.Current = world;
        try
        {
            List<GameObject> roots;
            try
            {
                if (builders.TryGetValue(op.SceneName, out var b)) roots = b();
                else if (Files().TryGetValue(op.SceneName, out var path)) roots = SceneFile.BuildFile(path, world);
                else { Fail(op, $"*** ERROR *** la escena '{op.SceneName}' no existe"); return; }
            }
            catch (Exception e) when (e is SceneFileException or IOException or UnauthorizedAccessException)
            {
                Fail(op, $"*** ERROR *** la escena '{op.SceneName}' no se pudo cargar: {e.Message}");
                return;
            }
            int index = ((List<string>)BuildList).IndexOf(op.SceneName);
            var scene = new Scene(op.SceneName, index) { IsLoaded = true };
            if (!op.Additive)
            {
                foreach (var r in world.Roots.ToList())
                    if (r.scene != world.PersistentScene) GameObject.Destroy(r);
                world.FlushDestroys();
                world.ActiveScene.IsLoaded = false;
                world.ActiveScene = scene;
            }
            world.AttachAll(roots, scene);
            op.Scene = scene;
            op.IsDone = true;
        }
        finally { World.Current = prev; }
    }
}

/// <summary>Scene calls on the current world.</summary>
public static class Scenes
{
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

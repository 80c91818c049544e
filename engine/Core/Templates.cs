namespace Tindrel.Engine;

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

using System.Reflection;

namespace Tindrel.Engine;

/// <summary>
/// Reusable templates ("prefabs"): files content/**/NAME.template, or builders registered in code —
/// one by one, or every [Template("NAME")] method of a builder class listed with <see cref="RegisterBuilders"/>.
/// Each world keeps the templates built for it.
/// </summary>
public static class Templates
{
    static readonly Dictionary<string, Func<GameObject>> builders = new();
    static Dictionary<string, string>? files;
    // Bumped by every registration and cache clear; a world drops its built templates when it sees a new round.
    static int round;

    /// <summary>Registers a template built in code; the builder makes detached objects.</summary>
    public static void Register(string name, Func<GameObject> build)
    {
        builders[name] = build;
        round++;
    }

    /// <summary>Registers every static, parameterless method of <paramref name="builderClass"/> marked [Template("NAME")].</summary>
    public static void RegisterBuilders(Type builderClass)
    {
        foreach (var m in builderClass.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            foreach (var attr in m.GetCustomAttributes<TemplateAttribute>(false))
            {
                if (m.GetParameters().Length != 0 || m.ReturnType != typeof(GameObject))
                    throw new ArgumentException($"{builderClass.Name}.{m.Name}: a template builder takes nothing and returns a GameObject");
                builders[attr.Name] = m.CreateDelegate<Func<GameObject>>();
            }
        round++;
    }

    public static bool Exists(string name) => builders.ContainsKey(name) || Files().ContainsKey(name);

    /// <summary>The template's detached root (never part of the world); null when unknown.</summary>
    public static GameObject? Get(string name, World? world = null)
    {
        world ??= World.Current;
        var cache = world.templates;
        if (world.templatesRound != round) { cache.Clear(); world.templatesRound = round; }
        if (cache.TryGetValue(name, out var go)) return go;
        if (builders.TryGetValue(name, out var b))
        {
            var prev = World.Current; World.Current = world;
            try { go = b(); } finally { World.Current = prev; }
        }
        else if (Files().TryGetValue(name, out var path))
        {
            var roots = SceneFile.BuildFile(path, world);
            if (roots.Count != 1) throw new SceneFileException($"{Path.GetFileName(path)}: a template must have exactly one root object");
            go = roots[0];
        }
        else return null;
        cache[name] = go;
        return go;
    }

    /// <summary>A live copy of a template, named NAME(Clone).</summary>
    public static GameObject? Instantiate(string name, Transform? parent = null)
    {
        var t = Get(name);
        return t == null ? null : GameObject.Instantiate(t, parent);
    }

    static Dictionary<string, string> Files() => files ??= AppPaths.ContentFilesByName(".template");

    /// <summary>Forgets the template files found and every world's built templates (the content folder moved).</summary>
    public static void ClearCache() { files = null; round++; }
}

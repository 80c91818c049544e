using System.Reflection;

namespace Tindrel.Engine;

/// <summary>
/// Component types by their class name (scene files name them), from the engine and the assemblies
/// registered with <see cref="RegisterAssembly"/> (the game registers itself at start).
/// </summary>
public static class ComponentTypes
{
    static readonly Dictionary<string, Type?> cache = new();
    static readonly List<Assembly> assemblies = new() { typeof(Component).Assembly };

    public static void RegisterAssembly(Assembly a) { lock (cache) { if (!assemblies.Contains(a)) assemblies.Add(a); cache.Clear(); } }

    /// <summary>The engine and the registered assemblies, in registration order.</summary>
    public static IEnumerable<Assembly> GameAssemblies() { lock (cache) return assemblies.ToArray(); }

    public static Type? Find(string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue(name, out var t) && t != null) return t;
            t = null;
            foreach (var a in GameAssemblies())
            {
                Type[] types;
                try { types = a.GetTypes(); } catch (ReflectionTypeLoadException e) { types = e.Types.Where(x => x != null).ToArray()!; }
                foreach (var ty in types)
                    if (ty.Name == name && typeof(Component).IsAssignableFrom(ty) && !ty.IsAbstract) { t = ty; break; }
                if (t != null) break;
            }
            if (t != null) cache[name] = t;
            return t;
        }
    }
}

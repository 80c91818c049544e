using System.Collections;
using System.Reflection;

namespace Tindrel.Engine;

/// <summary>Component types by their class name, from every loaded assembly.</summary>
public static class ComponentTypes
{
    static readonly Dictionary<string, Type?> cache = new();
    static readonly List<System.Reflection.Assembly> extra = new();

    public static void RegisterAssembly(System.Reflection.Assembly a) { lock (cache) { if (!extra.Contains(a)) extra.Add(a); cache.Clear(); } }

    /// <summary>The engine and every loaded assembly built on it.</summary>
    public static IEnumerable<System.Reflection.Assembly> GameAssemblies()
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        return AppDomain.CurrentDomain.GetAssemblies().Concat(extra).Distinct()
            .Where(a => !a.IsDynamic && (a == engine || a.GetReferencedAssemblies().Any(r => r.Name == engineName)));
    }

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

/*
 * Copies an object tree in two passes that share one CloneMap. CloneTree builds the new objects
 * and components and records each original with its copy; CopyFields then fills in the public
 * fields through CopyValue. The fields wait for the second pass because a component may refer to
 * an object later in the tree, whose copy must already be in the map.
 */
using System.Collections;
using System.Reflection;

namespace Tindrel.Engine;

/// <summary>Deep copy of an object tree: public fields are copied, references inside the tree are remapped.</summary>
public static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>The public instance fields that make a component's editable state.</summary>
    public static FieldInfo[] PublicFields(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            // Readonly, const and NonSerialized fields are left out, so a copy keeps what its own
            // constructor gave them.
            f = t.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(x => !x.IsInitOnly && !x.IsLiteral && !x.IsDefined(typeof(NonSerializedAttribute), false))
                .ToArray();
            fieldCache[t] = f;
            return f;
        }
    }

    internal static GameObject CloneTree(GameObject src, CloneMap map, World world)
    {
        var dst = new GameObject(src.Name, world, false)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        dst.activeSelf = src.activeSelf;
        map.map[src] = dst;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            Component copy;
            if (c is Transform t)
            {
                // The new object already has a plain Transform, so that one is reused; only a
                // derived type has to be added.
                copy = t.GetType() == typeof(Transform) ? dst.Transform : dst.AddComponent(t.GetType());
                ((Transform)copy).CopyPoseFrom(t);
            }
            else
            {
                // Needs a parameterless constructor. The copy goes straight into the list, so no
                // lifecycle callback is called here.
                copy = (Component)Activator.CreateInstance(c.GetType())!;
                copy.GameObject = dst;
                copy.enabledSelf = c.enabledSelf;
                dst.components.Add(copy);
            }
            map.map[c] = copy;
            map.pairs.Add((c, copy));
        }
        foreach (var ch in src.Transform.children)
        {
            if (ch.GameObject.destroyRequested) continue;
            var cc = CloneTree(ch.GameObject, map, world);
            // Only children are linked to a parent; the topmost copy is left for the caller to
            // place.
            cc.Transform.parent = dst.Transform;
            dst.Transform.children.Add(cc.Transform);
        }
        return dst;
    }

    internal static void CopyFields(CloneMap map)
    {
        foreach (var (src, dst) in map.pairs)
        {
            foreach (var f in PublicFields(src.GetType()))
            {
                // Base state was already set by CloneTree; fields declared by a class derived from
                // Transform are still copied.
                if (f.DeclaringType == typeof(Component) || f.DeclaringType == typeof(Transform)) continue;
                f.SetValue(dst, CopyValue(f.GetValue(src), map));
            }
        }
        // A separate loop, so every OnCloned sees all copies with their fields filled in.
        foreach (var (src, dst) in map.pairs) dst.OnCloned(src, map);
    }

    public static object? CopyValue(object? v, CloneMap map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            // With a child inside the tree and a target outside it, the child becomes its copy and
            // the target stays shared.
            case GameObject or Component: return map.map.TryGetValue(v, out var m) ? m : v;
            case Tween: return null; // a running tween belongs to the original, never to its copy
        }
        var t = v.GetType();
        if (t.IsValueType) return v;
        if (v is Array arr)
        {
            var copy = Array.CreateInstance(t.GetElementType()!, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var x in (IList)v) list.Add(CopyValue(x, map));
            return list;
        }
        if (t.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(t))
        {
            // The shallow clone carries over the non-public fields; only public ones are then
            // copied in depth.
            var clone = MemberwiseCloneOf(v);
            foreach (var f in PublicFields(t)) f.SetValue(clone, CopyValue(f.GetValue(v), map));
            return clone;
        }
        // Delegates and classes not marked Serializable are shared with the original.
        return v;
    }

    static readonly MethodInfo memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    static object MemberwiseCloneOf(object o) => memberwise.Invoke(o, null)!;
}

namespace Tindrel.Engine;

/// <summary>Original → copy, for objects and components of one instantiation.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    internal readonly List<(Component src, Component dst)> pairs = new();

    public T Remap<T>(T value) where T : class => value != null && map.TryGetValue(value, out var v) ? (T)v : value!;
}

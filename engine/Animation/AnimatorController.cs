namespace Tindrel.Engine;

/// <summary>
/// The definition an <see cref="Animator"/> runs: layers of states, transitions and bool
/// parameters with their defaults. One definition may be shared by many animators.
/// </summary>
public sealed class AnimatorController
{
    public string Name { get; }
    public List<AnimatorLayer> Layers { get; } = new();
    public Dictionary<string, bool> Bools { get; } = new();

    public AnimatorController(string name) { Name = name; }

    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        var l = new AnimatorLayer(name, defaultWeight);
        Layers.Add(l);
        return l;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        Bools[name] = defaultValue;
        return this;
    }

    // ----- registry -----

    static readonly Dictionary<string, Func<AnimatorController>> factories = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AnimatorController> built = new(StringComparer.Ordinal);

    /// <summary>Makes a controller reachable by name; it is built on first use and then shared.</summary>
    public static void Register(string name, Func<AnimatorController> factory)
    {
        lock (factories) { factories[name] = factory; built.Remove(name); }
    }

    public static void Register(AnimatorController controller)
    {
        lock (factories) { factories[controller.Name] = () => controller; built[controller.Name] = controller; }
    }

    public static AnimatorController? Find(string name)
    {
        lock (factories)
        {
            if (built.TryGetValue(name, out var c)) return c;
            if (!factories.TryGetValue(name, out var f)) return null;
            c = f();
            built[name] = c;
            return c;
        }
    }

    public static AnimatorController? FromSceneText(string text)
    {
        var t = SceneFile.Unquote(text.Trim());
        if (t is "none" or "") return null;
        return Find(t) ?? throw new FormatException("unknown animator controller: " + t);
    }
}

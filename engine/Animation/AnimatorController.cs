using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Poses the objects under <paramref name="root"/> for a normalised time; <paramref name="weight"/> 0..1 blends with what is there.</summary>
public delegate void StatePose(Transform root, float normalizedTime, float weight);

/// <summary>A procedural clip: a name, a length and a pose function.</summary>
public sealed class AnimatorState
{
    public string Name { get; }
    /// <summary>Seconds for one pass of the normalised time 0..1.</summary>
    public float Length { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Multiplies the animator's speed for this state (0 holds the pose where Play put it).</summary>
    public float Speed { get; set; } = 1f;
    public StatePose? Pose { get; set; }

    public AnimatorState(string name, float length = 1f, bool loop = false, StatePose? pose = null)
    {
        Name = name; Length = length; Loop = loop; Pose = pose;
    }
}

/// <summary>
/// Moves a layer to <see cref="To"/>: from <see cref="From"/> (null: from any other state) when the
/// bool parameter has the wanted value, or, without a parameter, once the normalised time reaches
/// <see cref="ExitTime"/>. Transitions are tried in order and the first that holds wins.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter, bool Value = true, float ExitTime = -1f);

public sealed class AnimatorLayer
{
    public string Name { get; }
    public float DefaultWeight { get; set; } = 1f;
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    /// <summary>The state entered at start and reset; the first state when null.</summary>
    public string? DefaultState { get; set; }

    public AnimatorLayer(string name, float defaultWeight = 1f) { Name = name; DefaultWeight = defaultWeight; }

    public AnimatorLayer State(string name, float length = 1f, bool loop = false, StatePose? pose = null, float speed = 1f)
    {
        States.Add(new AnimatorState(name, length, loop, pose) { Speed = speed });
        return this;
    }

    /// <summary>Any other state goes to <paramref name="to"/> while the bool holds <paramref name="value"/>.</summary>
    public AnimatorLayer OnBool(string parameter, string to, bool value = true)
    {
        Transitions.Add(new AnimatorTransition(null, to, parameter, value));
        return this;
    }

    public AnimatorLayer Transition(string from, string to, string? parameter = null, bool value = true, float exitTime = -1f)
    {
        Transitions.Add(new AnimatorTransition(from, to, parameter, value, exitTime));
        return this;
    }

    public int IndexOf(string state)
    {
        for (int i = 0; i < States.Count; i++) if (States[i].Name == state) return i;
        return -1;
    }

    internal int DefaultIndex => DefaultState != null && IndexOf(DefaultState) is var i and >= 0 ? i : 0;
}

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

/// <summary>Pose functions for procedural states.</summary>
public static class Poses
{
    /// <summary>Runs several poses in order.</summary>
    public static StatePose Combine(params StatePose[] poses) => (root, t, w) =>
    {
        foreach (var p in poses) p(root, t, w);
    };

    /// <summary>Sets a child's local rotation (Euler degrees) from a function of the normalised time.</summary>
    public static StatePose Rotation(string childPath, Func<float, Vector3> euler) => (root, t, w) =>
    {
        var tr = string.IsNullOrEmpty(childPath) ? root : root.Find(childPath);
        if (tr == null) return;
        var q = MathEx.Euler(euler(t));
        tr.LocalRotation = w >= 1f ? q : Quaternion.Slerp(tr.LocalRotation, q, MathEx.Clamp01(w));
    };

    /// <summary>Sets a child's local position from a function of the normalised time.</summary>
    public static StatePose Position(string childPath, Func<float, Vector3> position) => (root, t, w) =>
    {
        var tr = string.IsNullOrEmpty(childPath) ? root : root.Find(childPath);
        if (tr == null) return;
        var p = position(t);
        tr.LocalPosition = w >= 1f ? p : Vector3.Lerp(tr.LocalPosition, p, MathEx.Clamp01(w));
    };

    /// <summary>Sets a child's local scale from a function of the normalised time.</summary>
    public static StatePose Scale(string childPath, Func<float, Vector3> scale) => (root, t, w) =>
    {
        var tr = string.IsNullOrEmpty(childPath) ? root : root.Find(childPath);
        if (tr == null) return;
        var s = scale(t);
        tr.LocalScale = w >= 1f ? s : Vector3.Lerp(tr.LocalScale, s, MathEx.Clamp01(w));
    };
}

namespace Tindrel.Engine;

/// <summary>A sound by name. The window makes the actual sound; here it has a name and a length.</summary>
public sealed class AudioClip
{
    public string name { get; }
    /// <summary>Seconds; 0 when unknown (a non-looping source then plays until stopped).</summary>
    public float length { get; internal set; }

    AudioClip(string name, float length) { this.name = name; this.length = length; }

    static readonly Dictionary<string, AudioClip> registry = new(StringComparer.Ordinal);

    /// <summary>Adds a clip, or updates the length of the clip of that name.</summary>
    public static AudioClip Register(string name, float lengthSeconds)
    {
        lock (registry)
        {
            float len = float.IsFinite(lengthSeconds) && lengthSeconds > 0 ? lengthSeconds : 0;
            if (registry.TryGetValue(name, out var c)) { c.length = len; return c; }
            c = new AudioClip(name, len);
            registry[name] = c;
            return c;
        }
    }

    public static AudioClip? Find(string name) { lock (registry) return registry.TryGetValue(name, out var c) ? c : null; }

    /// <summary>The clip of that name, made (length unknown) when nobody registered it yet.</summary>
    public static AudioClip Named(string name) { lock (registry) return registry.TryGetValue(name, out var c) ? c : Register(name, 0); }

    public static IReadOnlyCollection<AudioClip> All { get { lock (registry) return registry.Values.ToArray(); } }

    public static AudioClip? FromSceneText(string text)
    {
        var t = SceneFile.Unquote(text.Trim());
        return t is "none" or "" ? null : Named(t);
    }

    public override string ToString() => $"AudioClip {name} ({length:0.###} s)";
}

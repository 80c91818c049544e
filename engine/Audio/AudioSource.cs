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

/// <summary>
/// Plays a clip. The window turns the state into sound; here the source keeps its state and its
/// time (real time, as sound does not stop with the time scale) so that play can be checked.
/// </summary>
public class AudioSource : Component, IPresentationItem
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    /// <summary>Start playing when the object becomes active.</summary>
    public bool playOnAwake;

    bool playing, paused;
    float time_;

    int IPresentationItem.PresentationSlot { get; set; } = -1;

    /// <summary>Grows at every Play, so the window can tell a restart from a sound that goes on.</summary>
    public int PlayCount { get; private set; }

    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    /// <summary>The volume heard: own volume times the listener's, 0 when muted.</summary>
    public float EffectiveVolume => mute ? 0 : Math.Clamp(volume, 0f, 1f) * Presentation.Of(GameObject.World).ListenerVolume;

    public bool isPlaying => playing && !paused;
    public bool IsPlaying => isPlaying;
    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => time_;
        set
        {
            float len = clip?.length ?? 0;
            time_ = float.IsFinite(value) ? Math.Max(0, len > 0 ? Math.Min(value, len) : value) : 0;
        }
    }

    public override void OnEnable()
    {
        Presentation.Of(GameObject.World).AudioSources.Add(this);
        if (playOnAwake) Play();
    }

    public override void OnDisable()
    {
        // A source switched off falls silent and starts over next time, as with any sound engine.
        playing = paused = false;
        time_ = 0;
        Presentation.Of(GameObject.World).AudioSources.Remove(this);
    }

    /// <summary>Plays the clip from the start; a paused clip goes on from where it was paused.</summary>
    public void Play()
    {
        if (clip == null) { Log.Warning("*** AVISO *** AudioSource sin clip en " + GameObject?.Name); return; }
        if (!IsActiveAndEnabled) { Log.Warning("*** AVISO *** no se puede reproducir un AudioSource inactivo: " + GameObject?.Name); return; }
        if (playing && paused) { paused = false; return; }
        playing = true; paused = false; time_ = 0;
        PlayCount++;
    }

    public void Stop() { playing = paused = false; time_ = 0; }

    public void Pause() { if (playing) paused = true; }

    public void UnPause() { if (playing) paused = false; }

    /// <summary>Plays a clip over whatever this source plays; the window takes it from the pending list.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !IsActiveAndEnabled) return;
        var p = Presentation.Of(GameObject.World);
        if (p.PendingOneShots.Count < 256) p.PendingOneShots.Add(new OneShot(this, oneShot, volumeScale));
    }

    internal void Advance(float realDt)
    {
        if (!playing || paused) return;
        time_ += realDt * MathF.Max(0, pitch);
        float len = clip?.length ?? 0;
        if (len <= 0 || time_ < len) return;
        if (loop) time_ %= len;
        else { playing = false; time_ = 0; }
    }

}

/// <summary>The listener: one master volume for every sound of the current world.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Presentation.Current.ListenerVolume;
        set => Presentation.Current.ListenerVolume = value;
    }

    /// <summary>Pauses every source's clock (the window pauses the sound).</summary>
    public static bool Pause
    {
        get => Presentation.Current.ListenerPaused;
        set => Presentation.Current.ListenerPaused = value;
    }
}

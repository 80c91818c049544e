namespace Tindrel.Engine;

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

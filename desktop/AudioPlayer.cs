using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>
/// Plays the engine's audio sources through Raylib. Every clip is registered with the engine at
/// start-up (so sources know their lengths) whether or not there is a sound device. Only with one
/// are the clips made: on a worker thread, loaded into Raylib as the frames go by, and made on the
/// spot when a source asks for one the worker has not reached yet.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    sealed class Bank { public Sound Sound; public Music Music; public bool IsMusic; public IntPtr Native; }
    sealed class Voice { public AudioSource Source = null!; public string Clip = ""; public int PlayCount; public Sound Alias; public bool HasAlias; public bool Started; public bool Paused; }

    readonly Dictionary<string, Bank> bank = new(StringComparer.Ordinal);
    readonly Dictionary<string, Lazy<float[]>> pending = new(StringComparer.Ordinal);
    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<Sound> oneShots = new();
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    static readonly string[] Names = SoundSynth.EffectNames.Concat(SoundSynth.MusicNames).ToArray();
    public bool Enabled { get; private set; }
    public const string NoSoundMessage = "no sound device found: the game plays silent";

    /// <summary>Registers every clip with the engine and, when there is a device, starts making them.</summary>
    public void Start(bool audio)
    {
        foreach (var name in Names)
            AudioClip.Register(name, SoundSynth.For(name)!.Value.Samples / (float)SoundSynth.SampleRate);
        if (!audio) return;
        // The sound system's own complaints (dozens of lines without a card) belong in the log file.
        foreach (var line in NativeChatter.CaptureStderr(Raylib.InitAudioDevice)) Log.Info(NativeChatter.SoundPrefix + line);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("*** AVISO *** no hay dispositivo de sonido; el juego sigue en silencio");
            StartChecks.Tell(NoSoundMessage);
            return;
        }
        Enabled = true;
        foreach (var name in Names)
        {
            var recipe = SoundSynth.For(name)!.Value;
            pending[name] = new Lazy<float[]>(recipe.Make, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        var all = pending.Values.ToArray();
        // Plain arrays only: the worker needs no waiting for when the player quits early.
        Task.Run(() => { foreach (var clip in all) _ = clip.Value; });
    }

    /// <summary>Moves the clips the worker has made into Raylib (device calls stay on the main thread).</summary>
    void LoadMade()
    {
        if (pending.Count == 0) return;
        foreach (var (name, clip) in pending.Where(kv => kv.Value.IsValueCreated).ToList()) LoadNow(name, clip);
    }

    void LoadNow(string name, Lazy<float[]> clip)
    {
        pending.Remove(name);
        Load(name, clip.Value);
    }

    unsafe void Load(string name, float[] samples)
    {
        var wav = SoundSynth.ToWav(samples);
        var ext = Encoding.ASCII.GetBytes(".wav\0");
        var b = new Bank { IsMusic = SoundSynth.IsMusic(name) };
        fixed (byte* e = ext)
        {
            if (b.IsMusic)
            {
                // The stream reads from this memory while it plays: keep it outside the moving heap.
                b.Native = Marshal.AllocHGlobal(wav.Length);
                Marshal.Copy(wav, 0, b.Native, wav.Length);
                b.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)e, (byte*)b.Native, wav.Length);
                if (b.Music.FrameCount == 0) { Marshal.FreeHGlobal(b.Native); return; }
            }
            else
            {
                fixed (byte* d = wav)
                {
                    var w = Raylib.LoadWaveFromMemory((sbyte*)e, d, wav.Length);
                    b.Sound = Raylib.LoadSoundFromWave(w);
                    Raylib.UnloadWave(w);
                }
            }
        }
        bank[name] = b;
    }

    /// <summary>The clip we play for a name the scenes give: the same name, or one found by its words.</summary>
    public static string? Resolve(string clip, IReadOnlyCollection<string> known)
    {
        if (known.Contains(clip)) return clip;
        string c = clip.ToLowerInvariant();
        (string key, string name)[] words =
        {
            ("explo", "Explosion"), ("salto", "Salto"), ("jump", "Salto"), ("paso", "Pasos"), ("step", "Pasos"),
            ("chapuz", "Chapuzon"), ("splash", "Chapuzon"), ("gui_in", "GUI_In"), ("gui_out", "GUI_Out"), ("click", "GUI_In"),
            ("cartela", "CartelaEntra"), ("helice", "RecogerHelice"), ("trozo", "RecogerTrozoDiamante"),
            ("diamante", "RecogerDiamanteFinal"), ("recoger", "RecogerFiltro"),
            ("home", "MusicaHome"), ("menu", "MusicaMenus"), ("theend", "MusicaTheEnd"), ("the end", "MusicaTheEnd"),
            ("juego", "MusicaJuego1"), ("musica", "MusicaJuego1"), ("music", "MusicaJuego1"),
        };
        foreach (var (key, name) in words) if (c.Contains(key, StringComparison.Ordinal) && known.Contains(name)) return name;
        return null;
    }

    /// <summary>Brings the sound in line with the sources after the frame's step.</summary>
    public void Sync(World world)
    {
        if (!Enabled) return;
        LoadMade();
        var pres = world.FindModule<Presentation>();
        var alive = new HashSet<AudioSource>(ReferenceEqualityComparer.Instance);
        if (pres != null)
        {
            foreach (var src in pres.AudioSources)
            {
                if (!src.Alive()) continue;
                alive.Add(src);
                if (!voices.TryGetValue(src, out var v)) { v = new Voice { Source = src, PlayCount = src.PlayCount - (src.isPlaying ? 1 : 0) }; voices[src] = v; }
                SyncVoice(v, pres.ListenerPaused);
            }
            foreach (var shot in pres.PendingOneShots) PlayOneShot(shot);
            pres.PendingOneShots.Clear();
        }
        foreach (var gone in voices.Keys.Where(s => !alive.Contains(s)).ToList())
        {
            Stop(voices[gone]);
            if (voices[gone].HasAlias) Raylib.UnloadSoundAlias(voices[gone].Alias);
            voices.Remove(gone);
        }
        foreach (var b in bank.Values) if (b.IsMusic && Raylib.IsMusicStreamPlaying(b.Music)) Raylib.UpdateMusicStream(b.Music);
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!Raylib.IsSoundPlaying(oneShots[i])) { Raylib.UnloadSoundAlias(oneShots[i]); oneShots.RemoveAt(i); }
    }

    Bank? Find(AudioClip? clip)
    {
        if (clip == null) return null;
        var name = Resolve(clip.name, Names);
        if (name == null) { if (unknown.Add(clip.name)) Log.Debug("sin sonido para el clip " + clip.name); return null; }
        if (pending.TryGetValue(name, out var made)) LoadNow(name, made);
        return bank.GetValueOrDefault(name);
    }

    void SyncVoice(Voice v, bool listenerPaused)
    {
        var s = v.Source;
        string clip = s.clip?.name ?? "";
        bool restart = s.isPlaying && (!v.Started || s.PlayCount != v.PlayCount || clip != v.Clip);
        if (clip != v.Clip) { Stop(v); if (v.HasAlias) { Raylib.UnloadSoundAlias(v.Alias); v.HasAlias = false; } v.Clip = clip; }
        var b = Find(s.clip);
        if (b == null) { v.PlayCount = s.PlayCount; return; }
        float vol = s.EffectiveVolume;
        bool shouldPause = listenerPaused || s.IsPaused;
        if (restart)
        {
            v.PlayCount = s.PlayCount;
            v.Started = true;
            v.Paused = false;
            if (b.IsMusic)
            {
                var m = b.Music; m.Looping = s.loop; b.Music = m;
                Raylib.StopMusicStream(b.Music);
                Raylib.PlayMusicStream(b.Music);
                if (s.time > 0.05f) Raylib.SeekMusicStream(b.Music, s.time);
            }
            else
            {
                if (!v.HasAlias) { v.Alias = Raylib.LoadSoundAlias(b.Sound); v.HasAlias = true; }
                Raylib.PlaySound(v.Alias);
            }
        }
        else if (v.Started && !s.isPlaying && !s.IsPaused) { Stop(v); return; }
        if (!v.Started) return;
        if (b.IsMusic)
        {
            Raylib.SetMusicVolume(b.Music, vol);
            Raylib.SetMusicPitch(b.Music, Math.Clamp(s.pitch, 0.1f, 4f));
            if (shouldPause && !v.Paused) { Raylib.PauseMusicStream(b.Music); v.Paused = true; }
            else if (!shouldPause && v.Paused) { Raylib.ResumeMusicStream(b.Music); v.Paused = false; }
        }
        else if (v.HasAlias)
        {
            Raylib.SetSoundVolume(v.Alias, vol);
            Raylib.SetSoundPitch(v.Alias, Math.Clamp(s.pitch, 0.1f, 4f));
            if (shouldPause && !v.Paused) { Raylib.PauseSound(v.Alias); v.Paused = true; }
            else if (!shouldPause && v.Paused) { Raylib.ResumeSound(v.Alias); v.Paused = false; }
            // Looping effects start over when they run out.
            if (!shouldPause && s.loop && s.isPlaying && !Raylib.IsSoundPlaying(v.Alias)) Raylib.PlaySound(v.Alias);
        }
    }

    void Stop(Voice v)
    {
        if (!v.Started) return;
        v.Started = false;
        v.Paused = false;
        if (!bank.TryGetValue(Resolve(v.Clip, bank.Keys) ?? "", out var b)) return;
        if (b.IsMusic)
        {
            // Another source may be playing the same track; only stop it when none is.
            bool others = voices.Values.Any(o => o != v && o.Started && o.Clip == v.Clip);
            if (!others) Raylib.StopMusicStream(b.Music);
        }
        else if (v.HasAlias) Raylib.StopSound(v.Alias);
    }

    void PlayOneShot(OneShot shot)
    {
        if (oneShots.Count >= 32 || !shot.Source.Alive()) return;
        var b = Find(shot.Clip);
        if (b == null || b.IsMusic) return;
        var alias = Raylib.LoadSoundAlias(b.Sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(shot.Source.EffectiveVolume * shot.VolumeScale, 0f, 1f));
        Raylib.PlaySound(alias);
        oneShots.Add(alias);
    }

    public void Dispose()
    {
        if (!Enabled) return;
        foreach (var v in voices.Values) if (v.HasAlias) Raylib.UnloadSoundAlias(v.Alias);
        foreach (var s in oneShots) Raylib.UnloadSoundAlias(s);
        foreach (var b in bank.Values)
        {
            if (b.IsMusic) { Raylib.UnloadMusicStream(b.Music); Marshal.FreeHGlobal(b.Native); }
            else Raylib.UnloadSound(b.Sound);
        }
        voices.Clear(); oneShots.Clear(); bank.Clear(); pending.Clear();
        Raylib.CloseAudioDevice();
        Enabled = false;
    }
}

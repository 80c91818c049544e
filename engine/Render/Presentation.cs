namespace Tindrel.Engine;

/// <summary>
/// Everything the window draws or plays, per world: the active renderers, lights, cameras,
/// particle systems, audio sources and animators, plus the listener volume. It also advances
/// animators, particles and sounds once a frame, after Update and the routines.
/// </summary>
public sealed class Presentation : EngineModule
{
    public readonly ActiveSet<Renderer> Renderers = new();
    public readonly ActiveSet<Light> Lights = new();
    public readonly ActiveSet<ParticleSystem> ParticleSystems = new();
    public readonly ActiveSet<AudioSource> AudioSources = new();
    public readonly ActiveSet<Animator> Animators = new();

    readonly List<Camera> cameras = new();
    long cameraSerial;

    /// <summary>Sounds asked with PlayOneShot since the window last drained them.</summary>
    public readonly List<OneShot> PendingOneShots = new();

    float listenerVolume = 1f;
    /// <summary>Master volume of every sound, 0..1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }
    public bool ListenerPaused;

    public override int Order => 100;

    public static Presentation Of(World world) => world.GetModule<Presentation>();

    /// <summary>Puts the process-wide presentation values back (named materials, the default materials, particle gravity).</summary>
    public static void ResetStaticsForTests()
    {
        Material.ResetRegistry();
        Material.ResetDefaults();
        ParticleSystem.Gravity = ParticleSystem.DefaultGravity;
    }
    public static Presentation Current => World.Current.GetModule<Presentation>();

    /// <summary>Enabled cameras, lowest depth first (drawn first); equal depths keep their order of enabling.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            // Depths are plain fields, so sort on every read; there are only a few cameras.
            if (cameras.Count > 1)
                cameras.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.enableSerial.CompareTo(b.enableSerial));
            return cameras;
        }
    }

    internal void AddCamera(Camera c)
    {
        if (cameras.Contains(c)) return;
        c.enableSerial = ++cameraSerial;
        cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) { cameras.Remove(c); }

    public override void AfterUpdate()
    {
        var clock = World.Clock;
        float dt = clock.DeltaTime, realDt = clock.RealDeltaTime;

        // Lists may change while we walk them (a callback disabling an object): walk a snapshot count backwards.
        for (int i = Animators.Count - 1; i >= 0; i--)
        {
            if (i >= Animators.Count) continue;
            var a = Animators[i];
            a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? realDt : dt);
        }
        for (int i = ParticleSystems.Count - 1; i >= 0; i--)
        {
            if (i >= ParticleSystems.Count) continue;
            var p = ParticleSystems[i];
            p.FrameStep(p.main.useUnscaledTime ? realDt : dt);
        }
        if (!ListenerPaused)
            for (int i = AudioSources.Count - 1; i >= 0; i--)
            {
                if (i >= AudioSources.Count) continue;
                AudioSources[i].Advance(realDt);
            }
    }
}

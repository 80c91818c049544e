namespace Tindrel.Engine;

/// <summary>
/// Runs the engine without a window: a fresh world, preferences in memory, a fixed frame time.
/// Tests build or load a scene, step frames and assert.
/// </summary>
public sealed class Harness : IDisposable
{
    public World World { get; }
    public float FrameTime { get; set; } = 1f / 60f;
    public LogCapture Log { get; } = new();
    readonly World? previous;
    readonly string previousDataFolder;

    /// <summary>A data folder of this harness alone (made on first write), so tests never touch a player's saved progress.</summary>
    public string DataFolder { get; }

    /// <summary>Raised before each frame (input drivers hook here).</summary>
    public event Action? BeforeFrame;

    public Harness(bool rethrowExceptions = true)
    {
        previous = World.Current;
        World = new World { RethrowExceptions = rethrowExceptions };
        World.Current = World;
        previousDataFolder = AppPaths.DataFolder;
        DataFolder = Path.Combine(Path.GetTempPath(), "tindrel-harness-" + Guid.NewGuid().ToString("N"));
        AppPaths.DataFolder = DataFolder;
        Rng.Seed(12345);
    }

    public float TimeScale { get => World.Clock.TimeScale; set => World.Clock.TimeScale = value; }

    /// <summary>Loads a scene at once (as the first scene of a run).</summary>
    public SceneLoadOperation LoadScene(string name) => World.SceneManager.LoadNow(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            World.Step(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        Step(frames);
    }

    /// <summary>Steps until the condition holds; false when it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public GameObject? Find(string path) => World.Find(path);

    public void Dispose()
    {
        World.Close();
        Log.Dispose();
        AppPaths.DataFolder = previousDataFolder;
        try { if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, true); } catch (IOException) { }
        World.Current = previous ?? new World();
    }
}

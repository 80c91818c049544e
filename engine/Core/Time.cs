namespace Tindrel.Engine;

/// <summary>Game time as the components read it. Kept in doubles, handed out as floats.</summary>
public sealed class GameClock
{
    public double Time;            // scaled seconds since start
    public double RealTime;        // unscaled seconds since start
    public double FixedTime;       // scaled time of the last physics step
    public float DeltaTime;        // scaled delta of the current frame
    public float RealDeltaTime;
    public float FixedDeltaTime = 0.02f;
    public float MaximumDeltaTime = 1f / 3f;
    public float TimeScale = 1f;
    public int FrameCount;
    public bool InFixedStep;
    internal double FixedAccumulator;
}

public static class Time
{
    static GameClock C => World.Current.Clock;
    /// <summary>Scaled seconds since start.</summary>
    public static float GameTime => (float)C.Time;
    public static double GameTimeAsDouble => C.Time;
    /// <summary>Scaled frame delta; the fixed step inside a physics step.</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;
    public static float RealDeltaTime => C.RealDeltaTime;
    /// <summary>Unscaled seconds since start.</summary>
    public static float RealTime => (float)C.RealTime;
    public static double RealTimeAsDouble => C.RealTime;
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value > 0 ? value : 0.02f; }
    public static float FixedTime => (float)C.FixedTime;
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }
    public static int FrameCount => C.FrameCount;
    public static bool InFixedStep => C.InFixedStep;
    /// <summary>Target frame rate asked by the game; the window honours it.</summary>
    public static int TargetFrameRate { get; set; } = 60;
}

/// <summary>Wall clock; tests replace it.</summary>
public interface IWallClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock a test sets by hand.</summary>
public sealed class ManualWallClock : IWallClock
{
    public DateTime UtcNow { get; set; }
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);
    public ManualWallClock(DateTime utc) { UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc); }
    public void Advance(TimeSpan by) => UtcNow += by;
}

public static class WallClock
{
    public static IWallClock Source { get; set; } = new SystemWallClock();
    public static DateTime Now => Source.Now;
    public static DateTime UtcNow => Source.UtcNow;
}

/// <summary>
/// The game's random source. Float ranges include both ends; int ranges exclude the maximum.
/// </summary>
public static class Rng
{
    static Random random = new();
    public static void Seed(int seed) => random = new Random(seed);
    public static void Randomize() => random = new Random();

    /// <summary>0..1, both included.</summary>
    public static float Value => Range(0f, 1f);

    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        double t = random.Next(0, 16777217) / 16777216.0;
        return (float)(min + (max - min) * t);
    }

    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        return random.Next(min, max);
    }
}

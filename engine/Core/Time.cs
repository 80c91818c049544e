namespace Tindrel.Engine;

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

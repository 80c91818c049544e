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

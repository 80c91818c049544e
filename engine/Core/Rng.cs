namespace Tindrel.Engine;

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

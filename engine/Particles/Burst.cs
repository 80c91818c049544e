/*
 * Describes one timed emission that ParticleSystem.FireBursts plays out in each cycle: a start
 * time, a particle count, and repeats spaced by an interval.
 */
namespace Tindrel.Engine;

[Serializable]
public struct Burst
{
    public float time;
    public MinMaxCurve count;
    /// <summary>How often it repeats within a cycle (at least 1).</summary>
    public int cycleCount;
    public float repeatInterval;
    public float probability;

    public Burst(float time, float count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        // The float count converts to a constant curve; probability 1 lets every repeat fire.
        this.time = time; this.count = count; this.cycleCount = cycleCount; this.repeatInterval = repeatInterval; probability = 1f;
    }

    /// <summary>Scene text: "time count [cycles interval]".</summary>
    public static Burst FromSceneText(string text)
    {
        var p = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        if (p.Length is not (2 or 4)) throw new FormatException("burst: time count [cycles interval]");
        // The cycles number is cut to an integer, so "0 30 2.9 0.5" fires 2 times.
        return p.Length == 2 ? new Burst(p[0], p[1]) : new Burst(p[0], p[1], (int)p[2], p[3]);
    }
}

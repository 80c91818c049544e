namespace Tindrel.Engine;

[Serializable]
public sealed class EmissionModule
{
    /// <summary>The emission switch: off, the system emits nothing but its particles live on.</summary>
    public bool enabled = true;
    /// <summary>Particles per second.</summary>
    public MinMaxCurve rateOverTime = 10f;
    public Burst[] bursts = Array.Empty<Burst>();

    public int burstCount => bursts.Length;
    public void SetBursts(Burst[] b) => bursts = b == null ? Array.Empty<Burst>() : (Burst[])b.Clone();
}

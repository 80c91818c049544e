using System.Numerics;

namespace Tindrel.Engine;

/// <summary>One live particle. Positions are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;
    public float remainingLifetime;
    public float startSize;
    /// <summary>Degrees about the view axis.</summary>
    public float rotation;
    public Color32 startColor;
    public uint randomSeed;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => startLifetime > 0 ? Math.Clamp(1f - remainingLifetime / startLifetime, 0f, 1f) : 1f;

    /// <summary>Start colour times the colour over lifetime.</summary>
    public readonly Color GetCurrentColor(ParticleSystem system)
    {
        Color c = startColor;
        var col = system.colorOverLifetime;
        if (!col.enabled) return c;
        var k = col.color.Evaluate(NormalizedAge, ParticleSystem.Rand01(randomSeed, 7));
        return new Color(c.R * k.R, c.G * k.G, c.B * k.B, c.A * k.A);
    }

    public readonly float GetCurrentSize(ParticleSystem system) => startSize;
}

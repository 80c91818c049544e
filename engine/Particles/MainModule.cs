namespace Tindrel.Engine;

[Serializable]
public sealed class MainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool loop = true;
    public float startDelay;
    public MinMaxCurve startLifetime = 5f;
    public MinMaxCurve startSpeed = 5f;
    public MinMaxCurve startSize = 1f;
    public MinMaxCurve startRotation = 0f;
    public MinMaxGradient startColor = Color.White;
    /// <summary>Multiplies the world gravity (-9.81 on y).</summary>
    public MinMaxCurve gravityModifier = 0f;
    public float simulationSpeed = 1f;
    public int maxParticles = 1000;
    public bool playOnAwake = true;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    /// <summary>Run on real time (goes on while the game is paused).</summary>
    public bool useUnscaledTime;
}

using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A one-shot burst thrown in world space, so it stays where it went off: the settings every splash, confetti and
/// small explosion shares. The caller adds its colour, shape and material.
/// </summary>
public static class Rafaga
{
    public static ParticleSystem Crear(GameObject go, float duracion, MinMaxCurve vida, MinMaxCurve velocidad, MinMaxCurve tamano,
        float gravedad, float particulas)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.duration = duracion;
        ps.main.loop = false;
        ps.main.startLifetime = vida;
        ps.main.startSpeed = velocidad;
        ps.main.startSize = tamano;
        ps.main.gravityModifier = gravedad;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new Burst(0f, particulas) });
        return ps;
    }
}

using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

public static partial class ModelosPetardo
{
    public const string RutaHumillo = RutaCabeza + "/mecha1/humillo";

    /// <summary>
    /// The grey wisp over the fuse tip ("mecha1/humillo"): hidden until the fuse timer shows it, in the last
    /// second of fuse and once the flame is out.
    /// </summary>
    static void ColocarHumillo(GameObject cabeza)
    {
        var mecha1 = cabeza.Transform.Find("mecha1");
        if (mecha1 == null) return;
        var humo = Hijo(mecha1.GameObject, "humillo", new Vector3(0, 0.3f, -0.03f));
        var ps = humo.AddComponent<ParticleSystem>();
        ps.main.startLifetime = new MinMaxCurve(0.6f, 1.1f);
        ps.main.startSpeed = new MinMaxCurve(0.15f, 0.35f);
        ps.main.startSize = new MinMaxCurve(0.05f, 0.12f);
        ps.main.startColor = new MinMaxGradient(new Color(0.55f, 0.55f, 0.55f, 0.7f), new Color(0.75f, 0.75f, 0.75f, 0.5f));
        ps.main.gravityModifier = -0.05f;
        ps.main.maxParticles = 30;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 12f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 12;
        ps.shape.radius = 0.01f;
        ps.material = Mat("petardo-humo", Color.White, "Particles/Alpha Blended");
        humo.SetActive(false);
    }
}

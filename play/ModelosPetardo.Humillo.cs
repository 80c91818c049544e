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
        Humo(humo, new MinMaxCurve(0.6f, 1.1f), new MinMaxCurve(0.15f, 0.35f), new MinMaxCurve(0.05f, 0.12f),
            new MinMaxGradient(new Color(0.55f, 0.55f, 0.55f, 0.7f), new Color(0.75f, 0.75f, 0.75f, 0.5f)), 30, 12f, 12);
        humo.SetActive(false);
    }

    /// <summary>
    /// The thin smoke trailing from the burning tip ("mecha-encendida/humo-mecha"): it shows and goes with the
    /// lit fuse, and stopping the fuse's sparks stops it too.
    /// </summary>
    static void ColocarHumoMecha(GameObject encendida)
    {
        var humo = Hijo(encendida, "humo-mecha", new Vector3(0, 0.04f, 0));
        Humo(humo, new MinMaxCurve(0.5f, 0.9f), new MinMaxCurve(0.2f, 0.4f), new MinMaxCurve(0.03f, 0.07f),
            new MinMaxGradient(new Color(0.5f, 0.5f, 0.5f, 0.55f), new Color(0.7f, 0.7f, 0.7f, 0.4f)), 20, 15f, 10);
    }

    static void Humo(GameObject go, MinMaxCurve vida, MinMaxCurve velocidad, MinMaxCurve tamano, MinMaxGradient color,
        int maximo, float ritmo, float angulo)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = vida;
        ps.main.startSpeed = velocidad;
        ps.main.startSize = tamano;
        ps.main.startColor = color;
        ps.main.gravityModifier = -0.05f;
        ps.main.maxParticles = maximo;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = ritmo;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = angulo;
        ps.shape.radius = 0.01f;
        ps.material = Mat("petardo-humo", Color.White, "Particles/Alpha Blended");
    }
}

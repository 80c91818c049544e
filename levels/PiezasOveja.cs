using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The sheep of the story levels, a figure built from primitives with its standing and hanging animations.</summary>
public static partial class PiezasNivel
{
    public const string ControladorOveja = "oveja";
    public const string BoolColgando = "Colgando";

    // Where the sheep hangs from: the middle of its back. The sway turns the whole body about it.
    static readonly Vector3 PuntoColgar = new(0, 1.05f, 0);
    static readonly Vector3 CentroCuerpo = new(0, 0.7f, 0);
    static readonly Vector3 CentroCabeza = new(-0.62f, 0.82f, 0);

    /// <summary>The hips and shoulders the legs turn about, relative to the body's centre.</summary>
    static readonly (string nombre, Vector3 cadera)[] Patas =
    {
        ("PataDelanteraCerca", new Vector3(-0.36f, -0.2f, -0.2f)),
        ("PataDelanteraLejos", new Vector3(-0.36f, -0.2f, 0.2f)),
        ("PataTraseraCerca", new Vector3(0.36f, -0.2f, -0.2f)),
        ("PataTraseraLejos", new Vector3(0.36f, -0.2f, 0.2f)),
    };

    /// <summary>
    /// A sheep (pose = between its hooves, on the ground top; it faces -X, toward a firecracker coming from the
    /// left): a woolly body of cream puffs, a dark face and ears, dark legs. Its animator's bool "Colgando" switches
    /// from standing (breathing, a slow nod) to hanging (legs dangling, a slow sway about its back);
    /// <see cref="Final0ControlAnimatorOveja"/> on the root sets it while something lifts the sheep. A figure only:
    /// give it a collider in the scene if it must block the way.
    /// </summary>
    [Template("Oveja")]
    public static GameObject TOveja()
    {
        var go = GameObject.CreateDetached("Oveja");
        var lana = Mat("oveja-lana", new Color(0.96f, 0.94f, 0.88f));
        var lanaSombra = Mat("oveja-lana-sombra", new Color(0.86f, 0.83f, 0.76f));
        var piel = Mat("oveja-piel", new Color(0.17f, 0.15f, 0.15f));
        var ojo = Mat("oveja-ojo", new Color(0.98f, 0.98f, 0.96f));

        var modelo = Hijo(go, "Modelo");
        var balanceo = Hijo(modelo, "Balanceo", PuntoColgar);
        var cuerpo = Hijo(balanceo, "Cuerpo", CentroCuerpo - PuntoColgar);
        // The fleece: one big puff and smaller ones round it, so the outline reads as wool, not as a ball.
        Malla(cuerpo, "Lana", Mesh.Sphere, Vector3.Zero, new Vector3(1.3f, 0.78f, 0.84f), lana);
        var bultos = new (Vector3 p, float r)[]
        {
            (new(-0.4f, 0.2f, 0), 0.5f), (new(0f, 0.3f, 0), 0.52f), (new(0.4f, 0.22f, 0), 0.48f),
            (new(-0.42f, -0.05f, -0.22f), 0.42f), (new(0.05f, -0.08f, -0.28f), 0.44f), (new(0.45f, -0.04f, -0.2f), 0.4f),
            (new(-0.42f, -0.05f, 0.22f), 0.42f), (new(0.05f, -0.08f, 0.28f), 0.44f), (new(0.45f, -0.04f, 0.2f), 0.4f),
        };
        for (int i = 0; i < bultos.Length; i++)
            Malla(cuerpo, "Bulto" + i, Mesh.Sphere, bultos[i].p, new Vector3(bultos[i].r), i % 3 == 1 ? lanaSombra : lana);
        Malla(cuerpo, "Cola", Mesh.Sphere, new Vector3(0.68f, 0.12f, 0), new Vector3(0.24f), lana);

        var cabeza = Hijo(cuerpo, "Cabeza", CentroCabeza - CentroCuerpo);
        Malla(cabeza, "Cara", Mesh.Sphere, new Vector3(-0.12f, -0.04f, 0), new Vector3(0.46f, 0.36f, 0.34f), piel, new Vector3(0, 0, 18));
        Malla(cabeza, "Hocico", Mesh.Sphere, new Vector3(-0.3f, -0.12f, 0), new Vector3(0.2f, 0.18f, 0.24f), piel);
        Malla(cabeza, "Copete", Mesh.Sphere, new Vector3(0.02f, 0.16f, 0), new Vector3(0.3f, 0.24f, 0.3f), lana);
        Malla(cabeza, "OrejaCerca", Mesh.Sphere, new Vector3(0.02f, 0.08f, -0.2f), new Vector3(0.12f, 0.07f, 0.26f), piel, new Vector3(-25, 0, 0));
        Malla(cabeza, "OrejaLejos", Mesh.Sphere, new Vector3(0.02f, 0.08f, 0.2f), new Vector3(0.12f, 0.07f, 0.26f), piel, new Vector3(25, 0, 0));
        Malla(cabeza, "OjoCerca", Mesh.Sphere, new Vector3(-0.2f, 0.04f, -0.15f), new Vector3(0.09f), ojo);
        Malla(cabeza, "OjoLejos", Mesh.Sphere, new Vector3(-0.2f, 0.04f, 0.15f), new Vector3(0.09f), ojo);
        Malla(cabeza, "PupilaCerca", Mesh.Sphere, new Vector3(-0.23f, 0.04f, -0.19f), new Vector3(0.04f), piel);
        Malla(cabeza, "PupilaLejos", Mesh.Sphere, new Vector3(-0.23f, 0.04f, 0.19f), new Vector3(0.04f), piel);

        foreach (var (nombre, cadera) in Patas)
        {
            var pata = Hijo(cuerpo, nombre, cadera);
            // A capsule 2 × its scale long: from the hip down to the ground.
            Malla(pata, "Pierna", Mesh.Capsule, new Vector3(0, -0.24f, 0), new Vector3(0.13f, 0.27f, 0.13f), piel);
        }

        modelo.AddComponent<Animator>().controller = ControladorAnimOveja();
        go.AddComponent<Final0ControlAnimatorOveja>();
        return go;
    }

    static AnimatorController? controladorOveja;

    static AnimatorController ControladorAnimOveja()
    {
        if (controladorOveja != null) return controladorOveja;
        var c = new AnimatorController(ControladorOveja);
        c.AddBool(BoolColgando);
        var capa = c.AddLayer("Base");
        capa.DefaultState = "DePie";
        // Both poses start from the neutral one (every sine at 0), so a switch does not jump.
        capa.State("DePie", 3f, true, (raiz, t, w) => PoseOveja(raiz, 0, 0, 0, 1 + 0.025f * MathF.Sin(t * MathF.Tau), 3 * MathF.Sin(t * MathF.Tau)))
            .State("Colgando", 2.6f, true, (raiz, t, w) =>
            {
                float s = MathF.Sin(t * MathF.Tau);
                PoseOveja(raiz, 9 * s, 22 * MathF.Sin(t * MathF.Tau + 0.9f), 12 * MathF.Abs(s), 1, 14 * MathF.Sin(t * MathF.Tau * 0.5f));
            })
            .OnBool(BoolColgando, "Colgando", true)
            .OnBool(BoolColgando, "DePie", false);
        AnimatorController.Register(c);
        return controladorOveja = c;
    }

    /// <summary>
    /// One pose of the sheep: the body's sway about its back, the legs' swing (front and back pairs in opposite
    /// senses) and splay, the fleece's breath and the head's nod, in degrees.
    /// </summary>
    static void PoseOveja(Transform raiz, float balanceo, float vaiven, float abiertas, float aliento, float cabeceo)
    {
        if (raiz.Find("Balanceo") is { } b) b.LocalRotation = MathEx.Euler(0, 0, balanceo);
        var cuerpo = raiz.Find("Balanceo/Cuerpo");
        if (cuerpo == null) return;
        if (cuerpo.Find("Lana") is { } l) l.LocalScale = new Vector3(1.3f, 0.78f * aliento, 0.84f);
        if (cuerpo.Find("Cabeza") is { } c) c.LocalRotation = MathEx.Euler(0, 0, cabeceo);
        for (int i = 0; i < Patas.Length; i++)
            if (cuerpo.Find(Patas[i].nombre) is { } p)
            {
                bool delantera = i < 2, cerca = i % 2 == 0;
                p.LocalRotation = MathEx.Euler(cerca ? abiertas : -abiertas, 0, delantera ? vaiven : -vaiven);
            }
    }
}

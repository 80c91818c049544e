/*
 * Builds the home screen's backdrop as a detached object tree and keeps its clouds moving. The
 * FondoHome template method creates the root, adds camera, light, ground, water, hills and clouds
 * beneath it, then has PlantillasIntro.Desfile add the parade and returns the root. FondoHomeNubes
 * sits on the "Nubes" parent and each frame shifts that parent's direct children, so whatever is
 * parented there drifts as a cloud.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The clouds over the home screen drift slowly to the right and come round again.</summary>
public class FondoHomeNubes : Component
{
    public float velocidad = 0.35f;
    public float xMin = -16f, xMax = 16f;

    /// <summary>
    /// Moves each direct child at velocidad units per second of Time.DeltaTime. A cloud carries its
    /// puffs as its own children, so they travel with it.
    /// </summary>
    public override void Update()
    {
        foreach (var t in Transform.Children)
        {
            var p = t.LocalPosition;
            p.X += velocidad * Time.DeltaTime;
            // A cloud past xMax restarts at xMin and the overshoot is dropped. With the defaults,
            // a full crossing is 32 units at 0.35 per second, about 91 seconds.
            if (p.X > xMax) p.X = xMin;
            t.LocalPosition = p;
        }
    }
}

/// <summary>The home screen's backdrop: a meadow by the water under the camera, where the firecracker parade walks.</summary>
public static class PlantillaFondoHome
{
    /// <summary>The parade's walkers are drawn larger than in a level, to read well from the home camera.</summary>
    public const float EscalaDesfile = 1.5f;

    [Template("FondoHome")]
    public static GameObject FondoHome()
    {
        var raiz = GameObject.CreateDetached("FondoHome");
        var camara = PiezasNivel.Hijo(raiz, "Main Camera", new Vector3(0, 3.2f, -9.5f));
        camara.Tag = "MainCamera";
        // Aims from the camera's own position at (0, 1.2, 2), about 10 degrees downward. The
        // position is repeated here, so moving the camera means changing both places.
        camara.Transform.LocalRotation = MathEx.LookRotation(new Vector3(0, 1.2f, 2) - new Vector3(0, 3.2f, -9.5f), Vector3.UnitY);
        var cam = camara.AddComponent<Camera>();
        cam.fieldOfView = 50;
        cam.clearFlags = CameraClearFlags.Skybox;
        var sol = PiezasNivel.Hijo(raiz, "Luz");
        sol.Transform.LocalRotation = MathEx.Euler(50, -30, 0);
        var luz = sol.AddComponent<Light>();
        luz.type = LightType.Directional;
        luz.color = new Color(1, 0.97f, 0.9f);
        luz.intensity = 1f;

        var prado = PiezasNivel.Caja(raiz, "Prado", new Vector3(0, -0.5f, 3), new Vector3(40, 1, 10), PiezasNivel.Mat("bloque-cesped", new Color(0.36f, 0.72f, 0.25f)));
        prado.GetComponent<MeshRenderer>()!.castShadows = false;
        // The parade's shadows and scorch marks fall on the meadow and the sand.
        prado.AddComponent<BoxCollider>();
        PiezasNivel.Caja(raiz, "Orilla", new Vector3(0, -0.55f, -2.6f), new Vector3(40, 1, 1.2f), PiezasNivel.Mat("bloque-arena", new Color(0.95f, 0.84f, 0.56f)))
            .AddComponent<BoxCollider>();
        PiezasNivel.Caja(raiz, "Agua", new Vector3(0, -0.75f, -5), new Vector3(40, 1, 4), PiezasNivel.Mat("agua-home", new Color(0.25f, 0.62f, 0.92f, 0.9f)));
        var colina = PiezasNivel.Mat("colina-home", new Color(0.44f, 0.7f, 0.42f));
        var colinaLejana = PiezasNivel.Mat("colina-lejana-home", new Color(0.56f, 0.78f, 0.6f));
        PiezasNivel.Malla(raiz, "Colina1", Mesh.Sphere, new Vector3(-9, -1.5f, 13), new Vector3(16, 9, 6), colina);
        PiezasNivel.Malla(raiz, "Colina2", Mesh.Sphere, new Vector3(8, -2, 15), new Vector3(20, 11, 6), colina);
        PiezasNivel.Malla(raiz, "Colina3", Mesh.Sphere, new Vector3(0, -2, 22), new Vector3(34, 12, 6), colinaLejana);
        var nube = PiezasNivel.Mat("nube-home", new Color(1, 1, 1, 0.92f));
        var nubes = PiezasNivel.Hijo(raiz, "Nubes");
        nubes.AddComponent<FondoHomeNubes>();
        // The clouds start at x = -10, -1 and 8, and the middle one sits 1.2 higher. These starts
        // lie within the default xMin and xMax of FondoHomeNubes.
        for (int i = 0; i < 3; i++)
        {
            var n = PiezasNivel.Hijo(nubes, "Nube" + i, new Vector3(-10 + 9 * i, 6.5f + (i % 2) * 1.2f, 18));
            PiezasNivel.Malla(n, "A", Mesh.Sphere, Vector3.Zero, new Vector3(3.2f, 1.6f, 1), nube);
            PiezasNivel.Malla(n, "B", Mesh.Sphere, new Vector3(1.4f, 0.4f, 0), new Vector3(2.4f, 1.8f, 1), nube);
            PiezasNivel.Malla(n, "C", Mesh.Sphere, new Vector3(-1.3f, 0.2f, 0), new Vector3(2, 1.3f, 1), nube);
        }

        PlantillasIntro.Desfile(raiz, EscalaDesfile);
        return raiz;
    }
}

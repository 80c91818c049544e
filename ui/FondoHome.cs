using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The home screen's living backdrop: a meadow by the water under the camera, where a few firecrackers stroll
/// from left to right and come round again.
/// </summary>
public class FondoHomeVivo : Component
{
    public float velocidad = 1.1f;
    public float xMin = -11f, xMax = 11f;

    readonly List<Transform> paseantes = new();

    public override void Start()
    {
        float[] carriles = { 0.2f, 1.6f, 3.0f };
        for (int i = 0; i < ModelosPetardo.Nombres.Length && i < 4; i++)
        {
            var modelo = Templates.Instantiate(ModelosPetardo.Nombres[i], Transform);
            if (modelo == null) continue;
            var t = modelo.Transform;
            t.LocalPosition = new Vector3(xMin + (xMax - xMin) * (i * 0.29f + 0.08f), 0, carriles[i % carriles.Length]);
            t.LocalEulerAngles = new Vector3(0, 90, 0);
            t.LocalScale = Vector3.One * 1.4f;
            modelo.GetComponentInChildren<Animator>()?.SetBool("Andar", true);
            paseantes.Add(t);
        }
    }

    public override void Update()
    {
        float dx = velocidad * Time.DeltaTime;
        for (int i = 0; i < paseantes.Count; i++)
        {
            var t = paseantes[i];
            if (!t.GameObject.Alive()) continue;
            var p = t.LocalPosition;
            p.X += dx * (1 + 0.15f * i);
            if (p.X > xMax) p.X = xMin;
            t.LocalPosition = p;
        }
    }
}

public static class PlantillaFondoHome
{
    [Template("FondoHome")]
    public static GameObject FondoHome()
    {
        var raiz = GameObject.CreateDetached("FondoHome");
        var camara = PiezasNivel.Hijo(raiz, "Main Camera", new Vector3(0, 3.2f, -9.5f));
        camara.Tag = "MainCamera";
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
        PiezasNivel.Caja(raiz, "Orilla", new Vector3(0, -0.55f, -2.6f), new Vector3(40, 1, 1.2f), PiezasNivel.Mat("bloque-arena", new Color(0.95f, 0.84f, 0.56f)));
        PiezasNivel.Caja(raiz, "Agua", new Vector3(0, -0.75f, -5), new Vector3(40, 1, 4), PiezasNivel.Mat("agua-home", new Color(0.25f, 0.62f, 0.92f, 0.9f)));
        PiezasNivel.Caja(raiz, "Colina1", new Vector3(-9, 0.5f, 11), new Vector3(10, 4, 4), PiezasNivel.Mat("colina-home", new Color(0.44f, 0.7f, 0.42f)));
        PiezasNivel.Caja(raiz, "Colina2", new Vector3(6, 1f, 13), new Vector3(14, 6, 4), PiezasNivel.Mat("colina-home", new Color(0.44f, 0.7f, 0.42f)));

        var paseo = PiezasNivel.Hijo(raiz, "Paseo");
        paseo.AddComponent<FondoHomeVivo>();
        return raiz;
    }
}

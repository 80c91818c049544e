using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A simple sky and background for each world: the sun, a sky wall, far hills and near props that
/// drift with the camera. The camera looks down on the level, so only a band above the fog shows;
/// everything sits far behind the path (z 45 to 90).
/// </summary>
public static partial class PiezasNivel
{
    // The layers are placed for a camera at this height; they then keep that place in the view.
    const float AlturaCamaraReferencia = 12.5f;

    sealed record Tema(string nombre, Color cielo, Color horizonte, Color colinas, Color props, Color detalle, Color sol, Vector3 giroSol, int tipoProps,
        Color suelo, Color niebla);

    static readonly Tema[] Temas =
    {
        new("afueras", new Color(0.5f, 0.76f, 1f), new Color(0.84f, 0.95f, 1f), new Color(0.44f, 0.7f, 0.42f),
            new Color(0.95f, 0.86f, 0.7f), new Color(0.82f, 0.32f, 0.26f), new Color(1f, 0.97f, 0.9f), new Vector3(50, -30, 0), 0,
            new Color(0.52f, 0.72f, 0.45f), new Color(0.9f, 0.96f, 1f)),
        new("desierto", new Color(1f, 0.72f, 0.42f), new Color(1f, 0.9f, 0.7f), new Color(0.94f, 0.74f, 0.45f),
            new Color(0.36f, 0.62f, 0.32f), new Color(0.3f, 0.52f, 0.28f), new Color(1f, 0.92f, 0.78f), new Vector3(40, -20, 0), 1,
            new Color(0.9f, 0.74f, 0.5f), new Color(1f, 0.93f, 0.82f)),
        new("cueva", new Color(0.15f, 0.11f, 0.13f), new Color(0.3f, 0.22f, 0.2f), new Color(0.26f, 0.2f, 0.2f),
            new Color(0.38f, 0.3f, 0.28f), new Color(0.5f, 0.7f, 0.9f), new Color(0.95f, 0.85f, 0.75f), new Vector3(60, -40, 0), 2,
            new Color(0.2f, 0.15f, 0.15f), new Color(0.42f, 0.35f, 0.38f)),
        new("norte", new Color(0.66f, 0.78f, 0.95f), new Color(0.92f, 0.95f, 1f), new Color(0.95f, 0.97f, 1f),
            new Color(0.2f, 0.4f, 0.32f), new Color(0.95f, 0.97f, 1f), new Color(0.95f, 0.97f, 1f), new Vector3(35, -25, 0), 3,
            new Color(0.84f, 0.89f, 0.97f), new Color(0.92f, 0.95f, 1f)),
    };

    static GameObject Capa(GameObject padre, string nombre, float factorX)
    {
        var go = Hijo(padre, nombre);
        var p = go.AddComponent<FondoParalaje>();
        p.factorX = factorX;
        p.factorY = 1f;
        return go;
    }

    /// <summary>
    /// The pieces of one backdrop layer, gathered per material: they never move within their layer, so each
    /// material's pieces are drawn as one mesh, a child of the layer named after the material.
    /// </summary>
    sealed class PiezasCapa(GameObject capa)
    {
        readonly List<(Material material, List<(Mesh, Matrix4x4)> partes)> grupos = new();
        /// <summary>Where the next pieces' positions are measured from (a prop's foot).</summary>
        public Vector3 origen;

        public void Pieza(Mesh mesh, Vector3 posicion, Vector3 escala, Material m)
        {
            var grupo = grupos.Find(g => g.material == m).partes;
            if (grupo == null) grupos.Add((m, grupo = new()));
            grupo.Add((mesh, Matrix4x4.CreateScale(escala) * Matrix4x4.CreateTranslation(origen + posicion)));
        }

        public void Fundir()
        {
            foreach (var (m, partes) in grupos)
                Malla(capa, m.name, MeshBuilder.Combine(m.name, partes), Vector3.Zero, Vector3.One, m);
        }
    }

    static GameObject Fondo(int mundo)
    {
        var t = Temas[mundo];
        var go = GameObject.CreateDetached("FondoMundo" + mundo);
        string n = "fondo-" + t.nombre + "-";

        var sol = Hijo(go, "Sol");
        sol.Transform.LocalEulerAngles = t.giroSol;
        var luz = sol.AddComponent<Light>();
        luz.type = LightType.Directional;
        luz.color = t.sol;
        luz.intensity = 1f;

        // y below is the world height while the camera is at its reference height.
        float y0 = -AlturaCamaraReferencia;
        // The sky wall ends at the horizon. Below it the camera's background is the horizon colour (see
        // NieblaDelMundo), so the land meets that wherever the camera stands, with no wall to fill there.
        var cielo = Capa(go, "Cielo", 1f);
        Caja(cielo, "Cielo", new Vector3(0, y0 + 38, 95), new Vector3(400, 64, 0.1f), Mat(n + "cielo", t.cielo, "Unlit/Color"));
        // Seen from a Z leg the camera looks along +X: the same sky stands there too. That horizon wall stays: it
        // is what ends the land below the fog on that side.
        Caja(cielo, "CieloLateral", new Vector3(110, y0 + 30, 0), new Vector3(0.1f, 80, 400), Mat(n + "cielo", t.cielo, "Unlit/Color"));
        Caja(cielo, "HorizonteLateral", new Vector3(109, y0 - 97, 0), new Vector3(0.1f, 206, 400), Mat(n + "horizonte", t.horizonte, "Unlit/Color"));

        // A glow of the horizon's colour rising from where the land below the fog meets the sky, so the two blend
        // instead of meeting at a line.
        var tierra = Capa(go, "Horizonte", 1f);
        var mResplandor = Mat(n + "resplandor", t.horizonte, "Unlit/Transparent");
        mResplandor.mainTexture = DegradadoVertical;
        Malla(tierra, "Resplandor", Mesh.Quad, new Vector3(0, y0 + 20, 93), new Vector3(500, 30, 1), mResplandor).GetComponent<MeshRenderer>()!.sortingOrder = -90;
        Malla(tierra, "ResplandorLateral", Mesh.Quad, new Vector3(108, y0 + 20, 0), new Vector3(500, 30, 1), mResplandor, new Vector3(0, 90, 0))
            .GetComponent<MeshRenderer>()!.sortingOrder = -90;
        var delMundo = go.AddComponent<NieblaDelMundo>();
        delMundo.color = t.niebla;
        delMundo.suelo = t.suelo;
        delMundo.fondoCamara = t.horizonte;

        var colinas = new PiezasCapa(Capa(go, "Colinas", 0.85f));
        var mColinas = Mat(n + "colinas", t.colinas, "Unlit/Color");
        float[] xs = { -70, -40, -12, 15, 44, 72 };
        for (int k = 0; k < xs.Length; k++)
        {
            float ancho = 34 + (k * 7) % 13, alto = 12 + (k * 5) % 7;
            colinas.Pieza(Mesh.Sphere, new Vector3(xs[k], y0 + 1, 70 + k % 2 * 4), new Vector3(ancho, alto, 6), mColinas);
        }
        colinas.Fundir();

        var cerca = new PiezasCapa(Capa(go, "Props", 0.7f));
        var mProps = Mat(n + "props", t.props, "Unlit/Color");
        var mDetalle = Mat(n + "detalle", t.detalle, "Unlit/Color");
        var pincho = MallaPincho();
        for (int k = 0; k < 7; k++)
        {
            cerca.origen = new Vector3(-54 + k * 18 + (k % 3) * 3, y0 + 6, 48 + (k % 2) * 3);
            switch (t.tipoProps)
            {
                case 0: // houses with a pointed roof
                    cerca.Pieza(Mesh.Cube, Vector3.Zero, new Vector3(4, 5 + k % 2, 3), mProps);
                    cerca.Pieza(pincho, new Vector3(0, 2.5f + k % 2 * 0.5f, 0), new Vector3(5, 2.6f, 3.6f), mDetalle);
                    break;
                case 1: // cacti
                    cerca.Pieza(Mesh.Cube, Vector3.Zero, new Vector3(1, 7, 1), mProps);
                    cerca.Pieza(Mesh.Cube, new Vector3(1, 1, 0), new Vector3(1.4f, 0.8f, 0.8f), mDetalle);
                    cerca.Pieza(Mesh.Cube, new Vector3(1.5f, 2, 0), new Vector3(0.8f, 2, 0.8f), mDetalle);
                    break;
                case 2: // stalagmites and a glowing crystal
                    cerca.Pieza(pincho, new Vector3(0, -3, 0), new Vector3(4, 9 + k % 3 * 2, 4), mProps);
                    if (k % 2 == 0) cerca.Pieza(pincho, new Vector3(2.5f, -2, -1), new Vector3(1, 2.5f, 1), mDetalle);
                    break;
                default: // pines with snow
                    cerca.Pieza(pincho, new Vector3(0, -3, 0), new Vector3(4, 9, 4), mProps);
                    cerca.Pieza(pincho, new Vector3(0, 3, 0), new Vector3(1.6f, 3, 1.6f), mDetalle);
                    break;
            }
        }
        cerca.Fundir();

        var nubes = new PiezasCapa(Capa(go, "Nubes", 0.92f));
        var mNubes = Mat(n + "nubes", mundo == 2 ? new Color(0.22f, 0.17f, 0.18f) : new Color(1f, 1f, 1f), "Unlit/Color");
        for (int k = 0; k < 6; k++)
        {
            nubes.origen = new Vector3(-60 + k * 24, y0 + 12 + (k % 3) * 2, 80);
            nubes.Pieza(Mesh.Sphere, Vector3.Zero, new Vector3(9, 3, 2), mNubes);
            nubes.Pieza(Mesh.Sphere, new Vector3(2.5f, 1, 0), new Vector3(6, 3.4f, 2), mNubes);
        }
        nubes.Fundir();
        return go;
    }

    /// <summary>Painted pictures the backdrop and the fog are dressed with: a fade from the bottom up, a patch with soft edges.</summary>
    public const string DegradadoVertical = "Sprites/DegradadoVertical", BordesSuaves = "Sprites/NieblaBordesSuaves";

    [Template("FondoMundo0")] public static GameObject TFondoMundo0() => Fondo(0);
    [Template("FondoMundo1")] public static GameObject TFondoMundo1() => Fondo(1);
    [Template("FondoMundo2")] public static GameObject TFondoMundo2() => Fondo(2);
    [Template("FondoMundo3")] public static GameObject TFondoMundo3() => Fondo(3);
}

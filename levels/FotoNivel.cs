using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// What a level looks like from its scene text alone, for its icon in the level list: its scene is built in a
/// world of its own (nothing of the running game sees it, no component of the level runs), its blocks make their
/// meshes, and every shown mesh of the play area comes back as a box with its colour.
/// </summary>
public static class FotoNivel
{
    /// <summary>A shown mesh of the level: its box in world units and its material's colour.</summary>
    public readonly record struct Pieza(Vector3 Min, Vector3 Max, Color Color);

    /// <summary>The pieces of the play area: the objects under the level root whose names start with "Escenario".</summary>
    public static List<Pieza> Piezas(string textoEscena, string nombre)
    {
        var anterior = World.Current;
        var mundo = new World();
        World.Current = mundo;
        try
        {
            var raices = SceneFile.Build(textoEscena, nombre + ".scene", mundo);
            var piezas = new List<Pieza>();
            foreach (var raiz in raices)
                foreach (var hijo in raiz.Transform.Children.Select(t => t.GameObject))
                {
                    if (!hijo.ActiveSelf || !hijo.Name.StartsWith("Escenario", StringComparison.Ordinal)) continue;
                    foreach (var b in hijo.GetComponentsInChildren<BloqueNivel>(true)) b.Construir();
                    foreach (var r in hijo.GetComponentsInChildren<MeshRenderer>(true))
                    {
                        if (r.mesh == null || !Mostrado(r.GameObject, raiz) || r.sharedMaterial is not { } m || m.color.A < 0.3f) continue;
                        var caja = r.bounds;
                        if (!float.IsFinite(caja.Min.X + caja.Min.Y + caja.Min.Z + caja.Max.X + caja.Max.Y + caja.Max.Z)) continue;
                        piezas.Add(new Pieza(caja.Min, caja.Max, m.color));
                    }
                }
            return piezas;
        }
        finally { World.Current = anterior; }
    }

    static bool Mostrado(GameObject go, GameObject raiz)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf) return false;
            if (t.GameObject == raiz) return true;
        }
        return true;
    }
}

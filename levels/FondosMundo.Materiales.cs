/*
 * Walks Temas and asks Mat for each world's Unlit/Color materials, repeating the names and colours
 * Fondo passes, so a change there must be made here too.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

public static partial class PiezasNivel
{
    /// <summary>The shared backdrop materials of every world, named and coloured as the backdrops make them: skies, landscapes, clouds.</summary>
    public static (Material[] cielos, Material[] paisaje, Material[] nubes) MaterialesFondos()
    {
        var cielos = new List<Material>();
        var paisaje = new List<Material>();
        var nubes = new List<Material>();
        // Arrays follow Temas order, with two skies, three landscapes and one cloud per world:
        // world 2 starts at cielos[4], paisaje[6] and nubes[2].
        for (int mundo = 0; mundo < Temas.Length; mundo++)
        {
            var t = Temas[mundo];
            string n = "fondo-" + t.nombre + "-";
            cielos.Add(Mat(n + "cielo", t.cielo, "Unlit/Color"));
            cielos.Add(Mat(n + "horizonte", t.horizonte, "Unlit/Color"));
            paisaje.Add(Mat(n + "colinas", t.colinas, "Unlit/Color"));
            paisaje.Add(Mat(n + "props", t.props, "Unlit/Color"));
            paisaje.Add(Mat(n + "detalle", t.detalle, "Unlit/Color"));
            // Index 2 is "cueva", whose clouds are dark; reordering Temas would move that tint to
            // another world.
            nubes.Add(Mat(n + "nubes", mundo == 2 ? new Color(0.22f, 0.17f, 0.18f) : new Color(1f, 1f, 1f), "Unlit/Color"));
        }
        return (cielos.ToArray(), paisaje.ToArray(), nubes.ToArray());
    }
}

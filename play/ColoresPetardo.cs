using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// What the player's firecracker and the scene firecrackers share: the palette of body colours, the
/// placement of a model under "personaje" and the colour patterns of its body materials.
/// </summary>
public static class ColoresPetardo
{
    static readonly (int r, int g, int b)[] paleta =
    {
        (251, 139, 84), (95, 236, 166), (46, 120, 181), (95, 146, 235), (161, 49, 87),
        (55, 181, 128), (48, 150, 158), (237, 73, 128), (53, 204, 196), (214, 55, 55),
        (250, 142, 96), (244, 187, 106), (248, 144, 207), (245, 100, 94),
    };

    /// <summary>The 14 legal body colours.</summary>
    public static Color[] Paleta() => paleta.Select(c => (Color)new Color32((byte)c.r, (byte)c.g, (byte)c.b, 255)).ToArray();

    /// <summary>An instance of the model named "personaje" under <paramref name="padre"/>, half a unit down, turned a quarter.</summary>
    public static GameObject ColocarModelo(GameObject plantilla, Transform padre)
    {
        var modelo = GameObject.Instantiate(plantilla, padre);
        modelo.Name = "personaje";
        modelo.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        modelo.Transform.LocalRotation = MathEx.Euler(new Vector3(0, 90, 0));
        return modelo;
    }

    /// <summary>The body materials of the model under <paramref name="duenio"/>, in ascending order of their names.</summary>
    public static Material[] MaterialesCuerpo(Transform duenio)
    {
        var cuerpo = duenio.Find("personaje/cuerpo");
        var renderer = cuerpo?.GameObject.GetComponent<Renderer>();
        if (renderer == null)
        {
            Log.Error("*** ERROR *** el modelo de " + duenio.Path + " no tiene 'personaje/cuerpo' con Renderer");
            return Array.Empty<Material>();
        }
        var materiales = renderer.materials.Where(m => m != null).ToArray();
        Array.Sort(materiales, (a, b) => string.CompareOrdinal(a.name, b.name));
        return materiales;
    }

    /// <summary>Two colours count as one when the squared distance of their channels is tiny.</summary>
    public static bool MismoColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 9.99999944e-11f;
    }

    /// <summary>Paints the body of the model under <paramref name="duenio"/> by a drawn pattern; the colours in material order.</summary>
    public static Color[] Generar(Transform duenio, Color[] legales)
    {
        var materiales = MaterialesCuerpo(duenio);
        if (materiales.Length == 0 || legales.Length == 0) return new Color[materiales.Length];
        if (materiales.Length == 1)
        {
            materiales[0].color = legales[Rng.Range(0, legales.Length)];
            return new[] { materiales[0].color };
        }
        return AplicarPatron(materiales, legales, Rng.Range(0, 10));
    }

    /// <summary>
    /// Pattern <paramref name="p"/> (0..9) over materials already in name order: which ones get a random
    /// palette colour and which repeat an earlier one. Each colour is read back from its material.
    /// </summary>
    internal static Color[] AplicarPatron(Material[] materiales, Color[] legales, int p)
    {
        int n = materiales.Length;
        var resultado = new Color[n];
        Color Azar() => legales[Rng.Range(0, legales.Length)];
        int h = Math.Max(1, n / 2);
        for (int i = 0; i < n; i++)
        {
            Color c = p switch
            {
                0 when i == 0 => Azar(),
                0 when i == 1 => DistintoDe(resultado[0], legales),
                0 => resultado[i % 2],
                1 => i < 3 ? Azar() : resultado[i % 3],
                2 => i < 4 ? Azar() : resultado[i % 4],
                3 => i < h ? Azar() : resultado[h - 1 - (i % h)],
                4 => i % 2 == 0 ? Azar() : resultado[i - 1],
                5 => i == 0 || i >= 3 ? Azar() : resultado[0],
                _ => Azar(),
            };
            materiales[i].color = c;
            resultado[i] = materiales[i].color;
        }
        return resultado;
    }

    static Color DistintoDe(Color otro, Color[] legales)
    {
        // A palette without a second colour cannot give one.
        if (legales.All(x => MismoColor(x, otro))) return legales[Rng.Range(0, legales.Length)];
        Color c;
        do c = legales[Rng.Range(0, legales.Length)];
        while (MismoColor(c, otro));
        return c;
    }
}

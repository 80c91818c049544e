using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Tests.Extras;

/// <summary>
/// How each built level is played in the Pinyata mode, as legs by place: each leg holds its key until the
/// character passes its x ("R:1.2 L:-2.7 R"); a leg without an x holds on to the end.
/// </summary>
public static class RutasPinyata
{
    public static readonly Dictionary<string, string> Rutas = new()
    {
        ["0x1"] = "R:1.2 L:-2.7 R",
        ["0x3"] = "R:1.2 L:-2.3 R",
        ["0x4"] = "R:0.6 L:-2.8 R",
        ["0x5"] = "R:11.3 L:9.2 R",
    };

    /// <summary>Steps the harness along the legs until <paramref name="fin"/> holds or the frames run out; true at the end.</summary>
    public static bool Seguir(Harness h, Transform personaje, Action<KeyCode, bool> tecla, string ruta, Func<bool> fin, int maxFrames)
    {
        var tramos = ruta.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => s.Split(':'))
            .Select(a => (derecha: a[0] == "R", x: a.Length > 1 ? float.Parse(a[1], CultureInfo.InvariantCulture) : (float?)null))
            .ToList();
        int k = 0;
        try
        {
            for (int i = 0; i < maxFrames; i++)
            {
                while (k < tramos.Count && tramos[k].x is { } x && (tramos[k].derecha ? personaje.Position.X >= x : personaje.Position.X <= x)) k++;
                bool d = k < tramos.Count && tramos[k].derecha, l = k < tramos.Count && !tramos[k].derecha;
                tecla(KeyCode.RightArrow, d);
                tecla(KeyCode.LeftArrow, l);
                h.Step();
                if (fin()) return true;
            }
            return false;
        }
        finally
        {
            tecla(KeyCode.RightArrow, false);
            tecla(KeyCode.LeftArrow, false);
        }
    }
}

using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Tests.Extras;

/// <summary>
/// How each built level is played in the Pinyata mode, by places: "R:1.2" holds right until the character passes
/// x 1.2, "L:-2.7" holds left until it passes -2.7, "R" holds right from then on; "2>5" taps key 2 (the red filter)
/// once the character is right of x 5 ("2&lt;5": left of it).
/// </summary>
public static class RutasPinyata
{
    public static readonly Dictionary<string, string> Rutas = new()
    {
        ["0x0"] = "R:2.1 L:-1.6 R",
        ["0x1"] = "R:3.1 L:-2.1 R",
        ["0x2"] = "R:4.1 L:-1.2 R 2>5.1",
        ["0x3"] = "R:1.2 L:-2.3 R 2>7.8",
        ["0x4"] = "R:0.6 L:-2.8 R 2>3 2>7.5",
        ["0x5"] = "R:7.9 2>7.8 R:10.8 L:9.3 R 2>18.8",
    };

    /// <summary>Steps the harness along the route until <paramref name="fin"/> holds or the frames run out; true at the end.</summary>
    public static bool Seguir(Harness h, Transform personaje, Action<KeyCode, bool> tecla, string ruta, Func<bool> fin, int maxFrames)
    {
        var pasos = ruta.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        static float X(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        int k = 0;
        bool? derecha = null;
        KeyCode? soltar = null;
        try
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (soltar is KeyCode s) { tecla(s, false); soltar = null; }
                float x = personaje.Position.X;
                while (k < pasos.Count)
                {
                    var p = pasos[k];
                    if (p[0] is 'R' or 'L')
                    {
                        derecha = p[0] == 'R';
                        var partes = p.Split(':');
                        if (partes.Length == 1 || (derecha.Value ? x >= X(partes[1]) : x <= X(partes[1]))) { k++; continue; }
                        break;
                    }
                    bool mayor = p[1] == '>';
                    float limite = X(p[2..]);
                    if (!(mayor ? x >= limite : x <= limite)) break;
                    var t = KeyCode.Alpha0 + (p[0] - '0');
                    tecla(t, true);
                    soltar = t;
                    k++;
                    break;
                }
                tecla(KeyCode.RightArrow, derecha == true);
                tecla(KeyCode.LeftArrow, derecha == false);
                h.Step();
                if (fin()) return true;
            }
            return false;
        }
        finally
        {
            tecla(KeyCode.RightArrow, false);
            tecla(KeyCode.LeftArrow, false);
            if (soltar is KeyCode s) tecla(s, false);
        }
    }
}

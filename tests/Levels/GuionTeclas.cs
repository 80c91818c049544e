using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Tests.Levels;

/// <summary>
/// An input script for a level run: "0:R" hold right, "1.2:-" let go, "L" hold left, a digit taps that key
/// for one frame ("1.6:2" switches the red filter) without touching the arrows; times in seconds from the start.
/// </summary>
public sealed class GuionTeclas
{
    readonly List<(float t, string c)> pasos;
    int k;
    KeyCode? soltar;

    public GuionTeclas(string guion) =>
        pasos = guion.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => s.Split(':'))
            .Select(a => (float.Parse(a[0], CultureInfo.InvariantCulture), a[1]))
            .ToList();

    /// <summary>Applies the steps due at time <paramref name="t"/>, and lets go of a key tapped a frame before.</summary>
    public void Aplicar(InputDriver d, float t)
    {
        if (soltar is KeyCode s) { d.SetKey(s, false); soltar = null; }
        while (k < pasos.Count && pasos[k].t <= t + 1e-4f)
        {
            var c = pasos[k].c;
            switch (c)
            {
                case "R": d.SetKey(KeyCode.RightArrow, true); d.SetKey(KeyCode.LeftArrow, false); break;
                case "L": d.SetKey(KeyCode.LeftArrow, true); d.SetKey(KeyCode.RightArrow, false); break;
                case "-": d.SetKey(KeyCode.RightArrow, false); d.SetKey(KeyCode.LeftArrow, false); break;
                default:
                    if (c.Length != 1 || !char.IsDigit(c[0])) throw new FormatException("unknown script step " + c);
                    var tecla = KeyCode.Alpha0 + (c[0] - '0');
                    d.SetKey(tecla, true);
                    soltar = tecla;
                    break;
            }
            k++;
        }
    }
}

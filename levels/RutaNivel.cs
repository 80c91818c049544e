using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// An input route for a level run, one step after another, in two ways of writing that mix freely.
/// By time: "0:R" holds right from 0 s, "1.2:-" lets go, "2:L" holds left, "1.6:2" taps key 2 for one frame.
/// By place (the character's world x): "R:1.2" holds right until x reaches 1.2, "L:-2.7" holds left until x is
/// down to -2.7, a bare "R", "L" or "-" holds (or lets go) from then on, "2&gt;5.5" taps key 2 once x is at least
/// 5.5 and "2&lt;5" once it is at most 5. The keys are the keyboard's: 1 yellow, 2 red, 3 green, 0 every filter off.
/// </summary>
public sealed class RutaNivel
{
    public enum Tipo { Tiempo, HastaLugar, Mantener, PulsarEnLugar }

    /// <summary>One step: what it waits for (a time, or a place) and what it does.</summary>
    public readonly record struct Paso(Tipo tipo, float valor, char orden, bool mayor);

    public readonly IReadOnlyList<Paso> pasos;
    public readonly string texto;

    int k;
    KeyCode? soltar;
    // The arrows of a step by place are held every frame; by time they change only at their step.
    bool? derecha;
    bool flechasCadaPaso;

    public const float Tolerancia = 1e-4f;

    RutaNivel(string texto, List<Paso> pasos) { this.texto = texto; this.pasos = pasos; }

    /// <summary>Reads a route; a step that cannot be read throws a <see cref="FormatException"/> naming it.</summary>
    public static RutaNivel Leer(string texto)
    {
        var pasos = new List<Paso>();
        foreach (var s in texto.Split(' ', '\t').Where(s => s.Length > 0))
            pasos.Add(LeerPaso(s) ?? throw new FormatException("unknown route step '" + s + "'"));
        return new RutaNivel(texto.Trim(), pasos);
    }

    /// <summary>The same steps from the start again.</summary>
    public RutaNivel Nueva() => new(texto, pasos.ToList());

    static Paso? LeerPaso(string s)
    {
        static bool Orden(char c) => c is 'R' or 'L' or '-' || char.IsAsciiDigit(c);
        int dos = s.IndexOf(':');
        if (dos > 0)
        {
            var (a, b) = (s[..dos], s[(dos + 1)..]);
            // "1.6:2" by time, "R:1.2" by place.
            if (Numero(a, out float t) && t >= 0 && b.Length == 1 && Orden(b[0])) return new Paso(Tipo.Tiempo, t, b[0], false);
            if (a is "R" or "L" && Numero(b, out float x)) return new Paso(Tipo.HastaLugar, x, a[0], false);
            return null;
        }
        if (s is "R" or "L" or "-") return new Paso(Tipo.Mantener, 0, s[0], false);
        if (s.Length >= 3 && char.IsAsciiDigit(s[0]) && s[1] is '>' or '<' && Numero(s[2..], out float l))
            return new Paso(Tipo.PulsarEnLugar, l, s[0], s[1] == '>');
        return null;
    }

    static bool Numero(string s, out float v) =>
        float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    /// <summary>Whether every step has been taken.</summary>
    public bool Terminada => k >= pasos.Count;

    /// <summary>
    /// Applies the steps due at time <paramref name="t"/> (seconds from the start) with the character at world
    /// <paramref name="x"/>, before the frame is stepped; lets go of a key tapped the frame before. A tap ends
    /// the frame's steps, so two taps never fall in one frame.
    /// </summary>
    public void Aplicar(InputDriver d, float t, float x)
    {
        if (soltar is KeyCode s) { d.SetKey(s, false); soltar = null; }
        // The arrows are set once, at the end: a key down and up in one frame would still read as a press.
        bool cambio = false;
        while (k < pasos.Count)
        {
            var p = pasos[k];
            bool listo = p.tipo switch
            {
                Tipo.Tiempo => p.valor <= t + Tolerancia,
                Tipo.PulsarEnLugar => p.mayor ? x >= p.valor : x <= p.valor,
                _ => true,
            };
            if (!listo) break;
            if (p.tipo == Tipo.HastaLugar)
            {
                Flechas(p.orden, true);
                cambio = true;
                // Held until the place is passed; then the next step, in the same frame.
                if (p.orden == 'R' ? x < p.valor : x > p.valor) break;
                k++;
                continue;
            }
            k++;
            if (char.IsAsciiDigit(p.orden))
            {
                var tecla = KeyCode.Alpha0 + (p.orden - '0');
                d.SetKey(tecla, true);
                soltar = tecla;
                break;
            }
            Flechas(p.orden, p.tipo != Tipo.Tiempo);
            cambio = true;
        }
        if (cambio || flechasCadaPaso)
        {
            d.SetKey(KeyCode.RightArrow, derecha == true);
            d.SetKey(KeyCode.LeftArrow, derecha == false);
        }
    }

    void Flechas(char orden, bool cadaPaso)
    {
        flechasCadaPaso = cadaPaso && orden != '-';
        derecha = orden switch { 'R' => true, 'L' => false, _ => null };
    }

    /// <summary>Lets go of every key the route may hold.</summary>
    public void Soltar(InputDriver d)
    {
        d.SetKey(KeyCode.RightArrow, false);
        d.SetKey(KeyCode.LeftArrow, false);
        if (soltar is KeyCode s) d.SetKey(s, false);
        soltar = null;
    }

    public override string ToString() => texto;
}

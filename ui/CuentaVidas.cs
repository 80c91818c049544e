using System.Collections;
using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The lives panel's count-up, shared by the level's and the home screen's lives panels: finding the numbers, the
/// old number dissolving over the new one, and the steps. What follows the count stays with each controller.
/// </summary>
internal static class CuentaVidas
{
    public const int TopeInfinito = 10000;

    public readonly record struct Partes(Text? Titulo, Text? NumPetardosAnterior, Text? NumPetardosActual,
        GameObject? BotonContinuar, Text? TextoBotonContinuar);

    public static Partes Buscar(Transform t) => new(
        t.Find("MargenesSeguridad/PanelCentral/Titulo")?.GameObject.GetComponent<Text>(),
        t.Find("MargenesSeguridad/PanelCentral/NumPetardosAnterior")?.GameObject.GetComponent<Text>(),
        t.Find("MargenesSeguridad/PanelCentral/NumPetardosActual")?.GameObject.GetComponent<Text>(),
        t.Find("MargenesSeguridad/BotonContinuar")?.GameObject,
        t.Find("MargenesSeguridad/BotonContinuar/Text")?.GameObject.GetComponent<Text>());

    /// <summary>The number's colour, opaque and clear; a number drawn clear in the scene counts as opaque.</summary>
    public static void Colores(Text? actual, ref Color conAlpha, ref Color sinAlpha)
    {
        if (actual == null) return;
        var c = actual.color;
        conAlpha = c.WithAlpha(c.A <= 0 ? 1 : c.A);
        sinAlpha = c.WithAlpha(0);
    }

    public static string Numero(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static void Textos(Text? anterior, Text? actual, string textoAnterior, string textoActual)
    {
        if (anterior != null) anterior.text = textoAnterior;
        if (actual != null) actual.text = textoActual;
    }

    /// <summary>Both numbers show the count's start, the old one laid clear over the new one.</summary>
    public static void Preparar(Text? anterior, Text? actual, int antes, Color sinAlpha, Color conAlpha)
    {
        Textos(anterior, actual, Numero(antes), Numero(antes));
        if (anterior == null || actual == null) return;
        anterior.Transform.LocalPosition = actual.Transform.LocalPosition;
        anterior.GameObject.SetActive(true);
        anterior.color = sinAlpha;
        actual.color = conAlpha;
    }

    /// <summary>The panel comes in half a second after the count is asked for, with the back key off throughout.</summary>
    public static IEnumerator Entrada(Action entrar)
    {
        var back = BrankelBackHandler.Instance;
        back.backEnabled = false;
        yield return CoroutineUtilities.WaitForRealTime(0.5f);
        entrar();
        back.backEnabled = false;
    }

    /// <summary>One number of the count: the old value dissolves over the new one.</summary>
    public static void MostrarPaso(Text? anterior, Text? actual, Color conAlpha, int n, float espera)
    {
        Textos(anterior, actual, Numero(n - 1), Numero(n));
        if (anterior == null) return;
        anterior.KillTweens(false);
        anterior.color = conAlpha;
        anterior.Fade(0, espera / 2);
    }

    public static void MostrarInfinito(Text? anterior, Text? actual)
    {
        string inf = Idioma.Texto("PanelObtenerVidas-LiteralNumPetardosInfinitos", true);
        Textos(anterior, actual, inf, inf);
    }

    /// <summary>The lives now: the "infinite" text, or the count (none without a game manager).</summary>
    public static string TextoVidasActuales(GestorPartida? g) => g?.HayVidasInfinitas() == true
        ? Idioma.Texto("PanelObtenerVidas-LiteralNumPetardosInfinitos", true)
        : Numero(g?.VidasActuales() ?? 0);

    /// <summary>
    /// With infinite lives: numbers growing by half each step until 10000 or more, then the "infinite" text and
    /// 1.5 s. Otherwise 1 s, then one step per life up to the new count and 1.5 s more (no steps when it did not
    /// grow). Each step's wait is the last one divided by 1.1, from 0.1 s.
    /// </summary>
    public static IEnumerator Pasos(int antes, int despues, bool infinitas, Action<int, float> mostrarPaso, Action mostrarInfinito)
    {
        float espera = 0.1f;
        if (infinitas)
        {
            long k = 1;
            long mostrado;
            do
            {
                mostrado = antes + k;
                k = (long)Math.Ceiling(1.5 * k);
                mostrarPaso((int)Math.Min(mostrado, int.MaxValue), espera);
                yield return CoroutineUtilities.WaitForRealTime(espera);
                espera /= 1.1f;
            } while (mostrado < TopeInfinito);
            mostrarInfinito();
            yield return CoroutineUtilities.WaitForRealTime(1.5f);
            yield break;
        }
        yield return CoroutineUtilities.WaitForRealTime(1);
        if (antes >= despues) yield break;
        for (long n = (long)antes + 1; n <= despues; n++)
        {
            mostrarPaso((int)n, espera);
            yield return CoroutineUtilities.WaitForRealTime(espera);
            espera /= 1.1f;
        }
        yield return CoroutineUtilities.WaitForRealTime(1.5f);
    }
}

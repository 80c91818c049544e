using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The places of a panel's entries as built, so that the shown ones close up, in their order, when some are hidden.
/// </summary>
internal sealed class LugaresEntradas
{
    RectTransform[] entradas = Array.Empty<RectTransform>();
    Vector2[] lugares = Array.Empty<Vector2>();

    public bool Capturado => entradas.Length > 0;

    /// <summary>Takes the children of <paramref name="lista"/> (but the named ones) once, with their places.</summary>
    public void Capturar(Transform? lista, params string[] fuera)
    {
        if (Capturado || lista == null) return;
        entradas = lista.Children.OfType<RectTransform>().Where(t => !fuera.Contains(t.GameObject.Name)).ToArray();
        lugares = entradas.Select(e => e.anchoredPosition).ToArray();
    }

    /// <summary>
    /// The k-th shown entry takes the k-th place; <paramref name="centrar"/> moves the places taken so that they sit
    /// where the whole set sat (a column with gaps at its end stays centred in its card).
    /// </summary>
    public void Cerrar(bool centrar = false)
    {
        var shown = entradas.Where(e => e.Alive() && e.GameObject.ActiveSelf).Take(lugares.Length).ToArray();
        if (shown.Length == 0) return;
        var desvio = Vector2.Zero;
        if (centrar)
        {
            var todos = lugares.Aggregate(Vector2.Zero, (a, b) => a + b) / lugares.Length;
            var usados = lugares.Take(shown.Length).Aggregate(Vector2.Zero, (a, b) => a + b) / shown.Length;
            desvio = todos - usados;
        }
        for (int k = 0; k < shown.Length; k++) shown[k].anchoredPosition = lugares[k] + desvio;
    }
}

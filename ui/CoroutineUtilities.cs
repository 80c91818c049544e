using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Waits that panels and polls use, because they must keep running while the time scale is 0.</summary>
public static class CoroutineUtilities
{
    /// <summary>
    /// A nested routine that ends once <paramref name="delay"/> seconds of real time have passed since its
    /// first step. A wait that is already due (0 or less) ends in that first step, without costing a frame.
    /// </summary>
    public static IEnumerator WaitForRealTime(float delay) => new EsperaTiempoReal(delay);
}

/// <summary>The routine behind <see cref="CoroutineUtilities.WaitForRealTime"/>.</summary>
public sealed class EsperaTiempoReal : IEnumerator
{
    public readonly float delay;
    /// <summary>Real time at which the wait ends; fixed at the first step.</summary>
    public double fin = double.NaN;

    public EsperaTiempoReal(float delay) { this.delay = float.IsNaN(delay) ? 0 : delay; }

    public object? Current => null;

    public bool MoveNext()
    {
        double ahora = Tindrel.Engine.Time.RealTimeAsDouble;
        if (double.IsNaN(fin)) fin = ahora + delay;
        // Same tolerance as the engine's own waits, so a wait of whole frames ends on its frame.
        return ahora < fin - 1e-7;
    }

    public void Reset() => fin = double.NaN;
}

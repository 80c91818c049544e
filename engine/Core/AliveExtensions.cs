using System.Diagnostics.CodeAnalysis;

namespace Tindrel.Engine;

public static class AliveExtensions
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] this GameObject? go) => go != null && !go.IsDestroyed;
    public static bool Alive([NotNullWhen(true)] this Component? c) => c != null && !c.IsDestroyed;
}

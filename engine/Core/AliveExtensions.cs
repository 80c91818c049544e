namespace Tindrel.Engine;

public static class AliveExtensions
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool Alive(this GameObject? go) => go != null && !go.IsDestroyed;
    public static bool Alive(this Component? c) => c != null && !c.IsDestroyed;
}

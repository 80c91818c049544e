using System.Numerics;

namespace Tindrel.Engine;

/// <summary>Maps a widget's own units to screen pixels: screen = Origin + local x Scale.</summary>
public readonly record struct UIFrame(Vector2 Origin, Vector2 Scale)
{
    public Vector2 Map(Vector2 local) => Origin + local * Scale;

    public Rect Map(Rect local)
    {
        var a = Map(local.Min);
        var b = Map(local.Max);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public Vector2 Unmap(Vector2 screen) => new(
        Scale.X == 0 ? 0 : (screen.X - Origin.X) / Scale.X,
        Scale.Y == 0 ? 0 : (screen.Y - Origin.Y) / Scale.Y);
}

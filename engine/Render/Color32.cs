/*
 * Stores a colour in four bytes and converts implicitly to and from Color. Going to bytes rounds
 * away precision; coming back divides by 255, and converting that result again restores the same
 * bytes.
 */
namespace Tindrel.Engine;

/// <summary>An RGBA colour with byte channels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R, G, B, A;
    public Color32(byte r, byte g, byte b, byte a) { R = r; G = g; B = b; A = a; }

    /// <summary>Each channel clamped to 0..1, times 255, rounded to the nearest (halves to even).</summary>
    public static implicit operator Color32(Color c) => new(To8(c.R), To8(c.G), To8(c.B), To8(c.A));
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// NaN is caught first because Clamp would let it through to the cast. 0.5 gives 127.5, which
    /// rounds to the even 128; 2 clamps to 255.
    /// </summary>
    static byte To8(float f) => float.IsNaN(f) ? (byte)0 : (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f, MidpointRounding.ToEven);

    public bool Equals(Color32 o) => R == o.R && G == o.G && B == o.B && A == o.A;
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);
    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);
    public override string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}

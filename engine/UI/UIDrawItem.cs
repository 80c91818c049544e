namespace Tindrel.Engine;

/// <summary>A graphic to paint, in draw order. <see cref="Scale"/> is screen pixels per reference unit (box widths, where
/// text lines break); <see cref="LetterScale"/> the pixels per unit a text's letters are drawn at (at least
/// <see cref="Scale"/>: small windows keep letters readable, see <see cref="UISystem.MinimumTextPixels"/>), 0 for the same.</summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect ScreenRect, Rect Clip, bool Clipped, Color Color, float Scale, float LetterScale = 0);

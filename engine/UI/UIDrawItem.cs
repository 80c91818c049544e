namespace Tindrel.Engine;

/// <summary>A graphic to paint, in draw order. <see cref="Scale"/> is screen pixels per reference unit (font sizes, text widths).</summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect ScreenRect, Rect Clip, bool Clipped, Color Color, float Scale);

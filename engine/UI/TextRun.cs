namespace Tindrel.Engine;

/// <summary>One piece of text with one style.</summary>
public readonly record struct TextRun(string Text, Color Color, bool Bold, bool Italic);

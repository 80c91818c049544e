namespace Tindrel.Engine;

/// <summary>One widget on screen: its object path, its kind (<see cref="LayoutReport.Button"/>, <see cref="LayoutReport.TextKind"/>,
/// <see cref="LayoutReport.Clear"/> for a widget panels must leave uncovered, <see cref="LayoutReport.ImageKind"/> for any other
/// picture smaller than the window), its screen rectangle in pixels (y up; a text's is where its letters land) and its alpha as drawn.</summary>
public readonly record struct LaidOutWidget(string Path, string Kind, Rect Rect, float Alpha);

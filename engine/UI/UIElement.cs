namespace Tindrel.Engine;

/// <summary>One laid-out widget: its screen rectangle and the state inherited from above.</summary>
public readonly record struct UIElement(Transform Transform, Rect ScreenRect, UIFrame Frame, Rect Clip, bool Clipped,
    float Alpha, bool BlocksRaycasts, bool Interactable, Canvas Canvas);

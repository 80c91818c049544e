/*
 * Maps a number between two limits to a fraction from 0 to 1 and back, so that a press or drag can
 * set it and anchors can show it. Pointer input goes through SetFromPointer to NormalizedValue and
 * then Value, whose setter stores, redraws with ApplyLook and notifies. Code that writes the value
 * field directly skips that path, and the look catches up when the layout pass of UISystem next
 * calls ApplyLook.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>A value between a minimum and a maximum, shown by a fill rectangle and a handle; set by touch.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public float value;
    public bool wholeNumbers;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    /// <summary>Scene-bound calls on a change; a one-argument method gets the new value.</summary>
    public GameObject[] changeTargets = Array.Empty<GameObject>();
    public string[] changeMethods = Array.Empty<string>();
    public readonly UIEvent<float> onValueChanged = new();

    /// <summary>
    /// The limits may come in either order, and NaN becomes minValue. Rounding sends halves to the
    /// even number, so 2.5 becomes 2.
    /// </summary>
    float Clamp(float v)
    {
        if (float.IsNaN(v)) v = minValue;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    public float Value
    {
        get => Clamp(value);
        set
        {
            float v = Clamp(value);
            // Compares after clamping, so dragging on past an end does not notify again.
            if (v == this.value) return;
            this.value = v;
            ApplyLook();
            SceneCalls.Run(changeTargets, changeMethods, "Slider " + Name, v);
            onValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(float v) { value = Clamp(v); ApplyLook(); }

    public float NormalizedValue
    {
        get => maxValue == minValue ? 0 : MathEx.InverseLerp(minValue, maxValue, Value);
        set => Value = MathEx.Lerp(minValue, maxValue, value);
    }

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void ApplyLook()
    {
        base.ApplyLook();
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null && !fillRect.IsDestroyed)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            // A reversed fill moves its lower anchor instead: at n = 0.25, RightToLeft covers 0.75
            // to 1 of the parent's width.
            if (Reversed) Set(ref min, axis, 1 - n); else Set(ref max, axis, n);
            fillRect.anchorMin = min; fillRect.anchorMax = max;
        }
        if (handleRect != null && !handleRect.IsDestroyed)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            float at = Reversed ? 1 - n : n;
            Set(ref min, axis, at); Set(ref max, axis, at);
            handleRect.anchorMin = min; handleRect.anchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    void SetFromPointer(Vector2 screen)
    {
        // Anchors are fractions of the parent, so the pointer is measured against the handle's
        // parent, which puts the handle where the touch is.
        var area = (handleRect?.Parent as RectTransform) ?? (fillRect?.Parent as RectTransform) ?? Transform as RectTransform;
        if (area == null) return;
        var r = area.ScreenRect;
        // An area starting at X 100 and 200 wide turns a touch at 150 into 0.25; an empty area
        // gives 0.
        float t = Vertical ? (r.Height <= 0 ? 0 : (screen.Y - r.Y) / r.Height) : (r.Width <= 0 ? 0 : (screen.X - r.X) / r.Width);
        t = MathEx.Clamp01(t);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerData p)
    {
        base.OnPointerDown(p);
        if (IsInteractable()) SetFromPointer(p.Position);
    }

    public void OnBeginDrag(PointerData p) { }
    public void OnDrag(PointerData p) { if (IsInteractable()) SetFromPointer(p.Position); }
    public void OnEndDrag(PointerData p) { }
}

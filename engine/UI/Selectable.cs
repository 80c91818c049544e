using System.Numerics;
using System.Reflection;

namespace Tindrel.Engine;

/// <summary>A pointer as the widgets see it: where it went down, where it is, how it moved this step.</summary>
public sealed class PointerData
{
    public int Id { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Screen movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }
    public double PressRealTime { get; internal set; }
    /// <summary>The object the touch landed on (the front-most hit), none when it hit nothing.</summary>
    public GameObject? PressTarget { get; internal set; }
    public bool Dragging { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerData p); }
public interface IPointerUpHandler { void OnPointerUp(PointerData p); }
public interface IPointerClickHandler { void OnPointerClick(PointerData p); }
public interface IDragHandler
{
    void OnBeginDrag(PointerData p);
    void OnDrag(PointerData p);
    void OnEndDrag(PointerData p);
}

/// <summary>Handlers added by code. Like scene bindings they run on <see cref="Invoke"/>; they are not copied by Instantiate.</summary>
public class UIEvent
{
    readonly List<Action> listeners = new();
    readonly Action? persistent;
    public UIEvent() { }
    internal UIEvent(Action persistent) => this.persistent = persistent;

    public void AddListener(Action a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    public void Invoke()
    {
        persistent?.Invoke();
        foreach (var l in listeners.ToArray()) World.Current.Guard(l, static x => x());
    }
}

public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();
    public void AddListener(Action<T> a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray()) World.Current.Guard(l, x => x(value));
    }
}

/// <summary>
/// Calls bound in scene files: a target object and "Component.Method" or "Component.Method(arg)"
/// (one int, float, bool, string or enum argument). "GameObject.SetActive(false)" works too.
/// A control that has a value (toggle, slider) passes it to a one-argument method named without one.
/// </summary>
public static class SceneCalls
{
    public static void Run(GameObject[]? targets, string[]? methods, string owner, object? value = null)
    {
        if (targets == null || methods == null) return;
        int n = Math.Min(targets.Length, methods.Length);
        for (int i = 0; i < n; i++) Run(targets[i], methods[i], owner, value);
    }

    public static void Run(GameObject? target, string? call, string owner, object? value = null)
    {
        if (target == null || target.IsDestroyed || string.IsNullOrWhiteSpace(call)) return;
        call = call.Trim();
        string? arg = null;
        int open = call.IndexOf('(');
        if (open >= 0 && call.EndsWith(')')) { arg = call[(open + 1)..^1]; call = call[..open]; }
        int dot = call.LastIndexOf('.');
        if (dot <= 0) { Log.Error($"*** ERROR *** Llamada mal escrita en {owner}: {call}"); return; }
        string typeName = call[..dot], methodName = call[(dot + 1)..];
        object? receiver = typeName == "GameObject" ? target
            : target.Components.FirstOrDefault(c => !c.IsDestroyed && c.GetType().Name == typeName);
        if (receiver == null) { Log.Error($"*** ERROR *** {owner}: no hay {typeName} en {target}"); return; }
        var all = receiver.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == methodName).ToArray();
        MethodInfo? method;
        object?[] args;
        if (arg != null)
        {
            method = all.FirstOrDefault(m => m.GetParameters().Length == 1);
            if (method == null) { Log.Error($"*** ERROR *** {owner}: {typeName} no tiene {methodName}"); return; }
            try { args = new[] { SceneFile.ParseValue(arg, method.GetParameters()[0].ParameterType) }; }
            catch (Exception e) { Log.Error($"*** ERROR *** {owner}: argumento no válido '{arg}': {e.Message}"); return; }
        }
        else
        {
            method = value == null ? null
                : all.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType.IsInstanceOfType(value));
            args = method != null ? new[] { value } : Array.Empty<object?>();
            method ??= all.FirstOrDefault(m => m.GetParameters().Length == 0);
            if (method == null) { Log.Error($"*** ERROR *** {owner}: {typeName} no tiene {methodName}"); return; }
        }
        World.Current.Guard(method, m =>
        {
            try { m.Invoke(receiver, args); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        });
    }
}

public enum SelectionTransition { None, ColorTint, SpriteSwap }
public enum SelectionState { Normal, Pressed, Disabled }

/// <summary>Base of the controls: interactable flag, pressed look on its target graphic.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    public Graphic? targetGraphic;
    public SelectionTransition transition = SelectionTransition.ColorTint;
    public Color normalColor = Color.White;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>For sprite swap: the sprites shown while pressed and while disabled (empty keeps the image's own).</summary>
    public string pressedSprite = "";
    public string disabledSprite = "";

    public bool IsPressed { get; private set; }

    public override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        GameObject.World.GetModule<UISystem>();
    }

    /// <summary>Interactable, enabled, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && UISystem.GroupsAllowInteraction(Transform);

    public SelectionState CurrentState => !IsInteractable() ? SelectionState.Disabled : IsPressed ? SelectionState.Pressed : SelectionState.Normal;

    public override void OnDisable() { IsPressed = false; ApplyLook(); }

    public virtual void OnPointerDown(PointerData p) { if (IsInteractable()) IsPressed = true; ApplyLook(); }
    public virtual void OnPointerUp(PointerData p) { IsPressed = false; ApplyLook(); }

    /// <summary>Puts the look of the current state on the target graphic.</summary>
    public virtual void ApplyLook()
    {
        var g = targetGraphic ??= GetComponent<Graphic>();
        if (g == null || g.IsDestroyed) return;
        var state = CurrentState;
        switch (transition)
        {
            case SelectionTransition.ColorTint:
                g.StateTint = state switch { SelectionState.Pressed => pressedColor, SelectionState.Disabled => disabledColor, _ => normalColor };
                break;
            case SelectionTransition.SpriteSwap when g is Image img:
                img.OverrideSprite = state switch
                {
                    SelectionState.Pressed when pressedSprite.Length > 0 => pressedSprite,
                    SelectionState.Disabled when disabledSprite.Length > 0 => disabledSprite,
                    _ => null,
                };
                break;
        }
    }
}

/// <summary>
/// A clickable control. A click (a touch pressed and released on it, not taken by a scroll drag,
/// or <see cref="Click"/> by code) runs the scene-bound calls (<see cref="clickTargets"/> with
/// <see cref="clickMethods"/>) and then the listeners of <see cref="onClick"/>.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public GameObject[] clickTargets = Array.Empty<GameObject>();
    public string[] clickMethods = Array.Empty<string>();
    public readonly UIEvent onClick;

    public Button() => onClick = new UIEvent(RunSceneCalls);

    void RunSceneCalls() => SceneCalls.Run(clickTargets, clickMethods, "Button " + (GameObject?.Name ?? ""));

    /// <summary>Clicks as a tap would: nothing when the button is not interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    public void OnPointerClick(PointerData p) => Click();
}

/// <summary>An on/off control; its <see cref="graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public bool isOn;
    public Graphic? graphic;
    /// <summary>Scene-bound calls on a change; a one-argument method gets the new value.</summary>
    public GameObject[] changeTargets = Array.Empty<GameObject>();
    public string[] changeMethods = Array.Empty<string>();
    public readonly UIEvent<bool> onValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ApplyLook();
            SceneCalls.Run(changeTargets, changeMethods, "Toggle " + Name, value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) { isOn = value; ApplyLook(); }

    public void OnPointerClick(PointerData p) { if (IsInteractable()) IsOn = !IsOn; }

    public override void ApplyLook()
    {
        base.ApplyLook();
        if (graphic != null && !graphic.IsDestroyed) graphic.Visible = isOn;
    }
}

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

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
        var area = (handleRect?.Parent as RectTransform) ?? (fillRect?.Parent as RectTransform) ?? Transform as RectTransform;
        if (area == null) return;
        var r = area.ScreenRect;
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

/*
 * Gives tests short ways to build canvases and widgets, compare rects, and replace or record what
 * pointer input reaches. Box and Full both go through Node, which sets the parent first and then
 * the rect fields. A Harness is created before any widget, as Mundo does.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>Builds widget trees in code.</summary>
public static class UI
{
    /// <summary>A harness with a 1024×768 screen, its input driver and widget system, and a canvas.</summary>
    public static (Harness h, InputDriver d, UISystem ui, RectTransform canvas) Mundo()
    {
        // The harness is handed over undisposed, so the caller has to dispose it.
        var h = new Harness();
        Screen.Set(1024, 768);
        var d = h.World.GetModule<InputSystem>().Driver;
        var ui = h.World.GetModule<UISystem>();
        return (h, d, ui, Canvas());
    }

    public static RectTransform Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return rt;
    }

    public static RectTransform Node(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        // Anchors are fractions of the parent, and sizeDelta is added to the span between them.
        // Anchors 0 to 1 with a sizeDelta of -40 in a 1024-wide parent give a width of 984.
        rt.anchorMin = anchorMin; rt.anchorMax = anchorMax; rt.pivot = pivot;
        rt.anchoredPosition = position; rt.sizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>A box with its lower-left corner at (x, y) in reference units of the parent.</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float w, float h)
        => Node(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// With anchors on opposite corners and a zero sizeDelta, the rect equals the parent's and
    /// follows it when it resizes.
    /// </summary>
    public static RectTransform Full(string name, Transform parent)
        => Node(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Reuses an Image already on the object, so repeated calls don't stack graphics.
    /// </summary>
    public static Image Img(this RectTransform rt) => rt.GameObject.GetComponent<Image>() ?? rt.GameObject.AddComponent<Image>();

    public static Button Btn(this RectTransform rt, Action onClick)
    {
        // Gives the button a graphic, keeping one that is already there with its settings.
        rt.Img();
        var b = rt.GameObject.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        return b;
    }

    public static Vector2 Centre(this RectTransform rt) => rt.ScreenRect.Center;

    /// <summary>
    /// Compares to a number of decimal places, because scaled layouts carry float rounding. A
    /// failure stops at the first side that differs.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, int digits = 2)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Width, actual.Width, digits);
        Assert.Equal(expected.Height, actual.Height, digits);
    }
}

/// <summary>A stand-in for the camera-and-colliders hit test: named rectangles of the screen.</summary>
public sealed class FakeWorldHitTester : IWorldPointerHitTester
{
    /// <summary>
    /// Order matters: where areas overlap, the earliest one with an active target wins.
    /// </summary>
    public readonly List<(Rect area, GameObject target)> Areas = new();

    public bool TryHit(Vector2 screenPoint, out GameObject target, out Vector3 worldPoint)
    {
        foreach (var (area, t) in Areas)
            if (area.Contains(screenPoint) && t.ActiveInHierarchy) { target = t; worldPoint = new Vector3(screenPoint, 0); return true; }
        // On a miss the target is null despite its non-null type, so read it only after a true
        // result.
        target = null!; worldPoint = default;
        return false;
    }
}

/// <summary>A target for scene-bound button calls.</summary>
public sealed class ClickSink : Component
{
    /// <summary>
    /// Static, so calls outlive the component and its world, and pile up until a caller clears the
    /// list.
    /// </summary>
    public static readonly List<string> Calls = new();
    public void Open() => Calls.Add("Open");
    public void Go(int n) => Calls.Add("Go " + n);
    public void Say(string s) => Calls.Add("Say " + s);
    public void Flag(bool on) => Calls.Add("Flag " + on);
}

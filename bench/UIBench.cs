/*
 * Measures the widget layer on one canvas holding 12 overlapping panels of 40 buttons. Run builds
 * the tree once, steps the world twice before any timing, then times layout, the draw list and a
 * hit test by calling the UI system directly. The tap comes last and goes through the input driver
 * and whole world steps, so its figure includes the other modules' work.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Bench;

/// <summary>The widget layer's per-frame cost on a menu-sized tree, and the cost of one touch.</summary>
public sealed class UIBench : IBenchmark
{
    public string Name => "engine widgets";

    static RectTransform Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        // With both anchors and the pivot at zero, anchoredPosition is an offset from the parent's
        // corner and sizeDelta is the plain size.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y); rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    public IEnumerable<string> Run()
    {
        using var h = new Harness(false);
        Screen.Set(1920, 1080);
        var canvasGo = new GameObject("Canvas");
        var canvas = canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>();
        // 12 panels x 40 buttons with an image and a label each: about 1000 widgets, like all panels of a level at once.
        for (int p = 0; p < 12; p++)
        {
            var panel = Box("Panel" + p, canvas, 0, 0, 1024, 768);
            panel.GameObject.AddComponent<CanvasGroup>();
            for (int b = 0; b < 40; b++)
            {
                // Eight columns by five rows on a 120 grid: b = 13 falls in column 5, row 1, at
                // (600, 120). The last button ends at (940, 580), inside the 1024 x 768 panel.
                var rt = Box("B" + b, panel, (b % 8) * 120, (b / 8) * 120, 100, 100);
                rt.GameObject.AddComponent<Image>();
                rt.GameObject.AddComponent<Button>();
                var label = Box("T", rt, 0, 0, 100, 30);
                label.GameObject.AddComponent<Text>().text = "<color=#ffffff80>Nivel</color> " + b;
            }
        }
        h.Step(2);
        var ui = h.World.GetModule<UISystem>();
        var input = h.World.GetModule<InputSystem>();

        var (med, p99) = Measure.Ms(() => { ui.BeginFrame(); ui.LateFrame(); }, 500, 300);
        yield return $"~1000 widgets, layout and looks for one frame: median {med:0.000} ms, p99 {p99:0.000} ms (target < 1 ms)";
        (med, p99) = Measure.Ms(() => ui.DrawList(), 300, 300);
        yield return $"draw list: median {med:0.000} ms, p99 {p99:0.000} ms";
        (med, p99) = Measure.Ms(() => ui.HitTest(new Vector2(500, 300)), 300, 300);
        yield return $"one hit test: median {med:0.000} ms, p99 {p99:0.000} ms (target < 0.5 ms)";
        (med, p99) = Measure.Ms(() => { input.Driver.PointerDown(new Vector2(500, 300)); h.Step(); input.Driver.PointerUp(new Vector2(500, 300)); h.Step(); }, 100, 100);
        // Press and release are each followed by their own step, so that they reach the widgets in
        // separate frames; the figure is the sum of both.
        yield return $"a tap (two whole frames): median {med:0.000} ms, p99 {p99:0.000} ms";
    }
}

/*
 * Drives the widgets through simulated pointer input and checks hit testing, clicks, scene-bound
 * calls, scrolling, sliders and toggles. Each test gets a fresh world from Make, builds widgets on
 * its canvas and sends pointer events through the driver. Tap and Drag are handed the harness,
 * whereas PointerDown, PointerMove and PointerUp need a Step after each so that the UI handles
 * them one at a time. Expected positions follow from the rectangles given to UI.Box.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

/// <summary>A collider with no shape, standing for a box on a widget.</summary>
public sealed class TestBoxCollider : Collider { }

public class UIWidgetTests
{
    /// <summary>
    /// The caller owns the returned harness and has to dispose it, which is why each test binds it
    /// to a using variable straight away.
    /// </summary>
    static (Harness h, InputDriver d, UISystem ui, RectTransform canvas) Make() => UI.Mundo();

    [Fact]
    public void Hit_test_takes_the_front_most_widget_and_respects_blocking()
    {
        var (h, _, ui, canvas) = Make();
        using var __ = h;
        var a = UI.Box("A", canvas, 100, 100, 200, 200); a.Img();
        var holder = UI.Box("Holder", canvas, 0, 0, 1024, 768);
        var b = UI.Box("B", holder, 200, 200, 200, 200); b.Img();
        // The point lies in the overlap of A (100 to 300) and B (200 to 400), so whichever of the
        // two is in front and accepts touches is the answer.
        var p = new Vector2(250, 250);
        // Asks again on each call and without a step in between, so changes to order, group or
        // graphic have to show in the very next hit test.
        GameObject? Top() => ui.HitTest(p)?.Target;

        Assert.Same(b.GameObject, Top());                       // later sibling draws on top
        holder.SetAsFirstSibling();
        Assert.Same(a.GameObject, Top());
        holder.SetAsLastSibling();

        var group = holder.GameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;                           // a group lets touches through
        Assert.Same(a.GameObject, Top());
        group.blocksRaycasts = true;
        b.Img().raycastTarget = false;                          // so does a non-target graphic
        Assert.Same(a.GameObject, Top());
        b.Img().raycastTarget = true;
        group.alpha = 0;                                        // invisible still blocks
        Assert.Same(b.GameObject, Top());
        // RaycastWidgets returns all widgets under the point from front to back, where HitTest
        // gives only the first.
        Assert.Equal(new[] { b.GameObject, a.GameObject }, ui.RaycastWidgets(p));

        var front = UI.Canvas("Front", sortingOrder: 5);        // a higher canvas beats tree order
        var cover = UI.Box("Cover", front, 0, 0, 300, 300); cover.Img();
        // Moving the first canvas to the end of the tree would put it in front if tree order
        // decided. Cover still wins, because the sorting order is compared before it.
        canvas.SetAsLastSibling();
        Assert.Same(cover.GameObject, Top());
    }

    [Fact]
    public void Mask_clips_hits_outside_its_rectangle()
    {
        var (h, _, ui, canvas) = Make();
        using var __ = h;
        var view = UI.Box("View", canvas, 0, 0, 100, 100);
        view.GameObject.AddComponent<RectMask>();
        // The item spans 50 to 250 but the mask ends at 100: x = 90 lies in both, while x = 150 is
        // on the item and outside the mask.
        var item = UI.Box("Item", view, 50, 0, 200, 100); item.Img();
        Assert.Same(item.GameObject, ui.HitTest(new Vector2(90, 50))?.Target);
        Assert.Null(ui.HitTest(new Vector2(150, 50)));
    }

    [Fact]
    public void Button_clicks_on_tap_and_by_code_only_when_interactable()
    {
        var (h, d, ui, canvas) = Make();
        using var __ = h;
        int clicks = 0;
        var rt = UI.Box("Boton", canvas, 100, 100, 200, 80);
        var button = rt.Btn(() => clicks++);
        h.Step();

        d.Tap(h, rt.Centre());
        Assert.Equal(1, clicks);
        // Click reports whether the click was carried out, and it obeys the same interactable flag
        // as a tap; the refused call below returns false and leaves the counter alone.
        Assert.True(button.Click());
        Assert.Equal(2, clicks);

        button.interactable = false;
        d.Tap(h, rt.Centre());
        Assert.False(button.Click());
        Assert.Equal(2, clicks);
        Assert.Equal(button.disabledColor, button.targetGraphic!.StateTint);

        button.interactable = true;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        // The button's own flag is true again here, so it is the group on its parent canvas that
        // stops the tap.
        group.interactable = false;
        d.Tap(h, rt.Centre());
        Assert.Equal(2, clicks);
        group.interactable = true;

        // Released away from the button: no click.
        d.PointerDown(rt.Centre()); h.Step();
        Assert.Equal(button.pressedColor, button.targetGraphic.StateTint);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        // The press began on the button, so it keeps the gesture, but a click also needs the
        // release to land on it. The tint has to return to normal, or the button would look stuck.
        d.PointerMove(new Vector2(900, 700)); h.Step();
        d.PointerUp(new Vector2(900, 700)); h.Step();
        Assert.Equal(2, clicks);
        Assert.Equal(button.normalColor, button.targetGraphic.StateTint);
    }

    [Fact]
    public void Scene_bound_calls_run_on_click_with_their_arguments()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        // The call list is static and outlives a test, so it is emptied before anything is
        // recorded.
        ClickSink.Calls.Clear();
        var sink = new GameObject("Sink"); sink.AddComponent<ClickSink>();
        var rt = UI.Box("B", canvas, 0, 0, 100, 100); rt.Img();
        var b = rt.GameObject.AddComponent<Button>();
        // Targets and methods pair up by index, so the same object is repeated once for each
        // method.
        b.clickTargets = new[] { sink, sink, sink, sink };
        // The unknown method sits in the middle on purpose: it must log an error and still let the
        // entry after it switch the sink off. Scene calls run in array order, ahead of listeners
        // added by code.
        b.clickMethods = new[] { "ClickSink.Open", "ClickSink.Go(3)", "ClickSink.Missing", "GameObject.SetActive(false)" };
        b.onClick.AddListener(() => ClickSink.Calls.Add("listener"));

        d.Tap(h, rt.Centre());
        Assert.Equal(new[] { "Open", "Go 3", "listener" }, ClickSink.Calls);
        Assert.False(sink.ActiveSelf);
        Assert.Contains(h.Log.Errors, e => e.Contains("Missing"));

        // A copy keeps the scene calls but not the listeners added by code.
        ClickSink.Calls.Clear();
        var copy = GameObject.Instantiate(rt.GameObject, canvas).GetComponent<Button>()!;
        // Only the first pair has a method now, although four targets were copied. The sink is
        // inactive since the first click, so this also shows that a call reaches a target that is
        // switched off.
        copy.clickMethods = new[] { "ClickSink.Say(hola)" };
        copy.onClick.Invoke();
        Assert.Equal(new[] { "Say hola" }, ClickSink.Calls);
    }

    [Fact]
    public void Scene_files_bind_controls_and_gestures_to_methods()
    {
        var (h, d, _, _) = Make();
        using var __ = h;
        ClickSink.Calls.Clear();
        // Anchors and pivot at 0 make each position the widget's lower left corner, so the three
        // 100-unit squares start at x = 0, 200 and 400. The quotes around "a, b" keep its comma
        // from splitting the method list. Flag is bound without an argument and receives the
        // toggle's new value.
        const string text = """
            object Sink
              component ClickSink
            object Menu
              component RectTransform
              component Canvas
              object Boton
                position 0 0 0
                component RectTransform
                  anchorMin 0 0
                  anchorMax 0 0
                  pivot 0 0
                  sizeDelta 100 100
                component Image
                component Button
                  clickTargets /Sink, /Sink
                  clickMethods ClickSink.Go(7), ClickSink.Say("a, b")
              object Interruptor
                position 200 0 0
                component RectTransform
                  anchorMin 0 0
                  anchorMax 0 0
                  pivot 0 0
                  sizeDelta 100 100
                component Image
                component Toggle
                  changeTargets /Sink
                  changeMethods ClickSink.Flag
              object Zona
                position 400 0 0
                component RectTransform
                  anchorMin 0 0
                  anchorMax 0 0
                  pivot 0 0
                  sizeDelta 100 100
                component Image
                component TapGesture
                  callTargets /Sink
                  callMethods ClickSink.Open
            """;
        // Build only creates the objects from the text; they have to be attached to the active
        // scene before the taps can reach them.
        h.World.AttachAll(SceneFile.Build(text, "menu.scene", h.World), h.World.ActiveScene);
        d.Tap(h, new Vector2(50, 50));
        d.Tap(h, new Vector2(250, 50));
        d.Tap(h, new Vector2(450, 50));
        Assert.Equal(new[] { "Go 7", "Say a, b", "Flag True", "Open" }, ClickSink.Calls);
    }

    [Fact]
    public void Input_blocker_panel_swallows_taps_only_while_active()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        int clicks = 0;
        var rt = UI.Box("Boton", canvas, 100, 100, 200, 80);
        rt.Btn(() => clicks++);
        // Created after the button and as large as the canvas, so it lies in front. Its collider
        // alone must make it a hit target, as it has no graphic.
        var blocker = UI.Full("PanelEvitarInteraccionUsuario", canvas);
        blocker.GameObject.AddComponent<TestBoxCollider>(); // a box, no image
        d.Tap(h, rt.Centre());
        Assert.Equal(0, clicks);
        blocker.GameObject.SetActive(false);
        d.Tap(h, rt.Centre());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_and_cancels_the_click()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var view = UI.Box("Scroll", canvas, 0, 0, 400, 200);
        view.Img().color = Color.Clear;
        view.GameObject.AddComponent<RectMask>();
        var content = UI.Box("Content", view, 0, 0, 1200, 200);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Without inertia the content stops where the finger leaves it, which makes the positions
        // below plain arithmetic.
        scroll.content = content; scroll.vertical = false; scroll.inertia = false;
        int clicks = 0;
        var item = UI.Box("Item", content, 0, 0, 200, 200);
        item.Btn(() => clicks++);
        h.Step();

        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
        // The finger moves 200 units left, and the content can travel 1200 - 400 = 800, hence a
        // normalised position of 0.25. The 20 units of upward drift are dropped because vertical
        // scrolling is off.
        d.Drag(h, new Vector2(180, 100), new Vector2(-20, 120), moves: 4); // starts on the item
        Assert.Equal(0, clicks);
        Assert.Equal(-200f, content.anchoredPosition.X, 2);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
        Assert.Equal(0.25f, scroll.horizontalNormalizedPosition, 3);

        // From -200 a move of 290 to the right would leave the content at 90, beyond its start, so
        // it is held at 0.
        d.Drag(h, new Vector2(100, 100), new Vector2(390, 100), moves: 3); // past the start: clamped
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);

        scroll.horizontalNormalizedPosition = 1;
        Assert.Equal(-800f, content.anchoredPosition.X, 2);
        scroll.horizontalNormalizedPosition = 0.5f;
        Assert.Equal(-400f, content.anchoredPosition.X, 2);

        d.Tap(h, new Vector2(450, 100)); // outside the view
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_scroll_glides_on_after_a_quick_drag_and_stops_inside_its_range()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var view = UI.Box("Scroll", canvas, 0, 0, 400, 200);
        view.Img();
        var content = UI.Box("Content", view, 0, 0, 100, 200);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.fitContentWidth = true;
        for (int i = 0; i < 10; i++) UI.Box("Nivel" + i, content, 0, 0, 200, 200);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;

        // Ten items of 200 make the row 2000 wide, with 1600 to travel, so half is -800. No frame
        // has run yet: with the content still at its initial 100 units there would be nothing to
        // scroll.
        scroll.horizontalNormalizedPosition = 0.5f;       // the row is sized before the position is set
        Assert.Equal(-800f, content.anchoredPosition.X, 2);

        // Only two moves for 100 units give the content a high speed at release, so it has to
        // travel more than 20 units further within five frames.
        d.Drag(h, new Vector2(300, 100), new Vector2(200, 100), moves: 2);
        float afterDrag = content.anchoredPosition.X;
        h.Step(5);
        Assert.True(content.anchoredPosition.X < afterDrag - 20, $"no glide: {afterDrag} -> {content.anchoredPosition.X}");
        h.StepSeconds(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.horizontalNormalizedPosition, 0f, 1f);

        d.Drag(h, new Vector2(100, 100), new Vector2(390, 100), moves: 2);
        h.StepSeconds(3);                                  // glides into the start and stops there
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Slider_follows_the_finger_and_toggle_flips_on_tap()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var srt = UI.Box("Slider", canvas, 100, 100, 400, 40); srt.Img();
        var fill = UI.Full("Fill", srt);
        var slider = srt.GameObject.AddComponent<Slider>();
        slider.minValue = -1; slider.maxValue = 1; slider.fillRect = fill;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // The slider covers x = 100 to 500, so 400 is three quarters along it and maps to -1 +
        // 0.75 x 2 = 0.5. Pressing sets the value by itself, without a drag.
        d.PointerDown(new Vector2(400, 120)); h.Step();
        Assert.Equal(0.5f, slider.Value, 3);
        d.PointerMove(new Vector2(450, 120)); h.Step();
        // Far beyond the right end: the slider keeps following the pointer it captured and clamps
        // the value to 1.
        d.PointerMove(new Vector2(700, 120)); h.Step();
        d.PointerUp(new Vector2(700, 120)); h.Step();
        Assert.Equal(1f, slider.Value);
        // Three entries for four pointer events: the release at the same spot changes nothing and
        // must not notify again.
        Assert.Equal(new[] { 0.5f, 0.75f, 1f }, values.Select(v => MathF.Round(v, 3)));
        slider.value = 0;                              // set by code, shown next frame
        h.Step();
        // The fill's right anchor is the normalised value: 0 lies halfway between -1 and 1, hence
        // 0.5.
        Assert.Equal(new Vector2(0.5f, 1), fill.anchorMax);

        var trt = UI.Box("Toggle", canvas, 600, 600, 50, 50); trt.Img();
        var check = UI.Full("Check", trt).Img();
        var toggle = trt.GameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        var changes = new List<bool>();
        toggle.onValueChanged.AddListener(changes.Add);
        h.Step();
        Assert.False(check.Visible);
        d.Tap(h, trt.Centre());
        Assert.True(toggle.isOn);
        Assert.True(check.Visible);
        d.Tap(h, trt.Centre());
        // Two entries show that only the taps notified, not the initial off state shown on the
        // first step.
        Assert.Equal(new[] { true, false }, changes);
    }
}

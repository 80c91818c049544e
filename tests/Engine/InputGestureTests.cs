/*
 * Feeds scripted pointer events to gesture components on widgets and on world objects, and checks
 * which events and states come out. A test gets its world from Make, attaches gestures to an
 * object, subscribes handlers that write to a list or counter, and then moves the pointer. Tap and
 * Drag take the harness and run frames themselves, while PointerDown, PointerMove and PointerUp
 * need a Step after them. Positions are pixels on a 1024 by 768 screen unless a test resizes it.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class InputGestureTests
{
    static (Harness h, InputDriver d, UISystem ui, RectTransform canvas) Make() => UI.Mundo();

    static RectTransform Target(RectTransform canvas, string name = "Objetivo")
    {
        // Covers x 100 to 400 and y 100 to 300. Tests rely on this: (150, 150) lies inside, while
        // (900, 700) and (1000, 700) lie outside.
        var rt = UI.Box(name, canvas, 100, 100, 300, 200);
        rt.Img();
        return rt;
    }

    [Fact]
    public void Tap_is_press_then_release_on_the_same_object_within_the_limits()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var rt = Target(canvas);
        // The child carries no gesture of its own, so a touch on it can only be heard by the
        // parent.
        var child = UI.Box("Hijo", rt, 10, 10, 50, 50); child.Img();
        var tap = rt.GameObject.AddComponent<TapGesture>();
        var tapped = new List<(GameObject go, GameObject? hit)>();
        tap.Tapped += g => tapped.Add((g.GameObject, g.HitObject));

        d.Tap(h, rt.Centre());
        d.Tap(h, child.Centre());                                    // a child's touch reaches the parent's gesture
        // GameObject is the owner of the gesture, while HitObject is what the finger actually
        // landed on; they differ for the second tap.
        Assert.Equal(new[] { (rt.GameObject, (GameObject?)rt.GameObject), (rt.GameObject, (GameObject?)child.GameObject) }, tapped);

        d.Tap(h, rt.Centre(), holdFrames: 60);                       // 1 s: too slow
        d.Drag(h, rt.Centre(), rt.Centre() + new Vector2(100, 0));   // a drag is not a tap
        d.Tap(h, new Vector2(900, 700));                             // elsewhere
        tap.Enabled = false;                                         // a disabled gesture hears nothing
        d.Tap(h, rt.Centre());
        // One count covers the four attempts above: too slow, too far, elsewhere and disabled. A
        // single extra tap from any of them would make it 3.
        Assert.Equal(2, tapped.Count);
        Assert.Equal(GestureState.Idle, tap.State);

        // Small wobble inside the distance limit is still a tap.
        tap.Enabled = true;
        // The offset (8, 5) is about 9.4 pixels long and passes, while the 100 pixel drag above
        // did not.
        d.Drag(h, rt.Centre(), rt.Centre() + new Vector2(8, 5), moves: 2);
        Assert.Equal(3, tapped.Count);
    }

    [Fact]
    public void Press_and_release_gestures_report_recognized_then_idle()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var rt = Target(canvas);
        var press = rt.GameObject.AddComponent<PressGesture>();
        var release = rt.GameObject.AddComponent<ReleaseGesture>();
        var log = new List<string>();
        press.StateChanged += g => log.Add("press " + g.State);
        release.StateChanged += g => log.Add("release " + g.State);
        release.Released += _ => log.Add("released");

        d.PointerDown(rt.Centre()); h.Step();
        Assert.Equal(GestureState.Recognized, press.State);
        // Pins the numeric value of the enum member, so reordering the states breaks this test.
        Assert.Equal(3, (int)press.State);
        d.PointerMove(new Vector2(1000, 700)); h.Step();
        d.PointerUp(new Vector2(1000, 700)); h.Step();               // released off the object still counts

        // Press is recognized on touch down and is idle again a frame later, while release waits
        // as Possible until the finger lifts. StateChanged comes before the specific Released
        // event, and the move off the object adds no entry.
        Assert.Equal(new[] { "press Recognized", "release Possible", "press Idle", "release Recognized", "released", "release Idle" }, log);
    }

    [Fact]
    public void Drag_reports_moves_in_order_and_completes()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var rt = Target(canvas);
        var tr = rt.GameObject.AddComponent<TransformGesture>();
        int started = 0, completed = 0;
        var deltas = new List<Vector3>();
        var normDeltas = new List<float>();
        tr.TransformStarted += _ => started++;
        tr.Transformed += g =>
        {
            // Read inside the handler because the delta belongs to the move being reported; the
            // list collects one value per event.
            deltas.Add(tr.DeltaPosition);
            normDeltas.Add(g.NormalizedScreenPosition.X - g.PreviousNormalizedScreenPosition.X);
        };
        tr.TransformCompleted += _ => completed++;

        var from = new Vector2(150, 150);
        // The finger stays down so that the Changed state can be seen before completion. Four
        // moves give four Transformed events and one start, so the move that starts the drag is
        // reported too.
        d.Drag(h, from, from + new Vector2(200, 40), moves: 4, release: false);
        Assert.Equal(1, started);
        Assert.Equal(4, deltas.Count);
        Assert.Equal(GestureState.Changed, tr.State);
        // The pointer is at x = 350, and 350 / 1024 is about 0.342.
        Assert.Equal((from.X + 200) / 1024f, tr.NormalizedScreenPosition.X, 4);
        Assert.Equal(0, completed);

        d.PointerUp(from + new Vector2(200, 40)); h.Step();
        Assert.Equal(1, completed);
        // The deltas must add up to the whole path of 200 by 40, so no movement is lost at the
        // start, and lifting at the last position adds none. In normalized form the same 200
        // pixels are 200 / 1024, about 0.195.
        Assert.Equal(200f, deltas.Sum(v => v.X), 3);
        Assert.Equal(40f, deltas.Sum(v => v.Y), 3);
        Assert.Equal(200f / 1024f, normDeltas.Sum(), 4);
    }

    [Fact]
    public void Delta_is_in_reference_units_on_any_window()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        Screen.Set(1536, 1152);                       // 1.5 pixels per reference unit
        var rt = Target(canvas);
        var tr = rt.GameObject.AddComponent<TransformGesture>();
        float sum = 0;
        tr.Transformed += _ => sum += tr.DeltaPosition.X;
        // The drag is 150 window pixels, and 150 / 1.5 = 100 reference units. The sum over the
        // moves is checked, so how the drag is split does not matter.
        d.Drag(h, rt.Centre(), rt.Centre() + new Vector2(150, 0), moves: 3);
        Assert.Equal(100f, sum, 3);
    }

    [Fact]
    public void Flick_needs_a_quick_move_right_before_the_release()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var rt = UI.Full("Scroll", canvas); rt.Img();
        var flick = rt.GameObject.AddComponent<FlickGesture>();
        var flicks = new List<(Vector2 v, float t)>();
        flick.Flicked += _ => flicks.Add((flick.ScreenFlickVector, flick.ScreenFlickTime));

        d.Drag(h, new Vector2(100, 300), new Vector2(400, 300), moves: 3);
        var (v, t) = Assert.Single(flicks);
        Assert.Equal(300f, v.X, 2);
        // Three moves are timed as four frame lengths, and the vector spans the full 300 pixels.
        Assert.Equal(4 * h.FrameTime, t, 3);

        // Dragged, then held still before lifting: no flick.
        d.Drag(h, new Vector2(100, 300), new Vector2(400, 300), moves: 3, release: false);
        // The finger rests for twenty frames at the end point, so the earlier movement no longer
        // counts when it lifts. The list keeps its single entry from the first drag.
        h.Step(20);
        d.PointerUp(new Vector2(400, 300)); h.Step();
        Assert.Single(flicks);
        Assert.Equal(GestureState.Idle, flick.State);
    }

    [Fact]
    public void World_objects_get_touches_that_no_widget_blocks()
    {
        var (h, d, ui, canvas) = Make();
        using var __ = h;
        var world = new FakeWorldHitTester();
        ui.AddWorldHitTester(world);
        var mapa = new GameObject("Escenario1");
        var tap = mapa.AddComponent<TapGesture>();
        int taps = 0;
        tap.Tapped += _ => taps++;
        // The area spans x 500 to 700 and y 300 to 500 with (600, 400) at its centre, well away
        // from the HUD box in the corner.
        world.Areas.Add((new Rect(500, 300, 200, 200), mapa));
        var hud = UI.Box("Hud", canvas, 0, 0, 200, 200); hud.Img();

        d.Tap(h, new Vector2(600, 400));
        Assert.Equal(1, taps);

        // Neither a clear colour nor a group alpha of 0 lets touches through. Only turning off
        // blocksRaycasts does, as the next tap shows.
        var fondo = UI.Full("PanelFondo", canvas); fondo.Img().color = Color.Clear;
        var group = fondo.GameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        d.Tap(h, new Vector2(600, 400));              // the clear background swallows it
        Assert.Equal(1, taps);
        group.blocksRaycasts = false;
        d.Tap(h, new Vector2(600, 400));
        Assert.Equal(2, taps);

        // This floor fills the screen, so the world also has a candidate at (100, 100). The HUD
        // box still wins there, and the full-screen background above it no longer blocks.
        world.Areas.Add((new Rect(0, 0, 1024, 768), new GameObject("Suelo")));
        d.Tap(h, new Vector2(100, 100));              // widgets come before the world
        Assert.Equal(hud.GameObject, ui.HitTest(new Vector2(100, 100))?.Target);
        Assert.Equal(2, taps);
    }

    [Fact]
    public void Buttons_like_the_map_combine_press_transform_and_flick_on_one_object()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var rt = UI.Full("panelScroll", canvas); rt.Img();
        var press = rt.GameObject.AddComponent<PressGesture>();
        var tr = rt.GameObject.AddComponent<TransformGesture>();
        var flick = rt.GameObject.AddComponent<FlickGesture>();
        var tap = rt.GameObject.AddComponent<TapGesture>();
        var log = new List<string>();
        press.Pressed += _ => log.Add("press");
        tr.TransformCompleted += _ => log.Add("done");
        flick.Flicked += _ => log.Add("flick");
        tap.Tapped += _ => log.Add("tap");

        // All four gestures hear the same touch, and none takes it away from the others. The 300
        // pixel move rules out the tap, and the lift completes the transform before the flick is
        // raised.
        d.Drag(h, new Vector2(800, 400), new Vector2(500, 400), moves: 2);
        Assert.Equal(new[] { "press", "done", "flick" }, log);
    }

    [Fact]
    public void Two_fingers_on_two_buttons_are_tracked_apart()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var left = UI.Box("izquierda", canvas, 0, 0, 200, 200); left.Img();
        var right = UI.Box("derecha", canvas, 824, 0, 200, 200); right.Img();
        var log = new List<string>();
        foreach (var rt in new[] { left, right })
        {
            // Filtered to Recognized because StateChanged also reports the passing states, which
            // would clutter the log.
            rt.GameObject.AddComponent<PressGesture>().StateChanged += g => { if (g.State == GestureState.Recognized) log.Add("press " + g.Name); };
            rt.GameObject.AddComponent<ReleaseGesture>().StateChanged += g => { if (g.State == GestureState.Recognized) log.Add("release " + g.Name); };
            rt.GameObject.AddComponent<TransformGesture>().Transformed += g => log.Add("move " + g.Name);
        }
        d.PointerDown(right.Centre(), id: 1); h.Step();
        d.PointerDown(left.Centre(), id: 2); h.Step();
        // Finger 1 belongs to the button it first pressed. Its move and release are therefore
        // logged for derecha although it is now over izquierda, which sees neither a second press
        // nor a move.
        d.PointerMove(left.Centre(), id: 1); h.Step();     // the right finger slides over the left button
        d.PointerUp(left.Centre(), id: 1); h.Step();
        d.PointerUp(left.Centre(), id: 2); h.Step();
        Assert.Equal(new[] { "press derecha", "press izquierda", "move derecha", "release derecha", "release izquierda" }, log);
    }

    [Fact]
    public void Hiding_the_object_mid_touch_cancels_its_gestures()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var rt = Target(canvas);
        var tap = rt.GameObject.AddComponent<TapGesture>();
        var states = new List<GestureState>();
        tap.StateChanged += g => states.Add(g.State);
        d.PointerDown(rt.Centre()); h.Step();
        // The step lets the gesture notice that its object is inactive; it then goes through
        // Cancelled back to Idle.
        rt.GameObject.SetActive(false); h.Step();
        // Shown again before the finger lifts, so the release happens over an active object. No
        // further state follows, which proves the old touch was dropped and not resumed.
        rt.GameObject.SetActive(true);
        d.PointerUp(rt.Centre()); h.Step();
        Assert.Equal(new[] { GestureState.Possible, GestureState.Cancelled, GestureState.Idle }, states);
    }

    static GameObject Box(string name, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        // The collider is what the cameras find. With a size of 2, a box at z = 10 reaches from z
        // = 9 to z = 11.
        go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        return go;
    }

    [Fact]
    public void Cameras_find_gesture_objects_by_their_colliders()
    {
        var (h, d, _, _) = Make();
        using var __ = h;
        // The camera keeps its default position at the origin, so the box at (0, 0, 10) shows at
        // the screen centre, (512, 384).
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var world = Box("Escenario0", new Vector3(0, 0, 10));
        var taps = new List<string>();
        world.AddComponent<TapGesture>().Tapped += g => taps.Add(g.Name);
        var centre = new Vector2(512, 384);

        d.Tap(h, centre);
        d.Tap(h, new Vector2(5, 5));                              // misses the box
        Assert.Equal(new[] { "Escenario0" }, taps);

        // A HUD camera drawn on top only sees its own layer; its button wins where it stands.
        var hudCam = new GameObject("GUI Camera").AddComponent<Camera>();
        // The higher depth puts this camera in front of the main one, and the mask 1 << 5 = 32
        // lets it see layer 5 only.
        hudCam.depth = 1; hudCam.cullingMask = 1 << 5;
        // Camera and button share x = 100, so the button also appears at the screen centre. The
        // same tap now has a candidate in each camera, and the one drawn on top wins.
        hudCam.Transform.Position = new Vector3(100, 0, 0);
        var button = Box("derecha", new Vector3(100, 0, 5), layer: 5);
        button.AddComponent<TapGesture>().Tapped += g => taps.Add(g.Name);
        d.Tap(h, centre);
        // The button is now 100 units to the side and no longer under the centre. The level box
        // straight ahead is on layer 0, which the mask leaves out, so the tap falls through to the
        // main camera and Escenario0 is logged again.
        hudCam.Transform.Position = new Vector3(0, 0, -50);       // now the level box is nearest for it: not its layer
        d.Tap(h, centre);
        Assert.Equal(new[] { "Escenario0", "derecha", "Escenario0" }, taps);
    }

    [Fact]
    public void Destroying_the_touched_object_mid_gesture_is_harmless()
    {
        var (h, d, _, canvas) = Make();
        using var __ = h;
        var rt = Target(canvas);
        var tap = rt.GameObject.AddComponent<TapGesture>();
        int taps = 0;
        tap.Tapped += _ => taps++;
        d.PointerDown(rt.Centre()); h.Step();
        // Stepped before the lift so the object is gone by the time the finger goes up where it
        // stood. The test passes only if no tap is raised and nothing throws.
        GameObject.Destroy(rt.GameObject); h.Step();
        d.PointerUp(rt.Centre()); h.Step();
        Assert.Equal(0, taps);
    }
}

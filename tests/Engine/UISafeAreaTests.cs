/*
 * Exercises three parts of the UI layer: fitting a panel inside the safe area, reporting layout
 * problems, and showing on-screen controls according to the last kind of input. The scene tests
 * set the window size, build the widget tree and then step the harness, because the fit and the
 * alpha are read after a frame has run. Place and LayoutReport work on plain rectangles, so their
 * tests need no harness.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class UISafeAreaTests
{
    /// <summary>A whole-screen panel holding a centred card, and a badge to keep clear at the top right drawn over it
    /// (or under it, drawn first).</summary>
    static (RectTransform panel, RectTransform card, RectTransform badge) Scene(Vector2 cardSize, bool badgeOver = true)
    {
        var canvas = UI.Canvas();
        // Siblings draw in creation order, so the moment this local function is called decides
        // whether the badge lies over or under the panel. It must therefore run exactly once,
        // either before the panel is made or after the card.
        RectTransform Badge()
        {
            var b = UI.Node("Badge", canvas, Vector2.One, Vector2.One, Vector2.One, new Vector2(-24, -24), new Vector2(96, 96));
            b.Img();
            b.GameObject.AddComponent<KeepClear>();
            return b;
        }
        var under = badgeOver ? null : Badge();
        var panel = UI.Full("Panel", canvas);
        panel.GameObject.AddComponent<FitInSafeArea>();
        var card = UI.Node("Card", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        card.Img();
        return (panel, card, under ?? Badge());
    }

    /// <summary>
    /// Requires more than 0.01 of overlap on both axes, so rectangles that merely share an edge, or
    /// differ by float rounding, do not count as overlapping.
    /// </summary>
    static bool Overlap(Rect a, Rect b) { var o = a.Intersect(b); return o.Width > 0.01f && o.Height > 0.01f; }

    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(800, 600, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(640, 960, true)]
    [InlineData(3840, 2160, true)]
    public void A_card_stays_inside_the_window_clear_of_the_badge_and_full_size_where_it_fits(int w, int h, bool fullSize)
    {
        using var harness = new Harness();
        Screen.Set(w, h);
        // At 1024x768 the canvas scale is 1: the card reaches 470 units right of centre and 330
        // above it, while the badge starts at 392 and 264, so they collide. At 1280x720 the canvas
        // is about 1365 units wide, the badge moves out to 570 from the centre and the card can
        // stay at full size.
        var (panel, card, badge) = Scene(new Vector2(940, 660));
        harness.Step();

        var r = card.ScreenRect;
        // ScreenRect is in pixels, so the margin of 16 canvas units has to be multiplied by the
        // canvas scale before the two are compared. The half pixel below allows for rounding.
        float margin = 16 * card.RootCanvas!.ScaleFactor;
        Assert.True(r.XMin >= margin - 0.5f && r.YMin >= margin - 0.5f && r.XMax <= w - margin + 0.5f && r.YMax <= h - margin + 0.5f, $"{r} on {w}x{h}");
        Assert.False(Overlap(r, badge.ScreenRect), $"{r} under {badge.ScreenRect}");
        if (fullSize) Assert.Equal(1f, panel.fitScale);
        else Assert.InRange(panel.fitScale, 0.85f, 0.99f); // only as small as the room next to the badge needs
    }

    [Fact]
    public void A_badge_the_panel_covers_is_no_obstacle()
    {
        using var harness = new Harness();
        Screen.Set(1024, 768);
        // Same window and card as a case that has to shrink above; only the drawing order differs,
        // so a scale of exactly 1 and no offset show that the badge beneath was not counted.
        var (panel, _, _) = Scene(new Vector2(940, 660), badgeOver: false);
        harness.Step();
        Assert.Equal(1f, panel.fitScale);
        Assert.Equal(Vector2.Zero, panel.fitOffset);
    }

    [Fact]
    public void The_fit_ignores_the_panels_own_scale_tween_and_is_undone_when_the_panel_goes()
    {
        using var harness = new Harness();
        Screen.Set(800, 600);
        var (panel, _, _) = Scene(new Vector2(940, 660));
        harness.Step();
        float fit = panel.fitScale;
        var offset = panel.fitOffset;
        // If the fit measured the zoomed card, 940 x 0.85 = 799 units, it would find more room and
        // return a larger scale. Exact equality after another frame shows that LocalScale stays
        // out of the measurement.
        panel.LocalScale = new Vector3(0.85f, 0.85f, 1); // a panel kit's entry zoom
        harness.Step();
        Assert.Equal(fit, panel.fitScale);
        Assert.Equal(offset, panel.fitOffset);

        panel.GameObject.SetActive(false);
        // No step comes between the deactivation and these checks, so the fit has to be undone at
        // once and not on the next frame.
        Assert.Equal(1f, panel.fitScale);
        Assert.Equal(Vector2.Zero, panel.fitOffset);
    }

    [Fact]
    public void A_widget_pinned_to_a_corner_is_no_content_and_stays_on_screen()
    {
        using var harness = new Harness();
        Screen.Set(800, 600);
        var (panel, card, badge) = Scene(new Vector2(940, 660));
        // Anchored and pivoted at the bottom left, 16 units in from both edges, which leaves
        // little room for the panel's shift to the left or downwards before the button would cross
        // the window edge.
        var home = UI.Node("Home", panel, new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(16, 16), new Vector2(96, 96));
        home.Img();
        harness.Step();
        var r = home.ScreenRect;
        // The shift that clears the badge is bounded, so the pinned button is not pushed off the window.
        Assert.True(r.XMin >= 0 && r.YMin >= 0, r.ToString());
        Assert.False(Overlap(card.ScreenRect, badge.ScreenRect));
        Assert.True(panel.fitScale < 1f);
    }

    [Fact]
    public void A_banner_that_does_not_cover_its_canvas_is_left_alone()
    {
        using var harness = new Harness();
        Screen.Set(800, 600);
        var canvas = UI.Canvas();
        // Hangs from the top edge with its pivot at its own top: 75 units up and 64 tall puts its
        // bottom 11 units above the canvas. A fit would drag it into view, so no scale and no
        // offset means it was skipped.
        var banner = UI.Node("Banner", canvas, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, 75), new Vector2(560, 64));
        banner.GameObject.AddComponent<FitInSafeArea>();
        UI.Full("Card", banner).Img();
        harness.Step();
        Assert.Equal(1f, banner.fitScale);
        Assert.Equal(Vector2.Zero, banner.fitOffset);
    }

    [Theory]
    // content w, h; safe area half-width, half-height; obstacle (x0, y0, x1, y1) or none; expected scale, offset x, y
    [InlineData(400, 300, 500, 380, false, 0, 0, 0, 0, 1f, 0, 0)]
    [InlineData(1000, 300, 500, 380, false, 0, 0, 0, 0, 1f, 0, 0)]
    [InlineData(1200, 300, 500, 380, false, 0, 0, 0, 0, 0.83f, 0, 0)]
    // an obstacle over the top right corner of a card that fills the height: shrink a little and move aside
    [InlineData(900, 700, 500, 380, true, 380, 280, 500, 380, 0.96f, -68, 0)]
    public void Place_FindsTheLargestScaleAndTheSmallestShift(float cw, float ch, float sw, float sh, bool obstacle,
        float ox0, float oy0, float ox1, float oy1, float scale, float dx, float dy)
    {
        // Content and safe area are both centred on the origin, so the expected offset is simply
        // how far the content's centre moves.
        var content = new Rect(-cw / 2, -ch / 2, cw, ch);
        var safe = new Rect(-sw, -sh, 2 * sw, 2 * sh);
        var obstacles = obstacle ? new[] { Rect.MinMax(ox0, oy0, ox1, oy1) } : Array.Empty<Rect>();
        // In the obstacle case the right limit is 380 - 16 = 364 and the left limit is -500,
        // leaving 864 of 900 units: scale 0.96, and a centre at (364 - 500) / 2 = -68. Going below
        // the obstacle instead would leave 264 + 380 = 644 of 700, only 0.92, so moving aside
        // wins.
        var (s, o) = FitInSafeArea.Place(content, null, safe, obstacles, 16, 0.3f);
        Assert.Equal(scale, s, 2);
        Assert.Equal(dx, o.X, 1);
        Assert.Equal(dy, o.Y, 1);
    }
}

public class LayoutReportTests
{
    /// <summary>
    /// Builds a widget whose last field is fixed at 1, since the overlap checks here depend only on
    /// path, kind and rectangle.
    /// </summary>
    static LaidOutWidget W(string path, string kind, float x, float y, float w, float h) => new(path, kind, new Rect(x, y, w, h), 1f);

    [Fact]
    public void Problems_name_what_leaves_the_window_and_what_covers_what()
    {
        // The order of the array is the drawing order, which matters for the widget to keep clear:
        // Card and Off come before Pause and are reported, while Close comes after it and is not.
        var widgets = new[]
        {
            W("/P/Ok", LayoutReport.Button, 10, 10, 100, 50),
            W("/P/Ok/Label", LayoutReport.TextKind, 20, 20, 40, 20),      // a label inside its button: fine
            W("/P/Beside", LayoutReport.TextKind, 110.5f, 0, 50, 40),      // touching within a pixel: fine
            W("/P/Off", LayoutReport.Button, 600, 400, 100, 50),          // past the right edge
            W("/P/Under", LayoutReport.TextKind, 90, 45, 40, 30),         // covers Ok
            W("/P/Card", LayoutReport.ImageKind, 0, 0, 640, 480),         // pictures may lie under texts...
            W("/HUD/Pause", LayoutReport.Clear, 560, 400, 60, 60),        // ...but not under a widget to keep clear
            W("/Over/Close", LayoutReport.Button, 570, 410, 40, 40),      // drawn over it: the pause is hidden, no problem
        };
        var p = LayoutReport.Problems(widgets, 640, 480);
        // The five are Off leaving the window (600 + 100 > 640), Under over Ok by 20x15, Close
        // over Off by 10x40, and Card and Off each lying under Pause. The exact count also catches
        // unwanted extra reports.
        Assert.True(p.Count == 5, string.Join("\n", p));
        Assert.Contains(p, x => x.Contains("/P/Off") && x.Contains("/Over/Close"));
        Assert.DoesNotContain(p, x => x.Contains("/HUD/Pause") && x.Contains("/Over/Close"));
        Assert.Contains(p, x => x.Contains("/P/Off") && x.Contains("leaves"));
        // The space after Ok keeps this from matching /P/Ok/Label.
        Assert.Contains(p, x => x.Contains("/P/Ok ") && x.Contains("/P/Under"));
        Assert.Contains(p, x => x.Contains("/P/Card") && x.Contains("/HUD/Pause"));
        Assert.Contains(p, x => x.Contains("/P/Off") && x.Contains("/HUD/Pause"));
    }

    [Fact]
    public void Format_and_parse_keep_every_field()
    {
        // The space in the path and the fractional numbers would expose a format that splits on
        // blanks or rounds its values.
        var widgets = new List<LaidOutWidget> { new("/A/B c", LayoutReport.TextKind, new Rect(1.5f, 2, 30, 40.5f), 0.5f), W("/D", LayoutReport.Button, 0, 0, 10, 10) };
        // The appended line has none of the expected fields and must be skipped without an error
        // or an extra widget.
        Assert.Equal(widgets, LayoutReport.Parse(LayoutReport.Format(widgets) + "garbage line\n"));
    }
}

public class ShowOnPointerInputTests
{
    [Fact]
    public void The_controls_show_after_a_touch_and_hide_after_a_key_or_a_gamepad_the_first_touch_still_pressing()
    {
        using var h = new Harness();
        Screen.Set(1024, 768);
        var canvas = UI.Canvas();
        var show = canvas.GameObject.AddComponent<ShowOnPointerInput>();
        int clicks = 0;
        var button = UI.Box("Right", canvas, 800, 40, 170, 170);
        button.Btn(() => clicks++);
        var group = canvas.GameObject.GetComponent<CanvasGroup>()!;
        var driver = h.World.GetModule<InputSystem>().Driver;
        h.Step();
        Assert.Equal(0f, group.alpha); // nobody has touched anything yet

        // The controls are still at alpha 0 when this tap lands, yet it must both reveal them and
        // press the button, so the first touch is not lost.
        driver.Tap(h, button.Centre());
        h.StepSeconds(0.3f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(1, clicks);

        driver.TapKey(h, KeyCode.RightArrow);
        h.StepSeconds(0.3f);
        Assert.Equal(0f, group.alpha);

        // This tap misses the button on purpose: any touch brings the controls back, which the
        // gamepad check below needs as its starting state.
        driver.Tap(h, new Vector2(10, 10));
        h.StepSeconds(0.3f);
        Assert.Equal(1f, group.alpha);
        driver.ConnectGamepad("Pad");
        driver.TapButton(h, GamepadButton.South);
        h.StepSeconds(0.3f);
        Assert.Equal(0f, group.alpha);
    }
}

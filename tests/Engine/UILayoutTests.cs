/*
 * Checks rect layout, scene loading, draw order, rich text, label wrapping, image fill and sprite
 * lookup against figures worked out by hand. Tests that need a world open a Harness first, build
 * widgets under it and then read the results. Rects are measured from the lower-left corner with y
 * growing upward. At 1024 x 768 one canvas unit is one pixel; other windows scale by the smaller
 * of width / 1024 and height / 768. Plain rects can be read at once, but a layout group is read
 * after a harness step.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class UILayoutTests
{
    [Theory]
    // window, then the top-right corner badge, then the stretched panel with a 20-unit margin
    [InlineData(1024, 768, 914f, 708f, 100f, 50f, 20f, 20f, 984f, 728f)]
    [InlineData(1920, 1080, 1765.3125f, 995.625f, 140.625f, 70.3125f, 28.125f, 28.125f, 1863.75f, 1023.75f)]
    // narrower than 4:3: the width spans the reference's 1024 units and the height grows
    [InlineData(800, 800, 714.0625f, 753.125f, 78.125f, 39.0625f, 15.625f, 15.625f, 768.75f, 768.75f)]
    public void CornerAndStretchedPanelFollowTheWindow(int w, int h, float cx, float cy, float cw, float ch,
        float px, float py, float pw, float ph)
    {
        using var harness = new Harness();
        Screen.Set(w, h);
        var canvas = UI.Canvas();
        // Anchors and pivot all sit at the top-right, so -10 is a gap measured from that corner.
        // At 1920 x 1080 the scale is 1080 / 768 = 1.40625: the gap becomes 14.0625, the width
        // 140.625, and the left edge 1920 - 14.0625 - 140.625 = 1765.3125.
        var corner = UI.Node("Badge", canvas, Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(100, 50));
        var panel = UI.Node("Panel", canvas, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40, -40));

        UI.AssertRect(new Rect(cx, cy, cw, ch), corner.ScreenRect);
        UI.AssertRect(new Rect(px, py, pw, ph), panel.ScreenRect);
        // The whole 1024 x 768 reference always fits: one side spans it, the other grows.
        var size = canvas.GameObject.GetComponent<Canvas>()!.Size;
        // Multiplying the height by 1024 / 768 expresses both sides in width units, so the smaller
        // is the side that spans the reference. At 1920 x 1080 the canvas is about 1365.33 x 768,
        // giving min(1365.33, 1024) = 1024.
        Assert.Equal(1024f, MathF.Min(size.X, size.Y * 1024f / 768f), 2);
        Assert.Equal(w / (float)h, size.X / size.Y, 3);
    }

    [Fact]
    public void Scale_shrinks_a_widget_and_its_children_about_the_pivot()
    {
        using var h = new Harness();
        Screen.Set(1024, 768);
        var canvas = UI.Canvas();
        var panel = UI.Node("Panel", canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var child = UI.Box("Child", panel, 0, 0, 100, 100);
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // The pivot stays at the screen centre (512, 384). Half of 400 x 200 is 200 x 100, so the
        // corner lies at 512 - 100 = 412 and 384 - 50 = 334. The child sits on that corner and is
        // halved too.
        UI.AssertRect(new Rect(412, 334, 200, 100), panel.ScreenRect);
        UI.AssertRect(new Rect(412, 334, 50, 50), child.ScreenRect);
        Assert.Equal(new Vector2(400, 200), panel.Size); // the layout size ignores the scale
    }

    [Fact]
    public void Anchored_position_is_the_local_position_and_moves_the_rect()
    {
        using var h = new Harness();
        Screen.Set(1024, 768);
        var canvas = UI.Canvas();
        var box = UI.Box("B", canvas, 10, 20, 30, 40);
        // Holds as stated because the box is anchored to the parent's lower-left corner; moving
        // either position must move the other.
        Assert.Equal(new Vector3(10, 20, 0), box.LocalPosition);
        box.Translate(new Vector3(5, 0, 0));
        Assert.Equal(new Vector2(15, 20), box.anchoredPosition);
        UI.AssertRect(new Rect(15, 20, 30, 40), box.ScreenRect);
    }

    [Fact]
    public void Scene_file_and_instantiate_keep_the_rect_fields()
    {
        using var h = new Harness();
        Screen.Set(1024, 768);
        // The panel's position is written ahead of its RectTransform, so the -30 has to carry over
        // to that transform as its anchored position.
        const string text = """
            object Canvas
              component RectTransform
              component Canvas
              object Panel
                position 0 -30 0
                component RectTransform
                  anchorMin 0 1
                  anchorMax 1 1
                  pivot 0.5 1
                  sizeDelta -100 60
                component Image
                  color #FF000080
                  sprite Menus/IconosNiveles/0x3
            """;
        var roots = SceneFile.Build(text, "ui.scene", h.World);
        // Build only returns the root objects; attaching them to the active scene comes before the
        // lookup by path.
        h.World.AttachAll(roots, h.World.ActiveScene);
        var panel = (RectTransform)h.Find("/Canvas/Panel")!.Transform;
        // The width is 1024 - 100 = 924, centred, so x is 50. The pivot is on the top edge, 30
        // below 768, so the bottom is 768 - 30 - 60 = 678.
        UI.AssertRect(new Rect(50, 678, 924, 60), panel.ScreenRect);

        var copy = GameObject.Instantiate(panel.GameObject, panel.Parent);
        var rt = Assert.IsType<RectTransform>(copy.Transform);
        Assert.Equal(panel.anchorMin, rt.anchorMin);
        Assert.Equal(panel.sizeDelta, rt.sizeDelta);
        Assert.Equal(panel.anchoredPosition, rt.anchoredPosition);
        Assert.Equal("Menus/IconosNiveles/0x3", copy.GetComponent<Image>()!.sprite);
        UI.AssertRect(panel.ScreenRect, rt.ScreenRect);
    }

    [Fact]
    public void Draw_order_is_sibling_order_with_group_alpha()
    {
        using var h = new Harness();
        var canvas = UI.Canvas();
        var back = UI.Box("Back", canvas, 0, 0, 10, 10); back.Img();
        var group = UI.Box("Group", canvas, 0, 0, 10, 10);
        group.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UI.Box("Inner", group, 0, 0, 10, 10); inner.Img().color = new Color(1, 1, 1, 0.5f);
        var hidden = UI.Box("Hidden", canvas, 0, 0, 10, 10); hidden.Img();
        hidden.GameObject.SetActive(false);

        var ui = h.World.GetModule<UISystem>();
        // Group has no graphic of its own and Hidden is inactive, so neither is listed.
        Assert.Equal(new[] { "Back", "Inner" }, ui.DrawList().Select(d => d.Graphic.Name));
        // The group's 0.5 multiplies the image's own 0.5.
        Assert.Equal(0.25f, ui.DrawList()[1].Color.A, 4);

        // Later siblings are drawn later, so Back moves to the end of the list, over Inner.
        back.SetAsLastSibling();
        Assert.Equal(new[] { "Inner", "Back" }, ui.DrawList().Select(d => d.Graphic.Name));
    }

    [Fact]
    public void Horizontal_layout_places_children_with_spacing_and_fits_the_row()
    {
        using var h = new Harness();
        Screen.Set(1024, 768);
        var canvas = UI.Canvas();
        // The width of 10 is only a starting value, which fitContentWidth replaces.
        var row = UI.Box("Row", canvas, 100, 100, 10, 80);
        var lg = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        lg.spacing = 10; lg.paddingLeft = 5; lg.fitContentWidth = true; lg.childAlignment = TextAnchor.MiddleLeft;
        var a = UI.Full("A", row); a.sizeDelta = Vector2.Zero;
        // Collapsing the anchors to a point makes sizeDelta the plain size. The pivot stays
        // centred, unlike B and C, so the group has to place children by their edges and not by
        // their pivots.
        a.anchorMin = a.anchorMax = Vector2.Zero; a.sizeDelta = new Vector2(100, 40);
        var b = UI.Box("B", row, 0, 0, 50, 40);
        var off = UI.Box("Off", row, 0, 0, 500, 40); off.GameObject.SetActive(false);
        var c = UI.Box("C", row, 0, 0, 100, 40);
        // The group arranges its children during a frame, so the rects are read after one.
        h.Step();

        // From the row's x of 100 plus padding 5: 105, then 105 + 100 + 10 = 215, then 215 + 50 +
        // 10 = 275. Off takes neither width nor spacing because it is inactive.
        Assert.Equal(new[] { 105f, 215f, 275f }, new[] { a, b, c }.Select(x => x.ScreenRect.X));
        // Middle alignment centres a 40-high child in the 80-high row: 100 + (80 - 40) / 2 = 120.
        Assert.All(new[] { a, b, c }, x => Assert.Equal(120f, x.ScreenRect.Y, 3));
        Assert.Equal(5 + 100 + 10 + 50 + 10 + 100, row.ScreenRect.Width, 3);
    }

    [Fact]
    public void Text_colour_tags_make_runs_and_malformed_tags_stay_text()
    {
        var white = Color.White;
        var runs = RichText.Parse("3 / <color=#ffffff80>63</color>", white);
        Assert.Equal(2, runs.Count);
        Assert.Equal(("3 / ", white), (runs[0].Text, runs[0].Color));
        Assert.Equal("63", runs[1].Text);
        // Hex 80 is 128 of 255, about 0.502, which is why only two decimals are compared.
        Assert.Equal(0.5f, runs[1].Color.A, 2);

        // Styles nest: b takes the colour from the inner tag and keeps the bold from the outer
        // one, while c has neither.
        var nested = RichText.Parse("<b>a<color=red>b</color></b>c", white);
        Assert.Equal(new[] { "a", "b", "c" }, nested.Select(r => r.Text));
        Assert.Equal(Color.Red, nested[1].Color);
        Assert.True(nested[1].Bold);
        Assert.False(nested[2].Bold);

        // An unknown colour name leaves both the opening and the closing tag as text. The runs are
        // joined first, so the check doesn't depend on where the parser splits them.
        Assert.Equal("<color=nope>x</color> 1 < 2", string.Concat(RichText.Parse("<color=nope>x</color> 1 < 2", white).Select(r => r.Text)));
    }

    [Theory]
    [InlineData("<b>Bob</b>")]
    [InlineData("<color=red>x")]
    [InlineData("a</noparse><b>b")]
    [InlineData("<noparse>")]
    [InlineData("1 < 2 > 0")]
    public void Escaped_text_shows_as_typed_and_keeps_the_style_around_it(string nombre)
    {
        // The name sits inside a bold span with plain text after it. If a tag in the name took
        // effect, it would vanish from the joined text or upset the style of the runs around it.
        var runs = RichText.Parse("<b>Hola, " + RichText.Escape(nombre) + "!</b> ok", Color.White);
        Assert.Equal("Hola, " + nombre + "! ok", string.Concat(runs.Select(r => r.Text)));
        Assert.True(runs[0].Bold);
        Assert.False(runs[^1].Bold);
        Assert.Equal("", RichText.Escape(null));
    }

    [Fact]
    public void Text_wraps_at_blanks_and_breaks_at_new_lines()
    {
        using var h = new Harness();
        // Ten units per character make widths easy to count: "uno dos" is 70 and fits in 75, while
        // "uno dos tres" is 120 and does not. The blank at the break is dropped from both lines.
        Text.Measure = (s, size) => s.Length * 10f;
        var go = new GameObject("T");
        var t = go.AddComponent<Text>();
        t.text = "uno dos tres\ncuatro";
        t.fontSize = 20;
        var lines = t.Lines(75).Select(l => string.Concat(l.Select(r => r.Text))).ToArray();
        Assert.Equal(new[] { "uno dos", "tres", "cuatro" }, lines);
        // Without wrapping the width is ignored, but the new line in the text still breaks.
        t.wrap = false;
        Assert.Equal(new[] { "uno dos tres", "cuatro" }, t.Lines(75).Select(l => string.Concat(l.Select(r => r.Text))));
        t.text = "<color=#ff0000>rojo</color> y más";
        Assert.Equal("rojo y más", t.PlainText);
    }

    [Fact]
    public void A_label_is_laid_out_again_only_when_its_text_style_width_or_font_measure_changes()
    {
        using var h = new Harness();
        int medidas = 0;
        // Counts calls, so a layout that is reused shows up as zero measurements.
        Text.Measure = (s, size) => { medidas++; return s.Length * 10f; };
        var t = new GameObject("T").AddComponent<Text>();
        t.text = "uno dos tres\ncuatro";
        t.fontSize = 20;
        string[] Lineas() => t.Lines(75).Select(l => string.Concat(l.Select(r => r.Text))).ToArray();
        int Medir(Action cambio)
        {
            cambio();
            // Read after the change has run, so measuring done inside the change itself is not
            // counted.
            int antes = medidas;
            Lineas();
            t.RunWidths(75);
            return medidas - antes;
        }

        Assert.Equal(new[] { "uno dos", "tres", "cuatro" }, Lineas());
        Assert.Equal(new[] { 70f, 40f, 60f }, t.RunWidths(75).Select(w => w.Sum()));
        // Frame after frame, the same label costs no measuring at all.
        Assert.Equal(0, Medir(() => { }));
        // Assigning equal text is not a change and must keep the stored layout.
        Assert.Equal(0, Medir(() => t.text = "uno dos " + "tres\ncuatro"));
        // The changes add up: each case starts from the state the previous one left, with its
        // layout already refreshed by Medir.
        foreach (var (que, cambio) in new (string, Action)[]
        {
            ("text", () => t.text = "uno dos tres cuatro"),
            ("colour", () => t.color = Color.Red),
            ("size", () => t.fontSize = 22),
            ("rich text", () => t.richText = false),
            ("font", Text.MeasureChanged),
            ("measure", () => Text.Measure = (s, size) => { medidas++; return s.Length * 5f; }),
        })
            Assert.True(Medir(cambio) > 0, "not laid out again after a change of " + que);
        // The text has no new line by now, so this break comes from wrapping. At 5 units per
        // character the first line is 60 wide, and the whole text would be 95, over the limit of
        // 75.
        Assert.Equal(new[] { "uno dos tres", "cuatro" }, Lineas());
        // The layout at 40 runs inside the change and is not counted. What is counted is going
        // back to 75, so asking for another width replaces the earlier layout.
        Assert.True(Medir(() => t.Lines(40)) > 0, "not laid out again at another width");
    }

    [Fact]
    public void Filled_image_shows_its_fraction_from_the_origin()
    {
        using var h = new Harness();
        var img = new GameObject("I").AddComponent<Image>();
        img.type = ImageType.Filled;
        img.FillAmount = 0.25f;
        var full = new Rect(0, 0, 200, 100);
        // A quarter of 200 is 50, measured from the left edge; with origin 1 it is measured from
        // the right, so x becomes 150.
        UI.AssertRect(new Rect(0, 0, 50, 100), img.FilledPart(full));
        img.fillOrigin = 1;
        UI.AssertRect(new Rect(150, 0, 50, 100), img.FilledPart(full));
        img.fillMethod = FillMethod.Vertical; img.fillOrigin = 0;
        // Vertical origin 0 is the bottom edge, and a quarter of the height of 100 is 25.
        UI.AssertRect(new Rect(0, 0, 200, 25), img.FilledPart(full));
        img.fillMethod = FillMethod.Radial360; img.fillOrigin = 2;
        // The second number is the fraction of a full turn, 0.25 x 360 = 90, negated.
        Assert.Equal((90f, -90f), img.RadialSector());
        // Values above 1 are clamped when set.
        img.FillAmount = 3f;
        Assert.Equal(1f, img.fillAmount);
    }

    [Fact]
    public void Sprite_registry_names_sprites_by_path_and_providers()
    {
        using (new Harness())
        {
            SpriteRegistry.Register("Menus/Candado", 64, 80);
            // A provider answers for paths that were never registered one by one, and returns null
            // for those it doesn't know.
            SpriteRegistry.AddProvider(p => p.StartsWith("Menus/IconosNiveles/") ? new Sprite(p, 256, 192) : null);
            // The expected sprite is a separate instance, so sprites compare by their values.
            Assert.Equal(new Sprite("Menus/Candado", 64, 80), SpriteRegistry.Load("Menus/Candado"));
            Assert.Equal(256, SpriteRegistry.Load("Menus/IconosNiveles/0x7")!.Width);
            // Neither registered nor under the provider's prefix, so the lookup gives null and
            // does not throw.
            Assert.Null(SpriteRegistry.Load("Menus/Nada"));
            Assert.False(SpriteRegistry.Exists(""));
        }
        // Each world has its own sprites: a fresh one knows none of them.
        using (new Harness()) Assert.Null(SpriteRegistry.Load("Menus/Candado"));
    }
}

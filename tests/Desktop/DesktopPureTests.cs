/*
 * Checks the desktop layer's translations between Raylib, the command line and the engine by
 * giving them plain values and comparing results. The input tests look up an engine key or button
 * in InputBindings, feed it to the driver of a fresh Harness world, step that world and then ask
 * the player what it saw. The conversion, DPI, focus and window flag tests call their functions
 * directly. The option tests parse an argument array and read both the values and the list of
 * problems, because bad input is collected there and not thrown. Tests share no mutable state, so
 * their order does not matter.
 */
using System.Numerics;
using Raylib_cs;
using Tindrel.Desktop;
using Tindrel.Engine;
using EColor = Tindrel.Engine.Color;
using DConvert = Tindrel.Desktop.Convert;

namespace Tindrel.Tests.Desktop;

/// <summary>Raylib devices through the desktop's device table into the engine's input player.</summary>
public class BindingTableTests
{
    /// <summary>
    /// Looks the table up backwards, from the Raylib key to the engine's. Single throws when the
    /// key is missing or listed twice, so a broken table fails the calling test before any input is
    /// fed.
    /// </summary>
    static KeyCode Key(KeyboardKey k) => InputBindings.Keys.Single(p => p.raylib == k).engine;
    static Tindrel.Engine.GamepadButton Button(Raylib_cs.GamepadButton b) => InputBindings.Buttons.Single(p => p.raylib == b).engine;

    /// <summary>
    /// Goes from the physical key to the action in two hops: the device table gives the engine key,
    /// and the player's own bindings give the action. A change to either can break a row.
    /// </summary>
    [Theory]
    [InlineData("Submit", KeyboardKey.Enter)]
    [InlineData("Submit", KeyboardKey.Space)]
    [InlineData("Submit", KeyboardKey.KpEnter)]
    [InlineData("Cancel", KeyboardKey.Backspace)]
    [InlineData("Pause", KeyboardKey.P)]
    [InlineData("YellowFilter", KeyboardKey.One)]
    [InlineData("RedFilter", KeyboardKey.Two)]
    [InlineData("GreenFilter", KeyboardKey.Three)]
    [InlineData("NoFilters", KeyboardKey.Zero)]
    public void Keys_press_their_actions(string action, KeyboardKey key)
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        input.Driver.PressKey(Key(key));
        h.Step();
        Assert.True(input.Player.GetButtonDown(action));
        // Backspace is among the rows and presses Cancel, yet it must not count as the back key;
        // Escape has that role alone among the keys tried here.
        Assert.False(input.BackPressed);
    }

    /// <summary>
    /// RightFaceDown is expected to press both Submit and GreenFilter, and RightFaceRight both
    /// Cancel and RedFilter. Sharing is intended, so rebinding one of these buttons for a menu also
    /// moves a filter.
    /// </summary>
    [Theory]
    [InlineData("Submit", Raylib_cs.GamepadButton.RightFaceDown)]
    [InlineData("Cancel", Raylib_cs.GamepadButton.RightFaceRight)]
    [InlineData("Pause", Raylib_cs.GamepadButton.MiddleRight)]
    [InlineData("NoFilters", Raylib_cs.GamepadButton.RightFaceLeft)]
    [InlineData("YellowFilter", Raylib_cs.GamepadButton.RightFaceUp)]
    [InlineData("RedFilter", Raylib_cs.GamepadButton.RightFaceRight)]
    [InlineData("GreenFilter", Raylib_cs.GamepadButton.RightFaceDown)]
    public void Gamepad_buttons_press_their_actions(string action, Raylib_cs.GamepadButton button)
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        var pad = input.Driver.ConnectGamepad("Test pad");
        input.Driver.PressButton(Button(button), pad);
        h.Step();
        Assert.True(input.Player.GetButtonDown(action));
        // The pad that sent the press must become the last active controller, compared by
        // reference and not by name.
        Assert.Same(pad, input.Player.LastActiveController);
    }

    /// <summary>
    /// A key drives its axis to the full value within a single step. The comparison is exact, so
    /// smoothing added to GetAxisRaw would fail here.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", KeyboardKey.Left, -1f)]
    [InlineData("Horizontal", KeyboardKey.D, 1f)]
    [InlineData("Vertical", KeyboardKey.Up, 1f)]
    [InlineData("Vertical", KeyboardKey.S, -1f)]
    public void Keys_move_the_axes(string axis, KeyboardKey key, float expected)
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        input.Driver.PressKey(Key(key));
        h.Step();
        Assert.Equal(expected, input.Player.GetAxisRaw(axis));
    }

    [Fact]
    public void Stick_pushed_up_is_vertical_plus_one_and_the_left_stick_steers()
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        var pad = input.Driver.ConnectGamepad("Test pad");
        // Raylib reads a stick pushed up as -1 and pushed left as -1.
        input.Driver.SetAxis(Tindrel.Engine.GamepadAxis.LeftY, InputBindings.AxisValue(Raylib_cs.GamepadAxis.LeftY, -1f), pad);
        // Only the vertical axis changes sign on the way in: raw -1 on LeftY arrives as +1, while
        // raw -1 on LeftX stays -1.
        input.Driver.SetAxis(Tindrel.Engine.GamepadAxis.LeftX, InputBindings.AxisValue(Raylib_cs.GamepadAxis.LeftX, -1f), pad);
        h.Step();
        Assert.Equal(1f, input.Player.GetAxisRaw("Vertical"), 3);
        Assert.Equal(-1f, input.Player.GetAxisRaw("Horizontal"), 3);
    }

    [Fact]
    public void Escape_is_the_back_key_and_no_action()
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        input.Driver.PressKey(Key(KeyboardKey.Escape));
        h.Step();
        Assert.True(input.BackPressed);
        // GetButton asks for the held state, which is wider than the moment of the press, so
        // Escape may not even hold one of these actions down.
        foreach (var a in new[] { "Submit", "Cancel", "Pause", "YellowFilter", "RedFilter", "GreenFilter", "NoFilters" })
            Assert.False(input.Player.GetButton(a), a);
    }

    [Fact]
    public void Device_tables_are_one_to_one()
    {
        // Equal total and distinct counts mean no repeats on that side. Checking both sides makes
        // the mapping reversible, which the Single lookup in Key depends on.
        Assert.Equal(InputBindings.Keys.Count, InputBindings.Keys.Select(p => p.raylib).Distinct().Count());
        Assert.Equal(InputBindings.Keys.Count, InputBindings.Keys.Select(p => p.engine).Distinct().Count());
        // Every key the engine names can be typed.
        Assert.Equal(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).OrderBy(k => k), InputBindings.Keys.Select(p => p.engine).OrderBy(k => k));
        // Sorted lists are compared, not sets, so an engine button that is missing fails and so
        // does one that is listed twice.
        Assert.Equal(Enum.GetValues<Tindrel.Engine.GamepadButton>().OrderBy(b => b), InputBindings.Buttons.Select(p => p.engine).OrderBy(b => b));
    }

    /// <summary>
    /// Sticks keep their range with Y negated, while triggers are moved from -1..1 to 0..1, so a
    /// released trigger's raw -1 gives 0. Values beyond the range are clamped (3 becomes 1) and NaN
    /// becomes 0, which keeps a faulty reading from steering.
    /// </summary>
    [Theory]
    [InlineData(Raylib_cs.GamepadAxis.LeftX, 0.5f, 0.5f)]
    [InlineData(Raylib_cs.GamepadAxis.LeftY, 0.5f, -0.5f)]
    [InlineData(Raylib_cs.GamepadAxis.RightY, -1f, 1f)]
    [InlineData(Raylib_cs.GamepadAxis.LeftTrigger, -1f, 0f)]   // released
    [InlineData(Raylib_cs.GamepadAxis.RightTrigger, 1f, 1f)]
    [InlineData(Raylib_cs.GamepadAxis.LeftX, 3f, 1f)]
    [InlineData(Raylib_cs.GamepadAxis.LeftX, float.NaN, 0f)]
    public void AxisValues_AreYUpAndTriggersFromZero(Raylib_cs.GamepadAxis axis, float raw, float expected) =>
        Assert.Equal(expected, InputBindings.AxisValue(axis, raw), 4);

    /// <summary>
    /// Only y depends on the window height: 720 - 100 = 620, and x passes through unchanged.
    /// </summary>
    [Fact]
    public void Window_points_are_flipped_to_the_engines_y_up() =>
        Assert.Equal(new Vector2(100, 620), InputBindings.ToScreenPoint(new Vector2(100, 100), 720));

    /// <summary>
    /// F11 is enough by itself, while Enter counts only together with Alt.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, true, false, false)]  // plain Enter is Submit, not fullscreen
    [InlineData(false, false, true, false)]
    public void FullscreenChord(bool f11, bool enter, bool alt, bool expected) =>
        Assert.Equal(expected, InputBindings.IsFullscreenChord(f11, enter, alt));
}

public class ConversionTests
{
    /// <summary>
    /// The scale is 255 with rounding to nearest: 0.5 gives 127.5 and so 128, where truncation
    /// would give 127. Values outside 0..1 are clamped and NaN maps to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.2f, 51)]
    [InlineData(-0.3f, 0)]
    [InlineData(4f, 255)]
    [InlineData(float.NaN, 0)]
    public void Channel_to_byte_clamps_and_rounds(float f, int expected) => Assert.Equal(expected, DConvert.To8(f));

    [Fact]
    public void Colour_keeps_channel_order_and_alpha_and_scales_alpha()
    {
        var c = DConvert.ToRaylib(new EColor(1f, 0.5f, 0f, 0.25f));
        Assert.Equal((255, 128, 0, 64), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
        // The second argument multiplies alpha: 0.25 * 0.5 * 255 = 31.875, which rounds to 32.
        // Without it the same alpha gives 63.75, hence the 64 above.
        Assert.Equal(32, DConvert.ToRaylib(new EColor(1, 1, 1, 0.25f), 0.5f).A);
    }

    [Fact]
    public void Positions_mirror_z_only()
    {
        Assert.Equal(new Vector3(1, 2, -3), DConvert.ToRaylib(new Vector3(1, 2, 3)));
    }

    /// <summary>
    /// Rows hold Euler angles, position and scale. They cover a turn with uneven scale, a turn
    /// about all three axes, and no turn with a stretched z, so an error in one part is not hidden
    /// by the others.
    /// </summary>
    public static IEnumerable<object[]> Poses => new[]
    {
        new object[] { new Vector3(0, 90, 0), new Vector3(1, 2, 3), new Vector3(2, 1, 1) },
        new object[] { new Vector3(30, -45, 10), new Vector3(-4, 0.5f, 7), Vector3.One },
        new object[] { new Vector3(0, 0, 0), new Vector3(0, 0, 5), new Vector3(1, 1, 3) },
    };

    /// <summary>A mesh point placed by the engine and then mirrored lands where the mirrored matrix puts the mirrored point.</summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void World_matrix_agrees_with_mirroring_the_placed_point(Vector3 euler, Vector3 pos, Vector3 scale)
    {
        var rot = Tindrel.Engine.MathEx.Euler(euler);
        // System.Numerics uses row vectors, so the product reads left to right: scale, then
        // rotate, then translate. Another order would shear the uneven scales or turn the offset.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pos);
        var m = DConvert.ToRaylibTransform(world);
        foreach (var local in new[] { new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0.5f), new Vector3(-0.3f, 0.2f, 0.4f) })
        {
            // In the last pose the point (0, 0.5, 0.5) is scaled to z 1.5, moved to 6.5 and
            // mirrored to -6.5. The other route starts at z -0.5 and must reach the same place
            // through the converted matrix.
            var expected = DConvert.ToRaylib(Vector3.Transform(local, world));
            // Raylib multiplies column vectors: p' = M p, i.e. row vector times the transpose.
            var got = Vector3.Transform(DConvert.ToRaylib(local), Matrix4x4.Transpose(m));
            Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"{expected} vs {got}");
        }
        // The quaternion mapping describes the same mirrored rotation.
        var q = DConvert.ToRaylib(rot);
        var d = new Vector3(0.3f, -0.2f, 0.9f);
        // Rotating and then mirroring must equal mirroring and then rotating by the converted
        // quaternion. Negating z of the vector while leaving the quaternion alone would turn
        // things the wrong way.
        Assert.True(Vector3.Distance(DConvert.ToRaylib(Vector3.Transform(d, rot)), Vector3.Transform(DConvert.ToRaylib(d), q)) < 1e-4f);
    }
}

public class ScreenMetricsTests
{
    /// <summary>
    /// Density is pixels / millimetres * 25.4: the first row gives 92.5 across and 92.7 down, and
    /// 92.6 is expected within half a unit. Zero stands for unknown. In the 1000 x 200 mm row the
    /// axes give about 32.5 and 91.4, too far apart to be believed.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 527, 296, 92.6f)]      // a 24" desktop monitor
    [InlineData(2560, 1440, 597, 336, 108.9f)]
    [InlineData(1920, 1080, 0, 0, 0f)]             // size not reported
    [InlineData(1920, 1080, 527, 0, 0f)]
    [InlineData(1920, 1080, 1, 1, 0f)]             // made-up millimetres
    [InlineData(1280, 720, 1000, 200, 0f)]         // axes disagree: not a real panel
    [InlineData(0, 0, 527, 296, 0f)]               // minimised / no monitor
    public void Dpi_FromPhysicalSize_OrUnknown(int w, int h, int wmm, int hmm, float expected) =>
        Assert.InRange(ScreenMetrics.Dpi(w, h, wmm, hmm), expected - 0.5f, expected + 0.5f);
}

public class FocusTrackerTests
{
    /// <summary>
    /// Update takes whether the window is focused and whether it is minimised, and answers only
    /// when the paused state changes. Resuming needs both focus and a window that is not minimised.
    /// </summary>
    [Fact]
    public void Focus_loss_and_minimise_pause_once_and_regaining_resumes()
    {
        var f = new FocusTracker();
        Assert.Equal(AppTransition.None, f.Update(true, false));
        Assert.Equal(AppTransition.Pause, f.Update(false, false));
        Assert.Equal(AppTransition.None, f.Update(false, true));    // minimised while already paused
        Assert.Equal(AppTransition.None, f.Update(true, true));     // still minimised
        Assert.Equal(AppTransition.Resume, f.Update(true, false));
        // Minimising pauses even while the window still reports focus.
        Assert.Equal(AppTransition.Pause, f.Update(true, true));
        Assert.Equal(AppTransition.Resume, f.Update(true, false));
    }

    [Fact]
    public void A_window_that_never_had_focus_is_not_paused_unless_minimised()
    {
        var f = new FocusTracker();
        for (int i = 0; i < 3; i++) Assert.Equal(AppTransition.None, f.Update(false, false));
        Assert.Equal(AppTransition.Pause, f.Update(false, true));
        // Restoring resumes without focus here, because this tracker has never seen any. Demanding
        // focus would leave such a window paused for good.
        Assert.Equal(AppTransition.Resume, f.Update(false, false));
    }
}

public class LaunchOptionsTests
{
    [Fact]
    public void All_options_are_read()
    {
        var o = LaunchOptions.Parse(new[] { "--fullscreen", "--size", "1024x768", "--scene", "0x1", "--screenshot", "/tmp/a.png", "--frames", "12", "--no-audio", "--verbose", "--fixed-step" });
        Assert.Empty(o.Problems);
        Assert.True(o.Verbose);
        Assert.True(o.FixedStep);
        Assert.False(LaunchOptions.Parse(new[] { "--no-audio" }).FixedStep);
        Assert.False(LaunchOptions.Parse(new[] { "--no-audio" }).Verbose);
        Assert.True(o.FullScreen);
        Assert.Equal((1024, 768), (o.Width, o.Height));
        Assert.Equal("0x1", o.Start.Scene);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal(12, o.Frames);
        Assert.True(o.NoAudio);
    }

    [Fact]
    public void Defaults_windowed_size_and_screenshot_frames()
    {
        var o = LaunchOptions.Parse(new[] { "--screenshot", "s.png" });
        // FullScreen has three states: null when neither option was given, true for --fullscreen
        // and false for --windowed. When both are given, the later one wins.
        Assert.Null(o.FullScreen);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, o.Frames);
        Assert.False(LaunchOptions.Parse(new[] { "--fullscreen", "--windowed" }).FullScreen);
    }

    /// <summary>
    /// Parse carries on after a bad value, records a problem that quotes the input, and leaves the
    /// default in place. Scripted frames start at 1 and a range may not run backwards, hence the
    /// 0:Enter and 40-30:Enter rows. A value with a single dash, such as -800x600, is still taken
    /// as the option's value.
    /// </summary>
    [Theory]
    [InlineData("--size", "800", "--size 800")]
    [InlineData("--size", "10x10", "--size 10x10")]
    [InlineData("--size", "-800x600", "--size -800x600")]
    [InlineData("--frames", "0", "--frames 0")]
    [InlineData("--frames", "abc", "--frames abc")]
    [InlineData("--what", "x", "unknown option: --what")]
    [InlineData("--press", "Enter", "--press Enter")]
    [InlineData("--press", "0:Enter", "--press 0:Enter")]
    [InlineData("--press", "40-30:Enter", "--press 40-30:Enter")]
    [InlineData("--press", "5:NoSuchKey", "--press 5:NoSuchKey")]
    [InlineData("--shot", "12", "--shot 12")]
    [InlineData("--shot", "x:a.png", "--shot x:a.png")]
    public void Bad_values_are_reported_and_keep_defaults(string opt, string value, string problem)
    {
        var o = LaunchOptions.Parse(new[] { opt, value });
        Assert.Contains(o.Problems, p => p.StartsWith(problem, StringComparison.Ordinal));
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal(0, o.Frames);
    }

    [Fact]
    public void Scripted_keys_and_pictures_are_read_in_their_order()
    {
        var o = LaunchOptions.Parse(new[] { "--press", "30:DownArrow, 60-120:rightarrow,bad", "--shot", "90:/tmp/a.png", "--shot", "100:b.png" });
        // A press without a range lasts from its frame to two later, so 30 becomes 30 to 32.
        // Spaces and letter case do not matter, and the unreadable third entry costs one problem
        // without dropping its neighbours.
        Assert.Equal(new[] { (30, 32, Tindrel.Engine.KeyCode.DownArrow), (60, 120, Tindrel.Engine.KeyCode.RightArrow) }, o.Presses);
        Assert.Equal(new[] { (90, "/tmp/a.png"), (100, "b.png") }, o.Shots);
        Assert.Single(o.Problems);
    }

    [Fact]
    public void A_missing_value_does_not_swallow_the_next_option()
    {
        // The word after --scene begins with two dashes, so it is read as the next option: the
        // scene stays null and --windowed still takes effect.
        var o = LaunchOptions.Parse(new[] { "--scene", "--windowed" });
        Assert.Null(o.Start.Scene);
        Assert.False(o.FullScreen);
        Assert.Contains(o.Problems, p => p.Contains("--scene"));
    }
}

public class GameOptionTests
{
    [Fact]
    public void Game_options_pass_without_complaint_into_one_start_request()
    {
        var args = new[] { "--scene", "5-juego", "--world", "0", "--level", "0x1", "--mode", "1", "--hold", "RightArrow" };
        var o = LaunchOptions.Parse(args);
        Assert.Empty(o.Problems);
        Assert.Equal(new[] { KeyCode.RightArrow }, o.HeldKeys);
        // StartRequest is a record, so this compares all four fields by value. The level stays
        // text because it may be a name or a number, while world and mode become integers.
        Assert.Equal(new Tindrel.Game.StartRequest("5-juego", 0, "0x1", 1), o.Start);
        Assert.Equal(Tindrel.Game.StartRequest.None, LaunchOptions.Parse(new[] { "--windowed" }).Start);
    }

    /// <summary>
    /// None is a member of KeyCode, and Enum.TryParse accepts a number such as 999, so a plain enum
    /// parse would let both through; the option must refuse them too.
    /// </summary>
    [Theory]
    [InlineData("Flecha")]
    [InlineData("None")]
    [InlineData("999")]
    public void Unknown_held_keys_are_reported(string key)
    {
        var o = LaunchOptions.Parse(new[] { "--hold", key });
        Assert.Empty(o.HeldKeys);
        Assert.Contains(o.Problems, p => p.StartsWith("--hold", StringComparison.Ordinal));
    }
}

public class ScriptedInputTests
{
    [Fact]
    public void The_steps_are_read_and_what_cannot_be_read_is_reported()
    {
        var o = LaunchOptions.Parse(new[] { "--script", "10:click 0.5 0.25; 12:key LeftShift;20:layout;x:layout;5:click 2 0;6:key Nope;7:jump", "--layout", "l.txt" });
        Assert.Equal("l.txt", o.LayoutPath);
        Assert.Equal(new[] { ScriptedInput.Kind.Click, ScriptedInput.Kind.Key, ScriptedInput.Kind.Layout }, o.Script!.Steps.Select(s => s.What));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.25f), o.Script.Steps[0].Point);
        Assert.Equal(KeyCode.LeftShift, o.Script.Steps[1].Key);
        // The four refused entries are the frame x, the click at 2 (outside the window's 0..1
        // fractions), the key Nope and the verb jump. The three good ones keep their order.
        Assert.Equal(4, o.Problems.Count(p => p.StartsWith("--script", StringComparison.Ordinal)));
        Assert.True(o.Script.LayoutDue(20));
        Assert.False(o.Script.LayoutDue(10));
    }

    [Fact]
    public void A_click_presses_at_its_frame_and_releases_two_frames_later_where_the_window_shows_it()
    {
        using var h = new Harness();
        var problems = new List<string>();
        var script = ScriptedInput.Parse("2:click 0.25 0.25;3:key Space", problems);
        var input = h.World.GetModule<InputSystem>();
        var seen = new List<(int frame, PointerPhase phase, System.Numerics.Vector2 at)>();
        bool space = false;
        for (int f = 1; f <= 6; f++)
        {
            // Feed comes before Step so that the input belongs to the frame being stepped. The
            // click at frame 2 then shows as Down in 2 and Up in 4, and the key pressed at 3 is no
            // longer held at 5.
            script.Feed(h.World, f, 800, 600);
            h.Step();
            foreach (var e in input.PointerEvents) seen.Add((f, e.Phase, e.Position));
            if (f == 3) space = input.GetKeyDown(KeyCode.Space);
            if (f == 5) Assert.False(input.GetKey(KeyCode.Space));
        }
        Assert.Empty(problems);
        Assert.True(space);
        // Engine screen points have y up from the bottom: a quarter from the top is 450 of 600.
        Assert.Equal(new[] { (2, PointerPhase.Down, new System.Numerics.Vector2(200, 450)), (4, PointerPhase.Up, new System.Numerics.Vector2(200, 450)) }, seen);
    }
}

public class WindowFlagsTests
{
    /// <summary>
    /// Multisampling is an optional argument that defaults to on, so only a caller passing false
    /// loses it, whereas vsync has to be stated in each call here.
    /// </summary>
    [Fact]
    public void Multisampling_is_on_unless_asked_off_and_the_vsync_follows_the_run()
    {
        Assert.True(WindowFlags.For(vsync: true).HasFlag(ConfigFlags.Msaa4xHint));
        Assert.True(WindowFlags.For(vsync: true).HasFlag(ConfigFlags.VSyncHint));
        Assert.False(WindowFlags.For(vsync: false, multisample: false).HasFlag(ConfigFlags.Msaa4xHint));
        Assert.False(WindowFlags.For(vsync: false).HasFlag(ConfigFlags.VSyncHint));
        Assert.True(LaunchOptions.Parse(new[] { "--no-msaa" }).NoMsaa);
        Assert.False(LaunchOptions.Parse(Array.Empty<string>()).NoMsaa);
    }
}

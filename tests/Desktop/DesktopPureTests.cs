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
    static KeyCode Key(KeyboardKey k) => InputBindings.Keys.Single(p => p.raylib == k).engine;
    static Tindrel.Engine.GamepadButton Button(Raylib_cs.GamepadButton b) => InputBindings.Buttons.Single(p => p.raylib == b).engine;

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
    public void Keys_PressTheirActions(string action, KeyboardKey key)
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        input.Driver.PressKey(Key(key));
        h.Step();
        Assert.True(input.Player.GetButtonDown(action));
        Assert.False(input.BackPressed);
    }

    [Theory]
    [InlineData("Submit", Raylib_cs.GamepadButton.RightFaceDown)]
    [InlineData("Cancel", Raylib_cs.GamepadButton.RightFaceRight)]
    [InlineData("Pause", Raylib_cs.GamepadButton.MiddleRight)]
    [InlineData("NoFilters", Raylib_cs.GamepadButton.RightFaceLeft)]
    [InlineData("YellowFilter", Raylib_cs.GamepadButton.RightFaceUp)]
    [InlineData("RedFilter", Raylib_cs.GamepadButton.RightFaceRight)]
    [InlineData("GreenFilter", Raylib_cs.GamepadButton.RightFaceDown)]
    public void GamepadButtons_PressTheirActions(string action, Raylib_cs.GamepadButton button)
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        var pad = input.Driver.ConnectGamepad("Test pad");
        input.Driver.PressButton(Button(button), pad);
        h.Step();
        Assert.True(input.Player.GetButtonDown(action));
        Assert.Same(pad, input.Player.LastActiveController);
    }

    [Theory]
    [InlineData("Horizontal", KeyboardKey.Left, -1f)]
    [InlineData("Horizontal", KeyboardKey.D, 1f)]
    [InlineData("Vertical", KeyboardKey.Up, 1f)]
    [InlineData("Vertical", KeyboardKey.S, -1f)]
    public void Keys_MoveTheAxes(string axis, KeyboardKey key, float expected)
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        input.Driver.PressKey(Key(key));
        h.Step();
        Assert.Equal(expected, input.Player.GetAxisRaw(axis));
    }

    [Fact]
    public void StickPushedUp_IsVerticalPlusOne_AndTheLeftStickSteers()
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        var pad = input.Driver.ConnectGamepad("Test pad");
        // Raylib reads a stick pushed up as -1 and pushed left as -1.
        input.Driver.SetAxis(Tindrel.Engine.GamepadAxis.LeftY, InputBindings.AxisValue(Raylib_cs.GamepadAxis.LeftY, -1f), pad);
        input.Driver.SetAxis(Tindrel.Engine.GamepadAxis.LeftX, InputBindings.AxisValue(Raylib_cs.GamepadAxis.LeftX, -1f), pad);
        h.Step();
        Assert.Equal(1f, input.Player.GetAxisRaw("Vertical"), 3);
        Assert.Equal(-1f, input.Player.GetAxisRaw("Horizontal"), 3);
    }

    [Fact]
    public void Escape_IsTheBackKey_AndNoAction()
    {
        using var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        input.Driver.PressKey(Key(KeyboardKey.Escape));
        h.Step();
        Assert.True(input.BackPressed);
        foreach (var a in new[] { "Submit", "Cancel", "Pause", "YellowFilter", "RedFilter", "GreenFilter", "NoFilters" })
            Assert.False(input.Player.GetButton(a), a);
    }

    [Fact]
    public void DeviceTables_AreOneToOne()
    {
        Assert.Equal(InputBindings.Keys.Count, InputBindings.Keys.Select(p => p.raylib).Distinct().Count());
        Assert.Equal(InputBindings.Keys.Count, InputBindings.Keys.Select(p => p.engine).Distinct().Count());
        // Every key the engine names can be typed.
        Assert.Equal(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).OrderBy(k => k), InputBindings.Keys.Select(p => p.engine).OrderBy(k => k));
        Assert.Equal(Enum.GetValues<Tindrel.Engine.GamepadButton>().OrderBy(b => b), InputBindings.Buttons.Select(p => p.engine).OrderBy(b => b));
    }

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

    [Fact]
    public void WindowPoints_AreFlippedToTheEnginesYUp() =>
        Assert.Equal(new Vector2(100, 620), InputBindings.ToScreenPoint(new Vector2(100, 100), 720));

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
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.2f, 51)]
    [InlineData(-0.3f, 0)]
    [InlineData(4f, 255)]
    [InlineData(float.NaN, 0)]
    public void ChannelToByte_ClampsAndRounds(float f, int expected) => Assert.Equal(expected, DConvert.To8(f));

    [Fact]
    public void Colour_KeepsChannelOrderAndAlpha_AndScalesAlpha()
    {
        var c = DConvert.ToRaylib(new EColor(1f, 0.5f, 0f, 0.25f));
        Assert.Equal((255, 128, 0, 64), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
        Assert.Equal(32, DConvert.ToRaylib(new EColor(1, 1, 1, 0.25f), 0.5f).A);
    }

    [Fact]
    public void Positions_MirrorZOnly()
    {
        Assert.Equal(new Vector3(1, 2, -3), DConvert.ToRaylib(new Vector3(1, 2, 3)));
    }

    public static IEnumerable<object[]> Poses => new[]
    {
        new object[] { new Vector3(0, 90, 0), new Vector3(1, 2, 3), new Vector3(2, 1, 1) },
        new object[] { new Vector3(30, -45, 10), new Vector3(-4, 0.5f, 7), Vector3.One },
        new object[] { new Vector3(0, 0, 0), new Vector3(0, 0, 5), new Vector3(1, 1, 3) },
    };

    /// <summary>A mesh point placed by the engine and then mirrored lands where the mirrored matrix puts the mirrored point.</summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void WorldMatrix_AgreesWithMirroringThePlacedPoint(Vector3 euler, Vector3 pos, Vector3 scale)
    {
        var rot = Tindrel.Engine.MathEx.Euler(euler);
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(pos);
        var m = DConvert.ToRaylibTransform(world);
        foreach (var local in new[] { new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0.5f), new Vector3(-0.3f, 0.2f, 0.4f) })
        {
            var expected = DConvert.ToRaylib(Vector3.Transform(local, world));
            // Raylib multiplies column vectors: p' = M p, i.e. row vector times the transpose.
            var got = Vector3.Transform(DConvert.ToRaylib(local), Matrix4x4.Transpose(m));
            Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"{expected} vs {got}");
        }
        // The quaternion mapping describes the same mirrored rotation.
        var q = DConvert.ToRaylib(rot);
        var d = new Vector3(0.3f, -0.2f, 0.9f);
        Assert.True(Vector3.Distance(DConvert.ToRaylib(Vector3.Transform(d, rot)), Vector3.Transform(DConvert.ToRaylib(d), q)) < 1e-4f);
    }
}

public class ScreenMetricsTests
{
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
    [Fact]
    public void FocusLossAndMinimise_PauseOnce_AndRegainingResumes()
    {
        var f = new FocusTracker();
        Assert.Equal(AppTransition.None, f.Update(true, false));
        Assert.Equal(AppTransition.Pause, f.Update(false, false));
        Assert.Equal(AppTransition.None, f.Update(false, true));    // minimised while already paused
        Assert.Equal(AppTransition.None, f.Update(true, true));     // still minimised
        Assert.Equal(AppTransition.Resume, f.Update(true, false));
        Assert.Equal(AppTransition.Pause, f.Update(true, true));
        Assert.Equal(AppTransition.Resume, f.Update(true, false));
    }

    [Fact]
    public void AWindowThatNeverHadFocus_IsNotPaused_UnlessMinimised()
    {
        var f = new FocusTracker();
        for (int i = 0; i < 3; i++) Assert.Equal(AppTransition.None, f.Update(false, false));
        Assert.Equal(AppTransition.Pause, f.Update(false, true));
        Assert.Equal(AppTransition.Resume, f.Update(false, false));
    }
}

public class LaunchOptionsTests
{
    [Fact]
    public void AllOptions_AreRead()
    {
        var o = LaunchOptions.Parse(new[] { "--fullscreen", "--size", "1024x768", "--scene", "0x1", "--screenshot", "/tmp/a.png", "--frames", "12", "--no-audio" });
        Assert.Empty(o.Problems);
        Assert.True(o.FullScreen);
        Assert.Equal((1024, 768), (o.Width, o.Height));
        Assert.Equal("0x1", o.Start.Scene);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal(12, o.Frames);
        Assert.True(o.NoAudio);
    }

    [Fact]
    public void Defaults_WindowedSizeAndScreenshotFrames()
    {
        var o = LaunchOptions.Parse(new[] { "--screenshot", "s.png" });
        Assert.Null(o.FullScreen);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, o.Frames);
        Assert.False(LaunchOptions.Parse(new[] { "--fullscreen", "--windowed" }).FullScreen);
    }

    [Theory]
    [InlineData("--size", "800", "--size 800")]
    [InlineData("--size", "10x10", "--size 10x10")]
    [InlineData("--size", "-800x600", "--size -800x600")]
    [InlineData("--frames", "0", "--frames 0")]
    [InlineData("--frames", "abc", "--frames abc")]
    [InlineData("--what", "x", "opción desconocida: --what")]
    public void BadValues_AreReported_AndKeepDefaults(string opt, string value, string problem)
    {
        var o = LaunchOptions.Parse(new[] { opt, value });
        Assert.Contains(o.Problems, p => p.StartsWith(problem, StringComparison.Ordinal));
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal(0, o.Frames);
    }

    [Fact]
    public void AMissingValue_DoesNotSwallowTheNextOption()
    {
        var o = LaunchOptions.Parse(new[] { "--scene", "--windowed" });
        Assert.Null(o.Start.Scene);
        Assert.False(o.FullScreen);
        Assert.Contains(o.Problems, p => p.Contains("--scene"));
    }
}

public class GameOptionTests
{
    [Fact]
    public void GameOptions_PassWithoutComplaint_IntoOneStartRequest()
    {
        var args = new[] { "--scene", "5-juego", "--world", "0", "--level", "0x1", "--mode", "1", "--hold", "RightArrow" };
        var o = LaunchOptions.Parse(args);
        Assert.Empty(o.Problems);
        Assert.Equal(new[] { KeyCode.RightArrow }, o.HeldKeys);
        Assert.Equal(new Tindrel.Game.StartRequest("5-juego", 0, "0x1", 1), o.Start);
        Assert.Equal(Tindrel.Game.StartRequest.None, LaunchOptions.Parse(new[] { "--windowed" }).Start);
    }

    [Theory]
    [InlineData("Flecha")]
    [InlineData("None")]
    [InlineData("999")]
    public void UnknownHeldKeys_AreReported(string key)
    {
        var o = LaunchOptions.Parse(new[] { "--hold", key });
        Assert.Empty(o.HeldKeys);
        Assert.Contains(o.Problems, p => p.StartsWith("--hold", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Alpha2:60", true)]
    [InlineData("alpha2:2", true)]
    [InlineData("Alpha2:1", false)]
    [InlineData("Alpha2", false)]
    [InlineData("Alpha2:-5", false)]
    [InlineData("Flecha:30", false)]
    public void Tapped_keys_take_a_key_and_a_period_of_at_least_two_frames(string valor, bool valido)
    {
        var o = LaunchOptions.Parse(new[] { "--tap", valor });
        Assert.Equal(valido, o.TappedKeys.Count == 1);
        Assert.Equal(!valido, o.Problems.Any(p => p.StartsWith("--tap", StringComparison.Ordinal)));
        if (valido) Assert.Equal(Tindrel.Engine.KeyCode.Alpha2, o.TappedKeys[0].key);
    }
}

using System.Numerics;
using Raylib_cs;
using Tindrel.Desktop;
using EColor = Tindrel.Engine.Color;
using DConvert = Tindrel.Desktop.Convert;

namespace Tindrel.Tests.Desktop;

public class BindingTableTests
{
    [Theory]
    [InlineData("Submit", KeyboardKey.Enter, GamepadButton.RightFaceDown)]
    [InlineData("Submit", KeyboardKey.Space, GamepadButton.RightFaceDown)]
    [InlineData("Cancel", KeyboardKey.Backspace, GamepadButton.RightFaceRight)]
    [InlineData("Pause", KeyboardKey.P, GamepadButton.MiddleRight)]
    [InlineData("RedFilter", KeyboardKey.One, GamepadButton.RightFaceRight)]
    [InlineData("YellowFilter", KeyboardKey.Two, GamepadButton.RightFaceUp)]
    [InlineData("GreenFilter", KeyboardKey.Three, GamepadButton.RightFaceDown)]
    [InlineData("NoFilters", KeyboardKey.Zero, GamepadButton.RightFaceLeft)]
    public void ButtonActions_HaveTheirDefaultKeyAndButton(string action, KeyboardKey key, GamepadButton button)
    {
        var b = InputBindings.Button(action);
        Assert.NotNull(b);
        Assert.Contains(key, b!.Keys);
        Assert.Contains(button, b.Buttons);
    }

    [Fact]
    public void EveryGameAction_IsBound_AndNoKeyServesTwoActions_AndEscapeIsOnlyTheBackKey()
    {
        var names = InputBindings.Buttons.Select(b => b.Action).Concat(InputBindings.Axes.Select(a => a.Action));
        Assert.Equal(new[] { "Cancel", "GreenFilter", "Horizontal", "NoFilters", "Pause", "RedFilter", "Submit", "Vertical", "YellowFilter" },
            names.OrderBy(n => n, StringComparer.Ordinal));
        var buttonKeys = InputBindings.Buttons.SelectMany(b => b.Keys).ToList();
        Assert.Equal(buttonKeys.Count, buttonKeys.Distinct().Count());
        var axisKeys = InputBindings.Axes.SelectMany(a => a.NegativeKeys.Concat(a.PositiveKeys)).ToList();
        Assert.Empty(buttonKeys.Intersect(axisKeys));
        Assert.DoesNotContain(InputBindings.BackKey, buttonKeys.Concat(axisKeys));
    }

    [Theory]
    [InlineData("Horizontal", KeyboardKey.Left, KeyboardKey.Right)]
    [InlineData("Horizontal", KeyboardKey.A, KeyboardKey.D)]
    [InlineData("Vertical", KeyboardKey.Down, KeyboardKey.Up)]
    [InlineData("Vertical", KeyboardKey.S, KeyboardKey.W)]
    public void AxisActions_HaveTheirKeysOnTheRightSide(string action, KeyboardKey negative, KeyboardKey positive)
    {
        var a = InputBindings.Axis(action)!;
        Assert.Contains(negative, a.NegativeKeys);
        Assert.Contains(positive, a.PositiveKeys);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void DeadZone_CutsSmallValuesAndStillReachesFullScale(float raw, float expected) =>
        Assert.Equal(expected, InputBindings.ApplyDeadZone(raw), 4);

    [Theory]
    [InlineData(false, false, 0.6f, false, 0.5f)]
    [InlineData(false, false, 0.6f, true, -0.5f)]   // stick down is +y in Raylib, -1 for the engine
    [InlineData(true, false, 0.9f, false, -1f)]     // a held key wins over the stick
    [InlineData(true, true, 0.9f, false, 0f)]       // both sides held cancel out
    [InlineData(false, true, 0f, true, 1f)]
    public void AxisValue_FromKeysAndStick(bool neg, bool pos, float stick, bool flip, float expected) =>
        Assert.Equal(expected, InputBindings.CombineAxis(neg, pos, stick, flip), 4);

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
        Assert.Equal("0x1", o.Scene);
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
        Assert.Null(o.Scene);
        Assert.False(o.FullScreen);
        Assert.Contains(o.Problems, p => p.Contains("--scene"));
    }
}

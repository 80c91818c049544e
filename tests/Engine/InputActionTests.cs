/*
 * Drives the input system through a simulated device driver and checks what the player object
 * reports for named actions. Each test takes a harness, the input module and its driver from Make,
 * then sends key, button or stick changes to the driver. Those changes are read only after Step
 * has run a frame, so the order is always change, step, assert. Connecting and disconnecting a
 * gamepad are different: the tests see their effect with no step in between.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class InputActionTests
{
    static (Harness h, InputSystem input, InputDriver d) Make()
    {
        // The harness goes back to the caller, who owns it and disposes it with a using
        // declaration once the test ends.
        var h = new Harness();
        var input = h.World.GetModule<InputSystem>();
        return (h, input, input.Driver);
    }

    /// <summary>
    /// Packs the three button queries into one string so a whole frame compares at once: "DH-" is
    /// the frame of the press, "-H-" a held frame, "--U" the release and "---" idle.
    /// </summary>
    static string Edges(InputPlayer p, string action) =>
        $"{(p.GetButtonDown(action) ? "D" : "-")}{(p.GetButton(action) ? "H" : "-")}{(p.GetButtonUp(action) ? "U" : "-")}";

    [Fact]
    public void Button_bound_to_two_keys_gives_one_down_and_one_up()
    {
        var (h, input, d) = Make();
        using var _ = h;
        var p = input.Player;
        var seen = new List<string>();
        // Steps first and samples afterwards, so each entry describes the frame that just ran.
        void Frame() { h.Step(); seen.Add(Edges(p, "Submit")); }

        d.PressKey(KeyCode.Enter); Frame();    // down
        Frame();                               // held
        d.PressKey(KeyCode.Space); Frame();    // second key: no second down
        d.ReleaseKey(KeyCode.Enter); Frame();  // still held through Space
        d.ReleaseKey(KeyCode.Space); Frame();  // up
        Frame();                               // idle

        Assert.Equal(new[] { "DH-", "-H-", "-H-", "-H-", "--U", "---" }, seen);
    }

    [Fact]
    public void Press_and_release_between_frames_still_counts_one_frame()
    {
        var (h, input, d) = Make();
        using var _ = h;
        // Both events land before a single step, so the key is already up when the frame runs. The
        // press must still show as down and held for that frame, with the up edge put off to the
        // next one, or quick taps would be lost.
        d.PressKey(KeyCode.P); d.ReleaseKey(KeyCode.P);
        h.Step();
        Assert.Equal("DH-", Edges(input.Player, "Pause"));
        h.Step();
        Assert.Equal("--U", Edges(input.Player, "Pause"));
    }

    /// <summary>
    /// The expected values fit (|x| - 0.2) / (1 - 0.2) with the sign kept: 0.6 gives 0.4 / 0.8 =
    /// 0.5, 0.2 itself gives 0, and full deflection still reaches 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-0.6f, -0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void Stick_dead_zone_zeroes_small_values_and_rescales_the_rest(float stick, float expected)
    {
        var (h, input, d) = Make();
        using var _ = h;
        d.ConnectGamepad();
        d.MoveLeftStick(new Vector2(stick, 0));
        h.Step();
        Assert.Equal(expected, input.Player.GetAxisRaw("Horizontal"), 3);
    }

    [Fact]
    public void Dead_zone_is_part_of_the_editable_binding_table()
    {
        var (h, input, d) = Make();
        using var _ = h;
        d.ConnectGamepad();
        // Edits the live binding objects, with no call to apply the change. With a zone of 0.5,
        // 0.45 reads 0 and 0.75 gives 0.25 / 0.5 = 0.5; a zone of 0.2 would have let 0.45 through.
        foreach (var b in input.Player.BindingsFor("Vertical").Where(b => b.Source == BindingSource.GamepadAxis)) b.DeadZone = 0.5f;
        d.MoveLeftStick(new Vector2(0, 0.45f));
        h.Step();
        Assert.Equal(0f, input.Player.GetAxisRaw("Vertical"));
        d.MoveLeftStick(new Vector2(0, 0.75f));
        h.Step();
        Assert.Equal(0.5f, input.Player.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void Keys_on_an_axis_cancel_out_and_the_stronger_source_wins()
    {
        var (h, input, d) = Make();
        using var _ = h;
        var p = input.Player;
        d.PressKey(KeyCode.LeftArrow); h.Step();
        Assert.Equal(-1f, p.GetAxisRaw("Horizontal"));
        d.PressKey(KeyCode.RightArrow); h.Step();
        Assert.Equal(0f, p.GetAxisRaw("Horizontal"));
        d.ConnectGamepad();
        // The two held keys cancel to 0, so the stick's rescaled 0.5 is the stronger value and is
        // reported.
        d.MoveLeftStick(new Vector2(0.6f, 0)); h.Step();
        Assert.Equal(0.5f, p.GetAxisRaw("Horizontal"), 3);
        // Only the right arrow remains, worth 1, which beats the stick's 0.5. The sources compete
        // by size and are not averaged.
        d.ReleaseKey(KeyCode.LeftArrow); h.Step();
        Assert.Equal(1f, p.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Last_active_controller_follows_the_device_used_last()
    {
        var (h, input, d) = Make();
        using var _ = h;
        var p = input.Player;
        h.Step();
        Assert.Null(p.LastActiveController);
        Assert.False(p.UsingController);

        d.PressKey(KeyCode.A); h.Step();
        Assert.Equal(ControllerKind.Keyboard, p.LastActiveController?.Kind);

        var pad = d.ConnectGamepad("Pad", Guid.NewGuid());
        h.Step();
        Assert.Equal(ControllerKind.Keyboard, p.LastActiveController?.Kind); // connecting is not using

        d.PressButton(GamepadButton.South); h.Step();
        Assert.Same(pad, p.LastActiveController);
        // Three more frames pass with A down and the pad idle. Only fresh activity moves the
        // marker, not a state that merely persists.
        d.ReleaseButton(GamepadButton.South); h.Step(3);
        Assert.Same(pad, p.LastActiveController); // a key still held (A) does not take it back

        d.ReleaseKey(KeyCode.A); d.PressKey(KeyCode.Enter); h.Step();
        Assert.Equal(ControllerKind.Keyboard, p.LastActiveController?.Kind);

        d.MoveLeftStick(new Vector2(0, -0.9f)); h.Step();
        Assert.Same(pad, p.LastActiveController);
        Assert.True(p.UsingController);

        // Touches are recorded in LastActiveDevice alone, which is why the two properties can
        // differ here.
        d.Tap(h, new Vector2(10, 10));                 // a touch is no controller: the pad stays
        Assert.Same(pad, p.LastActiveController);
        Assert.Equal(ControllerKind.Pointer, p.LastActiveDevice?.Kind);

        d.PressButton(GamepadButton.North); h.Step();
        // The property clears at once, without a step, and does not fall back to the keyboard used
        // earlier.
        d.DisconnectGamepad(pad);
        Assert.Null(p.LastActiveController);
    }

    [Fact]
    public void Controller_added_event_carries_name_and_hardware_type()
    {
        var (h, input, d) = Make();
        using var _ = h;
        var added = new List<Controller>();
        // Subscribed before connecting because the event is raised during ConnectGamepad itself;
        // no frame is stepped in this test.
        input.ControllerAdded += added.Add;
        var guid = Guid.Parse("030000005e040000ea02000000000000");
        var pad = d.ConnectGamepad("Xbox Wireless Controller", guid);
        Assert.Single(added);
        Assert.Same(pad, added[0]);
        Assert.Equal("Xbox Wireless Controller", pad.Name);
        Assert.Equal(guid, pad.HardwareTypeGuid);
        Assert.Equal(ControllerKind.Joystick, pad.Kind);
        Assert.Contains(pad, input.Player.Joysticks);
    }

    [Fact]
    public void Maps_switch_by_category_and_bindings_can_be_changed()
    {
        var (h, input, d) = Make();
        using var _ = h;
        var p = input.Player;
        p.SetMapsEnabled(false);
        d.PressKey(KeyCode.Alpha1); h.Step();
        Assert.False(p.GetButton("YellowFilter"));
        // The 1 key has been down all along, so enabling the map is enough for the action to read
        // as held, with no new press.
        p.SetMapsEnabled(true, "Default");
        h.Step();
        Assert.True(p.GetButton("YellowFilter"));

        // The player moves the yellow filter to Y.
        var kb = p.Maps.First(m => m.Kind == ControllerKind.Keyboard);
        // The 1 key is still down here, so the action going false on the next step shows that the
        // edited list is read live.
        kb.Bindings.RemoveAll(b => b.Action == "YellowFilter");
        kb.Bindings.Add(InputBinding.ForKey("YellowFilter", KeyCode.Y));
        h.Step();
        Assert.False(p.GetButton("YellowFilter"));
        d.PressKey(KeyCode.Y); h.Step();
        Assert.True(p.GetButtonDown("YellowFilter"));
    }

    [Fact]
    public void Gamepad_buttons_drive_the_filter_actions()
    {
        var (h, input, d) = Make();
        using var _ = h;
        d.ConnectGamepad();
        var p = input.Player;
        d.PressButton(GamepadButton.North); d.PressButton(GamepadButton.West); h.Step();
        Assert.True(p.GetButtonDown("YellowFilter"));
        Assert.True(p.GetButtonDown("NoFilters"));
        Assert.False(p.GetButtonDown("RedFilter"));
        // A digital direction button feeds the same axis as the stick and gives the full -1.
        d.PressButton(GamepadButton.DPadLeft); h.Step();
        Assert.Equal(-1f, p.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Back_key_is_its_own_signal_for_one_frame()
    {
        var (h, input, d) = Make();
        using var _ = h;
        d.PressKey(KeyCode.Escape); h.Step();
        Assert.True(Input.BackPressed);
        Assert.False(input.Player.GetButton("Cancel"));
        // Escape is never released, yet the signal drops after one frame, so it follows the press
        // and not the held key.
        h.Step();
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void Unknown_action_logs_once_and_reads_as_nothing()
    {
        var (h, input, _) = Make();
        using var __ = h;
        h.Step();
        Assert.False(input.Player.GetButtonDown("Jump"));
        Assert.Equal(0f, input.Player.GetAxisRaw("Jump"));
        // The name was asked for twice, once as a button and once as an axis, yet one message is
        // logged. Neither query throws; they return false and 0.
        Assert.Equal(1, h.Log.Count("Acción de entrada desconocida: Jump"));
    }
}

/*
 * Exercises the manager that tracks the player's last active controller, picks glyph sprites for
 * its family and keeps the right input maps switched on. Make creates a manager and runs one
 * frame, and the input driver then plugs in pads and simulates presses on the shared Input.System.
 * Connecting a pad does not make it the active one; Touch does that by tapping a button, so the
 * order of connects and touches decides the expected sprites.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Services;

public class GamepadManagerTests : ServiceTest
{
    readonly InputDriver drive;

    public GamepadManagerTests()
    {
        // The manager and the input system are reached through statics, so state is reset before
        // each test here and again in Dispose; otherwise pads and maps would carry over.
        GameStatics.Reset();
        drive = Input.System.Driver;
    }

    public override void Dispose()
    {
        GameStatics.Reset();
        base.Dispose();
    }

    GamepadManager Make()
    {
        var m = new GameObject("GamepadManager").AddComponent<GamepadManager>();
        h.Step();
        return m;
    }

    /// <summary>
    /// The order is up, right, down, and the expected arrays have to follow it.
    /// </summary>
    string?[] Glyphs(GamepadManager m) => new[]
    {
        m.GetSpriteForCurrentController(MFiGlyphType.Arriba),
        m.GetSpriteForCurrentController(MFiGlyphType.Derecha),
        m.GetSpriteForCurrentController(MFiGlyphType.Abajo),
    };

    void Touch(Controller pad) => drive.TapButton(h, GamepadButton.South, pad);

    /// <summary>
    /// Sprite names do not mirror family names: a Switch pad uses the Generic_ sprites with its own
    /// letters (x, a, b), while an unrecognised pad uses the Switch_generic_ ones.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", "Generic_y", "Generic_b", "Generic_a")]
    [InlineData("PS4 Controller", "Ps_up", "Ps_right", "Ps_down")]
    [InlineData("Nintendo Switch Pro Controller", "Generic_x", "Generic_a", "Generic_b")]
    [InlineData("Logitech Dual Action", "Switch_generic_up", "Switch_generic_right", "Switch_generic_down")]
    public void The_active_pads_family_chooses_the_filter_glyphs(string name, string up, string right, string down)
    {
        var m = Make();
        var pad = drive.ConnectGamepad(name);
        Touch(pad);
        Assert.Same(pad, m.Player.LastActiveController);
        Assert.Equal(new[] { "Gamepad/" + up, "Gamepad/" + right, "Gamepad/" + down }, Glyphs(m));
        Assert.True(h.Log.Contains("Gamepad controller name: " + name));
        // A value outside the glyph enum gives null, not an exception or a default sprite.
        Assert.Null(m.GetSpriteForCurrentController((MFiGlyphType)7));
    }

    [Fact]
    public void Glyphs_follow_the_last_active_controller()
    {
        var m = Make();
        Assert.Equal("Gamepad/Switch_generic_up", m.GetSpriteForCurrentController(MFiGlyphType.Arriba)); // nothing connected

        var xbox = drive.ConnectGamepad("Xbox 360 Controller");
        var ps = drive.ConnectGamepad("DualSense Wireless Controller");
        // With two pads connected and none used yet, the one connected first supplies the glyphs.
        Assert.Equal("Gamepad/Generic_y", m.GetSpriteForCurrentController(MFiGlyphType.Arriba)); // none active: the first pad

        Touch(ps);
        Assert.Equal("Gamepad/Ps_up", m.GetSpriteForCurrentController(MFiGlyphType.Arriba));
        Touch(xbox);
        Assert.Equal("Gamepad/Generic_y", m.GetSpriteForCurrentController(MFiGlyphType.Arriba));
        drive.TapKey(h, KeyCode.Alpha1);
        // A key press makes the keyboard the last active controller even while pads stay
        // connected, and the keyboard shares the sprites of the Generic family.
        Assert.Equal(ControllerKind.Keyboard, m.CurrentController()!.Kind);
        Assert.Equal("Gamepad/Switch_generic_up", m.GetSpriteForCurrentController(MFiGlyphType.Arriba));

        drive.DisconnectGamepad(xbox);
        Touch(ps);
        drive.DisconnectGamepad(ps);
        // Once the last active pad is gone and no other pad is left, the current controller is
        // null; it does not fall back to the keyboard used earlier.
        Assert.Null(m.CurrentController());
        Assert.Equal(ControllerType.Generic, m.GetControllerType(null));
    }

    [Fact]
    public void Only_the_default_maps_are_on_at_creation_and_when_a_pad_arrives()
    {
        var player = Input.System.GetPlayer(0);
        var menu = new ControllerMap(ControllerKind.Joystick, "Menu");
        menu.Bindings.Add(InputBinding.ForButton(InputPlayer.Submit, GamepadButton.Guide));
        // The extra map goes in before the manager is made, so its creation has a non-default map
        // to turn off.
        player.Maps.Add(menu);

        var m = Make();
        Assert.Same(player, m.Player);
        Assert.False(menu.Enabled);
        Assert.All(player.Maps.Where(x => x.Category == "Default"), x => Assert.True(x.Enabled));

        // Switching the map on by hand gives the next event something to undo; the same is done
        // before ChangeGameMode below.
        menu.Enabled = true;
        drive.ConnectGamepad("Xbox Controller");
        Assert.False(menu.Enabled);

        menu.Enabled = true;
        m.ChangeGameMode(GameMode.Default);
        Assert.False(menu.Enabled);
    }

    [Fact]
    public void The_latest_manager_wins_and_a_destroyed_one_stops_listening()
    {
        var first = Make();
        var second = Make();
        Assert.Same(second, GamepadManager.instance);
        Assert.NotEmpty(second.Controllers);

        GameObject.Destroy(second.GameObject);
        h.Step();
        // Destroying the current manager clears the static; the older one, still alive here, does
        // not take its place.
        Assert.Null(GamepadManager.instance);
        var menu = new ControllerMap(ControllerKind.Joystick, "Menu") { Enabled = true };
        Input.System.GetPlayer(0).Maps.Add(menu);
        GameObject.Destroy(first.GameObject);
        h.Step();
        drive.ConnectGamepad("Xbox Controller");
        Assert.True(menu.Enabled); // no manager left to reapply the maps
    }

    [Fact]
    public void A_filter_button_on_the_pad_reaches_the_player()
    {
        var m = Make();
        var pad = drive.ConnectGamepad("Xbox Controller");
        // North is the button whose glyph is shown for the up filter, which is the yellow one.
        // GetButtonDown is read right after the single step that registers the press.
        drive.PressButton(GamepadButton.North, pad);
        h.Step();
        Assert.True(m.Player.GetButtonDown(InputPlayer.YellowFilter));
    }
}

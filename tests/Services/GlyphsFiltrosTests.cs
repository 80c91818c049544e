/*
 * Plays a real filter scene to check the glyphs beside the three filter buttons and the options
 * that shape the in-level controls. Escena builds the scene, adds a GamepadManager and grants the
 * three filters; UsarMando or a tapped key then changes the last used device. The glyphs look at
 * that device about once a second, so tests step past the next check before reading the image and
 * the key label. Options kept in preferences go in through the antes action, which has to run
 * before the controls are set up.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Play;
using T = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Services;

/// <summary>The glyphs beside the filter buttons, and the look and steering mode of the in-level controls.</summary>
public class GlyphsFiltrosTests
{
    sealed class Escena : IDisposable
    {
        public readonly FiltrosEscena E;
        public Escena(Action? antes = null)
        {
            // The antes action is handed to the scene's constructor because the controls read
            // their options while they are being set up; preferences written afterwards would come
            // too late.
            E = new FiltrosEscena(antes: antes);
            new GameObject("Mandos").AddComponent<GamepadManager>();
            // The filters have to be owned, since a filter button that is hidden keeps its glyph
            // hidden as well.
            E.Poseer(T.Derecha, T.Arriba, T.Abajo);
        }

        public ColorFilterMfiGlyph Glyph(T t)
        {
            var a = E.H.Find("/Menu/MenuControles")!.GetComponent<ControlAspectoMFi>()!;
            // The discard arm covers Abajo, and would also return the down glyph for a value other
            // than the three used here.
            return t switch { T.Derecha => a.DerechaGlyph!, T.Arriba => a.ArribaGlyph!, _ => a.AbajoGlyph! };
        }
        public Image Imagen(T t) => Glyph(t).SpriteRenderer!;
        public Text Tecla(T t) => Glyph(t).textoTecla!;

        /// <summary>A pad of that name plugged in and used, then a glyph check's second gone by.</summary>
        public Controller UsarMando(string nombre)
        {
            var p = E.Driver.ConnectGamepad(nombre);
            // Connecting alone does not make the pad the last used one, so a button is tapped; a
            // face button such as North would trigger a filter action too.
            E.Driver.TapButton(E.H, GamepadButton.DPadLeft, p);
            E.H.StepSeconds(1.1f);
            return p;
        }

        public void Dispose()
        {
            E.Dispose();
            // The manager is held in a static, which would otherwise still point at this scene's
            // manager in the next test.
            GamepadManager.instance = null;
        }
    }

    [Theory]
    [InlineData("Xbox Wireless Controller", "Gamepad/Generic_b", "Gamepad/Generic_y", "Gamepad/Generic_a")]
    [InlineData("DualSense Wireless Controller", "Gamepad/Ps_right", "Gamepad/Ps_up", "Gamepad/Ps_down")]
    [InlineData("Pro Controller", "Gamepad/Generic_a", "Gamepad/Generic_x", "Gamepad/Generic_b")]
    [InlineData("Some unknown pad", "Gamepad/Switch_generic_right", "Gamepad/Switch_generic_up", "Gamepad/Switch_generic_down")]
    public void With_a_pad_last_each_filter_button_shows_the_face_button_of_that_family(string pad, string rojo, string amarillo, string verde)
    {
        // Red is the right button, yellow the up one and green the down one, so an Xbox pad shows
        // b, y and a. The key labels must be off while a face button is shown.
        using var s = new Escena();
        s.UsarMando(pad);
        Assert.Equal((rojo, amarillo, verde), (s.Imagen(T.Derecha).sprite, s.Imagen(T.Arriba).sprite, s.Imagen(T.Abajo).sprite));
        Assert.All(new[] { T.Derecha, T.Arriba, T.Abajo }, t => Assert.True(s.Imagen(t).Enabled && !s.Tecla(t).Enabled));
    }

    [Fact]
    public void With_the_keyboard_last_each_filter_button_shows_the_key_that_toggles_it()
    {
        using var s = new Escena();
        // No device has been used yet, so the glyph starts hidden.
        Assert.False(s.Imagen(T.Derecha).Enabled);
        s.E.Driver.TapKey(s.E.H, KeyCode.LeftArrow);
        s.E.H.StepSeconds(1.1f);
        Assert.Equal(("2", "1", "3"), (s.Tecla(T.Derecha).text, s.Tecla(T.Arriba).text, s.Tecla(T.Abajo).text));
        // With the keyboard both parts are on, the image as the key cap and the text on top of it;
        // a pad uses the image alone.
        Assert.True(s.Imagen(T.Derecha).Enabled && s.Tecla(T.Derecha).Enabled);
        // A pad taking over turns the key caps into face buttons at the next check.
        s.UsarMando("Xbox Wireless Controller");
        Assert.False(s.Tecla(T.Derecha).Enabled);
        Assert.Equal("Gamepad/Generic_b", s.Imagen(T.Derecha).sprite);
    }

    [Fact]
    public void A_rebound_key_is_the_one_shown()
    {
        using var s = new Escena();
        var kb = JugadorEntrada.Actual.Maps.First(m => m.Kind == ControllerKind.Keyboard);
        // The old binding is removed first, so that R is the one key left for the action. The
        // label is worked out at the call from the current maps, so no frame step is needed.
        kb.Bindings.RemoveAll(b => b.Action == InputPlayer.RedFilter);
        kb.Bindings.Add(InputBinding.ForKey(InputPlayer.RedFilter, KeyCode.R));
        Assert.Equal("R", ColorFilterMfiGlyph.EtiquetaTecla(InputPlayer.RedFilter));
        Assert.Equal("1", ColorFilterMfiGlyph.EtiquetaTecla(InputPlayer.YellowFilter));
        // An action with no key bound gives null, not an empty label.
        Assert.Null(ColorFilterMfiGlyph.EtiquetaTecla("NoSuchAction"));
    }

    [Fact]
    public void Disconnecting_the_pad_hides_the_glyphs_within_a_second_also_when_paused()
    {
        using var s = new Escena();
        var p = s.UsarMando("Xbox Wireless Controller");
        Assert.True(s.Imagen(T.Arriba).Enabled);
        // With the time scale at 0 the game clock stands still, so the glyphs can hide in time
        // only if their check runs on unscaled time.
        s.E.H.TimeScale = 0;
        s.E.Driver.DisconnectGamepad(p);
        s.E.H.StepSeconds(1.05f);
        Assert.All(new[] { T.Derecha, T.Arriba, T.Abajo }, t => Assert.False(s.Imagen(t).Enabled));
    }

    [Fact]
    public void A_hidden_filter_button_keeps_its_glyph_hidden_until_the_check_after_it_shows()
    {
        using var s = new Escena();
        // Losing the filter hides its button, and the pad used next must not bring that one glyph
        // up while the others show.
        s.E.F.EliminarFiltroDelInventario(T.Abajo);
        s.UsarMando("Xbox Wireless Controller");
        Assert.False(s.Glyph(T.Abajo).Mostrado);
        Assert.True(s.Glyph(T.Derecha).Mostrado);
        s.E.F.RecogerNuevoFiltro(T.Abajo);
        // The button is back, but the next check has not come round after 0.55 seconds; the
        // further second below is sure to include it.
        s.E.H.StepSeconds(0.55f);
        Assert.False(s.Glyph(T.Abajo).Mostrado);
        s.E.H.StepSeconds(1f);
        Assert.True(s.Glyph(T.Abajo).Mostrado);
    }

    [Fact]
    public void Controls_put_away_by_a_story_show_the_keys_at_once_when_they_come_back()
    {
        using var s = new Escena();
        var menu = s.E.H.Find("/Menu/MenuControles")!;
        // The glyphs go inactive with their menu, so no check of theirs runs during the three
        // seconds that follow.
        menu.SetActive(false);
        // The phrases go by with the keyboard while the controls are away.
        s.E.Driver.TapKey(s.E.H, KeyCode.Enter);
        s.E.H.StepSeconds(3f);
        menu.SetActive(true);
        // A single frame is allowed, far less than the one-second interval, so the glyphs have to
        // check on being shown again and not wait for the next turn.
        s.E.H.Step();
        Assert.All(new[] { T.Derecha, T.Arriba, T.Abajo }, t => Assert.True(s.Tecla(t).Enabled, t + " shows no key"));
        Assert.Equal(("2", "1", "3"), (s.Tecla(T.Derecha).text, s.Tecla(T.Arriba).text, s.Tecla(T.Abajo).text));
        // And the poll goes on: a pad taking over is seen at the next check.
        s.UsarMando("Xbox Wireless Controller");
        Assert.Equal("Gamepad/Generic_b", s.Imagen(T.Derecha).sprite);
    }

    [Fact]
    public void A_change_of_pad_family_keeps_the_shown_glyphs_until_they_hide_and_show_again()
    {
        using var s = new Escena();
        s.UsarMando("Xbox Wireless Controller");
        // The second pad becomes the last used one and a check passes, yet the glyphs are already
        // shown and keep their sprite.
        s.UsarMando("DualSense Wireless Controller");
        Assert.Equal("Gamepad/Generic_b", s.Imagen(T.Derecha).sprite);
        // The sprite is picked on the change from hidden to shown, so hiding first is what makes
        // the second call pick again.
        s.Glyph(T.Derecha).SetupMfiGlyph(false);
        s.Glyph(T.Derecha).SetupMfiGlyph(true);
        Assert.Equal("Gamepad/Ps_right", s.Imagen(T.Derecha).sprite);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_steering_option_picks_the_arrow_buttons_or_the_drag_strip(int botones, bool conBotones)
    {
        // Find returns null for the steering object that is not in use, so the two asserts
        // together prove that exactly one mode is present.
        using var s = new Escena(() => Prefs.SetInt("controlDireccionConBotones", botones));
        Assert.Equal(conBotones, s.E.H.Find("/Menu/MenuControles/Direccion/DireccionConBotones") != null);
        Assert.Equal(!conBotones, s.E.H.Find("/Menu/MenuControles/Direccion/DireccionConGestos") != null);
    }

    [Theory]
    [InlineData(1, "Sprites/FiltroDerechaCB")]
    [InlineData(0, "Sprites/FiltroDerecha")]
    public void The_colour_blind_option_gives_the_filter_buttons_their_patterned_look_at_the_first_frame(int daltonico, string sprite)
    {
        using var s = new Escena(() => Prefs.SetInt("mostrarModoDaltonico", daltonico));
        // No step is run by the test before this read, so the look must already be in place when
        // the scene is handed over.
        Assert.Equal(sprite, s.E.Boton(T.Derecha).GetComponent<Image>()!.sprite);
        Assert.True(s.E.H.Log.Contains(daltonico == 1 ? "AplicarMaterialCBEnMaterialesFiltrosConBotones ()" : "AplicarMaterialNormalEnMaterialesFiltrosConBotones ()"));
    }

    [Theory]
    [InlineData(1, "Sprites/FiltroAbajoCB")]
    [InlineData(0, "Sprites/FiltroAbajo")]
    public void The_filter_instructions_show_the_button_in_the_look_the_player_chose(int daltonico, string textura)
    {
        using var s = new Escena(() => Prefs.SetInt("mostrarModoDaltonico", daltonico));
        var canvas = Templates.Instantiate("CanvasTutorialFiltroAbajo", s.E.Nivel.Transform)!;
        var panel = canvas.Transform.Find(RecogerFiltro.PathPanelTutorial)!.GameObject;
        // The panel picks its texture as it comes up, so it is activated first and given one frame
        // before the texture is read.
        panel.SetActive(true);
        s.E.H.Step();
        Assert.Equal(textura, panel.Transform.Find("InstruccionesFiltro/Filtro")!.GameObject.GetComponent<RawImage>()!.texture);
    }

    [Fact]
    public void A_panel_glyph_is_chosen_once_at_its_first_frame()
    {
        using var s = new Escena();
        // The key is tapped before the panel appears because its glyph takes the device in use at
        // its first frame, without the one-second wait of the filter buttons.
        s.E.Driver.TapKey(s.E.H, KeyCode.LeftArrow);
        var canvas = Templates.Instantiate("CanvasTutorialFiltroAbajo", s.E.Nivel.Transform)!;
        var panel = canvas.Transform.Find(RecogerFiltro.PathPanelTutorial)!.GameObject;
        panel.SetActive(true);
        s.E.H.Step();
        var glyph = panel.Transform.Find("InstruccionesFiltro/Glyph")!.GameObject.GetComponent<ControlAspectoMFiGlyph>()!;
        // The down filter is toggled by key 3, the same label its button shows, and the image
        // behind it serves as the key cap.
        Assert.Equal("3", glyph.textoTecla!.text);
        Assert.True(glyph.MFiGlyphImage!.Enabled);
    }
}

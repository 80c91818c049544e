/*
 * Runs the world map and the mode screen on scenes loaded through RecorridoMenus, with input sent
 * by InputDriver. AbrirMapa prepares records, window and selection, loads the map and waits out
 * its fade; a test then sends a drag, tap, key or stick push, steps frames and checks the rig's X,
 * the selection, the scene or the back stack. Selection and window size are static state that
 * outlives a scene load. Rig X falls as the world number rises, so the first centre is the highest
 * limit and the last the lowest.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.UI;

/// <summary>The world map (drag, flick, tap, controller, locks) and the mode screen, on the real scenes.</summary>
public class MapaYModoTests : IDisposable
{
    readonly RecorridoMenus r = new();

    public MapaYModoTests() => Assert.True(r.EsperarEscena("2-home"));

    public void Dispose() => r.Dispose();

    /// <summary>
    /// Looked up again at each use, since a scene load can replace the map. Use it only while the
    /// map scene is loaded.
    /// </summary>
    ControlMenuMapa Mapa => r.H.Find("/Menu")!.GetComponent<ControlMenuMapa>()!;
    float RigX => Mapa.transformCamaraDesplazar!.LocalPosition.X;
    InputDriver Driver => r.H.World.GetModule<InputSystem>().Driver;

    /// <summary>Worlds 1 and 2 open (each has a record), 3 locked unless asked.</summary>
    void AbrirMapa(int mundoSel, int ancho = 1024, int alto = 768, bool mundo3 = false, bool mundo2 = true)
    {
        // Records, window and selection are set before IrA, so the map starts with them in place.
        r.Clasicos(1).Add(RecorridoMenus.Registro(-1));
        if (mundo2) r.Clasicos(2).Add(RecorridoMenus.Registro(-1));
        if (mundo3) r.Clasicos(3).Add(RecorridoMenus.Registro(-1));
        Screen.Set(ancho, alto);
        GestorPartida.escenarioSel = mundoSel;
        r.IrA("3-seleccion escenario");
        r.H.StepSeconds(1.05f); // the entry fade swallows touches until it is gone
    }

    Vector2 EnPantalla(int mundo)
    {
        // Projected with the camera as it stands now, so the point is good only until the rig
        // moves.
        var cam = Camera.main!;
        var p = cam.WorldToScreenPoint(Mapa.escenarios[mundo].Transform.Find("Isla")!.Position);
        return new Vector2(p.X, p.Y);
    }

    public static IEnumerable<object[]> Ventanas() => new[] { new object[] { 1024, 768 }, new object[] { 1920, 1080 } };

    /// <summary>A drag that rests before the finger lifts, so it ends without a flick.</summary>
    void Arrastrar(Vector2 desde, Vector2 hasta, int pasos)
    {
        // The finger stays down for 0.3 s at the end point, so its speed has died away when it
        // lifts. Lifting straight after the last move could count as a flick and carry the rig
        // further.
        Driver.Drag(r.H, desde, hasta, pasos, release: false);
        r.H.StepSeconds(0.3f);
        Driver.PointerUp(hasta);
        r.H.Step();
    }

    [Theory]
    [MemberData(nameof(Ventanas))]
    public void A_drag_slides_the_rig_by_the_screen_share_it_crossed(int ancho, int alto)
    {
        AbrirMapa(1, ancho, alto);
        // The scale is the window's aspect ratio over 4:3: 1 for 1024 x 768, and 1440 / 1080 =
        // 1.333 for 1920 x 1080. A full width of drag is worth 37 units times this, so the tenth
        // dragged below moves the rig 3.7 or about 4.93 units.
        float f = (float)ancho * 768 / 1024 / alto;
        Assert.Equal(f, Mapa.factorConversionEscala, 4);
        float x0 = RigX;
        Assert.Equal(Mapa.posXCamaraEscenariosCentrados[1], x0, 3);
        var centro = new Vector2(ancho * 0.5f, alto * 0.3f);
        Arrastrar(centro, centro + new Vector2(ancho * 0.1f, 0), 6);
        Assert.Equal(x0 + f * 0.1f * 37, RigX, 2);
        r.H.StepSeconds(0.6f);
        Assert.Equal(x0 + f * 0.1f * 37, RigX, 2); // inside the range the rig stays where the finger left it
    }

    [Theory]
    [MemberData(nameof(Ventanas))]
    public void Past_an_end_the_rig_gives_way_at_most_20_units_and_springs_back_on_release(int ancho, int alto)
    {
        AbrirMapa(0, ancho, alto);
        float primera = Mapa.posXCamaraEscenariosCentrados[0];
        var desde = new Vector2(ancho * 0.05f, alto * 0.3f);
        float maximo = float.MinValue;
        Driver.PointerDown(desde);
        r.H.Step();
        // Sixty moves of a tenth of the width make six widths, 222 units at 4:3 if nothing held
        // the rig. The range is checked after each step, and the peak must pass 10 units so that a
        // rig that never gives way fails too.
        for (int i = 1; i <= 60; i++)
        {
            Driver.PointerMove(desde + new Vector2(ancho * 0.1f * i, 0));
            r.H.Step();
            maximo = MathF.Max(maximo, RigX);
            Assert.InRange(RigX, primera, primera + 20);
        }
        Assert.True(maximo > primera + 10, "the rig hardly gave way: " + maximo);
        r.H.StepSeconds(0.3f);
        Driver.PointerUp(desde + new Vector2(ancho * 6f, 0));
        r.H.Step();
        r.H.StepSeconds(0.5f);
        Assert.Equal(primera, RigX, 3);
    }

    [Theory]
    [MemberData(nameof(Ventanas))]
    public void A_flick_glides_to_its_target_inside_the_range(int ancho, int alto)
    {
        AbrirMapa(2, ancho, alto);
        var desde = new Vector2(ancho * 0.3f, alto * 0.3f);
        // Two quick steps with no rest leave the finger moving as it lifts. The position is read
        // before the release because the glide's target is measured from there.
        Driver.Drag(r.H, desde, desde + new Vector2(-ancho * 0.25f, 0), 2, release: false);
        float xSuelta = RigX;
        Driver.PointerUp(desde + new Vector2(-ancho * 0.25f, 0));
        r.H.Step();
        float v = Mapa.velocidadFlick;
        Assert.True(v < 0, "no flick recognised");
        // The glide covers a hundredth of the flick speed: v = -1000 would add -10 units to the
        // release position, before the range is applied. Waiting the glide's own duration plus
        // 0.05 s lets the rig arrive before it is compared.
        float destino = Mapa.PosicionXCamaraValidada(xSuelta + v / 100f, 0);
        r.H.StepSeconds(ControlMenuMapa.DuracionFlick(v) + 0.05f);
        Assert.Equal(destino, RigX, 2);
        Assert.InRange(RigX, Mapa.posXCamaraEscenariosCentrados[^1], Mapa.posXCamaraEscenariosCentrados[0]);
    }

    [Theory]
    [InlineData(3400, 0.5f)]
    [InlineData(1000, 1.2f)]
    [InlineData(-10000, 0.4f)]
    public void A_faster_flick_glides_for_less_time(float v, float segundos) => Assert.Equal(segundos, ControlMenuMapa.DuracionFlick(v), 4);

    [Fact]
    public void A_swipe_with_no_time_between_its_samples_leaves_the_rig_where_it_was()
    {
        AbrirMapa(1);
        float x0 = RigX;
        var p = new Vector2(500, 300);
        // Everything between two frames: no time passes for the gestures.
        Driver.PointerDown(p);
        Driver.PointerMove(p + new Vector2(300, 0));
        Driver.PointerUp(p + new Vector2(300, 0));
        // Speed is distance over time, and here the time is zero; the finite checks catch an
        // infinity or NaN that would spread into the rig's position. The drag itself is worth 300
        // / 1024 * 37 = 10.8 units, within the bounds below.
        r.H.Step(40);
        Assert.True(float.IsFinite(RigX));
        Assert.InRange(RigX, Mapa.posXCamaraEscenariosCentrados[^1], Mapa.posXCamaraEscenariosCentrados[0] + 20);
        Assert.True(float.IsFinite(Mapa.velocidadFlick));
        Assert.Equal("3-seleccion escenario", r.Escena);
        Assert.True(MathF.Abs(RigX - x0) < 40);
    }

    [Theory]
    [MemberData(nameof(Ventanas))]
    public void A_tap_on_an_open_world_opens_its_level_list_and_a_locked_world_ignores_it(int ancho, int alto)
    {
        AbrirMapa(2, ancho, alto);
        Assert.False(Mapa.escenarios[3].GetComponent<TapGesture>()!.Enabled);
        Assert.True(Mapa.escenarios[3].Transform.Find("candado")!.GameObject.ActiveSelf);
        Assert.False(Mapa.escenarios[2].Transform.Find("candado")!.GameObject.ActiveSelf);
        // The locked world goes first: its tap must leave scene and selection alone, while the
        // later tap on world 2 leaves the map.
        Driver.Tap(r.H, EnPantalla(3));
        r.H.Step(40);
        Assert.Equal("3-seleccion escenario", r.Escena);
        Assert.Equal(2, GestorPartida.escenarioSel);

        Driver.Tap(r.H, EnPantalla(2));
        Assert.True(r.EsperarEscena("4-seleccion niveles", 60));
        Assert.Equal(2, GestorPartida.escenarioSel);
        r.H.Step(2);
        Assert.Equal(1, BrankelBackHandler.Instance.Count);
    }

    [Fact]
    public void The_controller_steps_over_locked_worlds_stops_at_the_ends_and_never_opens_a_locked_one()
    {
        // Worlds 1 and 3 have records and 2 has none, so a gap lies between two open worlds and
        // the stick has to cross it both ways.
        AbrirMapa(1, mundo3: true, mundo2: false);
        Assert.Equal(3, Mapa.ultimoEscenarioDesbloqueado);
        var pad = Driver.ConnectGamepad();
        Driver.SetAxis(GamepadAxis.LeftX, 1f, pad);
        r.H.Step(2);
        Assert.Equal(3, GestorPartida.escenarioSel); // world 2 is locked: the step goes on to 3
        r.H.StepSeconds(0.6f);
        Assert.Equal(3, GestorPartida.escenarioSel);
        Assert.Equal(Mapa.posXCamaraEscenariosCentrados[3], RigX, 2);
        Driver.SetAxis(GamepadAxis.LeftX, 0f, pad);
        // One frame at rest separates the two pushes, so that the push left counts as a new one.
        r.H.Step();
        Driver.SetAxis(GamepadAxis.LeftX, -1f, pad);
        r.H.Step(2);
        Assert.Equal(1, GestorPartida.escenarioSel);
        Driver.SetAxis(GamepadAxis.LeftX, 0f, pad);

        // A locked world picked from elsewhere is not opened by Submit.
        GestorPartida.escenarioSel = 2;
        Driver.TapButton(r.H, GamepadButton.South, pad);
        r.H.Step(40);
        Assert.Equal("3-seleccion escenario", r.Escena);
        Assert.Equal(1, BrankelBackHandler.Instance.Count);
    }

    [Fact]
    public void At_world_0_a_push_left_does_not_move_but_restarts_the_wait()
    {
        AbrirMapa(0);
        var pad = Driver.ConnectGamepad();
        Driver.SetAxis(GamepadAxis.LeftX, -1f, pad);
        r.H.Step(2);
        // The selection stays at 0, yet the refused push is stamped as the latest one, within 0.05
        // s of now.
        Assert.Equal(0, GestorPartida.escenarioSel);
        Assert.False(Mapa.contabilizarSeleccionInputAxis);
        Assert.InRange(Time.GameTime - Mapa.ultimaSeleccionInputAxis, 0, 0.05f);
    }

    [Fact]
    public void Back_Cancel_and_Submit_during_the_fade_leave_the_map_once()
    {
        AbrirMapa(0);
        int Pops() => r.H.Log.Lines.Count(l => l.Text.StartsWith("POP back stack", StringComparison.Ordinal));
        int pops = Pops();
        // The first key pops the map's entry and starts the exit; the other two must find the map
        // already leaving, or a second pop would be logged. The 30 extra frames at the end give a
        // late scene change time to show.
        r.Tecla(KeyCode.Escape);
        r.Tecla(KeyCode.Backspace);
        r.Tecla(KeyCode.Enter);
        Assert.Equal(pops + 1, Pops());
        Assert.True(r.EsperarEscena("2-home", 60));
        r.H.Step(30);
        Assert.Equal("2-home", r.Escena);
        Assert.Equal(0, BrankelBackHandler.Instance.Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 3)]
    public void The_mode_screen_picks_the_highest_open_world_up_to_world_3(int mundosAbiertos, int esperado)
    {
        // With 4, worlds 1 to 4 get records and the choice is capped at 3; with 0, no world gets
        // one and the choice falls back to world 0.
        for (int w = 1; w <= mundosAbiertos; w++) r.Clasicos(w).Add(RecorridoMenus.Registro(-1));
        r.IrA("2.1-seleccion tipo juego");
        Assert.Equal(1, BrankelBackHandler.Instance.Count);
        r.H.Find("/Canvas")!.GetComponent<ControlSeleccionTipoJuego>()!.SeleccionarTipoJuegoHistoria();
        Assert.Equal(esperado, GestorPartida.escenarioSel);
        Assert.Equal(0, GestorPartida.nivelSel);
        Assert.True(r.EsperarEscena("3-seleccion escenario", 60));
        r.H.Step(2);
        Assert.Equal(Mapa.posXCamaraEscenariosCentrados[esperado], RigX, 3);
    }

    [Fact]
    public void The_mode_screen_leaves_once_however_many_ways_are_pressed()
    {
        r.IrA("2.1-seleccion tipo juego");
        var modo = r.H.Find("/Canvas")!.GetComponent<ControlSeleccionTipoJuego>()!;
        int Pops() => r.H.Log.Lines.Count(l => l.Text.StartsWith("POP back stack", StringComparison.Ordinal));
        int pops = Pops();
        r.Tecla(KeyCode.Backspace); // Cancel clicks the home button
        // Cancel has already started the way out, so picking the other mode must change nothing:
        // the mode stays 0.
        modo.SeleccionarTipoJuegoPinyata();
        r.Tecla(KeyCode.Escape);
        Assert.Equal(pops + 1, Pops());
        Assert.Equal(0, GestorPartida.tipoJuegoSel);
        Assert.True(r.EsperarEscena("2-home", 60));
    }

    [Fact]
    public void On_a_large_4_3_tablet_the_rig_starts_higher_and_further_back_and_every_centre_moves_3_units_each_visit_alike()
    {
        // Two visits, with the home screen in between, show that the 3-unit shift does not add up:
        // applied again to kept centres, it would put the first at 6 instead of 3. The tablet's
        // size follows from its pixel diagonal, 2560 / 264 = 9.7 inches.
        for (int visita = 0; visita < 2; visita++)
        {
            Screen.Set(2048, 1536, 264); // a 9.7-inch 4:3 tablet: the full correction
            GestorPartida.escenarioSel = 1;
            r.IrA("3-seleccion escenario");
            var rig = Mapa.transformCamaraDesplazar!.LocalPosition;
            Assert.Equal(6f, rig.Y, 3);
            Assert.Equal(10.7f, rig.Z, 3);
            Assert.Equal(new[] { 3f, 3 - PlantillasMenus.SeparacionMundos, 3 - 2 * PlantillasMenus.SeparacionMundos, 3 - 3 * PlantillasMenus.SeparacionMundos },
                Mapa.posXCamaraEscenariosCentrados);
            Assert.Equal(Mapa.posXCamaraEscenariosCentrados[1], rig.X, 3);
            r.IrA("2-home");
        }
    }
}

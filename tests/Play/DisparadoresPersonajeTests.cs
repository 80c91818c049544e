/*
 * Lets a character meet volumes whose names decide their effect: jumps, catapults, brakes, ramps,
 * spikes, water, fog and explosives. Each test builds a NivelPersonaje, places boxes with Volumen,
 * steps the physics and reads velocity, flags, game time or log lines. Hasta waits for events
 * whose exact frame is not fixed. The later tests cover the end of an attempt, where
 * vecesFinNivelOk and reiniciandoPartida must let just one outcome count until a level load opens
 * a new attempt.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class DisparadoresPersonajeTests
{
    /// <summary>
    /// Has to equal the gravity the physics runs with, since the expected height of the jumps is
    /// worked out from it.
    /// </summary>
    const float G = 9.81f;

    /// <summary>Steps frame by frame until the condition holds; the frames it took.</summary>
    static int Hasta(NivelPersonaje n, Func<bool> cond, int max = 600)
    {
        // The condition is tested before each step, so one that already holds returns 0 without
        // stepping. It runs once per frame, which lets a caller sample values inside it.
        for (int i = 0; i < max; i++) { if (cond()) return i; n.H.Step(1); }
        Assert.Fail("la condición no se cumplió en " + max + " pasos");
        // Not reached, because Assert.Fail throws; the method needs a return here to compile.
        return max;
    }

    /// <summary>
    /// The number is the launch speed. The suffixes that are recognised follow 2.8 + 2 × factor, so
    /// x1.5 gives 5.8 and x2.4 gives 7.6. "x3" and "x1.5 (1)" are not recognised and fall back to
    /// the plain 4.8.
    /// </summary>
    [Theory]
    [InlineData("Salto", 4.8f)]
    [InlineData("Saltox0.9", 4.6f)]
    [InlineData("Saltox1.2", 5.2f)]
    [InlineData("Saltox1.5", 5.8f)]
    [InlineData("Saltox1.6", 6.0f)]
    [InlineData("Saltox2", 6.8f)]
    [InlineData("Saltox2.1", 7.0f)]
    [InlineData("Saltox2.2", 7.2f)]
    [InlineData("Saltox2.4", 7.6f)]
    [InlineData("Saltox3", 4.8f)]
    [InlineData("Saltox1.5 (1)", 4.8f)]
    public void A_jump_volume_throws_the_character_as_high_as_its_suffix_says(string nombre, float a)
    {
        using var n = new NivelPersonaje();
        float y0 = n.Personaje.Transform.Position.Y;
        n.Volumen(nombre, new Vector3(0, 0.3f, 0), new Vector3(1, 0.4f, 1));
        float maximo = y0;
        // The steps must last past the top of the fastest jump, which climbs for about 7.6 / 9.81
        // = 0.77 s.
        for (int i = 0; i < 45; i++)
        {
            n.H.Step(1);
            maximo = MathF.Max(maximo, n.Personaje.Transform.Position.Y);
        }
        // The ideal rise a²/2g less the losses of the discrete steps and the drag of the step it starts in.
        float esperado = a * a / (2 * G);
        // For 4.8 the ideal rise is 23.04 / 19.62 = 1.17, so the measured one must lie between
        // 1.06 and 1.17.
        Assert.InRange(maximo - y0, esperado * 0.90f, esperado * 1.0f);
        Assert.True(n.C.animator!.GetBool("Saltar"));
    }

    [Fact]
    public void Jump_requests_within_a_fifth_of_a_second_or_while_rising_are_dropped()
    {
        using var n = new NivelPersonaje();
        // A tall volume keeps asking every step while the character rises through it.
        n.Volumen("Salto", new Vector3(0, 0.8f, 0), new Vector3(1, 1.2f, 1));
        n.H.Step(1);
        // Time of the accepted jump; it changes only if another request gets through, which makes
        // it the witness for the check at the end.
        float t0 = n.C.ultimoTimeSaltar;
        n.H.Step(9);
        Assert.True(n.H.Log.Count("Evento de salto descartado") >= 5);
        n.H.Step(10);
        // Rising: no new jump, the time of the last one is kept.
        Assert.Equal(t0, n.C.ultimoTimeSaltar);
    }

    [Fact]
    public void A_second_jump_in_the_air_plays_the_other_jump_state_and_landing_stops()
    {
        using var n = new NivelPersonaje();
        n.Volumen("Salto", new Vector3(0, 0.3f, 0), new Vector3(1, 0.4f, 1));
        // A second volume around the top of the first jump.
        n.Volumen("Salto2-alto", new Vector3(0, 1.8f, 0), new Vector3(1, 1.0f, 1));
        // The character already stands in the first volume, so one step launches it. The second
        // volume spans y 1.3 to 2.3 and is met on the way up.
        n.H.Step(1);
        Assert.True(n.C.animator!.GetBool("Saltar"));
        Hasta(n, () => n.C.animator!.GetBool("Saltar2"), 80);
        Assert.False(n.C.animator!.GetBool("Saltar"));
        // Wait for the landing on "Suelo" (a bounce on the first volume may follow: stop it first).
        GameObject.Destroy(GameObject.Find("Salto")!);
        Hasta(n, () => n.C.animator!.GetBool("Parar"), 300);
        Assert.False(n.C.animator!.GetBool("Saltar2"));
    }

    [Fact]
    public void A_springboard_under_the_volume_bounces()
    {
        using var n = new NivelPersonaje();
        // The volume hangs under "Accion" and the moving part under "Skin", both below the same
        // "Trampolin". The platform is reached from the volume through this tree, so the names and
        // the nesting are part of the test.
        var trampolin = new GameObject("Trampolin");
        var accion = new GameObject("Accion");
        accion.Transform.SetParent(trampolin.Transform, false);
        var skin = new GameObject("Skin");
        skin.Transform.SetParent(trampolin.Transform, false);
        var plataforma = new GameObject("salto-plataforma");
        plataforma.Transform.SetParent(skin.Transform, false);
        var volumen = n.Volumen("Salto", new Vector3(0, 0.3f, 0), new Vector3(1, 0.4f, 1));
        // True keeps the volume's world position, so it still surrounds the character after
        // getting a parent.
        volumen.Transform.SetParent(accion.Transform, true);
        n.H.Step(1);
        n.H.Step(15);
        // Caught on its way through the bounce; 20 steps later it must be back at its resting
        // height.
        Assert.InRange(plataforma.Transform.LocalPosition.Y, 0.2f, 0.41f);
        n.H.Step(20);
        Assert.InRange(plataforma.Transform.LocalPosition.Y, -0.01f, 0.01f);
    }

    /// <summary>
    /// The columns are the speed along X, the seconds until control is whole again, and the number
    /// of stages in which it returns. "Catapultax9" is not a known suffix and acts like the plain
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Catapulta", 4.8f, 1.5f, 5)]
    [InlineData("Catapultax4y5", 5.2f, 1.6635f, 5)]
    [InlineData("Catapultax5y6", 5.8f, 1.8987f, 5)]
    [InlineData("Catapultax6y8", 6.8f, 2.1721f, 4)]
    [InlineData("Catapultax9", 4.8f, 1.5f, 5)]
    public void A_catapult_throws_up_and_along_X_and_hands_control_back_step_by_step(string nombre, float b, float vuelta, int pasos)
    {
        using var n = new NivelPersonaje();
        n.C.avanceX = 0; n.C.avanceZ = 1; // also on a Z play axis the throw goes along world X
        n.Volumen(nombre, new Vector3(0, 0.3f, 0), new Vector3(1, 0.4f, 1));
        // Right is held through the launch, yet the speed along X may not exceed b below: input
        // adds nothing while control is away.
        n.Derecha(true);
        n.H.Step(1);
        Assert.True(n.C.catapultado);
        float t0 = n.C.ultimoTimeSaltar;
        n.H.Step(1);
        // The upward speed is twice the one along X, 9.6 against 4.8 for the plain catapult. The
        // margins below take in what gravity and drag have already cost.
        Assert.InRange(n.V.Y, 2 * b - 0.5f, 2 * b);
        Assert.InRange(n.V.X, b * 0.97f, b);
        Assert.Equal(0.1f, n.Rb.drag, 4);

        var valores = new SortedSet<float>();
        // The condition also samples the factor on each frame, including the one where the
        // catapult ends. Rounding keeps float noise from counting as a new stage.
        Hasta(n, () => { valores.Add(MathF.Round(n.C.factorReduccionMovimientoHorizontalAlCatapultar, 4)); return !n.C.catapultado; }, 200);
        float fin = Time.GameTime - t0;
        Assert.InRange(fin, vuelta - 0.03f, vuelta + 0.03f);
        // One more than the stages, because the starting factor of 0 is collected too: five stages
        // leave six different values.
        Assert.Equal(pasos + 1, valores.Count);
        Assert.Equal(1f, n.C.factorReduccionMovimientoHorizontalAlCatapultar, 4);
    }

    [Fact]
    public void While_catapulted_the_input_is_scaled_by_the_returning_factor()
    {
        using var n = new NivelPersonaje();
        n.Volumen("Catapulta", new Vector3(0, 0.3f, 0), new Vector3(1, 0.4f, 1));
        n.H.Step(2);
        n.Derecha(true);
        n.H.Step(10);
        // The button is held, but a factor of 0 leaves nothing of it.
        Assert.Equal(0f, n.C.movimientoHorizontal);
        Hasta(n, () => n.C.factorReduccionMovimientoHorizontalAlCatapultar > 0.1f, 100);
        // The factor may have changed after this frame's input was worked out, so one more step
        // lets the scaled input catch up.
        n.H.Step(1);
        Assert.InRange(n.C.movimientoHorizontal, 0.1f, 0.5f);
    }

    [Fact]
    public void A_second_catapult_during_the_first_keeps_control_away_until_its_own_schedule_ends()
    {
        using var n = new NivelPersonaje();
        n.C.Catapultar("", null);
        float t0 = Time.GameTime;
        n.H.StepSeconds(0.6f);
        // After 0.6 s the character would still be rising from a launch at 9.6, so the test makes
        // it fall before asking for the second throw.
        n.Rb.Velocity = new Vector3(0, -1, 0);
        n.C.Catapultar("", null);
        float t1 = Time.GameTime;
        Assert.Equal(0f, n.C.factorReduccionMovimientoHorizontalAlCatapultar);

        // The first schedule would end 1.5 s after its launch: control must still be away then.
        n.H.StepSeconds(t0 + 1.56f - Time.GameTime);
        Assert.True(n.C.catapultado);
        // The second schedule is only about 0.96 s old here, so control may be partly back but not
        // whole.
        Assert.True(n.C.factorReduccionMovimientoHorizontalAlCatapultar <= 0.61f);
        Hasta(n, () => !n.C.catapultado, 200);
        // The end is measured from the second launch: its own 1.5 s, not what was left of the
        // first.
        Assert.InRange(Time.GameTime - t1, 1.47f, 1.53f);
        Assert.Equal(1f, n.C.factorReduccionMovimientoHorizontalAlCatapultar, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_brake_before_a_jump_limits_X_only_on_an_X_axis(bool ejeX)
    {
        using var n = new NivelPersonaje();
        if (!ejeX) { n.C.avanceX = 0; n.C.avanceZ = 1; }
        n.Volumen("FrenarHorizParaSalto (2)", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        // Well above the braked speed of 1.8, so on the Z axis, where no brake applies, more than
        // 2 must remain after the step.
        n.Rb.Velocity = new Vector3(3.5f, 0, 0);
        n.H.Step(1);
        Assert.Equal(ejeX ? 1 : 0, n.H.Log.Count("FrenarHorizParaSaltar ()"));
        if (ejeX) Assert.Equal(1.8f, n.V.X, 4);
        else Assert.True(n.V.X > 2f);
    }

    [Fact]
    public void A_ramp_volume_marks_the_way_down_while_inside()
    {
        using var n = new NivelPersonaje();
        n.Volumen("rampa-1", new Vector3(2, 0.5f, 0), new Vector3(1, 1, 1));
        n.Derecha(true);
        Hasta(n, () => n.C.bajandoRampa, 100);
        // The first wait is for the entry and this one for the exit. The volume ends at x 2.5, so
        // by then the character's centre must be beyond it.
        Hasta(n, () => !n.C.bajandoRampa, 100);
        Assert.True(n.Personaje.Transform.Position.X > 2.5f);
    }

    [Fact]
    public void Spikes_knock_the_character_along_X_and_lift_the_cap_for_half_a_second()
    {
        using var n = new NivelPersonaje();
        // Solid, not a trigger: the character has to walk left and hit it.
        n.Volumen("obj-pinchos-1", new Vector3(-1.5f, 0.5f, 0), new Vector3(1, 1, 1), trigger: false);
        n.Izquierda(true);
        Hasta(n, () => !n.C.limitacionVelocidadHorizontalActiva, 100);
        float t0 = Time.GameTime;
        Assert.True(n.C.animator!.GetBool("Saltar"));
        // Left is released so that the input does not work against the push to the right.
        n.Izquierda(false);
        float vmax = 0;
        // Keeps the highest speed of the next few steps, since the push fades while it is being
        // measured.
        for (int i = 0; i < 5; i++) { n.H.Step(1); vmax = MathF.Max(vmax, n.V.X); }
        Assert.True(vmax > 4.2f, "empujado " + vmax);
        Hasta(n, () => n.C.limitacionVelocidadHorizontalActiva, 100);
        Assert.InRange(Time.GameTime - t0, 0.48f, 0.54f);
    }

    [Fact]
    public void The_old_jump_object_still_jumps_with_its_error_line()
    {
        using var n = new NivelPersonaje();
        // Starts above the box, whose top is at y 1, so the contact comes from falling onto it.
        n.Personaje.Transform.Position = new Vector3(0, 2, 0);
        n.Volumen("obj-salto", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), trigger: false);
        Hasta(n, () => n.H.Log.Contains("¿esto aun puede pasar?"), 100);
        n.H.Step(1);
        Assert.InRange(n.V.Y, 4.3f, 4.8f);
    }

    // ----- the end of an attempt -----

    [Fact]
    public void The_water_wins_once_and_stops_the_character()
    {
        using var n = new NivelPersonaje();
        var agua = n.Volumen("agua", new Vector3(2, 0.5f, 0), new Vector3(1, 1, 1));
        // A level with solid water under the volume as well: that one must not end it a second time.
        n.Volumen("agua-solida", new Vector3(2.6f, 0.5f, 0), new Vector3(0.5f, 1, 1), trigger: false);
        var filtros = new GameObject("Menu");
        var fc = new GameObject("FiltrosColor");
        fc.Transform.SetParent(filtros.Transform, false);
        var control = fc.AddComponent<ControlFiltrosColor>();
        // Set by hand so that finding it false later proves the win withdrew it.
        control.permisoAplicarFiltros = true;
        n.Derecha(true);
        Hasta(n, () => n.C.vecesFinNivelOk > 0, 200);
        Assert.False(n.C.permisoMover);
        Assert.False(control.permisoAplicarFiltros);
        Assert.True(n.C.animator!.GetBool("Parar"));
        var salpicar = n.C.efectoSalpicar!;
        Assert.True(salpicar.ActiveInHierarchy);
        // The splash appears 0.4 below the character's centre, compared to one decimal.
        Assert.Equal(n.Personaje.Transform.Position.Y - 0.4f, salpicar.Transform.Position.Y, 1);

        n.H.Step(120);
        // The steps since the win give the character time to touch the solid water too, and the
        // count must not move.
        Assert.Equal(1, n.C.vecesFinNivelOk);
        // Leaving and entering again in the same attempt gives nothing either.
        n.Personaje.Transform.Position = new Vector3(0, 0.5f, 0);
        n.H.Step(5);
        n.Personaje.Transform.Position = new Vector3(2, 0.5f, 0);
        n.H.Step(5);
        Assert.Equal(1, n.C.vecesFinNivelOk);

        // The next level load opens a new attempt.
        n.C.ResetMovimientoPorCargaNivel();
        n.Personaje.Transform.Position = new Vector3(0, 0.5f, 0);
        n.C.ReiniciarPersonaje();
        // The win took this permission away. Right is still held from the first attempt, so giving
        // it back sends the character into the water again.
        n.C.permisoMover = true;
        n.H.Step(5);
        Assert.False(salpicar.ActiveInHierarchy);
        Hasta(n, () => n.C.vecesFinNivelOk == 2, 200);
        _ = agua;
    }

    /// <summary>
    /// The name has to match to the letter: a capital, a trailing space or a copy number is enough
    /// to make it an ordinary volume.
    /// </summary>
    [Theory]
    [InlineData("Agua")]
    [InlineData("agua ")]
    [InlineData("agua(1)")]
    public void A_volume_not_named_exactly_water_does_not_win(string nombre)
    {
        using var n = new NivelPersonaje();
        n.Volumen(nombre, new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        n.H.Step(20);
        Assert.Equal(0, n.C.vecesFinNivelOk);
        Assert.True(n.C.permisoMover);
    }

    [Fact]
    public void Solid_water_alone_ends_the_level_once_with_its_error_line()
    {
        using var n = new NivelPersonaje();
        n.Volumen("agua-solida", new Vector3(1.5f, 0.5f, 0), new Vector3(1, 1, 1), trigger: false);
        n.Derecha(true);
        Hasta(n, () => n.C.vecesFinNivelOk > 0, 200);
        // Contact goes on after the win, and a second count would show up in these steps.
        n.H.Step(60);
        Assert.Equal(1, n.C.vecesFinNivelOk);
        Assert.True(n.H.Log.Contains("Este nivel no esta adaptado con el 'agua que salpica'"));
    }

    [Fact]
    public void Falling_through_the_fog_into_the_water_is_a_loss_and_no_win()
    {
        using var n = new NivelPersonaje();
        // From y 6 the character crosses the fog at about y 4 before the water, whose top is at y
        // 1. The loss therefore comes first, and the restart it begins blocks the win and the
        // splash.
        n.Personaje.Transform.Position = new Vector3(0, 6, 0);
        n.Volumen("inicio perdido en la niebla", new Vector3(0, 4, 0), new Vector3(2, 0.5f, 2));
        n.Volumen("agua", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        n.H.Step(90);
        Assert.True(n.C.ReiniciandoPartida());
        Assert.Equal(0, n.C.vecesFinNivelOk);
        Assert.False(n.C.efectoSalpicar!.ActiveInHierarchy);
    }

    [Fact]
    public void No_win_while_a_restart_runs()
    {
        using var n = new NivelPersonaje();
        // Set by hand before the character touches either kind of water, so both ways of winning
        // are tried during a restart.
        n.C.reiniciandoPartida = true;
        n.Volumen("agua", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        n.Volumen("agua-solida", new Vector3(0, -0.2f, 0), new Vector3(1, 0.6f, 1), trigger: false);
        n.H.Step(20);
        Assert.Equal(0, n.C.vecesFinNivelOk);
    }

    [Fact]
    public void An_explosive_volume_explodes_the_character_once_and_never_during_a_restart()
    {
        using (var n = new NivelPersonaje())
        {
            n.Volumen("Explotar-lava", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
            n.H.Step(20);
            // The character stays inside for 20 steps but the line is logged once. It also shows
            // that no restart was running when the explosion began.
            Assert.Equal(1, n.H.Log.Count("*Explotar* => reiniciandoPartida=False"));
            Assert.True(n.C.ReiniciandoPartida());
        }
        using (var n = new NivelPersonaje())
        {
            n.C.reiniciandoPartida = true;
            n.Volumen("Explotar", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
            n.H.Step(20);
            Assert.False(n.H.Log.Contains("*Explotar*"));
        }
    }

    [Fact]
    public void The_fog_is_one_loss_and_later_losses_are_ignored()
    {
        using var n = new NivelPersonaje();
        // Fog and explosive fill the same space, so the character meets both at once, and the loss
        // by fog has to shut out the explosion.
        n.Volumen("inicio perdido en la niebla", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        n.Volumen("Explotar", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        n.H.Step(20);
        Assert.True(n.C.ReiniciandoPartida());
        Assert.False(n.H.Log.Contains("*Explotar*"));
    }
}

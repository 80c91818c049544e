/*
 * Checks zones that push, brake or crush what touches them, and a body that explosions throw. Most
 * tests place the zone away from the body and call OnTriggerEnter, OnTriggerStay or Update by
 * hand, so the number of contacts is exact. Changes written straight to the velocity can be read
 * at once, but a push needs one more step to show, so the velocity is set first, then the callback
 * runs, then the world steps. The braking zone is tested by walking the character through it
 * instead.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play.Mecanismos;

public class ZonasTests
{
    // An acceleration push of F × step time acts over the next 0.02 s step: F × 0.02 × 0.02.
    const float Empuje500 = 500 * 0.02f * 0.02f;

    /// <summary>
    /// At -1 the sideways speeds shrink to 0.925 of their value, 2 to 1.85 and 1 to 0.925, and the
    /// fall grows to -1.2. The row at -1.6 lies beyond the speed limit for pushing, and the row at
    /// 0 shows that a resting character is not pulled.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, 0.925f, -1.0f - Empuje500)]   // sinking slowly: damped and pulled down
    [InlineData(-1.6f, 1f, -1.6f)]                    // sinking fast: left alone
    [InlineData(1.0f, 1f, 1.0f)]                      // rising: left alone (no factor for rising)
    [InlineData(0f, 1f, 0f)]
    public void Forced_fall_pushes_only_a_slowly_sinking_character(float vy, float factorX, float vyDespues)
    {
        using var w = new Cuerpos();
        var rb = Cuerpos.Cuerpo("Personaje", Vector3.Zero);
        var zona = Cuerpos.Zona<ForzarCaidaPersonaje>("Zona", new Vector3(0, 5, 0));
        w.H.Step();
        rb.Velocity = new Vector3(2, vy, 1);
        zona.OnTriggerStay(rb.GetComponent<Collider>()!);
        // Read before the step because the damping acts during the callback, while the downward
        // push appears after the step.
        Assert.Equal(2 * factorX, rb.Velocity.X, 4);
        Assert.Equal(1 * factorX, rb.Velocity.Z, 4);
        w.H.Step();
        Assert.Equal(vyDespues, rb.Velocity.Y, 3);
    }

    /// <summary>
    /// The zone hangs from a magnet object, whose height decides whether it acts. At 0.03, close to
    /// the character at 0, neither damping nor push happens; at 1 the zone works again.
    /// </summary>
    [Fact]
    public void Forced_fall_rising_factor_and_the_magnet_parent_that_stops_the_push_near_its_height()
    {
        using var w = new Cuerpos();
        var rb = Cuerpos.Cuerpo("Personaje", Vector3.Zero);
        var iman = new GameObject("ImanAbajo (solo arriba) 1");
        iman.Transform.Position = new Vector3(0, 0.03f, 0);
        var zona = Cuerpos.Zona<ForzarCaidaPersonaje>("Zona", new Vector3(0, 5, 0), iman.Transform);
        w.H.Step();
        rb.Velocity = new Vector3(2, -1, 0);
        zona.OnTriggerStay(rb.GetComponent<Collider>()!);
        w.H.Step();
        Assert.Equal((2f, -1f), (rb.Velocity.X, rb.Velocity.Y));

        iman.Transform.Position = new Vector3(0, 1, 0);
        zona.fartorAplicarAlSubir = 0.5f;
        rb.Velocity = new Vector3(0, 1, 0);
        zona.OnTriggerStay(rb.GetComponent<Collider>()!);
        w.H.Step();
        // The rising factor scales the push: 1 - 0.2 × 0.5 = 0.9.
        Assert.Equal(1 - Empuje500 * 0.5f, rb.Velocity.Y, 3);
    }

    /// <summary>
    /// The push follows the sign of the drift: 0.5 becomes 0.7 and -0.3 becomes -0.5. At 0 there is
    /// no direction to follow, and 1.2 is already too fast, while a speed of 1 to the left still
    /// gets the push.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f + Empuje500)]
    [InlineData(1.2f, 1.2f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.3f, -0.3f - Empuje500)]
    [InlineData(-1f, -1f - Empuje500)]
    public void Lift_exit_pushes_a_slow_sideways_drift_on_in_its_own_direction(float vx, float vxDespues)
    {
        using var w = new Cuerpos();
        var rb = Cuerpos.Cuerpo("Personaje", Vector3.Zero);
        var zona = Cuerpos.Zona<SalirAscensor>("Zona", new Vector3(0, 5, 0));
        w.H.Step();
        rb.Velocity = new Vector3(vx, 0, 0);
        zona.OnTriggerEnter(rb.GetComponent<Collider>()!);
        w.H.Step();
        Assert.Equal(vxDespues, rb.Velocity.X, 3);
    }

    [Fact]
    public void Pulley_exit_gives_one_upward_push_on_entry_and_other_bodies_get_nothing()
    {
        using var w = new Cuerpos();
        var rb = Cuerpos.Cuerpo("Personaje", Vector3.Zero);
        var otro = Cuerpos.Cuerpo("Caja", new Vector3(3, 0, 0));
        var zona = Cuerpos.Zona<ImpulsoVerticalSalirPolea>("Zona", new Vector3(0, 5, 0));
        w.H.Step();
        zona.OnTriggerEnter(rb.GetComponent<Collider>()!);
        // A stay after the entry must add nothing, or the speed checked below would be 0.4 instead
        // of 0.2.
        zona.OnTriggerStay(rb.GetComponent<Collider>()!);
        zona.OnTriggerEnter(otro.GetComponent<Collider>()!);
        w.H.Step();
        Assert.Equal(Empuje500, rb.Velocity.Y, 3);
        Assert.Equal(0f, otro.Velocity.Y);
    }

    /// <summary>
    /// The first half runs with the fields untouched and expects the velocity to come out
    /// unchanged, so a zone has no effect until it is configured.
    /// </summary>
    [Fact]
    public void Repeller_scales_the_velocity_on_entry_then_pushes_while_inside_and_does_nothing_by_default()
    {
        using var w = new Cuerpos();
        var rb = Cuerpos.Cuerpo("Personaje", Vector3.Zero);
        var zona = Cuerpos.Zona<RepelerPersonaje>("Zona", new Vector3(0, 5, 0));
        w.H.Step();
        var col = rb.GetComponent<Collider>()!;
        rb.Velocity = new Vector3(3, 1, 0);
        zona.OnTriggerEnter(col);
        zona.OnTriggerStay(col);
        w.H.Step();
        Assert.Equal(new Vector3(3, 1, 0), rb.Velocity);

        zona.mascaraPrimeraFrenada = new Vector3(-2, 0, 0);
        zona.fuerzaRepeler = new Vector3(0, 0, 100);
        zona.OnTriggerEnter(col);
        // A mask of -2 turns 3 into -3, which matches adding speed times mask: 3 + 3 × (-2).
        Assert.Equal(-3f, rb.Velocity.X, 4); // at once: reversed
        zona.OnTriggerStay(col);
        w.H.Step();
        Assert.Equal(100 * 0.02f * 0.02f, rb.Velocity.Z, 4);
    }

    /// <summary>
    /// Update is called by hand with no steps in between, so the grace period is counted in calls:
    /// after the block stops, cayendo survives two and drops on the third. It lets a contact that
    /// arrives just after landing still count as a crush.
    /// </summary>
    [Fact]
    public void Crush_zone_counts_the_fall_for_two_frames_after_the_parent_stops()
    {
        using var n = new NivelPersonaje();
        var bloque = new GameObject("Bloque");
        bloque.Transform.Position = new Vector3(0, 3, 0);
        var rb = bloque.AddComponent<Rigidbody>();
        rb.useGravity = false;
        // Kinematic for the first step, then released so that the velocity set by the test takes
        // hold. With gravity off, the block falls only when the test says so.
        rb.isKinematic = true;
        var zona = Cuerpos.Zona<ExplortarPersonajeSiCaeEncima>("Aplastar", new Vector3(0, 2, 0), bloque.Transform);
        n.H.Step();
        var col = n.Personaje.GetComponent<Collider>()!;

        rb.isKinematic = false;
        n.H.Step();
        rb.Velocity = new Vector3(0, -1, 0);
        zona.Update();
        Assert.True(zona.cayendo);
        rb.Velocity = Vector3.Zero;
        zona.Update();
        zona.Update(); // stopped two frames ago
        Assert.True(zona.cayendo);
        zona.Update(); // three
        Assert.False(zona.cayendo);
        zona.OnTriggerEnter(col);
        Assert.False(n.C.reiniciandoPartida);

        rb.Velocity = new Vector3(0, -1, 0);
        zona.Update();
        // cayendo is true again, so here the height check alone prevents the restart. Setting the
        // correction back to 0 lets the same contact restart the game.
        zona.correcionComprobacionAltura = -2.5f; // the character counts as above the zone
        zona.OnTriggerEnter(col);
        Assert.False(n.C.reiniciandoPartida);
        zona.correcionComprobacionAltura = 0;
        zona.OnTriggerEnter(col);
        Assert.True(n.C.reiniciandoPartida);
    }

    /// <summary>
    /// The zone is centred at x = 1.5 and is 0.5 wide, so a character beyond x = 3 has entered and
    /// left it. The factor must still be 1.05 there, since nothing restores it on leaving.
    /// </summary>
    [Fact]
    public void Braking_zone_sets_the_reversal_factor_on_entry_and_leaving_keeps_it()
    {
        using var n = new NivelPersonaje();
        var zona = Cuerpos.Zona<CambiarFactorFrenadaEnCambioDeSentido>("Frenada", new Vector3(1.5f, 0.5f, 0));
        zona.GetComponent<BoxCollider>()!.size = new Vector3(0.5f, 2, 2);
        n.H.World.GetModule<InputSystem>().Driver.SetKey(KeyCode.RightArrow, true);
        Assert.True(n.H.StepUntil(() => n.C.factorFrenadaEnCambioDeSentido == 1.05f, 100));
        Assert.True(n.H.StepUntil(() => n.Personaje.Transform.Position.X > 3, 100));
        Assert.Equal(1.05f, n.C.factorFrenadaEnCambioDeSentido);
    }

    /// <summary>
    /// The body gets 1.5 per axis, away from the other object; a diagonal offset gives 1.5 on both
    /// axes and is not normalised. The BolaFiltroDerecha exception needs both that parent name and
    /// level 5, so the two rows after it change one condition each and expect the push again.
    /// </summary>
    public static IEnumerable<object[]> Explosiones() => new[]
    {
        // name, other's offset, level (world, level), parent name, horizontal, expected velocity change
        new object[] { "Explotar", new Vector3(0, 1, 0), 0, 1, "", false, new Vector3(0, -1.5f, 0) },
        new object[] { "Explotar", new Vector3(0, -1, 0), 0, 1, "", false, new Vector3(0, 1.5f, 0) },
        new object[] { "ControlRecoger", new Vector3(1, 1, 0), 0, 1, "", true, new Vector3(-1.5f, -1.5f, 0) },
        new object[] { "ControlRecoger", new Vector3(-1, 1, 0), 0, 1, "", true, new Vector3(1.5f, -1.5f, 0) },
        new object[] { "Explotar-pinchos", new Vector3(0, 1, 0), 0, 1, "", false, Vector3.Zero },
        new object[] { "Explotar", new Vector3(0, 1, 0), 0, 5, "BolaFiltroDerecha", false, Vector3.Zero },
        new object[] { "Explotar", new Vector3(0, 1, 0), 0, 4, "BolaFiltroDerecha", false, new Vector3(0, -1.5f, 0) },
        new object[] { "Explotar", new Vector3(0, 1, 0), 0, 5, "Otra", false, new Vector3(0, -1.5f, 0) },
    };

    [Theory]
    [MemberData(nameof(Explosiones))]
    public void Blown_body_is_pushed_away_from_explosions(string nombre, Vector3 offset, int mundo, int nivel, string padre, bool horizontal, Vector3 esperado)
    {
        using var w = new Cuerpos();
        // The selected world and level are static and outlive the test. They are cleared before
        // use and again in the finally, even when an assertion fails, so that other tests do not
        // inherit them.
        GameStatics.Reset();
        GestorPartida.escenarioSel = mundo;
        GestorPartida.nivelSel = nivel;
        try
        {
            var rb = Cuerpos.Cuerpo("Caja", Vector3.Zero);
            var c = rb.GameObject.AddComponent<ForzarImpulsoSiChocaConExplotar>();
            c.aplicarImpulsoHorizontal = horizontal;
            // Rows without a parent name still get a parent, under a neutral name, so the code
            // under test can read it.
            var p = new GameObject(padre.Length > 0 ? padre : "Padre");
            var z = Cuerpos.Volumen(nombre, offset, p.Transform);
            w.H.Step();
            c.OnTriggerEnter(z);
            w.H.Step();
            Assert.Equal(esperado.X, rb.Velocity.X, 3);
            Assert.Equal(esperado.Y, rb.Velocity.Y, 3);
        }
        finally { GameStatics.Reset(); }
    }

    /// <summary>
    /// The same offset with the X axis gives -1.5 on both axes. Here the horizontal part is
    /// replaced by one logged error, and the vertical part must still be applied.
    /// </summary>
    [Fact]
    public void Blown_body_along_z_logs_its_error_and_keeps_only_the_vertical_impulse()
    {
        using var w = new Cuerpos();
        var rb = Cuerpos.Cuerpo("Caja", Vector3.Zero);
        var c = rb.GameObject.AddComponent<ForzarImpulsoSiChocaConExplotar>();
        c.aplicarImpulsoHorizontal = true;
        c.ejeX = false;
        var z = Cuerpos.Volumen("Explotar", new Vector3(1, 1, 0));
        w.H.Step();
        c.OnTriggerEnter(z);
        w.H.Step();
        Assert.Equal(1, w.H.Log.Count("*** ERROR *** Falta implementar ejeZ (tipo como se hace con el ejeX)"));
        Assert.Equal(new Vector3(0, -1.5f, 0), rb.Velocity);
    }
}

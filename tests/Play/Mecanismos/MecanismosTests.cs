/*
 * Tests the mechanisms that move or carry bodies: the carrier zone, the falling tile, the
 * propeller, the self-levelling balance and the pulley. Rules that need exact numbers run in a
 * bare Cuerpos world, where a test sets positions, spins or counters by hand, steps, and reads the
 * result. Behaviour that depends on the character, filters, sounds or level layout runs in the
 * Gimnasio scene. Several tests repeat at different frame times, since the movement must depend on
 * elapsed time and not on the number of frames.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play.Mecanismos;

public class CarrierTests
{
    [Fact]
    public void The_character_always_takes_the_hook_a_second_body_does_not_and_leaving_or_destruction_unhooks()
    {
        using var w = new Cuerpos();
        var carrier = Cuerpos.Zona<ArrastrarPersonaje>("Arrastre", Vector3.Zero);
        var caja = Cuerpos.Cuerpo("Caja", new Vector3(0.5f, 0, 0));
        var otra = Cuerpos.Cuerpo("Otra", new Vector3(-0.5f, 0, 0));
        var estatica = Cuerpos.Volumen("Estatica", new Vector3(0, 0.2f, 0));
        var personaje = Cuerpos.Cuerpo("Personaje", new Vector3(0, 0.3f, 0));
        w.H.Step();
        // The bodies already lie around the zone, so the first step may have hooked one. Clearing
        // the hook gives the hand-made callbacks a known start.
        carrier.objetoArrastrar = null;

        carrier.OnTriggerEnter(estatica);                      // no rigid body: never hooked
        Assert.Null(carrier.objetoArrastrar);
        carrier.OnTriggerEnter(caja.GetComponent<Collider>()!);
        carrier.OnTriggerEnter(otra.GetComponent<Collider>()!); // something is hooked already
        Assert.Same(caja.Transform, carrier.objetoArrastrar);
        // The hook distance is measured when the body is taken: the crate is at 0.5 and the
        // carrier at the origin.
        Assert.Equal(0.5f, carrier.distanciaEnganche, 2);
        // The character takes the hook from a body that holds it, where the second crate had just
        // been refused.
        carrier.OnTriggerEnter(personaje.GetComponent<Collider>()!);
        Assert.Same(personaje.Transform, carrier.objetoArrastrar);
        carrier.OnTriggerExit(caja.GetComponent<Collider>()!);  // not the hooked one
        Assert.Same(personaje.Transform, carrier.objetoArrastrar);

        // No exit callback is given for the destroyed body. Update is called directly and must
        // itself notice that the hooked body is gone.
        GameObject.Destroy(personaje.GameObject);
        carrier.Update();
        Assert.Null(carrier.objetoArrastrar);
    }

    [Fact]
    public void The_hooked_body_moves_by_the_carrier_s_displacement_until_it_is_farther_than_its_hook_distance_plus_a_quarter()
    {
        using var w = new Cuerpos();
        var carrier = Cuerpos.Zona<ArrastrarPersonaje>("Arrastre", Vector3.Zero);
        var caja = Cuerpos.Cuerpo("Caja", new Vector3(0.5f, 0, 0));
        w.H.Step();
        carrier.OnTriggerEnter(caja.GetComponent<Collider>()!);
        // The carrier is moved by hand by (0.3, 0.1), and the next step must add the same
        // displacement to the crate: 0.5 + 0.3 = 0.8 in x and 0 + 0.1 in y.
        carrier.Transform.Position = new Vector3(0.3f, 0.1f, 0);
        w.H.Step();
        Assert.Equal(0.8f, caja.Transform.Position.X, 3);
        Assert.Equal(0.1f, caja.Transform.Position.Y, 3);

        caja.Transform.Position = new Vector3(1.1f, 0.1f, 0); // 0.8 away: beyond 0.5 + 0.25
        w.H.Step();
        Assert.Null(carrier.objetoArrastrar);
    }

    /// <summary>
    /// The platform goes from 68 to 71. The character stands 1.5 to the right of its centre, so it
    /// should end near 72.5; the range allows 0.3 of slip either way.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    public void On_the_gym_platform_the_character_rides_three_units_out_in_one_second(float frame)
    {
        using var g = new Gimnasio(frame);
        g.Llevar(new Vector3(69.5f, 6f, 0));
        // Gives the character time to settle on the platform and be hooked before it departs.
        g.Segundos(0.3f);
        var plataforma = g.Objeto("PlataformaMovil").Transform;
        Assert.Equal(68f, plataforma.Position.X, 3); // waits for the first input
        g.PrimeraEntrada();
        g.Segundos(1.1f);
        Assert.Equal(71f, plataforma.Position.X, 2);
        Assert.InRange(g.Posicion.X, 72.2f, 72.8f);
        Assert.InRange(g.Posicion.Y, 5.9f, 6.1f);
    }

    // The gym platform set back over the ground and sent out 7 at 4.67 a second, faster than the walk, to end
    // flush with the far ground: the character boards it, stops, then walks off its front before it arrives.
    [Theory]
    [InlineData(0.02f, 1.95f)]
    [InlineData(1f / 60, 2.00f)]
    public void A_character_walking_off_the_front_of_a_platform_faster_than_its_walk_is_not_thrown_up_by_it(float frame, float andarDesde)
    {
        using var g = new Gimnasio(frame);
        var m = g.Componente<MoverPlataforma>("PlataformaMovil");
        m.ancho = 7;
        // The 7 units in 1.5 s give 4.67 a second, and the travel runs from x = 64 to 71. With the
        // 1.2 s wait it ends 2.7 s after the start, so both andarDesde values fall while the
        // platform is moving.
        m.tiempoMovimiento = 1.5f;
        m.esperaInicial = 1.2f;
        g.Objeto("PlataformaMovil").Transform.Position = new Vector3(64, 5.5f, 0);
        g.Llevar(new Vector3(60, 6, 0));
        g.Segundos(0.3f);
        float t0 = Time.GameTime, maxY = 0;
        bool subido = false;
        while (Time.GameTime - t0 < 4)
        {
            // Once true it stays true, so slipping back below 65 does not start the walk again
            // before andarDesde.
            subido |= g.Posicion.X >= 65;
            // The right key is held until the character is aboard, released while it rides, and
            // held again from andarDesde on. No separate first input is registered here; this key
            // is the only one given.
            g.Teclas(!subido || Time.GameTime - t0 >= andarDesde);
            g.H.Step();
            maxY = MathF.Max(maxY, g.Posicion.Y);
        }
        // The character's centre rests at 6, so anything above 6.2 at any frame counts as being
        // thrown up. The highest value is kept because a short hop would be over by the end of the
        // loop.
        Assert.True(maxY < 6.2f, "thrown up to " + maxY);
        Assert.True(g.Posicion.X > 75 && MathF.Abs(g.Posicion.Y - 6) < 0.05f, "not on the far ground: " + g.Posicion);
    }
}

public class FallingTileTests
{
    /// <summary>
    /// A contact holding only the collider, which is enough to call the tile's OnCollisionEnter by
    /// hand.
    /// </summary>
    static Collision Contacto(Collider c) => new() { Collider = c };

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    public void The_tile_trembles_one_way_and_drops_0_45_s_after_the_first_touch(float frame)
    {
        using var g = new Gimnasio(frame);
        var baldosa = g.Componente<CaerAlPisar>("Baldosa");
        var rb = g.Componente<Rigidbody>("Baldosa");
        // Slightly above the resting height of 6, so the character drops onto the tile and the
        // touch comes from physics.
        g.Llevar(new Vector3(6, 6.05f, 0));
        Assert.True(g.H.StepUntil(() => baldosa.temblar, 30));
        float t0 = Time.GameTime;
        Assert.Equal(new Vector3(1, 0, 0), baldosa.ejeTemblar);
        float giroPrevio = 0;
        while (Time.GameTime - t0 < 0.4f)
        {
            g.H.Step();
            float giro = rb.Transform.EulerAngles.X;
            // Euler angles may be reported between 0 and 360, so a small negative turn would read
            // as a large one: 350 becomes -10. Without this the comparison with the previous frame
            // would fail.
            giro = giro > 180 ? giro - 360 : giro;
            Assert.True(giro <= giroPrevio + 1e-3f, "the jitter turns one way only");
            giroPrevio = giro;
            Assert.True(rb.isKinematic);
        }
        Assert.True(g.H.StepUntil(() => !rb.isKinematic, 10));
        // The fall is due at 0.45 s, but it is only seen at the end of a frame, so the range
        // leaves up to 0.02 s after it and 0.01 s before it.
        Assert.InRange(Time.GameTime - t0, 0.44f, 0.47f);
        Assert.False(baldosa.temblar);
        g.Segundos(0.5f);
        Assert.True(rb.Transform.Position.Y < 5f, "it fell");
    }

    [Fact]
    public void A_second_touch_does_not_delay_the_fall_and_a_fallen_tile_never_trembles_again()
    {
        using var g = new Gimnasio();
        var baldosa = g.Componente<CaerAlPisar>("Baldosa");
        var rb = g.Componente<Rigidbody>("Baldosa");
        var col = g.Control.GetComponent<Collider>()!;
        baldosa.OnCollisionEnter(Contacto(col));
        g.Segundos(0.2f);
        baldosa.OnCollisionEnter(Contacto(col));
        // This brings the time since the first touch to 0.44 s, and the next wait to 0.48 s, on
        // either side of the 0.45 s delay. Had the second touch restarted it, the fall would come
        // at 0.65 s.
        g.Segundos(0.24f);
        Assert.True(rb.isKinematic);
        g.Segundos(0.04f);
        Assert.False(rb.isKinematic);
        g.Segundos(0.3f);
        baldosa.OnCollisionEnter(Contacto(col));
        Assert.False(baldosa.temblar);
    }
}

public class PropellerTests
{
    /// <summary>
    /// Follows one whole flight: spin, pickup, lift, burst in the Explotar volume and the fall back
    /// to the ground.
    /// </summary>
    [Fact]
    public void The_propeller_spins_lifts_the_character_and_bursts_in_the_volume_above()
    {
        using var g = new Gimnasio();
        GameObject.Destroy(g.H.Find("/Nivel/EscenarioFiltroDerecha/HeliceRoja")!); // this flight takes only the first
        var recoger = g.Componente<RecogerControladorVueloTipo1>("Helice/RecogerHelice");
        var helice = recoger.GameObject;
        float yaw0 = helice.Transform.EulerAngles.Y, t0 = Time.GameTime;
        g.Segundos(0.25f);
        // The spin is 360 degrees a second, so a quarter of a second gives about 90. DeltaAngle
        // keeps the result right when the yaw wraps past 360, and the comparison is to whole
        // degrees.
        Assert.Equal(360 * (Time.GameTime - t0), MathEx.DeltaAngle(yaw0, helice.Transform.EulerAngles.Y), 0);

        var sonidos = g.H.Find("/Sonidos")!.Transform;
        // Play counts come from the shared sound sources, so exactly 1 shows that the sound was
        // started once and not again on later frames.
        int Veces(string s) => sonidos.Find(s)!.GameObject.GetComponent<AudioSource>()!.PlayCount;
        g.PrimeraEntrada();
        g.Llevar(new Vector3(10, 6, 0));
        Assert.True(g.H.StepUntil(() => recoger.activoEnPersonaje, 20));
        Assert.Same(helice, g.Control.controladorVueloTipo1);
        Assert.Equal(1, Veces("RecogerHelice"));
        Assert.True(g.H.StepUntil(() => g.Posicion.Y > 8, 200), "it flies");
        Assert.True(g.H.StepUntil(() => !helice.ActiveSelf, 300), "it bursts");
        Assert.Equal(1, Veces("RecogerFiltro"));
        Assert.False(recoger.controlAparecerDesaparecer!.activo);
        var explosion = recoger.explosion!;
        Assert.True(explosion.ActiveInHierarchy);
        // The explosion has been moved out to the level itself. As a child of the propeller, which
        // is now switched off, it would be inactive too.
        Assert.Same(g.H.Find("/Nivel")!.Transform, explosion.Transform.Parent);
        Assert.InRange(Vector3.Distance(explosion.Transform.Position, new Vector3(10, 11, 0)), 0, 1f);
        Assert.True(g.H.StepUntil(() => g.Cuerpo.Velocity.Y < -1, 200), "and the character falls back");
        Assert.True(g.H.StepUntil(() => g.Posicion.Y < 6.1f, 300));
        // Its burst removes itself once its particles are gone.
        Assert.True(g.H.StepUntil(() => !explosion.Alive(), 200));
    }

    [Fact]
    public void A_second_propeller_replaces_the_first_which_is_switched_off_for_good()
    {
        using var g = new Gimnasio();
        // The red propeller hangs over the same spot and would take over during this flight, as
        // another test here shows, so it is removed.
        GameObject.Destroy(g.H.Find("/Nivel/EscenarioFiltroDerecha/HeliceRoja")!);
        g.PrimeraEntrada();
        var primera = g.Componente<RecogerControladorVueloTipo1>("Helice/RecogerHelice");
        var segunda = Templates.Instantiate("Helice", g.H.Find("/Nivel/Mecanismos")!.Transform)!;
        // Straight above the first propeller, so the character is carried up into it.
        segunda.Transform.Position = new Vector3(10, 8.2f, 0);
        g.Llevar(new Vector3(10, 6, 0));
        var r2 = segunda.Transform.Find("RecogerHelice")!.GameObject.GetComponent<RecogerControladorVueloTipo1>()!;
        Assert.True(g.H.StepUntil(() => r2.activoEnPersonaje, 200));
        // The whole first propeller is switched off, not just its pickup. Its activo flag is
        // cleared as well, which is what keeps a burst propeller off when the filters change.
        Assert.False(primera.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(primera.controlAparecerDesaparecer!.activo);
        Assert.True(r2.controlAparecerDesaparecer!.activo);
        Assert.Same(r2.GameObject, g.Control.controladorVueloTipo1);
    }

    /// <summary>
    /// Two reasons for being hidden must stay apart. The right filter hides the propeller only
    /// while it is on, but a burst clears activo, and after that switching the filter on and off
    /// must not show it again.
    /// </summary>
    [Fact]
    public void The_red_layer_s_propeller_vanishes_with_red_and_once_burst_no_filter_brings_it_back()
    {
        using var g = new Gimnasio();
        var filtros = g.H.Find("/Menu/FiltrosColor")!.GetComponent<ControlFiltrosColor>()!;
        var raiz = g.H.Find("/Nivel/EscenarioFiltroDerecha/HeliceRoja")!;
        var recoger = raiz.Transform.Find("RecogerHelice")!.GetComponent<RecogerControladorVueloTipo1>()!;
        filtros.ActivarFiltroDerecha();
        g.Segundos(0.5f);
        Assert.False(raiz.ActiveSelf);
        filtros.DesactivarFiltroDerecha();
        g.Segundos(0.5f);
        Assert.True(raiz.ActiveSelf);

        recoger.OnTriggerEnter(g.Componente<Collider>("Explotar"));
        Assert.False(recoger.controlAparecerDesaparecer!.activo);
        filtros.ActivarFiltroDerecha();
        g.Segundos(0.5f);
        filtros.DesactivarFiltroDerecha();
        g.Segundos(0.5f);
        // Checked through the hierarchy, so it holds whether the pickup itself or its parent is
        // the object switched off.
        Assert.False(recoger.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The character is only placed on the first propeller; the flight itself brings it into the
    /// red one. The handover must retire the first just as it does between two ordinary propellers.
    /// </summary>
    [Fact]
    public void Flying_up_from_the_first_propeller_takes_the_red_one_over()
    {
        using var g = new Gimnasio();
        g.PrimeraEntrada();
        var primera = g.Componente<RecogerControladorVueloTipo1>("Helice/RecogerHelice");
        var roja = g.H.Find("/Nivel/EscenarioFiltroDerecha/HeliceRoja/RecogerHelice")!.GetComponent<RecogerControladorVueloTipo1>()!;
        g.Llevar(new Vector3(10, 6, 0));
        Assert.True(g.H.StepUntil(() => primera.activoEnPersonaje, 20));
        Assert.True(g.H.StepUntil(() => roja.activoEnPersonaje, 200), "reaches the red one at " + g.Posicion);
        Assert.False(primera.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(primera.controlAparecerDesaparecer!.activo);
        Assert.Same(roja.GameObject, g.Control.controladorVueloTipo1);
    }

    [Fact]
    public void A_pickup_burst_before_it_is_taken_is_simply_gone()
    {
        using var g = new Gimnasio();
        var recoger = g.Componente<RecogerControladorVueloTipo1>("Helice/RecogerHelice");
        recoger.OnTriggerEnter(g.Componente<Collider>("Explotar"));
        Assert.False(recoger.GameObject.ActiveSelf);
        // The same spot where the other tests pick the propeller up, so an empty
        // controladorVueloTipo1 shows that it can no longer be taken.
        g.Llevar(new Vector3(10, 6, 0));
        g.Segundos(0.3f);
        Assert.Null(g.Control.controladorVueloTipo1);
    }
}

public class BalanceAndPulleyTests
{
    /// <summary>
    /// Builds a wheel that can turn only about z, without gravity or angular drag, so its turn
    /// comes only from the tested component or from a spin set by the test. The component goes on
    /// last, when the body and collider already exist.
    /// </summary>
    static (Rigidbody rb, T c) Rueda<T>(Cuerpos w, Quaternion giro) where T : Component, new()
    {
        var go = new GameObject("Rueda");
        go.Transform.LocalRotation = giro;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.angularDrag = 0;
        rb.constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        go.AddComponent<BoxCollider>().size = new Vector3(1, 0.2f, 1);
        return (rb, go.AddComponent<T>());
    }

    static Quaternion GiroZ(float grados) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, grados * MathF.PI / 180);
    /// <summary>
    /// The inverse of GiroZ. For a rotation about z alone, the quaternion's Z is the sine of half
    /// the angle, so 30 degrees gives 0.2588 and back again. It holds only for pure z rotations
    /// within 180 degrees either way.
    /// </summary>
    static float Grados(Transform t) => 2 * MathF.Asin(t.LocalRotation.Z) * 180 / MathF.PI;

    [Theory]
    // z = 0.02: 0.76° a sixtieth of a second; z = 0.5: the cap, 1.15° a sixtieth; both rates per second.
    [InlineData(0.02f, 0.76f)]
    [InlineData(0.5f, 1.15f)]
    [InlineData(-0.5f, 1.15f)]
    public void The_balance_turns_back_to_level_at_a_rate_per_second_whatever_the_frame_rate(float z, float gradosPorSexagesimo)
    {
        float[] despues = new float[2];
        var frames = new[] { 0.02f, 1f / 60 };
        for (int k = 0; k < 2; k++)
        {
            // Declared inside the loop so that the first world is disposed of before the second is
            // built.
            using var w = new Cuerpos(frames[k]);
            float grados0 = 2 * MathF.Asin(z) * 180 / MathF.PI;
            var (rb, _) = Rueda<BalanzaBuscaPosHorizontal>(w, GiroZ(grados0));
            if (k == 0)
            {
                // One physics step of 0.02 s: 1.2 sixtieths.
                w.H.Step();
                // With z = 0.02 the wheel starts at 2.29 degrees and one step takes off 0.76 * 1.2
                // = 0.91, leaving 1.38. With z = 0.5 it goes from 60 to 58.62. The lower limit of
                // 0 means the balance must not swing past level.
                Assert.Equal(MathF.Max(0, MathF.Abs(grados0) - gradosPorSexagesimo * 1.2f), MathF.Abs(Grados(rb.Transform)), 2);
                // The rest of the 0.2 s, so that both frame times are compared after the same
                // total time.
                w.H.StepSeconds(0.2f - 0.02f);
            }
            else w.H.StepSeconds(0.2f);
            despues[k] = Grados(rb.Transform);
        }
        Assert.Equal(despues[0], despues[1], 3);
    }

    [Fact]
    public void The_balance_snaps_level_near_zero_and_waits_while_it_spins()
    {
        using var w = new Cuerpos();
        // About 1.38 degrees, more than the 0.91 that one step removes at z = 0.02, so reaching
        // the exact identity in one step takes a snap and not just the usual turn.
        var (rb, _) = Rueda<BalanzaBuscaPosHorizontal>(w, GiroZ(2 * MathF.Asin(0.012f) * 180 / MathF.PI));
        w.H.Step();
        Assert.Equal(Quaternion.Identity, rb.Transform.LocalRotation);

        rb.Transform.LocalRotation = GiroZ(20);
        w.H.Step();
        // A spin away from level. If the balance kept correcting during it, the angle would not
        // simply grow by the 0.57 degrees that 0.5 rad/s gives in one step.
        rb.AngularVelocity = new Vector3(0, 0, 0.5f);
        float antes = Grados(rb.Transform);
        w.H.Step();
        Assert.True(Grados(rb.Transform) > antes, "spinning: only the spin turns it");
        Assert.True(w.H.Log.Count("angularVelocity.z=") > 0);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    public void The_pulley_integrates_its_turn_in_the_physics_step(float frame)
    {
        using var w = new Cuerpos(frame);
        var (rb, polea) = Rueda<ControlPoleaGiratoria>(w, Quaternion.Identity);
        w.H.Step();
        rb.AngularVelocity = new Vector3(0, 0, 1);
        w.H.StepSeconds(1f);
        // A spin of 1 rad/s held for one second must add up to about 1 radian at all three frame
        // times. The full travel is two turns, about 12.57 radians.
        Assert.Equal(1f, polea.giroAcumulado, 1);
        Assert.Equal(2 * 2 * MathF.PI, polea.giroAcumuladoRecorridoCompleto, 4);
    }

    [Fact]
    public void The_pulley_stops_dead_at_the_end_of_its_travel_and_is_nudged_back_from_beyond()
    {
        using var w = new Cuerpos();
        var (rb, polea) = Rueda<ControlPoleaGiratoria>(w, Quaternion.Identity);
        w.H.Step();
        float fin = polea.giroAcumuladoRecorridoCompleto;
        // Only 0.001 short of the end, while one step at 1 rad/s adds 0.02, so the next step
        // crosses it and must brake the wheel to a stop.
        polea.giroAcumulado = fin - 0.001f;
        rb.AngularVelocity = new Vector3(0, 0, 1);
        w.H.Step();
        Assert.Equal(1, w.H.Log.Count("FRENAR"));
        Assert.Equal(0f, rb.AngularVelocity.Z, 3);

        polea.giroAcumulado = fin + 0.5f;
        w.H.Step();
        Assert.Equal(1, w.H.Log.Count("RETORNO"));
        // The nudge always points back into the travel: negative past the end here, and positive
        // before the start below. The log count is cumulative, so the second nudge brings it to 2.
        Assert.Equal(-ControlPoleaGiratoria.Retorno, rb.AngularVelocity.Z, 3);
        w.H.Step(); // turning back fast enough: no more nudges
        Assert.Equal(1, w.H.Log.Count("RETORNO"));

        // Resting before the start: nudged forward.
        polea.giroAcumulado = -0.5f;
        rb.AngularVelocity = Vector3.Zero;
        w.H.Step();
        Assert.Equal(2, w.H.Log.Count("RETORNO"));
        Assert.Equal(ControlPoleaGiratoria.Retorno, rb.AngularVelocity.Z, 3);
    }

    [Fact]
    public void An_asleep_pulley_wheel_counts_no_turn_from_the_spin_it_kept()
    {
        using var w = new Cuerpos();
        var (rb, polea) = Rueda<ControlPoleaGiratoria>(w, Quaternion.Identity);
        var peso = new GameObject("Peso").Transform;
        polea.contrapeso = peso;
        w.H.Step();
        // Half way along the travel, so neither the brake nor the nudges at the ends can affect
        // the wheel.
        polea.giroAcumulado = polea.giroAcumuladoRecorridoCompleto / 2;
        // Below the sleep threshold, with no drag: it falls asleep still holding the spin.
        rb.AngularVelocity = new Vector3(0, 0, -0.02f);
        Assert.True(w.H.StepUntil(() => rb.IsSleeping, 500), "the wheel never fell asleep");
        Assert.NotEqual(0f, rb.AngularVelocity.Z);
        float antes = polea.giroAcumulado, alto = peso.LocalPosition.Y;
        // If the kept spin were still counted, 2 s at 0.02 rad/s would add 0.04 to the turn, which
        // the five-decimal comparison would catch.
        w.H.StepSeconds(2f);
        Assert.Equal(antes, polea.giroAcumulado, 5);
        Assert.Equal(alto, peso.LocalPosition.Y, 5);
    }

    [Fact]
    public void The_counterweight_and_ropes_follow_the_travel_and_the_follower_wheels_copy_the_turn()
    {
        using var w = new Cuerpos();
        var (rb, polea) = Rueda<ControlPoleaGiratoria>(w, Quaternion.Identity);
        var cuerda = new GameObject("Cuerda").Transform;
        var peso = new GameObject("Peso").Transform;
        var rueda2 = new GameObject("Rueda2").Transform;
        polea.cuerdasContrapeso = new[] { cuerda };
        polea.contrapeso = peso;
        polea.poleaReferencia = rb.Transform;
        polea.poleasGiranComoPoleaReferencia = new[] { rueda2 };
        w.H.Step();
        Assert.Equal((2f, 2.5f, 0.75f), (cuerda.LocalPosition.Y, cuerda.LocalScale.Y, peso.LocalPosition.Y));
        // Half the travel gives the midpoint of each range: the weight goes from 0.75 to 2 and so
        // sits at 1.375, while the rope has shortened from 2.5 to 1.875.
        polea.giroAcumulado = polea.giroAcumuladoRecorridoCompleto / 2;
        rb.Transform.LocalRotation = GiroZ(30);
        w.H.Step();
        Assert.Equal(2.31f, cuerda.LocalPosition.Y, 3);
        Assert.Equal(1.875f, cuerda.LocalScale.Y, 3);
        Assert.Equal(1.375f, peso.LocalPosition.Y, 3);
        // A dot product close to 1 means the two rotations are the same, apart from rounding.
        Assert.True(Quaternion.Dot(rb.Transform.Rotation, rueda2.Rotation) > 0.9999f);
        // Far past the end, the weight must stop at its top height of 2 and not carry on in
        // proportion.
        polea.giroAcumulado = polea.giroAcumuladoRecorridoCompleto * 3;
        w.H.Step();
        Assert.Equal(2f, peso.LocalPosition.Y, 3);
    }

    [Fact]
    public void On_final_0_in_the_Pinyata_mode_the_travel_is_two_turns_over_2_3()
    {
        using var w = new Cuerpos();
        GameStatics.Reset();
        GestorPartida.tipoJuegoSel = 1;
        GestorPartida.escenarioSel = 0;
        // The level number is looked up from its scene name, so the test does not depend on where
        // final-0 stands in the list. The selection has to be in place before the step that starts
        // the pulley.
        GestorPartida.nivelSel = Array.IndexOf(GestorPartida.nombreEscenaEnMotorDelNivel[0], "final-0");
        try
        {
            var (_, polea) = Rueda<ControlPoleaGiratoria>(w, Quaternion.Identity);
            w.H.Step();
            // Two turns divided by 2.3, about 5.46 radians in place of 12.57.
            Assert.Equal(2 / 2.3f * 6.2831855f, polea.giroAcumuladoRecorridoCompleto, 4);
        }
        finally { GameStatics.Reset(); }
    }

    [Fact]
    public void Stepping_on_the_gym_pulley_arm_turns_the_wheel_and_lifts_the_counterweight()
    {
        using var g = new Gimnasio();
        var polea = g.Componente<ControlPoleaGiratoria>("Polea/Rueda");
        var peso = g.Objeto("Polea/Contrapeso/Peso").Transform;
        g.Llevar(new Vector3(42.4f, 6f, 0));
        g.Segundos(1f);
        // Here the character's weight on the arm turns the wheel. With a travel of two turns, 0.2
        // radians would already lift the counterweight by about 0.02 from its start at 0.75, hence
        // the 0.76 below.
        Assert.True(polea.giroAcumulado > 0.2f, "giro " + polea.giroAcumulado);
        Assert.True(peso.LocalPosition.Y > 0.76f);
    }
}

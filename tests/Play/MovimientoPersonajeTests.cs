/*
 * Checks how the character turns input into speed, drag, facing and losses, in a small level
 * stepped one physics step of 0.02 s per frame. A test sets fields, keys, position or velocity
 * first and then calls Step, which is when the character reads them. Results come from Sonda, the
 * velocity and drag left by the character's own physics step before the simulation, or from V, the
 * body's velocity after the whole frame. Each level resets the game's static state when it is
 * built and disposed, so a test must not carry static state from one level to the next.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class MovimientoPersonajeTests
{
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(0, -1, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void Right_input_drives_along_the_play_axis_up_to_the_cap(float avanceX, float avanceZ, bool derecha)
    {
        using var n = new NivelPersonaje();
        // One of the two is 0 and the other is 1 or -1: together they name the play axis and which
        // way along it "right" leads.
        n.C.avanceX = avanceX;
        n.C.avanceZ = avanceZ;
        var inicio = n.Personaje.Transform.Position;
        if (derecha) n.Derecha(true); else n.Izquierda(true);
        float signo = derecha ? 1 : -1, maximo = 0;
        for (int i = 0; i < 60; i++)
        {
            n.H.Step(1);
            var s = n.Sonda.v;
            // The peak is taken over all 60 steps, so a brief overshoot of the cap fails even if
            // the final speed is right.
            maximo = MathF.Max(maximo, MathF.Abs(avanceX != 0 ? s.X : s.Z));
        }
        var v = n.Sonda.v;
        // Along the axis, the way the input and the axis say, never above the cap; across it: nothing.
        float along = v.X * avanceX + v.Z * avanceZ;
        // Both signs cancel here. With avanceX -1 and right held, v.X is -4, along is 4 and signo
        // is 1, giving 4; with avanceX 1 and left held, v.X and along are -4 and signo is -1,
        // giving 4 again.
        Assert.InRange(along * signo, 3.9f, 4.0001f);
        Assert.InRange(maximo, 3.9f, 4.0001f);
        Assert.Equal(0f, avanceX != 0 ? v.Z : v.X, 2);
        var d = n.Personaje.Transform.Position - inicio;
        // 60 steps are 1.2 s, or 4.8 units at full speed; the limit of 3 leaves room for the
        // run-up.
        Assert.True((avanceX != 0 ? d.X * avanceX : d.Z * avanceZ) * signo > 3f, "recorrido " + d);
        Assert.True(n.C.animator!.GetBool("Andar"));
        // The facing target: 0 (right) or 180 (left), corrected for the axis.
        float esperado = (derecha ? 0 : 180) + (avanceX == -1 ? 180 : 0) + (avanceZ == 1 ? -90 : 0) + (avanceZ == -1 ? 90 : 0);
        Assert.Equal(esperado, n.C.rotacionObjetivoEjeYActual);
    }

    [Fact]
    public void Drive_on_X_is_stronger_on_the_ground_than_on_Z()
    {
        using var n = new NivelPersonaje();
        n.Derecha(true);
        n.H.Step(1);
        float dvX = n.V.X;

        // The first speed is already stored, because building a second level resets the static
        // state while the first is still open.
        using var z = new NivelPersonaje();
        z.C.avanceX = 0; z.C.avanceZ = 1;
        z.Derecha(true);
        z.H.Step(1);
        // X: 500 × 1.1 × 1.2 × dt per step of dt; Z: 500 × dt (the walk drag may take up to 1 %).
        Assert.InRange(dvX, 0.2613f, 0.2641f);
        Assert.InRange(z.V.Z, 0.1979f, 0.2001f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    public void Reversal_on_the_ground_brakes_by_the_factor(float factor, bool ejeX)
    {
        using var n = new NivelPersonaje();
        if (!ejeX) { n.C.avanceX = 0; n.C.avanceZ = 1; }
        n.Derecha(true);
        n.H.Step(60);
        // Set only after 60 steps of walking, when the speed is at the cap of 4, so that the
        // factor acts on a known value.
        n.C.factorFrenadaEnCambioDeSentido = factor;
        // Releasing one key and pressing the other before the same Step makes the input flip from
        // 1 to -1 with no idle step between.
        n.Derecha(false);
        n.Izquierda(true);
        n.H.Step(1);
        float v = ejeX ? n.Sonda.v.X : n.Sonda.v.Z;
        if (factor == 0) Assert.Equal(0f, v);      // stopped; the drive back comes with the step
        else Assert.InRange(v, 3.9f, 4.0001f);     // kept
    }

    [Fact]
    public void Reversal_in_the_air_stops_on_X_but_not_on_Z()
    {
        using var x = new NivelPersonaje();
        x.Derecha(true);
        x.H.Step(60);
        // A factor of 1 would keep the whole speed on the ground, so the 0 expected below shows
        // that the factor is not used for X in the air.
        x.C.factorFrenadaEnCambioDeSentido = 1;
        // Lifting the body to y 3 with an upward speed takes it off the floor before the reversal
        // is read.
        x.Personaje.Transform.Position = new Vector3(0, 3, 0);
        x.Rb.Velocity = new Vector3(4, 3, 0);
        x.Derecha(false);
        x.Izquierda(true);
        x.H.Step(1);
        Assert.Equal(0f, x.Sonda.v.X);

        using var z = new NivelPersonaje();
        z.C.avanceX = 0; z.C.avanceZ = 1;
        z.Derecha(true);
        z.H.Step(60);
        z.Personaje.Transform.Position = new Vector3(0, 3, 0);
        z.Rb.Velocity = new Vector3(0, 3, 4);
        z.Derecha(false);
        z.Izquierda(true);
        z.H.Step(1);
        // The same reversal along Z leaves the speed of 4 untouched in the step where X drops to
        // 0.
        Assert.Equal(4f, z.Sonda.v.Z, 4);
    }

    [Fact]
    public void Reversal_on_a_ramp_in_the_air_brakes_by_the_factor()
    {
        using var n = new NivelPersonaje();
        n.Derecha(true);
        n.H.Step(60);
        // Set by hand, since the level has only a flat floor. With it the airborne reversal uses
        // the factor, 4 × 0.5 = 2, where a plain one along X stops dead.
        n.C.bajandoRampa = true;
        n.C.factorFrenadaEnCambioDeSentido = 0.5f;
        n.Personaje.Transform.Position = new Vector3(0, 3, 0);
        n.Rb.Velocity = new Vector3(4, -3, 0);
        n.Derecha(false);
        n.Izquierda(true);
        n.H.Step(1);
        Assert.Equal(2f, n.Sonda.v.X, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Speed_above_the_cap_is_clamped_with_or_without_input(bool conEntrada)
    {
        using var n = new NivelPersonaje();
        // 7 is well above the cap of 4, and the velocity is set directly because the drive alone
        // does not go past the cap.
        n.Rb.Velocity = new Vector3(7, 0, 0);
        n.Derecha(conEntrada);
        n.H.Step(1);
        Assert.Equal(4f, n.Sonda.v.X, 4);

        // Without the cap (spikes) nothing holds it, and no drive is added above it either way.
        n.C.limitacionVelocidadHorizontalActiva = false;
        // The speed has to be set again, because the step before cut it to 4.
        n.Rb.Velocity = new Vector3(7, 0, 0);
        n.H.Step(1);
        Assert.Equal(7f, n.Sonda.v.X, 4);
    }

    [Fact]
    public void Speed_off_the_play_axis_is_not_capped()
    {
        using var n = new NivelPersonaje();
        n.Rb.Velocity = new Vector3(0, 0, 6);
        n.H.Step(1);
        // Read from Sonda, before the simulation can apply drag, so the 6 must come through
        // unchanged although it exceeds the cap of the X axis.
        Assert.Equal(6f, n.Sonda.v.Z, 4);
    }

    /// <summary>
    /// Idle on the ground the drag is 3 with factor 0 and 1 with factor 1. Walking gives 0.5. In
    /// the air or catapulted it is 0.1, with or without input, so those two states win over both
    /// others.
    /// </summary>
    [Theory]
    [InlineData("quieto suelo", 0f, false, false, false, 3f)]
    [InlineData("quieto suelo frenada", 1f, false, false, false, 1f)]
    [InlineData("quieto catapultado", 0f, false, true, false, 0.1f)]
    [InlineData("quieto aire", 0f, false, false, true, 0.1f)]
    [InlineData("andando", 0f, true, false, false, 0.5f)]
    [InlineData("andando catapultado", 0f, true, true, false, 0.1f)]
    [InlineData("aire con entrada", 0f, true, false, true, 0.1f)]
    public void Drag_follows_the_state(string caso, float frenada, bool entrada, bool catapultado, bool aire, float esperado)
    {
        using var n = new NivelPersonaje();
        n.C.factorFrenadaEnCambioDeSentido = frenada;
        n.C.catapultado = catapultado;
        n.C.factorReduccionMovimientoHorizontalAlCatapultar = 1;
        n.Derecha(entrada);
        // The lift comes last before the Step, so the character is clear of the floor when it
        // chooses its drag.
        if (aire)
        {
            n.Personaje.Transform.Position = new Vector3(0, 3, 0);
            n.Rb.Velocity = new Vector3(0, 3, 0);
        }
        n.H.Step(1);
        Assert.True(MathF.Abs(n.Sonda.drag - esperado) < 1e-5f, caso + ": " + n.Sonda.drag);
    }

    [Fact]
    public void Input_is_halved_only_when_rising_or_falling_fast()
    {
        using var n = new NivelPersonaje();
        n.Derecha(true);
        n.Personaje.Transform.Position = new Vector3(0, 3, 0);
        // A vertical speed of 0.4 keeps the full input and 2 halves it, so the threshold for
        // rising lies between them. The velocity is written again before the second step because
        // gravity has changed it meanwhile.
        n.Rb.Velocity = new Vector3(0, 0.4f, 0);
        n.H.Step(1);
        Assert.Equal(1f, n.C.movimientoHorizontal);
        n.Rb.Velocity = new Vector3(0, 2f, 0);
        n.H.Step(1);
        Assert.Equal(0.5f, n.C.movimientoHorizontal);
    }

    [Fact]
    public void First_input_is_reported_once_and_only_while_moving_is_allowed()
    {
        using var n = new NivelPersonaje(permiso: false);
        n.Derecha(true);
        n.H.Step(20);
        Assert.True(n.Cargador.EsperandoActividadUsuario());
        Assert.Equal(0, n.C.avisosActividadUsuario);

        // The key is still held from before, so the permission alone is enough to let the waiting
        // input be reported.
        n.C.permisoMover = true;
        n.H.Step(20);
        Assert.False(n.Cargador.EsperandoActividadUsuario());
        n.Derecha(false);
        n.H.Step(5);
        // A new press in the other direction must not raise the count above 1.
        n.Izquierda(true);
        n.H.Step(20);
        Assert.Equal(1, n.C.avisosActividadUsuario);
    }

    [Fact]
    public void No_input_reports_nothing_and_the_character_comes_to_rest()
    {
        using var n = new NivelPersonaje();
        n.H.Step(50);
        Assert.True(n.Cargador.EsperandoActividadUsuario());
        Assert.True(n.C.animator!.GetBool("Parar"));
        Assert.InRange(n.Personaje.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Controller_axis_and_touch_add_up_and_are_clamped()
    {
        using var n = new NivelPersonaje();
        // Touch gives 1 and the key gives 1; their sum of 2 must come out as 1, or using both
        // would double the drive.
        n.C.movimientoHorizontalTouch = 1;
        n.Derecha(true);
        n.H.Step(1);
        Assert.Equal(1f, n.C.movimientoHorizontalAxisRaw);
        Assert.Equal(1f, n.C.movimientoHorizontal);
        Assert.False(n.Cargador.EsperandoActividadUsuario());
    }

    [Fact]
    public void Walking_along_X_pulls_the_character_back_onto_its_lane()
    {
        using var n = new NivelPersonaje();
        // The lane is z 0. Starting 0.3 beside it, 80 steps (1.6 s) of walking must bring the
        // character within 0.02.
        n.Personaje.Transform.Position = new Vector3(0, 0.5f, 0.3f);
        n.Derecha(true);
        n.H.Step(80);
        Assert.InRange(n.Personaje.Transform.Position.Z, -0.02f, 0.02f);
    }

    [Fact]
    public void Nothing_moves_while_moving_is_not_allowed_or_a_restart_runs()
    {
        using var n = new NivelPersonaje();
        n.C.permisoMover = false;
        n.Derecha(true);
        n.H.Step(20);
        Assert.InRange(n.V.X, -0.01f, 0.01f);

        // Permission is back and the key is still down, so only the restart flag can be holding
        // the character now.
        n.C.permisoMover = true;
        n.C.reiniciandoPartida = true;
        n.H.Step(20);
        Assert.InRange(n.V.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Falling_below_the_level_is_a_loss_only_while_moving_is_allowed()
    {
        using (var n = new NivelPersonaje())
        {
            n.C.permisoMover = false;
            // The floor reaches from y -1 to y 0, so y -30 is far below the level without having
            // to wait for a fall.
            n.Personaje.Transform.Position = new Vector3(0, -30, 0);
            n.H.Step(2);
            Assert.False(n.C.ReiniciandoPartida());
        }
        using (var n = new NivelPersonaje())
        {
            n.Personaje.Transform.Position = new Vector3(0, -30, 0);
            n.H.Step(2);
            Assert.True(n.C.ReiniciandoPartida());
            // The loss also costs the first-attempt result.
            Assert.False(n.C.ConseguidoEnElPrimerIntento());
        }
    }

    [Fact]
    public void A_facing_turn_to_the_same_target_is_not_restarted_and_zero_turns_at_once()
    {
        using var n = new NivelPersonaje();
        // A duration of 0 must take effect inside the call, so the angle is read with no Step
        // between.
        n.C.RotacionPersonaje(90, 0);
        Assert.Equal(90f, n.Personaje.Transform.LocalEulerAngles.Y, 1);
        n.C.RotacionPersonaje(180, 1f);
        n.H.Step(10);
        // 10 steps are 0.2 s of a 1 s turn from 90 to 180, so the angle must lie between the two.
        // The 60 steps after the repeated call are enough to reach 180.
        var aMedias = n.Personaje.Transform.LocalEulerAngles.Y;
        n.C.RotacionPersonaje(180, 1f);
        n.H.Step(60);
        Assert.InRange(aMedias, 95f, 175f);
        Assert.Equal(180f, n.Personaje.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void A_missing_model_or_animator_is_logged_and_the_character_still_moves()
    {
        // The callback runs before the level's first Step, so the identity component finds the
        // array already empty when it comes to build the model.
        using var n = new NivelPersonaje(alInstanciar: p => p.GetComponent<IdentidadPetardo>()!.prefabsTipoPetardo = Array.Empty<GameObject>());
        Assert.Null(n.Personaje.Transform.Find("personaje"));
        Assert.Contains(n.H.Log.Errors, e => e.Contains("sin modelos de petardo"));
        n.Derecha(true);
        n.H.Step(30);
        Assert.True(n.V.X > 3f);
        n.Derecha(false);
        n.Rb.Velocity = new Vector3(0, 3, 0);
        n.H.Step(60);
        // More than 90 steps of walking and jumping without an animator must leave one log entry,
        // not one per frame.
        Assert.Equal(1, n.H.Log.Count("ControlPersonaje sin Animator conectado"));
    }
}

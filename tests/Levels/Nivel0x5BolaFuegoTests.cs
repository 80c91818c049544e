/*
 * Plays level 0x5 on the real game and watches the fireball's rigidbody while scripted keys drive
 * the firecracker. Three cases are covered: the ball held until the first key, a winning run that
 * leaves it pushed off at the corner, and a run with a pause that loses. Each test builds and
 * disposes its own game.
 */
using Tindrel.Tests.Integration;
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>Level 0x5's fireball: held until play starts, down its chute, along the lane, stopped and pushed off at the corner.</summary>
public class Nivel0x5BolaFuegoTests
{
    static Rigidbody Bola(JuegoReal p) => p.H.Find("/Nivel/Escenario/BolaFuego")!.GetComponent<Rigidbody>()!;

    [Fact]
    public void The_fireball_waits_for_the_first_input_then_falls_within_two_checks()
    {
        using var p = new JuegoReal("0x5");
        var bola = Bola(p);
        var inicio = bola.Transform.Position;
        // With no key for 1.5 s the ball must not move at all, although play is already allowed:
        // input releases it, not time.
        p.H.StepSeconds(1.5f);
        Assert.True(p.Personaje.permisoMover);
        Assert.False(bola.useGravity);
        Assert.Equal(inicio, bola.Transform.Position);
        p.Tecla(KeyCode.RightArrow, true);
        float t0 = Time.GameTime;
        Assert.True(p.H.StepUntil(() => bola.useGravity, 20));
        Assert.InRange(Time.GameTime - t0, 0.1f, 0.22f);
    }

    [Fact]
    public void The_clean_route_stays_ahead_of_the_fireball_which_is_pushed_off_at_the_corner()
    {
        using var p = new JuegoReal("0x5");
        var bola = Bola(p);
        float zMin = float.MaxValue;
        // Sampled before each frame, since the final position alone would not show a ball that
        // overshot and came back.
        p.H.BeforeFrame += () => zMin = MathF.Min(zMin, bola.Transform.Position.Z);
        Assert.Equal(JuegoReal.Final.Agua, p.Jugar(JuegoReal.Ganar("0x5")));
        Assert.Equal(RigidbodyConstraints.FreezePositionZ, bola.constraints);
        Assert.InRange(bola.Transform.Position.Z, -0.1f, 0.1f);
        Assert.True(zMin > -0.1f, "held on the path, never past it");
        Assert.True(bola.Transform.Position.X < -1f, "pushed off the corner's edge: " + bola.Transform.Position);
        Assert.False(p.H.Log.Contains("*Explotar*"));
    }

    [Fact]
    public void Dawdling_on_the_lane_lets_the_fireball_catch_the_firecracker()
    {
        using var p = new JuegoReal("0x5");
        // Right is let go at 0.4 s and pressed again at 3 s.
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar("0:R 0.4:- 3:R", 6));
        Assert.True(p.H.Log.Contains("*Explotar*"));
        Assert.InRange(p.Pos.Z, 1.5f, 5f);
    }
}

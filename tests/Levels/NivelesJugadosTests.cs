using Tindrel.Tests.Integration;
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Levels;

/// <summary>Each level played on the harness with scripted input, against its medal times and its fuse.</summary>
public class NivelesJugadosTests
{
    // The clean, hesitant, Pinyata and diamond routes of every level and its holds are played by RutasNivelesTests
    // from content/levels/NAME.routes; here the level-specific ways in and out.

    // 1-2: the rock over the gap lets go a moment after the first step; only a stop well back from the pad lets it fall by.
    [Theory]
    [InlineData("0:R 0.3:- 0.9:R", JuegoReal.Final.Agua)]
    [InlineData("0:R 0.4:- 1.4:R", JuegoReal.Final.Agua)]
    [InlineData("0:R 0.3:- 0.7:R", JuegoReal.Final.Perdido)]     // on too soon: the rock meets the jump
    [InlineData("0:R 0.7:- 1.5:R", JuegoReal.Final.Perdido)]     // stopped at the pad: the jump from a standstill falls short
    public void The_rock_of_0x1_lets_the_firecracker_jump_only_once_it_has_fallen_by(string guion, JuegoReal.Final final)
    {
        using var p = new JuegoReal("0x1");
        Assert.Equal(final, p.Jugar(guion, 8));
        // Stopping is the way: no filter is owned yet.
        Assert.Equal(0, Prefs.GetInt("filtroDerechaEnInventario"));
    }

    // 1-5 is solved only by red on for the wall's red top and off again before the landing on the red floor.
    [Theory]
    [InlineData("0:R 0.9:2 2.1:2", JuegoReal.Final.Agua)]
    [InlineData("0:R", JuegoReal.Final.Perdido)]              // the red top stops the throw: down into the fog
    [InlineData("0:R 0.9:2", JuegoReal.Final.Perdido)]        // red still on at the landing: through the floor
    [InlineData("0:R 0.9:2 1.4:2", JuegoReal.Final.Perdido)]  // off too soon: the top is back in the way
    [InlineData("0:R 1.6:2 2.1:2", JuegoReal.Final.Perdido)]  // on too late
    public void The_throw_of_0x4_needs_red_on_over_the_wall_and_off_before_the_landing(string guion, JuegoReal.Final final)
    {
        using var p = new JuegoReal("0x4");
        Assert.Equal(final, p.Jugar(guion, 8));
    }

    // 1-6: red on for the wall, off again before the throw comes down on the red floor; one press, whenever, loses.
    [Theory]
    [InlineData("0:R 3.5:2 6.3:2", JuegoReal.Final.Agua)]
    [InlineData("0:R 0.5:2", JuegoReal.Final.Perdido)]   // red on from the start: through the red floor
    [InlineData("0:R 3.5:2", JuegoReal.Final.Perdido)]   // on at the wall and left on
    [InlineData("0:R 6.3:2", JuegoReal.Final.Perdido)]   // the wall holds until the fuse is out
    public void The_red_floor_of_0x5_needs_red_off_again_after_the_wall(string guion, JuegoReal.Final final)
    {
        using var p = new JuegoReal("0x5");
        Assert.Equal(final, p.Jugar(guion, 18));
    }

    // 1-4: red must stay off on the bridge behind the spikes and be on past the wall of the ledge.
    [Theory]
    [InlineData("0:R 2.1:2", JuegoReal.Final.Agua)]
    [InlineData("0:R 1.5:2", JuegoReal.Final.Perdido)]       // the bridge goes from under the landing
    [InlineData("0:R 0.5:2", JuegoReal.Final.Perdido)]       // no bridge at all
    public void The_ledge_of_0x3_needs_red_on_between_the_bridge_and_the_wall(string guion, JuegoReal.Final final)
    {
        using var p = new JuegoReal("0x3");
        Assert.Equal(final, p.Jugar(guion, 6));
    }

    // Standing still is not a way through: with no input after the first step the fuse burns out.
    [Fact]
    public void Waiting_at_the_start_burns_the_fuse_out()
    {
        using var p = new JuegoReal("0x1");
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar("0:R 0.05:-"));
        Assert.Equal(0, p.Energia.ObtenerNivelEnergia());
    }

    // Walking off the springboard's ledge backwards or missing a jump drops into the fog: a fall-out, no explosion.
    [Fact]
    public void Running_back_off_the_start_falls_into_the_fog()
    {
        using var p = new JuegoReal("0x1");
        Assert.Equal(JuegoReal.Final.Perdido, p.Jugar("0:L", 6));
        Assert.True(p.Pos.Y < 3f, "fell to " + p.Pos);
        Assert.False(p.H.Log.Contains("*Explotar*"));
    }

    // The corner of 0x5 turns the lane toward the camera into the X path and keeps the character on z = 0.
    [Fact]
    public void The_corner_of_0x5_turns_the_character_onto_the_x_path()
    {
        using var p = new JuegoReal("0x5");
        Assert.Equal((0f, -1f), (p.Personaje.avanceX, p.Personaje.avanceZ));
        p.Jugar("0:R", 2.2f);
        Assert.Equal((1f, 0f), (p.Personaje.avanceX, p.Personaje.avanceZ));
        Assert.True(p.Pos.X > 1f, "at " + p.Pos);
        Assert.InRange(p.Pos.Z, -0.2f, 0.2f);
    }

    // Landing on the spikes of 0x3 bursts the firecracker: stopping short before the springboard drops it onto them.
    [Fact]
    public void A_short_hop_onto_the_spikes_of_0x3_explodes()
    {
        using var p = new JuegoReal("0x3");
        // Reach the pad slowly: the jump keeps only half the speed and lands on the strip.
        var r = p.Jugar("0:R 0.15:- 0.6:R 0.68:- 0.9:R 0.95:- 1.2:R 1.25:- 1.5:R 1.55:- 1.8:R 1.85:- 2.1:R 2.15:- 2.4:R 2.45:-", 5);
        Assert.Equal(JuegoReal.Final.Perdido, r);
        Assert.True(p.H.Log.Contains("*Explotar*"));
    }
}

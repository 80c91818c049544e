/*
 * Drives particle systems frame by frame through a Harness and checks how many particles live,
 * where they are, and which sizes and colours they carry. A test opens its harness first, builds a
 * system (mostly through Make), sets its modules, then steps frames or calls Emit or Simulate.
 * Results are read back through particleCount, GetParticles or LiveParticles. One frame is 1/60 s,
 * so Step(60) is one second of play. Counts that come from a rate are checked as a range one wide,
 * because the last particle may still be pending at the boundary.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Tests.Engine;

public class ParticleTests
{
    /// <summary>
    /// Rate 0 leaves bursts and Emit as the only sources of particles, and a 10 s lifetime outlasts
    /// the runs that use it, so particleCount then equals the number emitted. Tests about dying
    /// pass a shorter lifetime. With a parent given, the system becomes a child that the calls
    /// taking a with-children flag can reach.
    /// </summary>
    static ParticleSystem Make(string name = "chispas", float rate = 0, int max = 1000, float lifetime = 10f, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = lifetime;
        ps.main.maxParticles = max;
        ps.main.startSpeed = 1f;
        ps.emission.rateOverTime = rate;
        return ps;
    }

    /// <summary>
    /// The expected count is rate times one second plus the burst, rounded down: 12.5 + 30 = 42.5
    /// gives 42, and the range accepts 41 or 42. At 12.5 per second a frame is owed only about 0.21
    /// of a particle, so dropping the fraction each frame would leave just the 30 from the burst.
    /// </summary>
    [Theory]
    [InlineData(50f, 0, 50)]      // rate alone
    [InlineData(0f, 30, 30)]      // one burst at time 0
    [InlineData(12.5f, 30, 42)]   // both, with a fractional rate carried between frames
    public void Emission_over_one_second_counts_rate_and_bursts(float rate, int burst, int expected)
    {
        using var h = new Harness();
        var ps = Make(rate: rate);
        if (burst > 0) ps.emission.bursts = new[] { new Burst(0, burst) };
        h.Step(60);
        Assert.InRange(ps.particleCount, expected - 1, expected);
        Assert.True(ps.IsPlaying);
    }

    /// <summary>
    /// The burst times within a cycle are 0.1, 0.1 + 0.25 = 0.35 and 0.1 + 0.5 = 0.6 s, ten
    /// particles each. With a duration of 1 s the cycle wraps after 60 frames, and the last ten
    /// frames reach 1.167 s, past the repeat at 1.1 s but short of the one at 1.35 s.
    /// </summary>
    [Fact]
    public void Repeated_bursts_fire_per_cycle_and_a_looping_cycle_starts_them_again()
    {
        using var h = new Harness();
        var ps = Make();
        ps.main.duration = 1f;
        ps.emission.bursts = new[] { new Burst(0.1f, 10, cycleCount: 3, repeatInterval: 0.25f) };
        h.Step(30);                                    // 0.5 s: bursts at 0.1 and 0.35
        Assert.Equal(20, ps.particleCount);
        h.Step(30);                                    // 1.0 s: the third at 0.6
        Assert.Equal(30, ps.particleCount);
        h.Step(10);                                    // into the second cycle: 0.1 again
        Assert.Equal(40, ps.particleCount);
    }

    /// <summary>
    /// The cap has to hold on two paths: emission, where a burst of 500 plus 1000 per second is cut
    /// to 100, and SetParticles, where 300 entries are offered and 100 are kept. GetParticles
    /// returns the number it filled, not the buffer length.
    /// </summary>
    [Fact]
    public void The_maximum_particle_count_caps_emission_and_written_particles()
    {
        using var h = new Harness();
        var ps = Make(rate: 1000, max: 100);
        ps.emission.bursts = new[] { new Burst(0, 500) };
        h.Step(30);
        Assert.Equal(100, ps.particleCount);
        var buf = new Particle[300];
        Assert.Equal(100, ps.GetParticles(buf));
        ps.SetParticles(buf, 300);
        Assert.Equal(100, ps.particleCount);
        // Clear is needed before counting again, because the hundred live particles would
        // otherwise hide whether the new cap of 10 is respected.
        ps.main.maxParticles = 10;                     // lowering it stops emission; the live ones stay until they die
        ps.Clear();
        h.Step(30);
        Assert.Equal(10, ps.particleCount);
    }

    /// <summary>
    /// Shape and start speed are switched off so that gravity alone moves the particles. After 0.25
    /// s the fall is 9.81 * 0.0625 / 2 = 0.31 and the speed 9.81 * 0.25 = 2.45; the ranges leave
    /// room for the error of stepping in frames.
    /// </summary>
    [Fact]
    public void Particles_die_at_their_lifetime_fall_by_gravity_and_run_at_the_simulation_speed()
    {
        using var h = new Harness();
        var ps = Make(lifetime: 0.5f);
        ps.shape.enabled = false;
        ps.main.startSpeed = 0f;
        ps.main.gravityModifier = 1f;
        ps.main.loop = false;
        ps.main.duration = 0.1f;
        ps.emission.bursts = new[] { new Burst(0, 5) };
        h.Step(15);                                    // 0.25 s
        var buf = new Particle[5];
        Assert.Equal(5, ps.GetParticles(buf));
        Assert.All(buf, p => Assert.InRange(p.position.Y, -0.35f, -0.25f));  // about g t^2 / 2
        Assert.All(buf, p => Assert.InRange(p.velocity.Y, -2.6f, -2.2f));
        // 15 + 16 = 31 frames make 0.517 s, just past the 0.5 s lifetime. Looping is off and the
        // 0.1 s cycle has ended, so the system stops by itself once its last particle dies.
        h.Step(16);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsPlaying);                    // the cycle is over and nothing is left
        Assert.True(ps.isStopped);

        // At double simulation speed one second of frames counts as two, so a rate of 10 yields
        // about 20 particles.
        var fast = Make(rate: 10);
        fast.main.simulationSpeed = 2f;
        h.Step(60);
        Assert.InRange(fast.particleCount, 19, 20);
    }

    [Fact]
    public void Simulate_advances_a_system_and_its_children_while_the_game_is_paused()
    {
        using var h = new Harness();
        var parent = Make("explosion", rate: 20);
        var child = Make("humo", rate: 10, parent: parent.Transform);
        h.TimeScale = 0;
        h.Step(30);
        Assert.Equal(0, parent.particleCount);         // paused game: frames do not move them

        // Ten calls of 0.1 s add up to one second: 20 particles for the parent and 10 for the
        // child. The second argument takes the children along; the false keeps each call from
        // starting over, which would leave only 0.1 s of particles.
        for (int i = 0; i < 10; i++) parent.Simulate(0.1f, true, false);
        Assert.InRange(parent.particleCount, 19, 20);
        Assert.InRange(child.particleCount, 9, 10);
        Assert.True(parent.isPaused && child.isPaused);
        Assert.Equal(1f, parent.time, 3);              // not restarted by each call

        h.TimeScale = 1;
        h.Step(30);
        Assert.InRange(parent.particleCount, 19, 20); // paused by Simulate until played again
        parent.Play(true);
        Assert.True(child.IsPlaying);
        // Half a second more adds 10 to the parent's 20 and 5 to the child's 10, so Play resumes
        // from the simulated state instead of restarting.
        h.Step(30);
        Assert.InRange(parent.particleCount, 29, 30);
        Assert.InRange(child.particleCount, 14, 15);

        parent.Simulate(0.5f);                         // restart: starts over from an empty system
        Assert.InRange(parent.particleCount, 9, 10);
    }

    [Fact]
    public void Start_colours_written_back_are_read_back_in_eight_bit_channels()
    {
        using var h = new Harness();
        var ps = Make();
        ps.main.startColor = new Color(1, 1, 1, 1);
        ps.Emit(4);
        var buf = new Particle[8];
        int n = ps.GetParticles(buf);
        Assert.Equal(4, n);
        Assert.All(buf.Take(n), p => Assert.Equal(new Color32(255, 255, 255, 255), p.startColor));

        // Each channel is clamped to 0..1, scaled by 255 and rounded: 0.2, 0.4, 0.6 and 0.8 become
        // 51, 102, 153 and 204, while 1.2 and -0.1 end at 255 and 0. The results are compared as a
        // set, so the order of the particles does not matter.
        var colours = new[] { new Color(0.5f, 1.2f, -0.1f, 1), new Color(0.2f, 0.4f, 0.6f, 0.8f), Color.Red, Color.Clear };
        for (int i = 0; i < n; i++) buf[i].startColor = colours[i];
        ps.SetParticles(buf, n);
        h.Step();

        var back = new Particle[8];
        Assert.Equal(4, ps.GetParticles(back));
        var got = back.Take(4).Select(p => p.startColor).ToHashSet();
        Assert.Contains(new Color32(128, 255, 0, 255), got);   // 127.5 rounds to even, channels clamp
        Assert.Contains(new Color32(51, 102, 153, 204), got);
        Assert.Contains(new Color32(255, 0, 0, 255), got);
        Assert.Contains(new Color32(0, 0, 0, 0), got);

        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new Gradient(new[] { new GradientColorKey(Color.White, 0), new GradientColorKey(Color.White, 1) },
            new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 1) });
        var red = back.First(p => p.startColor == new Color32(255, 0, 0, 255));
        // Half the lifetime left puts the particle at 0.5 on the gradient, where alpha running
        // from 1 to 0 gives 0.5. The white colour keys leave red unchanged.
        red.remainingLifetime = red.startLifetime / 2;
        var c = red.GetCurrentColor(ps);
        Assert.Equal(1f, c.R); Assert.Equal(0.5f, c.A, 3);
    }

    [Fact]
    public void Stop_with_children_lets_particles_play_out_and_the_emission_switch_only_stops_new_ones()
    {
        using var h = new Harness();
        var mecha = Make("mecha-encendida", rate: 30, lifetime: 0.5f);
        var humo = Make("humo-mecha", rate: 30, lifetime: 0.5f, parent: mecha.Transform);
        h.Step(30);
        int before = mecha.particleCount;
        Assert.True(before > 0 && humo.particleCount > 0);

        // Switching emission off differs from Stop: the system still counts as playing, and
        // switching it on again resumes without Play. The 6 + 30 frames that follow are 0.6 s,
        // longer than the 0.5 s lifetime, so the old particles have all died by then.
        mecha.emission.enabled = false;
        h.Step(6);
        Assert.True(mecha.particleCount > 0 && mecha.particleCount <= before);
        Assert.True(mecha.IsPlaying);
        Assert.False(mecha.isEmitting);
        h.Step(30);
        Assert.Equal(0, mecha.particleCount);
        mecha.emission.enabled = true;
        h.Step(10);
        Assert.True(mecha.particleCount > 0);

        // Stop without a behaviour only ends emission, so IsPlaying turns false at once while
        // IsAlive stays true until the remaining particles run out. 40 frames, or 0.67 s, cover
        // their 0.5 s lifetime.
        mecha.Stop(true);
        Assert.False(mecha.IsPlaying || humo.IsPlaying);
        Assert.True(mecha.IsAlive());
        h.Step(40);
        Assert.Equal(0, mecha.particleCount + humo.particleCount);
        Assert.False(mecha.IsAlive());

        mecha.Play();
        h.Step(10);
        mecha.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, mecha.particleCount + humo.particleCount);

        // An inactive object is not simulated.
        mecha.Play();
        mecha.GameObject.SetActive(false);
        h.Step(30);
        Assert.Equal(0, mecha.particleCount);
    }

    [Fact]
    public void Random_start_settings_stay_in_range_and_a_fixed_gradient_gives_only_its_keys()
    {
        using var h = new Harness();
        var ps = Make();
        ps.main.startSize = new MinMaxCurve(0.05f, 0.2f);
        // The fixed gradient gives each key the stretch up to its own time, so the widths are 0.2,
        // 0.4 and 0.4. With even draws, the chance that 300 particles miss the narrowest one is
        // 0.8^300, practically nil, which is why the full set can be demanded.
        var keys = new[] { new Color(0, 158 / 255f, 1), new Color(30 / 255f, 1, 0), new Color(1, 0, 0) };
        var g = new Gradient(new[] { new GradientColorKey(keys[0], 0.2f), new GradientColorKey(keys[1], 0.6f), new GradientColorKey(keys[2], 1f) },
            new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 1) }, GradientMode.Fixed);
        ps.main.startColor = MinMaxGradient.RandomColor(g);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 2f;
        ps.Emit(300);
        var buf = new Particle[300];
        ps.GetParticles(buf);
        Assert.All(buf, p => Assert.InRange(p.startSize, 0.05f, 0.2f));
        Assert.All(buf, p => Assert.InRange(p.position.Length(), 0f, 2.0001f));
        var seen = buf.Select(p => p.startColor).ToHashSet();
        Assert.Equal(keys.Select(k => (Color32)k).ToHashSet(), seen);

        // Settings copy with the object and stay independent.
        var copy = GameObject.Instantiate(ps.GameObject).GetComponent<ParticleSystem>()!;
        copy.main.startSize = 3f;
        Assert.Equal(ParticleSystemCurveMode.TwoConstants, ps.main.startSize.mode);
        Assert.Equal(0, copy.particleCount);
    }

    /// <summary>
    /// No frame is stepped, and speed and shape are off, so the particle sits exactly where it was
    /// emitted. In world space it keeps (5, 0, 0) after the emitter moves; in the default space
    /// WorldPosition follows the object to (0, 3, 0).
    /// </summary>
    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves()
    {
        using var h = new Harness();
        var ps = Make();
        ps.main.startSpeed = 0f;
        ps.shape.enabled = false;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.Transform.Position = new Vector3(5, 0, 0);
        ps.Emit(1);
        ps.Transform.Position = new Vector3(-5, 0, 0);
        var p = ps.LiveParticles[0];
        Assert.Equal(new Vector3(5, 0, 0), ps.WorldPosition(p));

        var local = Make();
        local.main.startSpeed = 0f;
        local.shape.enabled = false;
        local.Emit(1);
        local.Transform.Position = new Vector3(0, 3, 0);
        Assert.Equal(new Vector3(0, 3, 0), local.WorldPosition(local.LiveParticles[0]));
    }

    [Fact]
    public void Scene_files_set_particle_modules_with_constants_ranges_and_gradients()
    {
        using var h = new Harness();
        var roots = SceneFile.Build("""
            object Confeti
              component ParticleSystem
            """, "p.scene", h.World);
        var ps = roots[0].GetComponent<ParticleSystem>()!;
        Assert.NotNull(ps.main);
        Assert.Equal(new MinMaxCurve(0.05f, 0.2f), MinMaxCurve.FromSceneText("0.05 0.2"));
        // The second argument of Evaluate is the draw between the keys: with fixed keys ending at
        // 0.5 and 1, a draw of 0.3 lands on red and 0.7 on green. Two bare colours without the
        // word random are read as TwoColors instead.
        var g = MinMaxGradient.FromSceneText("random fixed #FF0000 0.5, #00FF00 1");
        Assert.Equal(ParticleSystemGradientMode.RandomColor, g.mode);
        Assert.Equal(Color.Red, g.Evaluate(0, 0.3f));
        Assert.Equal(Color.Green, g.Evaluate(0, 0.7f));
        Assert.Equal(ParticleSystemGradientMode.TwoColors, MinMaxGradient.FromSceneText("#FF0000 #0000FF").mode);
        Assert.Equal(3, Burst.FromSceneText("0.5 10 3 0.2").cycleCount);
    }
}

public class ParticleShapeTests
{
    /// <summary>
    /// Turning by -90 degrees about x carries +z to +y. World simulation space makes velocity a
    /// world vector, so emission along the system's own z must show as a positive Y for each of the
    /// 200 particles.
    /// </summary>
    [Theory]
    [InlineData(ParticleSystemShapeType.Cone)]
    [InlineData(ParticleSystemShapeType.Hemisphere)]
    [InlineData(ParticleSystemShapeType.Box)]
    public void Forward_shapes_emit_along_the_systems_z_axis_turned_with_its_object(ParticleSystemShapeType type)
    {
        using var h = new Harness();
        var go = new GameObject("fuente");
        go.Transform.EulerAngles = new Vector3(-90, 0, 0);     // z turned to point up
        var ps = go.AddComponent<ParticleSystem>();
        ps.shape.shapeType = type;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.Emit(200);
        foreach (var p in ps.LiveParticles)
            Assert.True(p.velocity.Y > 0, $"{type}: {p.velocity}");
        Presentation.ResetStaticsForTests();
        Assert.Equal(new Vector3(0, -9.81f, 0), ParticleSystem.Gravity);
    }
}

/*
 * Measures 20 full particle systems in one world: the time and allocation of the presentation
 * module's update, then a script-style recolouring of all the particles. The module is called
 * directly after a single whole step, so the rest of the frame stays out of the figures. Both
 * measurements use the same systems, which must therefore stay full throughout.
 */
using Tindrel.Engine;

namespace Tindrel.Bench;

public sealed class ParticleBench : IBenchmark
{
    public string Name => "engine particles";

    public IEnumerable<string> Run()
    {
        using var h = new Harness(false);
        var systems = new List<ParticleSystem>();
        for (int i = 0; i < 20; i++)
        {
            var ps = new GameObject("chispas" + i).AddComponent<ParticleSystem>();
            ps.main.maxParticles = 200;
            ps.main.startLifetime = new MinMaxCurve(1e6f, 2e6f);   // they stay alive at full count
            ps.main.startSpeed = new MinMaxCurve(0.5f, 2f);
            ps.main.gravityModifier = new MinMaxCurve(0.25f, 0.45f);
            ps.main.startColor = new MinMaxGradient(Color.Red, Color.Yellow);
            ps.emission.rateOverTime = 200f;
            ps.Emit(200);
            systems.Add(ps);
        }
        h.Step();                                      // the frame time the module reads (1/60 s)
        var p = Presentation.Of(h.World);
        var (med, p99) = Measure.Ms(() => p.AfterUpdate(), 200, 2000);
        // Counted after the timing and printed with it, so a reader can see whether the load was
        // still 20 x 200 = 4000.
        int alive = systems.Sum(s => s.particleCount);
        yield return $"20 systems x 200 particles, one frame: median {med:0.000} ms, p99 {p99:0.000} ms (target < 0.5 ms; {alive} alive)";
        long bytes = Measure.Bytes(() => p.AfterUpdate());
        yield return $"allocated per frame: {bytes} bytes";

        var buffer = new Particle[200];
        var (rmed, _) = Measure.Ms(() =>
        {
            foreach (var s in systems)
            {
                // One buffer serves all the systems in turn; its 200 slots match maxParticles, and
                // n limits both the recolouring and the write back.
                int n = s.GetParticles(buffer);
                for (int i = 0; i < n; i++) buffer[i].startColor = Color.Green;
                s.SetParticles(buffer, n);
            }
        }, 100, 1000);
        yield return $"recolour 4000 live particles (read, write start colour, write back): median {rmed:0.000} ms";
    }
}

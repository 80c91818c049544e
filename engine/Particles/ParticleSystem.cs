/*
 * Keeps live particles packed at the front of one array and advances them in steps that first age,
 * then emit. Play, Pause, Stop and Simulate set the state flags for a whole family of systems,
 * while FrameStep and SimulateSelf both drive Step. Emission walks the cycle clock, turning the
 * rate and the bursts into calls to EmitOne, which takes a start point and direction from
 * ShapePoint. Two kinds of randomness are used: a sequential stream in rng, and Rand01, which
 * derives repeatable values from a particle's own seed.
 */
using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// A particle system simulated by the engine: emission over time and in bursts from a simple
/// shape, gravity, colour over lifetime, play / pause / stop with children, and stepping by hand
/// (Simulate) while the game is paused. Advanced once a frame by <see cref="Presentation"/>.
/// </summary>
public class ParticleSystem : Component, IPresentationItem
{
    public MainModule main = new();
    public EmissionModule emission = new();
    public ShapeModule shape = new();
    public ColorOverLifetimeModule colorOverLifetime = new();
    /// <summary>What the window draws each particle with (null: its default particle look).</summary>
    public Material? material;
    public int sortingOrder;

    /// <summary>World gravity the particles fall by, times the gravity modifier.</summary>
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);
    /// <summary>
    /// Shared by all systems and read anew in each Age call, so a change also bends the paths of
    /// particles already in flight.
    /// </summary>
    public static Vector3 Gravity = DefaultGravity;

    /// <summary>
    /// Only the first count entries are live; whatever lies beyond them is left over and must not
    /// be read.
    /// </summary>
    Particle[] particles = Array.Empty<Particle>();
    int count;
    /// <summary>
    /// paused matters only while playing is true. cycleEnded marks a non-looping system that has
    /// finished emitting but still plays until its last particle dies.
    /// </summary>
    bool playing, paused, cycleEnded;
    /// <summary>
    /// emitAccumulator carries the fraction of a particle that the rate has earned but not yet
    /// emitted.
    /// </summary>
    float time_, delayLeft, emitAccumulator;
    /// <summary>
    /// Repeats already used up in this cycle, index for index with emission.bursts.
    /// </summary>
    int[] burstsDone = Array.Empty<int>();
    /// <summary>
    /// State of the sequential stream; 0 means not seeded yet.
    /// </summary>
    uint rng;

    int IPresentationItem.PresentationSlot { get; set; } = -1;

    public int particleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time { get => time_; set => time_ = Math.Max(0, value); }
    public bool isPlaying => playing && !paused;
    public bool IsPlaying => isPlaying;
    public bool isPaused => playing && paused;
    public bool isStopped => !playing && count == 0;
    public bool isEmitting => playing && !paused && !cycleEnded && delayLeft <= 0 && emission.enabled;
    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (!withChildren) return playing || count > 0;
        foreach (var p in Family(true)) if (p.playing || p.count > 0) return true;
        return false;
    }

    // Own random streams, so particles never take numbers from the game's Rng sequence.
    static uint seedCounter;
    /// <summary>
    /// Each call takes the next counter value and scrambles it, so systems created one after
    /// another get unrelated streams. The interlocked increment keeps two threads from drawing the
    /// same number. 0 is replaced because it marks an unseeded stream.
    /// </summary>
    static uint NewSeed()
    {
        uint h = Interlocked.Increment(ref seedCounter) * 0x9E3779B9u;
        h ^= h >> 16; h *= 0x7FEB352Du; h ^= h >> 15;
        return h == 0 ? 1u : h;
    }

    /// <summary>
    /// A stream that is already set is kept, not restarted.
    /// </summary>
    public override void Awake() { if (rng == 0) rng = NewSeed(); }

    public override void OnEnable()
    {
        Presentation.Of(GameObject.World).ParticleSystems.Add(this);
        // Starts this system alone, without going through its children.
        if (main.playOnAwake) PlaySelf();
    }

    public override void OnDisable()
    {
        Presentation.Of(GameObject.World).ParticleSystems.Remove(this);
        // Dropping the flags and the particles here makes the next PlaySelf a full restart instead
        // of a resume.
        playing = paused = false;
        count = 0;
    }

    IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren && GameObject != null ? GetComponentsInChildren<ParticleSystem>(true) : new[] { this };

    // ----- control -----

    /// <summary>Starts (or resumes when paused) this system and, by default, the systems below it.</summary>
    public void Play(bool withChildren = true) { foreach (var p in Family(withChildren)) p.PlaySelf(); }

    void PlaySelf()
    {
        // A paused system resumes where it was; one already playing is left alone, so repeated
        // Play calls do not rewind it.
        if (playing && paused) { paused = false; return; }
        if (playing) return;
        Restart();
        playing = true;
    }

    /// <summary>
    /// Rewinds the clock, the delay and the bursts but leaves count alone, so particles surviving
    /// an earlier Stop live on beside the new ones.
    /// </summary>
    void Restart()
    {
        time_ = 0; emitAccumulator = 0; cycleEnded = false; paused = false;
        delayLeft = Math.Max(0, main.startDelay);
        ResetBursts();
    }

    void ResetBursts()
    {
        if (burstsDone.Length != emission.bursts.Length) burstsDone = new int[emission.bursts.Length];
        else Array.Clear(burstsDone);
    }

    /// <summary>Stops emitting; by default the live particles play out.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var p in Family(withChildren))
        {
            // With playing false and count above 0, FrameStep still ages the remaining particles
            // but emits nothing.
            p.playing = false; p.paused = false;
            if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) p.count = 0;
        }
    }

    /// <summary>
    /// A stopped system is skipped, so its leftover particles keep moving.
    /// </summary>
    public void Pause(bool withChildren = true) { foreach (var p in Family(withChildren)) if (p.playing) p.paused = true; }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) { foreach (var p in Family(withChildren)) p.count = 0; }

    /// <summary>
    /// Advances by <paramref name="t"/> seconds at once and leaves the system paused (Play resumes it).
    /// With <paramref name="restart"/> it starts over first.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        foreach (var p in Family(withChildren)) p.SimulateSelf(t, restart);
    }

    void SimulateSelf(float t, bool restart)
    {
        // Without restart, a stopped system that still has particles is not started again: the
        // steps below only age what is left.
        if (restart) { count = 0; Restart(); playing = true; }
        else if (!playing && count == 0) { Restart(); playing = true; }
        // Step emits only while not paused, so the flag must be down during the loop and is raised
        // again at the end.
        paused = false;
        if (float.IsFinite(t) && t > 0)
        {
            // The time is cut into steps of at most 1/30 s: 0.05 s at speed 1 runs as 0.0333 and
            // 0.0167. The guard bounds the loop for huge times, and the small threshold ignores
            // rounding leftovers.
            float left = t * Math.Max(0, main.simulationSpeed);
            const float step = 1f / 30f;
            int guard = 100000;
            while (left > 1e-7f && guard-- > 0)
            {
                float dt = Math.Min(step, left);
                Step(dt);
                left -= dt;
            }
        }
        // A non-looping system may have finished during the steps; it then stays stopped, not
        // paused.
        if (playing) paused = true;
    }

    /// <summary>Emits <paramref name="n"/> particles now (up to the maximum), playing or not.</summary>
    public void Emit(int n)
    {
        // The first refusal means the system is full, so further tries would be pointless.
        for (int i = 0; i < n; i++) if (!EmitOne()) break;
    }

    // ----- particles -----

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        if (buffer == null) return 0;
        int n = Math.Min(count, buffer.Length);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="size"/> of <paramref name="buffer"/> (at most the maximum).</summary>
    public void SetParticles(Particle[] buffer, int size)
    {
        if (buffer == null) return;
        // The count is limited by the request, the buffer length and maxParticles, and a negative
        // size gives 0, which clears the system.
        int n = Math.Clamp(size, 0, Math.Min(buffer.Length, Math.Max(0, main.maxParticles)));
        Ensure(n);
        Array.Copy(buffer, particles, n);
        count = n;
    }

    public void SetParticles(Particle[] buffer) => SetParticles(buffer, buffer?.Length ?? 0);

    /// <summary>The live particles as stored (for the window); valid until the next step.</summary>
    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, count);

    /// <summary>Position of a particle in world space.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        main.simulationSpace == ParticleSystemSimulationSpace.World ? p.position : Transform.TransformPoint(p.position);

    void Ensure(int n)
    {
        if (particles.Length >= n) return;
        // Capacity at least doubles to keep resizes rare, but stops at maxParticles unless n
        // itself is larger. Growing from 16 for n = 17 gives 32, or 20 when the maximum is 20.
        int cap = Math.Max(n, Math.Max(16, particles.Length * 2));
        cap = Math.Min(cap, Math.Max(n, main.maxParticles));
        Array.Resize(ref particles, cap);
    }

    // ----- simulation -----

    internal void FrameStep(float dt)
    {
        if (paused || (!playing && count == 0)) return;
        Step(dt * Math.Max(0, main.simulationSpeed));
    }

    void Step(float dt)
    {
        // Written as a negation so that NaN is rejected along with zero and negative times.
        if (!(dt > 0)) return;
        // Ageing comes before emission, so a new particle keeps its full lifetime and its start
        // position until the next step.
        Age(dt);
        if (playing && !paused) Emission(dt);
        // A finished non-looping system counts as playing until its last particle is gone.
        if (playing && cycleEnded && count == 0) playing = false;
    }

    void Age(float dt)
    {
        var gravity = Gravity;
        var gm = main.gravityModifier;
        bool constG = gm.mode == ParticleSystemCurveMode.Constant;
        // With a constant modifier the velocity change is the same for all particles, so it is
        // computed once outside the loop.
        Vector3 gdt = gravity * (gm.constant * dt);
        int n = count;
        var ps = particles;
        for (int i = 0; i < n; i++)
        {
            ref var p = ref ps[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0)
            {
                n--;
                // The last live particle fills the gap, and i steps back so that it is aged too.
                // Removal is cheap this way, but array order does not follow birth order.
                ps[i] = ps[n];
                i--;
                continue;
            }
            // Channel 3 of the particle's seed returns the same modifier in each step, so it needs
            // no field of its own. Velocity changes before position, so the move already uses the
            // new speed.
            p.velocity += constG ? gdt : gravity * (gm.Evaluate(Rand01(p.randomSeed, 3)) * dt);
            p.position += p.velocity * dt;
        }
        count = n;
    }

    void Emission(float dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            // Time beyond the delay is not lost: 0.02 s of delay and a 0.05 s step leave 0.03 s
            // for emission.
            dt = -delayLeft;
            delayLeft = 0;
        }
        if (cycleEnded) return;
        // The minimum keeps the loop below finite, since each turn subtracts duration from now.
        float duration = Math.Max(1e-3f, main.duration);
        float prev = time_;
        float now = prev + dt;
        while (true)
        {
            // Each pass covers the part of the step inside one cycle. With duration 5, a 0.3 s
            // step from 4.9 emits for 0.1 s, wraps, then emits for 0.2 s and leaves time_ at 0.2.
            // The clock runs on even while emission is off.
            float end = Math.Min(now, duration);
            if (emission.enabled)
            {
                float rate = emission.rateOverTime.Evaluate(NextRand());
                if (rate > 0)
                {
                    // A rate of 10 over 0.25 s earns 2.5 particles: 2 are emitted and 0.5 waits
                    // for the next step.
                    emitAccumulator += rate * (end - prev);
                    int k = (int)emitAccumulator;
                    if (k > 0) { emitAccumulator -= k; Emit(k); }
                }
                FireBursts(end);
            }
            if (now < duration) { time_ = now; break; }
            // End of a cycle.
            if (!main.loop) { time_ = duration; cycleEnded = true; break; }
            now -= duration; prev = 0;
            ResetBursts();
            // A step that ends exactly on the boundary stops here; bursts due at 0 fire in the
            // next step.
            if (now <= 0) { time_ = 0; break; }
        }
    }

    void FireBursts(float to)
    {
        var bursts = emission.bursts;
        if (bursts.Length == 0) return;
        // The burst array can be replaced during a cycle, and the counters must match its length
        // before they are indexed.
        if (burstsDone.Length != bursts.Length) burstsDone = new int[bursts.Length];
        for (int b = 0; b < bursts.Length; b++)
        {
            ref readonly var br = ref bursts[b];
            int cycles = Math.Max(1, br.cycleCount);
            while (burstsDone[b] < cycles)
            {
                // Time 1 with 3 cycles and interval 0.5 is due at 1, 1.5 and 2. Repeats that fall
                // after the end of the cycle do not fire, because the caller caps the limit at
                // duration.
                float at = br.time + burstsDone[b] * Math.Max(1e-4f, br.repeatInterval);
                // Everything due by the end of this step fires once (a burst at 0 on the first step).
                if (at > to) break;
                // Counted before the probability roll, so a failed roll uses up this repeat
                // instead of being rolled again.
                burstsDone[b]++;
                if (br.probability < 1f && NextRand() > br.probability) continue;
                // The count is drawn afresh for each repeat. MathF.Round takes halves to the even
                // number, so 2.5 emits 2 and 3.5 emits 4.
                Emit((int)MathF.Round(br.count.Evaluate(NextRand())));
            }
        }
    }

    bool EmitOne()
    {
        int max = Math.Max(0, main.maxParticles);
        if (count >= max) return false;
        Ensure(count + 1);
        // This seed fixes the particle's random traits through Rand01. Channels 1, 2, 4, 5 and 6
        // are used here, 3 in Age and 7 in Particle.GetCurrentColor; a new trait needs a free
        // channel, or it will vary in step with another.
        uint seed = NextU();
        ShapePoint(out var pos, out var dir);
        var m = main;
        float speed = m.startSpeed.Evaluate(Rand01(seed, 1));
        float life = m.startLifetime.Evaluate(Rand01(seed, 2));
        // The start colour follows the position within the cycle, not the age of the particle.
        float t = m.duration > 0 ? Math.Clamp(time_ / m.duration, 0f, 1f) : 0;
        var p = new Particle
        {
            position = pos,
            velocity = dir * speed,
            startLifetime = life,
            remainingLifetime = life,
            startSize = m.startSize.Evaluate(Rand01(seed, 4)),
            rotation = m.startRotation.Evaluate(Rand01(seed, 5)),
            startColor = m.startColor.Evaluate(t, Rand01(seed, 6)),
            randomSeed = seed,
        };
        // Converted once at birth, so world-space particles stay behind when the object moves;
        // local ones are converted in WorldPosition whenever asked.
        if (m.simulationSpace == ParticleSystemSimulationSpace.World && GameObject != null)
        {
            p.position = Transform.TransformPoint(p.position);
            p.velocity = Transform.TransformDirection(p.velocity);
        }
        particles[count++] = p;
        return true;
    }

    /// <summary>
    /// Draws a start point and a direction in the system's local space, then applies random spread,
    /// rotation and offset in that order.
    /// </summary>
    void ShapePoint(out Vector3 pos, out Vector3 dir)
    {
        var s = shape;
        if (!s.enabled) { pos = Vector3.Zero; dir = Vector3.UnitZ; return; }
        float r = Math.Max(0, s.radius);
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                {
                    dir = RandomUnit();
                    if (s.shapeType == ParticleSystemShapeType.Hemisphere && dir.Z < 0) dir.Z = -dir.Z;
                    // The cube root spreads points evenly through the volume; without it they
                    // would crowd the centre. A draw of 0.125 lands at half the radius.
                    pos = dir * (r * MathF.Cbrt(NextRand()));
                    break;
                }
            case ParticleSystemShapeType.Box:
                pos = new Vector3((NextRand() - 0.5f) * s.scale.X, (NextRand() - 0.5f) * s.scale.Y, (NextRand() - 0.5f) * s.scale.Z);
                dir = Vector3.UnitZ;
                break;
            case ParticleSystemShapeType.Circle:
                {
                    // The square root does the same for an area: a draw of 0.25 lands at half the
                    // radius.
                    float th = NextRand() * MathF.Tau, d = r * MathF.Sqrt(NextRand());
                    var radial = new Vector3(MathF.Cos(th), MathF.Sin(th), 0);
                    pos = radial * d; dir = radial;
                    break;
                }
            case ParticleSystemShapeType.Edge:
                pos = new Vector3((NextRand() * 2 - 1) * r, 0, 0);
                dir = Vector3.UnitY;
                break;
            default: // cone along +z
                {
                    // One factor sets both the distance from the axis and the tilt, so the centre
                    // shoots straight and the rim leans fully. At 25 degrees, a draw of 0.25 gives
                    // half the radius and a tilt of 12.5 degrees.
                    float th = NextRand() * MathF.Tau, f = MathF.Sqrt(NextRand());
                    float a = Math.Clamp(s.angle, 0, 90) * MathEx.Deg2Rad * f;
                    var radial = new Vector3(MathF.Cos(th), MathF.Sin(th), 0);
                    pos = radial * (r * f);
                    dir = new Vector3(radial.X * MathF.Sin(a), radial.Y * MathF.Sin(a), MathF.Cos(a));
                    break;
                }
        }
        if (s.randomDirectionAmount > 0)
        {
            var rd = RandomUnit();
            var mixed = Vector3.Lerp(dir, rd, Math.Clamp(s.randomDirectionAmount, 0, 1));
            // Opposite directions can cancel to almost nothing, and normalizing a zero vector
            // gives NaN, so the random direction is used instead.
            dir = mixed.LengthSquared() > 1e-12f ? Vector3.Normalize(mixed) : rd;
        }
        if (s.rotation != Vector3.Zero)
        {
            var q = MathEx.Euler(s.rotation);
            pos = Vector3.Transform(pos, q); dir = Vector3.Transform(dir, q);
        }
        // Added after the rotation, so the offset itself is not turned.
        pos += s.position;
    }

    Vector3 RandomUnit()
    {
        // An even z with an even angle spreads directions evenly over the sphere; z = 0.6 leaves a
        // ring of radius 0.8. The Max keeps rounding from putting a negative number under the
        // root.
        float z = NextRand() * 2 - 1, th = NextRand() * MathF.Tau, q = MathF.Sqrt(Math.Max(0, 1 - z * z));
        return new Vector3(q * MathF.Cos(th), q * MathF.Sin(th), z);
    }

    /// <summary>
    /// An unseeded stream starts from a fixed nonzero constant, because shifts and xors would turn
    /// 0 into 0 forever.
    /// </summary>
    uint NextU()
    {
        // xorshift32: cheap and deterministic from the seed taken at creation.
        uint x = rng == 0 ? 0x9E3779B9u : rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        rng = x;
        return x;
    }

    /// <summary>
    /// The top 24 bits fit a float exactly, and dividing by the largest such value lets both 0 and
    /// 1 occur.
    /// </summary>
    float NextRand() => (NextU() >> 8) * (1f / 16777215f);

    /// <summary>A stable random 0..1 from a particle's seed and a channel number.</summary>
    public static float Rand01(uint seed, uint channel)
    {
        // Mixing the channel into the seed gives each trait its own number without storing or
        // advancing any state.
        uint h = seed ^ (channel * 0x9E3779B9u);
        h ^= h >> 16; h *= 0x7FEB352Du; h ^= h >> 15; h *= 0x846CA68Bu; h ^= h >> 16;
        return (h >> 8) * (1f / 16777215f);
    }

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        // A copy starts empty and stopped, with a stream of its own; play on awake starts it.
        rng = NewSeed();
    }
}

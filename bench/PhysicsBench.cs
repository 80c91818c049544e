/*
 * Measures the physics step in two ways. The first world resembles a level: Build lays it out,
 * Walker pushes a character along it, and Counter records trigger callbacks as evidence that the
 * character really got somewhere. The second part builds two worlds with the same ten moving boxes
 * over different numbers of static tiles, to show how the step's cost grows with scenery that does
 * not move. Run gathers its lines in a list, so nothing is returned until all the measurements are
 * done.
 */
using System.Diagnostics;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Bench;

/// <summary>A level-sized world: a walking character, 30 loose boxes, 300 static blocks, 40 trigger volumes.</summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "Physics: level world step";

    sealed class Walker : Component
    {
        public Rigidbody rb = null!;
        public override void FixedUpdate()
        {
            rb.AddForce(new Vector3(20f, 0, 0), ForceMode.Acceleration);
            var v = rb.Velocity;
            // Caps the forward speed at 4 while keeping the other two components, so gravity still
            // acts; without the cap the push would go on accelerating the character.
            if (v.X > 4) rb.Velocity = new Vector3(4, v.Y, v.Z);
        }
    }

    sealed class Counter : Component
    {
        public int enters, stays;
        public override void OnTriggerEnter(Collider other) => enters++;
        public override void OnTriggerStay(Collider other) => stays++;
    }

    static void Build(out Counter counter, out Rigidbody character)
    {
        // 300 static blocks: a floor of 1 x 1 tiles in two rows, 150 long
        for (int i = 0; i < 300; i++)
        {
            var tile = new GameObject("Suelo");
            // Integer division pairs the tiles: 0 and 1 share x = 0 at z = 0 and z = 1, and tile
            // 299 ends the floor at x = 149.
            tile.Transform.Position = new Vector3(i / 2, -0.5f, i % 2);
            tile.AddComponent<BoxCollider>();
        }
        // 30 loose boxes, some stacked
        for (int i = 0; i < 30; i++)
        {
            var box = new GameObject("Caja" + i);
            // Three boxes to a stack, ten stacks 12 apart: box 4 is in stack 1 at height 1, so x =
            // 22 and y = 1.25. The 0.85 spacing exceeds the 0.8 box size, so stacked boxes start
            // 0.05 apart, not overlapping.
            box.Transform.Position = new Vector3(10 + (i / 3) * 12, 0.4f + (i % 3) * 0.85f, 0f);
            box.Transform.LocalScale = new Vector3(0.8f);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
        }
        // 40 trigger volumes along the way
        counter = null!;
        for (int i = 0; i < 40; i++)
        {
            var zone = new GameObject("Zona" + i);
            // Zones run from x = 4 to x = 140.5 on the character's row, z = 1, so it passes
            // through them as it walks.
            zone.Transform.Position = new Vector3(4 + i * 3.5f, 1, 1f);
            var c = zone.AddComponent<BoxCollider>();
            c.isTrigger = true;
            c.size = new Vector3(1, 2, 2);
            var k = zone.AddComponent<Counter>();
            if (i == 0) counter = k;
        }
        var pj = new GameObject("Personaje");
        pj.Transform.Position = new Vector3(0, 0.6f, 1f);
        var cap = pj.AddComponent<CapsuleCollider>();
        cap.radius = 0.3f;
        cap.height = 1.2f;
        cap.friction = 0;
        character = pj.AddComponent<Rigidbody>();
        // Without rotation the capsule stays upright, and the frozen z keeps it on its row, beside
        // the boxes at z = 0.
        character.constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        pj.AddComponent<Walker>().rb = character;
    }

    public IEnumerable<string> Run()
    {
        var lines = new List<string>();
        using (var h = new Harness(rethrowExceptions: false) { FrameTime = 0.02f })
        {
            Build(out var counter, out var character);
            var module = h.World.GetModule<PhysicsModule>();
            h.Step(1); // first step builds everything
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < 1000; i++) h.Step();
            sw.Stop();
            double per = sw.Elapsed.TotalMilliseconds / 1000;
            lines.Add($"{module.BodyCount} bodies, 1000 steps: {per:F3} ms per step (target < 0.3 ms)");
            // Read before the steady-state run below, which moves the character further.
            lines.Add($"character at x = {character.Transform.Position.X:F1}, first zone entered {counter.enters}x");
            var (median, p99) = Measure.Ms(() => h.Step(), warmup: 20, samples: 300);
            lines.Add($"steady state: median {median:F3} ms, p99 {p99:F3} ms per step");
        }
        // The step's growth with the static world: the same few moving bodies over 8,000 and 32,000 static tiles.
        var perStep = new List<double>();
        foreach (int tiles in new[] { 8000, 32000 })
        {
            using var h = new Harness(rethrowExceptions: false) { FrameTime = 0.02f };
            for (int i = 0; i < tiles; i++)
            {
                var tile = new GameObject("Suelo");
                // Four layers deep, 1.1 apart so that the layers do not touch: 8,000 tiles make
                // 2,000 columns and 32,000 make 8,000. The boxes stand between x = 2 and x = 29 in
                // both worlds, so the extra tiles lie far from them.
                tile.Transform.Position = new Vector3(i / 4, -0.5f - (i % 4) * 1.1f, 0);
                tile.AddComponent<BoxCollider>();
            }
            for (int i = 0; i < 10; i++)
            {
                var box = new GameObject("Caja" + i);
                box.Transform.Position = new Vector3(2 + i * 3, 0.4f, 0f);
                box.AddComponent<BoxCollider>();
                box.AddComponent<Rigidbody>();
            }
            h.Step(2);
            var (median, _) = Measure.Ms(() => h.Step(), warmup: 100, samples: 300);
            perStep.Add(median);
            lines.Add($"{tiles} static tiles, 10 boxes: median {median:F3} ms per step");
        }
        // Relies on the order of the sizes above: index 0 is 8,000 and index 1 is 32,000. Four
        // times the tiles may cost at most 4.5 times as much, slightly more than linear growth.
        lines.Add($"32,000 / 8,000 static tiles: {perStep[1] / perStep[0]:F2}x per step (target <= 4.5x)");
        return lines;
    }
}

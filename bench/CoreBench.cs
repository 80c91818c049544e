/*
 * Measures three engine paths: stepping a world of 2,000 objects, finding objects by absolute
 * path, and building a 1000-object scene from text. Run is an iterator, so a measurement starts
 * only when the caller asks for its line. The first two share one world, which is disposed before
 * the load is timed.
 */
using System.Text;
using Tindrel.Engine;

namespace Tindrel.Bench;

public sealed class CoreBench : IBenchmark
{
    public string Name => "engine core";

    sealed class Spinner : Component
    {
        public float speed = 1;
        float angle;
        public override void Update() { angle += speed * Time.DeltaTime; }
    }

    public IEnumerable<string> Run()
    {
        using (var h = new Harness(false))
        {
            // 2,000 objects in a shallow tree, 500 of them with a component that updates each frame.
            var roots = new List<GameObject>();
            for (int i = 0; i < 40; i++) roots.Add(new GameObject("Root" + i));
            for (int i = 0; i < 1960; i++)
            {
                var go = new GameObject("Obj" + i);
                // Deals out 49 objects to a root and fixes the paths looked up below: 47 % 40 = 7
                // gives /Root7/Obj47.
                go.Transform.SetParent(roots[i % 40].Transform, false);
                if (i < 500) go.AddComponent<Spinner>();
            }
            h.Step();
            var (med, p99) = Measure.Ms(() => h.World.Step(1f / 60f), 100, 1000);
            yield return $"loop step, 2000 objects / 500 updating: median {med:0.000} ms, p99 {p99:0.000} ms (target < 0.5 ms)";

            var paths = new[] { "/Root7/Obj47", "/Root39/Obj1959", "/Root0/Obj0", "/Root20/Missing" };
            int n = 0;
            var sw = System.Diagnostics.Stopwatch.StartNew();
            // n & 3 cycles through the paths, so the array must keep four entries; one lookup in
            // four is a miss.
            while (sw.ElapsedMilliseconds < 500) { for (int k = 0; k < 1000; k++) { GameObject.Find(paths[n & 3]); n++; } }
            yield return $"absolute-path lookups: {n / sw.Elapsed.TotalSeconds / 1e6:0.00} million per second";
        }

        var sb = new StringBuilder();
        sb.Append("object Nivel\n");
        for (int i = 0; i < 999; i++)
            sb.Append("  object Bloque").Append(i).Append("\n    position ").Append(i).Append(" 0 0\n    scale 1 1 1\n");
        var text = sb.ToString();
        var (lmed, lp99) = Measure.Ms(() =>
        {
            // Creating and disposing the world fall inside the timed call, so the figure includes
            // them.
            using var h = new Harness(false);
            h.World.AttachAll(SceneFile.Build(text, "bench.scene", h.World), h.World.ActiveScene);
        }, 5, 40);
        yield return $"load a 1000-object scene file: median {lmed:0.00} ms, p99 {lp99:0.00} ms (target < 50 ms)";
    }
}

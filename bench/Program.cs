using System.Diagnostics;
using System.Reflection;

namespace Tindrel.Bench;

/// <summary>One measured case. Each area of the game adds its own classes; they are found by reflection.</summary>
public interface IBenchmark
{
    string Name { get; }
    /// <summary>Runs the case and returns the lines to print (figures with their units).</summary>
    IEnumerable<string> Run();
}

public static class Program
{
    public static int Main(string[] args)
    {
        // The window benchmark's child processes: a bare Raylib program, or the game with the bare loop beside it.
        if (args.Length >= 2 && args[0] == "--bare-window") return BareLoop.RunAlone(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
        if (args.Length >= 1 && args[0] == "--game") return Tindrel.Desktop.Program.Run(args[1..], () => new BareLoop());
        Tindrel.Game.GameAssembly.Register();
        Tindrel.Engine.ComponentTypes.RegisterAssembly(typeof(Program).Assembly);
        Tindrel.Engine.Log.MinimumLevel = Tindrel.Engine.LogLevel.Error;
        var filter = args.FirstOrDefault();
        var cases = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => filter == null || b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(b => b.Name)
            .ToList();
        foreach (var b in cases)
        {
            Console.WriteLine($"== {b.Name}");
            foreach (var line in b.Run()) Console.WriteLine("   " + line);
        }
        return 0;
    }
}

public static class Measure
{
    /// <summary>
    /// Warm-up lasts at least this long: the runtime recompiles hot methods optimised in the
    /// background after their first calls, and the figures are those of the optimised code.
    /// </summary>
    public static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(1.5);

    /// <summary>Calls <paramref name="body"/> at least <paramref name="count"/> times and for at least <see cref="WarmTime"/>.</summary>
    public static void Warm(Action body, int count)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < count || sw.Elapsed < WarmTime; i++) body();
    }

    /// <summary>Median milliseconds per call of <paramref name="body"/> over <paramref name="samples"/> timed batches.</summary>
    public static (double median, double p99) Ms(Action body, int warmup = 50, int samples = 200)
    {
        Warm(body, warmup);
        var times = new double[samples];
        var sw = new Stopwatch();
        for (int i = 0; i < samples; i++)
        {
            sw.Restart();
            body();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[samples / 2], times[Math.Min(samples - 1, (int)(samples * 0.99))]);
    }

    /// <summary>Bytes allocated on this thread by one call.</summary>
    public static long Bytes(Action body)
    {
        body();
        long before = GC.GetAllocatedBytesForCurrentThread();
        body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

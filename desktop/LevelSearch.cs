using System.Diagnostics;
using System.Globalization;
using Tindrel.Game;

namespace Tindrel.Desktop;

/// <summary>
/// --search-level NAME: the level search headless (no window), printing the simplest winning rung as a line for
/// the level's routes file; "all" searches every built catalogue level in turn. The runs of each grid are played
/// side by side by worker processes of this program (--search-worker NAME: a route a line in, "1 4.32" or
/// "0 4.32", won and end time, a line out), as the game's state belongs to the program: one run at a time each.
/// </summary>
public static class LevelSearch
{
    public const string All = "all";

    /// <summary>Worker processes per search: the cores but one, at most eight.</summary>
    public static int Jobs => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    public static int Run(LaunchOptions options, TextWriter output)
    {
        if (RouteReplay.FindContent() is { } rc) return rc;
        var name = options.SearchLevel!;
        var levels = name == All ? BuiltLevels() : new List<string> { name };
        if (PartidaRuta.Posicion(name).w < 0 && name != All)
        {
            StartChecks.Tell($"--search-level: '{name}' is not a level of the catalogue");
            return ExitStatus.BadCommandLine;
        }
        bool ok = true;
        foreach (var level in levels)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                using var pool = new WorkerPool(level, Jobs);
                var search = new BusquedaNivel(level, pool.Evaluate);
                var rung = search.Buscar();
                string note = search.agotada ? $"stopped after {search.partidas} runs, " : $"{search.partidas} runs, ";
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{level}: search: {rung?.ToString() ?? PeldanoBusqueda.SinGanar}   # {note}{clock.Elapsed.TotalSeconds:0.0} s"));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                ok = false;
                StartChecks.Tell($"--search-level {level}: the search stopped: {e.GetType().Name}: {e.Message}");
            }
        }
        return ok ? ExitStatus.Success : ExitStatus.Failure;
    }

    /// <summary>--search-worker NAME: plays each route read from <paramref name="input"/> on a fresh start of the level.</summary>
    public static int Worker(string level, TextReader input, TextWriter output)
    {
        if (RouteReplay.FindContent() is { } rc) return rc;
        if (PartidaRuta.Posicion(level).w < 0) return ExitStatus.BadCommandLine;
        while (input.ReadLine() is { } route)
        {
            var (won, end) = BusquedaNivel.Jugar(level, route);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(won ? 1 : 0)} {end}"));
            output.Flush();
        }
        return ExitStatus.Success;
    }

    /// <summary>The built levels: the catalogue's scenes with a file in content/levels, in catalogue order.</summary>
    public static List<string> BuiltLevels() =>
        GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(w => w)
            .Where(n => File.Exists(Path.Combine(Engine.AppPaths.ContentRoot, "levels", n + ".scene"))).Distinct().ToList();

    /// <summary>Worker processes of this program, each playing one route at a time.</summary>
    sealed class WorkerPool : IDisposable
    {
        readonly List<Process> workers = new();

        public WorkerPool(string level, int count)
        {
            var exe = Environment.ProcessPath!;
            // Under "dotnet Tindrel.dll" the program is the host: hand it the assembly again.
            var prefix = Path.GetFileNameWithoutExtension(exe) == "dotnet" ? new[] { typeof(Program).Assembly.Location } : Array.Empty<string>();
            for (int i = 0; i < count; i++)
            {
                var psi = new ProcessStartInfo(exe) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = false, UseShellExecute = false };
                foreach (var a in prefix) psi.ArgumentList.Add(a);
                psi.ArgumentList.Add("--search-worker");
                psi.ArgumentList.Add(level);
                workers.Add(Process.Start(psi)!);
            }
        }

        public (bool gana, float fin)[] Evaluate(IReadOnlyList<string> routes)
        {
            var results = new (bool, float)[routes.Count];
            int next = -1;
            Parallel.ForEach(workers, new ParallelOptions { MaxDegreeOfParallelism = workers.Count }, w =>
            {
                int i;
                while ((i = Interlocked.Increment(ref next)) < routes.Count)
                {
                    w.StandardInput.WriteLine(routes[i]);
                    w.StandardInput.Flush();
                    var reply = w.StandardOutput.ReadLine() ?? throw new IOException("a search worker stopped (exit " + (w.HasExited ? w.ExitCode : -1) + ")");
                    var parts = reply.Split(' ');
                    results[i] = (parts[0] == "1", float.Parse(parts[1], CultureInfo.InvariantCulture));
                }
            });
            return results;
        }

        public void Dispose()
        {
            foreach (var w in workers)
            {
                try
                {
                    w.StandardInput.Close();
                    if (!w.WaitForExit(5000)) w.Kill();
                }
                catch (Exception e) when (e is IOException or InvalidOperationException) { }
                w.Dispose();
            }
        }
    }
}

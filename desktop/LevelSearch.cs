using System.Diagnostics;
using Tindrel.Game;

namespace Tindrel.Desktop;

/// <summary>
/// --search-level NAME: the level search headless (no window), printing the simplest winning rung as a line for
/// the level's routes file. "all" searches every built catalogue level, each in a process of its own, side by
/// side (the game's state is the program's: one level at a time per process).
/// </summary>
public static class LevelSearch
{
    public const string All = "all";

    public static int Run(LaunchOptions options, TextWriter output)
    {
        if (RouteReplay.FindContent() is { } rc) return rc;
        var name = options.SearchLevel!;
        if (name == All) return RunAll(output);
        if (PartidaRuta.Posicion(name).w < 0)
        {
            StartChecks.Tell($"--search-level: '{name}' is not a level of the catalogue");
            return ExitStatus.BadCommandLine;
        }
        var clock = Stopwatch.StartNew();
        var search = new BusquedaNivel(name);
        PeldanoBusqueda? rung;
        try { rung = search.Buscar(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            StartChecks.Tell($"--search-level {name}: the game stopped: {e.GetType().Name}: {e.Message}");
            return ExitStatus.Failure;
        }
        string note = search.agotada ? $"stopped after {search.partidas} runs, " : $"{search.partidas} runs, ";
        output.WriteLine($"{name}: search: {rung?.ToString() ?? PeldanoBusqueda.SinGanar}   # {note}{clock.Elapsed.TotalSeconds:0.0} s");
        return ExitStatus.Success;
    }

    /// <summary>The built levels: the catalogue's scenes with a file in content/levels.</summary>
    public static List<string> BuiltLevels() =>
        GestorPartida.nombreEscenaEnMotorDelNivel.SelectMany(w => w)
            .Where(n => File.Exists(Path.Combine(Engine.AppPaths.ContentRoot, "levels", n + ".scene"))).Distinct().ToList();

    static int RunAll(TextWriter output)
    {
        var levels = BuiltLevels();
        var exe = Environment.ProcessPath!;
        // Under "dotnet Tindrel.Desktop.dll" the program is the host: hand it the assembly again.
        var prefix = Path.GetFileNameWithoutExtension(exe) == "dotnet" ? new[] { typeof(Program).Assembly.Location } : Array.Empty<string>();
        var lines = new string?[levels.Count];
        bool ok = true;
        Parallel.For(0, levels.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount) }, i =>
        {
            var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in prefix) psi.ArgumentList.Add(a);
            psi.ArgumentList.Add("--search-level");
            psi.ArgumentList.Add(levels[i]);
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEndAsync();
            var text = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                ok = false;
                text = $"{levels[i]}: search failed (exit {p.ExitCode}): {err.Result.Trim()}";
            }
            lines[i] = text;
        });
        foreach (var l in lines) output.WriteLine(l);
        return ok ? ExitStatus.Success : ExitStatus.Failure;
    }
}

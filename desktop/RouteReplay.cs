using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Desktop;

/// <summary>
/// --route FILE: plays every route of a routes file headless (no window, no display) on the level named by
/// --level or by the file's name, and prints how each ended and whether it met its kind's condition.
/// </summary>
public static class RouteReplay
{
    public static int Run(LaunchOptions options, TextWriter output)
    {
        if (FindContent() is { } rc) return rc;
        var path = options.RoutePath!;
        string level = options.Start.Level ?? Path.GetFileNameWithoutExtension(path);
        if (PartidaRuta.Posicion(level).w < 0)
        {
            StartChecks.Tell($"--route: '{level}' is not a level of the catalogue (name it with --level NAME)");
            return ExitStatus.BadCommandLine;
        }
        RutasNivel rutas;
        try { rutas = RutasNivel.Leer(File.ReadAllText(path), level, Path.GetFileName(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartChecks.Tell($"--route: {path} could not be read: {e.Message}");
            return ExitStatus.Failure;
        }
        catch (FormatException e)
        {
            StartChecks.Tell("--route: " + e.Message);
            return ExitStatus.Failure;
        }
        if (rutas.rutas.Count == 0)
        {
            StartChecks.Tell($"--route: {path} has no route lines");
            return ExitStatus.Failure;
        }
        bool ok = true;
        foreach (var r in rutas.rutas)
        {
            string line;
            try
            {
                var informe = PruebaRutas.Probar(level, r.clase, r.pasos);
                ok &= informe.Cumple;
                line = informe.Linea();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                ok = false;
                line = $"{RutasNivel.Clave(r.clase)} {r.pasos}: FAILS: the game stopped: {e.GetType().Name}: {e.Message}";
            }
            output.WriteLine($"{level} line {r.linea}: {line}");
        }
        return ok ? ExitStatus.Success : ExitStatus.Failure;
    }

    /// <summary>The content folder for a headless run, quiet log; the exit status when there is none.</summary>
    public static int? FindContent()
    {
        // The game's log lines would drown the report: the report says what counts.
        Log.StderrMinimumLevel = (LogLevel)int.MaxValue;
        var found = AppPaths.SearchContent(out var searched);
        if (StartChecks.ContentProblem(Environment.GetEnvironmentVariable(AppPaths.ContentVariable), found, searched) is { } falta)
        {
            StartChecks.Tell(falta);
            return ExitStatus.Failure;
        }
        AppPaths.ContentRoot = found!;
        return null;
    }
}

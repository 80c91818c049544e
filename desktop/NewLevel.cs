using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Desktop;

/// <summary>"--new-level NAME": writes a catalogue level's starting files into the content folder the game loads from.</summary>
public static class NewLevel
{
    /// <summary>Why NAME cannot be a new level, with the names that can, by world; null when it is a catalogue name.</summary>
    public static string? NameProblem(string name)
    {
        if (EsqueletoNivel.Posicion(name).mundo >= 0) return null;
        var mundos = GestorPartida.nombreEscenaEnMotorDelNivel;
        return $"--new-level {name}: not a level of the catalogue; the names are" +
            string.Concat(mundos.Select((w, i) => $"\n  world {i + 1}: " + string.Join(' ', w)));
    }

    /// <summary>Runs the command against the content folder the game would load: the exit status.</summary>
    public static int Run(string name)
    {
        var found = AppPaths.SearchContent(out var searched);
        if (StartChecks.ContentProblem(Environment.GetEnvironmentVariable(AppPaths.ContentVariable), found, searched) is { } falta)
        {
            StartChecks.Tell(falta);
            return ExitStatus.Failure;
        }
        return Run(name, found!, Console.Out);
    }

    public static int Run(string name, string content, TextWriter output)
    {
        if (NameProblem(name) is { } mal)
        {
            StartChecks.Tell(mal);
            return ExitStatus.BadCommandLine;
        }
        EsqueletoNivel.Resultado r;
        try
        {
            r = EsqueletoNivel.Escribir(content, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartChecks.Tell($"could not write the level {name}: {e.Message}");
            return ExitStatus.Failure;
        }
        if (r.estado == EsqueletoNivel.Estado.YaExiste)
        {
            StartChecks.Tell($"{r.rutas[0]} already exists; nothing written (a level is never overwritten)");
            return ExitStatus.Failure;
        }
        foreach (var ruta in r.rutas) output.WriteLine(ruta);
        foreach (var ruta in r.conservados ?? Array.Empty<string>()) output.WriteLine("kept as it was: " + ruta);
        if (r.nota != null) output.WriteLine("note: " + r.nota);
        return ExitStatus.Success;
    }
}

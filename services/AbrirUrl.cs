using System.Diagnostics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Starts an outside program. The default runs it directly with an argument list, never through a shell.</summary>
public interface IProcessLauncher
{
    bool Start(string program, IReadOnlyList<string> arguments);
}

public sealed class DirectProcessLauncher : IProcessLauncher
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        return p != null;
    }
}

/// <summary>
/// Opens a link (a "mailto:" with a log, a web page) with the system's opener. The link is one
/// argument of the opener, so whatever text it carries cannot become a command.
/// </summary>
public static class AbrirUrl
{
    public static IProcessLauncher Launcher = new DirectProcessLauncher();

    static readonly string[] allowedSchemes = { "mailto:", "https:", "http:" };

    /// <summary>False (and an error line) when the link is refused or the opener could not start.</summary>
    public static bool Abrir(string url)
    {
        if (string.IsNullOrEmpty(url) || !allowedSchemes.Any(s => url.StartsWith(s, StringComparison.OrdinalIgnoreCase))
            || url.Any(char.IsControl))
        {
            Log.Error("*** ERROR *** AbrirUrl: enlace no permitido");
            return false;
        }
        var (program, args) = Opener(url);
        try
        {
            if (Launcher.Start(program, args)) return true;
            Log.Error("*** ERROR *** AbrirUrl: no se ha podido abrir el enlace con " + program);
        }
        catch (Exception e)
        {
            Log.Error("*** ERROR *** AbrirUrl: no se ha podido abrir el enlace con " + program + ": " + e.Message);
        }
        return false;
    }

    internal static (string program, string[] args) Opener(string url)
    {
        if (OperatingSystem.IsWindows()) return ("rundll32.exe", new[] { "url.dll,FileProtocolHandler", url });
        if (OperatingSystem.IsMacOS()) return ("open", new[] { url });
        return ("xdg-open", new[] { url });
    }
}

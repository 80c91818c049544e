using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Tindrel.Desktop;

/// <summary>The program's exit statuses.</summary>
public static class ExitStatus
{
    public const int Success = 0, Failure = 1, BadCommandLine = 2;
}

/// <summary>
/// What must hold before the window opens: a display to open it on and a content folder. Their messages are the
/// program's own, in English, for the terminal.
/// </summary>
public static class StartChecks
{
    /// <summary>Writes a message of the program (not a game log line) to stderr.</summary>
    public static void Tell(string message) => Console.Error.WriteLine("tindrel: " + message);

    /// <summary>
    /// Why no window can open, or null when the X display answers. The window library speaks X11 only, and it
    /// crashes the process rather than report a display it cannot open, so the display is tried first.
    /// </summary>
    public static string? DisplayProblem(string? display, Func<string, bool> unixSocketAnswers, Func<string, int, bool> tcpAnswers) =>
        DisplayProblem(display, unixSocketAnswers, tcpAnswers, _ => null);

    /// <summary>
    /// Like the above, then a test connection the way the window library opens its own (<paramref name="xlibRefusal"/>
    /// answers why it failed, or null): a server that refuses authorization, or a screen it has not got, is only
    /// found so.
    /// </summary>
    public static string? DisplayProblem(string? display, Func<string, bool> unixSocketAnswers, Func<string, int, bool> tcpAnswers,
        Func<string, string?> xlibRefusal)
    {
        if (SocketProblem(display, unixSocketAnswers, tcpAnswers) is { } socket) return socket;
        return xlibRefusal(display!) is { } why ? $"the X display '{display}' refused the game's connection: {why}" : null;
    }

    static string? SocketProblem(string? display, Func<string, bool> unixSocketAnswers, Func<string, int, bool> tcpAnswers)
    {
        if (string.IsNullOrWhiteSpace(display)) return "no display to open the window on: DISPLAY is not set (the game needs an X11 or XWayland session)";
        if (!TryParseDisplay(display, out var host, out int number)) return $"DISPLAY '{display}' is not a display name (expected HOST:N or :N)";
        if (host.Length == 0 || host == "unix")
        {
            var socket = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
            return unixSocketAnswers(socket) ? null : $"cannot connect to the X display '{display}' (no server answers at {socket})";
        }
        int port = 6000 + number;
        return tcpAnswers(host, port) ? null : $"cannot connect to the X display '{display}' (no server answers at {host}:{port})";
    }

    /// <summary>The display of this process's environment (Linux; elsewhere the window library finds its own).</summary>
    public static string? DisplayProblem() =>
        OperatingSystem.IsLinux() ? DisplayProblem(Environment.GetEnvironmentVariable("DISPLAY"), UnixSocketAnswers, TcpAnswers, XlibRefusal) : null;

    /// <summary>Why Xlib cannot open the display of this environment (DISPLAY, XAUTHORITY), as the window library will; null when it opens.</summary>
    static string? XlibRefusal(string display)
    {
        try
        {
            // Kept open until the window is up: a server whose last client leaves resets, and a window opened
            // during the reset is refused.
            heldConnection = XOpenDisplay(null);
            if (heldConnection != IntPtr.Zero) return null;
            // The same server without the screen part: when that opens, it is the screen that is missing. The failed
            // attempt may have just made the server reset, so it is asked a few times.
            int dot = display.IndexOf('.', display.LastIndexOf(':') + 1);
            if (dot > 0 && OpensWithin(display[..dot], 3)) return $"it has no screen {display[(dot + 1)..]}";
            return "Xlib could not open it (the server refused the authorization: check XAUTHORITY and that this user may use the display)";
        }
        // Without Xlib the window library cannot start either; it says so itself.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    static IntPtr heldConnection;

    /// <summary>Lets go of the start-up's test connection, once the window has its own.</summary>
    public static void ReleaseTestConnection()
    {
        if (heldConnection == IntPtr.Zero) return;
        XCloseDisplay(heldConnection);
        heldConnection = IntPtr.Zero;
    }

    static bool OpensWithin(string name, int attempts)
    {
        for (int i = 0; i < attempts; i++)
        {
            if (Opens(name)) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    static bool Opens(string? name)
    {
        var d = XOpenDisplay(name);
        if (d == IntPtr.Zero) return false;
        XCloseDisplay(d);
        return true;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

    /// <summary>"host:N.S", ":N", "unix:N"; the screen part is optional.</summary>
    public static bool TryParseDisplay(string display, out string host, out int number)
    {
        host = "";
        number = -1;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number < 60000;
    }

    static bool UnixSocketAnswers(string path)
    {
        // The X server listens at the path and, on Linux, in the abstract namespace under the same name.
        foreach (var name in new[] { path, "\0" + path })
        {
            if (name == path && !File.Exists(path)) continue;
            try
            {
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint(name));
                return true;
            }
            catch (SocketException) { }
        }
        return false;
    }

    static bool TcpAnswers(string host, int port)
    {
        try
        {
            using var c = new TcpClient();
            return c.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(2)) && c.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException) { return false; }
    }

    /// <summary>Why the level asked for on the command line is none of the catalogue's, or null (also when none was asked).</summary>
    public static string? LevelProblem(Game.StartRequest start)
    {
        if (start.Level is not { } level || Game.InicioDirecto.Resolver(start) != null) return null;
        int mode = start.Mode ?? 0;
        if (mode is not (0 or 1)) return $"unknown mode {mode} for --level (0 is the classic mode, 1 the Pinyata mode)";
        var names = Game.InicioDirecto.NivelesDelCatalogo(mode).ToList();
        string where = int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? $" in world {start.World ?? 0}" : "";
        return $"unknown level '{level}'{where}; levels are named like {string.Join(", ", names.Take(3))} ... {names[^1]} " +
               $"({names.Count} in this mode), or numbered from 0 within --world";
    }

    /// <summary>Why there is no content to play, or null: the folders searched are named.</summary>
    public static string? ContentProblem(string? named, string? found, IReadOnlyList<string> searched)
    {
        if (found != null) return null;
        if (!string.IsNullOrWhiteSpace(named))
            return $"the content folder named by {Engine.AppPaths.ContentVariable} does not exist: {searched[0]}";
        return "no content folder found; searched:" + string.Concat(searched.Select(s => "\n  " + s)) +
               $"\nset {Engine.AppPaths.ContentVariable} to the game's content folder";
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tindrel.Engine;

namespace Tindrel.Desktop;

/// <summary>
/// What the native libraries say on their own goes to the log file, not the terminal: Raylib's trace lines through
/// its callback, and the lines the sound system's libraries write straight to the process's stderr while the
/// sound device opens (ALSA prints dozens when there is no card).
/// </summary>
public static unsafe class NativeChatter
{
    public const string RaylibPrefix = "raylib: ", SoundPrefix = "biblioteca de sonido: ";

    /// <summary>Raylib's lines from now on become log lines (the terminal shows them with --verbose only).</summary>
    public static void RouteRaylib() => Raylib.SetTraceLogCallback(&OnTrace);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try { Log.Info(RaylibPrefix + Logging.GetLogMessage((IntPtr)text, (IntPtr)args)); }
        catch (Exception) { /* a line lost is better than an exception through native frames */ }
    }

    [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] static extern int dup2(int from, int to);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);

    const int StderrFd = 2;

    /// <summary>
    /// Runs <paramref name="action"/> with the process's stderr sent to a scratch file, and returns the lines written
    /// there. Lines of our own log (another thread may write one meanwhile) go back to the terminal.
    /// </summary>
    public static IReadOnlyList<string> CaptureStderr(Action action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) { action(); return Array.Empty<string>(); }
        string path = Path.Combine(Path.GetTempPath(), $"tindrel-stderr-{Environment.ProcessId}-{Guid.NewGuid():N}.txt");
        int saved = -1;
        bool ran = false;
        try
        {
            using (var scratch = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, 1, FileOptions.None))
            {
                saved = dup(StderrFd);
                if (saved < 0 || dup2((int)scratch.SafeFileHandle.DangerousGetHandle(), StderrFd) < 0)
                {
                    if (saved >= 0) { close(saved); saved = -1; }
                    ran = true;
                    action();
                    return Array.Empty<string>();
                }
                ran = true;
                try { action(); }
                finally
                {
                    dup2(saved, StderrFd);
                    close(saved);
                    saved = -1;
                }
            }
            var lines = File.ReadAllLines(path);
            var native = new List<string>();
            foreach (var line in lines)
            {
                if (line.Length == 0) continue;
                if (IsOurs(line)) Console.Error.WriteLine(line);
                else native.Add(line);
            }
            return native;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("no se pudo recoger la salida nativa: " + e.Message);
            if (!ran) action();
            return Array.Empty<string>();
        }
        finally
        {
            try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>A line our own code writes to the terminal: a log line ("[W] ...") or one of the program's messages.</summary>
    public static bool IsOurs(string line) =>
        line.StartsWith("tindrel: ", StringComparison.Ordinal) || (line.Length > 3 && line[0] == '[' && line[2] == ']' && line[3] == ' ' && "EWID".Contains(line[1]));
}

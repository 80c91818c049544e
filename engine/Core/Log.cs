using System.Text;

namespace Tindrel.Engine;

/// <summary>
/// The one log of the game. Lines pass through unchanged; sinks are stderr, an optional file
/// and the <see cref="MessageLogged"/> event (the developer tools and the tests listen to it).
/// </summary>
public static class Log
{
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Lowest level written to stderr and the file; the event sees everything.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;
    /// <summary>Lowest level written to stderr (never below <see cref="MinimumLevel"/>); the file keeps the rest.</summary>
    public static LogLevel StderrMinimumLevel { get; set; } = LogLevel.Debug;
    public static bool WriteToStderr { get; set; } = true;

    static StreamWriter? file;
    static readonly object gate = new();

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine("log file unavailable: " + e.Message);
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    static readonly HashSet<string> said = new(StringComparer.Ordinal);

    /// <summary>Logs a line the first time the program says it (a stand-in announcing itself), never again.</summary>
    public static void InfoOnce(string message)
    {
        lock (gate) { if (!said.Add(message ?? "")) return; }
        Info(message ?? "");
    }

    public static void Write(LogLevel level, string message)
    {
        message ??= "";
        if (level >= MinimumLevel)
        {
            string line = level switch
            {
                LogLevel.Error => "[E] " + message,
                LogLevel.Warning => "[W] " + message,
                LogLevel.Debug => "[D] " + message,
                _ => "[I] " + message,
            };
            if (WriteToStderr && level >= StderrMinimumLevel) Console.Error.WriteLine(line);
            lock (gate) { file?.WriteLine(line); }
        }
        MessageLogged?.Invoke(level, message);
    }
}

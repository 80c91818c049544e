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
    static bool stderrBroken;

    /// <summary>Why the log file stopped taking lines (a full disk...), or null while it writes.</summary>
    public static string? FileFailure { get; private set; }

    /// <summary>Opens the log file through the current world's file layer; a log that cannot be opened is done without.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            DropFile();
            FileFailure = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(FileLayer.Current.CreateShared(path), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                FileFailure = e.Message;
                TellStderr("log file unavailable: " + e.Message);
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) DropFile();
    }

    // A writer whose disk is full would try to flush its buffer again on dispose: only the stream is let go.
    static void DropFile()
    {
        var f = file;
        file = null;
        if (f == null) return;
        try { f.Dispose(); }
        catch (Exception)
        {
            try { f.BaseStream.Dispose(); } catch (Exception) { }
        }
    }

    /// <summary>Stderr itself may sit on a full disk or a closed pipe: after its first failure it is left alone.</summary>
    static void TellStderr(string line)
    {
        if (stderrBroken) return;
        try { Console.Error.WriteLine(line); }
        catch (Exception) { stderrBroken = true; }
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
            if (WriteToStderr && level >= StderrMinimumLevel) TellStderr(line);
            lock (gate)
            {
                // A log that cannot be written stops after its first failure; it never ends the game.
                if (file != null)
                {
                    try { file.WriteLine(line); }
                    catch (Exception e)
                    {
                        FileFailure = e.Message;
                        DropFile();
                        TellStderr("log file stopped: " + e.Message);
                    }
                }
            }
        }
        MessageLogged?.Invoke(level, message);
    }
}

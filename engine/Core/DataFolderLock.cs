using System.Diagnostics;
using System.Globalization;

namespace Tindrel.Engine;

/// <summary>
/// One copy of the game at a time writes a data folder: the first takes a lock file holding its process id (and
/// start time, so a reused id is no owner); a later copy finds it and must not write the player's progress. A lock
/// whose owner is gone (killed, crashed) is taken over.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tindrel.lock";

    public string Path { get; }
    /// <summary>This process holds the folder.</summary>
    public bool Owned { get; private set; }
    /// <summary>The other running copy that holds the folder, or null.</summary>
    public int? HeldBy { get; }

    DataFolderLock(string path, bool owned, int? heldBy)
    {
        Path = path;
        Owned = owned;
        HeldBy = heldBy;
    }

    static string Stamp(int pid) => pid.ToString(CultureInfo.InvariantCulture) + "\n" + (StartTicks(pid)?.ToString(CultureInfo.InvariantCulture) ?? "") + "\n";

    static long? StartTicks(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return p.HasExited ? null : p.StartTime.ToUniversalTime().Ticks;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The running process a lock file names, or null when it names none (dead, reused id, not a lock).</summary>
    public static int? LiveOwner(string text)
    {
        var parts = text.Split('\n');
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || pid <= 0) return null;
        var started = StartTicks(pid);
        if (started == null) return null;
        // The start time is worked out from the boot time, which each reader finds to within a few milliseconds.
        if (parts.Length > 1 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long stamp)
            && Math.Abs(stamp - started.Value) > TimeSpan.TicksPerSecond) return null;
        return pid;
    }

    /// <summary>
    /// Takes the folder's lock, or finds who has it. A folder where no lock can be made (read-only...) is nobody's:
    /// the saves then fail and say so on their own.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        int self = Environment.ProcessId;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            try
            {
                Directory.CreateDirectory(folder);
                using (var f = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read))
                using (var w = new StreamWriter(f))
                    w.Write(Stamp(self));
                return new DataFolderLock(path, true, null);
            }
            catch (IOException) when (File.Exists(path))
            {
                string text;
                try { text = File.ReadAllText(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
                var owner = LiveOwner(text);
                if (owner == self) return new DataFolderLock(path, true, null);
                if (owner is { } other) return new DataFolderLock(path, false, other);
                Log.Warning("*** AVISO *** " + path + " era de un proceso que ya no existe; se toma");
                try { File.Delete(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { break; }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("*** AVISO *** no se pudo crear " + path + " (" + e.Message + ")");
                break;
            }
        }
        return new DataFolderLock(path, false, null);
    }

    /// <summary>The log of a copy that found the folder held: "log-PID.txt".</summary>
    public static string OtherCopyLogName(int pid) => "log-" + pid.ToString(CultureInfo.InvariantCulture) + ".txt";

    /// <summary>
    /// Removes the logs second copies left in the folder ("log-PID.txt") whose process is gone: no such process, or
    /// one started after the log was last written (the id was reused). A live copy's log stays, and so does every
    /// other file. Meant for the copy that holds the folder. Returns the names removed.
    /// </summary>
    public static List<string> RemoveGoneCopiesLogs(string folder)
    {
        var removed = new List<string>();
        string[] files;
        try { files = Directory.GetFiles(folder, "log-*.txt"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return removed; }
        foreach (var file in files)
        {
            var name = System.IO.Path.GetFileName(file);
            var digits = name.Substring(4, name.Length - 8);
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || pid <= 0
                || OtherCopyLogName(pid) != name || pid == Environment.ProcessId) continue;
            try
            {
                var started = StartTicks(pid);
                // A live copy writes its log after it starts; a second's slack covers the two clocks.
                if (started != null && started.Value <= File.GetLastWriteTimeUtc(file).Ticks + TimeSpan.TicksPerSecond) continue;
                File.Delete(file);
                removed.Add(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }

    /// <summary>Lets the folder go: the lock file is removed while it is still this process's.</summary>
    public void Dispose()
    {
        if (!Owned) return;
        Owned = false;
        try
        {
            if (File.Exists(Path) && LiveOwner(File.ReadAllText(Path)) == Environment.ProcessId) File.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

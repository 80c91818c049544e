using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tindrel.Engine;

/// <summary>
/// The writes, moves, copies and deletes of the player's files. Everything that changes a saved file goes
/// through <see cref="FileLayer.Current"/>, so a test can make them fail as a read-only folder or a full disk would.
/// </summary>
public interface IFileLayer
{
    Stream Create(string path);
    /// <summary>Throws <see cref="IOException"/> when <paramref name="to"/> exists and <paramref name="overwrite"/> is false.</summary>
    void Move(string from, string to, bool overwrite);
    /// <summary>Never overwrites: throws <see cref="IOException"/> when <paramref name="to"/> exists.</summary>
    void Copy(string from, string to);
    void Delete(string path);
}

public static class FileLayer
{
    sealed class Disk : IFileLayer
    {
        public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
        public void Copy(string from, string to) => File.Copy(from, to, false);
        public void Delete(string path) => File.Delete(path);
    }

    public static readonly IFileLayer Real = new Disk();
    /// <summary>The current world's layer.</summary>
    public static IFileLayer Current { get => World.Current.Files; private set => World.Current.Files = value; }

    /// <summary>Puts another layer in place until the result is disposed (tests).</summary>
    public static IDisposable Use(IFileLayer layer)
    {
        var world = World.Current;
        var before = world.Files;
        world.Files = layer;
        return new Restore(() => world.Files = before);
    }

    sealed class Restore(Action undo) : IDisposable
    {
        Action? undo = undo;
        public void Dispose() { undo?.Invoke(); undo = null; }
    }

    /// <summary>
    /// Moves (or copies) a file to <paramref name="basePath"/>, or to basePath-2, -3... when that name is taken:
    /// an earlier copy is never overwritten. Answers the name used.
    /// </summary>
    public static string SetAside(string path, string basePath, bool copy)
    {
        for (int i = 1; ; i++)
        {
            var target = i == 1 ? basePath : basePath + "-" + i.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target)) continue;
            try
            {
                if (copy) Current.Copy(path, target);
                else Current.Move(path, target, false);
                return target;
            }
            // Taken between the look and the move: try the next name.
            catch (IOException) when (File.Exists(target) && i < 1000) { }
        }
    }

    /// <summary>True for the failures of a full disk (or quota).</summary>
    public static bool IsDiskFull(Exception e) => e is IOException && (e.HResult == 28 || e.HResult == 122 || e.HResult == unchecked((int)0x80070070));

    /// <summary>True for the failures of a folder the game may not write (permissions or a read-only file system).</summary>
    public static bool IsReadOnly(Exception e) => e is UnauthorizedAccessException || (e is IOException && (e.HResult == 30 || e.HResult == 13));
}

public static class AtomicFile
{
    const string TempSuffix = ".tmp";

    static string TempPrefix(string path) => "." + Path.GetFileName(path) + ".";

    /// <summary>Writes to a temporary file in the same folder, flushes it to disk, then renames it over the target.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] data)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, TempPrefix(path) + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + TempSuffix);
        var layer = FileLayer.Current;
        try
        {
            using (var fs = layer.Create(tmp))
            {
                fs.Write(data);
                if (fs is FileStream f) f.Flush(true);
                else fs.Flush();
            }
            layer.Move(tmp, path, true);
        }
        finally
        {
            if (File.Exists(tmp)) { try { layer.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { } }
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> left behind when the process was killed
    /// half-way. A temporary file of another running process is left alone: it may be writing right now.
    /// Answers how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(dir)) return 0;
        var prefix = TempPrefix(path);
        int removed = 0;
        IEnumerable<string> found;
        try { found = Directory.EnumerateFiles(dir, prefix + "*" + TempSuffix).ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var f in found)
        {
            var pidText = Path.GetFileName(f)[prefix.Length..^TempSuffix.Length];
            if (!int.TryParse(pidText, NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
            if (pid != Environment.ProcessId && ProcessRuns(pid)) continue;
            try { FileLayer.Current.Delete(f); removed++; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("*** AVISO *** no se pudo borrar el temporal " + f + " (" + e.Message + ")");
            }
        }
        return removed;
    }

    static bool ProcessRuns(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }
}

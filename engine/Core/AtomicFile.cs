using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tindrel.Engine;

public static class AtomicFile
{
    const string TempSuffix = ".tmp";

    static string TempPrefix(string path) => "." + Path.GetFileName(path) + ".";

    /// <summary>Writes to a temporary file in the same folder, flushes it to disk, then renames it over the target.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] data)
    {
        // A link to the player's file is followed: the file it points at is replaced, the link stays.
        path = FileKind.WriteTarget(path);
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

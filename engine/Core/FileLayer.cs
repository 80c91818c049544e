using System.Globalization;

namespace Tindrel.Engine;

public static class FileLayer
{
    sealed class Disk : IFileLayer
    {
        public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        public Stream CreateShared(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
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

    /// <summary>Like <see cref="SetAside(string, string, bool)"/> for bytes already read: written to basePath, or basePath-2, -3...</summary>
    public static string SetAside(byte[] data, string basePath)
    {
        for (int i = 1; ; i++)
        {
            var target = i == 1 ? basePath : basePath + "-" + i.ToString(CultureInfo.InvariantCulture);
            if (Path.Exists(target)) continue;
            using (var s = Current.Create(target)) s.Write(data);
            return target;
        }
    }

    /// <summary>True for the failures of a full disk (or quota).</summary>
    public static bool IsDiskFull(Exception e) => e is IOException && (e.HResult == 28 || e.HResult == 122 || e.HResult == unchecked((int)0x80070070));

    /// <summary>True for the failures of a folder the game may not write (permissions or a read-only file system).</summary>
    public static bool IsReadOnly(Exception e) => e is UnauthorizedAccessException || (e is IOException && (e.HResult == 30 || e.HResult == 13));
}

using System.Runtime.InteropServices;

namespace Tindrel.Engine;

/// <summary>
/// What a path is, links followed. Only a regular file is one of the player's files: a device never ends and a
/// named pipe blocks the reader until someone writes, so neither is ever opened.
/// </summary>
public static partial class FileKind
{
    public enum Kind { Missing, Regular, Directory, Other }

    public static Kind Of(string path)
    {
        if (Directory.Exists(path)) return Kind.Directory;
        if (!File.Exists(path)) return Kind.Missing;
        if (!OperatingSystem.IsLinux()) return Kind.Regular;
        try
        {
            var buf = new byte[256];
            if (statx(AtFdCwd, path, 0, StatxType, buf) != 0) return Kind.Missing;
            // struct statx keeps stx_mode at byte 28 on every architecture.
            int mode = BitConverter.ToUInt16(buf, 28) & 0xF000;
            return mode == 0x8000 ? Kind.Regular : mode == 0x4000 ? Kind.Directory : Kind.Other;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Kind.Regular;
        }
    }

    public static bool IsRegular(string path) => Of(path) == Kind.Regular;

    /// <summary>Where a write of <paramref name="path"/> lands: the file a link points at when that is a regular file, else the path itself.</summary>
    public static string WriteTarget(string path)
    {
        try
        {
            if (File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target && IsRegular(target.FullName)) return target.FullName;
        }
        catch (IOException) { }
        return path;
    }

    /// <summary>
    /// At most <paramref name="max"/> bytes of a regular file; <paramref name="tooBig"/> when it holds more. The stated
    /// length is only the first guess at the size (it may be stale, or 0 for a special file): the buffer grows up to the bound.
    /// </summary>
    public static byte[] ReadBounded(string path, long max, out bool tooBig)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long limit = Math.Min(max + 1, Array.MaxLength);
        var buf = new byte[Math.Min(limit, Math.Max(f.Length + 1, 4096))];
        int n = 0;
        while (true)
        {
            if (n == buf.Length)
            {
                if (buf.Length >= limit) break;
                Array.Resize(ref buf, (int)Math.Min(limit, buf.Length * 2L));
            }
            int got = f.Read(buf, n, buf.Length - n);
            if (got <= 0) break;
            n += got;
        }
        tooBig = n > max;
        return buf[..(int)Math.Min(n, max)];
    }

    const int AtFdCwd = -100;
    const uint StatxType = 0x1;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
}

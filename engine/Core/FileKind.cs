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

    const int AtFdCwd = -100;
    const uint StatxType = 0x1;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
}

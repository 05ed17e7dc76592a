using System.Runtime.InteropServices;

namespace Tarnwick.Game.Progress;

/// <summary>
/// What .NET does not say about files on Linux: whether a name is a regular file (a FIFO would block the open, a
/// device would never end) and how to flush a folder. Elsewhere the checks fall back to what .NET can tell.
/// </summary>
public static class NativeFiles
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>Whether <paramref name="path"/> names a regular file (after following links): not a folder, FIFO, socket or device.</summary>
    public static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(path);
        var buffer = new byte[StatxSize];
        int result;
        try
        {
            result = statx(AtCurrentFolder, path, 0, StatxType, buffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return File.Exists(path);
        }
        // No such name, or a kernel or sandbox without statx: what .NET can tell (the open then fails with its own reason).
        if (result != 0) return File.Exists(path);
        int mode = BitConverter.ToUInt16(buffer, StatxModeOffset);
        return (mode & TypeMask) == RegularType;
    }

    /// <summary>Flushes a folder's entries to the disk (Linux); throws <see cref="IOException"/> when the disk refuses.</summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int fd = open(folder, 0);
        if (fd < 0) throw new IOException($"The folder {folder} could not be opened to flush it.", Marshal.GetLastPInvokeError());
        try
        {
            if (fsync(fd) != 0) throw new IOException($"The folder {folder} could not be flushed.", Marshal.GetLastPInvokeError());
        }
        finally
        {
            _ = close(fd);
        }
    }

#pragma warning disable SYSLIB1054 // plain marshalling of a string and a byte buffer; no unsafe code in the game
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}

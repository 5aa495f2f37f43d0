using System.ComponentModel;
using System.Runtime.InteropServices;

/// <summary>
/// The file steps of a save, each of which either completes or throws an <see cref="IOException"/>. Kept behind an
/// interface so that a failing disk (a lost fsync, a refused link) can be shown to fail the save it belongs to, and
/// so that a test can see the order of the steps.
/// </summary>
public interface ISaveDisk
{
    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the device.</summary>
    void WriteSynced(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Makes <paramref name="link"/> a second name of <paramref name="existing"/> (or a synced copy where links cannot be made).</summary>
    void Link(string existing, string link);

    /// <summary>Renames within one folder, replacing any file of that name in one step.</summary>
    void Rename(string from, string to);

    /// <summary>
    /// Makes the names in <paramref name="folder"/> durable: the renames, links and new files before it survive a
    /// power cut once this returns.
    /// </summary>
    void SyncFolder(string folder);
}

/// <summary>
/// The real disk. The flush to the device is checked here, because the runtime passes over some of its errors.
/// A rename alone can be undone by a power cut: on Linux and macOS the folder is flushed after the renames
/// (<see cref="SyncFolder"/>), on Windows each move is written through before it returns.
/// </summary>
public sealed partial class SaveDisk : ISaveDisk
{
    public static readonly SaveDisk Real = new();

    public void WriteSynced(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: false);
        Sync(stream);
    }

    public void Link(string existing, string link)
    {
        if (File.Exists(link)) File.Delete(link);
        if (!OperatingSystem.IsWindows())
        {
            if (Posix.link(existing, link) == 0) return;
            int errno = Marshal.GetLastPInvokeError();
            // Some file systems have no hard links; a copy does the same job there.
            if (errno is not (Posix.EPERM or Posix.EXDEV or Posix.EMLINK) && !Posix.IsUnsupported(errno))
                throw new IOException($"cannot link {Path.GetFileName(link)}: {Posix.Describe(errno)}");
        }
        File.Copy(existing, link);
        using var copy = new FileStream(link, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Sync(copy);
    }

    public void Rename(string from, string to)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.Move(from, to, overwrite: true);
            return;
        }
        if (!Windows.MoveFileExW(from, to, Windows.MOVEFILE_REPLACE_EXISTING | Windows.MOVEFILE_WRITE_THROUGH))
            throw new IOException($"cannot rename {Path.GetFileName(from)} to {Path.GetFileName(to)}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
    }

    public void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return; // each move was written through
        int fd = Posix.open(folder, Posix.O_RDONLY);
        if (fd < 0) throw new IOException($"cannot open the folder to flush it: {Posix.Describe(Marshal.GetLastPInvokeError())}");
        try
        {
            // Some file systems (network shares, a few FUSE ones) cannot flush a folder; there is nothing more to do there.
            if (Posix.fsync(fd) != 0 && Marshal.GetLastPInvokeError() is int errno && errno != Posix.EINVAL && !Posix.IsUnsupported(errno))
                throw new IOException($"flushing the folder to the disk failed: {Posix.Describe(errno)}");
        }
        finally
        {
            Posix.close(fd);
        }
    }

    private static void Sync(FileStream stream)
    {
        if (OperatingSystem.IsWindows()) { stream.Flush(flushToDisk: true); return; }
        if (Posix.fsync((int)stream.SafeFileHandle.DangerousGetHandle()) != 0)
            throw new IOException($"flushing {Path.GetFileName(stream.Name)} to the disk failed: {Posix.Describe(Marshal.GetLastPInvokeError())}");
    }

    // Source-generated stubs with plain arguments: nothing is marshalled at run time, so trimming and AOT keep them.
    private static partial class Posix
    {
        public const int O_RDONLY = 0;
        public const int EPERM = 1, EXDEV = 18, EINVAL = 22, EMLINK = 31;

        /// <summary>ENOTSUP or EOPNOTSUPP: 95 on Linux, 45 and 102 on macOS.</summary>
        public static bool IsUnsupported(int errno) => OperatingSystem.IsMacOS() ? errno is 45 or 102 : errno == 95;

        [LibraryImport("libc", SetLastError = true)]
        public static partial int fsync(int fd);

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int link(string existing, string newPath);

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int open(string path, int flags);

        [LibraryImport("libc", SetLastError = true)]
        public static partial int close(int fd);

        public static string Describe(int errno) => $"{Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})";
    }

    private static partial class Windows
    {
        public const int MOVEFILE_REPLACE_EXISTING = 0x1, MOVEFILE_WRITE_THROUGH = 0x8;

        [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
        [return: MarshalAs(UnmanagedType.Bool)]
        public static partial bool MoveFileExW(string existing, string newName, int flags);
    }
}

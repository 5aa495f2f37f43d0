using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Cradle.Engine;

/// <summary>What a path in the data folder turned out to be when it was looked at without waiting on it.</summary>
public enum FileKind { Missing, Regular, Folder, Special }

/// <summary>
/// The file steps every file the game keeps goes through. Writes are durable: flushed to the device, renamed in one
/// step, and the folder flushed after the rename on Linux and macOS (a write-through move on Windows), because a
/// rename alone can be undone by a power cut. Reads open only regular files, without ever waiting on one (a FIFO
/// or a device linked in place of a file is named and refused), and read at most a given number of bytes.
/// </summary>
public static partial class GameFiles
{
    // Writing ------------------------------------------------------------------------------------------------------

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the device.</summary>
    public static void WriteSynced(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: false);
        Sync(stream);
    }

    /// <summary>Renames within one folder, replacing any file of that name in one step (written through on Windows).</summary>
    public static void Replace(string from, string to)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.Move(from, to, overwrite: true);
            return;
        }
        if (!Windows.MoveFileExW(from, to, Windows.MOVEFILE_REPLACE_EXISTING | Windows.MOVEFILE_WRITE_THROUGH))
            throw new IOException($"cannot rename {Path.GetFileName(from)} to {Path.GetFileName(to)}: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
    }

    /// <summary>Flushes the folder's names (renames, links, new files) to the device; nothing to do on Windows, whose moves are written through.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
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

    /// <summary>Makes <paramref name="link"/> a second name of <paramref name="existing"/> (or a synced copy where links cannot be made).</summary>
    public static void Link(string existing, string link)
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

    /// <summary>The whole durable write of a small file: a synced temporary file renamed over it, then the folder flushed.</summary>
    public static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        string tmp = path + ".tmp";
        if (Probe(tmp, out _) == FileKind.Special) File.Delete(tmp);
        WriteSynced(tmp, bytes);
        Replace(tmp, path);
        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void Sync(FileStream stream)
    {
        if (OperatingSystem.IsWindows()) { stream.Flush(flushToDisk: true); return; }
        if (Posix.fsync((int)stream.SafeFileHandle.DangerousGetHandle()) != 0)
            throw new IOException($"flushing {Path.GetFileName(stream.Name)} to the disk failed: {Posix.Describe(Marshal.GetLastPInvokeError())}");
    }

    // Reading ------------------------------------------------------------------------------------------------------

    /// <summary>
    /// What <paramref name="path"/> is, found without opening it in a way that could wait: <see cref="FileKind.Special"/>
    /// for a FIFO, a socket or a device (also through a link), with <paramref name="what"/> saying which.
    /// </summary>
    public static FileKind Probe(string path, out string what)
    {
        what = "";
        try
        {
            if (Directory.Exists(path)) { what = "a folder"; return FileKind.Folder; }
            if (!File.Exists(path)) return FileKind.Missing;
            if (OperatingSystem.IsWindows()) return FileKind.Regular;
            string target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path);
            if (target.StartsWith("/dev/", StringComparison.Ordinal)) { what = $"linked to the device {target}"; return FileKind.Special; }
            int fd = Posix.open(path, Posix.O_RDONLY | Posix.O_NONBLOCK);
            // Unreadable is the read's to report; a FIFO with no writer opens at once without blocking.
            if (fd < 0) return FileKind.Regular;
            using var handle = new SafeFileHandle(fd, ownsHandle: true);
            if (Posix.lseek((int)handle.DangerousGetHandle(), 0, Posix.SEEK_END) < 0) { what = "a pipe or a socket (FIFO)"; return FileKind.Special; }
            return FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be looked at is reported by the read or write that follows.
            return FileKind.Regular;
        }
    }

    /// <summary>
    /// The bytes of a regular file, at most <paramref name="maxBytes"/>; false with <paramref name="problem"/> when it
    /// is missing ("" then), is no regular file, is larger, or cannot be read. Never waits on a pipe or a device.
    /// </summary>
    public static bool TryReadRegular(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        switch (Probe(path, out string what))
        {
            case FileKind.Missing: return false;
            case FileKind.Folder:
            case FileKind.Special: problem = $"it is {what}, not a file"; return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            // The length a file system reports can be wrong (proc files, devices): the read itself is bounded.
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length, 4096) + 1)];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > maxBytes) break;
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
                int n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes) { problem = $"it is larger than {maxBytes} bytes"; return false; }
            bytes = total == buffer.Length ? buffer : buffer[..total];
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return false;
        }
    }

    // Source-generated stubs with plain arguments: nothing is marshalled at run time, so trimming and AOT keep them.
    private static partial class Posix
    {
        public const int O_RDONLY = 0, SEEK_END = 2;
        public const int EPERM = 1, EXDEV = 18, EINVAL = 22, EMLINK = 31;
        public static readonly int O_NONBLOCK = OperatingSystem.IsMacOS() ? 0x4 : 0x800;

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

        [LibraryImport("libc", SetLastError = true)]
        public static partial long lseek(int fd, long offset, int whence);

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

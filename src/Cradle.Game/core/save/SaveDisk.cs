using System.Runtime.InteropServices;

/// <summary>
/// The file steps of a save, each of which either completes or throws an <see cref="IOException"/>. Kept behind an
/// interface so that a failing disk (a lost fsync, a refused link) can be shown to fail the save it belongs to.
/// </summary>
public interface ISaveDisk
{
    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the device.</summary>
    void WriteSynced(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Makes <paramref name="link"/> a second name of <paramref name="existing"/> (or a synced copy where links cannot be made).</summary>
    void Link(string existing, string link);

    /// <summary>Renames within one folder, replacing any file of that name in one step.</summary>
    void Rename(string from, string to);
}

/// <summary>The real disk. The flush to the device is checked here, because the runtime passes over some of its errors.</summary>
public sealed class SaveDisk : ISaveDisk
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
            if (errno is not (Posix.EPERM or Posix.EXDEV or Posix.ENOTSUP or Posix.EOPNOTSUPP or Posix.EMLINK))
                throw new IOException($"cannot link {Path.GetFileName(link)}: {Posix.Describe(errno)}");
        }
        File.Copy(existing, link);
        using var copy = new FileStream(link, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Sync(copy);
    }

    public void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    private static void Sync(FileStream stream)
    {
        if (OperatingSystem.IsWindows()) { stream.Flush(flushToDisk: true); return; }
        if (Posix.fsync((int)stream.SafeFileHandle.DangerousGetHandle()) != 0)
            throw new IOException($"flushing {Path.GetFileName(stream.Name)} to the disk failed: {Posix.Describe(Marshal.GetLastPInvokeError())}");
    }

    private static class Posix
    {
        public const int EPERM = 1, EXDEV = 18, EMLINK = 31, ENOTSUP = 95, EOPNOTSUPP = 95;

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath);

        public static string Describe(int errno) => $"{Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})";
    }
}

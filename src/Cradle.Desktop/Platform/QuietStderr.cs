using System.Runtime.InteropServices;

namespace Cradle.Desktop;

/// <summary>
/// Hides what native libraries write to stderr while it is held: looking for a sound card on a machine without
/// one makes the sound library print dozens of lines, where the game logs one.
/// </summary>
public sealed class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private readonly int _saved = -1;

    public QuietStderr()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            Console.Error.Flush();
            int devNull = open("/dev/null", 1 /* O_WRONLY */);
            if (devNull < 0) return;
            _saved = dup(StderrFd);
            if (_saved >= 0 && dup2(devNull, StderrFd) < 0)
            {
                _ = close(_saved); // stderr was never moved: nothing to put back
                _saved = -1;
            }
            _ = close(devNull); // a descriptor that will not close costs nothing here
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        // Should stderr not come back, the log file still has every line.
        _ = dup2(_saved, StderrFd);
        _ = close(_saved);
    }

    [DllImport("libc", SetLastError = true)] private static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] private static extern int dup2(int fd, int fd2);
    [DllImport("libc", SetLastError = true)] private static extern int close(int fd);
    [DllImport("libc", SetLastError = true)] private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}

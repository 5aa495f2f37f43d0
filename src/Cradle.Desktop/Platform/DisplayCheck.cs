using System.Runtime.InteropServices;

namespace Cradle.Desktop;

/// <summary>
/// Whether a window can be had at all. The window library does not survive starting without a display (it
/// crashes the process), so the host asks first and stops with a message instead. The connection used to ask is
/// held until the window is open: an X server whose last client leaves resets itself, and a window opened during
/// that reset fails just as if there were no display.
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    private IntPtr _connection;

    private DisplayCheck(IntPtr connection) { _connection = connection; }

    /// <summary>A held connection (dispose it once the window is open), or null with the reason no window can open here.</summary>
    public static DisplayCheck? Open(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayCheck(IntPtr.Zero);
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "No display: DISPLAY is not set. Start the game from a desktop session (or under xvfb-run for tests).";
            return null;
        }
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                problem = $"No display: the display '{display}' cannot be opened.";
                return null;
            }
            return new DisplayCheck(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is nothing to ask; the window's own start says what is wrong.
            return new DisplayCheck(IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (_connection != IntPtr.Zero) _ = XCloseDisplay(_connection); // always returns 0
        _connection = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}

using System.Runtime.InteropServices;

namespace Cradle.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (logging out, Ctrl+C in a terminal, a system shutdown) into an ordinary quit,
/// so that the game gets its quit notice and saves instead of dying mid-frame.
/// </summary>
public sealed class TerminationSignals : IDisposable
{
    private static volatile bool _requested;
    private readonly List<PosixSignalRegistration> _registrations = new();

    /// <summary>True once a termination signal has arrived; the main loop then ends the way a closed window does.</summary>
    public static bool Requested => _requested;

    public TerminationSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; the window's close button still quits cleanly.
            }
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true; // keep the process alive until the loop has quit and saved
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}

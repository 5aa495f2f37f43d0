using Cradle.Engine;

namespace Cradle.Desktop;

/// <summary>
/// Catches what a frame throws: logs it and lets the window carry on, so one faulty update does not cost the
/// player the session. A game that fails frame after frame is broken beyond that; the host then closes (saving).
/// </summary>
public sealed class FrameGuard
{
    public const int GiveUpAfter = 300;
    private int _failuresInRow;
    private bool _failedThisFrame;

    public int TotalFailures { get; private set; }
    public bool GaveUp => _failuresInRow >= GiveUpAfter;

    public void BeginFrame() => _failedThisFrame = false;

    public void Report(string phase, Exception e)
    {
        TotalFailures++;
        if (!_failedThisFrame) { _failedThisFrame = true; _failuresInRow++; }
        // The first failures in full; after that one line per second's worth, so the log stays readable.
        if (TotalFailures <= 5 || TotalFailures % 60 == 0)
            Debug.LogError($"{phase} failed (failure {TotalFailures}): {e}");
    }

    public void EndFrame()
    {
        if (!_failedThisFrame) _failuresInRow = 0;
    }
}

using System.Globalization;
using System.Diagnostics;
using Debug = Cradle.Engine.Debug;

namespace Cradle.Desktop;

/// <summary>
/// The start's milestones in the log, in seconds since the process started, when CRADLE_START_TIMES is set: where
/// the time before the first frame goes. Off, a mark costs one check.
/// </summary>
public static class StartTimes
{
    public static readonly bool On = Environment.GetEnvironmentVariable("CRADLE_START_TIMES") is { Length: > 0 };
    private static readonly DateTime Started = On ? Process.GetCurrentProcess().StartTime : default;

    public static void Mark(string what)
    {
        if (On) Debug.Log($"Start: {what} at {(DateTime.Now - Started).TotalSeconds:0.000} s.");
    }

    /// <summary>Frames after the first that are watched for a hitch (the work put off until after the first frame).</summary>
    public const int WatchedFrames = 60;

    /// <summary>The first frames, each timed on its own and said in one line (where the start's later work lands).</summary>
    public const int TimedFrames = 30;

    private static long _lastFrameEnd;
    private static double _longestMs;
    private static int _longestFrame;
    private static readonly double[] FrameMs = new double[On ? TimedFrames : 0];

    /// <summary>Before the first frame: where the first frame's time starts.</summary>
    public static void LoopStarted()
    {
        if (On) _lastFrameEnd = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// After each frame: the first <see cref="TimedFrames"/> frames' times in one line, and the longest of the frames
    /// after the first, said once the watched ones are over.
    /// </summary>
    public static void Frame(int framesDrawn)
    {
        if (!On || framesDrawn > WatchedFrames + 1) return;
        long now = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(_lastFrameEnd, now).TotalMilliseconds;
        if (framesDrawn <= TimedFrames) FrameMs[framesDrawn - 1] = ms;
        if (framesDrawn > 1 && ms > _longestMs) (_longestMs, _longestFrame) = (ms, framesDrawn);
        _lastFrameEnd = now;
        if (framesDrawn == TimedFrames)
            Debug.Log($"Start: frames 1 to {TimedFrames} took {string.Join(" ", Array.ConvertAll(FrameMs, t => t.ToString("0.0", CultureInfo.InvariantCulture)))} ms.");
        if (framesDrawn == WatchedFrames + 1)
            Debug.Log($"Start: the longest of frames 2 to {WatchedFrames + 1} took {_longestMs:0.0} ms (frame {_longestFrame}).");
    }
}

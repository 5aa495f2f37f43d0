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
}

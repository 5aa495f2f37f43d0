using Cradle.Game.Services.Analytics;

/// <summary>Starts the analytics services; the first thing the game does. Safe to call again.</summary>
public static class AnalyticsInit
{
    public static bool IsInitialized { get; private set; }

    /// <summary>
    /// Starts the services once per launch; <paramref name="onReady"/> runs on the main thread when they report
    /// ready (at once on the next frame if they already did).
    /// </summary>
    public static void Initialize(Action? onReady = null)
    {
        if (IsInitialized)
        {
            if (onReady is not null) MainThread.Post(onReady);
            return;
        }
        IsInitialized = true;
        Debug.Log("[ANALYTICS] services initialised");
        AnalyticsServices.Initialize(onReady);
    }

    /// <summary>Forgets the start (tests that start the game more than once in a process).</summary>
    public static void Reset()
    {
        IsInitialized = false;
        AnalyticsServices.Reset();
    }
}

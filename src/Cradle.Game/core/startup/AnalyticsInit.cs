using Cradle.Engine;

/// <summary>Starts the analytics services; the first thing the game does. Safe to call again.</summary>
public static class AnalyticsInit
{
    public static bool IsInitialized { get; private set; }

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Debug.Log("[ANALYTICS] services initialised");
    }

    /// <summary>Forgets the start (tests that start the game more than once in a process).</summary>
    public static void Reset() => IsInitialized = false;
}

namespace Cradle.Engine;

/// <summary>Application-wide facts and notices: the data folder, pause, resume and quit.</summary>
public static class Application
{
    private static string? _dataPath;

    /// <summary>The persistent data folder (created on first use).</summary>
    public static string persistentDataPath
    {
        get
        {
            _dataPath ??= DefaultDataPath();
            Directory.CreateDirectory(_dataPath);
            return _dataPath;
        }
        set => _dataPath = value;
    }

    public static bool isPaused { get; private set; }
    public static bool isQuitting { get; private set; }

    public static string DefaultDataPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "CradleRow");
    }

    /// <summary>Host: the window lost focus or was minimised (true), or came back (false).</summary>
    public static void NotifyPause(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        World.Broadcast(paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false));
    }

    /// <summary>Host: the application is closing. Components get OnApplicationQuit once.</summary>
    public static void NotifyQuit()
    {
        if (isQuitting) return;
        isQuitting = true;
        World.Broadcast(static c => c.OnApplicationQuit());
        Quitting?.Invoke();
    }

    /// <summary>Raised after the components heard of the quit (the host flushes logs and closes the window).</summary>
    public static event Action? Quitting;

    /// <summary>A request from the game to end the program (the host polls it).</summary>
    public static bool quitRequested { get; private set; }
    public static void Quit() => quitRequested = true;

    public static void Reset()
    {
        isPaused = false; isQuitting = false; quitRequested = false; Quitting = null;
    }
}

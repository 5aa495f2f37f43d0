namespace Cradle.Game.Services.Settings;

/// <summary>
/// Analytics and remote configuration settings: the attribution service's event tokens and where the local remote
/// configuration comes from. The tokens ship in the settings file; with none set, those events are not tracked.
/// </summary>
public sealed class AnalyticsSettings
{
    /// <summary>Attribution token of the app-open event (six lowercase letters or digits).</summary>
    public string appOpenToken = "";

    /// <summary>Attribution token of the retention event (six lowercase letters or digits).</summary>
    public string retentionToken = "";

    /// <summary>The remote configuration's source file: a path, relative to the data folder unless rooted.</summary>
    public string remoteSource = "remote_config.json";

    /// <summary>Real seconds the local remote configuration takes to answer a fetch.</summary>
    public float remoteFetchLatency = 0.5f;

    /// <summary>Fetches closer together than this many seconds are throttled.</summary>
    public float remoteMinimumFetchInterval = 60f;

    public AnalyticsSettings Clone() => (AnalyticsSettings)MemberwiseClone();

    /// <summary>The remote source's full path for a data folder.</summary>
    public string RemoteSourcePath(string dataDir) => Path.Combine(dataDir, remoteSource);

    /// <summary>The remote source's full path in the current data folder.</summary>
    public string RemoteSourcePath() => RemoteSourcePath(Application.persistentDataPath);

    /// <summary>An attribution token as the service issues them.</summary>
    public static bool IsToken(string? text)
    {
        if (text is null || text.Length != 6) return false;
        foreach (char c in text)
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9'))) return false;
        return true;
    }
}

using Cradle.Game.Services.RemoteConfig;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Services.Analytics;

/// <summary>
/// The game-analytics service of this build. Events go to the analytics journal; its own remote configuration is
/// the local remote source (see <see cref="RemoteSource"/>), read once when the service starts.
/// </summary>
public sealed class LocalGameAnalytics : IGameAnalytics
{
    public const string ServiceName = "game-analytics";

    private readonly Func<string> _sourcePath;
    private IReadOnlyDictionary<string, RemoteValue> _values = new Dictionary<string, RemoteValue>();
    private bool _ready, _started;

    /// <param name="sourcePath">Where the remote values are read from when the service starts.</param>
    public LocalGameAnalytics(Func<string> sourcePath) => _sourcePath = sourcePath;

    public event Action? OnRemoteConfigsUpdated;

    /// <summary>Starts reading the remote values on a worker thread (a file may block); they arrive in a later frame.</summary>
    public void Initialize()
    {
        if (_started) return;
        _started = true;
        string path = _sourcePath();
        Task.Run(() => RemoteSource.Read(path)).ContinueWith(static (read, self) =>
            MainThread.Post(() => ((LocalGameAnalytics)self!).Arrived(read.Result)), this, TaskScheduler.Default);
    }

    private void Arrived(RemoteSource.Result read)
    {
        if (read.error is not null) Debug.LogWarning($"Game analytics: remote values not read: {read.error}");
        _values = read.values;
        _ready = true;
        OnRemoteConfigsUpdated?.Invoke();
    }

    public bool IsRemoteConfigsReady() => _ready;

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        _ready && _values.TryGetValue(key, out var v) ? v.AsText() : defaultValue;

    public void AdEvent(AdAction action, AdType adType, string adNetwork, string placement) =>
        AnalyticsJournal.Append(ServiceName, "ad", (action, adType, adNetwork, placement), static (w, e) =>
        {
            w.WriteStartObject();
            w.WriteString("action", AdAnalytics.Name(e.action));
            w.WriteString("adType", AdAnalytics.Name(e.adType));
            w.WriteString("adNetwork", e.adNetwork);
            w.WriteString("placement", e.placement);
            w.WriteEndObject();
        });

    public void ProgressionEvent(ProgressionStatus status, string progressionName) =>
        AnalyticsJournal.Append(ServiceName, "progression", (status, progressionName), static (w, e) =>
        {
            w.WriteStartObject();
            w.WriteString("status", e.status switch
            {
                ProgressionStatus.Start => "start",
                ProgressionStatus.Complete => "complete",
                _ => "fail",
            });
            w.WriteString("progression", e.progressionName);
            w.WriteEndObject();
        });
}

using Cradle.Game.Services.Analytics;
using Cradle.Game.Services.RemoteConfig;

/// <summary>
/// Fetches the interstitial cooldown ("inter_cd") from the remote configuration service once per launch and hands it
/// to <see cref="GameData.adTimer"/>, from where the ad mediation manager takes it at the next scene start. The
/// fetch completes on a worker thread: it only logs and posts one integer to the main thread.
/// </summary>
public sealed class RemoteConfigService : Component
{
    public const string InterCooldownKey = "inter_cd";

    /// <summary>What a remote cooldown of 0 becomes.</summary>
    public const int ZeroCooldownSeconds = 60;

    /// <summary>Longer than this is a mistake on the server, not a cooldown: a day.</summary>
    public const int MaxCooldownSeconds = 24 * 60 * 60;

    public AdsConfig _adsConfig = null!;

    /// <summary>The service asked; the build's own when left unset.</summary>
    public IRemoteConfigService? _service;

    private bool _initialized;

    private IRemoteConfigService Service => _service ??= AnalyticsServices.remoteConfig;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Once per launch, when the analytics services are ready: sets the default and starts the fetch.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        var defaults = new Dictionary<string, object> { [InterCooldownKey] = _adsConfig.interCooldown };
        Service.SetDefaultsAsync(defaults).ContinueWith(
            _ => MainThread.Post(() => FetchDataAsync()), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        Debug.Log("Remote config ready!");
    }

    public void FetchRemoteConfig() => FetchDataAsync();

    public Task FetchDataAsync()
    {
        Debug.Log("Fetching data...");
        var fetch = Service.FetchAsync(TimeSpan.Zero);
        return fetch.ContinueWith(FetchComplete, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>
    /// Runs on the thread that completed the fetch (a worker, or the caller for an answer that was ready at once): it
    /// touches nothing of the game but the log and the main-thread queue.
    /// </summary>
    public void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled) Debug.Log("Fetch canceled.");
        else if (fetchTask.IsFaulted) Debug.Log("Fetch encountered an error.");
        else Debug.Log("Fetch completed successfully!");
        _ = fetchTask.Exception; // seen here, so it is not reported again as unobserved

        var info = Service.Info;
        switch (info.lastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = Service.ActivateAsync();
                Debug.Log("Remote data loaded and ready");
                ShowData();
                if (TryCooldown(Service.GetDouble(InterCooldownKey), out int seconds, out string? rejection))
                    MainThread.Post(() => SaveLoad.SetAdTimer(seconds));
                else
                    Debug.LogWarning($"Remote {InterCooldownKey} rejected ({rejection}): the tuning cooldown stays.");
                break;
            case LastFetchStatus.Failure:
                if (info.lastFetchFailureReason == FetchFailureReason.Throttled)
                    Debug.Log("Fetch throttled until " + info.throttledEndTime.ToString(CultureInfo.CurrentCulture));
                else if (info.lastFetchFailureReason == FetchFailureReason.Error)
                {
                    Debug.Log("Fetch failed for unknown reason");
                    // The service knows the reason even when the game does not act on it (a broken source file).
                    if (fetchTask.Exception?.InnerException is { } error) Debug.LogWarning("Remote configuration: " + error.Message);
                }
                break;
            case LastFetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
        }
    }

    public void ShowData() =>
        Debug.Log("inter_cd: " + Service.GetDouble(InterCooldownKey).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The cooldown a remote value stands for: whole seconds toward zero, 0 made 60. A value that is no finite
    /// number, is negative or is longer than a day is refused, and the tuning cooldown stays in force.
    /// </summary>
    public static bool TryCooldown(double value, out int seconds, out string? rejection)
    {
        seconds = 0;
        rejection = !double.IsFinite(value) ? "not a finite number"
            : value < 0 ? "negative"
            : value > MaxCooldownSeconds ? $"longer than {MaxCooldownSeconds} s"
            : null;
        if (rejection is not null)
        {
            rejection = $"{value.ToString(CultureInfo.InvariantCulture)} is {rejection}";
            return false;
        }
        seconds = (int)Math.Truncate(value);
        if (seconds == 0) seconds = ZeroCooldownSeconds;
        return true;
    }
}

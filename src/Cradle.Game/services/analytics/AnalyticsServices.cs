using Cradle.Game.Services.RemoteConfig;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Services.Analytics;

/// <summary>
/// The four analytics services and the remote configuration service the game reports to. Each is the local one of
/// this build unless a test or a tool put another in its place; they are made on first use, so an event sent
/// before start-up (a developer starting straight in a level) is still recorded.
/// </summary>
public static class AnalyticsServices
{
    private static IEventReporting? _events;
    private static IGameAnalytics? _gameAnalytics;
    private static IAppAnalytics? _appAnalytics;
    private static IAttribution? _attribution;
    private static IRemoteConfigService? _remoteConfig;

    public static IEventReporting events { get => _events ??= new LocalEventReporting(); set => _events = value; }

    public static IGameAnalytics gameAnalytics
    {
        get => _gameAnalytics ??= new LocalGameAnalytics(static () => GameSettings.analytics.RemoteSourcePath());
        set => _gameAnalytics = value;
    }

    public static IAppAnalytics appAnalytics { get => _appAnalytics ??= new LocalAppAnalytics(); set => _appAnalytics = value; }

    public static IAttribution attribution { get => _attribution ??= new LocalAttribution(); set => _attribution = value; }

    public static IRemoteConfigService remoteConfig
    {
        get => _remoteConfig ??= CreateRemoteConfig(GameSettings.analytics);
        set => _remoteConfig = value;
    }

    /// <summary>Whether the services reported themselves ready since start-up.</summary>
    public static bool isReady { get; private set; }

    /// <summary>
    /// Starts the services; <paramref name="onReady"/> runs on the main thread once they report their dependencies
    /// available (the next frame for the local ones).
    /// </summary>
    public static void Initialize(Action? onReady)
    {
        gameAnalytics.Initialize();
        MainThread.Post(() =>
        {
            isReady = true;
            onReady?.Invoke();
        });
    }

    public static LocalRemoteConfigService CreateRemoteConfig(AnalyticsSettings settings) => new(
        () => settings.RemoteSourcePath(),
        TimeSpan.FromSeconds(settings.remoteFetchLatency),
        TimeSpan.FromSeconds(settings.remoteMinimumFetchInterval),
        LocalClock.Provider);

    /// <summary>Back to fresh local services on next use (tests).</summary>
    public static void Reset()
    {
        _events = null; _gameAnalytics = null; _appAnalytics = null; _attribution = null; _remoteConfig = null;
        isReady = false;
        AnalyticsJournal.Reset();
    }
}

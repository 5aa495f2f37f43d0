namespace Cradle.Game.Services.Analytics;

/// <summary>
/// The game-analytics service: ad and progression events, and its own remote configuration. Its notices are raised
/// on the main thread.
/// </summary>
public interface IGameAnalytics
{
    void Initialize();

    void AdEvent(AdAction action, AdType adType, string adNetwork, string placement);

    void ProgressionEvent(ProgressionStatus status, string progressionName);

    bool IsRemoteConfigsReady();

    /// <summary>Raised when the remote configuration has been (re)loaded.</summary>
    event Action OnRemoteConfigsUpdated;

    string GetRemoteConfigsValueAsString(string key, string defaultValue);
}

public enum ProgressionStatus { Start, Complete, Fail }

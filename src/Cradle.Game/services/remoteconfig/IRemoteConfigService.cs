namespace Cradle.Game.Services.RemoteConfig;

/// <summary>
/// A remote configuration service: defaults, fetch, activate, a value by key and what became of the last fetch.
/// Its tasks may complete on worker threads; every member is safe to call from any thread.
/// </summary>
public interface IRemoteConfigService
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches from the server unless values younger than <paramref name="cacheExpiration"/> are cached.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones read; true when that changed anything.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of <paramref name="key"/>, else its default, else 0; NaN when it is no number.</summary>
    double GetDouble(string key);

    FetchInfo Info { get; }
}

public enum LastFetchStatus { Success, Failure, Pending }

public enum FetchFailureReason { Other, Throttled, Error }

/// <summary>The last fetch: its status, why it failed, and until when fetching is throttled (local time).</summary>
public readonly record struct FetchInfo(LastFetchStatus lastFetchStatus, FetchFailureReason lastFetchFailureReason, DateTime throttledEndTime);

/// <summary>How a fetch task fails; the reason is also in <see cref="IRemoteConfigService.Info"/>.</summary>
public sealed class RemoteFetchException(FetchFailureReason reason, string message) : Exception(message)
{
    public FetchFailureReason reason { get; } = reason;
}

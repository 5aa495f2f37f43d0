/*
 * Serves configuration numbers from a local file in stages. FetchAsync answers from the cache,
 * refuses as throttled, or starts a worker that reads the file into _fetched; ActivateAsync makes
 * that set _active, and GetDouble looks there first, then in _defaults. _gate guards the fields
 * that change, while the delay and the file read run outside it. Await a fetch before activating,
 * or activation sees only an earlier result or none.
 */
namespace Cradle.Game.Services.RemoteConfig;

/// <summary>
/// The remote configuration service of this build. A fetch reads the local remote source (<see cref="RemoteSource"/>)
/// on a worker thread after a short latency, the way a server answers; fetches closer together than the minimum
/// interval are throttled, as real services do. Fetched values are read only after activation.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    private readonly object _gate = new();
    private readonly Func<string> _sourcePath;
    private readonly TimeSpan _latency;
    private readonly TimeSpan _minimumFetchInterval;
    private readonly TimeProvider _clock;

    private Dictionary<string, RemoteValue> _defaults = new();
    private IReadOnlyDictionary<string, RemoteValue> _active = new Dictionary<string, RemoteValue>();
    private IReadOnlyDictionary<string, RemoteValue>? _fetched;
    private DateTimeOffset? _lastServerFetch;
    private DateTimeOffset? _lastSuccess;
    private FetchInfo _info = new(LastFetchStatus.Pending, FetchFailureReason.Other, default);

    /// <param name="sourcePath">Where the values are; read on the calling thread when a fetch starts.</param>
    public LocalRemoteConfigService(Func<string> sourcePath, TimeSpan latency, TimeSpan minimumFetchInterval, TimeProvider clock)
    {
        _sourcePath = sourcePath;
        _latency = latency;
        _minimumFetchInterval = minimumFetchInterval;
        _clock = clock;
    }

    public FetchInfo Info { get { lock (_gate) return _info; } }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Converted on the calling thread, so later changes to the caller's dictionary have no
        // effect; the new set replaces the old defaults whole once the worker runs.
        var copy = new Dictionary<string, RemoteValue>();
        foreach (var (key, value) in defaults) copy[key] = RemoteValue.Of(value);
        return Task.Run(() => { lock (_gate) _defaults = copy; });
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        string path = _sourcePath();
        var now = _clock.GetUtcNow();
        lock (_gate)
        {
            // Tested before the throttle, so a fresh enough success is answered even inside the
            // minimum interval; a zero expiration skips the cache.
            if (cacheExpiration > TimeSpan.Zero && _lastSuccess is { } success && now - success < cacheExpiration)
            {
                _info = _info with { lastFetchStatus = LastFetchStatus.Success };
                return Task.CompletedTask;
            }
            // With a 60 s interval and a fetch started at 12:00:00, a call at 12:00:20 fails with
            // end time 12:01:00; one at exactly 12:01:00 goes through.
            if (_lastServerFetch is { } last && now - last < _minimumFetchInterval)
            {
                var end = last + _minimumFetchInterval;
                _info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, end.ToLocalTime(_clock).DateTime);
                return Task.FromException(new RemoteFetchException(FetchFailureReason.Throttled, "fetching is throttled"));
            }
            // Recorded before the read, so a failed or still running fetch also counts towards the
            // throttle.
            _lastServerFetch = now;
            _info = _info with { lastFetchStatus = LastFetchStatus.Pending };
        }
        return Task.Run(async () =>
        {
            if (_latency > TimeSpan.Zero) await Task.Delay(_latency).ConfigureAwait(false);
            var read = RemoteSource.Read(path);
            lock (_gate)
            {
                // A failure leaves _fetched and _lastSuccess alone, so values fetched earlier can
                // still be activated.
                if (read.error is not null)
                {
                    _info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, default);
                    throw new RemoteFetchException(FetchFailureReason.Error, read.error);
                }
                _fetched = read.values;
                _lastSuccess = _clock.GetUtcNow();
                _info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Other, default);
            }
        });
    }

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null) return Task.FromResult(false);
            // Compares identity, not contents: activating twice after one new read of the file
            // gives true, then false.
            bool changed = !ReferenceEquals(_fetched, _active);
            _active = _fetched;
            return Task.FromResult(changed);
        }
    }

    public double GetDouble(string key)
    {
        lock (_gate)
        {
            // An active value that is no number returns NaN; it does not fall back to the default.
            if (_active.TryGetValue(key, out var v) || _defaults.TryGetValue(key, out v)) return v.number;
            return 0;
        }
    }
}

internal static class DateTimeOffsetExtensions
{
    /// <summary>The same instant in the clock's local time zone.</summary>
    public static DateTimeOffset ToLocalTime(this DateTimeOffset instant, TimeProvider clock) =>
        TimeZoneInfo.ConvertTime(instant, clock.LocalTimeZone);
}

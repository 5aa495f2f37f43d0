using Cradle.Game.Services.RemoteConfig;

namespace Cradle.Game.Tests.Support;

/// <summary>
/// A remote configuration that answers at once, on the caller's thread, with no values: tests that load the loading
/// scene leave no fetch running into the next test.
/// </summary>
public sealed class ImmediateRemoteConfig : IRemoteConfigService
{
    private readonly Dictionary<string, double> _defaults = new();

    public FetchInfo Info { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.Other, default);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults) _defaults[key] = Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Info = Info with { lastFetchStatus = LastFetchStatus.Success };
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync() => Task.FromResult(false);

    public double GetDouble(string key) => _defaults.GetValueOrDefault(key);
}

using Cradle.Game.Services.Settings;

namespace Cradle.Game.Services.Ads;

/// <summary>Makes the ad service the mediation manager talks to: the local one from the settings file unless a test sets another.</summary>
public static class AdsServiceFactory
{
    /// <summary>When set, used instead of the local service (tests).</summary>
    public static Func<AdsSettings, IAdsService>? Override;

    public static IAdsService Create(AdsSettings settings) => Override?.Invoke(settings) ?? new LocalAdsService(settings);
}

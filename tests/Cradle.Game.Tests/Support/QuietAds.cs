using _CLIENT.Scripts.Config;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Support;

/// <summary>The ads layer of a rig that is not about ads: no interstitial within any test's reach, no ad service running.</summary>
public static class QuietAds
{
    public static AdsConfig Config() => new() { interCooldown = 1_000_000 };

    public static AdsSettings Settings() => new() { disableAds = true };
}

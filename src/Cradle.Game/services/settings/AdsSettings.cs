namespace Cradle.Game.Services.Settings;

/// <summary>
/// Advertising settings: the local ad service's behaviour and the keys a real mediation service would be started
/// with. The keys shipped in the settings file are placeholders; never log one in full (<see cref="Mask"/>).
/// </summary>
public sealed class AdsSettings
{
    /// <summary>Application key the ad service is started with.</summary>
    public string appKey = "local-app-key";
    public Keys androidKeys = new("local-rv-android", "local-inter-android", "local-banner-android");
    public Keys iosKeys = new("local-rv-ios", "local-inter-ios", "local-banner-ios");

    /// <summary>No format is set up and the interstitial loop never starts.</summary>
    public bool disableAds;

    /// <summary>Chance (0..1) that a load finds an ad.</summary>
    public float fillRate = 0.9f;

    /// <summary>Real seconds a load takes before it succeeds or fails.</summary>
    public float loadLatency = 1.5f;

    /// <summary>Real seconds the placeholder ad counts down before it can be closed.</summary>
    public float adLength = 5f;

    /// <summary>Seed of the fill draws, so a run can be replayed.</summary>
    public int randomSeed = 12345;

    /// <summary>Shows the placeholder banner strip at the bottom of the screen; off for a desktop player.</summary>
    public bool showBanner;

    public AdsSettings Clone() => (AdsSettings)MemberwiseClone();

    public const int MaskedLength = 12;

    /// <summary>
    /// Up to four leading characters of a key (never more than half of it), filled with stars to a fixed length:
    /// enough to tell keys apart in a log, without giving away the key or its length.
    /// </summary>
    public static string Mask(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "(none)";
        int shown = Math.Min(4, key.Length / 2);
        return key[..shown] + new string('*', MaskedLength - shown);
    }
}

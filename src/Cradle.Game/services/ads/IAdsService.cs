namespace Cradle.Game.Services.Ads;

/// <summary>
/// An ad mediation service: interstitial, rewarded video and banner formats with their notices. Notices are raised
/// on the game's main thread. Only the ad mediation manager talks to it.
/// </summary>
public interface IAdsService
{
    /// <summary>The network name reported with ad events.</summary>
    string networkName { get; }

    void Init(string appKey);
    void SetTrackNetworkState(bool track);
    event Action InitCompleted;

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();
    event Action<AdInfo> InterstitialReady;
    event Action<AdError> InterstitialLoadFailed;
    event Action<AdInfo> InterstitialOpened;
    event Action<AdError, AdInfo> InterstitialShowFailed;
    event Action<AdInfo> InterstitialClicked;
    event Action<AdInfo> InterstitialClosed;

    void LoadRewardedVideo();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placement);
    event Action<AdInfo> RewardedReady;
    event Action<AdError> RewardedLoadFailed;
    event Action<AdInfo> RewardedOpened;
    event Action<AdError, AdInfo> RewardedShowFailed;
    event Action<AdPlacement, AdInfo> RewardedClicked;
    event Action<AdInfo> RewardedClosed;
    event Action<AdPlacement, AdInfo> Rewarded;

    /// <summary>An adaptive-width banner at the bottom of the screen.</summary>
    void LoadBanner();
    void DisplayBanner();
    event Action<AdInfo> BannerLoaded;
    event Action<AdInfo> BannerClicked;
}

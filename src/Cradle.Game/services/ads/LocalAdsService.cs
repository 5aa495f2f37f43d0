using Cradle.Game.Services.Settings;

namespace Cradle.Game.Services.Ads;

/// <summary>
/// The ad service the game runs on without a network: each format loads after a set latency and is filled with a
/// set chance (seeded, so runs replay), and an ad "plays" as a full-screen placeholder card that counts down in real
/// time, so it works while the game is paused. A rewarded ad reports its reward when the countdown ends, before it
/// can be closed. With <see cref="manualLoads"/> a load waits for <see cref="CompleteLoad"/> instead (tests).
/// </summary>
public sealed class LocalAdsService : IAdsService
{
    public const string NetworkName = "LocalAds";
    /// <summary>Real seconds after an ad opens during which presses on it are not clicks: they were aimed at the game.</summary>
    public const float DeafSeconds = 1f;

    private sealed class Slot
    {
        public bool loading;
        public float wait;
        public bool ready;
    }

    private readonly AdsSettings _settings;
    private readonly System.Random _random;
    private readonly Slot _inter = new(), _rv = new(), _banner = new();
    private readonly AdInfo _interInfo, _rvInfo, _bannerInfo;
    private bool _initRequested, _initDone, _bannerDisplayed;
    private LocalAdsView? _view;

    public LocalAdsService(AdsSettings settings)
    {
        _settings = settings;
        _random = new System.Random(settings.randomSeed);
        // Unit keys only ever appear masked: these records end up in log lines.
        _interInfo = new AdInfo(AdsSettings.Mask(settings.androidKeys.interKey), "interstitial", NetworkName, "local-1");
        _rvInfo = new AdInfo(AdsSettings.Mask(settings.androidKeys.rvKey), "rewarded", NetworkName, "local-2");
        _bannerInfo = new AdInfo(AdsSettings.Mask(settings.androidKeys.bannerKey), "banner", NetworkName, "local-3");
    }

    public string networkName => NetworkName;
    public AdsSettings settings => _settings;

    /// <summary>Loads stay pending until <see cref="CompleteLoad"/> says how they end.</summary>
    public bool manualLoads;

    /// <summary>Some networks report the reward only after the close; this one then does too.</summary>
    public bool rewardAfterClose;

    /// <summary>The next show request fails to open (a broken creative).</summary>
    public bool failNextShow;

    public bool trackingNetworkState { get; private set; }
    public AdFormat? showing { get; private set; }
    public string showingPlacement { get; private set; } = "";
    /// <summary>Real seconds left before the playing ad can be closed.</summary>
    public float countdownLeft { get; private set; }
    /// <summary>Real seconds since the playing ad opened.</summary>
    public float shownFor { get; private set; }
    public bool canClose => showing is not null && countdownLeft <= 0;
    public bool bannerVisible => _bannerDisplayed && _banner.ready;
    public bool IsLoading(AdFormat format) => SlotOf(format).loading;

    public event Action InitCompleted = delegate { };
    public event Action<AdInfo> InterstitialReady = delegate { };
    public event Action<AdError> InterstitialLoadFailed = delegate { };
    public event Action<AdInfo> InterstitialOpened = delegate { };
    public event Action<AdError, AdInfo> InterstitialShowFailed = delegate { };
    public event Action<AdInfo> InterstitialClicked = delegate { };
    public event Action<AdInfo> InterstitialClosed = delegate { };
    public event Action<AdInfo> RewardedReady = delegate { };
    public event Action<AdError> RewardedLoadFailed = delegate { };
    public event Action<AdInfo> RewardedOpened = delegate { };
    public event Action<AdError, AdInfo> RewardedShowFailed = delegate { };
    public event Action<AdPlacement, AdInfo> RewardedClicked = delegate { };
    public event Action<AdInfo> RewardedClosed = delegate { };
    public event Action<AdPlacement, AdInfo> Rewarded = delegate { };
    public event Action<AdInfo> BannerLoaded = delegate { };
    public event Action<AdInfo> BannerClicked = delegate { };

    public void Init(string appKey)
    {
        Debug.Log($"{NetworkName}: starting with app key {AdsSettings.Mask(appKey)}");
        _initRequested = true;
        // The card and the banner are drawn over every scene, so they outlive scene changes like the service.
        if (!EngineObject.IsAlive(_view)) _view = LocalAdsView.Create(this);
    }

    public void SetTrackNetworkState(bool track) => trackingNetworkState = track;

    public void LoadInterstitial() => StartLoad(_inter);
    public bool IsInterstitialReady() => _inter.ready;
    public void ShowInterstitial() => Show(AdFormat.Interstitial, "");

    public void LoadRewardedVideo() => StartLoad(_rv);
    public bool IsRewardedVideoAvailable() => _rv.ready;
    public void ShowRewardedVideo(string placement) => Show(AdFormat.Rewarded, placement);

    public void LoadBanner() => StartLoad(_banner);
    public void DisplayBanner() => _bannerDisplayed = true;

    /// <summary>Advances loads and the playing ad by real seconds; the view calls it every frame.</summary>
    public void Tick(float realDelta)
    {
        if (_initRequested && !_initDone)
        {
            _initDone = true;
            InitCompleted();
        }
        if (!manualLoads)
        {
            TickLoad(_inter, AdFormat.Interstitial, realDelta);
            TickLoad(_rv, AdFormat.Rewarded, realDelta);
        }
        // The banner always fills: it is a strip, not a paid placement.
        if (_banner.loading && (_banner.wait -= realDelta) <= 0) Resolve(AdFormat.Banner, true);

        if (showing is not null) shownFor += realDelta;
        if (showing is not null && countdownLeft > 0)
        {
            countdownLeft = MathF.Max(0, countdownLeft - realDelta);
            if (countdownLeft <= 0) OnCountdownDone();
        }
    }

    /// <summary>Ends a pending load of <paramref name="format"/> now, filled or not (any mode).</summary>
    public void CompleteLoad(AdFormat format, bool filled)
    {
        if (SlotOf(format).loading) Resolve(format, filled);
    }

    /// <summary>Skips what is left of the countdown (tests).</summary>
    public void FinishCountdown()
    {
        if (showing is null || countdownLeft <= 0) return;
        countdownLeft = 0;
        OnCountdownDone();
    }

    /// <summary>The card's close button: only once the countdown is over.</summary>
    public void Close()
    {
        if (!canClose) return;
        var format = showing;
        string placement = showingPlacement;
        showing = null;
        showingPlacement = "";
        if (format == AdFormat.Interstitial) InterstitialClosed(_interInfo);
        else
        {
            RewardedClosed(_rvInfo);
            if (rewardAfterClose) Rewarded(PlacementOf(placement), _rvInfo);
        }
    }

    /// <summary>A press on the playing ad, or on the banner when no ad plays.</summary>
    public void Click()
    {
        // A finger that was tapping the game when the ad came up is not clicking the ad.
        if (showing is not null && shownFor < DeafSeconds) return;
        switch (showing)
        {
            case AdFormat.Interstitial: InterstitialClicked(_interInfo); break;
            case AdFormat.Rewarded: RewardedClicked(PlacementOf(showingPlacement), _rvInfo); break;
            default: if (bannerVisible) BannerClicked(_bannerInfo); break;
        }
    }

    private Slot SlotOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => _inter,
        AdFormat.Rewarded => _rv,
        _ => _banner,
    };

    private void StartLoad(Slot slot)
    {
        if (!_initDone || slot.loading || slot.ready) return;
        slot.loading = true;
        slot.wait = _settings.loadLatency;
    }

    private void TickLoad(Slot slot, AdFormat format, float realDelta)
    {
        if (!slot.loading) return;
        slot.wait -= realDelta;
        if (slot.wait > 0) return;
        Resolve(format, _random.NextDouble() < _settings.fillRate);
    }

    private void Resolve(AdFormat format, bool filled)
    {
        var slot = SlotOf(format);
        slot.loading = false;
        slot.ready = filled;
        var noFill = new AdError(AdError.NoFill, "No fill");
        switch (format)
        {
            case AdFormat.Interstitial: if (filled) InterstitialReady(_interInfo); else InterstitialLoadFailed(noFill); break;
            case AdFormat.Rewarded: if (filled) RewardedReady(_rvInfo); else RewardedLoadFailed(noFill); break;
            default: if (filled) BannerLoaded(_bannerInfo); break;
        }
    }

    private void Show(AdFormat format, string placement)
    {
        var slot = SlotOf(format);
        var info = format == AdFormat.Interstitial ? _interInfo : _rvInfo;
        AdError? error = null;
        if (!slot.ready) error = new AdError(AdError.NotReady, "No ad loaded");
        else if (showing is not null) error = new AdError(AdError.NotReady, "Another ad is playing");
        else if (failNextShow)
        {
            // A broken creative is used up.
            failNextShow = false;
            slot.ready = false;
            error = new AdError(1, "The ad could not be played");
        }
        if (error is not null)
        {
            if (format == AdFormat.Interstitial) InterstitialShowFailed(error, info);
            else RewardedShowFailed(error, info);
            return;
        }
        slot.ready = false;
        showing = format;
        showingPlacement = placement;
        countdownLeft = _settings.adLength;
        shownFor = 0;
        if (format == AdFormat.Interstitial) InterstitialOpened(info);
        else RewardedOpened(info);
        if (countdownLeft <= 0) OnCountdownDone();
    }

    private void OnCountdownDone()
    {
        if (showing == AdFormat.Rewarded && !rewardAfterClose) Rewarded(PlacementOf(showingPlacement), _rvInfo);
    }

    private static AdPlacement PlacementOf(string name) => new(name, "reward", 1);
}

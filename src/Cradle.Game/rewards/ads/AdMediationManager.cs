using System.Runtime.CompilerServices;
using Cradle.Game.Services.Ads;
using Cradle.Game.Services.Settings;

/// <summary>
/// The only component that talks to the ad service. One lives for the whole run: the first scene that holds one
/// keeps it across scene changes, and copies that later scenes bring remove themselves. It keeps an interstitial and
/// a rewarded video loaded, shows the banner, enforces the cooldown between full-screen ads, offers an interstitial
/// every cooldown + 3 s of game time through the scene's <see cref="AdsController"/>, and turns the service's notices
/// into the completions the game gave it.
/// </summary>
public sealed class AdMediationManager : Component
{
    public const string SdkName = LocalAdsService.NetworkName;
    private const string Tag = "[" + SdkName + "SDK] ";
    public const float LoopExtraSeconds = 3f;
    public const int MaxRetryExponent = 6;

    private static AdMediationManager? _survivor;

    // Set by the builder from the settings file.
    public string _sdkKey = "";
    public Keys _androidKeys = new("", "", "");
    public Keys _iosKeys = new("", "", "");
    public AdsConfig _adsConfig = null!;
    public bool _disableAds;
    /// <summary>What the ad service is made from; the settings file's values when left unset.</summary>
    public AdsSettings? _settings;

    private float _interTimer;
    private bool _isInitialized;
    private int _interstitialLoadAttempts;
    private float _lastAdShowTime;
    private Action? _interDoneCallback, _interFailCallback;
    private Action? _rvDoneCallback, _rvFailCallback;
    private AdsController? _adsController;
    private bool _isRvRewardRecieved;
    private int _rvLoadAttempts;
    private string _rvPlacement = "";
    private IAdsService? _ads;
    // The scene each stored completion belongs to: the manager outlives it, its completions must not.
    private Scene? _interRequestScene, _rvRequestScene;

    private bool _isShowingRewarded;
    // One ad is clicked at most once: a player who keeps tapping through it is not clicking it again and again.
    private bool _interClicked, _rvClicked;

    /// <summary>A new run: no manager survives from the last one (its world is gone with the engine's reset).</summary>
    internal static void ForgetSurvivor() => _survivor = null;

    /// <summary>The surviving manager, or null before the first one is created.</summary>
    public static AdMediationManager? Instance =>
        _survivor is not null && IsAlive(_survivor) && IsAlive(_survivor.gameObject) ? _survivor : null;

    public Keys _platformKeys => _androidKeys;
    public string _rvKey => _platformKeys.rvKey;
    public string _interKey => _platformKeys.interKey;
    public string _bannerKey => _platformKeys.bannerKey;

    public float interTimer => _interTimer;
    public float lastAdShowTime => _lastAdShowTime;
    public int interstitialLoadAttempts => _interstitialLoadAttempts;
    public int rvLoadAttempts => _rvLoadAttempts;
    public string rvPlacement => _rvPlacement;
    /// <summary>A rewarded video is on screen (from its display until it is closed or fails to show).</summary>
    public bool isShowingRewarded => _isShowingRewarded;
    public bool isInitialized => _isInitialized;
    public IAdsService? adsService => _ads;
    public AdsController? adsController => _adsController;

    /// <summary>A manager object as a scene holds it, its settings taken from the settings file.</summary>
    public static AdMediationManager Create(AdsConfig adsConfig, AdsSettings settings)
    {
        var manager = new GameObject(nameof(AdMediationManager)).AddComponent<AdMediationManager>();
        manager._adsConfig = adsConfig;
        manager._settings = settings;
        manager._sdkKey = settings.appKey;
        manager._androidKeys = settings.androidKeys;
        manager._iosKeys = settings.iosKeys;
        manager._disableAds = settings.disableAds;
        return manager;
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            // A later scene's copy: the first manager keeps running.
            enabled = false;
            Destroy(gameObject);
            return;
        }
        _isInitialized = true;
        _survivor = this;
        DontDestroyOnLoad(gameObject);
        // Read here rather than at start so that a controller registering first keeps its remote value.
        _interTimer = _adsConfig.interCooldown;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (_survivor != this) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        _survivor = null;
    }

    protected override void Start()
    {
        if (!_isInitialized) return;
        DebugInfo("Initialization");
        _ads = AdsServiceFactory.Create(_settings ?? GameSettings.ads);
        _ads.InitCompleted += SdkInitializationCompletedEvent;
        _ads.Init(_sdkKey);
        _ads.SetTrackNetworkState(true);
    }

    // The interstitial popup pauses the game and only its own completion resumes it; a scene that ends while it
    // is up must not hand the pause on to the next one.
    private static void OnSceneLoaded(Scene scene) => Time.timeScale = 1f;

    private void SdkInitializationCompletedEvent()
    {
        if (!_disableAds)
        {
            // A desktop player sees no banner strip; the settings file turns it on for testing ads.
            if ((_settings ?? GameSettings.ads).showBanner) SetupBanner();
            SetupRewarded();
            SetupInterstitial();
            StartCoroutine(InterstitialLoop());
        }
        DebugInfo("Initialized");
    }

    // Operations of the ads controller ---------------------------------------------------------------------------

    public void SetAdsController(AdsController adsManager)
    {
        _adsController = adsManager;
        int remote = SaveLoad.GameData?.adTimer ?? 0;
        if (remote != 0) _interTimer = remote;
    }

    public bool CanShowInterstitial() =>
        Time.time - _lastAdShowTime > _interTimer && _ads is not null && _ads.IsInterstitialReady();

    public void ShowInterstitial(Action? successCallback, Action? failCallback)
    {
        if (Time.time - _lastAdShowTime < _interTimer || _ads is null || !_ads.IsInterstitialReady())
        {
            failCallback?.Invoke();
            return;
        }
        _interDoneCallback = successCallback;
        _interFailCallback = failCallback;
        _interRequestScene = SceneManager.ActiveScene;
        _ads.ShowInterstitial();
    }

    public void ShowRewardedVideo(string placement, Action? callbackDone, Action? callbackFail)
    {
        _rvPlacement = placement;
        _rvDoneCallback = callbackDone;
        _rvFailCallback = callbackFail;
        _rvRequestScene = SceneManager.ActiveScene;
        _isRvRewardRecieved = false;
        if (_ads is not null && _ads.IsRewardedVideoAvailable()) _ads.ShowRewardedVideo(placement);
    }

    public bool IsRewardedAdAvailable() => _ads is not null && _ads.IsRewardedVideoAvailable();

    // Formats ----------------------------------------------------------------------------------------------------

    private void SetupBanner()
    {
        var ads = _ads!;
        ads.LoadBanner();
        ads.BannerLoaded += BannerOnAdLoadedEvent;
        ads.BannerClicked += BannerOnAdClickedEvent;
        ads.DisplayBanner();
    }

    private void SetupRewarded()
    {
        var ads = _ads!;
        ads.RewardedReady += RewardedOnAdLoadedEvent;
        ads.RewardedLoadFailed += RewardedOnAdLoadFailedEvent;
        ads.RewardedOpened += RewardedOnAdDisplayedEvent;
        ads.RewardedShowFailed += RewardedOnAdDisplayFailedEvent;
        ads.RewardedClicked += RewardedOnAdClickedEvent;
        ads.RewardedClosed += RewardedOnAdHiddenEvent;
        ads.Rewarded += RewardedOnAdReceivedRewardEvent;
        LoadRewardedVideo();
    }

    private void SetupInterstitial()
    {
        var ads = _ads!;
        ads.InterstitialReady += InterstitialOnAdLoadedEvent;
        ads.InterstitialLoadFailed += InterstitialOnAdLoadFailedEvent;
        ads.InterstitialOpened += InterstitialOnAdDisplayedEvent;
        ads.InterstitialShowFailed += InterstitialOnAdDisplayFailedEvent;
        ads.InterstitialClicked += InterstitialOnAdClickedEvent;
        ads.InterstitialClosed += InterstitialOnAdHiddenEvent;
        LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        _ads?.LoadInterstitial();
        DebugInfo("LoadInterstitial");
    }

    public void LoadRewardedVideo() => _ads?.LoadRewardedVideo();

    /// <summary>Seconds before the n-th failed load in a row (from 1) is retried: 2, 4, 8 … 64, then 64.</summary>
    public static float RetryDelay(int failuresInARow) => MathF.Pow(2, Math.Min(MaxRetryExponent, failuresInARow));

    private IEnumerator RetryLoad(float delay, Action load)
    {
        yield return new WaitForSeconds(delay);
        load();
    }

    private IEnumerator InterstitialLoop()
    {
        WaitForSeconds? wait = null;
        while (true)
        {
            // One wait while the cooldown stays the same (the remote value may change it).
            float seconds = _interTimer + LoopExtraSeconds;
            if (wait is null || wait.seconds != seconds) wait = new WaitForSeconds(seconds);
            yield return wait;
            // Between scenes, or in a scene without one, there is nobody to show the popup: skip this round.
            var controller = _adsController;
            if (controller is not null && IsAlive(controller) && controller.isActiveAndEnabled) controller.ShowInterPopupAds();
            else DebugInfo("Interstitial round skipped: no ads controller in this scene");
        }
    }

    // Interstitial notices -----------------------------------------------------------------------------------------

    private void InterstitialOnAdLoadedEvent(AdInfo adInfo)
    {
        DebugInfo($"OnInterstitialLoadedEvent(adInfo={adInfo})");
        _interstitialLoadAttempts = 0;
    }

    private void InterstitialOnAdLoadFailedEvent(AdError error)
    {
        DebugInfo($"OnInterstitialLoadFailedEvent(error={error}");
        _interstitialLoadAttempts++;
        StartCoroutine(RetryLoad(RetryDelay(_interstitialLoadAttempts), LoadInterstitial));
    }

    private void InterstitialOnAdDisplayedEvent(AdInfo adInfo)
    {
        DebugInfo($"OnInterstitialShowEvent(adInfo={adInfo})");
        _interClicked = false;
        var done = _interDoneCallback;
        var scene = _interRequestScene;
        _interDoneCallback = _interFailCallback = null;
        Complete(done, scene);
        AdAnalytics.AdEvent(AdAction.Show, AdType.Interstitial, SdkName, "ad_inter");
        AdAnalytics.ReportInterImpression();
    }

    private void InterstitialOnAdDisplayFailedEvent(AdError error, AdInfo adInfo)
    {
        DebugInfo($"OnInterstitialShowFailedEvent(adInfo={adInfo}, error={error})");
        var fail = _interFailCallback;
        var scene = _interRequestScene;
        _interDoneCallback = _interFailCallback = null;
        Complete(fail, scene);
    }

    private void InterstitialOnAdClickedEvent(AdInfo adInfo)
    {
        if (_interClicked) return;
        _interClicked = true;
        DebugInfo($"OnInterstitialClickedEvent(adInfo={adInfo})");
        AdAnalytics.AdEvent(AdAction.Clicked, AdType.Interstitial, SdkName, "inter_ad");
    }

    private void InterstitialOnAdHiddenEvent(AdInfo adInfo)
    {
        DebugInfo($"OnInterstitialClosedEvent(adInfo={adInfo})");
        _lastAdShowTime = Time.time;
        LoadInterstitial();
    }

    // Rewarded notices ---------------------------------------------------------------------------------------------

    private void RewardedOnAdLoadedEvent(AdInfo adInfo)
    {
        DebugInfo($"OnRewardedAdLoadedEvent(adInfo={adInfo})");
        _rvLoadAttempts = 0;
    }

    private void RewardedOnAdLoadFailedEvent(AdError error)
    {
        DebugInfo($"OnRewardedAdFailedToLoadEvent(adInfo={error})");
        _rvLoadAttempts++;
        StartCoroutine(RetryLoad(RetryDelay(_rvLoadAttempts), LoadRewardedVideo));
    }

    private void RewardedOnAdDisplayedEvent(AdInfo adInfo)
    {
        _isShowingRewarded = true;
        _rvClicked = false;
        DebugInfo($"OnRewardedAdShowEvent(adInfo={adInfo}, placement={_rvPlacement})");
        AdAnalytics.AdEvent(AdAction.Show, AdType.RewardedVideo, SdkName, _rvPlacement);
    }

    private void RewardedOnAdDisplayFailedEvent(AdError error, AdInfo adInfo)
    {
        DebugInfo($"OnRewardedAdShowFailedEvent(adInfo={adInfo}, error={error})");
        _isShowingRewarded = false;
        LoadRewardedVideo();
    }

    private void RewardedOnAdClickedEvent(AdPlacement placement, AdInfo adInfo)
    {
        if (_rvClicked) return;
        _rvClicked = true;
        DebugInfo($"OnRewardedAdClickedEvent(adInfo={adInfo}, placement={_rvPlacement})");
    }

    private void RewardedOnAdHiddenEvent(AdInfo adInfo)
    {
        DebugInfo($"OnRewardedAdClosedEvent(adInfo={adInfo})");
        _isShowingRewarded = false;
        _lastAdShowTime = Time.time;
        LoadRewardedVideo();
        if (!_isRvRewardRecieved) Complete(_rvFailCallback, _rvRequestScene);
    }

    private void RewardedOnAdReceivedRewardEvent(AdPlacement placement, AdInfo adInfo)
    {
        DebugInfo($"OnRewardedAdReceivedRewardEvent(adInfo={adInfo}, placement={_rvPlacement})");
        _isRvRewardRecieved = true;
        PlayStatistics.VideoWatched();
        Complete(_rvDoneCallback, _rvRequestScene);
        AdAnalytics.AdEvent(AdAction.RewardReceived, AdType.RewardedVideo, SdkName, _rvPlacement);
        AdAnalytics.ReportRewardClaim(_rvPlacement);
    }

    // Banner notices -----------------------------------------------------------------------------------------------

    private void BannerOnAdLoadedEvent(AdInfo adInfo) => DebugInfo($"OnBannerAdLoadedEvent(adInfo={adInfo})");

    private void BannerOnAdClickedEvent(AdInfo adInfo)
    {
        DebugInfo($"OnBannerAdClickedEvent(adInfo={adInfo})");
        AdAnalytics.AdEvent(AdAction.Clicked, AdType.Banner, SdkName, "ad_banner");
    }

    // ------------------------------------------------------------------------------------------------------------

    /// <summary>Runs a stored completion unless the scene that asked for it has ended or its object is gone.</summary>
    private void Complete(Action? callback, Scene? requestScene)
    {
        if (callback is null) return;
        bool ownerGone = callback.Target is EngineObject owner && !IsAlive(owner);
        if (requestScene != SceneManager.ActiveScene || ownerGone)
        {
            DebugInfo("Completion skipped: the scene that asked for it has ended");
            return;
        }
        callback();
    }

    public void DebugInfo(string info) => Debug.Log(Tag + info);

    /// <summary>A notice with values in it, formatted after the tag in a pooled buffer (notices come all through play).</summary>
    public void DebugInfo(ref DefaultInterpolatedStringHandler info)
    {
        var line = new DefaultInterpolatedStringHandler(Tag.Length + info.Text.Length, 0);
        line.AppendLiteral(Tag);
        line.AppendFormatted(info.Text);
        info.Clear();
        Debug.Log(ref line);
    }
}

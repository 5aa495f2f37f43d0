/// <summary>
/// The scene's one door to advertising. It registers with the ad mediation manager on start (taking over its
/// interstitial loop) and runs the interstitial routine: the popup pauses the game and counts a few real seconds
/// down, then the interstitial is requested, and the popup pays out only if it opens.
/// </summary>
public sealed class AdsController : Component
{
    /// <summary>How often a waiting round looks again whether its popup may open.</summary>
    public const float RetrySeconds = 0.5f;
    private static readonly WaitForSeconds RetryWait = new(RetrySeconds);

    public AdsConfig _adsConfig = null!;

    private AdMediationManager? _manager;
    private InterPopup? _interPopup;
    private bool _roundWaiting, _routineRunning;
    // The card's countdown before the interstitial request (real seconds, from the tuning).
    private WaitForSecondsRealtime? _popupLead;

    public InterPopup? interPopup => _interPopup;

    protected override void Start()
    {
        _manager = AdMediationManager.Instance;
        _interPopup = GlobalReferencesManager.Instance?.GetReference<InterPopup>();
        _manager?.SetAdsController(this);
    }

    // Routines end with a disabled object; so does whatever they were waiting for.
    protected override void OnDisable() => _roundWaiting = _routineRunning = false;

    /// <summary>Dropped while the break-time card is up: the video's close would make the card's interstitial refused.</summary>
    public void ShowRewardedVideo(string placement, Action callbackDone, Action callbackFail)
    {
        if (_interPopup is not null && _interPopup.isShown) return;
        _manager?.ShowRewardedVideo(placement, callbackDone, callbackFail);
    }

    public bool IsRewardedAdAvailable() => _manager is not null && _manager.IsRewardedAdAvailable();

    /// <summary>
    /// The manager's loop: the popup, then the interstitial. The popup opens only when an interstitial can really
    /// follow it and the popup itself may show (<see cref="InterPopup.CanShow"/>); until then the round waits, and a
    /// round that comes while one waits adds nothing. A popup that could only vanish unpaid would be a free pause.
    /// </summary>
    public void ShowInterPopupAds()
    {
        if (_roundWaiting || _routineRunning) return;
        _interPopup?.MarkDue();
        if (CanOpenPopup()) StartCoroutine(InterstitialRoutine());
        else StartCoroutine(WaitingRound());
    }

    /// <summary>
    /// Whether the popup may open now with an interstitial to follow it. Never over a rewarded video: its close
    /// restarts the cooldown, so the interstitial after the card would be refused and the card close unpaid.
    /// </summary>
    public bool CanOpenPopup() =>
        _manager is not null && !_manager.isShowingRewarded && _manager.CanShowInterstitial()
        && (_interPopup is null || _interPopup.CanShow());

    public bool roundWaiting => _roundWaiting;

    private IEnumerator WaitingRound()
    {
        _roundWaiting = true;
        _manager?.DebugInfo("Interstitial popup waits: no interstitial can be shown now");
        while (!CanOpenPopup()) yield return RetryWait;
        _roundWaiting = false;
        StartCoroutine(InterstitialRoutine());
    }

    /// <summary>The same routine, only when the manager could show an interstitial now. Calls neither callback.</summary>
    public void ShowInterstitial(Action successCallback, Action failCallback)
    {
        if (_manager is not null && _manager.CanShowInterstitial()) StartCoroutine(InterstitialRoutine());
    }

    public void InterDoneCallback() => _interPopup?.GetCoinsAndDisable(_adsConfig.interSecondsIncome);

    public void InterFailCallback() => _interPopup?.DisableView();

    // Made once: each interstitial would otherwise make two delegates.
    private Action? _interDone, _interFail;

    private IEnumerator InterstitialRoutine()
    {
        _routineRunning = true;
        _interPopup?.Show(_adsConfig.interSecondsIncome);
        // The popup has paused the game: only a real-time wait ends. It counts the same seconds down on the card.
        yield return _popupLead ??= new WaitForSecondsRealtime(_adsConfig.interPopupLead);
        _routineRunning = false;
        if (_manager is not null) _manager.ShowInterstitial(_interDone ??= InterDoneCallback, _interFail ??= InterFailCallback);
        else InterFailCallback();
    }
}

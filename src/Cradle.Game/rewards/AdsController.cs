using System.Collections;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

/// <summary>
/// The scene's one door to advertising. It registers with the ad mediation manager on start (taking over its
/// interstitial loop) and runs the interstitial routine: the popup pauses the game, one real second later the
/// interstitial is requested, and the popup pays out only if it opens.
/// </summary>
public sealed class AdsController : Component
{
    /// <summary>The pause between the popup and the interstitial request, in real seconds.</summary>
    public const float PopupLeadTime = 1f;
    private static readonly WaitForSecondsRealtime PopupLead = new(PopupLeadTime);

    public AdsConfig _adsConfig = null!;

    private AdMediationManager? _manager;
    private InterPopup? _interPopup;

    public InterPopup? interPopup => _interPopup;

    protected override void Start()
    {
        _manager = AdMediationManager.Instance;
        _interPopup = GlobalReferencesManager.Instance?.GetReference<InterPopup>();
        _manager?.SetAdsController(this);
    }

    public void ShowRewardedVideo(string placement, Action callbackDone, Action callbackFail) =>
        _manager?.ShowRewardedVideo(placement, callbackDone, callbackFail);

    public bool IsRewardedAdAvailable() => _manager is not null && _manager.IsRewardedAdAvailable();

    /// <summary>The manager's loop: the popup, then the interstitial. Skipped while a blocking screen is open.</summary>
    public void ShowInterPopupAds()
    {
        // A bonus screen waiting for its rewarded video must not be paused under an interstitial offer.
        if (_interPopup is not null && !_interPopup.CanShow())
        {
            _manager?.DebugInfo("Interstitial popup skipped: a blocking screen is open");
            return;
        }
        StartCoroutine(InterstitialRoutine());
    }

    /// <summary>The same routine, only when the manager could show an interstitial now. Calls neither callback.</summary>
    public void ShowInterstitial(Action successCallback, Action failCallback)
    {
        if (_manager is not null && _manager.CanShowInterstitial()) StartCoroutine(InterstitialRoutine());
    }

    public void InterDoneCallback() => _interPopup?.GetCoinsAndDisable(_adsConfig.interSecondsIncome);

    public void InterFailCallback() => _interPopup?.DisableView();

    private IEnumerator InterstitialRoutine()
    {
        _interPopup?.Show(_adsConfig.interSecondsIncome);
        // The popup has paused the game: only a real-time wait ends.
        yield return PopupLead;
        if (_manager is not null) _manager.ShowInterstitial(InterDoneCallback, InterFailCallback);
        else InterFailCallback();
    }
}

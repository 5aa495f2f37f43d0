/// <summary>
/// One rewarded offer. A press (or <see cref="OnClick"/> from the feature's own logic) asks for a rewarded video
/// under <see cref="_placement"/>; the reward is granted only through <see cref="_rvDoneEvent"/>, and a close without
/// reward raises <see cref="_rvFailEvent"/>. While active it shows every second whether an ad is available.
/// </summary>
public sealed class RewardedButton : Component
{
    public const float CheckPeriod = 1f;
    private static readonly WaitForSeconds CheckWait = new(CheckPeriod);

    public Button _button = null!;
    public Image _buttonImage = null!;
    public Sprite? _enabledSprite;
    public Sprite? _disabledSprite;
    public string _placement = "";
    public readonly Signal _rvDoneEvent = new();
    public readonly Signal _rvFailEvent = new();

    private AdsController? _adsController;

    protected override void Awake()
    {
        _adsController = GlobalReferencesManager.Instance?.GetReference<AdsController>();
        _button.onClick.AddListener(OnClick);
    }

    protected override void OnEnable() => StartCoroutine(UpdateView());

    private IEnumerator UpdateView()
    {
        while (isActiveAndEnabled)
        {
            bool available = _adsController is not null && _adsController.IsRewardedAdAvailable();
            _button.interactable = available;
            _buttonImage.sprite = available ? _enabledSprite : _disabledSprite;
            yield return CheckWait;
        }
    }

    // Made once: each press would otherwise make two delegates.
    private Action? _done, _fail;

    public void OnClick() => _adsController?.ShowRewardedVideo(_placement, _done ??= CallbackDone, _fail ??= CallbackFail);

    public void CallbackDone() => _rvDoneEvent.Invoke();

    public void CallbackFail() => _rvFailEvent.Invoke();
}

/// <summary>
/// The paid real-time wait in front of some girls' unlock: pay the price, wait out the countdown (kept across
/// restarts in one of the level's date slots) or skip it for a rewarded video, then the girl's unlock button takes
/// its place. A stars level may lock it while stars are on. Parts left empty (a trimmed scene) are skipped.
/// </summary>
public class PermissionPanel : Component
{
    private static readonly WaitForSeconds Tick = new(1f);

    // Editor-set.
    public int _index;
    public float _price;
    public float _time;
    public TextCounter? _counter;
    public ButtonView? _moneyButtonView;
    public Button? _button;
    public GameObject? _getPermissionText;
    public GameObject? _timeBg;
    public GameObject? _timeLeftText;
    public Text? _timer;
    public RewardedButton? _rewardedButton;
    public StarsConfig? _starsConfig;
    public GameObject? _opened;
    public GameObject? _closed;
    public Text? _starsLevelText;
    private readonly Signal _onOpenEvent = new();

    private Girl? _girl;
    private StarsData? _starsData;
    private Routine? _countdown;

    /// <summary>Raised when the permission is granted (and again at later set-ups of a girl who has it).</summary>
    public Signal onOpenEvent => _onOpenEvent;
    public Girl? girl => _girl;
    public bool isCounting => _countdown is { IsRunning: true };

    private static GameData Data => SaveLoad.GameData;
    private ref GameData.PermissionDateData Slot => ref Data.levelsDatas[Data.levelNumber].permissionStartDates[_index];

    protected override void Awake()
    {
        _starsData = GlobalReferencesManager.Instance?.GetReference<StarsData>();
        Data.onMoneyChangedEvent.AddListener(UpdateView, this);
        Data.onStarsChangedEvent.AddListener(UpdateView, this);
    }

    public void Initialize(Girl girl)
    {
        _girl = girl;
        _counter?.SetCount(_price, false);
        _button?.onClick.AddListener(UnlockGirl);
        if (_starsConfig is not null) _starsLevelText?.text = _starsConfig.starsLevelForLevelPart.ToString(CultureInfo.CurrentCulture);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_starsConfig is not null)
        {
            bool locked = Data.enableStars && _starsData is not null && _starsData.GetStarsLevel(false) < _starsConfig.starsLevelForLevelPart;
            _closed?.SetActive(locked);
            _opened?.SetActive(!locked);
            if (locked) return;
        }
        if (isCounting) return; // the pay button is gone while the wait runs
        if (Data.moneyCount >= _price) _moneyButtonView?.SetEnabled();
        else _moneyButtonView?.SetDisabled();
    }

    /// <summary>Resumes a wait started earlier; one that ran out while the game was closed ends at once.</summary>
    public void Activate()
    {
        if (RealTimeCountdown.IsStarted(Slot)) RestartCountdown();
    }

    /// <summary>The pay button. A second press while the wait runs (or in the same frame) pays nothing.</summary>
    public void UnlockGirl()
    {
        if (Data.moneyCount < _price || RealTimeCountdown.IsStarted(Slot)) return;
        Data.onMoneyChangedEvent.RemoveListener(UpdateView);
        Data.AddMoney(-_price);
        SavePermissionStartDate();
        RestartCountdown();
    }

    /// <summary>The rewarded video's reward: the wait ends at the countdown's next tick.</summary>
    public void Skip() => Slot = RealTimeCountdown.LongAgo;

    public void SavePermissionStartDate() => Slot = RealTimeCountdown.Now();

    public int GetTimeFromPermissionStart() => RealTimeCountdown.SecondsSince(Slot);

    private void RestartCountdown()
    {
        StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        _rewardedButton?.gameObject.SetActive(true);
        _button?.gameObject.SetActive(false);
        _getPermissionText?.SetActive(false);
        _timeBg?.SetActive(true);
        _timeLeftText?.SetActive(true);

        float remaining = RealTimeCountdown.Remaining(ref Slot, _time);
        while (remaining > 0)
        {
            RealTimeCountdown.Show(_timer, remaining);
            yield return Tick;
            remaining = RealTimeCountdown.Remaining(ref Slot, _time);
        }

        _countdown = null;
        _onOpenEvent.Invoke();
        _girl?.ActivatePermission();
        gameObject.SetActive(false);
    }
}

/// <summary>
/// Opens the next level: pay the price, wait out a real-time countdown (kept across restarts in one of the level's
/// date slots), then the level's next level is open for good and the control that leads there shows. While the
/// countdown runs, crystals can end it at once (a price per started minute left), so crystals keep a use once the
/// resort is bought.
/// </summary>
public class NextLevelButton : Component
{
    private static readonly WaitForSeconds Tick = new(1f);

    // Editor-set.
    public int _index;
    public float _price;
    public float _time;
    public TextCounter? _counter;
    public Button? _button;
    public ButtonView? _buttonView;
    public GameObject? _nextLevelButton;
    public GameObject? _nextLevelText;
    public Text? _openLevelText;
    public Text? _buttonText;
    public GameObject? _moneyIcon;
    /// <summary>Crystals per started minute left; 0 offers no skip.</summary>
    public int _skipCrystalsPerMinute;
    public Button? _skipButton;
    public Text? _skipPriceText;

    /// <summary>
    /// False while the countdown runs, so a money change cannot restyle the button in the middle of
    /// the wait.
    /// </summary>
    private bool _canUpdateView = true;
    private Routine? _countdown;

    public bool isCounting => _countdown is { IsRunning: true };

    /// <summary>Whether <see cref="OpenNextLevel"/> would buy now: the price in hand, not yet bought or open.</summary>
    public bool canBuy => Data.moneyCount >= _price && !Level.nextLevelOpened && !RealTimeCountdown.IsStarted(Slot);

    private static GameData Data => SaveLoad.GameData;
    private static GameData.LevelData Level => Data.levelsDatas[Data.levelNumber];
    /// <summary>
    /// A ref into the current level's array, so assigning to it writes the record itself; _index
    /// must be a valid slot there.
    /// </summary>
    private ref GameData.PermissionDateData Slot => ref Level.permissionStartDates[_index];

    protected override void Awake()
    {
        Data.onMoneyChangedEvent.AddListener(UpdateView, this);
        ResumeIfStarted();
        _counter?.SetCount(_price, false);
    }

    protected override void OnEnable()
    {
        ResumeIfStarted();
        UpdateView();
    }

    public void UpdateView()
    {
        if (!_canUpdateView) return;
        if (Level.nextLevelOpened)
        {
            _nextLevelButton?.SetActive(true);
            _nextLevelText?.SetActive(true);
            _openLevelText?.gameObject.SetActive(false);
            gameObject.SetActive(false);
            return;
        }
        if (Data.moneyCount >= _price) _buttonView?.SetEnabled();
        else _buttonView?.SetDisabled();
    }

    /// <summary>The buy button. Pays once: a press while the countdown runs or after the level opened does nothing.</summary>
    public void OpenNextLevel()
    {
        if (!canBuy) return;
        Data.AddMoney(-_price);
        SavePermissionStartDate();
        RestartCountdown();
    }

    public void SavePermissionStartDate() => Slot = RealTimeCountdown.Now();

    /// <summary>The crystals that end the running countdown now: per started minute left, at least one minute's.</summary>
    public int SkipPrice()
    {
        float remaining = RealTimeCountdown.Remaining(ref Slot, _time);
        int minutes = Math.Max(1, (int)MathF.Ceiling(remaining / 60f));
        return minutes * _skipCrystalsPerMinute;
    }

    /// <summary>Ends the running countdown for crystals; nothing while none runs, without a skip price or too few crystals.</summary>
    public void SkipForCrystals()
    {
        if (!isCounting || _skipCrystalsPerMinute <= 0 || Level.nextLevelOpened) return;
        int price = SkipPrice();
        if (Data.crystalsCount < price) return;
        Data.AddCrystals(-price);
        Slot = RealTimeCountdown.LongAgo;
        RestartCountdown();
    }

    private void UpdateSkip(bool counting)
    {
        if (_skipButton is null) return;
        bool offered = counting && _skipCrystalsPerMinute > 0;
        _skipButton.gameObject.SetActive(offered);
        if (!offered) return;
        int price = SkipPrice();
        // Asked at every tick of the countdown: the price goes into the label's characters.
        Span<char> digits = stackalloc char[12];
        if (price.TryFormat(digits, out int n, default, CultureInfo.CurrentCulture)) _skipPriceText?.SetText(digits[..n]);
        else _skipPriceText?.text = price.ToString(CultureInfo.CurrentCulture);
        _skipButton.interactable = Data.crystalsCount >= price;
    }

    public int GetTimeFromPermissionStart() => RealTimeCountdown.SecondsSince(Slot);

    private void ResumeIfStarted()
    {
        if (!Level.nextLevelOpened && RealTimeCountdown.IsStarted(Slot)) RestartCountdown();
    }

    private void RestartCountdown()
    {
        // Awake and OnEnable can both get here, so the earlier run is stopped before another
        // starts.
        StopCoroutine(_countdown);
        if (gameObject.activeInHierarchy) _countdown = StartCoroutine(UnlockLevel());
    }

    private IEnumerator UnlockLevel()
    {
        _canUpdateView = false;
        _button?.interactable = false;
        _moneyIcon?.SetActive(false);
        _counter?.gameObject.SetActive(false);
        _buttonText?.gameObject.SetActive(true);

        float remaining = RealTimeCountdown.Remaining(ref Slot, _time);
        while (remaining > 0)
        {
            RealTimeCountdown.Show(_buttonText, remaining);
            UpdateSkip(true);
            yield return Tick;
            remaining = RealTimeCountdown.Remaining(ref Slot, _time);
        }
        UpdateSkip(false);

        Level.nextLevelOpened = true;
        _canUpdateView = true;
        UpdateView();
        gameObject.SetActive(false);
    }
}

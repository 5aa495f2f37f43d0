using Cradle.Game.Services.Analytics;

/// <summary>
/// The "Welcome back" card of a production floor. When the floor opens after the player was away (the game closed,
/// another floor, the resort) for at least the tuned minimum, it shows the time away and what the open girls earned
/// meanwhile (<see cref="AwayEarnings"/>); "TAKE" banks it, "×2" banks double after a rewarded video.
/// While the floor is on screen its last visit is stamped every second. While the card is up the stamp stays where
/// it was, so a crash before the money is taken loses nothing; taking it moves the stamp and saves at once, so the
/// same time is never paid twice.
/// </summary>
public sealed class WelcomeBackCard : Component
{
    public const string EventName = "Welcome back";
    private static readonly WaitForSecondsRealtime StampPeriod = new(1f);

    // Editor-set.
    public GameObject _view = null!;
    public Text _awayText = null!;
    public Text _moneyText = null!;
    public Button _takeButton = null!;
    public RewardedButton _doubleButton = null!;
    public MainConfig _mainConfig = null!;
    public LevelController _levelController = null!;

    private bool _pending;
    private float _amount;
    private long _secondsAway;

    /// <summary>Whether the card is up with money not yet taken.</summary>
    public bool isPending => _pending;
    public float amount => _amount;
    public long secondsAway => _secondsAway;

    private static GameData Data => SaveLoad.GameData;
    private static GameData.LevelData Level => Data.levelsDatas[Data.levelNumber];

    protected override void Awake()
    {
        _takeButton.onClick.AddListener(Take);
        _doubleButton._rvDoneEvent.AddListener(TakeDouble, this);
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        // The girls are set up on the controller's start: their incomes count from the next frame.
        yield return null;
        Evaluate();
        while (true)
        {
            yield return StampPeriod;
            if (!_pending) Stamp();
        }
    }

    /// <summary>Shows the card when the time since the last visit pays anything; otherwise just stamps this visit.</summary>
    public void Evaluate()
    {
        long away = AwayEarnings.SecondsAway(Level.lastSeenDate, LocalClock.Now, out _);
        float paid = away < 0 ? 0 : AwayEarnings.PaidSeconds(away, _mainConfig);
        float money = paid > 0 ? AwayEarnings.Amount(_levelController.GetIncomePerSecond(), paid, _mainConfig) : 0;
        if (money <= 0)
        {
            // Never seen, too short, a clock set back (the stamp moves back with it) or nothing open: pay nothing.
            Stamp();
            return;
        }
        _pending = true;
        _amount = money;
        _secondsAway = away;
        _awayText.text = Localization.Format("You were away {0}", AwayEarnings.FormatAway(away));
        _moneyText.text = "+" + money.GetShortNumber();
        _view.SetActive(true);
    }

    public void Take() => Pay(1);

    public void TakeDouble() => Pay(2);

    private void Pay(int factor)
    {
        if (!_pending) return;
        _pending = false;
        float paid = (float)Math.Min((double)_amount * factor, float.MaxValue);
        Data.AddMoney(paid);
        Stamp();
        _view.SetActive(false);
        Report(paid, factor);
        SaveLoad.Save();
    }

    private static void Stamp() => Level.lastSeenDate = RealTimeCountdown.Now();

    private void Report(float paid, int factor)
    {
        int level = Data.levelNumber + 1;
        string parameters = string.Format(CultureInfo.InvariantCulture,
            "{{\"level\":{0},\"seconds away\":{1},\"money\":{2},\"doubled\":{3}}}", level, _secondsAway, paid, factor > 1 ? "true" : "false");
        AnalyticsServices.events.ReportEvent(EventName, parameters);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[ANALYTICS] {0} - Level number: {1}, Seconds away: {2}, Money: {3}, Doubled: {4}",
            EventName, level, _secondsAway, paid, factor > 1));
    }
}

/// <summary>
/// The card that precedes every interstitial: it pauses the game and offers "+" a few seconds of income. When the
/// interstitial opens, five coins spread out, fly to the money counter, and the amount (read again then) is paid.
/// </summary>
public sealed class InterPopup : Component
{
    public const int CoinCount = 5;
    public const float SpreadTime = 0.25f;
    public const float FlyTime = 0.5f;
    private static readonly WaitForSecondsRealtime SpreadWait = new(SpreadTime);
    private static readonly WaitForSecondsRealtime FlyWait = new(FlyTime);

    public List<Transform> _coins = new();
    public List<Transform> _coinsPositions = new();
    /// <summary>The money counter the coins converge on; unset, the coins do not fly.</summary>
    public Transform? _coinsEndPos;
    public GameObject _view = null!;
    public Text _moneyCount = null!;
    /// <summary>Counts the seconds down to the ad, so a tapping player sees it coming and stops.</summary>
    public Text? _countdown;
    public const string CountdownTerm = "The ad starts in {0}";
    public List<GameObject> _blockingObjects = new();
    /// <summary>The first delay and the quiet time after a press; unset, only the blocking screens count.</summary>
    public AdsConfig? _adsConfig;
    /// <summary>Watches the player's finger; the card keeps away from it as every screen the game opens by itself does.</summary>
    public QuietOpener _quietOpener = null!;

    private readonly Vector3[] _coinsStartPositions = new Vector3[CoinCount];
    private LevelController? _levelController;
    // When the card's round came (real time); NaN while no round waits for it.
    private float _dueSince = float.NaN;
    private float _countdownLeft;
    private int _shownSeconds = -1;

    public bool isShown => _view.activeSelf;

    protected override void Awake()
    {
        for (int i = 0; i < CoinCount && i < _coins.Count; i++) _coinsStartPositions[i] = UiPoint.LocalOf(_coins[i]);
        _levelController = GlobalReferencesManager.Instance?.GetReference<LevelController>();
    }

    /// <summary>What <paramref name="moneySeconds"/> of play are worth now: the level's income, or in the resort a play-time figure.</summary>
    public float GetAmount(float moneySeconds)
    {
        if (_levelController is not null && IsAlive(_levelController)) return _levelController.GetIncomePerSecond() * moneySeconds;
        return SaveLoad.GameData.secondsInGame / 60f * 10000f;
    }

    /// <summary>A round wants the card from now on; the card keeps the first such moment until it opens.</summary>
    public void MarkDue()
    {
        if (float.IsNaN(_dueSince)) _dueSince = Time.unscaledTime;
    }

    public void Show(float moneySeconds)
    {
        _dueSince = float.NaN;
        Time.timeScale = 0f;
        _moneyCount.text = "+" + GetAmount(moneySeconds).GetShortNumber();
        _countdownLeft = _adsConfig?.interPopupLead ?? 0f;
        _shownSeconds = -1;
        ShowCountdown();
        _view.SetActive(true);
    }

    // The text changes once a second, not every frame.
    private void ShowCountdown()
    {
        if (_countdown is null) return;
        int seconds = Math.Max(1, (int)MathF.Ceiling(_countdownLeft));
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.text = Localization.Format(CountdownTerm, seconds);
    }

    public void GetCoinsAndDisable(float time)
    {
        Time.timeScale = 1f;
        StartCoroutine(GettingCoins(time));
    }

    public void GetCoins(float moneySeconds) => StartCoroutine(GettingCoins(moneySeconds));

    private IEnumerator GettingCoins(float moneySeconds)
    {
        if (_coinsEndPos is not null && IsAlive(_coinsEndPos))
        {
            for (int i = 0; i < _coins.Count; i++)
            {
                _coins[i].gameObject.SetActive(true);
                if (i < _coinsPositions.Count) UiPoint.MoveOnScreen(_coins[i], UiPoint.ScreenOf(_coinsPositions[i]), SpreadTime);
            }
            yield return SpreadWait;
            var end = UiPoint.ScreenOf(_coinsEndPos);
            for (int i = 0; i < _coins.Count; i++)
            {
                _coins[i].gameObject.SetActive(true);
                UiPoint.MoveOnScreen(_coins[i], end, FlyTime).SetEase(Ease.InQuad);
            }
        }
        yield return FlyWait;
        DisableView();
        // Read now, not when the popup opened: income may have grown meanwhile.
        SaveLoad.GameData.AddMoney(GetAmount(moneySeconds));
        for (int i = 0; i < _coins.Count; i++)
        {
            Tweens.Kill(_coins[i]);
            _coins[i].gameObject.SetActive(false);
            if (i < CoinCount) UiPoint.SetLocal(_coins[i], _coinsStartPositions[i]);
        }
    }

    public void DisableView()
    {
        Time.timeScale = 1f;
        _view.SetActive(false);
    }

    protected override void Update()
    {
        if (_countdownLeft > 0 && _view.activeSelf)
        {
            _countdownLeft -= Time.unscaledDeltaTime;
            ShowCountdown();
        }
    }

    /// <summary>
    /// Whether the card may open now: no blocking screen is up, a new player has played past the first delay, and
    /// the player is not in the middle of pressing (a card that opens under a finger takes the next presses). A card
    /// that has been due for its patience settles for a short pause: a player who never stops tapping is paid too.
    /// </summary>
    public bool CanShow()
    {
        for (int i = 0; i < _blockingObjects.Count; i++)
            if (_blockingObjects[i] is { } o && IsAlive(o) && o.activeSelf) return false;
        if (_adsConfig is null) return true;
        if (SaveLoad.GameData is { } data && data.secondsInGame < _adsConfig.interFirstDelay) return false;
        // A finger held down is never a pause, however short the pause asked for.
        bool patient = !float.IsNaN(_dueSince) && Time.unscaledTime - _dueSince >= _adsConfig.interPatience;
        return _quietOpener.QuietFor(patient ? _adsConfig.interShortPause : _adsConfig.interQuietAfterPress);
    }
}

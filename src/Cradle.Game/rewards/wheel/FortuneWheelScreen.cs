/// <summary>
/// The resort's fortune wheel: sectors of money, coins and crystals whose amounts grow with the minutes played
/// (crystals excepted) and are refreshed every few minutes while the screen is closed. A player's first spin is
/// free, every later one is paid with a rewarded video. The sector a spin lands on is paid exactly once: by its
/// flying icons, or at once if the screen closes, the scene ends or the application stops before they arrive.
/// </summary>
public sealed class FortuneWheelScreen : Component, _CLIENT.Scripts.MetaScene.IFortuneWheelScreen
{
    public const string MoneyName = "Money";
    public const string CoinsName = "Coins";
    public const string CrystalsName = FortuneWheelVariant.CrystalsName;
    private const int FlyingIcons = 10;
    private const float BlinkTime = 0.25f;
    private const int Blinks = 3;
    private const float PayingTime = 1.5f;

    public GameObject _view = null!;
    public RewardedButton _rewardedButton = null!;
    public GameObject _closeButton = null!;
    public GameObject _spinButtonRv = null!;
    public GameObject _spinButtonFree = null!;
    public MetaConfig _metaConfig = new();
    public PickerWheel _wheel = null!;
    public ResourcesMoverUI _moverCrystals = null!;
    public ResourcesMoverUI _moverCoins = null!;
    public ResourcesMoverUI _moverMoney = null!;
    public TextCounter _crystalsCounter = null!;
    public TextCounter _coinsCounter = null!;
    public TextCounter _moneyCounter = null!;
    public Transform _crystalsTarget = null!;
    public Transform _coinsTarget = null!;
    public Transform _moneyTarget = null!;
    /// <summary>The sector objects the wheel's pieces are drawn with, one per tuning entry (made by the scene's builder).</summary>
    public PickerWheelPiece[] _pieceViews = Array.Empty<PickerWheelPiece>();
    /// <summary>Says on the HUD's wheel button that the first spin is free; may be absent.</summary>
    public GameObject? _freeBadge;

    // From the start of a spin until its sector is paid: the piece still owed.
    private PickerWheelPiece? _owed;
    // From the start of a spin until the buttons come back.
    private bool _busy;
    private Routine? _paying;
    private Routine? _blink;

    private static GameData Data => SaveLoad.GameData;

    public bool IsOpen => _view.activeSelf;
    public IReadOnlyList<PickerWheelPiece> Pieces => _wheel.pieces;

    protected override void Awake()
    {
        _wheel.spinDuration = _metaConfig.spinTime;
        _wheel.pieces.Clear();
        // One piece per tuning entry, drawn by the sector views the scene made for them.
        for (int i = 0; i < _metaConfig.fortuneWheelVariants.Length && i < _pieceViews.Length; i++) _wheel.pieces.Add(_pieceViews[i]);
        SetWheel();
        _rewardedButton._rvDoneEvent.AddListener(SpinAfterVideo, this);
        StartCoroutine(Refreshing());
        _freeBadge?.SetActive(!Data.isFortuneWheelActivated);
    }

    private IEnumerator Refreshing()
    {
        var period = new WaitForSeconds(_metaConfig.minutesStepToUpdateReward * 60f);
        // Runs for as long as the screen does: made once, it allocates nothing after.
        while (true)
        {
            yield return period;
            SetWheel();
        }
    }

    /// <summary>Whole minutes played, at least 1.</summary>
    public static int GetMinutesFromFirstLaunch()
    {
        int minutes = (int)(Data.secondsInGame / 60f);
        return minutes < 2 ? 1 : minutes;
    }

    /// <summary>Sets the sectors from the tuning and the minutes played; an open screen keeps what it shows.</summary>
    public void SetWheel()
    {
        if (_view.activeSelf) return;
        int minutes = GetMinutesFromFirstLaunch();
        var variants = _metaConfig.fortuneWheelVariants;
        for (int i = 0; i < _wheel.pieces.Count && i < variants.Length; i++)
        {
            var piece = _wheel.pieces[i];
            var v = variants[i];
            bool crystals = v.name == CrystalsName;
            piece.label = v.name;
            piece.icon = Sprite.Get(v.icon);
            piece.chance = v.chance;
            piece.amount = crystals ? v.startValue : v.startValue * minutes;
            piece.wholeAmount = crystals;
        }
        _wheel.Draw();
    }

    public void Show()
    {
        _view.SetActive(true);
        _crystalsCounter.gameObject.SetActive(false);
        _coinsCounter.gameObject.SetActive(false);
        _moneyCounter.gameObject.SetActive(false);
        if (_busy) return; // reopened while a spin is being paid: its own routine brings the buttons back
        _spinButtonRv.SetActive(Data.isFortuneWheelActivated);
        _spinButtonFree.SetActive(!Data.isFortuneWheelActivated);
        foreach (var piece in _wheel.pieces) piece.highlight?.SetActive(false);
        _closeButton.SetActive(true);
    }

    /// <summary>The HUD's and the buy button's spin: paid with a video after the first spin, free before it.</summary>
    public void SpinForRv()
    {
        if (_busy) return;
        if (Data.isFortuneWheelActivated) _rewardedButton.OnClick();
        else StartSpin();
    }

    /// <summary>The video's reward arrives before the video is closed: the spin waits until the wheel can be seen.</summary>
    public void SpinAfterVideo()
    {
        if (_busy) return;
        _busy = true; // nothing else starts meanwhile
        StartCoroutine(SpinWhenVideoClosed());
    }

    private IEnumerator SpinWhenVideoClosed()
    {
        while (AdMediationManager.Instance is { isShowingRewarded: true }) yield return null;
        _busy = false;
        StartSpin();
    }

    public void StartSpin()
    {
        if (_busy || !_view.activeInHierarchy) return;
        _wheel.SetSpinEndListener(OnSpinEnd);
        var piece = _wheel.Spin();
        if (piece is null) return;
        _busy = true;
        _owed = piece;
        Data.isFortuneWheelActivated = true;
        _freeBadge?.SetActive(false);
        _closeButton.SetActive(false);
        _spinButtonRv.SetActive(false);
        _spinButtonFree.SetActive(false);
    }

    private void OnSpinEnd(PickerWheelPiece piece) => _paying = StartCoroutine(Paying(piece));

    private IEnumerator Paying(PickerWheelPiece piece)
    {
        Debug.Log("onSpinEnd");
        _crystalsCounter.gameObject.SetActive(false);
        _coinsCounter.gameObject.SetActive(false);
        _moneyCounter.gameObject.SetActive(false);
        switch (piece.label)
        {
            case MoneyName:
                Debug.Log($"AddMoney {piece.amount}");
                Fly(piece, _moneyCounter, piece.amount, _moverMoney, _moneyTarget);
                break;
            case CoinsName:
                Debug.Log($"AddCoins {piece.amount}");
                Fly(piece, _coinsCounter, piece.amount, _moverCoins, _coinsTarget);
                break;
            case CrystalsName:
                Debug.Log($"AddCrystals {piece.amount}");
                Fly(piece, _crystalsCounter, (int)piece.amount, _moverCrystals, _crystalsTarget);
                break;
            default:
                _owed = null; // a sector of no known kind pays nothing
                break;
        }
        _blink = StartCoroutine(Blink(piece));
        yield return new WaitForSeconds(PayingTime);
        _busy = false;
        _closeButton.SetActive(true);
        _spinButtonRv.SetActive(true);
    }

    /// <summary>The chip shows what this spin won ("+50"), not the bank it goes to: the HUD's counter shows that.</summary>
    private void Fly(PickerWheelPiece piece, TextCounter counter, float prize, ResourcesMoverUI mover, Transform target)
    {
        counter.gameObject.SetActive(true);
        counter.SetCount(prize, false);
        var t = piece.transform.transform;
        var from = t.childCount > 0 ? t.GetChild(0) : t;
        mover.Move(FlyingIcons, FlightSpace.PointOf(from), target, () => Pay(piece), localStartPos: false, randomize: true, move3D: false);
    }

    private static IEnumerator Blink(PickerWheelPiece piece)
    {
        if (piece.highlight is null) yield break;
        var wait = new WaitForSeconds(BlinkTime);
        for (int i = 0; i < Blinks; i++)
        {
            piece.highlight.SetActive(true);
            yield return wait;
            piece.highlight.SetActive(false);
            yield return wait;
        }
    }

    /// <summary>Credits the owed sector, once; the record is written at once so a crash cannot lose the reward.</summary>
    private void Pay(PickerWheelPiece piece)
    {
        if (_owed != piece) return;
        _owed = null;
        switch (piece.label)
        {
            case MoneyName: AddMoney(piece); break;
            case CoinsName: AddCoins(piece); break;
            case CrystalsName: AddCrystals(piece); break;
        }
        SaveLoad.Save();
    }

    public static void AddMoney(PickerWheelPiece piece) => Data.AddMoney(piece.amount);
    public static void AddCoins(PickerWheelPiece piece) => Data.AddCoins(piece.amount);
    public static void AddCrystals(PickerWheelPiece piece) => Data.AddCrystals((int)piece.amount);

    /// <summary>Whatever is still owed is paid now: the wheel is stopped on its sector and the reward credited.</summary>
    private void PayOwed()
    {
        if (_owed is null) return;
        var piece = _owed;
        _wheel.SetSpinEndListener(static _ => { });
        _wheel.Complete();
        Pay(piece);
    }

    public void Close()
    {
        PayOwed();
        StopCoroutine(_paying);
        StopCoroutine(_blink);
        _busy = false;
        foreach (var piece in _wheel.pieces) piece.highlight?.SetActive(false);
        _view.SetActive(false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PayOwed();
    }

    protected override void OnApplicationQuit() => PayOwed();

    protected override void OnDestroy() => PayOwed();
}

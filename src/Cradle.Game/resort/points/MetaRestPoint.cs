namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// A place where one girl at a time rests for a wall-clock time; the rest ends with one coin dropped at the point,
/// which is then dirty until the player cleans it on its activation spot. The six activities fill the three
/// virtual steps. The point's state lives in its record of <see cref="GameData.metaRestPointsDatas"/>.
/// </summary>
public class MetaRestPoint : Component
{
    private const float TutorialRestSeconds = 5f;
    private const float CoinDropHeight = 2f;
    private const float CoinFlightTime = 0.5f;
    private const float ProgressPoll = 0.03f;

    /// <summary>The year of a record with nobody resting.</summary>
    public const int NoRestYear = 2000;

    /// <summary>Most coin objects one point shows; the last of them stands for all the coins beyond.</summary>
    public const int MaxCoinObjects = 12;

    public int _zoneIndex;
    public bool _isTutorialPoint;
    public Transform _movePoint = null!;
    public Transform _animationPoint = null!;
    public MetaConfig _metaConfig = new();
    public Template<Coin> _coinTemplate = null!;
    public Transform _coinPosition = null!;
    public GirlBabyProgressSlider _progressSlider = null!;
    public ActivationPoint _activationPoint = null!;
    public GameObject _default = null!;
    public GameObject _dirty = null!;
    public bool _defaultAndDirtyTogether;
    public Transform _tutorialPos = null!;

    protected int _indexInGameData;
    private readonly ProgressRoutine _progress;
    private readonly Action _playAnimation;

    // The rest's bodies are made with the point: its first rest allocates nothing either.
    public MetaRestPoint()
    {
        _progress = new ProgressRoutine(this);
        _playAnimation = PlayAnimation;
    }
    private int _coinsCount;
    private readonly List<Coin> _coins = new();
    protected GirlMeta? _assignedGirl;
    private GirlsControllerMeta _girlsController = null!;
    private bool _isDirty;

    private static GameData Data => SaveLoad.GameData;

    public bool IsFree => _assignedGirl is null && !_isDirty;
    public bool IsHasGirl => _assignedGirl is not null;
    public bool IsDirty => _isDirty;
    public GirlMeta? AssignedGirl => _assignedGirl;
    public int CoinsCount => _coinsCount;
    public int IndexInGameData => _indexInGameData;

    private UpgradeConfig Upgrade(int entry) => _metaConfig.zonesUpgrades[_zoneIndex].upgrades[entry];
    private int Level(int entry) => Data.metaUpgrades[_zoneIndex].upgradesLevels[entry];

    private float _coinCost => Upgrade(0).startValue + Upgrade(0).stepValue * Level(0);
    private float _restTime => Upgrade(1).startValue + Upgrade(1).stepValue * Level(1);

    public float GetCoinCost() => _coinCost;

    // The activity's three steps, filled by the subclasses.
    protected virtual void PlayAnimation() { }
    protected virtual void LoadAnimation() { }
    protected virtual void OnAnimationEnd() { }

    /// <summary>The walking state every activity uses to step between its two points.</summary>
    protected static readonly int MoveHash = Animator.StringToHash("move");

    /// <summary>
    /// Takes the girl off the navigation and glides her onto the animation point; the caller yields the returned
    /// wait to let her arrive.
    /// </summary>
    protected WaitForSeconds StepOntoAnimationPoint(float seconds)
    {
        var girl = _assignedGirl!;
        girl.EnableNavigation(false);
        girl.transform.DOMove(_animationPoint.position, seconds).SetRecyclable();
        return Seconds(seconds);
    }

    // Every rest waits the same few lengths: one wait object each, shared by the points.
    private static readonly Dictionary<float, WaitForSeconds> Waits = new();

    /// <summary>A kept wait of this many game seconds.</summary>
    protected static WaitForSeconds Seconds(float seconds)
    {
        if (!Waits.TryGetValue(seconds, out var wait)) Waits[seconds] = wait = new WaitForSeconds(seconds);
        return wait;
    }

    /// <summary>Puts a girl whose rest was picked up from the save straight onto the animation point, in its state.</summary>
    protected void PlaceAtAnimationPoint(int state) => PlaceAtAnimationPoint().PlayAnimation(state);

    protected void PlaceAtAnimationPoint(string state) => PlaceAtAnimationPoint().PlayAnimation(state);

    private GirlMeta PlaceAtAnimationPoint()
    {
        var girl = _assignedGirl!;
        girl.EnableNavigation(false);
        girl.transform.position = _animationPoint.position;
        girl.transform.rotation = _animationPoint.rotation;
        return girl;
    }

    /// <summary>Glides the girl back to the move point; the caller yields the returned wait, then ends the rest.</summary>
    protected WaitForSeconds WalkToMovePoint(GirlMeta girl, float seconds)
    {
        girl.transform.DOMove(_movePoint.position, seconds).SetRecyclable();
        return Seconds(seconds);
    }

    public void Initialize(GirlsControllerMeta controller, int index)
    {
        _girlsController = controller;
        _indexInGameData = index;
        _activationPoint.SetFillingTime(_metaConfig.clearPointTime);
        TryLoadData();
    }

    private void TryLoadData()
    {
        // Records beyond the last point are left alone; a short list grows to reach this point.
        if (_indexInGameData < Data.metaRestPointsDatas.Count) LoadData();
        else CreateData();
    }

    private void CreateData()
    {
        while (Data.metaRestPointsDatas.Count <= _indexInGameData) Data.metaRestPointsDatas.Add(DefaultRecord());
        SetDirty(false);
    }

    public static GameData.MetaRestPointData DefaultRecord() => new()
    {
        restStartDate = new GameData.PermissionDateData(NoRestYear, 1, 1, 1, 1, 1),
        girlIndexForRest = -1,
        isDirty = false,
        coinsCount = 0,
    };

    private GameData.MetaRestPointData Record => Data.metaRestPointsDatas[_indexInGameData];

    private void LoadData()
    {
        var record = Record;
        if (GetStartAnimationDateTime(out var start))
        {
            if (start > LocalClock.Now) AnchorStartToNow(); // the clock was set back: never rest longer than the rest time
            var girl = _girlsController.GetGirlByIndex(record.girlIndexForRest);
            if (girl is not null)
            {
                _assignedGirl = girl;
                LoadAnimation();
            }
        }
        SetDirty(record.isDirty);
        LoadCoins(Math.Max(0, record.coinsCount));
    }

    /// <summary>
    /// The stored start of the current rest. False when nobody rests there, and also when the record's date fields
    /// cannot form a date (a damaged record counts as nobody resting).
    /// </summary>
    private bool GetStartAnimationDateTime(out DateTime start)
    {
        start = default;
        var d = Record.restStartDate;
        if (d.year == NoRestYear) return false;
        if (d.year < 1 || d.year > 9999 || d.month < 1 || d.month > 12 || d.day < 1 || d.day > DateTime.DaysInMonth(d.year, d.month)
            || d.hour is < 0 or > 23 || d.minute is < 0 or > 59 || d.second is < 0 or > 59) return false;
        start = new DateTime(d.year, d.month, d.day, d.hour, d.minute, d.second);
        return true;
    }

    private void AnchorStartToNow()
    {
        var record = Record;
        record.restStartDate = DateOf(LocalClock.Now);
        Data.metaRestPointsDatas[_indexInGameData] = record;
    }

    // However many coins the record holds, at most MaxCoinObjects lie there: the last one stands for the rest.
    private void LoadCoins(int count)
    {
        int objects = Math.Min(count, MaxCoinObjects);
        for (int i = 0; i < objects; i++)
            SpawnCoin(_movePoint.position + new Vector3(0, CoinDropHeight, 0), i == objects - 1 ? count - (objects - 1) : 1);
    }

    public void AddGirl(GirlMeta girl)
    {
        _assignedGirl = girl;
        if (_isTutorialPoint && !Data.metaCoinsCollected && !Data.metaPointCleared) girl.Teleport(_tutorialPos.position);
        girl.Move(_movePoint, true, _playAnimation);
    }

    /// <summary>The rest itself: the bar fills with the wall-clock time, then the activity's end.</summary>
    protected IEnumerator OnAnimationPlaying()
    {
        return _progress.InUse ? new ProgressRoutine(this) : _progress;
    }

    private sealed class ProgressRoutine : ReusableRoutine
    {
        private static readonly WaitForSeconds Poll = new(ProgressPoll);
        private readonly MetaRestPoint _point;
        private bool _started;

        public ProgressRoutine(MetaRestPoint point) { _point = point; }

        protected override void Restart() => _started = false;

        public override bool MoveNext()
        {
            var p = _point;
            if (!_started)
            {
                _started = true;
                p._progressSlider.gameObject.SetActive(true);
            }
            float progress = p.GetProgressAmount();
            if (progress < 1f)
            {
                p._progressSlider.SetAmount(progress);
                Current = Poll;
                return true;
            }
            p._progressSlider.gameObject.SetActive(false);
            p.OnAnimationEnd();
            return false;
        }
    }

    public float GetProgressAmount() => MathF.Min(GetPassedSecondsAmount() / GetTotalSecondsAmount(), 1f);

    private float GetTotalSecondsAmount() =>
        _isTutorialPoint && !Data.metaPointCleared ? TutorialRestSeconds : _restTime;

    private float GetPassedSecondsAmount()
    {
        if (!GetStartAnimationDateTime(out var start)) return GetTotalSecondsAmount() + 1;
        var now = LocalClock.Now;
        if (now < start)
        {
            // The clock went back during the rest: count from now rather than wait out the difference.
            AnchorStartToNow();
            return 0f;
        }
        return (float)(now - start).TotalSeconds;
    }

    protected void OnAnimationEndCallback()
    {
        SpawnCoins();
        SetDirty(true);
        _assignedGirl?.MoveToExit();
        _assignedGirl = null;
        SaveData();
    }

    private void SpawnCoins()
    {
        if (LiveCoins() >= MaxCoinObjects)
        {
            // A point left uncollected for long: its last coin stands for this one too.
            if (_coinsCount == int.MaxValue) return;
            _coinsCount++;
            _coins[^1].AddOne();
            return;
        }
        var from = (_assignedGirl is not null ? _assignedGirl.transform.position : _movePoint.position) + new Vector3(0, CoinDropHeight, 0);
        MoveCoin(SpawnCoin(from, 1), _coinPosition);
    }

    private Coin SpawnCoin(Vector3 position, int standsFor)
    {
        _coinsCount += standsFor;
        // Coins drop at every rest and are picked up: they come from, and go back to, their template's pool.
        var coin = _coinTemplate.pool.Take(position, Quaternion.Identity);
        coin.Initialize(_coinCost, this, standsFor);
        _coins.Add(coin);
        return coin;
    }

    /// <summary>
    /// The coin objects of this point still lying there (picked ones are dropped from the list: a coin back in its
    /// pool, or handed out again to another point, is no longer this point's).
    /// </summary>
    private int LiveCoins()
    {
        for (int i = _coins.Count - 1; i >= 0; i--)
            if (!IsAlive(_coins[i]) || _coins[i].isCollected || _coins[i].Point != this) _coins.RemoveAt(i);
        return _coins.Count;
    }

    private static void MoveCoin(Coin coin, Transform target)
    {
        coin.SetKinematic(true);
        // A coin picked up in flight goes back to its pool, which drops this tween with its completion.
        coin.transform.DOMove(target.position, CoinFlightTime).SetEase(Ease.Linear).SetRecyclable().OnComplete(coin.landed);
    }

    private void SetDirty(bool dirty)
    {
        _activationPoint.gameObject.SetActive(dirty);
        _dirty.SetActive(dirty);
        if (!_defaultAndDirtyTogether) _default.SetActive(!dirty);
        _isDirty = dirty;
    }

    public void Fix()
    {
        SetDirty(false);
        SaveData();
    }

    protected void SaveData()
    {
        var record = new GameData.MetaRestPointData
        {
            restStartDate = _assignedGirl is not null ? DateOf(LocalClock.Now) : DefaultRecord().restStartDate,
            girlIndexForRest = _assignedGirl is not null ? _assignedGirl.IndexInGameData : -1,
            isDirty = _isDirty,
            coinsCount = _coinsCount,
        };
        while (Data.metaRestPointsDatas.Count <= _indexInGameData) Data.metaRestPointsDatas.Add(DefaultRecord());
        Data.metaRestPointsDatas[_indexInGameData] = record;
    }

    private static GameData.PermissionDateData DateOf(DateTime t) => new(t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    /// <summary>A picked-up coin object of this point, standing for <paramref name="coins"/> coins, has been credited.</summary>
    public void OnCoinDestroyed(int coins = 1)
    {
        _coinsCount = Math.Max(0, _coinsCount - coins);
        if (_indexInGameData >= Data.metaRestPointsDatas.Count) return;
        var record = Record;
        record.coinsCount = _coinsCount;
        Data.metaRestPointsDatas[_indexInGameData] = record;
    }

    /// <summary>Maintenance: forgets the assigned girl and stores the point as free of her.</summary>
    public void ResetSaveData()
    {
        _assignedGirl = null;
        SaveData();
    }
}

/// <summary>
/// The floor's bonus spawner: the one-off tutorial item that introduces auto-click, then a cycle of items (speed,
/// auto-click, money) shown one at a time at the widgets position, and a gold baby every so often. Screens that
/// cover the floor hide the whole bonus layer through it and show it again when they close.
/// </summary>
public class BonusesController : Component
{
    private static readonly WaitForSeconds ItemShowDelay = new(0.1f);

    public AdsConfig _adsConfig = null!;
    /// <summary>In this order: 0 speed, 1 auto-click, 2 money.</summary>
    public List<ItemForOpenBonusScreen> _items = new();
    public Template<Baby> _goldBaby = null!;
    public Transform _startPos = null!;
    public List<Transform> _movingPositionsRight = new();
    public List<Transform> _movingPositionsLeft = new();
    public BonusSpeed _bonusSpeed = null!;
    public BonusAutoClick _bonusAutoClick = null!;
    public BonusMoney _bonusMoney = null!;
    public BonusGoldBaby _bonusGoldBaby = null!;
    public GameObject? _autoClickItemTutor;
    public List<GameObject> _timers = new();
    public List<Image> _timersFg = new();
    public GameObject? _autoClickCloseButton;
    public GameObject? _screenBlock;
    public GameObject? _bg;

    private LevelController? _levelController;
    private Girl? _firstGirl;
    private int _currentItemIndex = -1;

    // The cycle runs for as long as the floor does: its steps are kept bodies, from pools because stopping every
    // routine and starting the next happen in one frame.
    private readonly RoutinePool<NextItemRoutine> _nextItems = new();
    private readonly RoutinePool<HideItemRoutine> _hideItems = new();
    private readonly RoutinePool<GoldBabyLoopRoutine> _goldBabyLoops = new();
    private WaitForSeconds? _spawnWait, _hideWait, _goldBabyWait;

    protected override void Start()
    {
        _levelController = GlobalReferencesManager.Instance?.GetReference<LevelController>();
        if (_levelController is null || _levelController.girls.Count == 0)
        {
            Debug.LogError("Bonuses: no level controller with girls in this scene; no bonus will appear");
            return;
        }
        _firstGirl = _levelController.girls[0];

        foreach (var item in _items)
            item.Initialize(ActivateCurrentBonusScreen, _startPos, _movingPositionsRight, _movingPositionsLeft, _adsConfig.itemMovementSpeed, _adsConfig.itemWaitingTime);

        _bonusSpeed.Initialize(this, _levelController, _adsConfig.speedWorkingTime, _adsConfig.speedMultiplier);
        _bonusAutoClick.Initialize(this, _levelController, _adsConfig.autoClickWorkingTime, _adsConfig.autoClickClickingDelay, _adsConfig.autoClickTimeSkip);
        _bonusMoney.Initialize(this, _levelController, _adsConfig.moneyWorkingTime, _adsConfig.moneyMultiplier);
        _bonusGoldBaby.Initialize(this, _levelController, _adsConfig.goldBabySecondsIncome);

        // A returning player who has had the tutorial bonus goes straight to the cycle.
        if (_firstGirl.firstBabyBorn && SaveLoad.GameData.autoClickBonusWasActivated)
        {
            SpawnNextItem();
            StartCoroutine(_goldBabyLoops.Take().For(this));
        }
        // One who left between the first girl's unlock and the tutorial item gets the item now, on whichever floor:
        // the unlock that asks for it never comes again, and without it no item or gold baby would ever appear.
        else if (TutorialBonusDue(SaveLoad.GameData))
            SpawnAutoClickItem();
    }

    /// <summary>The first level's first girl is open (and past her first baby) but the tutorial bonus not yet taken.</summary>
    public static bool TutorialBonusDue(GameData data)
    {
        if (data.autoClickBonusWasActivated) return false;
        var first = data.levelsDatas[0];
        bool open = first.girlsLevels[0] > 0 || first.girlsPrestige[0] > 0;
        return open && (!data.enableStars || first.girlsFirstBabyBorn[0]);
    }

    public virtual void SpawnAutoClickItem() => StartCoroutine(Tutorial());

    public virtual void SpawnNextItem() => StartCoroutine(_nextItems.Take().For(this));

    public virtual void ActivateCurrentBonusScreen()
    {
        StopAllCoroutines();
        StartCoroutine(_goldBabyLoops.Take().For(this));
        switch (_currentItemIndex)
        {
            case 0: _bonusSpeed.GetBonus(); break;
            case 1:
                _screenBlock?.SetActive(false);
                _bg?.SetActive(false);
                // The item it points at is taken: a hand left pointing at the wall until the next item only puzzles.
                _autoClickItemTutor?.SetActive(false);
                _bonusAutoClick.GetBonus();
                break;
            case 2: _bonusMoney.GetBonus(); break;
        }
    }

    /// <summary>The last active girl of a row gets the gold baby; with every girl active nobody does.</summary>
    public virtual void SpawnGoldBaby()
    {
        if (_levelController is null) return;
        var girls = _levelController.girls;
        for (int i = 1; i < girls.Count; i++)
        {
            if (girls[i].gameObject.activeInHierarchy) continue;
            // An inactive girl ignores the request; skipping her here spares the engine a routine it would refuse.
            var previous = girls[i - 1];
            if (previous.gameObject.activeInHierarchy) previous.SpawnGoldBaby(_goldBaby);
        }
    }

    public virtual void ActivateGoldBabyScreen() => _bonusGoldBaby.EnableScreen();

    public virtual void HideAllBonuses()
    {
        foreach (var item in _items) item.ShowView(false);
        foreach (var timer in _timers) timer.SetActive(false);
    }

    public virtual void ShowAllBonuses()
    {
        foreach (var item in _items) item.ShowView(true);
        for (int i = 0; i < _timers.Count && i < _timersFg.Count; i++)
            if (_timersFg[i].fillAmount > 0) _timers[i].SetActive(true);
    }

    private IEnumerator Tutorial()
    {
        yield return new WaitForSeconds(_adsConfig.firstBonusAfterMiniGameSpawnDelay);
        // Its blocker covers the floor: opened under a tap, it would take the tap.
        QuietOpener.OpenQuietly(ShowTutorialItem);
    }

    private void ShowTutorialItem()
    {
        _autoClickCloseButton?.SetActive(false);
        _screenBlock?.SetActive(true);
        _bg?.SetActive(true);
        _currentItemIndex = 1;
        var item = _items[1];
        item.Move(UiPoint.LocalOf(_startPos), null);
        item.gameObject.SetActive(true);
        item.ActivateTutorial();
        _autoClickItemTutor?.SetActive(true);
        StartCoroutine(_goldBabyLoops.Take().For(this));
    }

    private static WaitForSeconds Wait(ref WaitForSeconds? kept, float seconds)
    {
        if (kept is null || kept.seconds != seconds) kept = new WaitForSeconds(seconds);
        return kept;
    }

    /// <summary>After the spawn cooldown, the next item of the cycle appears, and leaves again after its time.</summary>
    private sealed class NextItemRoutine : ReusableRoutine
    {
        private BonusesController _owner = null!;
        private ItemForOpenBonusScreen? _item;
        private int _step;

        public NextItemRoutine For(BonusesController owner)
        {
            _owner = owner;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            var o = _owner;
            switch (_step++)
            {
                case 0:
                    Current = Wait(ref o._spawnWait, o._adsConfig.itemSpawnCooldown);
                    return true;
                case 1:
                    Debug.Log("item spawn");
                    o._autoClickItemTutor?.SetActive(false);
                    o._currentItemIndex++;
                    if (o._currentItemIndex >= o._items.Count) o._currentItemIndex = 0;
                    _item = o._items[o._currentItemIndex];
                    _item.Move(UiPoint.LocalOf(o._startPos), null);
                    _item.gameObject.SetActive(true);
                    Current = ItemShowDelay;
                    return true;
                case 2:
                    _item!.Activate();
                    _item.StartHideCountdown(o._adsConfig.itemHideTime);
                    o.StartCoroutine(o._hideItems.Take().For(o));
                    _item = null;
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>Takes the shown item away after its time and starts the next spawn.</summary>
    private sealed class HideItemRoutine : ReusableRoutine
    {
        private BonusesController _owner = null!;
        private int _step;

        public HideItemRoutine For(BonusesController owner)
        {
            _owner = owner;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            var o = _owner;
            switch (_step++)
            {
                case 0:
                    Current = Wait(ref o._hideWait, o._adsConfig.itemHideTime);
                    return true;
                case 1:
                    if (o._currentItemIndex >= 0 && o._currentItemIndex < o._items.Count) o._items[o._currentItemIndex].Stop();
                    o.SpawnNextItem();
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>A gold baby every cooldown, for as long as it runs.</summary>
    private sealed class GoldBabyLoopRoutine : ReusableRoutine
    {
        private BonusesController _owner = null!;
        private bool _waited;

        public GoldBabyLoopRoutine For(BonusesController owner)
        {
            _owner = owner;
            return this;
        }

        protected override void Restart() => _waited = false;

        public override bool MoveNext()
        {
            var o = _owner;
            if (_waited) o.SpawnGoldBaby();
            _waited = true;
            Current = Wait(ref o._goldBabyWait, o._adsConfig.goldBabySpawnCooldown);
            return true;
        }
    }
}

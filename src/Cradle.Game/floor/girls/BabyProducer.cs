/// <summary>
/// The tap target around a girl: owns her tap collider and heart effects, applies the tap cooldown, runs the
/// automatic taps of the auto-click bonus and sends each new baby down the slider.
/// </summary>
public class BabyProducer : Component
{
    // Editor-set.
    public MainConfig _mainConfig = null!;
    public ParticleEmitter _heartsFx = null!;
    public ParticleEmitter _heartsFxMinigame = null!;
    public Collider _collider = null!;
    public AutoClickHand _autoClickHand = null!;
    public GameObject? _tutorialGirlTap;

    private bool _tutorialGirlTapWasActive;
    private bool _canClick = true;
    private Girl _girl = null!;
    private BabySlider _babySlider = null!;
    private Routine? _autoClick;
    private WaitForSeconds? _cooldownWait;
    // Taps come several times a second: their steps are kept bodies (a tap lands only once the last cooldown ended).
    private readonly CooldownRoutine _cooldown = new();
    private readonly AutoClickRoutine _autoClicks = new();

    public Girl girl => _girl;

    /// <summary>False while a tap cooldown runs.</summary>
    public bool canClick => _canClick;

    protected override void Awake() => SetReferences();

    protected override void Start() => _girl.onBabySpawnedCallback = OnBabySpawned;

    /// <summary>The look-ups of the creation step.</summary>
    public void SetReferences()
    {
        _girl = GetComponentInChildren<Girl>(includeInactive: true)!;
        _babySlider = GetComponentInChildren<BabySlider>(includeInactive: true)!;
    }

    public void Initialize(Template<Baby> babyTemplate, string girlName, int index, float babyPriceStart, float babyPriceStep,
        float openPrice, int starsLevelForOpen, float levelUpPrice, float levelUpPriceStep, int maxLevel, int maxPrestige,
        Action<int> unlockedCallback) =>
        _girl.Initialize(this, babyTemplate, _babySlider, girlName, index, babyPriceStart, babyPriceStep, openPrice,
            starsLevelForOpen, levelUpPrice, levelUpPriceStep, maxLevel, maxPrestige, _tutorialGirlTap, unlockedCallback);

    public void OnBabySpawned(BabyContainer container) => _babySlider.MoveBaby(container);

    /// <summary>One tap of the player.</summary>
    public void AddBabyProduceTime()
    {
        if (!_girl.isActiveAndEnabled || !_canClick) return;
        _heartsFx.Emit(1);
        _girl.SpeedBabyTimer();
        // The last cooldown has ended but its body may still be listed until the next routine tick.
        StartCoroutine(_cooldown.InUse ? new CooldownRoutine().For(this) : _cooldown.For(this));
    }

    private WaitForSeconds CooldownWait
    {
        get
        {
            if (_cooldownWait is null || _cooldownWait.seconds != _mainConfig.girlClickCooldown)
                _cooldownWait = new WaitForSeconds(_mainConfig.girlClickCooldown);
            return _cooldownWait;
        }
    }

    /// <summary>No counted tap until the cooldown has passed.</summary>
    private sealed class CooldownRoutine : ReusableRoutine
    {
        private BabyProducer _producer = null!;
        private int _step;

        public CooldownRoutine For(BabyProducer producer)
        {
            _producer = producer;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    _producer._canClick = false;
                    Current = _producer.CooldownWait;
                    return true;
                case 1:
                    _producer._canClick = true;
                    return false;
                default:
                    return false;
            }
        }
    }

    public void EnableCollider(bool enable) => _collider.enabled = enable;

    public void EmitHearts() => _heartsFxMinigame.Play();

    /// <summary>Automatic taps every <paramref name="clickDelay"/> seconds; they skip the cooldown and start none.</summary>
    public void ActivateAutoClick(float clickDelay, float amount)
    {
        _autoClick?.Stop();
        // A stopped run stays listed until the next routine tick: a restart in the same frame takes a new body.
        _autoClick = StartCoroutine(_autoClicks.InUse ? new AutoClickRoutine().For(this, clickDelay, amount) : _autoClicks.For(this, clickDelay, amount));
    }

    /// <summary>The hand presses, and after each delay the girl gets an automatic tap, until stopped.</summary>
    private sealed class AutoClickRoutine : ReusableRoutine
    {
        private BabyProducer _producer = null!;
        private float _clickDelay, _amount;
        private WaitForSeconds? _wait;
        private int _step;

        public AutoClickRoutine For(BabyProducer producer, float clickDelay, float amount)
        {
            _producer = producer;
            _clickDelay = clickDelay;
            _amount = amount;
            if (_wait is null || _wait.seconds != clickDelay) _wait = new WaitForSeconds(clickDelay);
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            var p = _producer;
            if (_step == 0)
            {
                _step = 1;
                p._tutorialGirlTapWasActive = p._tutorialGirlTap is not null && p._tutorialGirlTap.activeSelf;
                p._tutorialGirlTap?.SetActive(false);
                p._autoClickHand.ActivateView();
            }
            else if (p._girl.isActiveAndEnabled)
            {
                p._heartsFx.Emit(1);
                p._girl.SpeedBabyTimer(_amount);
            }
            p._autoClickHand.Rotate(_clickDelay);
            Current = _wait;
            return true;
        }
    }

    /// <summary>Ends auto-click; a running tap cooldown still ends on its own.</summary>
    public void DisableAutoClick()
    {
        _autoClick?.Stop();
        _autoClick = null;
        _autoClickHand.DisableView();
        if (_tutorialGirlTapWasActive && !_girl.firstBabyBorn) _tutorialGirlTap?.SetActive(true);
    }
}

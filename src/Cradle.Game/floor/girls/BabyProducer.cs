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
        StartCoroutine(Cooldown());
    }

    private IEnumerator Cooldown()
    {
        _canClick = false;
        if (_cooldownWait is null || _cooldownWait.seconds != _mainConfig.girlClickCooldown)
            _cooldownWait = new WaitForSeconds(_mainConfig.girlClickCooldown);
        yield return _cooldownWait;
        _canClick = true;
    }

    public void EnableCollider(bool enable) => _collider.enabled = enable;

    public void EmitHearts() => _heartsFxMinigame.Play();

    /// <summary>Automatic taps every <paramref name="clickDelay"/> seconds; they skip the cooldown and start none.</summary>
    public void ActivateAutoClick(float clickDelay, float amount)
    {
        _autoClick?.Stop();
        _autoClick = StartCoroutine(AutoClick(clickDelay, amount));
    }

    private IEnumerator AutoClick(float clickDelay, float amount)
    {
        _tutorialGirlTapWasActive = _tutorialGirlTap is not null && _tutorialGirlTap.activeSelf;
        _tutorialGirlTap?.SetActive(false);
        _autoClickHand.ActivateView();
        var wait = new WaitForSeconds(clickDelay);
        while (true)
        {
            _autoClickHand.Rotate(clickDelay);
            yield return wait;
            if (!_girl.isActiveAndEnabled) continue;
            _heartsFx.Emit(1);
            _girl.SpeedBabyTimer(amount);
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

/// <summary>
/// A bonus screen whose effect lasts a working time with a countdown in the HUD: speed, money and auto-click.
/// The component sits above its screen, so that hiding the screen leaves the effect running. An effect is in
/// force only while its routine runs: leaving the floor ends it.
/// </summary>
public abstract class TimedBonus : Component
{
    public GameObject _view = null!;
    public GameObject _timer = null!;
    public Image _timerFg = null!;
    public RewardedButton _rewardedButton = null!;

    protected BonusesController _bonusesController = null!;
    protected LevelController _levelController = null!;
    protected float _workingTime;
    private bool _running;
    // Bonuses come every minute or so: the effect's steps are kept bodies.
    private readonly RoutinePool<EffectRoutine> _effects = new();
    private WaitForSeconds? _workingWait;

    public bool isRunning => _running;
    public float workingTime => _workingTime;

    protected void InitializeCommon(BonusesController bonusesController, LevelController levelController, float workingTime)
    {
        _bonusesController = bonusesController;
        _levelController = levelController;
        _workingTime = workingTime;
    }

    /// <summary>The item was tapped: open the screen and grant the bonus, or ask for the video at once.</summary>
    public abstract void GetBonus();

    public virtual void EnableScreen()
    {
        _view.SetActive(true);
        _bonusesController.HideAllBonuses();
    }

    public virtual void Activate()
    {
        PlayStatistics.BonusTaken();
        StartCoroutine(_effects.Take().For(this));
        _view.SetActive(false);
        _bonusesController.ShowAllBonuses();
    }

    public virtual void Close()
    {
        _bonusesController.ShowAllBonuses();
        _bonusesController.SpawnNextItem();
        _view.SetActive(false);
    }

    private void StartEffect()
    {
        _running = true;
        BeginEffect();
        _timerFg.fillAmount = 1f;
        _timer.SetActive(true);
        Tweens.Kill(_timerFg);
        _timerFg.DOFillAmount(0f, _workingTime).SetRecyclable();
        ShowEffect(true);
    }

    private void FinishEffect()
    {
        _bonusesController.SpawnNextItem();
        _timer.SetActive(false);
        ShowEffect(false);
        _running = false;
        EndEffect();
    }

    /// <summary>The effect, its countdown, and the next item once the working time is over.</summary>
    private sealed class EffectRoutine : ReusableRoutine
    {
        private TimedBonus _bonus = null!;
        private int _step;

        public EffectRoutine For(TimedBonus bonus)
        {
            _bonus = bonus;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            var b = _bonus;
            switch (_step++)
            {
                case 0:
                    b.StartEffect();
                    if (b._workingWait is null || b._workingWait.seconds != b._workingTime) b._workingWait = new WaitForSeconds(b._workingTime);
                    Current = b._workingWait;
                    return true;
                case 1:
                    b.FinishEffect();
                    return false;
                default:
                    return false;
            }
        }
    }

    protected abstract void BeginEffect();
    protected abstract void EndEffect();
    protected virtual void ShowEffect(bool show) { }

    /// <summary>Puts back what the effect changed, when the scene ends before the working time does.</summary>
    protected abstract void RestoreOnLeave();

    protected override void OnDestroy()
    {
        if (!_running) return;
        _running = false;
        RestoreOnLeave();
    }
}

/// <summary>Every open girl is tapped automatically for a while. The first one (the tutorial's) is free.</summary>
public sealed class BonusAutoClick : TimedBonus
{
    public GameObject _rvButton = null!;
    public GameObject _defaultButton = null!;
    public GameObject _closeButton = null!;
    public GameObject? _bg;

    private float _clickDelay;
    private float _clickAmount;

    /// <summary>
    /// The delay and amount are only stored here and read when the effect begins, so this must run
    /// before activation.
    /// </summary>
    public void Initialize(BonusesController bonusesController, LevelController levelController, float workingTime, float clickDelay, float clickAmount)
    {
        InitializeCommon(bonusesController, levelController, workingTime);
        _clickDelay = clickDelay;
        _clickAmount = clickAmount;
    }

    /// <summary>
    /// The first call ever sets the saved flag and starts the bonus free of charge. Later calls
    /// find the flag set and press the rewarded button instead, leaving activation to that button.
    /// </summary>
    public override void GetBonus()
    {
        _view.SetActive(true);
        _rvButton.SetActive(true);
        if (SaveLoad.GameData.autoClickBonusWasActivated)
        {
            _defaultButton.SetActive(false);
            _rewardedButton.OnClick();
            return;
        }
        SaveLoad.GameData.autoClickBonusWasActivated = true;
        _rvButton.SetActive(false);
        _defaultButton.SetActive(true);
        Activate();
    }

    public override void EnableScreen()
    {
        FreeOrPaid.Show(ref SaveLoad.GameData.autoClickBonusWasActivated, _rvButton, _defaultButton);
        base.EnableScreen();
        _bg?.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        _closeButton.SetActive(true);
    }

    /// <summary>
    /// Tapping starts on the producers that are open at this moment, with the stored delay and
    /// amount.
    /// </summary>
    protected override void BeginEffect()
    {
        foreach (var producer in _levelController.BabyProducers)
            if (IsOpen(producer)) producer.ActivateAutoClick(_clickDelay, _clickAmount);
    }

    /// <summary>
    /// Openness is tested afresh, so a producer that opened during the bonus is also told to stop,
    /// though this effect never started it.
    /// </summary>
    protected override void EndEffect()
    {
        foreach (var producer in _levelController.BabyProducers)
            if (IsOpen(producer)) producer.DisableAutoClick();
    }

    // The producers end with the scene, and their routines with them.
    protected override void RestoreOnLeave() { }

    /// <summary>
    /// A producer counts as open when it is alive and its girl is both assigned and active in the
    /// scene.
    /// </summary>
    private static bool IsOpen(BabyProducer producer) =>
        IsAlive(producer) && producer.girl is { } girl && girl.isActiveAndEnabled;
}

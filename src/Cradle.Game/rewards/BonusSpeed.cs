/// <summary>Girls give birth faster for a while. A player's first speed bonus is free; later ones cost a rewarded video.</summary>
public sealed class BonusSpeed : TimedBonus
{
    public GameObject? _speedFx;
    public GameObject _rvButton = null!;
    public GameObject _defaultButton = null!;

    private float _speedMultiplier = 1f;

    public void Initialize(BonusesController bonusesController, LevelController levelController, float workingTime, float speedMultiplier)
    {
        InitializeCommon(bonusesController, levelController, workingTime);
        _speedMultiplier = speedMultiplier;
    }

    /// <summary>
    /// The first speed item starts the boost at once, without a video. Later ones press the
    /// rewarded button from code, and Activate then comes through that button's done event.
    /// </summary>
    public override void GetBonus()
    {
        _view.SetActive(true);
        _rvButton.SetActive(true);
        if (SaveLoad.GameData.speedWasActivated)
        {
            _defaultButton.SetActive(false);
            _rewardedButton.OnClick();
            return;
        }
        SaveLoad.GameData.speedWasActivated = true;
        _rvButton.SetActive(false);
        _defaultButton.SetActive(true);
        Activate();
    }

    public override void EnableScreen()
    {
        // The flag goes in by ref, so opening the screen is enough to use up the free offer: false
        // shows the free button and turns true, and the next opening shows the paid one.
        FreeOrPaid.Show(ref SaveLoad.GameData.speedWasActivated, _rvButton, _defaultButton);
        base.EnableScreen();
    }

    protected override void BeginEffect()
    {
        // Set before the girls' income is updated, so the update runs with the boost in place.
        UpgradesMultipliers.birthTimeWidgetMultiplier = _speedMultiplier;
        _levelController.UpdateGirlsIncomePerSecond();
    }

    protected override void ShowEffect(bool show) => _speedFx?.SetActive(show);

    protected override void EndEffect()
    {
        UpgradesMultipliers.birthTimeWidgetMultiplier = 1f;
        _levelController.UpdateGirlsIncomePerSecond();
    }

    /// <summary>
    /// The multiplier is static and would outlast the floor; unlike EndEffect, this leaves the
    /// girls' income alone.
    /// </summary>
    protected override void RestoreOnLeave() => UpgradesMultipliers.birthTimeWidgetMultiplier = 1f;
}

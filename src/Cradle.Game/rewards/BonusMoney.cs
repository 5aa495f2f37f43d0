/// <summary>Babies sell for more for a while; always paid for with a rewarded video.</summary>
public sealed class BonusMoney : TimedBonus
{
    private float _moneyMultiplier = 1f;

    public void Initialize(BonusesController bonusesController, LevelController levelController, float workingTime, float moneyMultiplier)
    {
        InitializeCommon(bonusesController, levelController, workingTime);
        _moneyMultiplier = moneyMultiplier;
    }

    public override void GetBonus()
    {
        _view.SetActive(true);
        _rewardedButton.OnClick();
    }

    /// <summary>
    /// The multiplier is set before the girls' income is recomputed, so the new figures can take it
    /// in; EndEffect keeps the same order with 1.
    /// </summary>
    protected override void BeginEffect()
    {
        UpgradesMultipliers.babyPriceWidgetMultiplier = _moneyMultiplier;
        _levelController.UpdateGirlsIncomePerSecond();
    }

    protected override void EndEffect()
    {
        UpgradesMultipliers.babyPriceWidgetMultiplier = 1f;
        _levelController.UpdateGirlsIncomePerSecond();
    }

    /// <summary>
    /// The multiplier is static and outlives the scene, so leaving mid-bonus would carry it into
    /// the next one.
    /// </summary>
    protected override void RestoreOnLeave() => UpgradesMultipliers.babyPriceWidgetMultiplier = 1f;
}

/// <summary>
/// The global-upgrades screen of a level: sets its rows up from the level's tuning table (which also sets every
/// upgrade factor from this level's saved levels) and keeps its coins counter in step.
/// </summary>
public class UpgradesScreen : Component
{
    public TextCounter? _coinsCounter;
    public LevelConfig _levelConfig = new();
    public UpgradePanel[] _upgradePanels = Array.Empty<UpgradePanel>();

    private static GameData Data => SaveLoad.GameData;

    /// <summary>Called once by the HUD on creation, before the screen is ever shown.</summary>
    public virtual void Initialize()
    {
        var settings = _levelConfig.upgradesSettings;
        var levels = Data.levelsDatas[Data.levelNumber].upgradesLevels;
        // Factors of upgrades this level has no row for still follow its saved levels.
        int n = Math.Min(settings.Length, Math.Min(levels.Length, UpgradesMultipliers.multipliers.Length));
        for (int i = 0; i < n; i++)
            UpgradesMultipliers.multipliers[i] = UpgradePrice.Factor(settings[i].upgradeStep, levels[i]);
        for (int i = 0; i < _upgradePanels.Length && i < settings.Length; i++)
        {
            var s = settings[i];
            _upgradePanels[i].Initialize(s.upgradeStep, s.startPrice, s.priceMultiplierStepEach1, s.priceMultiplierStepEach5, s.maxLevel, i);
        }
        Data.onCoinsChangedEvent.AddListener(UpdateView, this);
    }

    protected override void OnEnable() => _coinsCounter?.SetCount(Data.coinsCount, false);

    public virtual void UpdateView()
    {
        _coinsCounter?.SetCount(Data.coinsCount, true);
        foreach (var panel in _upgradePanels) panel.UpdateView();
    }
}

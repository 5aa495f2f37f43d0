using _CLIENT.Scripts.Config;
using Cradle.Engine;

// Minimal for now: the set-up of the factors is real; the rows and the coins counter come later.
/// <summary>The global-upgrades screen of a level.</summary>
public class UpgradesScreen : Component
{
    public LevelConfig _levelConfig = new();
    public TextCounter? _coinsCounter;

    /// <summary>Called once by the HUD on creation: every upgrade factor follows this level's saved upgrade levels.</summary>
    public virtual void Initialize()
    {
        var data = SaveLoad.GameData;
        var levels = data.levelsDatas[data.levelNumber].upgradesLevels;
        var settings = _levelConfig.upgradesSettings;
        int n = Math.Min(settings.Length, Math.Min(levels.Length, UpgradesMultipliers.multipliers.Length));
        for (int i = 0; i < n; i++)
            UpgradesMultipliers.multipliers[i] = settings[i].upgradeStep / 100f * levels[i] + 1f;
    }

    public virtual void UpdateView() { }
}

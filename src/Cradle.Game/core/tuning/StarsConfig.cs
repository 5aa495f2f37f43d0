namespace _CLIENT.Scripts.Config;

/// <summary>Stars levels and their rewards (used while stars are switched on).</summary>
public sealed class StarsConfig
{
    public int[] starsForLevel = Array.Empty<int>();
    public int[] moneyRewardForLevel = Array.Empty<int>();
    public int starsForGirlUnlock;
    public int starsForFirstBaby;
    public int starsForPrestigeLevel;
    /// <summary>With stars off: the number (from 1) of the girl whose unlock opens the upgrades screen.</summary>
    public int starsLevelForUpgradeScreen;
    public int[] starsLevelsForUpgrades = Array.Empty<int>();
    public int starsLevelForLevelPart;
}

namespace _CLIENT.Scripts.Config;

/// <summary>Stars levels and their rewards (used while stars are switched on).</summary>
public sealed record StarsConfig
{
    public int[] starsForLevel { get; init; } = Array.Empty<int>();
    public int[] moneyRewardForLevel { get; init; } = Array.Empty<int>();
    public int starsForGirlUnlock { get; init; }
    public int starsForFirstBaby { get; init; }
    public int starsForPrestigeLevel { get; init; }
    /// <summary>With stars off: the number (from 1) of the girl whose unlock opens the upgrades screen.</summary>
    public int starsLevelForUpgradeScreen { get; init; }
    public int[] starsLevelsForUpgrades { get; init; } = Array.Empty<int>();
    public int starsLevelForLevelPart { get; init; }
}

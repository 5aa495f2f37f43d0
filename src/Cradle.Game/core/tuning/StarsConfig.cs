using System.Collections.Immutable;
namespace _CLIENT.Scripts.Config;

/// <summary>Stars levels and their rewards (used while stars are switched on).</summary>
public sealed record StarsConfig
{
    public ImmutableArray<int> starsForLevel { get; init; } = ImmutableArray<int>.Empty;
    public ImmutableArray<int> moneyRewardForLevel { get; init; } = ImmutableArray<int>.Empty;
    public int starsForGirlUnlock { get; init; }
    public int starsForFirstBaby { get; init; }
    public int starsForPrestigeLevel { get; init; }
    /// <summary>With stars off: the number (from 1) of the girl whose unlock opens the upgrades screen.</summary>
    public int starsLevelForUpgradeScreen { get; init; }
    public ImmutableArray<int> starsLevelsForUpgrades { get; init; } = ImmutableArray<int>.Empty;
    public int starsLevelForLevelPart { get; init; }
}

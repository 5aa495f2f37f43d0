using System.Collections.Immutable;
namespace _CLIENT.Scripts.Config;

/// <summary>A resort zone's two upgrades: 0 coin income, 1 rest time.</summary>
public sealed record ZoneUpgradesConfig
{
    public ImmutableArray<UpgradeConfig> upgrades { get; init; } = ImmutableArray<UpgradeConfig>.Empty;
}

namespace _CLIENT.Scripts.Config;

/// <summary>A resort zone's two upgrades: 0 coin income, 1 rest time.</summary>
public sealed class ZoneUpgradesConfig
{
    public UpgradeConfig[] upgrades = Array.Empty<UpgradeConfig>();
}

namespace _CLIENT.Scripts.Config;

/// <summary>One global upgrade of a level.</summary>
public sealed record UpgradeSettings
{
    /// <summary>What the upgrades screen calls it; may be empty.</summary>
    public string name { get; init; } = "";
    /// <summary>Percent gained per level: factor = upgradeStep / 100 × level + 1.</summary>
    public float upgradeStep { get; init; }
    public float startPrice { get; init; }
    public float priceMultiplierStepEach1 { get; init; }
    public float priceMultiplierStepEach5 { get; init; }
    public int maxLevel { get; init; }
}

namespace _CLIENT.Scripts.Config;

/// <summary>One global upgrade of a level.</summary>
public sealed class UpgradeSettings
{
    /// <summary>What the upgrades screen calls it; may be empty.</summary>
    public string name = "";
    /// <summary>Percent gained per level: factor = upgradeStep / 100 × level + 1.</summary>
    public float upgradeStep;
    public float startPrice;
    public float priceMultiplierStepEach1;
    public float priceMultiplierStepEach5;
    public int maxLevel;
}

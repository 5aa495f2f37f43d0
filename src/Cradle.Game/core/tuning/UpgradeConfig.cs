namespace _CLIENT.Scripts.Config;

/// <summary>One upgrade of a resort zone.</summary>
public sealed class UpgradeConfig
{
    public float startValue;
    public float stepValue;
    public float startPrice;
    public float priceMultiplierStepEach1;
    public float priceMultiplierStepEach5;
    public int maxLevel;
}

/*
 * Holds the numbers of one upgrade, which can be set only while the object is created; one left
 * out stays 0.
 */
namespace _CLIENT.Scripts.Config;

/// <summary>One upgrade of a resort zone.</summary>
public sealed record UpgradeConfig
{
    public float startValue { get; init; }
    public float stepValue { get; init; }
    public float startPrice { get; init; }
    public float priceMultiplierStepEach1 { get; init; }
    public float priceMultiplierStepEach5 { get; init; }
    public int maxLevel { get; init; }
}

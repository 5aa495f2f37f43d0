namespace _CLIENT.Scripts.Config;

/// <summary>Resort tuning.</summary>
public sealed record MetaConfig
{
    public int girlsForMetaSceneUnlock { get; init; }
    public float playerCharacterMovementSpeed { get; init; }
    public float playerCharacterRotationSpeed { get; init; }
    public float girlsMovementSpeed { get; init; }
    public float girlsRotationSpeed { get; init; }
    public ZoneUpgradesConfig[] zonesUpgrades { get; init; } = Array.Empty<ZoneUpgradesConfig>();
    public int minutesStepToUpdateReward { get; init; }
    public int spinTime { get; init; }
    public FortuneWheelVariant[] fortuneWheelVariants { get; init; } = Array.Empty<FortuneWheelVariant>();
    public float clearPointTime { get; init; }
}

/*
 * Holds the resort's tuning as plain fields and checks nothing itself.
 */
namespace _CLIENT.Scripts.Config;

/// <summary>Resort tuning.</summary>
public sealed class MetaConfig
{
    public int girlsForMetaSceneUnlock;
    public float playerCharacterMovementSpeed;
    public float playerCharacterRotationSpeed;
    public float girlsMovementSpeed;
    public float girlsRotationSpeed;
    /// <summary>
    /// TuningLimits.Check walks these zones and throws if an upgrade's price or value outgrows a
    /// float; an empty array gives it nothing to check.
    /// </summary>
    public ZoneUpgradesConfig[] zonesUpgrades = Array.Empty<ZoneUpgradesConfig>();
    public int minutesStepToUpdateReward;
    public int spinTime;
    public FortuneWheelVariant[] fortuneWheelVariants = Array.Empty<FortuneWheelVariant>();
    public float clearPointTime;
}

/*
 * Holds the resort's tuning as an immutable record whose two arrays start empty rather than
 * default, so a loop over an unset one runs zero times.
 */
using System.Collections.Immutable;
namespace _CLIENT.Scripts.Config;

/// <summary>Resort tuning.</summary>
public sealed record MetaConfig
{
    public int girlsForMetaSceneUnlock { get; init; }
    public float playerCharacterMovementSpeed { get; init; }
    public float playerCharacterRotationSpeed { get; init; }
    public float girlsMovementSpeed { get; init; }
    public float girlsRotationSpeed { get; init; }
    /// <summary>
    /// ReadMeta accepts at most SaveLimits.MetaZones zones; each must hold exactly
    /// SaveLimits.UpgradesPerMetaZone upgrades.
    /// </summary>
    public ImmutableArray<ZoneUpgradesConfig> zonesUpgrades { get; init; } = ImmutableArray<ZoneUpgradesConfig>.Empty;
    public int minutesStepToUpdateReward { get; init; }
    public int spinTime { get; init; }
    public ImmutableArray<FortuneWheelVariant> fortuneWheelVariants { get; init; } = ImmutableArray<FortuneWheelVariant>.Empty;
    public float clearPointTime { get; init; }
}

using System.Collections.Immutable;
namespace _CLIENT.Scripts.Config;

/// <summary>Production-floor timing and price factors.</summary>
public sealed record MainConfig
{
    /// <summary>Baby price factor by prestige rank.</summary>
    public ImmutableArray<int> prestigeMultipliers { get; init; } = ImmutableArray<int>.Empty;
    /// <summary>Level-up price factor by prestige rank.</summary>
    public ImmutableArray<int> upgradesMultipliers { get; init; } = ImmutableArray<int>.Empty;
    /// <summary>Income gain shown after "+" on the prestige popup, by rank.</summary>
    public ImmutableArray<string> prestigeViews { get; init; } = ImmutableArray<string>.Empty;
    public float firstBirthTime { get; init; }
    public ImmutableArray<BirthTimesSettings> birthTimeSettings { get; init; } = ImmutableArray<BirthTimesSettings>.Empty;
    public float conveyorTextureSpeed { get; init; }
    public float conveyorSpeed { get; init; }
    public float girlClickCooldown { get; init; }
    public float tap1TimeSkip { get; init; }
    public float tap2TimeSkip { get; init; }
    public float sliderPointerMovementTime { get; init; } = 1f;
    public float cameraMovementSpeed { get; init; }
    public float cameraRotationTime { get; init; }
    /// <summary>Share of the open girls' income per second a floor earns while the player is elsewhere.</summary>
    public float awayIncomeShare { get; init; } = 0.25f;
    /// <summary>The longest time away a floor is paid for, seconds.</summary>
    public float awayMaxSeconds { get; init; } = 7200f;
    /// <summary>The shortest time away that shows the welcome-back card, seconds.</summary>
    public float awayMinSeconds { get; init; } = 60f;
}

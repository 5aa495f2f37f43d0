namespace _CLIENT.Scripts.Config;

/// <summary>Production-floor timing and price factors.</summary>
public sealed record MainConfig
{
    /// <summary>Baby price factor by prestige rank.</summary>
    public int[] prestigeMultipliers { get; init; } = Array.Empty<int>();
    /// <summary>Level-up price factor by prestige rank.</summary>
    public int[] upgradesMultipliers { get; init; } = Array.Empty<int>();
    /// <summary>Income gain shown after "+" on the prestige popup, by rank.</summary>
    public string[] prestigeViews { get; init; } = Array.Empty<string>();
    public float firstBirthTime { get; init; }
    public BirthTimesSettings[] birthTimeSettings { get; init; } = Array.Empty<BirthTimesSettings>();
    public float conveyorTextureSpeed { get; init; }
    public float conveyorSpeed { get; init; }
    public float girlClickCooldown { get; init; }
    public float tap1TimeSkip { get; init; }
    public float tap2TimeSkip { get; init; }
    public float sliderPointerMovementTime { get; init; } = 1f;
    public float cameraMovementSpeed { get; init; }
    public float cameraRotationTime { get; init; }
}

namespace _CLIENT.Scripts.Config;

/// <summary>
/// A paid real-time wait of a level: in front of girl <see cref="girlIndex"/>'s unlock (a permission panel), or in
/// front of the next level (the next-level button, where <see cref="girlIndex"/> is unused). Each wait of one level
/// keeps its start in its own date slot.
/// </summary>
public sealed record PermissionSettings
{
    public int girlIndex { get; init; }
    /// <summary>Date slot in the level's record (0–9).</summary>
    public int slot { get; init; }
    public float price { get; init; }
    /// <summary>Seconds.</summary>
    public float time { get; init; }
    /// <summary>Crystals per started minute left that end the wait at once (next level only); 0: no skip.</summary>
    public int crystalsPerMinute { get; init; }
}

namespace _CLIENT.Scripts.Config;

/// <summary>Birth time of the girl levels x to x + y − 1.</summary>
public readonly struct BirthTimesSettings
{
    public IntPair girlsLevelRange { get; init; }
    public float birthTime { get; init; }
}

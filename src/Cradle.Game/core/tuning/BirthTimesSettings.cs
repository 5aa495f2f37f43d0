namespace _CLIENT.Scripts.Config;

/// <summary>Birth time of the girl levels x to x + y − 1.</summary>
public struct BirthTimesSettings
{
    public IntPair girlsLevelRange;
    public float birthTime;
}

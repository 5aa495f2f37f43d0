/// <summary>Sizes of the save record. The game never indexes past these; a loaded record is extended up to them.</summary>
public static class SaveLimits
{
    public const int Levels = 20;
    public const int GirlsPerLevel = 20;
    public const int PermissionTimersPerLevel = 10;
    public const int UpgradesPerLevel = 4;
    public const int MetaZones = 5;
    public const int UpgradesPerMetaZone = 2;

    /// <summary>Longest array or list a save file may hold; anything longer is corruption, not progress.</summary>
    public const int MaxArrayLength = 1000;
}

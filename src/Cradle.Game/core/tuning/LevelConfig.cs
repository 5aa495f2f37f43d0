namespace _CLIENT.Scripts.Config;

/// <summary>The girls and global upgrades of one level, and what its scene places in front of unlocks.</summary>
public sealed class LevelConfig
{
    public GirlSettings[] girlsSettings = Array.Empty<GirlSettings>();
    public UpgradeSettings[] upgradesSettings = Array.Empty<UpgradeSettings>();
    /// <summary>The girls whose unlock first needs a paid wait.</summary>
    public PermissionSettings[] permissions = Array.Empty<PermissionSettings>();
    /// <summary>The price and wait of opening the next level; null on the last level.</summary>
    public PermissionSettings? nextLevel;

    /// <summary>A copy of this level with other girls' settings (the scene's, with their babies' templates).</summary>
    public LevelConfig WithGirls(GirlSettings[] girls)
    {
        var copy = (LevelConfig)MemberwiseClone();
        copy.girlsSettings = girls;
        return copy;
    }
}

namespace _CLIENT.Scripts.Config;

/// <summary>The girls and global upgrades of one level.</summary>
public sealed class LevelConfig
{
    public GirlSettings[] girlsSettings = Array.Empty<GirlSettings>();
    public UpgradeSettings[] upgradesSettings = Array.Empty<UpgradeSettings>();

    /// <summary>A copy of this level with other girls' settings (the scene's, with their babies' templates).</summary>
    public LevelConfig WithGirls(GirlSettings[] girls)
    {
        var copy = (LevelConfig)MemberwiseClone();
        copy.girlsSettings = girls;
        return copy;
    }
}

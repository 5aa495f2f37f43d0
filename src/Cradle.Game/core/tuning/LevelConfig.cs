namespace _CLIENT.Scripts.Config;

/// <summary>The girls and global upgrades of one level.</summary>
public sealed class LevelConfig
{
    public GirlSettings[] girlsSettings = Array.Empty<GirlSettings>();
    public UpgradeSettings[] upgradesSettings = Array.Empty<UpgradeSettings>();
}

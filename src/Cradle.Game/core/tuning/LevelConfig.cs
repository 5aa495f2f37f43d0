namespace _CLIENT.Scripts.Config;

/// <summary>The girls and global upgrades of one level, and what its scene places in front of unlocks.</summary>
public sealed record LevelConfig
{
    public GirlSettings[] girlsSettings { get; init; } = Array.Empty<GirlSettings>();
    public UpgradeSettings[] upgradesSettings { get; init; } = Array.Empty<UpgradeSettings>();
    /// <summary>The girls whose unlock first needs a paid wait.</summary>
    public PermissionSettings[] permissions { get; init; } = Array.Empty<PermissionSettings>();
    /// <summary>The price and wait of opening the next level; null on the last level.</summary>
    public PermissionSettings? nextLevel { get; init; }

    /// <summary>A copy of this level with other girls' settings (the scene's, with their babies' templates).</summary>
    public LevelConfig WithGirls(GirlSettings[] girls) => this with { girlsSettings = girls };
}

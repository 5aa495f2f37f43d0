using System.Collections.Immutable;
namespace _CLIENT.Scripts.Config;

/// <summary>The girls and global upgrades of one level, and what its scene places in front of unlocks.</summary>
public sealed record LevelConfig
{
    public ImmutableArray<GirlSettings> girlsSettings { get; init; } = ImmutableArray<GirlSettings>.Empty;
    public ImmutableArray<UpgradeSettings> upgradesSettings { get; init; } = ImmutableArray<UpgradeSettings>.Empty;
    /// <summary>The girls whose unlock first needs a paid wait.</summary>
    public ImmutableArray<PermissionSettings> permissions { get; init; } = ImmutableArray<PermissionSettings>.Empty;
    /// <summary>The price and wait of opening the next level; null on the last level.</summary>
    public PermissionSettings? nextLevel { get; init; }

    /// <summary>A copy of this level with other girls' settings (the scene's, with their babies' templates).</summary>
    public LevelConfig WithGirls(GirlSettings[] girls) => this with { girlsSettings = ImmutableArray.Create(girls) };
}

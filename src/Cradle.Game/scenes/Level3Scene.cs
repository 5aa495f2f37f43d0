using Cradle.Game.Progression;
using Cradle.Game.Rewards;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Scenes;

/// <summary>The third production-floor level: its own girls (LevelConfig.Level3) in a mint night nursery.</summary>
public static class Level3Scene
{
    public const string Name = "Level 3";

    public const int LevelIndex = 2;

    public static void Build() => FloorSceneBuilder.Build(LevelIndex, BonusLayerBuilder.Build, ProgressionBuilder.Build);
}

using Cradle.Game.Progression;
using Cradle.Game.Rewards;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Scenes;

/// <summary>The first production-floor level.</summary>
public static class Level1Scene
{
    public const string Name = "Level 1";

    /// <summary>The level's index in <see cref="GameData.levelsDatas"/>.</summary>
    public const int LevelIndex = 0;

    public static void Build() => FloorSceneBuilder.Build(LevelIndex, BonusLayerBuilder.Build, ProgressionBuilder.Build);
}

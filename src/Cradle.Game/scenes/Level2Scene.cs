using Cradle.Game.Progression;
using Cradle.Game.Rewards;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Scenes;

/// <summary>The second production-floor level, with its own girls (LevelConfig.Level2).</summary>
public static class Level2Scene
{
    public const string Name = "Level 2";

    public const int LevelIndex = 1;

    public static void Build() => FloorSceneBuilder.Build(LevelIndex, BonusLayerBuilder.Build, ProgressionBuilder.Build);
}

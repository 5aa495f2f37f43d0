using Cradle.Game.Floor.Room;
using Cradle.Game.Progression;
using Cradle.Game.Progression.Levels;
using Cradle.Game.Rewards;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Scenes;

/// <summary>
/// The production floors: one scene per row of the level tables, level index i (0 based) registered as "Level i+1".
/// A new floor is a level file and a room look (<see cref="RoomLook.ForLevel"/>), not a new scene.
/// </summary>
public static class FloorScenes
{
    /// <summary>The first floor: a new game starts there and the settings' restart leads there.</summary>
    public const string First = "Level 1";

    /// <summary>The first floor's index in <see cref="GameData.levelsDatas"/>.</summary>
    public const int FirstLevelIndex = 0;

    public static string Name(int levelIndex) => FloorLevels.SceneName(levelIndex);

    /// <summary>Every floor's scene, in level order: where the resort's exits lead.</summary>
    public static string[] Names()
    {
        var names = new string[TuningTables.Levels.Length];
        for (int i = 0; i < names.Length; i++) names[i] = Name(i);
        return names;
    }

    /// <summary>Registers one scene per loaded level table.</summary>
    public static void Register()
    {
        for (int i = 0; i < TuningTables.Levels.Length; i++)
        {
            int levelIndex = i; // each scene keeps its own index, not the loop's last
            SceneManager.Register(Name(levelIndex), () => Build(levelIndex));
        }
    }

    public static FloorScene Build(int levelIndex) => FloorSceneBuilder.Build(levelIndex, BonusLayerBuilder.Build, ProgressionBuilder.Build);
}

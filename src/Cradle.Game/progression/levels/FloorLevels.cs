namespace Cradle.Game.Progression.Levels;

/// <summary>The production floors' scenes: level index i (0 based) is the scene "Level i+1".</summary>
public static class FloorLevels
{
    public static string SceneName(int levelIndex) => "Level " + (levelIndex + 1);

    /// <summary>What an arrow says about the floor it leads to.</summary>
    public static string Title(string sceneName) =>
        sceneName.StartsWith("Level ", StringComparison.Ordinal) ? Localization.Format("LEVEL {0}", sceneName[6..]) : sceneName.ToUpperInvariant();
}

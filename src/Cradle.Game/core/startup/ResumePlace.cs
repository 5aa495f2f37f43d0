/// <summary>
/// Where a launch opens after the loading card: the floor (or the resort) the player was on when the game last
/// closed; a first start, or a save whose place is gone, opens the first floor.
/// </summary>
public static class ResumePlace
{
    public static string SceneFor(GameData? saved, string[] floorScenes, string resortScene)
    {
        if (saved is null) return floorScenes[0];
        // The resort opens only once it has been visited; an old save never names it.
        if (saved.wasInResort && saved.metaWasOpen) return resortScene;
        int level = saved.levelNumber;
        // A floor is there to go back to only once the one before it has opened it.
        bool reachable = level == 0 || (level > 0 && level < floorScenes.Length && saved.levelsDatas[level - 1].nextLevelOpened);
        return reachable ? floorScenes[level] : floorScenes[0];
    }
}

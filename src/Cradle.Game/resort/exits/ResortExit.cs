namespace _CLIENT.Scripts.MetaScene;

/// <summary>The way back to the production floor, shared by the exit door and the HUD button.</summary>
public static class ResortExit
{
    /// <summary>Stores whether a girl is resting, saves, and loads the floor scene of the current level.</summary>
    public static void LoadLevel(string[] levels, GirlsControllerMeta? girlsController)
    {
        if (SceneManager.HasPendingLoad || levels.Length == 0) return;
        var data = SaveLoad.GameData;
        data.isGirlInMetaRestPoint = girlsController is not null && girlsController.IsAnyGirlInRestPoint();
        SaveLoad.Save();
        // A level number the list does not hold (a damaged record) goes back to the first floor, not nowhere.
        int level = data.levelNumber >= 0 && data.levelNumber < levels.Length ? data.levelNumber : 0;
        SceneManager.LoadScene(levels[level]);
    }
}

using Cradle.Engine;

/// <summary>Holder of the current record. Each playable scene loads it first thing; it saves at the save points.</summary>
public static class SaveLoad
{
    public const string FileName = "SaveData";

    /// <summary>The current record; null until the first <see cref="Load"/>.</summary>
    public static GameData GameData = null!;

    /// <summary>Replaces the record (and with it every signal listener) by the stored one, or a default record.</summary>
    public static void Load()
    {
        GameData = DataSaveLoadSystem.LoadData(FileName) ?? new GameData();
        DeveloperOptions.ApplyTo(GameData);
        Debug.Log("<color=green>Game Data loaded</color>");
    }

    public static void Save()
    {
        if (DataSaveLoadSystem.SaveData(GameData, FileName)) Debug.Log("<color=blue>Game Data saved</color>");
    }
}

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
        Debug.Log("<color=green>Game Data loaded</color>");
    }

    /// <summary>Holds the save's lock for the whole run (the desktop does, so that one copy plays per data folder).</summary>
    public static SaveFileLock? HoldForRun(out SaveFileLock.Outcome outcome, out string reason) =>
        SaveFileLock.AcquireForRun(DataSaveLoadSystem.GetPath(FileName) + DataSaveLoadSystem.LockSuffix, out outcome, out reason);

    public static void Save()
    {
        if (DataSaveLoadSystem.SaveData(GameData, FileName)) Debug.Log("<color=blue>Game Data saved</color>");
    }
}

/// <summary>Holder of the current record. Each playable scene loads it first thing; it saves at the save points.</summary>
public static class SaveLoad
{
    public const string FileName = "SaveData";

    /// <summary>The current record; null until the first <see cref="Load"/>.</summary>
    public static GameData GameData = null!;

    // The remote interstitial cooldown belongs to the launch, not to the file: it may arrive before the first load
    // (during the loading scene) and must outlive every reload of the record.
    private static int _adTimer;

    /// <summary>Replaces the record (and with it every signal listener) by the stored one, or a default record.</summary>
    public static void Load()
    {
        GameData = DataSaveLoadSystem.LoadData(FileName) ?? new GameData();
        GameData.adTimer = _adTimer;
        DeveloperOptions.ApplyTo(GameData);
        Debug.Log("<color=green>Game Data loaded</color>");
    }

    /// <summary>Main thread: the fetched interstitial cooldown, for this and every later record of the launch.</summary>
    public static void SetAdTimer(int seconds)
    {
        _adTimer = seconds;
        if (GameData is not null) GameData.adTimer = seconds;
    }

    /// <summary>A new launch (tests): no fetched cooldown.</summary>
    public static void ResetLaunch() => _adTimer = 0;

    /// <summary>Holds the save's lock for the whole run (the desktop does, so that one copy plays per data folder).</summary>
    public static SaveFileLock? HoldForRun(out SaveFileLock.Outcome outcome, out string reason) =>
        SaveFileLock.AcquireForRun(DataSaveLoadSystem.GetPath(FileName) + DataSaveLoadSystem.LockSuffix, out outcome, out reason);

    public static void Save()
    {
        bool saved = DataSaveLoadSystem.SaveData(GameData, FileName);
        SaveStatus.Report(saved);
        if (saved) Debug.Log("<color=blue>Game Data saved</color>");
    }
}

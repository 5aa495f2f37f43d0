using Cradle.Engine;

/// <summary>
/// The save file on disk. Writes go to a temporary file that is flushed to the device and then renamed over the
/// old save, whose previous content is kept as ".bak"; so an interrupted save leaves either the old or the new
/// file, never a cut-off one. A file that cannot be used is moved aside (never deleted) and the backup, if good,
/// takes its place.
/// </summary>
public static class DataSaveLoadSystem
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string LockSuffix = ".lock";
    public const string BrokenSuffix = ".broken-";

    public static string GetPath(string fileName) => Application.persistentDataPath + "/" + fileName + ".json";

    /// <summary>Writes the record; false (with a log line) when it could not, the old file then being untouched.</summary>
    public static bool SaveData(GameData classType, string fileName)
    {
        string path = GetPath(fileName);
        byte[] text = GameDataWriter.ToUtf8(classType);

        using var fileLock = SaveFileLock.TryAcquire(path + LockSuffix);
        if (fileLock is null)
        {
            Debug.LogError($"Game Data not saved: {Path.GetFileName(path)} is locked by another copy of the game");
            return false;
        }

        string tmp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(text);
                stream.Flush(flushToDisk: true);
            }
            // Replace renames the new file over the old one and keeps the old one as the backup (on Unix a hard
            // link, so no copy); with no old file it is a plain rename.
            if (File.Exists(path)) File.Replace(tmp, path, path + BackupSuffix, ignoreMetadataErrors: true);
            else File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Game Data not saved, the previous save is kept: {e.Message}");
            TryDelete(tmp);
            return false;
        }
    }

    /// <summary>The stored record, or null when there is none to use (no file, or a broken file and no good backup).</summary>
    public static GameData? LoadData(string fileName)
    {
        string path = GetPath(fileName);
        if (!File.Exists(path)) return null;

        var data = ReadFile(path, out string error);
        if (data is not null) return data;

        string kept = MoveAside(path);
        string backupPath = path + BackupSuffix;
        var backup = File.Exists(backupPath) ? ReadFile(backupPath, out _) : null;
        string next = backup is not null ? $"loaded {Path.GetFileName(backupPath)} instead" : "starting from a new record";
        Debug.LogError($"Save file {Path.GetFileName(path)} is unusable ({error}); {kept}; {next}");
        return backup;
    }

    private static GameData? ReadFile(string path, out string error)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > GameDataReader.MaxFileBytes)
            {
                error = $"the file is too large ({stream.Length} bytes)";
                return null;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "cannot be read: " + e.Message;
            return null;
        }
        return GameDataReader.TryRead(bytes, out error);
    }

    /// <summary>Renames the file to a unique ".broken-yyyyMMdd-HHmmss" name; says where it went.</summary>
    private static string MoveAside(string path)
    {
        string stem = path + BrokenSuffix + LocalClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = stem;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = stem + "-" + n;
        try
        {
            File.Move(path, target);
            return "kept as " + Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be moved aside ({e.Message})";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save truncates it.
        }
    }
}

/// <summary>
/// The player's own copies of the save: export writes the current record to a file they name; import reads one
/// with the same checks as loading and, once they agree, puts it in place of the current save; a reset puts a new
/// record in place. Whatever is replaced is first kept as a dated copy beside the save, and the new record is
/// written the usual way (temporary file, flush, rename, the old save becoming the backup). A file that fails a
/// check changes nothing.
/// </summary>
public static class SaveTransfer
{
    public const string ResetSuffix = ".reset-";
    public const string ReplacedSuffix = ".replaced-";

    /// <summary>Longest message shown for a refused path: the panel's error line holds about three lines of text.</summary>
    public const int MaxMessageLength = 160;

    /// <summary>What a save holds, as the import question shows it.</summary>
    public readonly record struct Summary(float money, int crystals, int girls, int floors);

    public static Summary Describe(GameData d)
    {
        int girls = 0, floors = 0;
        foreach (var level in d.levelsDatas)
        {
            int open = 0;
            foreach (int girlLevel in level.girlsLevels) if (girlLevel > 0) open++;
            girls += open;
            if (open > 0) floors++;
        }
        return new Summary(d.moneyCount, d.crystalsCount, girls, Math.Max(1, floors));
    }

    /// <summary>"CradleRow-save-2026-12-23-2156.json" in the home folder.</summary>
    public static string DefaultExportPath(DateTime now)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Application.persistentDataPath;
        return Path.Combine(home, "CradleRow-save-" + now.ToString("yyyy-MM-dd-HHmm", CultureInfo.InvariantCulture) + ".json");
    }

    /// <summary>Writes the current record to <paramref name="path"/> (a new file); null on success, else what is wrong.</summary>
    public static string? Export(string path) => Fit(ExportTo(path));

    private static string? ExportTo(string path)
    {
        if (PathProblem(path, mustExist: false) is { } problem) return problem;
        string full = Full(path);
        if (File.Exists(full)) return Localization.Format("{0} is already there: choose another name", Path.GetFileName(full));
        if (IsOwnSaveFile(full)) return Localization.Get("That is the game's own save file: choose another place");
        byte[] text = GameDataWriter.ToUtf8(SaveLoad.GameData, out _);
        string tmp = full + DataSaveLoadSystem.TempSuffix;
        try
        {
            DataSaveLoadSystem.disk.WriteSynced(tmp, text);
            DataSaveLoadSystem.disk.Rename(tmp, full);
            DataSaveLoadSystem.disk.SyncFolder(Path.GetDirectoryName(full)!);
            Debug.Log($"Save exported to {full}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { /* a stray temporary file harms nothing */ }
            return Localization.Format("The save could not be written there: {0}", e.Message);
        }
    }

    /// <summary>The current record as the text a save file holds, for the clipboard.</summary>
    public static string ToText() => GameDataWriter.ToJson(SaveLoad.GameData);

    /// <summary>A save pasted as text, checked as a save is on loading, or null with what is wrong.</summary>
    public static GameData? ReadText(string text, out string problem, out string? mended)
    {
        mended = null;
        text = text.Trim();
        if (text.Length == 0) { problem = Localization.Get("The clipboard holds no text: copy a save first"); return null; }
        if (text.Length > GameDataReader.MaxFileBytes) { problem = Localization.Get("The clipboard's text is far too long to be a save"); return null; }
        var record = GameDataReader.TryRead(System.Text.Encoding.UTF8.GetBytes(text), out string error, out mended);
        problem = record is null ? Fit(Localization.Format("The clipboard does not hold a Cradle Row save ({0})", error))! : "";
        if (mended is not null) Debug.LogWarning($"Pasted save: {mended}; the rest of it is kept");
        return record;
    }

    /// <summary>The record in <paramref name="path"/> checked as a save is on loading, or null with what is wrong.</summary>
    public static GameData? Read(string path, out string problem) => Read(path, out problem, out _);

    /// <summary>As <see cref="Read(string, out string)"/>, with the values that were mended as loading mends them (or null).</summary>
    public static GameData? Read(string path, out string problem, out string? mended)
    {
        mended = null;
        if (PathProblem(path, mustExist: true) is { } p) { problem = Fit(p)!; return null; }
        var record = DataSaveLoadSystem.ReadFile(Full(path), out _, out string error, out mended);
        problem = "";
        if (record is null)
        {
            // The reader's own words name members and parser positions: the log keeps them, the player gets the gist.
            Debug.Log($"Import refused: {Path.GetFileName(path)}: {error}");
            problem = Fit(Localization.Format(RefusedTerm, InPlayersWords(error)))!;
            return null;
        }
        if (mended is not null) Debug.LogWarning($"Imported save {Path.GetFileName(path)}: {mended}; the rest of it is kept");
        return record;
    }

    public const string RefusedTerm = "This is not a Cradle Row save: {0}.";

    /// <summary>What is wrong with a refused file, said for a player rather than for the developer log.</summary>
    public static string InPlayersWords(string readerError)
    {
        if (readerError.StartsWith("the file is empty", StringComparison.Ordinal)) return Localization.Get("the file is empty");
        if (readerError.StartsWith("the file is too large", StringComparison.Ordinal)
            || readerError.StartsWith("it is larger than", StringComparison.Ordinal)) return Localization.Get("the file is far too large for a save");
        if (readerError.StartsWith("it is a folder", StringComparison.Ordinal)) return Localization.Get("this is a folder, not a file");
        // "it is a pipe or a socket (FIFO), not a file": already said for a person.
        if (readerError.StartsWith("it is ", StringComparison.Ordinal) && readerError.EndsWith("not a file", StringComparison.Ordinal))
            return readerError;
        if (readerError.StartsWith("it cannot be read", StringComparison.Ordinal) || readerError.StartsWith("cannot be read", StringComparison.Ordinal))
            return Localization.Get("the file cannot be read");
        if (readerError.StartsWith("not valid JSON", StringComparison.Ordinal)) return Localization.Get("its text is not a save's, or the file was cut short");
        return Localization.Get("it holds values no save of the game has");
    }

    /// <summary>
    /// Puts <paramref name="record"/> in place of the current save: keeps the current file as a dated copy
    /// (<paramref name="suffix"/>), then saves the record. False with <paramref name="message"/> when either step
    /// failed; the record in memory and the save file are then as they were.
    /// </summary>
    public static bool Replace(GameData record, string suffix, out string message)
    {
        string? kept = DataSaveLoadSystem.KeepDatedCopy(SaveLoad.FileName, suffix, out string problem);
        if (kept is null)
        {
            message = Localization.Format("Nothing changed: the current save could not be kept ({0})", problem);
            Debug.LogError(message);
            return false;
        }
        var previous = SaveLoad.GameData;
        SaveLoad.GameData = record;
        if (!DataSaveLoadSystem.SaveData(record, SaveLoad.FileName))
        {
            SaveLoad.GameData = previous;
            message = Localization.Get("Nothing changed: the new save could not be written (see the log)");
            return false;
        }
        message = kept.Length == 0 ? "" : Localization.Format("The previous save is kept as {0}", kept);
        Debug.Log($"Save replaced. {message}");
        return true;
    }

    private static string Full(string path) => Path.GetFullPath(ExpandHome(path.Trim()));

    /// <summary>"~" followed by a separator (either slash on Windows) means the home folder, as in a shell.</summary>
    public static string ExpandHome(string path) =>
        path == "~" || (path.Length > 1 && path[0] == '~' && (path[1] == Path.DirectorySeparatorChar || path[1] == Path.AltDirectorySeparatorChar))
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path.Length > 2 ? path[2..] : "")
            : path;

    private static string? PathProblem(string path, bool mustExist)
    {
        if (string.IsNullOrWhiteSpace(path)) return Localization.Get("Type a file name first");
        string full;
        try { full = Full(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return Localization.Get("That is not a usable file name"); }
        if (Directory.Exists(full)) return Localization.Format("{0} is a folder: add a file name", Short(full));
        if (mustExist && !File.Exists(full)) return Localization.Format("There is no file {0}", Short(full));
        string? dir = Path.GetDirectoryName(full);
        if (!mustExist && (string.IsNullOrEmpty(dir) || !Directory.Exists(dir))) return Localization.Format("There is no folder {0}", Short(dir ?? ""));
        return null;
    }

    // A path in a message keeps its start and its end (the file's name), so that a long one still fits the panel.
    private const int ShortPathLength = 48;

    private static string Short(string path) =>
        path.Length <= ShortPathLength ? path : path[..16] + "…" + path[^(ShortPathLength - 17)..];

    /// <summary>A message cut to <see cref="MaxMessageLength"/> (a system error may quote a long path in full).</summary>
    private static string? Fit(string? message) =>
        message is null || message.Length <= MaxMessageLength ? message : message[..(MaxMessageLength - 1)] + "…";

    private static bool IsOwnSaveFile(string full)
    {
        string save = Path.GetFullPath(DataSaveLoadSystem.GetPath(SaveLoad.FileName));
        return full.StartsWith(save, StringComparison.Ordinal);
    }
}

/// <summary>
/// The save file on disk. A save goes to a temporary file that is flushed to the device and then renamed over the
/// old save, whose content has first been given a second name and then becomes the ".bak"; so a save interrupted
/// at any point leaves the old or the new file, never a cut-off one, and the backup is only ever replaced by a
/// complete newer one. The renames are then made durable (<see cref="ISaveDisk.SyncFolder"/>) before a save counts
/// as written: a rename alone can be undone by a power cut. A file that cannot be used is moved aside (never
/// deleted); the backup, if good, takes its place and is written back as the save at once, so that the recovery
/// holds even if the game stops right after.
/// </summary>
public static class DataSaveLoadSystem
{
    public const string BackupSuffix = ".bak";
    public const string NewBackupSuffix = ".bak.new";
    public const string TempSuffix = ".tmp";
    public const string LockSuffix = ".lock";
    public const string BrokenSuffix = ".broken-";
    public const string UnloadedSuffix = ".unloaded-";
    public const string StaleSuffix = ".stale-";

    /// <summary>The disk the steps go to; tests put a failing one in its place.</summary>
    public static ISaveDisk disk = SaveDisk.Real;

    // What this run knows of each save file: true once it has been loaded or written here, with whether the last
    // record written held values that had to be clamped (such a file is not rotated into the backup).
    private static readonly Dictionary<string, bool> Known = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ClampsReported = new(StringComparer.Ordinal);

    /// <summary>Back to the real disk, knowing no file (a fresh process).</summary>
    public static void Reset()
    {
        disk = SaveDisk.Real;
        SaveStatus.Reset();
        lock (Known) Known.Clear();
        lock (ClampsReported) ClampsReported.Clear();
    }

    public static string GetPath(string fileName) => Application.persistentDataPath + "/" + fileName + ".json";

    /// <summary>Writes the record; false (with a log line) when it could not, the old files then being untouched.</summary>
    public static bool SaveData(GameData classType, string fileName)
    {
        string path = GetPath(fileName);
        var text = GameDataWriter.ToBuffer(classType, out string? clamped);
        if (clamped is not null) ReportClamped(path, clamped);
        return Write(path, text, recovering: false, holdsClamped: clamped is not null);
    }

    /// <summary>The stored record, or null when there is none to use (no file, or a broken file and no good backup).</summary>
    public static GameData? LoadData(string fileName)
    {
        string path = GetPath(fileName);
        string name = Path.GetFileName(path);
        string backupPath = path + BackupSuffix;
        lock (Known) Known.Remove(path);

        if (Directory.Exists(path))
        {
            var kept = ReadAndReport(backupPath, out _, out _);
            Debug.LogError($"{name} is a folder, not a save file: progress cannot be kept until it is removed; " +
                (kept is not null ? $"loaded {name}{BackupSuffix}" : "starting from a new record"));
            return kept;
        }

        if (!File.Exists(path))
        {
            if (!File.Exists(backupPath)) return null; // a first start
            var backup = ReadAndReport(backupPath, out byte[] bytes, out string backupError);
            if (backup is null)
            {
                Debug.LogError($"{name} is missing and {name}{BackupSuffix} is unusable ({backupError}); {MoveAside(backupPath, BrokenSuffix)}; starting from a new record");
                return null;
            }
            Debug.LogWarning($"{name} is missing; loaded {name}{BackupSuffix}, the previous save, which is written back as {name}");
            Write(path, bytes, recovering: true, holdsClamped: false);
            return backup;
        }

        var data = ReadAndReport(path, out _, out string error);
        if (data is not null)
        {
            lock (Known) Known[path] = false;
            return data;
        }

        string aside = MoveAside(path, BrokenSuffix);
        byte[] backupBytes = [];
        string backupProblem = "";
        GameData? fallback = File.Exists(backupPath) ? ReadAndReport(backupPath, out backupBytes, out backupProblem) : null;
        string next = fallback is not null ? $"loaded {name}{BackupSuffix} instead"
            : File.Exists(backupPath) ? $"{name}{BackupSuffix} is unusable too ({backupProblem}), {MoveAside(backupPath, BrokenSuffix)}; starting from a new record"
            : "starting from a new record";
        Debug.LogError($"Save file {name} is unusable ({error}); {aside}; {next}");
        if (fallback is not null && !File.Exists(path)) Write(path, backupBytes, recovering: true, holdsClamped: false);
        return fallback;
    }

    private static bool Write(string path, ReadOnlySpan<byte> text, bool recovering, bool holdsClamped)
    {
        string name = Path.GetFileName(path);
        string what = recovering ? "The recovered save was not written back yet" : "Game Data not saved";
        string tmp = path + TempSuffix, backup = path + BackupSuffix, newBackup = path + NewBackupSuffix;

        for (int i = 0; i < 2; i++)
        {
            string blocking = i == 0 ? path : tmp;
            if (!Directory.Exists(blocking)) continue;
            Debug.LogError($"{what}: {Path.GetFileName(blocking)} is a folder; progress cannot be kept until it is removed");
            return false;
        }

        using var fileLock = SaveFileLock.ForSave(path + LockSuffix, out var outcome, out string lockProblem);
        if (fileLock is null)
        {
            Debug.LogError(outcome == SaveFileLock.Outcome.HeldByAnotherCopy
                ? $"{what}: {name} is locked by another copy of the game"
                : $"{what}: {lockProblem}; progress cannot be kept until it is fixed");
            return false;
        }

        bool exists = File.Exists(path), known, lastClamped;
        lock (Known) known = Known.TryGetValue(path, out lastClamped);
        string step = "";
        bool inPlace = false;
        try
        {
            step = "writing " + Path.GetFileName(tmp);
            // A pipe or a link left where the temporary file goes would be written into, or waited on.
            if (GameFiles.Probe(tmp, out _) == FileKind.Special) File.Delete(tmp);
            disk.WriteSynced(tmp, text);

            if (exists && !known && !recovering)
            {
                // A save this run never loaded (it appeared meanwhile, or nothing was loaded): keep it, never
                // rotate it or a record that was loaded from nowhere over the backup.
                step = "setting aside the unloaded " + name;
                string aside = MoveAside(path, UnloadedSuffix);
                if (File.Exists(path)) throw new IOException(aside);
                Debug.LogWarning($"{name} was not loaded by this run; {aside}");
                exists = false;
            }

            // The old save becomes the backup, unless it holds clamped values: the last good one stays then.
            bool rotate = exists && !recovering && !lastClamped && !Directory.Exists(backup);
            if (rotate)
            {
                step = "clearing a stale " + Path.GetFileName(newBackup);
                ClearStale(newBackup);
                step = "keeping the previous save as " + Path.GetFileName(newBackup);
                disk.Link(path, newBackup);
            }

            step = "renaming " + Path.GetFileName(tmp) + " to " + name;
            disk.Rename(tmp, path);
            inPlace = true;
            lock (Known) Known[path] = holdsClamped;

            if (Directory.Exists(backup))
                Debug.LogError($"{name}{BackupSuffix} is a folder: saved without a backup; no previous copy can be kept until it is removed");
            if (rotate)
            {
                step = "replacing " + Path.GetFileName(backup);
                disk.Rename(newBackup, backup);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            TryDelete(newBackup);
            if (!inPlace)
            {
                Debug.LogError($"{what}, the previous files are kept: {step} failed: {e.Message}");
                return false;
            }
            // The new save is in place; only the backup stays one save older.
            Debug.LogWarning($"{name} saved, but {Path.GetFileName(backup)} was not updated: {e.Message}");
        }
        return MakeDurable(path, recovering);
    }

    /// <summary>Flushes the save's folder, so that the renames survive a power cut; false (logged) when it could not.</summary>
    private static bool MakeDurable(string path, bool recovering)
    {
        try
        {
            disk.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{(recovering ? "The recovered save" : "Game Data")} not saved durably: it is in place, but a power cut could undo it ({e.Message}); the next save tries again");
            return false;
        }
    }

    private static void ReportClamped(string path, string members)
    {
        lock (ClampsReported)
            if (!ClampsReported.Add(path + "|" + members)) return;
        Debug.LogError($"Game Data holds numbers that are not finite: {members}; saved as the largest finite float (infinity) or 0 (NaN), the previous save is kept as the backup");
    }

    /// <summary>Reads and checks a save file as loading does: size, readability, then every value.</summary>
    public static GameData? ReadFile(string path, out byte[] bytes, out string error) => ReadFile(path, out bytes, out error, out _);

    /// <summary>As <see cref="ReadFile(string, out byte[], out string)"/>, with the values that were mended (or null).</summary>
    public static GameData? ReadFile(string path, out byte[] bytes, out string error, out string? mended)
    {
        bytes = [];
        mended = null;
        // Only a regular file is opened, and never read past the largest save: a FIFO or a device in its place
        // is named and refused like any other unusable file.
        if (!GameFiles.TryReadRegular(path, GameDataReader.MaxFileBytes, out bytes, out string problem))
        {
            error = problem.Length == 0 ? "it does not exist" : problem;
            return null;
        }
        return GameDataReader.TryRead(bytes, out error, out mended);
    }

    /// <summary>Reads a file the game loads from, naming in one line the values that were mended.</summary>
    private static GameData? ReadAndReport(string path, out byte[] bytes, out string error)
    {
        var data = ReadFile(path, out bytes, out error, out string? mended);
        if (mended is not null) Debug.LogWarning($"{Path.GetFileName(path)}: {mended}; the rest of it is kept");
        return data;
    }

    /// <summary>
    /// Keeps the save as it is now under a dated name beside it ("SaveData.json&lt;suffix&gt;yyyyMMdd-HHmmss"), before
    /// the game replaces it on purpose (a reset, an imported save). The copy is a second name of the file or a
    /// synced copy; the save and its backup are untouched. Returns the copy's file name, "" when there is no save
    /// to keep, or null with <paramref name="problem"/> when the copy could not be made.
    /// </summary>
    public static string? KeepDatedCopy(string fileName, string suffix, out string problem)
    {
        problem = "";
        string path = GetPath(fileName);
        if (!File.Exists(path)) return "";
        using var fileLock = SaveFileLock.ForSave(path + LockSuffix, out _, out string lockProblem);
        if (fileLock is null)
        {
            problem = lockProblem;
            return null;
        }
        string target = DatedName(path, suffix);
        try
        {
            disk.Link(path, target);
            return Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(target);
            problem = $"{Path.GetFileName(target)} could not be written: {e.Message}";
            return null;
        }
    }

    /// <summary>A name beside <paramref name="path"/> that nothing holds yet: "&lt;suffix&gt;yyyyMMdd-HHmmss", with "-2"... if needed.</summary>
    private static string DatedName(string path, string suffix)
    {
        string stem = path + suffix + LocalClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = stem;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = stem + "-" + n;
        return target;
    }

    /// <summary>Renames the file to a unique "&lt;suffix&gt;yyyyMMdd-HHmmss" name; says where it went.</summary>
    private static string MoveAside(string path, string suffix)
    {
        string target = DatedName(path, suffix);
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

    /// <summary>
    /// Makes room for a name only the save writes (the ".bak.new" a cut-off save left): a file, a link or a pipe
    /// there is removed, a folder is renamed aside (it may hold something of the player's), so no kind of leftover
    /// can fail every later save.
    /// </summary>
    private static void ClearStale(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) { info.Delete(); return; }
        if (Directory.Exists(path))
        {
            string target = DatedName(path, StaleSuffix);
            Directory.Move(path, target);
            Debug.LogWarning($"{Path.GetFileName(path)} was a folder left in the save's way; kept as {Path.GetFileName(target)}");
            return;
        }
        if (File.Exists(path)) File.Delete(path);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save replaces it.
        }
    }
}

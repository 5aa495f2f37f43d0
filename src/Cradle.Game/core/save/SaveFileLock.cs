/// <summary>
/// An exclusive lock beside the save file, so that two copies of the game on one data folder never both write it.
/// The desktop takes it for the whole run (<see cref="AcquireForRun"/>); a save then writes under that lock, and
/// where no run holds it (tests, tools) each save takes it for the moment of writing. The lock file itself stays;
/// only the open handle matters, so a lock file left by a killed copy holds nothing.
/// </summary>
public sealed class SaveFileLock : IDisposable
{
    public const int DefaultAttempts = 10;
    public const int DefaultRetryMilliseconds = 20;

    public enum Outcome { Acquired, HeldByAnotherCopy, Unusable }

    private static readonly Dictionary<string, SaveFileLock> HeldForRun = new(StringComparer.Ordinal);
    private static readonly SaveFileLock RunHeld = new(null, null);

    private readonly FileStream? _handle;
    private readonly string? _runPath;

    private SaveFileLock(FileStream? handle, string? runPath) { _handle = handle; _runPath = runPath; }

    /// <summary>Takes the lock for as long as the program runs (until disposed). Null, with the outcome and reason, when it cannot.</summary>
    public static SaveFileLock? AcquireForRun(string lockPath, out Outcome outcome, out string reason)
    {
        string full = Path.GetFullPath(lockPath);
        var handle = Open(full, 1, 0, out outcome, out reason);
        if (handle is null) return null;
        var held = new SaveFileLock(handle, full);
        lock (HeldForRun) HeldForRun[full] = held;
        return held;
    }

    /// <summary>
    /// The lock for one save: a no-op when this run already holds it, otherwise a fresh hold (retried briefly, as
    /// another writer's save takes milliseconds). Null with the outcome and reason when it cannot be had.
    /// </summary>
    public static SaveFileLock? ForSave(string lockPath, out Outcome outcome, out string reason,
        int attempts = DefaultAttempts, int retryMilliseconds = DefaultRetryMilliseconds)
    {
        string full = Path.GetFullPath(lockPath);
        lock (HeldForRun)
        {
            if (HeldForRun.ContainsKey(full)) { outcome = Outcome.Acquired; reason = ""; return RunHeld; }
        }
        var handle = Open(full, attempts, retryMilliseconds, out outcome, out reason);
        return handle is null ? null : new SaveFileLock(handle, null);
    }

    private static FileStream? Open(string path, int attempts, int retryMilliseconds, out Outcome outcome, out string reason)
    {
        string name = Path.GetFileName(path);
        for (int i = 0; ; i++)
        {
            try
            {
                outcome = Outcome.Acquired;
                reason = "";
                return OpenExclusive(path);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                if (i + 1 < attempts) { Thread.Sleep(retryMilliseconds); continue; }
                outcome = Outcome.HeldByAnotherCopy;
                reason = $"{name} is held by another copy of the game";
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                outcome = Outcome.Unusable;
                reason = Directory.Exists(path) ? $"{name} is a folder, not a lock file" : $"{name} cannot be created or opened: {e.Message}";
                return null;
            }
        }
    }

    private static FileStream OpenExclusive(string path)
    {
        bool existed = File.Exists(path);
        var stream = OpenOrReplace(path);
        if (!existed) MakeNameDurable(path, stream);
        return stream;
    }

    // A new lock file is a new name in the folder: flushed like the save's renames, so that a power cut cannot
    // leave a save whose lock file vanished.
    private static void MakeNameDurable(string path, FileStream stream)
    {
        try
        {
            DataSaveLoadSystem.disk.SyncFolder(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream.Dispose();
            throw;
        }
    }

    private static FileStream OpenOrReplace(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file another user left behind: reading is enough to hold the lock, and failing that the
            // file is only a name in our folder, so it is replaced.
            try { return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None); }
            catch (UnauthorizedAccessException)
            {
                File.Delete(path);
                return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
            }
        }
    }

    // The runtime reports a lock held elsewhere as EWOULDBLOCK on Unix and a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose()
    {
        if (_runPath is not null) lock (HeldForRun) HeldForRun.Remove(_runPath);
        _handle?.Dispose();
    }
}

/// <summary>
/// An exclusive lock beside the save file, so that two copies of the game on one data folder never write it at
/// the same time. The lock file itself stays; only the open handle matters.
/// </summary>
public sealed class SaveFileLock : IDisposable
{
    public const int DefaultAttempts = 10;
    public const int DefaultRetryMilliseconds = 20;

    private readonly FileStream _handle;

    private SaveFileLock(FileStream handle) { _handle = handle; }

    /// <summary>The lock, or null when another holder kept it through every attempt.</summary>
    public static SaveFileLock? TryAcquire(string lockPath, int attempts = DefaultAttempts, int retryMilliseconds = DefaultRetryMilliseconds)
    {
        for (int i = 0; ; i++)
        {
            try
            {
                return new SaveFileLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (i + 1 < attempts)
            {
                Thread.Sleep(retryMilliseconds);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    public void Dispose() => _handle.Dispose();
}

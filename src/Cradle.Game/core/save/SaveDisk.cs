/// <summary>
/// The file steps of a save, each of which either completes or throws an <see cref="IOException"/>. Kept behind an
/// interface so that a failing disk (a lost fsync, a refused link) can be shown to fail the save it belongs to, and
/// so that a test can see the order of the steps.
/// </summary>
public interface ISaveDisk
{
    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the device.</summary>
    void WriteSynced(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Makes <paramref name="link"/> a second name of <paramref name="existing"/> (or a synced copy where links cannot be made).</summary>
    void Link(string existing, string link);

    /// <summary>Renames within one folder, replacing any file of that name in one step.</summary>
    void Rename(string from, string to);

    /// <summary>
    /// Makes the names in <paramref name="folder"/> durable: the renames, links and new files before it survive a
    /// power cut once this returns.
    /// </summary>
    void SyncFolder(string folder);
}

/// <summary>The real disk: the engine's durable file steps (see <see cref="GameFiles"/>).</summary>
public sealed class SaveDisk : ISaveDisk
{
    public static readonly SaveDisk Real = new();

    public void WriteSynced(string path, ReadOnlySpan<byte> bytes) => GameFiles.WriteSynced(path, bytes);

    public void Link(string existing, string link) => GameFiles.Link(existing, link);

    public void Rename(string from, string to) => GameFiles.Replace(from, to);

    public void SyncFolder(string folder) => GameFiles.SyncFolder(folder);
}

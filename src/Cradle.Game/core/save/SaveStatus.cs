/// <summary>
/// Whether the game's saves are being written: the last save point's outcome, for the notice that tells a player
/// whose progress cannot be kept. Polled by its version, so a watcher costs nothing while nothing changes.
/// </summary>
public static class SaveStatus
{
    /// <summary>True while the last save failed (a later one that succeeds clears it).</summary>
    public static bool failing { get; private set; }

    /// <summary>Grows at every change of <see cref="failing"/>.</summary>
    public static int version { get; private set; }

    public static void Report(bool saved)
    {
        if (failing == !saved) return;
        failing = !saved;
        version++;
    }

    public static void Reset()
    {
        failing = false;
        version = 0;
    }
}

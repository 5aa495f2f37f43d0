namespace Cradle.Game;

/// <summary>What a host asks of the game when it starts it (<see cref="GameBootstrap.Start"/>).</summary>
public sealed record GameStartOptions(string AssetsDir)
{
    /// <summary>The developer option: stars and the first-baby mini game on after every load of the save.</summary>
    public bool StarsAndMiniGame { get; init; }

    /// <summary>A developer's run: the F1–F5 debug keys work (never in a player's run).</summary>
    public bool DebugKeys { get; init; }

    /// <summary>
    /// The player's copy: the save's lock held for the whole run, so that one copy plays per data folder. Tests and
    /// benches leave it off (each save then takes the lock for the moment of writing).
    /// </summary>
    public bool HoldSaveLock { get; init; }

    /// <summary>The developer log's file, opened once this copy may use the data folder; null keeps the log in memory.</summary>
    public string? LogFile { get; init; }

    /// <summary>
    /// The start takes the data folder and reads the preferences but leaves the tuning, the terms and the scenes to
    /// <see cref="GameRun.LoadTables"/>, which a window host runs on a worker while its window opens.
    /// </summary>
    public bool TablesLater { get; init; }
}

/// <summary>How a start went; each has its own exit code in the desktop host.</summary>
public enum GameStartOutcome
{
    Started,
    /// <summary>Another copy holds the data folder's lock: this one changed nothing.</summary>
    AlreadyRunning,
    /// <summary>A tuning or localisation file is missing or bad (the problem names the file and the member).</summary>
    BadData,
    Failed,
}

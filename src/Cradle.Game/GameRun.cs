using Cradle.Game.Services.Audio;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game;

/// <summary>
/// CONTRACT: one started game, as <see cref="GameBootstrap.Start"/> gives it to the host: how the start went, the
/// scenes a host may load, and what a window host reads from the game's preferences and sound. Disposing it closes
/// the log and lets go of the data folder.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly SaveFileLock? _saveLock;
    private readonly bool _ownsLog;
    private readonly GameStartOptions _options;
    private bool _tablesRead;

    internal GameRun(GameStartOutcome outcome, string problem, SaveFileLock? saveLock, bool ownsLog, GameStartOptions options)
    {
        Outcome = outcome;
        Problem = problem;
        _saveLock = saveLock;
        _ownsLog = ownsLog;
        _options = options;
    }

    /// <summary>How the start went (with <see cref="GameStartOptions.TablesLater"/>, known once <see cref="LoadTables"/> ran).</summary>
    public GameStartOutcome Outcome { get; private set; }

    /// <summary>What went wrong, for the player's console; empty when the game started.</summary>
    public string Problem { get; private set; }

    /// <summary>
    /// Reads the tuning and the term tables and registers the scenes, once (the start does it itself unless asked
    /// for <see cref="GameStartOptions.TablesLater"/>). Any thread may call it, while nothing else runs the game;
    /// false when the start failed (<see cref="Outcome"/> says how).
    /// </summary>
    public bool LoadTables()
    {
        if (Outcome != GameStartOutcome.Started || _tablesRead) return Started;
        _tablesRead = true;
        if (GameBootstrap.LoadTables(_options) is { } failure) (Outcome, Problem) = failure;
        return Started;
    }

    public bool Started => Outcome == GameStartOutcome.Started;

    /// <summary>The scene a host loads unless told another.</summary>
    public string FirstScene => GameBootstrap.FirstScene;

    public bool HasScene(string name) => SceneManager.HasScene(name);

    public IEnumerable<string> SceneNames => SceneManager.SceneNames;

    /// <summary>Whether the player keeps vsync on (read before the window opens).</summary>
    public bool VSync => GamePreferences.vSync;

    /// <summary>The window's place and size out of full screen, as the last run left it; null when none is kept.</summary>
    public WindowRect? KeptWindow
    {
        get => GamePreferences.window;
        set => GamePreferences.window = value;
    }

    /// <summary>Puts the kept display choices (frame cap, vsync, full screen) where the host reads them.</summary>
    public void ApplyDisplay() => GamePreferences.ApplyDisplay();

    /// <summary>Full screen on or off, kept for the next run.</summary>
    public void ToggleFullScreen() => GamePreferences.fullScreen = !GamePreferences.fullScreen;

    /// <summary>A sound device answered: every sound is made in the background now, so that the first tap does not wait for it.</summary>
    public void PrepareSound() => GameAudio.Prepare();

    /// <summary>The window went to the background or came back: the music follows.</summary>
    public void FocusChanged() => GameAudio.RefreshMusic();

    public void Dispose()
    {
        if (_ownsLog) Debug.CloseLogFile();
        _saveLock?.Dispose();
    }
}

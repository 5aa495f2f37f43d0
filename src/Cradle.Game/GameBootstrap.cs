using Cradle.Game.Scenes;

namespace Cradle.Game;

/// <summary>
/// CONTRACT: the one way a host starts the game. <see cref="Start"/> puts the game's statics back, takes the data
/// folder, loads the tuning and the localisation, registers the scenes and sets the developer option; the
/// <see cref="GameRun"/> it gives carries the preferences and the sound a window needs. The engine's own state is
/// the host's (a new <see cref="HeadlessHost"/>, or a fresh process).
/// </summary>
public static class GameBootstrap
{
    /// <summary>The scene a host loads first.</summary>
    public const string FirstScene = LoadingScene.Name;

    public const string LocalisationFile = "localisation/en.json";

    /// <summary>
    /// Every static of the game back as a fresh process has it. <see cref="Start"/> does it first; a test rig that
    /// builds its own scenes with test tuning calls only this.
    /// </summary>
    public static void Reset() => GameStatics.Reset();

    /// <summary>
    /// Starts the game for a host. A failed start logs its problem and says it in <see cref="GameRun.Problem"/>;
    /// a bad tuning or localisation file is <see cref="GameStartOutcome.BadData"/>, naming the file and the member.
    /// </summary>
    public static GameRun Start(GameStartOptions options)
    {
        Reset();
        SaveFileLock? saveLock = null;
        string lockProblem = "";
        if (options.HoldSaveLock)
        {
            // One copy per data folder for the whole run: two copies would each save over the other's progress.
            saveLock = SaveLoad.HoldForRun(out var outcome, out lockProblem);
            // The running copy owns the log too: this one neither opens nor rotates it (the host says why it quits).
            if (saveLock is null && outcome == SaveFileLock.Outcome.HeldByAnotherCopy)
                return new GameRun(GameStartOutcome.AlreadyRunning, lockProblem, null, ownsLog: false, options);
        }

        if (options.LogFile is { } logFile) Debug.OpenLogFile(logFile);
        if (options.HoldSaveLock && saveLock is null)
            Debug.LogError($"The data folder cannot be locked ({lockProblem}): progress cannot be kept until it is fixed.");
        var run = new GameRun(GameStartOutcome.Started, "", saveLock, ownsLog: options.LogFile is not null, options);
        if (options.TablesLater)
        {
            // Read now, on this thread, so that the host's reads here and the tables' reads there share a loaded file.
            _ = Services.Preferences.GamePreferences.vSync;
            return run;
        }
        run.LoadTables();
        return run;
    }

    /// <summary>The tuning, the terms and the scenes; the outcome and its problem, or null when they loaded.</summary>
    internal static (GameStartOutcome outcome, string problem)? LoadTables(GameStartOptions options)
    {
        try
        {
            TuningTables.Load(options.AssetsDir);
            Services.Language.GameLanguage.Load(options.AssetsDir);
            Extensions.notation = Services.Preferences.GamePreferences.notation;
            Canvas.interfaceScale = Services.Preferences.GamePreferences.interfaceScale;
            Canvas.leastTextPixels = Ui.LeastTextPixels;
            SceneManager.Register(LoadingScene.Name, LoadingScene.Build);
            FloorScenes.Register();
            SceneManager.Register(MetaScene.Name, MetaScene.Build);
            DeveloperOptions.starsAndMiniGameFromCommandLine = options.StarsAndMiniGame;
            DeveloperOptions.debugKeysFromCommandLine = options.DebugKeys;
            return null;
        }
        catch (InvalidDataException e)
        {
            Debug.LogError(e.Message);
            return (GameStartOutcome.BadData, e.Message);
        }
        catch (Exception e)
        {
            Debug.LogError($"The game could not start: {e}");
            return (GameStartOutcome.Failed, $"The game could not start: {e.Message}");
        }
    }
}

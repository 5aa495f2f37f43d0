using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Services.Analytics;
using Microsoft.Extensions.Time.Testing;

namespace Cradle.Game.Tests.Support;

/// <summary>
/// A fresh engine and fresh game statics on a temporary data folder, with a fake local clock; removes the folder
/// afterwards.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public readonly string dataPath;
    public readonly HeadlessHost host;
    /// <summary>The fake local date and time every test starts at.</summary>
    public static readonly DateTimeOffset ClockStart = new(2025, 3, 14, 9, 26, 53, TimeSpan.Zero);
    public readonly FakeTimeProvider clock = new(ClockStart);

    public static string AssetsDir => Path.Combine(AppContext.BaseDirectory, "assets");

    public GameTestHost()
    {
        dataPath = Path.Combine(Path.GetTempPath(), "cradle-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataPath);
        host = new HeadlessHost(dataPath);
        SceneManager.ClearRegistrations();
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        LocalClock.Provider = clock;
        GameBootstrap.Reset();
        UseStandIns();
    }

    /// <summary>
    /// The game started as the desktop starts it (statics, tuning, terms, scenes, the developer option), minus the
    /// data folder's lock and the log file, with this host's stand-ins back in place.
    /// </summary>
    public GameRun Start(bool starsAndMiniGame = false, string? assetsDir = null)
    {
        var run = GameBootstrap.Start(new GameStartOptions(assetsDir ?? AssetsDir) { StarsAndMiniGame = starsAndMiniGame });
        if (!run.Started) throw new InvalidOperationException($"The game did not start: {run.Outcome} {run.Problem}");
        UseStandIns();
        return run;
    }

    // Remote fetches answer at once: a scene that starts one leaves nothing running into the next test.
    private static void UseStandIns() => AnalyticsServices.remoteConfig = new ImmediateRemoteConfig();

    public string SavePath => DataSaveLoadSystem.GetPath(SaveLoad.FileName);

    public string[] BrokenFiles() => Directory.GetFiles(dataPath, "SaveData.json.broken-*");

    public void Dispose()
    {
        LocalClock.Provider = TimeProvider.System;
        DataSaveLoadSystem.disk = SaveDisk.Real;
        // The journal keeps its file open; closed first, the folder can go on every system.
        AnalyticsJournal.Reset();
        try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
    }
}

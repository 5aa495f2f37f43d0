/*
 * Runs the real bootstrap with the shipped assets on a headless host and follows it from scene
 * registration, through the loading screen, to level 1 and its saves. Time is simulated: it passes
 * only as the tests step or advance the host, which makes the bar's progress and the moments of
 * saving exact. `GameBootstrap.Initialize` has to come before any scene is loaded, since it
 * registers them.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests;

public class StartupTests
{
    private static int CountLoads(string scene, List<string> loaded) => loaded.Count(n => n == scene);

    [Fact]
    public void Initialize_registers_both_scenes_and_loads_tuning_and_terms()
    {
        using var t = new GameTestHost();
        GameBootstrap.Initialize(GameTestHost.AssetsDir);

        Assert.True(SceneManager.HasScene(GameBootstrap.FirstScene));
        Assert.True(SceneManager.HasScene("Level 1"));
        Assert.Equal("Loading", GameBootstrap.FirstScene);
        Assert.True(_CLIENT.Scripts.Config.TuningTables.IsLoaded);
        Assert.Equal("BABIES", Localization.Get("CHILDREN"));
    }

    [Fact]
    public void Loading_bar_fills_over_the_loading_time_then_loads_level_1_exactly_once()
    {
        using var t = new GameTestHost();
        GameBootstrap.Initialize(GameTestHost.AssetsDir);
        var loaded = new List<string>();
        // Subscribed before the first scene loads; the list holds every scene's name, so
        // `CountLoads` filters by one.
        SceneManager.SceneLoaded += s => loaded.Add(s.name);

        t.host.LoadScene(GameBootstrap.FirstScene);
        var bar = World.FindObjectOfType<FillBar>()!;
        var init = World.FindObjectOfType<AppInit>()!;
        Assert.Equal(0f, bar.fillAmount);

        t.host.Step();
        Assert.StartsWith("[ANALYTICS] ", Debug.Captured[0]);
        // The single step above already used one frame, so this brings the total to exactly half
        // the loading time, where the curve gives 1 - 0.5 * 0.5 = 0.75.
        t.host.Advance(init._loadingTime / 2 - t.host.frameTime);
        // Out-quad: three quarters of the bar at half the time.
        Assert.InRange(bar.fillAmount, 0.74f, 0.76f);

        // Stops two frames short of the end: the bar is nearly full and level 1 must not have
        // loaded yet.
        t.host.Advance(init._loadingTime / 2 - 2 * t.host.frameTime);
        Assert.InRange(bar.fillAmount, 0.99f, 0.9999f);
        Assert.Equal(0, CountLoads("Level 1", loaded));

        Assert.True(t.host.RunUntil(() => loaded.Contains("Level 1"), maxSeconds: 0.1f));
        Assert.Equal(1f, bar.fillAmount);
        // Three more seconds would reveal a second load.
        t.host.Advance(3f);
        Assert.Equal(1, CountLoads("Level 1", loaded));
        Assert.False(EngineObject.IsAlive(init));
    }

    [Fact]
    public void Level_1_sets_up_registry_then_state_and_saves_only_on_pause_resume_and_quit()
    {
        using var t = new GameTestHost();
        GameBootstrap.Initialize(GameTestHost.AssetsDir);
        // Level 7 is saved on purpose: loading the scene must keep the money but set the level
        // number to its own index.
        SaveLoad.GameData = new GameData { moneyCount = 321f, levelNumber = 7 };
        SaveLoad.Save();
        Debug.ClearCaptured();

        t.host.LoadScene("Level 1");

        var registry = GlobalReferencesManager.Instance!;
        var state = registry.GetReference<SceneSaveState>();
        Assert.NotNull(state);
        Assert.Equal(321f, SaveLoad.GameData.moneyCount);
        Assert.Equal(Level1Scene.LevelIndex, SaveLoad.GameData.levelNumber);
        // The single line shows that the record was loaded once and that setting up the scene
        // saved nothing.
        Assert.Equal(new[] { "<color=green>Game Data loaded</color>" }, Debug.Captured);

        SaveLoad.GameData.AddMoney(9f);
        t.host.Advance(2f);
        // Two seconds of play leave the file at 321 although the record in memory holds 330; each
        // of the three events below then writes the current amount.
        Assert.Equal(321f, ReadBack().moneyCount);

        t.host.Pause(true);
        Assert.Equal(330f, ReadBack().moneyCount);
        SaveLoad.GameData.AddMoney(1f);
        t.host.Pause(false);
        Assert.Equal(331f, ReadBack().moneyCount);
        SaveLoad.GameData.AddMoney(1f);
        t.host.Quit();
        Assert.Equal(332f, ReadBack().moneyCount);
        Assert.Equal(3, Debug.Captured.Count(l => l == "<color=blue>Game Data saved</color>"));
    }

    /// <summary>
    /// Reads the file from disk and not the record in memory, so the assertions see only what was
    /// saved.
    /// </summary>
    private static GameData ReadBack() => DataSaveLoadSystem.LoadData(SaveLoad.FileName)!;
}

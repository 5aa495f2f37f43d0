/*
 * Checks what a successful start leaves ready, and then how the first floor loads and saves across
 * its life. The second test writes a record, loads the scene and compares the file with memory
 * after each host event, using the captured log to count loads and saves.
 */
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Core;

public class StartupTests
{
    [Fact]
    public void Start_registers_the_scenes_and_loads_tuning_and_terms()
    {
        using var t = new GameTestHost();
        using var run = t.Start();

        Assert.Equal(GameStartOutcome.Started, run.Outcome);
        Assert.True(run.HasScene(run.FirstScene));
        Assert.True(SceneManager.HasScene("Level 1"));
        Assert.Equal("Loading", GameBootstrap.FirstScene);
        Assert.True(_CLIENT.Scripts.Config.TuningTables.IsLoaded);
        Assert.Equal("AWESOME!", Localization.Get("AWESOME"));
    }

    [Fact]
    public void Level_1_sets_up_registry_then_state_and_saves_only_on_pause_resume_and_quit()
    {
        using var t = new GameTestHost();
        t.Start();
        // Level number 7 is deliberately different from the scene's own, so the later check shows
        // that loading the scene sets it.
        SaveLoad.GameData = new GameData { moneyCount = 321f, levelNumber = 7 };
        SaveLoad.Save();
        // Drops the line logged by the save above, which would otherwise spoil the exact log
        // checks.
        Debug.ClearCaptured();

        t.host.LoadScene("Level 1");

        var registry = GlobalReferencesManager.Instance!;
        var state = registry.GetReference<LevelController>();
        Assert.NotNull(state);
        Assert.Equal(321f, SaveLoad.GameData.moneyCount);
        Assert.Equal(FloorScenes.FirstLevelIndex, SaveLoad.GameData.levelNumber);
        Assert.Equal(new[] { "<color=green>Game Data loaded</color>" }, Debug.Captured);

        SaveLoad.GameData.AddMoney(9f);
        // Two seconds of frames pass without t.clock being advanced, so the 9 earned stays in
        // memory and the file still says 321.
        t.host.Advance(2f);
        Assert.Equal(321f, ReadBack().moneyCount);

        t.host.Pause(true);
        Assert.Equal(330f, ReadBack().moneyCount);
        SaveLoad.GameData.AddMoney(1f);
        t.host.Pause(false);
        Assert.Equal(331f, ReadBack().moneyCount);
        SaveLoad.GameData.AddMoney(1f);
        t.host.Quit();
        Assert.Equal(332f, ReadBack().moneyCount);
        // One save each for pause, resume and quit; the amounts 330, 331 and 332 show that each
        // wrote the latest money.
        Assert.Equal(3, Debug.Captured.Count(l => l == "<color=blue>Game Data saved</color>"));
    }

    private static GameData ReadBack() => DataSaveLoadSystem.LoadData(SaveLoad.FileName)!;
}

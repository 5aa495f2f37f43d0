/*
 * Runs the loading scene in a test host and checks which scene it opens next, when, and how often.
 * Each test starts a GameTestHost, puts its save in place if it needs one, loads a scene and then
 * advances game time by hand. The last test covers the other half of the round trip: the
 * wasInResort flag that a save writes and a restart reads.
 */
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Scenes;

public class LoadingSceneTests
{
    [Fact]
    public void Loading_bar_fills_over_the_loading_time_then_loads_level_1_exactly_once()
    {
        using var t = new GameTestHost();
        t.Start();
        var loaded = new List<string>();
        // Subscribed before the first LoadScene, so the list records the loading scene as well as
        // what it opens.
        SceneManager.SceneLoaded += s => loaded.Add(s.name);

        t.host.LoadScene(GameBootstrap.FirstScene);
        var init = World.FindObjectOfType<AppInit>()!;
        var bar = init._progressBarFg;
        Assert.Equal(ImageType.Filled, bar.type);
        Assert.Equal(0f, bar.fillAmount);

        t.host.Step();
        Assert.StartsWith("[ANALYTICS] ", Debug.Captured[0]);
        // Out-quad is 1 - (1 - t)², so t = 0.5 gives 0.75; the range below leaves 0.03 either side
        // for frame steps.
        t.host.Advance(init._loadingTime / 2);
        // The default ease (out-quad) has three quarters of the bar at half the time.
        Assert.InRange(bar.fillAmount, 0.72f, 0.78f);
        Assert.DoesNotContain(FloorScenes.First, loaded);

        t.host.WaitFor("the loading card to open level 1", () => loaded.Contains(FloorScenes.First), init._loadingTime);
        Assert.Equal(1f, bar.fillAmount);
        // Three further seconds give a repeated load time to show up in the count.
        t.host.Advance(3f);
        Assert.Equal(1, loaded.Count(n => n == FloorScenes.First));
        Assert.False(EngineObject.IsAlive(init));
    }

    [Theory]
    [InlineData(false, 1, true, false, "Level 2")]
    [InlineData(true, 1, true, true, MetaScene.Name)]
    // A save's resort flag without the resort ever opened, or a floor not yet opened, is not trusted.
    [InlineData(true, 0, false, false, "Level 1")]
    [InlineData(false, 1, false, false, "Level 1")]
    public void A_restart_opens_the_place_the_player_left(bool inResort, int level, bool levelOpened, bool resortSeen, string expected)
    {
        using var t = new GameTestHost();
        t.Start();
        var saved = new GameData { levelNumber = level, wasInResort = inResort, metaWasOpen = resortSeen };
        // Floor indexes start at 0: the flag on entry 0 is what lets levelNumber 1 reopen as
        // "Level 2".
        saved.levelsDatas[0].nextLevelOpened = levelOpened;
        File.WriteAllText(t.SavePath, GameDataWriter.ToJson(saved));
        var loaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add(s.name);

        t.host.LoadScene(GameBootstrap.FirstScene);
        // Entry 0 is the loading scene itself, so the destination is entry 1.
        t.host.WaitFor("the loading card to open a playable scene", () => loaded.Count > 1, LoadingScene.LoadingTime + 1);
        Assert.Equal(expected, loaded[1]);
    }

    [Fact]
    public void The_save_remembers_whether_the_player_was_in_the_resort()
    {
        using var t = new GameTestHost();
        t.Start();
        t.host.LoadScene(MetaScene.Name);
        t.host.Step();
        SaveLoad.Save();
        Assert.True(GameDataReader.TryRead(File.ReadAllBytes(t.SavePath), out _)!.wasInResort);

        // The second save must clear the flag again, which a flag that is only ever set would
        // fail.
        t.host.LoadScene(FloorScenes.First);
        t.host.Step();
        SaveLoad.Save();
        Assert.False(GameDataReader.TryRead(File.ReadAllBytes(t.SavePath), out _)!.wasInResort);
    }
}

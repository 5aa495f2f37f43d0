/*
 * Checks the play statistics from counting through the save file to the screen. Counts are kept
 * twice, in the whole game's record and in that of the floor being played, so the tests read both.
 * The first test plays a floor and then the resort and reads the file back, the second edits the
 * JSON by hand, and the third fills the records directly and reads the screen's texts.
 */
using System.Text.Json.Nodes;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Progression.Statistics;

public class StatisticsTests
{
    [Fact]
    public void Counts_go_to_the_whole_game_and_to_the_floor_played_and_survive_a_restart()
    {
        using var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = new GameData { levelNumber = 1 };
        SaveLoad.GameData.levelsDatas[0].nextLevelOpened = true;
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.Name(1));
        t.host.Step();
        // Taken only after the scene has loaded, so the counts go to the data the running floor
        // uses.
        var d = SaveLoad.GameData;

        d.AddMoney(250);
        d.AddMoney(-100); // spending earns nothing
        PlayStatistics.BabyBorn();
        PlayStatistics.VideoWatched();
        t.host.Advance(3.2f);
        SaveLoad.Save();

        t.host.LoadScene(MetaScene.Name);
        t.host.Step();
        PlayStatistics.BonusTaken(); // in the resort: the whole game's only
        SaveLoad.Save();

        var back = GameDataReader.TryRead(File.ReadAllBytes(t.SavePath), out _)!;
        var all = back.stats;
        var floor = back.levelsDatas[1].stats;
        Assert.Equal((250f, 1, 1, 1), (all.moneyEarned, all.babiesBorn, all.videosWatched, all.bonusesTaken));
        Assert.Equal((250f, 1, 1, 0), (floor.moneyEarned, floor.babiesBorn, floor.videosWatched, floor.bonusesTaken));
        // The 3.2 s advanced on the floor read back as 3: the part second is not in the saved
        // figure.
        Assert.Equal(3f, floor.secondsPlayed);
        Assert.Equal(0, back.levelsDatas[0].stats.babiesBorn);
    }

    [Fact]
    public void A_save_from_before_the_statistics_loads_with_zeros_and_negative_counts_read_as_zero()
    {
        var node = JsonNode.Parse(GameDataWriter.ToJson(new GameData { secondsInGame = 90, completedQuests = 4 }))!.AsObject();
        // Both kinds of record have to go, the whole game's here and each floor's in the loop, to
        // leave a save without statistics.
        node.Remove("stats");
        foreach (var level in node["levelsDatas"]!.AsArray()) level!.AsObject().Remove("stats");
        var old = GameDataReader.TryRead(System.Text.Encoding.UTF8.GetBytes(node.ToJsonString()), out string error);
        Assert.True(old is not null, error);
        Assert.Equal((0, 0f), (old!.stats.babiesBorn, old.levelsDatas[0].stats.moneyEarned));

        // One bad count must not cost the rest: -5 reads as 0 while 12.5 beside it is kept.
        node["stats"] = new JsonObject { ["babiesBorn"] = -5, ["moneyEarned"] = 12.5 };
        var mended = GameDataReader.TryRead(System.Text.Encoding.UTF8.GetBytes(node.ToJsonString()), out _)!;
        Assert.Equal((0, 12.5f), (mended.stats.babiesBorn, mended.stats.moneyEarned));
    }

    [Fact]
    public void The_screen_shows_all_floors_then_each_floor_reached()
    {
        using var t = new GameTestHost();
        t.Start();
        // 3725 s is 1 h 2 min 5 s; from an hour up the screen drops the seconds and pads the
        // minutes.
        SaveLoad.GameData = new GameData { levelNumber = 0, secondsInGame = 3725, completedQuests = 3 };
        SaveLoad.GameData.levelsDatas[0].nextLevelOpened = true;
        SaveLoad.GameData.stats.babiesBorn = 1234;
        SaveLoad.GameData.levelsDatas[1].stats.babiesBorn = 34;
        SaveLoad.GameData.levelsDatas[1].stats.secondsPlayed = 75;
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step();
        var screen = World.FindObjectOfType<StatisticsScreen>(includeInactive: true)!;

        World.FindObjectOfType<SettingsScreen>()!.Open();
        screen.Open();
        // Floor 1 is listed although levelNumber is 0, because floor 0 has nextLevelOpened set.
        Assert.Equal(new[] { StatisticsScreen.AllFloors, 0, 1 }, StatisticsScreen.Scopes(SaveLoad.GameData));
        Assert.Equal(("1 h 02 min", "1,234", "3"), (screen._timePlayed.text, screen._babiesBorn.text, screen._questsDone.text));

        // Changing the scope is enough to redraw the texts; the screen is not opened again.
        screen.scope.Value = 1;
        Assert.Equal(("1 min 15 s", "34"), (screen._timePlayed.text, screen._babiesBorn.text));
    }
}

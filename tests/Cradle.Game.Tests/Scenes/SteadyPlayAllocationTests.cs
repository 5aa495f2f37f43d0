using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Scenes;

/// <summary>
/// Steady play allocates nothing, so a long session never stalls on the collector: on the floor the births,
/// collects and their money flights, the counters counting, level purchases, the bonus cycle with its videos and the
/// auto-click hand; in the resort walking, the girls' rests, coin pick-ups and cleaning. Each scene first plays a
/// while, so that the pools have grown; a pool still builds an object when more of its kind are out at once than
/// ever before (a baby more on the belt, a girl more of one look in the resort), and only such frames may allocate.
/// Saves are held back (a save writes a file, which is no frame's work). Bytes are counted, not time.
/// </summary>
public class SteadyPlayAllocationTests
{
    // Bonus items, videos and breaks come often, so that a few minutes hold each of them several times.
    private static readonly (string file, string change)[] BusyBonuses =
    [
        ("AdsConfig.json", "set itemSpawnCooldown=8"), ("AdsConfig.json", "set itemHideTime=6"),
        ("AdsConfig.json", "set speedWorkingTime=12"), ("AdsConfig.json", "set moneyWorkingTime=12"),
        ("AdsConfig.json", "set autoClickWorkingTime=12"), ("AdsConfig.json", "set goldBabySpawnCooldown=25"),
        ("AdsConfig.json", "set interCooldown=60"), ("AdsConfig.json", "set interFirstDelay=30"),
    ];

    [Fact]
    public void A_played_floor_and_a_resort_visit_allocate_nothing_once_play_has_settled()
    {
        using var t = new GameTestHost();
        t.Start(assetsDir: TuningFiles.Tuned(t.dataPath, BusyBonuses));
        SaveLoad.GameData = SteadyPlayer.Record();
        SaveLoad.Save();
        var player = new SteadyPlayer(t);

        player.Enter(FloorScenes.First);
        SteadyPlayer.HoldAutosaves();
        player.Play(360f); // every bonus several times, carriers filling and leaving, the pools grown
        var floor = player.Measure(120f);
        Assert.True(floor.played.collects >= 30 && floor.played.levelsBought >= 20 && floor.played.bonusesTaken >= 4 && floor.played.videos >= 4,
            $"the script did not play the floor: {floor.played}");
        Assert.Equal((0, 0), (floor.strayBytes, floor.strayFrames));
        // A pool that stopped reusing would build at every birth; a video or a log line stays an event, not a frame.
        Assert.InRange(floor.growthFrames, 0, 12);
        Assert.InRange(floor.eventFrames, 0, 4 * floor.played.videos + 8);
        // Their lines and events are written from reused buffers to files kept open: what is left is a few small
        // objects a video (about 0.8 KB). Opening the journal per event cost about 10 KB a video.
        Assert.InRange(floor.eventBytes, 0, 1536L * floor.played.videos);

        player.Enter(MetaScene.Name);
        SteadyPlayer.HoldAutosaves();
        player.Play(240f);
        var resort = player.Measure(120f);
        Assert.True(resort.played.pickups >= 5 && resort.played.cleanings >= 5, $"the script did not play the resort: {resort.played}");
        Assert.Equal((0, 0), (resort.strayBytes, resort.strayFrames));
        Assert.InRange(resort.growthFrames, 0, 6);
    }
}

/*
 * Tests how the level controller wires up its girls, counts play time, saves on pause and resume,
 * and passes on the unlock offer. Each test builds a floor fixture and checks the game data, the
 * save file or the offer shown for a girl.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class LevelControllerTests
{
    [Fact]
    public void Sets_up_one_girl_per_producer_in_order_with_its_settings()
    {
        using var f = new FloorFixture(girls: 3, save: l => l.girlsLevels[0] = 1);
        Assert.Equal(3, f.controller.girls.Count);
        for (int i = 0; i < 3; i++)
        {
            Assert.Same(f.producers[i].girl, f.controller.girls[i]);
            Assert.Equal(i, f.Girl(i).indexInGameData);
            Assert.Equal("Girl" + i, f.Girl(i).girlName);
        }
        Assert.Equal(0, FloorFixture.Data.levelNumber);
    }

    [Fact]
    public void The_play_clock_counts_game_seconds_and_stops_at_time_scale_zero()
    {
        using var f = new FloorFixture(girls: 1);
        float start = FloorFixture.Data.secondsInGame;
        f.host.Advance(10.25f); // each wait may end up to a frame late
        Assert.Equal(start + 10, FloorFixture.Data.secondsInGame);

        Time.timeScale = 0;
        f.host.Advance(5);
        Assert.Equal(start + 10, FloorFixture.Data.secondsInGame);
        // The time scale is static, so it is set back before the test ends.
        Time.timeScale = 1;
    }

    [Fact]
    public void Pausing_and_resuming_each_write_the_save_file()
    {
        using var f = new FloorFixture(girls: 1);
        var path = f.test.SavePath;
        FloorFixture.Data.moneyCount = 42;

        // With the old file deleted, its presence after the pause proves a new write; the same is
        // done before resuming.
        File.Delete(path);
        f.host.Pause(true);
        Assert.True(File.Exists(path));
        Assert.Contains("42", File.ReadAllText(path));

        File.Delete(path);
        f.host.Pause(false);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Unlock_chain_offers_the_next_girl_and_does_nothing_after_the_last()
    {
        using var f = new FloorFixture(girls: 3, save: l => l.girlsLevels[0] = 1);
        Assert.Equal("none", f.Offer(2));

        // The argument is the girl before the one offered, so 1 offers girl 2. Passing 2, the last
        // index, finds no girl to offer and must leave the offers alone.
        f.controller.UnlockNextGirlButton(1);
        Assert.Equal("unlock", f.Offer(2));

        f.controller.UnlockNextGirlButton(2);
        Assert.Equal(new[] { "open", "unlock", "unlock" }, new[] { f.Offer(0), f.Offer(1), f.Offer(2) });
    }
}

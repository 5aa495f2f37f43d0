/*
 * Turns a star count saved on the first floor into a threshold index and a level, and checks both
 * at and between the thresholds.
 */
using _Client.Scripts.Systems;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests;

public class StarsDataTests
{
    [Theory]
    [InlineData(4, 0, 0)]  // no entry reached
    [InlineData(5, 0, 1)]
    [InlineData(19, 1, 2)]
    [InlineData(25, 2, 3)]
    public void Stars_index_and_level_come_from_the_highest_entry_reached(int stars, int index, int level)
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = new GameData { levelNumber = 0 };
        SaveLoad.GameData.levelsDatas[0].starsCount = stars;
        var data = new GameObject("StarsData").AddComponent<StarsData>();
        data.starsConfig = new StarsConfig { starsForLevel = new[] { 5, 10, 20 } };

        // True asks for the index, false for the level: 19 stars reach 5 and 10, giving index 1,
        // level 2.
        Assert.Equal((index, level), (data.GetStarsLevel(true), data.GetStarsLevel(false)));
    }
}

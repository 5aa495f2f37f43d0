using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Floor;

/// <summary>
/// A busy floor in steady play allocates nothing: every birth's cradle, baby, tweens and routines are reused, so
/// a long session never stalls on the collector. (Bytes are counted, not time.)
/// </summary>
public class SteadyFloorAllocationTests
{
    [Fact]
    public void Births_on_a_busy_floor_allocate_nothing_once_play_has_settled()
    {
        using var t = new GameTestHost();
        t.Start();
        var d = new GameData { moneyCount = 5_000, firstMoneyCollected = true };
        var level = d.levelsDatas[0];
        var girls = TuningTables.Levels[0].girlsSettings;
        for (int g = 0; g < girls.Length; g++)
        {
            level.girlsLevels[g] = Math.Max(1, girls[g].maxLevel / 2);
            level.girlsFirstBabyBorn[g] = true;
        }
        // Enough on the button that a birth's price does not change the amount it shows (a new amount is a new string).
        level.moneyCountOnButton = 1e12f;
        SaveLoad.GameData = d;
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.First);
        // Carriers fill and leave several times, so every pool and spare list has grown to what the floor needs.
        t.host.Advance(90f);
        int born = 0;
        Action count = () => born++;
        Girl.babyBornEvent.AddListener(count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.host.Step(1200); // 20 s: some 70 births and a full carrier leaving
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Girl.babyBornEvent.RemoveListener(count);

        Assert.True(born > 40, $"only {born} births");
        Assert.Equal(0, allocated);
    }
}

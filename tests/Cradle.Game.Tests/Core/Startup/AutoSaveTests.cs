/*
 * Plays the first floor on a headless host and checks when progress reaches the save file, by
 * reading the file back and by counting the log lines that writes leave. Two clocks matter:
 * stepping the host advances frame time, while t.clock plays the device's clock and is advanced
 * separately. Play moves both together; the last two tests move them apart to show that saving
 * follows the device's clock. Each test begins with Start, which saves a prepared record and loads
 * the floor, and then works on the static SaveLoad.GameData.
 */
using System.Numerics;
using Cradle.Game.Scenes;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Core;

/// <summary>The floor writes its progress within seconds of a change and now and then while played, not only on quit.</summary>
public class AutoSaveTests
{
    /// <summary>
    /// The record is replaced after the game has started and saved before the scene loads, because
    /// the floor reads its progress back from the file. The single step lets the new scene's
    /// objects start before a test taps them.
    /// </summary>
    private static GameTestHost Start(Action<GameData> prepare)
    {
        var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = new GameData();
        prepare(SaveLoad.GameData);
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step();
        return t;
    }

    private static LevelController Level => GlobalReferencesManager.Instance!.GetReference<LevelController>()!;

    private static Vector2 ScreenPointOf(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    /// <summary>
    /// Parses the file's bytes instead of looking at SaveLoad.GameData, which would show a change
    /// even if it was never written. An unreadable save fails the test with the reader's own error.
    /// </summary>
    private static GameData OnDisk(GameTestHost t) =>
        GameDataReader.TryRead(File.ReadAllBytes(t.SavePath), out string error) ?? throw new Xunit.Sdk.XunitException(error);

    /// <summary>Plays frames for <paramref name="seconds"/> with the device's clock running beside them, as in a window.</summary>
    private static void Play(GameTestHost t, float seconds)
    {
        // Taking 1e-4 off before rounding up absorbs float error: a quotient of 120.00001 gives
        // 120 frames, not 121, while 120.5 still gives 121.
        int frames = (int)MathF.Ceiling(seconds / t.host.frameTime - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            // The device's clock moves first, so the frame that follows already sees the new time.
            t.clock.Advance(TimeSpan.FromSeconds(t.host.frameTime));
            t.host.Step();
        }
    }

    /// <summary>Counts the save file's writes while <paramref name="play"/> runs.</summary>
    private static int WritesDuring(Action play)
    {
        int writes = 0;
        void Count(LogLevel level, string line)
        {
            // A write is recognised by its log text, so rewording that message would make the
            // counts here drop to zero.
            if (line.Contains("Game Data saved")) writes++;
        }
        Debug.LineWritten += Count;
        // The event is static, so the handler is removed even when an assertion inside play
        // throws; otherwise it would go on counting in later tests.
        try { play(); }
        finally { Debug.LineWritten -= Count; }
        return writes;
    }

    [Fact]
    public void A_burst_of_purchases_is_on_disk_after_one_write_within_the_delay()
    {
        using var t = Start(d =>
        {
            d.moneyCount = 1e6f;
            d.levelsDatas[0].girlsLevels[0] = 1;
        });
        var button = Level.girls[0]._girlUpgradePanel._upgradeButton;

        int writes = WritesDuring(() =>
        {
            for (int i = 0; i < 5; i++) t.host.Tap(ScreenPointOf(button));
            // Level 1 plus five taps is 6. Checking before the wait separates a missed tap from a
            // missed save.
            Assert.Equal(6, Level.girls[0].level);
            Play(t, AutoSave.CoalesceSeconds + 0.1f);
        });

        Assert.Equal(1, writes);
        var saved = OnDisk(t);
        Assert.Equal(6, saved.levelsDatas[0].girlsLevels[0]);
        Assert.Equal(SaveLoad.GameData.moneyCount, saved.moneyCount);
    }

    [Fact]
    public void An_unlock_and_a_prestige_each_reach_the_disk()
    {
        // Starting at maxLevel is what puts the prestige button on offer.
        using var t = Start(d => d.levelsDatas[0].girlsLevels[0] = TuningTables.Levels[0].girlsSettings[0].maxLevel);
        t.host.Tap(ScreenPointOf(Level.girls[0]._girlUpgradePanel._prestigeButton));
        t.host.Tap(ScreenPointOf(World.Find("ConfirmButton")!.GetComponent<Button>()!));
        Play(t, AutoSave.CoalesceSeconds + 0.1f);
        // Prestige raises the rank from 0 to 1 and puts the level back to 1, so both values must
        // come from a save made after it.
        Assert.Equal((1, 1), (OnDisk(t).levelsDatas[0].girlsPrestige[0], OnDisk(t).levelsDatas[0].girlsLevels[0]));

        // The money is assigned directly, so the unlock button is told to refresh its view before
        // it is tapped.
        SaveLoad.GameData.moneyCount = 1e6f;
        var second = Level.girls[1]._girlUnlockButton;
        second.UpdateMoneyView();
        t.host.Tap(ScreenPointOf(second._button));
        Assert.True(Level.girls[1].gameObject.activeSelf);
        Play(t, AutoSave.CoalesceSeconds + 0.1f);
        Assert.Equal(1, OnDisk(t).levelsDatas[0].girlsLevels[1]);
    }

    [Fact]
    public void Idle_play_is_saved_every_period_even_while_the_game_is_paused()
    {
        using var t = Start(d => d.levelsDatas[0].girlsLevels[0] = 1);
        int writes = WritesDuring(() =>
        {
            // The period ends inside the paused stretch: one second is still missing when
            // timeScale becomes 0, and two more are played. The total is one second past the
            // period, hence a single write.
            Play(t, AutoSave.PeriodSeconds - 1f);
            Time.timeScale = 0f;
            Play(t, 2f);
            Time.timeScale = 1f;
        });
        Assert.Equal(1, writes);
        Assert.True(OnDisk(t).secondsInGame >= AutoSave.PeriodSeconds - 2);
    }

    [Fact]
    public void A_simulation_run_faster_than_real_time_writes_only_as_the_device_clock_allows()
    {
        using var t = Start(d => d.levelsDatas[0].girlsLevels[0] = 1);
        int writes = WritesDuring(() =>
        {
            // Ten periods of frames while the device's clock stands still, then one period of device time.
            t.host.Advance(10 * AutoSave.PeriodSeconds);
            // Only now does the device's clock move, so the ten periods of frames before it must
            // add no writes to the one expected.
            t.clock.Advance(TimeSpan.FromSeconds(AutoSave.PeriodSeconds));
            t.host.Step();
        });
        Assert.Equal(1, writes);
    }

    [Fact]
    public void On_a_slow_machine_whose_long_frames_are_cut_short_a_purchase_still_reaches_the_disk_in_time()
    {
        using var t = Start(d =>
        {
            d.moneyCount = 1e6f;
            d.levelsDatas[0].girlsLevels[0] = 1;
        });
        t.host.Tap(ScreenPointOf(Level.girls[0]._girlUpgradePanel._upgradeButton));
        // Half-second frames: the frame clock counts each as its longest accepted step, the device's clock does not.
        for (int frame = 0; frame < 7; frame++)
        {
            t.clock.Advance(TimeSpan.FromSeconds(0.5));
            t.host.Step();
        }
        // Seven frames are 3.5 s on the device's clock, yet the frame clock is still short of the
        // delay. A save timed by frames would not have happened, so level 2 on disk proves which
        // clock is used.
        Assert.True(Time.unscaledTime < AutoSave.CoalesceSeconds);
        Assert.Equal(2, OnDisk(t).levelsDatas[0].girlsLevels[0]);
    }
}

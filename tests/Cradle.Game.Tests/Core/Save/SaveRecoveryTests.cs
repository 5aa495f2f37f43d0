/*
 * Covers what loading and saving do when files are broken, cut off, locked or impossible to write.
 * Most tests put a file at the host's save path, call SaveLoad.Load or SaveLoad.Save, then check
 * the record in memory, the files on disk and the captured log lines. Around the save stand a
 * ".bak" with the previous good save, a ".tmp" used while writing, a ".lock" against a second
 * copy, and dated ".broken-" files. The record and the captured log are static, so tests set the
 * record they need and clear the log where earlier saves would blur the count.
 */
using System.Text;
using System.Text.Json.Nodes;
using Cradle.Engine;

namespace Cradle.Game.Tests.Core;

public class SaveRecoveryTests
{
    private static string ValidText() => GameDataWriter.ToJson(SampleRecords.LongPlayed());

    /// <summary>
    /// Each row pairs a piece of the expected log line with the file's content. Bare NaN is no JSON
    /// at all, so the file counts as broken, unlike a quoted "NaN", which is one bad value to mend.
    /// The 200 nested arrays are well formed but go deeper than the parser allows.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles() => new()
    {
        { "the file is empty", "" },
        { "not valid JSON", ValidText()[..(ValidText().Length / 2)] },
        { "not valid JSON", "SaveData v2 \u0001\u0002" },
        { "the root: expected an object, found an array", "[1,2,3]" },
        { "not valid JSON", "{\"moneyCount\":NaN}" },
        { "The maximum configured depth", new string('[', 200) + new string(']', 200) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_file_is_kept_aside_and_a_default_record_takes_its_place(string reason, string content)
    {
        using var t = new GameTestHost();
        File.WriteAllText(t.SavePath, content);

        SaveLoad.Load();

        // Ten crystals and level 1 are the marks of a default record.
        Assert.Equal(10, SaveLoad.GameData.crystalsCount);
        Assert.Equal(1, SaveLoad.GameData.levelNumber);
        // The broken file was moved, not copied, and the default record is not written until the
        // next save.
        Assert.False(File.Exists(t.SavePath));
        var broken = Assert.Single(t.BrokenFiles());
        // The full name can be compared because the time stamp is the same on every run under the
        // test host.
        Assert.Equal("SaveData.json.broken-20250314-092653", Path.GetFileName(broken));
        Assert.Equal(content, File.ReadAllText(broken));
        var lines = Debug.Captured;
        Assert.Equal(2, lines.Count);
        Assert.Contains("SaveData.json.broken-20250314-092653", lines[0]);
        Assert.Contains(reason, lines[0]);
        Assert.Contains("new record", lines[0]);
        Assert.Equal("<color=green>Game Data loaded</color>", lines[1]);

        // The next save point writes a fresh file; the broken one stays where it was put.
        SaveLoad.Save();
        Assert.True(File.Exists(t.SavePath));
        Assert.Equal(content, File.ReadAllText(broken));
    }

    [Fact]
    public void A_save_starting_with_a_byte_order_mark_loads_as_it_is()
    {
        // Some editors add one when a player opens and saves the file.
        using var t = new GameTestHost();
        // Written as raw bytes to put the three-byte UTF-8 mark in front. The JSON reader rejects
        // that mark, so loading has to step over it first.
        File.WriteAllBytes(t.SavePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(ValidText())]);

        SaveLoad.Load();

        Assert.Equal(ValidText(), GameDataWriter.ToJson(SaveLoad.GameData));
        Assert.Empty(t.BrokenFiles());
        // A single line means that nothing was mended or set aside on the way.
        Assert.Equal(["<color=green>Game Data loaded</color>"], Debug.Captured);
    }

    [Fact]
    public void Broken_file_falls_back_to_the_previous_good_save()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = new GameData { moneyCount = 111f };
        SaveLoad.Save();
        SaveLoad.GameData.moneyCount = 222f;
        // The second save is what creates the backup: the file holding 111 becomes ".bak" as the
        // one holding 222 takes its place.
        SaveLoad.Save();
        Assert.Equal(GameDataWriter.ToJson(new GameData { moneyCount = 111f }), File.ReadAllText(t.SavePath + ".bak"));

        File.WriteAllText(t.SavePath, "{\"moneyCount\":");
        // Drops the lines from the two saves, so that the first captured line below comes from the
        // load.
        Debug.ClearCaptured();
        SaveLoad.Load();

        // Falling back costs one save: 111 returns, and the later 222 is lost with the broken
        // file.
        Assert.Equal(111f, SaveLoad.GameData.moneyCount);
        Assert.Single(t.BrokenFiles());
        Assert.Contains("loaded SaveData.json.bak instead", Debug.Captured[0]);
    }

    [Fact]
    public void Broken_files_in_the_same_second_get_their_own_names()
    {
        using var t = new GameTestHost();
        File.WriteAllText(t.SavePath, "first");
        SaveLoad.Load();
        File.WriteAllText(t.SavePath, "second");
        // The first load left the save path free, and this one meets the same time stamp, so its
        // file needs the suffix "-2".
        SaveLoad.Load();

        var names = t.BrokenFiles().Select(Path.GetFileName).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "SaveData.json.broken-20250314-092653", "SaveData.json.broken-20250314-092653-2" }, names);
        // Checking the content as well as the name shows that the second file did not overwrite
        // the first.
        Assert.Equal("second", File.ReadAllText(Path.Combine(t.dataPath, names[1]!)));
    }

    [Fact]
    public void Cut_off_temporary_file_from_an_interrupted_save_is_ignored_and_replaced()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();
        string good = File.ReadAllText(t.SavePath);
        // The first 100 characters stand for a write that stopped midway, before the temporary
        // file could take the save's name.
        File.WriteAllText(t.SavePath + ".tmp", good[..100]);

        SaveLoad.Load();
        Assert.Equal(good, GameDataWriter.ToJson(SaveLoad.GameData));
        Assert.Empty(t.BrokenFiles());

        SaveLoad.Save();
        // The leftover must not block the next save, which writes over it and renames it away.
        Assert.False(File.Exists(t.SavePath + ".tmp"));
        Assert.Equal(good, File.ReadAllText(t.SavePath));
    }

    [Fact]
    public void Short_arrays_are_extended_to_the_limits_and_longer_ones_kept()
    {
        using var t = new GameTestHost();
        // The first floor's arrays are shorter than the limits, and the second floor's
        // girlsPrestige, with 25 entries, is longer than the usual 20. The date is a real leap
        // day, so it must be kept and not cleared as an impossible one.
        var json = new JsonObject
        {
            ["levelNumber"] = 1,
            ["levelsDatas"] = new JsonArray(
                new JsonObject { ["girlsLevels"] = new JsonArray(3, 4), ["upgradesLevels"] = new JsonArray(2) },
                new JsonObject
                {
                    ["girlsPrestige"] = new JsonArray(Enumerable.Range(1, 25).Select(i => (JsonNode)i).ToArray()),
                    ["permissionStartDates"] = new JsonArray(new JsonObject { ["year"] = 2024, ["month"] = 2, ["day"] = 29, ["hour"] = 23, ["minute"] = 59, ["second"] = 58 }),
                    ["girlsFirstBabyBorn"] = new JsonArray(true),
                }),
            ["metaUpgrades"] = new JsonArray(new JsonObject { ["upgradesLevels"] = new JsonArray(7) }),
        };
        File.WriteAllText(t.SavePath, json.ToJsonString());

        SaveLoad.Load();
        var d = SaveLoad.GameData;

        Assert.Equal(20, d.levelsDatas.Length);
        // Two values from the file and 18 zeros make up the limit of 20.
        Assert.Equal(new[] { 3, 4 }.Concat(new int[18]), d.levelsDatas[0].girlsLevels);
        Assert.Equal(new[] { 2, 0, 0, 0 }, d.levelsDatas[0].upgradesLevels);
        Assert.Equal(25, d.levelsDatas[1].girlsPrestige.Length);
        // The numbers run from 1, so the last of the 25, at index 24, is 25.
        Assert.Equal(25, d.levelsDatas[1].girlsPrestige[24]);
        Assert.Equal(10, d.levelsDatas[1].permissionStartDates.Length);
        Assert.Equal(new GameData.PermissionDateData(2024, 2, 29, 23, 59, 58), d.levelsDatas[1].permissionStartDates[0]);
        Assert.Equal(20, d.levelsDatas[1].girlsFirstBabyBorn.Length);
        Assert.True(d.levelsDatas[1].girlsFirstBabyBorn[0]);
        // Floors that the file does not mention get arrays of full length too.
        Assert.All(d.levelsDatas.Skip(2), l => Assert.Equal(20, l.girlsLevels.Length));
        Assert.Equal(5, d.metaUpgrades.Length);
        Assert.Equal(new[] { 7, 0 }, d.metaUpgrades[0].upgradesLevels);
        Assert.Equal(new[] { 0, 0 }, d.metaUpgrades[4].upgradesLevels);

        // Indexing anywhere within the limits is now safe.
        d.levelNumber = 19;
        // There is nothing to assert: the test passes if this call does not throw.
        d.AddMoneyOnButton(1f);
    }

    [Fact]
    public void Write_failure_keeps_the_old_file_and_says_so()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = new GameData { moneyCount = 5f };
        SaveLoad.Save();
        byte[] before = File.ReadAllBytes(t.SavePath);
        // A folder where the temporary file must go makes the write fail.
        Directory.CreateDirectory(t.SavePath + ".tmp");
        Debug.ClearCaptured();

        // This change lives in memory alone until a save succeeds, and the failed one below must
        // not lose it.
        SaveLoad.GameData.moneyCount = 6f;
        SaveLoad.Save();

        Assert.Equal(before, File.ReadAllBytes(t.SavePath));
        var line = Assert.Single(Debug.Captured);
        Assert.StartsWith("Game Data not saved", line);

        Directory.Delete(t.SavePath + ".tmp");
        // With the folder gone the same record saves normally, and loading it back shows that 6
        // reached the disk.
        SaveLoad.Save();
        SaveLoad.Load();
        Assert.Equal(6f, SaveLoad.GameData.moneyCount);
    }

    [Fact]
    public void A_second_copy_holding_the_lock_makes_the_save_give_up_without_touching_the_file()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = new GameData { moneyCount = 5f };
        SaveLoad.Save();
        byte[] before = File.ReadAllBytes(t.SavePath);
        Debug.ClearCaptured();

        // FileShare.None makes another attempt to open the lock file fail until this block ends.
        // The save must then give up with one log line and leave the old bytes alone.
        using (new FileStream(t.SavePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            SaveLoad.GameData.moneyCount = 6f;
            SaveLoad.Save();
            Assert.Equal(before, File.ReadAllBytes(t.SavePath));
            var line = Assert.Single(Debug.Captured);
            Assert.Contains("locked by another copy", line);
        }

        // The lock is free again, so the value refused above is now written.
        SaveLoad.Save();
        Assert.Equal(Encoding.UTF8.GetBytes(GameDataWriter.ToJson(SaveLoad.GameData)), File.ReadAllBytes(t.SavePath));
    }

    [Fact]
    public async Task Concurrent_writers_always_leave_a_complete_file()
    {
        using var t = new GameTestHost();
        var a = SampleRecords.LongPlayed();
        var b = new GameData { moneyCount = 42f };
        string textA = GameDataWriter.ToJson(a), textB = GameDataWriter.ToJson(b);

        // The game's own loop is single-threaded; threads here stand in for two processes on one folder.
        var writers = new[] { a, b }.Select(record => Task.Run(() =>
        {
            // Both tasks save to one file name 40 times each, so their writes, renames and backups
            // can overlap.
            for (int i = 0; i < 40; i++) DataSaveLoadSystem.SaveData(record, SaveLoad.FileName);
        })).ToArray();
        await Task.WhenAll(writers);

        string final = File.ReadAllText(t.SavePath);
        // Either writer may finish last, so both texts are accepted; a mixture or a cut-off text
        // equals neither and fails.
        Assert.True(final == textA || final == textB);
        string backup = File.ReadAllText(t.SavePath + ".bak");
        Assert.True(backup == textA || backup == textB);
    }
}

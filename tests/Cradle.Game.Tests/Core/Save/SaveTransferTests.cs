/*
 * Exercises SaveTransfer, which reads a file into a record, exports the save and replaces it,
 * against real files in the test host's folder. Most tests begin with StartWithSave, which leaves
 * a known save on disk and in memory and returns its bytes for later comparison. Read hands back a
 * record or null with a problem text and does not touch the current save; Replace is the step that
 * puts a record in its place, after keeping the old save under a dated name. The last test swaps
 * in a disk that cannot link, to make that keeping fail.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Cradle.Game.Tests.Core;

/// <summary>Export, import and reset of the save, on the files themselves.</summary>
public class SaveTransferTests
{
    /// <summary>
    /// The caller must dispose the host it gets back. Loading after the save makes the record in
    /// memory one that was read from the file.
    /// </summary>
    private static GameTestHost StartWithSave(out byte[] saved)
    {
        var t = new GameTestHost();
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();
        SaveLoad.Load();
        saved = File.ReadAllBytes(t.SavePath);
        return t;
    }

    /// <summary>
    /// The first text names the case in a failure message. The last is the entire problem text,
    /// compared exactly, so a change of wording must be made here too.
    /// </summary>
    public static TheoryData<string, string, string> HostileFiles()
    {
        string good = GameDataWriter.ToJson(SampleRecords.LongPlayed());
        return new()
        {
            // Said in a player's words: no parser positions or member paths (those go to the log).
            { "bad JSON", good[..(good.Length / 2)], "This is not a Cradle Row save: its text is not a save's, or the file was cut short." },
            { "not an object", "[1, 2, 3]", "This is not a Cradle Row save: it holds values no save of the game has." },
            { "empty file", "", "This is not a Cradle Row save: the file is empty." },
        };
    }

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_bad_file_is_refused_with_its_reason_and_changes_nothing(string what, string content, string reason)
    {
        using var t = StartWithSave(out byte[] saved);
        string file = Path.Combine(t.dataPath, "import.json");
        File.WriteAllText(file, content);

        var record = SaveTransfer.Read(file, out string problem);

        Assert.True(record is null, what);
        Assert.Equal(reason, problem);
        Assert.Equal(saved, File.ReadAllBytes(t.SavePath));
        // The save must be the sole file of that name: no backup, broken or replaced copy may
        // appear. The lock file is left out of the count.
        Assert.Single(Directory.GetFiles(t.dataPath, "SaveData.json*"), f => !f.EndsWith(".lock"));
    }

    [Theory]
    [InlineData("moneyCount", "\"lots\"")]
    [InlineData("levelsDatas", "{\"a\": 1}")]
    public void A_file_with_a_bad_value_imports_with_that_value_mended_and_named(string member, string value)
    {
        using var t = StartWithSave(out _);
        string file = Path.Combine(t.dataPath, "import.json");
        var node = JsonNode.Parse(GameDataWriter.ToJson(SampleRecords.LongPlayed()))!.AsObject();
        node[member] = JsonNode.Parse(value);
        File.WriteAllText(file, node.ToJsonString());

        var record = SaveTransfer.Read(file, out string problem, out string? mended);

        Assert.Equal("", problem);
        Assert.Contains(member + " (", mended);
        // A member that was not touched shows that the rest of the file came through.
        Assert.Equal(SampleRecords.LongPlayed().crystalsCount, record!.crystalsCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_very_long_path_is_refused_with_a_message_short_enough_for_the_panel(bool import)
    {
        using var t = StartWithSave(out _);
        // Twenty folder names of 200 characters give a path of over 4,000, which a message could
        // not quote in full and stay short.
        string path = Path.Combine(t.dataPath, string.Join("/", Enumerable.Repeat(new string('d', 200), 20)), "save.json");

        // Export returns its problem directly, while Read gives it through an out parameter. If
        // Read did return a record, the result here is null and the next check fails.
        string? problem = import ? (SaveTransfer.Read(path, out string p) is null ? p : null) : SaveTransfer.Export(path);

        Assert.NotNull(problem);
        Assert.InRange(problem.Length, 1, SaveTransfer.MaxMessageLength);
    }

    [Theory]
    [InlineData("")]
    [InlineData("missing.json")]
    [InlineData(".")]
    public void A_path_that_is_no_file_is_refused(string name)
    {
        using var t = StartWithSave(out _);
        // The empty name stands for a path of blanks, and "." leads to the data folder itself,
        // which exists but is no file.
        string path = name.Length == 0 ? "  " : Path.Combine(t.dataPath, name);
        Assert.Null(SaveTransfer.Read(path, out string problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void An_exported_save_imports_as_it_was_and_the_replaced_save_is_kept_dated()
    {
        using var t = StartWithSave(out byte[] saved);
        string file = Path.Combine(t.dataPath, "mine.json");
        Assert.Null(SaveTransfer.Export(file));
        // A second export never overwrites a file, nor may the save itself be named.
        Assert.Contains("already there", SaveTransfer.Export(file));
        Assert.NotNull(SaveTransfer.Export(t.SavePath));
        Assert.NotNull(SaveTransfer.Export(Path.Combine(t.dataPath, "no-such-folder", "x.json")));

        var record = SaveTransfer.Read(file, out string problem);
        Assert.Equal("", problem);
        Assert.Equal(GameDataWriter.ToJson(SampleRecords.LongPlayed()), GameDataWriter.ToJson(record!));
        var summary = SaveTransfer.Describe(record!);
        Assert.Equal(SampleRecords.LongPlayed().moneyCount, summary.money);

        // A changed amount tells the imported record apart from the save it replaces, as both
        // otherwise hold the same values.
        record!.moneyCount = 42;
        Assert.True(SaveTransfer.Replace(record, SaveTransfer.ReplacedSuffix, out string message));

        var kept = Assert.Single(Directory.GetFiles(t.dataPath, "SaveData.json.replaced-20250314-092653"));
        Assert.Contains(Path.GetFileName(kept), message);
        Assert.Equal(saved, File.ReadAllBytes(kept));
        // The old save is kept twice, as the dated copy and as the ordinary backup.
        Assert.Equal(saved, File.ReadAllBytes(t.SavePath + ".bak"));
        // Reading from disk again shows that Replace wrote the record and did not just set it in
        // memory.
        SaveLoad.Load();
        Assert.Equal(42, SaveLoad.GameData.moneyCount);
    }

    [Fact]
    public void A_replacement_that_cannot_keep_the_old_save_changes_nothing()
    {
        using var t = StartWithSave(out byte[] saved);
        var before = SaveLoad.GameData;
        // From here linking fails, so the old save cannot be kept and Replace has to stop before
        // it writes the new one.
        DataSaveLoadSystem.disk = new RefusingLinks();

        Assert.False(SaveTransfer.Replace(new GameData(), SaveTransfer.ResetSuffix, out string message));

        Assert.Contains("Nothing changed", message);
        // The very same object must still be in use, not an equal copy.
        Assert.Same(before, SaveLoad.GameData);
        Assert.Equal(saved, File.ReadAllBytes(t.SavePath));
        Assert.Empty(Directory.GetFiles(t.dataPath, "SaveData.json.reset-*"));
    }

    /// <summary>
    /// Passes each operation on to the real disk except Link, which throws as a full disk would, so
    /// the failure comes from that step alone.
    /// </summary>
    private sealed class RefusingLinks : ISaveDisk
    {
        public void WriteSynced(string path, ReadOnlySpan<byte> bytes) => SaveDisk.Real.WriteSynced(path, bytes);
        public void Link(string existing, string link) => throw new IOException("No space left on device");
        public void Rename(string from, string to) => SaveDisk.Real.Rename(from, to);
        public void SyncFolder(string folder) => SaveDisk.Real.SyncFolder(folder);
    }
}

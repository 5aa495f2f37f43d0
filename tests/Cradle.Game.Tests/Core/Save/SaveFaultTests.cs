/*
 * Drives SaveLoad through missing, broken and misplaced files and through failing disk steps, then
 * checks what the save, its backup and the log hold. Files are laid out in the host's data folder,
 * Load or Save runs, and the bytes on disk are compared with what GameDataWriter gives for the
 * expected record. DataSaveLoadSystem.disk is the point where a test steps in: RecordingDisk notes
 * the order of the file steps and FailingDisk breaks one of them, and both pass the rest on to
 * SaveDisk.Real.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Core;

/// <summary>What happens to the player's progress around the save: recovery, failing steps, odd values, odd files.</summary>
public class SaveFaultTests
{
    /// <summary>
    /// Only the money differs between these records, so the amount tells which one a file holds: in
    /// the recovery tests 111 is the backup.
    /// </summary>
    private static GameData Record(float money) => new() { moneyCount = money };
    private static byte[] Bytes(float money) => GameDataWriter.ToUtf8(Record(money));

    [Theory]
    [InlineData("missing")]
    [InlineData("broken")]
    [InlineData("empty")]
    public void A_good_backup_replaces_an_unusable_save_and_the_recovery_holds_through_a_kill(string save)
    {
        using var t = new GameTestHost();
        File.WriteAllBytes(t.SavePath + ".bak", Bytes(111f));
        // The JSON stops right after the colon, like a file cut off in the middle of a write.
        if (save == "broken") File.WriteAllText(t.SavePath, "{\"moneyCount\":");
        if (save == "empty") File.WriteAllBytes(t.SavePath, []);

        SaveLoad.Load();
        Assert.Equal(111f, SaveLoad.GameData.moneyCount);
        Assert.Contains(Debug.Captured, l => l.Contains("SaveData.json.bak"));
        // Written back at once: a kill right now still finds the progress in the save itself.
        Assert.Equal(Bytes(111f), File.ReadAllBytes(t.SavePath));
        // An unusable save is kept under another name; when the save was missing there is nothing
        // to keep.
        Assert.Equal(save == "missing" ? 0 : 1, t.BrokenFiles().Length);

        // Two more runs, each loading and saving: the progress never gives way to a default record.
        for (int run = 0; run < 2; run++)
        {
            // A save moves the previous file into the backup, so a default record written by
            // mistake would reach the backup one save later. Two runs are enough to show it.
            SaveLoad.Load();
            Assert.Equal(111f, SaveLoad.GameData.moneyCount);
            SaveLoad.Save();
        }
        Assert.Equal(Bytes(111f), File.ReadAllBytes(t.SavePath + ".bak"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_and_backup_both_unusable_start_a_new_record_and_keep_both_aside(bool saveBroken)
    {
        using var t = new GameTestHost();
        // An array is valid JSON but not a record, so it counts as unusable just as unreadable
        // text does.
        if (saveBroken) File.WriteAllText(t.SavePath, "[]");
        File.WriteAllText(t.SavePath + ".bak", "not a save");

        SaveLoad.Load();

        Assert.Equal(0f, SaveLoad.GameData.moneyCount);
        Assert.False(File.Exists(t.SavePath + ".bak"));
        // The unusable backup is renamed with its content intact, so its old name is free and the
        // text can still be examined.
        Assert.Equal("not a save", File.ReadAllText(Assert.Single(Directory.GetFiles(t.dataPath, "SaveData.json.bak.broken-*"))));
        // BrokenFiles counts only the copies kept of the save: with no save it gives 0, although
        // the broken backup was kept too.
        Assert.Equal(saveBroken ? 1 : 0, t.BrokenFiles().Length);
    }

    [Fact]
    public void A_record_loaded_from_nowhere_never_replaces_a_save_or_rotates_over_the_backup()
    {
        using var t = new GameTestHost();
        File.WriteAllBytes(t.SavePath, Bytes(222f));
        File.WriteAllBytes(t.SavePath + ".bak", Bytes(111f));

        // Assigning the record directly skips Load, so Save meets a file whose progress this
        // session has not read.
        SaveLoad.GameData = Record(0f); // never loaded
        SaveLoad.Save();

        // The new record does take the save's name, but the 222 found there moves to an "unloaded"
        // file and does not push the 111 out of the backup. All three amounts can still be found
        // afterwards.
        Assert.Equal(Bytes(0f), File.ReadAllBytes(t.SavePath));
        Assert.Equal(Bytes(111f), File.ReadAllBytes(t.SavePath + ".bak"));
        Assert.Equal(Bytes(222f), File.ReadAllBytes(Assert.Single(Directory.GetFiles(t.dataPath, "SaveData.json.unloaded-*"))));
    }

    /// <summary>Real file steps, each noted (with the log lines between them) in the order they happen.</summary>
    private sealed class RecordingDisk : ISaveDisk, IDisposable
    {
        /// <summary>
        /// Guarded by a lock on the list itself, because log lines and file steps may arrive from
        /// different threads.
        /// </summary>
        public readonly List<string> steps = new();

        /// <summary>
        /// LineWritten is static, so Dispose has to unsubscribe; otherwise this recorder would go
        /// on receiving the lines of later tests.
        /// </summary>
        public RecordingDisk() => Debug.LineWritten += OnLine;

        private void OnLine(LogLevel level, string line) { lock (steps) steps.Add("log " + line); }

        private void Note(string step) { lock (steps) steps.Add(step); }

        /// <summary>
        /// The note follows the real call here and in the other steps, so a step that throws is not
        /// recorded and the list holds completed steps only.
        /// </summary>
        public void WriteSynced(string path, ReadOnlySpan<byte> bytes) { SaveDisk.Real.WriteSynced(path, bytes); Note("write " + Path.GetFileName(path)); }

        public void Link(string existing, string link) { SaveDisk.Real.Link(existing, link); Note($"link {Path.GetFileName(existing)} {Path.GetFileName(link)}"); }

        public void Rename(string from, string to) { SaveDisk.Real.Rename(from, to); Note($"rename {Path.GetFileName(from)} {Path.GetFileName(to)}"); }

        public void SyncFolder(string folder) { SaveDisk.Real.SyncFolder(folder); Note("sync folder " + Path.GetFileName(folder)); }

        public void Dispose() => Debug.LineWritten -= OnLine;
    }

    [Fact]
    public void A_save_is_logged_as_saved_only_after_its_renames_were_made_durable()
    {
        using var t = new GameTestHost();
        using var disk = new RecordingDisk();
        DataSaveLoadSystem.disk = disk;
        string folder = Path.GetFileName(t.dataPath);

        SaveLoad.GameData = Record(1f);
        SaveLoad.Save(); // the first: creates the lock file, nothing to keep as the backup
        SaveLoad.Save();

        // The order is what protects the progress. The new data is complete in the .tmp file
        // before any name changes, and the old save is linked rather than moved, so SaveData.json
        // exists at every moment until the new file is renamed over it. The backup is replaced
        // only after that. Syncing the folder makes the renames themselves durable, so the "saved"
        // line has to come last.
        Assert.Equal(
        [
            "sync folder " + folder, // the lock file's creation
            "write SaveData.json.tmp", "rename SaveData.json.tmp SaveData.json", "sync folder " + folder,
            "log <color=blue>Game Data saved</color>",
            "write SaveData.json.tmp", "link SaveData.json SaveData.json.bak.new", "rename SaveData.json.tmp SaveData.json",
            "rename SaveData.json.bak.new SaveData.json.bak", "sync folder " + folder,
            "log <color=blue>Game Data saved</color>",
        ], disk.steps);
    }

    [Fact]
    public void A_recovered_backup_written_back_as_the_save_is_made_durable_before_play_goes_on()
    {
        using var t = new GameTestHost();
        File.WriteAllBytes(t.SavePath + ".bak", Bytes(111f));
        using var disk = new RecordingDisk();
        DataSaveLoadSystem.disk = disk;

        SaveLoad.Load();

        // IndexOf gives -1 when the backup was never written back; the next line reports that with
        // the recorded steps before the value is used as an index.
        int written = disk.steps.IndexOf("rename SaveData.json.tmp SaveData.json");
        Assert.True(written >= 0, string.Join("\n", disk.steps));
        Assert.Equal("sync folder " + Path.GetFileName(t.dataPath), disk.steps[written + 1]);
        // The loaded line is the very last step, so Load reports success only after the folder was
        // synced.
        Assert.Equal("log <color=green>Game Data loaded</color>", disk.steps[^1]);
    }

    /// <summary>Real file steps, except that the chosen one fails the way a full or failing disk does.</summary>
    private sealed class FailingDisk(string failing) : ISaveDisk
    {
        public void WriteSynced(string path, ReadOnlySpan<byte> bytes)
        {
            // The bytes reach the file before the failure, as when writing works but flushing does
            // not. This leaves a .tmp file that the save has to clear away.
            if (failing == "fsync") { File.WriteAllBytes(path, bytes.ToArray()); throw new IOException("Input/output error (errno 5)"); }
            SaveDisk.Real.WriteSynced(path, bytes);
        }

        public void Link(string existing, string link)
        {
            if (failing == "link") throw new IOException("Operation not permitted (errno 1)");
            SaveDisk.Real.Link(existing, link);
        }

        public void Rename(string from, string to)
        {
            // Both renames come through here and are told apart by their target: the save ends in
            // .json, the backup in .bak.
            bool isSave = to.EndsWith(".json", StringComparison.Ordinal);
            if ((failing == "rename save" && isSave) || (failing == "rename backup" && !isSave)) throw new IOException("No space left on device (errno 28)");
            SaveDisk.Real.Rename(from, to);
        }

        public void SyncFolder(string folder)
        {
            if (failing == "sync folder") throw new IOException("Input/output error (errno 5)");
            SaveDisk.Real.SyncFolder(folder);
        }
    }

    /// <summary>
    /// The flag follows from the order of the steps: only the backup's rename comes after the
    /// save's, so only there is the new record already in place when the step fails. That case
    /// still counts as saved, with a warning about the backup.
    /// </summary>
    [Theory]
    [InlineData("fsync", false)]
    [InlineData("link", false)]
    [InlineData("rename save", false)]
    [InlineData("rename backup", true)]
    public void A_failing_step_fails_the_save_and_keeps_the_old_files(string failing, bool newSaveInPlace)
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = Record(1f);
        SaveLoad.Save();
        // After this second save the file holds 2 and the backup 1, so the failing attempt with 3
        // shows which file it touched.
        SaveLoad.GameData.moneyCount = 2f;
        SaveLoad.Save();
        Debug.ClearCaptured();

        DataSaveLoadSystem.disk = new FailingDisk(failing);
        SaveLoad.GameData.moneyCount = 3f;
        SaveLoad.Save();

        Assert.Equal(Bytes(newSaveInPlace ? 3f : 2f), File.ReadAllBytes(t.SavePath));
        Assert.Equal(Bytes(1f), File.ReadAllBytes(t.SavePath + ".bak"));
        Assert.Equal(newSaveInPlace, Debug.Captured.Contains("<color=blue>Game Data saved</color>"));
        Assert.Contains(Debug.Captured, l => l.Contains(newSaveInPlace ? "was not updated" : "Game Data not saved, the previous files are kept"));
        // The exact list proves that no .tmp or .bak.new file stays behind after a failure; the
        // lock file is meant to remain.
        Assert.Equal(["SaveData.json", "SaveData.json.bak", "SaveData.json.lock"], Directory.GetFiles(t.dataPath).Select(Path.GetFileName).Order());

        // The disk recovers: the next save rotates as usual.
        DataSaveLoadSystem.disk = SaveDisk.Real;
        SaveLoad.Save();
        Assert.Equal(Bytes(3f), File.ReadAllBytes(t.SavePath));
        // The backup takes whatever the save held before this call: 2 when the failed attempt
        // changed nothing, 3 when it had already put the new record in place.
        Assert.Equal(Bytes(newSaveInPlace ? 3f : 2f), File.ReadAllBytes(t.SavePath + ".bak"));
    }

    [Fact]
    public void A_folder_that_cannot_be_flushed_is_never_logged_as_saved()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = Record(1f);
        SaveLoad.Save();
        Debug.ClearCaptured();

        // This step comes after the renames, so new data may already be under the save's name. It
        // could still be lost in a power cut, which is why the log must not call it saved.
        DataSaveLoadSystem.disk = new FailingDisk("sync folder");
        SaveLoad.GameData.moneyCount = 2f;
        SaveLoad.Save();

        Assert.DoesNotContain("<color=blue>Game Data saved</color>", Debug.Captured);
        Assert.Contains(Debug.Captured, l => l.Contains("Game Data not saved durably") && l.Contains("Input/output error"));
    }

    [Theory]
    [InlineData("empty folder")]
    [InlineData("folder with a file")]
    [InlineData("link to nowhere")]
    [InlineData("link to a folder")]
    [InlineData("file")]
    public void A_stale_new_backup_of_any_kind_is_replaced_and_saving_goes_on(string kind)
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = Record(1f);
        SaveLoad.Save();
        // This is the name the next save gives its link to the old file. A link cannot be made
        // over an existing name, so whatever stands there has to be removed first.
        string stale = t.SavePath + ".bak.new";
        switch (kind)
        {
            case "empty folder": Directory.CreateDirectory(stale); break;
            case "folder with a file": Directory.CreateDirectory(stale); File.WriteAllText(Path.Combine(stale, "x"), "x"); break;
            case "link to nowhere": File.CreateSymbolicLink(stale, Path.Combine(t.dataPath, "nowhere")); break;
            case "link to a folder": Directory.CreateSymbolicLink(stale, Directory.CreateDirectory(Path.Combine(t.dataPath, "elsewhere")).FullName); break;
            case "file": File.WriteAllText(stale, "half a backup"); break;
        }
        Debug.ClearCaptured();

        // The first save meets the leftover and the second shows that rotation goes on as usual:
        // the save ends with 3 and the backup with 2.
        for (int i = 2; i <= 3; i++)
        {
            SaveLoad.GameData.moneyCount = i;
            SaveLoad.Save();
        }

        Assert.Equal(2, Debug.Captured.Count(l => l == "<color=blue>Game Data saved</color>"));
        Assert.Equal(Bytes(3f), File.ReadAllBytes(t.SavePath));
        Assert.Equal(Bytes(2f), File.ReadAllBytes(t.SavePath + ".bak"));
        Assert.False(File.Exists(stale) || Directory.Exists(stale));
    }

    [Fact]
    public void Numbers_that_are_not_finite_are_saved_clamped_with_one_line_and_the_last_good_save_stays_the_backup()
    {
        using var t = new GameTestHost();
        SaveLoad.GameData = Record(5f);
        SaveLoad.Save();
        Debug.ClearCaptured();

        var d = SaveLoad.GameData;
        // One field for each kind of value that is not finite, one of them inside a level, so the
        // report must also give the path to a nested member.
        d.moneyCount = float.PositiveInfinity;
        d.coinsCount = float.NaN;
        d.levelsDatas[3].moneyCountOnButton = float.NegativeInfinity;
        SaveLoad.Save();
        SaveLoad.Save();

        // Two saves ran, yet Assert.Single allows one error only, so the same values are not
        // reported again at each save.
        var error = Assert.Single(Debug.Captured, l => l.Contains("not finite"));
        Assert.Contains("moneyCount (Infinity), coinsCount (NaN), levelsDatas[3].moneyCountOnButton (-Infinity)", error);
        Assert.Equal(2, Debug.Captured.Count(l => l == "<color=blue>Game Data saved</color>"));
        // Ordinary rotation would have put the first clamped record into the backup at the second
        // save. The 5 still being there shows that a clamped save is not rotated over it.
        Assert.Equal(Bytes(5f), File.ReadAllBytes(t.SavePath + ".bak"));

        SaveLoad.Load();
        // Positive infinity was written as the largest float and NaN as 0.
        Assert.Equal(float.MaxValue, SaveLoad.GameData.moneyCount);
        Assert.Equal(0f, SaveLoad.GameData.coinsCount);
        // The lowest float is no amount of money: it reads back as none.
        Assert.Equal(0f, SaveLoad.GameData.levelsDatas[3].moneyCountOnButton);
    }

    /// <summary>
    /// The save, the .tmp file and the lock are needed by every save, so a folder under one of
    /// those names stops it. The backup is not, so that save goes through without one.
    /// </summary>
    [Theory]
    [InlineData("SaveData.json", "is a folder; progress cannot be kept", false)]
    [InlineData("SaveData.json.tmp", "is a folder; progress cannot be kept", false)]
    [InlineData("SaveData.json.lock", "is a folder, not a lock file; progress cannot be kept", false)]
    [InlineData("SaveData.json.bak", "is a folder: saved without a backup", true)]
    public void A_folder_in_place_of_a_save_file_is_named_at_every_save_and_the_game_plays_on(string folder, string message, bool saves)
    {
        using var t = new GameTestHost();
        // With the save itself a folder, the progress is in the backup.
        File.WriteAllBytes(folder == "SaveData.json" ? t.SavePath + ".bak" : t.SavePath, Bytes(7f));
        Directory.CreateDirectory(Path.Combine(t.dataPath, folder));

        SaveLoad.Load();
        Assert.Equal(7f, SaveLoad.GameData.moneyCount);
        Debug.ClearCaptured();
        for (int i = 0; i < 2; i++)
        {
            // The amounts are 8 and then 9, so a working save ends with 9 and a blocked one still
            // holds the 7 from the start.
            SaveLoad.GameData.moneyCount = 8f + i;
            SaveLoad.Save();
        }

        // Unlike the report on values that are not finite, this message comes back at each save,
        // as the progress is at risk for as long as the folder stands there.
        Assert.Equal(2, Debug.Captured.Count(l => l.Contains(folder + " " + message)));
        Assert.Equal(saves ? 2 : 0, Debug.Captured.Count(l => l == "<color=blue>Game Data saved</color>"));
        // In the case left out the save's path is a folder, so there are no bytes to read.
        if (folder != "SaveData.json") Assert.Equal(Bytes(saves ? 9f : 7f), File.ReadAllBytes(t.SavePath));
    }
}

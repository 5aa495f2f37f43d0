/*
 * Puts a FIFO or a link to /dev/zero where the game expects an ordinary file and checks that it is
 * named in a message and passed over. Make creates the special file and Expected gives the words
 * that describe it, which the tests look for in the log, a returned problem or the error stream. A
 * reader that simply opened such a file could wait for ever or never reach its end, so a fault may
 * show as a hanging test. The process types are aliased because importing all of
 * System.Diagnostics would make Debug ambiguous with the engine's.
 */
using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Cradle.Engine;
using Cradle.Game.Services.Analytics;
using Cradle.Game.Services.RemoteConfig;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Core;

/// <summary>
/// A FIFO or a link to /dev/zero in place of a file the game reads or writes: each gets a clear line and the
/// behaviour a bad file of that kind gets, and nothing waits on it or reads it without end. (Linux and macOS:
/// Windows has no FIFOs in folders.)
/// </summary>
public class UnusualFileTests
{
    /// <summary>
    /// Any kind other than "zero" makes a FIFO. The wait for mkfifo ensures that the FIFO exists
    /// before the game looks for it.
    /// </summary>
    private static void Make(string kind, string path)
    {
        if (kind == "zero") { File.CreateSymbolicLink(path, "/dev/zero"); return; }
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    private static string Expected(string kind) => kind == "zero" ? "linked to the device /dev/zero" : "a pipe or a socket (FIFO)";

    [Theory]
    [InlineData("fifo", "SaveData.json")]
    [InlineData("zero", "SaveData.json")]
    [InlineData("fifo", "SaveData.json.bak")]
    [InlineData("zero", "SaveData.json.bak")]
    public void A_special_save_or_backup_is_kept_aside_as_a_broken_file_would_be(string kind, string file)
    {
        // On Windows the test returns at once and counts as passed, not as skipped.
        if (OperatingSystem.IsWindows()) return;
        using var t = new GameTestHost();
        // With the save special, the good backup takes its place; with the backup special (and no save), a new record.
        bool save = file == "SaveData.json";
        // The amount 7 shows which record was loaded: 7 comes from this backup, 0 from a new
        // record.
        if (save) File.WriteAllBytes(t.SavePath + ".bak", GameDataWriter.ToUtf8(new GameData { moneyCount = 7 }));
        Make(kind, Path.Combine(t.dataPath, file));

        SaveLoad.Load();

        Assert.Equal(save ? 7f : 0f, SaveLoad.GameData.moneyCount);
        Assert.Contains(Debug.Captured, l => l.Contains(file + " is unusable (it is " + Expected(kind) + ", not a file)"));
        Assert.Single(Directory.GetFiles(t.dataPath, file + ".broken-2*"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void A_special_file_to_import_is_refused_with_what_it_is(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        using var t = new GameTestHost();
        string path = Path.Combine(t.dataPath, "friend.json");
        Make(kind, path);

        Assert.Null(SaveTransfer.Read(path, out string problem));
        Assert.Contains(Expected(kind), problem);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void Special_preferences_settings_and_remote_configuration_are_named_and_left_out(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        using var t = new GameTestHost();
        Make(kind, Path.Combine(t.dataPath, "prefs.json"));
        Make(kind, Path.Combine(t.dataPath, "settings.json"));
        Make(kind, Path.Combine(t.dataPath, "remote_config.json"));

        // Asking for any key makes the preferences file be read; with the file unusable, the
        // default given here comes back.
        Assert.Equal(0, PlayerPrefs.GetInt("x", 0));
        Assert.Contains(Debug.Captured, l => l.Contains("prefs.json is unreadable (it is " + Expected(kind)));
        Assert.Single(Directory.GetFiles(t.dataPath, "prefs.json.broken-*"));

        // The value is fetched before the log is checked, as this use is what brings the settings
        // in. It must still be a usable share between 0 and 1.
        float fillRate = GameSettings.ads.fillRate;
        Assert.InRange(fillRate, 0f, 1f);
        Assert.Contains(Debug.Captured, l => l.Contains("settings.json") && l.Contains(Expected(kind)));

        var remote = RemoteSource.Read(Path.Combine(t.dataPath, "remote_config.json"));
        // Remote configuration reports its trouble in the result's error, so the log is not
        // searched here.
        Assert.Contains(Expected(kind), remote.error);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    public void A_special_log_or_analytics_file_is_named_once_and_the_game_goes_on(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        using var t = new GameTestHost();
        string log = Path.Combine(t.dataPath, "log.txt");
        Make(kind, log);
        Make(kind, AnalyticsJournal.FilePath);
        var stderr = new StringWriter();
        var before = Console.Error;
        // Trouble with the log file itself is reported on the error stream, so that stream is
        // caught for the length of the test.
        Console.SetError(stderr);
        try
        {
            Debug.OpenLogFile(log);
            Debug.Log("a line");
            AnalyticsJournal.Append("events", "one", (string?)null);
            // The second event meets the same special file, and the check for a single line below
            // fails if it is reported again.
            AnalyticsJournal.Append("events", "two", (string?)null);
        }
        finally
        {
            Debug.CloseLogFile();
            // The error stream belongs to the whole process, so it is put back even when a step
            // above throws.
            Console.SetError(before);
        }

        Assert.Contains("log.txt' is " + Expected(kind) + ", not a file", stderr.ToString());
        Assert.Single(Debug.Captured, l => l.Contains("analytics.jsonl") && l.Contains(Expected(kind)));
    }
}

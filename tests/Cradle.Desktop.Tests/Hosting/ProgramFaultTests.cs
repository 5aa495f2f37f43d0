/*
 * Runs the built program, or the host in this process, against prepared bad conditions and checks
 * the exit code, the message and what is left on disk. Every test works in a temporary folder that
 * the constructor creates and Dispose removes. The last test starts this test assembly as a child
 * that saves in a loop, kills it, and lets the next child continue from the same folder, so the
 * trials form one chain and their order matters.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Cradle.Desktop.Tests.Support;
using Cradle.Engine;
using Debug = Cradle.Engine.Debug;

namespace Cradle.Desktop.Tests.Hosting;

/// <summary>
/// The real program where only it can show what happens: exit codes, messages instead of crashes, a second copy on
/// one data folder, and a save loop killed at random moments.
/// </summary>
public sealed class ProgramFaultTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases do not share this folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cradle-faults-" + Guid.NewGuid().ToString("N")[..8]);

    public ProgramFaultTests() { Directory.CreateDirectory(_dir); }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);

    /// <summary>
    /// The case table is static and cannot know the instance's folder, so its arguments carry
    /// "{dir}", filled in here.
    /// </summary>
    private VirtualScreen.Result RunGame(string[] args, Dictionary<string, string?>? environment = null) =>
        VirtualScreen.RunDll(Beside("CradleRow.dll"), args.Select(a => a.Replace("{dir}", _dir)), onScreen: false, Timeout, environment);

    /// <summary>
    /// Columns are the exit code, a text the output must contain, the arguments, and the display:
    /// null leaves the environment alone, an empty string stands for no DISPLAY, and anything else
    /// is used as its value.
    /// </summary>
    public static TheoryData<int, string, string[], string?> Cases() => new()
    {
        { ExitCode.Ok, "Exit codes: 0 fine", ["--help"], null },
        // The same text as the settings screen's About section.
        { ExitCode.Ok, Cradle.Game.UI.Settings.SettingsLayerBuilder.AboutVersion, ["--version"], null },
        { ExitCode.Usage, "--screenshot: needs a file name", ["--data-dir", "{dir}/d", "--frames", "2", "--screenshot", ""], null },
        { ExitCode.Usage, "'{dir}/a-file' is a file, so no picture can be written under it", ["--data-dir", "{dir}/d", "--frames", "2", "--screenshot", "{dir}/a-file/shot.png"], null },
        { ExitCode.Failed, "Data folder '' cannot be used: no folder was given", ["--data-dir", ""], null },
        { ExitCode.Failed, "Data folder '{dir}/a-file' cannot be used: it is a file, not a folder", ["--data-dir", "{dir}/a-file"], null },
        { ExitCode.Failed, "cannot be used: '{dir}/a-file' is a file, not a folder", ["--data-dir", "{dir}/a-file/data"], null },
        { ExitCode.Failed, "cannot be used: the path is too long", ["--data-dir", "{dir}/" + new string('a', 5000)], null },
        { ExitCode.Failed, "No display: DISPLAY is not set", ["--data-dir", "{dir}/d", "--frames", "2"], "" },
        { ExitCode.Failed, "No display: the display ':4711' cannot be opened", ["--data-dir", "{dir}/d", "--frames", "2"], ":4711" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fault_ends_with_its_exit_code_and_one_clear_line(int exitCode, string says, string[] args, string? display)
    {
        File.WriteAllText(Path.Combine(_dir, "a-file"), "not a folder");
        // WAYLAND_DISPLAY is nulled as well, so that the outcome does not depend on a Wayland
        // session on the machine running the tests.
        var environment = display is null ? null : new Dictionary<string, string?> { ["DISPLAY"] = display.Length == 0 ? null : display, ["WAYLAND_DISPLAY"] = null };

        var r = RunGame(args, environment);

        // Assert.True is used instead of Assert.Equal so that a failure shows the child's output,
        // which is otherwise lost.
        Assert.True(exitCode == r.ExitCode, $"exit {r.ExitCode}, expected {exitCode}\n{r.StdOut}\n{r.StdErr}");
        // Answers to a request go to standard output, faults to standard error.
        Assert.Contains(says.Replace("{dir}", _dir), exitCode == ExitCode.Ok ? r.StdOut : r.StdErr);
        Assert.DoesNotContain("   at ", r.StdErr); // no stack trace
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_changes_nothing()
    {
        byte[] save = GameDataWriter.ToUtf8(new GameData { moneyCount = 321f });
        File.WriteAllBytes(Path.Combine(_dir, "SaveData.json"), save);
        File.WriteAllText(Path.Combine(_dir, "log.txt"), "first copy's log\n");
        string[] before;

        // This process stands for the first copy: it holds the folder as the game does for its whole run.
        using (SaveFileLock.AcquireForRun(Path.Combine(_dir, "SaveData.json.lock"), out _, out _))
        {
            // Listed while the lock is held, so a lock file present at this point belongs to the
            // expected set and only files added or removed later make a difference.
            before = Directory.GetFiles(_dir).Order().ToArray();
            var r = RunGame(["--data-dir", _dir, "--frames", "2"]);
            Assert.Equal(ExitCode.AlreadyRunning, r.ExitCode);
            Assert.Contains("Another copy of Cradle Row is running on the data folder", r.StdErr);
        }

        Assert.Equal(before, Directory.GetFiles(_dir).Order());
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(_dir, "SaveData.json")));
        var log = File.ReadAllLines(Path.Combine(_dir, "log.txt"));
        // The first copy's line must survive and exactly one line be added, so the refused copy
        // may append its error but not start the log afresh.
        Assert.Equal(2, log.Length);
        Assert.Contains("[error] Another copy", log[1]);
    }

    [Theory]
    [InlineData("null", "localisation/en.json: expected an object of term texts, found null")]
    [InlineData("", "localisation/en.json: the file is empty")]
    public void A_bad_localisation_file_stops_the_start_with_exit_3(string content, string says)
    {
        // The assets are copied because one is overwritten below; changing the shared ones would
        // break other tests.
        string assets = Path.Combine(_dir, "assets");
        foreach (var file in Directory.GetFiles(Beside("assets"), "*", SearchOption.AllDirectories))
        {
            string dest = Path.Combine(assets, Path.GetRelativePath(Beside("assets"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(dest)!);
            File.Copy(file, dest);
        }
        File.WriteAllText(Path.Combine(assets, "localisation", "en.json"), content);
        // Captured messages are shared static state, so those of earlier tests are dropped first.
        // The host then runs in this process, which lets its messages be read from here.
        Debug.ClearCaptured();

        int exit = new DesktopHost(new HostOptions { DataDir = Path.Combine(_dir, "d"), AssetsDir = assets, Frames = 1 }).Run();

        Assert.Equal(ExitCode.BadData, exit);
        Assert.Contains(Debug.Captured, l => l.StartsWith(says, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_loop_killed_at_random_moments_always_leaves_a_readable_save_losing_at_most_the_last_change()
    {
        // The fixed seed repeats the same delays, 0 to 24 ms, on each run; where the kill lands
        // within a save still varies with timing.
        var random = new System.Random(8);
        long previous = 0;
        for (int trial = 0; trial < 50; trial++)
        {
            var (first, last) = RunSaveLoopAndKill(random.Next(0, 25));

            // The child went on from what the killed one before it had saved.
            Assert.Equal(previous + 1, first);
            byte[] bytes = File.ReadAllBytes(Path.Combine(_dir, "SaveData.json"));
            var record = GameDataReader.TryRead(bytes, out string error);
            Assert.True(record is not null, $"trial {trial}: unreadable save ({error})");
            // Saved at least what the child said it had saved, and at most the one save it had not yet reported.
            Assert.InRange(record!.playTime, last, last + 1);
            // A file set aside as broken would mean that a child had met a save it could not read,
            // even if a good one stands there now.
            Assert.Empty(Directory.GetFiles(_dir, "*.broken-*"));
            previous = record.playTime;
        }
    }

    /// <summary>Starts the save loop, kills it the given milliseconds after its first save; the first and last saves it reported.</summary>
    private (long first, long last) RunSaveLoopAndKill(int afterMilliseconds)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Beside("Cradle.Desktop.Tests.dll"));
        psi.ArgumentList.Add("--save-loop");
        psi.ArgumentList.Add(_dir);
        // Output arrives on another thread while this one waits, hence the concurrent queue and
        // the event.
        var saved = new ConcurrentQueue<long>();
        using var firstSave = new ManualResetEventSlim();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) =>
        {
            // Only whole lines count: a line cut by the kill has no full stop.
            if (e.Data is { } line && line.StartsWith("saved ", StringComparison.Ordinal) && line.EndsWith('.'))
            {
                // Drops the six characters of "saved " and the full stop: "saved 41." gives 41.
                saved.Enqueue(long.Parse(line[6..^1], System.Globalization.CultureInfo.InvariantCulture));
                firstSave.Set();
            }
        };
        p.Start();
        p.BeginOutputReadLine();
        // Reading standard error in the background keeps the child from blocking on a full pipe,
        // and keeps its text for the failure message.
        var stderr = p.StandardError.ReadToEndAsync();
        if (!firstSave.Wait(Timeout))
        {
            // The kill must come first: the read of standard error ends only when the child closes
            // it, so asking for the result of a living child would hang.
            p.Kill();
            Assert.Fail($"the save loop never saved: {stderr.Result}");
        }
        Thread.Sleep(afterMilliseconds);
        p.Kill();
        // Without a time limit, this also waits until the redirected output has been handled, so
        // the last report is in the queue before it is read. It also ensures the child is gone
        // before the next one wants the folder.
        p.WaitForExit();
        return (saved.First(), saved.Last());
    }
}

/*
 * Races the player's start against the bare window's and reports the ratio of their median times.
 * FindRoot comes first, since PlayerPath and PublishBare build on the folder it returns, and their
 * paths then go to the constructor. Run adds one time per round to the lists that Print reads, so
 * it must come before Print and with at least one round. Each launch goes through Time, which
 * throws if the awaited line never came; that ends the race, though the data folders are still
 * removed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Cradle.StartBench;

/// <summary>
/// Starts the published player and the bare window in turn, the same number of times on the same display, and
/// times each from the moment it is launched to the line it prints once its first frame is on the screen.
/// Interleaving puts both under the same machine load; a fresh data folder per run makes every player start alike.
/// </summary>
public sealed class StartRace(string player, string bare, int width, int height, string? before = null)
{
    /// <summary>
    /// Limits a process's whole life up to its exit, not just the wait for its first frame.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Seconds, one entry per round. The two lists for the earlier build stay empty without one,
    /// which is how Print knows to leave its lines out.
    /// </summary>
    private readonly List<double> _bare = [], _level = [], _card = [], _beforeLevel = [], _beforeCard = [];

    public void Run(int runs)
    {
        // The process id keeps two benches running at once out of each other's folders.
        string data = Path.Combine(Path.GetTempPath(), "cradle-start-" + Environment.ProcessId);
        try
        {
            for (int i = 0; i < runs; i++)
            {
                // The option makes this same program open the bare window and return instead of
                // starting another race.
                _bare.Add(Time(bare, ["--bare-window", "--width", Num(width), "--height", Num(height)], BareWindow.Marker));
                _level.Add(Time(player, PlayerArgs(Fresh(data, $"level-{i}"), "--scene", "Level 1"), "First frame of 'Level 1' drawn"));
                _card.Add(Time(player, PlayerArgs(Fresh(data, $"card-{i}")), "First frame of 'Loading' drawn"));
                if (before is null) continue;
                _beforeLevel.Add(Time(before, PlayerArgs(Fresh(data, $"before-level-{i}"), "--scene", "Level 1"), "First frame of 'Level 1' drawn"));
                _beforeCard.Add(Time(before, PlayerArgs(Fresh(data, $"before-card-{i}")), "First frame of 'Loading' drawn"));
            }
        }
        finally
        {
            // Fresh only names folders and creates none, so there may be nothing here to delete.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    public void Print(TextWriter o)
    {
        o.WriteLine($"start to the first presented frame, {width} x {height}, {_bare.Count} runs each, interleaved (seconds: min / median / max)");
        o.WriteLine($"  bare raylib window                 {Show(_bare)}");
        // A ratio of medians, so one slow start hardly moves it: medians of 0.6 and 0.2 seconds
        // print 3.00x.
        o.WriteLine($"  player, 'Level 1' (--scene)        {Show(_level)}   {Median(_level) / Median(_bare):0.00}x the bare window");
        o.WriteLine($"  player, the loading card           {Show(_card)}   {Median(_card) / Median(_bare):0.00}x the bare window");
        if (_beforeLevel.Count == 0) return;
        o.WriteLine($"  earlier build, 'Level 1'           {Show(_beforeLevel)}   {Median(_beforeLevel) / Median(_bare):0.00}x the bare window");
        o.WriteLine($"  earlier build, the loading card    {Show(_beforeCard)}   {Median(_beforeCard) / Median(_bare):0.00}x the bare window");
    }

    private string[] PlayerArgs(string dataDir, params string[] more) =>
        ["--data-dir", dataDir, "--width", Num(width), "--height", Num(height), "--frames", "3", .. more];

    private static string Fresh(string root, string name)
    {
        string dir = Path.Combine(root, name);
        // Process ids get reused, so an earlier bench that was cut short may have left data under
        // this name.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        return dir;
    }

    /// <summary>Seconds from launch until a line starting with <paramref name="marker"/> arrives on its output.</summary>
    private static double Time(string program, string[] args, string marker)
    {
        // Redirecting output requires UseShellExecute to be off. ArgumentList keeps "Level 1" one
        // argument despite its space.
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) info.ArgumentList.Add(a);
        var seen = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Started before the process, so the cost of launching it is counted.
        var watch = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            // Runs on another thread as lines arrive. The first match sets the time and
            // TrySetResult ignores later ones; Data is null once the output ends.
            if (e.Data is { } line && line.Contains(marker, StringComparison.Ordinal)) seen.TrySetResult(watch.Elapsed.TotalSeconds);
        };
        // Reads and drops the error output, because a full pipe would block the program being
        // timed.
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool exited = process.WaitForExit(Patience);
        if (!exited) process.Kill();
        // The wait without a limit also lets the output handlers finish, so a marker printed just
        // before the exit is seen by the check below. A killed process that had printed it still
        // counts.
        process.WaitForExit();
        if (!seen.Task.IsCompleted)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} never said '{marker}' (exit code {(exited ? process.ExitCode : -1)}).");
        return seen.Task.Result;
    }

    private static double Median(List<double> v)
    {
        // Sorts a copy, leaving the list in run order. For 0.2, 0.3, 0.5, 0.9 the result is 0.4;
        // an empty list throws.
        var s = v.Order().ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    private static string Show(List<double> v) =>
        string.Create(CultureInfo.InvariantCulture, $"{v.Min():0.000} / {Median(v):0.000} / {v.Max():0.000}");

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The repository's root: the folder holding the solution, from where the bench runs.</summary>
    public static string? FindRoot()
    {
        // Climbs from the current folder; Parent is null above the top of the file system, which
        // ends the search.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cradle.slnx"))) return dir.FullName;
        return null;
    }

    /// <summary>Where tools/publish.sh leaves this system's player.</summary>
    public static string PlayerPath(string root)
    {
        string props = File.ReadAllText(Path.Combine(root, "Directory.Build.props"));
        // Takes the first Version element in the file. The path built from it is not checked here;
        // the caller tests that the player exists.
        string version = Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;
        string rid = RuntimeInformation.RuntimeIdentifier;
        string stage = Path.Combine(root, "artifacts", "stage", $"CradleRow-{version}-{rid}");
        if (OperatingSystem.IsWindows()) return Path.Combine(stage, "CradleRow.exe");
        if (OperatingSystem.IsMacOS()) return Path.Combine(stage, "Cradle Row.app", "Contents", "MacOS", "CradleRow");
        return Path.Combine(stage, "CradleRow");
    }

    /// <summary>
    /// This program published as the player is (self-contained, trimmed, one precompiled file), so the bare window
    /// starts the runtime the way the player does. Returns its path, or null when the publish failed.
    /// </summary>
    public static string? PublishBare(string root)
    {
        string rid = RuntimeInformation.RuntimeIdentifier;
        string output = Path.Combine(root, "artifacts", "stage", "start-bench-" + rid);
        // Output is not redirected, so the publish's own messages reach the bench's console and
        // explain a failure.
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        foreach (string a in (string[])["publish", Path.Combine(root, "bench", "Cradle.StartBench", "Cradle.StartBench.csproj"),
                     "-c", "Release", "-r", rid, "--self-contained", "-m:4", "-o", output, "-p:DebugType=none",
                     "-p:PublishTrimmed=true", "-p:PublishSingleFile=true", "-p:PublishReadyToRun=true", "-v:q", "-nologo"])
            info.ArgumentList.Add(a);
        using var publish = Process.Start(info)!;
        publish.WaitForExit();
        if (publish.ExitCode != 0) return null;
        return Path.Combine(output, OperatingSystem.IsWindows() ? "Cradle.StartBench.exe" : "Cradle.StartBench");
    }
}

namespace Cradle.Engine.Tests.Platform;

/// <summary>The developer log never stops the game: a log file that fails goes to stderr, a full one is rotated.</summary>
public sealed class DeveloperLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cradle-log-tests", Guid.NewGuid().ToString("N"));
    private readonly StringWriter _stderr = new();
    private readonly TextWriter _realStderr = Console.Error;
    private readonly bool _echo = Debug.echoToConsole;

    public DeveloperLogTests()
    {
        Directory.CreateDirectory(_dir);
        Console.SetError(_stderr);
        Debug.echoToConsole = false;
    }

    public void Dispose()
    {
        Debug.CloseLogFile();
        Debug.echoToConsole = _echo;
        Console.SetError(_realStderr);
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData("folder")]     // log.txt is a folder: the file cannot be opened
    [InlineData("/dev/full")]  // a full disk: the file opens, every write fails
    public void A_log_file_that_fails_sends_the_log_to_stderr_and_the_game_goes_on(string where)
    {
        string path = Path.Combine(_dir, "log.txt");
        if (where == "folder") Directory.CreateDirectory(path); else path = where;
        if (where == "/dev/full" && !File.Exists(path)) return; // not a Linux machine

        Debug.OpenLogFile(path);
        Debug.Log("first line");
        Debug.LogError("second line");

        string err = _stderr.ToString();
        Assert.Single(err.Split('\n'), l => l.Contains("the log goes to stderr"));
        Assert.Contains("first line", err);
        Assert.Contains("[error] second line", err);
        Assert.Equal(["first line", "second line"], Debug.Captured.TakeLast(2));
    }

    [Theory]
    [InlineData("<color=blue>Game Data saved</color>", "Game Data saved")]
    [InlineData("<b>bold</b> and <i>slanted</i> at <size=120%>size</size>", "bold and slanted at size")]
    [InlineData("a<b or <unknown> tag, 3 < 4 > 2", "a<b or <unknown> tag, 3 < 4 > 2")]
    public void The_log_file_shows_lines_without_their_colour_tags(string logged, string written)
    {
        string path = Path.Combine(_dir, "log.txt");
        Debug.OpenLogFile(path);
        Debug.Log(logged);
        Debug.CloseLogFile();

        Assert.EndsWith(" " + written, File.ReadAllLines(path).Single());
        Assert.Equal(logged, Debug.Captured[^1]);
    }

    [Fact]
    public void The_kept_lines_are_exactly_the_newest_ones_and_an_interpolated_line_allocates_nothing()
    {
        var logged = new List<string>();
        void LogAll(int count, Func<int, string> line)
        {
            Debug.ClearCaptured();
            logged.Clear();
            for (int i = 0; i < count; i++)
            {
                logged.Add(line(i));
                Debug.Log(logged[^1]);
            }
        }

        // Short lines: the line count is the limit.
        LogAll(Debug.keepLines + 500, i => $"line {i}");
        Assert.Equal(logged.TakeLast(Debug.keepLines), Debug.Captured);

        // Long lines of every length go round the kept characters several times: the newest that fit, intact.
        var random = new System.Random(7);
        LogAll(3000, i => $"{i}:" + new string((char)('a' + i % 26), random.Next(0, 400)));
        var kept = Debug.Captured;
        Assert.InRange(kept.Count, 300, Debug.keepLines);
        Assert.Equal(logged.TakeLast(kept.Count), kept);

        // Counted once the formatting code is fully compiled (its first, quick compile boxes the numbers), as in play.
        long least = long.MaxValue;
        for (int round = 0; round < 10 && least > 0; round++)
        {
            Thread.Sleep(round == 0 ? 0 : 150);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++) Debug.Log($"frame {i} at {i * 0.5f:0.0} s");
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        Assert.Equal($"frame 199 at {99.5f:0.0} s", Debug.Captured[^1]);
    }

    [Fact]
    public void A_log_past_a_megabyte_is_rotated_keeping_one_old_copy()
    {
        string path = Path.Combine(_dir, "log.txt");
        File.WriteAllText(path, new string('o', (int)Debug.RotateAtBytes));

        Debug.OpenLogFile(path);
        Assert.Equal(Debug.RotateAtBytes, new FileInfo(path + Debug.OldSuffix).Length);
        string line = new('n', 999);
        for (int i = 0; i < 1100; i++) Debug.Log(line);
        Debug.CloseLogFile();

        // The first old copy gave way to the second megabyte; the log itself holds what came after it.
        Assert.DoesNotContain('o', File.ReadAllText(path + Debug.OldSuffix));
        Assert.InRange(new FileInfo(path + Debug.OldSuffix).Length, Debug.RotateAtBytes, Debug.RotateAtBytes + 1100);
        Assert.InRange(new FileInfo(path).Length, 1, 200_000);
        Assert.Equal([path, path + Debug.OldSuffix], Directory.GetFiles(_dir).Order());
        Assert.Empty(_stderr.ToString());
    }
}

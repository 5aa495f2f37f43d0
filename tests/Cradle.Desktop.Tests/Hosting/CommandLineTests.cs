/*
 * Checks how the host turns its arguments into options, mostly by calling the parser directly: a
 * full set read back, the defaults for no arguments, and a table of bad ones. The parser signals
 * refusal with a null result and a reason in its out parameter. The last test runs the built
 * program as a child process instead, since only that shows the exit code and what reaches
 * standard error.
 */
using Cradle.Desktop.Tests.Support;

namespace Cradle.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/x", "--scene", "Level 2", "--frames", "120", "--screenshot", "/tmp/x/s.png",
            "--width", "720", "--height", "1280", "--fixed-step", "--msaa", "--stars-and-mini-game", "--developer", "--pad-script", "/tmp/x/pad.txt",
        }, out var error);
        Assert.Null(error);
        // The whole record is compared by value, so a new option whose value differs from its
        // default here also fails this test. SizeGiven has no argument of its own; it comes out
        // true because a width and height were passed.
        Assert.Equal(new HostOptions
        {
            DataDir = "/tmp/x", Scene = "Level 2", Frames = 120, ScreenshotPath = "/tmp/x/s.png", Width = 720, Height = 1280, SizeGiven = true, FixedStep = true,
            Msaa = true, StarsAndMiniGame = true, Developer = true, PadScript = "/tmp/x/pad.txt",
        }, o);
    }

    [Fact]
    public void Defaults_are_a_portrait_window_on_the_player_data_folder()
    {
        var o = CommandLine.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((540, 960, 0, false, null, false, true, false, false), (o.Width, o.Height, o.Frames, o.FixedStep, o.Scene, o.Msaa, o.VSync, o.StarsAndMiniGame, o.Developer));
        Assert.Equal(Engine.Application.DefaultDataPath(), o.DataDir);
    }

    /// <summary>
    /// Beyond malformed numbers, these cover sizes out of range at both ends (32 and 99999), an
    /// option name standing where a value belongs, a screenshot without a frame count, a picture
    /// name that is not .png, and one that is a folder.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-5")]
    [InlineData("--width", "32")]
    [InlineData("--height", "99999")]
    [InlineData("--scene", "--fixed-step")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--frames", "2", "--screenshot", "shot.jpg")]
    [InlineData("--frames", "2", "--screenshot", "/tmp")]
    [InlineData("--fullscreen")]
    [InlineData("level1")]
    public void Bad_arguments_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [InlineData("usage: CradleRow", "--frames", "many")]
    [InlineData("Scene 'Nowhere' does not exist", "--scene", "Nowhere")]
    public void The_program_exits_2_before_opening_a_window_when_asked_for_the_impossible(string says, params string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "cradle-args-" + Guid.NewGuid().ToString("N")[..8]);
        var r = VirtualScreen.RunDll(Path.Combine(AppContext.BaseDirectory, "CradleRow.dll"), [.. args, "--data-dir", dataDir],
            onScreen: false, TimeSpan.FromSeconds(60));
        Assert.Equal(ExitCode.Usage, r.ExitCode);
        Assert.Contains(says, r.StdErr);
        // A run refused early may not have created the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}

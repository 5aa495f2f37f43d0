/*
 * Exercises the scripted gamepad: text is parsed into steps, then advanced one frame at a time
 * while buttons and stick are read back. Parsing and loading both return null with a message on
 * failure, and the tests check that message as well as the null, because it is what tells a
 * script's writer which line to mend.
 */
using Cradle.Engine;

namespace Cradle.Desktop.Tests.Hosting;

public class PadScriptTests
{
    [Fact]
    public void Steps_play_on_their_frames_a_press_lasts_one_frame_and_a_hold_until_its_release()
    {
        var script = PadScript.Parse("""
            # walk, then ring the next button and press it
            frame 2 stick 0.5 -1
            frame 3 press dpad_down   # one frame only
            frame 3 hold a
            frame 5 release a
            frame 5 stick 0 0
            frame 6 screenshot shots/end.png
            """, "/tmp/pad", out string? error);
        Assert.Null(error);
        var shots = new List<string>();
        var seen = new List<string>();
        for (int frame = 1; frame <= 6; frame++)
        {
            script!.Advance(frame, shots.Add);
            // Each frame becomes a short string: "v" for pad down, "a" for the south button, then
            // the stick's X. Frame 3 gives "va0.5"; frame 4 gives "a0.5", as the press has ended
            // but the hold has not.
            seen.Add($"{(script.Holds(Key.PadDown) ? "v" : "")}{(script.Holds(Key.PadSouth) ? "a" : "")}{script.stick.X:0.#}");
        }
        Assert.Equal(new[] { "0", "0.5", "va0.5", "a0.5", "0", "0" }, seen);
        // The script names the picture relatively, and it resolves against the folder given to
        // Parse.
        Assert.Equal(new[] { Path.GetFullPath("/tmp/pad/shots/end.png") }, shots);
        Assert.Equal(6, script!.lastFrame);
    }

    [Theory]
    [InlineData("frame 10 press q", "line 1: unknown button 'q'")]
    [InlineData("\nframe ten press a", "line 2: the frame must be a whole number")]
    [InlineData("frame 0 press a", "the frame must be a whole number of at least 1")]
    [InlineData("frame 5 jump a", "unknown step 'jump'")]
    [InlineData("frame 5 stick 2 0", "each must be a number from -1 to 1")]
    [InlineData("frame 5 stick 0.5", "'stick' needs two numbers")]
    [InlineData("frame 5 screenshot a.jpg", "must end in .png")]
    [InlineData("press a", "a step reads")]
    [InlineData("frame 9 press a\nframe 3 press b", "line 2: frame 3 comes after frame 9")]
    public void A_bad_line_is_named_with_what_is_wrong(string text, string expected)
    {
        Assert.Null(PadScript.Parse(text, "/tmp", out string? error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_missing_or_binary_file_is_a_problem_not_a_crash()
    {
        var dir = Directory.CreateTempSubdirectory("cradle-pad-").FullName;
        Assert.Null(PadScript.Load(Path.Combine(dir, "none.txt"), out string problem));
        Assert.Contains("there is no such file", problem);
        // The byte 0xff cannot occur in UTF-8, so decoding has to fail.
        File.WriteAllBytes(Path.Combine(dir, "bin.txt"), new byte[] { 0xff, 0xfe, 0x00 });
        Assert.Null(PadScript.Load(Path.Combine(dir, "bin.txt"), out problem));
        Assert.Contains("not UTF-8", problem);
        Assert.Null(PadScript.Load(dir, out problem));
        Assert.Contains("not a file", problem);
        Directory.Delete(dir, true);
    }
}

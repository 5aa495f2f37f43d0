using System.Globalization;

namespace Cradle.Desktop;

/// <summary>What the player or a smoke test asked for on the command line.</summary>
public sealed record HostOptions
{
    public string DataDir { get; init; } = Engine.Application.DefaultDataPath();
    /// <summary>The first scene; null means the game's own first scene.</summary>
    public string? Scene { get; init; }
    /// <summary>Frames to run before quitting as if the window were closed; 0 runs until closed.</summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Every frame advances exactly 1/60 s (deterministic smoke runs).</summary>
    public bool FixedStep { get; init; }
    /// <summary>Frame-rate cap; 0 leaves it uncapped (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>Waits for the screen's refresh before showing a frame; off for measuring.</summary>
    public bool VSync { get; init; } = true;
    /// <summary>
    /// Four samples a pixel for smooth edges. Off by default: under software OpenGL it costs about 40 % of the
    /// frame on a busy floor (--msaa turns it on where the GPU can afford it).
    /// </summary>
    public bool Msaa { get; init; }
    /// <summary>Developer option: stars and the first-baby mini game switched on after every load.</summary>
    public bool StarsAndMiniGame { get; init; }
}

/// <summary>Parses the command line into <see cref="HostOptions"/>.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: CradleRow [--data-dir DIR] [--scene NAME] [--frames N] [--screenshot FILE.png] " +
        "[--width W] [--height H] [--fixed-step] [--msaa | --no-msaa] [--stars-and-mini-game]";

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a == "--fixed-step") { o = o with { FixedStep = true }; continue; }
            if (a == "--msaa") { o = o with { Msaa = true }; continue; }
            if (a == "--no-msaa") { o = o with { Msaa = false }; continue; }
            if (a == "--stars-and-mini-game") { o = o with { StarsAndMiniGame = true }; continue; }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = IsKnownValued(a) ? $"{a} needs a value" : $"unknown option '{a}'";
                return null;
            }
            string v = args[++i];
            switch (a)
            {
                case "--data-dir": o = o with { DataDir = Path.GetFullPath(v) }; break;
                case "--scene": o = o with { Scene = v }; break;
                case "--screenshot": o = o with { ScreenshotPath = Path.GetFullPath(v) }; break;
                case "--frames":
                    if (!TryRange(v, 1, 100_000_000, out int frames)) { error = $"--frames needs a whole number of at least 1, not '{v}'"; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--width":
                    if (!TryRange(v, 64, 8192, out int w)) { error = $"--width needs a whole number from 64 to 8192, not '{v}'"; return null; }
                    o = o with { Width = w };
                    break;
                case "--height":
                    if (!TryRange(v, 64, 8192, out int h)) { error = $"--height needs a whole number from 64 to 8192, not '{v}'"; return null; }
                    o = o with { Height = h };
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        if (o.ScreenshotPath is not null && o.Frames == 0)
        {
            error = "--screenshot needs --frames (the picture is taken after the last frame)";
            return null;
        }
        return o;
    }

    private static bool IsKnownValued(string a) =>
        a is "--data-dir" or "--scene" or "--screenshot" or "--frames" or "--width" or "--height";

    private static bool TryRange(string s, int min, int max, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}

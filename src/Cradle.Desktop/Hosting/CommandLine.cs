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
    /// <summary>True when --width or --height was given: the window then opens at that size, not the remembered one.</summary>
    public bool SizeGiven { get; init; }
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
    /// <summary>Print the options and exit.</summary>
    public bool Help { get; init; }
    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; init; }
    /// <summary>A developer's run: the F1–F5 debug keys work.</summary>
    public bool Developer { get; init; }
    /// <summary>Where the tuning, localisation and settings files are; the assets beside the program unless a test says otherwise.</summary>
    public string AssetsDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>Developer option: stars and the first-baby mini game switched on after every load.</summary>
    public bool StarsAndMiniGame { get; init; }
    /// <summary>Developer option: a file of timed gamepad steps played as if a pad were plugged in (honoured with --developer only).</summary>
    public string? PadScript { get; init; }
}

/// <summary>Parses the command line into <see cref="HostOptions"/>.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: CradleRow [--data-dir DIR] [--scene NAME] [--frames N] [--screenshot FILE.png] " +
        "[--width W] [--height H] [--fixed-step] [--msaa | --no-msaa] [--stars-and-mini-game] [--developer] [--pad-script FILE] [--version] [--help]";

    public const string Help = Usage + """


          --data-dir DIR       data folder (save, log, settings); default ~/.local/share/CradleRow
          --scene NAME         start in this scene instead of the loading scene
          --width W            window width in pixels, 64 to 8192 (default 540)
          --height H           window height in pixels, 64 to 8192 (default 960)
          --frames N           run N frames, then quit as if the window were closed (the game saves)
          --screenshot FILE    with --frames: write a PNG of the last frame to FILE (ending in .png)
          --fixed-step         every frame advances exactly 1/60 s
          --msaa, --no-msaa    smooth edges with four samples a pixel (off by default)
          --stars-and-mini-game  developer option: stars and the first-baby mini game on after every load
          --developer          developer's run: the F1-F5 debug keys work
          --pad-script FILE    with --developer: play FILE's gamepad steps ("frame 30 press dpad_down")
          --version            print the game's version and exit
          --help, -h           print this and exit

        Exit codes: 0 fine; 1 the data folder or the window cannot be used, or the game kept failing;
        2 bad arguments or an unknown scene; 3 a tuning or localisation file is missing or bad;
        4 another copy of the game is running on the same data folder.
        """;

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
            if (a is "--help" or "-h") { o = o with { Help = true }; continue; }
            if (a == "--stars-and-mini-game") { o = o with { StarsAndMiniGame = true }; continue; }
            if (a == "--developer") { o = o with { Developer = true }; continue; }
            if (a == "--version") { o = o with { Version = true }; continue; }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = IsKnownValued(a) ? $"{a} needs a value" : $"unknown option '{a}'";
                return null;
            }
            string v = args[++i];
            switch (a)
            {
                // Checked by the host, which says what is wrong with the folder.
                case "--data-dir": o = o with { DataDir = v }; break;
                case "--scene": o = o with { Scene = v }; break;
                // Read by the host, which logs what is wrong with the file and plays on without it.
                case "--pad-script": o = o with { PadScript = Path.GetFullPath(v) }; break;
                case "--screenshot":
                    if (ScreenshotProblem(v) is { } problem) { error = $"--screenshot: {problem}"; return null; }
                    o = o with { ScreenshotPath = Path.GetFullPath(v) };
                    break;
                case "--frames":
                    if (!TryRange(v, 1, 100_000_000, out int frames)) { error = $"--frames needs a whole number of at least 1, not '{v}'"; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--width":
                    if (!TryRange(v, 64, 8192, out int w)) { error = $"--width needs a whole number from 64 to 8192, not '{v}'"; return null; }
                    o = o with { Width = w, SizeGiven = true };
                    break;
                case "--height":
                    if (!TryRange(v, 64, 8192, out int h)) { error = $"--height needs a whole number from 64 to 8192, not '{v}'"; return null; }
                    o = o with { Height = h, SizeGiven = true };
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        if (o.Help || o.Version) return o;
        if (o.ScreenshotPath is not null && o.Frames == 0)
        {
            error = "--screenshot needs --frames (the picture is taken after the last frame)";
            return null;
        }
        return o;
    }

    /// <summary>Why a picture cannot be written at <paramref name="path"/>, or null; found before any frame is run.</summary>
    private static string? ScreenshotProblem(string path)
    {
        if (path.Length == 0) return "needs a file name";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"'{path}' is not a usable file name"; }
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"the picture is a PNG, so '{path}' must end in .png";
        if (Directory.Exists(full)) return $"'{path}' is a folder";
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir)) return $"'{dir}' is a file, so no picture can be written under it";
            if (Directory.Exists(dir)) break;
        }
        return null;
    }

    private static bool IsKnownValued(string a) =>
        a is "--data-dir" or "--scene" or "--pad-script" or "--screenshot" or "--frames" or "--width" or "--height";

    private static bool TryRange(string s, int min, int max, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}

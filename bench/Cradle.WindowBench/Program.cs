using Cradle.Desktop;
using Cradle.Desktop.Tests.Demo;
using Cradle.Engine;
using Cradle.WindowBench;

// The window bench: run under a virtual screen that holds the larger window, e.g.
//   xvfb-run -a -s "-screen 0 1200x2000x24" dotnet run -c Release --project bench/Cradle.WindowBench
// "--bench-frames N" frames timed per phase, "--bench-game-only" only the game's floor and the resort,
// "--bench-resort-only" the empty scene, the demo floor's girls and the resort, "--bench-shots DIR" a screenshot of
// each of the game's phases. Other options go to the game's command line (e.g. --data-dir).
var rest = new List<string>(args);
FrameBench.GameOnly = rest.Remove("--bench-game-only");
FrameBench.ResortOnly = rest.Remove("--bench-resort-only");
if (TakeValue(rest, "--bench-frames") is { } frames)
{
    if (!int.TryParse(frames, out int n) || n < 1) return Fail($"--bench-frames needs a whole number of at least 1, not '{frames}'");
    FrameBench.Frames = n;
}
FrameBench.ShotsDir = TakeValue(rest, "--bench-shots");
rest.AddRange(["--scene", FrameBench.Scene]);

var options = CommandLine.Parse(rest, out string? error);
if (options is null) return Fail(error!);
DemoScenes.Register();
SceneManager.Register(FrameBench.Scene, FrameBench.BuildScene);
return new DesktopHost(options with { TargetFps = 0, VSync = false }).Run();

static string? TakeValue(List<string> args, string option)
{
    int i = args.IndexOf(option);
    if (i < 0 || i + 1 >= args.Count) return null;
    string value = args[i + 1];
    args.RemoveRange(i, 2);
    return value;
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return ExitCode.Usage;
}

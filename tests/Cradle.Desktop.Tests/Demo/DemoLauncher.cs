namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// Entry point of this test assembly when run as a program: the desktop host with the demo scenes registered.
/// "--uncapped" lifts the frame-rate cap (for measuring).
/// </summary>
public static class DemoLauncher
{
    public static int Main(string[] args)
    {
        bool uncapped = Array.IndexOf(args, "--uncapped") >= 0;
        var rest = Array.FindAll(args, static a => a != "--uncapped");
        var options = CommandLine.Parse(rest, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return ExitCode.Usage;
        }
        DemoScenes.Register();
        return new DesktopHost(uncapped ? options with { TargetFps = 0 } : options).Run();
    }
}

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// Entry point of this test assembly when run as a program: the desktop host with the demo scenes registered.
/// "--uncapped" lifts the frame-rate cap and vsync (for measuring); "--no-ui-pictures" draws every interface
/// element directly; "--view girls|trucks|pan" picks where the busy
/// floor's camera looks; "--save-loop DIR" saves without end (<see cref="SaveLoop"/>);
/// "--open NAME" starts on a busy floor or resort with that screen open (<see cref="ScreenShotScene"/>). The window
/// bench is its own program, in bench/Cradle.WindowBench.
/// </summary>
public static class DemoLauncher
{
    public static int Main(string[] args)
    {
        if (args is ["--save-loop", var saveDir]) return SaveLoop.Run(saveDir);
        var rest = new List<string>(args);
        bool uncapped = Take(rest, "--uncapped");
        if (Take(rest, "--no-ui-pictures")) UiRenderer.KeepPictures = false;
        if (TakeValue(rest, "--open") is { } screen)
        {
            if (Array.IndexOf(ScreenShotScene.Screens, screen) < 0) return Fail($"--open is one of {string.Join(", ", ScreenShotScene.Screens)}, not '{screen}'");
            ScreenShotScene.Shown = screen;
            rest.AddRange(["--scene", ScreenShotScene.Name]);
        }
        if (TakeValue(rest, "--view") is { } view)
        {
            BusyFloorScene.StartView = view switch
            {
                "girls" => FloorView.Girls,
                "trucks" => FloorView.Carriers,
                "pan" => FloorView.Pan,
                _ => (FloorView)(-1),
            };
            if ((int)BusyFloorScene.StartView < 0) return Fail($"--view is girls, trucks or pan, not '{view}'");
        }

        var options = CommandLine.Parse(rest, out string? error);
        if (options is null) return Fail(error!);
        DemoScenes.Register();
        if (uncapped) options = options with { TargetFps = 0, VSync = false };
        return new DesktopHost(options).Run();
    }

    private static bool Take(List<string> args, string flag) => args.Remove(flag);

    private static string? TakeValue(List<string> args, string option)
    {
        int i = args.IndexOf(option);
        if (i < 0 || i + 1 >= args.Count) return null;
        string value = args[i + 1];
        args.RemoveRange(i, 2);
        return value;
    }

    private static int Fail(string error)
    {
        Console.Error.WriteLine(error);
        return ExitCode.Usage;
    }
}

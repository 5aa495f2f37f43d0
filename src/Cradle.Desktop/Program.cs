namespace Cradle.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"CradleRow: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCode.Usage;
        }
        if (options.Version)
        {
            Console.Out.WriteLine($"{Cradle.Game.GameInfo.Title} {Cradle.Game.GameInfo.Version}");
            return ExitCode.Ok;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Help);
            return ExitCode.Ok;
        }
        using var signals = new TerminationSignals();
        return new DesktopHost(options).Run();
    }
}

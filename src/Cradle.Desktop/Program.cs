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
        using var signals = new TerminationSignals();
        return new DesktopHost(options).Run();
    }
}

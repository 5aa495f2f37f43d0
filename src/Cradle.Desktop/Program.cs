/*
 * Turns the command line into a process exit code: parse errors, version and help requests are
 * answered on the console, and otherwise the desktop host runs.
 */
using System.Reflection;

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
        // Tested before Help, so options with both set print only the version.
        if (options.Version)
        {
            // The build's one Version (Directory.Build.props), as the settings screen's About shows it.
            string version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            Console.Out.WriteLine($"{DesktopHost.Title} {version}");
            return ExitCode.Ok;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(CommandLine.Help);
            return ExitCode.Ok;
        }
        // The using declaration keeps this alive until Run has returned, then disposes it.
        using var signals = new TerminationSignals();
        return new DesktopHost(options).Run();
    }
}
